/*
 * Checks the hall-of-fame window, which pages through finished ranked seasons with a board of top
 * players and three honour cards for each, and checks single rows of that board. Tests write
 * records into server accounts while entering the lobby, or hand the client a response or a
 * current season directly, and then step frames until the awaited data is on show. CurSeason is
 * the season whose data the window shows, while DestSeason is the one it is heading for and can
 * differ until an answer arrives. _finished and _ids carry what the server callback set up over to
 * the checks.
 */
using Msg;
using Tussle.Client.Lobby.Profile;
using Tussle.Client.Lobby.Season;
using Tussle.Data.Dans;
using Tussle.Data.Leaderboards;
using Tussle.Data.Player;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Lobby.Season;

public sealed class HallOfFameTests : LobbyTest
{
    /// <summary>
    /// Ids of the server accounts by player name, filled by AddPlayer, so that a test can refer to
    /// a player whose id the server chose.
    /// </summary>
    private readonly Dictionary<string, string> _ids = [];
    /// <summary>
    /// Last finished season, one below the season at the server's clock. It stays 0 in tests that
    /// do not set it.
    /// </summary>
    private uint _finished;

    private static UIRankHallOfFame Window => UIRankHallOfFame.Instance;

    [Fact]
    public void TheRankedRoomOpensTheLastSeasonWithItsTopPlayersAndStarsFromTheServer()
    {
        EnterLobby((work, account) =>
        {
            // This has to come before the AddPlayer calls, which file a record under _finished
            // when they are given no season.
            _finished = work.Tables.SeasonAt(work.Clock.LocalNow) - 1;
            account.Stat.CompetitionCnt = 24;
            // Each honour falls to a different player: Ace has the most wins with 22, Bo the most
            // rounds with 50, and Cy the best win rate, 11 of 12 or 91.67%, shown as 91. The board
            // goes by MaxMMR instead, 900, 700, 500 and 80, which puts the player's own account
            // third.
            AddPlayer(work, "Ace", new CSDTRankSeasonInfo { CompetitionCnt = 30, CompetitionWinCnt = 22, MaxMMR = 900 });
            AddPlayer(work, "Bo", new CSDTRankSeasonInfo { CompetitionCnt = 50, CompetitionWinCnt = 20, MaxMMR = 700 });
            AddPlayer(work, "Cy", new CSDTRankSeasonInfo { CompetitionCnt = 12, CompetitionWinCnt = 11, MaxMMR = 80 });
            account.Stat.SeasonInfo[_finished] = new CSDTRankSeasonInfo { CompetitionCnt = 5, CompetitionWinCnt = 2, MaxMMR = 500 };
        });

        Click("Ranked");
        Run();
        Click("Ladder");
        Run(1);
        Click("HallOfFame");
        StepUntil(() => Window.CurSeason == _finished);
        // Rows can be there before their names, which come with each player's record. An empty
        // board would pass this wait as well, so the names are compared in full below.
        StepUntil(() => TopRows().All(row => row.TxtName.Value.Length > 0));

        Assert.Equal((_finished.ToString(), Utility.ToRoman((int)_finished)), (Window.Season.Value, Window.SeasonRoman.Value));
        // The window opens on the newest finished season, so there are only older ones to turn to.
        Assert.Equal((true, false), (Window.BtnLeft.Node.ActiveSelf, Window.BtnRight.Node.ActiveSelf));
        Assert.False(Window.ObjWaitItems[0].ActiveSelf);
        Assert.False(Window.TxtNoRankData.Node.ActiveSelf);

        UIRankSeasonTopPlayerItem[] rows = TopRows();
        Assert.Equal(["Ace", "Bo", "Player", "Cy"], rows.Select(row => row.TxtName.Value));
        Assert.Equal(["1", "2", "3", "4"], rows.Select(row => row.TxtRank.Value));
        // The player's own row has a background of its own, whatever its place; of the others, the
        // first row takes SprBDou and the second SprBSig.
        Assert.Equal(rows[2].SprBSelf, rows[2].ImgBg.Sprite);
        Assert.Equal([rows[0].SprBDou, rows[1].SprBSig], [rows[0].ImgBg.Sprite, rows[1].ImgBg.Sprite]);
        Assert.Equal(PointsAbove(900), rows[0].TxtMmr.Value);
        Assert.Equal(DanName(900), rows[0].TxtDan.Value);

        Assert.Equal(
            [("Ace", "22", Words("FamousPlayerUnit_1")), ("Bo", "50", Words("FamousPlayerUnit_2")), ("Cy", "91", Words("FamousPlayerUnit_3"))],
            Window.FamousPlayerItems.Select(card => (card.Name.Value, card.Number.Value, card.Unit.Value)));
        Assert.All(Window.FamousPlayerItems, card => Assert.False(card.ObjDefault.ActiveSelf));
        Assert.Equal(Words("FamousPlayerTitle_2"), Window.FamousPlayerItems[1].Title.Value);
        AssertFits(Window);

        Click(Window.FamousPlayerItems[1].Node);
        Assert.Equal("Bo", UIHallPlayerInfo.PlayerInfo?.UserName);
        Click(UIHallPlayerInfo.Instance.Frame.CloseButton);
        Click(rows[3].ImgBg);
        Assert.Equal("Cy", UIHallPlayerInfo.PlayerInfo?.UserName);
    }

    /// <summary>A card of an honour that nobody won says so on one line, not with its last letter and stop alone below.</summary>
    [Fact]
    public void AnUnwonHonourSaysSoOnOneLineInChinese()
    {
        EnterLobby();
        Localization.Instance.CurrentLanguage = Localization.Chinese;
        // Nobody was given a record for the last season, so all the cards fall back to their
        // default text.
        UIRankHallOfFame.CreateInstance();
        StepUntil(() => Window.FamousPlayerItems.All(card => card.ObjDefault.ActiveSelf));
        Run();

        Assert.All(Window.FamousPlayerItems, card => Assert.Equal((Words("HallOfFame_NoData"), 1), (card.TxtDefault.Value, card.TxtDefault.LineCount)));
    }

    [Fact]
    public void TheArrowsWalkThroughTheFinishedSeasonsAndEachIsAskedForOnce()
    {
        EnterLobby((work, _) => AddPlayer(work, "Ace", new CSDTRankSeasonInfo { CompetitionCnt = 1, CompetitionWinCnt = 1, MaxMMR = 300 }, season: 2));
        // A current season of 5 makes 4 the last finished one, on which the window opens.
        GiveOwnSeason(5);

        // Season 3 already came with star players but nobody on its board; it is not asked for again.
        Assert.Empty(RankFameDataMgr.Instance.FameDataDict);
        // The response is handed to the client as though the server had sent it. The server itself
        // has no record for season 3, so these star players can only come from here.
        Deliver(CSMsgID.RspRankseasonHalloffame, new CSRspBody
        {
            RankSeasonHallOfFame = new CSRspRankSeasonHallOfFame
            {
                Info = new CSDTRankSeasonHallInfo { Index = 3, StarPlayers = { [2] = Star(_ids["Ace"], 12), [7] = Star(UserId, 1) } },
            },
        });
        UIRankHallOfFame.CreateInstance();
        StepUntil(() => Window.CurSeason == 4);
        Assert.Equal((true, false), (Window.BtnLeft.Node.ActiveSelf, Window.BtnRight.Node.ActiveSelf));
        Assert.True(Window.TxtNoRankData.Node.ActiveSelf);
        Assert.All(Window.FamousPlayerItems, card => Assert.Equal(Words("HallOfFame_NoData"), card.TxtDefault.Value));

        Click(Window.BtnLeft);
        // The season is compared without waiting for it, because the client already holds season
        // 3; season 2 below still has to be fetched.
        Assert.Equal(3u, Window.CurSeason);
        Assert.True(Window.TxtNoRankData.Node.ActiveSelf);
        // ObjDefault marks an empty card. The star player keyed 2 fills the middle one, and the
        // one keyed 7 matches none of the three cards and is passed over.
        Assert.Equal(
            [true, false, true],
            Window.FamousPlayerItems.Select(card => card.ObjDefault.ActiveSelf));

        Click(Window.BtnLeft);
        StepUntil(() => Window.CurSeason == 2);
        StepUntil(() => Window.FamousPlayerItems[0].Name.Value.Length > 0);
        Assert.Equal(["Ace"], TopRows().Select(row => row.TxtName.Value));
        Assert.Equal(("Ace", "Ace"), (Window.FamousPlayerItems[0].Name.Value, Window.FamousPlayerItems[1].Name.Value));
        // One win in one round earns Ace the first two honours, with the units in the singular for
        // a count of 1. The third card stays empty although that is a win rate of 100%.
        Assert.Equal(
            [("1", "win"), ("1", "battle")],
            Window.FamousPlayerItems.Take(2).Select(card => (card.Number.Value, card.Unit.Value)));
        Assert.True(Window.FamousPlayerItems[2].ObjDefault.ActiveSelf);

        Click(Window.BtnLeft);
        StepUntil(() => Window.CurSeason == 1);
        Assert.Equal((false, true), (Window.BtnLeft.Node.ActiveSelf, Window.BtnRight.Node.ActiveSelf));
        Assert.Equal("1", Window.Season.Value);
        Assert.Empty(TopRows());

        // The cards emptied by the page turn no longer stand for the players of season 2.
        Assert.All(Window.FamousPlayerItems, card => Assert.Null(card.Info));
        // The handler is called directly on an emptied card; with Info null it has to return
        // without opening the player's page.
        Window.FamousPlayerItems[0].OnClickInfo();
        Assert.False(UIHallPlayerInfo.HasInstance);

        // Three presses lead from season 1 back to 4 with no wait between them, since the client
        // holds each of these seasons by now.
        for (int season = 2; season <= 4; season++)
        {
            Click(Window.BtnRight);
        }

        Assert.Equal(4u, Window.CurSeason);
        Assert.False(Window.BtnRight.Node.ActiveSelf);
    }

    [Fact]
    public void WhileTheServerDoesNotAnswerTheWindowWaitsAndStillPages()
    {
        EnterLobby();
        GiveOwnSeason(5);

        UIRankHallOfFame.CreateInstance();
        // Ten steps are too few for the answer about season 4 to arrive, so CurSeason is still 0
        // and the waiting sign is up.
        Step(10);
        Assert.True(Window.ObjWaitItems[0].ActiveSelf);
        Assert.All(Window.ObjWaitHideItems, node => Assert.False(node.ActiveSelf));
        Assert.Equal(0u, Window.CurSeason);

        // Turning the page moves the target from 4 to 3 at once, and the number shown goes with
        // it; CurSeason follows only when the data for 3 is in.
        Click(Window.BtnLeft);
        Assert.Equal(("3", 3u), (Window.Season.Value, Window.DestSeason));

        StepUntil(() => Window.CurSeason == 3);
        Assert.False(Window.ObjWaitItems[0].ActiveSelf);
        // The answer for season 4 is kept although the window had already turned away from it.
        Assert.Equal([3u, 4u], RankFameDataMgr.Instance.FameDataDict.Keys.Order());
    }

    [Fact]
    public void InTheFirstSeasonNothingHasFinishedAndNothingIsAskedFor()
    {
        EnterLobby();
        // In season 1 no earlier season exists, so the window shows season 1 itself, without
        // arrows, waiting sign or stored data.
        GiveOwnSeason(1);

        UIRankHallOfFame.CreateInstance();
        Run();

        Assert.True(Window.ObjNotBegin.ActiveSelf);
        Assert.Equal((false, false), (Window.BtnLeft.Node.ActiveSelf, Window.BtnRight.Node.ActiveSelf));
        Assert.Equal("1", Window.Season.Value);
        Assert.All(Window.FamousPlayerItems, card => Assert.Equal(Words("HallOfFame_NotBegin"), card.TxtDefault.Value));
        Assert.False(Window.ObjWaitItems[0].ActiveSelf);
        Assert.Empty(RankFameDataMgr.Instance.FameDataDict);
        AssertFits(Window);
    }

    /// <summary>
    /// The place is the index plus one, and each digit after the first takes a quarter off the
    /// width: one digit gives 1, two give 0.75 and three give 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 900u, "1", 1f)]
    [InlineData(9, 900u, "10", 0.75f)]
    [InlineData(99, 900u, "100", 0.5f)]
    public void ARowsPlaceFollowsItsIndexAndNarrowsWithItsDigits(int index, uint score, string place, float scale)
    {
        EnterLobby();
        UIRankSeasonTopPlayerItem row = BuildRow();

        // With the player's own id the row needs no record of anybody else, and its background has
        // to be the own one at any index.
        row.SetFillParam(new CSDTPlayerValue { Id = UserId, Value = score }, index);

        Assert.Equal((place, scale), (row.TxtRank.Value, row.TxtRank.Node.LocalScale.X));
        Assert.Equal(row.SprBSelf, row.ImgBg.Sprite);
    }

    [Fact]
    public void ARowsPointsStartAtItsDanAndAScoreBeyondTheSignedRangeKeepsThem()
    {
        EnterLobby();
        UIRankSeasonTopPlayerItem row = BuildRow();
        CupData first = DanDataMgr.Instance.GetDataByLv(1)!;

        row.SetFillParam(new CSDTPlayerValue { Id = UserId, Value = 0 }, 0);
        Assert.Equal("0", row.TxtMmr.Value);
        Assert.Equal(first.Name, row.TxtDan.Value);

        row.SetFillParam(new CSDTPlayerValue { Id = UserId, Value = 900 }, 0);
        Assert.Equal(PointsAbove(900), row.TxtMmr.Value);
        // Read as a signed number, uint.MaxValue would be -1. The row has to go on showing the
        // points of the fill before it, so the fill with 900 must come first.
        row.SetFillParam(new CSDTPlayerValue { Id = UserId, Value = uint.MaxValue }, 0);
        Assert.Equal(PointsAbove(900), row.TxtMmr.Value);
    }

    [Fact]
    public void ARowFilledBeforeThePlayerIsKnownFillsItselfWhenTheRecordArrives()
    {
        // _finished is not set here, so the empty record lands under season 0; the test needs only
        // the account and its name.
        EnterLobby((work, _) => AddPlayer(work, "Dee", new CSDTRankSeasonInfo()));
        UIRankSeasonTopPlayerItem row = BuildRow();

        // The client does not know Dee yet, so the name starts out empty. The row is not filled a
        // second time: it has to complete itself when the server's answer arrives.
        row.SetFillParam(new CSDTPlayerValue { Id = _ids["Dee"], Value = 10 }, 1);
        Assert.Equal("", row.TxtName.Value);
        StepUntil(() => row.TxtName.Value == "Dee");
        Assert.Equal(row.SprBSig, row.ImgBg.Sprite);
    }

    private static CSDTPlayerValue Star(string id, uint value) => new() { Id = id, Value = value };

    /// <summary>
    /// Gives the client a stat that carries only a current season; the server's account keeps its
    /// own.
    /// </summary>
    private static void GiveOwnSeason(uint season) => SelfPlayerInfo.Instance.PlayerInfo.FillStat(new CSDTStat { CurSeason = season });

    /// <summary>
    /// Points count from the score at which the dan begins: if a dan began at 850, a score of 900
    /// would show 50. The score must fall in a dan of the table, or the lookup gives null and this
    /// throws.
    /// </summary>
    private static string PointsAbove(uint score) =>
        (score - DanDataMgr.Instance.GetDataByLv(DanDataMgr.Instance.GetDanLvlByScore(score))!.Score).ToString();

    private static string DanName(uint score) => DanDataMgr.Instance.GetDataByLv(DanDataMgr.Instance.GetDanLvlByScore(score))!.Name;

    /// <summary>
    /// Sorted by rank, so that the comparisons do not depend on the order in which the scroll view
    /// keeps its items.
    /// </summary>
    private static UIRankSeasonTopPlayerItem[] TopRows() =>
        [.. Window.SVFRank.ActiveItems.Cast<UIRankSeasonTopPlayerItem>().OrderBy(row => row.Rank)];

    /// <summary>
    /// Puts a single row on show without the window, so that a test can fill it with any score and
    /// index.
    /// </summary>
    private UIRankSeasonTopPlayerItem BuildRow()
    {
        UIRankSeasonTopPlayerItem row = Templates.Build<UIRankSeasonTopPlayerItem>();
        Show(row);
        return row;
    }

    /// <summary>
    /// Runs inside the EnterLobby callback, since it needs the server's work. The name is also the
    /// device id and the key in _ids, so each player in a test needs a different one. A season of 0
    /// means _finished.
    /// </summary>
    private void AddPlayer(HallWork work, string name, CSDTRankSeasonInfo record, uint season = 0)
    {
        Account player = work.Hall.CreateAccount(work, deviceId: name);
        NamingFeature.SetName(work, player, name);
        _ids[name] = player.Id;
        player.Stat.SeasonInfo[season == 0 ? _finished : season] = record;
    }
}
