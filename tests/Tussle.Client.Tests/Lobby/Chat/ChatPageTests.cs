/*
 * Checks the chat's world, team, invitation and private pages, the message panel and the lobby's
 * ticker of world lines. Each test enters the lobby, then brings in lines by one of two ways:
 * straight into the panel or ChatMgr, which needs no second player, or through the test server
 * from another logged-in client such as bob. Frames are then run until the widgets have caught up,
 * and the widgets are read. For a room, the other client must have logged in and opened it before
 * the player can open its chat.
 */
using System.Globalization;
using Tussle.Client.Lobby.Chat;
using Tussle.Client.Lobby.Hub;
using Tussle.Data.Chat;
using Tussle.Data.Player;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Lobby.Chat;

public sealed class ChatPageTests : LobbyTest
{
    /// <summary>
    /// A tick is 100 nanoseconds, so an hour is 3,600 × 10,000,000 of them.
    /// </summary>
    private const long TicksPerHour = 36_000_000_000;

    private static SelfPlayerInfo Me => SelfPlayerInfo.Instance;

    private static ChatMgr Chat => ChatMgr.Instance;

    /// <summary>
    /// The two cases lie on either side of the limit: 3,000,000,000 ticks are exactly 300 seconds
    /// and add no mark, one tick more does. The first line gets a mark of its own, hence 1 and 2
    /// instead of 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(3_000_000_000, 1)]
    [InlineData(3_000_000_001, 2)]
    public void OnlyAPauseOfMoreThanFiveMinutesGetsATimeMark(long gapTicks, int marks)
    {
        EnterLobby();
        UIChatMsgPanel panel = ShowPanel();
        // An hour back keeps both lines in the past, as the second comes only five minutes after
        // the first.
        long start = Me.GetSvrDateTime().Ticks - TicksPerHour;

        panel.AddMsg(new ChatMsgItem { UserId = "other", Time = start, Msg = "first" });
        panel.AddMsg(new ChatMsgItem { UserId = "other", Time = start + gapTicks, Msg = "second" });

        Assert.Equal(marks, panel.TimeItems.Count);
        Assert.Equal(2, panel.OtherMsgs.Count);
    }

    [Fact]
    public void ATimeMarkShowsTheClockWithinADayAndTheWeekdayAfter()
    {
        EnterLobby();
        UIChatMsgPanel panel = ShowPanel();
        DateTime now = Me.GetSvrDateTime();
        // Nine hours ago may fall on yesterday's date, and the clock alone is still expected: the
        // day is counted as a span of time, not by the calendar. Twenty-five hours are just past
        // it.
        DateTime nineHoursAgo = now.AddHours(-9);
        DateTime dayAgo = now.AddHours(-25);

        // The lines go in from old to new, and the sixteen hours between them earn the second its
        // own mark.
        panel.AddMsg(new ChatMsgItem { UserId = Me.UserId, Time = dayAgo.Ticks, Msg = "old" });
        panel.AddMsg(new ChatMsgItem { UserId = Me.UserId, Time = nineHoursAgo.Ticks, Msg = "new" });

        // The weekday's name follows the game's language, while the digits of the clock are the
        // same in every language.
        Assert.Equal(
            [dayAgo.ToString("dddd", Utility.CurrentCulture) + dayAgo.ToString(" HH:mm", CultureInfo.InvariantCulture), nineHoursAgo.ToString("HH:mm", CultureInfo.InvariantCulture)],
            panel.TimeItems.Select(mark => mark.Time.Value));
        Assert.Equal(2, panel.SelfMsgs.Count);
    }

    [Fact]
    public void ABubbleIsAsWideAsItsTextUpToTheLineWidthAndPooledRowsComeBack()
    {
        EnterLobby();
        UIChatMsgPanel panel = ShowPanel();
        panel.Initialize(false);
        panel.AddMsg(new ChatMsgItem { UserId = "other", Time = 1, Msg = "a" });
        // Twelve times eleven characters make 132, enough to pass the line width, so this bubble
        // stops at the widest line and grows in height instead.
        panel.AddMsg(new ChatMsgItem { UserId = "other", Time = 2, Msg = string.Concat(Enumerable.Repeat("long words ", 12)) });

        UIChatMsgItem shortOne = panel.OtherMsgs[0];
        UIChatMsgItem longOne = panel.OtherMsgs[1];
        // The bubble hugs its text: the measured width of the letters plus the border, with a
        // hundredth of a unit left for rounding.
        Assert.Equal(shortOne.MsgText.MeasureText("a").X + shortOne.BgBorderWidth, shortOne.MsgBgTrans.SizeDelta.X, 0.01f);
        Assert.Equal(longOne.MaxLineWidth + longOne.BgBorderWidth, longOne.MsgBgTrans.SizeDelta.X, 0.01f);
        Assert.True(longOne.MsgBgTrans.SizeDelta.Y > shortOne.MsgBgTrans.SizeDelta.Y);

        // The rows were taken out of the lists beforehand, so one can still be looked at after the
        // lists are emptied: it has to be switched off, or its old text would stay on the screen.
        panel.Uninitialize();
        Assert.Empty(panel.OtherMsgs);
        Assert.Empty(panel.TimeItems);
        Assert.False(shortOne.Node.ActiveSelf);
    }

    [Fact]
    public void AConversationWithoutLinesSaysSoUntilItsFirstLine()
    {
        EnterLobby();
        UIChatMsgPanel panel = ShowPanel();
        Run();
        Node note = panel.Node.Find("Empty")!;
        Assert.True(note.ActiveSelf);

        panel.AddMsg(new ChatMsgItem { UserId = "other", Time = 1, Msg = "hi" });
        Run();
        Assert.False(note.ActiveSelf);

        // Clearing the panel empties the conversation again, so the note must follow the number of
        // lines and not just go away once.
        panel.Uninitialize();
        Run();
        Assert.True(note.ActiveSelf);
    }

    [Fact]
    public void AnEmptyWorldChatSaysSoUntilItsFirstLine()
    {
        // Level 10 lies well above the talking level, so the only note that can stand here is the
        // one about the empty list.
        EnterLobby((_, account) => account.Level = 10);
        UIChat.Show(eChatClassType.World);
        Run();
        Node note = UIWorldChat.Instance.ChatItemFiller.Node.GetComponent<EmptyListNote>()!.Note;
        Assert.True(note.ActiveSelf);

        Chat.AddWorldChatMsg("other", "Other", 1, 5, 0, 1, "", "hello", false);
        Run();
        Assert.False(note.ActiveSelf);
    }

    /// <summary>
    /// The talking level is 3, so level 2 is the last one refused and level 3 the first that may
    /// speak.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void BelowTheTalkingLevelTheEmptyInputSaysFromWhichLevel_AndSendKeepsTheLineWithTheTip(uint level, bool refused)
    {
        EnterLobby((_, account) => account.Level = level);
        UIChat.Show(eChatClassType.World);
        Run();
        UIWorldChat page = UIWorldChat.Instance;
        string limitNote = Localization.GetText("Chat_World_Lv_Limit", Chat.WorldChatLvLimit);
        Assert.Equal(3u, Chat.WorldChatLvLimit);
        Assert.Equal(refused ? limitNote : Localization.GetText("Chat_Hint"), ((Text)page.IFChat.Placeholder!).Value);

        page.IFChat.Text = "hello";
        Click(page.BtnSend);
        // A refused line stays in the input, so the player need not type it again; a sent one
        // clears it. The toast is compared both ways, so the player who may speak must not see the
        // limit's note either.
        Assert.Equal(refused ? "hello" : "", page.IFChat.Text);
        Assert.Equal(refused, Toast == limitNote);
    }

    [Fact]
    public void LinesThatArriveWhileTheListIsScrolledUpCountAsUnreadUntilThePlayerGoesDown()
    {
        EnterLobby((_, account) => account.Level = 10);
        for (int i = 0; i < 51; i++)
        {
            Chat.AddWorldChatMsg("other", "Other", 1, 5, 0, 1, "", $"line {i}", false);
        }

        UIChat.Show(eChatClassType.World);
        Run();
        UIWorldChat page = UIWorldChat.Instance;
        Assert.Equal(50, Chat.WorldChatCnt);
        Assert.Equal("line 1", Chat.GetWorldChatByIdx(0).Msg);
        Assert.True(page.IsShowEnd());

        // With the list at its end a new line is seen as it comes, so nothing is counted.
        Chat.AddWorldChatMsg("other", "Other", 1, 5, 0, 1, "", "at the end", false);
        Run();
        Assert.False(page.ObjUnread.ActiveSelf);

        // Moving the content by hand takes the place of the player's scrolling up. The rows are
        // refreshed before the next lines come, so that the list no longer shows its end when they
        // are counted.
        page.ContentTra.AnchoredPosition = Vector2.Zero;
        page.ChatItemFiller.RefreshItems();
        Chat.AddWorldChatMsg("other", "Other", 1, 5, 0, 1, "", "unseen 1", false);
        Chat.AddWorldChatMsg("other", "Other", 1, 5, 0, 1, "", "unseen 2", false);
        Run();
        Assert.True(page.ObjUnread.ActiveSelf);
        Assert.Equal(Words("Chat_W_Unread", 2), page.TxtUnread.Value);

        // The click both clears the count and scrolls down; the last line must then be among the
        // rows really drawn, not only in the stored chat.
        Click(page.ObjUnread);
        Assert.False(page.ObjUnread.ActiveSelf);
        Assert.True(page.IsShowEnd());
        Assert.Contains(page.ChatItemFiller.ActiveItems.Cast<UIWorldChatItem>(), row => row.wcids[0].TxtMsg.Value == "unseen 2");
    }

    [Fact]
    public void TheTickerOpensForTheNewestLinesAndShutsWhenTheyAreOld()
    {
        EnterLobby();
        UIHallMainLastWorldChat ticker = UIHallMain.Instance.MWC;
        Run(seconds: 1);
        Assert.False(ticker.IsShowWorldChat);

        // Four lines come at once and the ticker has room for the newest two, so "one" and "two"
        // are passed over.
        foreach (string line in new[] { "one", "two", "three", "four" })
        {
            Chat.AddWorldChatMsg("other", "Ann", 1, 5, 0, 1, "", line, false);
        }

        Run(seconds: 1);
        Assert.True(ticker.IsShowWorldChat);
        // The rows are sorted by their place among their siblings, since their order in the array
        // need not be the order on the screen. Only the words are coloured, not the name before
        // them.
        Assert.Equal(
            [$"Ann: <color=#DEFCFEFF>three</color>", $"Ann: <color=#DEFCFEFF>four</color>"],
            ticker.ObjItems.Where(row => row.ActiveSelf).OrderBy(row => row.SiblingIndex).Select(row => row.GetComponentInChildren<Text>()!.Value));

        // The extra second leaves time for the panel to slide shut after the lines have had their
        // show time.
        Run(seconds: ticker.ShowTime + 1);
        Assert.False(ticker.IsShowWorldChat);
        Assert.All(ticker.ObjItems, row => Assert.False(row.ActiveSelf));

        // A line that comes while the panel slides shut opens it again once it has shut.
        Chat.AddWorldChatMsg("other", "Ann", 1, 5, 0, 1, "", "five", false);
        Run(seconds: ticker.ShowTime + 0.2f);
        // While the panel slides shut it still counts as shown, so only both flags together catch
        // that moment. The next line has to be added right then, with no frame run in between.
        StepUntil(() => ticker.IsShowWorldChat && ticker.IsAnimating);
        Chat.AddWorldChatMsg("other", "Ann", 1, 5, 0, 1, "", "six", false);
        Assert.True(ticker.IsShowWorldChat);
        Run(seconds: 1);
        Assert.True(ticker.IsShowWorldChat);
        // Open and at rest: the slide that was under way has ended and the panel has not stopped
        // halfway.
        Assert.False(ticker.IsAnimating);
        Assert.Contains(ticker.ObjItems, row => row.ActiveSelf && row.GetComponentInChildren<Text>()!.Value.Contains("six", StringComparison.Ordinal));
    }

    // A quick team's chat page was a room: its tab "Room", its title "Bob's room", and leaving asked "Leave this room?"; then
    // the quick team had keys of its own beside the title's and the question's. Every kind of room has the one title and the
    // one question, whose words name it neither a room nor a team, and the tab names the kind.
    [Theory]
    [InlineData(PVPMODE.ModeMain, "Chat_Tab_QuickTeam", Localization.Chinese)]
    [InlineData(PVPMODE.ModeMain, "Chat_Tab_QuickTeam", Localization.English)]
    [InlineData(PVPMODE.ModeMain, "Chat_Tab_QuickTeam", Localization.Japanese)]
    [InlineData(PVPMODE.Normal, "Chat_Tab_Team", Localization.Japanese)]
    [InlineData(PVPMODE.Custom, "Chat_Tab_Team", Localization.English)]
    public void EveryRoomsChatAndLeavingHaveOneTitleAndOneQuestion(PVPMODE mode, string tab, string language)
    {
        Localization.Instance.CurrentLanguage = language;
        WireClient bob = Server.LogIn("bob");
        Server.Edit(bob.Id, (work, account) => NamingFeature.SetName(work, account, "Bob"));
        uint room = bob.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = mode } }).TeamGame.TeamId;
        EnterLobby((_, account) => account.Stat.CompetitionCnt = 24);
        UIHallTeamChat page = OpenTheChatOfRoom(room);

        StepUntil(() => page.TxtCap.Value == Words("TeamChatTitle", "Bob"));
        Assert.Equal(Words(tab), UIChat.Instance.ObjTeamChat.GetComponentInChildren<Text>()!.Value);

        // The chat is closed first, because the question about leaving belongs to the lobby's Back
        // and not to the chat's own close.
        UIChat.Instance.OnClickClose();
        Run();
        Click("Back");
        Run();
        Assert.Equal(Words("ConfirmLeaveTeam"), UIPopupDialog.Instance.Msg.Value);
        // The words of all three languages are tried in each case, on the title and the question
        // joined together, so a text left in another language is caught as well. Case is ignored,
        // so "Room" counts like "room".
        string[] kinds = ["room", "team", "房间", "队伍", "ルーム", "チーム"];
        Assert.DoesNotContain(kinds, kind => (page.TxtCap.Value + UIPopupDialog.Instance.Msg.Value).Contains(kind, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void AMemberWhoJoinsAndSpeaksIsShownAndBeingKickedOffClosesTheChat()
    {
        WireClient bob = Server.LogIn("bob");
        Server.Edit(bob.Id, (work, account) => NamingFeature.SetName(work, account, "Bob"));
        uint room = bob.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.Normal } }).TeamGame.TeamId;
        EnterLobby();
        UIHallTeamChat page = OpenTheChatOfRoom(room);
        // The captain's name comes a moment later, and the title asks again each second until it has it.
        StepUntil(() => page.TxtCap.Value == Words("TeamChatTitle", "Bob"));
        // The captain's row comes first and the player who joined after him second. Rows that are
        // switched off are spare ones and do not count as members.
        Assert.Equal([bob.Id, UserId], page.Members.Where(row => row.Node.ActiveSelf).Select(row => row.UserId));

        // One line comes from the server and the other from the player's own input, so they must
        // end up on different sides of the panel.
        bob.Do(CSMsgID.ReqTeamMsg, new CSReqBody { TeamMsg = new() { Msg = "hello team" } });
        Type(page.IFChat, "hi!");
        Click(page.BtnSend);
        Assert.Equal("hello team", Assert.Single(page.ChatPanel.OtherMsgs).MsgText.Value);
        Assert.Equal("hi!", Assert.Single(page.ChatPanel.SelfMsgs).MsgText.Value);
        AssertFits(UIChat.Instance);

        // Eight ready-made phrases fit without scrolling; one click sends a phrase and shuts the list.
        Click("Phrases");
        QuickPhrases quick = page.Quick!;
        Assert.True(quick.ObjQuick.ActiveSelf);
        Assert.False(quick.TraSVQuick.Enabled);
        Button first = quick.TraConQuick.Node.GetComponentsInChildren<Button>().First();
        Assert.Equal(Words("QuickChat_0"), first.Caption.Value);
        Click(first);
        Assert.False(quick.ObjQuick.ActiveSelf);
        Run();
        Assert.Equal(Words("QuickChat_0"), page.ChatPanel.SelfMsgs[^1].MsgText.Value);
        // The bubble on the player's own page does not prove that the phrase was sent, so it is
        // also looked for in what the server passed on to bob.
        Assert.Contains(bob.TakeAll(CSMsgID.NtfTeamMsg), news => news.TeamMsg.Msg == Words("QuickChat_0"));

        // The captain removes the player on the server, and the client hears of it only by a
        // message, so the closing is waited for.
        bob.Do(CSMsgID.ReqKickoffTeamPlayer, new CSReqBody { KickOffTeamPlayer = new() { Id = UserId } });
        StepUntil(() => !UIChat.HasInstance);
        Assert.False(UIHallTeamChat.HasInstance);
    }

    // A custom room is told as a room, and the page open over a move into a team shows that team, not the room left behind.
    [Theory]
    [InlineData(Localization.English)]
    [InlineData(Localization.Japanese)]
    public void TheRoomPageNamesTheRoomLeftAndFollowsThePlayerIntoTheNextTeam(string language)
    {
        Localization.Instance.CurrentLanguage = language;
        WireClient bob = Server.LogIn("bob");
        WireClient carol = Server.LogIn("carol");
        Server.Edit(bob.Id, (work, account) => NamingFeature.SetName(work, account, "Bob"));
        Server.Edit(carol.Id, (work, account) => NamingFeature.SetName(work, account, "Carol"));
        uint room = bob.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.Custom } }).TeamGame.TeamId;
        EnterLobby();
        UIHallTeamChat page = OpenTheChatOfRoom(room);
        bob.Do(CSMsgID.ReqTeamMsg, new CSReqBody { TeamMsg = new() { Msg = "see you" } });
        // Bob's line has to be on the page before the move, otherwise finding the page empty in
        // the new team would prove nothing.
        StepUntil(() => page.ChatPanel.OtherMsgs.Count == 1);

        bob.Do(CSMsgID.ReqLeaveTeam, new CSReqBody());
        // Bob's leaving is told twice, as a line within the chat and as a toast, each with words
        // of its own.
        StepUntil(() => page.ChatPanel.MemberChgItems.Count == 1);
        Assert.Equal(Words("Room_Chat_Leave", "Bob"), page.ChatPanel.MemberChgItems[0].TxtChg.Value);
        Assert.Equal(Words("Room_Prompt_Left", "Bob"), Toast);

        // The own room is left for another player's team, as an accepted invitation does.
        uint team = carol.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.Normal } }).TeamGame.TeamId;
        Me.TeamInfo.ReqJoinTeam(team);
        StepUntil(() => Me.TeamInfo.TeamId == team);
        Run();
        // The open page is kept and filled anew: title, members and lines all have to change, and
        // neither bob's line nor the note of his leaving may stay behind.
        Assert.Same(page, UIHallTeamChat.Instance);
        StepUntil(() => page.TxtCap.Value == Words("TeamChatTitle", "Carol"));
        Assert.Equal([carol.Id, UserId], page.Members.Where(row => row.Node.ActiveSelf).Select(row => row.UserId));
        Assert.Empty(page.ChatPanel.OtherMsgs);
        Assert.Empty(page.ChatPanel.MemberChgItems);
    }

    /// <summary>A mate's button is green while it follows and red while it unfollows, as the friends list's buttons.</summary>
    [Fact]
    public void AMatesFollowButtonIsGreenAndItsUnfollowButtonRed()
    {
        WireClient bob = Server.LogIn("bob");
        uint room = bob.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.Normal } }).TeamGame.TeamId;
        EnterLobby();
        UITeamChatMemberItem row = OpenTheChatOfRoom(room).Members.First(member => member.UserId == bob.Id);
        Assert.Equal(Words("Relation_Follow"), row.TxtBtnRel.Value);
        Assert.Equal(Kit.Art(ButtonKind.Confirm), row.ImgBtnRel.Sprite);

        Click(row.ObjRel);
        // The button turns only once the follow has been taken up, so the new caption is waited
        // for before the art is compared.
        StepUntil(() => row.TxtBtnRel.Value == Words("Relation_Unfollow2"));
        Assert.Equal(Kit.Art(ButtonKind.Danger), row.ImgBtnRel.Sprite);
    }

    /// <summary>The own row has no follow button, so its name has the whole row and is not cut for the button's room.</summary>
    [Fact]
    public void TheOwnRowInTheTeamListShowsTheWholeName()
    {
        WireClient bob = Server.LogIn("bob");
        uint room = bob.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.Normal } }).TeamGame.TeamId;
        EnterLobby((work, account) => NamingFeature.SetName(work, account, "OddBlueToadPro"));
        UIHallTeamChat page = OpenTheChatOfRoom(room);

        UITeamChatMemberItem own = page.Members.First(member => member.UserId == UserId);
        // The hidden button is what frees the room; the name is compared whole, so a cut one with
        // dots at its end would fail.
        Assert.False(own.ObjRel.ActiveSelf);
        Assert.Equal("OddBlueToadPro", own.TxtName.Value);
    }

    [Fact]
    public void TheFirstWorldLineAfterTheNumbersStartOverIsDrawn()
    {
        EnterLobby();
        // Each call uses up one number, so the loop needs no body. It stops once 99,999 has been
        // handed out, which leaves 0 for the next line.
        while (Chat.GetWorldMsgId() != 99_999)
        {
        }

        ChatMsgItem line = Chat.AddWorldChatMsg("other", "Other", 1, 5, 0, 1, "", "after the wrap", false);
        UIChat.Show(eChatClassType.World);
        Run();

        // Number 0 is a line like any other here; a list that took it for "no line" would draw
        // nothing.
        Assert.Equal(0, line.MsgID);
        UIWorldChatItem row = Assert.Single(UIWorldChat.Instance.ChatItemFiller.ActiveItems.Cast<UIWorldChatItem>());
        Assert.Equal("after the wrap", row.wcids[0].TxtMsg.Value);
    }

    [Fact]
    public void AnInvitationRowShowsTheGuildAgainAfterItShowedAGuildlessPoster()
    {
        EnterLobby();
        long now = Me.GetSvrTime();
        // Invitations carry their details as JSON, and a logo of -1 means a poster without a
        // guild. The older one is added first and stands at index 0; the times are in seconds, not
        // ticks.
        Chat.AddInviteInfo("loner", now - 60, """{"RoomId":12,"RoomType":1,"InviteDes":"alone","CorpsLogoId":-1}""");
        Chat.AddInviteInfo("member", now - 30, """{"RoomId":15,"RoomType":3,"InviteDes":"with my guild","CorpsLogoId":3030303}""");
        UIChat.Show(eChatClassType.Invite);
        Run();
        UIInvitationItem row = UIInviteChat.Instance.InviteItemFiller.ActiveItems.Cast<UIInvitationItem>().Single(item => item.Index == 0);

        Assert.False(row.CorpsName.Node.ActiveSelf);
        Assert.False(row.ImgCorpsLogoBg.Node.ActiveSelf);

        // The same row is filled with the second invitation and then with the first again, as a
        // scrolling list reuses its rows. What the guildless poster hid must come back, and must
        // be hidden once more afterwards.
        row.SetFillParam(1, 0);
        Assert.Equal("with my guild", row.ItemMsgContent.Value);
        Assert.True(row.CorpsName.Node.ActiveSelf);
        Assert.True(row.ImgCorpsLogoBg.Node.ActiveSelf);

        row.SetFillParam(0, 0);
        Assert.False(row.ImgCorpsLogoBg.Node.ActiveSelf);
    }

    [Fact]
    public void TheOwnInvitationIsNotCountedAsUnread()
    {
        EnterLobby();
        long now = Me.GetSvrTime();
        // The invitation carries the player's own id, which is all that keeps it out of the count;
        // the next one, from another player, raises it to 1.
        Chat.AddInviteInfo(Me.UserId, now - 60, """{"RoomId":12,"RoomType":4,"InviteDes":"mine","CorpsLogoId":-1}""");

        Assert.Equal(0, UIChat.InviteRedPointCount);

        Chat.AddInviteInfo("other", now - 30, """{"RoomId":15,"RoomType":4,"InviteDes":"theirs","CorpsLogoId":-1}""");
        Assert.Equal(1, UIChat.InviteRedPointCount);
    }

    // A poster who kept the invitation's own text sent it in his game's language; a text of his own stays as he wrote it.
    [Fact]
    public void AnInvitationsPresetTextIsShownInTheReadersLanguage()
    {
        Localization.Instance.CurrentLanguage = Localization.Chinese;
        EnterLobby();
        long now = Me.GetSvrTime();
        Chat.AddInviteInfo("host", now - 60, """{"RoomId":12,"RoomType":1,"InviteDes":"Come and join my team!","CorpsLogoId":-1}""");
        // This text begins like the preset one but ends differently, so it shows that the whole
        // text has to match before it is translated.
        Chat.AddInviteInfo("writer", now - 30, """{"RoomId":15,"RoomType":1,"InviteDes":"Come and join my team, please","CorpsLogoId":-1}""");
        UIChat.Show(eChatClassType.Invite);
        Run();
        UIInvitationItem row = UIInviteChat.Instance.InviteItemFiller.ActiveItems.Cast<UIInvitationItem>().First();

        row.SetFillParam(0, 0);
        Assert.Equal(Words("CR_InviteDesTip"), row.ItemMsgContent.Value);
        // Without this, a Chinese entry that still held the English words would pass the line
        // above.
        Assert.NotEqual("Come and join my team!", row.ItemMsgContent.Value);
        row.SetFillParam(1, 0);
        Assert.Equal("Come and join my team, please", row.ItemMsgContent.Value);
    }

    [Fact]
    public void TheFirstPrivateVisitOpensTheMostUnreadOfAtMostTwentyTalkers()
    {
        EnterLobby();
        // Twenty-one talkers, talker00 to talker20, are one more than the page lists.
        for (int i = 0; i < 21; i++)
        {
            Chat.AddPrivateChatMsg($"talker{i:D2}", "hello", selfSend: false);
        }

        // A second line gives talker07 two unread against one for each of the others, which puts
        // it first although it was neither the first nor the last to write.
        Chat.AddPrivateChatMsg("talker07", "are you there?", selfSend: false);
        UIChat.Show(eChatClassType.Private);
        Run();
        UIHallChat page = UIHallChat.Instance;

        Assert.Equal(20, page.TalkItems.Count);
        Assert.Equal("talker07", page.Talker?.UserId);
        Assert.Equal(["hello", "are you there?"], page.ChatPanel.OtherMsgs.Select(bubble => bubble.MsgText.Value));
        Assert.Equal("talker07", page.TalkItems[0].State?.UserId);
        Assert.False(page.TalkItems[0].ImgState.Node.ActiveSelf);
    }

    [Fact]
    public void TheFriendsButtonOfThePrivatePageGivesWayToTheFriendsWindowAndItsTalkButtonComesBack()
    {
        WireClient carol = Server.LogIn("carol");
        EnterLobby((work, account) =>
        {
            // The tie is written on both accounts, each as follower and as followed, so that the
            // two sides agree. Carol has to be logged in before, since her id is needed here.
            account.Level = 10;
            account.Follows.Add(carol.Id);
            account.Followers.Add(carol.Id);
            work.GetAccount(carol.Id).Follows.Add(account.Id);
            work.GetAccount(carol.Id).Followers.Add(account.Id);
        });
        UIChat.Show(eChatClassType.Private);
        Run();

        Click("Friends");
        Run();

        Assert.True(Client.Lobby.Friends.UIFriends.HasInstance);
        // The chat may be gone or merely hidden; what counts is that it no longer lies over the
        // friends window.
        Assert.False(UIChat.HasInstance && UIChat.Instance.Node.ActiveInHierarchy, "The chat still covers the friends window.");

        // The window settles on its first tab a little after it opens, and the Talk button is
        // looked for only then.
        StepUntil(() => Client.Lobby.Friends.UIFriends.Instance.Tab.CurIndex == 0);
        Click("Talk");
        Run();
        Assert.True(UIChat.HasInstance && UIChat.Instance.Node.ActiveInHierarchy);
        Assert.Equal(carol.Id, Chat.GetPrivateCurrentTalker()?.UserId);
    }

    [Fact]
    public void TheFriendsWindowThatThePrivatePageOpensCoversTheLobbyUntilItIsClosed()
    {
        EnterLobby(static (_, account) => account.Level = 10);
        Node mall = Driver.Find("Mall");
        UIChat.Show(eChatClassType.Private);
        Run();

        Click("Friends");
        StepUntil(() => Client.Lobby.Friends.UIFriends.Instance.Tab.CurIndex == 0);

        // No point of the lobby's button can be reached while the window covers it. The close
        // button is checked too, so that the cover is known to be the friends window and not
        // something on top of both.
        Assert.Null(Driver.FindExposedPoint(mall));
        Assert.NotNull(Driver.FindExposedPoint(Client.Lobby.Friends.UIFriends.Instance.Frame.CloseButton.Node));

        Click(Client.Lobby.Friends.UIFriends.Instance.Frame.CloseButton);

        Assert.False(Client.Lobby.Friends.UIFriends.HasInstance);
        Assert.NotNull(Driver.FindExposedPoint(mall));
    }

    /// <summary>
    /// Shows a message panel by itself, without the chat window around it, so that a test can add
    /// lines and read the rows directly. The lobby must have been entered before, as the panel
    /// tells own lines from others by the player's id.
    /// </summary>
    private UIChatMsgPanel ShowPanel()
    {
        UIChatMsgPanel panel = UIChatMsgPanel.Build("Messages");
        Show(panel.Node.Size(400, 300));
        panel.Initialize(false);
        return panel;
    }
}
