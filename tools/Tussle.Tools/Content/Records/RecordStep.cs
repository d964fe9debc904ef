/*
 * Plans one job per JSON file under `records`, grouped by the folder that decides which class the
 * record has. `Plan` looks the class up once per folder and hands it to every job of that group.
 * An unknown folder still gets its jobs, and `Build` then faults each file at its own location.
 */
namespace Tussle.Tools.Content;

/// <summary>Builds <c>records/[folder]/[id].json</c>. Sub-folders, and a name after the id, are only for people.</summary>
public sealed class RecordStep : IContentStep
{
    public IEnumerable<BuildJob> Plan(ContentSources sources)
    {
        foreach (IGrouping<string, string> files in sources.Find("records", "*.json").GroupBy(file => file.Split('/')[1]))
        {
            Type? type = RecordFiles.FindClass(files.Key);
            bool isPerLanguage = type?.GetFirstAttr<ResourceAttribute>()?.StoregeType == ResStorageType.StreamingAssets;
            // A class stored in StreamingAssets lists all text files beside the record itself;
            // other classes depend on their own file alone.
            IReadOnlyList<string> texts = isPerLanguage ? sources.TextFiles : [];
            foreach (string file in files)
            {
                yield return new BuildJob(file, [file, .. texts], job => Build(job, file, type));
            }
        }
    }

    private static void Build(JobContext job, string file, Type? type)
    {
        SourceLocation location = new(file);
        if (type is null)
        {
            job.Fault(location, "no record class is stored in a folder of this name");
        }
        else if (RecordFiles.IdOf(file) is not { } id)
        {
            job.Fault(location, "the name must start with the record's id");
        }
        else if (job.ReadJson(file) is { } source)
        {
            RecordFiles.Build(job, type, id, source, location);
        }
    }
}
