/*
 * Handles buying roles and VIP time, the month card, and the evaluation of a finished rank season.
 * Requests keep the caller's callback in a field, and the response handlers apply the result
 * before they call it. VIP and month card can also end with no message, so repeating tasks poll
 * PlayerInfo, announce the change and remove themselves. A season evaluation starts with a server
 * notice that sets ToEvalRankSeason, and the answer to ReqRankSeasonEval sets it back to 0.
 */
using Tussle.Data.Leaderboards;

namespace Tussle.Data.Player;

public sealed partial class SelfPlayerInfo
{
    private const float VipCheckSeconds = 0.25f;

    private CSTcpMsg.Callback? _buyRoleCallBack;
    private CSTcpMsg.Callback? _bvmCallback;
    private CSTcpMsg.Callback? _rankSeasonEvalCallback;
    /// <summary>
    /// True while an active VIP level is being watched. It lets DoCheckVipState tell a level that
    /// has just ended from one that was never there.
    /// </summary>
    private bool _bVipValid;

    /// <summary>Raised with the id of each role that is bought.</summary>
    public event Action<uint>? BuyRoleCallback;

    /// <summary>The season whose evaluation is still due; 0 when none is.</summary>
    public uint ToEvalRankSeason { get; set; }

    /// <summary>
    /// Locks the input first; ResBuyRole releases it whatever the result.
    /// </summary>
    public void ReqBuyRole(uint rid, ITEMTYPE buyType, CSTcpMsg.Callback? callback)
    {
        Feedback.Lock(CSMsgID.ReqBuyRole, RequestLockSeconds);
        _buyRoleCallBack = callback;
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqBuyRole) { Req = { BuyRole = new() { RoleId = rid, Type = buyType } } });
    }

    public void ReqBuyVipMember(uint days, ITEMTYPE tp, CSTcpMsg.Callback? callback)
    {
        _bvmCallback = callback;
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqBuyVip) { Req = { BuyVip = new() { Days = days, Type = tp } } }, RspBuyVipMember);
    }

    public void ReqRankSeasonEval(uint season, CSTcpMsg.Callback? callback)
    {
        _rankSeasonEvalCallback = callback;
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqRankseasonEval) { Req = { RankSeasonEval = new() { Index = season } } });
    }

    /// <summary>Watches for the month card's end, so that what shows it is redrawn then.</summary>
    public void CheckMonthCard()
    {
        if (PlayerInfo.IsMonthCardUser)
        {
            Scheduler.Instance.AddLoopTask(UpdateMonthCardInfo, interval: 1, delay: 1);
        }
    }

    /// <summary>
    /// An unchanged time shows nothing. Going from 0 to 5000 is shown as a first card, from 5000 to
    /// 8000 as a renewal.
    /// </summary>
    public void UpdateMonthCardEndTime(long endTime)
    {
        long previous = PlayerInfo.MonthEndTime;
        PlayerInfo.MonthEndTime = endTime;
        if (endTime != previous)
        {
            DataHost.Awards.ShowMonthCard(isRenewal: previous != 0, endTime);
        }
    }

    /// <summary>
    /// Removes a running watch before adding one, so repeated calls leave a single task.
    /// FinishLogin calls it when the player has a VIP level.
    /// </summary>
    public void CheckVipState()
    {
        _bVipValid = PlayerInfo.VipLvl != 0;
        Scheduler.Instance.RemoveTask(DoCheckVipState);
        Scheduler.Instance.AddLoopTask(DoCheckVipState, interval: VipCheckSeconds);
    }

    /// <summary>
    /// Redraws once, when the card has ended, and then stops the polling.
    /// </summary>
    private void UpdateMonthCardInfo()
    {
        if (!PlayerInfo.IsMonthCardUser)
        {
            PlayerInfo.NotifyChange();
            Scheduler.Instance.RemoveTask(UpdateMonthCardInfo);
        }
    }

    private void DoCheckVipState()
    {
        if (_bVipValid && PlayerInfo.VipLvl == 0)
        {
            _bVipValid = false;
            PlayerInfo.NotifyChange();
            Scheduler.Instance.RemoveTask(DoCheckVipState);
        }
    }

    /// <summary>
    /// Passes the answer on unchecked, so the callback itself has to tell a null or refused answer
    /// from a success.
    /// </summary>
    private void RspBuyVipMember(CSTcpMsg? msg) => CallOnce(ref _bvmCallback, msg);

    [CsTcpMsgCallback(CSMsgID.RspBuyRole)]
    private void ResBuyRole(CSTcpMsg msg)
    {
        Feedback.Unlock(CSMsgID.ReqBuyRole);
        // On success the price is taken and the role is awarded before the event and the callback,
        // so both see the purchase already booked. A refusal skips this block but still reaches
        // the callback.
        if (msg.Rsp is { ErrCode: RESULT.Success, BuyRole: { } purchase })
        {
            AwardConsumeHandler.Consume(purchase.Consumes);
            DataHost.Awards.AddAndShow(new Award { Type = ITEMTYPE.Role, Para = { (int)purchase.RoleId } });
            BuyRoleCallback?.Invoke(purchase.RoleId);
        }

        CallOnce(ref _buyRoleCallBack, msg);
    }

    [CsTcpMsgCallback(CSMsgID.NtfVipLevel)]
    private void NtfVipLv(CSTcpMsg msg)
    {
        if (msg.Ntf.VipLevel is { } vip)
        {
            // Read before the level is overwritten, because the upgrade display needs both the old
            // and the new level.
            uint previous = PlayerInfo.VipLvl;
            PlayerInfo.VipMemberInfo.Lv = vip.Level;
            PlayerInfo.NotifyChange();
            DataHost.Awards.ShowVipUpgrade(previous, vip.Level);
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfRankseasonEval)]
    private void NtfRankSeasonEval(CSTcpMsg msg)
    {
        if (msg.Ntf.RankSeasonEval is not { } due)
        {
            return;
        }

        // Stored even when the player is not in the hall, so that the evaluation remains marked as
        // due.
        ToEvalRankSeason = due.Index;
        if (DataHost.Navigator.IsInHall)
        {
            DataHost.Navigator.ShowSeasonEvaluation();
        }
    }

    /// <summary>
    /// Moves the battle pass to the new season. InitByLogin comes first as at login, and the level,
    /// medals and level-up awards are set on top of it. Without season data the pass stays
    /// untouched.
    /// </summary>
    private static void EnterNewPassSeason(CSRspRankSeasonEval evaluation)
    {
        if (evaluation.BattleStage is not { } season)
        {
            return;
        }

        BattlePassportMgr pass = BattlePassportMgr.Instance;
        pass.InitByLogin(season);
        pass.CurLv = season.Lvl;
        pass.NotifyBPLvChange();
        pass.CurMedalCnt = season.Medal;
        pass.BPLvUpAwds = [.. evaluation.BattleStageAwards];
    }

    /// <summary>The caller hears of a refusal too: its window has no other way out.</summary>
    [CsTcpMsgCallback(CSMsgID.RspRankseasonEval)]
    private void RspRankSeasonEval(CSTcpMsg msg)
    {
        // Cleared before the result is looked at, so a refused evaluation is no longer due either.
        ToEvalRankSeason = 0;
        if (msg.Rsp.RankSeasonEval is { } evaluation)
        {
            PlayerInfo.EnterNewRankSeason(evaluation);
            // Discards the MMR ranking held from the season that has ended, together with its
            // request time.
            RankDataMgr.Instance.ClearRankData(eRankType.MMR, clearReqTime: true);

            if (evaluation.Awards.Count > 0)
            {
                DataHost.Awards.AddAndShow(evaluation.Awards);
            }

            EnterNewPassSeason(evaluation);
        }

        _rankSeasonEvalCallback?.Invoke(msg);
    }
}
