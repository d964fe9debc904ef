namespace Tussle.Engine.Scene;

/// <summary>What the game and the program that runs it ask of each other.</summary>
public static class Host
{
    public const int DefaultFrameRate = 60;

    /// <summary>The <see cref="SleepTimeout"/> that keeps the display awake.</summary>
    public const int NeverSleep = -1;

    static Host() => EngineLoop.Resetting += Reset;

    /// <summary>Raised with true when the window is minimised and with false when it returns. Frames go on meanwhile.</summary>
    public static event Action<bool>? PauseChanged;

    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    /// <summary>Seconds without input before the display may sleep. A desktop keeps its own time and only heeds <see cref="NeverSleep"/>.</summary>
    public static int SleepTimeout { get; set; }

    public static bool IsQuitting { get; private set; }

    public static bool IsPaused
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                PauseChanged?.Invoke(value);
            }
        }
    }

    /// <summary>Shows a web address in the system's browser and says whether that worked. The window supplies it.</summary>
    public static Func<Uri, bool>? Browser { get; set; }

    /// <summary>Ends the program after this frame.</summary>
    public static void Quit() => IsQuitting = true;

    /// <summary>Opens a link in the browser. Links come from servers, so anything but http and https is refused.</summary>
    public static bool OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || address.Scheme is not ("http" or "https"))
        {
            Log.Warning("A link that is no web address was not opened.");
            return false;
        }

        return Browser?.Invoke(address) ?? false;
    }

    private static void Reset()
    {
        PauseChanged = null;
        IsPaused = false;
        IsQuitting = false;
        TargetFrameRate = DefaultFrameRate;
        SleepTimeout = 0;
    }
}
