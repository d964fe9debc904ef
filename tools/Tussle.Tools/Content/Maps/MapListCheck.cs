using System.Reflection;
using Google.Protobuf.Reflection;
using Msg;
using Tussle.Battle.Maps;
using Tussle.Client.Guide;
using Tussle.Server;

namespace Tussle.Tools.Content;

/// <summary>
/// The lists that the server draws a battle's map from name maps that exist, under their own mode's type, and every map is
/// in one of them unless the tutorial loads it by its id.
/// </summary>
public sealed class MapListCheck : IContentCheck
{
    public const string TableFile = "tables/map.json";

    private const string TableName = "map";

    // The tutorial loads its battles by id, and the server never draws them.
    private static readonly uint[] TutorialMaps = [GuideBattles.FirstMapId, GuideBattles.SecondMapId];

    public void Check(CheckContext check)
    {
        string tables = TableStep.BuiltFolder(check.Sources.OutputFolder);

        // A build of other sources, as in a test, has no lists of maps.
        if (!File.Exists($"{tables}/{TableName}.bin"))
        {
            return;
        }

        List<(string File, uint Id, MapConfig Map)> maps = [];
        foreach (string file in check.Sources.Find(MapStep.Folder, "*.json"))
        {
            if (RecordFiles.IdOf(file) is { } id && ResMetaManager<MapConfig>.Instance.GetRes(id) is { } map)
            {
                maps.Add((file, id, map));
            }
        }

        foreach ((SourceLocation location, string problem) in FindFaults(new ServerTables(tables).Maps, maps))
        {
            check.Fault(location, problem);
        }
    }

    /// <summary>The type that a map of this mode is listed under, which is numbered like the mode.</summary>
    public static MAPTYPE TypeOf(MapConfig map) => (MAPTYPE)(int)map.Mode;

    /// <summary>The faults of the lists' rows, and of the maps, each with its source.</summary>
    public static List<(SourceLocation Location, string Problem)> FindFaults(
        IReadOnlyList<MapData> rows,
        IReadOnlyList<(string File, uint Id, MapConfig Map)> maps)
    {
        Dictionary<uint, MapConfig> byId = maps.ToDictionary(map => map.Id, map => map.Map);
        List<(SourceLocation Location, string Problem)> faults = [];
        foreach (MapData row in rows)
        {
            SourceLocation location = new(TableFile, $"{row.Mode} map {row.Id}");
            if (!byId.TryGetValue(row.Id, out MapConfig? map))
            {
                faults.Add((location, $"there is no map {row.Id} in {MapStep.Folder}"));
            }
            else if (row.Type != TypeOf(map))
            {
                faults.Add((location, $"is listed as {Name(row.Type)}, but it is a {map.Mode} map, so write {Name(TypeOf(map))}"));
            }
        }

        HashSet<uint> listed = [.. rows.Select(row => row.Id)];
        foreach ((string file, uint id, MapConfig map) in maps.Where(map => !listed.Contains(map.Id) && !TutorialMaps.Contains(map.Id)))
        {
            string row = $"[{id}, \"{Name(TypeOf(map))}\"]";
            faults.Add((
                new SourceLocation(file),
                $"is in no list of {TableFile}, so no battle is played on it: add {row} to the lists that it should be drawn in"));
        }

        return faults;
    }

    // The table's sources write a type as the protocol names it.
    private static string Name(MAPTYPE type) =>
        typeof(MAPTYPE).GetField(type.ToString())?.GetCustomAttribute<OriginalNameAttribute>()?.Name ?? type.ToString();
}
