/*
 * Exercises the profile window for the player's own account and for a second account, and the
 * smaller windows reached from it: the portrait chooser, the renaming and the notes beside pressed
 * controls. AddRival makes the second account inside the server edit that EnterLobby runs, and the
 * test keeps its id to open the profile through PlayerInfoManager. What the window shows is then
 * compared with the client's data, the server's account or the figures AddRival sets. Opening a
 * profile or sending a change needs a Run before the checks, since the answer comes from the
 * server.
 */
using Msg;
using Tussle.Client.Lobby.Achievements;
using Tussle.Client.Lobby.Guild;
using Tussle.Client.Lobby.Profile;
using Tussle.Client.Login;
using Tussle.Data.Dans;
using Tussle.Data.Guilds;
using Tussle.Data.Player;
using Tussle.Data.Settings;
using Tussle.Data.Skins;
using Tussle.Data.Tables;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Lobby.Profile;

/// <summary>
/// The percentages expected here follow from the battles and wins set in AddRival, so a change
/// there has to be carried through to the tests that read them.
/// </summary>
public sealed class ProfileWindowTests : LobbyTest
{
    private static UIHallPlayerInfo Window => UIHallPlayerInfo.Instance;

    /// <summary>
    /// The left part of the window, shared by all the pages. It is looked up again on each access,
    /// so it follows a window that was closed and reopened.
    /// </summary>
    private static UIHallPlayerInfoBasic Basic => (UIHallPlayerInfoBasic)Window.ObjBasic;

    /// <summary>
    /// Covers one visit to the own profile: its controls are open for editing, a signature reaches
    /// the server, an unchanged one is not sent, each tab shows its page alone, and closing clears
    /// the player shown.
    /// </summary>
    [Fact]
    public void TheOwnProfileOpensFromTheLobbyEditsTheSignatureOnceAndSwitchesPages()
    {
        EnterLobby((_, account) => account.Stat.CompetitionCnt = 8);

        Click("Portrait");
        Assert.True(UIHallPlayerInfo.HasInstance);
        // The window holds the very object of the own player and not a copy, so later changes to
        // that object are what it shows.
        Assert.Same(SelfPlayerInfo.Instance.PlayerInfo, UIHallPlayerInfo.PlayerInfo);
        Assert.Equal(0, Window.Tab.CurIndex);
        Assert.False(Basic.BtnTalk.Node.ActiveSelf);
        Assert.False(Basic.BtnRelation.Node.ActiveSelf);
        Assert.True(Basic.RenameBtn.Interactable);
        Assert.True(Basic.IFSign.Interactable);
        Assert.True(Basic.ChgPortraitNode.ActiveSelf);
        AssertFits(Window);

        // Bad words are starred, emoji go and the ends are trimmed before the server hears of it.
        Type(Basic.IFSign, "  Hello arena  ");
        // Leaving the field is what ends the editing and sends the text, so the server has heard
        // nothing before this.
        Basic.IFSign.Unfocus();
        Run();
        Assert.Equal("Hello arena", SelfPlayerInfo.Instance.PlayerInfo.Sign);
        Assert.Equal("Hello arena", Basic.IFSign.Text);
        Assert.Equal(Words("Sign_Mod_Success"), NoteBy(Basic.IFSign.Node));
        Server.Edit(UserId, (_, account) => Assert.Equal("Hello arena", account.Sign));

        // Makes a needless request visible. The client still knows "Hello arena", and the text
        // handed over next equals it after trimming; had it been sent, it would have overwritten
        // this value.
        Server.Edit(UserId, (_, account) => account.Sign = "changed elsewhere");
        Basic.OnSignEditEnd("Hello arena ");
        Run();
        Server.Edit(UserId, (_, account) => Assert.Equal("changed elsewhere", account.Sign));

        // Starts at 1 because page 0 was open from the beginning and has been checked above.
        for (int tab = 1; tab < Window.Pages.Length; tab++)
        {
            Click(Window.Tab.GetTabButton(tab)!);
            Assert.Equal(tab, Window.Tab.CurIndex);
            // Collects the indices of all active pages, so a page left open behind the new one
            // fails too: on tab 2 the list has to be exactly [2].
            Assert.Equal([tab], Window.Pages.Select((page, i) => (page, i)).Where(each => each.page.Node.ActiveSelf).Select(each => each.i));
            AssertFits(Window);
        }

        Click(Window.Frame.CloseButton);
        Assert.False(UIHallPlayerInfo.HasInstance);
        // The player shown is kept in a static member that outlives the window, so closing must
        // clear it.
        Assert.Null(UIHallPlayerInfo.PlayerInfo);
    }

    [Fact]
    public void TheSignatureCountsItsLettersAgainstItsLimitOnTheOwnProfileOnly()
    {
        string rivalId = "";
        EnterLobby((work, _) => rivalId = AddRival(work, seasons: false).Id);
        // Read from the game's settings, so the test keeps to whatever limit is configured there.
        int limit = (int)ResManager.Instance.CommonCfgInfo.SignMsgMaxLen;
        Click("Portrait");
        Assert.True(Basic.TxtSignCount.Node.ActiveInHierarchy);
        Assert.Equal($"{Basic.IFSign.Text.Length}/{limit}", Basic.TxtSignCount.Value);

        // Emptied first, so the count that follows is that of the typed word alone: six letters
        // for "Archer".
        Basic.IFSign.Text = "";
        Type(Basic.IFSign, "Archer");
        Assert.Equal(($"6/{limit}", Palette.Muted), (Basic.TxtSignCount.Value, Basic.TxtSignCount.Color));
        Type(Basic.IFSign, new string('a', limit));
        // The colour turns from muted to gold exactly at the limit, not one letter before it.
        Assert.Equal(($"{limit}/{limit}", Palette.Gold), (Basic.TxtSignCount.Value, Basic.TxtSignCount.Color));

        // The window stays open and changes its player, so the counter has to be hidden by that
        // change and not by a new window.
        UIHallPlayerInfo.Show(PlayerInfoManager.Instance.GetOrCreate(rivalId));
        Run();
        Assert.False(Basic.TxtSignCount.Node.ActiveInHierarchy);
    }

    // Escape in the signature puts the keyboard away, as a phone's back key does, and only then asks whether to quit: it
    // ended the typing and asked "Leave Tussle?" with the same press.
    [Fact]
    public void EscapeInTheSignatureEndsTheTypingAndAsksNothingElse()
    {
        EnterLobby();
        Click("Portrait");
        Type(Basic.IFSign, "Hi");
        Assert.True(Basic.IFSign.IsFocused);

        // The first press may do no more than end the typing. The second finds no field in focus
        // and brings up the question about leaving the game.
        Driver.PressKeys(KeyCode.Escape);

        Assert.False(Basic.IFSign.IsFocused);
        Assert.Null(BoxMessage);
        Driver.PressKeys(KeyCode.Escape);
        Assert.Equal(Words("ConfirmAppQuit"), BoxMessage);
    }

    // A pasted signature was cut at the limit in mid-word with nothing said, and a full Japanese one wrapped to a fourth line
    // of which the field showed the top slice only.
    [Theory]
    [InlineData(Localization.English, "Looking for friends to play Hen Rush with every evening, say hi!")]
    [InlineData(Localization.Japanese, "毎晩いっしょにニワトリラッシュで遊べるフレンドを募集しています。気軽に声をかけてくださいね、よろしくお願いします！")]
    public void ASignatureCutAtItsLimitSaysSoAndShowsWhole(string language, string pasted)
    {
        Localization.Instance.CurrentLanguage = language;
        EnterLobby();
        // The pasted text has to be longer than this limit: a shorter one would make the range
        // below throw, and one of equal length would not be cut and so bring no toast.
        int limit = (int)ResManager.Instance.CommonCfgInfo.SignMsgMaxLen;
        Click("Portrait");

        Type(Basic.IFSign, pasted);

        Assert.Equal(pasted[..limit], Basic.IFSign.Text);
        Assert.Equal(Words("Sign_TooLong", limit), Toast);
        Text shown = Basic.IFSign.TextComponent!;
        // Compares the height that the wrapped lines need with the height of the field, so a line
        // too many fails even though the text itself is right.
        Assert.True(
            shown.PreferredHeight <= shown.RectTransform.Rect.Height,
            $"{shown.PreferredHeight} of lines in a field {shown.RectTransform.Rect.Height} tall");
        AssertFits(Window);
    }

    /// <summary>
    /// Follows one visit to another player: the details arrive, the battle page shows them, the
    /// ranked page copes with having no record, and the relation button follows at once but asks
    /// before it unfollows.
    /// </summary>
    [Fact]
    public void ASeededPlayersProfileWaitsForTheDetailsThenShowsTheirFiguresAndFollowsThem()
    {
        string rivalId = "";
        EnterLobby((work, account) =>
        {
            rivalId = AddRival(work, seasons: false).Id;
            // Puts the own account in the same season as the one AddRival gives the other player.
            account.Stat.CurSeason = 3;
        });
        PlayerInfo rival = PlayerInfoManager.Instance.GetOrCreate(rivalId);

        UIHallPlayerInfo.Show(rival);
        Run();
        // The flag tells that the battle figures have arrived. Without it the page would still be
        // waiting and the numbers below would mean nothing.
        Assert.True(rival.Mask.HasFlag(PlayerInfoMask.Game));
        Assert.Equal(0, Window.Tab.CurIndex);
        var game = (UIHallPlayerInfoGame)Window.Pages[0];
        Assert.Equal("30", game.RoundCount.Value);
        // 12 wins in 30 battles make 40.00%, always with two decimals on this page.
        Assert.Equal("40.00%", game.WinRate.Value);
        Assert.Equal("7", game.RoleCnt.Value);
        Assert.True(Basic.BtnTalk.Node.ActiveSelf);
        Assert.False(Basic.RenameBtn.Interactable);
        Assert.False(Basic.IFSign.Interactable);
        // The tags come through as plain characters, so a player's signature cannot style the text
        // of somebody else's window.
        Assert.Equal("<b>bold</b> words", Basic.IFSign.Text);

        // Mode lines alternate their backgrounds, beginning with the even one.
        Node cells = game.ObjCell.Parent!;
        // One line for each normal mode and none besides; a template left among the lines would
        // make the count too high.
        Assert.Equal(GlobalConfig.Instance.NormalModes.Count, cells.ChildCount);
        Assert.Equal(game.SprDob, cells.GetChild(0).Find("i_back")!.GetComponent<Image>()!.Sprite);
        Assert.Equal(game.SprSig, cells.GetChild(1).Find("i_back")!.GetComponent<Image>()!.Sprite);
        Assert.False(game.ObjAll.ActiveSelf);
        // The button opens the full list and hides itself in doing so.
        Click(game.ObjMidBtn);
        Assert.True(game.ObjAll.ActiveSelf);
        Assert.False(game.ObjMidBtn.ActiveSelf);

        // Without a season record the ranked page says 0% everywhere, and there is nothing to browse to the right.
        Click(Window.Tab.GetTabButton(UIHallPlayerInfo.RankedTab)!);
        var ranked = (UIHallPlayerInfoRank)Window.Pages[UIHallPlayerInfo.RankedTab];
        Assert.Null(ranked.Season);
        Assert.Equal(["0", "0%"], [ranked.RoundCount.Value, ranked.WinRate.Value]);
        // Without a record the best dan is the one that belongs to a score of 0, by name as well
        // as by number.
        Assert.Equal([DanDataMgr.Instance.GetDanName((int)DanDataMgr.Instance.GetDanLvlByScore(0)), "0"], [ranked.MaxCupName.Value, ranked.MaxCupTxt.Value]);
        Assert.All(Enumerable.Range(0, ranked.ObjCell.Parent!.ChildCount),
            i => Assert.Equal("0%", ranked.ObjCell.Parent!.GetChild(i).Find("i_back/txt_suc_pec")!.GetComponent<Text>()!.Value));
        Assert.False(ranked.ObjRight.ActiveSelf);

        Assert.True(Basic.ObjFollow.ActiveSelf);
        Click(Basic.BtnRelation);
        // The follow is recorded in the own player's list, and the button's mark changes from
        // ObjFollow to ObjFans.
        Assert.Contains(rivalId, SelfPlayerInfo.Instance.FollowList);
        Assert.True(Basic.ObjFans.ActiveSelf);
        // The same button now means the opposite, and this time it stops at a question and does
        // not act straight away.
        Click(Basic.BtnRelation);
        Assert.Equal(Words("Relation_Confirm_Unfollow"), BoxMessage);
    }

    /// <summary>
    /// Another player's profile opened again once its figures are a minute old shows the battles played meanwhile: the page
    /// waits for the figures asked for anew rather than showing those kept from the first opening.
    /// </summary>
    [Fact]
    public void AProfileOpenedAgainAMinuteLaterCountsTheBattlesPlayedMeanwhile()
    {
        string rivalId = "";
        EnterLobby((work, _) => rivalId = AddRival(work, seasons: false).Id);
        PlayerInfo rival = PlayerInfoManager.Instance.GetOrCreate(rivalId);
        UIHallPlayerInfo.Show(rival);
        Run();
        Assert.Equal("30", ((UIHallPlayerInfoGame)Window.Pages[0]).RoundCount.Value);
        Window.OnClickClose();
        Run();

        // Three more battles without a win change both figures: 33 battles, and 12 / 33 = 36.36%.
        // The change is made while the window is closed, so the client can learn of it just by
        // asking again.
        Server.Hall.Run(work => work.GetAccount(rivalId).Stat.CompetitionCnt += 3);
        // One second past the interval, so the figures kept from the first opening count as old. A
        // shorter wait would show the stored 30.
        Run(PlayerInfo.GameInfoUpdateInterval + 1);
        UIHallPlayerInfo.Show(rival);
        Run();
        var game = (UIHallPlayerInfoGame)Window.Pages[0];
        // The page has to be showing again by now, which means that the fresh figures have
        // arrived.
        Assert.True(game.Node.ActiveSelf);
        Assert.Equal(["33", "36.36%"], [game.RoundCount.Value, game.WinRate.Value]);
    }

    // The note of an empty signature is longer than a signature may be, and the read-only field cut it at that limit.
    [Theory]
    [InlineData(Localization.English)]
    [InlineData(Localization.Chinese)]
    [InlineData(Localization.Japanese)]
    public void AnotherPlayersEmptySignatureReadsTheWholeNote(string language)
    {
        Localization.Instance.CurrentLanguage = language;
        string rivalId = "";
        // The empty signature replaces AddRival's default one, so the field falls back to its
        // note.
        EnterLobby((work, _) => rivalId = AddRival(work, seasons: false, sign: "").Id);

        UIHallPlayerInfo.Show(PlayerInfoManager.Instance.GetOrCreate(rivalId));
        Run();

        Assert.False(Basic.IFSign.Interactable);
        // Compared in full, so a note shortened to the signature's length fails in whichever
        // language it is longer.
        Assert.Equal(Words("Sign_Empty"), Basic.IFSign.Text);
    }

    /// <summary>
    /// The account has records for seasons 1 and 3 and none for 2. Browsing therefore goes from 3
    /// straight to 1 and back, and the arrows vanish at the ends of what exists.
    /// </summary>
    [Fact]
    public void TheRankedPageBrowsesSeasonsAndShowsOnlyTheBestDanOfAPastOne()
    {
        string rivalId = "";
        EnterLobby((work, _) => rivalId = AddRival(work, seasons: true).Id);
        UIHallPlayerInfo.Show(PlayerInfoManager.Instance.GetOrCreate(rivalId));
        Run();
        Click(Window.Tab.GetTabButton(UIHallPlayerInfo.RankedTab)!);
        var ranked = (UIHallPlayerInfoRank)Window.Pages[UIHallPlayerInfo.RankedTab];

        // Opens on the current season, with 11 wins in 18 battles making 61.11%.
        Assert.Equal(3u, ranked.Season!.Season);
        Assert.Equal(["III", "18", "61.11%"], [ranked.TxtSeasonRoman.Value, ranked.RoundCount.Value, ranked.WinRate.Value]);
        Assert.False(ranked.ObjNoDetail.ActiveSelf);
        Assert.True(ranked.ObjLeft.ActiveSelf);

        Click(ranked.ObjLeft);
        Assert.Equal(1u, ranked.Season!.Season);
        // A past season shows ObjNoDetail in place of the detailed figures, although its battles
        // and wins are in the record too.
        Assert.True(ranked.ObjNoDetail.ActiveSelf);
        Assert.False(ranked.ObjDetail.ActiveSelf);
        Assert.False(ranked.ObjLeft.ActiveSelf);
        Assert.True(ranked.ObjRight.ActiveSelf);

        // A slide of 0 has no direction, so the season must stay as it is.
        ranked.OnSlide(0);
        Assert.Equal(1u, ranked.Season!.Season);
        Click(ranked.ObjRight);
        Assert.Equal(3u, ranked.Season!.Season);
    }

    /// <summary>
    /// Uses one open window for two players in turn. The ladder must light the new player's dan and
    /// also dim the old one's, and the tab chosen before must stay.
    /// </summary>
    [Fact]
    public void SwitchingPlayerRepaintsTheHonourLadderAndTheOwnAchievementAreaJumps()
    {
        string rivalId = "";
        EnterLobby((work, account) =>
        {
            rivalId = AddRival(work, seasons: true).Id;
            // Keeps the own dan apart from that of the other player, who has 1500. If both had the
            // same dan, the check that the old one went dark could not hold.
            account.Stat.MMR = 0;
        });
        PlayerInfo rival = PlayerInfoManager.Instance.GetOrCreate(rivalId);
        UIHallPlayerInfo.Show(rival);
        Run();
        Click(Window.Tab.GetTabButton(3)!);
        var honour = (UIHallPlayerInfoHonour)Window.Pages[3];
        Assert.Equal(3, Window.Tab.CurIndex);
        Assert.Equal(1f, LitDan(honour, rival.DanLv), 3);
        // The nine stars set in AddRival, read from the client's data once the profile has loaded.
        Assert.Equal(9u, rival.AchievementStarCnt);

        UIHallPlayerInfo.Show(SelfPlayerInfo.Instance.PlayerInfo);
        Run();
        Assert.Equal(3, Window.Tab.CurIndex);
        Assert.Equal("", Basic.IFSign.Text);
        Assert.Equal(1f, LitDan(honour, SelfPlayerInfo.Instance.PlayerInfo.DanLv), 3);
        // Shows that the earlier highlight was taken back; lighting the new dan alone would leave
        // two of them bright.
        Assert.NotEqual(1f, LitDan(honour, rival.DanLv), 3);

        // The press is made on the parent of the achievement picture, which is the area that
        // reacts. It leaves the profile and opens the achievements.
        Click(honour.ImgAchi.Node.Parent!);
        Assert.False(UIHallPlayerInfo.HasInstance);
        Assert.True(UIHallAchievement.HasInstance);
    }

    [Fact]
    public void ThePortraitWindowListsOwnedPicturesFirstAndMovesTheMarkWhenTheServerAgrees()
    {
        // Gives the account portrait 103 in advance, so the chooser has another usable picture to
        // change to.
        EnterLobby((_, account) => account.HeadPics[103] = 0);
        UIHallPlayerInfo.Show(SelfPlayerInfo.Instance.PlayerInfo);
        Run();
        Click(Basic.ChgPortraitNode.Parent!);
        UIChangePortrait picker = UIChangePortrait.Instance;

        List<uint> ids = [.. picker.Icons.Select(icon => icon.PortraitId)];
        // Counts the usable portraits wherever they stand. If that many at the front are all
        // usable, none can be left further down.
        int owned = picker.Icons.Count(icon => icon.CanUse());
        Assert.True(owned >= 2);
        Assert.All(picker.Icons.Take(owned), icon => Assert.True(icon.CanUse()));
        // Among themselves the owned portraits are sorted by rising id.
        Assert.Equal(ids.Take(owned).Order(), ids.Take(owned));
        Assert.True(picker.Icons.Single(icon => icon.Selected).PortraitId == SelfPlayerInfo.Instance.PlayerInfo.PortraitId);

        UIPortraitIcon face = picker.Icons.Single(icon => icon.PortraitId == 103);
        Click(face.ImgBack);
        Assert.Equal(103u, SelfPlayerInfo.Instance.PlayerInfo.PortraitId);
        Assert.True(face.Selected);
        // The mark alone could be a change on the client, so the account is checked as well.
        Server.Edit(UserId, (_, account) => Assert.Equal(103u, account.HeadPic));

        // A press on a portrait not owned must leave the one in use as it was.
        UIPortraitIcon locked = picker.Icons.First(icon => !icon.CanUse());
        Click(locked.ImgBack);
        Assert.Equal(103u, SelfPlayerInfo.Instance.PlayerInfo.PortraitId);
    }

    // The change of portrait is told within the chooser, on its line over the portraits: the toast stood under it, across its
    // frame and the profile's behind it, and a bubble beside the portrait chosen lay on the two portraits next to it.
    [Theory]
    [InlineData(1280, 720, Localization.Japanese)]
    [InlineData(2340, 1080, Localization.Chinese)]
    [InlineData(1280, 720, Localization.English)]
    public void APortraitChosenIsToldOnTheChoosersLineAndHidesNoPortrait(int width, int height, string language)
    {
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        EnterLobby();
        UIHallPlayerInfo.Show(SelfPlayerInfo.Instance.PlayerInfo);
        Run();
        Click(Basic.ChgPortraitNode.Parent!);
        UIChangePortrait picker = UIChangePortrait.Instance;
        UIPortraitIcon face = picker.Icons.Single(icon => icon.PortraitId == 103);

        Click(face.ImgBack);
        // Long enough for the server's answer and the note, yet short of the time after which the
        // chooser's line changes back.
        Run(seconds: 0.5f);

        Assert.True(face.Selected);
        Assert.Null(Toast);
        // A bubble is allowed but not required. If one is up, it must not touch any of the
        // portraits.
        if (UIPopupTips.HasInstance && UIPopupTips.Instance.ObjItem.ActiveSelf)
        {
            Rect bubble = NotesBubble();
            Assert.All(picker.Icons, icon => Assert.False(icon.ImgBack.RectTransform.WorldRect.Overlaps(bubble), $"the note {bubble} lies on a portrait"));
        }

        Assert.Equal(Words("RoleIconChanged"), picker.TxtHint.Value);
        Rect chooser = picker.Node.FindDescendant("Panel")!.RectTransform.WorldRect;
        Rect line = picker.TxtHint.RectTransform.WorldRect;
        // Both opposite corners inside the panel put the whole line inside it.
        Assert.True(chooser.Contains(line.Min) && chooser.Contains(line.Max), $"The note {line} reaches out of the chooser {chooser}.");
        AssertFits(picker);

        // The line says what it said before once the note has stood its time.
        Run(seconds: UIPopupTips.NoteSeconds);
        Assert.Equal(Words("RoleIconChg_Hint"), picker.TxtHint.Value);
    }

    [Fact]
    public void ALockedPortraitTellsHowToGetItInABubbleOnItsOwnTile()
    {
        EnterLobby();
        UIHallPlayerInfo.Show(SelfPlayerInfo.Instance.PlayerInfo);
        Run();
        Click(Basic.ChgPortraitNode.Parent!);
        UIChangePortrait picker = UIChangePortrait.Instance;
        // Looks for a locked portrait of one given type that no skin brings along, because the
        // note expected below belongs to that case. First throws if the tables hold none.
        UIPortraitIcon shopOnly = picker.Icons.First(icon => !icon.CanUse()
            && ResManager.Instance.GetPlayerHeadPicData(icon.PortraitId) is { Type: (HEADPICGETTYPE)5 }
            && SkinDataMgr.Instance.GetSkinBaseInfoByHeadId(icon.PortraitId) is null);

        Click(shopOnly.ImgBack);
        Run(seconds: 0.2f);

        UIPopupTips tips = UIPopupTips.Instance;
        // The general note stays hidden, so the reason is told in one place, by the tile.
        Assert.False(tips.ObjGen.ActiveSelf);
        Assert.Equal([Words("RIC_Need_GoBuy")], TextsOf(tips.ObjItem));
        Rect bubble = NotesBubble();
        Rect tile = shopOnly.ImgBack.RectTransform.WorldRect;
        // Takes the largest of the four distances between facing edges. Where the rects overlap
        // along both axes all four are negative, so the result is too. A bubble from x = 110
        // beside a tile ending at x = 100, level with it, gives 10.
        float gap = Math.Max(Math.Max(bubble.XMin - tile.XMax, tile.XMin - bubble.XMax), Math.Max(bubble.YMin - tile.YMax, tile.YMin - bubble.YMax));
        // The lower bound refuses a bubble lying on the tile, the upper one a bubble too far off
        // to be seen as belonging to it.
        Assert.InRange(gap, 0, 24);
        AssertFits(tips);
    }

    // The new name's note stood in the middle of the window's foot, away from the pencil pressed.
    [Fact]
    public void ARenameFromTheProfileSaysSoByThePencil()
    {
        EnterLobby();
        Click("Portrait");
        Click(Basic.RenameBtn);
        Type(UIModifyUserName.Instance.Input, "Ann");
        Click("Confirm");

        // The name on the profile behind the dialog must change as well, without the window being
        // opened again.
        Assert.Equal("Ann", Basic.UserName.Value);
        Assert.Equal(Words("CN_Success"), NoteBy(Basic.RenameBtn.Node));
        // The note by the pencil takes the toast's place; showing both would tell the same thing
        // twice.
        Assert.Null(Toast);
    }

    // Another player's pencil stays grey, as only the own name can be changed, and a press on it says so beside it. The
    // bubble stood over the pencil, on half of the window's title.
    [Theory]
    [InlineData(1280, 720, Localization.English)]
    [InlineData(2340, 1080, Localization.English)]
    [InlineData(1280, 720, Localization.Japanese)]
    [InlineData(2340, 1080, Localization.Japanese)]
    public void APressOnTheGreyPencilOfAnotherPlayerSaysThatOnlyTheyRenameThemselves(int width, int height, string language)
    {
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        string rivalId = "";
        EnterLobby((work, _) => rivalId = AddRival(work, seasons: false).Id);
        UIHallPlayerInfo.Show(PlayerInfoManager.Instance.GetOrCreate(rivalId));
        Run();
        Assert.False(Basic.RenameBtn.Interactable);

        Click(Basic.RenameBtn);
        // The bubble has to be still there after three seconds, which leaves the player time to
        // read it.
        Run(seconds: 3);
        UIPopupTips tips = UIPopupTips.Instance;
        Assert.True(UIPopupTips.IsItemOver(Basic.RenameBtn.Node), "The press on the grey pencil says nothing beside it.");
        Assert.Equal([Words("Rename_OwnOnly")], TextsOf(tips.ObjItem));
        AssertFits(tips);
        Rect bubble = NotesBubble();
        // Single requires exactly one title bar outside the tips window, so the overlap check
        // below cannot pass for want of anything to compare.
        Rect title = Assert.Single(new ReachableControls().FindHeadersOutside(tips.Node));
        Assert.False(bubble.Overlaps(title), $"The bubble at {bubble} stands on the title bar at {title}.");
        // The press explains itself and must not open the renaming window as it would on the own
        // profile.
        Assert.False(UIModifyUserName.HasInstance);
    }

    // The plate of no guild reacts to the pointer, so a press says when guilds open, where they are found, or that the other player has none.
    [Fact]
    public void APressOnThePlateOfNoGuildSaysWhenGuildsOpenOrWhereTheyAreFound()
    {
        // Three answers from one plate, in turn: the own account below the opening level, the own
        // account at that level, and another player without a guild.
        string rivalId = "";
        EnterLobby((work, account) =>
        {
            account.Level = 1;
            rivalId = AddRival(work, seasons: false).Id;
        });
        UIHallPlayerInfo.Show(SelfPlayerInfo.Instance.PlayerInfo);
        Run();
        Assert.True(Basic.TxtCorpsEmpty.Node.ActiveSelf);
        Click(Basic.GoCorps);
        Assert.Equal(Words("Corps_OpensAtLevel", CorpsManager.Instance.OpenLevel), PlatesBubble());
        // Makes sure that the level's number really stands in the sentence. The comparison before
        // it would still hold if the text had lost its placeholder.
        Assert.Contains("2", PlatesBubble());
        Run(seconds: 5);
        // The bubble must still stand after five more seconds.
        Assert.Equal(Words("Corps_OpensAtLevel", CorpsManager.Instance.OpenLevel), PlatesBubble());
        Click(Window.Frame.CloseButton);

        // Sets exactly the opening level, so the level itself already counts as open and not just
        // those above it.
        Server.Edit(UserId, (_, account) => account.Level = CorpsManager.Instance.OpenLevel);
        // The level was changed on the server alone; logging in again brings it to the client.
        LogIn();
        UIHallPlayerInfo.Show(SelfPlayerInfo.Instance.PlayerInfo);
        Run();
        Click(Basic.GoCorps);
        Assert.Equal(Words("Corps_FoundInLobby"), PlatesBubble());
        // The plate tells where guilds are found but does not take the player there.
        Assert.False(UIHallCorpsSearch.HasInstance);
        Click(Window.Frame.CloseButton);

        UIHallPlayerInfo.Show(PlayerInfoManager.Instance.GetOrCreate(rivalId));
        Run();
        Click(Basic.GoCorps);
        Assert.Equal(Words("Corps_PlayerNoGuild"), PlatesBubble());
    }

    /// <summary>The words of the bubble that stands under the guild plate, or nothing while none stands there.</summary>
    private string? PlatesBubble()
    {
        // Gives the note time to appear before it is read. Each call therefore moves the clock on
        // a little, also when it is used just to look again.
        Run();
        return NoteBy(Basic.GoCorps);
    }

    /// <summary>
    /// PendingSign holds the text on its way to the server. It has to be emptied when no answer
    /// comes, or the same signature would be taken for one already sent and could not be tried
    /// again.
    /// </summary>
    [Fact]
    public void ASignatureThatTimesOutMayBeSentAgain()
    {
        EnterLobby();
        UIHallPlayerInfo.Show(SelfPlayerInfo.Instance.PlayerInfo);
        Run();

        Basic.OnSignEditEnd("Quiet");
        Assert.Equal("Quiet", Basic.PendingSign);
        // Handing null to the answer's handler plays the timeout without waiting for it. No time
        // has passed since the text was sent, so the real answer has not come in between.
        Basic.OnModifySign(null);
        Assert.Equal("", Basic.PendingSign);
        Assert.Equal(Words("NetworkRequestTimeOut"), Toast);

        Basic.OnSignEditEnd("Quiet");
        Run();
        // The second attempt, with the very same text, goes through to the account.
        Server.Edit(UserId, (_, account) => Assert.Equal("Quiet", account.Sign));
    }

    [Theory]
    [InlineData(Localization.English)]
    [InlineData(Localization.Chinese)]
    [InlineData(Localization.Japanese)]
    public void TheBattleRecordsTeamChallengeIsHeadedWithLastStandsOwnName(string language)
    {
        Localization.Instance.CurrentLanguage = language;
        EnterLobby();

        Click("Portrait");
        Click(Window.Tab.GetTabButton(1)!);

        // The record holds the team challenge's battles, not Boss Hunt's, so it bears the name the lobby and the mode list give it.
        Node head = Window.Pages[1].Node.FindDescendant("PveHead")!;
        // TextsOf gives all the texts under the heading, so a second caption beside the right one
        // fails as well.
        Assert.Equal([Words("GameMode_14")], TextsOf(head));
    }

    /// <summary>
    /// Reads how opaque a dan's picture is; 1 means lit. Levels count from 1 and the list from 0,
    /// so level 1 is DanItems[0], and a level of 0 would be out of range.
    /// </summary>
    private static float LitDan(UIHallPlayerInfoHonour honour, uint danLv) =>
        honour.DanItems[(int)danLv - 1].Find("i_dan")!.GetComponent<Image>()!.Color.A;

    /// <summary>
    /// Builds the second player within a running server edit, and the caller keeps the id. The
    /// figures are chosen for easy checking: 12 of 30 battles won is 40%, and 1500 MMR stands well
    /// apart from an account at 0.
    /// </summary>
    private static Account AddRival(HallWork work, bool seasons, string sign = "<b>bold</b> words")
    {
        Account rival = work.Hall.CreateAccount(work, deviceId: "rival");
        NamingFeature.SetName(work, rival, "Rival");
        rival.Sign = sign;
        rival.Achievements.Star = 9;
        rival.Stat.CompetitionCnt = 30;
        rival.Stat.CompetitionWinCnt = 12;
        rival.Stat.RoleCnt = 7;
        rival.Stat.MMR = 1500;
        rival.Stat.CurSeason = 3;
        // Without the records the current season is still 3, which gives the case of a player who
        // is in a season but has nothing to show for it.
        if (seasons)
        {
            // Season 2 is left out on purpose of the browsing test, which expects to pass from 3
            // to 1 in one step.
            rival.Stat.SeasonInfo[1] = new CSDTRankSeasonInfo { CompetitionCnt = 40, CompetitionWinCnt = 22, MaxMMR = 310 };
            rival.Stat.SeasonInfo[3] = new CSDTRankSeasonInfo { CompetitionCnt = 18, CompetitionWinCnt = 11, MaxMMR = 560 };
        }

        return rival;
    }
}
