using System.CommandLine;
using System.Diagnostics;

namespace Tussle.Tools.Content;

/// <summary>The command that turns the sources in <c>content/</c> into the files that the game reads.</summary>
internal static class ContentCommand
{
    public static Command Create()
    {
        Option<bool> noCheck = new("--no-check") { Description = "Build without checking the references between sources." };
        Command command = new("content", "Build and check the content.") { noCheck };
        command.SetAction(arguments => Run(check: !arguments.GetValue(noCheck)));
        return command;
    }

    private static int Run(bool check)
    {
        Stopwatch watch = Stopwatch.StartNew();
        string sourceFolder = Path.GetFullPath(Path.Combine(HostInfo.DataPath, "..", "..", "content"));
        ContentBuild build = new(sourceFolder, HostInfo.DataPath);
        build.Run(GameCode.CreateAll<IContentStep>());

        // A source that did not build would only be reported again by everything that refers to it.
        if (check && build.Faults.Count == 0)
        {
            build.Check(GameCode.CreateAll<IContentCheck>());
        }

        foreach (ContentFault fault in build.Faults)
        {
            Console.Error.WriteLine(fault);
        }

        if (check || build.JobsRun > 0)
        {
            string jobs = $"{build.JobsRun} of {build.JobCount} jobs run";
            Console.Error.WriteLine($"Content: {jobs}, {build.Faults.Count} faults, {watch.ElapsedMilliseconds} ms.");
        }

        return build.Faults.Count == 0 ? 0 : 1;
    }
}
