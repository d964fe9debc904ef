using Tussle.Battle.Maps;
using Tussle.Core.Numerics;
using Tussle.Tools.Content;

namespace Tussle.Tools.Tests.Content;

public sealed class MapStepTests : IDisposable
{
    private const string Source = "maps/7-pond.json";

    private readonly ContentFolder _content = new(new MapStep());

    public MapStepTests()
    {
        _content.Write("maps/themes/plain.json", """
            {
              "ExtL": 1, "ExtR": 0, "ExtT": 0, "ExtB": 0,
              "Legend": { ".": { "Surface": 5 }, "~": { "Surface": 0 }, "1": { "BornPoint": 1 }, ">": { "Terrain": 9, "Turns": 3 } }
            }
            """);
    }

    public void Dispose() => _content.Dispose();

    [Fact]
    public void HalfAMapBecomesAFairWhole()
    {
        _content.Write(Source, """
            {
              "Theme": "plain", "Mirror": "Point", "UnlockSec": 3,
              "Legend": {
                "S": { "Entity": { "ResId": 4, "CampId": 1, "DynMetas": [{ "_t": "DynMetaSwitch", "TargetList": [11] }], "Twin": { "MapEntId": 2 } } }
              },
              "Grid": ["11>", "~S."],
              "GridPaths": [{ "Id": 1, "NodeList": [[0, 0], [2, 1]], "Twin": { "Id": 2 } }]
            }
            """);

        Assert.Empty(_content.Faults());
        MapConfig map = Json.Read<MapConfig>(_content.ReadBuilt("Resources/Metas/MapRes/7.json"))!;

        Assert.Equal("00555550555550", string.Concat(map.GridCfgs.Select(cell => cell.SId)));
        Assert.Equal([(3, 0, 1), (2, 1, 3)], map.TerrainCfgs.Select(piece => (piece.X, piece.Y, (int)piece.Flag)));
        Assert.Equal(
            [(1u, At(1, 1.5), 3), (2u, At(5, 0.5), 3)],
            map.BornPoints.Select(point => (point.Id, point.Pos, point.UnlockSec)));
        Assert.Equal(
            [(1u, 0u, At(1.5, 0.5)), (2u, 2u, At(4.5, 1.5))],
            map.FixedEntities.Select(item => (item.CampId, item.MapEntId, item.Pos)));
        Assert.Equal([11u], Assert.IsType<DynMetaSwitch>(map.FixedEntities[1].DynMetas!.Metas![0]).TargetList!);
        Assert.Equal([new IntVec2(5, 1), new IntVec2(3, 0)], map.GridPaths.Single(path => path.Id == 2).NodeList);
    }

    [Theory]
    [InlineData("""{"Theme": "moon"}""", "Theme: there is no theme 'moon'")]
    [InlineData("""{"Theme": "plain", "Grid": ["..", "."]}""", "Grid[1]: has 1 cells, but the first row has 2")]
    [InlineData("""{"Theme": "plain", "Grid": [".Q"]}""", "Grid[0]: the legend has no 'Q'")]
    [InlineData("""{"Theme": "plain", "Grid": ["1.1"]}""", "Grid: the born point of camp 1 is not one rectangle")]
    [InlineData("""{"Theme": "plain", "Grid": ["."], "Mirror": "Z"}""", "Mirror: is not what this field takes")]
    [InlineData("""{"Theme": "plain", "Grid": ["."], "Legend": {"k": {"Terain": 1}}}""", "Legend.k.Terain: is not what this field takes")]
    public void AFaultNamesItsField(string source, string fault)
    {
        _content.Write(Source, source);

        Assert.Equal([$"{Source}: {fault}"], _content.Faults());
    }

    private static Vector2d At(double x, double y) => new(x, y);
}
