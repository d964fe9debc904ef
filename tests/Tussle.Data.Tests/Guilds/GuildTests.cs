/*
 * Plays guild scenarios through the test server with two accounts: the client under test, which
 * acts through CorpsManager, and Bob, a WireClient that sends and receives bare messages. A
 * request made through CorpsManager shows its result only after Run has let the exchange with the
 * server take place. Each step therefore follows the pattern of request, Run and assert, and where
 * both sides matter, Bob's messages are compared with the client's state.
 */
using Tussle.Data.Chat;
using Tussle.Data.Guilds;
using Tussle.Data.Mail;
using Tussle.Data.Player;
using Tussle.Data.Settings;

namespace Tussle.Data.Tests.Guilds;

public sealed class GuildTests : OnlineTest
{
    private readonly WireClient _bob;

    public GuildTests()
    {
        _bob = Server.LogIn("bob");
        // Both accounts get level 5 and 500 diamonds before they act. Founding a guild costs 50 of
        // these, which is why the first test then expects 450.
        Server.Edit(_bob.Id, (_, account) => (account.Level, account.Balances[ITEMTYPE.Diamond]) = (5, 500));
        LogIn((_, account) => (account.Level, account.Balances[ITEMTYPE.Diamond]) = (5, 500));
    }

    private static CorpsManager Guilds => CorpsManager.Instance;

    [Fact]
    public void AGuildIsFoundedJoinedHandedOverAndLeftAndBothPlayersSeeTheSame()
    {
        Guilds.ReqCreateCorps("Foxes", "We run fast", lvlLimit: 3, logoId: 3020105);
        Run();
        CorpsInfo own = Assert.IsType<CorpsInfo>(Guilds.SelfCorpsInfo);
        Assert.Equal(("Foxes", UserId, CORPSMEMBERTYPE.Captain), (own.Name, own.Captain, Guilds.SelfJob));
        Assert.Equal(450, SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Diamond));

        _bob.Do(CSMsgID.ReqApplyCorps, new CSReqBody { ApplyCorps = new() { Id = own.Id } });
        Run();
        Assert.Equal(_bob.Id, Assert.Single(Guilds.JoinReqList).Id);

        Guilds.ReqCheckJoinCorps(_bob.Id, agree: true);
        Run();
        Assert.Empty(Guilds.JoinReqList);
        Assert.Equal([UserId, _bob.Id], Guilds.MemberList.Select(member => member.Id));
        CSDTCorps bobsView = _bob.Take(CSMsgID.NtfJoinCorps).JoinCorps.Corps;
        Assert.Equal([UserId, _bob.Id], bobsView.Members.Select(member => member.Id));
        // The founder's own line opens the board.
        List<List<string>> joined = [.. Guilds.Msgs.Where(msg => msg.MsgType == CORPSCHATTYPE.Join).Select(msg => msg.Params)];
        // A join line names the member who let the player in and then the player who joined, so
        // the founder stands in both places and Bob comes second on his own line.
        Assert.Equal([[UserId, UserId], [UserId, _bob.Id]], joined);

        Guilds.ReqSendMessage("welcome");
        Run();
        CorpsMsgInfo line = Guilds.Msgs[^1];
        Assert.Equal(CORPSCHATTYPE.Null, line.MsgType);
        Assert.Equal([UserId, "welcome"], line.Params);
        Assert.Contains(_bob.TakeAll(CSMsgID.NtfCorpsChat), news => news.CorpsChat.Para.Contains("welcome"));

        // Handing over the captaincy also takes it from the giver, whose own job drops to Null in
        // the same step.
        Guilds.ReqChangeJob(_bob.Id, CORPSMEMBERTYPE.Captain);
        Run();
        Assert.Equal((CORPSMEMBERTYPE.Null, _bob.Id), (Guilds.SelfJob, Guilds.SelfCorpsInfo!.Captain));
        Assert.Equal(CORPSMEMBERTYPE.Captain, _bob.Take(CSMsgID.NtfGrantTitle).GrantTitle.Type);
        CorpsMsgInfo handedOver = Assert.Single(Guilds.Msgs, msg => msg.MsgType == CORPSCHATTYPE.GrantTitle);
        Assert.Equal([_bob.Id, UserId, "2"], handedOver.Params);

        // This works only after the handover, as Bob must be captain to remove the founder. The
        // removed player learns of it twice, by a tip and by a system mail.
        _bob.Do(CSMsgID.ReqCorpsKickOff, new CSReqBody { CorpsKickOff = new() { Id = UserId } });
        Run();
        Assert.Null(Guilds.SelfCorpsInfo);
        Assert.False(Guilds.IsInCorps);
        Assert.Contains(Localization.GetText("Corps_SelfKickOff"), Feedback.Tips);
        Assert.Contains(EmailDataMgr.Instance.GetEmailList(eEmailType.System), mail => mail.Title == Localization.GetText("Mail_KickOffCorps_Title"));
    }

    [Fact]
    public void TheServerRefusesWhatTheJobDoesNotAllowAndAnOrdinaryMemberIsStoppedBeforeAsking()
    {
        CSRspBody founded = _bob.Do(CSMsgID.ReqCreateCorps, new CSReqBody { CreateCorps = new() { Name = "Owls" } });
        Guilds.ReqJoinCorps(founded.CreateCorps.Corps.Id);
        Run();
        Assert.Contains(Localization.GetText("Corps_SentJoinReq"), Feedback.Tips);
        _bob.Do(CSMsgID.ReqCheckJoinCorps, new CSReqBody { CheckJoinCorps = new() { Agree = true, ApplyId = UserId } });
        Run();
        Assert.Equal(CORPSMEMBERTYPE.Null, Guilds.SelfJob);

        // The tip about the sent join request is still in the list and would spoil the exact
        // comparison below.
        Feedback.Tips.Clear();
        // Both calls are stopped in the client, so their tips are there without a Run. To see the
        // server's own refusal, the requests below go out through Ask, past the check in
        // CorpsManager.
        Guilds.ReqCheckJoinCorps("someone", agree: true);
        Guilds.ReqKickOffPlayer(_bob.Id);
        Assert.Equal([Localization.GetText("Corps_NoPermission"), Localization.GetText("Corps_NoPermission")], Feedback.Tips);

        CSRspBody kick = Ask(CSMsgID.ReqCorpsKickOff, new CSReqBody { CorpsKickOff = new() { Id = _bob.Id } });
        CSRspBody rename = Ask(CSMsgID.ReqSetCorpsName, new CSReqBody { SetCorpsName = new() { Name = "Mine" } });
        Assert.Equal((RESULT.CorpsPermissionLimit, RESULT.CorpsPermissionLimit), (kick.ErrCode, rename.ErrCode));
        // Bob is the captain and another member is still in the guild; he is refused permission to
        // quit.
        Assert.Equal(RESULT.CorpsPermissionLimit, _bob.Ask(CSMsgID.ReqQuitCorps).ErrCode);
    }

    [Fact]
    public void APlayerRemovedWhileAwayComesBackWithoutTheGuild()
    {
        CSRspBody founded = _bob.Do(CSMsgID.ReqCreateCorps, new CSReqBody { CreateCorps = new() { Name = "Owls" } });
        Guilds.ReqJoinCorps(founded.CreateCorps.Corps.Id);
        Run();
        _bob.Do(CSMsgID.ReqCheckJoinCorps, new CSReqBody { CheckJoinCorps = new() { Agree = true, ApplyId = UserId } });
        Run();
        Assert.True(Guilds.Inited);

        // The link is cut before the removal so that its notification cannot reach the client. The
        // login that follows has to bring the news, and the guild, its members and the stored
        // CorpsId must all be cleared by it.
        Hall.Disconnect();
        _bob.Do(CSMsgID.ReqCorpsKickOff, new CSReqBody { CorpsKickOff = new() { Id = UserId } });
        Await(callback => Hall.Login(LOGINTYPE.LoginReconnect, callback));
        Run();
        Assert.Null(Guilds.SelfCorpsInfo);
        Assert.Empty(Guilds.MemberList);
        Assert.Equal("", SelfPlayerInfo.Instance.PlayerInfo.CorpsId);
    }

    [Fact]
    public void AnotherAccountOnTheSameClientInheritsNeitherGuildNorConversations()
    {
        Guilds.ReqCreateCorps("Foxes", "", lvlLimit: 1, logoId: 0);
        _bob.Do(CSMsgID.ReqChat, new CSReqBody { Chat = new() { Id = UserId, Content = "hi" } });
        Run();
        Assert.True(Guilds.Inited);
        // Together with Inited this proves that there is a guild and an unread message to inherit;
        // without it the asserts after the second login could pass on empty state.
        Assert.Equal(1u, ChatMgr.Instance.GetPrivateNewMsgCount());

        Hall.Disconnect();
        LogIn("someone else");
        Assert.False(Guilds.IsInCorps);
        Assert.Empty(Guilds.MemberList);
        Assert.Equal(0u, ChatMgr.Instance.GetPrivateNewMsgCount());
    }

    [Fact]
    public void ReadingTheBoardLeavesNothingUnreadEvenAnEntryStampedAheadOfTheClientsClock()
    {
        Guilds.ReqCreateCorps("Foxes", "", lvlLimit: 1, logoId: 0);
        Run();
        // The entry is 2 seconds ahead of the server time known to the client. If reading the
        // board only set the read time to the present, this entry would still be later than it and
        // count as unread.
        Guilds.Msgs.Add(new CorpsMsgInfo { MsgType = CORPSCHATTYPE.Upgrade, Time = SelfPlayerInfo.Instance.GetSvrTime() + 2, Params = ["2"] });

        Guilds.SetAllMsgReaded();

        Assert.Equal(0, Guilds.UnreadMsgCnt);
    }

    [Fact]
    public void AnAdvertisementOfTheOwnGuildWaitsForTheIntervalAndReachesEveryone()
    {
        Guilds.ReqCreateCorps("Foxes", "", lvlLimit: 1, logoId: 0);
        Run();
        Guilds.ReqSendRecruit("Join us!");
        Run();
        CorpsRecruitInfo post = Assert.Single(Guilds.RecruitList);
        Assert.Equal((UserId, "Foxes", "Join us!"), (post.SenderId, post.CorpsName, post.Msg));
        // Bob is in no guild and still receives the post. Its JSON carries the text but no
        // SenderId, although the client's own copy has the sender filled in.
        string content = Assert.Single(_bob.TakeAll(CSMsgID.NtfWorldChat)).WorldChat.Content;
        Assert.Contains("\"Msg\":\"Join us!\"", content);
        Assert.DoesNotContain("SenderId", content);

        Guilds.ReqSendRecruit("Again");
        Assert.Contains(Localization.GetText("Corps_Recruit_Repeat"), Feedback.Tips);
        int interval = GlobalConfig.Instance.CorpRecruitItvlSec;
        // Allows for up to a second having passed since the post was sent.
        Assert.InRange(Guilds.GetNextRecruitLeftTime(), interval - 1, interval);

        // Bob has no guild, so a post in the name of one must be refused; any error code will do.
        string forged = "{\"CorpsId\":\"G999\",\"CorpsName\":\"Fake\"}";
        CSRspBody refused = _bob.Ask(CSMsgID.ReqWorldChat, new CSReqBody { WorldChat = new() { Type = WORLDCHAT_TYPE.Recruit, Content = forged } });
        Assert.NotEqual(RESULT.Success, refused.ErrCode);
    }
}
