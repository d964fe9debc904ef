/*
 * Drains the queued reports once a frame and applies them in order to the keyboard, mouse, touch
 * and text state, which then stands until the next BeginFrame. Held buttons and fingers carry over
 * between frames, while presses, releases, wheel turns, edits and pointer steps are cleared first.
 * Pointers gathers the mouse, its left button and the fingers into one ordered list, so a reader
 * can replay what happened within the frame.
 */
using System.Numerics;

namespace Tussle.Engine.Input;

/// <summary>Turns the reports of <see cref="InputFeed"/> into the state that one frame sees.</summary>
public static class InputSystem
{
    private static readonly List<PointerInput> Pointers = [];

    /// <summary>What the mouse and the fingers did since the last frame, in order.</summary>
    public static IReadOnlyList<PointerInput> PointerInputs => Pointers;

    /// <summary>Whether any key or mouse button is held or a finger is on the screen, whatever the UI makes of it.</summary>
    public static bool AnyKeyOrTouch => Keyboard.AnyHeld || Mouse.AnyHeld || Touchscreen.Count > 0 || Touchscreen.WasTouched;

    /// <summary>The first step of every frame.</summary>
    public static void BeginFrame()
    {
        Keyboard.Keys.BeginFrame();
        Mouse.Buttons.BeginFrame();
        Mouse.Wheel = Vector2.Zero;
        Touchscreen.WasTouched = false;
        TextInput.FrameEdits.Clear();
        // Read before anything in this frame can switch typing off, so a field that lets go at
        // Return still counts as having had that key.
        TextInput.HadKeyboardThisFrame = TextInput.IsActive;
        Pointers.Clear();

        while (InputFeed.TryTake(out RawInput report))
        {
            Apply(report);
        }
    }

    /// <summary>Back to untouched devices, for a fresh engine.</summary>
    public static void Reset()
    {
        // Emptying the queue first leaves BeginFrame nothing to apply; it then wipes the releases
        // and cancels that ReleaseAll has just recorded.
        InputFeed.Clear();
        ReleaseAll();
        BeginFrame();
        Mouse.Position = Vector2.Zero;
        Mouse.IsOverWindow = false;
        TextInput.IsActive = false;
        TextInput.HadKeyboardThisFrame = false;
    }

    private static void Apply(in RawInput report)
    {
        switch (report.Kind)
        {
            case RawInputKind.KeyDown:
                PressKey((KeyCode)report.Code);
                break;
            case RawInputKind.KeyUp:
                Keyboard.Keys.Set((KeyCode)report.Code, down: false);
                break;
            case RawInputKind.MouseMove:
                Mouse.Position = report.Position;
                Mouse.IsOverWindow = true;
                AddMove(Mouse.PointerId, report.Position);
                break;
            case RawInputKind.MouseDown or RawInputKind.MouseUp:
                SetMouseButton((MouseButton)report.Code, report.Kind == RawInputKind.MouseDown);
                break;
            case RawInputKind.MouseLeave:
                Mouse.IsOverWindow = false;
                break;
            case RawInputKind.Wheel:
                // Reports within a frame add up: 1 notch and then 2 make 3.
                Mouse.Wheel += report.Position;
                break;
            case RawInputKind.TouchDown:
                Touchscreen.Place(report.Code, report.Position);
                Pointers.Add(new PointerInput(report.Code, PointerAction.Down, report.Position));
                break;
            // Moves and lifts of a finger that is not down are dropped, as after ReleaseAll. Lift
            // relies on this, since it removes at the index found and -1 would throw.
            case RawInputKind.TouchMove when Touchscreen.IndexOf(report.Code) >= 0:
                Touchscreen.Place(report.Code, report.Position);
                AddMove(report.Code, report.Position);
                break;
            case RawInputKind.TouchUp when Touchscreen.IndexOf(report.Code) >= 0:
                Touchscreen.Lift(report.Code);
                Pointers.Add(new PointerInput(report.Code, PointerAction.Up, report.Position));
                break;
            case RawInputKind.Text:
                TextInput.FrameEdits.Add(new TextEdit(TextEditKind.Text, report.Text));
                break;
            case RawInputKind.Composition:
                TextInput.FrameEdits.Add(new TextEdit(TextEditKind.Composition, report.Text));
                break;
            case RawInputKind.ReleaseAll:
                ReleaseAll();
                break;
        }
    }

    private static void PressKey(KeyCode key)
    {
        // The key is set before the modifiers are read, so pressing Shift yields an edit that
        // already carries Shift. An auto-repeat changes no key state but still adds its edit.
        Keyboard.Keys.Set(key, down: true);
        TextInput.FrameEdits.Add(new TextEdit(TextEditKind.Key, "", key, Keyboard.Shift, Keyboard.Shortcut));
    }

    private static void SetMouseButton(MouseButton button, bool down)
    {
        // Set runs for every button, but only a real change of the left one becomes a pointer
        // step, placed where the last applied move left the mouse.
        if (Mouse.Buttons.Set(button, down) && button == MouseButton.Left)
        {
            Pointers.Add(new PointerInput(Mouse.PointerId, down ? PointerAction.Down : PointerAction.Up, Mouse.Position));
        }
    }

    // A fast mouse reports a thousand moves a second, and each would cost a hit test: a run of them is one move.
    private static void AddMove(int pointerId, Vector2 position)
    {
        // Only the last entry is replaced, so moves never merge across a press: move A, move B,
        // down, move C becomes move B, down, move C.
        if (Pointers.Count > 0 && Pointers[^1].Action == PointerAction.Move && Pointers[^1].PointerId == pointerId)
        {
            Pointers.RemoveAt(Pointers.Count - 1);
        }

        Pointers.Add(new PointerInput(pointerId, PointerAction.Move, position));
    }

    private static void ReleaseAll()
    {
        // Cancels are built from what is still held, so they must be added before the devices are
        // cleared below.
        if (Mouse.IsHeld(MouseButton.Left))
        {
            Pointers.Add(new PointerInput(Mouse.PointerId, PointerAction.Cancel, Mouse.Position));
        }

        foreach (Touch touch in Touchscreen.Touches)
        {
            Pointers.Add(new PointerInput(touch.FingerId, PointerAction.Cancel, touch.Position));
        }

        Keyboard.Keys.ReleaseAll();
        Mouse.Buttons.ReleaseAll();
        Touchscreen.LiftAll();
    }
}
