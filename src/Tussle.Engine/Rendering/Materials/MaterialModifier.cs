namespace Tussle.Engine.Rendering;

/// <summary>Changes the render queue of the material of its node's renderer when its owner calls <see cref="Apply"/>.</summary>
public sealed class MaterialModifier : Component
{
    /// <summary>Whether to change the shared material, and with it every other renderer that uses it.</summary>
    public bool Shared = true;

    /// <summary><see cref="Material.ShaderQueue"/> leaves the queue as it is.</summary>
    public int RenderQueue;

    public Material? GetMaterial()
    {
        Renderer? renderer = GetComponent<Renderer>();
        return Shared ? renderer?.SharedMaterial : renderer?.Material;
    }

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
        if (RenderQueue != Material.ShaderQueue && GetMaterial() is { } material)
        {
            material.RenderQueue = queue;
        }
    }
}
