/*
 * Starts a battle without players on each built map and reports what would make the map
 * unplayable. Check walks the map sources, fetches the built record for each, and ties every
 * problem to its source file. FindFaults does the work for one record: it sets up a context and a
 * frame synchroniser, lets the battle load the map, runs the four groups of tests, and then takes
 * both down again. The tests read the loaded Map where the battle's view counts, and the raw
 * MapConfig where only what was drawn can tell.
 */
using Tussle.Battle.Kernel;
using Tussle.Battle.Maps;
using Tussle.Core.Numerics;

namespace Tussle.Tools.Content;

/// <summary>Loads every map in its mode, without players, and looks for what would spoil a battle on it.</summary>
public sealed class MapCheck : IContentCheck
{
    // The stable draw of a random place throws a hundred cells away.
    private const int MinGroundCells = 150;
    /// <summary>
    /// In fixed-point units, because it is compared directly with the sides of a born point's Size.
    /// </summary>
    private const long MinBornSide = 3 * FixedMath.One;
    private const int MaxCellsNamed = 5;
    private const string CountedHow = "(cells of the whole map, from its lower left)";

    public void Check(CheckContext check)
    {
        foreach (string file in check.Sources.Find(MapStep.Folder, "*.json"))
        {
            // A file whose name gives no id, or whose id has no loaded record, is passed over
            // here, since there is nothing to start a battle with.
            if (RecordFiles.IdOf(file) is { } id && ResMetaManager<MapConfig>.Instance.GetRes(id) is { } config)
            {
                FindFaults(config).ForEach(fault => check.Fault(new SourceLocation(file), fault));
            }
        }
    }

    /// <summary>What would spoil a battle on the map, in the words of the content check.</summary>
    public static List<string> FindFaults(MapConfig config)
    {
        GameContext context = GameContext.Create(config.Mode);
        LocalFrameSynchr synchr = new();
        synchr.Initialize(context, GameCommon.GetMsPerFrame(config.Mode));

        try
        {
            context.Initialize(synchr, new GameCreateInfo { MapConfig = config });
        }
        catch (BattleLoadException error)
        {
            // A map that fails to load leaves nothing to examine, so this message is its only
            // fault.
            return [error.Message];
        }

        // The finders are lazy iterators that read the live map. Spreading them into the list runs
        // them to the end here, which must happen before the context is uninitialized below.
        List<string> faults =
        [
            .. FindGroundFaults(context.Map),
            .. FindBorderFaults(context.Map),
            .. FindBornPointFaults(context.Map),
            .. FindWeatherFaults(config),
        ];
        context.Uninitialize();
        synchr.Uninitialize();
        return faults;
    }

    private static IEnumerable<string> FindGroundFaults(Map map)
    {
        if (map.Grids.Count(grid => grid.HasGround) < MinGroundCells)
        {
            yield return $"has fewer than {MinGroundCells} cells of ground";
        }

        // GetGrid answers with the map's ErrorGrid for a place that has no cell, so comparing with
        // it finds entities placed outside.
        foreach (FixedEntityConfig entity in map.Config.FixedEntities.Where(entity => map.GetGrid(entity.Pos) == map.ErrorGrid))
        {
            yield return $"entity {entity.ResId} stands outside the map, at {entity.Pos}";
        }
    }

    // No path enters the outermost cells, and the battle makes holes of them whatever is drawn there, so ground drawn on the
    // border shows a place where no unit can go.
    private static IEnumerable<string> FindBorderFaults(Map map)
    {
        Dictionary<(int X, int Y), TerrainType> terrains = TerrainsByCell(map.Config);
        // Judged by the drawing and not by the loaded grid, where the border has already been made
        // into holes and would look closed.
        List<MapGrid> open = [.. map.Grids.Where(grid => IsOnBorder(map, grid) && IsDrawnOpen(map.Config, terrains, grid))];
        if (open.Count > 0)
        {
            string cells = string.Join(", ", open.Take(MaxCellsNamed).Select(grid => $"({grid.X}, {grid.Y})"));
            // With 8 open cells, 5 are named and the text ends in "and 3 more".
            string more = open.Count > MaxCellsNamed ? $" and {open.Count - MaxCellsNamed} more" : "";
            yield return $"the border must be water or wall, but is not at {cells}{more} {CountedHow}";
        }
    }

    private static bool IsOnBorder(Map map, MapGrid grid) =>
        grid.X == 0 || grid.Y == 0 || grid.X == map.Width - 1 || grid.Y == map.Height - 1;

    /// <summary>
    /// Spreads each terrain over the cells it covers, counted right and up from its own: one at X 4
    /// with GridX 2 covers columns 4 and 5. Where two overlap, the later in the list wins. Ids
    /// without a definition are left out, so their cells are judged by surface.
    /// </summary>
    private static Dictionary<(int X, int Y), TerrainType> TerrainsByCell(MapConfig config)
    {
        Dictionary<(int X, int Y), TerrainType> cells = [];
        foreach (TerrainConfig placed in config.TerrainCfgs)
        {
            if (TerrainDefine.Find(placed.Id) is not { } define)
            {
                continue;
            }

            for (int x = placed.X; x < placed.X + define.GridX; x++)
            {
                for (int y = placed.Y; y < placed.Y + define.GridY; y++)
                {
                    cells[(x, y)] = define.Type;
                }
            }
        }

        return cells;
    }

    /// <summary>
    /// Terrain decides before surface: a wall on grass is closed, and ground terrain laid over
    /// water is open. Cells without terrain, or with a type not named here, fall back to the drawn
    /// surface, and an unknown surface counts as not open.
    /// </summary>
    private static bool IsDrawnOpen(MapConfig config, Dictionary<(int X, int Y), TerrainType> terrains, MapGrid grid)
    {
        switch (terrains.GetValueOrDefault((grid.X, grid.Y)))
        {
            case TerrainType.Block or TerrainType.LowBlock or TerrainType.Hole:
                return false;
            case TerrainType.Ground:
                return true;
            default:
                return SurfaceDefine.Find(config.GridCfgs[config.GetGridIndex(grid.X, grid.Y)].SId) is { IsGround: true };
        }
    }

    private static IEnumerable<string> FindBornPointFaults(Map map)
    {
        List<BornPointInfo> points = map.Config.BornPoints;
        // The shorter side decides, so 5 by 2 is a fault.
        foreach (BornPointInfo point in points.Where(point => Math.Min(point.Size.x, point.Size.y) < MinBornSide))
        {
            yield return $"the born point of camp {point.Id} is smaller than 3 by 3";
        }

        // Names only the first such cell, so another may turn up once that one is mended.
        if (map.Grids.FirstOrDefault(grid => grid is { IsBornPoint: true, CanPath: false }) is { } blocked)
        {
            yield return $"cell ({blocked.X}, {blocked.Y}) of a born point is blocked or on the border";
        }

        // Hook is played across water.
        if (map.Config.Mode != GameMode.Hook && points.DistinctBy(point => map.GetGrid(point.Pos).LandId).Count() > 1)
        {
            yield return "no ground joins the born points";
        }
    }

    private static IEnumerable<string> FindWeatherFaults(MapConfig config)
    {
        foreach (uint id in config.Weather.Select(choice => choice.Id).Where(id => id != 0))
        {
            WeatherRes? weather = GameConfig.Instance.Weather.Weathers.Find(kind => kind.Id == id);
            // One expression covers both cases: a missing weather gets a fixed message, and an
            // existing one is asked for its own fault, where null means that it has none.
            if ((weather is null ? "there is no such weather" : weather.FindFault()) is { } fault)
            {
                yield return $"Weather {id}: {fault}";
            }
        }
    }
}
