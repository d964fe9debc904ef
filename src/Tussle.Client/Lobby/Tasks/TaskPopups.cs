namespace Tussle.Client.Lobby.Tasks;

/// <summary>The popups that the task window waits for or opens.</summary>
internal static class TaskPopups
{
    public static bool AwardPopupExists() => UIPopupAward.HasInstance;

    public static bool AwardPopupShows() => UIPopupAward.IsVisable;

    public static void ShowChest(uint chestId, uint danLevel) => UIPopupChest.Show(chestId, danLevel);
}
