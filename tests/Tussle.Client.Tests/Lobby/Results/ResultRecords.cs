using Tussle.Client.Flow;
using Tussle.Client.Lobby.Hub;
using Tussle.Client.Lobby.Results;

namespace Tussle.Client.Tests.Lobby.Results;

/// <summary>Builders of the battle records that the result windows and share cards show.</summary>
internal static class ResultRecords
{
    public static CSDTCampData Camp(WINTYPE outcome, params CSDTPvpPlayerStat[] players) => new() { WinType = outcome, PlayerStat = { players } };

    /// <summary>A player of the battle; an id that starts with "AI" is a computer's.</summary>
    public static CSDTPvpPlayerStat Player(string id, string name) =>
        new() { Id = id, UsrName = name, LastRoleId = 101, KillNum = 3, DeathNum = 1, Score = 12, IsRobot = id.StartsWith("AI", StringComparison.Ordinal) };

    /// <summary>
    /// Shows a battle's team results as the way back from the battle does: the lobby's main screen, which the battle was left
    /// for, is not under them, so its buttons catch no press meant for theirs.
    /// </summary>
    public static UIBattleResultTeam ShowTeamResult(BattleEvalData data)
    {
        UIHallMain.IsVisable = false;
        UIBattleResultTeam window = UIBattleResultTeam.ShowPopup();
        window.InitResult(data);
        return window;
    }
}
