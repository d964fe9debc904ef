/*
 * Turns SDL events into calls on the engine's InputFeed, and keeps SDL's text input in step with
 * the engine's text field. The window's loop passes each polled event to Handle before the
 * engine's step, and calls FollowTextField after it, to follow the field as that step left it.
 * Held keys and fingers are remembered between events, so that a release matches its press.
 */
using System.Numerics;
using SDL;
using Tussle.Engine.Input;
using Tussle.Engine.Scene;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tussle.Desktop.Window;

/// <summary>Reports a window's input events to the engine, and runs the input method while a text field has the keyboard.</summary>
internal sealed unsafe class SdlInput(SDL_Window* window)
{
    private const double NanosecondsPerSecond = 1e9;

    /// <summary>What each held key was reported as; its release must match even if Ctrl was let go first.</summary>
    private readonly Dictionary<SDL_Scancode, KeyCode> _heldKeys = [];

    /// <summary>SDL's finger ids are arbitrary; the engine gets their places in this list.</summary>
    private readonly List<SDL_FingerID?> _fingers = [];

    private SDL_Rect _caret;

    private float PixelDensity => SDL_GetWindowPixelDensity(window);

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_KEY_DOWN:
                // A held key repeats its key-down event; TryAdd keeps the first translation, so
                // pressing Ctrl midway does not change the code.
                _heldKeys.TryAdd(e.key.scancode, KeyMap.Translate(e.key));
                InputFeed.KeyDown(_heldKeys[e.key.scancode]);
                break;
            case SDL_EVENT_KEY_UP when _heldKeys.Remove(e.key.scancode, out KeyCode key):
                InputFeed.KeyUp(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                InputFeed.Text(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                InputFeed.Composition(e.edit.GetText() ?? "");
                break;
            case SDL_EVENT_MOUSE_MOTION:
                InputFeed.MouseMove(ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                HandleButton(e.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputFeed.Wheel(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                InputFeed.MouseLeave();
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                HandleFinger(e.tfinger);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                // A key-up or finger motion that still arrives after this finds no entry and is
                // ignored.
                _heldKeys.Clear();
                _fingers.Clear();
                InputFeed.ReleaseAll();
                break;
        }
    }

    public void FollowTextField()
    {
        if (TextInput.IsActive)
        {
            PlaceCandidateList();
        }

        if (TextInput.IsActive != SDL_TextInputActive(window))
        {
            _ = TextInput.IsActive ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        }
    }

    /// <summary>
    /// SDL counts window units from the top, the engine pixels from the bottom: at density 2 and
    /// screen height 1000, y = 100 becomes 800.
    /// </summary>
    private Vector2 ToScreen(float x, float y) => new(x * PixelDensity, Screen.Height - y * PixelDensity);

    private void PlaceCandidateList()
    {
        // Undoes ToScreen, and also takes off the caret's height, because SDL wants the top edge:
        // at density 2 and screen height 1000, a caret at 300 that is 40 high gets y = 330 and h =
        // 20.
        SDL_Rect caret = new()
        {
            x = (int)(TextInput.CaretPosition.X / PixelDensity),
            y = (int)((Screen.Height - TextInput.CaretPosition.Y - TextInput.CaretHeight) / PixelDensity),
            w = 1,
            h = (int)(TextInput.CaretHeight / PixelDensity),
        };
        // SDL is told only when the caret has moved or changed height, not on each frame.
        if ((caret.x, caret.y, caret.h) != (_caret.x, _caret.y, _caret.h))
        {
            _caret = caret;
            SDL_SetTextInputArea(window, &caret, 0);
        }
    }

    private void HandleButton(in SDL_MouseButtonEvent e)
    {
        MouseButton? pressed = e.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
            _ => null,
        };
        if (pressed is not { } button)
        {
            return;
        }

        InputFeed.MouseButtonAt(button, e.down, ToScreen(e.x, e.y), e.timestamp / NanosecondsPerSecond);
    }

    private void HandleFinger(in SDL_TouchFingerEvent e)
    {
        // A touch pad reports fingers too, but moves the mouse with them.
        if (SDL_GetTouchDeviceType(e.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
        {
            return;
        }

        // Finger positions are fractions of the window, so they need no pixel density: e.y = 0.25
        // on a screen 1000 high becomes 750.
        Vector2 position = new Vector2(e.x, 1 - e.y) * Screen.Size;
        int id = _fingers.IndexOf(e.fingerID);
        if (e.type == SDL_EVENT_FINGER_DOWN)
        {
            InputFeed.TouchDown(id >= 0 ? id : AddFinger(e.fingerID), position);
        }
        else if (id >= 0 && e.type == SDL_EVENT_FINGER_MOTION)
        {
            InputFeed.TouchMove(id, position);
        }
        else if (id >= 0)
        {
            // The place is emptied rather than removed, so the other fingers keep their ids.
            _fingers[id] = null;
            InputFeed.TouchUp(id, position);
        }
    }

    /// <summary>
    /// Takes the lowest empty place, growing the list only when none is free: if finger 0 lifts
    /// while 1 stays down, the next finger becomes 0.
    /// </summary>
    private int AddFinger(SDL_FingerID finger)
    {
        if (!_fingers.Contains(null))
        {
            _fingers.Add(null);
        }

        int id = _fingers.IndexOf(null);
        _fingers[id] = finger;
        return id;
    }
}
