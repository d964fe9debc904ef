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
        string tables = $"{check.Sources.OutputFolder}/{ResUtility.AssetDir}/{SystemLanguage.English}/resbin";

        // A build of other sources, as in a test, has no lists of maps.
        if (!File.Exists($"{tables}/{TableName}.bin"))
        {
            return;
        }

        IReadOnlyList<MapData> rows = new ServerTables(tables).Maps;
        CheckRows(check, rows);
        CheckEveryMapIsListed(check, rows);
    }

    /// <summary>The type that a map of this mode is listed under, which is numbered like the mode.</summary>
    public static MAPTYPE TypeOf(MapConfig map) => (MAPTYPE)(int)map.Mode;

    private static void CheckRows(CheckContext check, IReadOnlyList<MapData> rows)
    {
        foreach (MapData row in rows)
        {
            SourceLocation location = new(TableFile, $"{row.Mode} map {row.Id}");
            MapConfig? map = ResMetaManager<MapConfig>.Instance.GetRes(row.Id);
            if (map is null)
            {
                check.Fault(location, $"there is no map {row.Id} in {MapStep.Folder}");
            }
            else if (row.Type != TypeOf(map))
            {
                check.Fault(location, $"is listed as {Name(row.Type)}, but it is a {map.Mode} map, so write {Name(TypeOf(map))}");
            }
        }
    }

    private static void CheckEveryMapIsListed(CheckContext check, IReadOnlyList<MapData> rows)
    {
        HashSet<uint> listed = [.. rows.Select(row => row.Id)];
        foreach (string file in check.Sources.Find(MapStep.Folder, "*.json"))
        {
            if (RecordFiles.IdOf(file) is not { } id
                || ResMetaManager<MapConfig>.Instance.GetRes(id) is not { } map
                || listed.Contains(id)
                || TutorialMaps.Contains(id))
            {
                continue;
            }

            check.Fault(
                new SourceLocation(file),
                $"is in no list of {TableFile}, so no battle is played on it: add [{id}, \"{Name(TypeOf(map))}\"] to the lists "
                    + "that it should be drawn in");
        }
    }

    // The table's sources write a type as the protocol names it.
    private static string Name(MAPTYPE type) =>
        typeof(MAPTYPE).GetField(type.ToString())?.GetCustomAttribute<OriginalNameAttribute>()?.Name ?? type.ToString();
}
