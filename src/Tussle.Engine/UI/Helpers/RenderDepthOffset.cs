using System.Collections;
using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>Puts an object just above or below a canvas or renderer whose order is only known at run time.</summary>
public sealed class RenderDepthOffset : Component
{
    public RenderDepthMode Mode = RenderDepthMode.OnCreate;

    /// <summary>The reference; it goes before <see cref="AttachRenderer"/>. With neither, the canvas the object sits in.</summary>
    public Canvas? AttachCanvas;

    public Renderer? AttachRenderer;
    public bool IsUI;

    /// <summary>Waits for the end of the frame, by when a window that is just opening has been given its order.</summary>
    public bool DelayRefresh = true;

    public int SortingOrderOffset;

    public void Refresh()
    {
        if (AttachCanvas.IsAlive())
        {
            Apply(AttachCanvas.SortingLayer, AttachCanvas.SortingOrder);
        }
        else if (AttachRenderer.IsAlive())
        {
            Apply(AttachRenderer.SortingLayer, AttachRenderer.SortingOrder);
        }
        else if (Node.Parent?.GetComponentInParent<Canvas>() is { } drawnIn)
        {
            // From the parent up: a canvas on the object itself is one that an earlier refresh gave it.
            Apply(drawnIn.SortingLayer, drawnIn.SortingOrder);
        }
    }

    protected override void OnCreate() => RefreshOn(RenderDepthMode.OnCreate);

    protected override void OnStart() => RefreshOn(RenderDepthMode.OnStart);

    protected override void OnEnable() => RefreshOn(RenderDepthMode.OnEnable);

    protected override void OnLateUpdate()
    {
        if ((Mode & RenderDepthMode.EveryFrame) != 0)
        {
            Refresh();
        }
    }

    private void Apply(SortingLayer layer, int referenceOrder)
    {
        if (IsUI)
        {
            Misc.Extension.SetUiRenderDepth(Node, layer.GetName(), referenceOrder + SortingOrderOffset);
        }
        else
        {
            Misc.Extension.SetRenderDepth(Node, layer.GetName(), referenceOrder + SortingOrderOffset);
        }
    }

    private void RefreshOn(RenderDepthMode moment)
    {
        if (!Mode.HasFlag(moment))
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
