using System.Globalization;
using Tussle.Battle.Modes;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The words and the picture that explain a mode.</summary>
public static class ModeDescriptions
{
    public static string BlockKey(int mode) => $"UI/Battle/ModeDesc/UIModeDesc{mode}";

    /// <summary>The mode in one line. A mode whose sides differ has a line for each camp.</summary>
    public static string Target(int mode, uint camp) => WithFigures(mode, FirstText($"ModeTarget_{mode}", $"ModeTarget_{mode}_{camp}"));

    /// <summary>Fills the slots with the goals of one camp, and hides those left over.</summary>
    public static void ShowGoals(Text[] slots, int mode, uint camp)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            ShowGoal(slots[i], WithFigures(mode, FirstText(GoalKey(mode, 0, i), GoalKey(mode, camp, i))));
        }
    }

    /// <summary>Outside a battle: the goals that all share, then those of each camp, as far as the slots go.</summary>
    public static void ShowGoalsOfAllCamps(Text[] slots, int mode)
    {
        List<string> goals = [];
        for (uint camp = 0; camp <= 2; camp++)
        {
            goals.AddRange(slots.Select((_, i) => WithFigures(mode, Localization.GetText(GoalKey(mode, camp, i)))).Where(goal => goal.Length > 0));
        }

        for (int i = 0; i < slots.Length; i++)
        {
            ShowGoal(slots[i], i < goals.Count ? goals[i] : "");
        }
    }

    internal static Node BuildBlock(int mode) =>
        Anchor(
            "Block",
            Rays(210).At(Alignment.MiddleCenter),
            Glow(170, Palette.Gold.WithAlpha(0.5f)).At(Alignment.MiddleCenter),
            Icon($"Icons/Mode/{mode}", 120).At(Alignment.MiddleCenter)).At(Alignment.MiddleCenter);

    private static string GoalKey(int mode, uint camp, int index) => $"GameModeTarget_{mode}_{camp}_{index + 1}";

    private static string FirstText(string key, string fallbackKey) =>
        Localization.GetText(key) is { Length: > 0 } text ? text : Localization.GetText(fallbackKey);

    /// <summary>
    /// A gem race's words name the gems that start a camp's count-down ({0}) and the seconds that it runs ({1}), as the mode's
    /// settings have them: nothing else in the battle says how many are enough.
    /// </summary>
    private static string WithFigures(int mode, string text) =>
        GameConfig.Instance.GetModeConfig((GameMode)mode) is CrystalRaceConfig race
            ? string.Format(CultureInfo.InvariantCulture, text, race.CountDownScore, race.CountDownTimeSec)
            : text;

    private static void ShowGoal(Text slot, string goal)
    {
        slot.Value = goal;
        slot.Shown(goal.Length > 0);
    }
}
