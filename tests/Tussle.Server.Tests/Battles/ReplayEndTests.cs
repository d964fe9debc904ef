using System.Diagnostics;

namespace Tussle.Server.Tests.Battles;

/// <summary>A replay that the server ends, as it does once the battle is settled or the server closes.</summary>
public sealed class ReplayEndTests : ServerTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    // A stand-in replay that has begun an answer of 16 bytes, given two of them, and would go on in its own time.
    public ReplayEndTests()
        : base(new TestServer(startProcess: _ => Process.Start(StandIn(@"printf '\001\020\000\000\000ab'; exec sleep 60"))))
    {
    }

    [Fact]
    public void AReplayEndedInTheMiddleOfAnAnswerIsNotTakenForOneThatCannotBeHeard()
    {
        using LogCapture log = new();
        BattlePeer peer = StartBattle(PVPMODE.Normal, Server.LogIn("ann"))[0];
        Tussle.Server.Battles.Battle battle = Server.Hall.Battles.Find(peer.Login.PvpId)!;
        Stopwatch waited = Stopwatch.StartNew();
        while (battle.ReplayProcessId is null && waited.Elapsed < Patience)
        {
            Server.Wait(100);
        }

        using Process replay = Process.GetProcessById(battle.ReplayProcessId!.Value);

        // The answer's bytes stay in the pipe after the kill, so the reading side meets the cut answer whether it took the
        // head before the end or takes it after; it is done once the replay counts as stopped.
        Server.Hall.Battles.Dispose();
        Assert.True(replay.WaitForExit(Patience));
        Assert.True(SpinWait.SpinUntil(() => battle.HasReplayStopped, Patience));
        Assert.DoesNotContain(log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("cannot be heard"));
    }

    private static ProcessStartInfo StandIn(string script) =>
        new("sh", ["-c", script])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
}
