using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>
/// Draws a shifted copy of the graphic behind it. Added after an outline, it is the shadow of the outlined shape.
/// </summary>
public class Shadow : MeshEffect
{
    private static readonly Mesh Original = new();

    /// <summary>Its alpha is multiplied by the graphic's.</summary>
    public Color EffectColor { get; set => SetEffectProperty(ref field, value); } = new(0, 0, 0, 0.5f);

    public Vector2 EffectDistance { get; set => SetEffectProperty(ref field, value); } = new(1, -1);

    public sealed override void ModifyMesh(Mesh vh)
    {
        Original.CopyFrom(vh);
        vh.Clear();
        AddBackdrop(vh);
        vh.Append(Original.Vertices, Original.Indices);
    }

    /// <summary>Adds what lies behind the graphic.</summary>
    protected virtual void AddBackdrop(Mesh mesh) => AddCopy(mesh, EffectDistance, growth: 0);

    /// <summary>Adds the graphic in the effect's colour, shifted, and with its glyphs grown all round.</summary>
    protected void AddCopy(Mesh mesh, Vector2 offset, float growth)
    {
        int first = mesh.VertexCount;
        mesh.Append(Original.Vertices, Original.Indices);
        foreach (ref Vertex vertex in mesh.Vertices[first..])
        {
            vertex.Position += offset.ToVector3();
            vertex.Color = EffectColor.WithAlpha(EffectColor.A * vertex.Color.A);
            vertex.Outline += growth;
        }
    }
}
