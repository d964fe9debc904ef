using Tussle.Engine.Rendering;
using Tussle.Engine.UI;

namespace Tussle.Engine.Effects;

/// <summary>When a <see cref="RenderDepth"/> or <see cref="RenderDepthOffset"/> is applied by itself.</summary>
[Flags]
public enum RenderDepthMode
{
    None = 0,
    OnCreate = 1,
    OnStart = 2,
    OnEnable = 4,

    /// <summary>Only for an offset.</summary>
    EveryFrame = 8,
}

/// <summary>Gives an object a fixed place in the draw order.</summary>
public sealed class RenderDepth : Component
{
    public RenderDepthMode Mode { get; set; } = RenderDepthMode.OnCreate;

    /// <summary>Sorts the node's graphics, by a canvas of its own, instead of its renderers.</summary>
    public bool IsUI { get; set; }

    public string SortingLayer { get; set; } = "Default";

    public int SortingOrder { get; set; }

    /// <summary>Without any, all renderers on and below the node.</summary>
    public Renderer[] Renderers { get; set; } = [];

    public void Refresh()
    {
        if (IsUI || Renderers.Length == 0)
        {
            SortObject(Node, IsUI, SortingLayer, SortingOrder);
            return;
        }

        foreach (var renderer in Renderers)
        {
            renderer.SortingLayerName = SortingLayer;
            renderer.SortingOrder = SortingOrder;
        }
    }

    internal static void SortObject(Node node, bool isUI, string layer, int order)
    {
        if (isUI)
        {
            Misc.Extension.SetUiRenderDepth(node, layer, order);
        }
        else
        {
            Misc.Extension.SetRenderDepth(node, layer, order);
        }
    }

    protected override void OnCreate() => RefreshFor(RenderDepthMode.OnCreate);

    protected override void OnStart() => RefreshFor(RenderDepthMode.OnStart);

    protected override void OnEnable() => RefreshFor(RenderDepthMode.OnEnable);

    private void RefreshFor(RenderDepthMode occasion)
    {
        if (Mode.HasFlag(occasion))
        {
            Refresh();
        }
    }
}
