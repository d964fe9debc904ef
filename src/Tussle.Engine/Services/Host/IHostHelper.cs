namespace Tussle.Engine.Services;

/// <summary>
/// What only the host application knows or can do. Any call may throw; <see cref="AppUtil"/> decides what follows.
/// </summary>
public interface IHostHelper
{
    float GetNotchHeight();

    /// <summary>How many pixels of the screen an on-screen keyboard covers.</summary>
    float GetKeyboardHeight();

    int GetVersionCode();

    bool CheckAndRequestPermission(string permission);

    string GetServerUrlPort();

    string GetBuildChannelId();

    string GetDownloadChannelId();

    string GetStatisticsAppId();

    string? GetWxShareConfig();

    string? GetQqShareConfig();

    string GetSplashList();

    void InstallAPK(string localPath);

    void ShowFeedBack(string text, string language, string apiurl, string imurl);

    void ForceExit();
}
