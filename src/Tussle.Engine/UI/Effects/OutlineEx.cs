using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>An outline all round a text or an image.</summary>
public sealed class OutlineEx : Shadow
{
    private const int ImageCopies = 8;

    public OutlineEx()
    {
        EffectColor = Color.Black;
        EffectDistance = Vector2.Zero;
    }

    /// <summary>In canvas units; for a text at most <see cref="Glyph.MaxOutline"/> of the type size.</summary>
    public float Width { get; set => SetEffectProperty(ref field, value); } = 2;

    protected override void AddBackdrop(Mesh mesh)
    {
        if (Graphic is Text)
        {
            AddCopy(mesh, EffectDistance, Width);
            return;
        }

        for (int i = 0; i < ImageCopies; i++)
        {
            (float sine, float cosine) = MathF.SinCos(MathF.Tau * i / ImageCopies);
            AddCopy(mesh, EffectDistance + (new Vector2(cosine, sine) * Width), growth: 0);
        }
    }
}
