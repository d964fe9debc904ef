using Tussle.Engine.Rendering;

namespace Tussle.Engine.Effects;

/// <summary>The base of a component that builds a mesh for the <see cref="MeshRenderer"/> on its node.</summary>
public abstract class GeneratedMesh : Component
{
    [NotCloned]
    private Mesh? _mesh;

    /// <summary>The mesh of the last build.</summary>
    public Mesh? Mesh => _mesh;

    /// <summary>An empty mesh to fill, which the renderer shows from now on.</summary>
    protected Mesh BeginMesh(bool reuse = true)
    {
        _mesh = reuse && _mesh is not null ? _mesh : new Mesh();
        _mesh.Clear();
        GetComponent<MeshRenderer>()?.Mesh = _mesh;
        return _mesh;
    }

    protected override void OnDestroy()
    {
        _mesh?.Clear();
        _mesh = null;
    }
}
