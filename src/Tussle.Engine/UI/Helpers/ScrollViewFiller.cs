using System.Collections;

namespace Tussle.Engine.UI;

/// <summary>A cell of a recycled list.</summary>
public interface IScrollViewFillItem
{
    /// <summary>Shows a row, or with (null, -1) lets go of it. Called again at every refresh, so keep that case cheap.</summary>
    void SetFillParam(object? p, int idx);
}

/// <summary>
/// Turns a scroll view into a list that has cells only for the rows in view and reuses them while scrolling. The content of a
/// vertical list must be anchored, and have its pivot, at the top.
/// </summary>
public sealed class ScrollViewFiller : Component
{
    public ScrollRect? ScrollView;
    public float CellSize = 100;
    public float CellSpace;

    /// <summary>The margin before the first and after the last cell.</summary>
    public float BorderSpace;

    private readonly List<IScrollViewFillItem> _freeItems = [];
    private int _startIdx;

    /// <summary>One parameter for each row. Takes effect at the next refresh.</summary>
    public IList? ItemsParams { get; set; }

    /// <summary>The cell to clone, with the <see cref="IScrollViewFillItem"/> on its root.</summary>
    public Node? Template { get; set; }

    /// <summary>The cells in use, in the order of their rows.</summary>
    public List<IScrollViewFillItem> ActiveItems { get; } = [];

    public int StartIdx => Math.Max(0, Math.Min(FloatMath.FloorToInt((Scrolled - BorderSpace) / Pitch), RowCount - 1));

    /// <summary>One past the last row in view.</summary>
    public int EndIdx => Math.Clamp(FloatMath.CeilToInt((Scrolled - BorderSpace + ViewLength) / Pitch), 0, RowCount);

    private int RowCount => ItemsParams?.Count ?? 0;

    private float Pitch => CellSize + CellSpace;

    private bool IsHorizontal => ScrollView is { Horizontal: true };

    private Vector3 ContentPosition => ScrollView?.Content?.Node.LocalPosition ?? default;

    private float Scrolled => IsHorizontal ? -ContentPosition.X : ContentPosition.Y;

    private float ViewLength => ScrollView?.Viewport.Size[IsHorizontal ? Axis.X : Axis.Y] ?? 0;

    public void RefreshItems()
    {
        if (ScrollView?.Content is not { } content || !Template.IsAlive() || RowCount == 0)
        {
            ReleaseFirst(ActiveItems.Count);
            return;
        }

        content.SizeDelta = AlongList((2 * BorderSpace) + (RowCount * Pitch) - CellSpace);
        int start = StartIdx;
        int end = EndIdx;
        ReleaseOutside(start, end);

        for (int i = 0; i < ActiveItems.Count; i++)
        {
            ActiveItems[i].SetFillParam(ItemsParams![_startIdx + i], _startIdx + i);
        }

        for (int row = start, firstKept = ActiveItems.Count > 0 ? _startIdx : start; row < firstKept; row++)
        {
            ActiveItems.Insert(row - start, Obtain(row, content));
        }

        _startIdx = start;
        while (_startIdx + ActiveItems.Count < end)
        {
            ActiveItems.Add(Obtain(_startIdx + ActiveItems.Count, content));
        }
    }

    /// <summary>
    /// Destroys the cells that wait for reuse. To change the template, release all cells first and then call this.
    /// </summary>
    public void ClearFreeItem()
    {
        foreach (IScrollViewFillItem item in _freeItems)
        {
            (item as Component)?.Node.Destroy();
        }

        _freeItems.Clear();
    }

    protected override void OnCreate()
    {
        if (ScrollView?.Content is not { } content)
        {
            return;
        }

        ScrollView.OnValueChanged.AddListener(OnScrolled);

        // Row positions count from the content's local position, so that has to be 0 at the start of the list.
        RectTransform viewport = ScrollView.Viewport;
        (Vector2 min, Vector2 max) = (viewport.OffsetMin, viewport.OffsetMax);
        viewport.Pivot = IsHorizontal ? Vector2.Zero : viewport.Pivot with { Y = 1 };
        viewport.SetOffsets(min, max);

        if (IsHorizontal)
        {
            content.SetAnchors(Vector2.Zero, Vector2.UnitY);
            content.Pivot = Vector2.Zero;
        }
    }

    protected override void OnStart() => RefreshItems();

    private void OnScrolled(Vector2 position) => RefreshItems();

    private Vector2 AlongList(float length) => IsHorizontal ? new Vector2(length, 0) : new Vector2(0, length);

    private void ReleaseOutside(int start, int end)
    {
        if (start > _startIdx)
        {
            ReleaseFirst(Math.Min(start - _startIdx, ActiveItems.Count));
            _startIdx = start;
        }

        while (ActiveItems.Count > 0 && _startIdx + ActiveItems.Count > end)
        {
            ReleaseAt(ActiveItems.Count - 1);
        }
    }

    private void ReleaseFirst(int count)
    {
        for (int i = 0; i < count; i++)
        {
            ReleaseAt(0);
        }
    }

    private void ReleaseAt(int index)
    {
        IScrollViewFillItem item = ActiveItems[index];
        ActiveItems.RemoveAt(index);
        item.SetFillParam(null, -1);
        (item as Component)?.Node.SetActive(false);
        _freeItems.Add(item);
    }

    private IScrollViewFillItem Obtain(int row, RectTransform content)
    {
        IScrollViewFillItem item = TakeFreeCell() ?? CreateCell(content);
        if (item is Component { Node: var node })
        {
            float offset = BorderSpace + (row * Pitch);
            node.SetActive(true);
            node.Name = $"item_{row}";

            // Anchored, so that the cell is right wherever the content has its pivot across the list.
            node.RectTransform.AnchoredPosition = AlongList(IsHorizontal ? offset : -offset);
        }

        item.SetFillParam(ItemsParams![row], row);
        return item;
    }

    private IScrollViewFillItem? TakeFreeCell()
    {
        if (_freeItems is not [.., IScrollViewFillItem last])
        {
            return null;
        }

        _freeItems.RemoveAt(_freeItems.Count - 1);
        return last;
    }

    private IScrollViewFillItem CreateCell(RectTransform content)
    {
        Node cell = Template!.Clone(content.Node);
        Vector2 corner = IsHorizontal ? Vector2.Zero : Vector2.UnitY;
        cell.LocalScale = Vector3.One;
        cell.RectTransform.SetAnchors(corner, IsHorizontal ? Vector2.UnitY : Vector2.One);
        cell.RectTransform.Pivot = corner;
        cell.RectTransform.SizeDelta = AlongList(CellSize);

        return cell.GetComponent<IScrollViewFillItem>()
            ?? throw new InvalidOperationException($"The cell {cell.Path} has no {nameof(IScrollViewFillItem)}.");
    }
}
