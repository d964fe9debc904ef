using Tussle.Engine.Rendering;

namespace Tussle.Engine.Effects;

/// <summary>Changes the render queue of the material of the renderer on its node, when its owner says so.</summary>
public sealed class MaterialModifier : Component
{
    /// <summary>Acts on the shared material, and so on all that use it. Never set it for one of the engine's own materials.</summary>
    public bool Shared { get; set; } = true;

    /// <summary>-1 leaves the queue alone.</summary>
    public int RenderQueue { get; set; }

    public Material? GetMaterial() => Shared ? GetComponent<Renderer>()?.SharedMaterial : GetComponent<Renderer>()?.Material;

    public void Apply() => SetQueue(RenderQueue);

    public void Recover() => SetQueue(Material.ShaderQueue);

    protected override void OnDestroy()
    {
        if (!Shared)
        {
            Recover();
        }
    }

    private void SetQueue(int queue)
    {
        if (RenderQueue != Material.ShaderQueue)
        {
            GetMaterial()?.RenderQueue = queue;
        }
    }
}
