namespace Tussle.Client.Widgets;

/// <summary>What the popup stack and the registry of open windows see of a window.</summary>
public interface IUIMenu
{
    bool IsPopup { get; }

    /// <summary>An empty entry keeps its place in the draw order.</summary>
    Canvas?[] CanvasList { get; }

    /// <summary>The cross of a framed popup or the back button of a page; none on a bare window.</summary>
    Button? CloseButton { get; }

    void Close();
}
