using Tussle.Engine.Rendering;

namespace Tussle.Engine.Effects;

/// <summary>Writes a rectangle of this node into materials each frame, in the space of each renderer: it clips them to it.</summary>
public sealed class MaterialRectComputer : Component
{
    public string PropertyName { get; set; } = ShaderProperty.ClipArea;

    public Vector2 Min { get; set; }

    public Vector2 Max { get; set; }

    /// <summary>Gives the renderers the rectangle in world space, as <see cref="Shader.WorldClip"/> wants it.</summary>
    public bool World { get; set; }

    public List<Renderer?> BindRenderers { get; set; } = [];

    /// <summary>These get the rectangle as it is.</summary>
    public List<Material?> BindMaterials { get; set; } = [];

    /// <summary>Writes to the renderers' shared materials instead of their own.</summary>
    public bool Shared { get; set; }

    public void Refresh()
    {
        foreach (var material in BindMaterials)
        {
            Write(material, Min, Max);
        }

        foreach (var renderer in BindRenderers)
        {
            if (renderer.IsAlive())
            {
                WriteFor(renderer);
            }
        }
    }

    protected override void OnLateUpdate() => Refresh();

    private void WriteFor(Renderer renderer)
    {
        var material = Shared ? renderer.SharedMaterial : renderer.Material;
        if (!World && renderer.Node == Node)
        {
            Write(material, Min, Max);
            return;
        }

        var first = Convert(Min, renderer.Node);
        var second = Convert(Max, renderer.Node);
        Write(material, Vector2.Min(first, second), Vector2.Max(first, second));
    }

    private Vector2 Convert(Vector2 point, Node target)
    {
        var inWorld = Node.TransformPoint(point.ToVector3());
        return (World ? inWorld : target.InverseTransformPoint(inWorld)).ToVector2();
    }

    private void Write(Material? material, Vector2 min, Vector2 max)
    {
        if (material is not null && material.HasProperty(PropertyName))
        {
            material.SetVector(PropertyName, new Vector4(min, max.X, max.Y));
        }
    }
}
