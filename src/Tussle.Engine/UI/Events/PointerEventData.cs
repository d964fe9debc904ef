using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>The state of one pointer as handlers see it. The record is reused: copy what must outlast the call.</summary>
public sealed class PointerEventData
{
    /// <summary>The finger, or <see cref="Input.Mouse.PointerId"/>.</summary>
    public int PointerId { get; init; }

    /// <summary>In screen pixels from the lower left.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The movement since the last event.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The wheel's notches; +y is away from the player.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>The topmost hit under the pointer; its node is null over nothing.</summary>
    public RaycastResult CurrentRaycast { get; set; }

    /// <summary>The camera of what was pressed.</summary>
    public Camera? PressEventCamera { get; set; }

    /// <summary>The node that took the press.</summary>
    public Node? PointerPress { get; set; }

    /// <summary>The node that is, or would be, dragged. A begin-drag handler may pass the drag on by changing it.</summary>
    public Node? PointerDrag { get; set; }

    public bool Dragging { get; set; }

    /// <summary>An initialize-potential-drag handler clears this to have the drag start with the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>A handler clears this so that the press ends without a click.</summary>
    public bool EligibleForClick { get; set; }
}
