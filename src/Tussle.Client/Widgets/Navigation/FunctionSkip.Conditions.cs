/*
 * Turns a task's condition into a page and hands it to the skipping methods of the other half of
 * the class. With exec false nothing is entered, and the result only says whether there is a way.
 * SkipToImpl can answer false, for a match room that refuses entry or for the IAP mall while
 * payment is closed, whereas Always answers true whatever the page does. Mode conditions read a
 * mode code from Para at index 1 or 2, depending on the type; a missing entry reads as 0, which
 * leads to QuickGame. The ReceiveDamage to PickCrystal range follows the enum's numeric order, so
 * a type added between them also goes to QuickGame.
 */
namespace Tussle.Client.Widgets;

public static partial class FunctionSkip
{
    /// <summary>The place where a task's condition can be met; false when there is none.</summary>
    public static bool SkipTo(bool exec, Cond cond) => cond.Type switch
    {
        CONDTYPE.CompetitionCnt or CONDTYPE.WinPvp or CONDTYPE.ChallengePvp or CONDTYPE.JoinTeam or CONDTYPE.CumulativeAssist
            or CONDTYPE.Assist or CONDTYPE.StreakKill or CONDTYPE.Mvp or CONDTYPE.CumulativeUltimateSkill
            or CONDTYPE.UltimateSkill or CONDTYPE.CumulativeSkill or CONDTYPE.Skill or CONDTYPE.UseTypeRole
            or CONDTYPE.CumulativeUseBloodBottle or CONDTYPE.Accelerate or CONDTYPE.CumulativeOutputDamage
            or CONDTYPE.CumulativeCureOthers or CONDTYPE.Killalone or CONDTYPE.CumulativeReceiveDamage
            or CONDTYPE.ChallengeMapPvp or CONDTYPE.WinMapPvp or CONDTYPE.RoleWinMapPvp or CONDTYPE.SkinChallengeMapPvp
            or CONDTYPE.SkinWinMapPvp or (>= CONDTYPE.ReceiveDamage and <= CONDTYPE.PickCrystal) or CONDTYPE.KillBuffEnemy
            or CONDTYPE.SkillFootball or CONDTYPE.ElectrocutionEnemy or CONDTYPE.KillInEnemyBase or CONDTYPE.FriendTeamGame
            or CONDTYPE.OutputDamage or CONDTYPE.Max => SkipToImpl(exec, eFunSkipType.QuickGame),
        CONDTYPE.ModeCumulativeKill or CONDTYPE.ChallengeModePvp or CONDTYPE.WinModePvp
            => SkipToGame(exec, cond.Para.ElementAtOrDefault(1)),
        CONDTYPE.ModeKill or CONDTYPE.RoleChallengeModePvp or CONDTYPE.RoleWinModePvp or CONDTYPE.SkinChallengeModePvp
            or CONDTYPE.SkinWinModePvp or CONDTYPE.ModeMvp => SkipToGame(exec, cond.Para.ElementAtOrDefault(2)),
        CONDTYPE.Share => SkipToImpl(exec, eFunSkipType.Share),
        CONDTYPE.CumulativeConsumeDiamond or CONDTYPE.CumulativeConsumeMoney or CONDTYPE.BuyBox or CONDTYPE.BuySoulCrystal
            => SkipToImpl(exec, eFunSkipType.Mall, [eMallType.Recommend]),
        CONDTYPE.GetRole or CONDTYPE.GetCountRole or CONDTYPE.OwnCountRole
            => SkipToImpl(exec, eFunSkipType.Mall, [eMallType.Role]),
        CONDTYPE.GetSkin or CONDTYPE.GetCountSkin or CONDTYPE.OwnCountSkin
            => SkipToImpl(exec, eFunSkipType.Mall, [eMallType.Skin]),
        CONDTYPE.Charge or CONDTYPE.BuyVip or CONDTYPE.ReachVipLevel => SkipToImpl(exec, eFunSkipType.Mall, [eMallType.IAP]),
        CONDTYPE.Mmr or CONDTYPE.ReachCup => SkipToImpl(exec, eFunSkipType.RankingMatch),
        CONDTYPE.UpgradeCrystal or CONDTYPE.OwnCountLevelCrystal or CONDTYPE.ConsumeMoneyUpgradeCrystal
            => SkipToImpl(exec, eFunSkipType.Rune),
        CONDTYPE.FollowPlayer or CONDTYPE.OwnCountFollower => SkipToImpl(exec, eFunSkipType.Friends),
        CONDTYPE.EscapeMvpZeroThreeLevelSkill or CONDTYPE.EscapeDeathKill => SkipToImpl(exec, eFunSkipType.EscapeMatch),
        CONDTYPE.OwnCountLevelRole => SkipToImpl(exec, eFunSkipType.Role),
        CONDTYPE.PveReachCountRank => SkipToImpl(exec, eFunSkipType.PVE),
        CONDTYPE.CorpsContribute => Always(exec, eFunSkipType.NewPvp),
        CONDTYPE.BuyMonthCard => SkipToMonthCard(exec),
        CONDTYPE.ReachBattleStageLevel or CONDTYPE.UpgradeCountBattleStage or CONDTYPE.BuyCountBattleStageLevel
            or CONDTYPE.ConsumeDiamondBuyBattleStageLevel => Always(exec, eFunSkipType.BattlePassport, 0),
        CONDTYPE.OwnCountMedal or CONDTYPE.FinishCountBattleStageTask => Always(exec, eFunSkipType.BattlePassport, 1),
        CONDTYPE.ConsumeCountSoulCrystal => Always(exec, eFunSkipType.Role, eRoleInfoType.Base),
        _ => false,
    };

    /// <summary>
    /// The month card is a popup and not a page that EnterPage knows, so it has its own route here.
    /// Like Always, it answers true in both modes, and a call with exec false leaves the player
    /// where they are.
    /// </summary>
    private static bool SkipToMonthCard(bool exec)
    {
        if (exec)
        {
            // The main hall comes first so that the popup opens over it, and not over whichever
            // page the player came from.
            HallMainState.Enter();
            UIHallMonthCard.ShowPopup();
        }

        return true;
    }
}
