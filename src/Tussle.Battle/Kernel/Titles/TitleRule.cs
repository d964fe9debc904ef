/*
 * Ties each title id to the statistic that decides it and to the scale in which its figure is
 * tested against the threshold. PlayerBattleTitleBase sorts the players with Compare, then tests
 * the leader's ValueOf. Compare uses the unscaled statistic, so two players whose scaled figures
 * are equal can still be ranked apart.
 */
namespace Tussle.Battle.Kernel;

/// <summary>How players are measured for one title: by which statistic, and in which unit it is compared and shown.</summary>
internal sealed record TitleRule(Func<BattlePlayer, long> Statistic, long Multiplier = 1, long Divisor = 1)
{
    private const long MsPerSecond = 1000;

    /// <summary>
    /// Turns both the ranking and the threshold test round: the smallest statistic leads, and it
    /// must not exceed ThresholdValue.
    /// </summary>
    public bool FewestFirst { get; private init; }

    /// <summary>The title outweighs all others, whatever the value.</summary>
    public bool Foremost { get; private init; }

    /// <summary>The rule of a title id, or null for an id that has none.</summary>
    public static TitleRule? Of(uint titleId) => titleId switch
    {
        PlayerBattleTitleBase.MvpId => new(player => player.Score, Divisor: FixedMath.One) { Foremost = true },
        2 => new(player => player.Stat.AssistNumber),
        3 => Tenths(player => player.Stat.PlayerDamage),
        4 => Tenths(player => player.Stat.Suffer),
        5 => Tenths(player => player.Stat.PlayerCure),
        6 => new(player => player.Stat.MaxComboKill),
        7 => new(player => player.Stat.UltimateSkillCastCnt),
        8 => new(player => player.Stat.KillNumber),
        9 => new(player => player.Stat.SingleKill),
        10 => Condition(CONDTYPE.HookEnemy),
        11 => Condition(CONDTYPE.HookCrystal),
        12 => Condition(CONDTYPE.KillRugbyEnemy),
        13 or 14 or 16 or 18 or 20 => new(player => player.Stat.ModeStat.Param0, Divisor: MsPerSecond),
        15 => Condition(CONDTYPE.FootBall),
        17 or 19 or 21 => new(player => player.Stat.ModeStat.Param2),
        22 => new(player => player.Stat.ModeStat.Param0),
        23 => Condition(CONDTYPE.BackFlag),
        24 => new(player => player.Stat.ModeStat.Param1),
        25 => new(player => player.ModeScore),
        26 => new(player => player.Stat.MonsterDamage, Divisor: FixedMath.One),
        27 => new(player => player.Stat.BuildingDamage, Divisor: FixedMath.One),
        28 => new(player => player.Stat.DeathNumber) { FewestFirst = true, Foremost = true },
        29 => new(player => player.Stat.ModeStat.Param1, Divisor: MsPerSecond),
        _ => null,
    };

    /// <summary>
    /// Integer division drops the fraction: with a divisor of 1000, both 2999 and 2500 give 2, yet
    /// 2999 still leads in Compare.
    /// </summary>
    public long ValueOf(BattlePlayer player) => Statistic(player) * Multiplier / Divisor;

    /// <summary>Orders the better player first.</summary>
    public int Compare(BattlePlayer a, BattlePlayer b) =>
        FewestFirst ? Statistic(a).CompareTo(Statistic(b)) : Statistic(b).CompareTo(Statistic(a));

    /// <summary>
    /// Multiplying by 10 before the division keeps one decimal place of a fixed-point statistic:
    /// 12.5 gives 125, where dividing first would give 120.
    /// </summary>
    private static TitleRule Tenths(Func<BattlePlayer, long> statistic) => new(statistic, 10, FixedMath.One);

    /// <summary>
    /// The counter is read whenever a player is measured, not when the rule is made.
    /// </summary>
    private static TitleRule Condition(CONDTYPE condition) => new(player => player.Stat.GetStatValue(condition));
}
