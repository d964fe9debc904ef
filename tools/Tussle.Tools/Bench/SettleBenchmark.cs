using System.Diagnostics;
using Msg;
using Tussle.Server;
using Tussle.Server.Battles;
using ServerBattle = Tussle.Server.Battles.Battle;

namespace Tussle.Tools.Bench;

/// <summary>
/// How soon after its end a battle is settled by its replay: a three-minute battle of three against three and a Survival of
/// twenty, side by side on a server that keeps real time, played by computers. The end is the moment at which the server
/// closed the battle's last sequence; the settlement is the moment at which the hall has settled it.
/// </summary>
internal static class SettleBenchmark
{
    private const uint TeamBattleMap = 1001;
    private const uint SurvivalMap = 1301;
    private const int PumpIntervalMs = 2;
    private const int PatienceSeconds = 10 * 60;

    [Benchmark("settle")]
    private static object Settle()
    {
        using LocalServer server = new(new ServerOptions { DataDirectory = HostInfo.PersistentDataPath });
        ServerTables tables = new(ServerOptions.TablesOf(SystemLanguage.English));
        Watched[] battles =
        [
            new(server, Describe(tables, 1, PVPMODE.ModeMain, TeamBattleMap, players: 6)),
            new(server, Describe(tables, 2, PVPMODE.ModeEscapeKill, SurvivalMap, players: 20)),
        ];

        Stopwatch waited = Stopwatch.StartNew();
        while (battles.Any(battle => battle.Result is null) && waited.Elapsed.TotalSeconds < PatienceSeconds)
        {
            server.Pump();
            Array.ForEach(battles, battle => battle.NoteSequences());
            Thread.Sleep(PumpIntervalMs);
        }

        return new
        {
            TeamBattle = battles[0].Report(),
            Survival = battles[1].Report(),
        };
    }

    /// <summary>A battle of computers alone, each with every role, as the hall's matching makes them.</summary>
    private static BattleSetup Describe(ServerTables tables, uint id, PVPMODE mode, uint mapId, int players) => new()
    {
        Id = id,
        Mode = mode,
        Map = tables.Maps.First(map => map.Id == mapId),
        Players =
        [
            .. Enumerable.Range(1, players).Select(index => new PvpPlayerData
            {
                Id = $"AI_{index}",
                UsrName = $"Computer {index}",
                Index = (uint)index,
                Camp = mode == PVPMODE.ModeEscapeKill ? (uint)index : 1 + ((uint)index % 2),
                IsRobot = true,
                Set = new CSDTSet(),
                Role = new CSDTRole { Roles = { tables.Roles.Select(role => new RoleData { Id = role.Id, Lvl = 1 }) } },
            }),
        ],
    };

    /// <summary>One battle of the benchmark: when each of its sequences closed, and when it was settled.</summary>
    private sealed class Watched
    {
        private readonly ServerBattle _battle;
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private readonly List<double> _closedMs = [];
        private double _settledMs;

        public Watched(LocalServer server, BattleSetup setup)
        {
            _battle = server.Hall.Battles.Open(setup);
            _battle.Settled += OnSettled;
        }

        public BattleResult? Result { get; private set; }

        public void NoteSequences()
        {
            while (_closedMs.Count < _battle.SequenceCount)
            {
                _closedMs.Add(_clock.Elapsed.TotalMilliseconds);
            }
        }

        public object Report() => Result is null
            ? new { Settled = false }
            : new
            {
                Settled = true,
                BattleSeconds = Result.DurationSeconds,
                Sequences = Result.SequenceCount,
                AfterEndMs = Math.Round(_settledMs - _closedMs[Result.SequenceCount - 1], 1),
            };

        private void OnSettled(BattleResult result)
        {
            _settledMs = _clock.Elapsed.TotalMilliseconds;
            NoteSequences();
            Result = result;
        }
    }
}
