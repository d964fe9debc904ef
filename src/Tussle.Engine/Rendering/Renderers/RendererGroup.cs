namespace Tussle.Engine.Rendering;

/// <summary>Hands the same material overrides to all renderers of an object.</summary>
public sealed class RendererGroup : Component
{
    public Renderer[] Renderers = [];

    /// <summary>Collects the renderers of the node and its active descendants again.</summary>
    public void RereshRenderers() => Renderers = [.. GetComponentsInChildren<Renderer>()];

    public void SetPropertyBlock(MaterialPropertyBlock? mpb)
    {
        foreach (Renderer renderer in Renderers)
        {
            renderer.SetPropertyBlock(mpb);
        }
    }

    protected override void OnCreate() => RereshRenderers();
}
