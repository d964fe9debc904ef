/*
 * Adds up the scores of each camp's players on every late update and shows the two sums on either
 * side of the clock. The side number serves as index to the texts and, through CampOf, picks the
 * team.
 */
using static Tussle.Client.Hud.ModeKit;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The summed scores of both camps' players. No mode uses it at present.</summary>
[ResourceConfig("UI/Battle/Mode/UIMeleeModeInfo")]
public sealed class UIMeleeModeInfo : TimedModePanel<UIMeleeModeInfo>
{
    public Text[] ScoreAry = [];

    public override Node BuildLayout()
    {
        ScoreAry = [Score(), Score()];
        return Layer(nameof(UIMeleeModeInfo),
            TopBar(CampPlate(OwnSide, ScoreAry[OwnSide]), ClockGap(), CampPlate(EnemySide, ScoreAry[EnemySide])));
    }

    protected override void Initialize() => AttachClockIfLimited();

    protected override void OnLateUpdate()
    {
        if (GameStuff.GameContext is not { } context)
        {
            return;
        }

        for (var side = 0; side < ScoreAry.Length; side++)
        {
            // The sum is taken in fixed point and divided last, so fractions of several players
            // still add up: 1.5 and 1.5 show as 3.
            ScoreAry[side].ShowFigure(SumScores(context.PlayerMgr.GetTeam(CampOf(side))) / FixedMath.One);
        }
    }

    private static long SumScores(BattleTeam? team)
    {
        var sum = 0L;
        // With no team the comparison with null is false, so the loop does not run and the sum is
        // 0.
        for (var i = 0; i < team?.PlayerList.Count; i++)
        {
            sum += team.PlayerList[i].Score;
        }

        return sum;
    }
}
