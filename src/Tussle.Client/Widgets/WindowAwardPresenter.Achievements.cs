using Tussle.Data.Achievements;
using AchievementData = Tussle.Data.Achievements.AchievementData;

namespace Tussle.Client.Widgets;

public sealed partial class WindowAwardPresenter
{
    public void ShowAchievement(AchievementData achievement) => UIPopupAchievement.Show(achievement);

    /// <summary>A message box, or the offers to put on what was just gained, whose questions follow one another.</summary>
    public bool IsQuestionOpen =>
        UIShowQuickUse.HasInstance || (UIPopupDialog.HasInstance && UIPopupDialog.Instance.Node.ActiveSelf);
}
