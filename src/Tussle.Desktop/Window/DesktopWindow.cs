using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;
using Tussle.Desktop.Graphics;
using Tussle.Engine.Input;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;
using Tussle.Engine.Services;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tussle.Desktop.Window;

/// <summary>The native window with its GL context. While it exists, the engine draws with it and uses the system's clipboard.</summary>
public sealed unsafe class DesktopWindow : IDisposable
{
    private const string Title = "Tussle";
    private const int MinWidth = 640;
    private const int MinHeight = 360;
    private const int MaxFrameRate = 240;

    /// <summary>How much of a large display's width or height the window takes as it opens.</summary>
    private const float ShareOfALargeDisplay = 0.8f;

    private const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly SdlInput _input;
    private readonly GlDevice _device;
    private readonly string? _fullScreenMark;
    private bool _isConnected;

    // Where the window stood before it was stretched over its display by hand, because no window manager took the hint.
    private SDL_Rect _windowedBounds;
    private bool _fillsByHand;

    /// <param name="visible">A hidden window serves for drawing off the screen.</param>
    /// <param name="connect">
    /// Whether the window gives the engine its device, clipboard and size at once. Without it, the engine may go on with other
    /// work on another core while the window opens, and <see cref="Connect"/> does that once it is done.
    /// </param>
    /// <param name="fullScreenMark">
    /// A file that stands while the window fills its display, so that a window which filled it when the game closed fills it
    /// again at the next start; without one, the window always opens as a window.
    /// </param>
    /// <exception cref="DisplayException">There is no display, or no OpenGL 3.3.</exception>
    public DesktopWindow(bool visible = true, bool connect = true, string? fullScreenMark = null)
    {
        StartVideo();
        (int width, int height) = FindOpeningSize();
        _window = SDL_CreateWindow(Title, width, height, visible ? Style : Style | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        if (_context is null)
        {
            throw new DisplayException($"Tussle needs OpenGL 3.3, which this system does not offer ({SDL_GetError()}).");
        }

        X11WindowWatch.Watch(_window);
        SDL_SetWindowMinimumSize(_window, MinWidth, MinHeight);
        SDL_GL_SetSwapInterval(1);
        _input = new SdlInput(_window);
        _device = new GlDevice(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
        _fullScreenMark = fullScreenMark;
        if (visible && File.Exists(fullScreenMark))
        {
            SwitchFullscreen();
        }

        if (connect)
        {
            Connect();
        }
    }

    /// <summary>Makes the window the engine's: it draws on its device, uses the system's clipboard and takes its size.</summary>
    public void Connect()
    {
        if (_isConnected)
        {
            return;
        }

        _isConnected = true;
        RenderSystem.Device = _device;
        Clipboard.Device = new SdlClipboard();
        MatchScreenSize();
    }

    /// <summary>
    /// Readies the graphics driver for the first frame, for a window that waits for the game before its frames begin: that
    /// frame's first atlas page and first draw are then ready. Nothing is shown.
    /// </summary>
    public void WarmUp()
    {
        (int width, int height) = RenderSystem.FirstAtlasPageSize;
        _device.WarmUp(width, height);
    }

    /// <summary>Runs frames until the window is closed or the game quits.</summary>
    public void Run()
    {
        Connect();
        using PosixSignalRegistration interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOnSignal);
        using PosixSignalRegistration termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOnSignal);

        // Real time goes on from where any stepped frames have left it.
        FramePacer pacer = new();
        double start = Clock.RealTime;
        Clock.RealTimeSource = () => start + pacer.Now;
        while (!Application.IsQuitRequested)
        {
            float seconds = pacer.WaitForFrame(
                Application.TargetFrameRate > 0 ? Application.TargetFrameRate : MaxFrameRate, EngineLoop.HasNews);
            PollEvents();
            if (X11WindowWatch.IsWindowGone)
            {
                // Gone from outside, the window took no close message with it, and nothing more may be drawn on it.
                Log.Warning(X11WindowWatch.IsDisplayLost
                    ? "The link to the display was lost, so the game closes."
                    : "The window was destroyed from outside, so the game closes.");
                Application.Quit();
                break;
            }

            MatchScreenSize();
            RenderSystem.IsPaused = Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED);
            EngineLoop.Step(seconds);
            _input.FollowTextField();
            FollowSleepTimeout();

            // Some systems make a hidden window wait for a refresh that never comes, and a battle must go on.
            if (!RenderSystem.IsPaused)
            {
                SDL_GL_SwapWindow(_window);
            }
        }
    }

    public void Dispose()
    {
        if (_isConnected)
        {
            RenderSystem.Device = null;
        }

        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);

        // Closing a display whose link is lost ends the process at once, before the game has let go of the sound device.
        if (!X11WindowWatch.IsDisplayLost)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        }

        X11WindowWatch.Forget();
    }

    private static void StartVideo()
    {
        // The game tells fingers and the mouse apart, and draws what an input method is composing itself.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition"u8);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new DisplayException("Tussle needs a display to open its window on, and found none.");
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>
    /// The default size, enlarged on a display much larger than it, so that the window takes as much of it as the default does
    /// of a 1600 × 900 one, and where the system counts windows in pixels of a dense display; as far as that fits.
    /// </summary>
    private static (int Width, int Height) FindOpeningSize()
    {
        SDL_DisplayID display = SDL_GetPrimaryDisplay();
        SDL_Rect usable;
        float scale = 1;
        if (SDL_GetDisplayUsableBounds(display, &usable))
        {
            float fitting = MathF.Min((float)usable.w / Screen.DefaultWidth, (float)usable.h / Screen.DefaultHeight);
            float wanted = MathF.Max(MathF.Max(1, SDL_GetDisplayContentScale(display)), fitting * ShareOfALargeDisplay);
            scale = MathF.Min(wanted, fitting);
        }

        return ((int)(Screen.DefaultWidth * scale), (int)(Screen.DefaultHeight * scale));
    }

    /// <summary>The first signal lets the game save and close; a second ends it at once.</summary>
    private static void QuitOnSignal(PosixSignalContext signal)
    {
        signal.Cancel = !Application.IsQuitRequested;
        Application.Quit();
    }

    private static void FollowSleepTimeout()
    {
        bool maySleep = Application.SleepTimeout != Application.NeverSleep;
        if (maySleep != SDL_ScreenSaverEnabled())
        {
            _ = maySleep ? SDL_EnableScreenSaver() : SDL_DisableScreenSaver();
        }
    }

    private bool Has(SDL_WindowFlags anyOf) => (SDL_GetWindowFlags(_window) & anyOf) != 0;

    private void MatchScreenSize()
    {
        int width;
        int height;
        if (SDL_GetWindowSizeInPixels(_window, &width, &height) && width > 0 && height > 0)
        {
            Screen.Resize(width, height);
        }
    }

    private void PollEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            _input.Handle(e);
            switch (e.Type)
            {
                case SDL_EVENT_QUIT when !Application.IsQuitRequested:
                    // The log shows that a close was heard, at whatever step of the start or the game it came.
                    Log.Info(Application.RequestClose()
                        ? "The game is asked to close, so it closes."
                        : "The game is asked to close while a battle would end with it, and asks the player first.");
                    break;
                case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                    Application.SetPaused(e.Type == SDL_EVENT_WINDOW_MINIMIZED);
                    break;
                case SDL_EVENT_KEY_DOWN when e.key.scancode == SDL_Scancode.SDL_SCANCODE_F11 && !e.key.repeat:
                    ToggleFullscreen();
                    break;
            }
        }
    }

    /// <summary>Fills the display or goes back to a window, and keeps the mark of which it does for the next start.</summary>
    private void ToggleFullscreen() => RememberFullscreen(SwitchFullscreen());

    /// <summary>
    /// Fills the display or goes back to a window. The fullscreen state is only a request to the window manager; where
    /// none answers it, the window is stretched over its display itself, and put back where it stood on the way out.
    /// </summary>
    /// <returns>Whether the window fills the display now. A window manager takes the way back to a window in its own time,
    /// so the window's flags may still say it fills the display just after it was asked to leave it.</returns>
    private bool SwitchFullscreen()
    {
        if (_fillsByHand)
        {
            LeaveHandFill();
            return false;
        }

        if (Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN))
        {
            SDL_SetWindowFullscreen(_window, false);
            return false;
        }

        _windowedBounds = WindowBounds();
        SDL_SetWindowFullscreen(_window, true);
        SDL_SyncWindow(_window);
        if (FillsDisplay())
        {
            return true;
        }

        SDL_SetWindowFullscreen(_window, false);
        SDL_SyncWindow(_window);
        FillByHand();
        return _fillsByHand;
    }

    private void RememberFullscreen(bool fills)
    {
        if (_fullScreenMark is null)
        {
            return;
        }

        try
        {
            if (fills)
            {
                File.WriteAllBytes(_fullScreenMark, []);
            }
            else
            {
                File.Delete(_fullScreenMark);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Whether the window fills the screen cannot be kept in {_fullScreenMark}: {exception.Message}");
        }
    }

    private void FillByHand()
    {
        SDL_Rect display;
        if (!SDL_GetDisplayBounds(SDL_GetDisplayForWindow(_window), &display))
        {
            return;
        }

        SDL_SetWindowBordered(_window, false);
        SDL_SetWindowPosition(_window, display.x, display.y);
        SDL_SetWindowSize(_window, display.w, display.h);
        SDL_SyncWindow(_window);
        _fillsByHand = true;
    }

    private void LeaveHandFill()
    {
        SDL_SetWindowBordered(_window, true);
        SDL_SetWindowSize(_window, _windowedBounds.w, _windowedBounds.h);
        SDL_SetWindowPosition(_window, _windowedBounds.x, _windowedBounds.y);
        SDL_SyncWindow(_window);
        _fillsByHand = false;
    }

    private bool FillsDisplay()
    {
        SDL_Rect display;
        SDL_Rect window = WindowBounds();
        return SDL_GetDisplayBounds(SDL_GetDisplayForWindow(_window), &display)
            && window.x == display.x && window.y == display.y && window.w >= display.w && window.h >= display.h;
    }

    private SDL_Rect WindowBounds()
    {
        SDL_Rect bounds;
        SDL_GetWindowPosition(_window, &bounds.x, &bounds.y);
        SDL_GetWindowSize(_window, &bounds.w, &bounds.h);
        return bounds;
    }
}
