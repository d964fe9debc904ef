/*
 * Receives the server's guild messages, each method being tied to its message id by an attribute.
 * For joining, leaving, kicking, titles and chat, the response to the own request merely reports
 * success or an error, and the state changes when the matching notification arrives. Creating a
 * guild, renaming it and the two guild lists are applied from the response itself. Notifications
 * about the own guild are ignored while SelfCorpsInfo is null. InitCorpsInfo, AddMember,
 * RemoveMember and AddMsg do the actual bookkeeping.
 */
namespace Tussle.Data.Guilds;

public sealed partial class CorpsManager
{
    /// <summary>True for a successful response; a failed one shows the text of its code and changes nothing.</summary>
    private static bool Succeeded(CSTcpMsg msg)
    {
        if (msg.Rsp.ErrCode == RESULT.Success)
        {
            return true;
        }

        // Since the error is shown here, handlers with nothing else to do call this method for
        // that effect and drop its result.
        Feedback.ShowError(msg.Rsp.ErrCode);
        return false;
    }

    private static CorpsInfo FromBase(CSDTBaseCorps corps) => new()
    {
        Id = corps.Id,
        LogoId = corps.Logo,
        Name = corps.Name,
        Desc = corps.Desc,
        Captain = corps.Captain,
        Lvl = corps.Level,
        JoinLvlLimit = corps.LevelLimit,
        MemberCnt = corps.MemberCount,
        Attrs = [.. corps.AttrList],
    };

    [CsTcpMsgCallback(CSMsgID.RspCorpsInfo)]
    private void RspSearchCorpsResult(CSTcpMsg msg)
    {
        if (!Succeeded(msg))
        {
            return;
        }

        // A response without a body counts as an empty list, so the searcher still gets an answer.
        List<CorpsInfo> list = [.. (msg.Rsp.CorpsInfo?.Corps ?? []).Select(FromBase)];
        // The searcher gets the list before CacheCorpsList stores it, so this callback cannot yet
        // rely on finding the guilds in CachedCorpsList.
        CorpsSearchCallback?.Invoke(list);
        CacheCorpsList(list);
    }

    [CsTcpMsgCallback(CSMsgID.RspGetBatchCorps)]
    private void RspRefreshRecommandList(CSTcpMsg msg)
    {
        if (!Succeeded(msg))
        {
            return;
        }

        RecommendCorpsList = [.. (msg.Rsp.GetBatchCorps?.Corps ?? []).Select(FromBase)];
        // Here the cache is filled first, the reverse of a search, so listeners to the new
        // recommendations can already look the guilds up by id.
        CacheCorpsList(RecommendCorpsList);
        RecommandListUpdateCallback?.Invoke(RecommendCorpsList);
    }

    [CsTcpMsgCallback(CSMsgID.NtfCorps)]
    private void NtfCorpsInfo(CSTcpMsg msg)
    {
        if (msg.Ntf.Corps is not { } news)
        {
            return;
        }

        ReadRecruitList(news.RecruitList);
        // A missing guild means no news about it and leaves the own one alone. Passing null on
        // would make InitCorpsInfo clear the guild.
        if (news.Corps is not null)
        {
            InitCorpsInfo(news.Corps);
        }
    }

    /// <summary>Pays what the configuration asks, not what the response says.</summary>
    [CsTcpMsgCallback(CSMsgID.RspCreateCorps)]
    private void RspCreateCorps(CSTcpMsg msg)
    {
        if (!Succeeded(msg))
        {
            return;
        }

        AwardConsumeHandler.Consume(ResManager.Instance.CommonCfgInfo.CorpsConsumes);
        // A success without a guild record leaves the player in no guild, as InitCorpsInfo treats
        // null that way.
        InitCorpsInfo(msg.Rsp.CreateCorps?.Corps);
    }

    [CsTcpMsgCallback(CSMsgID.RspApplyCorps)]
    private void RspJoinCorps(CSTcpMsg msg)
    {
        if (Succeeded(msg))
        {
            Feedback.ShowLocalizedTip("Corps_SentJoinReq");
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfApplyCorps)]
    private void NtfPlayerReqJoinCorps(CSTcpMsg msg)
    {
        if (msg.Ntf.ApplyCorps is not { } apply)
        {
            return;
        }

        // A repeated application keeps the first entry and its time, so an applicant is listed
        // once.
        if (!JoinReqList.Exists(request => request.Id == apply.Id))
        {
            JoinReqList.Add(new JoinReqInfo { Id = apply.Id, Time = Self.GetSvrTime() });
        }

        // The lobby may have seen the applicant before a level-up; the officers decide on what they are now.
        PlayerInfoManager.Instance.ReqPlayerBaseInfo(apply.Id);

        NotifyUpdate();
    }

    [CsTcpMsgCallback(CSMsgID.RspCheckJoinCorps)]
    private void RspCheckJoinCorps(CSTcpMsg msg) => Succeeded(msg);

    [CsTcpMsgCallback(CSMsgID.NtfJoinCorps)]
    private void NtfJoinCorps(CSTcpMsg msg)
    {
        if (msg.Ntf.JoinCorps is { } join)
        {
            // Replaces the whole guild state, members and chat included; a null guild clears it.
            InitCorpsInfo(join.Corps);
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfPlayerJoinCorps)]
    private void NtfPlayerJoinCorps(CSTcpMsg msg)
    {
        if (SelfCorpsInfo is null || msg.Ntf.PlayerJoinCorps is not { } decision)
        {
            return;
        }

        // The request is settled whether the applicant was accepted or refused, so it goes before
        // the decision is looked at.
        JoinReqList.RemoveAll(request => request.Id == decision.Id);
        if (decision.Join)
        {
            // AddMember needs SelfCorpsInfo, which was checked above, and leaves an existing
            // member untouched.
            AddMember(decision.Id, notify: true);
        }

        NotifyUpdate();
    }

    [CsTcpMsgCallback(CSMsgID.RspCorpsKickOff)]
    private void RspKickOffPlayer(CSTcpMsg msg) => Succeeded(msg);

    [CsTcpMsgCallback(CSMsgID.NtfCorpsKickOff)]
    private void NtfKickOffPlayer(CSTcpMsg msg)
    {
        if (SelfCorpsInfo is null || msg.Ntf.CorpsKickOff is not { } kick)
        {
            return;
        }

        // When the own player is the one kicked, this clears SelfCorpsInfo and the member list, so
        // code after it must not use them. The tip below needs just the two ids.
        RemoveMember(kick.Id, notify: true);
        if (kick.Id == Self.UserId)
        {
            Feedback.ShowLocalizedTip("Corps_SelfKickOff");
        }
    }

    [CsTcpMsgCallback(CSMsgID.RspQuitCorps)]
    private void RspLeaveCorps(CSTcpMsg msg)
    {
        if (Succeeded(msg))
        {
            Feedback.ShowLocalizedTip("Corps_LeaveCorps");
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfQuitCorps)]
    private void NtfPlayerLeaveCorps(CSTcpMsg msg)
    {
        if (SelfCorpsInfo is not null && msg.Ntf.QuitCorps is { } quit)
        {
            // If the own player is the one leaving, RemoveMember also clears the guild state.
            RemoveMember(quit.Id, notify: true);
        }
    }

    [CsTcpMsgCallback(CSMsgID.RspGrantTitle)]
    private void RspChangeJob(CSTcpMsg msg) => Succeeded(msg);

    [CsTcpMsgCallback(CSMsgID.NtfGrantTitle)]
    private void NtfPlayerChangeJob(CSTcpMsg msg)
    {
        if (SelfCorpsInfo is null || msg.Ntf.GrantTitle is not { } grant)
        {
            return;
        }

        // A guild has one captain, so handing over the title first demotes the previous holder.
        // The new captain is left out of that step and gets the job below, with the other titles.
        // SelfCorpsInfo.Captain has to follow, as it stores the id separately from the members'
        // jobs.
        if (grant.Type == CORPSMEMBERTYPE.Captain)
        {
            // The old captain becomes an ordinary member.
            MemberList.FindAll(member => member.Job == CORPSMEMBERTYPE.Captain && member.Id != grant.Id)
                .ForEach(member => member.Job = CORPSMEMBERTYPE.Null);
            SelfCorpsInfo.Captain = grant.Id;
        }

        MemberList.FindAll(member => member.Id == grant.Id).ForEach(member => member.Job = grant.Type);
        if (grant.Id == Self.UserId)
        {
            Feedback.ShowTip(Localization.GetText("Corps_SelfJobChange", GetJobName(grant.Type)));
        }

        NotifyUpdate();
    }

    [CsTcpMsgCallback(CSMsgID.RspModifyCorpsSetting)]
    private void RspChangeSetting(CSTcpMsg msg)
    {
        // Other settings succeed without a tip.
        if (Succeeded(msg) && msg.Rsp.ModifyCorpsSetting is { Type: CORPSMODIFYTYPE.Logo })
        {
            Feedback.ShowLocalizedTip("SaveSuccess");
        }
    }

    /// <summary>The own record's guild name changes only with the guild's notification.</summary>
    [CsTcpMsgCallback(CSMsgID.RspSetCorpsName)]
    private void RspChangeCorpsName(CSTcpMsg msg)
    {
        if (!Succeeded(msg) || msg.Rsp.SetCorpsName is not { } rename)
        {
            return;
        }

        Feedback.ShowLocalizedTip("CorpsNameSuccess");
        if (SelfCorpsInfo is not null)
        {
            SelfCorpsInfo.Name = rename.Name;
        }

        // The cost of a rename is taken from the response, whereas creating a guild and resetting
        // its attributes use the configured cost.
        AwardConsumeHandler.Consume(rename.Consumes);
        NotifyUpdate();
    }

    [CsTcpMsgCallback(CSMsgID.NtfModifyCorpsData)]
    private void NtfChangeData(CSTcpMsg msg)
    {
        if (SelfCorpsInfo is null || msg.Ntf.ModifyCorpsData is not { } change)
        {
            return;
        }

        ApplyChange(SelfCorpsInfo, change);
        NotifyUpdate();
    }

    private void ApplyChange(CorpsInfo corps, CSNtfModifyCorpsData change)
    {
        // The type says which field of the message counts; the others are not read, and an
        // unlisted type changes nothing.
        switch (change.Type)
        {
            case CORPSMODIFYTYPE.Desc:
                corps.Desc = change.Desc;
                break;
            case CORPSMODIFYTYPE.Logo:
                corps.LogoId = change.Logo;
                break;
            case CORPSMODIFYTYPE.Levellimit:
                corps.JoinLvlLimit = change.LevelLimit;
                break;
            case CORPSMODIFYTYPE.Attr:
                corps.Attrs = [.. change.AttrList];
                break;
            case CORPSMODIFYTYPE.WeekWinCount:
                // The message carries the guild's new total, so the winner's share is the
                // difference and must be taken before WeekWinCnt is overwritten. Going from 7 to 9
                // credits the named player with 2. If that player is no member, the guild total
                // still moves.
                uint gained = unchecked(change.WeekWinCount - WeekWinCnt);
                WeekWinCnt = change.WeekWinCount;
                if (GetMember(change.PlayerId) is { } winner)
                {
                    winner.WeekWinCnt = unchecked(winner.WeekWinCnt + gained);
                }

                break;
            case CORPSMODIFYTYPE.SetName:
                corps.Name = change.CorpsName;
                // The own player's record holds a copy of the guild name, which has to change
                // along with it.
                Self.PlayerInfo.CorpsName = change.CorpsName;
                break;
        }
    }

    [CsTcpMsgCallback(CSMsgID.RspAddCorpsAttr)]
    private void RspAddAttrPoint(CSTcpMsg msg) => Succeeded(msg);

    /// <summary>Pays what the configuration asks, not what the response says.</summary>
    [CsTcpMsgCallback(CSMsgID.RspResetCorpsAttr)]
    private void RspResetAttrPoint(CSTcpMsg msg)
    {
        if (Succeeded(msg))
        {
            AwardConsumeHandler.Consume(ResManager.Instance.CommonCfgInfo.ResetCorpsAttrConsumes);
            Feedback.ShowLocalizedTip("Corps_AttrResetSuccess");
        }
    }

    [CsTcpMsgCallback(CSMsgID.RspCorpsChat)]
    private void RspSendMessage(CSTcpMsg msg) => Succeeded(msg);

    [CsTcpMsgCallback(CSMsgID.NtfCorpsChat)]
    private void NtfNewMessage(CSTcpMsg msg)
    {
        if (SelfCorpsInfo is null || msg.Ntf.CorpsChat is not { } chat)
        {
            return;
        }

        // The message is stamped with the server time on arrival and appended without sorting;
        // notify passes it to MsgCallback.
        AddMsg(new CorpsMsgInfo { MsgType = chat.Type, Params = [.. chat.Para], Time = Self.GetSvrTime() }, notify: true);
        AskSenderAnew(chat);
    }

    /// <summary>
    /// A mate's line is drawn with his cached record; asking for it again shows the level he speaks at now. A mate who
    /// writes line after line is asked for once in a while, not for each line.
    /// </summary>
    private void AskSenderAnew(CSNtfCorpsChat chat)
    {
        // For this chat type the first parameter is the sender's id. Other types, lines without
        // parameters and the own lines need no renewed record.
        if (chat.Type != CORPSCHATTYPE.Null || chat.Para.FirstOrDefault() is not { } senderId || senderId == Self.UserId)
        {
            return;
        }

        PlayerInfoManager.Instance.RenewPlayerBaseInfo(senderId, PlayerInfo.RecentRecordAge);
    }
}
