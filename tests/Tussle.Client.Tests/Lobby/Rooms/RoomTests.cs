using System.Globalization;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Chat;
using Tussle.Client.Lobby.Matching;
using Tussle.Client.Lobby.Rooms;
using Tussle.Client.Tests.Lobby.Guild;
using Tussle.Data.Chat;
using Tussle.Data.Icons;
using Tussle.Data.Platform;
using Tussle.Data.Player;
using Tussle.Data.Settings;
using Tussle.Data.Teams;
using Tussle.Data.Utilities;
using Tussle.Server.Hall;
using Tussle.Server.Hall.Rooms;

namespace Tussle.Client.Tests.Lobby.Rooms;

public sealed class RoomTests : LobbyTest
{
    private static SelfPlayerInfo Me => SelfPlayerInfo.Instance;

    private static HallTeamInfo Team => Me.TeamInfo;

    [Fact]
    public void TheStandardRoomSeatsThePlayerAndStartsASearch()
    {
        UIHallNewPvpMath window = EnterStandardRoom();
        Assert.Contains("Player", TextsOf(window.RoomGrid));
        AssertFits(window);

        Click(window.StartButton);

        StepUntil(() => Me.MatchingInfo.IsMathcing);
    }

    [Theory]
    [InlineData(Localization.English)]
    [InlineData(Localization.Japanese)]
    public void TheRankedSeasonsBadgeStandsAboveTheBoardButtonsWordsNotOnThem(string language)
    {
        Localization.Instance.CurrentLanguage = language;
        UIHallNewPvpMath window = EnterStandardRoom();
        Assert.True(window.ObjRankPrompt.ActiveInHierarchy);

        Rect badge = window.ObjRankPrompt.RectTransform.WorldRect;
        Text words = window.ObjRankPrompt.Parent!.GetComponentsInChildren<Text>().First(text => text.Value == Words("RM_Board"));
        Assert.False(badge.Overlaps(words.RectTransform.WorldRect), $"The badge {badge} covers the button's words {words.RectTransform.WorldRect}.");
    }

    [Fact]
    public void APhraseBecomesTheLatestLineAndBackLeadsToTheLobby()
    {
        UIHallNewPvpMath window = EnterStandardRoom();
        Click("Quick");
        Click(window.Room.Quick.TraConQuick.Node.GetChild(0));
        Assert.Equal("<color=#ddbf8f>Player</color> : Hi!", window.Room.LatestMsg.Value);

        Click(window.Frame.CloseButton!);
        Run();

        Assert.False(UIHallNewPvpMath.HasInstance);
        Assert.True(HallMainState.IsInstanceActive);
    }

    // A second mode taken out was refused in a toast at the top, over the panel's heading and far from the tile pressed: the
    // note stands on that tile.
    [Theory]
    [InlineData(1280, 720, Localization.Japanese)]
    [InlineData(2340, 1080, Localization.English)]
    [InlineData(1280, 720, Localization.Chinese)]
    public void ASecondModeTakenOutIsRefusedOnItsTile(int width, int height, string language)
    {
        UIHallNewPvpMath window = OpenModesPanel(width, height, language);
        List<UIModePreferenceItem> modes = window.Preferences.ObjPre.GetComponentsInChildren<UIModePreferenceItem>();

        Click(modes[0]);
        Click(modes[1]);
        Run(0.3f);

        Assert.Null(Toast);
        Assert.Equal([Words("MP_MaxOne")], TextsOf(UIPopupTips.Instance.ObjItem));
        Rect bubble = NotesBubble();
        Rect tile = modes[1].Node.RectTransform.WorldRect;
        Assert.True(tile.XMin <= bubble.XMin && bubble.XMax <= tile.XMax && tile.Contains(bubble.Center), $"The note {bubble} stands off the tile {tile}.");
        Text heading = window.Preferences.PrePage.GetComponentsInChildren<Text>().First(text => text.Value == Words("MP_Title"));
        Assert.False(bubble.Overlaps(heading.RectTransform.WorldRect), $"The note {bubble} lies on the heading.");
        Assert.All(UIPopupTips.Instance.TxtItemContents.Where(text => text.Node.ActiveInHierarchy), text => Assert.False(text.IsCutShort));
    }

    [Fact]
    public void OnlyOneModeCanBeSwitchedOffAndItIsSavedWhenThePanelCloses()
    {
        UIHallNewPvpMath window = EnterStandardRoom();
        Click("Preference");
        Run();
        List<UIModePreferenceItem> modes = window.Preferences.ObjPre.GetComponentsInChildren<UIModePreferenceItem>();

        Click(modes[0]);
        Click(modes[1]);
        Assert.Equal([Words("MP_MaxOne")], TextsOf(UIPopupTips.Instance.ObjItem));
        Click("Handle");
        Run(seconds: 1);

        Assert.True(Me.PlayerInfo.IsUnlikeMode(modes[0].Mode));
        Assert.False(Me.PlayerInfo.IsUnlikeMode(modes[1].Mode));
    }

    // The saved modes were told in a toast at the screen's foot, inside the list of players followed, far from the button that
    // opened the panel: the note stands by that button.
    [Theory]
    [InlineData(1280, 720, Localization.Chinese)]
    [InlineData(2340, 1080, Localization.English)]
    [InlineData(1280, 720, Localization.Japanese)]
    public void TheSavedModesAreToldByTheButtonThatOpenedThePanel(int width, int height, string language)
    {
        UIHallNewPvpMath window = OpenModesPanel(width, height, language);
        Click(window.Preferences.ObjPre.GetComponentsInChildren<UIModePreferenceItem>()[0]);
        Click("Handle");
        Run(seconds: 1);

        Assert.Null(Toast);
        Assert.Equal(Words("MP_Set_Success"), NoteBy(window.BtnPreference.Node));
        Rect bubble = NotesBubble();
        Rect button = window.BtnPreference.RectTransform.WorldRect;
        Assert.True(bubble.Overlaps(button.Inflate(Space.Large)), $"The note {bubble} stands away from the button {button}.");
        Rect invites = window.Node.FindDescendant("Invite")!.RectTransform.WorldRect;
        Assert.False(bubble.Overlaps(invites), $"The note {bubble} lies on the list of players followed {invites}.");
        Assert.All(UIPopupTips.Instance.TxtItemContents.Where(text => text.Node.ActiveInHierarchy), text => Assert.False(text.IsCutShort));
    }

    // The stored preference is no choice of the player's: the one-mode limit must not turn it back.
    [Fact]
    public void TheStoredPreferenceReplacesAnUnsentChangeWithoutAToast()
    {
        UIHallNewPvpMath window = EnterStandardRoom();
        Click("Preference");
        Run();
        List<UIModePreferenceItem> modes = window.Preferences.ObjPre.GetComponentsInChildren<UIModePreferenceItem>();
        Click(modes[1]);

        Me.PlayerInfo.UpdateUnlikeMode((int)modes[0].Mode, true);
        Me.PlayerInfo.NotifyChange();

        Assert.Null(Toast);
        Assert.Equal((false, true), (modes[0].Tog.IsOn, modes[1].Tog.IsOn));
        Assert.False(modes[0].IsChanged || modes[1].IsChanged);
    }

    [Fact]
    public void AnotherTabOfTheOpenPanelSendsTheModesAndKeepsItOpenWhileItsOwnTabShutsIt()
    {
        UIHallNewPvpMath window = EnterStandardRoom();
        Click("Preference");
        Run();
        UIModePreferenceItem first = window.Preferences.ObjPre.GetComponentsInChildren<UIModePreferenceItem>()[0];
        Click(first);

        Click(window.Preferences.RPTabs!.Btns[0]);
        Run(seconds: 1);
        Assert.True(Me.PlayerInfo.IsUnlikeMode(first.Mode));
        Assert.True(window.Preferences.Drawer.IsOpen && window.ShowsRank);

        // The panel stays open over the button that opened it, so the note stands by the tab pressed.
        Assert.Equal(Words("MP_Set_Success"), NoteBy(window.Preferences.RPTabs.Btns[0].Node));

        Click(window.Preferences.RPTabs.Btns[0]);
        Run(seconds: 1);
        Assert.False(window.Preferences.Drawer.IsOpen);
    }

    [Fact]
    public void ACustomRoomStartsOnlyWithSomebodyOnEachSide()
    {
        UIHallCustomRoom window = EnterCustomRoom();
        Assert.False(window.StartButton.Interactable);

        Click(window.BtnAdd2);
        Run();
        Assert.True(window.StartButton.Interactable);
        UICustomRoomGridItem computer = window.Items[3];
        Assert.True(computer.IsRobot && computer.IsReady && computer.CanKick);
        Assert.Equal(Words("Computer"), computer.UserName.Value);
        Assert.False(window.Items[0].CanKick);
        window.DDModes.Value = 2;
        Run();
        Assert.NotEqual(MAPTYPE.Null, Team.MapType);

        Click(window.Items[3].KickButton);
        Run();
        Assert.False(window.StartButton.Interactable);
        Click(window.Items[4].ObjEmpty);
        Run();
        Assert.Equal(Me.UserId, window.Items[4].Info?.UserId);
    }

    // The start's wheel stops on the mode just picked for the room, not on the one it had before, and the battle is of it.
    [Theory]
    [InlineData(GameMode.Escort, GameMode.Football)]
    [InlineData(GameMode.KillBoss, GameMode.Dota)]
    public void ACustomRoomsWheelStopsOnTheModeLastPicked(GameMode before, GameMode picked)
    {
        UIHallCustomRoom window = EnterCustomRoom();
        Click(window.BtnAdd2);
        foreach (GameMode mode in new[] { before, picked })
        {
            Click(window.DDModes);
            Click($"Item{GlobalConfig.Instance.GetNormalModeIndex(mode) + 1}");
            Run();
        }

        Click(window.StartButton);
        StepUntil(() => UIMatching.HasInstance);
        UIMatching wheel = UIMatching.Instance;
        StepUntil(() => wheel.ObjChosen.ActiveSelf, 60);
        string middle = wheel.GetComponentsInChildren<UIMatchingMoveItem>().Single(item => Math.Abs(item.Angle) < 0.1f).Txt.Value;
        StepUntil(() => BattleState.IsInstanceActive && GameStuff.GameContext is not null, 60);
        Assert.Equal((Words($"GameMode_{(int)picked}"), picked), (middle, GameStuff.GameContext!.Mode));
    }

    // The room's chat bar opens the room's chat to be written in: what is typed at once goes into its field.
    [Fact]
    public void TheRoomsChatBarOpensTheChatWithItsFieldTakingTheKeyboard()
    {
        UIHallCustomRoom window = EnterCustomRoom();
        Click(window.Room.Node.FindDescendant("Chat")!);
        Run();

        UIHallTeamChat page = UIHallTeamChat.Instance;
        Driver.Type("hello");
        Run();
        Assert.Equal("hello", page.IFChat.Text);
    }

    // The captain of two friends on one side looks at the grey Start after pressing it: its reason stands in a bubble over it
    // until the next press. A toast at the top of the screen, far from the button, was gone within two seconds unseen.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void APressOnTheGreyStartSaysOverItWhatItWaitsForUntilTheNextPress(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        WireClient bob = Server.LogIn("bob");
        UIHallCustomRoom window = EnterCustomRoom();
        Join(bob);
        Assert.Equal(2, CountSeatedUp(window));
        Assert.False(window.StartButton.Interactable);

        Click(window.StartButton);
        Run(seconds: 4);

        UIPopupTips tips = UIPopupTips.Instance;
        Assert.True(tips.ObjItem.ActiveInHierarchy, "The reason is gone before the captain has looked.");
        Assert.Equal([Words("PvpCustomNeedsBothSides")], TextsOf(tips.ObjItem));
        Rect bubble = tips.ObjItem.Find("Above/Bubble")!.RectTransform.WorldRect;
        Rect start = window.StartButton.RectTransform.WorldRect;
        Assert.True(bubble.YMin > start.YMax && bubble.XMin < start.XMax && bubble.XMax > start.XMin, $"The bubble {bubble} stands away from Start {start}.");
        AssertFits(tips);

        Click(window.BtnAdd2);
        Assert.False(UIPopupTips.HasInstance && tips.ObjItem.ActiveInHierarchy, "The bubble stays after the next press.");
        Assert.True(window.StartButton.Interactable);
    }

    // A friend who sits on the empty side lights Start without a press by the captain: the bubble goes with its reason.
    [Fact]
    public void TheGreyStartsBubbleGoesOnceSomebodySitsOnTheEmptySide()
    {
        WireClient[] friends = [Server.LogIn("bob"), Server.LogIn("carol"), Server.LogIn("dave")];
        UIHallCustomRoom window = EnterCustomRoom();
        Join(friends[0]);
        Join(friends[1]);
        Assert.Equal(3, CountSeatedUp(window));
        Click(window.StartButton);
        Run();
        Assert.True(UIPopupTips.IsItemOver(window.StartButton.Node));

        Join(friends[2]);
        Assert.True(window.StartButton.Interactable);
        Assert.False(UIPopupTips.IsItemOver(window.StartButton.Node), "The bubble says each side needs somebody over a lit Start.");
    }

    private static int CountSeatedUp(UIHallCustomRoom window) => window.Items[..3].Count(seat => seat.Info is not null);

    // A full side's computer button greys, and so does Invite all without a friend to invite; a press on either still says why.
    [Fact]
    public void AddingAComputerToAFullSideOrInvitingWithNobodyFreeSaysWhy()
    {
        UIHallCustomRoom window = EnterCustomRoom();
        Click(window.BtnAdd1);
        Run();
        Assert.True(window.BtnAdd1.Interactable);
        Click(window.BtnAdd1);
        Run();
        Assert.All(window.Items[..3], seat => Assert.True(seat.IsRobot || seat.Info is not null));
        Assert.Equal((false, true), (window.BtnAdd1.Interactable, window.BtnAdd2.Interactable));

        Click(window.BtnAdd1);
        Assert.Equal([Words("TM_No_Space")], TextsOf(UIPopupTips.Instance.ObjItem));
        Assert.False(window.Room.InviteAllBtn.Interactable);
        Click(window.Room.InviteAllBtn);
        Assert.Equal([Words("NoInviteList")], TextsOf(UIPopupTips.Instance.ObjItem));
    }

    // The captain's seat of a member follows the member's Ready in the frame its notice comes, both ways.
    [Fact]
    public void AMembersReadyShowsOnTheCaptainsSeatAsItsNoticeComes()
    {
        WireClient bob = Server.LogIn("bob");
        UIHallCustomRoom window = EnterCustomRoom();
        string ownVersion = "";
        Server.Edit(UserId, (_, account) => ownVersion = account.AppVersion);
        Server.Edit(bob.Id, (_, account) => account.AppVersion = ownVersion);
        bob.Do(CSMsgID.ReqJoinTeam, new CSReqBody { JoinTeam = new() { TeamId = Me.TeamInfo.TeamId } });
        StepUntil(() => window.Items.Any(seat => seat.Info?.UserId == bob.Id));
        UICustomRoomGridItem seat = window.Items.First(item => item.Info?.UserId == bob.Id);
        Assert.False(seat.IsReady);

        foreach (bool ready in new[] { true, false })
        {
            bob.Do(CSMsgID.ReqTeamReady, new CSReqBody { TeamReady = new() { Id = bob.Id, IsReady = ready } });
            Run();
            Assert.Equal(ready, seat.IsReady);
        }
    }

    // Invite all in the custom room keeps the friends it invited from being invited one by one for the next seconds, as in
    // the other rooms: the friend's own button sent a second invitation at once.
    [Fact]
    public void AFriendInvitedByInviteAllInTheCustomRoomIsNotInvitedAgainAtOnce()
    {
        WireClient bob = Server.LogIn("bob");
        UIHallCustomRoom window = EnterCustomRoom();
        string ownVersion = "";
        Server.Edit(UserId, (_, account) => ownVersion = account.AppVersion);
        Server.Edit(bob.Id, (_, account) => account.AppVersion = ownVersion);
        Me.ReqFollow(bob.Id);
        Run(seconds: 4);
        Assert.True(window.Room.InviteAllBtn.Interactable);

        Click(window.Room.InviteAllBtn);
        Run();
        UIPlayerInviteItem invited = window.GetComponentInChildren<UIPlayerInviteItem>()!;
        Click(invited.InviteBtn);
        Assert.Equal(Words("InviteFrequent"), invited.State.Value);
    }

    // What the friend's invite button did is said on the friend's own status line: a toast stood on the room's seats, on the
    // own card's Ready badge or on the custom room's mode buttons, a note beside the button on the friend's name, and one
    // under it on the next friend's row. The line says it whole, and tells the status again once the note has stood its time.
    [Theory]
    [InlineData(false, Localization.English, 1280, 720)]
    [InlineData(false, Localization.Japanese, 2340, 1080)]
    [InlineData(true, Localization.Japanese, 1280, 720)]
    [InlineData(true, Localization.Chinese, 2340, 1080)]
    public void TheNoteOfAnInvitationStandsOnTheFriendsOwnStatusLine(bool custom, string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        WireClient[] friends = [Server.LogIn("bob"), Server.LogIn("carol")];
        Node window = custom ? EnterCustomRoom().Node : EnterStandardRoom().Node;
        string ownVersion = "";
        Server.Edit(UserId, (_, account) => ownVersion = account.AppVersion);
        Server.Edit(friends[0].Id, (_, account) => account.AppVersion = ownVersion);
        foreach (WireClient friend in friends)
        {
            Me.ReqFollow(friend.Id);
            Run(seconds: 4);
        }

        UIPlayerInviteItem[] rows = [.. window.GetComponentsInChildren<UIPlayerInviteItem>().Where(row => row.Node.ActiveInHierarchy)];
        UIPlayerInviteItem row = rows.Single(row => row.Info?.UserId == friends[0].Id);
        UIPlayerInviteItem other = rows.Single(row => row.Info?.UserId == friends[1].Id);
        Click(row.InviteBtn);
        Run(seconds: 0.5f);
        Assert.Null(Toast);
        Assert.False(UIPopupTips.HasInstance && UIPopupTips.Instance.ObjItem.ActiveSelf, "A bubble stands over the list's rows.");
        Assert.Equal(Words("AlreayInvite"), row.State.Value);
        Rect note = row.State.RectTransform.WorldRect;
        Assert.False(note.Overlaps(row.UserName.RectTransform.WorldRect) || note.Overlaps(row.InviteBtn.RectTransform.WorldRect));
        Assert.False(note.Overlaps(other.Node.RectTransform.WorldRect), $"The note {note} reaches the next friend's row.");

        // Each outcome is said whole on the line. A friend of another version of the game has no button, but one whose
        // version changed is refused in the moment before the list hides it.
        Click(row.InviteBtn);
        Assert.Equal(Words("InviteFrequent"), row.State.Value);
        Assert.False(row.State.IsCutShort);
        other.OnClickInvite();
        Assert.Equal(Words("InvitePrompt_02"), other.State.Value);
        Assert.False(other.State.IsCutShort);

        Run(seconds: UIPopupTips.NoteSeconds + 0.5f);
        Assert.Equal((Words("Room_InvitationSent"), Words("PlayerStatus_Hall")), (row.State.Value, other.State.Value));
        Assert.True(row.ImgDan.Node.ActiveSelf);
    }

    // A friend who takes the invitation at once sorts below the friends still free, so the list's rows are filled again, each
    // with another friend: the note of the press stood on the next friend's line, saying that friend was invited.
    [Fact]
    public void TheNoteOfAnInvitationStaysWithTheFriendWhenTheListIsSortedAgain()
    {
        WireClient[] friends = [Server.LogIn("bob"), Server.LogIn("carol")];
        UIHallNewPvpMath window = EnterStandardRoom();
        FollowOnTheOwnVersion(friends);

        UIPlayerInviteItem top = window.Room.FriendItemFiller.ActiveItems.OfType<UIPlayerInviteItem>().First();
        WireClient invited = friends.Single(friend => friend.Id == top.Info?.UserId);
        WireClient free = friends.Single(friend => friend != invited);
        Click(top.InviteBtn);
        Assert.Equal(Words("AlreayInvite"), top.State.Value);
        Join(invited);
        Run(seconds: 0.5f);

        UIPlayerInviteItem freeRow = window.Room.FriendItemFiller.ActiveItems.OfType<UIPlayerInviteItem>().Single(row => row.Info?.UserId == free.Id);
        Assert.Equal(Words("PlayerStatus_Hall"), freeRow.State.Value);
        Assert.True(freeRow.ImgDan.Node.ActiveSelf);
    }

    // The tip of a sent invitation is gone in a moment; the friend's row goes on saying it went out while it awaits the friend.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFriendsRowSaysTheInvitationWentOutUntilTheFriendComesOrTheWaitEnds(bool comes)
    {
        WireClient bob = Server.LogIn("bob");
        UIHallNewPvpMath window = EnterStandardRoom();
        string ownVersion = "";
        Server.Edit(UserId, (_, account) => ownVersion = account.AppVersion);
        Server.Edit(bob.Id, (_, account) => account.AppVersion = ownVersion);
        Me.ReqFollow(bob.Id);
        Run(seconds: 4);
        UIPlayerInviteItem row = window.GetComponentInChildren<UIPlayerInviteItem>()!;
        Assert.Equal(Words("PlayerStatus_Hall"), row.State.Value);

        Click(row.InviteBtn);
        Run(seconds: 10);
        Assert.Null(Toast);
        Assert.Equal(Words("Room_InvitationSent"), row.State.Value);
        Assert.True(row.State.Node.ActiveInHierarchy && row.InviteBtn.ActiveInHierarchy, "The row or its button is gone.");

        if (comes)
        {
            Join(bob);
            Assert.NotEqual(Words("Room_InvitationSent"), row.State.Value);

            // The invitation was answered by coming: a friend who leaves again within the wait is shown as what she is.
            bob.Do(CSMsgID.ReqLeaveTeam, new CSReqBody());
            Run(seconds: 2);
            Assert.Equal(Words("PlayerStatus_Hall"), row.State.Value);
            return;
        }

        Run(seconds: HallTeamInfo.AnswerWait - 5);
        Assert.Equal(Words("PlayerStatus_Hall"), row.State.Value);
    }

    // Nothing answers an invitation, and the friend's game may hold it; the inviter is told when the friend has not come.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFriendWhoHasNotComeHalfAMinuteAfterTheInvitationIsNamed(bool comes)
    {
        WireClient bob = Server.LogIn("bob");
        UIHallNewPvpMath window = EnterStandardRoom();
        string ownVersion = "";
        Server.Edit(UserId, (_, account) => ownVersion = account.AppVersion);
        Server.Edit(bob.Id, (work, account) =>
        {
            account.AppVersion = ownVersion;
            NamingFeature.SetName(work, account, "Bob");
        });
        Me.ReqFollow(bob.Id);
        Run(seconds: 4);

        UIPlayerInviteItem invited = window.GetComponentInChildren<UIPlayerInviteItem>()!;
        Click(invited.InviteBtn);
        Assert.Equal(Words("AlreayInvite"), invited.State.Value);
        Run(seconds: 3);
        if (comes)
        {
            Join(bob);
        }

        Run(seconds: HallTeamInfo.AnswerWait - 5);
        Assert.NotEqual(Words("Room_InviteNoAnswer", "Bob"), Toast);
        Run(seconds: 3);
        Assert.Equal(comes ? null : Words("Room_InviteNoAnswer", "Bob"), Toast);
        Run(seconds: 4);
        Assert.Null(Toast);
    }

    // A friend invited to a room that the player then left is not named in the next room, to which nobody invited her.
    [Fact]
    public void AFriendInvitedToARoomThePlayerHasLeftIsNotNamedInTheNextRoom()
    {
        WireClient bob = Server.LogIn("bob");
        UIHallNewPvpMath window = EnterStandardRoom();
        string ownVersion = "";
        Server.Edit(UserId, (_, account) => ownVersion = account.AppVersion);
        Server.Edit(bob.Id, (work, account) =>
        {
            account.AppVersion = ownVersion;
            NamingFeature.SetName(work, account, "Bob");
        });
        Me.ReqFollow(bob.Id);
        Run(seconds: 4);
        Click(window.GetComponentInChildren<UIPlayerInviteItem>()!.InviteBtn);
        Run(seconds: 2);
        Assert.True(Team.IsValid);

        Click("Back");
        Run(seconds: 1);
        Assert.False(Team.IsValid);
        HallCustomRoomState.TryEnter(showTips: true);
        Run(seconds: 1);
        Assert.True(Team.IsValid);

        List<string?> toasts = [];
        for (int second = 0; second < HallTeamInfo.AnswerWait; second++)
        {
            Run(seconds: 1);
            toasts.Add(Toast);
        }

        Assert.DoesNotContain(Words("Room_InviteNoAnswer", "Bob"), toasts);
    }

    [Fact]
    public void AnInvitedFriendTakesAPlaceAndHoldsUpTheStartUntilReady()
    {
        WireClient bob = Server.LogIn("bob");
        UIHallNewPvpMath window = EnterStandardRoom();
        string ownVersion = "";
        Server.Edit(UserId, (_, account) => ownVersion = account.AppVersion);
        Server.Edit(bob.Id, (_, account) => account.AppVersion = ownVersion);
        Assert.False(window.Room.InviteAllBtn.Interactable);
        Me.ReqFollow(bob.Id);
        Run(seconds: 4);
        Assert.True(window.Room.InviteAllBtn.Interactable);

        UIPlayerInviteItem invited = window.GetComponentInChildren<UIPlayerInviteItem>()!;
        Click(invited.InviteBtn);
        Assert.Equal(Words("AlreayInvite"), invited.State.Value);
        Run();
        Join(bob);
        Assert.Equal(Words("ChatRoom") + Team.TeamId, window.Room.RoomIdTxt?.Value);
        Click(window.StartButton);
        Assert.Equal(Words("PvpNotReady"), Toast);

        Click(window.GetComponentsInChildren<UIRoomGridItem>()[1].KickButton);
        Run();
        Assert.Equal([UserId], Team.PlayerIdList);
    }

    [Fact]
    public void AFriendWhoLevelledUpSinceHisRecordWasFetchedJoinsAtHisNewLevel()
    {
        WireClient bob = Server.LogIn("bob");
        UIHallNewPvpMath window = EnterStandardRoom();
        string ownVersion = "";
        Server.Edit(UserId, (_, account) => ownVersion = account.AppVersion);
        Server.Edit(bob.Id, (_, account) => account.AppVersion = ownVersion);
        Me.ReqFollow(bob.Id);
        Run(seconds: 4);
        Assert.Equal(1u, PlayerInfoManager.Instance.GetPlayerInfo(bob.Id)!.Level);
        Click(window.GetComponentInChildren<UIPlayerInviteItem>()!.InviteBtn);
        Run();

        Server.Edit(bob.Id, (_, account) => account.Level = 2);
        Join(bob);
        Run(seconds: 4);

        UIRoomGridItem seat = window.GetComponentsInChildren<UIRoomGridItem>()[1];
        Assert.Equal("2", seat.Level.Value);
        Assert.True(seat.Level.Node.ActiveInHierarchy);
        Assert.False(seat.ObjLvBack.ActiveSelf);
    }

    // Invite all on the guild tab invites the guild mates, or the friends in a guild with no other member, and says so over
    // the grey button, where the toast stood on the page's title row.
    [Theory]
    [InlineData(false, "NoInviteList", Localization.Japanese, 1280, 720)]
    [InlineData(true, "NoCorpsInviteList", Localization.English, 2340, 1080)]
    public void InviteAllOnTheGuildTabNamesWhomItFoundNobodyOf(bool withMate, string words, string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        EnterLobby((work, account) =>
        {
            account.Stat.CompetitionCnt = 24;
            var mates = withMate ? new[] { (GuildSeeds.Player(work, "Wren"), CORPSMEMBERTYPE.Null) } : [];
            GuildSeeds.Found(work, "Lantern Keepers", account, mates);
        });
        HallNewPvpMatchState.Enter();
        Run();
        RoomPanel room = UIHallNewPvpMath.Instance.Room;

        Click(room.Tabs.Btns[1]);
        Assert.False(room.InviteAllBtn.Interactable);
        Click(room.InviteAllBtn);
        Assert.Null(Toast);
        Assert.True(UIPopupTips.IsItemOver(room.InviteAllBtn.Node));
        Assert.Equal([Words(words)], TextsOf(UIPopupTips.Instance.ObjItem));
        Rect bubble = NotesBubble();
        Rect button = room.InviteAllBtn.RectTransform.WorldRect;
        Assert.True(bubble.YMin >= button.YMax && bubble.XMin < button.XMax && bubble.XMax > button.XMin, $"The bubble {bubble} is not over {button}.");
        Assert.True(bubble.YMax < UIHallNewPvpMath.Instance.Node.FindDescendant("Header")!.RectTransform.WorldRect.YMin, "The bubble reaches the title row.");
        Rect screen = new Rect(-CanvasScaler.Size / 2, CanvasScaler.Size);
        Assert.True(screen.Contains(bubble.Min) && screen.Contains(bubble.Max), $"The bubble {bubble} leaves the screen.");
    }

    [Fact]
    public void InviteAllInAFullRoomSaysTheRoomIsFull()
    {
        WireClient bob = Server.LogIn("bob");
        WireClient cleo = Server.LogIn("cleo");
        UIHallNewPvpMath window = EnterStandardRoom();
        string ownVersion = "";
        Server.Edit(UserId, (_, account) => ownVersion = account.AppVersion);
        Server.Edit(bob.Id, (_, account) => account.AppVersion = ownVersion);
        Me.ReqFollow(bob.Id);
        Run(seconds: 4);
        Click(window.GetComponentInChildren<UIPlayerInviteItem>()!.InviteBtn);
        Run();
        Join(bob);
        Join(cleo);
        Assert.True(Team.IsTeamFull());

        Assert.False(window.Room.InviteAllBtn.Interactable);
        Click(window.Room.InviteAllBtn);
        Assert.Equal([Words("InvitePrompt_01")], TextsOf(UIPopupTips.Instance.ObjItem));
    }

    [Fact]
    public void TheGuildTabKeepsListingTheGuildWhenTheFriendsChange()
    {
        WireClient bob = Server.LogIn("bob");
        EnterLobby((work, account) =>
        {
            account.Stat.CompetitionCnt = 24;
            GuildSeeds.Found(work, "Lantern Keepers", account, (GuildSeeds.Player(work, "Wren"), CORPSMEMBERTYPE.Null));
        });
        HallNewPvpMatchState.Enter();
        Run();
        RoomPanel room = UIHallNewPvpMath.Instance.Room;

        Click(room.Tabs.Btns[1]);
        Me.ReqFollow(bob.Id);
        Run(seconds: 2);

        Assert.Contains(bob.Id, Me.FollowList);
        Assert.Equal(["Wren"], ListedNames(room));
        Click(room.Tabs.Btns[0]);
        Assert.DoesNotContain("Wren", ListedNames(room));
    }

    // The room lists the players whom the player follows, as the friends window's Following tab does, and gives the list the
    // same name: the friends window's Friends are those who follow back, so a room's "Friends" listed a player whom the
    // friends window did not, and the followed player's own room listed nobody.
    [Theory]
    [InlineData(Localization.English)]
    [InlineData(Localization.Chinese)]
    [InlineData(Localization.Japanese)]
    public void TheRoomsInviteListIsNamedAsTheFollowingTabOfTheFriendsWindow(string language)
    {
        Localization.Instance.CurrentLanguage = language;
        WireClient bob = Server.LogIn("bob");
        UIHallCustomRoom window = EnterCustomRoom();
        RoomPanel room = window.Room;
        Assert.Equal([Words("Fri_Tab_Follow")], TextsOf(room.Tabs.Btns[0]));
        Assert.True(room.TxtNoFollow.ActiveInHierarchy);

        Me.ReqFollow(bob.Id);
        Run(seconds: 2);

        Assert.Empty(Me.MutualList);
        Assert.Single(ListedNames(room));
        Assert.False(room.TxtNoFollow.ActiveInHierarchy);
    }

    // A followed player who took a new name since his record was fetched is listed by it when the room opens again, as the
    // friends window lists him: the room kept the old name and portrait until the record grew ten minutes old.
    [Fact]
    public void AFollowedPlayerRenamedSinceTheRoomLastOpenedIsListedByTheNewName()
    {
        WireClient bob = Server.LogIn("bob");
        Server.Edit(bob.Id, (_, account) => account.Name = "Bob");
        UIHallNewPvpMath window = EnterStandardRoom();
        Me.ReqFollow(bob.Id);
        Run(seconds: 2);
        Assert.Equal(["Bob"], ListedNames(window.Room));
        Click(window.Frame.CloseButton!);
        Run();

        Server.Edit(bob.Id, (_, account) => account.Name = "Robin");
        Run(seconds: PlayerInfo.RecentRecordAge + 1);
        HallNewPvpMatchState.Enter();
        Run(seconds: 2);

        Assert.Equal(["Robin"], ListedNames(UIHallNewPvpMath.Instance.Room));
    }

    [Fact]
    public void JoiningByNumberMakesThePlayerAMember()
    {
        WireClient bob = Server.LogIn("bob");
        uint room = bob.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.Normal } }).TeamGame.TeamId;
        EnterStandardRoom();
        Click("AddRoom");
        Run();
        Click("Join");
        Assert.Equal(Words("CR_StringError"), Toast);

        Type(UIHallAddRoom.Instance.RoomIdInput, $"{room}");
        Click("Join");
        Run(seconds: 1);

        Assert.Equal([bob.Id, UserId], Team.PlayerIdList);
        Assert.Equal(Words("PvpCancelReady"), UIHallNewPvpMath.Instance.StartButton.Caption.Value);
    }

    // The mode's picture beside the mode box did nothing when pressed, the dice of a random mode as well as a mode's own.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APressOnTheModesPictureActsAsAPressOnTheModeBox(bool owner)
    {
        UIHallCustomRoom window = EnterCustomRoom();
        if (!owner)
        {
            WireClient bob = Server.LogIn("bob");
            uint room = bob.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.Custom } }).TeamGame.TeamId;
            Click("AddRoom");
            Run();
            Type(UIHallAddRoom.Instance.RoomIdInput, $"{room}");
            Click("Join");
            Run(seconds: 1);
        }

        Click(window.ImgMode.Node);
        Run();

        Assert.Equal(owner, window.DDModes.List is not null);
        Assert.Equal(!owner, UIPopupTips.IsItemOver(window.DDModes.Node));
    }

    // The note of a seat changed stood as a toast over the mode's picture beside the mode box, then over the figure of the
    // empty list of friends, and then on the seat left, over its empty words, which read as if that empty seat were the
    // player's new place: it stands on the own new seat, at both sizes and in each language.
    [Theory]
    [InlineData(1280, 720, Localization.English)]
    [InlineData(2340, 1080, Localization.English)]
    [InlineData(1280, 720, Localization.Japanese)]
    [InlineData(2340, 1080, Localization.Chinese)]
    public void TheNoteOfASeatChangedStandsOnTheOwnNewSeat(int width, int height, string language)
    {
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        WireClient bob = Server.LogIn("bob");
        uint room = bob.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.Custom } }).TeamGame.TeamId;
        bob.Do(CSMsgID.ReqSetMapMode, new CSReqBody { SetTeamMapMode = new() { Type = MAPTYPE.Kill } });

        // The room opens on the seat taken, which has never stood empty in it.
        EnterLobby((_, account) => (account.Level, account.Stat.CompetitionCnt) = (7, 24));
        Me.ReqFollow(bob.Id);
        Team.ReqJoinTeam(room);
        StepUntil(() => UIHallCustomRoom.HasInstance && Team.PlayerIdList.Count == 2);
        Run(seconds: 1);
        UIHallCustomRoom window = UIHallCustomRoom.Instance;
        Assert.Equal([bob.Id, UserId], Team.PlayerIdList);

        UICustomRoomGridItem seat = window.Items.First(item => item.Place > 3 && item.ObjEmpty.Node.ActiveSelf);
        Click(seat.ObjEmpty);
        Run(0.3f);

        Assert.Equal(UserId, seat.Info?.UserId);
        Assert.Null(Toast);
        Assert.Equal([Words("PvpExcSuccess")], TextsOf(UIPopupTips.Instance.ObjItem));
        Rect bubble = NotesBubble();
        Rect ownSeat = seat.Node.RectTransform.WorldRect;
        Assert.True(ownSeat.Contains(bubble.Min) && ownSeat.Contains(bubble.Max), $"The note {bubble} reaches out of the own new seat {ownSeat}.");
        Assert.False(bubble.Overlaps(seat.UserName.RectTransform.WorldRect), $"The note {bubble} lies on the own name.");
        Assert.False(bubble.Overlaps(window.ImgMode.RectTransform.WorldRect), $"The note {bubble} lies on the mode's picture.");
        Assert.All(UIPopupTips.Instance.TxtItemContents.Where(text => text.Node.ActiveInHierarchy), text => Assert.False(text.IsCutShort));
    }

    // The note of an exchange of seats stood as a toast by Start and the red side's Add bot, far from the two seats that
    // changed: it stands on the own new seat, whether the player agreed to a friend's request or the friend to the player's.
    [Theory]
    [InlineData(1280, 720, Localization.English, true)]
    [InlineData(2340, 1080, Localization.Chinese, false)]
    [InlineData(1280, 720, Localization.Japanese, false)]
    public void TheNoteOfAnExchangeOfSeatsStandsOnTheOwnNewSeat(int width, int height, string language, bool playerAgrees)
    {
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        WireClient bob = Server.LogIn("bob");
        UIHallCustomRoom window = EnterCustomRoom();
        Join(bob);
        uint bobsPlace = window.Items.Single(item => item.Info?.UserId == bob.Id).Place;
        if (playerAgrees)
        {
            bob.Do(CSMsgID.ReqChangeSlot, new CSReqBody { ChangeTeamSlot = new() { Id = bob.Id, Slot = 1 } });
            Run();
            Click("Accept");
        }
        else
        {
            Click(window.Items.Single(item => item.Place == bobsPlace).BtnSwitch);
            Run();
            bob.Do(CSMsgID.ReqAgreeChangeSlot, new CSReqBody { AgreeChangeSlot = new() { IsAgree = true } });
        }

        Run(0.3f);

        UICustomRoomGridItem ownSeat = window.Items.Single(item => item.Place == bobsPlace);
        Assert.Equal(UserId, ownSeat.Info?.UserId);
        Assert.Null(Toast);
        Assert.Equal([Words("PvpExcSuccess")], TextsOf(UIPopupTips.Instance.ObjItem));
        Rect bubble = NotesBubble();
        Rect seat = ownSeat.Node.RectTransform.WorldRect;
        Assert.True(seat.Contains(bubble.Min) && seat.Contains(bubble.Max), $"The note {bubble} reaches out of the own seat {seat}.");
        Assert.False(bubble.Overlaps(ownSeat.UserName.RectTransform.WorldRect), $"The note {bubble} lies on the own name.");
        Assert.All(UIPopupTips.Instance.TxtItemContents.Where(text => text.Node.ActiveInHierarchy), text => Assert.False(text.IsCutShort));
    }

    // A refused request for a friend's seat was told in a toast at the window's top left, over the room's title: it stands on
    // the own seat, which the player still holds.
    [Theory]
    [InlineData(1280, 720, Localization.English)]
    [InlineData(2340, 1080, Localization.Chinese)]
    [InlineData(1280, 720, Localization.Japanese)]
    public void TheNoteOfARefusedSeatRequestStandsOnTheOwnSeat(int width, int height, string language)
    {
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        WireClient bob = Server.LogIn("bob");
        UIHallCustomRoom window = EnterCustomRoom();
        Join(bob);
        UICustomRoomGridItem ownSeat = window.Items.Single(item => item.Info?.UserId == UserId);
        Click(window.Items.Single(item => item.Info?.UserId == bob.Id).BtnSwitch);
        Run();
        bob.Do(CSMsgID.ReqAgreeChangeSlot, new CSReqBody { AgreeChangeSlot = new() { IsAgree = false } });
        Run(0.3f);

        Assert.Equal(UserId, ownSeat.Info?.UserId);
        Assert.Null(Toast);
        Assert.Equal([Words("PvpExcRefuse")], TextsOf(UIPopupTips.Instance.ObjItem));
        Rect bubble = NotesBubble();
        Rect seat = ownSeat.Node.RectTransform.WorldRect;
        Assert.True(seat.XMin <= bubble.XMin && bubble.XMax <= seat.XMax && seat.Contains(bubble.Center), $"The note {bubble} stands off the own seat {seat}.");
        Assert.False(bubble.Overlaps(window.Frame.Title.RectTransform.WorldRect), $"The note {bubble} lies on the room's title {window.Frame.Title.RectTransform.WorldRect}.");
        Assert.False(bubble.Overlaps(ownSeat.UserName.RectTransform.WorldRect), $"The note {bubble} lies on the own name.");
        Assert.All(UIPopupTips.Instance.TxtItemContents.Where(text => text.Node.ActiveInHierarchy), text => Assert.False(text.IsCutShort));
    }

    // Escape on the open mode list shut the list and at once asked whether to leave the game.
    [Fact]
    public void EscapeOnTheOpenModeListShutsTheListAndAsksNothing()
    {
        UIHallCustomRoom window = EnterCustomRoom();
        Click(window.DDModes);
        Assert.NotNull(window.DDModes.List);

        PressEscape();
        Assert.Null(window.DDModes.List);
        Assert.False(UIPopupDialog.IsVisable);

        PressEscape();
        Assert.True(UIPopupDialog.IsVisable);
    }

    [Fact]
    public void TheOpenModeListClosesUnderABoxThatComesUpOverIt()
    {
        UIHallCustomRoom window = EnterCustomRoom();
        Click(window.DDModes);
        Assert.NotNull(window.DDModes.List);

        UIPopupDialog.OpenYesNo(Words("Exit"), Words("ConfirmLeaveTeam"));
        Run();

        Assert.True(UIPopupDialog.IsVisable);
        Assert.Null(window.DDModes.List);
        Click(UIPopupDialog.Instance.Btn2);
        Assert.False(UIPopupDialog.IsVisable);
    }

    private void PressEscape()
    {
        InputFeed.KeyDown(KeyCode.Escape);
        Run(0.1f);
        InputFeed.KeyUp(KeyCode.Escape);
        Run();
    }

    [Fact]
    public void JoiningAnotherCustomRoomFromTheOwnShowsTheModeItsCaptainChoseAndTheJoinerReady()
    {
        WireClient bob = Server.LogIn("bob");
        uint room = bob.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.Custom } }).TeamGame.TeamId;
        bob.Do(CSMsgID.ReqSetMapMode, new CSReqBody { SetTeamMapMode = new() { Type = MAPTYPE.Kill } });
        UIHallCustomRoom window = EnterCustomRoom();
        Assert.Equal(Words("GameMode_Random"), window.DDModes.CaptionText!.Value);

        Click("AddRoom");
        Run();
        Type(UIHallAddRoom.Instance.RoomIdInput, $"{room}");
        Click("Join");
        Run(seconds: 1);

        Assert.Equal([bob.Id, UserId], Team.PlayerIdList);
        Assert.Same(window, UIHallCustomRoom.Instance);
        Assert.Equal(Words($"GameMode_{(int)MAPTYPE.Kill}"), window.DDModes.CaptionText!.Value);
        Assert.Equal(IconSpriteManager.Get(IconSpriteType.Mode, (uint)MAPTYPE.Kill), window.ImgMode.Sprite);

        // The room's screen stayed up through the move, so no entry declared the new member ready.
        Assert.True(Team.IsReady(UserId));
        Assert.Equal(Words("PvpCancelReady"), window.StartButton.Caption.Value);
    }

    // A guest's mode box shows the owner's pick and is off: a press opens no list and says, beside the box, who picks the mode.
    // The words stand in the room between the two sides, on no seat (the guest's own name and Ready stood under them), and go
    // with the next press.
    [Theory]
    [InlineData(Localization.English, 960, 540)]
    [InlineData(Localization.Japanese, 1280, 720)]
    [InlineData(Localization.Chinese, 1280, 720)]
    [InlineData(Localization.English, 2340, 1080)]
    [InlineData(Localization.Japanese, 2340, 1080)]
    public void AGuestsModeBoxSaysThatOnlyTheOwnerPicksTheMode(string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        WireClient bob = Server.LogIn("bob");
        uint room = bob.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.Custom } }).TeamGame.TeamId;
        UIHallCustomRoom window = EnterCustomRoom();
        Click("AddRoom");
        Run();
        Type(UIHallAddRoom.Instance.RoomIdInput, $"{room}");
        Click("Join");
        Run(seconds: 1);
        Assert.Equal([bob.Id, UserId], Team.PlayerIdList);

        Click(window.DDModes);
        Run();

        Assert.Null(window.DDModes.List);
        Assert.True(UIPopupTips.IsItemOver(window.DDModes.Node));
        Assert.Contains(Words("PvpCustomOwnerPicksMode"), UIPopupTips.Instance.TxtItemContents.Select(text => text.Value));
        Rect bubble = NotesBubble();
        Rect screen = new Rect(-CanvasScaler.Size / 2, CanvasScaler.Size);
        Assert.True(screen.Contains(bubble.Min) && screen.Contains(bubble.Max), $"The bubble {bubble} leaves the screen.");
        IEnumerable<string> covered =
            from part in window.Items.Select(seat => seat.Node).Append(window.BtnAdd1.Node).Append(window.BtnAdd2.Node)
                .Append(window.Node.FindDescendant("Invite")!)
            where part.ActiveInHierarchy && part.RectTransform.WorldRect.Overlaps(bubble)
            select part.Path;
        Assert.Empty(covered);
        Assert.All(UIPopupTips.Instance.TxtItemContents.Where(text => text.Node.ActiveInHierarchy), text => Assert.False(text.IsCutShort));

        Click(window.StartButton);
        Run();
        Assert.False(UIPopupTips.IsItemOver(window.DDModes.Node));
    }

    // A game started anew during a custom battle knows no room, but the battle's record names the one it was played from: after
    // the battle the player goes back to the captain's room, not to a new one of its own.
    [Fact]
    public void AfterACustomBattleAGameStartedAnewGoesBackToTheRoomTheBattleWasPlayedFrom()
    {
        (WireClient bob, uint room) = SitInBobsRoomAndForgetIt(PVPMODE.Custom);
        Team.RememberBattleRoom(new CSRspPvpLogin
        {
            Mode = PVPMODE.Custom,
            Players = { new PvpPlayerData { Id = bob.Id, TeamId = room }, new PvpPlayerData { Id = UserId, TeamId = room } },
        });
        Team.CreateLocalTeam(PVPMODE.Custom);
        Team.EnterHallModeState();
        Run(seconds: 1);

        Assert.Equal((room, bob.Id), (Team.TeamId, Team.CaptainId));
        Assert.Equal([bob.Id, UserId], Team.PlayerIdList);
        Assert.True(UIHallCustomRoom.HasInstance && UIHallCustomRoom.Instance.Node.ActiveInHierarchy);
    }

    // A member who quit during a quick-team battle and started the game again comes back into the battle knowing no room. Play
    // again then goes back to the captain's room, as the battle's record names it, not to a Standard room of the member's own;
    // also where the server has given the seat up meanwhile, as it does half a minute after the battle for a game started anew.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterAQuickTeamBattleAGameStartedAnewPlaysAgainInTheCaptainsRoom(bool seatGivenUp)
    {
        (WireClient bob, uint room) = SitInBobsRoomAndForgetIt(PVPMODE.ModeMain);
        if (seatGivenUp)
        {
            Server.Edit(UserId, (work, _) => RoomFeature.LeaveRoom(work, UserId));
            Assert.Equal(UserId, bob.Take(CSMsgID.NtfPlayerLeaveTeam).PlayerLeaveTeam.Id);
        }

        PlayAgainAfterAQuickBattle(
            new PvpPlayerData { Id = bob.Id, TeamId = room, TeamPlayerNum = 2 },
            new PvpPlayerData { Id = UserId, TeamId = room, TeamPlayerNum = 2 });

        Assert.Equal((room, bob.Id), (Team.TeamId, Team.CaptainId));
        Assert.Equal([bob.Id, UserId], Team.PlayerIdList);
        Assert.Equal(HallTeamMatchState.Name, HallScreen);
    }

    // A player who played alone has no room to go back to: Play again opens a room of the player's own, as before.
    [Fact]
    public void AfterAQuickBattleAloneAGameStartedAnewPlaysAgainInARoomOfItsOwn()
    {
        EnterLobby();
        PlayAgainAfterAQuickBattle(new PvpPlayerData { Id = UserId, TeamId = 0, TeamPlayerNum = 1 });

        Assert.Equal((0u, UserId), (Team.TeamId, Team.CaptainId));
        Assert.Equal(HallNewPvpMatchState.Name, HallScreen);
    }

    /// <summary>
    /// The player sits in Bob's room of the mode and goes to the main screen; then the game forgets the room, as one started
    /// anew during the room's battle does.
    /// </summary>
    private (WireClient Bob, uint Room) SitInBobsRoomAndForgetIt(PVPMODE mode)
    {
        WireClient bob = Server.LogIn("bob");
        uint room = bob.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = mode } }).TeamGame.TeamId;
        EnterLobby();
        Team.ReqJoinTeam(room);
        Run(seconds: 1);
        Assert.Equal([bob.Id, UserId], Team.PlayerIdList);

        HallMainState.Enter();
        Run();
        Team.ClearTeam();
        return (bob, room);
    }

    /// <summary>Play again after a quick battle whose record names these players, in a game that came back into it.</summary>
    private void PlayAgainAfterAQuickBattle(params PvpPlayerData[] players)
    {
        Team.RememberBattleRoom(new CSRspPvpLogin { Mode = PVPMODE.ModeMain, Players = { players } });
        HallEvalState.Instance.EvalData = new BattleEvalData { Mode = PVPMODE.ModeMain };
        HallEvalState.Instance.Continue();
        Run(seconds: 1);
    }

    [Fact]
    public void TheInvitationPopupPostsTheRoomNumberToWorldChatAndTellsTheRoomWindows()
    {
        WireClient bob = Server.LogIn("bob");
        EnterStandardRoom();
        int updates = 0;
        Team.InviteUpdateId += () => updates++;
        UIHallInviteRoom.ShowPopup().GetCurMode(1);
        Run();
        Click("Send");
        Run(seconds: 1);

        InviteInfo? posted = PlatformJson.TryRead<InviteInfo>(Assert.Single(bob.TakeAll(CSMsgID.NtfWorldChat)).WorldChat.Content);
        Assert.NotNull(posted);
        Assert.Equal((int)Team.TeamId, posted.RoomId);
        Assert.Equal(1, posted.RoomType);
        Assert.Equal(Words("CR_InviteDesTip"), posted.InviteDes);
        Assert.Equal(1, updates);
        Assert.Equal(Words("CR_InviteSuccess"), Toast);
        Assert.False(UIHallInviteRoom.HasInstance && UIHallInviteRoom.Instance.Node.ActiveInHierarchy);
    }

    [Fact]
    public void AtNightTheLastStandIsOpenAndItsWorldInviteOpensALastStandRoomThatAFriendJoins()
    {
        Server.Hall.Feature<CalendarFeature>().PveOpenTime = new() { BegTime = "20:00:00", EndTime = "02:00:00" };
        Server.Time.Date = new DateTimeOffset(2027, 3, 10, 23, 0, 0, TimeSpan.Zero);
        WireClient bob = Server.LogIn("bob");
        EnterLobby((_, account) => (account.Level, account.Stat.CompetitionCnt) = (7, 24));
        Click("Defense");
        Run();
        UIHallChallengeMode window = UIHallChallengeMode.Instance;
        ShowAtServerTime(new DateTime(2027, 3, 10, 23, 0, 0));
        Assert.True(window.BtnStart.Interactable);
        Assert.Equal(Words("PveEndLeftTime", Util.TimeToString(3 * 3600, 2, true)), window.TxtOpenTimer.Value);
        Assert.False(Team.IsValid);
        Assert.Equal(PVPMODE.ModeEscapeKill, HallChallengeModeState.CurrentMode);

        Click(window.Room.InviteWorldBtn!);
        Run();
        Click("Send");
        Run(seconds: 1);

        // The room is the Last Stand shown, even in a week whose challenge is Survival, whose room holds one player.
        Assert.True(Team.IsValid);
        Assert.Equal(PVPMODE.Pve, Team.Mode);
        InviteInfo? posted = PlatformJson.TryRead<InviteInfo>(Assert.Single(bob.TakeAll(CSMsgID.NtfWorldChat)).WorldChat.Content);
        Assert.Equal(3, posted?.RoomType);
        Assert.Equal((int)Team.TeamId, posted?.RoomId);
        CSRspJoinTeam joined = bob.Do(CSMsgID.ReqJoinTeam, new CSReqBody { JoinTeam = new() { TeamId = Team.TeamId } }).JoinTeam;
        Assert.Equal((PVPMODE.Pve, 2u), (joined.Mode, joined.SelfSlot));
        Run(seconds: 1);
        Assert.Equal([UserId, bob.Id], Team.PlayerIdList);

        ShowAtServerTime(new DateTime(2027, 3, 11, 1, 59, 59));
        Assert.True(window.BtnStart.Interactable);
        ShowAtServerTime(new DateTime(2027, 3, 11, 2, 0, 0));
        Assert.False(window.BtnStart.Interactable);
        Assert.Equal(Words("PveStartLeftTime", Util.TimeToString(18 * 3600, 2, true)), window.TxtOpenTimer.Value);
    }

    // Japanese writes the hours left as a clock, which reads as minutes and seconds without a word of its units: the room's
    // line, which has the room for it, says which they are, open or closed, and stands whole at either size; the last
    // minute, written in seconds, says no more.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void AJapaneseChallengeRoomsHoursSayTheirUnits(int width, int height)
    {
        Localization.Instance.CurrentLanguage = Localization.Japanese;
        Screen.Resize(width, height);
        Server.Hall.Feature<CalendarFeature>().PveOpenTime = new() { BegTime = "20:00:00", EndTime = "02:00:00" };
        Server.Time.Date = new DateTimeOffset(2027, 3, 10, 23, 0, 0, TimeSpan.Zero);
        EnterLobby((_, account) => (account.Level, account.Stat.CompetitionCnt) = (7, 24));
        Click("Defense");
        Run();
        UIHallChallengeMode window = UIHallChallengeMode.Instance;

        ShowAtServerTime(new DateTime(2027, 3, 10, 23, 17, 0));
        Assert.Equal("終了まであと2:43（時:分）", window.TxtOpenTimer.Value);
        Assert.False(window.TxtOpenTimer.IsCutShort);

        ShowAtServerTime(new DateTime(2027, 3, 11, 9, 30, 0));
        Assert.Equal("開始まであと10:30（時:分）", window.TxtOpenTimer.Value);
        Assert.False(window.TxtOpenTimer.IsCutShort);

        // In the last minute the seconds name their own unit, and the clock's would read wrong after them.
        ShowAtServerTime(new DateTime(2027, 3, 11, 1, 59, 15));
        Assert.Equal("終了まであと45秒", window.TxtOpenTimer.Value);

        // So does the wait for the next free ticket, once today's is taken.
        Me.HasFreeChallengeTicket = false;
        ShowAtServerTime(new DateTime(2027, 3, 11, 13, 20, 0));
        Assert.True(window.ObjFreeTicketTime.ActiveInHierarchy);
        Assert.Equal("10:40（時:分）", window.TxtFreeTicketTime.Value);
        Assert.False(window.TxtFreeTicketTime.IsCutShort);
    }

    // The wait before the next invitation may be posted to world chat names its units in Japanese, as every clock does,
    // where the settings make it longer than a minute.
    [Fact]
    public void AJapaneseWaitBeforeTheNextWorldInvitationSaysItsUnits()
    {
        Localization.Instance.CurrentLanguage = Localization.Japanese;
        int usual = GlobalConfig.Instance.WorldInviteSec;
        GlobalConfig.Instance.WorldInviteSec = 3600;
        try
        {
            EnterStandardRoom();
            UIHallInviteRoom.ShowPopup().GetCurMode(1);
            Run();
            Click("Send");
            Run(seconds: 1);

            UIHallInviteRoom window = UIHallInviteRoom.ShowPopup();
            Run(seconds: 1.5f);
            Assert.True(window.TimeRoot.ActiveInHierarchy);
            Assert.Equal("0:59（時:分）", window.TimeTxt.Value);
            Assert.False(window.TimeTxt.IsCutShort);
        }
        finally
        {
            GlobalConfig.Instance.WorldInviteSec = usual;
        }
    }

    [Fact]
    public void AnInvitationFromTheCustomRoomWaitsForTheAnswerToTheOneBefore()
    {
        WireClient[] friends = [Server.LogIn("bob"), Server.LogIn("carol")];
        UIHallCustomRoom window = EnterCustomRoom();
        FollowOnTheOwnVersion(friends);

        UIPlayerInviteItem[] cells = [.. window.GetComponentsInChildren<UIPlayerInviteItem>().Where(cell => cell.Node.ActiveInHierarchy)];
        Assert.Equal(2, cells.Length);

        // Both in one frame, before the server can answer the first.
        cells[0].OnClickInvite();
        Assert.Equal(Words("AlreayInvite"), cells[0].State.Value);
        cells[1].OnClickInvite();
        Assert.Equal(Words("InviteFrequent"), cells[1].State.Value);
    }

    [Fact]
    public void AMemberWhoAsksForThePlayersSeatGetsItOnceThePlayerAgrees()
    {
        WireClient bob = Server.LogIn("bob");
        UIHallCustomRoom window = EnterCustomRoom();
        Join(bob);

        bob.Do(CSMsgID.ReqChangeSlot, new CSReqBody { ChangeTeamSlot = new() { Id = bob.Id, Slot = 1 } });
        Run();
        AssertFits(window);
        Click("Accept");
        Run();

        Assert.Equal(bob.Id, window.Items[0].Info?.UserId);
        Assert.False(window.TraSwitchReq.ActiveSelf);
    }

    // The question of a friend who asks for the player's seat stood under the friend's seat, over the mode box and the first
    // seat of the side below: it stands in the row between the sides, beside the mode box on the friend's half, whichever
    // seat the friend asks from, and hides no seat.
    [Theory]
    [InlineData(1280, 720, Localization.English, 2u)]
    [InlineData(1280, 720, Localization.Japanese, 6u)]
    [InlineData(2340, 1080, Localization.Japanese, 2u)]
    [InlineData(2340, 1080, Localization.Chinese, 4u)]
    [InlineData(1280, 720, Localization.Chinese, 3u)]
    public void TheQuestionOfASeatRequestHidesNoSeatAndNotTheModeBox(int width, int height, string language, uint askersSeat)
    {
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        WireClient bob = Server.LogIn("bob");
        UIHallCustomRoom window = EnterCustomRoom();
        Click(window.BtnAdd2);
        Run();
        Join(bob);
        if (window.Items[askersSeat - 1].Info?.UserId != bob.Id)
        {
            bob.Do(CSMsgID.ReqChangeSlot, new CSReqBody { ChangeTeamSlot = new() { Id = bob.Id, Slot = askersSeat } });
            Run();
        }

        UICustomRoomGridItem asker = window.Items[askersSeat - 1];
        Assert.Equal(bob.Id, asker.Info?.UserId);
        bob.Do(CSMsgID.ReqChangeSlot, new CSReqBody { ChangeTeamSlot = new() { Id = bob.Id, Slot = 1 } });
        Run();

        Assert.True(window.TraSwitchReq.ActiveInHierarchy);
        Rect question = window.TraSwitchReq.RectTransform.WorldRect;
        foreach (UICustomRoomGridItem seat in window.Items)
        {
            Assert.False(question.Overlaps(seat.Node.RectTransform.WorldRect), $"The question {question} lies on seat {seat.Place}.");
        }

        foreach (Node modeBox in new[] { window.ImgMode.Node, window.DDModes.Node })
        {
            Assert.False(question.Overlaps(modeBox.RectTransform.WorldRect), $"The question {question} lies on the {modeBox.Name}.");
        }

        // On the asker's half of the room, so that it reads as that seat's question.
        Rect box = window.DDModes.RectTransform.WorldRect;
        Assert.Equal(asker.Node.RectTransform.WorldRect.Center.X < box.Center.X, question.Center.X < box.Center.X);
        Assert.True(window.SeatsColumn.RectTransform.WorldRect.Contains(question.Min) && window.SeatsColumn.RectTransform.WorldRect.Contains(question.Max));
        AssertFits(window.TraSwitchReq);

        // The question itself stands on one line, the seconds left under it: the Japanese one broke inside its verb.
        string words = window.TxtReqDes.Value;
        string sentence = words[..words.IndexOfAny(['(', '（'])].TrimEnd();
        float lineWidth = window.TxtReqDes.RectTransform.Rect.Width;
        Assert.Equal(window.TxtReqDes.MeasureText("X").Y, window.TxtReqDes.MeasureText(sentence, lineWidth).Y, 0.01f);

        Click("Accept");
        Run();
        Assert.Equal(bob.Id, window.Items[0].Info?.UserId);
    }

    // A press in the middle of the question's Swap once opened the mode list and left both seats as they were. Each answer
    // takes a press in its middle, whether the captain or a guest is asked, and nothing under the question hears it; once
    // the question has lapsed, a late press where its button stood opens nothing.
    [Theory]
    [InlineData(1280, 720, true, "Accept")]
    [InlineData(2340, 1080, true, "Refuse")]
    [InlineData(2340, 1080, false, "Accept")]
    [InlineData(1280, 720, false, "Refuse")]
    public void APressOnTheSeatQuestionsAnswerReachesItAndNothingUnderIt(int width, int height, bool captainAsked, string answer)
    {
        Screen.Resize(width, height);
        WireClient bob = Server.LogIn("bob");
        UIHallCustomRoom window = captainAsked ? EnterCustomRoomWith(bob) : JoinCustomRoomOf(bob);
        string ownSeat = $"{window.Items.Single(seat => seat.Info?.UserId == UserId).Place}";

        Node button = AskForTheSeat(bob, window).FindDescendant(answer)!;
        Vector2 middle = Driver.CentreOf(button.Path);
        Assert.True(Driver.HitAt(middle)?.IsChildOf(button), $"The middle of {answer} hits {Driver.HitAt(middle)?.Path}.");
        Driver.ClickAt(middle);
        Run();

        AssertNothingUnderTheQuestionHeard(window);
        Assert.False(window.TraSwitchReq.ActiveSelf);
        string seatNow = $"{window.Items.Single(seat => seat.Info?.UserId == UserId).Place}";
        Assert.Equal(answer == "Accept", seatNow != ownSeat);

        AskForTheSeat(bob, window);
        Run(seconds: 16);
        Assert.False(window.TraSwitchReq.ActiveSelf);
        Driver.ClickAt(middle);
        Run();
        AssertNothingUnderTheQuestionHeard(window);
        Assert.Null(Toast);
    }

    private Node AskForTheSeat(WireClient asker, UIHallCustomRoom window)
    {
        uint wanted = window.Items.Single(seat => seat.Info?.UserId == UserId).Place;
        asker.Do(CSMsgID.ReqChangeSlot, new CSReqBody { ChangeTeamSlot = new() { Id = asker.Id, Slot = wanted } });
        Run();
        Assert.True(window.TraSwitchReq.ActiveInHierarchy);
        return window.TraSwitchReq;
    }

    private static void AssertNothingUnderTheQuestionHeard(UIHallCustomRoom window)
    {
        Assert.Null(window.DDModes.List);
        Assert.Null(NoteBy(window.DDModes.Node));
    }

    // The player's own room, with the friend in the seat beside the player's.
    private UIHallCustomRoom EnterCustomRoomWith(WireClient friend)
    {
        UIHallCustomRoom window = EnterCustomRoom();
        Join(friend);
        return window;
    }

    // The friend's room, which the player joins by its number.
    private UIHallCustomRoom JoinCustomRoomOf(WireClient friend)
    {
        uint room = friend.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.Custom } }).TeamGame.TeamId;
        UIHallCustomRoom window = EnterCustomRoom();
        Click("AddRoom");
        Run();
        Type(UIHallAddRoom.Instance.RoomIdInput, $"{room}");
        Click("Join");
        Run(seconds: 1);
        Assert.Equal([friend.Id, UserId], Team.PlayerIdList);
        return window;
    }

    [Fact]
    public void AnUnansweredSeatRequestCountsDownAndLapsesAfterFifteenSeconds()
    {
        WireClient bob = Server.LogIn("bob");
        UIHallCustomRoom window = EnterCustomRoom();
        Join(bob);

        bob.Do(CSMsgID.ReqChangeSlot, new CSReqBody { ChangeTeamSlot = new() { Id = bob.Id, Slot = 1 } });
        Run();
        Assert.True(window.TraSwitchReq.ActiveSelf);
        Assert.Equal(Words("PvpExcReqDes", 14), window.TxtReqDes.Value);
        Run(seconds: 10);
        Assert.Equal(Words("PvpExcReqDes", 4), window.TxtReqDes.Value);
        Run(seconds: 5.5f);

        Assert.False(window.TraSwitchReq.ActiveSelf);
        Assert.Equal(Me.UserId, window.Items[0].Info?.UserId);
    }

    // A frame longer than a third of a second counts only that long for game time: under load the question went on counting
    // after the server had let the request lapse, and a Swap pressed then moved nobody and said nothing to the asker.
    [Fact]
    public void TheSeatQuestionCountsTheServersSecondsThroughLongFrames()
    {
        WireClient bob = Server.LogIn("bob");
        UIHallCustomRoom window = EnterCustomRoomWith(bob);
        AskForTheSeat(bob, window);

        RunLongFrames(seconds: 10);
        Assert.True(window.TraSwitchReq.ActiveSelf);
        Assert.Equal(Words("PvpExcReqDes", 4), window.TxtReqDes.Value);
        RunLongFrames(seconds: 7);

        Assert.False(window.TraSwitchReq.ActiveSelf);
    }

    // The client knows the server's clock to a whole second, so the question may stand a little past the request's time on
    // the server: a Swap pressed in its last moment was refused there, moved nobody and told the asker nothing. Whatever
    // the fraction of a second the request came in, a Swap pressed while the question stands moves both players.
    [Theory]
    [InlineData(0)]
    [InlineData(300)]
    [InlineData(600)]
    [InlineData(900)]
    public void ASwapAcceptedInTheQuestionsLastMomentHappens(int millisecondsIntoASecond)
    {
        WireClient bob = Server.LogIn("bob");
        UIHallCustomRoom window = EnterCustomRoomWith(bob);
        uint ownSeat = window.Items.Single(seat => seat.Info?.UserId == UserId).Place;
        long pastTheSecond = Server.Time.GetUtcNow().ToUnixTimeMilliseconds() % 1000;
        Server.Wait(((millisecondsIntoASecond - pastTheSecond) % 1000 + 1000) % 1000);
        AskForTheSeat(bob, window);

        StepUntil(() => window.TxtReqDes.Value == Words("PvpExcReqDes", 0));
        Run(0.5f);
        Assert.True(window.TraSwitchReq.ActiveSelf);
        Click("Accept");
        Run();

        Assert.Equal(bob.Id, window.Items.Single(seat => seat.Place == ownSeat).Info?.UserId);
    }

    private void RunLongFrames(int seconds)
    {
        for (int frame = 0; frame < seconds; frame++)
        {
            EngineLoop.Step(1);
            Server.Wait(1000);
        }
    }

    [Fact]
    public void ThePlayersOwnSeatRequestCountsDownOnTheirSeatAndEndsByItself()
    {
        WireClient bob = Server.LogIn("bob");
        UIHallCustomRoom window = EnterCustomRoom();
        Join(bob);
        UICustomRoomGridItem own = window.Items[0];
        UICustomRoomGridItem bobs = window.Items.Single(seat => seat.Info?.UserId == bob.Id);

        Click(bobs.BtnSwitch);
        Run();
        Assert.True(own.ObjWait.ActiveSelf && own.ObjExcState.ActiveSelf);
        Assert.True(bobs.ObjExcState.ActiveSelf);
        Assert.False(own.ObjReadyState.ActiveSelf);
        Assert.Equal("15", own.TxtRemain.Value);
        Click(bobs.BtnSwitch);
        Assert.Equal(Words("PvpExcReqBusy"), Toast);
        Run(seconds: 10);

        // The seconds left are whole seconds of the server's clock, which the client knows to a second.
        Assert.InRange(int.Parse(own.TxtRemain.Value, CultureInfo.InvariantCulture), 4, 5);
        Run(seconds: 5.5f);

        Assert.False(own.ObjWait.ActiveSelf || own.ObjExcState.ActiveSelf);
        Assert.False(window.TraSwitchReq.ActiveSelf);
        Assert.Equal(Me.UserId, own.Info?.UserId);

        // The friend's seat is no longer tagged as swapping, and both seats show their ready marks again.
        Assert.False(bobs.ObjExcState.ActiveSelf);
        Assert.True(own.ObjReadyState.ActiveSelf);
        Assert.Equal(Team.IsReady(bob.Id), bobs.ObjReadyState.ActiveSelf);
    }

    [Fact]
    public void FreeTicketsPayForAChallenge()
    {
        EnterLobby((_, account) => (account.Level, account.Stat.CompetitionCnt) = (7, 24));
        HallEscapeMatchState.Enter();
        Run();
        UIHallChallengeMode window = UIHallChallengeMode.Instance;
        string before = window.LeftTickets.Amount.Value;

        Click(window.ObjFreeTicket);
        Run();
        Assert.NotEqual(before, window.LeftTickets.Amount.Value);
        Assert.True(window.ObjFreeTicketTime.ActiveSelf);
        Assert.Null(Ask(CSMsgID.ReqGetTicket, new CSReqBody { GetTicket = new() }).GetTicket);
        Click(UIPopupAward.Instance.BtnOk);
        Assert.False(UIPopupAward.HasInstance);
        Click(window.BtnStart);

        StepUntil(() => Me.MatchingInfo.IsMathcing);
    }

    [Theory]
    [InlineData("BigCrab", "Team hi Bramble", "<color=#ddbf8f>BigCrab</color> : Team hi Bramble")]
    [InlineData("Al", "Hello there, team, the rooms are open today", "<color=#ddbf8f>Al</color> : Hello there, team, the rooms a…")]
    [InlineData("A name that is far too long for this bar", "Hi", "<color=#ddbf8f>A name that is far too long for thi</color>…")]
    public void AChatLineCountsTheCharactersItShowsAndClosesItsColour(string name, string message, string expected) =>
        Assert.Equal(expected, Client.Widgets.ChatLine.Format(name, message, length: 36));

    [Theory]
    [InlineData(10, 12, 11, true, 1)]
    [InlineData(10, 12, 12, false, 22)]
    [InlineData(22, 2, 23, true, 3)]
    [InlineData(10, 12, 10, false, 0)]
    [InlineData(22, 2, 22, false, 0)]
    [InlineData(5, 5, 5, false, 0)]
    [InlineData(5, 5, 6, false, 23)]
    public void OpenHoursCountDownToTheirNextChange(int start, int end, int now, bool isOpen, uint hoursLeft)
    {
        OpenHours hours = new(TimeSpan.FromHours(start), TimeSpan.FromHours(end));

        Assert.Equal(isOpen, hours.IsOpen(TimeSpan.FromHours(now)));
        Assert.Equal(hoursLeft * 3600, hours.SecondsToChange(TimeSpan.FromHours(now)));
    }

    /// <summary>Draws one frame at the moment when the client's reckoning of the server's clock reads that time.</summary>
    private void ShowAtServerTime(DateTime serverTime)
    {
        TimeSpan behind = Server.Time.Date.UtcDateTime - Me.GetSvrDateTime();
        Server.Time.Date = new DateTimeOffset(serverTime + behind, TimeSpan.Zero);
        Step();
    }

    // The host, as any member, confirms leaving a room that another player sits in, and a No keeps both in it; alone in
    // it, the host leaves at once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheHostsBackButtonAsksBeforeLeavingARoomWithAGuest(bool custom)
    {
        WireClient bob = Server.LogIn("bob");
        if (custom)
        {
            EnterCustomRoom();
        }
        else
        {
            // The standard room is the own player's alone until the server makes it, as an invitation does.
            EnterStandardRoom();
            Team.ReqCreateRoom(PVPMODE.Normal);
            Run();
        }

        Join(bob);
        Assert.Equal([UserId, bob.Id], Team.PlayerIdList);

        Click("Back");
        Run();
        Assert.True(UIPopupDialog.HasInstance && UIPopupDialog.Instance.Node.ActiveSelf);
        Assert.Equal(Words("ConfirmLeaveTeam"), UIPopupDialog.Instance.Msg.Value);

        Click(UIPopupDialog.Instance.Btn2);
        Run();
        Assert.Equal([UserId, bob.Id], Team.PlayerIdList);
        Assert.Equal(custom ? nameof(HallCustomRoomState) : nameof(HallNewPvpMatchState), HallScreen);

        bob.Do(CSMsgID.ReqLeaveTeam, new CSReqBody());
        Run();
        Click("Back");
        Run(seconds: 1);
        Assert.False(UIPopupDialog.Instance.Node.ActiveSelf);
        Assert.False(Team.IsValid);
        Assert.Equal(nameof(HallMainState), HallScreen);
    }

    // A mate who left the room emptied his seat with nothing said; then the words stood as a toast on the card of the
    // captain still there. They stand on the seat left, over its empty words, and the next press reaches what lies under them.
    [Theory]
    [InlineData(false, "TM_Prompt_01", Localization.English, 1280, 720)]
    [InlineData(false, "TM_Prompt_01", Localization.Chinese, 2340, 1080)]
    [InlineData(true, "Room_Prompt_Left", Localization.Japanese, 1280, 720)]
    [InlineData(true, "Room_Prompt_Left", Localization.English, 2340, 1080)]
    public void AGuestLeavingTheRoomIsToldOfByNameOnTheSeatLeft(bool custom, string key, string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        WireClient bob = Server.LogIn("bob");
        Server.Edit(bob.Id, (work, account) => NamingFeature.SetName(work, account, "Heron"));
        Node window;
        if (custom)
        {
            window = EnterCustomRoom().Node;
        }
        else
        {
            window = EnterStandardRoom().Node;
            Team.ReqCreateRoom(PVPMODE.Normal);
            Run();
        }

        Join(bob);
        StepUntil(() => Toast is null);
        List<Node> seats = custom
            ? [.. window.GetComponentsInChildren<UICustomRoomGridItem>().Select(seat => seat.Node)]
            : [.. window.GetComponentsInChildren<UIRoomGridItem>().Select(seat => seat.Node)];
        Node seatLeft = custom
            ? window.GetComponentsInChildren<UICustomRoomGridItem>().Single(seat => seat.Info?.UserId == bob.Id).Node
            : window.GetComponentsInChildren<UIRoomGridItem>().Single(seat => seat.Info?.UserId == bob.Id).Node;
        bob.Do(CSMsgID.ReqLeaveTeam, new CSReqBody());
        Run(seconds: 0.5f);

        Assert.Equal([UserId], Team.PlayerIdList);
        Assert.Null(Toast);
        Assert.Equal([Words(key, "Heron")], TextsOf(UIPopupTips.Instance.ObjItem));
        Rect bubble = NotesBubble();
        Rect seat = seatLeft.RectTransform.WorldRect;
        Assert.True(seat.Contains(bubble.Min) && seat.Contains(bubble.Max), $"The bubble {bubble} reaches out of the seat left {seat}.");
        Assert.DoesNotContain(seats, other => other != seatLeft && other.RectTransform.WorldRect.Overlaps(bubble));
        Assert.All(UIPopupTips.Instance.TxtItemContents.Where(text => text.Node.ActiveInHierarchy), text => Assert.False(text.IsCutShort));
    }

    // Without a room in front, the chat opened over it, the words of a mate's leaving are a toast as before.
    [Fact]
    public void AGuestLeavingWhileTheChatStandsOverTheRoomIsToldInAToast()
    {
        WireClient bob = Server.LogIn("bob");
        Server.Edit(bob.Id, (work, account) => NamingFeature.SetName(work, account, "Heron"));
        UIHallCustomRoom window = EnterCustomRoom();
        Join(bob);
        StepUntil(() => Toast is null);
        Click(window.Node.FindDescendant("Chat")!);
        Run();

        bob.Do(CSMsgID.ReqLeaveTeam, new CSReqBody());
        Run();
        Assert.Equal(Words("Room_Prompt_Left", "Heron"), Toast);
        Assert.False(UIPopupTips.Instance.ObjItem.ActiveSelf);
    }

    // Sitting with a friend in a quick team, a press on another mode's entry said that the player was in a room of another
    // mode: a quick team is a team, in every language.
    [Theory]
    [InlineData(Localization.English)]
    [InlineData(Localization.Chinese)]
    [InlineData(Localization.Japanese)]
    public void AModesEntryThatAQuickTeamKeepsShutSaysSoOfTheTeam(string language)
    {
        Localization.Instance.CurrentLanguage = language;
        WireClient bob = Server.LogIn("bob");
        EnterLobby((_, account) => (account.Level, account.Stat.CompetitionCnt) = (30, 100));
        HallTeamMatchState.TryEnter(showTips: true);
        Run();
        Team.ReqCreateRoom(PVPMODE.ModeMain);
        Run(seconds: 1);
        Join(bob);
        Assert.Equal(PVPMODE.ModeMain, Team.Mode);

        Assert.False(HallNewPvpMatchState.TryEnter(showTips: true));
        Run();
        Assert.Equal(Words("TeamOfOtherMode"), Toast);
    }

    // Sitting with a friend in a room of one mode, a press on another mode's entry is refused, and says why, as its other
    // refusals do: it said nothing at all. Each entry is pressed from the custom room, and Custom's from the standard room.
    [Theory]
    [InlineData("Standard")]
    [InlineData("Ranked")]
    [InlineData("Survival")]
    [InlineData("Last Stand")]
    [InlineData("Team")]
    [InlineData("Custom")]
    public void AModesEntryThatARoomOfAnotherModeKeepsShutSaysWhy(string entry)
    {
        WireClient bob = Server.LogIn("bob");
        EnterLobby((_, account) => (account.Level, account.Stat.CompetitionCnt) = (30, 100));
        if (entry == "Custom")
        {
            HallNewPvpMatchState.Enter();
            Run();
            Team.ReqCreateRoom(PVPMODE.Normal);
        }
        else
        {
            HallCustomRoomState.TryEnter(showTips: true);
        }

        Run(seconds: 1);
        Join(bob);
        Assert.True(Team.IsValid);

        bool entered = entry switch
        {
            "Standard" => HallNewPvpMatchState.TryEnter(showTips: true),
            "Ranked" => HallRankingMatchState.TryEnter(showTips: true),
            "Survival" => HallEscapeMatchState.TryEnter(showTips: true),
            "Last Stand" => HallPveMatchState.TryEnter(showTips: true),
            "Team" => HallTeamMatchState.TryEnter(showTips: true),
            _ => HallCustomRoomState.TryEnter(showTips: true),
        };
        Run();

        Assert.False(entered);
        Assert.Equal(Words("RoomOfOtherMode"), Toast);
    }

    /// <summary>Follows friends who play the player's own version of the game, so that they can be invited.</summary>
    private void FollowOnTheOwnVersion(WireClient[] friends)
    {
        string ownVersion = "";
        Server.Edit(UserId, (_, account) => ownVersion = account.AppVersion);
        foreach (WireClient friend in friends)
        {
            Server.Edit(friend.Id, (_, account) => account.AppVersion = ownVersion);
            Me.ReqFollow(friend.Id);
            Run(seconds: 4);
        }
    }

    private void Join(WireClient other)
    {
        other.Do(CSMsgID.ReqJoinTeam, new CSReqBody { JoinTeam = new() { TeamId = Team.TeamId } });
        Run();
    }

    // A seat of a player in a guild shows the guild under the name, and its Ready badge still stands whole within the card,
    // under the guild: it was pushed onto the card's lower edge.
    [Theory]
    [InlineData(Localization.English)]
    [InlineData(Localization.Japanese)]
    public void ASeatWithAGuildKeepsItsReadyBadgeWithinTheCard(string language)
    {
        Localization.Instance.CurrentLanguage = language;
        EnterLobby((work, account) =>
        {
            (account.Level, account.Stat.CompetitionCnt) = (7, 24);
            GuildSeeds.Found(work, "Otter Club", account);
        });
        HallCustomRoomState.TryEnter(showTips: true);
        Run(seconds: 1);
        UICustomRoomGridItem seat = UIHallCustomRoom.Instance.Items[0];
        LayoutRebuilder.RebuildNow();

        Assert.NotEqual("", seat.TxtCorps.Value);
        Assert.True(seat.ObjReadyState.ActiveInHierarchy);
        Rect card = seat.ObjUsr.RectTransform.WorldRect;
        Rect badge = seat.ObjReadyState.RectTransform.WorldRect;
        Rect guild = seat.TxtCorps.RectTransform.WorldRect;
        Assert.True(badge.YMin >= card.YMin + 2, $"the badge reaches {badge.YMin}, the card ends at {card.YMin}");
        Assert.True(badge.YMax <= guild.YMin + 0.5f, $"the badge's top {badge.YMax} lies over the guild, which begins at {guild.YMin}");
    }

    private UIHallCustomRoom EnterCustomRoom()
    {
        EnterLobby((_, account) => (account.Level, account.Stat.CompetitionCnt) = (7, 24));
        HallCustomRoomState.TryEnter(showTips: true);
        Run(seconds: 1);
        return UIHallCustomRoom.Instance;
    }

    private static List<string> ListedNames(RoomPanel room) =>
        [.. room.FriendItemFiller.GetComponentsInChildren<UIPlayerInviteItem>().Where(cell => cell.Node.ActiveInHierarchy)
            .Select(cell => cell.UserName.Value)];

    // In Chinese the banner lay on the Standard room's mode preference, and in English on the quick team's Modes: a banner
    // that comes up over the lobby as the room opens stands where the room's buttons come. Off the buttons, it then lay on the
    // quick team's line of modes for its whole time: it hides none of the room's words either.
    [Theory]
    [InlineData(false, false, Localization.English, 1280, 720)]
    [InlineData(false, false, Localization.English, 2340, 1080)]
    [InlineData(false, true, Localization.Chinese, 2340, 1080)]
    [InlineData(false, true, Localization.Japanese, 1280, 720)]
    [InlineData(true, false, Localization.English, 1280, 720)]
    [InlineData(true, true, Localization.English, 1280, 720)]
    [InlineData(true, true, Localization.Chinese, 2340, 1080)]
    public void AnAchievementsBannerHidesNoneOfTheRoomsButtons(bool team, bool bannerFirst, string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var group = new Tussle.Data.Achievements.AchievementGroupData(1);
        group.Items.Add(new Tussle.Data.Achievements.AchievementData(group, new Msg.AchievementData { Id = 1, Name = "Wingman" }) { StarCnt = 1 });
        EngineObject window;
        if (bannerFirst)
        {
            EnterLobby((_, account) => account.Stat.CompetitionCnt = 24);
            UIPopupAchievement.Show(group.Items[0]);
            Step(1);
            window = team ? OpenTeamRoom() : OpenStandardRoom();
        }
        else
        {
            window = team ? EnterTeamRoom() : EnterStandardRoom();
            UIPopupAchievement.Show(group.Items[0]);
        }

        Run(seconds: 0.6f);

        Rect banner = UIPopupAchievement.Instance.ObjShow.RectTransform.WorldRect;
        List<string> hidden =
        [
            .. from button in window.ToNode().GetComponentsInChildren<Selectable>()
               where button.Interactable && button.Node.ActiveInHierarchy && button.RectTransform.WorldRect.Overlaps(banner)
               select button.Node.Path,
            .. from text in window.ToNode().GetComponentsInChildren<Text>()
               where text.Node.ActiveInHierarchy && !string.IsNullOrWhiteSpace(text.Value) && text.RectTransform.WorldRect.Overlaps(banner)
               select $"{text.Node.Path} \"{text.Value}\"",
        ];
        Assert.Empty(hidden);
    }

    // The full side's note answers a press on its greyed computer button in a bubble at the button, between the two sides:
    // it hides no seat's words, no Ready badge's pill among them, no control and nothing of the invite list. As a toast it
    // lay across the side's foot, and a bubble over the lower button lay on the seat beside it.
    [Theory]
    [InlineData(true, Localization.English, 1280, 720)]
    [InlineData(false, Localization.Chinese, 1280, 720)]
    [InlineData(true, Localization.Japanese, 2340, 1080)]
    [InlineData(false, Localization.Chinese, 2340, 1080)]
    [InlineData(false, Localization.Japanese, 1280, 720)]
    public void TheFullSidesNoteStandsAtItsButtonAndHidesNoSeatsWordsAndNoControl(bool upper, string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        Tussle.Engine.Scene.Screen.Resize(width, height);
        UIHallCustomRoom window = EnterCustomRoom();
        Button add = upper ? window.BtnAdd1 : window.BtnAdd2;
        while (add.Interactable)
        {
            Click(add);
            Run();
        }

        Click(add);
        Run(seconds: 0.5f);
        Assert.Null(Toast);
        Assert.Equal([Words("TM_No_Space")], TextsOf(UIPopupTips.Instance.ObjItem));

        Rect bubble = NotesBubble();
        Rect button = add.RectTransform.WorldRect;
        Assert.True(bubble.XMin < button.Center.X && bubble.XMax > button.Center.X, $"The bubble {bubble} is not by {button}.");
        // Its foot lies on its own side's margin and its top stays clear of the other side's seats.
        Rect side = add.Node.Parent!.Parent!.RectTransform.WorldRect;
        bool between = upper ? bubble.YMax < button.YMin && bubble.YMin < side.YMin : bubble.YMin > button.YMax && bubble.YMax > side.YMax;
        Assert.True(between, $"The bubble {bubble} does not stand out of its side {side}.");
        Rect screen = new Rect(-CanvasScaler.Size / 2, CanvasScaler.Size);
        Assert.True(screen.Contains(bubble.Min) && screen.Contains(bubble.Max), $"The bubble {bubble} leaves the screen.");
        List<string> hidden =
        [
            .. from part in window.Node.GetComponentsInChildren<UIComponent>()
               where part is Selectable or Text { Value: not "" } || part.Node.Name == "Badge"
               where part.Node.ActiveInHierarchy && !part.Node.IsChildOf(UIPopupTips.Instance.Node)
               where part.RectTransform.WorldRect.Overlaps(bubble)
               select part.Node.Path,
        ];
        Assert.Empty(hidden);
        Assert.False(window.Node.FindDescendant("Invite")!.RectTransform.WorldRect.Overlaps(bubble), "The bubble lies on the invite list.");
        Assert.All(UIPopupTips.Instance.TxtItemContents.Where(text => text.Node.ActiveInHierarchy), text => Assert.False(text.IsCutShort));

        // The next press goes to what it is on, and the note goes.
        Click(window.StartButton);
        Run();
        Assert.False(UIPopupTips.IsItemOver(add.Node.Parent!));
    }

    private UIHallTeamMatch EnterTeamRoom()
    {
        EnterLobby((_, account) => account.Stat.CompetitionCnt = 24);
        return OpenTeamRoom();
    }

    private UIHallTeamMatch OpenTeamRoom()
    {
        Click("Team");
        Run();
        return UIHallTeamMatch.Instance;
    }

    /// <summary>Opens the Standard room's panel of modes at this size and in this language.</summary>
    private UIHallNewPvpMath OpenModesPanel(int width, int height, string language)
    {
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        UIHallNewPvpMath window = EnterStandardRoom();
        Click("Preference");
        Run();
        return window;
    }

    private UIHallNewPvpMath EnterStandardRoom()
    {
        EnterLobby((_, account) => account.Stat.CompetitionCnt = 24);
        return OpenStandardRoom();
    }

    private UIHallNewPvpMath OpenStandardRoom()
    {
        HallNewPvpMatchState.Enter();
        Run();
        return UIHallNewPvpMath.Instance;
    }
}
