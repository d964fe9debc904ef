/*
 * Tracks what one pointer hovers, presses and drags, and sends the matching events through
 * EventDispatch. MoveTo refreshes the hit, which Press, Release and TurnWheel then use without
 * testing again, so a caller moves the pointer first. A press fixes its press and drag targets,
 * and these stay until Release or until a drag takes the press over. The events share one data
 * object, whose values change as the pointer goes on.
 */
using static Tussle.Engine.UI.EventTriggerType;

namespace Tussle.Engine.UI;

/// <summary>The mouse or one finger: turns its moves and presses into events on the nodes under it.</summary>
internal sealed class Pointer(int id)
{
    private readonly PointerEventData _data = new() { PointerId = id };
    private readonly List<Node> _hovered = [];
    private readonly List<Node> _underPointer = [];

    public int Id => id;

    public bool IsPressed { get; private set; }

    public bool IsOverUI => _data.CurrentRaycast.Node is not null;

    private Node? Hit => _data.CurrentRaycast.Node;

    public void MoveTo(Vector2 position)
    {
        _data.Delta = position - _data.Position;
        _data.Position = position;
        _data.CurrentRaycast = EventSystem.RaycastTop(_data);
        RefreshHover();

        // Comes after the hit test, so drag handlers see what is under the pointer now. A resting
        // pointer sends no drag.
        if (IsPressed && _data.Delta != Vector2.Zero)
        {
            ContinueDrag();
        }
    }

    public void Leave()
    {
        _data.CurrentRaycast = default;
        RefreshHover();
    }

    public void Press()
    {
        IsPressed = true;
        _data.Delta = Vector2.Zero;
        _data.PressPosition = _data.Position;
        _data.PressEventCamera = _data.CurrentRaycast.Raycaster?.eventCamera;
        _data.EligibleForClick = true;
        _data.UseDragThreshold = true;
        _data.PointerPress = FindPressHandler();
        _data.PointerDrag = EventDispatch.FindHandler(Hit, Drag, BeginDrag, EndDrag);

        // Set before PointerDown is sent. A press where nothing handles Select clears the
        // selection.
        EventSystem.Selected = EventDispatch.FindHandler(Hit, Select);
        EventDispatch.Send(_data.PointerPress, PointerDown, _data);
        EventDispatch.Send(_data.PointerDrag, InitializePotentialDrag, _data);
    }

    /// <summary>Ends the press; a cancelled one gives no click and no drop.</summary>
    public void Release(bool cancelled)
    {
        if (!IsPressed)
        {
            return;
        }

        // Cleared before any event goes out, so a handler that ends the press again returns at
        // once and nothing is sent twice.
        IsPressed = false;
        // Worked out before PointerUp, whose handlers may disable or move what is under the
        // pointer.
        bool endsWhereItBegan = FindPressHandler() == _data.PointerPress;
        EventDispatch.Send(_data.PointerPress, PointerUp, _data);
        if (!cancelled && endsWhereItBegan && _data.EligibleForClick)
        {
            EventDispatch.Send(_data.PointerPress, PointerClick, _data);
        }

        if (_data.Dragging)
        {
            // Drop comes before EndDrag, while the data still names the dragged node. A null
            // target makes Send do nothing.
            EventDispatch.Send(cancelled ? null : EventDispatch.FindHandler(Hit, Drop), Drop, _data);
            EventDispatch.Send(_data.PointerDrag, EndDrag, _data);
        }

        _data.Dragging = false;
        _data.PointerPress = null;
        _data.PointerDrag = null;
    }

    public void TurnWheel(Vector2 notches)
    {
        _data.ScrollDelta = notches;
        EventDispatch.Send(EventDispatch.FindHandler(Hit, Scroll), Scroll, _data);
        // Reset because later events carry the same data object.
        _data.ScrollDelta = Vector2.Zero;
    }

    private Node? FindPressHandler() => EventDispatch.FindHandler(Hit, PointerDown, PointerUp, PointerClick);

    private void ContinueDrag()
    {
        if (_data.PointerDrag is null)
        {
            return;
        }

        if (!_data.Dragging)
        {
            // With a threshold of 10, a press at (100, 100) is no drag at (106, 107), about 9.2
            // away, but is one at (106, 108), exactly 10 away.
            if (_data.UseDragThreshold && Vector2.Distance(_data.Position, _data.PressPosition) < EventSystem.DragThreshold)
            {
                return;
            }

            StartDrag();
        }

        // The move that starts the drag sends Drag as well, right after BeginDrag. If a BeginDrag
        // handler ended the press, the target is null by now and nothing is sent.
        EventDispatch.Send(_data.PointerDrag, Drag, _data);
    }

    private void StartDrag()
    {
        _data.Dragging = true;
        EventDispatch.Send(_data.PointerDrag, BeginDrag, _data);

        // A button in a list lets go when the list starts to move.
        if (_data.PointerPress != _data.PointerDrag)
        {
            _data.EligibleForClick = false;
            EventDispatch.Send(_data.PointerPress, PointerUp, _data);
            // Forgotten so that Release does not send a second PointerUp. A node that takes both
            // the press and the drag skips this block and can still get its click.
            _data.PointerPress = null;
        }
    }

    private void RefreshHover()
    {
        _underPointer.Clear();
        // The parents count as hovered too. Going from one child to its sibling sends an exit to
        // the first and an enter to the second, while the shared parents hear nothing.
        for (Node? node = Hit; node is not null; node = node.Parent)
        {
            _underPointer.Add(node);
        }

        // Both calls compare with the old hover list, so it may be replaced only afterwards. Exits
        // go out before enters.
        SendToThoseMissing(_hovered, from: _underPointer, PointerExit);
        SendToThoseMissing(_underPointer, from: _hovered, PointerEnter);
        _hovered.Clear();
        _hovered.AddRange(_underPointer);
    }

    private void SendToThoseMissing(List<Node> nodes, List<Node> from, EventTriggerType kind)
    {
        foreach (Node node in nodes)
        {
            if (!from.Contains(node))
            {
                EventDispatch.Send(node, kind, _data);
            }
        }
    }
}
