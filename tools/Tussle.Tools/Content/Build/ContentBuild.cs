namespace Tussle.Tools.Content;

/// <summary>One incremental build of a content folder, and the check of what it built.</summary>
public sealed class ContentBuild
{
    private readonly ContentSources _sources;
    private readonly BuildCache _cache;
    private readonly List<JobResult> _results = [];
    private readonly List<ContentFault> _faults = [];
    private readonly Dictionary<string, string> _sourceByOutput = [];

    public ContentBuild(string sourceFolder, string outputFolder)
    {
        _sources = new ContentSources(sourceFolder, outputFolder) { Outputs = _sourceByOutput.Keys };
        _cache = new BuildCache(_sources);
    }

    /// <summary>Each fault once, although a source that is built per language reports it for each.</summary>
    public IReadOnlyList<ContentFault> Faults => [.. _faults.Distinct()];

    public int JobCount => _results.Count;

    public int JobsRun { get; private set; }

    public void Run(IEnumerable<IContentStep> steps)
    {
        GameCode.RegisterClasses();
        foreach (IContentStep step in steps.OrderBy(step => step.Order))
        {
            RunStep(step);
        }

        if (JobsRun > 0 || JobCount != _cache.Count)
        {
            _cache.DeleteOutputsExcept(_sourceByOutput.Keys);
            _cache.Save(_results);
        }
    }

    /// <summary>
    /// Runs checks on the finished build. An error that the game's code logs meanwhile is a fault too, unless a check has
    /// reported it with its place already, perhaps with what to do after it, as it does for what a window logs while it is built.
    /// </summary>
    public void Check(IEnumerable<IContentCheck> checks)
    {
        CheckContext context = new(_sources, _results, _faults);
        List<(SourceLocation Check, LogEntry Error)> logged = [];
        foreach (IContentCheck check in checks)
        {
            SourceLocation location = new(check.GetType().Name);
            using LogCapture log = new();
            Guard(() => check.Check(context), location, _faults);
            logged.AddRange(log.Entries.Where(entry => entry.IsError).Select(entry => (location, entry)));
        }

        List<string> reported = [.. _faults.Select(fault => fault.Message)];
        _faults.AddRange(logged
            .Where(entry => !reported.Any(message => message.StartsWith(entry.Error.Message, StringComparison.Ordinal)))
            .Select(entry => new ContentFault(entry.Check, entry.Error.ToString())));
    }

    /// <summary>Code that trips over one source must not hide the faults of the others.</summary>
    private static void Guard(Action action, SourceLocation location, List<ContentFault> faults)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            faults.Add(new ContentFault(location, error.ToString()));
        }
    }

    private static void RunJob((BuildJob Job, JobContext Context) work) =>
        Guard(() => work.Job.Run(work.Context), new SourceLocation(work.Job.Name), work.Context.Faults);

    private void RunStep(IContentStep step)
    {
        string stepName = step.GetType().Name;
        List<BuildJob> jobs = [];
        Guard(() => jobs.AddRange(step.Plan(_sources)), new SourceLocation(stepName), _faults);

        List<(BuildJob Job, JobContext Context)> outdated = [];
        foreach (BuildJob job in jobs)
        {
            string id = $"{stepName} {job.Name}";
            string stamp = _cache.StampOf(job);
            if (_cache.FindCurrent(id, stamp) is { } current)
            {
                Accept(job, current);
            }
            else
            {
                outdated.Add((job, new JobContext(_sources) { Result = { Id = id, Stamp = stamp } }));
            }
        }

        RunJobs(outdated);
    }

    private void RunJobs(List<(BuildJob Job, JobContext Context)> outdated)
    {
        Parallel.ForEach(outdated.Where(work => work.Job.IsThreadSafe), RunJob);
        outdated.FindAll(work => !work.Job.IsThreadSafe).ForEach(RunJob);
        JobsRun += outdated.Count;

        foreach ((BuildJob job, JobContext context) in outdated)
        {
            if (context.Faults.Count > 0)
            {
                context.Result.Stamp = "";
                _faults.AddRange(context.Faults);
            }

            Accept(job, context.Result);
        }
    }

    private void Accept(BuildJob job, JobResult result)
    {
        _results.Add(result);
        foreach (string output in result.Outputs)
        {
            if (!_sourceByOutput.TryAdd(output, job.Name))
            {
                _faults.Add(new ContentFault(new SourceLocation(job.Name), $"{_sourceByOutput[output]} also builds {output}"));

                // The file holds the work of either job, so whichever of them remains has to write it again.
                _results.FindAll(writer => writer.Outputs.Contains(output)).ForEach(writer => writer.Stamp = "");
            }
        }
    }
}
