/*
 * Declares the command line and turns its text into a LaunchOptions. CreateCommand builds the
 * options and an action that calls play, whose result becomes the exit code. The two custom
 * parsers report bad input with AddError, which makes the parse fail, so play does not run on it.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Net;

namespace Tussle.Desktop;

/// <summary>What the player has chosen on the command line.</summary>
/// <param name="Server">The balance server to join; null runs the local server inside the game.</param>
public sealed record LaunchOptions(string DataFolder, SystemLanguage Language, DnsEndPoint? Server)
{
    private static readonly SystemLanguage[] Languages = [SystemLanguage.English, SystemLanguage.Chinese, SystemLanguage.Japanese];

    /// <summary>The command line of the game, which hands the options to <paramref name="play"/> and exits with its result.</summary>
    public static RootCommand CreateCommand(Func<LaunchOptions, int> play)
    {
        Option<string> data = new("--data") { Description = "The folder for accounts, settings and caches.", HelpName = "DIR" };
        Option<SystemLanguage> language = CreateLanguageOption();
        Option<DnsEndPoint?> server = new("--server")
        {
            Description = "Join this server instead of the local one.",
            HelpName = "HOST:PORT",
            CustomParser = ParseServer,
        };

        RootCommand command = new("Tussle, an arena game.") { data, language, server };
        // Without --data the user's data folder is taken; a relative path is resolved against the
        // current directory.
        command.SetAction(result => play(new LaunchOptions(
            Path.GetFullPath(result.GetValue(data) ?? HostInfo.UserDataFolder), result.GetValue(language), result.GetValue(server))));
        return command;
    }

    public static Option<SystemLanguage> CreateLanguageOption() => new("--language")
    {
        Description = string.Join(", ", Languages),
        HelpName = "NAME",
        DefaultValueFactory = _ => SystemLanguage.English,
        CustomParser = ParseLanguage,
    };

    private static SystemLanguage ParseLanguage(ArgumentResult argument)
    {
        string name = argument.Tokens[0].Value;
        // TryParse also accepts numbers, even those that no member has, and names of languages not
        // offered here, so the list has the last word. Case does not matter: "japanese" passes.
        if (!Enum.TryParse(name, ignoreCase: true, out SystemLanguage language) || !Languages.Contains(language))
        {
            argument.AddError($"'{name}' is none of the languages {string.Join(", ", Languages)}.");
        }

        return language;
    }

    private static DnsEndPoint? ParseServer(ArgumentResult argument)
    {
        string address = argument.Tokens[0].Value;
        int colon = address.LastIndexOf(':');
        // The last colon splits the text, so "[::1]:7000" gives host "[::1]" and port 7000. A text
        // without a colon (-1) or without a host (0) fails the first test. The ushort bounds the
        // port at 65535, so "localhost:70000" is refused, as is port 0.
        if (colon > 0 && ushort.TryParse(address.AsSpan(colon + 1), out ushort port) && port > 0)
        {
            return new DnsEndPoint(address[..colon], port);
        }

        argument.AddError($"'{address}' is not of the form HOST:PORT.");
        return null;
    }
}
