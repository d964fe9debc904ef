using System.Diagnostics;
using System.Net;
using System.Text.RegularExpressions;
using Msg;
using Tussle.Server;
using Tussle.Server.Battles;
using Tussle.Server.Hall;
using Tussle.Tools.Matches;
using ServerBattle = Tussle.Server.Battles.Battle;

namespace Tussle.Tools.Bench;

/// <summary>
/// A real game killed in the middle of a battle of three against three on a local server and started again: how long it
/// takes to catch up once the sequences that it missed have arrived.
/// </summary>
internal static partial class RejoinBenchmark
{
    private const string ArrivedPrefix = "Info: The missed sequences have arrived";
    private const string CaughtUpPrefix = "Info: The battle has caught up";

    // The longest battle of the standard team battle room, four minutes, so that it is still under way when a game killed
    // at three returns. Most of the others end after three minutes, just as the game would have caught up.
    private const MAPTYPE LongBattle = MAPTYPE.Melee;

    private static readonly TimeSpan LoginPatience = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan ArrivalPatience = TimeSpan.FromSeconds(120);
    // The battle's sequences begin once everyone has loaded, which a busy machine takes its time over.
    private static readonly TimeSpan StartPatience = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan RoomWait = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan PressInterval = TimeSpan.FromSeconds(6);

    // Long enough to measure a catch-up that is far too slow, rather than to give up on it.
    private static readonly TimeSpan CatchUpPatience = TimeSpan.FromMinutes(10);

    /// <summary>The battle time at which the game is killed; set by the bench command's option.</summary>
    public static TimeSpan RejoinAt { get; set; } = TimeSpan.FromMinutes(3);

    [Benchmark("rejoin")]
    private static object Rejoin()
    {
        DirectoryInfo work = Directory.CreateTempSubdirectory("tussle-rejoin-");
        object figures;
        try
        {
            figures = Measure(work);
        }
        catch (InvalidOperationException)
        {
            Console.Error.WriteLine($"The game's log and the server's data are kept in {work.FullName}.");
            throw;
        }

        work.Delete(recursive: true);
        return figures;
    }

    private static object Measure(DirectoryInfo work)
    {
        using LocalServer server = new(new ServerOptions
        {
            DataDirectory = Path.Combine(work.FullName, "Server"),
            ListenAddress = IPAddress.Loopback,
            Seed = 1,
        });
        using MatchClient client = new("rejoiner", work.FullName, $"{IPAddress.Loopback}:{server.Address.Port}");
        Stopwatch clock = Stopwatch.StartNew();
        Dictionary<string, (double Ms, string Line)> seen = [];
        client.LineWritten += line =>
        {
            foreach (string prefix in (string[])[ArrivedPrefix, CaughtUpPrefix])
            {
                if (line.StartsWith(prefix, StringComparison.Ordinal))
                {
                    lock (seen)
                    {
                        seen.TryAdd(prefix, (clock.Elapsed.TotalMilliseconds, line));
                    }
                }
            }
        };
        bool Saw(string prefix)
        {
            lock (seen)
            {
                return seen.ContainsKey(prefix);
            }
        }

        string userId = MatchCommand.PrepareAccount(server, client);
        PreferTheLongBattle(server, userId);
        client.StartGame();
        Require(MatchCommand.PumpUntil(server, () => server.Hall.Sessions.IsOnline(userId), LoginPatience), "The game did not log in.");
        MatchCommand.FreeTheLobby(server, [client]);
        ServerBattle battle = EnterBattle(server, client, userId);

        long rejoinAtSequence = (long)RejoinAt.TotalMilliseconds / ServerBattle.SequenceMs;
        Require(
            MatchCommand.PumpUntil(
                server, () => battle.SequenceCount >= rejoinAtSequence || battle.IsOver || client.HasCrashed, RejoinAt + StartPatience),
            "The battle did not reach the time of the rejoin.");
        Require(!battle.IsOver && !client.HasCrashed, "The battle ended or the game crashed before the rejoin.");

        client.KillGame();
        int killedAtSequence = battle.SequenceCount;
        double restartMs = clock.Elapsed.TotalMilliseconds;
        client.StartGame();
        Require(
            MatchCommand.PumpUntil(server, () => Saw(ArrivedPrefix) || client.HasCrashed, ArrivalPatience),
            "The missed sequences did not arrive.");
        Require(
            MatchCommand.PumpUntil(server, () => Saw(CaughtUpPrefix) || client.HasCrashed || battle.IsOver, CatchUpPatience),
            "The game did not catch up.");
        int serverSequenceAtCatchUp = battle.SequenceCount;
        Require(!client.HasCrashed, "The game crashed while it rejoined.");
        Require(Saw(CaughtUpPrefix), "The battle ended before the game caught up.");

        (double arrivedMs, string arrivedLine) = seen[ArrivedPrefix];
        (double caughtUpMs, string caughtUpLine) = seen[CaughtUpPrefix];
        long clientMsAtCatchUp = FirstNumber(caughtUpLine);
        long serverMsAtCatchUp = serverSequenceAtCatchUp * ServerBattle.SequenceMs;
        return new
        {
            Players = battle.Setup.Players.Count,
            Computers = battle.Setup.Players.Count(player => player.IsRobot),
            MapId = battle.Setup.Map.Id,
            KilledAtBattleSeconds = killedAtSequence * ServerBattle.SequenceMs / 1000.0,
            RestartToArrivalMs = Math.Round(arrivedMs - restartMs),
            FramesBehindAtArrival = FirstNumber(arrivedLine),
            CatchUpMs = Math.Round(caughtUpMs - arrivedMs),
            ClientBattleMsAtCatchUp = clientMsAtCatchUp,
            ServerBattleMsAtCatchUp = serverMsAtCatchUp,
        };
    }

    /// <summary>The map is drawn from the types that the player does not dislike, so the player dislikes all but one.</summary>
    private static void PreferTheLongBattle(LocalServer server, string userId) => server.Hall.Run(work =>
    {
        Account account = work.GetAccount(userId);
        foreach (MAPTYPE type in Enum.GetValues<MAPTYPE>().Where(type => type is not (MAPTYPE.Null or MAPTYPE.Max or LongBattle)))
        {
            account.Stat.MapStat.RowOf(type).Unlike = true;
        }
    });

    /// <summary>
    /// Opens the standard team battle room, whose maps include the long battle, and presses its search button until the
    /// server has put the player into a battle, which computers fill.
    /// </summary>
    private static ServerBattle EnterBattle(LocalServer server, MatchClient client, string userId)
    {
        client.Press(LobbyScreen.StandardButton);
        MatchCommand.PumpUntil(server, () => false, RoomWait);
        for (Stopwatch pressing = Stopwatch.StartNew(); pressing.Elapsed < LoginPatience;)
        {
            client.Press(LobbyScreen.RoomMatchButton);
            MatchCommand.PumpUntil(server, () => server.Hall.Battles.FindBattleOf(userId) is not null, PressInterval);
            if (server.Hall.Battles.FindBattleOf(userId) is { } battle)
            {
                return battle;
            }
        }

        throw new InvalidOperationException("The standard team battle room's search started no battle.");
    }

    private static void Require(bool condition, string failure)
    {
        if (!condition)
        {
            throw new InvalidOperationException(failure);
        }
    }

    private static long FirstNumber(string line) => long.Parse(Number().Match(line).Value, System.Globalization.CultureInfo.InvariantCulture);

    [GeneratedRegex("-?[0-9]+")]
    private static partial Regex Number();
}
