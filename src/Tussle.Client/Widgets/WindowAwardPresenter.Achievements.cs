using Tussle.Data.Achievements;
using AchievementData = Tussle.Data.Achievements.AchievementData;

namespace Tussle.Client.Widgets;

public sealed partial class WindowAwardPresenter
{
    public void ShowAchievement(AchievementData achievement) => UIPopupAchievement.Show(achievement);
}
