using System.Diagnostics;
using Msg;
using Tussle.Net;
using Tussle.Net.Dispatch;
using Tussle.Net.Framing;
using Tussle.Net.Links;
using Tussle.Server;
using Tussle.Server.Battles;
using Tussle.Tools.Hosting;
using ServerBattle = Tussle.Server.Battles.Battle;

namespace Tussle.Tools.Bench;

/// <summary>
/// How soon after its end a battle is settled by its replay: a three-minute battle of three against three and a Survival of
/// twenty, side by side on a server that keeps real time. Computers play, and the one human of each battle stays away from it,
/// so that a computer plays for that human too; the human is logged in to the hall, where its settlement arrives. The end is
/// the moment at which the server closed the battle's last sequence. A survivor who is away is settled when it falls, and a
/// battle whose humans are all settled so ends without a verdict, so the Survival is of computers alone and tells when the
/// hall had settled it.
/// </summary>
internal static class SettleBenchmark
{
    private const uint TeamBattleMap = 1001;
    private const uint SurvivalMap = 1301;
    private const int PumpIntervalMs = 2;
    private const int PatienceSeconds = 10 * 60;

    private static readonly RelayPlayer.StopwatchClock Clock = new();

    [Benchmark("settle")]
    private static object Settle()
    {
        using LocalServer server = new(new ServerOptions { DataDirectory = HostInfo.PersistentDataPath });
        ServerTables tables = new(ServerOptions.TablesOf(SystemLanguage.English));
        UrlPort hall = new(server.Address.Address.ToString(), server.TcpPortNumbers[1]);
        Guest[] guests = [new(hall, "settle-team")];
        PumpUntil(server, guests, () => guests.All(guest => guest.UserId is not null), []);

        Watched[] battles =
        [
            new(server, Describe(tables, 1, PVPMODE.ModeMain, TeamBattleMap, guests[0].UserId, players: 6), guests[0]),
            new(server, Describe(tables, 2, PVPMODE.ModeEscapeKill, SurvivalMap, humanId: null, players: 20), guest: null),
        ];
        PumpUntil(server, guests, () => battles.All(battle => battle.IsDone), battles);

        Array.ForEach(guests, guest => guest.Leave());
        return new
        {
            TeamBattle = battles[0].Report(),
            Survival = battles[1].Report(),
        };
    }

    /// <summary>Pumps the server on this thread, as its own thread would, so that each sequence is seen as it closes.</summary>
    private static void PumpUntil(LocalServer server, Guest[] guests, Func<bool> condition, Watched[] battles)
    {
        Stopwatch waited = Stopwatch.StartNew();
        while (!condition() && waited.Elapsed.TotalSeconds < PatienceSeconds)
        {
            server.Pump();
            Array.ForEach(battles, battle => battle.NoteSequences());
            Array.ForEach(guests, guest => guest.Update());
            Thread.Sleep(PumpIntervalMs);
        }
    }

    /// <summary>The human first, if there is one, then computers, each with every role, as the hall's matching makes them.</summary>
    private static BattleSetup Describe(ServerTables tables, uint id, PVPMODE mode, uint mapId, string? humanId, int players) => new()
    {
        Id = id,
        Mode = mode,
        Map = tables.Maps.First(map => map.Id == mapId),
        Players =
        [
            .. Enumerable.Range(1, players).Select(index => new PvpPlayerData
            {
                Id = index == 1 && humanId is not null ? humanId : $"AI_{index}",
                UsrName = $"Player {index}",
                Index = (uint)index,
                Camp = mode == PVPMODE.ModeEscapeKill ? (uint)index : 1 + ((uint)index % 2),
                IsRobot = index != 1 || humanId is null,
                Set = new CSDTSet(),
                Role = new CSDTRole { Roles = { tables.Roles.Select(role => new RoleData { Id = role.Id, Lvl = 1 }) } },
            }),
        ],
    };

    /// <summary>A guest on the game's own hall link, which notes when its settlement arrives.</summary>
    private sealed class Guest
    {
        private readonly GuestLink _link;

        public Guest(UrlPort hall, string device)
        {
            _link = new GuestLink(hall, device, Clock);
            _link.Listen(this);
        }

        public string? UserId => _link.UserId;

        public double? SettlementArrivedMs { get; private set; }

        public void Update() => _link.Update();

        public void Leave() => _link.Dispose();

        [CsTcpMsgCallback(CSMsgID.NtfPvpStatus)]
        private void OnSettlement(CSTcpMsg msg)
        {
            if (msg.Ntf.PvpStatus.Status != 0)
            {
                SettlementArrivedMs ??= Clock.Elapsed.TotalMilliseconds;
            }
        }
    }

    /// <summary>One battle of the benchmark: when each of its sequences closed, and when it was settled.</summary>
    private sealed class Watched
    {
        private readonly ServerBattle _battle;
        private readonly Guest? _guest;
        private readonly List<double> _closedMs = [];
        private double _settledMs;

        public Watched(LocalServer server, BattleSetup setup, Guest? guest)
        {
            _guest = guest;
            _battle = server.Hall.Battles.Open(setup);
            _battle.Settled += OnSettled;
        }

        public BattleResult? Result { get; private set; }

        /// <summary>Settled, and the human's settlement has arrived.</summary>
        public bool IsDone => Result is not null && (_guest is null || _guest.SettlementArrivedMs is not null);

        public object Report()
        {
            if (!IsDone)
            {
                return new { Settled = false };
            }

            double endMs = _closedMs[Result!.SequenceCount - 1];
            return new
            {
                Settled = true,
                BattleSeconds = Result.DurationSeconds,
                Sequences = Result.SequenceCount,
                SettledAfterEndMs = Math.Round(_settledMs - endMs, 1),
                ArrivedAfterEndMs = _guest?.SettlementArrivedMs is { } arrivedMs ? Math.Round(arrivedMs - endMs, 1) : (double?)null,
            };
        }

        public void NoteSequences()
        {
            while (_closedMs.Count < _battle.SequenceCount)
            {
                _closedMs.Add(Clock.Elapsed.TotalMilliseconds);
            }
        }

        /// <summary>The hall has settled the battle by now, and written the settlement to the human's link.</summary>
        private void OnSettled(BattleResult result)
        {
            NoteSequences();
            _settledMs = Clock.Elapsed.TotalMilliseconds;
            Result = result;
        }
    }
}
