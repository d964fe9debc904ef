/*
 * Plans a single job over all text files, which passes on the faults found while reading them and
 * then writes each language's table.
 */
namespace Tussle.Tools.Content;

/// <summary>Joins the text files of all features into one table per language.</summary>
public sealed class TextStep : IContentStep
{
    public IEnumerable<BuildJob> Plan(ContentSources sources) => [new BuildJob("texts", sources.TextFiles, Build)];

    private static void Build(JobContext job)
    {
        TextSources texts = job.Sources.Texts;
        foreach (ContentFault fault in texts.Faults)
        {
            job.Fault(fault.Location, fault.Message);
        }

        foreach (ContentLanguage language in ContentLanguage.All)
        {
            // The first entry of a repeated key wins, and line breaks are escaped again so that
            // each entry stays on one line.
            IEnumerable<string> lines = texts.Entries
                .Where(entry => entry.Language == language)
                .DistinctBy(entry => entry.Key)
                .Select(entry => $"{entry.Key} = {entry.Text.Replace("\n", "\\n")}\n");
            job.WriteText($"Resources/{Localization.ResPath}/{language.Name}.txt", string.Concat(lines));
        }
    }
}
