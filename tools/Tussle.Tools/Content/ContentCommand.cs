using System.CommandLine;
using Tussle.Core;

namespace Tussle.Tools.Content;

/// <summary>The command that turns the sources in <c>content/</c> into the files that the game reads.</summary>
internal static class ContentCommand
{
    public static Command Create()
    {
        Option<bool> noCheck = new("--no-check") { Description = "Build without checking the references between sources." };
        Command command = new("content", "Build and check the content.") { noCheck };
        command.SetAction(_ => Pending.Call("ContentBuild.Run"));
        return command;
    }
}
