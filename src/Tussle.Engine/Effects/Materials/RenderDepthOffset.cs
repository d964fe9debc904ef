using System.Collections;
using Tussle.Engine.Rendering;
using Tussle.Engine.UI;

namespace Tussle.Engine.Effects;

/// <summary>Puts an object just above or below a canvas or renderer whose own order is only known at run time.</summary>
public sealed class RenderDepthOffset : Component
{
    public RenderDepthMode Mode { get; set; } = RenderDepthMode.OnCreate;

    /// <summary>Goes before <see cref="AttachRenderer"/>.</summary>
    public Canvas? AttachCanvas { get; set; }

    public Renderer? AttachRenderer { get; set; }

    /// <inheritdoc cref="RenderDepth.IsUI"/>
    public bool IsUI { get; set; }

    /// <summary>Waits for the end of the frame, by when a new window has been given its order.</summary>
    public bool DelayRefresh { get; set; } = true;

    public int SortingOrderOffset { get; set; }

    public void Refresh()
    {
        if (AttachCanvas.IsAlive())
        {
            Follow(AttachCanvas.SortingLayer, AttachCanvas.SortingOrder);
        }
        else if (AttachRenderer.IsAlive())
        {
            Follow(AttachRenderer.SortingLayer, AttachRenderer.SortingOrder);
        }
    }

    protected override void OnCreate() => RefreshFor(RenderDepthMode.OnCreate);

    protected override void OnStart() => RefreshFor(RenderDepthMode.OnStart);

    protected override void OnEnable() => RefreshFor(RenderDepthMode.OnEnable);

    protected override void OnLateUpdate()
    {
        if ((Mode & RenderDepthMode.EveryFrame) != 0)
        {
            Refresh();
        }
    }

    private void Follow(SortingLayer layer, int order) =>
        RenderDepth.SortObject(Node, IsUI, Enum.GetName(layer) ?? "", order + SortingOrderOffset);

    private void RefreshFor(RenderDepthMode occasion)
    {
        if (!Mode.HasFlag(occasion))
        {
            return;
        }

        if (DelayRefresh)
        {
            StopAllCoroutines();
            StartCoroutine(RefreshAtEndOfFrame());
        }
        else
        {
            Refresh();
        }
    }

    private IEnumerator RefreshAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Refresh();
    }
}
