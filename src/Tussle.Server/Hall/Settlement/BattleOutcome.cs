using Tussle.Server.Battles;

namespace Tussle.Server.Hall.Settlement;

/// <summary>A finished battle from one player's side.</summary>
public sealed record BattleOutcome(BattleResult Result, CSDTCampData Camp, CSDTPvpPlayerStat Player)
{
    private const uint MvpTitleId = 1;

    public PVPMODE Mode => Result.Setup.Mode;

    public MAPTYPE MapType => Result.Setup.Map.Type;

    public bool IsWin => Camp.WinType == WINTYPE.Win;

    public bool IsMvp => Player.TitleIds.ContainsKey(MvpTitleId);

    /// <summary>A custom room's battle is practice: it earns nothing, and counts only as a battle played.</summary>
    public bool Counts => Mode != PVPMODE.Custom;
}
