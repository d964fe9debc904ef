using System.Numerics;

namespace Tussle.Engine.Input;

/// <summary>The buttons of a mouse. Only the left one presses widgets.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}

/// <summary>The mouse as it stands in this frame.</summary>
public static class Mouse
{
    /// <summary>The pointer id of the mouse; fingers count from 0.</summary>
    public const int PointerId = -1;

    internal static ButtonStates<MouseButton> Buttons { get; } = new();

    /// <summary>In screen pixels from the lower left.</summary>
    public static Vector2 Position { get; internal set; }

    /// <summary>False until the mouse first moves, and after it has left the window.</summary>
    public static bool IsOverWindow { get; internal set; }

    /// <summary>The notches turned in this frame; +y is away from the player, +x to the right.</summary>
    public static Vector2 Wheel { get; internal set; }

    public static bool AnyHeld => Buttons.AnyHeld;

    public static bool IsHeld(MouseButton button) => Buttons.IsHeld(button);

    public static bool WasPressed(MouseButton button) => Buttons.WasPressed(button);

    public static bool WasReleased(MouseButton button) => Buttons.WasReleased(button);
}
