/*
 * Checks when a player is told that a ranked season has ended, and what claiming its awards does.
 * Each case writes a season record straight into the account with Server.Edit, then reads the
 * NtfRankseasonEval notifications, which TakeAll consumes. One case puts the record into the
 * season before the current one and logs in again; the other moves the server's date past the
 * season's end while the player stays connected.
 */
using Msg;
using Tussle.Server.Hall;
using Tussle.Server.Hall.Seasons;

namespace Tussle.Server.Tests.Hall;

public sealed class SeasonEvalFeatureTests : ServerTest
{
    [Fact]
    public void AFinishedSeasonIsToldAtLoginAndItsClaimPaysOnceAndResetsTheScore()
    {
        uint finished = 0;
        string id = Server.LogIn("ann").Id;
        Server.Edit(id, (work, account) =>
        {
            // The season before the running one, worked out from the server's clock so that the
            // case holds on whatever date it runs.
            finished = work.Tables.SeasonAt(work.Clock.LocalNow) - 1;
            account.Stat.SeasonInfo[finished] = new CSDTRankSeasonInfo { CompetitionCnt = 20, CompetitionWinCnt = 12, MaxMMR = 720 };
            account.Stat.MMR = 720;
        });

        WireClient ann = Server.LogIn("ann");
        // The record was written after the first login, so this second login is the one that finds
        // it.
        Assert.Equal([finished], ann.TakeAll(CSMsgID.NtfRankseasonEval).Select(body => body.RankSeasonEval.Index));

        // The next index is the season still running, which cannot be claimed.
        CSRspBody refused = ann.Ask(CSMsgID.ReqRankseasonEval, new CSReqBody { RankSeasonEval = new() { Index = finished + 1 } });
        Assert.NotEqual(RESULT.Success, refused.ErrCode);

        CSRspBody claimed = ann.Ask(CSMsgID.ReqRankseasonEval, new CSReqBody { RankSeasonEval = new() { Index = finished } });
        Assert.Equal(RESULT.Success, claimed.ErrCode);
        Assert.Equal(finished, claimed.RankSeasonEval.OldIndex);
        Assert.NotEmpty(claimed.RankSeasonEval.Awards);
        Assert.True(claimed.RankSeasonEval.NewInitMMR < 720);
        Assert.Equal(1u, claimed.RankSeasonEval.BattleStage?.Lvl);

        CSRspBody again = ann.Ask(CSMsgID.ReqRankseasonEval, new CSReqBody { RankSeasonEval = new() { Index = finished } });
        Assert.NotEqual(RESULT.Success, again.ErrCode);
        // A claimed season is not told again at a later login.
        Assert.Empty(Server.LogIn("ann").TakeAll(CSMsgID.NtfRankseasonEval));
    }

    [Fact]
    public void ASeasonThatEndsWhileThePlayerIsOnlineIsToldThenAndOnce()
    {
        // Set before the login, so that the season recorded below is still running and nothing is
        // due yet. The later date lies just past the turn of the quarter.
        Server.Time.Date = new DateTimeOffset(2027, 3, 31, 23, 0, 0, TimeSpan.Zero);
        WireClient ann = Server.LogIn("ann");
        uint played = 0;
        Server.Edit(ann.Id, (work, account) =>
        {
            played = work.Tables.SeasonAt(work.Clock.LocalNow);
            account.Stat.SeasonInfo[played] = new CSDTRankSeasonInfo { CompetitionCnt = 3, MaxMMR = 600 };
        });
        Server.Wait(1000);
        Assert.Empty(ann.TakeAll(CSMsgID.NtfRankseasonEval));

        Server.Time.Date = new DateTimeOffset(2027, 4, 1, 0, 0, 1, TimeSpan.Zero);
        Server.Wait(1000);
        Assert.Equal([played], ann.TakeAll(CSMsgID.NtfRankseasonEval).Select(body => body.RankSeasonEval.Index));

        Server.Wait(1000);
        Assert.Empty(ann.TakeAll(CSMsgID.NtfRankseasonEval));
        // Told once per stay, not once for good: the season is still unclaimed, so a new login
        // hears of it again.
        WireClient again = Server.LogIn("ann");
        Assert.Equal([played], again.TakeAll(CSMsgID.NtfRankseasonEval).Select(body => body.RankSeasonEval.Index));

        // What was told is forgotten when the player goes.
        SeasonEvalFeature feature = Server.Hall.Feature<SeasonEvalFeature>();
        Assert.Equal(1, feature.PlayersTold);
        again.Dispose();
        // The server notices the closed connection only as it runs on, so the count drops after a
        // wait.
        Server.Wait(500);
        Assert.Equal(0, feature.PlayersTold);
    }
}
