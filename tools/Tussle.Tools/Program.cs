/*
 * Gathers the subcommands into one root command, parses the arguments against it and runs the one
 * they name; what that subcommand returns becomes the exit code of the process, so a script can
 * tell failure from success.
 */
using System.CommandLine;
using Tussle.Tools.Battles;
using Tussle.Tools.Bench;
using Tussle.Tools.Content;
using Tussle.Tools.Gallery;
using Tussle.Tools.Matches;
using Tussle.Tools.Server;
using Tussle.Tools.Soak;

namespace Tussle.Tools;

internal static class Program
{
    private static int Main(string[] args)
    {
        RootCommand root = new("Developer commands of Tussle.")
        {
            ContentCommand.Create(),
            BattleCommand.Create(),
            ServerCommand.Create(),
            GalleryCommand.Create(),
            GalleryCommand.CreateShow(),
            BenchCommand.Create(),
            MatchCommand.Create(),
            SoakCommand.Create(),
        };
        return root.Parse(args).Invoke();
    }
}
