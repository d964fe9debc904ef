namespace Tussle.Tools.Content;

/// <summary>A decoration that fills a cell, turned left by quarter turns.</summary>
internal readonly record struct RimPiece(string ResPath, int Turns);

/// <summary>Rounds off square cells: paths with pieces on the plain ground beside them, and land with shallows under its coast.</summary>
internal sealed class MapRims(MapLegend legend, List<DrawnCell> cells)
{
    // Each a quarter turn to the left of the one before.
    private static readonly (int X, int Y)[] Sides = [(0, 1), (-1, 0), (0, -1), (1, 0)];

    private readonly Dictionary<(int X, int Y), LegendEntry> _entries =
        cells.ToDictionary(cell => (cell.X, cell.Y), cell => cell.Entry);

    public string? GetShore(DrawnCell cell) => legend.GetSurface(cell.Entry) == 0
        ? null
        : Sides.Select(side => GetNeighbour(cell, side)?.Shore).FirstOrDefault(shore => shore is not null);

    public IEnumerable<RimPiece> GetPieces(DrawnCell cell)
    {
        if (!legend.IsOnPlainGround(cell.Entry))
        {
            yield break;
        }

        string? RimAt((int X, int Y) offset) => GetNeighbour(cell, offset) is { } entry ? legend.GetRim(entry) : null;

        int pathSides = Sides.Count(side => RimAt(side) is not null);
        for (int turns = 0; turns < Sides.Length; turns++)
        {
            ((int X, int Y) side, (int X, int Y) nextSide) = (Sides[turns], Sides[(turns + 1) % Sides.Length]);
            (string? rim, string? nextRim) = (RimAt(side), RimAt(nextSide));
            if (rim is not null)
            {
                yield return new RimPiece($"{rim}_side", turns);
            }

            if (rim is not null && nextRim is not null)
            {
                // The wide bend takes the whole cell, so there is room for only one.
                yield return new RimPiece(pathSides == 2 ? $"{rim}_bend" : $"{rim}_corner", turns);
            }
            else if (rim is null && nextRim is null && RimAt((side.X + nextSide.X, side.Y + nextSide.Y)) is { } diagonalRim)
            {
                yield return new RimPiece($"{diagonalRim}_tip", turns);
            }
        }
    }

    private LegendEntry? GetNeighbour(DrawnCell cell, (int X, int Y) offset) =>
        _entries.GetValueOrDefault((cell.X + offset.X, cell.Y + offset.Y));
}
