using Tussle.Engine.Rendering;

namespace Tussle.Engine.Effects;

/// <summary>A bar: the sprite from its left edge up to a ratio, cut and not squeezed.</summary>
public sealed class FilledSprite : SpriteMesh
{
    public float Ratio { get; set; } = 1;

    public void SetRatio(float r)
    {
        WantRebuild |= r != Ratio;
        Ratio = r;
    }

    protected override void Fill(Mesh mesh, Sprite sprite) =>
        AddCell(mesh, Bounds with { Width = Bounds.Width * Ratio }, sprite.UvRect with { Width = sprite.UvRect.Width * Ratio });
}
