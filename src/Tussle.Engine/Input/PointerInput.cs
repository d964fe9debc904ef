using System.Numerics;

namespace Tussle.Engine.Input;

/// <summary>What a pointer did.</summary>
public enum PointerAction
{
    Move,
    Down,
    Up,

    /// <summary>The press was taken away, as when the window loses the focus: it ends without a click.</summary>
    Cancel,
}

/// <summary>One step of a finger, or of the mouse and its left button.</summary>
public readonly record struct PointerInput(int PointerId, PointerAction Action, Vector2 Position);
