/*
 * Plans one job for each map source outside the themes folder and turns it into a MapConfig
 * record. A job reads its map, lays it over the theme it names, which may rest on a further theme,
 * lets MapExpander expand the merged object, and hands that to RecordFiles.Build under the id
 * taken from the file's name. A MapSourceException raised on the way becomes a fault at the field
 * it names.
 */
using System.Text.Json.Nodes;
using Tussle.Battle.Maps;

namespace Tussle.Tools.Content;

/// <summary>Builds <c>maps/[id].json</c>, a drawn grid in a theme, into the map's record.</summary>
public sealed class MapStep : IContentStep
{
    public const string Folder = "maps";

    private const string ThemeFolder = Folder + "/themes";
    private const string ThemeKey = "Theme";

    public IEnumerable<BuildJob> Plan(ContentSources sources)
    {
        IReadOnlyList<string> themes = sources.Find(ThemeFolder, "*.json");
        // Each job lists all the themes as inputs, because which of them a map uses is known only
        // once it is read.
        return sources.Find(Folder, "*.json")
            .Except(themes)
            .Select(file => new BuildJob(file, [file, .. themes], job => Build(job, file, themes)));
    }

    private static void Build(JobContext job, string file, IReadOnlyList<string> themes)
    {
        SourceLocation location = new(file);
        try
        {
            uint id = RecordFiles.IdOf(file) ?? throw new MapSourceException("", "the name must start with the map's id");
            if (ReadWithThemes(job, file, themes) is { } source)
            {
                RecordFiles.Build(job, typeof(MapConfig), id, new MapExpander(source).Expand(), location);
                job.Refer(ContentName.Text, $"Map_{id}_Name", location);
            }
        }
        catch (MapSourceException error)
        {
            job.Fault(new SourceLocation(file, error.Field), error.Message);
        }
    }

    // A theme is a map source that only gives defaults, and may name a theme in turn.
    private static JsonObject? ReadWithThemes(JobContext job, string file, IEnumerable<string> themes)
    {
        if (job.ReadJson(file) is not { } node)
        {
            return null;
        }

        JsonObject source = node as JsonObject ?? throw new MapSourceException("", "expected an object");
        if (source.Take(ThemeKey) is not { } name)
        {
            return source;
        }

        string themeFile = $"{ThemeFolder}/{name}.json";
        if (!themes.Contains(themeFile))
        {
            throw new MapSourceException(ThemeKey, $"there is no theme '{name}'");
        }

        // The theme in use is left out of the candidates for the next level. A chain that comes
        // back to itself, such as a to b to a, thus ends in the "there is no theme" fault and not
        // in endless recursion.
        if (ReadWithThemes(job, themeFile, themes.Except([themeFile])) is not { } theme)
        {
            return null;
        }

        // Legends are merged with each other before the rest. If the theme has none, the second
        // test does not run, so the map's legend stays in the source and goes over with the other
        // fields.
        if (theme[MapLegend.Key] is JsonObject legend && source.Take(MapLegend.Key) is JsonObject additions)
        {
            legend.Override(additions);
        }

        return theme.Override(source);
    }
}
