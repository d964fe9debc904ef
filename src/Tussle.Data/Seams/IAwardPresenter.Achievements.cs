using Tussle.Data.Achievements;
using AchievementData = Tussle.Data.Achievements.AchievementData;

namespace Tussle.Data.Seams;

public partial interface IAwardPresenter
{
    /// <summary>Announces an achievement reached. Whoever shows it clears <see cref="AchievementMgr.IsShowing"/> once it is gone.</summary>
    void ShowAchievement(AchievementData achievement);

    /// <summary>Whether a question that waits for the player's answer stands open, such as whether to wear a skin just gained.</summary>
    bool IsQuestionOpen { get; }
}

public sealed partial class HeadlessAwardPresenter
{
    public List<uint> AnnouncedAchievements { get; } = [];

    /// <summary>A test opens a question by setting it, and answers it by clearing it.</summary>
    public bool IsQuestionOpen { get; set; }

    /// <summary>Nothing stays on screen, so the next announcement may follow.</summary>
    public void ShowAchievement(AchievementData achievement)
    {
        AnnouncedAchievements.Add(achievement.ID);
        AchievementMgr.Instance.IsShowing = false;
    }
}
