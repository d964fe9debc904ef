namespace Tussle.Client.Flow;

public sealed partial class HallState
{
    private const string MatchSound = "AbRes/Audio/UI/ui_match_success";
    private const float MatchLockSeconds = 8;
    private const float CustomRoomPauseSeconds = 0.2f;

    private Coroutine? _successRoutine;
    private bool _isBattleLoginQueued;

    /// <summary>The room screen from which the last battle was found; null after a search from the main screen.</summary>
    public IMatchEntryState? BattleRoom { get; private set; }

    public bool IsReqCancelMatching => HallConnector.Instance.HallNetwork.IsWaittingMsg(CSMsgID.RspPvpMatchCancel);

    private static MatchingInfo Matching => Self.MatchingInfo;

    /// <summary>Whether a battle has been found and is on its way: from the match's success until its login is answered.</summary>
    public bool IsGoingIntoBattle =>
        _successRoutine is { IsDone: false } || _isBattleLoginQueued || BattleConnector.Instance.Callback is not null;

    public void ReqPvpMatch(PVPMODE mode)
    {
        UIScreenLock.Add(CSMsgID.ReqPvp, MatchLockSeconds);
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqPvp) { Req = { Pvp = new() { Mode = mode } } });
    }

    public void ReqCancelMatching() => HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqPvpMatchCancel));

    private static void StopMatching() => Matching.StopMathcing(PVPMODE.ModeMax, 0, false);

    private static void EndCancelledSearch(string cancelledBy)
    {
        if (!Matching.IsMathcing)
        {
            return;
        }

        StopMatching();
        if (cancelledBy.Length > 0)
        {
            Self.TeamInfo.NotifyCancelMatch(cancelledBy);
        }
    }

    private static void ShowMatchFailure(RESULT code) =>
        UIPopupTips.Show(Localization.GetText("PvpMatchFail") + GameUtil.GetErrorCodeMsg(code));

    /// <summary>Lets the matching window play out its success, then logs in to the battle.</summary>
    private IEnumerator LeaveForBattle(CSNtfPvp match)
    {
        AwardConsumeHandler.Consume(match.Consumes);
        float foundAt = Clock.RealTime;
        int foundFrame = Clock.FrameCount;
        string searched = Matching.IsMathcing ? $", {Matching.LastTime:0.0} s into the search" : "";
        Log.Info($"Battle {match.PvpId} is found{searched}.");

        // A custom room has no search, so its window opens only now.
        if (match.Mode == PVPMODE.Custom)
        {
            Matching.StartMathcing(0, Self.UserId, match.Mode);
            yield return Wait.Until(() => !UIMatching.HasInstance || UIMatching.Instance.BaseFinish);
            Log.Info($"The search window has opened, {Clock.RealTime - foundAt:0.0} s after the battle was found.");
            yield return Wait.Seconds(CustomRoomPauseSeconds);
        }

        Matching.StopMathcing(match.Mode, match.MapId, true);
        yield return Wait.Until(() => !UIMatching.HasInstance || UIMatching.Instance.AllFinish);
        yield return Wait.Until(() => !UIChallengeMatching.HasInstance || UIChallengeMatching.Instance.AllFinish);

        // The wheel keeps its time down to three frames a second, as game time does; the frames tell how slow the machine was.
        Log.Info($"The search window's wheel has stopped, {Clock.RealTime - foundAt:0.0} s and {Clock.FrameCount - foundFrame} frames "
            + "after the battle was found; the battle login begins.");
        Self.TeamInfo.ClearReadyData();

        BattleLoginParam battle = new()
        {
            Mode = match.Mode,
            BattleId = match.PvpId,
            TcpAddr = match.PvpTCPSvrAddr,
            UdpAddr = match.PvpUDPSvrAddr,
        };
        _isBattleLoginQueued = true;
        Scheduler.Instance.AddSingleTask(() => LogInToBattle(battle), 0);
    }

    private void LogInToBattle(BattleLoginParam battle)
    {
        _isBattleLoginQueued = false;
        BattleConnector.Instance.Login(battle, BattleState.Instance.OnLoginResult);
    }

    [CsTcpMsgCallback(CSMsgID.RspPvp)]
    private void RspPvpMatch(CSTcpMsg msg)
    {
        UIScreenLock.Remove(CSMsgID.ReqPvp);
        if (msg.Rsp.ErrCode == RESULT.TeamNotReady)
        {
            UIPopupTips.ShowLocalized("PvpNotReady");
        }
        else if (msg.Rsp.ErrCode != RESULT.Success)
        {
            ShowMatchFailure(msg.Rsp.ErrCode);
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfPvpMatch)]
    private void NtfMatchStarted(CSTcpMsg msg)
    {
        if (msg.Ntf.PvpMatch is { } search)
        {
            Matching.StartMathcing((int)search.ExceptSecs, search.Captain, search.Mode);
        }
    }

    /// <summary>
    /// After a success the notification follows; a refusal means that the server knows of no search. A cancel that crossed the
    /// battle found on its way is refused too, and the player, whose button has just turned grey, is told why the battle comes.
    /// </summary>
    [CsTcpMsgCallback(CSMsgID.RspPvpMatchCancel)]
    private void RspCancelMatching(CSTcpMsg msg)
    {
        if (msg.Rsp.ErrCode == RESULT.Success)
        {
            return;
        }

        if (!Matching.IsMathcing && _successRoutine is { IsDone: false })
        {
            UIPopupTips.ShowLocalized("PvpCancelTooLate");
            return;
        }

        EndCancelledSearch(Self.UserId);
    }

    [CsTcpMsgCallback(CSMsgID.NtfPvpMatchCancel)]
    private void NtfMatchCancelled(CSTcpMsg msg) => EndCancelledSearch(msg.Ntf.PvpMatchCancel?.Id ?? "");

    [CsTcpMsgCallback(CSMsgID.NtfPvp)]
    private void NtfMatchOutcome(CSTcpMsg msg)
    {
        if (msg.Ntf.Pvp is not { } match)
        {
            return;
        }

        Self.TeamInfo.ClearAllReqExcData();
        AudioManager.Instance.PlaySound(MatchSound);
        if (match.Result == RESULT.Success)
        {
            BattleRoom = Fsm.CurrentState as IMatchEntryState;
            Scheduler.Instance.StartCoroutine(LeaveForBattle(match), ref _successRoutine);
            return;
        }

        StopMatching();
        ShowMatchFailure(match.Result);
    }
}
