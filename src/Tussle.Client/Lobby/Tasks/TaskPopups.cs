namespace Tussle.Client.Lobby.Tasks;

/// <summary>The popups that the task window waits for or opens.</summary>
internal static class TaskPopups
{
    public static bool AwardPopupShows()
    {
        Pending.Call("UIPopupAward.IsVisable, which the task window waits out");
        return false;
    }

    public static void ShowChest(uint chestId, uint danLevel) => Pending.Call("UIPopupChest.Show(chestId, danLevel)");
}
