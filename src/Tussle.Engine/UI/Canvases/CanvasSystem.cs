/*
 * Hooks the UI into the engine loop on the first EnsureRunning call; from then on the UI camera
 * and the listed canvases are fitted to the screen in both the input and the layout phase.
 */
namespace Tussle.Engine.UI;

/// <summary>The UI's share of a frame: following the screen's size, pointer events, and layout.</summary>
internal static class CanvasSystem
{
    private static bool _isRunning;

    public static List<Canvas> ActiveCanvases { get; } = [];

    public static void EnsureRunning()
    {
        if (_isRunning)
        {
            return;
        }

        // Never cleared, so later calls cannot register the systems and reset handlers twice.
        _isRunning = true;
        EngineLoop.AddSystem(FramePhase.Input, FitToScreen);
        EngineLoop.AddSystem(FramePhase.Input, EventSystem.Process);
        EngineLoop.AddSystem(FramePhase.Layout, FitToScreen);
        EngineLoop.AddSystem(FramePhase.Layout, LayoutRebuilder.RebuildNow);
        EngineLoop.Resetting += EventSystem.Reset;
        EngineLoop.Resetting += LayoutRebuilder.Reset;
    }

    private static void FitToScreen()
    {
        UICamera.FitToScreen();
        foreach (Canvas canvas in ActiveCanvases)
        {
            canvas.FitToScreen();
        }
    }
}
