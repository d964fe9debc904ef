/*
 * Covers the ranked room in two ways. Window tests enter through EnterRankedRoom, click, run
 * frames and read what the room, its leaderboard and its ladder page show. Table tests call the
 * static rules behind those displays directly, for the match button's hours, medal progress,
 * season texts and reset markers, with boundary values that would be awkward to reach through the
 * window. Window tests that wait on an animation or an answer depend on the length of their runs.
 */
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Matching;
using Tussle.Client.Lobby.Rooms;
using Tussle.Client.World;
using Tussle.Data.Dans;
using Tussle.Data.Player;
using Tussle.Data.Utilities;

namespace Tussle.Client.Tests.Lobby.Rooms;

public sealed class RankedRoomTests : LobbyTest
{
    private static readonly DateTime Season = new(2026, 3, 1);

    private static SelfPlayerInfo Me => SelfPlayerInfo.Instance;

    [Fact]
    public void ALonePlayerEntersRankedPlayByClicksAndReachesABattle()
    {
        UIHallRankingMatch window = EnterRankedRoom();
        Assert.Equal(Words("RM_Title1"), window.TxtTitle.Value);
        Assert.Equal(Words("ClickChat"), window.TxtLastMsg.Value);
        AssertFits(window);

        Click(window.BtnMatch);
        StepUntil(() => UIMatching.HasInstance);
        // The battle state can be active before its game context exists, so both are awaited, for
        // up to 60 seconds, before the mode is read.
        StepUntil(() => BattleState.IsInstanceActive && GameStuff.GameContext is not null, 60);

        Assert.Equal(PVPMODE.ModeRank, Me.TeamInfo.Mode);
    }

    [Fact]
    public void TheMatchButtonIsOffOutsideTheHoursAndOnAgainWhenTheyOpen()
    {
        UIHallRankingMatch window = EnterRankedRoom();

        // A second before midnight, past the end of the hours that the local server gives; they open again after midnight.
        Me.SetSvrTime(0, (long)(new DateTime(2026, 12, 28, 23, 59, 59) - DateTime.UnixEpoch).TotalSeconds);
        // Short enough to stay before midnight: the clock stands at 23:59:59 and only a tenth of a
        // second passes. The next run of 1.5 seconds carries it over, with no click or reopening
        // in between.
        Run(seconds: 0.1f);
        Assert.False(window.BtnMatch.Interactable);

        Run(seconds: 1.5f);
        Assert.True(window.BtnMatch.Interactable);
    }

    [Fact]
    public void TheLeaderboardSlidesInWithTheOwnRankAndOutAgain()
    {
        UIHallRankingMatch window = EnterRankedRoom();

        Click("Board");
        Run(seconds: 0.5f);
        Assert.True(window.IsRankOpen);
        Assert.Equal("1", window.Rank.TxtSelfRank.Value);
        // The player is the only account in this test, hence one row and rank 1.
        Assert.Single(window.Rank.SVFRank.ActiveItems);

        Click(window.ImgRankBg);
        Run(seconds: 0.5f);
        Assert.False(window.IsRankOpen);
    }

    [Fact]
    public void TheLadderPageOpensWithItsClipAndTheBackButtonReturnsToTheRoom()
    {
        UIHallRankingMatch window = EnterRankedRoom();

        Click("Ladder");
        Assert.True(window.Rank.ObjDes.ActiveSelf);
        // The ladder can't be scrolled while the page opens; after a second it must be enabled
        // again.
        Run(seconds: 1);
        Assert.True(window.Rank.SRDans.Enabled);
        Assert.Contains(window.Rank.ObjReset.Parent!.Children, node => node.Name.StartsWith("Reset", StringComparison.Ordinal));
        Assert.Equal(Words("RM_Prompt_0"), window.Rank.TxtDesPrompts[0].Value);

        // The close button works in steps: the first press only shuts the ladder page and keeps
        // the room, the second leaves for the lobby.
        Click(window.Frame.CloseButton!);
        Assert.False(window.Rank.ObjDes.ActiveSelf);
        Assert.True(UIHallRankingMatch.HasInstance);
        Click(window.Frame.CloseButton!);
        Run();
        Assert.True(HallMainState.IsInstanceActive);
    }

    [Fact]
    public void LeavingTheLadderPageInTheFrameThatHoldsTheLadderStillLeavesItScrollable()
    {
        UIHallRankingMatch window = EnterRankedRoom();
        Driver.Click(window.Node.Find("Page/Body/Base/Ladder")!);
        // Stops in the first frame where the ladder is held, so that SetState(0) interrupts the
        // opening. Whoever changes the opening must release the ladder on this path too.
        StepUntil(() => !window.Rank.SRDans.Enabled, maxSeconds: 2);

        window.Rank.SetState(0);

        Assert.True(window.Rank.SRDans.Enabled);
        Assert.False(window.Rank.ObjDes.ActiveSelf);
    }

    /// <summary>
    /// Both ends are exclusive: 10:00:00 and 22:00:00 are off, 10:00:01 is on. Hours from 20 to 2
    /// run over midnight, so 23:00 and 01:00 are on and 12:00 is off.
    /// </summary>
    [Theory]
    [InlineData(10, 22, "09:59:59", true, false)]
    [InlineData(10, 22, "10:00:00", true, false)]
    [InlineData(10, 22, "10:00:01", true, true)]
    [InlineData(10, 22, "22:00:00", true, false)]
    [InlineData(20, 2, "23:00:00", true, true)]
    [InlineData(20, 2, "01:00:00", true, true)]
    [InlineData(20, 2, "12:00:00", true, false)]
    [InlineData(20, 2, "02:00:00", true, false)]
    [InlineData(20, 2, "20:00:00", true, false)]
    [InlineData(10, 22, "12:00:00", false, false)]
    [InlineData(20, 2, "23:00:00", false, true)]
    public void TheMatchButtonFollowsTheDailyHoursAndTheSeasonStart(int start, int end, string now, bool inSeason, bool isOn)
    {
        // Three days after the season's start, or three before it. Of the rows before it, noon
        // under 10 to 22 is off and 23:00 under 20 to 2 is on.
        DateTime time = Season.AddDays(inSeason ? 3 : -3) + TimeSpan.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        OpenHours hours = new(TimeSpan.FromHours(start), TimeSpan.FromHours(end));

        Assert.Equal(isOn, UIHallRankingMatch.IsMatchButtonOn(time, Season, hours));
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(-1, 1f)]
    public void TheMedalBarShowsNoFillAtADansStartAndAWholeOneJustBeforeTheNext(int fromNext, float shown)
    {
        CupData first = DanDataMgr.Instance.GetDataByLv(1)!;
        CupData second = DanDataMgr.Instance.GetDataByLv(2)!;
        // Zero means exactly the first dan's score; -1 means one medal short of the second's.
        uint medals = fromNext == 0 ? first.Score : (uint)(second.Score + fromNext);
        EnterLobby((_, account) => (account.Stat.CompetitionCnt, account.Stat.MMR) = (24, medals));
        Click("Ranked");
        Run();

        Slider bar = UIHallRankingMatch.Instance.Rank.ImgPec;
        Image fill = bar.FillRect!.GetComponent<Image>()!;
        // Measures what the eye sees, not FillAmount: the fill's end is cut to the clipping track,
        // or to the bar where nothing clips, and the visible width is divided by the track's.
        Rect track = RectMask.FindClip(fill.Node) ?? bar.RectTransform.WorldRect;
        Rect whole = fill.RectTransform.WorldRect;
        float fillEnd = whole.XMin + (fill.FillAmount * whole.Width);
        float visible = Math.Max(0, Math.Min(fillEnd, track.XMax) - Math.Max(whole.XMin, track.XMin));

        Assert.True(track.XMin >= bar.RectTransform.WorldRect.XMin && track.XMax <= bar.RectTransform.WorldRect.XMax);
        Assert.Equal(shown, visible / track.Width, 0.02f);
    }

    /// <summary>
    /// The fill runs from 0.08 to 0.92 within a dan: 199/200 gives 0.08 + 0.84 × 0.995 = 0.9158.
    /// Without a next dan the bar is full and the text is just the surplus, 2100 - 1900 = 200.
    /// Equal bounds of zero must not divide by zero.
    /// </summary>
    [Theory]
    [InlineData(250, 250, 450u, "0/200", 0.08f)]
    [InlineData(449, 250, 450u, "199/200", 0.9158f)]
    [InlineData(2100, 1900, null, "200", 1f)]
    [InlineData(0, 0, 0u, "0/0", 0.08f)]
    public void TheMedalBarRunsFromTheDansStartToJustBeforeTheNext(uint medals, uint score, uint? next, string text, float fill)
    {
        (string shown, float share) = RankContent.MedalProgress(medals, score, next);

        Assert.Equal(text, shown);
        Assert.Equal(fill, share, 0.0005f);
    }

    /// <summary>
    /// The own dan shows the surplus over its span: 520 - 450 = 70 of 700 - 450 = 250. A higher dan
    /// shows 0, a passed one its full span. The last dan has no span, so it is blank until reached
    /// and then shows the surplus alone.
    /// </summary>
    [Theory]
    [InlineData(4u, 4u, 520u, 450u, 700u, "70/250")]
    [InlineData(4u, 5u, 520u, 700u, 1000u, "0/300")]
    [InlineData(4u, 2u, 520u, 100u, 250u, "150/150")]
    [InlineData(4u, 8u, 520u, 1900u, null, "")]
    [InlineData(8u, 8u, 2000u, 1900u, null, "100")]
    public void ALadderCellShowsTheMedalsOfItsDan(uint own, uint lv, uint medals, uint score, uint? next, string text) =>
        Assert.Equal(text, UIHallRankingMatchDanItem.MedalText(own, lv, medals, score, next));

    /// <summary>
    /// Wins past the goal are capped, so 18 of 10 reads 10/10.
    /// </summary>
    [Theory]
    [InlineData(3u, 10u, "3/10")]
    [InlineData(10u, 10u, "10/10")]
    [InlineData(18u, 10u, "10/10")]
    public void TheSeasonSkinsWinsStopAtTheirGoal(uint wins, uint goal, string text) =>
        Assert.Equal(text, RankContent.WinsProgress(wins, goal));

    /// <summary>
    /// The two season numbers are compared first: the player's above the current one has not begun,
    /// below it has finished. Only equal numbers look at the seconds.
    /// </summary>
    [Theory]
    [InlineData(4u, 4u, 59, "LessThanOneMinute")]
    [InlineData(5u, 4u, 600, "RM_SeasonNotBegin")]
    [InlineData(3u, 4u, 600, "RM_SeasonFinish")]
    public void TheSeasonsTimeLeftSaysWhereThePlayerStands(uint own, uint current, long left, string key)
    {
        EnterLobby();

        Assert.Equal(Words(key), RankContent.SeasonLeftText(own, current, left));
        // Exactly 60 seconds already reads as a time; 59 is the last value given in words.
        Assert.Equal(Words("RM_SeasonLeftTime", Util.TimeToString(60, 1, true)), RankContent.SeasonLeftText(4, 4, 60));
        Assert.Equal("IV", Utility.ToRoman(4));
    }

    /// <summary>
    /// Each index is the last place before the reset value changes: 0 to 100 after index 1, 100 to
    /// 300 after index 3. Equal neighbours get no marker.
    /// </summary>
    [Fact]
    public void ResetMarkersStandOnlyWhereTheResetSendsNeighboursApart() =>
        Assert.Equal([1, 3], RankContent.FindResetGaps([0, 0, 100, 100, 300]));

    /// <summary>
    /// Goes in by the lobby's Ranked button, so the entry itself is tested too. Medals are set at
    /// 300 for a known standing.
    /// </summary>
    private UIHallRankingMatch EnterRankedRoom()
    {
        EnterLobby((_, account) => (account.Stat.CompetitionCnt, account.Stat.MMR) = (24, 300));
        Click("Ranked");
        Run();
        return UIHallRankingMatch.Instance;
    }
}
