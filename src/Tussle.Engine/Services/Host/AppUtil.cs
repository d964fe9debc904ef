namespace Tussle.Engine.Services;

/// <summary>The permissions that the game asks the host for.</summary>
public enum PermissionType
{
    RECORD_AUDIO,
    COUNT,
}

/// <summary>The game's calls to its host application. Where no fallback is given, a failure reaches the caller.</summary>
public static class AppUtil
{
    /// <summary>The class that answers these calls on a phone.</summary>
    public const string AndroidClassName = "com.zorvane.vrtq.impl.AppUtil";

    /// <summary>The maker's own distribution channel.</summary>
    public const string OwnChannel = "kv";

    private static readonly string[] AndroidPermissions = ["android.permission.RECORD_AUDIO"];

    private static float? _notchHeight;

    static AppUtil()
    {
        EngineLoop.Resetting += Reset;
    }

    public static IHostHelper Helper { get; set; } = new StandInHostHelper(new HostSettings());

    /// <summary>
    /// The pixels that the UI must keep clear. Only very wide screens have a notch; the first answer holds for good.
    /// </summary>
    public static float GetNotchHeight() =>
        _notchHeight ??= Screen.Width > 2f * Screen.Height ? Ask(Helper.GetNotchHeight, fallback: 0) : 0;

    public static int GetVersionCode() => Helper.GetVersionCode();

    public static bool CheckPlatformPermission(PermissionType t)
    {
        var permission = AndroidPermissions.ElementAtOrDefault((int)t);
        return string.IsNullOrEmpty(permission) || Ask(() => Helper.CheckAndRequestPermission(permission), fallback: false);
    }

    public static string GetServerUrlPort() => Ask(Helper.GetServerUrlPort, fallback: "");

    public static string GetBuildChannelId() => Ask(Helper.GetBuildChannelId, OwnChannel);

    public static string GetDownloadChannelId() => Ask(Helper.GetDownloadChannelId, OwnChannel);

    public static string GetStatisticsAppId() => Ask(Helper.GetStatisticsAppId, fallback: "");

    public static string? GetWxShareConfig() => Ask(Helper.GetWxShareConfig, fallback: null);

    public static string? GetQqShareConfig() => Ask(Helper.GetQqShareConfig, fallback: null);

    /// <summary>Picture names separated by semicolons.</summary>
    public static string GetSplashList() => Helper.GetSplashList();

    public static void InstallApk(string localPath) => Helper.InstallAPK(localPath);

    /// <summary>Opens the host's feedback screen. The host is not told the user id.</summary>
    public static void ShowFeedBack(string text, string userid, string apiurl, string imurl, string language) =>
        Helper.ShowFeedBack(text, language, apiurl, imurl);

    public static void ForceExit() => Helper.ForceExit();

    private static T Ask<T>(Func<T> question, T fallback)
    {
        try
        {
            return question();
        }
        catch (Exception error)
        {
            Log.Warning($"The host did not answer: {error.Message}");
            return fallback;
        }
    }

    private static void Reset()
    {
        _notchHeight = null;
        Helper = new StandInHostHelper(new HostSettings());
    }
}
