using Tussle.Client.Flow;
using Tussle.Client.Lobby.Chat;
using Tussle.Client.Lobby.Friends;
using Tussle.Client.Lobby.Profile;
using Tussle.Data.Chat;
using Tussle.Data.Player;
using Tussle.Data.Runes;
using Tussle.Net.Framing;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Lobby.Friends;

public sealed class FriendsWindowTests : LobbyTest
{
    private static SelfPlayerInfo Me => SelfPlayerInfo.Instance;

    private static UIFriends Window => UIFriends.Instance;

    [Fact]
    public void AFollowerIsFollowedBackAndANewFollowerWearsAMarkUntilOpened()
    {
        WireClient carol = Named("carol", "Carol");
        WireClient dave = Named("dave", "Dave");
        EnterLobby((work, account) =>
        {
            work.GetAccount(carol.Id).Follows.Add(account.Id);
            account.Followers.Add(carol.Id);
        });
        Click("Friends");
        StepUntil(() => Window.Tab.CurIndex == 0);
        Assert.True(Window.Pages[0].TxtEmptyTips.Node.ActiveSelf);
        Assert.Equal(Words("Fri_Mutual_Empty"), Window.Pages[0].TxtEmptyTips.Value);
        AssertFits(Window);

        Click("Fans");
        StepUntil(() => Window.Tab.CurIndex == 2);
        UIFriendsFollowerItem carolRow = Assert.Single(Rows());
        Assert.True(carolRow.Btn.Node.ActiveSelf);
        Assert.False(carolRow.BtnTalk.Node.ActiveSelf);

        Click(carolRow.Btn);
        StepUntil(() => Me.FollowList.Contains(carol.Id));
        Run();
        Assert.False(carolRow.Btn.Node.ActiveSelf);
        Assert.True(carolRow.BtnTalk.Node.ActiveSelf);
        Assert.Equal(Words("Fri_T_Each", 1), Window.TxtEach.Value);

        // The follow is told at the talk button that took the follow button's place: a toast stood mid-screen, far from the row.
        // It stands beside the button within the row: under it, it lay on the next row's buttons.
        Assert.True(UIPopupTips.IsItemOver(carolRow.BtnTalk.Node));
        Assert.Contains(Words("Relation_Follow_Success"), UIPopupTips.Instance.TxtItemContents.Select(text => text.Value));
        Assert.False(UIPopupTips.Instance.ObjGen.ActiveSelf);
        Rect button = carolRow.BtnTalk.Node.RectTransform.WorldRect;
        Rect row = carolRow.ImgBg.RectTransform.WorldRect;
        Assert.True(NotesBubble().Overlaps(button.Inflate(Space.Large)), $"The note {NotesBubble()} stands away from the button {button}.");
        Assert.True(NotesBubble().YMin >= row.YMin - 1 && NotesBubble().YMax <= row.YMax + 1, $"The note {NotesBubble()} reaches out of its row {row}.");
        Assert.False(NotesBubble().Overlaps(carolRow.Name.RectTransform.WorldRect), "The note lies on the name followed.");

        dave.Do(CSMsgID.ReqFollowPlayer, new CSReqBody { FollowPlayer = new() { Id = UserId } });
        StepUntil(() => Rows().Count == 2);
        UIFriendsFollowerItem daveRow = Rows().Single(row => row.Info?.UserId == dave.Id);
        Assert.Equal(0, daveRow.Index);
        Assert.True(daveRow.ObjNewState.ActiveSelf);

        Click(daveRow.ImgBg);
        Assert.DoesNotContain(dave.Id, Me.NewFollowerList);
        Assert.False(daveRow.ObjNewState.ActiveSelf);
        Assert.Equal(dave.Id, UIHallPlayerInfo.PlayerInfo?.UserId);

        Click(UIHallPlayerInfo.Instance.Frame.CloseButton);
        Click(Window.Frame.CloseButton);
        Assert.False(UIFriends.HasInstance);
        Assert.Equal(0, Me.NewFriendsCount);
    }

    // Bob's record was fetched as the follow list first showed him, before his level-up; the list opened again shows him
    // at the level he has now, with no search for him by name.
    [Fact]
    public void AFollowedPlayerWhoLevelledUpSinceTheListFirstShowedHimShowsHisNewLevelWhenItOpensAgain()
    {
        WireClient bob = Named("bob", "Bob");
        Server.Edit(bob.Id, (_, account) => account.Level = 4);
        EnterLobby((work, account) =>
        {
            account.Follows.Add(bob.Id);
            work.GetAccount(bob.Id).Followers.Add(account.Id);
        });
        Click("Friends");
        StepUntil(() => Window.Tab.CurIndex == 0);
        Click("Tabs/Follow");
        StepUntil(() => FollowedLevel(bob.Id) == "4");

        Click(Window.Frame.CloseButton);
        Run(seconds: 31);
        Server.Edit(bob.Id, (_, account) => account.Level = 5);
        Click("Friends");
        StepUntil(() => Window.Tab.CurIndex == 0);
        Click("Tabs/Follow");

        StepUntil(() => FollowedLevel(bob.Id) == "5", maxSeconds: 10);
    }

    // The lobby's friends mark asks the player to look at a new follower; following that follower back is looking at it.
    [Fact]
    public void FollowingANewFollowerBackTakesTheLobbysFriendsMarkAway()
    {
        WireClient dave = Named("dave", "Dave");
        EnterLobby();
        dave.Do(CSMsgID.ReqFollowPlayer, new CSReqBody { FollowPlayer = new() { Id = UserId } });
        StepUntil(() => Me.NewFollowerList.Contains(dave.Id));
        UIState lobbyMark = Driver.Find("Friends").GetComponent<UIState>()!;
        Run();
        Assert.True(lobbyMark.Img!.Node.ActiveSelf);

        Click("Friends");
        Click("Fans");
        StepUntil(() => Window.Tab.CurIndex == 2 && Rows().Count == 1);
        UIFriendsFollowerItem daveRow = Assert.Single(Rows());
        Click(daveRow.Btn);
        StepUntil(() => Me.FollowList.Contains(dave.Id));
        Run();
        Assert.False(daveRow.ObjNewState.ActiveSelf);

        Click(Window.Frame.CloseButton);
        Run();
        Assert.False(lobbyMark.Img!.Node.ActiveSelf);
    }

    // The lobby's way back from the friends page leads a player in a team to the team's room, and the chat opens there.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TalkOnAFriendsRowOpensTheirPrivateConversation(bool inATeam)
    {
        WireClient carol = EnterLobbyAsCarolsFriend();
        if (inATeam)
        {
            Me.TeamInfo.ReqCreateRoom(PVPMODE.Normal);
            StepUntil(() => Me.TeamInfo.IsValid);
        }

        HallFriendsState.Enter();
        StepUntil(() => Window.Tab.CurIndex == 0);
        UIFriendsItem carolRow = Assert.Single(Window.Pages[0].SVF.ActiveItems.Cast<UIFriendsItem>(), row => row.Root.ActiveSelf);
        Click(carolRow.Node.GetComponentsInChildren<Button>().Single(button => button.Node.Name == "Talk"));
        Run(seconds: 1);

        Assert.False(UIFriends.HasInstance);
        Assert.True(UIChat.HasInstance);
        Assert.True(UIChat.Instance.Node.ActiveInHierarchy);
        Assert.Equal((int)eChatClassType.Private, UIChat.Instance.Tabs.CurIndex);
        Assert.Equal(carol.Id, ChatMgr.Instance.GetPrivateCurrentTalker()?.UserId);
    }

    [Fact]
    public void TheWindowShowsNoPageUntilTheFollowListArrives()
    {
        WireClient carol = Named("carol", "Carol");
        EnterLobby((work, account) =>
        {
            account.Follows.Add(carol.Id);
            work.GetAccount(carol.Id).Followers.Add(account.Id);
        });
        // The login counted one follow, but the list itself is still on its way.
        Me.FollowList.Clear();
        Click("Friends");
        Run(seconds: 1);
        Assert.Equal(-1, Window.Tab.CurIndex);
        Assert.False(Window.Pages[0].Node.ActiveSelf);

        CSDTFollowInfo followed = new() { Base = new() { Id = carol.Id, UsrName = "Carol" }, IsMutual = false };
        Deliver(CSMsgID.NtfFollowList, new CSNtfBody { FollowList = new() { Follows = { followed } } });
        StepUntil(() => Window.Tab.CurIndex == 0);
        Assert.True(Window.Pages[0].Node.ActiveSelf);
        Assert.Equal(Words("Fri_Mutual_Empty"), Window.Pages[0].TxtEmptyTips.Value);

        Click("Follow");
        StepUntil(() => Window.Tab.CurIndex == 1);
        UIFriendsItem carolRow = Assert.Single(Window.Pages[1].SVF.ActiveItems.Cast<UIFriendsItem>(), row => row.Root.ActiveSelf);
        Assert.Equal("Carol", carolRow.Name.Value);
    }

    [Fact]
    public void TheSearchFindsAPlayerToFollowAndSaysSoWhenNobodyGoesByTheName()
    {
        WireClient bob = Named("bob", "Bob");
        EnterLobby();
        HallFriendsState.Enter();
        Run();
        Click("FindPlayer");
        UIFindPlayer finder = UIFindPlayer.Instance;

        Search(finder, "Nobody");
        Assert.Equal(Words("Fri_Find_Tips"), finder.ObjRoleTips.Value);

        Search(finder, "Bob");
        Assert.True(finder.InfoRoot.ActiveSelf);
        Assert.Equal("ID:" + bob.Id, finder.Id.Value);
        Assert.Equal(Words("Relation_Follow"), finder.FollowBtnText.Value);
        AssertFits(finder);
        Click(finder.FollowBtn);
        StepUntil(() => Me.FollowList.Contains(bob.Id));
        Run();
        Assert.Equal(Words("Relation_Followed"), finder.FollowBtnText.Value);

        // The follow is told at the button, within the window: a toast stood at the screen's foot, under the window.
        Assert.True(UIPopupTips.IsItemOver(finder.FollowBtn.Node));
        Assert.Contains(Words("Relation_Follow_Success"), UIPopupTips.Instance.TxtItemContents.Select(text => text.Value));
        Assert.NotEqual(finder.FollowBtnText.Value, Words("Relation_Follow_Success"));
        Assert.False(UIPopupTips.Instance.ObjGen.ActiveSelf);
        Assert.False(finder.FollowBtn.Interactable);

        Search(finder, "Nobody");
        Assert.False(finder.InfoRoot.ActiveSelf);
        Assert.Equal(Words("FindPlayerEmpty"), finder.ObjRoleTips.Value);

        Search(finder, UserId);
        Assert.True(finder.InfoRoot.ActiveSelf);
        Assert.False(finder.FollowBtn.Node.ActiveSelf);
    }

    // After Enter the field keeps its caret, so that a name mended at once (a letter added to a search that found nobody)
    // goes into it rather than nowhere.
    [Fact]
    public void AnIdTypedAsSoonAsTheSearchOpensFindsThePlayer_AndTheFieldTakesTheNextLetters()
    {
        WireClient bob = Named("bob", "Bob");
        EnterLobby();
        HallFriendsState.Enter();
        Run();
        Click("FindPlayer");

        Driver.Type(bob.Id[..^1]);
        Driver.PressKeys(KeyCode.Return);
        Run(seconds: 1);
        Assert.True(UIFindPlayer.Instance.SearchInput.IsFocused);

        Driver.Type(bob.Id[^1..]);
        Driver.PressKeys(KeyCode.Return);
        Run(seconds: 1);

        Assert.Equal(bob.Id, UIFindPlayer.Instance.SearchInput.Text);
        Assert.Equal("ID:" + bob.Id, UIFindPlayer.Instance.Id.Value);
    }

    private WireClient Named(string device, string name)
    {
        WireClient player = Server.LogIn(device);
        Server.Edit(player.Id, (work, account) => NamingFeature.SetName(work, account, name));
        return player;
    }

    [Fact]
    public void AGiftOfARunePieceSaysHowItWentAndCountsForTheFriend()
    {
        WireClient carol = Named("carol", "Carol");
        EnterLobby();
        uint runeId = RuneData.CrystalDatas.Datas[0].Id;
        PlayerInfo friend = PlayerInfoManager.Instance.GetOrCreate(carol.Id);
        friend.SetRuneBlagState(new CSDTCrystalInfo { Id = carol.Id, CrystalId = runeId, Count = 1, RequestCount = 4 });
        UIFriendsMutualItem row = Templates.Build<UIFriendsMutualItem>();
        row.Info = friend;

        row.OnGiveRsp(Answer(RESULT.Success, runeId));
        Assert.Equal(Words("Rune_Give_Success", new RuneData(runeId).BaseData!.Name) + " X1", Toast);
        Assert.Equal(2u, friend.RuneGotCount);

        (RESULT Code, string Key)[] refusals =
            [(RESULT.CrystalValueLimit, "Rune_Give_Max"), (RESULT.CrystalQualityDonateLimit, "Rune_Give_TodayMax"), (RESULT.CrystalDonateFull, "Rune_Give_Full")];
        foreach ((RESULT code, string key) in refusals)
        {
            row.OnGiveRsp(Answer(code, runeId));
            Assert.Equal(Words(key), Toast);
        }

        Assert.Equal(4u, friend.RuneGotCount);
    }

    [Fact]
    public void AFriendWhoAsksForPiecesShowsTheRuneOnHerRowAndTheGiftReachesHer()
    {
        WireClient carol = EnterLobbyAsCarolsFriend(PiecesToGiveCarol);
        CSRspBody asked = carol.Do(CSMsgID.ReqRequestCrystal, new CSReqBody { RequestCrystal = new() { CrystalId = 1001, Count = 4 } });
        Assert.Equal(RESULT.Success, asked.ErrCode);

        UIFriendsMutualItem carolRow = OpenCarolsRow();
        StepUntil(() => carolRow.TxtAsk.Node.ActiveSelf, maxSeconds: 25);
        Assert.Equal(Words("Rune_Give_Asks", Words("Rune_1001_Name"), 0, 4), carolRow.TxtAsk.Value);
        AssertFits(carolRow.Root);

        Click(carolRow.BtnGive);
        StepUntil(() => Toast == Words("Rune_Give_Success", Words("Rune_1001_Name")) + " X1");
        Assert.Equal(Words("Rune_Give_Asks", Words("Rune_1001_Name"), 1, 4), carolRow.TxtAsk.Value);
        Assert.Equal(1u, RuneDataMgr.Instance.GetRuneChipCount(1001));

        CSNtfDonateCrystal told = carol.Take(CSMsgID.NtfDonateCrystal).DonateCrystal;
        Assert.Equal((UserId, 1001u, 1u), (told.Donator, told.CrystalId, told.Count));
        Server.Edit(carol.Id, (_, friend) => Assert.Equal(1u, friend.FindRune(1001)!.Count));
    }

    // A press on the gift of a friend who asks for nothing says whom gifts go to instead of showing its press alone; a press
    // with no piece of the rune asked for says so by the button too, where it stood far off in the window's middle. The note
    // stands within the friend's own row, beside the gift and off the portrait: over or under the button it lay on the next
    // row's words and buttons, and over the first row's on the window's Find player.
    [Theory]
    [InlineData(false, "Rune_Give_NotAsked", Localization.English, 1280, 720)]
    [InlineData(false, "Rune_Give_NotAsked", Localization.Japanese, 1280, 720)]
    [InlineData(false, "Rune_Give_NotAsked", Localization.English, 2340, 1080)]
    [InlineData(true, "Rune_Give_Not_Enough", Localization.Japanese, 1280, 720)]
    [InlineData(true, "Rune_Give_Not_Enough", Localization.Chinese, 2340, 1080)]
    public void TheGiftThatCannotBeGivenSaysWhyByItself(bool asked, string why, string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        WireClient carol = EnterLobbyAsCarolsFriend((_, friend) => friend.Runes = [new CSDTCrystalItem { Id = 1001, Lvl = 1, Count = 0 }]);
        if (asked)
        {
            Assert.Equal(RESULT.Success, carol.Do(CSMsgID.ReqRequestCrystal, new CSReqBody { RequestCrystal = new() { CrystalId = 1001, Count = 4 } }).ErrCode);
        }

        UIFriendsMutualItem carolRow = OpenCarolsRow();
        if (asked)
        {
            StepUntil(() => carolRow.TxtAsk.Node.ActiveSelf, maxSeconds: 25);
        }

        Click(carolRow.BtnGive);
        Run(seconds: 0.2f);

        UIPopupTips tips = UIPopupTips.Instance;
        Assert.Equal([Words(why)], TextsOf(tips.ObjItem));
        Rect bubble = NotesBubble();
        Rect button = carolRow.BtnGive.Node.RectTransform.WorldRect;
        Rect row = carolRow.ImgBg.RectTransform.WorldRect;
        Rect face = carolRow.Root.FindDescendant("Face")!.RectTransform.WorldRect;
        Assert.True(bubble.XMax <= button.XMin && button.XMin - bubble.XMax < 20, $"The note {bubble} is not beside the gift {button}.");
        Assert.True(bubble.YMin >= row.YMin - 1 && bubble.YMax <= row.YMax + 1, $"The note {bubble} reaches out of its row {row}.");
        Assert.True(bubble.XMin >= face.XMax, $"The note {bubble} lies on the friend's portrait {face}.");
        Assert.False(bubble.Overlaps(Window.Node.FindDescendant("FindPlayer")!.RectTransform.WorldRect), $"The note {bubble} lies on Find player.");
        AssertFits(tips);
    }

    // The row learns of a request at most every ten seconds: a press in between asks the server at once and answers for
    // the request the friend has now, not for the one the row last heard of.
    [Fact]
    public void TheGiftPressedJustAfterTheFriendAsksGivesThePiece()
    {
        WireClient carol = EnterLobbyAsCarolsFriend(PiecesToGiveCarol);
        UIFriendsMutualItem carolRow = OpenCarolsRow();
        Click(carolRow.BtnGive);
        Run(seconds: 0.5f);
        Assert.Equal([Words("Rune_Give_NotAsked")], TextsOf(UIPopupTips.Instance.ObjItem));

        Assert.Equal(RESULT.Success, carol.Do(CSMsgID.ReqRequestCrystal, new CSReqBody { RequestCrystal = new() { CrystalId = 1001, Count = 10 } }).ErrCode);
        Click(carolRow.BtnGive);
        StepUntil(() => Toast == Words("Rune_Give_Success", Words("Rune_1001_Name")) + " X1", maxSeconds: 3);

        Assert.DoesNotContain(Words("Rune_Give_NotAsked"), TextsOf(UIPopupTips.Instance.ObjItem));
        Assert.Equal(Words("Rune_Give_Asks", Words("Rune_1001_Name"), 1, 10), carolRow.TxtAsk.Value);
    }

    /// <summary>Enters the lobby as Carol's friend, each following the other, and returns Carol.</summary>
    private WireClient EnterLobbyAsCarolsFriend(Action<Account, Account>? arrange = null)
    {
        WireClient carol = Named("carol", "Carol");
        EnterLobby((work, account) =>
        {
            Account friend = work.GetAccount(carol.Id);
            account.Follows.Add(carol.Id);
            account.Followers.Add(carol.Id);
            friend.Follows.Add(account.Id);
            friend.Followers.Add(account.Id);
            arrange?.Invoke(account, friend);
        });
        return carol;
    }

    /// <summary>Opens the friends window on its first page, where Carol's row is the only one.</summary>
    private UIFriendsMutualItem OpenCarolsRow()
    {
        HallFriendsState.Enter();
        StepUntil(() => Window.Tab.CurIndex == 0);
        return Assert.Single(Window.Pages[0].SVF.ActiveItems.Cast<UIFriendsMutualItem>(), row => row.Root.ActiveSelf);
    }

    /// <summary>The player holds two pieces of the rune that Carol may ask for, of which she has none.</summary>
    private static void PiecesToGiveCarol(Account account, Account carol)
    {
        account.Runes = [new CSDTCrystalItem { Id = 1001, Lvl = 1, Count = 2 }];
        carol.Runes = [new CSDTCrystalItem { Id = 1001, Lvl = 1, Count = 0 }];
    }

    private static CSTcpMsg Answer(RESULT code, uint runeId) =>
        new(CSMsgID.RspDonateCrystal) { Rsp = new CSRspBody { ErrCode = code, DonateCrystal = new() { CrystalId = runeId } } };

    private void Search(UIFindPlayer finder, string text)
    {
        Type(finder.SearchInput, text);
        Driver.PressKeys(KeyCode.Return);
        Run(seconds: 1);
    }

    private static string? FollowedLevel(string userId) =>
        Window.Pages[1].SVF.ActiveItems.Cast<UIFriendsItem>().SingleOrDefault(row => row.Root.ActiveSelf && row.Info?.UserId == userId)
            ?.Level.Value;

    private static List<UIFriendsFollowerItem> Rows() =>
        [.. Window.Pages[2].SVF.ActiveItems.Cast<UIFriendsFollowerItem>().Where(row => row.Root.ActiveSelf)];
}
