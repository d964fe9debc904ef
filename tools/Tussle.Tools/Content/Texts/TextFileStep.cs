namespace Tussle.Tools.Content;

/// <summary>
/// Packages the plain text files, such as word lists. <c>txtres/[name].[language code].txt</c> is for one language, and
/// <c>txtres/[name].txt</c> for those that have no file of their own.
/// </summary>
public sealed class TextFileStep : IContentStep
{
    public IEnumerable<BuildJob> Plan(ContentSources sources) => sources.Find("txtres", "*.txt")
        .GroupBy(file => file.Split('.')[0])
        .Select(files => new BuildJob(files.Key, [.. files], job => Build(job, files)));

    private static void Build(JobContext job, IGrouping<string, string> files)
    {
        foreach (ContentLanguage language in ContentLanguage.All)
        {
            string[] candidates = [$"{files.Key}.{language.Code}.txt", $"{files.Key}.txt"];
            if (candidates.FirstOrDefault(files.Contains) is { } file)
            {
                job.WriteText(language.AssetPath(files.Key + ResUtility.DataSuffix), job.Sources.ReadText(file));
            }
            else
            {
                job.Fault(new SourceLocation(files.First()), $"{candidates[0]} is missing");
            }
        }
    }
}
