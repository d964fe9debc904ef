using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tussle.Desktop.Window;

/// <summary>
/// Notices that the X server has destroyed the game's window under it, as when another program closes it from outside, a
/// window manager crashes or a session ends; such a window takes no close message with it. The server tells of it as an
/// event, which the window's loop hears before its next frame, and the game then ends as a close would, drawing nothing
/// more: the software renderer, asked to draw on a window that is gone, works from sizes it never got and crashes. A
/// request on the window made before the event was heard fails, and Xlib's own answer to that is to print the error and
/// end the process at once, unsaved; such an error is taken as the same news here instead. Every other error goes on to
/// the handler that was there before.
/// </summary>
internal static unsafe partial class X11WindowWatch
{
    private const string X11Library = "libX11.so.6";

    // Xlib's code for the event that tells of a destroyed window.
    private const int DestroyNotify = 17;

    // Xlib's error codes for a request on a window, or on a drawable, that does not exist.
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> _previousHandler;
    private static bool _isHandlerInstalled;
    private static nuint _watchedWindow;
    private static volatile bool _isWindowGone;

    /// <summary>Whether the X server has told that the watched window no longer exists.</summary>
    public static bool IsWindowGone => _isWindowGone;

    /// <summary>
    /// Watches the window from now on, where it is shown through X11; elsewhere it does nothing. Called once the window has its
    /// GL context, for making one puts error handlers of its own in place for a moment.
    /// </summary>
    public static void Watch(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
        {
            return;
        }

        _watchedWindow = (nuint)SDL_GetNumberProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        _isWindowGone = false;
        SDL_SetX11EventHook(&OnEvent, 0);
        if (!_isHandlerInstalled)
        {
            _isHandlerInstalled = true;
            _previousHandler = XSetErrorHandler(&OnError);
        }
    }

    /// <summary>
    /// Stops watching, once the window is destroyed and the display closed: the errors that destroying a window which is gone
    /// brings are told only as the display is closed. The error handler stays, and passes every error on from then.
    /// </summary>
    public static void Forget()
    {
        SDL_SetX11EventHook(null, 0);
        _watchedWindow = 0;
        _isWindowGone = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnEvent(nint userData, nint xEvent)
    {
        DestroyWindowEvent* destroyed = (DestroyWindowEvent*)xEvent;
        if (_watchedWindow != 0 && destroyed->Type == DestroyNotify && destroyed->Window == _watchedWindow)
        {
            _isWindowGone = true;
        }

        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, XErrorEvent* error)
    {
        // Nothing may be asked of the display from here: the window's loop reads the news.
        if (_watchedWindow != 0 && error->ResourceId == _watchedWindow && error->ErrorCode is BadWindow or BadDrawable)
        {
            _isWindowGone = true;
            return 0;
        }

        return _previousHandler is null ? 0 : _previousHandler(display, error);
    }

    [LibraryImport(X11Library)]
    private static partial delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> XSetErrorHandler(
        delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> handler);

    /// <summary>The start of Xlib's event record as a destroyed window's event fills it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct DestroyWindowEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Event;
        public nuint Window;
    }

    /// <summary>Xlib's description of an error, as it hands it to the handler.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
