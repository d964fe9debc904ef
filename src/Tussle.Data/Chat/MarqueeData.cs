namespace Tussle.Data.Chat;

/// <summary>An announcement that scrolls across the lobby.</summary>
public sealed class MarqueeData
{
    public string ShowContent = "";
}
