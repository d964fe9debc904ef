using System.Numerics;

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
        Pending.Call("UIPopupTips hidden; UI camera: screen points of worldLb and worldRt, GetCaptureRegion, render once, write the region as PNG to savePath");
    }
}
