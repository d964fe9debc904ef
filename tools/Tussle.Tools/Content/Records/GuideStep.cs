/*
 * Makes one job for each file of the guides folder and lets the file's name decide what it holds.
 * The list goes to a fixed path through BuildPerLanguage, and a guide goes to RecordFiles.Build
 * with its id, 12 for "12-intro.json". Any other name is a fault.
 */
using Tussle.Client.Guide;

namespace Tussle.Tools.Content;

/// <summary>
/// Builds the tutorial from <c>guides/[id]-[name].json</c>, one guide each, and <c>guides/list.json</c>, the order in which
/// they are considered. Both are stored once per language.
/// </summary>
public sealed class GuideStep : IContentStep
{
    private const string Folder = "guides";

    public IEnumerable<BuildJob> Plan(ContentSources sources) => sources.Find(Folder, "*.json")
        .Select(file => new BuildJob(file, [file, .. sources.TextFiles], job => Build(job, file)));

    private static void Build(JobContext job, string file)
    {
        SourceLocation location = new(file);
        if (job.ReadJson(file) is not { } source)
        {
            return;
        }

        if (Path.GetFileNameWithoutExtension(file) == GuideResList.ResName)
        {
            // The list has no id to form a path from, so its path is put together here, in the
            // folder that GuideRes declares.
            string path = $"{FolderOf<GuideRes>()}/{GuideResList.ResName}{ResUtility.DataSuffix}";
            RecordFiles.BuildPerLanguage(job, typeof(GuideResList), path, source, location);
        }
        else if (RecordFiles.IdOf(file) is { } id)
        {
            RecordFiles.Build(job, typeof(GuideRes), id, source, location);
        }
        else
        {
            job.Fault(location, $"the name must start with the guide's id, or be {GuideResList.ResName}.json");
        }
    }

    /// <summary>
    /// Requires a class that carries ResourceAttribute, as the lookup is not checked for null.
    /// </summary>
    private static string FolderOf<T>() => typeof(T).GetFirstAttr<ResourceAttribute>()!.ResFolderName;
}
