/*
 * Checks how the map chooses positions: the nearest fit point, a point cast back inside, and
 * random ground. Filters that accept a single cell make the results exact, and counted draws pin
 * how much randomness a call uses.
 */
namespace Tussle.Battle.Tests.Maps;

public sealed class MapPositionTests : MapTest
{
    [Theory]
    [InlineData(5, 3, 0, 5.2, 4)]
    [InlineData(5, 3, 0.3, 5.2, 3.7)]
    [InlineData(8, 5, 0.9, 8.499999, 5.7)]
    [InlineData(3, 8, 0, 3.999999, 8)]
    [InlineData(7, 6, 0, 7, 6)]
    [InlineData(5, 5, 0.4, 5.4, 5.6)]
    [InlineData(29, 29, 0.4, 5.2, 5.7)]
    public void TheNearestPointOfTheOnlyFitCell(int cellX, int cellY, double radius, double x, double y)
    {
        // For cell (5, 3) the nearest y is its edge at 4, or 3.7 with a radius of 0.3. Cell (29,
        // 29) is not found, and the point comes back unchanged.
        Assert.Equal(V(x, y), Map.FindNearestPos(V(5.2, 5.7), (cx, cy) => (cx, cy) == (cellX, cellY), F(radius)));
    }

    [Fact]
    public void APointKeepsItsPlaceBesideFitNeighbours()
    {
        Assert.Equal(V(5.1, 5.9), Map.FindNearestPos(V(5.1, 5.9), Map.CheckGridHasGround, F(0.3)));
    }

    [Fact]
    public void APositionIsCastIntoTheMapAlongItsLine()
    {
        // From (-2, 5), three steps back against (-1, -1) give (1, 8), inside the margin of 1.
        // Without a direction, each axis is clamped.
        Assert.Equal(V(1, 8), Map.CastPos(V(-1, -1), V(-2, 5), F(1)));
        Assert.Equal(V(28.999999, 1), Map.CastPos(Vector2d.Zero, V(40, -3), F(1)));
    }

    [Fact]
    public void TheSweepFindsTheOnlyFitCellWithTwoDraws()
    {
        var pos = Vector2d.Zero;

        Assert.Equal(2, Battle.CountDraws(() => pos = Map.GetRandomPosOnGround((x, y) => (x, y) == (13, 22))));
        Assert.Equal(V(13.5, 22.5), pos);
    }

    [Fact]
    public void TheStableDrawDiscardsAHundredCellsYetAlwaysEnds()
    {
        Assert.Equal(101, Battle.CountDraws(() => Map.GetRandomPosOnGroundStable()));

        // One call in nine discards the only fit cell.
        for (var i = 0; i < 60; i++)
        {
            Assert.Equal(V(4.5, 9.5), Map.GetRandomPosOnGroundStable((x, y) => (x, y) == (4, 9)));
        }

        Assert.True(Map.GetGrid(Map.GetRandomPosOnGroundStable((_, _) => false)).HasGround);

        Map.AddGridMark(0, 0, 30, 30, GridMarkType.Block);
        // With every cell blocked, the middle of the map is the last resort.
        Assert.Equal(V(15, 15), Map.GetRandomPosOnGroundStable());
    }
}
