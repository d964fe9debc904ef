using System.Globalization;
using Msg;
using Tussle.Engine.Services;

namespace Tussle.Data.Settings;

/// <summary>Process-wide values: the login session, the download addresses and the time of installation.</summary>
public static class AppConst
{
    private const string InstallTimeKey = "APP_INSTALL_TIME";
    private const string InstallTimeFormat = "yyyyMMddHHmmss";

    private static DateTime? _installTime;

    static AppConst()
    {
        // The time is read from the settings, which a reset forgets too.
        EngineLoop.Resetting += () => _installTime = null;
    }

    /// <summary>A file whose text, if there is any, replaces the address of the balance server.</summary>
    public static string TestSvfCfgFilePath => Utility.PersistentDataPath + "/vrtqsvr.cfg";

    public static string KvServiceAppId { get; set; } = "";

    /// <summary>The key of the customer-service system. A secret: it must not be logged.</summary>
    public static string KvServiceAppKey { get; set; } = "";

    /// <summary>Sent with every further login, so that it continues the session. A secret: it must not be logged.</summary>
    public static string LoginSessionId { get; set; } = "";

    /// <summary>The player's id at the login channel.</summary>
    public static string AuthId { get; set; } = "";

    /// <summary>Whether the login screen logs in by itself after the update check.</summary>
    public static bool AccountAutoLogin { get; set; } = true;

    public static string CdnUrl { get; set; } = "";

    public static string ReserveCdnUrl { get; set; } = "";

    /// <summary>Gives the current login channel; the platform facade sets it.</summary>
    public static Func<int>? LoginChannelProvider { get; set; }

    /// <summary>The current login channel, a <see cref="CHANELTYPE"/> number.</summary>
    public static int LoginChannelType => LoginChannelProvider?.Invoke() ?? (int)CHANELTYPE.Guest;

    /// <summary>The local time of the first start on this device. The first read ever records it.</summary>
    public static DateTime InstallTime => _installTime ??= LoadInstallTime();

    public static TimeSpan InstallPassTime => DateTime.Now - InstallTime;

    public static void ClearSession()
    {
        DebugLogger.Log("ClearSession");
        LoginSessionId = "";
    }

    internal static DateTime LoadInstallTime()
    {
        string stored = SettingsStore.GetString(InstallTimeKey, "");
        if (DateTime.TryParseExact(stored, InstallTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime time))
        {
            return time;
        }

        DateTime now = DateTime.Now;
        SettingsStore.SetString(InstallTimeKey, now.ToString(InstallTimeFormat, CultureInfo.InvariantCulture));
        SettingsStore.Save();
        return now;
    }
}
