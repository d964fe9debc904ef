using System.Runtime.InteropServices;

namespace Tussle.Engine.Services;

/// <summary>How the device is connected, in the numbers that servers are told.</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    CarrierDataNetwork = 1,
    LocalAreaNetwork = 2,
}

/// <summary>What the game asks of the program that runs it, and what that program tells the game.</summary>
public static class Application
{
    public const int DefaultFrameRate = 30;

    /// <summary>The <see cref="SleepTimeout"/> that keeps the screen on.</summary>
    public const int NeverSleep = -1;

    /// <summary>The <see cref="SleepTimeout"/> that leaves it to the system.</summary>
    public const int SystemSleepSetting = -2;

    static Application()
    {
        EngineLoop.Resetting += Reset;
    }

    /// <summary>Raised with true when the game goes to the background and with false when it returns.</summary>
    public static event Action<bool>? PauseChanged;

    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    /// <summary>Idle seconds after which the screen may turn off.</summary>
    public static int SleepTimeout { get; set; } = SystemSleepSetting;

    /// <summary>Whether the game needs frames while it is in the background. A desktop window runs them either way.</summary>
    public static bool RunInBackground { get; set; }

    public static bool IsPaused { get; private set; }

    /// <summary>The window closes after the frame in which this turns true.</summary>
    public static bool IsQuitRequested { get; private set; }

    public static string DeviceName => Environment.MachineName;

    public static string DeviceModel => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>A desktop can always reach its own local server, so it never counts as unreachable.</summary>
    public static NetworkReachability InternetReachability { get; set; } = NetworkReachability.LocalAreaNetwork;

    /// <summary>Shows a web address in the player's browser and tells whether that worked. The host sets it.</summary>
    public static Func<Uri, bool>? UrlOpener { get; set; }

    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        SettingsStore.Save();
        PauseChanged?.Invoke(paused);
    }

    /// <summary>
    /// Asked when the player closes the window: true when the game put a question to the player instead, and the window stays
    /// open. The game sets it; without it a close quits.
    /// </summary>
    public static Func<bool>? CloseQuestion { get; set; }

    public static void Quit() => IsQuitRequested = true;

    /// <summary>The window's close is a request to quit, which the game may first put to the player; tells whether it quits.</summary>
    public static bool RequestClose()
    {
        if (CloseQuestion?.Invoke() == true)
        {
            return false;
        }

        Quit();
        return true;
    }

    /// <summary>Opens a web page. Addresses often come from a server, so anything but http and https is refused.</summary>
    public static bool OpenUrl(string? url)
    {
        if (!WebRequest.TryParseAddress(url, out var address))
        {
            Log.Warning("A link that is not a web address was not opened.");
            return false;
        }

        return UrlOpener?.Invoke(address) ?? false;
    }

    private static void Reset()
    {
        PauseChanged = null;
        TargetFrameRate = DefaultFrameRate;
        SleepTimeout = SystemSleepSetting;
        RunInBackground = false;
        IsPaused = false;
        IsQuitRequested = false;
        InternetReachability = NetworkReachability.LocalAreaNetwork;
        UrlOpener = null;
        CloseQuestion = null;
    }
}
