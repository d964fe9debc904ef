using System.Globalization;
using System.Text.RegularExpressions;

using Tussle.Tools.Content;

namespace Tussle.Tools.Tests.Content;

/// <summary>
/// A daily task's row counts its progress in the task's unit, so the goal its description names must be the figure after
/// the count's slash, in every language: "3万" over "2/30" leaves a reader guessing what the 30 is.
/// </summary>
public sealed partial class ShippedTaskGoalTests
{
    [Fact]
    public void EveryTaskNamesTheGoalItsCountRunsTo()
    {
        string folder = Path.GetFullPath(Path.Combine(HostInfo.DataPath, "..", "..", "content"));
        var sources = new ContentSources(folder, Path.GetTempPath());
        List<Match> rows = [.. TaskRow().Matches(sources.ReadText("tables/task.json")).Cast<Match>()];
        Assert.NotEmpty(rows);

        List<string> mismatched = [];
        foreach (Match row in rows)
        {
            long unit = Math.Max(1, long.Parse(row.Groups["unit"].Value, CultureInfo.InvariantCulture));
            long goal = long.Parse(row.Groups["target"].Value, CultureInfo.InvariantCulture) / unit;
            foreach (ContentLanguage language in new[] { ContentLanguage.English, ContentLanguage.Chinese, ContentLanguage.Japanese })
            {
                string text = sources.Texts.Find(language, row.Groups["key"].Value)?.Text ?? "";
                string named = Figure().Match(text).Value.Replace(",", "", StringComparison.Ordinal);
                if (named.Length > 0 && named != goal.ToString(CultureInfo.InvariantCulture))
                {
                    mismatched.Add($"{language.Code}: {text} counts to {goal}");
                }
            }
        }

        Assert.Empty(mismatched);
    }

    [GeneratedRegex("\"Unit\": (?<unit>\\d+), \"Cond\": \"\\w+ (?<target>\\d+)\", \"Desc\": \"@(?<key>\\w+)\"")]
    private static partial Regex TaskRow();

    [GeneratedRegex(@"\d[\d,]*")]
    private static partial Regex Figure();
}
