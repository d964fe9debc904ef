using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>When a component puts its object at its place in the draw order.</summary>
[Flags]
public enum RenderDepthMode
{
    Never = 0,
    OnCreate = 1,
    OnStart = 2,
    OnEnable = 4,

    /// <summary>Only for <see cref="RenderDepthOffset"/>.</summary>
    EveryFrame = 8,
}

/// <summary>Gives an object a fixed sorting layer and order: on its renderers or, for a piece of UI, on a canvas of its own.</summary>
public sealed class RenderDepth : Component
{
    public RenderDepthMode Mode = RenderDepthMode.OnCreate;
    public bool IsUI;
    public string SortingLayer = "Default";
    public int SortingOrder;

    /// <summary>When empty, all renderers under the node.</summary>
    public Renderer[] Renderers = [];

    public void Refresh()
    {
        if (IsUI)
        {
            Misc.Extension.SetUiRenderDepth(Node, SortingLayer, SortingOrder);
            return;
        }

        if (Renderers.Length == 0)
        {
            Misc.Extension.SetRenderDepth(Node, SortingLayer, SortingOrder);
            return;
        }

        foreach (Renderer renderer in Renderers)
        {
            renderer.SortingLayerName = SortingLayer;
            renderer.SortingOrder = SortingOrder;
        }
    }

    protected override void OnCreate() => RefreshOn(RenderDepthMode.OnCreate);

    protected override void OnStart() => RefreshOn(RenderDepthMode.OnStart);

    protected override void OnEnable() => RefreshOn(RenderDepthMode.OnEnable);

    private void RefreshOn(RenderDepthMode moment)
    {
        if (Mode.HasFlag(moment))
        {
            Refresh();
        }
    }
}
