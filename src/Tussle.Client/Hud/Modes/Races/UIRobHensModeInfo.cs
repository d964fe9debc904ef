/*
 * Draws the hen race as one score bar for each camp, with a line under them for the goal.
 * BuildLayout makes the texts and bars, Initialize decides once whether the goal line is fixed or
 * counts down, and OnLateUpdate refreshes it all from the battle context. On the way it also gives
 * two spoken hints: one, repeated at intervals, when the hero's hands are full, and one, given
 * once, when a camp nears the winning score.
 */
using Tussle.Battle.Modes;
using static Tussle.Client.Hud.ModeKit;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The camps' way to the winning score in the hen race.</summary>
[GameMode(GameMode.RobHens)]
[ResourceConfig("UI/Battle/Mode/UIRobHensModeInfo")]
public sealed class UIRobHensModeInfo : ScoreRacePanel<UIRobHensModeInfo>
{
    private const float WarningSeconds = 5;
    private const int EnemyCampType = 2;

    public Slider[] RatioSlider = [];

    /// <summary>
    /// The score that wins, under the bar: the bars alone do not say how far the race goes. With no clock on the screen it also
    /// counts down the time left until the side ahead wins, since the race ends then short of its score.
    /// </summary>
    public Text GoalText = null!;

    private Reminder _handsFull;
    private bool _showWarning;

    protected override bool IsOwnModesBattle => GameStuff.GameContext is RobHensModeContext;

    public override Node BuildLayout()
    {
        ScoreText = [Score(), Score()];
        // The index that Select passes is the side, so the texts must exist first and stand in the
        // order of OwnSide and EnemySide.
        RatioSlider = [.. ScoreText.Select((score, side) => CampBar(side, score))];
        GoalText = Text("Goal", TextSize.Small);
        return Layer(nameof(UIRobHensModeInfo),
            TopBar(RatioSlider[OwnSide], ModeIcon(GameMode.RobHens, 40), RatioSlider[EnemySide]),
            StateTag("Goal", GoalText, Palette.PanelShade, ModeIcon(GameMode.RobHens, 20)).Shown()
                .At(Alignment.UpperCenter, 0, BelowBar - 4).SteppingAsideOffNames());
    }

    protected override void Initialize()
    {
        if (GameConfig.Instance.RobHensMode is not { } config)
        {
            return;
        }

        // Without a time limit the line never changes and is written just once; otherwise the
        // seconds are split for the text, 125 becoming 2 and 5.
        if (!HasTimeLimit)
        {
            GoalText.Value = Localization.GetCountText("ModePanel_FirstTo", config.WinScore);
            return;
        }

        var winScore = config.WinScore;
        PrepareTimeLeft(seconds => Localization.GetCountText("ModePanel_FirstToOrAheadIn", winScore, winScore, seconds / 60, seconds % 60));
    }

    protected override void OnLateUpdate()
    {
        if (GameStuff.GameContext is not RobHensModeContext context)
        {
            return;
        }

        // IsDue comes first, so the search through the hens is skipped while the pause runs.
        if (_handsFull.IsDue && IsCarryingHen(context) && StandsOnFreeHen(context))
        {
            _handsFull.Show(player: null, "BattleEvent_15_3");
        }

        ShowTimeLeft(GoalText);
        RefreshScores(context);
        ShowProgress(RatioSlider, context.ModeCfg.WinScore);
        WarnOfVictory(context.ModeCfg.WarningScore);
    }

    private static bool IsCarryingHen(RobHensModeContext context) =>
        GameStuff.HostEntity?.GetComponent<ComCarryPackage>()?.CurItemResId == context.ModeCfg.ScoreEntResId;

    private static bool StandsOnFreeHen(RobHensModeContext context)
    {
        // The reach is the hen's own radius, so the hero's centre must lie within the hen's
        // circle, its edge included.
        var reach = ComPhysics2D.GetPhysicsRadius(context.ModeCfg.ScoreEntResId).FixToFloat();
        foreach (var hen in context.HensList)
        {
            if (hen is { DirectOwner: null }
                && (hen.PerformerCtrl.Pos - GameStuff.HostPos).ToVector2().Length() <= reach)
            {
                return true;
            }
        }

        return false;
    }

    private void WarnOfVictory(int warningScore)
    {
        // The higher score counts, whichever side holds it: with a warning score of 8, 7 to 5
        // stays silent and 5 to 8 warns. The flag is not set back, so a panel warns once.
        if (_showWarning || Math.Max(Scores[OwnSide], Scores[EnemySide]) < warningScore)
        {
            return;
        }

        _showWarning = true;
        // A tie counts as the own side being ahead.
        var isAhead = Scores[OwnSide] >= Scores[EnemySide];
        var text = Localization.GetCountText(isAhead ? "BattleEvent_15_1" : "BattleEvent_15_2", warningScore);
        ModeTips.FlyText(text, WarningSeconds, isAhead ? 0 : EnemyCampType);
    }
}
