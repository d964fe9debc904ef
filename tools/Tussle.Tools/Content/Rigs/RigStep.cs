using Tussle.Engine.Animation;

namespace Tussle.Tools.Content.Rigs;

/// <summary>Packages each rig's file without its comments. The game resolves inheritance and parts when it loads a rig.</summary>
public sealed class RigStep : IContentStep
{
    private const string Folder = "rigs/";
    private const string Extension = ".json";

    public static IReadOnlyList<string> FindFiles(ContentSources sources) => sources.Find(Folder, $"*{Extension}");

    public static string KeyOf(string file) => RigLibrary.KeyPrefix + file[Folder.Length..^Extension.Length];

    /// <summary>The source of a rig's key.</summary>
    public static string FileOf(string key) => Folder + key[RigLibrary.KeyPrefix.Length..] + Extension;

    public static string BuiltPathOf(string key) => $"Resources/{key}{Extension}";

    public IEnumerable<BuildJob> Plan(ContentSources sources) =>
        FindFiles(sources).Select(file => new BuildJob(file, job => Build(job, file)) { Version = "1", IsThreadSafe = true });

    private static void Build(JobContext job, string file)
    {
        if (job.ReadJson(file) is { } rig)
        {
            job.WriteText(BuiltPathOf(KeyOf(file)), Json.ToText(rig));
        }
    }
}
