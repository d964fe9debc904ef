using Tussle.Server.Battles.Replays;

namespace Tussle.Server;

/// <summary>The server's program is the replay of one battle, which the battle server starts in a process of its own.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is not [ReplayProcess.Command, string contentDirectory, string tablesDirectory])
        {
            Console.Error.WriteLine($"Usage: Tussle.Server {ReplayProcess.Command} CONTENT_FOLDER TABLES_FOLDER");
            return 2;
        }

        using Stream input = Console.OpenStandardInput();
        using Stream output = Console.OpenStandardOutput();
        return ReplayWorker.Run(contentDirectory, tablesDirectory, input, output);
    }
}
