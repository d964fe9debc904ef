using System.Numerics;

namespace Tussle.Engine.Input;

internal enum RawInputKind
{
    KeyDown,
    KeyUp,
    MouseMove,
    MouseDown,
    MouseUp,
    MouseLeave,
    Wheel,
    TouchDown,
    TouchMove,
    TouchUp,
    Text,
    Composition,
    ReleaseAll,
}

/// <summary>A device's report waiting for the next frame. The code is the key, the button or the finger.</summary>
internal readonly record struct RawInput(RawInputKind Kind, int Code = 0, Vector2 Position = default, string Text = "");
