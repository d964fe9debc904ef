using Tussle.Data.Achievements;
using AchievementData = Tussle.Data.Achievements.AchievementData;

namespace Tussle.Client.Widgets;

public sealed partial class WindowAwardPresenter
{
    public void ShowAchievement(AchievementData achievement)
    {
        Pending.Call("UIPopupAchievement.Show(achievement), which clears IsShowing when it closes, in place of the next line");
        AchievementMgr.Instance.IsShowing = false;
    }
}
