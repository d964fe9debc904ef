using System.Text.Json.Serialization;

namespace Tussle.Engine.Services;

/// <summary>The answers that a phone's host application would give. The desktop keeps them in a file.</summary>
public sealed class HostSettings
{
    /// <summary>Comes with the build, so it is not kept in the file.</summary>
    [JsonIgnore]
    public int VersionCode = 1;

    public float NotchHeight;
    public bool PermissionsGranted = true;
    public string ServerUrlPort = "";
    public string BuildChannelId = AppUtil.OwnChannel;
    public string DownloadChannelId = AppUtil.OwnChannel;
    public string StatisticsAppId = "";
    public string WxShareConfig = "";
    public string QqShareConfig = "";
    public string SplashList = "";
}

/// <summary>Stands in for the phone's host application on a desktop and without a window.</summary>
public class StandInHostHelper(HostSettings settings) : IHostHelper
{
    public float GetNotchHeight() => settings.NotchHeight;

    public float GetKeyboardHeight() => 0;

    public int GetVersionCode() => settings.VersionCode;

    public bool CheckAndRequestPermission(string permission) => settings.PermissionsGranted;

    public string GetServerUrlPort() => settings.ServerUrlPort;

    public string GetBuildChannelId() => settings.BuildChannelId;

    public string GetDownloadChannelId() => settings.DownloadChannelId;

    public string GetStatisticsAppId() => settings.StatisticsAppId;

    public string? GetWxShareConfig() => settings.WxShareConfig;

    public string? GetQqShareConfig() => settings.QqShareConfig;

    public string GetSplashList() => settings.SplashList;

    public void InstallAPK(string localPath) => throw new NotSupportedException("A phone package cannot be installed here.");

    public void ShowFeedBack(string text, string language, string apiurl, string imurl) =>
        throw new NotSupportedException("The feedback screen exists on phones only.");

    public void ForceExit() => Application.Quit();
}
