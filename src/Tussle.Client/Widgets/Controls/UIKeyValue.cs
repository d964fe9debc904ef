namespace Tussle.Client.Widgets;

/// <summary>A caption and its figure, in a list of attributes.</summary>
public sealed class UIKeyValue : Component
{
    public Text Key = null!;
    public Text Value = null!;
}
