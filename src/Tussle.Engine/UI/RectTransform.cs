namespace Tussle.Engine.UI;

/// <summary>
/// The rectangle of a UI node, placed by anchors in its parent's rectangle; y runs up. Size, offsets, anchored position and
/// the node's local position are views of the same state: write any of them and the others agree at once.
/// </summary>
public sealed class RectTransform : NodeLayout
{
    private const float DefaultSide = 100;

    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _anchorMin = Middle;
    private Vector2 _anchorMax = Middle;
    private Vector2 _pivot = Middle;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(DefaultSide);

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point of the rectangle that lies on the node, from (0, 0) at the lower left to (1, 1).</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            if (Change(ref _pivot, value))
            {
                LayoutRebuilder.MarkParentDirty(Node);
            }
        }
    }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>By how much the rectangle is larger than the span of its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            bool changed = OwnSize != value;
            OwnSize = value;
            if (Change(ref _sizeDelta, value) || changed)
            {
                LayoutRebuilder.MarkParentDirty(Node);
            }
        }
    }

    /// <summary>From the lower left anchor to the lower left corner. Writing it leaves the opposite corner where it is.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - (_sizeDelta * _pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + _sizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the node's own space, about the pivot.</summary>
    public Rect Rect { get; private set; } = new(new Vector2(-DefaultSide / 2), new Vector2(DefaultSide));

    /// <summary>The size, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    public RectTransform? Parent => Node?.Parent?.Layout as RectTransform;

    /// <summary>The upright world rectangle about the four corners.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            Vector3 min = Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3]));
            Vector3 max = Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3]));
            return Rect.FromMinMax(min.ToVector2(), max.ToVector2());
        }
    }

    /// <summary>The size that was last written by hand, which is what a layout gives a node that asks for nothing else.</summary>
    internal Vector2 OwnSize { get; private set; } = new(DefaultSide);

    /// <summary>The enabled UI parts of this node, kept at hand because the canvas asks every node in every frame.</summary>
    [NotCloned]
    internal CanvasParts Parts;

    private Rect ParentRect => Parent?.Rect ?? default;

    private Vector2 AnchorSpan => (_anchorMax - _anchorMin) * ParentRect.Size;

    private Vector2 AnchorPoint => ParentRect.Min + (ParentRect.Size * (_anchorMin + ((_anchorMax - _anchorMin) * _pivot)));

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        _anchorMin = min;
        _anchorMax = max;
        Refresh();
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        _anchoredPosition = min + ((max - min) * _pivot);
        SizeDelta = max - min;
        Refresh();
    }

    /// <summary>Fills the parent, less a margin.</summary>
    public RectTransform Stretch(Padding margin = default)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(margin.Left, margin.Bottom), -new Vector2(margin.Right, margin.Top));
        return this;
    }

    /// <summary>Gives a fixed size and pins a corner, an edge's middle or the centre to the same point of the parent.</summary>
    public RectTransform Place(Alignment anchor, Vector2 size, Vector2 offset = default)
    {
        _anchorMin = _anchorMax = _pivot = anchor.ToPoint();
        _anchoredPosition = offset;
        SizeDelta = size;
        Refresh();
        return this;
    }

    /// <summary>Writes the lower left, upper left, upper right and lower right corner.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        corners[0] = Node.TransformPoint(new Vector3(Rect.XMin, Rect.YMin, 0));
        corners[1] = Node.TransformPoint(new Vector3(Rect.XMin, Rect.YMax, 0));
        corners[2] = Node.TransformPoint(new Vector3(Rect.XMax, Rect.YMax, 0));
        corners[3] = Node.TransformPoint(new Vector3(Rect.XMax, Rect.YMin, 0));
    }

    /// <summary>For layouts: sets the size along one axis and leaves <see cref="OwnSize"/> alone.</summary>
    internal void DriveSize(int axis, float size) => Change(ref _sizeDelta, _sizeDelta.WithElement(axis, size - AnchorSpan[axis]));

    /// <summary>For layouts: places this along one axis, at a distance from the parent's left or top edge.</summary>
    internal void DriveSpan(int axis, float start, float size)
    {
        _anchorMin = _anchorMax = Vector2.UnitY;
        _sizeDelta[axis] = size;
        _anchoredPosition[axis] = axis == Axis.X ? start + (size * _pivot.X) : -start - (size * (1 - _pivot.Y));
        Refresh();
    }

    internal void Refresh()
    {
        if (Node is null)
        {
            return;
        }

        DriveLocalPosition(new Vector3(AnchorPoint + _anchoredPosition, Node.LocalPosition.Z));

        Vector2 size = GetComponent<Canvas>() is { FillsScreen: true } ? CanvasScaler.Size : AnchorSpan + _sizeDelta;
        var rect = new Rect(-size * _pivot, size);
        if (rect != Rect)
        {
            Rect = rect;
            NotifyListeners();
            RefreshChildren();
        }
    }

    protected internal override void OnAttached()
    {
        _anchoredPosition += Node.LocalPosition.ToVector2();
        Refresh();
        RefreshChildren();
        LayoutRebuilder.MarkParentDirty(Node);
    }

    protected internal override void OnCloned() => Refresh();

    protected internal override void OnLocalPositionSet() => _anchoredPosition = Node.LocalPosition.ToVector2() - AnchorPoint;

    protected internal override void OnReparented(bool keepWorldPlacement)
    {
        if (keepWorldPlacement)
        {
            _sizeDelta = Rect.Size - AnchorSpan;
        }

        Refresh();
    }

    private bool Change(ref Vector2 target, Vector2 value)
    {
        if (target == value)
        {
            return false;
        }

        target = value;
        Refresh();
        return true;
    }

    private void NotifyListeners()
    {
        for (int i = 0; i < Node.Components.Count; i++)
        {
            if (Node.Components[i] is UIComponent listener)
            {
                listener.OnRectChanged();
            }
        }
    }

    private void RefreshChildren()
    {
        for (int i = 0; i < Node.ChildCount; i++)
        {
            (Node.GetChild(i).Layout as RectTransform)?.Refresh();
        }
    }
}
