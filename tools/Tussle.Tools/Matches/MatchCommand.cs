using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Text.Json;
using Tussle.Server;
using Tussle.Server.Battles;
using ServerBattle = Tussle.Server.Battles.Battle;

namespace Tussle.Tools.Matches;

/// <summary>
/// The command that plays one match with two real clients in their own windows, against one local server and through a
/// lossy relay; it breaks every link and restarts one client on the way, and compares the results that both clients report.
/// </summary>
internal static class MatchCommand
{
    // The relay takes the server's port numbers at an address of its own.
    private static readonly IPAddress ServerAddress = IPAddress.Loopback;
    private static readonly IPAddress RelayAddress = IPAddress.Parse("127.0.0.2");

    private static readonly TimeSpan LoginPatience = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan BoardPatience = TimeSpan.FromSeconds(12);
    private static readonly TimeSpan PressInterval = TimeSpan.FromSeconds(6);
    private static readonly TimeSpan BattlePatience = TimeSpan.FromMinutes(8);
    private const int PumpIntervalMs = 2;

    private static readonly uint[] AllGuides = [1, 2, 3, 4, 5, 6];

    public static Command Create()
    {
        Option<double> loss = new("--loss") { Description = "The share of datagrams lost.", DefaultValueFactory = _ => 0.2 };
        Option<double> reorder = new("--reorder") { Description = "The share of datagrams overtaken.", DefaultValueFactory = _ => 0.2 };
        Option<int> delay = new("--delay") { Description = "The delay each way, in ms.", DefaultValueFactory = _ => 200 };
        Option<int> seed = new("--seed") { Description = "Seeds the relay and the server.", DefaultValueFactory = _ => 1 };
        Option<int> cutAt = new("--cut-at") { Description = "Seconds after the match at which every link breaks; 0 never.", DefaultValueFactory = _ => 40 };
        Option<int> restartAt = new("--restart-at")
        {
            Description = "Seconds after the match at which the second client is killed and started again; 0 never.",
            DefaultValueFactory = _ => 80,
        };
        Option<bool> direct = new("--direct") { Description = "Connect the clients to the server without the relay." };

        Command command = new("match", "Play one match with two real clients through a lossy relay, and compare their results.")
        {
            loss, reorder, delay, seed, cutAt, restartAt, direct,
        };
        command.SetAction(result => Run(
            result.GetValue(direct) ? null : new LinkConditions(
                result.GetValue(loss), result.GetValue(reorder), TimeSpan.FromMilliseconds(result.GetValue(delay)), result.GetValue(seed)),
            result.GetValue(seed),
            TimeSpan.FromSeconds(result.GetValue(cutAt)),
            TimeSpan.FromSeconds(result.GetValue(restartAt))));
        return command;
    }

    /// <summary>Keeps the servers' data and the clients' logs only when the clients disagree or the match failed.</summary>
    private static int Run(LinkConditions? conditions, int seed, TimeSpan cutAt, TimeSpan restartAt)
    {
        DirectoryInfo work = Directory.CreateTempSubdirectory("tussle-match-");
        Dictionary<string, object?> report = Play(work, conditions, seed, cutAt, restartAt, out bool agree);
        if (agree)
        {
            work.Delete(recursive: true);
        }

        report["logs"] = agree ? null : work.FullName;
        Console.WriteLine(JsonSerializer.Serialize(report));
        return agree ? 0 : 1;
    }

    /// <summary>Plays the match; everything that it started has ended when this returns.</summary>
    private static Dictionary<string, object?> Play(
        DirectoryInfo work, LinkConditions? conditions, int seed, TimeSpan cutAt, TimeSpan restartAt, out bool agree)
    {
        using LocalServer server = new(new ServerOptions
        {
            DataDirectory = Path.Combine(work.FullName, "Server"),
            ListenAddress = ServerAddress,
            AnnouncedAddress = conditions is null ? null : RelayAddress,
            Seed = seed,
        });
        using LossyRelay? relay = conditions is null
            ? null
            : new LossyRelay(RelayAddress, ServerAddress, server.TcpPortNumbers, server.Hall.Battles.UdpPortNumber, conditions);
        relay?.Start();

        BattleResult? result = null;
        server.Hall.Battles.BattleEnded += ended => result = ended;
        string balance = $"{(relay is null ? ServerAddress : RelayAddress)}:{server.Address.Port}";
        using MatchClient first = new("first", work.FullName, balance);
        using MatchClient second = new("second", work.FullName, balance);
        MatchClient[] clients = [first, second];
        string[] userIds = [.. clients.Select(client => PrepareAccount(server, client))];

        Stopwatch clock = Stopwatch.StartNew();
        Array.ForEach(clients, client => client.StartGame());
        string outcome = PlayMatch(server, relay, clients, userIds, cutAt, restartAt, () => result);

        agree = result is { ReportsAgree: true, Reports.Count: 2 };
        return new Dictionary<string, object?>
        {
            ["outcome"] = outcome,
            ["link"] = conditions?.ToString() ?? "direct",
            ["battleSeconds"] = result?.DurationSeconds,
            ["reports"] = result?.Reports,
            ["reportsAgree"] = agree,
            ["restarts"] = second.Starts - 1,
            ["cutConnections"] = relay?.CutConnections,
            ["lostDatagrams"] = relay?.LostDatagrams,
            ["passedDatagrams"] = relay?.PassedDatagrams,
            ["resentPieces"] = relay?.ResentPieces,
            ["wallSeconds"] = (int)clock.Elapsed.TotalSeconds,
        };
    }

    /// <summary>An account past the tutorial and with a name, so that the client logs in to the lobby's main screen.</summary>
    internal static string PrepareAccount(LocalServer server, MatchClient client)
    {
        string userId = "";
        server.Hall.Run(work =>
        {
            var account = server.Hall.CreateAccount(work, client.DeviceId);
            account.Name = $"Match{client.Name}";
            account.FinishedGuides.AddRange(AllGuides);
            userId = account.Id;
        });
        return userId;
    }

    /// <summary>Pumps the server on this thread, so that the server is only ever read between its own steps.</summary>
    private static string PlayMatch(
        LocalServer server, LossyRelay? relay, MatchClient[] clients, string[] userIds, TimeSpan cutAt, TimeSpan restartAt,
        Func<BattleResult?> result)
    {
        if (!PumpUntil(server, () => userIds.All(server.Hall.Sessions.IsOnline), LoginPatience))
        {
            return "a client did not log in";
        }

        FreeTheLobby(server, clients);
        if (Match(server, clients, userIds) is not { } battle)
        {
            return "the clients were not matched into one battle";
        }

        PlayToTheEnd(server, relay, clients, cutAt, restartAt, battle);
        if (result() is not null)
        {
            return "played";
        }

        return clients.Any(client => client.HasCrashed) ? "a client crashed" : "the battle did not end";
    }

    /// <summary>
    /// Waits until every client shows the lobby, and closes the board of events and news that opens over it after a login,
    /// so that the lobby's own buttons can be pressed. The press waits for the game's word that the board takes presses: in
    /// its first moment a press goes through it to the lobby's settings button under its close button, and a loaded machine
    /// can take longer than any fixed wait to bring it in.
    /// </summary>
    internal static void FreeTheLobby(LocalServer server, MatchClient[] clients)
    {
        PumpUntil(server, () => clients.All(client => client.Saw(LobbyScreen.ShownLine)), LoginPatience);
        PumpUntil(server, () => clients.All(client => client.Saw(LobbyScreen.NewsBoardLine)), BoardPatience);
        MatchClient[] boarded = [.. clients.Where(client => client.Saw(LobbyScreen.NewsBoardLine))];
        PumpUntil(server, () => boarded.All(client => client.SawLineBeginning(LobbyScreen.BoardTakesPressesLine)), BoardPatience);
        foreach (MatchClient client in boarded.Where(client => client.SawLineBeginning(LobbyScreen.BoardTakesPressesLine)))
        {
            client.Press(LobbyScreen.CloseBoardButton);
        }

        Pump(server, LobbyScreen.BoardMoving);
    }

    /// <summary>
    /// Presses the battle button in every window at once, so that all join one search before computers fill it; answers the
    /// battle that holds them all, or null.
    /// </summary>
    private static ServerBattle? Match(LocalServer server, MatchClient[] clients, string[] userIds)
    {
        Stopwatch pressing = Stopwatch.StartNew();
        while (server.Hall.Battles.FindBattleOf(userIds[0]) is null && pressing.Elapsed < LoginPatience)
        {
            Array.ForEach(clients, client => client.Press(LobbyScreen.BattleButton));
            PumpUntil(server, () => userIds.Any(id => server.Hall.Battles.FindBattleOf(id) is not null), PressInterval);
        }

        ServerBattle? battle = server.Hall.Battles.FindBattleOf(userIds[0]);
        return userIds.All(id => server.Hall.Battles.FindBattleOf(id) == battle) ? battle : null;
    }

    /// <summary>
    /// Cuts the links and restarts the second client when their times have come, counted from the match, and waits until the
    /// battle is settled and over, so that both clients have reported its end.
    /// </summary>
    private static void PlayToTheEnd(
        LocalServer server, LossyRelay? relay, MatchClient[] clients, TimeSpan cutAt, TimeSpan restartAt, ServerBattle battle)
    {
        Stopwatch sinceMatch = Stopwatch.StartNew();
        bool isCut = cutAt <= TimeSpan.Zero || relay is null;
        bool isRestarted = restartAt <= TimeSpan.Zero;
        bool IsOver()
        {
            if (!isCut && sinceMatch.Elapsed >= cutAt)
            {
                relay!.CutTcp();
                isCut = true;
            }

            if (!isRestarted && sinceMatch.Elapsed >= restartAt)
            {
                clients[1].KillGame();
                clients[1].StartGame();
                isRestarted = true;
            }

            return battle.IsOver || clients.Any(client => client.HasCrashed);
        }

        PumpUntil(server, IsOver, BattlePatience);
    }

    /// <summary>Pumps the server until the condition holds, and answers false if the patience ran out first.</summary>
    internal static bool PumpUntil(LocalServer server, Func<bool> condition, TimeSpan patience)
    {
        Stopwatch waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > patience)
            {
                return false;
            }

            server.Pump();
            Thread.Sleep(PumpIntervalMs);
        }

        return true;
    }

    private static void Pump(LocalServer server, TimeSpan duration) => PumpUntil(server, () => false, duration);
}
