/*
 * Exercises the windows, cells and rows that show a battle's outcome by feeding them hand-built
 * records and reading back what their nodes show. A typical test enters the lobby, fills a
 * BattleEvalData, calls Compute, shows a result window, and runs the clock before it clicks or
 * asserts. Tests of a single cell or row skip the window and hang it on the CellShowcase screen
 * instead. Language and screen size, where a test sets them, come before EnterLobby, and accounts
 * that must exist on the server are made in its callback. Follow, blacklist and report presses go
 * through to the test server, so their effects are read from SelfPlayerInfo after the clock has
 * run.
 */
using Msg;
using Tussle.Battle.Kernel;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Hub;
using Tussle.Client.Lobby.Report;
using Tussle.Client.Lobby.Results;
using Tussle.Data.Player;
using Tussle.Data.Roles;
using static Tussle.Client.Tests.Lobby.Results.ResultRecords;
using RoleData = Tussle.Data.Roles.RoleData;

namespace Tussle.Client.Tests.Lobby.Results;

/// <summary>The results of a battle: the melee placings, the cells and rows of the players, their menus and the opening.</summary>
public sealed class ResultTests : LobbyTest
{
    /// <summary>
    /// Looked up on each use instead of kept in a field, so a test reads the instance of that
    /// moment, after EnterLobby and after the server's answers.
    /// </summary>
    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    /// <summary>
    /// In a custom battle a computer gets the language's one word for a computer, whatever name the
    /// server sent. In ModeMain the server's name is translated when it is a known one, in either
    /// language, and otherwise kept: "あざみ" becomes "蓟花", while "Rocky" stays.
    /// </summary>
    [Theory]
    [InlineData(PVPMODE.Custom, "Pickles", "电脑")]
    [InlineData(PVPMODE.Custom, "あざみ", "电脑")]
    [InlineData(PVPMODE.ModeMain, "Rocky", "Rocky")]
    [InlineData(PVPMODE.ModeMain, "あざみ", "蓟花")]
    [InlineData(PVPMODE.ModeMain, "Pickles", "泡菜")]
    public void ComputersAreNamedInThePlayersLanguageAndHumansKeepTheirNames(PVPMODE mode, string serversName, string shownName)
    {
        // Set before From runs, because the names are already replaced in the record that From
        // returns; no window takes part in this test.
        Localization.Instance.CurrentLanguage = Localization.Chinese;
        // The ids decide who is a computer: "me" and "mate" lack the "AI" prefix. The human called
        // "Computer" therefore shows that a name alone does not get a player renamed.
        CSNtfPvpStatus status = new()
        {
            Mode = mode,
            CampResult = new() { Camp = { Camp(WINTYPE.Win, Player("me", "Computer"), Player("mate", "うどん"), Player("AI_2", serversName)) } },
        };

        BattleEvalData data = BattleEvalData.From(status);

        // Comparing the whole list also holds the players to the order in which the server sent
        // them.
        Assert.Equal(["Computer", "うどん", shownName], data.TeamResult[0].PlayerStat.Select(player => player.UsrName));
    }

    /// <summary>
    /// The winners are half the camps, rounded down: 8 gives 4, 5 gives 2, and a lone camp gives 0.
    /// The last case adds an empty camp to 7, and since that one counts too, half of 8 makes 4
    /// winners where 7 alone would make 3.
    /// </summary>
    [Theory]
    [InlineData(8, false, 4)]
    [InlineData(5, false, 2)]
    [InlineData(1, false, 0)]
    [InlineData(7, true, 4)]
    public void TheFirstHalfOfTheMeleePlacingsWinInTheServersOrder(int camps, bool emptyCamp, int winners)
    {
        EnterLobby();
        BattleEvalData data = new();
        for (int camp = 0; camp < camps; camp++)
        {
            // The server lists the camps by number, not by placing.
            uint placing = (uint)((camp * 3) % camps);
            // Placings start at 0, and each camp gets its own because 3 shares no factor with the
            // counts used. With 8 camps they run 0, 3, 6, 1, 4, 7, 2, 5. A count divisible by 3
            // would give several camps the same placing.
            data.TeamResult.Add(new CSDTCampData { Rank = placing, PlayerStat = { Player($"9{camp}", $"Camp{camp}") } });
        }

        if (emptyCamp)
        {
            // This camp takes the last placing and has no player, so it raises the number of camps
            // without adding a cell to the window.
            data.TeamResult.Add(new CSDTCampData { Rank = (uint)camps });
        }

        UIBattleResultMelee window = UIBattleResultMelee.ShowPopup();
        window.InitResult(data);
        Run();

        List<PlayerScoreRankResultItem> cells = window.PlayerItemRoot.GetComponentsInChildren<PlayerScoreRankResultItem>();
        // The cells stand in the order of TeamResult, not by placing. The loop below relies on
        // this when it takes a cell's index as its camp's index.
        Assert.Equal([.. Enumerable.Range(0, camps).Select(camp => $"Camp{camp}")], cells.Select(cell => cell.Name.Value));
        Assert.Equal(winners, cells.Count(cell => cell.Win.ActiveSelf && !cell.Lose.ActiveSelf));
        foreach (PlayerScoreRankResultItem cell in cells)
        {
            // Rank counts from 0 and the cell shows places from 1, hence the added one.
            int placing = (int)data.TeamResult[cells.IndexOf(cell)].Rank + 1;
            Assert.Equal(placing <= winners, cell.Win.ActiveSelf);
            // A winner's place is told by its background picture, so its number stays blank; a
            // loser shows the number on the shared losing background.
            Assert.Equal(cell.Win.ActiveSelf ? "" : $"{placing}", cell.Rank.Value);
            // Places beyond the last winning picture reuse it. With three pictures, for example,
            // place 4 would take index Min(4, 3) - 1 = 2.
            Assert.Same(cell.Win.ActiveSelf ? cell.RankBgWin[Math.Min(placing, cell.RankBgWin.Length) - 1] : cell.RankBgLose, cell.RankBg.Sprite);
        }

        // Continue is reachable once the cells stand, and pressing it closes the window for good,
        // not merely hides it.
        Assert.True(window.ContinueNode.ActiveSelf);
        AssertFits(window);
        Click(window.ContinueNode);
        Assert.False(UIBattleResultMelee.HasInstance);
    }

    [Fact]
    public void AResultCellFollowsOncePerEightSecondsAndHidesItsButtonOnSuccess()
    {
        string friend = "";
        // The callback makes the account while the lobby is being entered and hands its id out
        // through the captured variable, so the cells that need the id are built only afterwards.
        EnterLobby((work, account) => friend = Server.Hall.CreateAccount(work, "Friend").Id);
        CellShowcase screen = Templates.Build<CellShowcase>();
        screen.Node.SetParent(null);
        PlayerKdaResultItem known = PlayerKdaResultItem.Create(screen.Cells, usePool: false)!;
        PlayerKdaResultItem stranger = PlayerKdaResultItem.Create(screen.Cells, usePool: false)!;
        known.Init(Player(friend, "Friend"), mvp: false, selfCamp: true, 0, WINTYPE.Win);
        // No account has the id "nobody", so following this player is refused, which gives the
        // failing case beside the friend's successful one.
        stranger.Init(Player("nobody", "Ghost"), mvp: false, selfCamp: true, 1, WINTYPE.Win);
        Run();

        // A refused follow is told by a toast and leaves the button visible but switched off until
        // the wait is over.
        Click(stranger.FollowBtn);
        Assert.NotNull(Toast);
        Assert.False(stranger.FollowBtn.GetComponent<Button>()!.Interactable);
        Run(7);
        Assert.False(stranger.FollowBtn.GetComponent<Button>()!.Interactable);
        // Together with the 7 seconds before it this makes 8.2, just past the eight-second wait;
        // the check at 7 shows that the button did not come back early.
        Run(1.2f);
        Assert.True(stranger.FollowBtn.GetComponent<Button>()!.Interactable);

        Click(known.FollowBtn);
        Assert.False(known.FollowBtn.ActiveSelf);
        Assert.Contains(friend, Self.FollowList);
        // The friend's answer must hide the friend's button alone, although another cell that has
        // sent a request is on the screen as well.
        Assert.True(stranger.FollowBtn.ActiveSelf);
    }

    [Fact]
    public void AResultRowFollowsOncePerEightSecondsAndOnlyOtherPeopleCanBeFollowed()
    {
        string friend = "";
        EnterLobby((work, account) => friend = Server.Hall.CreateAccount(work, "Friend").Id);
        CellShowcase screen = Templates.Build<CellShowcase>();
        screen.Node.SetParent(null);
        UIBattleResultItem[] rows = [.. Enumerable.Range(0, 4).Select(_ => Templates.Build<UIBattleResultItem>())];
        Array.ForEach(rows, row => row.Node.SetParent(screen.Cells));
        (UIBattleResultItem own, UIBattleResultItem robot, UIBattleResultItem known, UIBattleResultItem stranger) = (rows[0], rows[1], rows[2], rows[3]);
        // The four rows cover the cases that decide on the follow button: the player's own id, a
        // computer's id, an account that can be followed and an id the server does not know.
        own.SetShowData(Player(Self.UserId, "Me"), selfCamp: true, 0, 0, null);
        robot.SetShowData(Player("AI7", "Robot"), selfCamp: false, 0, 1, null);
        known.SetShowData(Player(friend, "Friend"), selfCamp: false, 0, 2, null);
        stranger.SetShowData(Player("nobody", "Ghost"), selfCamp: false, 0, 3, null);
        Run();
        // Nobody can follow themselves or a computer, so these two rows have no button at all,
        // rather than one that is switched off.
        Assert.False(own.BtnFollow.Node.ActiveSelf || robot.BtnFollow.Node.ActiveSelf);
        // The overview tells who played and at what rank; the figures, with their headings, are the details' own.
        Assert.Equal(
            [stranger.TxtLv, stranger.TxtName, stranger.TxtDan], stranger.Node.GetComponentsInChildren<Text>().Where(text => text.Value.Length > 0));
        Assert.NotNull(stranger.ImgDan.Sprite);
        // The head's backing tells the player's own row from an enemy's. The robot was passed with
        // selfCamp false, so it wears the enemy's.
        Assert.Same(own.SprHBSelf, own.ImgHeadBack.Sprite);
        Assert.Same(robot.SprHBEnemy, robot.ImgHeadBack.Sprite);

        Click(stranger.BtnFollow);
        Assert.NotNull(Toast);
        Assert.False(stranger.BtnFollow.Interactable);
        // The same eight-second wait as in the result cell: still off after 7 seconds, and on
        // again after 8.2.
        Run(7);
        Assert.False(stranger.BtnFollow.Interactable);
        Run(1.2f);
        Assert.True(stranger.BtnFollow.Interactable);

        Click(known.BtnFollow);
        Assert.False(known.BtnFollow.Node.ActiveSelf);
        // The button is hidden on success, so the note is attached to the rank's picture in the
        // same row instead.
        Assert.True(UIPopupTips.IsItemOver(known.ImgDan.Node));
        Assert.Contains(friend, Self.FollowList);
        Assert.True(stranger.BtnFollow.Node.ActiveSelf);

        // Once the row is marked as accused, a follow press does nothing. A press that was sent
        // would switch the button off for eight seconds, so a button still on is the sign that
        // none went out.
        stranger.SetAccuse(bAccuse: true, bBlacklist: false);
        stranger.OnClilckFollow();
        Assert.True(stranger.BtnFollow.Interactable);
    }

    /// <summary>
    /// The outcome is the own camp's. An own cell shows it as it is and an enemy's cell turns it
    /// round, so a win gives the enemy's MVP the losing badge; a draw looks the same from both
    /// sides.
    /// </summary>
    [Theory]
    [InlineData(WINTYPE.Win, "MvpWin", "MvpFail", "MvpWin")]
    [InlineData(WINTYPE.Fail, "MvpFail", "MvpWin", "MvpFail")]
    [InlineData(WINTYPE.Draw, "MvpDraw", "MvpDraw", "MvpDraw")]
    public void TheMvpBadgeTellsTheBattleFromTheSideOfTheCell(WINTYPE outcome, string own, string enemy, string model)
    {
        EnterLobby();
        CellShowcase screen = Templates.Build<CellShowcase>();
        screen.Node.SetParent(null);
        CSDTPvpPlayerStat self = Player(Self.UserId, "Player");
        // Scores are kept in tenths, so 7 is shown as "0.7" further down.
        self.Score = 7;
        PlayerKdaResultItem ownCell = PlayerKdaResultItem.Create(screen.Cells, usePool: false)!;
        PlayerKdaResultEnemyItem enemyCell = PlayerKdaResultEnemyItem.Create(screen.Cells, usePool: false)!;
        PlayerKdaResultItemExt modelCell = PlayerKdaResultItemExt.Create(screen.Cells, usePool: false)!;
        ownCell.Init(self, mvp: true, selfCamp: true, 0, outcome);
        enemyCell.Init(Player("AI_1", "Robot"), mvp: true, selfCamp: false, 0, outcome);
        // Built with mvp false on purpose: the cell still sets the picture of its badge, but keeps
        // the badge hidden, and the asserts check both.
        modelCell.Init(Player("AI_2", "Robot"), mvp: false, selfCamp: true, 0, outcome);
        Run();

        Assert.Equal(Kit.Art($"UI/Results/{own}"), BadgeOf(ownCell.Mvp));
        Assert.Equal(Kit.Art($"UI/Results/{enemy}"), BadgeOf(enemyCell.Mvp));
        Assert.Equal(Kit.Art($"UI/Results/{model}"), BadgeOf(modelCell.Mvp));
        Assert.False(modelCell.Mvp.ActiveSelf);
        Assert.Equal("0.7", ownCell.Figures.Score.Value);
        // The player's own name is picked out in pure green, and the own cell offers no follow
        // button.
        Assert.Equal(new Color(0, 1, 0, 1), ownCell.Figures.Name.Color);
        Assert.False(ownCell.FollowBtn.ActiveSelf);

        // Only the cell with the role model knows robots.
        Assert.True(enemyCell.FollowBtn.ActiveSelf);
        Assert.False(modelCell.FollowBtn.ActiveSelf);
    }

    [Fact]
    public void ARoleIconFillsItsBarOnceForEachLevelAndReportsTheEndOnce()
    {
        // Entering the lobby comes first because the role taken from RoleDataMgr is the record
        // whose level and experience are read at the end.
        EnterLobby();
        CellShowcase screen = Templates.Build<CellShowcase>();
        screen.Node.SetParent(null);
        RoleData role = RoleDataMgr.Instance.GetAllRoleDatas()[0];
        List<int> events = [];
        UIBattleRoleIcon rising = UIBattleRoleIcon.Create(screen.Cells, usePool: false)!;
        // Lvl is the number of levels gained, not the level reached: from rolePreLv 1, gaining 2
        // ends at level 3, with LeftExp 7 as the experience within that level.
        rising.Initialize(new() { Id = role.ID, AwardExp = 90, Lvl = 2, LeftExp = 7 }, (kind, _, _) => events.Add(kind), 0, rolePreLv: 1);
        Assert.Equal("1", rising.TxtLv.Value);
        // Initialize only sets the starting state, level 1; the bar begins to fill, and events
        // begin to arrive, with this call.
        rising.ShowExpChange();
        // Long enough for the first bar to fill and not the second, so exactly one gain has been
        // reported and the level shown has moved by one.
        Run(1.6f);
        Assert.Equal([UIBattleRoleIcon.LevelGained], events);
        Assert.Equal("2", rising.TxtLv.Value);
        Run(5);

        // One event for each level and then a single end, in that order. A listener that waits for
        // Finished can rely on having heard of the gains before it.
        Assert.Equal([UIBattleRoleIcon.LevelGained, UIBattleRoleIcon.LevelGained, UIBattleRoleIcon.Finished], events);
        // The role held by RoleDataMgr itself ends at the new level and experience, not just the
        // texts of the icon.
        Assert.Equal((3u, 7u), (role.Lv, role.Exp));
        Assert.Equal(Words("BA_Role_Up_Pro"), rising.TxtPro.Value);

        List<int> missing = [];
        UIBattleRoleIcon unknown = UIBattleRoleIcon.Create(screen.Cells, usePool: false)!;
        // Role 999 is not found, so there is no bar to fill. The icon still reports Finished, and
        // soon, so whoever counts finished icons is not left waiting for this one.
        unknown.Initialize(new() { Id = 999, AwardExp = 5 }, (kind, _, _) => missing.Add(kind), 1, rolePreLv: 1);
        unknown.ShowExpChange();
        Run(0.2f);
        Assert.Equal([UIBattleRoleIcon.Finished], missing);
        Assert.True(unknown.TxtHaveNo.Node.ActiveSelf);
        Assert.False(unknown.TxtExp.Node.ActiveSelf);
    }

    [Fact]
    public void ThePlayerMenusOfferReportOnceAndFollowOnlyInTheDetails()
    {
        string rival = "";
        EnterLobby((work, account) => rival = Server.Hall.CreateAccount(work, "Rival").Id);
        // The order matters for the row numbers used below: the own camp's rows come first, so 0
        // is the player, 1 the robot and 2 the rival.
        CSDTPvpPlayerStat self = Player(Self.UserId, "Player");
        BattleEvalData data = new()
        {
            BattleId = 77,
            Mode = PVPMODE.Normal,
            TeamResult = [Camp(WINTYPE.Win, self, Player("AI_3", "Robot")), Camp(WINTYPE.Fail, Player(rival, "Rival"))],
        };
        data.Compute();
        UIBattleResultTeam window = ShowTeamResult(data);
        // The opening has to play out first, since the details do not open while it is still
        // running.
        Run(4);

        // GetPlayerStat finds the player by id across both camps and returns the record's own
        // object, not a copy.
        Assert.Same(data.TeamResult[1].PlayerStat[0], window.GetPlayerStat(rival));
        Assert.Equal((true, false), (window.IsSelfCamp(Self.UserId), window.IsSelfCamp(rival)));
        // No player here was given any title, so there is none to return.
        Assert.Null(window.GetOtherTitlePlayerStat());

        // Neither the own row nor a robot's opens a menu.
        foreach (int row in new[] { 0, 1 })
        {
            Click(window.Players[row].Node);
            Assert.False(window.ObjOptionMask.ActiveSelf || window.ObjOptionBase.ActiveSelf || window.ObjOptionDetail.ActiveSelf);
        }

        Click(window.Players[2].Node);
        // The overview's menu leaves out Follow, because an overview row already has its own
        // button for that.
        Assert.Equal((true, false, true, true), (window.ObjOptionBase.ActiveSelf, window.ObjOBFollow.ActiveSelf, window.ObjOBReport.ActiveSelf, window.ObjOBBlacklist.ActiveSelf));
        // The menu opens level with the row pressed, so its height is compared with that row's,
        // give or take a hundredth.
        Assert.Equal(window.Players[2].Node.Position.Y, window.ObjOptionBase.Position.Y, 0.01f);
        Click(window.ObjOptionMask);
        Assert.False(window.ObjOptionBase.ActiveSelf || window.ObjOptionMask.ActiveSelf);

        Click(window.BtnDetail.Node);
        Run(1);
        // The details have their own rows and a menu of their own, in the same player order as the
        // overview.
        Click(window.Detail.Players[2].Node);
        Assert.Equal((true, true, true, true), (window.ObjOptionDetail.ActiveSelf, window.ObjODFollow.ActiveSelf, window.ObjODReport.ActiveSelf, window.ObjODBlacklist.ActiveSelf));
        Click(window.ObjODFollow);
        Run(1);
        Assert.Contains(rival, Self.FollowList);

        // The menu goes with its entry, but the cover stays until it is clicked itself.
        Assert.Equal((false, true), (window.ObjOptionDetail.ActiveSelf, window.ObjOptionMask.ActiveSelf));
        // With the cover still up the rows beneath cannot be reached, so each further choice in
        // this test first clicks the cover away.
        Assert.False(Driver.CanReach(window.Detail.Players[2].Node.Path));
        Click(window.ObjOptionMask);
        Assert.False(window.ObjOptionDetail.ActiveSelf || window.ObjOptionMask.ActiveSelf);

        Click(window.Detail.Players[2].Node);
        // The menu is worked out anew at each opening: a player who is now followed is no longer
        // offered Follow, while Blacklist remains.
        Assert.Equal((false, true), (window.ObjODFollow.ActiveSelf, window.ObjODBlacklist.ActiveSelf));
        Click(window.ObjODBlacklist);
        Run(1);
        Assert.Contains(rival, Self.Blacklist);
        Click(window.ObjOptionMask);

        // Reported once from this window, the player is not offered for a report again.
        Click(window.Detail.Players[2].Node);
        // With the rival followed and blacklisted, Report is the one entry left.
        Assert.Equal((false, true, false), (window.ObjODFollow.ActiveSelf, window.ObjODReport.ActiveSelf, window.ObjODBlacklist.ActiveSelf));
        Click(window.ObjODReport);
        UIHallReport report = UIHallReport.Instance;
        // The report window is opened for the player whose menu it was, and it closes after the
        // report is sent.
        Assert.Equal("Rival", report.TxtName.Value);
        Click(report.Togs[0].Tog);
        Click(report.BtnReport);
        Run(1);
        Assert.False(UIHallReport.HasInstance);
        Click(window.ObjOptionMask);
        // The row's callback is called directly. Follow, blacklist and report have all been used,
        // so there is nothing left to offer, and neither an empty menu nor its cover may open.
        window.OnClickPlayerCallbackDetail(data.TeamResult[1].PlayerStat[0], window.Detail.Players[2].Node);
        Assert.False(window.ObjOptionDetail.ActiveSelf || window.ObjOptionMask.ActiveSelf);
    }

    [Theory]
    [InlineData(PVPMODE.Normal, "Only Ranked battles give ranked medals, every day")]
    [InlineData(PVPMODE.Custom, "Custom battles give no gold, experience or medals, but count among the battles that unlock features.")]
    public void TheMedalPromptSaysThatACustomBattlePaysNothing(PVPMODE mode, string prompt)
    {
        EnterLobby();
        BattleEvalData data = new()
        {
            Mode = mode,
            TeamResult = [Camp(WINTYPE.Win, Player(Self.UserId, "Player")), Camp(WINTYPE.Fail, Player("902", "Rival"))],
        };
        data.Compute();
        // This test presses nothing, so it shows the window directly and leaves the lobby's main
        // screen as it is.
        UIBattleResultTeam window = UIBattleResultTeam.ShowPopup();
        window.InitResult(data);
        Run(4);

        // A custom room's battle goes straight back to the room, so this line is all that tells of its awards.
        Assert.True(window.ObjMedalPrompt.ActiveInHierarchy);
        // Only the beginning is compared, so the prompt may go on after these words.
        Assert.StartsWith(prompt, window.TxtMedalPrompt.Value);
    }

    // A ranked win read "+0" on the badge while the rank panel after it gave +30: the badge counts the rank score the battle
    // gave, its streak and MVP additions included; other battles give none.
    [Theory]
    [InlineData(PVPMODE.ModeRank, WINTYPE.Win, 30, 10u, 5u, "+45")]
    [InlineData(PVPMODE.ModeRank, WINTYPE.Win, 30, 0u, 0u, "+30")]
    [InlineData(PVPMODE.ModeRank, WINTYPE.Fail, -15, 0u, 0u, "-15")]
    [InlineData(PVPMODE.ModeRank, WINTYPE.Fail, 0, 0u, 0u, "0")]
    [InlineData(PVPMODE.Normal, WINTYPE.Win, 0, 0u, 0u, "+0")]
    public void TheMedalBadgeCountsTheRankScoreThatARankedBattleGave(
        PVPMODE mode, WINTYPE outcome, int change, uint streak, uint mvp, string shown)
    {
        EnterLobby();
        // The opposing camp gets the opposite result, so the record describes a battle that one
        // side won.
        WINTYPE other = outcome == WINTYPE.Win ? WINTYPE.Fail : WINTYPE.Win;
        BattleEvalData data = new()
        {
            Mode = mode,
            MMRChgValue = change,
            MMRDanAdd = streak,
            MMRAppAwd = mvp,
            TeamResult = [Camp(outcome, Player(Self.UserId, "Player")), Camp(other, Player("902", "Rival"))],
        };
        data.Compute();
        UIBattleResultTeam window = ShowTeamResult(data);
        Run(4);

        // The badge adds up the change, the streak and the MVP award: 30 + 10 + 5 reads "+45". A
        // ranked loss that costs nothing reads a bare "0", while a win without rank score reads
        // "+0".
        Assert.Equal(shown, window.TxtMedalCount.Value);
        Assert.True(window.BtnMedal.Node.ActiveInHierarchy);
    }

    // The badge counts ranked medals and the awards after it count the pass's: a player who saw one picture on both read "+0"
    // and "+30" as one figure contradicting itself.
    [Fact]
    public void TheRankedMedalBadgeWearsAnotherPictureThanThePassMedalsOfTheAwards()
    {
        EnterLobby();
        BattleEvalData data = new() { TeamResult = [Camp(WINTYPE.Win, Player(Self.UserId, "Player")), Camp(WINTYPE.Fail, Player("902", "Rival"))] };
        data.Compute();
        UIBattleResultTeam window = UIBattleResultTeam.ShowPopup();
        window.InitResult(data);
        Run(4);

        // An image without a sprite yields null here, which matches neither name below, so such
        // images do not disturb the check.
        var pictures = window.BtnMedal.Node.GetComponentsInChildren<Image>().Select(image => image.Sprite?.Name).ToList();
        Assert.Contains(Tussle.Client.Widgets.Kit.Art("Trophy").Name, pictures);
        Assert.DoesNotContain(Tussle.Client.Widgets.Kit.TokenArt(ITEMTYPE.Medal)!.Name, pictures);
        // Called directly rather than clicked, because the lobby's main screen was not hidden here
        // and its buttons could take the press.
        window.OnClickMedal();
        Run(0.5f);
        Assert.Contains(Words("BA_Role_Medal_Title"), TextsOf(UIPopupTips.Instance));
    }

    [Fact]
    public void ACustomBattleOffersNoReport()
    {
        EnterLobby();
        BattleEvalData data = new()
        {
            Mode = PVPMODE.Custom,
            TeamResult = [Camp(WINTYPE.Win, Player(Self.UserId, "Player")), Camp(WINTYPE.Fail, Player("902", "Rival"))],
        };
        data.Compute();
        UIBattleResultTeam window = ShowTeamResult(data);
        Run(4);

        // With one player in each camp, row 1 is the rival's. The menu still opens in a custom
        // battle; just its Report entry is missing.
        Click(window.Players[1].Node);
        Assert.Equal((true, false, true), (window.ObjOptionBase.ActiveSelf, window.ObjOBReport.ActiveSelf, window.ObjOBBlacklist.ActiveSelf));
    }

    [Fact]
    public void ATitlesLargeFigureIsWrittenWithThousandsSeparators()
    {
        EnterLobby();
        CSDTPvpPlayerStat self = Player(Self.UserId, "IcyMoonFinch");
        // Each entry pairs a title's id with its figure. Title 1 marks the MVP and fills no title
        // slot, so the slots show the two that follow.
        self.TitleIds.Add(1, 1);
        self.TitleIds.Add(4, 13885);
        self.TitleIds.Add(3, 940);
        BattleEvalData data = new() { TeamResult = [Camp(WINTYPE.Win, self), Camp(WINTYPE.Fail, Player("902", "Rival"))] };
        data.Compute();
        UIBattleResultTeam window = ShowTeamResult(data);

        Run(4);

        // The slots keep the order in which the titles were added, 4 before 3, not the order of
        // their ids. The separator appears from a thousand up, so 940 stays plain.
        Assert.Equal(["13,885 damage taken", "940 damage to players"], window.Titles.Select(slot => slot.TxtDes.Value));
    }

    [Fact]
    public void TheOpeningShowsAnEnemyMvpAndTwoTitlesInTheOrderReceivedAndOnlyThenLetsTheDetailsOpen()
    {
        EnterLobby();
        CSDTPvpPlayerStat self = Player(Self.UserId, "IcyMoonFinch");
        CSDTPvpPlayerStat rival = Player("902", "Rival");
        rival.TitleIds.Add(1, 1);
        rival.TitleIds.Add(7, 3);
        rival.TitleIds.Add(9, 1);
        // Names as long as generated ones are shown whole.
        CSDTPvpPlayerStat mate = Player("901", "SirMintNewt");
        // This title comes after the rival's two and there are two slots, so it is not shown.
        mate.TitleIds.Add(8, 5);
        BattleEvalData data = new() { TeamResult = [Camp(WINTYPE.Fail, rival), Camp(WINTYPE.Win, self, mate)] };
        data.Compute();
        UIBattleResultTeam window = ShowTeamResult(data);

        // Pressed while the opening still runs, this must change nothing: the overview stays up,
        // the details stay closed and Continue is not offered yet.
        window.OnClickShowDetail(true);
        Assert.Equal((true, false, true), (window.ObjGen.ActiveSelf, window.Detail.Node.ActiveSelf, window.BtnDetail.Node.ActiveSelf));
        Assert.False(window.ContinueNode.ActiveSelf);
        Run(4);

        // The own camp is listed first although the record holds it second and each camp keeps its
        // own order.
        Assert.Equal(["IcyMoonFinch", "SirMintNewt", "Rival"], window.Players[..3].Select(row => row.TxtName.Value));
        Assert.Equal("Rival", window.TxtMvpName.Value);
        // The MVP belongs to the other camp, so the backing is the enemy's; the MVP may come from
        // the losing side.
        Assert.Same(window.SprMBEnemy, window.ImgMvpBack.Sprite);
        Assert.Same(window.SprMVPBg[0], window.ImgMVPBg.Sprite);
        Assert.All(window.ImgMVPBgLR, side => Assert.Same(window.SprMVPBgLR[0], side.Sprite));
        Assert.Equal(["Rival", "Rival"], window.Titles.Select(slot => slot.TxtName.Value));
        Assert.Equal(PlayerTitleMgr.GetTitleBase(9)!.BaseData.Name, window.Titles[1].TxtTitle.Value);
        // The description follows the figure's number: a 3 takes the plural and a 1 the singular.
        Assert.Equal(["3 ultimates used", "1 solo knockout"], window.Titles.Select(slot => slot.TxtDes.Value));
        Assert.Same(window.Titles[0].SprTBEnemy, window.Titles[0].ImgTBack.Sprite);
        Assert.Null(window.Titles[0].PSFri);
        // Counts the slots that were filled, not the titles received, which were three besides the
        // MVP's.
        Assert.Equal(2, window.AniEvent.TitleCnt);

        Click(window.BtnDetail.Node);
        // The overview is put away by scaling it to zero, so its scale has to be read to tell that
        // it is gone.
        Assert.Equal((Vector3.Zero, true), (window.ObjGen.LocalScale, window.Detail.Node.ActiveSelf));
        Assert.False(window.PSFirst!.ActiveSelf);
        Click(window.ContinueNode);
        // Going on from the details is noted in the battle's record, which outlives the window.
        Assert.True(data.IsDetailSkip);
    }

    [Fact]
    public void ATitleMissingFromTheTableTakesNoSlot()
    {
        EnterLobby();
        CSDTPvpPlayerStat self = Player(Self.UserId, "Player");
        self.TitleIds.Add(1, 1);
        CSDTPvpPlayerStat mate = Player("901", "Mate");
        // No title 999 exists in the table. It is passed over without leaving a gap, so title 2
        // moves up into the first slot and the second shows as empty.
        mate.TitleIds.Add(999, 4);
        mate.TitleIds.Add(2, 5);
        BattleEvalData data = new() { TeamResult = [Camp(WINTYPE.Win, self, mate), Camp(WINTYPE.Fail, Player("902", "Rival"))] };
        data.Compute();
        UIBattleResultTeam window = UIBattleResultTeam.ShowPopup();
        window.InitResult(data);
        Run(4);

        Assert.Equal("Player", window.TxtMvpName.Value);
        Assert.Equal("Mate", window.Titles[0].TxtName.Value);
        Assert.True(window.Titles[0].ObjTitle.ActiveSelf);
        Assert.True(window.Titles[1].ObjEmpty.ActiveSelf);
        // The count leaves out the title passed over, so it agrees with the one slot that is
        // filled.
        Assert.Equal(1, window.AniEvent.TitleCnt);
        Assert.True(window.ObjShareNode.ActiveSelf);

        Assert.Equal("+0", window.TxtMedalCount.Value);
        Assert.True(window.ObjMedalPrompt.ActiveSelf);
        foreach ((int medals, string shown) in new[] { (2, "+2"), (0, "0"), (-3, "-3") })
        {
            // Setting the value rewrites the text at once. Above zero it gets a plus sign; zero
            // set this way reads "0", unlike the "+0" that the win showed at first.
            window.TmpMedalValue = medals;
            Assert.Equal(shown, window.TxtMedalCount.Value);
        }
    }

    // Share on the results opens the share window over them, and its buttons take the presses: the player is told that the
    // card cannot be sent on (here the harness cannot capture it either), over the button pressed and within the card's
    // width rather than in a toast at the window's top, the card between them.
    [Theory]
    [InlineData(Localization.English, 1280, 720)]
    [InlineData(Localization.Japanese, 2340, 1080)]
    public void ShareOnTheResultsOpensTheShareWindowOverThem(string language, int width, int height)
    {
        // Language and size are set before the lobby is entered, so the windows are built and laid
        // out with them.
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        EnterLobby();
        BattleEvalData data = new() { TeamResult = [Camp(WINTYPE.Win, Player(Self.UserId, "Player")), Camp(WINTYPE.Fail, Player("902", "Rival"))] };
        data.Compute();
        UIBattleResultTeam window = ShowTeamResult(data);
        Run(4);

        Click(window.ObjShareNode);
        Run(1);
        Assert.True(UIShare.HasInstance);
        Node button = UIShare.Instance.shareBattle.ObjWeChat;
        Click(button);
        Run(0.5f);
        string[] saysSo = [Words("Share_Unavailable"), Words("Share_Failed")];
        Assert.Null(Toast);
        Assert.True(UIPopupTips.IsItemOver(button));
        // Either message will do, as the reason why the card cannot be sent may differ, but there
        // must be exactly one text in the note.
        Assert.Contains(Assert.Single(TextsOf(UIPopupTips.Instance.ObjItem)), saysSo);
        Rect note = NotesBubble();
        Rect pressed = button.RectTransform.WorldRect;
        // Near but not on top: the note has to touch the button's rectangle once that is widened
        // by Space.Large, yet must not touch the rectangle itself.
        Assert.True(note.Overlaps(pressed.Inflate(Space.Large)), $"The note {note} stands away from the button {pressed}.");
        Assert.False(note.Overlaps(pressed), $"The note {note} covers the button {pressed}.");
        Rect card = UIShare.Instance.shareBattle.RIBack.RectTransform.WorldRect;
        // Half a unit of slack on each side keeps rounding in the layout from failing the check.
        Assert.True(note.XMin >= card.XMin - 0.5f && note.XMax <= card.XMax + 0.5f, $"The note {note} runs past the card {card}.");
    }

    [Fact]
    public void AResultWithoutTheOwnPlayerStillLeadsOnButOffersNoShare()
    {
        EnterLobby();
        BattleEvalData data = new() { TeamResult = [Camp(WINTYPE.Win, Player("901", "Mate")), Camp(WINTYPE.Fail, Player("902", "Rival"))] };
        data.Compute();
        UIBattleResultTeam window = ShowTeamResult(data);
        Run(4);

        // Without the own player there is no side to judge from, so none of the three outcome
        // banners is shown.
        Assert.False(window.WinNode.ActiveSelf || window.LoseNode.ActiveSelf || window.DrawNode.ActiveSelf);
        Assert.False(window.ObjShareNode.ActiveSelf);
        // Calling the handler directly shows that it refuses by itself and does not depend on the
        // hidden button. Continue must still work, or the player would be stuck here.
        window.OnClickShare();
        Assert.False(UIShare.HasInstance);
        Click(window.ContinueNode);
        Assert.False(UIBattleResultTeam.HasInstance);
    }

    [Fact]
    public void ADetailRowSharesOutTheTeamsFiguresAndCanStandEmpty()
    {
        EnterLobby();
        CellShowcase screen = Templates.Build<CellShowcase>();
        screen.Node.SetParent(null);
        UIBattleKdaItem row = Templates.Build<UIBattleKdaItem>();
        row.Node.SetParent(screen.Cells);
        CSDTPvpPlayerStat healer = Player("901", "Healer");
        healer.TotalCure = 900;
        healer.TotalOutputDamage = 300;
        // Score is unsigned but carries negative tenths as well: -14 wraps to 4294967282, and the
        // row turns it back and shows "-1.4". The unchecked cast is needed because the compiler
        // rejects the constant otherwise.
        healer.Score = unchecked((uint)-14);
        CSDTPvpPlayerStat striker = Player("902", "Striker");
        striker.TotalOutputDamage = 900;
        // The second argument is the camp whose totals the shares are taken from. The healer has
        // 900 of 900 healed, which is 100%, and 300 of 1200 damage, which is 25%.
        row.SetShowData(healer, Camp(WINTYPE.Win, healer, striker), selfCamp: true, battleId: 7, idx: 1, callback: null);
        // Switches the row from the knockout counts to the healing and damage figures, which are
        // the ones checked here.
        row.SetShowKDA(false);
        Run();

        Assert.Equal("-1.4", row.TxtMMR.Value);
        Assert.Equal(["900", "100%"], [row.TxtTrtValue.Value, row.TxtTrtPec.Value]);
        Assert.Equal(1, row.SliTrt.Value);
        Assert.Equal(["300", "25%"], [row.TxtDmgValue.Value, row.TxtDmgPec.Value]);
        // Nobody in the camp has a figure here, so the total is 0; the share must come out as 0%
        // and not as a failed division.
        Assert.Equal(["0", "0%"], [row.TxtHrtValue.Value, row.TxtHrtPec.Value]);
        Assert.Equal(0, row.SliHrt.Value);
        Assert.True(row.BtnFollow.Node.ActiveSelf);
        Assert.True(row.ObjTreat.ActiveSelf && !row.KDA[0].Obj.ActiveSelf);
        Assert.Same(row.SprBFri, row.ImgBack.Sprite);
        Assert.Same(row.SprKDAFri, row.KDA[0].Img.Sprite);

        // An empty row hides its texts and button but stays active itself, so it keeps its place
        // in the list, with its backing at 0.8 opacity.
        row.SetEmpty(selfCamp: false);
        Assert.False(row.TxtName.Node.ActiveSelf || row.TxtMMR.Node.ActiveSelf || row.BtnFollow.Node.ActiveSelf);
        Assert.False(row.TxtLv.Node.ActiveInHierarchy || row.TxtDmgValue.Node.ActiveInHierarchy);
        Assert.True(row.Node.ActiveSelf);
        Assert.Equal(0.8f, row.ImgBack.Color.A, 3);
    }

    // "Now following" stood as a toast at the foot of the results, far from the "+" pressed on a player's row: it stands by
    // that button, in each kind of row that has one, and the other rows waiting for an answer say nothing.
    [Theory]
    [InlineData("overview")]
    [InlineData("details")]
    [InlineData("cell")]
    public void NowFollowingStandsByThePlusPressed(string kind)
    {
        string friend = "";
        EnterLobby((work, account) => friend = Server.Hall.CreateAccount(work, "Friend").Id);
        CellShowcase screen = Templates.Build<CellShowcase>();
        screen.Node.SetParent(null);
        CSDTPvpPlayerStat known = Player(friend, "Friend");
        CSDTPvpPlayerStat stranger = Player("nobody", "Ghost");
        (Node pressed, Node waiting) = kind switch
        {
            "overview" => (OverviewRow(known, 0), OverviewRow(stranger, 1)),
            "details" => (DetailRow(known, 0), DetailRow(stranger, 1)),
            _ => (Cell(known, 0), Cell(stranger, 1)),
        };

        // The overview's note stands on the button's place within the row, pointing at the rank short of which it stops.
        Node told = kind == "overview" ? pressed.Parent!.Find("Dan")! : pressed;
        Run();

        // The stranger's press waits for an answer that refuses it, so that row hears the friend's answer too.
        Click(waiting);
        // Long enough for a toast about the refusal to go, as none may be left when the friend is
        // followed, and short of the eight seconds after which the first button comes back.
        Run(3);
        Click(pressed);
        Run();

        Assert.Contains(friend, Self.FollowList);
        Assert.Null(Toast);
        Assert.True(UIPopupTips.IsItemOver(told));
        Assert.Equal([Words("Relation_Follow_Success")], TextsOf(UIPopupTips.Instance.ObjItem));
        Rect button = pressed.RectTransform.WorldRect;
        Assert.True(NotesBubble().Overlaps(button.Inflate(Space.Large)), $"The note {NotesBubble()} stands away from the button {button}.");

        // These three helpers each build one kind of row on the shared screen and return the node
        // of its follow button, so the test's steps are the same for each kind.
        Node OverviewRow(CSDTPvpPlayerStat player, int idx)
        {
            UIBattleResultItem row = Templates.Build<UIBattleResultItem>();
            row.Node.SetParent(screen.Cells);
            row.SetShowData(player, selfCamp: false, 0, idx, null);
            return row.BtnFollow.Node;
        }

        Node DetailRow(CSDTPvpPlayerStat player, int idx)
        {
            UIBattleKdaItem row = Templates.Build<UIBattleKdaItem>();
            row.Node.SetParent(screen.Cells);
            row.SetShowData(player, Camp(WINTYPE.Win, player), selfCamp: false, battleId: 7, idx, callback: null);
            return row.BtnFollow.Node;
        }

        Node Cell(CSDTPvpPlayerStat player, int idx)
        {
            PlayerKdaResultItem cell = PlayerKdaResultItem.Create(screen.Cells, usePool: false)!;
            cell.Init(player, mvp: false, selfCamp: true, idx, WINTYPE.Win);
            return cell.FollowBtn;
        }
    }

    // The menu's Follow was told by the toast at the screen's top, far from the row whose menu it was. In every language and
    // at either size the note keeps off the name followed and off every other row.
    [Theory]
    [InlineData(Localization.English, 1280, 720)]
    [InlineData(Localization.Chinese, 1280, 720)]
    [InlineData(Localization.Japanese, 2340, 1080)]
    public void TheMenusFollowIsToldByTheRowFollowed(string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        string rival = "";
        EnterLobby((work, account) => rival = Server.Hall.CreateAccount(work, "Rival").Id);
        BattleEvalData data = new()
        {
            BattleId = 78,
            Mode = PVPMODE.Normal,
            TeamResult = [Camp(WINTYPE.Win, Player(Self.UserId, "Player"), Player("AI_3", "Robot")), Camp(WINTYPE.Fail, Player(rival, "Rival"))],
        };
        data.Compute();
        UIBattleResultTeam window = ShowTeamResult(data);
        Run(4);
        Click(window.BtnDetail.Node);
        Run(1);
        // The own camp's two rows come first, so the rival is in row 2.
        UIBattleKdaItem row = window.Detail.Players[2];
        Click(row.Node);
        Click(window.ObjODFollow);
        Run(1);

        Assert.Contains(rival, Self.FollowList);
        Assert.Null(Toast);
        Assert.Equal([Words("Relation_Follow_Success")], TextsOf(UIPopupTips.Instance.ObjItem));
        Rect rowRect = row.Node.RectTransform.WorldRect;
        // The note must be close to the row, may cover part of it, but has to keep off the name
        // and off the other rows.
        Assert.True(NotesBubble().Overlaps(rowRect.Inflate(Space.Large)), $"The note {NotesBubble()} stands away from the row {rowRect}.");
        Assert.False(NotesBubble().Overlaps(row.TxtName.RectTransform.WorldRect), "The note hides the name followed.");
        Assert.DoesNotContain(window.Detail.Players, other => other != row && NotesBubble().Overlaps(other.Node.RectTransform.WorldRect));

        // The overview's "+" for the player followed goes; the detail row keeps its own, which says so when pressed again.
        Assert.False(window.Players.Single(player => player.TxtName.Value == "Rival").BtnFollow.Node.ActiveSelf);
        Assert.True(row.BtnFollow.Node.ActiveSelf);
    }

    // "Now following" after a row's "+" stood over the row's rank and ran past the row's end: it stands within the row
    // followed, between the name and the rank, over neither of them nor any other row, in every language and at either size.
    // A name that fills its place leaves no room there: the note takes two lines over the name's end, not over the rank.
    [Theory]
    [InlineData(Localization.English, 1280, 720, "LanG3", false)]
    [InlineData(Localization.English, 2340, 1080, "LanG3", false)]
    [InlineData(Localization.Chinese, 1280, 720, "HotMintToad", false)]
    [InlineData(Localization.Japanese, 1280, 720, "LanG3", false)]
    [InlineData(Localization.Japanese, 2340, 1080, "HotMintToad", false)]
    [InlineData(Localization.Japanese, 1280, 720, "WWWWWWWWWW", true)]
    public void NowFollowingStandsWithinTheRowFollowed(string language, int width, int height, string playerName, bool fillsTheName)
    {
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        string friend = "";
        // The account gets the same name as the record, so the row and the server agree on who is
        // followed.
        EnterLobby((work, account) => friend = Server.Hall.CreateAccount(work, playerName).Id);
        BattleEvalData data = new()
        {
            BattleId = 79,
            Mode = PVPMODE.Normal,
            TeamResult = [Camp(WINTYPE.Win, Player(Self.UserId, "Player"), Player(friend, playerName)), Camp(WINTYPE.Fail, Player("AI_3", "Robot"))],
        };
        data.Compute();
        UIBattleResultTeam window = ShowTeamResult(data);
        Run(4);
        // Matched by the first four letters, so a row that shows a long name shortened is still
        // found; "Player" and "Robot" begin differently from each name tried. Inactive rows are
        // passed over.
        UIBattleResultItem row = window.Players.Single(player => player.Node.ActiveSelf && player.TxtName.Value.StartsWith(playerName[..4], StringComparison.Ordinal));
        Click(row.BtnFollow);
        Run(1);

        Assert.Contains(friend, Self.FollowList);
        Assert.Equal([Words("Relation_Follow_Success")], TextsOf(UIPopupTips.Instance.ObjItem));
        Rect note = NotesBubble();
        Rect rowRect = row.Node.RectTransform.WorldRect;
        Assert.True(note.XMin >= rowRect.XMin && note.XMax <= rowRect.XMax, $"The note {note} runs past the row {rowRect}.");
        // A row's height plus a small margin above and below is the most that two lines may take.
        Assert.True(note.Height <= rowRect.Height + 2 * Space.Small, $"The note {note} stands on more than two lines.");
        // Measures the words as drawn rather than the label's whole box, which may reach further
        // than a short name does.
        Rect name = row.TxtName.ShownWordsWorldRect;
        // Normally the note begins after the name's end. When the name fills its place, the note
        // may cover the second half, so the beginning of the name can still be read.
        Assert.True(note.XMin >= (fillsTheName ? name.Center.X : name.XMax), $"The note {note} covers the name {name}.");
        Assert.False(note.Overlaps(row.ImgDan.RectTransform.WorldRect), "The note covers the rank's shield.");
        Assert.False(note.Overlaps(row.TxtDan.RectTransform.WorldRect), "The note covers the rank's name.");
        Assert.DoesNotContain(window.Players, other => other != row && note.Overlaps(other.Node.RectTransform.WorldRect));
    }

    [Fact]
    public void ADetailRowPressedAgainSaysThePlayerIsFollowedInsteadOfAskingTheHallOnceMore()
    {
        string friend = "";
        EnterLobby((work, account) => friend = Server.Hall.CreateAccount(work, "Friend").Id);
        CellShowcase screen = Templates.Build<CellShowcase>();
        screen.Node.SetParent(null);
        UIBattleKdaItem row = Templates.Build<UIBattleKdaItem>();
        row.Node.SetParent(screen.Cells);
        CSDTPvpPlayerStat known = Player(friend, "Friend");
        row.SetShowData(known, Camp(WINTYPE.Win, known), selfCamp: false, battleId: 7, idx: 0, callback: null);
        Run();

        Click(row.BtnFollow);
        Run();
        Assert.True(UIPopupTips.IsItemOver(row.BtnFollow.Node));
        // The second press comes after about five seconds, sooner than the eight that a refused
        // row would wait, and the button in the details can be pressed again by then.
        Run(5);

        Click(row.BtnFollow);
        Run();
        Assert.Equal(Words("Relation_Followed"), Toast);
        // The list holds the friend once: the second press adds no further entry, and the button
        // stays as it is.
        Assert.Equal([friend], Self.FollowList);
        Assert.True(row.BtnFollow.Node.ActiveSelf);
    }

    [Fact]
    public void ADetailRowGivesTheNameTheRoomBesideItInBothViews()
    {
        EnterLobby();
        CSDTPvpPlayerStat self = Player(Self.UserId, "Marmalade");
        // Sixty wide letters cannot fit in a row, so this name has to be cut, while the nine
        // letters of "Marmalade" must show whole.
        CSDTPvpPlayerStat rival = Player("902", new string('W', 60));
        BattleEvalData data = new() { TeamResult = [Camp(WINTYPE.Fail, self), Camp(WINTYPE.Win, rival)] };
        data.Compute();
        UIBattleResultTeam window = UIBattleResultTeam.ShowPopup();
        window.InitResult(data);
        window.OnClickShowDetail(true);
        Run(4);

        // The first pass looks at the knockout counts and the second, after the switch at the end
        // of the pass, at the other figures; the names must fare the same in both.
        foreach (bool counts in new[] { true, false })
        {
            UIBattleKdaItem[] rows = window.Detail.Players;
            Assert.Equal(counts, rows[0].KDA[0].Obj.ActiveSelf);
            Assert.Equal("Marmalade", rows[0].TxtName.Value);
            Assert.False(rows[0].TxtName.IsCutShort);
            UIBattleKdaItem rivalRow = rows.Single(row => row.TxtName.Value.StartsWith('W'));
            Assert.True(rivalRow.TxtName.IsCutShort);
            AssertFits(window);
            window.Detail.OnClickSwitch();
            Run();
        }
    }

    /// <summary>
    /// Football shows plain goals and the two-way escort shows percentages. The other modes leave
    /// the four texts empty, even though the record carries scores for them too.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Football, "Us: goals", "3", "Them: goals", "1")]
    [InlineData(GameMode.TwoWayEscort, "Us: push", "3%", "Them: push", "1%")]
    [InlineData(GameMode.KillBoss, "", "", "", "")]
    [InlineData(GameMode.HitBack, "", "", "", "")]
    [InlineData(GameMode.Defense, "", "", "", "")]
    [InlineData(GameMode.RobHens, "", "", "", "")]
    public void TheDetailsNameEachSidesGoalOnlyWhereTheModeHasOne(GameMode mode, string own, string ownScore, string enemy, string enemyScore)
    {
        EnterLobby();
        CSDTPvpPlayerStat self = Player(Self.UserId, "Marmalade");
        CSDTPvpPlayerStat rival = Player("902", "Rival");
        CSDTCampData ownCamp = Camp(WINTYPE.Fail, self);
        // The camp numbers tie each side to its score: the own camp, number 1, shows the 3 and
        // camp 2 shows the 1.
        ownCamp.Camp = 1;
        CSDTCampData enemyCamp = Camp(WINTYPE.Win, rival);
        enemyCamp.Camp = 2;
        // The mode is given through the map's id, whose hundreds are the mode's number; Mode
        // itself is left unset.
        BattleEvalData data = new() { MapId = ((uint)mode * 100) + 1, ScoreValue = [3, 1], TeamResult = [ownCamp, enemyCamp] };
        data.Compute();
        UIBattleResultTeam window = ShowTeamResult(data);
        window.OnClickShowDetail(true);
        Run(4);

        UIBattleResultDetail detail = window.Detail;
        Assert.Equal(
            [own, ownScore, enemy, enemyScore],
            [detail.TxtSelfPro.Value, detail.TxtSPro.Value, detail.TxtEnemyPro.Value, detail.TxtEPro.Value]);
    }

    /// <summary>
    /// Reads the badge's picture whether or not the badge is showing, as the role model's cell
    /// needs. An image must exist under the node, but its sprite may be null.
    /// </summary>
    private static Sprite? BadgeOf(Node mvp) => mvp.GetComponentInChildren<Image>()!.Sprite;

    /// <summary>A bare screen for cells that have no window of their own.</summary>
    private sealed class CellShowcase : UIMenu<CellShowcase>
    {
        /// <summary>
        /// Filled by BuildLayout, so it can be used only on a screen that Templates.Build has
        /// built.
        /// </summary>
        public Node Cells = null!;

        // Above the lobby, whose buttons would otherwise take the clicks meant for the cells.
        public override Node BuildLayout() => Overlay(WindowOrder.Popup, Cells = Kit.Column().Named("Cells").Width(640));
    }
}
