/*
 * Takes in what comes back to the share manager: outcomes from the host and the sharing component,
 * the game server's answers to its requests, and the server's notices. Share outcomes go out
 * through ShareBackDlg and leave the counters alone. The counters change here when the server
 * answers a reported share with awards, or when a day, week or invite notice arrives. The handlers
 * set the fields first and raise the matching event afterwards, so listeners read the new values.
 */
namespace Tussle.Data.Sharing;

public sealed partial class ShareMgr
{
    /// <summary>
    /// Covers refused invite codes and cdkeys alike, since both are answered by RspGetCodeAward,
    /// which falls back to REXC_E_NotExist for a result that is not listed.
    /// </summary>
    private static readonly Dictionary<RESULT, string> CodeRefusalKeys = new()
    {
        [RESULT.InviteAlreadyGet] = "REXC_E_Same",
        [RESULT.InviteGetSelf] = "REXC_E_Self",
        [RESULT.InviteLvlLimit] = "REXC_E_Lv",
        [RESULT.InviteNotExist] = "REXC_E_NotExist",
        [RESULT.CdkeyNotExist] = "REXC_E_CDKEY_NOT_EXIST",
        [RESULT.CdkeyOutOfDate] = "REXC_E_CDKEY_OUT_OF_DATE",
        [RESULT.CdkeyIsUsed] = "REXC_E_CDKEY_IS_USED",
        [RESULT.CdkeyGiftAlreadyGet] = "REXC_E_CDKEY_GIFT_ALREADY_GET",
        [RESULT.CdkeyChannelMismatch] = "REXC_E_CDKEY_CHANNEL_MISMATCH",
    };

    /// <summary>The host's result: 0 shared, 1 cancelled, anything else failed.</summary>
    public void OnExtShareResult(string plat, int ret)
    {
        ShareResponseState state = ret switch
        {
            0 => ShareResponseState.Success,
            1 => ShareResponseState.Cancel,
            _ => ShareResponseState.Fail,
        };

        // The host reports no request id, so listeners get 0 and an empty result. A platform name
        // unknown to Parse arrives as platform 0.
        ShareBackDlg?.Invoke(0, state, SharePlatform.Parse(plat), new Dictionary<string, string>());
    }

    public void OnShareHandler(int reqID, ShareResponseState state, int platform, IReadOnlyDictionary<string, string> data)
    {
        // Listeners hear of every outcome here, ahead of the check that lets only failures go on
        // to the error report.
        ShareBackDlg?.Invoke(reqID, state, platform, data);
        string name = SharePlatform.NameOf(platform);
        Log.Error($"ID: {reqID} Type:{name} state: {state}");
        if (state != ShareResponseState.Fail)
        {
            return;
        }

        // Stack and msg are added only where the result has them: Line with just the msg "x" gives
        // "Share(Line): Failed! Error msg = x".
        string failure = $"Share({name}): Failed!";
        if (data.TryGetValue("stack", out string? stack))
        {
            failure += " stack = " + stack;
        }

        if (data.TryGetValue("msg", out string? message))
        {
            failure += " Error msg = " + message;
        }

        Log.Error(failure);
        OtherSDK.Instance.SetExcpError(failure);
    }

    // The lobby logs in, follows and lists friends through the hall alone, so the component's answers to these are taken
    // and let go.
    public void OnAuthHandler(int reqID, ShareResponseState state, int platform, IReadOnlyDictionary<string, string> data)
    {
    }

    public void OnFollowFriendHandler(int reqID, ShareResponseState state, int platform, IReadOnlyDictionary<string, string> data)
    {
    }

    public void OnGetFriendsHandler(int reqID, ShareResponseState state, int platform, IReadOnlyDictionary<string, string> data)
    {
    }

    public void OnShowUserHandler(int reqID, ShareResponseState state, int platform, IReadOnlyDictionary<string, string> data)
    {
    }

    /// <summary>The caller's callback hears of the answer in every case, last.</summary>
    public void RspShareSuccess(CSTcpMsg? msg)
    {
        if (DataHost.Feedback.CheckResponse(msg))
        {
            CountRewardedShare(msg.Rsp.Share?.Awards ?? []);
        }

        CallOnce(ref _shareCallBack, msg);
    }

    public void RspGetCodeAward(CSTcpMsg? msg)
    {
        // Releases the lock taken by ReqGetCodeAward before looking at the answer, so a timeout (a
        // null message) or a refusal frees it too.
        DataHost.Feedback.Unlock(CSMsgID.ReqGetCodeAward);
        if (msg is null)
        {
            DataHost.Feedback.ShowTimeOut();
        }
        else if (msg.Rsp.ErrCode == RESULT.Success)
        {
            ShowAwards(msg.Rsp.GetCodeAward?.Awards ?? []);
        }
        else
        {
            DataHost.Feedback.ShowLocalizedTip(CodeRefusalKeys.GetValueOrDefault(msg.Rsp.ErrCode, "REXC_E_NotExist"));
        }
    }

    private void CountRewardedShare(IList<Award> awards)
    {
        ShowAwards(awards);
        if (awards.Count > 0)
        {
            // One rewarded share counts once against both limits, however many awards it brought;
            // an answer without awards uses up neither.
            _curAwdDayCnt++;
            _curAwdWeekCnt++;
            // Adds the first parameter of each money award, 0 if it has none. The sum is made in
            // long so that it cannot wrap before the clamp: 2147483600 plus 100 is stored as
            // 2147483647.
            long gold = _totalGoldAwdCnt + awards.Where(award => award.Type == ITEMTYPE.Money).Sum(award => (long)award.Para.FirstOrDefault());
            _totalGoldAwdCnt = (uint)Math.Clamp(gold, 0, MaxGold);
        }

        // Reached without awards as well: the share itself succeeded even if it earned nothing.
        DataHost.Feedback.ShowLocalizedTip("Share_Success");
        NotifyShareDataChg();
    }

    /// <summary>
    /// Restarts the day's count only; the week's count runs on until NtfPassWeek.
    /// </summary>
    [CsTcpMsgCallback(CSMsgID.NtfPassDay)]
    private void NtfSharePassDay(CSTcpMsg msg)
    {
        if (msg.Ntf.PassDay is not null)
        {
            _curAwdDayCnt = 0;
            NotifyShareDataChg();
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfPassWeek)]
    private void NtfPassWeek(CSTcpMsg msg)
    {
        if (msg.Ntf.PassWeek is not null)
        {
            _curAwdWeekCnt = 0;
            NotifyShareDataChg();
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfInviteInfo)]
    private void NtfInviteInfo(CSTcpMsg msg)
    {
        if (msg.Ntf.InviteInfo is not { } news)
        {
            return;
        }

        // A notice without counts keeps the old numbers, but the event below is still raised.
        if (news.InviteInfo is { } counts)
        {
            _inviteTotalCnt = counts.AwardCount;
            _inviteWeekCnt = counts.WeekAwardCount;
        }

        NotifyInviteDataChg();
    }
}
