namespace Tussle.Engine.Rendering;

/// <summary>Where something lies in the draw order: by layer, then order, then from far to near, then as submitted.</summary>
/// <param name="Depth">The world z; larger is further away.</param>
public readonly record struct DrawOrder(SortingLayer Layer, int Order, float Depth = 0);

/// <summary>One mesh with everything that decides how it is drawn. The mesh is read when all sources have submitted.</summary>
public struct DrawItem(Mesh mesh, in Matrix4x4 localToWorld)
{
    public Mesh Mesh = mesh;
    public Matrix4x4 LocalToWorld = localToWorld;

    /// <summary>Without one, the main texture of the overrides or the material is used, else white.</summary>
    public Texture? Texture;

    public Material? Material;
    public MaterialPropertyBlock? Overrides;

    /// <summary>Multiplies the vertex colours, so that tinting and fading need no new mesh.</summary>
    public Color Tint = Color.White;

    /// <summary>Nothing is drawn outside this world rectangle.</summary>
    public Rect? Clip;

    /// <summary>The renderer that is told when the mesh turns out to be on the screen.</summary>
    internal Renderer? Owner;
}
