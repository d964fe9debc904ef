using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tussle.Desktop.Window;

/// <summary>
/// Notices that the game's window is gone under it, where it is shown through X11: destroyed by another program, by a
/// window manager that crashes or by a session that ends, or with the link to the X server itself. Such a window takes
/// no close message with it. Xlib's own answer to a request on a window that is gone, or to a lost link, is to print the
/// error and end the process at once, unsaved; the game hears of it here instead, and the window's loop ends it as a
/// close would, drawing nothing more: the software renderer, asked to draw on a window that is gone, works from sizes it
/// never got and crashes. A destroyed window is told of by the X server's event, which the loop hears before its next
/// frame, or by the error of a request made before the event was heard. Every other error goes on to the handler that
/// was there before.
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
    private static bool _isErrorHandlerInstalled;
    private static nuint _watchedWindow;
    private static volatile bool _isWindowGone;
    private static volatile bool _isDisplayLost;

    /// <summary>Whether the watched window no longer exists, destroyed or with the link to its display.</summary>
    public static bool IsWindowGone => _isWindowGone;

    /// <summary>
    /// Whether the link to the X server is lost. Nothing more can be asked of the display, and closing it ends the process at
    /// once.
    /// </summary>
    public static bool IsDisplayLost => _isDisplayLost;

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

        SDL_PropertiesID properties = SDL_GetWindowProperties(window);
        _watchedWindow = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        _isWindowGone = false;
        _isDisplayLost = false;
        SDL_SetX11EventHook(&OnEvent, 0);
        if (!_isErrorHandlerInstalled)
        {
            _isErrorHandlerInstalled = true;
            _previousHandler = XSetErrorHandler(&OnError);
        }

        // Xlib tells of a lost link to the first handler, then to the display's exit handler, whose own kind ends the process.
        // An Xlib older than the exit handler ends it after the first, whatever it does.
        try
        {
            XSetIOErrorExitHandler(SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0), &OnLinkLostExit, 0);
            _ = XSetIOErrorHandler(&OnLinkLost);
        }
        catch (EntryPointNotFoundException)
        {
            Log.Info("This system's Xlib ends the game at once if the link to the display is lost.");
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

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnLinkLost(nint display)
    {
        _isDisplayLost = true;
        _isWindowGone = true;
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLinkLostExit(nint display, nint userData)
    {
        // Returning, rather than ending the process, leaves the display dead: every later request on it does nothing, and the
        // window's loop ends the game.
    }

    [LibraryImport(X11Library)]
    private static partial delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> XSetErrorHandler(
        delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> handler);

    [LibraryImport(X11Library)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    [LibraryImport(X11Library)]
    private static partial void XSetIOErrorExitHandler(nint display, delegate* unmanaged[Cdecl]<nint, nint, void> handler, nint userData);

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
