using System.Net;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using Msg;
using Tussle.Net;
using Tussle.Server;
using Tussle.Server.Battles;
using Tussle.Server.Transport;

namespace Tussle.Tools.Bench;

/// <summary>How punctually a running server sends the sequences of 50 battles, each with six players who send commands.</summary>
internal static class RelayBenchmark
{
    private const int BattleCount = 50;
    internal const int PlayersPerBattle = 6;
    private const int WarmUpSequences = 30;
    private const int MeasuredSequences = 300;
    private const double PunctualMs = 10;
    private const double PatienceSeconds = 60;

    /// <summary>A map of the content, since the server replays every battle as it runs.</summary>
    private const uint MapId = 1001;

    [ModuleInitializer]
    internal static void Register() => TypeFactory.Register(typeof(RelayPlayer));

    /// <summary>Times are taken where a sequence arrives, so they include the way there and the wait to be read.</summary>
    [Benchmark("relay")]
    private static object Relay()
    {
        using LocalServer server = new(new ServerOptions { DataDirectory = HostInfo.PersistentDataPath });
        RelayPlayer[] players = [.. Enumerable.Range(1, BattleCount).SelectMany(id => OpenBattle(server, (uint)id))];
        server.Start();

        Array.ForEach(players, player => player.Join());
        const int LastSequence = WarmUpSequences + MeasuredSequences;
        while (RelayPlayer.Clock.RealTime < PatienceSeconds && players.Any(player => player.NewestSequence < LastSequence))
        {
            Array.ForEach(players, player => player.Update());
        }

        Array.ForEach(players, player => player.Leave());
        return Report([.. players.SelectMany(player => player.Lateness(WarmUpSequences, LastSequence))], players.Length);
    }

    /// <summary>Opens a battle of six on the server, and makes its players.</summary>
    internal static IEnumerable<RelayPlayer> OpenBattle(LocalServer server, uint battleId)
    {
        PvpPlayerData[] players =
        [
            .. from index in Enumerable.Range(1, PlayersPerBattle)
               let camp = index <= PlayersPerBattle / 2 ? 1u : 2u
               select new PvpPlayerData { Id = $"{battleId}-{index}", Index = (uint)index, Camp = camp },
        ];

        // Each battle's players come from an address of their own, as players on machines of their own do: one address may
        // hold only so many connections.
        IPAddress machine = new([127, 0, 1, (byte)battleId]);
        BattleServer battles = server.Hall.Battles;
        MapData map = new() { Id = MapId };
        var battle = battles.Open(new BattleSetup { Id = battleId, Mode = PVPMODE.ModeMain, Map = map, Players = players });
        UrlPort tcp = new(server.Address.Address.ToString(), battles.TcpPortNumber);
        UrlPort udp = tcp with { Port = battles.UdpPortNumber };
        List<RelayPlayer> relayPlayers = [];
        foreach (PvpPlayerData player in players)
        {
            byte[] hallKey = RandomNumberGenerator.GetBytes(BodyCodec.KeyLength);
            battles.Admit(battle, player.Id, machine, hallKey);
            relayPlayers.Add(new RelayPlayer(player, battleId, tcp, udp, hallKey, machine));
        }

        return relayPlayers;
    }

    private static object Report((uint Sequence, double Ms)[] samples, int playerCount)
    {
        const int Tenth = MeasuredSequences / 10;
        double atStart = Percentile(samples.Where(sample => sample.Sequence < WarmUpSequences + Tenth), 50);
        double atEnd = Percentile(samples.Where(sample => sample.Sequence >= WarmUpSequences + MeasuredSequences - Tenth), 50);
        int expected = playerCount * MeasuredSequences;

        return new
        {
            Battles = BattleCount,
            Senders = playerCount,
            Expected = expected,
            Received = samples.Length,
            PercentWithin10Ms = Math.Round(100.0 * samples.Count(sample => sample.Ms <= PunctualMs) / expected, 2),
            MedianLateMs = Percentile(samples, 50),
            P99LateMs = Percentile(samples, 99),
            MaxLateMs = Percentile(samples, 100),
            DriftMs = Math.Round(atEnd - atStart, 2),
        };
    }

    private static double Percentile(IEnumerable<(uint Sequence, double Ms)> samples, int percent)
    {
        double[] sorted = [.. samples.Select(sample => sample.Ms).Order()];
        return Math.Round(sorted[(sorted.Length - 1) * percent / 100], 2);
    }
}
