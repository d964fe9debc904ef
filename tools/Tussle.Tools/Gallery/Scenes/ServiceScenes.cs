/*
 * Sets up a scene camera and a UI camera by hand, since no lobby is entered here, then writes
 * twenty numbered lines with coloured markup to the engine's screen log.
 */
using Tussle.Engine.Scene;
using Tussle.Engine.Services;
using Tussle.Engine.UI;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The windows of the engine's own services.</summary>
internal static class ServiceScenes
{
    [GalleryScene(nameof(UIScreenLog))]
    private static void ScreenLog(GalleryStage stage)
    {
        GalleryStage.AddCamera(Screen.DefaultHeight, Color.FromRgb(0x6F63E0));
        UICamera.Create().Node.SetParent(null);

        for (var frame = 1; frame <= 20; frame++)
        {
            UIScreenLog.Log($"Frame {frame}: {TextMarkup.Colored("in step", Color.Green)}");
        }
    }
}
