using Tussle.Client.Lobby.Rooms;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Tests.Lobby.Rooms;

public sealed class LeaderboardScrollTests : WindowTest
{
    // Rows of 24 with 6 between them and 6 above the first, in a view of 306: ten rows fit, so half the view is five rows.
    private const float RowSize = 24;
    private const float ListHeight = 312;
    private const int Ranks = 100;

    [Theory]
    [InlineData(3, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 6)]
    [InlineData(50, 6 + (44 * 30))]
    [InlineData(95, 6 + (89 * 30))]
    [InlineData(98, 6 + (Ranks * 30) - 306)]
    public void TheOwnRankStandsInTheMiddleOfTheViewOrTheViewAtAnEndOfTheBoard(int rank, float top)
    {
        ScrollViewFiller board = ShowBoard();

        board.SkipToRank(rank);

        Assert.Equal(top, board.ScrollView!.Content!.Node.LocalPosition.Y, 0.01f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(Ranks + 1)]
    public void ARankOutsideTheBoardLeavesItWhereItIs(int rank)
    {
        ScrollViewFiller board = ShowBoard();
        board.SkipToRank(50);

        board.SkipToRank(rank);

        Assert.Equal(6 + (44 * 30), board.ScrollView!.Content!.Node.LocalPosition.Y, 0.01f);
    }

    private ScrollViewFiller ShowBoard()
    {
        ScrollViewFiller board = RecycledList("Board", RowSize, Part<RankRow>()).Size(360, ListHeight);
        Show(board);
        board.ItemsParams = Enumerable.Range(1, Ranks).ToList();
        board.RefreshItems();
        Step();
        Assert.Equal(306, board.ScrollView!.Viewport.Size.Y, 0.01f);
        return board;
    }

    /// <summary>A row that shows nothing of its rank: only where the list puts it counts here.</summary>
    private sealed class RankRow : Component, ITemplateRoot, IScrollViewFillItem
    {
        public Node BuildLayout() => CardRow(Label("Yes"));

        public void SetFillParam(object? p, int idx)
        {
        }
    }
}
