/*
 * Defines the soak command with its two subcommands, one for random play through the lobby and one
 * for battles in a row. Both work alike: they set the language, run the soak to its end, print the
 * outcome as indented JSON and return 0 when it passed or 1 when it holds a fault.
 */
using System.CommandLine;
using System.Text.Json;
using Tussle.Desktop;
using Tussle.Engine.Rendering;

namespace Tussle.Tools.Soak;

/// <summary>The commands that play the game without a window for a long while and look for errors, traps and leaks.</summary>
internal static class SoakCommand
{
    /// <summary>
    /// Copied from the shared web options, which are read-only and cannot be set to indent
    /// themselves.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new(JsonSerializerOptions.Web) { WriteIndented = true };

    public static Command Create()
    {
        Command command = new("soak", "Play the game without a window for a long while, and fail at the first fault.")
        {
            CreateLobby(),
            CreateBattles(),
        };
        return command;
    }

    private static Command CreateLobby()
    {
        Option<int> seed = SeedOption();
        Option<int> steps = new("--steps") { Description = "How many random actions.", DefaultValueFactory = _ => 20_000 };
        Option<int> checkEvery = new("--check-every")
        {
            Description = "After how many actions the way back to the main lobby is taken.",
            DefaultValueFactory = _ => 100,
        };

        Option<SystemLanguage> language = LaunchOptions.CreateLanguageOption();

        Command command = new("lobby", "Click and press keys at random through the lobby.") { seed, steps, checkEvery, language };
        command.SetAction(result =>
        {
            // The language is static state that must be in place before Run boots the game.
            Speak(result.GetValue(language));
            // The soak takes the step number modulo this interval, so zero would divide by zero;
            // anything below 1 becomes a check after every action. The defaults give 20,000 / 100
            // = 200 checks in a run without faults.
            LobbySoakResult outcome = LobbySoak.Run(result.GetValue(seed), result.GetValue(steps), Math.Max(1, result.GetValue(checkEvery)));
            Console.WriteLine(JsonSerializer.Serialize(outcome, Json));
            return outcome.Passed ? 0 : 1;
        });
        return command;
    }

    private static Command CreateBattles()
    {
        Option<int> seed = SeedOption();
        // Growth is measured against the third battle, so a count of 3 or less can only find
        // errors and traps; 20 leaves 17 battles to compare.
        Option<int> count = new("--count") { Description = "How many battles in a row.", DefaultValueFactory = _ => 20 };

        Option<SystemLanguage> language = LaunchOptions.CreateLanguageOption();

        Command command = new("battles", "Play battles in a row from the lobby, and check that nothing grows.") { seed, count, language };
        command.SetAction(result =>
        {
            Speak(result.GetValue(language));
            BattleSoakResult outcome = BattleSoak.Run(result.GetValue(seed), result.GetValue(count));
            Console.WriteLine(JsonSerializer.Serialize(outcome, Json));
            return outcome.Passed ? 0 : 1;
        });
        return command;
    }

    /// <summary>The game's tables, texts and fonts in this language, as the game started with it has them.</summary>
    private static void Speak(SystemLanguage language)
    {
        HostInfo.Language = language;
        Font.PreferJapanese = language == SystemLanguage.Japanese;
    }

    /// <summary>
    /// Builds a new option at each call, so that each subcommand owns its own. The fixed default
    /// makes a run without --seed use the same seed every time.
    /// </summary>
    private static Option<int> SeedOption() =>
        new("--seed") { Description = "Seeds the player's actions and the server's draws.", DefaultValueFactory = _ => 1 };
}
