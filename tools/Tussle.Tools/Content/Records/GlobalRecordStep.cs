/*
 * Groups the sources by the part of their name before the first dot, so "A.json" and "A.b.json"
 * fill one object in one job. The job finds the class whose resource key matches the group, then
 * compiles and merges the files anew for each language, since looked-up texts differ between them.
 * The text files are inputs for the same reason.
 */
using System.Text.Json.Nodes;

namespace Tussle.Tools.Content;

/// <summary>
/// Builds each configuration object, for every language, from <c>global/[class].json</c> and from the files
/// <c>global/[class].[feature].json</c> that set further fields of it.
/// </summary>
public sealed class GlobalRecordStep : IContentStep
{
    public IEnumerable<BuildJob> Plan(ContentSources sources) => sources.Find("global", "*.json")
        .GroupBy(file => Path.GetFileName(file).Split('.')[0])
        .Select(files => new BuildJob($"global/{files.Key}", [.. files, .. sources.TextFiles], job => Build(job, files)));

    private static void Build(JobContext job, IGrouping<string, string> files)
    {
        string path = $"global/{files.Key}{ResUtility.DataSuffix}";
        if (GameCode.Classes.FirstOrDefault(type => ResourceConfigAttribute.GetResouceKey(type) == path) is not { } type)
        {
            job.Fault(new SourceLocation(files.First()), $"no class is stored under the key \"{path}\"");
            return;
        }

        foreach (ContentLanguage language in ContentLanguage.All)
        {
            job.WriteText(language.AssetPath(path), Json.ToText(Merge(new RecordCompiler(job, language), type, files)));
        }
    }

    private static JsonObject Merge(RecordCompiler compiler, Type type, IEnumerable<string> files)
    {
        JsonObject merged = [];
        foreach (string file in files)
        {
            SourceLocation location = new(file);
            JsonNode? stored = compiler.Compile(compiler.Job.ReadJson(file), type, location);
            // A file that yields no object adds no fields, and the remaining files are still
            // merged.
            foreach ((string name, JsonNode? value) in stored as JsonObject ?? [])
            {
                // The first file to set a field keeps it, and a later one is reported. The clone
                // is needed because a node that already has a parent cannot be added to a second
                // object.
                if (!merged.TryAdd(name, value?.DeepClone()))
                {
                    compiler.Fault(location.Child(name), "is set by another file too");
                }
            }
        }

        return merged;
    }
}
