namespace Tussle.Data.Settings;

/// <summary>A rule that keeps a lobby function locked until the player reaches a value.</summary>
public sealed class UnlockDataInfo
{
    public UnlockFunction Fn;
    public eUnlockLimitType LimitType;
    public int Value;
}

/// <summary>The lobby functions that can be locked.</summary>
public enum UnlockFunction
{
    None,
    TeamMatch,
    SurvivalMode,
    Shop,
    RankingMatch,
    ModePreference,
    PveMode,
}

/// <summary>What an unlock rule counts.</summary>
public enum eUnlockLimitType
{
    None,
    PlayerLv,
    RoleCnt,
    PlayRound,
}
