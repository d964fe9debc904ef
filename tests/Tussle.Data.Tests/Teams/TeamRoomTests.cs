/*
 * Plays the own player's team room through HallTeamInfo against a test server, with Bob as a
 * second player who sends bare protocol messages. A request takes effect on the team once Run has
 * let the messages pass, so the tests go by request, Run and assertion. What the player would
 * notice is read from the recorded tips, the input lock and the hall screen. PostFromANewRoom and
 * the Bob helpers call Run themselves, so their effects are there on return.
 */
using Tussle.Data.Chat;
using Tussle.Data.Player;
using Tussle.Data.Seams;
using Tussle.Data.Teams;

namespace Tussle.Data.Tests.Teams;

public sealed class TeamRoomTests : OnlineTest
{
    private readonly WireClient _bob;

    public TeamRoomTests()
    {
        _bob = Server.LogIn("bob");
        LogIn();
        // Leaving a custom room must lead back to this screen, which the test of seats asserts.
        Navigator.HallScreen = HallScreens.Main;
    }

    private static HallTeamInfo Team => SelfPlayerInfo.Instance.TeamInfo;

    [Fact]
    public void AnInvitationTurnsALocalRoomIntoAServerRoomThatIsRejoinedAfterAReconnect()
    {
        // A local room is unknown to the server, so the first invitation has to open one there.
        // Until that is answered, a second invitation is turned down with false.
        Team.CreateLocalTeam(PVPMODE.Normal);
        Assert.True(Team.ReqInvite(_bob.Id));
        Assert.False(Team.ReqInvite("somebody else, before the first is answered"));
        Run();
        BobJoins();
        // Bob is in the room but has not reported ready yet.
        Assert.False(Team.IsAllReady());

        _bob.Do(CSMsgID.ReqTeamReady, new CSReqBody { TeamReady = new() { IsReady = true } });
        Team.ReqTeamMsg("hello");
        Run();
        Assert.Equal("hello", Assert.Single(Team.ChatMsgList).Msg);

        // Members and Bob's ready state have to come back from the server after the reconnect,
        // with no new request to join.
        Hall.Disconnect();
        Await(callback => Hall.Login(LOGINTYPE.LoginReconnect, callback));
        Run();
        Assert.Equal([UserId, _bob.Id], Team.PlayerIdList);
        Assert.True(Team.IsAllReady());
    }

    [Fact]
    public void SeatsOfACustomRoomFollowRobotsExchangesAndRemovals()
    {
        Team.ReqCreateRoom(PVPMODE.Custom);
        Run();
        BobJoins();
        // The room's maker already sits in slot 1, so this changes nothing and gives no tip.
        Team.ReqSwitchSlot(1);
        Run();
        Assert.Empty(Feedback.Tips);

        Team.ReqAddRotot(bAbv: false);
        // Bob sits in slot 2, so this becomes a request for an exchange, and he counts as busy
        // until he answers.
        Team.ReqSwitchSlot(2);
        Run();
        Assert.True(Team.IsExcBusy(_bob.Id));

        BobAnswers(agree: true);
        // The two have traded seats. The robot sits in slot 4 under an empty id, which is why the
        // removal below names it by its slot.
        Assert.Equal(new Dictionary<uint, string> { [1] = _bob.Id, [2] = UserId, [4] = "" }, Team.PlaceDic);
        Assert.False(Team.IsExcBusy(_bob.Id));

        Team.ReqKickOffPlayer("", isAi: true, slot: 4);
        Run();
        Assert.Equal([1u, 2u], Team.PlaceDic.Keys.Order());
        Assert.Equal(HallScreens.CustomRoom, Navigator.HallScreen);

        Team.ReqLeaveTeam();
        Run();
        Assert.Equal((false, HallScreens.Main), (Team.IsValid, Navigator.HallScreen));
    }

    [Fact]
    public void TheOwnPlayerHearsOfEachChangeOfHisSeatAndOfHisRefusedRequestOnly()
    {
        string seatChanged = Localization.GetText("PvpExcSuccess");
        string refused = Localization.GetText("PvpExcRefuse");
        Team.ReqCreateRoom(PVPMODE.Custom);
        Run();
        BobJoins();

        // Slot 3 is free, so the move happens at once, without asking anyone.
        Team.ReqSwitchSlot(3);
        Run();
        Assert.Equal([seatChanged], Feedback.Tips);

        // Slot 2 is Bob's. His refusal leaves the own player in slot 3, the seat that Bob asks for
        // next.
        Team.ReqSwitchSlot(2);
        Run();
        BobAnswers(agree: false);
        Assert.Equal([seatChanged, refused], Feedback.Tips);

        // The own player is the one displaced here: Bob asks for his seat and he agrees.
        BobMovesTo(3);
        Assert.True(Team.IsExcBusy(_bob.Id));
        Team.ReqAccetpExcSlot(_bob.Id, accept: true);
        Run();
        Assert.Equal([seatChanged, refused, seatChanged], Feedback.Tips);
        Assert.Equal(UserId, Team.PlaceDic[2]);

        // Slot 5 is free and only Bob moves, so the own player gets no fourth tip.
        BobMovesTo(5);
        Assert.Equal(_bob.Id, Team.PlaceDic[5]);
        Assert.Equal(3, Feedback.Tips.Count);
    }

    [Fact]
    public void AClosedRoomGivesATipAndAnUnansweredLeaveDoesNotLockForEver()
    {
        List<int> closed = [];
        Team.InviteDeleteCallback += closed.Add;
        // No room 7 exists. The callback names it so that its invitation can be dropped, and the
        // player gets a tip.
        Team.ReqJoinTeam(7);
        Run();
        Assert.Equal([7], closed);
        Assert.Equal([Localization.GetText("NoRoomAdd")], Feedback.Tips);

        // Run is left out here: the lock taken with the request has to end by time alone, within
        // 5.5 seconds.
        Team.ReqLeaveTeam();
        Assert.True(Feedback.IsInputLocked);
        StepSeconds(5.5f);
        Assert.False(Feedback.IsInputLocked);
    }

    /// <summary>
    /// Four rooms are posted in turn. The first stays open because Bob is still in it, the second
    /// closes when the player leaves it alone, the third closes when the fourth opens. So the first
    /// and the fourth keep their invitations, and Bob's attempts to join the other two show that
    /// the server has dismissed them.
    /// </summary>
    [Fact]
    public void TheOwnInvitationsGoOnceTheRoomClosesBehindThePlayerAndStayWhileAnotherHoldsIt()
    {
        uint heldByBob = PostFromANewRoom();
        BobJoins();
        Team.ReqLeaveTeam();
        Run();

        uint leftAlone = PostFromANewRoom();
        Team.ReqLeaveTeam();
        Run();

        // Opening another room closes the one the player was alone in as well.
        uint leftForAnother = PostFromANewRoom();
        uint open = PostFromANewRoom();

        Assert.Equal([heldByBob, open], PostedRooms());
        Assert.Equal(RESULT.TeamDismissed, _bob.Ask(CSMsgID.ReqJoinTeam, new CSReqBody { JoinTeam = new() { TeamId = leftAlone } }).ErrCode);
        Assert.Equal(RESULT.TeamDismissed, _bob.Ask(CSMsgID.ReqJoinTeam, new CSReqBody { JoinTeam = new() { TeamId = leftForAnother } }).ErrCode);
    }

    [Fact]
    public void JoiningAnotherRoomFromOneWithOnlyAComputerBesideThePlayerTakesItsInvitationsAway()
    {
        uint bobsRoom = _bob.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.Custom } }).TeamGame.TeamId;
        uint withAComputer = PostFromANewRoom();
        // A computer player does not hold a room open: once the player moves to Bob's room, this
        // one is dismissed.
        Team.ReqAddRotot(bAbv: false);
        Run();

        Team.ReqJoinTeam(bobsRoom);
        Run();

        Assert.Equal(bobsRoom, Team.TeamId);
        Assert.Empty(PostedRooms());
        Assert.Equal(RESULT.TeamDismissed, _bob.Ask(CSMsgID.ReqJoinTeam, new CSReqBody { JoinTeam = new() { TeamId = withAComputer } }).ErrCode);
    }

    [Theory]
    [InlineData(PVPMODE.ModeMain)]
    [InlineData(PVPMODE.Normal)]
    [InlineData(PVPMODE.Custom)]
    public void AnInvitationToTheCaptainWhoLeftAwaitsHimInTheRoomThatWasHis(PVPMODE mode)
    {
        uint bobsRoom = _bob.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = mode } }).TeamGame.TeamId;
        Team.ReqJoinTeam(bobsRoom);
        Run();
        // Bob opened the room, so his leaving passes the captaincy to the own player. His former
        // seat must not make the new invitation count as answered.
        _bob.Do(CSMsgID.ReqLeaveTeam, new CSReqBody());
        Run();
        Assert.Equal(UserId, Team.CaptainId);

        Assert.True(Team.ReqInvite(_bob.Id));
        Run();

        Assert.True(Team.IsInvitationAwaited(_bob.Id));
    }

    /// <summary>
    /// The first Run is needed because the message carries the team id, which comes with the
    /// server's answer.
    /// </summary>
    private uint PostFromANewRoom()
    {
        Team.ReqCreateRoom(PVPMODE.Custom);
        Run();
        ChatMgr.Instance.sendMsgToServer("Come and play", (int)Team.TeamId, roomType: 1);
        Run();
        return Team.TeamId;
    }

    /// <summary>
    /// Keeps the chat's order, so comparing the result checks the order of the invitations too.
    /// </summary>
    private static List<uint> PostedRooms() =>
        [.. Enumerable.Range(0, ChatMgr.Instance.InviteChatCnt).Select(index => (uint)ChatMgr.Instance.GetInviteInfoByIdx(index).RoomId)];

    private void BobAnswers(bool agree)
    {
        _bob.Do(CSMsgID.ReqAgreeChangeSlot, new CSReqBody { AgreeChangeSlot = new() { IsAgree = agree } });
        Run();
    }

    private void BobMovesTo(uint slot)
    {
        _bob.Do(CSMsgID.ReqChangeSlot, new CSReqBody { ChangeTeamSlot = new() { Id = _bob.Id, Slot = slot } });
        Run();
    }

    /// <summary>
    /// Joins the own player's current room, so that room must already exist on the server.
    /// </summary>
    private void BobJoins()
    {
        _bob.Do(CSMsgID.ReqJoinTeam, new CSReqBody { JoinTeam = new() { TeamId = Team.TeamId } });
        Run();
    }
}
