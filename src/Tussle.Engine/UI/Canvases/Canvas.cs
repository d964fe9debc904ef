using Tussle.Core.Diagnostics;
using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>Where a canvas lies.</summary>
public enum RenderMode
{
    /// <summary>Fills the screen and is drawn by the <see cref="UICamera"/>.</summary>
    ScreenSpaceOverlay,

    /// <summary>Fills the view of its own camera.</summary>
    ScreenSpaceCamera,

    /// <summary>Lies in the world like any other object.</summary>
    WorldSpace,
}

/// <summary>
/// Draws the graphics on and below its node in the order of the tree. A nested canvas takes mode and camera from the outermost
/// one, and its place in the draw order too unless it overrides sorting. The pointer needs a <see cref="BaseRaycaster"/> on it.
/// </summary>
public sealed class Canvas : UIComponent, IDrawSource
{
    [NotCloned]
    private readonly List<(Graphic Graphic, CanvasContext Context)> _shown = [];

    public RenderMode RenderMode
    {
        get;
        set
        {
            field = value;
            Node?.RectTransform.Refresh();
        }
    }

    public Camera? WorldCamera { get; set; }

    /// <summary>Only decides between canvases of the same layer and order: the smaller distance is in front.</summary>
    public float PlaneDistance { get; set; }

    public bool OverrideSorting { get; set; }

    /// <summary>Lets a nested canvas reach out of the masks above it, as an open drop-down list does.</summary>
    public bool IgnoreParentMasks { get; set; }

    /// <summary>Reads as the parent's for a nested canvas that does not override sorting.</summary>
    public SortingLayer SortingLayer { get => SortsItself ? field : SortingCanvas.SortingLayer; set; }

    /// <inheritdoc cref="SortingLayer"/>
    public int SortingOrder { get => SortsItself ? field : SortingCanvas.SortingOrder; set; }

    public Canvas? ParentCanvas => Node?.Parent?.GetComponentInParent<Canvas>();

    public Canvas RootCanvas => ParentCanvas?.RootCanvas ?? this;

    /// <summary>The camera through which the canvas is seen and pointed at.</summary>
    public Camera? EventCamera
    {
        get
        {
            Canvas root = RootCanvas;
            if (root.RenderMode != RenderMode.ScreenSpaceOverlay && root.WorldCamera.IsAlive())
            {
                return root.WorldCamera;
            }

            return root.RenderMode == RenderMode.WorldSpace ? Camera.Main : UICamera.Current;
        }
    }

    internal bool FillsScreen => RenderMode != RenderMode.WorldSpace && ParentCanvas is null;

    /// <summary>The canvas in whose place in the draw order this one's graphics are drawn.</summary>
    internal Canvas SortingCanvas => SortsItself ? this : ParentCanvas!.SortingCanvas;

    internal DrawOrder DrawOrder => new(SortingLayer, SortingOrder, IsInWorld ? Node.Position.Z : RootCanvas.PlaneDistance);

    private bool SortsItself => OverrideSorting || ParentCanvas is null;

    private bool IsInWorld => RootCanvas.RenderMode == RenderMode.WorldSpace;

    public void Submit(DrawList list)
    {
        bool isSeen = IsInWorld ? list.Camera.Sees(Node.Layer) : list.Camera == EventCamera && list.Camera.Sees(Layers.UI);
        if (!SortsItself || !isSeen)
        {
            return;
        }

        DrawOrder order = DrawOrder;
        foreach ((Graphic graphic, CanvasContext context) in CollectShown())
        {
            if (context.Alpha > 0)
            {
                var start = AllocationSites.Enter();
                graphic.Submit(list, order, context);
                AllocationSites.Leave(graphic, nameof(graphic.Submit), start);
            }
        }
    }

    /// <summary>Makes room among what the canvas draws for every graphic below it, the hidden ones too.</summary>
    public void ReserveShown() => _shown.EnsureCapacity(Node.GetComponentsInChildren<Graphic>(includeInactive: true).Count);

    /// <summary>The graphics drawn in this canvas's place, from the back to the front. The list is reused.</summary>
    internal List<(Graphic Graphic, CanvasContext Context)> CollectShown()
    {
        _shown.Clear();
        if (!IsUnderHiddenNode())
        {
            Collect(Node, CanvasContext.Inside(Node.Parent));
        }

        return _shown;
    }

    internal int DepthOf(Graphic graphic)
    {
        int depth = CollectShown().Count - 1;
        while (depth >= 0 && _shown[depth].Graphic != graphic)
        {
            depth--;
        }

        return depth;
    }

    internal void FitToScreen()
    {
        if (!FillsScreen)
        {
            return;
        }

        RectTransform.Refresh();
        if (EventCamera is { } camera && camera != UICamera.Current)
        {
            Node.Position = new Vector3(camera.Node.Position.ToVector2(), Node.Position.Z);
            Node.LocalScale = new Vector3(camera.OrthographicSize * 2 / CanvasScaler.Size.Y);
        }
    }

    protected internal override void OnAttached() => RectTransform.Refresh();

    protected override void OnEnable()
    {
        CanvasSystem.EnsureRunning();
        CanvasSystem.ActiveCanvases.Add(this);
        RectTransform.Parts.Canvas = this;
        RectTransform.Refresh();
    }

    protected override void OnDisable()
    {
        CanvasSystem.ActiveCanvases.Remove(this);
        RectTransform.Parts.Canvas = null;
    }

    protected override void OnParentChanged() => RectTransform.Refresh();

    private bool IsUnderHiddenNode()
    {
        for (Node? node = Node.Parent; node is not null; node = node.Parent)
        {
            if (node.Layer == Layers.Hidden)
            {
                return true;
            }
        }

        return false;
    }

    private void Collect(Node node, CanvasContext context)
    {
        if (!node.ActiveInHierarchy || node.Layer == Layers.Hidden)
        {
            return;
        }

        if (node.Layout is RectTransform rect)
        {
            if (node != Node && rect.Parts.Canvas is { OverrideSorting: true })
            {
                return;
            }

            context = context.Entering(rect);
            if (rect.Parts.Graphic is { } graphic)
            {
                _shown.Add((graphic, context));
            }
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            Collect(node.GetChild(i), context);
        }
    }
}
