using Tussle.Engine.Rendering;

namespace Tussle.Engine.Effects;

/// <summary>A sprite in the world that is stretched while its borders keep their size.</summary>
public sealed class NineSlicedSprite : SpriteMesh
{
    /// <summary>Has no effect: the centre is always drawn.</summary>
    public bool ShowCenter { get; set; } = true;

    protected override void Fill(Mesh mesh, Sprite sprite)
    {
        var low = new Vector2(sprite.Border.Left, sprite.Border.Bottom);
        var high = new Vector2(sprite.Border.Right, sprite.Border.Top);
        var textureSize = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        var (area, uv) = (Bounds, sprite.UvRect);

        AddGrid(
            mesh,
            [area.Min, area.Min + low / PixPerUnit, area.Max - high / PixPerUnit, area.Max],
            [uv.Min, uv.Min + low / textureSize, uv.Max - high / textureSize, uv.Max]);
    }
}
