using System.Diagnostics;
using System.Net;
using Tussle.Server.Transport;

namespace Tussle.Server;

/// <summary>How a <see cref="LocalServer"/> is set up.</summary>
public sealed record ServerOptions
{
    /// <summary>Where the accounts are kept.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The folder of the built tables, in the language that the server's own texts are to have.</summary>
    public string TablesDirectory { get; init; } = TablesOf(SystemLanguage.English);

    public IPAddress ListenAddress { get; init; } = IPAddress.Loopback;

    /// <summary>
    /// The address that clients are told to find the hall and the battles at, on the server's own port numbers, when they reach
    /// the server through a relay there; null names the address by which each client reached the server.
    /// </summary>
    public IPAddress? AnnouncedAddress { get; init; }

    /// <summary>
    /// The port that clients are told; 0 takes the one that the last start on these accounts took while it is free, else a
    /// free one. All other ports are free ones.
    /// </summary>
    public int BalancePort { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// How long a connection may stay without logging in. This server announces no updates, so its clients log in at once;
    /// one that announced them would give its clients the time to download them first.
    /// </summary>
    public TimeSpan LoginLimit { get; init; } = TimeSpan.FromMilliseconds(TcpPort.DefaultLoginLimitMs);

    /// <summary>
    /// How many battles are replayed at once, each in a process of its own; the battles beyond it wait for one of those to end,
    /// and are settled in turn. A replay plays its battle far faster than the battle runs, so one a processor keeps up.
    /// </summary>
    public int MaxReplayProcesses { get; init; } = Environment.ProcessorCount;

    /// <summary>
    /// Starts the process that replays a battle. A machine may be slow to start one, which no battle must notice; a test
    /// holds the start up to see that.
    /// </summary>
    public Func<ProcessStartInfo, Process?> StartProcess { get; init; } = Process.Start;

    /// <summary>Makes maps, battle ids and draws repeatable.</summary>
    public int? Seed { get; init; }

    public static string TablesOf(SystemLanguage language) => $"{ResUtility.AppContentPath}{language}/resbin";
}
