using Tussle.Client.Flow;
using Tussle.Client.Guide;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Chat;
using Tussle.Client.Lobby.Friends;
using Tussle.Client.Lobby.Guild;
using Tussle.Client.Lobby.Hub;
using Tussle.Client.Lobby.Matching;
using Tussle.Client.Lobby.Results;
using Tussle.Client.Lobby.Rooms;
using Tussle.Client.Lobby.Tasks;
using Tussle.Client.Login;
using Tussle.Client.Tests.Lobby.Guild;
using Tussle.Client.World;
using Tussle.Data.Awards;
using Tussle.Data.Chat;
using Tussle.Data.Icons;
using Tussle.Data.Platform;
using Tussle.Data.Player;
using Tussle.Data.Seams;
using Tussle.Data.Settings;
using Tussle.Data.Tables;
using Tussle.Data.Teams;
using Tussle.Data.Utilities;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Lobby.Chat;

/// <summary>The own player against another account on the same local server, which a scripted client plays.</summary>
public sealed class ChatScenarioTests : LobbyTest
{
    private const string BadWord = "bastard";

    private static SelfPlayerInfo Me => SelfPlayerInfo.Instance;

    private static HallTeamInfo Team => Me.TeamInfo;

    [Fact]
    public void AWorldLineComesBackStarredAndAsWrittenAndTheSendButtonCountsDown()
    {
        WireClient bob = Friend("bob", "Bob", mutual: false);
        EnterLobby();
        Click("Chat");
        UIWorldChat page = UIWorldChat.Instance;
        AssertFits(UIChat.Instance);

        Type(page.IFChat, $"you {BadWord} <color=red>");
        Click(page.BtnSend);

        string sent = "you ******* <color=red>";
        Assert.Equal(sent, Assert.Single(bob.TakeAll(CSMsgID.NtfWorldChat)).WorldChat.Content);
        UIWorldChatItem row = Assert.Single(page.ChatItemFiller.ActiveItems.Cast<UIWorldChatItem>());
        Assert.True(row.wcids[1].Obj.ActiveSelf);
        Assert.Equal(sent, row.wcids[1].TxtMsg.Value);
        Assert.False(row.wcids[1].TxtMsg.RichText);
        Assert.Equal("", page.IFChat.Text);
        Assert.False(page.BtnSend.Interactable);
        Assert.Equal(Words("Chat_Time", 29), page.TxtSend.Value);

        Run(seconds: 10);
        Assert.Equal(Words("Chat_Time", 19), page.TxtSend.Value);
        Run(seconds: 20);
        Assert.True(page.BtnSend.Interactable);
        Assert.Equal(Words("Chat_Send"), page.TxtSend.Value);

        bob.Do(CSMsgID.ReqWorldChat, new CSReqBody { WorldChat = new() { Type = WORLDCHAT_TYPE.Common, Content = "<b>hi</b> all" } });
        Run();
        Assert.Equal(2, page.ChatItemFiller.ActiveItems.Count);
        UIWorldChatItem other = page.ChatItemFiller.ActiveItems.Cast<UIWorldChatItem>().Single(item => item.Index == 1);
        Assert.Equal(["Bob", "<b>hi</b> all"], [other.wcids[0].TxtName.Value, other.wcids[0].TxtMsg.Value]);

        // The lobby's ticker shows both lines, the newest lowest, without obeying their tags.
        UIHallMainLastWorldChat ticker = UIHallMain.Instance.MWC;
        string[] lines = [$"Player: <color=#DEFCFEFF>{TextMarkup.Escape(sent)}</color>", $"Bob: <color=#DEFCFEFF>{TextMarkup.Escape("<b>hi</b> all")}</color>"];
        Assert.Equal(lines,
            ticker.ObjItems.OrderBy(item => item.SiblingIndex).Select(item => item.GetComponentInChildren<Text>()!.Value));
    }

    [Fact]
    public void EnterInTheFieldSendsTheWorldLineAndTheFieldTakesTheKeyboardAgainAfterThePause()
    {
        WireClient bob = Friend("bob", "Bob", mutual: false);
        EnterLobby();
        Click("Chat");
        UIWorldChat page = UIWorldChat.Instance;

        Type(page.IFChat, "anyone up for a match?");
        Driver.PressKeys(KeyCode.Return);
        Run();

        Assert.Equal("anyone up for a match?", Assert.Single(bob.TakeAll(CSMsgID.NtfWorldChat)).WorldChat.Content);
        Assert.Equal("", page.IFChat.Text);
        Assert.False(page.BtnSend.Interactable);

        // Once the pause between sends ends, the next line goes into the field without a click on it.
        Run(seconds: 31);
        Driver.Type("me!");
        Driver.PressKeys(KeyCode.Return);
        Run();
        Assert.Equal("me!", Assert.Single(bob.TakeAll(CSMsgID.NtfWorldChat)).WorldChat.Content);
    }

    // A field opened over the chat during the pause keeps the keyboard when the pause ends, and so does a popup without one.
    [Fact]
    public void TheWorldFieldTakesNoKeyboardBackFromAWindowOpenedOverTheChat()
    {
        EnterLobby();
        Click("Chat");
        UIWorldChat page = UIWorldChat.Instance;
        Type(page.IFChat, "first");
        Driver.PressKeys(KeyCode.Return);
        Run();

        UIModifyUserName rename = UIModifyUserName.ShowPopup();
        Run();
        Type(rename.Input, "");
        Run(seconds: 31);
        Assert.True(page.BtnSend.Interactable);
        Driver.Type("Newname");
        Run();
        Assert.Equal("Newname", rename.Input.Text);
        Assert.Equal("", page.IFChat.Text);
        Assert.False(page.IFChat.IsFocused);
        rename.Close();

        Type(page.IFChat, "second");
        Driver.PressKeys(KeyCode.Return);
        Run();
        UIPopupDialog.Open1(null, "A message");
        Run(seconds: 31);
        Assert.True(page.BtnSend.Interactable);
        Assert.False(page.IFChat.IsFocused);
    }

    // On a wide screen the room page's words and cards behind the chat left the note no place but the chat's title bar, where
    // it hid "Chat"; the page is dimmed under the chat, and the note stands inside the window. So does the note of a line cut
    // at its longest.
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(2340, 1080, false)]
    [InlineData(1280, 720, true)]
    [InlineData(2340, 1080, true)]
    public void TheNoteOfAnEmptyLineStandsOffTheChatsTitleBar(int width, int height, bool overlong)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        WireClient bob = Friend("bob", "Bob", mutual: false);
        EnterLobby();
        Team.ReqCreateRoom(PVPMODE.Normal);
        StepUntil(() => Team.IsValid);
        Team.AddPlayer(bob.Id, place: 1, isRobot: false);
        Team.NotifyChange();
        Team.ReqTeamMsg("Ready when you are!");
        Run();
        UIChat.Show(eChatClassType.Team);
        Run();

        if (overlong)
        {
            Type(UIHallTeamChat.Instance.IFChat, new string('a', 90));
        }
        else
        {
            Click(UIHallTeamChat.Instance.BtnSend);
        }

        Run(seconds: 0.5f);

        Assert.Equal(overlong ? Words("Chat_LineTooLong", 80) : Words("Chat_MsgEmptyPrompt"), Toast);
        Rect note = UIPopupTips.Instance.Bg.RectTransform.WorldRect;
        Rect header = UIChat.Instance.Frame.Header.RectTransform.WorldRect;
        Assert.False(note.Overlaps(header), $"The note {note} stands on the title bar {header}.");
        Rect window = UIChat.Instance.Frame.Panel.RectTransform.WorldRect;
        Assert.True(window.Contains(note.Min) && window.Contains(note.Max), $"The note {note} leaves the window {window}.");
    }

    /// <summary>The chat opens to be written in: what is typed at once goes into the open channel's field, not nowhere.</summary>
    [Theory]
    [InlineData(eChatClassType.World)]
    [InlineData(eChatClassType.Team)]
    public void ALineTypedAsSoonAsTheChatOpensGoesIntoItsField(eChatClassType channel)
    {
        EnterLobby();
        Team.ReqCreateRoom(PVPMODE.Normal);
        StepUntil(() => Team.IsValid);
        UIChat.Show(channel);
        Run();

        Driver.Type("hello team");

        InputField field = channel == eChatClassType.Team ? UIHallTeamChat.Instance.IFChat : UIWorldChat.Instance.IFChat;
        Assert.Equal("hello team", field.Text);
    }

    /// <summary>A friend's talk button opens the conversation to be written in, as the other channels open.</summary>
    [Fact]
    public void ALineTypedAsSoonAsAFriendsConversationOpensGoesIntoItsField()
    {
        WireClient bob = Friend("bob", "Bob", mutual: true);
        EnterLobby();
        PressTalkInTheFriendsList(bob.Id);
        Run();
        Driver.Type("hello bob");

        Assert.Equal(bob.Id, UIHallChat.Instance.Talker?.UserId);
        Assert.Equal("hello bob", UIHallChat.Instance.IFChat.Text);
    }

    // The first line pasted into a conversation opened from the friends list goes out at once. A line is never taken from the
    // field unsent: with no conversation open under the page, it was cleared on Enter and went nowhere, with nothing said.
    [Fact]
    public void APrivateLineGoesOutOrStaysInTheFieldWithAWordWhy()
    {
        WireClient bob = Friend("bob", "Bob", mutual: true);
        EnterLobby();
        PressTalkInTheFriendsList(bob.Id);
        Run();
        UIHallChat page = UIHallChat.Instance;

        Tussle.Engine.Input.Clipboard.Text = "你好朋友! hello";
        Driver.PressKeys(KeyCode.LeftControl, KeyCode.V);
        Driver.PressKeys(KeyCode.Return);
        Run();
        Assert.Equal("你好朋友! hello", Assert.Single(page.ChatPanel.SelfMsgs).MsgText.Value);
        Assert.Equal("你好朋友! hello", Assert.Single(bob.TakeAll(CSMsgID.NtfChat)).Chat.Content);

        ChatMgr.Instance.GetPrivateCurrentTalker()!.IsTalking = false;
        Type(page.IFChat, "are you there?");
        Driver.PressKeys(KeyCode.Return);
        Run();
        Assert.Equal("are you there?", page.IFChat.Text);
        Assert.Equal(Words("Chat_NoTalker"), Toast);
        Assert.Empty(bob.TakeAll(CSMsgID.NtfChat));
    }

    // The world chat's field stops at its limit and says so: "Hello world, Radish here at level 3" went out as "... at level"
    // with nothing said, while the keys went on.
    [Theory]
    [InlineData(Localization.English)]
    [InlineData(Localization.Chinese)]
    [InlineData(Localization.Japanese)]
    public void AWorldLineTypedPastItsLimitKeepsItsStartAndSaysSo(string language)
    {
        Localization.Instance.CurrentLanguage = language;
        EnterLobby();
        Click("Chat");
        UIWorldChat page = UIWorldChat.Instance;
        const string typed = "abcdefghijklmnopqrstuvwxyz0123456789ABCDEFGH";
        int limit = page.IFChat.CharacterLimit;
        Assert.InRange(limit, 1, typed.Length - 1);

        Type(page.IFChat, typed[..limit]);
        Assert.Null(Toast);
        Driver.Type(typed[limit..]);

        Assert.Equal(typed[..limit], page.IFChat.Text);
        Assert.Equal(Words("Chat_TooLong", limit), Toast);
        AssertTheNoteStandsOver(page.IFChat);
    }

    // The room's field stopped taking letters at its limit mid-word, and the line went out cut with nothing said; every chat
    // field with a limit now keeps the start and says so, each with its own limit.
    // The note stood at the other end of the window, by the guild's title; it stands just over the field typed in. As wide
    // as the private chat's field alone, it took three lines and stood out past the chat's panel onto the friends list.
    [Theory]
    [InlineData("Team", Localization.English, 1280, 720)]
    [InlineData("Private", Localization.English, 1280, 720)]
    [InlineData("Guild", Localization.English, 1280, 720)]
    [InlineData("Team", Localization.English, 2340, 1080)]
    [InlineData("Private", Localization.English, 2340, 1080)]
    [InlineData("Guild", Localization.English, 2340, 1080)]
    [InlineData("Private", Localization.Japanese, 1280, 720)]
    [InlineData("Private", Localization.Japanese, 2340, 1080)]
    [InlineData("Team", Localization.Chinese, 1280, 720)]
    public void ALineTypedPastAChatFieldsLimitKeepsItsStartAndSaysSo(string channel, string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        Tussle.Engine.Scene.Screen.Resize(width, height);
        WireClient bob = Friend("bob", "Bob", mutual: true);
        EnterLobby((work, account) =>
        {
            account.Level = 10;
            if (channel == "Guild")
            {
                GuildSeeds.Found(work, "Lantern Keepers", account);
            }
        });
        InputField field = OpenChatField(channel, bob.Id);
        int limit = field.CharacterLimit;
        string typed = string.Concat(Enumerable.Repeat("abcdefghij", (limit / 10) + 2));

        Type(field, typed[..limit]);
        Assert.Null(Toast);
        Driver.Type(typed[limit..]);

        Assert.Equal(typed[..limit], field.Text);
        Assert.Equal(Words("Chat_LineTooLong", limit), Toast);
        AssertTheNoteStandsOver(field);
    }

    /// <summary>
    /// The toast stands just over the field, across it, whole on the screen, and within the span of the field's row, the
    /// field with its Send button, in at most two lines.
    /// </summary>
    private void AssertTheNoteStandsOver(InputField field)
    {
        Run(seconds: 0.5f);
        Rect note = UIPopupTips.Instance.Bg.RectTransform.WorldRect;
        Rect box = field.RectTransform.WorldRect;
        Assert.True(note.YMin - box.YMax is > 0 and < Space.Large, $"the note {note} does not stand just over the field {box}");
        Assert.True(note.XMin < box.Center.X && note.XMax > box.Center.X, $"the note {note} stands aside from the field {box}");
        Rect screen = new(-CanvasScaler.Size / 2, CanvasScaler.Size);
        Assert.True(screen.Contains(note.Min) && screen.Contains(note.Max), $"the note {note} leaves the screen {screen}");
        // The toast as wide as the row meets its ends, give or take the rounding of its layout.
        Rect row = field.Node.Parent!.RectTransform.WorldRect;
        const float rounding = 0.5f;
        Assert.True(note.XMin >= row.XMin - rounding && note.XMax <= row.XMax + rounding, $"the note {note} stands out past the field's row {row}");
        Assert.InRange(UIPopupTips.Instance.Msg.LineCount, 1, 2);
    }

    // After Enter sent a line, the field had lost its caret: the next line typed went nowhere until the field was clicked.
    [Theory]
    [InlineData("Team")]
    [InlineData("Private")]
    [InlineData("Guild")]
    public void AfterEnterSendsALineTheNextOneGoesIntoTheField(string channel)
    {
        WireClient bob = Friend("bob", "Bob", mutual: true);
        EnterLobby((work, account) =>
        {
            account.Level = 10;
            if (channel == "Guild")
            {
                GuildSeeds.Found(work, "Lantern Keepers", account);
            }
        });
        InputField field = OpenChatField(channel, bob.Id);

        Type(field, "first line");
        Driver.PressKeys(KeyCode.Return);
        Run();
        Assert.Equal("", field.Text);
        Assert.True(field.IsFocused);

        Driver.Type("second");
        Run();
        Assert.Equal("second", field.Text);

        // A line composed with an input method goes in as well, the method left on across the Enter.
        Assert.True(TextInput.IsActive);
        InputFeed.Composition("に");
        Driver.Step();
        InputFeed.Text("二");
        InputFeed.Composition("");
        Run();
        Assert.Equal("second二", field.Text);
    }

    // In a slow frame, Enter and a press beside the field came together: the line went, the field took the focus back while the
    // press was taking it away, and was left marked as chosen but deaf, so that clicking it again did nothing and nothing
    // typed went in until something else had been clicked.
    [Fact]
    public void EnterAndAPressElsewhereInOneFrameLeaveTheFieldToBeClickedAgain()
    {
        EnterLobby((work, account) => account.Level = 10);
        InputField field = OpenChatField("Team", "");
        Type(field, "first line");

        Driver.Hover(UIHallTeamChat.Instance.ChatPanel.Node);
        InputFeed.KeyDown(KeyCode.Return);
        InputFeed.MouseDown();
        Driver.Step();
        InputFeed.KeyUp(KeyCode.Return);
        InputFeed.MouseUp();
        Run();
        Assert.Equal("", field.Text);
        Assert.False(field.IsFocused);

        Type(field, "second");
        Assert.Equal("second", field.Text);
    }

    // A line with one very long word was drawn in smaller type than the other bubbles, in more lines, above an empty strip:
    // the word breaks at the bubble's width in the usual type, and the bubble, measured in that type, holds it whole.
    [Fact]
    public void ALongWordBreaksAtTheBubblesWidthInTheUsualType()
    {
        WireClient bob = Server.LogIn("bob");
        uint room = bob.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.Normal } }).TeamGame.TeamId;
        EnterLobby();
        UIHallTeamChat page = OpenTheChatOfRoom(room);

        Driver.Type("Reply: Supercalifragilisticexpialidociouslyunbelievablemarvellousfantasticwonderful!");
        Click(page.BtnSend);
        Run();

        Text bubble = Assert.Single(page.ChatPanel.SelfMsgs).MsgText;
        Assert.Equal(bubble.FontSize, bubble.ShownFontSize);
        Assert.False(bubble.IsCutShort);
        Assert.True(bubble.LineCount > 1, "The word stands on one line.");
    }

    // A player typing past the room's field read the line that went out, "Second try: one two three ... eleven twelve thirt",
    // as cut at 78 characters: it holds the common limit's 80 exactly, each letter or kana one character, as the mate hears it.
    [Theory]
    [InlineData("Second try: one two three four five six seven eight nine ten eleven twelve thirteen fourteen")]
    [InlineData("ルームのみなさん、こんにちは。今日はいっしょにフラッグ奪取をしましょう。作戦はこうです。まず左の道を二人で進み、残りは旗を守ります。相手が来たら合図をください。よろしくお願いします。")]
    public void ARoomLineGoesOutWithAsManyCharactersAsTheCommonLimitGives(string typed)
    {
        WireClient bob = Server.LogIn("bob");
        uint room = bob.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.Normal } }).TeamGame.TeamId;
        EnterLobby();
        UIHallTeamChat page = OpenTheChatOfRoom(room);
        const int limit = 80;
        Assert.Equal(limit, (int)ResManager.Instance.CommonCfgInfo.ChatMsgMaxLen);
        Assert.InRange(typed.Length, limit + 1, int.MaxValue);
        bob.TakeAll(CSMsgID.NtfTeamMsg);

        Driver.Type(typed);
        Click(page.BtnSend);
        Run();

        Assert.Equal(typed[..limit], Assert.Single(page.ChatPanel.SelfMsgs).MsgText.Value);
        Assert.Equal(typed[..limit], Assert.Single(bob.TakeAll(CSMsgID.NtfTeamMsg)).TeamMsg.Msg);
        Assert.Equal(Words("Chat_LineTooLong", limit), Toast);
    }

    /// <summary>
    /// Every letter that reaches the field goes out, however fast it comes: letters and Enter in one frame, or an input
    /// method's composition, its commit and Enter in one frame.
    /// </summary>
    [Theory]
    [InlineData("letters", "よろしくね")]
    [InlineData("letters", "你好加油")]
    [InlineData("composition", "ありがとう")]
    [InlineData("composition", "你好加油")]
    public void ALineTypedWithEnterInTheSameFrameGoesOutWhole(string way, string typed)
    {
        WireClient bob = Server.LogIn("bob");
        uint room = bob.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.Normal } }).TeamGame.TeamId;
        EnterLobby();
        UIHallTeamChat page = OpenTheChatOfRoom(room);
        bob.TakeAll(CSMsgID.NtfTeamMsg);

        if (way == "letters")
        {
            foreach (char letter in typed)
            {
                InputFeed.Text($"{letter}");
            }
        }
        else
        {
            for (int length = 1; length <= typed.Length; length++)
            {
                InputFeed.Composition(typed[..length]);
            }

            InputFeed.Text(typed);
            InputFeed.Composition("");
        }

        Driver.PressKeys(KeyCode.Return);
        Run();

        Assert.Equal(typed, Assert.Single(page.ChatPanel.SelfMsgs).MsgText.Value);
        Assert.Equal(typed, Assert.Single(bob.TakeAll(CSMsgID.NtfTeamMsg)).TeamMsg.Msg);
    }

    private InputField OpenChatField(string channel, string friendId)
    {
        switch (channel)
        {
            case "Team":
                Team.ReqCreateRoom(PVPMODE.Normal);
                StepUntil(() => Team.IsValid);
                UIChat.Show(eChatClassType.Team);
                Run();
                return UIHallTeamChat.Instance.IFChat;
            case "Private":
                PressTalkInTheFriendsList(friendId);
                Run();
                return UIHallChat.Instance.IFChat;
            default:
                Click("Guild");
                StepUntil(() => UIHallCorpsInfo.HasInstance);
                Run();
                return UIHallCorpsInfo.Instance.MessageInput;
        }
    }

    [Fact]
    public void APrivateLineShowsAtOnceAndAnotherTalkersLineMarksTheirRowUnread()
    {
        WireClient bob = Friend("bob", "Bob", mutual: true);
        WireClient carol = Friend("carol", "Carol", mutual: true);
        EnterLobby();
        PressTalkInTheFriendsList(bob.Id);

        Assert.False(UIFriends.HasInstance);
        Assert.True(HallMainState.IsInstanceActive);
        UIHallChat page = UIHallChat.Instance;
        Assert.Equal(bob.Id, page.Talker?.UserId);
        Type(page.IFChat, $"hi {BadWord}");
        Driver.Click(page.BtnSend.Node);
        Assert.Equal("hi *******", Assert.Single(page.ChatPanel.SelfMsgs).MsgText.Value);
        Run();
        Assert.Equal("hi *******", Assert.Single(bob.TakeAll(CSMsgID.NtfChat)).Chat.Content);

        bob.Do(CSMsgID.ReqChat, new CSReqBody { Chat = new() { Id = UserId, Content = "<i>yo</i>" } });
        carol.Do(CSMsgID.ReqChat, new CSReqBody { Chat = new() { Id = UserId, Content = "are you there?" } });
        Run();
        Assert.Equal("<i>yo</i>", Assert.Single(page.ChatPanel.OtherMsgs).MsgText.Value);
        UIHallChatTalkerItem carolRow = page.TalkItems.Single(row => row.State?.UserId == carol.Id);
        UIHallChatTalkerItem openRow = page.TalkItems.Single(row => row.State?.UserId == bob.Id);
        Assert.True(carolRow.ImgState.Node.ActiveSelf);
        Assert.False(openRow.ImgState.Node.ActiveSelf);
        AssertFits(UIChat.Instance);

        Click(carolRow.ImgBack);

        Assert.Equal(carol.Id, page.Talker?.UserId);
        Assert.False(carolRow.ImgState.Node.ActiveSelf);
        Assert.Equal("are you there?", Assert.Single(page.ChatPanel.OtherMsgs).MsgText.Value);
        Assert.Empty(page.ChatPanel.SelfMsgs);

        // Enter sends as the button does, to the talker now open.
        Type(page.IFChat, "on my way");
        Driver.PressKeys(KeyCode.Return);
        Run();
        Assert.Equal("on my way", Assert.Single(carol.TakeAll(CSMsgID.NtfChat)).Chat.Content);
        Assert.Equal("", page.IFChat.Text);
    }

    [Fact]
    public void AnUnreadPrivateLineMarksTheLobbysChatBarUntilItsConversationIsOpened()
    {
        WireClient bob = Friend("bob", "Bob", mutual: true);
        EnterLobby();
        UIHallMain lobby = UIHallMain.Instance;
        Assert.Equal(lobby.SprChatNo, lobby.ImgChatState.Sprite);

        bob.Do(CSMsgID.ReqChat, new CSReqBody { Chat = new() { Id = UserId, Content = "psst" } });
        Run();
        Assert.Equal(lobby.SprChatHas, lobby.ImgChatState.Sprite);

        // The chat bar opens the world channel; the private tab shows where the unread line waits.
        Click("Chat");
        Run(seconds: 1);
        Assert.Equal((int)eChatClassType.World, UIChat.Instance.Tabs.CurIndex);
        Node privateBadge = PrivateTabBadge();
        Assert.True(privateBadge.ActiveInHierarchy);
        Assert.Equal("1", privateBadge.GetComponentInChildren<Text>()!.Value);

        Click("Tabs/Private");
        Run();
        Click(UIHallChat.Instance.TalkItems.Single(row => row.State?.UserId == bob.Id).ImgBack);
        Run(seconds: 1);
        Assert.Equal(lobby.SprChatNo, lobby.ImgChatState.Sprite);
        Assert.False(PrivateTabBadge().ActiveInHierarchy);
    }

    private static Node PrivateTabBadge() =>
        UIChat.Instance.Tabs.Node.GetComponentsInChildren<UINumberRedPoint>(includeInactive: true)
            .Single(badge => badge.Node.Path.Contains("/Private/", StringComparison.Ordinal)).Badge!;

    [Fact]
    public void AnInvitedPlayerInARoomOfTheirOwnLeavesItAndJoinsTheInvitersTeam()
    {
        // A name as long as a generated one still fits the popup whole.
        WireClient bob = Friend("bob", "SirMintNewt", mutual: true);
        EnterLobby();
        Team.ReqCreateRoom(PVPMODE.Normal);
        StepUntil(() => Team.IsValid);
        uint bobsTeam = bob.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.Normal } }).TeamGame.TeamId;

        bob.Do(CSMsgID.ReqInviteJoinTeam, new CSReqBody { InviteJoinTeam = new() { Ids = { UserId }, Mode = PVPMODE.Normal } });
        StepUntil(() => UIInviteTips.HasInstance);
        UIInviteTips popup = UIInviteTips.Instance;
        Assert.Equal("SirMintNewt", popup.UserName.Value);
        Assert.Equal(Words("BeInvited_Prompt_5"), popup.TxtPrompt.Value);
        AssertFits(popup);

        Click("Accept");
        StepUntil(() => Team.TeamId == bobsTeam);

        Assert.False(UIInviteTips.HasInstance);
        Assert.Null(BoxMessage);
        Assert.Equal([bob.Id, UserId], Team.PlayerIdList);
    }

    [Fact]
    public void AnInviterWhoRenamedSinceTheLobbyLearntOfThemIsNamedAndShownAnew()
    {
        const uint NewFace = 103;
        WireClient bob = Friend("bob", "Bob", mutual: true);
        EnterLobby();
        PlayerInfo known = PlayerInfoManager.Instance.GetOrCreate(bob.Id);
        StepUntil(() => known.UserName == "Bob");
        Assert.NotEqual(NewFace, known.PortraitId);

        Server.Edit(bob.Id, (work, account) =>
        {
            NamingFeature.SetName(work, account, "Robert");
            account.HeadPic = NewFace;
        });
        InviteMe(bob);
        StepUntil(() => UIInviteTips.HasInstance);

        Texture? newFace = IconSpriteManager.Get(IconSpriteType.PlayerPortrait, $"{NewFace}")?.Texture;
        Assert.NotNull(newFace);
        StepUntil(() => UIInviteTips.Instance.UserName.Value == "Robert");
        StepUntil(() => UIInviteTips.Instance.Portrait.Texture == newFace);
    }

    // The poster's record was fetched with the follow list, before his level-up; his next post shows the level he has now.
    [Fact]
    public void AWorldInvitationShowsThePostersLevelOfNowNotTheOneTheLobbyFirstLearnt()
    {
        WireClient bob = Friend("bob", "Bob", mutual: true);
        EnterLobby();
        PlayerInfo known = PlayerInfoManager.Instance.GetOrCreate(bob.Id);
        StepUntil(() => known.Level == 10);

        Run(seconds: 31);
        Server.Edit(bob.Id, (_, account) => account.Level = 11);
        uint room = bob.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.Normal } }).TeamGame.TeamId;
        string post = PlatformJson.Write(new InviteInfo { RoomId = (int)room, RoomType = 1, InviteDes = "Come!", CorpsLogoId = -1 });
        bob.Do(CSMsgID.ReqWorldChat, new CSReqBody { WorldChat = new() { Type = WORLDCHAT_TYPE.InvitePvp, Content = post } });
        UIChat.Show(eChatClassType.Invite);
        Run();

        UIInvitationItem row = Assert.Single(UIInviteChat.Instance.InviteItemFiller.ActiveItems.Cast<UIInvitationItem>());
        StepUntil(() => row.Level.Value == "11", maxSeconds: 10);
    }

    // The inviter's room closed or filled up before the answer: the player stays in the room of their own, where the
    // answer shows why.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnInvitationToARoomClosedOrFullSinceKeepsThePlayerInTheOwnRoomAndSaysWhy(bool full)
    {
        WireClient bob = Friend("bob", "Bob", mutual: true);
        EnterLobby();
        HallCustomRoomState.TryEnter(showTips: true);
        StepUntil(() => Team.IsValid && HallScreen == nameof(HallCustomRoomState));
        uint ownRoom = Team.TeamId;
        InviteMe(bob);
        StepUntil(() => UIInviteTips.HasInstance);
        if (full)
        {
            uint bobsRoom = UIInviteTips.Instance.TeamId;
            foreach (string device in new[] { "carol", "dave" })
            {
                Server.LogIn(device).Do(CSMsgID.ReqJoinTeam, new CSReqBody { JoinTeam = new() { TeamId = bobsRoom } });
            }
        }
        else
        {
            bob.Do(CSMsgID.ReqLeaveTeam, new CSReqBody());
        }

        Click("Accept");
        StepUntil(() => Toast is not null);

        Assert.Equal(full ? GameUtil.GetErrorCodeMsg(RESULT.TeamPlayersFull) : Words("NoRoomAdd"), Toast);
        Assert.False(UIInviteTips.HasInstance);
        Assert.True(Team.IsValid);
        Assert.Equal(ownRoom, Team.TeamId);
        Assert.Equal([UserId], Team.PlayerIdList);
        Assert.Equal(nameof(HallCustomRoomState), HallScreen);
    }

    // The server seats the player as the join is answered. The results give way to the battle's awards, so its gains are
    // still shown, and every way out of them then leads into the room instead of giving the new seat up on the way to the
    // lobby. The player is told at once that the room waits for the results to be left; the awards' continue button says
    // that it leads there, and no button says Lobby. A quick team is a team there, not a room, in every language.
    [Theory]
    [InlineData(PVPMODE.Normal, HallScreens.StandardMatch, Localization.English, "BA_RoomWaits", "BA_ToRoom")]
    [InlineData(PVPMODE.ModeMain, HallScreens.TeamMatch, Localization.English, "BA_TeamWaits", "BA_ToTeam")]
    [InlineData(PVPMODE.ModeMain, HallScreens.TeamMatch, Localization.Chinese, "BA_TeamWaits", "BA_ToTeam")]
    [InlineData(PVPMODE.ModeMain, HallScreens.TeamMatch, Localization.Japanese, "BA_TeamWaits", "BA_ToTeam")]
    public void AnInvitationAcceptedOnTheResultsShowsTheAwardsAndThenTheRoom(PVPMODE mode, string screen, string language, string waits, string toRoom)
    {
        Localization.Instance.CurrentLanguage = language;
        WireClient bob = Friend("bob", "Bob", mutual: true);
        EnterLobby();
        Deliver(CSMsgID.NtfPvpStatus, new CSNtfBody { PvpStatus = WonSettlement(PVPMODE.Normal, mapId: 1001) });
        StepUntil(() => UIBattleResultTeam.HasInstance);
        InviteMe(bob, mode);
        StepUntil(() => UIInviteTips.HasInstance);
        uint bobsRoom = UIInviteTips.Instance.TeamId;

        Click("Accept");
        StepUntil(() => Team.TeamId == bobsRoom);
        Assert.Equal(Words(waits), Toast);
        StepUntil(() => UIBattleAwardExt.HasInstance && UIBattleAwardExt.Instance.ObjBtns.ActiveSelf, maxSeconds: 30);

        Assert.Equal(nameof(HallEvalState), HallScreen);
        Assert.False(UIBattleResultTeam.HasInstance);
        Assert.Equal(bobsRoom, Team.TeamId);
        Assert.Equal(Words(toRoom), UIBattleAwardExt.Instance.ObjContinueBtn!.GetComponent<Button>()!.Caption.Value);
        Assert.DoesNotContain(Words("BA_Lobby"), TextsOf(UIBattleAwardExt.Instance.Node));

        Click(UIBattleAwardExt.Instance.ObjContinueBtn!);
        StepUntil(() => HallScreen != nameof(HallEvalState));
        Run();

        Assert.Equal(screen, HallScreen);
        Assert.Equal(bobsRoom, Team.TeamId);
        Assert.Equal([bob.Id, UserId], Team.PlayerIdList);
    }

    // A room joined on the results that the player is put out of while the awards are shown is no longer where their
    // buttons lead: they say so again, "Lobby" and "Play again", and lead there.
    [Fact]
    public void TheAwardsOfARoomLeftOnThemSayAgainWhereTheyLead()
    {
        WireClient bob = Friend("bob", "Bob", mutual: true);
        EnterLobby();
        Deliver(CSMsgID.NtfPvpStatus, new CSNtfBody { PvpStatus = WonSettlement(PVPMODE.Normal, mapId: 1001) });
        StepUntil(() => UIBattleResultTeam.HasInstance);
        InviteMe(bob);
        StepUntil(() => UIInviteTips.HasInstance);
        Click("Accept");
        StepUntil(() => UIBattleAwardExt.HasInstance && UIBattleAwardExt.Instance.ObjBtns.ActiveSelf, maxSeconds: 30);
        UIBattleAwardExt awards = UIBattleAwardExt.Instance;

        bob.Do(CSMsgID.ReqKickoffTeamPlayer, new CSReqBody { KickOffTeamPlayer = new() { Id = UserId } });
        StepUntil(() => !Team.IsValid);
        Run(1);

        Assert.Equal(Words("BA_PlayAgain"), awards.ObjContinueBtn!.GetComponent<Button>()!.Caption.Value);
        Assert.Contains(Words("BA_Lobby"), TextsOf(awards.Node));
        Click(awards.ObjBtns.Find("Back")!);
        StepUntil(() => HallScreen != nameof(HallEvalState));
        Assert.Equal(nameof(HallMainState), HallScreen);
    }

    // The room's screen follows the room's mode: a friend invited into a ranked room sat in the standard room's screen,
    // titled Standard, while the host's said Ranked; one invited into a quick team sat there too, under "Ranked on", and its
    // battles then did not count towards her rank.
    [Theory]
    [InlineData(PVPMODE.Normal, HallScreens.StandardMatch)]
    [InlineData(PVPMODE.ModeRank, HallScreens.RankingMatch)]
    [InlineData(PVPMODE.ModeMain, HallScreens.TeamMatch)]
    public void AnAcceptedInvitationOpensTheScreenOfTheRoomsMode(PVPMODE mode, string screen)
    {
        WireClient bob = Friend("bob", "Bob", mutual: true);
        EnterLobby();
        InviteMe(bob, mode);
        StepUntil(() => UIInviteTips.HasInstance);

        Click("Accept");
        StepUntil(() => Team.IsValid);
        Run();

        Assert.Equal(mode, Team.Mode);
        Assert.Equal(screen, HallScreen);
    }

    // A battle found is the player's already: an invitation that comes, or stands unanswered, once it is found would seat
    // the player in another room while the battle loads. It waits instead for the lobby after that battle.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnInvitationOnceTheBattleIsFoundWaitsForTheLobbyAfterThatBattle(bool shownDuringTheSearch)
    {
        WireClient bob = Friend("bob", "Bob", mutual: true);
        EnterLobby();
        Click("QuickStart");
        StepUntil(() => Me.MatchingInfo.IsMathcing);
        if (shownDuringTheSearch)
        {
            InviteMe(bob);
            StepUntil(() => UIInviteTips.HasInstance);
        }

        StepUntil(() => UIMatching.HasInstance && !UIMatching.Instance.CancelButton.Interactable, 10);
        if (!shownDuringTheSearch)
        {
            InviteMe(bob);
        }

        Run(seconds: 1);
        Assert.False(UIInviteTips.HasInstance);
        uint bobsRoom = Assert.IsType<CSNtfInviteJoinTeam>(UIInviteTips.HeldBack).TeamId;

        StepUntil(() => BattleState.IsInstanceActive && GameStuff.GameCreateaInfo is not null, 60);
        Assert.NotEqual(bobsRoom, Team.TeamId);
        uint mapId = Server.Hall.Battles.FindBattleOf(UserId)!.Setup.Map.Id;
        Deliver(CSMsgID.NtfPvpStatus, new CSNtfBody { PvpStatus = WonSettlement(PVPMODE.ModeMain, mapId) });
        HallState.ProcessEnterHall();

        StepUntil(() => UIInviteTips.HasInstance);
        Assert.Equal(bobsRoom, UIInviteTips.Instance.TeamId);
        Assert.Null(UIInviteTips.HeldBack);
    }

    [Fact]
    public void APlayerSearchingForAMatchStopsTheSearchAndLeavesBeforeJoining()
    {
        WireClient bob = Friend("bob", "Bob", mutual: true);
        EnterLobby();
        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
        StepUntil(() => Me.MatchingInfo.IsMathcing);
        uint bobsTeam = bob.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.Normal } }).TeamGame.TeamId;
        bob.Do(CSMsgID.ReqInviteJoinTeam, new CSReqBody { InviteJoinTeam = new() { Ids = { UserId }, Mode = PVPMODE.Normal } });
        StepUntil(() => UIInviteTips.HasInstance);

        Click("Accept");
        StepUntil(() => Team.TeamId == bobsTeam);

        Assert.False(Me.MatchingInfo.IsMathcing);
        Assert.False(UIInviteTips.HasInstance);
        Assert.Equal([bob.Id, UserId], Team.PlayerIdList);
    }

    [Fact]
    public void ARefusedInviterStaysAwayWhileOthersStillReachThePlayer()
    {
        WireClient bob = Friend("bob", "Bob", mutual: true);
        WireClient carol = Friend("carol", "Carol", mutual: true);
        EnterLobby();
        InviteMe(bob);
        StepUntil(() => UIInviteTips.HasInstance);

        Click("Refuse");
        Assert.False(UIInviteTips.HasInstance);
        InviteMe(bob);
        Run(seconds: 1);
        Assert.False(UIInviteTips.HasInstance);

        InviteMe(carol);
        StepUntil(() => UIInviteTips.HasInstance);
        Assert.Equal("Carol", UIInviteTips.Instance.UserName.Value);
        Assert.False(Team.IsValid);
    }

    [Fact]
    public void AGuideOverlayClosesTheInvitationDropsItsJoinAndShowsItAgainOnceItIsGone()
    {
        WireClient bob = Friend("bob", "Bob", mutual: true);
        EnterLobby();
        InviteMe(bob);
        StepUntil(() => UIInviteTips.HasInstance);

        // Accepted in the very frame in which the guide puts up its overlay.
        UIInviteTips.Instance.OnClickAgree();
        UIGuideRoot.CreateInstance();
        Run(seconds: 1);
        Assert.False(UIInviteTips.HasInstance);
        Assert.False(Team.IsValid);

        UIGuideRoot.DestroyInstance();
        StepUntil(() => UIInviteTips.HasInstance);
        Assert.Equal("Bob", UIInviteTips.Instance.UserName.Value);
        Assert.Equal(0u, UIInviteTips.Instance.WantJoinTeamId);
    }

    [Fact]
    public void AnInvitationThatComesWhileAGuideOverlayStandsWaitsForItToGo()
    {
        WireClient bob = Friend("bob", "Bob", mutual: true);
        WireClient carol = Friend("carol", "Carol", mutual: true);
        EnterLobby();
        UIGuideRoot.CreateInstance();

        InviteMe(bob);
        InviteMe(carol);
        Run(seconds: 2);
        Assert.False(UIInviteTips.HasInstance);

        UIGuideRoot.DestroyInstance();
        StepUntil(() => UIInviteTips.HasInstance);
        Assert.Equal("Carol", UIInviteTips.Instance.UserName.Value);

        Click("Accept");
        StepUntil(() => Team.IsValid);
        Assert.Equal([carol.Id, UserId], Team.PlayerIdList);
    }

    // Pip's tasks guide speaks in the lobby and then in the tasks window, his overlay standing throughout: an invitation that
    // comes while he points at Tasks waits through both steps and shows once the claim ends the guide.
    [Fact]
    public void AnInvitationThatComesDuringTheTasksGuideShowsOnceTheClaimEndsIt()
    {
        WireClient bob = Friend("bob", "Bob", mutual: true);
        EnterLobby((_, account) => account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart]);
        Server.Settle(UserId, win: true, kills: 0);
        StepUntil(() => UIGuideIconTips.HasInstance && UIGuideIconTips.Instance.Msg.Value == Words("Guide_4_Tasks"));

        InviteMe(bob);
        Run(seconds: 2);
        Assert.False(UIInviteTips.HasInstance);
        Click("Tasks");
        StepUntil(() => UIGuideTips.HasInstance && UIGuideTips.Instance.Msg.Value == Words("Guide_4_Claim"));
        Assert.False(UIInviteTips.HasInstance);

        Click(Assert.Single(UITask.Instance.TaskItems, row => row.Data is { IsFinish: true, IsGot: false }).Btn);
        StepUntil(() => UIInviteTips.HasInstance);
        Assert.Null(GuideManager.Instance.CurrentGuide);
        Assert.Equal("Bob", UIInviteTips.Instance.UserName.Value);
    }

    // The task page, unlike the main one, leaves the award popup standing as it is left, so the popup of a task claimed
    // there stood over the room that an accepted invitation led to.
    [Fact]
    public void AnAcceptedInvitationTakesThePlayerIntoTheRoomWithoutTheAwardPopupOfThePageLeft()
    {
        WireClient bob = Friend("bob", "Bob", mutual: true);
        EnterLobby();
        Click("Tasks");
        Assert.Equal(HallTaskState.Name, HallScreen);
        UIPopupAward.Show(AwardConsumeHandler.AddAward(
            [new Award { Type = ITEMTYPE.Money, Para = { 100 } }, new Award { Type = ITEMTYPE.Money, Para = { 50 } }]));
        Run();
        Assert.True(UIPopupAward.HasInstance);

        InviteMe(bob);
        StepUntil(() => UIInviteTips.HasInstance);
        Click("Accept");
        StepUntil(() => Team.IsValid);
        Run();

        Assert.Equal(HallScreens.StandardMatch, HallScreen);
        Assert.False(UIPopupAward.HasInstance);
    }

    [Fact]
    public void AnInvitationWaitingForAGuideOverlayIsForgottenWhenTheLobbyIsLeft()
    {
        WireClient bob = Friend("bob", "Bob", mutual: true);
        EnterLobby();
        UIGuideRoot.CreateInstance();
        InviteMe(bob);
        StepUntil(() => UIInviteTips.HeldBack is not null);

        OnlineState.Instance.ProcessLogout(platformLogout: false);
        Run(seconds: 1);
        UIGuideRoot.DestroyInstance();
        Run(seconds: 1);

        Assert.Null(UIInviteTips.HeldBack);
        Assert.False(UIInviteTips.HasInstance);
    }

    [Fact]
    public void TheCaptainInvitesAFriendOnceEveryFewSecondsAndTheFriendIsTold()
    {
        WireClient bob = Friend("bob", "Bob", mutual: true);
        EnterLobby();
        string ownVersion = "";
        Server.Edit(UserId, (_, account) => ownVersion = account.AppVersion);
        Server.Edit(bob.Id, (_, account) => account.AppVersion = ownVersion);
        HallNewPvpMatchState.Enter();
        Run(seconds: 4);
        UIPlayerInviteItem row = UIHallNewPvpMath.Instance.GetComponentInChildren<UIPlayerInviteItem>()!;
        Assert.Equal("Bob", row.UserName.Value);

        Click(row.InviteBtn);
        Assert.Equal(Words("AlreayInvite"), row.State.Value);
        Click(row.InviteBtn);
        Assert.Equal(Words("InviteFrequent"), row.State.Value);

        CSNtfInviteJoinTeam invitation = Assert.Single(bob.TakeAll(CSMsgID.NtfInviteJoinTeam)).InviteJoinTeam;
        Assert.Equal((UserId, Team.TeamId), (invitation.Id, invitation.TeamId));
    }

    [Fact]
    public void InvitationsFromTheOwnTeamAndUnderTheLimitFromNonFriendsAreNotShown()
    {
        WireClient bob = Friend("bob", "Bob", mutual: true);
        WireClient carol = Friend("carol", "Carol", mutual: false);
        EnterLobby();
        GameSettings.Instance.InviteLimitOn = true;
        InviteMe(carol);
        Run(seconds: 1);
        Assert.False(UIInviteTips.HasInstance);

        uint room = bob.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.Normal } }).TeamGame.TeamId;
        Team.ReqJoinTeam(room);
        StepUntil(() => Team.IsValid);
        Deliver(CSMsgID.NtfInviteJoinTeam, new CSNtfBody { InviteJoinTeam = new() { Id = bob.Id, TeamId = room, Mode = PVPMODE.Normal } });
        Run();
        Assert.False(UIInviteTips.HasInstance);

        // A member of the own team is ignored whichever team he names.
        Deliver(CSMsgID.NtfInviteJoinTeam, new CSNtfBody { InviteJoinTeam = new() { Id = bob.Id, TeamId = room + 1, Mode = PVPMODE.Normal } });
        Run();
        Assert.False(UIInviteTips.HasInstance);

        GameSettings.Instance.InviteLimitOn = false;
        Deliver(CSMsgID.NtfInviteJoinTeam, new CSNtfBody { InviteJoinTeam = new() { Id = carol.Id, TeamId = room + 1, Mode = PVPMODE.Normal } });
        Run();
        Assert.True(UIInviteTips.HasInstance);
        Assert.Equal(room + 1, UIInviteTips.Instance.TeamId);
    }

    /// <summary>A named account that the own player follows; a mutual one follows back. It is online.</summary>
    [Fact]
    public void ARecruitmentPostIsReadWhenItsTabOpensAndItsApplyButtonReachesTheGuild()
    {
        WireClient carol = Friend("carol", "Carol", mutual: false);
        string guildId = "";
        Server.Edit(carol.Id, (work, account) => guildId = GuildSeeds.Found(work, "Night Owls", account).Id);
        EnterLobby();
        string post = $$"""{"CorpsId":"{{guildId}}","CorpsName":"Night Owls","LogoId":1020304,"Lvl":1,"LvlLimit":5,"Attrs":[3],"Msg":"Owls <b>wanted</b>"}""";
        carol.Do(CSMsgID.ReqWorldChat, new CSReqBody { WorldChat = new() { Type = WORLDCHAT_TYPE.Recruit, Content = post } });
        Run();
        Assert.Equal(1, UIChat.RecruitRedPointCnt);

        Click("Chat");
        Click("Recruit");
        UIRecruitChatItem row = Assert.Single(UIRecruitChat.Instance.ChatItemFiller.ActiveItems.Cast<UIRecruitChatItem>());
        Assert.Equal(0, UIChat.RecruitRedPointCnt);
        Assert.Equal(["Night Owls", "Owls <b>wanted</b>", "Carol"], [row.TxtCorpsName.Value, row.TxtMsg.Value, row.TxtName.Value]);
        Assert.Equal(["3", "0", "0"], row.AttrVals.Select(text => text.Value));
        for (int i = 0; i < row.AttrVals.Length; i++)
        {
            // Each figure follows the drawing that the guild's own points page gives its attribute.
            Node value = row.AttrVals[i].Node;
            Image icon = value.Parent!.Children[value.SiblingIndex - 1].GetComponent<Image>()!;
            Assert.Same(UICorpsAttrPointItem.IconArt(i), icon.Sprite);
        }

        Assert.True(row.BtnJoin.Interactable);
        AssertFits(UIChat.Instance);

        Click(row.BtnJoin);
        Run();
        Assert.Equal(UserId, Assert.Single(carol.TakeAll(CSMsgID.NtfApplyCorps)).ApplyCorps.Id);
    }

    // A talker whom the own player does not follow has the Follow button on their row, and their name and status still read
    // whole beside it, clear of the button: "Online" was cut to "O..." in English, and in Japanese "Sprocket" to "Sproc…".
    [Theory]
    [InlineData(Localization.English)]
    [InlineData(Localization.Chinese)]
    [InlineData(Localization.Japanese)]
    public void AStrangersRowShowsTheirStatusWholeBesideTheFollowButton(string language)
    {
        Localization.Instance.CurrentLanguage = language;
        WireClient dave = Server.LogIn("dave");
        Server.Edit(dave.Id, (work, account) => NamingFeature.SetName(work, account, "MadMintMooseZap"));
        EnterLobby();
        dave.Do(CSMsgID.ReqChat, new CSReqBody { Chat = new() { Id = UserId, Content = "hi" } });
        Run();

        UIChat.Show(eChatClassType.Private);
        Run();
        UIHallChatTalkerItem row = UIHallChat.Instance.TalkItems.Single(item => item.State?.UserId == dave.Id);
        Assert.True(row.ObjRel.ActiveInHierarchy);
        Assert.NotEqual("", row.TxtState.Value);
        LayoutRebuilder.RebuildNow();
        string[] cut = [.. row.Node.GetComponentsInChildren<Text>().Where(text => text.IsCutShort).Select(text => text.Node.Name)];
        Assert.Empty(cut);
        Assert.Equal("MadMintMooseZap", row.TxtName.Value);
        Rect follow = row.ObjRel.RectTransform.WorldRect;
        foreach (Text words in new[] { row.TxtName, row.TxtState })
        {
            Assert.False(words.ShownWordsWorldRect.Overlaps(follow), $"\"{words.Value}\" lies on the Follow button.");
        }

        Assert.False(row.TxtName.ShownWordsWorldRect.Overlaps(row.TxtState.ShownWordsWorldRect), "The name and the status lie on one another.");
    }

    // Without a guild, nothing took the line's spare room, so the level and the rank stood in the middle of the row, apart
    // from the name above them.
    [Theory]
    [InlineData(Localization.English, 1280, 720)]
    [InlineData(Localization.Japanese, 2340, 1080)]
    public void ATalkersLevelStandsUnderTheNameWithOrWithoutAGuild(string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        WireClient dave = Server.LogIn("dave");
        WireClient erin = Server.LogIn("erin");
        Server.Edit(erin.Id, (work, account) => GuildSeeds.Found(work, "Lantern Keepers", account));
        EnterLobby();
        dave.Do(CSMsgID.ReqChat, new CSReqBody { Chat = new() { Id = UserId, Content = "hi" } });
        erin.Do(CSMsgID.ReqChat, new CSReqBody { Chat = new() { Id = UserId, Content = "hello" } });
        Run();

        UIChat.Show(eChatClassType.Private);
        Run();
        LayoutRebuilder.RebuildNow();
        foreach (string talker in new[] { dave.Id, erin.Id })
        {
            UIHallChatTalkerItem row = TalkerRow(talker);
            float name = row.TxtName.ShownWordsWorldRect.X;
            float level = row.Node.FindDescendant("LevelLine")!.GetComponentInChildren<Text>()!.ShownWordsWorldRect.X;
            // The letters' own margins differ by a point or two.
            Assert.True(Math.Abs(level - name) < 4, $"The level starts at {level}, the name above it at {name}.");
        }
    }

    // A stranger in a guild: beside the Follow button the level, the rank and the guild all shrank together, so that "Lv 12"
    // and "ウッド" read "..." in Japanese. The level and the rank read whole, and the guild's name gives way.
    [Theory]
    [InlineData(Localization.English, 1280, 720)]
    [InlineData(Localization.Japanese, 1280, 720)]
    [InlineData(Localization.Japanese, 2340, 1080)]
    [InlineData(Localization.Chinese, 1280, 720)]
    public void AStrangersLevelAndRankReadWholeBesideTheFollowButtonAndTheGuildGivesWay(string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        WireClient dave = Server.LogIn("dave");
        Server.Edit(dave.Id, (work, account) => GuildSeeds.Found(work, "Lantern Keepers of the Far Hills", account));
        EnterLobby();
        dave.Do(CSMsgID.ReqChat, new CSReqBody { Chat = new() { Id = UserId, Content = "hi" } });
        Run();

        UIChat.Show(eChatClassType.Private);
        Run();
        UIHallChatTalkerItem row = TalkerRow(dave.Id);
        Assert.True(row.ObjRel.ActiveInHierarchy);
        LayoutRebuilder.RebuildNow();

        Assert.NotEqual("", row.CorpsName.Value);
        string[] cut = [.. row.Node.GetComponentsInChildren<Text>().Where(text => text.IsCutShort && text != row.CorpsName).Select(text => text.Value)];
        Assert.Empty(cut);
        Rect follow = row.ObjRel.RectTransform.WorldRect;
        Assert.False(row.CorpsName.ShownWordsWorldRect.Overlaps(follow), "The guild lies on the Follow button.");
        Assert.False(row.CorpsName.ShownWordsWorldRect.Overlaps(row.TxtDan.ShownWordsWorldRect), "The guild lies on the rank.");
    }

    // The stranger's status, over the Follow button, stood about 10 px higher in its row than a followed talker's status
    // beside the name.
    [Theory]
    [InlineData(Localization.English, 1280, 720)]
    [InlineData(Localization.English, 2340, 1080)]
    [InlineData(Localization.Japanese, 1280, 720)]
    [InlineData(Localization.Japanese, 2340, 1080)]
    [InlineData(Localization.Chinese, 1280, 720)]
    public void AStrangersStatusStandsInItsRowWhereAFollowedTalkersDoes(string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        WireClient bob = Friend("bob", "Bob", mutual: true);
        WireClient dave = Server.LogIn("dave");
        EnterLobby();
        foreach (WireClient talker in new[] { bob, dave })
        {
            talker.Do(CSMsgID.ReqChat, new CSReqBody { Chat = new() { Id = UserId, Content = "hi" } });
        }

        Run();
        UIChat.Show(eChatClassType.Private);
        Run();
        LayoutRebuilder.RebuildNow();
        UIHallChatTalkerItem followed = TalkerRow(bob.Id);
        UIHallChatTalkerItem stranger = TalkerRow(dave.Id);
        Assert.False(followed.ObjRel.ActiveInHierarchy);
        Assert.True(stranger.ObjRel.ActiveInHierarchy);

        Assert.Equal(StatusHeightInRow(followed), StatusHeightInRow(stranger), precision: 0);
        Rect row = stranger.Node.RectTransform.WorldRect;
        Rect follow = stranger.ObjRel.RectTransform.WorldRect;
        Assert.False(stranger.TxtState.ShownWordsWorldRect.Overlaps(follow), "The status lies on the Follow button.");
        Assert.InRange(follow.YMin, row.YMin, row.YMax);
        Assert.InRange(follow.YMax, row.YMin, row.YMax);
    }

    private static UIHallChatTalkerItem TalkerRow(string userId) =>
        UIHallChat.Instance.TalkItems.Single(item => item.State?.UserId == userId);

    /// <summary>How far the middle of the status's words lies from its row's top, in canvas units.</summary>
    private static float StatusHeightInRow(UIHallChatTalkerItem row)
    {
        Rect words = row.TxtState.ShownWordsWorldRect;
        Rect whole = row.Node.RectTransform.WorldRect;
        return (whole.YMax - ((words.YMin + words.YMax) / 2)) / whole.Height * UIHallChatTalkerItem.RowHeight;
    }

    private WireClient Friend(string device, string name, bool mutual)
    {
        WireClient friend = Server.LogIn(device);
        Server.Edit(friend.Id, (work, account) =>
        {
            NamingFeature.SetName(work, account, name);
            account.Level = 10;
        });
        _friends.Add((friend.Id, mutual));
        return friend;
    }

    private readonly List<(string Id, bool Mutual)> _friends = [];

    /// <summary>The own player is past the world chat's level gate and has played enough for the standard room.</summary>
    private new void EnterLobby(Action<HallWork, Account>? arrange = null) => base.EnterLobby((work, account) =>
    {
        account.Level = 10;
        account.Stat.CompetitionCnt = 24;
        foreach ((string id, bool mutual) in _friends)
        {
            Account friend = work.GetAccount(id);
            account.Follows.Add(id);
            friend.Followers.Add(account.Id);
            if (mutual)
            {
                friend.Follows.Add(account.Id);
                account.Followers.Add(id);
            }
        }

        arrange?.Invoke(work, account);
    });

    private void InviteMe(WireClient inviter, PVPMODE mode = PVPMODE.Normal)
    {
        inviter.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = mode } });
        inviter.Do(CSMsgID.ReqInviteJoinTeam, new CSReqBody { InviteJoinTeam = new() { Ids = { UserId }, Mode = mode } });
    }

    /// <summary>Opens the friends list from the lobby and presses the talk button on that friend's row.</summary>
    private void PressTalkInTheFriendsList(string friendId)
    {
        Click("Friends");
        StepUntil(() => UIFriends.HasInstance && UIFriends.Instance.Tab.CurIndex == 0);
        UIFriendsItem row = FriendRows().Single(item => item.Info?.UserId == friendId);
        Click(row.Root.GetComponentsInChildren<Button>().Single(button => button.Node.Name == "Talk"));
    }

    private static List<UIFriendsItem> FriendRows() =>
        [.. UIFriends.Instance.Pages[UIFriends.Instance.Tab.CurIndex].SVF.ActiveItems.Cast<UIFriendsItem>()];
}
