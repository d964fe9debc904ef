using System.Numerics;

namespace Tussle.Engine.Input;

/// <summary>The kinds of <see cref="TextEdit"/>.</summary>
public enum TextEditKind
{
    /// <summary>Finished text, typed or committed by an input method.</summary>
    Text,

    /// <summary>What an input method is still composing; empty when it has stopped.</summary>
    Composition,

    /// <summary>A key press or its auto-repeat.</summary>
    Key,
}

/// <summary>One step of typing. Keys carry the modifiers that were held at that moment.</summary>
public readonly record struct TextEdit(
    TextEditKind Kind, string Text, KeyCode Key = KeyCode.None, bool Shift = false, bool Shortcut = false);

/// <summary>Typing. The focused text field switches it on; the window follows and starts the system's input method.</summary>
public static class TextInput
{
    internal static List<TextEdit> FrameEdits { get; } = [];

    /// <summary>This frame's typing, in order.</summary>
    public static IReadOnlyList<TextEdit> Edits => FrameEdits;

    /// <summary>Whether a text field has the keyboard.</summary>
    public static bool IsActive { get; set; }

    /// <summary>
    /// Whether a text field had the keyboard as this frame began: its keys were the field's, even where the field let the
    /// keyboard go at one of them, as Return and Escape do.
    /// </summary>
    public static bool HadKeyboardThisFrame { get; internal set; }

    /// <summary>The foot of the caret in screen pixels from the lower left: where an input method shows its candidates.</summary>
    public static Vector2 CaretPosition { get; set; }

    /// <summary>The height of the caret in pixels.</summary>
    public static float CaretHeight { get; set; }
}
