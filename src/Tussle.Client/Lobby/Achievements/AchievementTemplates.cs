namespace Tussle.Client.Lobby.Achievements;

/// <summary>The achievements page and its two kinds of tab.</summary>
internal static class AchievementTemplates
{
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIHallAchievement>();
        Templates.Register<UIHallAchievementOV>();
        Templates.Register<UIHallAchievementOther>();
    }
}
