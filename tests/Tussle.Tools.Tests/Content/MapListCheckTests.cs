using Msg;
using Tussle.Battle.Kernel;
using Tussle.Battle.Maps;
using Tussle.Server;
using Tussle.Tools.Content;

namespace Tussle.Tools.Tests.Content;

/// <summary>The lists that the server draws maps from are held against the maps, and the maps against the border rule.</summary>
public sealed class MapListCheckTests
{
    private const string CloverIsle = "maps/1001-clover-isle.json";
    private const string SunstonePlaza = "maps/201-sunstone-plaza.json";

    [Fact]
    public void TheShippedListsAndMapsPass()
    {
        List<(string File, uint Id, MapConfig Map)> maps = ShippedMaps();

        Assert.NotEmpty(maps);
        Assert.Empty(MapListCheck.FindFaults(new ServerTables(TableStep.BuiltFolder(HostInfo.DataPath)).Maps, maps));
        Assert.All(maps, map => Assert.Empty(MapCheck.FindFaults(map.Map)));
    }

    [Fact]
    public void AListedMapThatIsMissingOrOfAnotherModeAndAMapInNoListAreNamed()
    {
        MapConfig kill = Shipped(1001);
        MapConfig zone = Shipped(201);
        MapData[] rows =
        [
            new() { Mode = PVPMODE.Normal, Id = 1001, Type = MAPTYPE.Kill },
            new() { Mode = PVPMODE.Normal, Id = 1099, Type = MAPTYPE.Kill },
            new() { Mode = PVPMODE.ModeRank, Id = 1001, Type = MAPTYPE.Football },
        ];

        var faults = MapListCheck.FindFaults(rows, [(CloverIsle, 1001, kill), (SunstonePlaza, 201, zone)]);

        Assert.Equal(
            [
                "tables/map.json: Normal map 1099: there is no map 1099 in maps",
                "tables/map.json: ModeRank map 1001: is listed as MAPTYPE_FOOTBALL, but it is a Kill map, so write MAPTYPE_KILL",
                "maps/201-sunstone-plaza.json: is in no list of tables/map.json, so no battle is played on it: add "
                    + "[201, \"MAPTYPE_OCCUPY_ZONE\"] to the lists that it should be drawn in",
            ],
            faults.Select(fault => new ContentFault(fault.Location, fault.Problem).ToString()));
    }

    [Fact]
    public void GroundOnTheBorderIsAFaultThatNamesTheCells()
    {
        MapConfig map = Copy(1001);
        GridConfig ground = map.GridCfgs[map.GetGridIndex(map.Width / 2, map.Height / 2)];
        map.TerrainCfgs.RemoveAll(piece => piece.X == 0);
        for (int y = 3; y < 5; y++)
        {
            map.GridCfgs[map.GetGridIndex(0, y)] = ground;
        }

        Assert.Contains(
            "the border must be water or wall, but is not at (0, 3), (0, 4) (cells of the whole map, from its lower left)",
            MapCheck.FindFaults(map));
    }

    private static MapConfig Shipped(uint id) => ResMetaManager<MapConfig>.Instance.GetRes(id)!;

    // A copy to spoil, read again from the built record.
    private static MapConfig Copy(uint id) =>
        Json.Read<MapConfig>(File.ReadAllText($"{HostInfo.DataPath}/Resources/Metas/MapRes/{id}.json"))!;

    private static List<(string File, uint Id, MapConfig Map)> ShippedMaps()
    {
        string folder = Path.GetFullPath(Path.Combine(HostInfo.DataPath, "..", "..", "content", MapStep.Folder));
        return
        [
            .. from file in Directory.GetFiles(folder, "*.json")
               let id = RecordFiles.IdOf(Path.GetFileName(file))
               where id is not null
               select ($"{MapStep.Folder}/{Path.GetFileName(file)}", id.Value, Shipped(id.Value)),
        ];
    }
}
