using System.Buffers.Binary;
using System.Diagnostics;

namespace Tussle.EndToEnd.Support;

/// <summary>An Xvfb screen that the game's window fills exactly. Places are pixels from the upper left, colours are 0xRRGGBB.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    // The screen's file is an X window dump: a header, a colour table, then four bytes per pixel.
    private const int ColorCountOffset = 76;
    private const int BytesPerTableColor = 12;
    private const int BytesPerPixel = 4;
    private const int ColorTolerance = 3;
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(100);

    private readonly DirectoryInfo _folder;
    private const string WindowManagerReady = "ready";

    private readonly ChildProcess? _server;
    private readonly bool _readable;
    private ChildProcess? _windowManager;

    public VirtualDisplay()
        : this(Width, Height)
    {
    }

    /// <summary>A screen of another size than the window's, to see where the window goes on it; its pixels are not read.</summary>
    public VirtualDisplay(int width, int height)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Xvfb is only used on Linux.");
        _readable = (width, height) == (Width, Height);
        string screen = $"{width}x{height}x24";
        _folder = Directory.CreateTempSubdirectory("tussle-screen-");
        try
        {
            _server = new ChildProcess(null, "Xvfb", "-displayfd", "1", "-screen", "0", screen, "-fbdir", _folder.FullName, "-noreset");
            Name = ":" + (_server.Output.ReadLine() ?? throw new InvalidOperationException($"Xvfb did not start: {_server.Errors}"));
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public string Name { get; }

    /// <summary>
    /// Puts a window manager on the screen, as a desktop has one, and waits until it runs. It frames the windows and answers
    /// a window's requests, such as to fill the screen, in its own time.
    /// </summary>
    public void StartWindowManager()
    {
        _windowManager = new ChildProcess(Name, "openbox", "--startup", $"echo {WindowManagerReady}");
        string? line;
        do
        {
            line = _windowManager.Output.ReadLine();
        }
        while (line is not null && line != WindowManagerReady);

        Assert.True(line == WindowManagerReady, $"The window manager did not start: {_windowManager.Errors}");
    }

    /// <summary>Ends the X server under the programs on it, as a remote display drops or a session's server ends.</summary>
    public void End()
    {
        _server?.Terminate();
        _server?.WaitForExit();
    }

    /// <summary>
    /// Clicks at a pixel as a finger would, holding the button for a moment: xdotool's own click presses and lets go within a
    /// millisecond, which the windowing library under Xvfb hands on as two clicks.
    /// </summary>
    public void Click(int x, int y) => Input($"mousemove {x} {y} mousedown 1 sleep 0.06 mouseup 1");

    /// <summary>Runs xdotool, for example with "mousemove 10 20 mousedown 1".</summary>
    public void Input(string commands)
    {
        using ChildProcess xdotool = new(Name, "xdotool", commands.Split(' '));
        Assert.True(xdotool.WaitForExit() == 0, xdotool.Errors);
    }

    /// <summary>
    /// Asks the window manager to close the window of this title, as its close button or keys do: it sends the window the
    /// message to close. Tells whether the window manager had such a window to close.
    /// </summary>
    public bool AskToClose(string title)
    {
        using ChildProcess wmctrl = new(Name, "wmctrl", "-F", "-c", title);
        return wmctrl.WaitForExit() == 0;
    }

    /// <summary>
    /// Waits until a program's window of this title is on the screen and placed as <paramref name="expected"/> says, such as
    /// "0,0 1600x900", and returns what it was last seen as.
    /// </summary>
    public string WaitForPlace(ChildProcess program, string title, string expected)
    {
        string seen = "";
        SpinWait.SpinUntil(() => program.HasExited || (seen = PlaceOf(title)) == expected, ChildProcess.Patience);
        return seen;
    }

    /// <summary>Where a window of this title stands and how large it is ("530,180 1280x720"), or "" while there is none.</summary>
    public string PlaceOf(string title)
    {
        using ChildProcess xdotool = new(Name, "xdotool", "search", "--name", $"^{title}$", "getwindowgeometry", "--shell");
        Dictionary<string, string> values = [];
        while (xdotool.Output.ReadLine() is { } line)
        {
            if (line.Split('=', 2) is [string key, string value])
            {
                values[key] = value;
            }
        }

        xdotool.WaitForExit();
        return values.TryGetValue("X", out string? x) && values.TryGetValue("Y", out string? y)
            && values.TryGetValue("WIDTH", out string? width) && values.TryGetValue("HEIGHT", out string? height)
                ? $"{x},{y} {width}x{height}"
                : "";
    }

    public int ReadPixel(int x, int y)
    {
        AssertReadable();
        using FileStream dump = OpenDump();
        int firstPixel = BinaryPrimitives.ReadInt32BigEndian(ReadWord(0))
            + BinaryPrimitives.ReadInt32BigEndian(ReadWord(ColorCountOffset)) * BytesPerTableColor;
        return BinaryPrimitives.ReadInt32LittleEndian(ReadWord(firstPixel + (y * Width + x) * BytesPerPixel)) & 0xFFFFFF;

        byte[] ReadWord(int position)
        {
            byte[] word = new byte[4];
            dump.Position = position;
            dump.ReadExactly(word);
            return word;
        }
    }

    /// <summary>Reads the whole screen at once.</summary>
    public ScreenFrame Capture()
    {
        AssertReadable();
        byte[] dump;
        using (FileStream file = OpenDump())
        {
            dump = new byte[file.Length];
            file.ReadExactly(dump);
        }

        int firstPixel = BinaryPrimitives.ReadInt32BigEndian(dump)
            + BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(ColorCountOffset)) * BytesPerTableColor;
        int[] pixels = new int[Width * Height];
        for (int index = 0; index < pixels.Length; index++)
        {
            pixels[index] = BinaryPrimitives.ReadInt32LittleEndian(dump.AsSpan(firstPixel + index * BytesPerPixel)) & 0xFFFFFF;
        }

        return new ScreenFrame(pixels);
    }

    public bool Shows(int x, int y, int color)
    {
        int actual = ReadPixel(x, y);
        return ((int[])[0, 8, 16]).All(shift => Math.Abs(((actual >> shift) & 0xFF) - ((color >> shift) & 0xFF)) <= ColorTolerance);
    }

    /// <summary>Waits until a program has drawn a colour at a place.</summary>
    public void WaitForPixel(ChildProcess program, int x, int y, int color)
    {
        Stopwatch waited = Stopwatch.StartNew();
        SpinWait.SpinUntil(() => program.HasExited || Shows(x, y, color), ChildProcess.Patience);
        Assert.True(
            Shows(x, y, color), $"({x}, {y}) is {ReadPixel(x, y):X6} instead of {color:X6} after {waited.Elapsed}.\n{program.Errors}");
    }

    /// <summary>
    /// Waits until a program shows a landmark, and hands each frame that does not show it yet to <paramref name="meanwhile"/>.
    /// When it does not come, the last frame is kept as a picture and named in the failure.
    /// </summary>
    public ScreenFrame WaitFor(ChildProcess program, Landmark landmark, TimeSpan patience, Action<ScreenFrame>? meanwhile = null)
    {
        if (TryWaitFor(program, landmark, patience, out ScreenFrame frame, meanwhile))
        {
            return frame;
        }

        string picture = Keep(frame, landmark.Name);
        Assert.Fail($"{landmark} did not show within {patience}; the screen is in {picture}.\n{program.Errors}");
        return frame;
    }

    /// <summary>Waits as <see cref="WaitFor"/> does, and tells whether the landmark came.</summary>
    public bool TryWaitFor(
        ChildProcess program, Landmark landmark, TimeSpan patience, out ScreenFrame frame, Action<ScreenFrame>? meanwhile = null)
    {
        Stopwatch waited = Stopwatch.StartNew();
        while (true)
        {
            frame = Capture();
            if (landmark.IsOn(frame))
            {
                return true;
            }

            if (program.HasExited || waited.Elapsed > patience)
            {
                return false;
            }

            meanwhile?.Invoke(frame);
            Thread.Sleep(PollInterval);
        }
    }

    /// <summary>Saves a frame where a developer finds it after the run, and returns its path.</summary>
    public static string Keep(ScreenFrame frame, string name)
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "screens");
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, $"{string.Concat(name.Split(Path.GetInvalidFileNameChars()))}.png");
        frame.SaveAsPng(path);
        return path;
    }

    public void Dispose()
    {
        try
        {
            if (_windowManager is { HasExited: false })
            {
                _windowManager.Terminate();
                _windowManager.WaitForExit();
            }

            // Asked politely, the server removes its socket; one that does not end is killed.
            if (_server is { HasExited: false })
            {
                _server.Terminate();
                _server.WaitForExit();
            }
        }
        finally
        {
            _windowManager?.Dispose();
            _server?.Dispose();
            _folder.Delete(recursive: true);
        }
    }

    private void AssertReadable()
    {
        if (!_readable)
        {
            throw new InvalidOperationException($"Only a screen of {Width}x{Height} is read pixel by pixel.");
        }
    }

    private FileStream OpenDump() =>
        new(Path.Combine(_folder.FullName, "Xvfb_screen0"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
}
