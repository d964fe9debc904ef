using Tussle.Engine.Input;

namespace Tussle.Engine.UI;

/// <summary>Hit-tests the pointers against the canvases at the start of each frame, and keeps the selected node.</summary>
public static class EventSystem
{
    public const int DefaultDragThreshold = 10;

    private static readonly List<Pointer> Pointers = [];
    private static readonly List<RaycastResult> Hits = [];
    private static Node? _selected;

    /// <summary>How many screen pixels a press must move to become a drag.</summary>
    public static int DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>
    /// The control that was pressed last, until something else is; a text field has the focus while it is selected.
    /// </summary>
    public static Node? Selected
    {
        get => _selected is { ActiveInHierarchy: true } ? _selected : null;
        set
        {
            Node? previous = _selected;
            if (previous == value)
            {
                return;
            }

            _selected = value;
            var eventData = new PointerEventData();
            EventDispatch.Send(previous, EventTriggerType.Deselect, eventData);
            if (_selected == value)
            {
                EventDispatch.Send(value, EventTriggerType.Select, eventData);
            }
        }
    }

    /// <summary>Whether the mouse or any finger is over a hit target.</summary>
    public static bool IsPointerOverUI() => Pointers.Exists(pointer => pointer.IsOverUI);

    public static bool IsPointerOverUI(int pointerId) => Find(pointerId)?.IsOverUI ?? false;

    /// <summary>
    /// Ends the pointer's press as if it had been let go away from what it pressed: what it pressed is told it is up, and gets no
    /// click or drop. The button or finger may still be held; it presses again only once it comes down anew.
    /// </summary>
    public static void EndPress(int pointerId) => Find(pointerId)?.Release(cancelled: true);

    /// <summary>Refills a list with everything under the pointer, topmost first.</summary>
    public static void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        results.Clear();
        for (int i = 0; i < BaseRaycaster.Active.Count; i++)
        {
            BaseRaycaster.Active[i].Raycast(eventData, results);
        }

        results.Sort(HitOrder.Compare);
    }

    /// <summary>Unlike <see cref="Selected"/>, this also knows a node that is just being deactivated.</summary>
    internal static bool IsSelected(Node node) => _selected == node;

    internal static RaycastResult RaycastTop(PointerEventData eventData)
    {
        RaycastAll(eventData, Hits);
        return Hits.Count > 0 ? Hits[0] : default;
    }

    internal static void Process()
    {
        bool mouseMoved = false;
        for (int i = 0; i < InputSystem.PointerInputs.Count; i++)
        {
            PointerInput input = InputSystem.PointerInputs[i];
            mouseMoved |= input is { PointerId: Mouse.PointerId, Action: PointerAction.Move };
            Apply(input);
        }

        Pointer mouse = FindOrAdd(Mouse.PointerId);
        if (!Mouse.IsOverWindow && !mouse.IsPressed)
        {
            mouse.Leave();
        }
        else if (!mouseMoved)
        {
            // Windows open and lists move under a resting mouse.
            mouse.MoveTo(Mouse.Position);
        }

        if (Mouse.Wheel != Vector2.Zero)
        {
            mouse.TurnWheel(Mouse.Wheel);
        }
    }

    internal static void Reset()
    {
        Pointers.Clear();
        Hits.Clear();
        _selected = null;
        DragThreshold = DefaultDragThreshold;
        FilterGraphicRaycaster.GlobalFilter = null;
    }

    private static void Apply(PointerInput input)
    {
        Pointer pointer = FindOrAdd(input.PointerId);
        pointer.MoveTo(input.Position);
        if (input.Action == PointerAction.Move)
        {
            return;
        }

        pointer.Release(cancelled: input.Action != PointerAction.Up);
        if (input.Action == PointerAction.Down)
        {
            pointer.Press();
        }
        else if (input.PointerId != Mouse.PointerId)
        {
            pointer.Leave();
            Pointers.Remove(pointer);
        }
    }

    private static Pointer? Find(int pointerId)
    {
        foreach (Pointer pointer in Pointers)
        {
            if (pointer.Id == pointerId)
            {
                return pointer;
            }
        }

        return null;
    }

    private static Pointer FindOrAdd(int pointerId)
    {
        if (Find(pointerId) is not { } pointer)
        {
            pointer = new Pointer(pointerId);
            Pointers.Add(pointer);
        }

        return pointer;
    }
}
