using System.CommandLine;
using Tussle.Tools.Content;

namespace Tussle.Tools;

internal static class Program
{
    private static int Main(string[] args)
    {
        RootCommand root = new("Developer commands of Tussle.")
        {
            ContentCommand.Create(),
        };
        return root.Parse(args).Invoke();
    }
}
