using Tussle.Data.Notices;

namespace Tussle.Data.Seams;

/// <summary>Keeps where a player would have been taken.</summary>
public sealed partial class HeadlessNavigator : INavigator
{
    public bool IsOnline { get; set; }

    /// <summary>For each log-out asked for, whether it included the platform account.</summary>
    public List<bool> Logouts { get; } = [];

    public List<(List<NoticeData> Notices, bool QuitOnClose)> NoticeWindows { get; } = [];

    public void LogOut(bool platformLogout)
    {
        IsOnline = false;
        Logouts.Add(platformLogout);
    }

    public void ShowNotices(List<NoticeData> notices, bool quitOnClose) => NoticeWindows.Add((notices, quitOnClose));
}
