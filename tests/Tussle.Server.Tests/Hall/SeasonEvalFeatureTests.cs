using Msg;
using Tussle.Server.Hall;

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
            finished = work.Tables.SeasonAt(work.Clock.LocalNow) - 1;
            account.Stat.SeasonInfo[finished] = new CSDTRankSeasonInfo { CompetitionCnt = 20, CompetitionWinCnt = 12, MaxMMR = 720 };
            account.Stat.MMR = 720;
        });

        WireClient ann = Server.LogIn("ann");
        Assert.Equal([finished], ann.TakeAll(CSMsgID.NtfRankseasonEval).Select(body => body.RankSeasonEval.Index));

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
        Assert.Empty(Server.LogIn("ann").TakeAll(CSMsgID.NtfRankseasonEval));
    }
}
