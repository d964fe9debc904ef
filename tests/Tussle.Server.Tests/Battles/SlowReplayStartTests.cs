using System.Diagnostics;

namespace Tussle.Server.Tests.Battles;

/// <summary>A machine that is slow to start a battle's replay process holds up neither that battle nor the server.</summary>
public sealed class SlowReplayStartTests : ServerTest
{
    private readonly HeldProcessStart _start;

    public SlowReplayStartTests()
        : this(new HeldProcessStart())
    {
    }

    private SlowReplayStartTests(HeldProcessStart start)
        : base(new TestServer(startProcess: start.Start)) => _start = start;

    [Fact]
    public void ABattleKeepsItsBeatWhileItsReplayIsStillStarting()
    {
        Server.AwaitsReplays = false;
        BattlePeer peer = StartBattle(PVPMODE.Normal, Server.LogIn("ann"))[0];
        _start.AwaitCalled();

        Server.Wait(1000);
        List<UdpPvpActionsNtf> sequences = peer.ReceiveSequences();
        WireClient newcomer = Server.LogIn("bob");

        Assert.False(_start.RanOutOfPatience, "The server waited for the replay's process to start.");
        Assert.Equal([0u, 1u, 2u, 3u, 4u, 5u, 6u, 7u, 8u, 9u], sequences.Select(sequence => sequence.Seq));
        Assert.NotEmpty(newcomer.Id);
        Tussle.Server.Battles.Battle battle = Server.Hall.Battles.Find(peer.Login.PvpId)!;
        Assert.Null(battle.ReplayProcessId);

        // Once the process is there, it is told every sequence that closed meanwhile and catches up.
        _start.Release();
        Server.AwaitsReplays = true;
        Server.Pump();
        Assert.NotNull(battle.ReplayProcessId);
        Assert.False(_start.RanOutOfPatience);
    }

    /// <summary>Starts processes only when the test lets it; one that is never let waits out a patience and then starts.</summary>
    private sealed class HeldProcessStart
    {
        /// <summary>Far longer than the test takes to let it; only a server that waits for the start runs it out.</summary>
        private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

        private readonly ManualResetEventSlim _called = new();
        private readonly ManualResetEventSlim _released = new();
        private volatile bool _ranOutOfPatience;

        public bool RanOutOfPatience => _ranOutOfPatience;

        public Process? Start(ProcessStartInfo start)
        {
            _called.Set();
            _ranOutOfPatience |= !_released.Wait(Patience);
            return Process.Start(start);
        }

        public void AwaitCalled() => Assert.True(_called.Wait(Patience), "No replay process was started.");

        public void Release() => _released.Set();
    }
}
