namespace Tussle.Client.Flow;

public sealed partial class BattleState
{
    private const string ReconnectLock = "PvpReconnecting";
    private const int QuickRelogins = 3;
    private const float SlowReloginSeconds = 3;
    private const float DatagramSilenceSeconds = 5;

    /// <summary>How many attempts that cannot reach the server are made before the player is asked whether to go on.</summary>
    private const int ReloginsBeforeAsking = 6;

    /// <summary>The attempt count at which the player is next asked; a battle server that has gone away would hold the battle still for good.</summary>
    private int _askAtRelogins = ReloginsBeforeAsking;

    /// <summary>The hall session under which the battle began, which knew of it.</summary>
    private byte[]? _sessionOfBattle;

    /// <summary>The hall session that last called the player back into this battle.</summary>
    private byte[]? _sessionOfCallBack;

    /// <summary>Set while the hall is asked whether this battle goes on.</summary>
    private bool _isAskingHall;

    /// <summary>Set once the hall has said that this battle is gone, which only the way to the lobby follows.</summary>
    private bool _isLost;

    public bool IsRequestingSeqs => Connector.TcpNetwork.IsWaittingMsg(CSMsgID.RspPvpSeqs);

    /// <summary>The result of a first login. No record with a success means that the server could not be reached.</summary>
    public void OnLoginResult(CSRspPvpLogin? login, RESULT result)
    {
        // A failed login leaves the player in the lobby, which none of these windows may go on covering.
        UIMatching.DestroyInstance();
        UIChallengeMatching.DestroyInstance();
        UIHallLoading.DestroyInstance();
        if (login is not null)
        {
            EnterLoggedInBattle(login);
        }
        else if (result == RESULT.Success)
        {
            UIPopupDialog.OpenYesNo(Localization.GetText("Prompt"), Localization.GetText("PvpLoginFailRetry"), OnConfirmRetryLogin);
        }
        else
        {
            ShowLoginFailure(result);
        }
    }

    /// <summary>Asks over TCP for all sequences from one on.</summary>
    public void RequestSeqs(uint startSeq) =>
        BattleConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqPvpSeqs) { Req = { PvpSeqs = new() { BeginSeqIndex = startSeq } } }, RspSeqs);

    public void ReqPlayerReady() => BattleConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqPvpPlayerReady), OnRspPlayerReady);

    /// <summary>The battle begins with the server's own notice, whatever this answer says.</summary>
    public void OnRspPlayerReady(CSTcpMsg? msg)
    {
        if (msg?.Rsp.ErrCode is { } code and not RESULT.Success)
        {
            Log.Warning($"The battle server refused the loading report: {code}.");
        }
    }

    private static void EnterLoggedInBattle(CSRspPvpLogin login)
    {
        SelfPlayerInfo.Instance.TeamInfo.RememberBattleRoom(login);
        if (GameCreateInfo.Create(login, Clock.RealTime) is { MapConfig: not null } info)
        {
            Enter(info);
            return;
        }

        Connector.Disconnect();
        UIPopupTips.Show(Localization.GetText("LoadBattleMapFail", login.MapId));
    }

    /// <summary>A plain failure means that the battle is over, which needs no telling.</summary>
    private static void ShowLoginFailure(RESULT result)
    {
        if (result != RESULT.Fail)
        {
            UIPopupTips.Show(Localization.GetText("PvpLoginFail") + GameUtil.GetErrorCodeMsg(result));
        }
    }

    private static void ReopenSilentDatagramLink()
    {
        UdpNetwork udp = Connector.UdpNetwork;
        bool isSilent = Clock.RealTime - Math.Max(udp.LastReconnectTime, udp.LastRecvMsgTime) > DatagramSilenceSeconds;
        if (NetworkSynchr is { IsStarted: true } && isSilent)
        {
            udp.Relogin();
        }
    }

    private static void TakeReadyPlayers(CSRspPvpLogin pvpInfo)
    {
        BattleLoadingState loading = BattleLoadingState.Instance;
        if (pvpInfo.LoadingUILeftTime == 0)
        {
            loading.AllPlayerReady = true;
            return;
        }

        foreach (string userId in pvpInfo.ReadyPlayers)
        {
            loading.AddReadyPlayer(userId);
        }
    }

    private void OnUpdate()
    {
        if (GameStuff.GameCreateaInfo is not { UseNetwork: true } || BattleEndState.IsInstanceActive)
        {
            return;
        }

        if (Connector.TcpNetwork.State != NetworkState.Disconnected)
        {
            ReopenSilentDatagramLink();
        }
        else if (_isLost)
        {
            return;
        }
        else if (Connector.ReloginCnt >= _askAtRelogins)
        {
            // Asked again once any other box is answered, since a box that replaces another never answers it.
            if (!UIPopupDialog.IsVisable)
            {
                AskWhetherToRetry();
            }
        }
        else if (Connector.ReloginCnt < QuickRelogins)
        {
            UIScreenLock.Add(ReconnectLock);
            Connector.Relogin(OnReloginResult);
        }
        else if (Clock.RealTime - Connector.LastLoginTime > SlowReloginSeconds)
        {
            Connector.Relogin(OnReloginResult);
        }
    }

    private void OnConfirmRetryLogin(ButtonType btn)
    {
        if (btn == ButtonType.Button1)
        {
            Connector.Relogin(OnLoginResult);
        }
        else
        {
            OnClickQuitBattle(btn);
        }
    }

    private void AskWhetherToRetry() =>
        UIPopupDialog.OpenYesNo(Localization.GetText("Prompt"), Localization.GetText("PvpLoginFailRetry"), OnConfirmRetryReconnect);

    /// <summary>Yes tries again and asks after as many more attempts; anything else gives the battle up.</summary>
    private void OnConfirmRetryReconnect(ButtonType btn)
    {
        if (!Active)
        {
            return;
        }

        if (btn == ButtonType.Button1)
        {
            _askAtRelogins = Connector.ReloginCnt + ReloginsBeforeAsking;
            Connector.Relogin(OnReloginResult);
            AskHallWhetherTheBattleGoesOn();
        }
        else
        {
            OnClickQuitBattle(btn);
        }
    }

    /// <summary>
    /// Notes the hall's call back into a battle while one is under way; the call itself changes nothing, as the battle's own
    /// link finds its way back.
    /// </summary>
    public void NoteCallBack(CSNtfPvpStatus running)
    {
        if (GameStuff.GameCreateaInfo is { } info && running.PvpId == info.BattleId)
        {
            _sessionOfCallBack = HallConnector.Instance.SessionKey;
        }
    }

    /// <summary>
    /// A battle link lost for good may mean that the server was stopped, and the battle with it. The hall's link, lost with it,
    /// logs in again once the server is back, and right after that login's answer the hall calls the player back into a
    /// battle that it still holds. So the answer to a request sent on a hall session that the battle did not begin under, with
    /// no call back on that session, says that the battle is no more.
    /// </summary>
    private void AskHallWhetherTheBattleGoesOn()
    {
        if (_isAskingHall)
        {
            return;
        }

        _isAskingHall = true;
        CSTcpMsg echo = new(CSMsgID.ReqHeart) { Req = { Heart = new CSReqHeart { Time = (ulong)Clock.Now.Ticks } } };
        HallConnector.SendMsg(echo, OnHallAnswered);
    }

    private void OnHallAnswered(CSTcpMsg? msg)
    {
        _isAskingHall = false;
        byte[]? session = HallConnector.Instance.SessionKey;
        bool isNewSession = session is not null && !session.AsSpan().SequenceEqual(_sessionOfBattle);
        bool isCalledBack = session is not null && session.AsSpan().SequenceEqual(_sessionOfCallBack);
        if (msg is null || !isNewSession || isCalledBack || !Active || _isLost || BattleEndState.IsInstanceActive)
        {
            return;
        }

        _isLost = true;
        UIScreenLock.Remove(ReconnectLock);
        Connector.Disconnect();
        GameMode mode = GameStuff.GameCreateaInfo?.MapConfig.Mode ?? GameMode.Null;
        string message = Localization.GetText("PvpBattleLostWithServer", Localization.GetText($"GameMode_{(int)mode}"));
        UIPopupDialog.Open1(Localization.GetText("Prompt"), message, Localization.GetText("Ok"), _ => HallState.ProcessEnterHall());
    }

    private void OnClickQuitBattle(ButtonType bt) => OnlineState.Instance.ProcessLogout(platformLogout: false);

    private void OnReloginResult(CSRspPvpLogin? pvpInfo, RESULT result)
    {
        UIScreenLock.Remove(ReconnectLock);
        if (!Active)
        {
            return;
        }

        if (result != RESULT.Success)
        {
            ShowLoginFailure(result);
            HallState.ProcessEnterHall();
            return;
        }

        if (pvpInfo is not null)
        {
            _askAtRelogins = ReloginsBeforeAsking;
        }

        if (pvpInfo is not null && IsLoading)
        {
            TakeReadyPlayers(pvpInfo);
        }

        if (pvpInfo is { CurSeq: > 0 })
        {
            if (NetworkSynchr is { } synchr)
            {
                RequestSeqs((uint)synchr.CompleteSequeceCount);
            }

            Connector.RequestGameReady();
        }
    }

    /// <summary>Only a time-out is asked again here; after a lost link, the relogin asks.</summary>
    private void RspSeqs(CSTcpMsg? msg)
    {
        if (msg is null && Active && Connector.TcpNetwork.Connected)
        {
            RequestSeqs(0);
        }
        else if (msg?.Rsp is { ErrCode: RESULT.Success, PvpSeqs: { } run } && NetworkSynchr is { } synchr)
        {
            for (int index = 0; index < run.Seqs.Count; index++)
            {
                synchr.AddSequence((int)run.BeginSeqIndex + index, run.Seqs[index].PlayerSeq, frontEmptySeqCount: 0);
            }
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfPvpPlayerReady)]
    private void OnPlayerLoadingReadyRsp(CSTcpMsg msg) => BattleLoadingState.Instance.AddReadyPlayer(msg.Ntf.NtfPvpPlayerReady?.Id);

    [CsTcpMsgCallback(CSMsgID.NtfPvpBegin)]
    private void OnPvpBegin(CSTcpMsg msg) => BattleLoadingState.Instance.AllPlayerReady = true;

    [CsTcpMsgCallback(CSMsgID.NtfPvpNewPlayer)]
    private void OnNewPlayerJoin(CSTcpMsg msg)
    {
        if (GameStuff.GameContext is { } context && msg.Ntf.PvpNewPlayer?.Player is { } player)
        {
            context.PlayerMgr.CreatePlayer(player.ToPlayerData(context.CreateInfo));
        }
    }
}
