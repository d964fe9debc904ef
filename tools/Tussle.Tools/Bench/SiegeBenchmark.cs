using System.Diagnostics;
using System.Net;
using Msg;
using Tussle.Server;

namespace Tussle.Tools.Bench;

/// <summary>
/// How a server of 100,000 accounts with six battles under way holds against one hostile client that pipelines
/// leaderboard requests, makes guests and opens idle connections: how late the battles' sequences come against their beat,
/// how long another player waits for its heartbeat answers, and how long newcomers take to log in, all the siege long.
/// </summary>
internal static class SiegeBenchmark
{
    private const int Accounts = 100_000;
    private const int Battles = 6;
    private const int WarmUpSequences = 20;

    private static readonly IPAddress HostileAddress = IPAddress.Parse("127.0.0.2");
    private static readonly TimeSpan SiegeTime = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan QuietTime = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan HeartbeatInterval = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan NewcomerInterval = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Benchmark("server-siege")]
    private static object Siege()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("tussle-siege-");
        try
        {
            return Run(folder.FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static object Run(string folder)
    {
        using LocalServer server = new(new ServerOptions { DataDirectory = folder });
        double fillSeconds = SiegeStore.Fill(server, Accounts);
        double refileSeconds = SiegeStore.Refile(server);
        RelayPlayer[] players = [.. Enumerable.Range(1, Battles).SelectMany(id => RelayBenchmark.OpenBattle(server, (uint)id))];
        server.Start();
        Array.ForEach(players, player => player.Join());
        Step(players, () => players.All(player => player.NewestSequence >= WarmUpSequences));

        // The same stretch without the attacker tells what the machine's own load does to the beat.
        uint quietSequence = players.Max(player => player.NewestSequence) + 1;
        long quietStart = Stopwatch.GetTimestamp();
        Step(players, () => Stopwatch.GetElapsedTime(quietStart) >= QuietTime);
        uint firstSequence = players.Max(player => player.NewestSequence) + 1;
        double quietWorstMs = Worst(players.SelectMany(player => player.Lateness(quietSequence, firstSequence)).Select(sample => sample.Ms));

        SiegeAttacker attacker = new(server, HostileAddress);
        List<double> heartbeatsMs = [];
        List<double> loginsMs = [];
        long siegeStart = Stopwatch.GetTimestamp();
        bool IsOver() => Stopwatch.GetElapsedTime(siegeStart) >= SiegeTime;
        attacker.Start(SiegeStore.DeviceOf);
        Thread[] bystanders =
        [
            Begin("Heartbeat watcher", () => WatchHeartbeats(server, IsOver, heartbeatsMs)),
            Begin("Newcomers", () => LogInNewcomers(server, IsOver, loginsMs)),
        ];
        Step(players, IsOver);
        double siegeSeconds = Stopwatch.GetElapsedTime(siegeStart).TotalSeconds;
        attacker.Stop();
        Array.ForEach(bystanders, thread => thread.Join());

        uint endSequence = players.Min(player => player.NewestSequence);
        Array.ForEach(players, player => player.Leave());
        double[] lateness = [.. players.SelectMany(player => player.Lateness(firstSequence, endSequence)).Select(sample => sample.Ms)];
        return new
        {
            Accounts,
            FillSeconds = fillSeconds,
            RefileSeconds = refileSeconds,
            Battles,
            SiegeSeconds = Math.Round(siegeSeconds, 1),
            MeasuredSequences = endSequence - firstSequence,
            WorstSequenceLateMs = Worst(lateness),
            QuietWorstSequenceLateMs = quietWorstMs,
            HeartbeatWorstMs = Worst(heartbeatsMs),
            Heartbeats = heartbeatsMs.Count,
            NewcomerLoginWorstMs = Worst(loginsMs),
            Newcomers = loginsMs.Count,
            HostileBoardAnswersPerSecond = Math.Round(attacker.Answered / siegeSeconds),
            HostileGuestsMade = attacker.GuestsMade,
            HostileGuestsRefused = attacker.GuestsRefused,
            HostileIdleConnectionsHeld = attacker.MostIdleHeld,
            LoadAverage = LoadAverage(),
        };
    }

    private static void Step(RelayPlayer[] players, Func<bool> isDone)
    {
        long start = Stopwatch.GetTimestamp();
        while (!isDone())
        {
            if (Stopwatch.GetElapsedTime(start) > Patience + SiegeTime + QuietTime)
            {
                throw new TimeoutException("The battles did not get under way.");
            }

            Array.ForEach(players, player => player.Update());
        }
    }

    private static Thread Begin(string name, Action run)
    {
        Thread thread = new(() => run()) { Name = name, IsBackground = true };
        thread.Start();
        return thread;
    }

    /// <summary>Another player in the hall, whose heartbeat answers are timed; one that never comes counts as the patience.</summary>
    private static void WatchHeartbeats(LocalServer server, Func<bool> isOver, List<double> answersMs)
    {
        using SiegeLink? link = Newcomer(server, SiegeStore.DeviceOf(Accounts - 1), out _);
        while (link is not null && !isOver())
        {
            long sent = Stopwatch.GetTimestamp();
            CSRspBody? echo = link.Ask(CSMsgID.ReqHeart, new CSReqBody { Heart = new() { Time = (ulong)sent } }, Patience);
            lock (answersMs)
            {
                answersMs.Add(echo is null ? Patience.TotalMilliseconds : Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
            }

            Thread.Sleep(HeartbeatInterval);
        }
    }

    /// <summary>New players who come as a player's game does: the balance server first, then the hall.</summary>
    private static void LogInNewcomers(LocalServer server, Func<bool> isOver, List<double> loginsMs)
    {
        for (int number = 0; !isOver(); number++)
        {
            Thread.Sleep(NewcomerInterval);
            long start = Stopwatch.GetTimestamp();
            using SiegeLink? link = Newcomer(server, $"newcomer {number}", out bool isNew);
            double ms = link is not null && isNew ? Stopwatch.GetElapsedTime(start).TotalMilliseconds : Patience.TotalMilliseconds;
            lock (loginsMs)
            {
                loginsMs.Add(ms);
            }
        }
    }

    private static SiegeLink? Newcomer(LocalServer server, string device, out bool isNew)
    {
        isNew = false;
        using SiegeLink? balance = SiegeLink.Connect(server.Address, IPAddress.Loopback);
        string? hall = balance?.Ask(CSMsgID.ReqServerAddr, new CSReqBody(), Patience)?.ServerAddr?.ServerAddr;
        SiegeLink? link = hall is null ? null : SiegeLink.Connect(IPEndPoint.Parse(hall), IPAddress.Loopback);
        CSRspLogin? login = link?.Ask(CSMsgID.ReqLogin, new CSReqBody { Login = new() { DeviceId = device } }, Patience)?.Login;
        if (link is null || login is null)
        {
            link?.Dispose();
            return null;
        }

        link.UseKey(login.Key);
        isNew = login.IsNewPlayer;
        return link;
    }

    private static double Worst(IEnumerable<double> samples) => Math.Round(samples.DefaultIfEmpty(double.NaN).Max(), 1);

    /// <summary>The machine's load over the last minute, which the figures depend on.</summary>
    private static double? LoadAverage() =>
        File.Exists("/proc/loadavg") && double.TryParse(File.ReadAllText("/proc/loadavg").Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture, out double load)
            ? load
            : null;
}
