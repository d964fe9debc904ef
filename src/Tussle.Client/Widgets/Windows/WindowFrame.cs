namespace Tussle.Client.Widgets;

/// <summary>The parts of a page's or a popup's frame. A window with neither frame has none of them.</summary>
public sealed class WindowFrame
{
    public Text Title { get; internal set; } = null!;

    /// <summary>A page's back button, or a popup's cross.</summary>
    public Button CloseButton { get; internal set; } = null!;

    public Node Header { get; internal set; } = null!;

    public Node Body { get; internal set; } = null!;

    /// <summary>Header and body together.</summary>
    public Node Panel { get; internal set; } = null!;
}
