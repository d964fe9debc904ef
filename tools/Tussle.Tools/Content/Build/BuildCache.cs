/*
 * Decides which jobs need not run again by comparing them with the results of the last build. The
 * constructor loads these by job id; StampOf sums up a job's inputs, and FindCurrent returns the
 * old result if the stamp still matches and its outputs exist. Save writes the new results to disk
 * but leaves the loaded ones as they are, so DeleteOutputsExcept compares with the last build even
 * after it.
 */
using System.Text.Json;

namespace Tussle.Tools.Content;

/// <summary>The results of the last build, kept in the output folder.</summary>
internal sealed class BuildCache
{
    private readonly string _file;
    private readonly ContentSources _sources;
    private readonly Dictionary<string, JobResult> _results = [];

    public BuildCache(ContentSources sources)
    {
        _sources = sources;
        _file = Path.Combine(sources.OutputFolder, "build-cache.json");
        try
        {
            foreach (JobResult result in Json.Read<JobResult[]>(Utility.SafeReadAllText(_file)) ?? [])
            {
                _results[result.Id] = result;
            }
        }
        catch (JsonException)
        {
            // An interrupted build left half a file; everything is built again.
        }
    }

    public int Count => _results.Count;

    /// <summary>
    /// Covers the version and the sources in their order, so raising a job's version makes its old
    /// result stale.
    /// </summary>
    public string StampOf(BuildJob job) => Utility.GetMd5(string.Join('\n', [job.Version, .. job.Sources.Select(Describe)]));

    public JobResult? FindCurrent(string id, string stamp) =>
        _results.TryGetValue(id, out JobResult? result) && result.Stamp == stamp && result.Outputs.All(IsBuilt) ? result : null;

    public void Save(List<JobResult> results) => Utility.SafeWriteAllText(_file, Json.Write(results)!);

    /// <summary>Removes what earlier builds wrote from sources that are gone.</summary>
    public void DeleteOutputsExcept(IEnumerable<string> current)
    {
        foreach (string output in _results.Values.SelectMany(result => result.Outputs).Except(current))
        {
            Utility.SafeDeleteFile(Path.Combine(_sources.OutputFolder, output));
        }
    }

    private bool IsBuilt(string output) => File.Exists(Path.Combine(_sources.OutputFolder, output));

    private string Describe(string source)
    {
        FileInfo file = new(_sources.FullPath(source));
        // Goes by length and write time without reading the content. A missing source gives just
        // its path, so the stamp changes once it appears.
        return file.Exists ? $"{source} {file.Length} {file.LastWriteTimeUtc.Ticks}" : source;
    }
}
