namespace Tussle.Tools.Content;

/// <summary>A piece of the build that is skipped while its sources, its version and its built files stay as they are.</summary>
/// <param name="Name">Unique within its step, and where a failure is reported: the source's path or folder.</param>
/// <param name="Sources">Every file that the job reads, relative to the content folder or absolute.</param>
/// <param name="Run">Does the work.</param>
public sealed record BuildJob(string Name, IReadOnlyList<string> Sources, Action<JobContext> Run)
{
    /// <summary>A job for a single source file.</summary>
    public BuildJob(string source, Action<JobContext> run)
        : this(source, [source], run)
    {
    }

    /// <summary>
    /// By default a job runs again after any change to the code. A slow one gives a constant instead, and whoever changes
    /// what it writes raises that constant.
    /// </summary>
    public string Version { get; init; } = GameCode.Version;

    /// <summary>Whether the job may run beside others. One that touches pools, singletons or record classes may not.</summary>
    public bool IsThreadSafe { get; init; }
}
