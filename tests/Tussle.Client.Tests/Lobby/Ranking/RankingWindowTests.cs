/*
 * Checks the ranking window and its boards: row order and looks, the line with the player's own
 * rank, the empty note and the no-guild panel. Tests fill the server's hall with AddPlayers while
 * entering the lobby, open the window by button or through HallRankState, and read the rows
 * through Rows, which sorts them by rank. The own-rank test instead delivers a reply by hand, so
 * its rank does not depend on the hall's data. Tabs are picked by index: 0 is the ranked board, 1
 * the MVP board and 4 the guild board.
 */
using Msg;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Profile;
using Tussle.Client.Lobby.Ranking;
using Tussle.Data.Leaderboards;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Lobby.Ranking;

public sealed class RankingWindowTests : LobbyTest
{
    private static UIRanking Window => UIRanking.Instance;

    [Fact]
    public void TheTabsSwapTheirBoardsARowOpensItsPlayerAndATabReopenedSoonShowsTheCache()
    {
        EnterLobby((work, account) =>
        {
            AddPlayers(work);
            // Five is below Cy's 10, so the player comes fourth and last, which the row order and
            // the "4" below rely on.
            account.Stat.MvpCnt = 5;
        });

        Click("Ranking");
        Assert.Equal(nameof(HallRankState), HallScreen);
        Assert.Equal(0, Window.Tabs.CurIndex);
        Assert.True(UIRankingMmr.HasInstance);

        Click(Window.Tabs.GetTabButton(1)!);
        Assert.False(UIRankingMmr.HasInstance);
        UIRankingMvp mvp = UIRankingMvp.Instance;
        UIRankingMvpRowItem[] rows = Rows<UIRankingMvpRowItem>(mvp.rankRowFiller);
        Assert.Equal(["Ace", "Bo", "Cy", "Player"], rows.Select(row => row.TxtName.Value));
        Assert.Equal(rows[0].SprRank123[0], rows[0].ImgRank123!.Sprite);
        Assert.Equal(rows[3].SprBSelf, rows[3].ImgBg.Sprite);
        // Backgrounds alternate by row, with SprBDou on the first and SprBSig on the second, while
        // the player's own row uses SprBSelf instead.
        Assert.Equal([rows[0].SprBDou, rows[1].SprBSig], [rows[0].ImgBg.Sprite, rows[1].ImgBg.Sprite]);
        Assert.Equal("4", mvp.TxtRankValue.Value);
        AssertFits(Window);

        // Four rows fill less than the view: scrolling to the own last row keeps the board at its top.
        Step(2);
        Assert.Equal(0, mvp.rankRowFiller.ScrollView!.Content!.AnchoredPosition.Y);

        // The board was fetched just now, so going back to it within 30 s shows what the client holds.
        Server.Edit(UserId, (_, account) => account.Stat.MvpCnt = 100);
        // Leaving for another tab and returning makes the page open again. With 100 MVPs the
        // player would now be first, so a still shown "4" can only come from the held data.
        Click(Window.Tabs.GetTabButton(2)!);
        Click(Window.Tabs.GetTabButton(1)!);
        Assert.Equal("4", UIRankingMvp.Instance.TxtRankValue.Value);
        Assert.False(UIScreenLock.Check(UIRankingMvp.Instance));

        // Index 1 is Bo, as Rows has put the rows in rank order.
        Click(Rows<UIRankingMvpRowItem>(UIRankingMvp.Instance.rankRowFiller)[1].ImgBg);
        Assert.True(UIHallPlayerInfo.HasInstance);
        Assert.Equal("Bo", UIHallPlayerInfo.PlayerInfo!.UserName);

        Click(UIHallPlayerInfo.Instance.Frame.CloseButton);
        // Back is looked up beside the title, under the same parent. Closing the window this way
        // must take the open board page with it.
        Click(Window.Frame.Title!.Node.Parent!.Find("Back")!);
        Assert.False(UIRanking.HasInstance);
        Assert.False(UIRankingMvp.HasInstance);
    }

    [Fact]
    public void ABoardWithNobodyOnItSaysSo()
    {
        // No other players are added and the own account is given no score, which leaves the board
        // without rows.
        EnterLobby();

        Click("Ranking");
        Node note = UIRankingMmr.Instance.rankRowFiller.Node.GetComponent<EmptyListNote>()!.Note;
        Assert.True(note.ActiveSelf);
        Assert.Contains(Words("Rank_Empty"), note.GetComponentsInChildren<Text>().Select(text => text.Value));
    }

    [Fact]
    public void TheRankedBoardShowsEachDanWithThePointsAboveItsFloorAndSinglesOutTheFirstPlace()
    {
        EnterLobby((work, account) =>
        {
            AddPlayers(work);
            account.Stat.MMR = 40;
        });

        Click("Ranking");
        UIRankingMmrRowItem[] rows = Rows<UIRankingMmrRowItem>(UIRankingMmr.Instance.rankRowFiller);

        // Scores 300, 200, 100 and 40 against floors of 0, 100 and 250: a score on a floor holds no points above it.
        Assert.Equal(["Ace", "Bo", "Cy", "Player"], rows.Select(row => row.TxtName.Value));
        // Ace has 300 - 250 = 50, Bo 200 - 100 = 100, Cy 100 - 100 = 0 and the player 40 - 0 = 40.
        Assert.Equal(["50", "100", "0", "40"], rows.Select(row => row.TxtMmr.Value));
        Assert.Equal(
            [Words("Dan_3_Name"), Words("Dan_2_Name"), Words("Dan_2_Name"), Words("Dan_1_Name")],
            rows.Select(row => row.TxtDan.Value));
        // The first place takes SprRBSig and the second and fourth SprRBDou, so this strip starts
        // on the opposite sprite from the MVP board's row background.
        Assert.Equal([rows[0].SprRBSig, rows[1].SprRBDou, rows[3].SprRBDou], [rows[0].ImgRBg.Sprite, rows[1].ImgRBg.Sprite, rows[3].ImgRBg.Sprite]);
        Assert.Equal(rows[3].SprBSelf, rows[3].ImgBg.Sprite);
        Assert.Equal([rows[0].ColOutRank[0], rows[1].ColOutRank[1]], [rows[0].OutRank!.EffectColor, rows[1].OutRank!.EffectColor]);
    }

    /// <summary>
    /// With a threshold of 5, rank 3 is shown as a number, rank 7 lies below the board and 0 means
    /// no rank. The last two leave the number empty.
    /// </summary>
    [Theory]
    [InlineData(3, 5, "3")]
    [InlineData(7, 5, "")]
    [InlineData(0, 5, "")]
    public void TheOwnRankLineTellsARankAPlaceBelowTheBoardAndNoRank(int rank, uint threshold, string number)
    {
        EnterLobby();
        HallRankState.Enter();
        Run();
        Click(Window.Tabs.GetTabButton(1)!);

        // The page is opened before the reply is delivered, so the values on it come from the
        // test's arguments and replace what opening the tab had shown.
        Deliver(CSMsgID.RspGetNumRank, new CSRspBody
        {
            GetNumRank = new CSRspGetNumRank { Type = RANKTYPE.Mvp, Rank = rank, RankThreshold = threshold, RankTopCount = 50 },
        });
        UIRankingMvp page = UIRankingMvp.Instance;
        string label = Localization.GetText("Rank_Self_Mvp", "");
        // The 5 in the pattern repeats the threshold of the inline data, since a pattern needs a
        // constant. Change both together.
        string expected = rank switch
        {
            0 => Words("Rank_Self_Mvp_Not"),
            > 5 => label + Words("Rank_Self_Rank_Out", threshold),
            _ => label,
        };
        Assert.Equal((expected, number), (page.TxtSelfRank.Value, page.TxtRankValue.Value));

        // The place is read with its label, not found at the far end of the line.
        Run();
        Text shown = page.TxtSelfRank;
        // PreferredWidth is in the text's own units, so it is multiplied by the world scale before
        // being added to the world-space left edge. The number must start 0 to 20 units after that
        // point: a negative gap would mean overlap.
        float labelEnd = shown.RectTransform.WorldRect.XMin + (shown.PreferredWidth * shown.Node.WorldScale.X);
        float gap = page.TxtRankValue.RectTransform.WorldRect.XMin - labelEnd;
        Assert.InRange(gap, 0, 20);
    }

    [Fact]
    public void TheGuildBoardShowsTheNoGuildPanelWithoutAGuild()
    {
        EnterLobby();
        HallRankState.Enter();
        Run();
        Click(Window.Tabs.GetTabButton(4)!);

        UIRankingCorps page = UIRankingCorps.Instance;
        Assert.True(page.ObjNoSelfRank.ActiveSelf);
        Assert.False(page.ObjSelfRank.ActiveSelf);
    }

    /// <summary>
    /// Sorting by Rank makes index 0 the best place whatever order the filler holds its items in.
    /// Rows that are not active are left out, and a row of another type makes the cast throw.
    /// </summary>
    private static T[] Rows<T>(ScrollViewFiller filler)
        where T : UIRankingRowItem => [.. filler.ActiveItems.Cast<T>().OrderBy(row => row.Rank)];

    /// <summary>
    /// Adds three accounts to the hall, using each name as the device id too. MMR is ten times the
    /// MVP count, giving 300, 200 and 100, so both boards list them in the same order.
    /// </summary>
    private static void AddPlayers(HallWork work)
    {
        (string Name, uint Mvp)[] players = [("Ace", 30), ("Bo", 20), ("Cy", 10)];
        foreach ((string name, uint count) in players)
        {
            Account player = work.Hall.CreateAccount(work, deviceId: name);
            NamingFeature.SetName(work, player, name);
            player.Stat.MvpCnt = count;
            player.Stat.MMR = count * 10;
        }
    }
}
