using System.Diagnostics;
using Tussle.Server;
using Tussle.Server.Transport;
using Tussle.Tools.Bench;

namespace Tussle.Tools.Tests.Bench;

/// <summary>The relay benchmark's players, on a real server, more of them than one address may bring.</summary>
public sealed class RelayBenchmarkTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tussle-relay-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void EveryPlayerIsLetInAndHearsItsBattlesBeat()
    {
        using LocalServer server = new(new ServerOptions { DataDirectory = _folder.FullName, MaxReplayProcesses = 1 });
        int battles = (TcpPort.MaxConnectionsPerAddress / RelayBenchmark.PlayersPerBattle) + 1;
        RelayPlayer[] players = [.. Enumerable.Range(1, battles).SelectMany(id => RelayBenchmark.OpenBattle(server, (uint)id))];
        server.Start();

        // A player who is not let in throws from its update.
        Array.ForEach(players, player => player.Join());
        Stopwatch waited = Stopwatch.StartNew();
        while (waited.Elapsed < Patience && players.Any(player => player.NewestSequence == 0))
        {
            Array.ForEach(players, player => player.Update());
        }

        Array.ForEach(players, player => player.Leave());
        Assert.True(players.Length > TcpPort.MaxConnectionsPerAddress);
        Assert.All(players, player => Assert.NotEqual(0u, player.NewestSequence));
    }
}
