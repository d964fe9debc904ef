/*
 * Settles what a pointer's drag does when it begins: it either scrolls the enclosing list or moves
 * a copy of the rune's icon. OnBeginDrag records the pointer id in _scrolling, or in _dragDic and
 * _plansDic, and OnDrag and OnEndDrag follow that record. The drop is handled by the target, which
 * reads Rune from this component. OnDestroy removes the copies that are still on screen.
 */
namespace Tussle.Client.Lobby.Runes;

/// <summary>
/// Lets a finger drag a rune's icon: a copy of it follows the finger on top of the window, one copy for each finger. A mostly
/// upright drag inside a list scrolls the list instead.
/// </summary>
public sealed class UIRuneItemDrag : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const string IconName = "DragIcon";

    private readonly Dictionary<int, Node> _dragDic = [];
    /// <summary>
    /// The rectangle last found under each pointer, starting with this node's own; its plane turns
    /// the screen position into a world position.
    /// </summary>
    private readonly Dictionary<int, RectTransform> _plansDic = [];
    private readonly HashSet<int> _scrolling = [];
    private RuneData? _rune;

    /// <summary>Null when there is nothing to drag.</summary>
    public RuneData? Rune
    {
        get => _rune;
        set => _rune = value;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Without a list around it, an upright drag goes on to move the icon like any other.
        if (IsUpright(eventData) && GetComponentInParent<ScrollRect>() is { } list)
        {
            _scrolling.Add(eventData.PointerId);
            list.OnBeginDrag(eventData);
            return;
        }

        if (_rune is null || FindCanvas() is not { } canvas)
        {
            return;
        }

        Node icon = canvas.Node.CreateChild(IconName);
        icon.AddComponent<RectTransform>();
        icon.LocalScale = Vector3.One;
        icon.SetAsLastSibling();
        Image picture = icon.AddComponent<Image>();
        picture.Sprite = GetComponent<Image>()?.Sprite;
        picture.SetNativeSize();
        // The copy lies under the finger, so it must not catch raycasts, or it would cover the
        // place meant to receive the drop.
        picture.RaycastTarget = false;
        icon.AddComponent(new CanvasGroup { BlocksRaycasts = false });

        // Over the places' sparkles and locks too, which draw above the window.
        icon.AddComponent(new Canvas
        {
            OverrideSorting = true,
            SortingLayer = canvas.SortingLayer,
            SortingOrder = canvas.SortingOrder + UIHallRuneItem.LockOrderOffset + 1,
        });

        // Both entries must exist before PlaceIcon runs, since it indexes the two dictionaries
        // without checking.
        _dragDic[eventData.PointerId] = icon;
        _plansDic[eventData.PointerId] = Node.RectTransform;
        PlaceIcon(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_scrolling.Contains(eventData.PointerId))
        {
            GetComponentInParent<ScrollRect>()?.OnDrag(eventData);
            return;
        }

        if (_rune is not null && _dragDic.ContainsKey(eventData.PointerId))
        {
            PlaceIcon(eventData);
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (_scrolling.Remove(eventData.PointerId))
        {
            GetComponentInParent<ScrollRect>()?.OnEndDrag(eventData);
            return;
        }

        if (_rune is not null && _dragDic.Remove(eventData.PointerId, out Node? icon))
        {
            icon.DestroyNow();
        }
    }

    protected override void OnDestroy()
    {
        foreach (Node icon in _dragDic.Values)
        {
            icon.DestroyNow();
        }

        _dragDic.Clear();
    }

    /// <summary>
    /// Equal movement counts as sideways: a delta of (3, -5) is upright, (4, 4) is not.
    /// </summary>
    private static bool IsUpright(PointerEventData eventData) => Math.Abs(eventData.Delta.Y) > Math.Abs(eventData.Delta.X);

    /// <summary>
    /// The search starts at the parent, so a canvas on this node itself is passed over.
    /// </summary>
    private Canvas? FindCanvas() => Node.Parent?.GetComponentInParent<Canvas>();

    private void PlaceIcon(PointerEventData eventData)
    {
        int pointer = eventData.PointerId;
        // When the pointer is over nothing with a rectangle, the previous plane stays in use.
        if (eventData.CurrentRaycast.Node?.Layout is RectTransform over)
        {
            _plansDic[pointer] = over;
        }

        RectTransform plane = _plansDic[pointer];
        Node icon = _dragDic[pointer];
        icon.Position = plane.ScreenToWorldPoint(eventData.Position, eventData.PressEventCamera);
        icon.Rotation = plane.Node.Rotation;
    }
}
