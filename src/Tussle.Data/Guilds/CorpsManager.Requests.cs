/*
 * Turns the player's guild actions into requests to the server. A method first runs whatever local
 * checks its action has, such as privilege, cost or membership, and returns without sending when
 * one fails. What passes goes through Send, which the recruit post shares; setting changes reach
 * it by way of SendSetting, and guild chat goes to the connector directly. Nothing here alters the
 * guild data: the one field written is the time of the last recommendation refresh.
 */
namespace Tussle.Data.Guilds;

public sealed partial class CorpsManager
{
    private const float RecommendInterval = 0.3f;

    /// <summary>
    /// Negative infinity lets the first refresh through at any clock value, since the difference is
    /// then infinite.
    /// </summary>
    private float _lastRefreshRecommandListTime = float.NegativeInfinity;

    public void ReqSearchCorps(string idOrName) =>
        Send(CSMsgID.ReqCorpsInfo, new CSReqBody { CorpsInfo = new() { IdOrName = idOrName } });

    public void ReqRefreshRecommendList()
    {
        float now = Clock.RealTime;
        // In seconds of real time: after a refresh at 10.0, a call at 10.2 is refused and one at
        // 10.5 is sent.
        if (now - _lastRefreshRecommandListTime < RecommendInterval)
        {
            Feedback.ShowLocalizedTip("OperationFrequently");
            return;
        }

        // Set only for a request that goes out, so refused calls don't prolong the wait.
        _lastRefreshRecommandListTime = now;
        Send(CSMsgID.ReqGetBatchCorps, new CSReqBody { GetBatchCorps = new() });
    }

    public void ReqCreateCorps(string name, string desc, uint lvlLimit, uint logoId)
    {
        if (!AwardConsumeHandler.CheckCanConsume(ResManager.Instance.CommonCfgInfo.CorpsConsumes, showTips: true))
        {
            return;
        }

        CSReqCreateCorps create = new() { Name = name, Desc = desc, LevelLimit = lvlLimit, Logo = logoId };
        Send(CSMsgID.ReqCreateCorps, new CSReqBody { CreateCorps = create });
    }

    public void ReqJoinCorps(string id)
    {
        if (SelfCorpsInfo is not null)
        {
            Feedback.ShowLocalizedTip("Corps_AlreadyInCorps");
            return;
        }

        Send(CSMsgID.ReqApplyCorps, new CSReqBody { ApplyCorps = new() { Id = id } });
    }

    /// <summary>Deciding on applications is a matter of the members' privilege.</summary>
    public void ReqCheckJoinCorps(string playerId, bool agree)
    {
        if (!HasPermission(CORPSPRIVILEGETYPE.Member))
        {
            return;
        }

        Send(CSMsgID.ReqCheckJoinCorps, new CSReqBody { CheckJoinCorps = new() { Agree = agree, ApplyId = playerId } });
    }

    public void ReqKickOffPlayer(string id)
    {
        // The privilege is tested first, so a member without it gets the tip even for their own
        // id; one who holds it and names themselves is turned away silently.
        if (!HasPermission(CORPSPRIVILEGETYPE.Member) || id == Self.UserId)
        {
            return;
        }

        Send(CSMsgID.ReqCorpsKickOff, new CSReqBody { CorpsKickOff = new() { Id = id } });
    }

    public void ReqLeaveCorps() => Send(CSMsgID.ReqQuitCorps, new CSReqBody { QuitCorps = new() });

    public void ReqChangeJob(string member, CORPSMEMBERTYPE job)
    {
        if (!HasPermission(CORPSPRIVILEGETYPE.Grant) || member == Self.UserId)
        {
            return;
        }

        Send(CSMsgID.ReqGrantTitle, new CSReqBody { GrantTitle = new() { Id = member, Type = job } });
    }

    public void ReqChangeLogo(uint logoId)
    {
        // The privilege comes last because its test shows a tip: picking the current logo, or
        // having no guild record, ends silently.
        if (SelfCorpsInfo is null || logoId == SelfCorpsInfo.LogoId || !HasPermission(CORPSPRIVILEGETYPE.Logo))
        {
            return;
        }

        SendSetting(new CSReqModifyCorpsSetting { Type = CORPSMODIFYTYPE.Logo, Logo = logoId });
    }

    public void ReqChangeDesc(string desc)
    {
        if (HasPermission(CORPSPRIVILEGETYPE.Desc))
        {
            SendSetting(new CSReqModifyCorpsSetting { Type = CORPSMODIFYTYPE.Desc, Desc = desc });
        }
    }

    public void ReqChangeLvlLimit(uint lvl)
    {
        if (HasPermission(CORPSPRIVILEGETYPE.LevelLimit))
        {
            SendSetting(new CSReqModifyCorpsSetting { Type = CORPSMODIFYTYPE.Levellimit, LevelLimit = lvl });
        }
    }

    public void ReqChangeName(string name)
    {
        if (HasPermission(CORPSPRIVILEGETYPE.SetName))
        {
            Send(CSMsgID.ReqSetCorpsName, new CSReqBody { SetCorpsName = new() { Name = name } });
        }
    }

    /// <summary>Takes the points to add to each attribute.</summary>
    public void ReqAddAttrPoint(uint[] attrs)
    {
        // The array needs one entry per attribute, zeros included: with three attributes, two
        // points on the first are { 2, 0, 0 }. Another length is dropped without a tip.
        if (!HasPermission(CORPSPRIVILEGETYPE.Attr) || attrs.Length != AttrTypeCnt)
        {
            return;
        }

        Send(CSMsgID.ReqAddCorpsAttr, new CSReqBody { AddCorpsAttr = new() { AttrList = { attrs } } });
    }

    public void ReqResetAttrPoint()
    {
        if (!HasPermission(CORPSPRIVILEGETYPE.Attr))
        {
            return;
        }

        // Checked after the privilege, so a member who may not reset sees the refusal and no tip
        // about the cost.
        if (AwardConsumeHandler.CheckCanConsume(ResManager.Instance.CommonCfgInfo.ResetCorpsAttrConsumes, showTips: true))
        {
            Send(CSMsgID.ReqResetCorpsAttr, new CSReqBody { ResetCorpsAttr = new() });
        }
    }

    /// <summary>The guild chat alone may be sent again before its answer.</summary>
    public void ReqSendMessage(string strMsg) =>
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqCorpsChat) { Req = { CorpsChat = new() { Content = strMsg } } });

    /// <summary>
    /// Daily and weekly awards share one message; the flag alone tells them apart.
    /// </summary>
    public void ReqRecvDailyAward() => Send(CSMsgID.ReqGetCorpsAward, new CSReqBody { GetCorpsAward = new() { IsDayAward = true } });

    public void ReqRecvWeekAward() => Send(CSMsgID.ReqGetCorpsAward, new CSReqBody { GetCorpsAward = new() { IsDayAward = false } });

    public void ReqBuyItem(uint id) => Send(CSMsgID.ReqBuyCorpsGoods, new CSReqBody { BuyCorpsGoods = new() { Id = id } });

    private static void Send(CSMsgID id, CSReqBody body) => HallConnector.SendMsgNoRepeat(new CSTcpMsg(id) { Req = body });

    /// <summary>
    /// Type names the setting being changed; callers fill just the field that belongs to it.
    /// </summary>
    private void SendSetting(CSReqModifyCorpsSetting setting) =>
        Send(CSMsgID.ReqModifyCorpsSetting, new CSReqBody { ModifyCorpsSetting = setting });

    /// <summary>Shows the tip of a refusal.</summary>
    private bool HasPermission(CORPSPRIVILEGETYPE t)
    {
        // CheckPermission is the silent test, also false while the own member record is missing,
        // so the tip appears then too.
        if (CheckPermission(t))
        {
            return true;
        }

        Feedback.ShowLocalizedTip("Corps_NoPermission");
        return false;
    }
}
