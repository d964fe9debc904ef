namespace Tussle.Battle.Maps;

// Random places. How often each of these draws, and in which order, is part of what clients agree on.
// They return a place in every case, also when no cell is fit.
public sealed partial class Map
{
    private const int FirstStepPrimeIndex = 3;
    private const int DiscardedDraws = 100;

    // A permutation of the cell indices, which every stable draw shuffles further.
    private int[] _randomCells = [];
    private int _randomStepX = 1;
    private int _randomStepY = 1;

    public Vector2d GetCenterPos() => Size / 2;

    public Vector2d GetRandomPos() => new(Context.Random.NextLong(Size.x), Context.Random.NextLong(Size.y));

    public Vector2d GetRandomPosOnGround(Func<int, int, bool>? filter = null) =>
        SweepFromRandomCell(static grid => grid.HasGround, filter);

    public Vector2d GetRandomPosOnGroundNoDanger() =>
        SweepFromRandomCell(static grid => grid is { HasGround: true, DangerousCnt: <= 0 }, null);

    /// <summary>The centre of an open cell: no block, hole or bush, and not on the border.</summary>
    public Vector2d GetRandomPosOnNoneTerrain(Func<int, int, bool>? filter = null) =>
        SweepFromRandomCell(static grid => grid is { HasNormalGround: true, CanHide: false, CanPath: true }, filter);

    /// <summary>
    /// The centre of a ground cell, drawn without repetition, so that no fit cell is favoured by what lies around it.
    /// </summary>
    public Vector2d GetRandomPosOnGroundStable(Func<int, int, bool>? filter = null)
    {
        for (var i = 0; i < GridCnt; i++)
        {
            var drawn = Context.Random.NextInt(i, GridCnt);
            var grid = Grids[_randomCells[drawn]];
            if (i >= DiscardedDraws && grid.HasGround && Passes(filter, grid))
            {
                return grid.Center;
            }

            MathUtility.Swap(ref _randomCells[drawn], ref _randomCells[i]);
        }

        // The few fit cells may all be among the discarded ones.
        return (FindShuffledGround(filter) ?? FindShuffledGround(null))?.Center ?? GetCenterPos();
    }

    private static bool Passes(Func<int, int, bool>? filter, MapGrid grid) => filter is null || filter(grid.X, grid.Y);

    // A step that does not divide the length visits every column, or row, once.
    private static int FindSweepStep(int length) =>
        MathUtility.PrimAry.Skip(FirstStepPrimeIndex).FirstOrDefault(prime => length % prime != 0, 1);

    private void InitializeRandomCells()
    {
        _randomStepX = FindSweepStep(Width);
        _randomStepY = FindSweepStep(Height);
        _randomCells = [.. Enumerable.Range(0, GridCnt)];
    }

    private MapGrid? FindShuffledGround(Func<int, int, bool>? filter)
    {
        foreach (var index in _randomCells)
        {
            if (Grids[index].HasGround && Passes(filter, Grids[index]))
            {
                return Grids[index];
            }
        }

        return null;
    }

    private Vector2d SweepFromRandomCell(Func<MapGrid, bool> isFit, Func<int, int, bool>? filter)
    {
        var x = Context.Random.NextInt(Width);
        var y = Context.Random.NextInt(Height);

        foreach (var (i, j) in new CellArea(0, 0, Width, Height))
        {
            var grid = GridAt((x + (i * _randomStepX)) % Width, (y + (j * _randomStepY)) % Height);
            if (isFit(grid) && Passes(filter, grid))
            {
                return grid.Center;
            }
        }

        return GridAt(x, y).Center;
    }
}
