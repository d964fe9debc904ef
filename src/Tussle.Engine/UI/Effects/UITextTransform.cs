/*
 * Spreads the quads of a text mesh sideways while it scales and lifts each one, and keeps the
 * whole centred where it was. A first pass sums how much wider the quads get, and a second starts
 * half of that to the left and places them in order. Four vertices count as one glyph, also in
 * copies that an effect run earlier has added, so the order of the effects changes the result.
 */
using Tussle.Core.Numerics;
using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>Scales and lifts the glyphs of a text along curves that run from 0 at its start to 1 at its end.</summary>
public sealed class UITextTransform : MeshEffect
{
    public Text? Text { get; set; }

    public AnimationCurve ScaleCurve { get; set => SetEffectProperty(ref field, value); } = new(new(0, 1), new(1, 1));

    /// <summary>In units of the type size.</summary>
    public AnimationCurve YCurve { get; set => SetEffectProperty(ref field, value); } = new(new(0, 0), new(1, 0));

    public float ExtraSpace { get; set => SetEffectProperty(ref field, value); }

    /// <summary>Takes the text on the same node.</summary>
    public void Reset() => Text = GetComponent<Text>();

    public override void ModifyMesh(Mesh vh)
    {
        int count = vh.VertexCount / 4;
        float totalGrowth = (count - 1) * ExtraSpace;
        for (int i = 0; i < count; i++)
        {
            totalGrowth += Growth(vh.Vertices.Slice(i * 4, 4), ScaleCurve.Evaluate(TimeOf(i, count)));
        }

        float x = -totalGrowth / 2;
        for (int i = 0; i < count; i++)
        {
            Span<Vertex> quad = vh.Vertices.Slice(i * 4, 4);
            float scale = ScaleCurve.Evaluate(TimeOf(i, count));
            float lift = YCurve.Evaluate(TimeOf(i, count)) * (Text?.FontSize ?? 0);
            float growth = Growth(quad, scale);

            Vector3 centre = (quad[0].Position + quad[2].Position) / 2;
            // Scales about the quad's own centre, then shifts. Two glyphs 10 wide with scales 2
            // and 1 and a space of 4 grow by 14: 0..10 becomes -7..13 and 10..20 becomes 17..27.
            Vector3 offset = (centre * (1 - scale)) + new Vector3(x + (growth / 2), lift, 0);
            foreach (ref Vertex vertex in quad)
            {
                vertex.Position = (vertex.Position * scale) + offset;
            }

            x += growth + ExtraSpace;
        }
    }

    protected override void OnCreate() => Text ??= GetComponent<Text>();

    private static float TimeOf(int glyph, int count) => (glyph + 0.5f) / count;

    private static float Growth(ReadOnlySpan<Vertex> quad, float scale) => (scale - 1) * (quad[1].Position.X - quad[0].Position.X);
}
