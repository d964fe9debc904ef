using Tussle.Battle.Modes;

namespace Tussle.Client.Flow;

public sealed partial class BattleState
{
    private static bool IsOnlineBattle => !SelfPlayerInfo.Instance.Offline && NetworkSynchr is not null;

    /// <summary>A player is out of a Survival battle. Every client reports every such player.</summary>
    public static void ProcessPlayerFinish(BattlePlayer player)
    {
        if (GameStuff.GameContext is not { } context || (!IsOnlineBattle && player != GameStuff.HostPlayer))
        {
            return;
        }

        if (!IsOnlineBattle)
        {
            ShowOwnFinish(context, context.CollectPlayerResultData(player).Index);
            return;
        }

        CSDTEscapeDeath death = context.MakeEliminationReport(player);
        BattleConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqEscapeDeath) { Req = { EscapeDeath = new() { EscapeDeath = death } } });
    }

    /// <summary>The simulation has ended. An online battle goes on waiting until the server says so too.</summary>
    public static void ProcessBattleFinish()
    {
        if (!IsInstanceActive || GameStuff.GameContext is not { } context)
        {
            return;
        }

        GameResultData data = context.CollectResultData();
        if (IsOnlineBattle)
        {
            BattleConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqPvpEnd) { Req = { PvpEnd = context.MakeEndReport(data) } });
        }
        else
        {
            Instance.Fsm.EnterState(BattleEndState.Name, data);
        }
    }

    private static void ShowOwnFinish(GameContext context, int finishIndex)
    {
        int rank = context.PlayerMgr.PlayerList.Count - finishIndex;
        UIBattlePlayerFinish.ShowSelfFinish((uint)rank);
    }

    /// <summary>The server says that the player is out, and the simulation here has passed that frame with the player alive.</summary>
    private static bool HasDiverged(GameContext context, CSDTEscapeDeath death) =>
        death.FrameIndex < context.FrameSynchr.CurrentFrame
        && context is SurvivalModeContext survival
        && !survival.PlayerDeathList.Exists(player => player.ID == death.PlayerIndex);

    [CsTcpMsgCallback(CSMsgID.NtfEscapeDeath)]
    private void OnPlayerFinishNtf(CSTcpMsg msg)
    {
        if (msg.Ntf.EscapeDeath?.EscapeDeath is not { } death || death.PlayerIndex != GameStuff.HostPlayerId
            || GameStuff.GameContext is not { } context || Fsm.CurrentState is not (BattleLoadingState or BattleRunState))
        {
            return;
        }

        if (HasDiverged(context, death))
        {
            GameWorld.Instance.Paused = true;
            UIPopupDialog.Open1(Localization.GetText("Error"), Localization.GetText("BattleSyncError"), null, OnClickQuitBattle);
        }
        else
        {
            ShowOwnFinish(context, (int)death.DeathIndex);
        }
    }

    /// <summary>Every client reports every finish, so one refused report loses nothing.</summary>
    [CsTcpMsgCallback(CSMsgID.RspEscapeDeath)]
    private void OnPlayerFinishRsp(CSTcpMsg msg)
    {
        if (msg.Rsp.ErrCode != RESULT.Success)
        {
            Log.Warning($"The battle server refused a finish report: {msg.Rsp.ErrCode}.");
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfPvpEnd)]
    private void OnPvpEndNtf(CSTcpMsg msg)
    {
        if (msg.Ntf.PvpEnd?.CampResult?.Camp is not [var first, ..] camps || GameStuff.GameContext is null)
        {
            HallState.ProcessEnterHall();
            return;
        }

        GameResultData result = new() { WinCamp = first.Rank == 0 ? first.Camp : 0 };
        result.TeamResult.AddRange(camps);
        NameAsTheBattleDid(GameStuff.GameContext, result);
        Fsm.EnterState(BattleEndState.Name, result);
    }

    /// <summary>
    /// The server writes each player's name as it knows it, a computer's from its own list in its own language; the end
    /// names every player as this battle did all along.
    /// </summary>
    private static void NameAsTheBattleDid(GameContext context, GameResultData result)
    {
        foreach (CSDTPvpPlayerStat stat in result.TeamResult.SelectMany(camp => camp.PlayerStat))
        {
            if (context.PlayerMgr.PlayerList.Find(player => player.UserId == stat.Id) is { } player)
            {
                stat.UsrName = player.UserName;
            }
        }
    }
}
