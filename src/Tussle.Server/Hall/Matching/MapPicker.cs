namespace Tussle.Server.Hall.Matching;

/// <summary>Draws the map of a battle from the map table.</summary>
internal static class MapPicker
{
    /// <summary>Null when the table has no map for the mode. A type other than none is a custom room's choice.</summary>
    public static MapData? Pick(HallWork work, PVPMODE mode, MAPTYPE chosenType, IReadOnlyList<Account> players)
    {
        List<MapData> maps = chosenType == MAPTYPE.Null
            ? MapsOf(work.Tables.Maps, mode)
            : [.. work.Tables.Maps.Where(map => map.Type == chosenType)];

        if (chosenType == MAPTYPE.Null)
        {
            maps = Prefer(maps, map => players.All(player => player.Stat.CompetitionCnt >= map.UnlockPlayCnt));
            maps = Prefer(maps, map => !players.Any(player => Dislikes(player, map.Type)));
        }

        maps = Prefer(maps, map => players.All(player => player.LastMapId != map.Id));
        return Draw(maps, work.Random);
    }

    /// <summary>A team mode without maps of its own plays those of the standard mode.</summary>
    private static List<MapData> MapsOf(IReadOnlyList<MapData> table, PVPMODE mode)
    {
        List<MapData> own = [.. table.Where(map => map.Mode == mode)];
        bool mayBorrow = Formation.Of(mode) == Formation.Of(PVPMODE.Normal);
        return own.Count == 0 && mayBorrow ? [.. table.Where(map => map.Mode == PVPMODE.Normal)] : own;
    }

    private static bool Dislikes(Account player, MAPTYPE type) => player.Stat.MapStat.Any(row => row.MapType == type && row.Unlike);

    private static List<MapData> Prefer(List<MapData> maps, Predicate<MapData> isPreferred) =>
        maps.Exists(isPreferred) ? maps.FindAll(isPreferred) : maps;

    private static MapData? Draw(List<MapData> maps, Random random)
    {
        long point = random.NextInt64(maps.Sum(map => map.Weight));
        foreach (MapData map in maps)
        {
            point -= map.Weight;
            if (point < 0)
            {
                return map;
            }
        }

        return maps.FirstOrDefault();
    }
}
