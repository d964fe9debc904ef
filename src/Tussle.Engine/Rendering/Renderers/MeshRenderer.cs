namespace Tussle.Engine.Rendering;

/// <summary>Draws a mesh in the node's space. Whoever fills the mesh does so by <c>OnBeforeDraw</c> at the latest.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>A clone shares the mesh until it is given its own.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>Saves making a material just for a texture. When set, it replaces the material's.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Color { get; set; } = Color.White;

    protected override void Submit(DrawList list)
    {
        if (Mesh is not null)
        {
            Draw(list, Mesh, Node.WorldMatrix, Texture, Color);
        }
    }
}
