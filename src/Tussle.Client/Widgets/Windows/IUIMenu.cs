namespace Tussle.Client.Widgets;

/// <summary>What the popup stack and the registry of open windows see of a window.</summary>
public interface IUIMenu
{
    bool IsPopup { get; }

    /// <summary>An empty entry keeps its place in the draw order.</summary>
    Canvas?[] CanvasList { get; }

    void Close();
}
