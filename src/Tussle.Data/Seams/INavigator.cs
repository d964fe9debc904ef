using Tussle.Data.Notices;

namespace Tussle.Data.Seams;

/// <summary>How the data layer asks where the player is, and takes them to another state or window.</summary>
public partial interface INavigator
{
    /// <summary>Whether the online state is the active one.</summary>
    bool IsOnline { get; }

    /// <summary>Leaves the online state, if it is active, for the start screen.</summary>
    void LogOut(bool platformLogout);

    /// <summary>Opens the notice window; with <paramref name="quitOnClose"/>, closing it ends the program.</summary>
    void ShowNotices(List<NoticeData> notices, bool quitOnClose);
}
