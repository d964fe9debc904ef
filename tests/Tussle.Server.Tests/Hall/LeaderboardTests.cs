/*
 * Tests the number boards, the season hall of fame and the search for guilds, mostly by storing
 * accounts and guilds straight through the hall and reading them back with client requests. The
 * bulk helpers work out all values from a running number, so adjoining ranges extend the same
 * data. Cost is measured as the change in the store's statement counter around one request. The
 * last test cuts the database back to its documents and compares the answers from before and after
 * a restart.
 */
using Microsoft.Data.Sqlite;
using Tussle.Server.Hall.Guilds;
using Tussle.Server.Hall.Leaderboards;

namespace Tussle.Server.Tests.Hall;

public sealed class LeaderboardTests : ServerTest
{
    private const uint Season = 3;

    /// <summary>
    /// RANKTYPE.Null and the cast value 99 stand beside the three named boards, so the limit on
    /// statements is checked for them as well.
    /// </summary>
    private static readonly CSReqBody[] Boards =
    [
        .. new[] { RANKTYPE.Mvp, RANKTYPE.Mmr, RANKTYPE.Achievement, RANKTYPE.Null, (RANKTYPE)99 }
            .Select(type => new CSReqBody { GetNumRank = new() { Type = type } }),
    ];

    [Fact]
    public void NoBoardHallOfFameOrGuildLookUpCostsMoreStatementsAgainstTenTimesTheAccountsAndGuilds()
    {
        WireClient me = Server.LogIn("me");
        // Of these seventy, the ten multiples of 7 get an Mvp count of zero, which leaves 60
        // ranked: more than a board's fifty rows. The first measurement thus already reads a full
        // list, and only the size of the tables differs in the second.
        AddPlayers(0, 70);
        AddGuilds(0, 70);
        long[] few = [.. Requests().Select(request => StatementsOf(me, request.Id, request.Body))];

        // The end is exclusive, so 0 to 70 and 70 to 700 adjoin without making a device twice and
        // give 700 in all, ten times the first load.
        AddPlayers(70, 700);
        AddGuilds(70, 700);
        long[] many = [.. Requests().Select(request => StatementsOf(me, request.Id, request.Body))];

        Assert.Equal(few, many);
        // The lower bound proves that each request reached the store; without it, two rows of
        // zeros would pass as equal costs.
        Assert.All(many, statements => Assert.InRange(statements, 1, 2 * RankFeature.TopCount + 10));
    }

    [Fact]
    public void ABoardListsHigherValuesFirstThenTheLongerRegisteredAndFollowsEveryStoredChange()
    {
        WireClient early = Server.LogIn("early");
        // Both players will have 4, so their registration times have to differ for the tie to be
        // decided.
        Server.Time.Advance(TimeSpan.FromSeconds(5));
        WireClient late = Server.LogIn("late");
        WireClient nameless = Server.LogIn("nameless");
        Server.Edit(early.Id, (work, account) => Rank(work, account, "Early", mvps: 4));
        Server.Edit(late.Id, (work, account) => Rank(work, account, "Late", mvps: 4));
        // This is the highest count of the three, but the account has no name, so it must stay off
        // the list and get the place -1.
        Server.Edit(nameless.Id, (_, account) => account.Stat.MvpCnt = 9);

        CSRspGetNumRank board = Board(late, RANKTYPE.Mvp);
        Assert.Equal([("Early", 4u, 1), ("Late", 4u, 2)], board.Items.Select(row => (row.UsrName, row.Number, row.Rank)));
        Assert.Equal((2, 50u, 50u), (board.Rank, board.RankThreshold, board.RankTopCount));
        Assert.Equal(-1, Board(nameless, RANKTYPE.Mvp).Rank);
        Assert.Equal(-1, Board(late, RANKTYPE.Mmr).Rank);

        // The clock is not moved between this edit and the next request: a change of the ranked
        // value has to show at once. Five puts Late above Early's 4.
        Server.Edit(late.Id, (_, account) => account.Stat.MvpCnt = 5);
        Assert.Equal((1, "Late"), (Board(late, RANKTYPE.Mvp).Rank, Board(early, RANKTYPE.Mvp).Items[0].UsrName));
        // Zero takes the player off the board altogether instead of listing him last, which leaves
        // Early as the single row.
        Server.Edit(late.Id, (_, account) => account.Stat.MvpCnt = 0);
        Assert.Equal((-1, 1), (Board(late, RANKTYPE.Mvp).Rank, Board(early, RANKTYPE.Mvp).Items.Count));

        // A change that moves no place shows once the board's rows are made again.
        Server.Edit(early.Id, (_, account) => account.HeadPic = 7);
        Server.Time.Advance(TimeSpan.FromMilliseconds(RankFeature.KeptRowsMs));
        Assert.Equal(7u, Board(early, RANKTYPE.Mvp).Items[0].HeadPic);
    }

    [Fact]
    public void APlaceIsCountedAThousandPlacesDownAndBeyondThatThePlayerHasNone()
    {
        WireClient me = Server.LogIn("me");
        Server.Edit(me.Id, (work, account) => Rank(work, account, "Me", mvps: 2));
        Server.Hall.Run(work =>
        {
            // Starting at 1 makes CountedPlaces - 1 accounts with 3, all ahead of the 2 that Me
            // has, so Me stands exactly on the last place that is still counted.
            for (int number = 1; number < RankFeature.CountedPlaces; number++)
            {
                string id = $"bulk {number}";
                work.Documents.Put(id, new Account { Id = id, Name = id, Stat = { MvpCnt = 3 } });
            }
        });
        Assert.Equal(RankFeature.CountedPlaces, Board(me, RANKTYPE.Mvp).Rank);

        Server.Hall.Run(work => work.Documents.Put("one more", new Account { Id = "one more", Name = "one more", Stat = { MvpCnt = 2 } }));
        // Seven goes ahead of Me and pushes him past CountedPlaces, so his place becomes -1
        // although his own value has not changed. The same account must also appear at the head of
        // the list.
        Server.Hall.Run(work => work.Documents.Put("and another", new Account { Id = "and another", Name = "x", Stat = { MvpCnt = 7 } }));
        CSRspGetNumRank board = Board(me, RANKTYPE.Mvp);
        Assert.Equal((-1, RankFeature.TopCount), (board.Rank, board.Items.Count));
        Assert.Equal(("and another", 7u), (board.Items[0].Id, board.Items[0].Number));
    }

    [Fact]
    public void AHallOfFameListsTheSeasonsBestAndItsStarsOfEqualValuesBySmallerId()
    {
        WireClient me = Server.LogIn("me");
        Server.Hall.Run(work =>
        {
            // The wins tie at 9 between b and c, and the smaller id gets star 1. Star 2 goes to c
            // for 20 competitions. Star 3 is the share of wins in percent: a has 5 of 10, or 50,
            // and c has 45, while b's 9 of 9 does not count, so nine competitions are too few and
            // ten are enough.
            AddSeasonPlayer(work, "b", new CSDTRankSeasonInfo { CompetitionCnt = 9, CompetitionWinCnt = 9, MaxMMR = 500 });
            AddSeasonPlayer(work, "a", new CSDTRankSeasonInfo { CompetitionCnt = 10, CompetitionWinCnt = 5, MaxMMR = 500 });
            AddSeasonPlayer(work, "c", new CSDTRankSeasonInfo { CompetitionCnt = 20, CompetitionWinCnt = 9 });
            // Stored without a name, unlike the accounts from AddSeasonPlayer, so its 900 must not
            // appear among the top players.
            work.Documents.Put("d", new Account { Id = "d", Stat = { SeasonInfo = { [Season] = new CSDTRankSeasonInfo { MaxMMR = 900 } } } });
        });

        CSDTRankSeasonHallInfo hall = me.Do(CSMsgID.ReqRankseasonHalloffame, HallOfFame(Season)).RankSeasonHallOfFame.Info;
        Assert.Equal([("a", 500u), ("b", 500u)], hall.TopPlayers.Select(player => (player.Id, player.Value)));
        Assert.Equal(
            [(1, "b", 9u), (2, "c", 20u), (3, "a", 50u)],
            hall.StarPlayers.OrderBy(star => star.Key).Select(star => (star.Key, star.Value.Id, star.Value.Value)));
        Assert.Empty(me.Do(CSMsgID.ReqRankseasonHalloffame, HallOfFame(Season + 1)).RankSeasonHallOfFame.Info.TopPlayers);
    }

    [Fact]
    public void GuildsAreFoundByTheBeginningOfTheirNameOrOfALaterWordAndANameIsTakenWhateverItsCase()
    {
        WireClient me = Server.LogIn("me");
        // Founding a guild further down asks for a level and a price; without these, the request
        // could be refused for a reason that has nothing to do with the name.
        Server.Edit(me.Id, (_, account) => (account.Level, account.Balances[ITEMTYPE.Diamond]) = (5, 500));
        Server.Hall.Run(work =>
        {
            AddGuild(work, "Red Dragons");
            AddGuild(work, "Dragonflies");
            AddGuild(work, "Wasps");
        });

        Assert.Equal(["Dragonflies", "Red Dragons"], FoundGuilds(me, "drag"));
        Assert.Equal(["Red Dragons"], FoundGuilds(me, "RED"));
        // The search takes an id too: AddGuild numbers from a fresh store, so the third guild
        // added is G3.
        Assert.Equal(["Wasps"], FoundGuilds(me, "G3"));
        // The text stands inside a word, not at its beginning, so a plain substring search would
        // fail here.
        Assert.Empty(FoundGuilds(me, "ragon"));

        CSReqBody taken = new() { CreateCorps = new() { Name = "red DRAGONS", LevelLimit = 1 } };
        Assert.Equal(RESULT.CorpsNameAlreadyExist, me.Ask(CSMsgID.ReqCreateCorps, taken).ErrCode);
        me.Do(CSMsgID.ReqCreateCorps, new CSReqBody { CreateCorps = new() { Name = "Dragons", LevelLimit = 1 } });
        // The order fits sorting by the text from the matching word on: "dragonflies" comes before
        // "dragons", and of the two that match with "dragons" the older guild comes first.
        Assert.Equal(["Dragonflies", "Red Dragons", "Dragons"], FoundGuilds(me, "drag"));
    }

    [Fact]
    public void AStoreFromBeforeTheFilingTablesIsFiledAtTheNextStartWithoutLosingAThing()
    {
        WireClient me = Server.LogIn("me");
        AddPlayers(0, 60);
        Server.Hall.Run(work => AddGuild(work, "Red Dragons"));
        // The answers taken here are the reference for after the restart; messages compare by
        // their contents, so every row and value has to come back the same.
        CSRspGetNumRank before = Board(me, RANKTYPE.Mmr);
        CSDTRankSeasonHallInfo hallBefore = me.Do(CSMsgID.ReqRankseasonHalloffame, HallOfFame(Season)).RankSeasonHallOfFame.Info;

        Server.Restart(LeaveOnlyTheDocuments);

        WireClient again = Server.LogIn("me");
        Assert.Equal(me.Id, again.Id);
        Assert.Equal(before, Board(again, RANKTYPE.Mmr));
        Assert.Equal(hallBefore, again.Do(CSMsgID.ReqRankseasonHalloffame, HallOfFame(Season)).RankSeasonHallOfFame.Info);
        Assert.Equal(["Red Dragons"], FoundGuilds(again, "dragons"));
        CSReqBody lookUp = new() { PlayerDetailInfo = new() { IdUsrName = "player 7" } };
        // The look-up by name depends on the names being filed again. Player 7 was given 7 * 37 =
        // 259, which is below 1000 and so untouched by the remainder in AddPlayers.
        Assert.Equal(7u * 37, again.Do(CSMsgID.ReqPlayerDetailInfo, lookUp).PlayerDetailInfo.Stat.MMR);
    }

    /// <summary>Puts the database back as servers kept it before the filing tables: the documents table alone.</summary>
    private static void LeaveOnlyTheDocuments(string folder)
    {
        using SqliteConnection database = new($"Data Source={Path.Combine(folder, "server.db")};Pooling=False");
        // With pooling off, disposing the connection really closes the file, so no handle is left
        // on it when the server opens it again.
        database.Open();
        using SqliteCommand command = database.CreateCommand();
        // ExecuteScalar runs the whole batch and returns the first value of the one statement that
        // yields rows, the list of what is left. Setting user_version to 0 matters as much as
        // dropping the tables, as the schema number would otherwise still claim that they exist.
        command.CommandText = "DROP TABLE placings; DROP TABLE names; PRAGMA user_version = 0; SELECT group_concat(name) FROM sqlite_master";
        // Guards the test itself: a further table in the store makes this fail until it is dropped
        // above too.
        Assert.Equal("documents,sqlite_autoindex_documents_1", command.ExecuteScalar());
    }

    /// <summary>
    /// The order is fixed because the two measurements are compared entry by entry. "guild 1" is
    /// also the beginning of "guild 10" and, in the larger load, of "guild 100", so its matches
    /// grow with the data.
    /// </summary>
    private IEnumerable<(CSMsgID Id, CSReqBody Body)> Requests() =>
    [
        .. Boards.Select(body => (CSMsgID.ReqGetNumRank, body)),
        (CSMsgID.ReqRankseasonHalloffame, HallOfFame(Season)),
        (CSMsgID.ReqCorpsInfo, new CSReqBody { CorpsInfo = new() { IdOrName = "guild 1" } }),
        (CSMsgID.ReqCorpsInfo, new CSReqBody { CorpsInfo = new() { IdOrName = "nothing like it" } }),
        (CSMsgID.ReqGetBatchCorps, new CSReqBody()),
    ];

    private long StatementsOf(WireClient player, CSMsgID id, CSReqBody body)
    {
        // Comes before the first reading of the counter, so that whatever it causes stays out of
        // the cost. The counter belongs to the whole store, so nothing else may use the store
        // until the second reading.
        player.CatchUp();
        long before = Server.Hall.Store.StatementCount;
        player.Do(id, body);
        return Server.Hall.Store.StatementCount - before;
    }

    /// <summary>
    /// The remainders spread the values and make many ties. Number 69, for example, gets 6 Mvps, an
    /// MMR of 2553 % 1000 = 553 and a season best of 3657 % 1200 = 57.
    /// </summary>
    private void AddPlayers(int first, int end) => Server.Hall.Run(work =>
    {
        for (int number = first; number < end; number++)
        {
            Account account = work.Hall.CreateAccount(work, $"device {number}");
            Rank(work, account, $"player {number}", mvps: (uint)(number % 7));
            account.Stat.MMR = (uint)(number * 37 % 1000);
            account.Stat.CompetitionCnt = (uint)(number % 30);
            account.Achievements.Star = (uint)(number % 11);
            account.Stat.SeasonInfo[Season] = new CSDTRankSeasonInfo
            {
                CompetitionCnt = (uint)(number % 30),
                CompetitionWinCnt = (uint)(number % 13),
                MaxMMR = (uint)(number * 53 % 1200),
            };
        }
    });

    private void AddGuilds(int first, int end) => Server.Hall.Run(work =>
    {
        for (int number = first; number < end; number++)
        {
            AddGuild(work, $"guild {number}");
        }
    });

    /// <summary>
    /// Stores the guild directly, without the level, price and name checks of a founding request.
    /// Its captain "nobody" has no account, so a test that needs real members must build its own
    /// guild.
    /// </summary>
    private static void AddGuild(HallWork work, string name)
    {
        string id = "G" + work.Documents.NextNumber("guild");
        CSDTCorps corps = new() { Id = id, Name = name, Level = 1, Members = { new CSDTCorpsMember { Id = "nobody", Type = CORPSMEMBERTYPE.Captain } } };
        work.Documents.Put(id, new Guild { Corps = corps });
    }

    private static void AddSeasonPlayer(HallWork work, string id, CSDTRankSeasonInfo record) =>
        work.Documents.Put(id, new Account { Id = id, Name = id, Stat = { SeasonInfo = { [Season] = record } } });

    /// <summary>
    /// The name is set through NamingFeature because an account without one is not listed, however
    /// high its count.
    /// </summary>
    private static void Rank(HallWork work, Account account, string name, uint mvps)
    {
        NamingFeature.SetName(work, account, name);
        account.Stat.MvpCnt = mvps;
    }

    private static CSRspGetNumRank Board(WireClient player, RANKTYPE type) =>
        player.Do(CSMsgID.ReqGetNumRank, new CSReqBody { GetNumRank = new() { Type = type } }).GetNumRank;

    private static CSReqBody HallOfFame(uint season) => new() { RankSeasonHallOfFame = new() { Index = season } };

    private static List<string> FoundGuilds(WireClient player, string text) =>
        [.. player.Do(CSMsgID.ReqCorpsInfo, new CSReqBody { CorpsInfo = new() { IdOrName = text } }).CorpsInfo.Corps.Select(guild => guild.Name)];

}
