namespace Tussle.Tools.Content;

/// <summary>What a job left behind. It is kept between builds, so that a job that is skipped can still be checked.</summary>
internal sealed class JobResult
{
    /// <summary>The step's class and the job's name.</summary>
    public string Id = "";

    /// <summary>A digest of the job's version and sources; empty after a fault, so that the job runs again.</summary>
    public string Stamp = "";

    public List<string> Outputs = [];
    public List<ContentName> Definitions = [];
    public List<ContentReference> References = [];
}
