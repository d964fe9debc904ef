using System.Numerics;

namespace Tussle.Engine.Input;

/// <summary>
/// The way in for input: the window and the tests report here, on the main thread, and the reports take effect in order at
/// the start of the next frame. Positions are screen pixels from the lower left.
/// </summary>
public static class InputFeed
{
    private static readonly Queue<RawInput> Reports = new();
    private static readonly PressEchoes Echoes = new();

    /// <summary>Also report auto-repeats: they edit text, but are no new press.</summary>
    public static void KeyDown(KeyCode key) => Reports.Enqueue(new RawInput(RawInputKind.KeyDown, (int)key));

    public static void KeyUp(KeyCode key) => Reports.Enqueue(new RawInput(RawInputKind.KeyUp, (int)key));

    public static void MouseMove(Vector2 position) => Reports.Enqueue(new RawInput(RawInputKind.MouseMove, 0, position));

    public static void MouseDown(MouseButton button = MouseButton.Left) =>
        Reports.Enqueue(new RawInput(RawInputKind.MouseDown, (int)button));

    public static void MouseUp(MouseButton button = MouseButton.Left) =>
        Reports.Enqueue(new RawInput(RawInputKind.MouseUp, (int)button));

    /// <summary>
    /// A button going down or up at a spot, as a window reports it, with the time in seconds at which the window read it from
    /// the window system (not when the hand pressed it: reports read together after a stalled frame carry near-equal times).
    /// A press that only echoes the click before it is dropped with its release, so that one click of the player's acts once.
    /// </summary>
    public static void MouseButtonAt(MouseButton button, bool down, Vector2 position, double seconds)
    {
        if (Echoes.IsEcho(button, down, position, seconds))
        {
            return;
        }

        MouseMove(position);
        if (down)
        {
            MouseDown(button);
        }
        else
        {
            MouseUp(button);
        }
    }

    public static void MouseLeave() => Reports.Enqueue(new RawInput(RawInputKind.MouseLeave));

    /// <summary>Notches turned; +y is away from the player, +x to the right.</summary>
    public static void Wheel(Vector2 notches) => Reports.Enqueue(new RawInput(RawInputKind.Wheel, 0, notches));

    /// <summary>Finger ids are not negative.</summary>
    public static void TouchDown(int fingerId, Vector2 position) =>
        Reports.Enqueue(new RawInput(RawInputKind.TouchDown, fingerId, position));

    public static void TouchMove(int fingerId, Vector2 position) =>
        Reports.Enqueue(new RawInput(RawInputKind.TouchMove, fingerId, position));

    public static void TouchUp(int fingerId, Vector2 position) =>
        Reports.Enqueue(new RawInput(RawInputKind.TouchUp, fingerId, position));

    /// <summary>Finished text, typed or committed by an input method.</summary>
    public static void Text(string text) => Reports.Enqueue(new RawInput(RawInputKind.Text, Text: text));

    /// <summary>What the input method is composing; empty when it has stopped.</summary>
    public static void Composition(string text) => Reports.Enqueue(new RawInput(RawInputKind.Composition, Text: text));

    /// <summary>Ends every press of keys, buttons and fingers without a click. For when the window loses the focus.</summary>
    public static void ReleaseAll()
    {
        Echoes.Clear();
        Reports.Enqueue(new RawInput(RawInputKind.ReleaseAll));
    }

    internal static bool TryTake(out RawInput report) => Reports.TryDequeue(out report);

    internal static void Clear()
    {
        Reports.Clear();
        Echoes.Clear();
    }
}
