/*
 * Turns an SDL key event into the engine's key code, by one of two routes. With Ctrl or the system
 * key held, a key that prints a letter from A to Z goes by that letter; any other press goes by
 * its scancode through the table. SdlInput asks for the code when a key goes down and keeps the
 * answer for the release.
 */
using SDL;
using Tussle.Engine.Input;
using static SDL.SDL_Scancode;

namespace Tussle.Desktop.Window;

/// <summary>From SDL's keys to the engine's.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Keys count by their place, so that WASD suits any layout; shortcuts such as Ctrl+A count by the letter printed.
    /// </summary>
    public static KeyCode Translate(in SDL_KeyboardEvent key)
    {
        bool isShortcut = (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        // On a French layout, the key that prints A sits at the place of Q: with Ctrl it gives A +
        // 0, without it Q.
        return isShortcut && key.key is >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z
            ? KeyCode.A + (int)(key.key - SDL_Keycode.SDLK_A)
            : Translate(key.scancode);
    }

    /// <summary>
    /// Ranges map by offset, so the engine's members must run in the same order without gaps:
    /// scancode 3 gives Alpha1 + 2. SDL numbers 0 after 9, so zero needs its own arm.
    /// </summary>
    private static KeyCode Translate(SDL_Scancode code) => code switch
    {
        >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => KeyCode.A + (code - SDL_SCANCODE_A),
        >= SDL_SCANCODE_1 and <= SDL_SCANCODE_9 => KeyCode.Alpha1 + (code - SDL_SCANCODE_1),
        >= SDL_SCANCODE_KP_1 and <= SDL_SCANCODE_KP_9 => KeyCode.Keypad1 + (code - SDL_SCANCODE_KP_1),
        SDL_SCANCODE_0 => KeyCode.Alpha0,
        SDL_SCANCODE_KP_0 => KeyCode.Keypad0,
        SDL_SCANCODE_KP_ENTER => KeyCode.KeypadEnter,
        SDL_SCANCODE_BACKSPACE => KeyCode.Backspace,
        SDL_SCANCODE_TAB => KeyCode.Tab,
        SDL_SCANCODE_RETURN => KeyCode.Return,
        SDL_SCANCODE_ESCAPE => KeyCode.Escape,
        SDL_SCANCODE_SPACE => KeyCode.Space,
        SDL_SCANCODE_DELETE => KeyCode.Delete,
        SDL_SCANCODE_UP => KeyCode.UpArrow,
        SDL_SCANCODE_DOWN => KeyCode.DownArrow,
        SDL_SCANCODE_LEFT => KeyCode.LeftArrow,
        SDL_SCANCODE_RIGHT => KeyCode.RightArrow,
        SDL_SCANCODE_HOME => KeyCode.Home,
        SDL_SCANCODE_END => KeyCode.End,
        SDL_SCANCODE_F11 => KeyCode.F11,
        SDL_SCANCODE_LSHIFT => KeyCode.LeftShift,
        SDL_SCANCODE_RSHIFT => KeyCode.RightShift,
        SDL_SCANCODE_LCTRL => KeyCode.LeftControl,
        SDL_SCANCODE_RCTRL => KeyCode.RightControl,
        SDL_SCANCODE_LALT => KeyCode.LeftAlt,
        SDL_SCANCODE_RALT => KeyCode.RightAlt,
        SDL_SCANCODE_LGUI => KeyCode.LeftCommand,
        SDL_SCANCODE_RGUI => KeyCode.RightCommand,
        _ => KeyCode.Other,
    };
}
