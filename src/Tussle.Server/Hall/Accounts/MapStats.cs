namespace Tussle.Server.Hall;

/// <summary>Look-ups in the per-mode rows of a career.</summary>
public static class MapStats
{
    /// <summary>The row of a mode, which is added when the player has none yet.</summary>
    public static CSDTMapStat RowOf(this IList<CSDTMapStat> rows, MAPTYPE mapType)
    {
        CSDTMapStat? row = rows.FirstOrDefault(each => each.MapType == mapType);
        if (row is null)
        {
            row = new CSDTMapStat { MapType = mapType };
            rows.Add(row);
        }

        return row;
    }
}
