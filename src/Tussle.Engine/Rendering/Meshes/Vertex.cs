namespace Tussle.Engine.Rendering;

/// <summary>A corner of a mesh. The normal, the tangent and the second coordinate are carried for mesh effects and not drawn.</summary>
public struct Vertex(Vector3 position, Vector2 uv, Color color)
{
    public Vector3 Position = position;
    public Vector2 Uv = uv;
    public Color Color = color;

    /// <summary>
    /// Replaces the main texture for the triangles that start at this vertex, so that one mesh can hold all the glyphs of a text or
    /// all the parts of a rig.
    /// </summary>
    public Texture? Texture;

    /// <summary>
    /// For a glyph: by how many local units its shape grows all round, up to <see cref="Glyph.MaxOutline"/> of the type size. An
    /// outline is a copy of the text's quads with this and the colour set, drawn before them.
    /// </summary>
    public float Outline;

    public Vector2 Uv1;
    public Vector3 Normal;
    public Vector4 Tangent;
}
