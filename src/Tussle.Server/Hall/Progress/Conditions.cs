/*
 * Turns an event into the Step by which one condition's progress moves. ProgressFeature hands the
 * method for each event to its Count, and Advanced applies the step against TargetOf. A method
 * that finds no match between its event and the condition falls back to OfState, so level, role,
 * skin and cup conditions are looked at on every such event. No progress is stored here.
 */
using Tussle.Server.Hall.Settlement;

namespace Tussle.Server.Hall.Progress;

/// <summary>
/// What the tasks, activities and achievements count. A condition's first parameter is its target; where a second one
/// is given, it names the game mode that counts.
/// </summary>
public static class Conditions
{
    /// <summary>
    /// Parameters 5, 2 give 5. A missing condition, an empty list, or a first number of zero or
    /// less gives 1, so a target is never 0 and untouched progress never counts as done.
    /// </summary>
    public static uint TargetOf(Cond? condition) => condition is { Para: [int target and > 0, ..] } ? (uint)target : 1;

    public static Step OfBattle(Cond condition, BattleOutcome outcome, Account account)
    {
        CSDTPvpPlayerStat player = outcome.Player;
        // A battle that does not count, or is of another mode, can still move conditions on the
        // account's state, such as ReachCup.
        if (!outcome.Counts || !IsOfMode(condition, outcome.Mode))
        {
            return OfState(condition, account);
        }

        // Conditions that add up over battles use Step.By, and those judged on one figure use
        // Step.To: 7 kills give By(7) for ModeCumulativeKill but To(7) for ModeKill.
        return condition.Type switch
        {
            CONDTYPE.CompetitionCnt or CONDTYPE.ChallengeModePvp => Step.By(1),
            CONDTYPE.WinPvp or CONDTYPE.WinModePvp => Step.By(outcome.IsWin ? 1u : 0),
            CONDTYPE.ModeCumulativeKill => Step.By(player.KillNum),
            CONDTYPE.ModeKill => Step.To(player.KillNum),
            CONDTYPE.CumulativeAssist => Step.By(player.AssistKillNum),
            CONDTYPE.Assist => Step.To(player.AssistKillNum),
            CONDTYPE.StreakKill => Step.To(player.MaxKillStreakNum),
            CONDTYPE.Mvp => Step.By(outcome.IsMvp ? 1u : 0),
            CONDTYPE.CumulativeUltimateSkill => Step.By(player.UltimateSkillNum),
            CONDTYPE.UltimateSkill => Step.To(player.UltimateSkillNum),
            CONDTYPE.CumulativeSkill => Step.By(player.SkillNum),
            CONDTYPE.Skill => Step.To(player.SkillNum),
            CONDTYPE.CumulativeUseBloodBottle => Step.By(player.BloodBottleNum),
            CONDTYPE.Accelerate => Step.By(player.AccelerateCount),
            CONDTYPE.CumulativeOutputDamage => Step.By(player.TotalOutputDamage),
            CONDTYPE.CumulativeCureOthers => Step.By(player.TotalCure),
            CONDTYPE.CumulativeReceiveDamage => Step.By(player.TotalDamage),
            CONDTYPE.Killalone => Step.By(player.KillAlone),
            _ => OfState(condition, account),
        };
    }

    /// <summary>The last number of a payment is its amount.</summary>
    public static Step OfPayment(Cond condition, Consume payment, Account account)
    {
        // Parameters 3, 0, 50 give 50; an empty list or a negative last number gives 0, which
        // keeps the cast to unsigned from wrapping.
        uint amount = payment.Para is [.., int last] ? (uint)Math.Max(last, 0) : 0;
        return (condition.Type, payment.Type) switch
        {
            (CONDTYPE.CumulativeConsumeDiamond, ITEMTYPE.Diamond) => Step.By(amount),
            (CONDTYPE.CumulativeConsumeMoney, ITEMTYPE.Money) => Step.By(amount),
            _ => OfState(condition, account),
        };
    }

    /// <summary>
    /// Only a rune upgrade counts as a deed here; any other pairing just rechecks the account's
    /// state.
    /// </summary>
    public static Step OfDeed(Cond condition, Deed deed, Account account) => (condition.Type, deed) switch
    {
        (CONDTYPE.UpgradeCrystal, Deed.UpgradeRune) => Step.By(1),
        _ => OfState(condition, account),
    };

    /// <summary>
    /// Diamonds bought for money, not those given with them: a pouch's diamonds include its bonus, which is not charged.
    /// </summary>
    public static Step OfCharge(Cond condition, ChargeData goods, Account account) =>
        condition.Type == CONDTYPE.Charge
            ? Step.By(goods.Diamond - Math.Min(goods.GiveDiamond, goods.Diamond))
            : OfState(condition, account);

    /// <summary>
    /// Does not check whether the day was already counted, so the caller must use it once per login
    /// day.
    /// </summary>
    public static Step OfLoginDay(Cond condition, Account account) =>
        condition.Type == CONDTYPE.CumulativeLoginDays ? Step.By(1) : OfState(condition, account);

    /// <summary>What the account has reached, which any moment may be the first to find.</summary>
    public static Step OfState(Cond condition, Account account) => condition.Type switch
    {
        CONDTYPE.ReachLevel => Step.To(account.Level),
        CONDTYPE.OwnCountRole or CONDTYPE.GetCountRole => Step.To((uint)account.Roles.Count),
        CONDTYPE.OwnCountSkin or CONDTYPE.GetCountSkin => Step.To((uint)account.Skins.Count(skin => skin.Value == 0)),
        CONDTYPE.ReachCup => Step.To(account.Stat.Cup),
        _ => Step.None,
    };

    /// <summary>
    /// A missing or zero second parameter accepts every mode: 10 alone and 10, 0 both do, while 10,
    /// 3 accepts only the mode whose value is 3.
    /// </summary>
    private static bool IsOfMode(Cond condition, PVPMODE mode) =>
        condition.Para is not [_, int wanted, ..] || wanted == 0 || wanted == (int)mode;
}
