/*
 * Checks the window that sums up a finished ranked season and claims its awards. Each test writes
 * a record for the last finished season into the server's account during login, which makes
 * ToEvalRankSeason name that season, and then calls UIRankSeasonEval.DoEval. The server remembers
 * the paid season in EvaluatedSeason, so a test that sets it after the login gets its claim
 * refused. Paid or refused, a claim leaves ToEvalRankSeason at 0.
 */
using Msg;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Pass;
using Tussle.Client.Lobby.Season;
using Tussle.Data.Pass;
using Tussle.Data.Player;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Lobby.Season;

public sealed class SeasonEvalTests : LobbyTest
{
    private uint _finished;

    [Fact]
    public void TheClaimPaysOnceClosesTheWindowAfterTheAwardsAndStartsTheNewSeason()
    {
        EnterWithFinishedSeason();
        long gold = SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money);
        Assert.Equal(_finished, SelfPlayerInfo.Instance.ToEvalRankSeason);

        UIRankSeasonEval.DoEval();
        Run();
        UIRankSeasonEval window = UIRankSeasonEval.Instance;
        Assert.Equal(_finished.ToString(), window.TxtSeason.Value);
        // Seven wins in twelve rounds are 58.33%, rounded to two decimals.
        Assert.Equal(["12", "58.33%"], [window.TxtRound.Value, window.TxtWinRate.Value]);
        Assert.True(window.ObjAward.ActiveSelf);
        AssertFits(window);

        Click("Claim");
        StepUntil(() => UIPopupAward.HasInstance && UIPopupAward.Instance.BtnOk.Node.ActiveInHierarchy);
        // The evaluation stays open behind the award windows and may close only once they are
        // gone.
        Assert.True(UIRankSeasonEval.HasInstance);
        for (int shown = 0; shown < 4 && UIPopupAward.IsVisable; shown++)
        {
            // Each award window has to bring up its button before it can be confirmed; the limit
            // of four keeps a window that stays open from looping forever.
            StepUntil(() => UIPopupAward.Instance.BtnOk.Node.ActiveInHierarchy);
            Click(UIPopupAward.Instance.BtnOk);
            Run(1);
        }

        Assert.False(UIRankSeasonEval.HasInstance);
        Assert.Equal(0u, SelfPlayerInfo.Instance.ToEvalRankSeason);
        Assert.True(SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money) > gold);
        // Reads the server's own account, to show that the claim was recorded there and not only
        // on the client.
        Server.Edit(UserId, (_, account) => Assert.Equal(_finished, account.EvaluatedSeason));
    }

    // The best rank's picture was taller than its plate leaves, so that its words, "Best rank", stood on the plate's top edge.
    [Theory]
    [InlineData(Localization.English)]
    [InlineData(Localization.Japanese)]
    [InlineData(Localization.Chinese)]
    public void EachFiguresWordsAndValueStandWithinItsPlate(string language)
    {
        Localization.Instance.CurrentLanguage = language;
        EnterWithFinishedSeason();
        UIRankSeasonEval.DoEval();
        Run();
        UIRankSeasonEval window = UIRankSeasonEval.Instance;
        // Without its picture the dan's plate would hold less, and the check of its bounds would
        // prove little.
        Assert.NotNull(window.DanIcon.Sprite);
        LayoutRebuilder.RebuildNow();

        Node[] figures = [window.ObjRound, window.ObjDan, window.ObjMode, window.ObjRole, window.ObjWin, window.ObjMvp];
        Assert.True(window.ObjDan.ActiveInHierarchy);
        foreach (Node figure in figures.Where(figure => figure.ActiveInHierarchy))
        {
            // A plate keeps a margin of 8 around what it holds; its edge is drawn in that margin.
            Rect inside = figure.RectTransform.WorldRect.Inflate(-7);
            // Only visible parts count. The plate was shrunk by 7, not by its full margin of 8,
            // which leaves them a tolerance of 1.
            foreach (Node part in figure.Children.Where(part => part.ActiveSelf))
            {
                Rect bounds = part.RectTransform.WorldRect;
                Assert.True(inside.Contains(bounds.Min) && inside.Contains(bounds.Max), $"{part.Path} {bounds} stands on the edge of its plate {inside}.");
            }
        }
    }

    [Fact]
    public void ARefusedClaimSaysWhyClosesTheWindowAndPaysNothing()
    {
        EnterWithFinishedSeason();
        long gold = SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money);
        UIRankSeasonEval.DoEval();
        Run();

        // Claimed from another device meanwhile.
        Server.Edit(UserId, (_, account) => account.EvaluatedSeason = _finished);
        Click("Claim");

        Assert.False(UIRankSeasonEval.HasInstance);
        Assert.False(UIPopupAward.HasInstance);
        Assert.NotNull(Toast);
        // Nothing is paid, yet the season no longer counts as waiting on the client.
        Assert.Equal(gold, SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money));
        Assert.Equal(0u, SelfPlayerInfo.Instance.ToEvalRankSeason);
    }

    [Fact]
    public void ARefusedClaimWithoutAWindowSaysWhyAndShowsNoPassLevelUp()
    {
        // An empty record is enough to make the season due. With no rounds to sum up, DoEval opens
        // no window and claims at once, as the toast below shows.
        EnterLobby((work, account) =>
        {
            _finished = work.Tables.SeasonAt(work.Clock.LocalNow) - 1;
            account.Stat.SeasonInfo[_finished] = new CSDTRankSeasonInfo();
        });
        Assert.Equal(_finished, SelfPlayerInfo.Instance.ToEvalRankSeason);
        // The client starts from a pass level of 3, and the refused claim must not be taken for a
        // rise from it.
        BattlePassportMgr.Instance.CurLv = 3;

        // Done after the login, so the client still holds the season as due while the server
        // counts it as paid.
        Server.Edit(UserId, (_, account) => account.EvaluatedSeason = _finished);
        UIRankSeasonEval.DoEval();
        Run();

        Assert.False(UIRankSeasonEval.HasInstance);
        Assert.False(UIPopupBPLvUp.HasInstance);
        Assert.NotNull(Toast);
        Assert.Equal(0u, SelfPlayerInfo.Instance.ToEvalRankSeason);
    }

    /// <summary>
    /// _finished is set inside the callback and so can be read only after this call. The record's
    /// best MMR and the account's own figures agree at 480.
    /// </summary>
    private void EnterWithFinishedSeason() => EnterLobby((work, account) =>
    {
        _finished = work.Tables.SeasonAt(work.Clock.LocalNow) - 1;
        account.Stat.SeasonInfo[_finished] = new CSDTRankSeasonInfo { CompetitionCnt = 12, CompetitionWinCnt = 7, MaxMMR = 480 };
        account.Stat.MaxMMR = 480;
        account.Stat.MMR = 480;
    });
}
