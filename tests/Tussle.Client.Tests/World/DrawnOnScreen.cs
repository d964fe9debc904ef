namespace Tussle.Client.Tests.World;

/// <summary>Where the drawings of the battle's world stand on the screen.</summary>
internal static class DrawnOnScreen
{
    /// <summary>The screen rectangle that a sprite of the world covers, seen through the camera.</summary>
    public static Rect Of(SpriteRenderer drawing, Camera camera)
    {
        var bounds = drawing.Sprite!.Bounds;
        var scale = drawing.Node.WorldScale;
        var middle = drawing.Node.Position;
        var a = camera.WorldToScreenPoint(middle + new Vector3(bounds.XMin * scale.X, bounds.YMin * scale.Y, 0)).ToVector2();
        var b = camera.WorldToScreenPoint(middle + new Vector3(bounds.XMax * scale.X, bounds.YMax * scale.Y, 0)).ToVector2();
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// The screen rectangle of the part of a sprite that shows, at least half opaque, without the clear margin round its
    /// drawing; empty when nothing of it shows. Turns are not followed.
    /// </summary>
    public static Rect InkOf(SpriteRenderer drawing, Camera camera)
    {
        const int Samples = 32;
        Sprite sprite = drawing.Sprite!;
        Vector2 low = new(float.MaxValue);
        Vector2 high = new(float.MinValue);
        for (int row = 0; row < Samples; row++)
        {
            for (int column = 0; column < Samples; column++)
            {
                var share = new Vector2((column + 0.5f) / Samples, (row + 0.5f) / Samples);
                if (sprite.GetAlpha(share) >= 0.5f)
                {
                    (low, high) = (Vector2.Min(low, share), Vector2.Max(high, share));
                }
            }
        }

        if (low.X > high.X)
        {
            return default;
        }

        Rect whole = Of(drawing, camera);
        return Rect.FromMinMax(whole.Min + (low * whole.Size), whole.Min + (high * whole.Size));
    }
}
