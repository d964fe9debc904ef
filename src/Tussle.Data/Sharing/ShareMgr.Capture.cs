using System.Numerics;
using Tussle.Engine.Rendering;
using Tussle.Engine.UI;

namespace Tussle.Data.Sharing;

/// <summary>Where on the output picture a capture of part of the screen lies, and how large that picture is.</summary>
public readonly record struct CaptureRegion(int OutputWidth, int OutputHeight, int X, int Y, int Width, int Height);

public sealed partial class ShareMgr
{
    /// <summary>The output's height at a scale of 1, the canvas height.</summary>
    private const float CanvasHeight = 540;

    /// <summary>
    /// The region between two screen points, cut to the screen, on a picture that is <paramref name="saveScale"/> canvases
    /// high. Extents are cut to whole pixels before scaling; rounding is to even.
    /// </summary>
    public static CaptureRegion GetCaptureRegion(Vector2 screenLb, Vector2 screenRt, int screenWidth, int screenHeight, float saveScale)
    {
        Vector2 lb = Vector2.Max(screenLb, Vector2.Zero);
        Vector2 rt = Vector2.Min(screenRt, new Vector2(screenWidth, screenHeight));
        int outputHeight = (int)MathF.Round(saveScale * CanvasHeight, MidpointRounding.ToEven);
        // The screen's proportion is not cut to a whole number, or a wide screen would be squeezed into a square.
        int outputWidth = (int)MathF.Round((float)outputHeight * screenWidth / screenHeight, MidpointRounding.ToEven);
        float scale = saveScale * CanvasHeight / screenHeight;
        int height = (int)MathF.Round(MathF.Truncate(MathF.Abs(rt.Y - lb.Y)) * scale, MidpointRounding.ToEven);
        int width = (int)MathF.Round(MathF.Truncate(MathF.Abs(rt.X - lb.X)) * scale, MidpointRounding.ToEven);
        int x = Math.Min(outputWidth - width, (int)MathF.Round(lb.X * scale, MidpointRounding.ToEven));
        int y = Math.Min(outputHeight - height, (int)MathF.Round(lb.Y * scale, MidpointRounding.ToEven));
        return new CaptureRegion(outputWidth, outputHeight, x, y, width, height);
    }

    /// <summary>Writes a picture of the screen between two world points; the drawing is the UI's.</summary>
    public void CaptureImage(Vector3 worldLb, Vector3 worldRt, string savePath, float saveScale)
    {
        DataHost.Feedback.HideTip();
        if (UICamera.Current is not { } camera)
        {
            Log.Warning($"No UI camera to capture {savePath} with.");
            return;
        }

        Vector2 screenLb = camera.WorldToScreenPoint(worldLb).ToVector2();
        Vector2 screenRt = camera.WorldToScreenPoint(worldRt).ToVector2();
        CaptureRegion region = GetCaptureRegion(screenLb, screenRt, Screen.Width, Screen.Height, saveScale);

        // The picture is drawn at the output's height; its region is given back in screen pixels.
        float scale = (float)region.OutputHeight / Screen.Height;
        var screenRegion = new Rect(region.X / scale, region.Y / scale, region.Width / scale, region.Height / scale);
        if (RenderSystem.Capture(screenRegion, scale, camera) is not { } picture)
        {
            Log.Warning($"The screen could not be captured into {savePath}.");
            return;
        }

        if (Path.GetDirectoryName(savePath) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
        }

        File.WriteAllBytes(savePath, picture.EncodeToPng());
    }
}
