/*
 * Defines the server command and runs it until the process is told to stop. Create ties the
 * options to Run, which checks the address, builds the server, tells what was damaged, starts it
 * and then blocks on a signal. The exit code is 0 after a stop signal and 1 when the address
 * cannot be read or the server reports that it could not start.
 */
using System.CommandLine;
using System.Net;
using System.Runtime.InteropServices;
using Tussle.Server;

namespace Tussle.Tools.Server;

/// <summary>The command that runs the local server alone, for several clients to share.</summary>
internal static class ServerCommand
{
    private const int DefaultPort = 7400;

    public static Command Create()
    {
        // The ushort type makes the parser refuse a port outside 0 to 65535, so Run needs no range
        // check of its own.
        Option<ushort> port = new("--port") { Description = "The port that clients are given.", DefaultValueFactory = _ => DefaultPort };
        Option<string> data = new("--data")
        {
            Description = "The folder of the accounts.",
            DefaultValueFactory = _ => Path.Combine(HostInfo.UserDataFolder, "Server"),
        };
        Option<string> listen = new("--listen")
        {
            Description = "The IPv4 address to listen on; 0.0.0.0 opens the server to the network.",
            DefaultValueFactory = _ => IPAddress.Loopback.ToString(),
        };

        Command command = new("server", "Run the balance, hall and battle servers.") { port, data, listen };
        command.SetAction(result => Run(result.GetValue(port), result.GetRequiredValue(data), result.GetRequiredValue(listen)));
        return command;
    }

    private static int Run(int port, string dataDirectory, string listen)
    {
        // Only a numeric address passes: a host name such as localhost ends the command here with
        // 1, before any server is built.
        if (!IPAddress.TryParse(listen, out IPAddress? address))
        {
            Console.Error.WriteLine($"\"{listen}\" is not an address.");
            return 1;
        }

        try
        {
            using LocalServer server = new(new ServerOptions { DataDirectory = dataDirectory, ListenAddress = address, BalancePort = port });
            // Told before the start, so that the notes still appear when Start throws.
            TellDamage();
            server.Start();
            WaitForStopSignal($"Listening on {address}:{server.Address.Port}. Press Ctrl+C to stop.");
            return 0;
        }
        catch (ServerStartException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    /// <summary>What the server found damaged among its accounts, and what it kept, in the words that the game's window uses.</summary>
    private static void TellDamage()
    {
        foreach (DamageNote note in DamagedFiles.TakeNotes())
        {
            // Each note takes one line, hence the replaced line breaks. A key whose text comes
            // back empty is printed with its arguments instead, so key K with arguments a and b
            // gives "K: a, b".
            string text = Localization.GetText(note.TextKey, [.. note.Arguments]);
            Console.Error.WriteLine(text.Length > 0 ? text.Replace('\n', ' ') : $"{note.TextKey}: {string.Join(", ", note.Arguments)}");
        }
    }

    /// <summary>Says that the server listens only once a signal to stop would close it in good order.</summary>
    private static void WaitForStopSignal(string listening)
    {
        using ManualResetEventSlim stopped = new();
        using PosixSignalRegistration interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using PosixSignalRegistration terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        Console.WriteLine(listening);
        stopped.Wait();

        void Stop(PosixSignalContext signal)
        {
            // Cancelling the signal's default handling keeps the process alive, so that the wait
            // returns, Run leaves its using scope and the server is disposed before the exit.
            signal.Cancel = true;
            stopped.Set();
        }
    }
}
