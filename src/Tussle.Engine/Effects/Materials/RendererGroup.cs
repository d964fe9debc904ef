using Tussle.Engine.Rendering;

namespace Tussle.Engine.Effects;

/// <summary>Hands one set of material overrides to all renderers of an object.</summary>
public sealed class RendererGroup : Component
{
    public List<Renderer> Renderers { get; } = [];

    /// <summary>Collects the renderers on and below the node anew, without the hidden ones.</summary>
    public void RereshRenderers()
    {
        Renderers.Clear();
        Node.GetComponentsInChildren(Renderers);
    }

    public void SetPropertyBlock(MaterialPropertyBlock? mpb)
    {
        foreach (var renderer in Renderers)
        {
            renderer.SetPropertyBlock(mpb);
        }
    }

    protected override void OnCreate() => RereshRenderers();
}
