/*
 * Checks the greeting for a new ranked season, and that claiming the last season's awards, whether
 * paid or refused, does not bring it up. The greeting test opens its window directly. The claim
 * tests log in with a finished season on the account, wait for the evaluation window to open by
 * itself, and press its claim button.
 */
using Msg;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Pass;
using Tussle.Client.Lobby.Rooms;
using Tussle.Client.Lobby.Season;
using Tussle.Data.Dans;
using Tussle.Data.Player;

namespace Tussle.Client.Tests.Lobby.Season;

public sealed class NewSeasonTests : LobbyTest
{
    /// <summary>
    /// Season whose awards are waiting; set by the login callback, so it is valid only after
    /// EnterWithFinishedSeason.
    /// </summary>
    private uint _finished;

    private static PlayerInfo Own => SelfPlayerInfo.Instance.PlayerInfo;

    [Fact]
    public void TheGreetingShowsTheSeasonThenTheDanAndLeadsToMatching()
    {
        EnterLobby();
        UIRankNewSeason.Show();
        UIRankNewSeason window = UIRankNewSeason.Instance;
        Run(1);
        uint season = Own.CurrentSeason;
        Assert.Equal(Words("RankNewSeasonEval_1", season), window.TxtSeason.Value);
        Assert.Equal(Utility.ToRoman((int)season), window.TxtSeasonTitle.Value);
        Assert.Equal((true, false), (window.Page1.ActiveSelf, window.Page2.ActiveSelf));
        AssertFits(window);

        // The same button serves both pages: the first press turns to the dan, and the second
        // closes the greeting and opens matching.
        Click("Continue");
        Assert.True(UIRankNewSeason.HasInstance);
        Assert.Equal((false, true), (window.Page1.ActiveSelf, window.Page2.ActiveSelf));
        Assert.Equal(new DanData(Own.DanLv).BaseData!.Name, window.TxtDanTitle.Value);
        Assert.Equal(DanDataMgr.Instance.GetMetalProgressString(Own.MedalCount), window.TxtDanVal.Value);

        Click("Continue");
        Run();
        Assert.False(UIRankNewSeason.HasInstance);
        Assert.True(UIHallNewPvpMath.HasInstance);
    }

    [Fact]
    public void APaidClaimOpensNoGreetingOfItsOwn()
    {
        EnterWithFinishedSeason();
        StepUntil(() => UIRankSeasonEval.HasInstance);
        Click("Claim");

        // The season's awards come one window each, and the new battle pass's level-up if it moved on.
        for (int shown = 0; shown < 6 && (UIPopupBPLvUp.HasInstance || UIPopupAward.HasInstance || UIRankSeasonEval.HasInstance); shown++)
        {
            // Windows can follow one another with a gap, so each turn waits for the next one or
            // for the evaluation to close. The limit of six turns makes a window that will not
            // close fail the test, not hang it.
            StepUntil(() => UIPopupBPLvUp.HasInstance || AwardWaitsForOk || !UIRankSeasonEval.HasInstance);
            if (UIPopupBPLvUp.HasInstance)
            {
                UIPopupBPLvUp.Instance.OnClickClose();
                Run();
            }
            else if (UIPopupAward.HasInstance)
            {
                Click(UIPopupAward.Instance.BtnOk);
                Run(1);
            }
        }

        Run();
        // A season of 0 proves that the claim went through, so the greeting is not missing merely
        // because the claim never finished.
        Assert.Equal(0u, SelfPlayerInfo.Instance.ToEvalRankSeason);
        Assert.False(UIRankNewSeason.HasInstance);
    }

    [Fact]
    public void ARefusedClaimKeepsTheSeasonAndGreetsNobody()
    {
        EnterWithFinishedSeason();
        StepUntil(() => UIRankSeasonEval.HasInstance);
        uint season = Own.CurrentSeason;

        // Claimed from another device meanwhile.
        Server.Edit(UserId, (_, account) => account.EvaluatedSeason = _finished);
        Click("Claim");
        Run(1);

        Assert.NotNull(Toast);
        Assert.False(UIRankNewSeason.HasInstance);
        Assert.Equal(season, Own.CurrentSeason);
        Assert.True(HallMainState.IsInstanceActive);
    }

    /// <summary>
    /// An award window can exist before its button can be pressed, so both are asked for.
    /// </summary>
    private static bool AwardWaitsForOk => UIPopupAward.HasInstance && UIPopupAward.Instance.BtnOk.Node.ActiveInHierarchy;

    private void EnterWithFinishedSeason() => EnterLobbyWithPopups(
        (work, account) =>
        {
            _finished = work.Tables.SeasonAt(work.Clock.LocalNow) - 1;
            account.Stat.SeasonInfo[_finished] = new CSDTRankSeasonInfo { CompetitionCnt = 12, CompetitionWinCnt = 7, MaxMMR = 480 };
            account.Stat.MaxMMR = 480;
            account.Stat.MMR = 480;
        });
}
