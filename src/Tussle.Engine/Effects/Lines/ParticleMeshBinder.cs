using Tussle.Engine.Animation;
using Tussle.Engine.Rendering;

namespace Tussle.Engine.Effects;

/// <summary>What a <see cref="ParticleMeshBinder"/> uses its mesh for.</summary>
public enum BindType
{
    /// <summary>Particles are drawn as the mesh.</summary>
    Renderer,

    /// <summary>Particles are born on the mesh.</summary>
    Shape,
}

/// <summary>Keeps a particle system's mesh the one that a mesh renderer shows.</summary>
public sealed class ParticleMeshBinder : Component
{
    private Mesh? _mesh;

    public BindType Bt { get; set; }

    /// <summary>Unless set, the one on the same node.</summary>
    public ParticleSystem? Ps { get; set; }

    public MeshRenderer? MeshFilter { get; set; }

    protected override void OnCreate() => Ps ??= GetComponent<ParticleSystem>();

    protected override void OnEnable() => _mesh = null;

    protected override void OnUpdate()
    {
        if (!MeshFilter.IsAlive() || MeshFilter.Mesh == _mesh)
        {
            return;
        }

        _mesh = MeshFilter.Mesh;
        if (Bt == BindType.Renderer)
        {
            Ps?.ParticleMesh = _mesh;
        }
        else if (Bt == BindType.Shape)
        {
            Ps?.ShapeMesh = _mesh;
        }
    }
}
