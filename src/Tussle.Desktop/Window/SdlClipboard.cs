/*
 * Passes the engine's clipboard text to and from SDL, reading null as an empty string.
 */
using Tussle.Engine.Input;
using static SDL.SDL3;

namespace Tussle.Desktop.Window;

/// <summary>The system's clipboard.</summary>
internal sealed class SdlClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
