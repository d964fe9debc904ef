namespace Tussle.Engine.Input;

/// <summary>
/// The keys as they stand in this frame. Game controls should ignore them while <see cref="TextInput.IsActive"/>.
/// </summary>
public static class Keyboard
{
    internal static ButtonStates<KeyCode> Keys { get; } = new();

    public static bool AnyHeld => Keys.AnyHeld;

    public static bool Shift => IsHeld(KeyCode.LeftShift) || IsHeld(KeyCode.RightShift);

    /// <summary>The modifier of copy and paste: Control or Command. With Alt it is AltGr, which types characters.</summary>
    public static bool Shortcut =>
        (IsHeld(KeyCode.LeftControl) || IsHeld(KeyCode.RightControl) || IsHeld(KeyCode.LeftCommand) || IsHeld(KeyCode.RightCommand))
        && !IsHeld(KeyCode.RightAlt);

    public static bool IsHeld(KeyCode key) => Keys.IsHeld(key);

    /// <summary>Whether the key went down in this frame; auto-repeat does not count.</summary>
    public static bool WasPressed(KeyCode key) => Keys.WasPressed(key);

    public static bool WasReleased(KeyCode key) => Keys.WasReleased(key);
}
