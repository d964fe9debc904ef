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

        // Time for the server's reading side to take the answer's head and wait for the rest.
        Thread.Sleep(1000);
        Server.Hall.Battles.Dispose();
        Assert.True(replay.WaitForExit(Patience));
        Thread.Sleep(500);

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
