namespace Tussle.Client.Widgets;

/// <summary>The places that a go button can lead to.</summary>
public enum eFunSkipType
{
    HallMain,
    QuickGame,
    RankingMatch,
    EscapeMatch,
    Shop,
    Share,
    Mall,
    Rune,
    Friends,
    Role,
    NewPvp,
    PVE,
    Achievement,
    BattlePassport,
}

/// <summary>The views of the roles page.</summary>
public enum eRoleInfoType
{
    Base,
    Detail,
}
