/*
 * Starts short shell scripts as watched programs and checks how their end and their printed lines
 * are judged. Output and exit come at a time of their own, so tests wait for an expected state
 * with a time limit and only then assert what must not be so. Scripts that end in a long sleep
 * keep the program alive meanwhile.
 */
using System.Diagnostics;
using Tussle.Tools.Matches;

namespace Tussle.Tools.Tests.Matches;

public sealed class WatchedProcessTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void AProgramThatEndsByItselfHasCrashedWhateverItsExitCode(int exitCode)
    {
        using WatchedProcess program = Shell($"echo 'Info: The lobby is shown.'; exit {exitCode}");

        // SpinUntil returns false when the time runs out, which fails the test. Exit code 0 counts
        // as a crash as well, since nobody asked the program to end.
        Assert.True(SpinWait.SpinUntil(() => program.HasCrashed, Patience));
    }

    [Fact]
    public void AKilledProgramHasNotCrashed()
    {
        using WatchedProcess program = Shell("sleep 60");
        Assert.False(program.HasCrashed);

        program.Kill();

        Assert.False(program.HasCrashed);
    }

    [Fact]
    public void OnlyInformationLinesAreSeenAndWithoutTheirLevel()
    {
        List<string> printed = [];
        string script = "echo 'Warning: The lobby is shown.'; echo 'Info: The battle runs.'; sleep 60";
        using WatchedProcess program = Shell(script, printed);

        Assert.True(SpinWait.SpinUntil(() => program.Saw("The battle runs."), Patience));
        // The warning was printed before the line just waited for, so false means that it was
        // passed over, not that it is late.
        Assert.False(program.Saw("The lobby is shown."));
        Assert.False(program.Saw("Info: The battle runs."));
        lock (printed)
        {
            Assert.Equal(["Warning: The lobby is shown.", "Info: The battle runs."], printed);
        }
    }

    [Fact]
    public void AnInformationLineIsFoundByItsBeginningWhenItEndsInFigures()
    {
        using WatchedProcess program = Shell("echo 'Warning: The board takes presses 9 s'; echo 'Info: The board takes presses 0.41 s after'; sleep 60");

        Assert.True(SpinWait.SpinUntil(() => program.SawLineBeginning("The board takes presses"), Patience));
        // Saw wants the whole line, here with its figures; the other method accepts a beginning,
        // but no piece from the middle.
        Assert.False(program.Saw("The board takes presses"));
        Assert.False(program.SawLineBeginning("board takes presses"));
    }

    private static WatchedProcess Shell(string script, List<string>? printed = null) =>
        new(new ProcessStartInfo("sh", ["-c", script]), line =>
        {
            if (printed is not null)
            {
                // Guards the list against the test reading it while a line is being added; the
                // reader takes the same lock.
                lock (printed)
                {
                    printed.Add(line);
                }
            }
        });
}
