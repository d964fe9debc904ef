/*
 * Defines the battle command's options and, when it is called, picks a map, plays it the asked
 * number of times and prints a report for each run. The validator makes sure that exactly one of
 * mode and map is given, and Run relies on that.
 */
using System.CommandLine;
using System.Text.Json;
using Tussle.Battle.Kernel;
using Tussle.Battle.Maps;

namespace Tussle.Tools.Battles;

/// <summary>The command that plays computers against each other and prints one line of JSON for each run.</summary>
internal static class BattleCommand
{
    public static Command Create()
    {
        Option<GameMode?> mode = new("--mode") { Description = "The game mode, played on its first map." };
        Option<uint?> map = new("--map") { Description = "The map, played in its own mode.", HelpName = "ID" };
        Option<uint> id = new("--id") { Description = "The battle id, which seeds every draw.", DefaultValueFactory = _ => 1 };
        Option<int> repeat = new("--repeat") { Description = "How often to play that same battle.", DefaultValueFactory = _ => 1 };

        Command command = new("battle", "Play computers against each other without a window.") { mode, map, id, repeat };
        command.Validators.Add(result =>
        {
            // Whether each option was given, not its value: a value that does not parse already has its own error.
            if ((result.GetResult(mode) is null) == (result.GetResult(map) is null))
            {
                result.AddError("Give either --mode or --map.");
            }
        });
        // An option left out gives null for mode and map, and its default of 1 for id and repeat.
        command.SetAction(result => Run(result.GetValue(mode), result.GetValue(map), result.GetValue(id), result.GetValue(repeat)));
        return command;
    }

    private static int Run(GameMode? mode, uint? mapId, uint id, int repeat)
    {
        try
        {
            // A given map wins; otherwise the validator has made sure that there is a mode, hence
            // the '!'.
            MapConfig map = mapId is { } chosen ? ComputerBattle.FindMap(chosen) : ComputerBattle.FirstMap(mode!.Value);
            bool allFinished = true;
            // Every run uses the same map and id. A repeat of 0 or less plays nothing and returns
            // 0.
            for (int run = 0; run < repeat; run++)
            {
                BattleReport report = BattleReport.Play(map, id);
                // Written as soon as its run ends, so earlier lines stand even if a later run
                // fails. The Web options don't indent, which keeps a report on one line.
                Console.WriteLine(JsonSerializer.Serialize(report, JsonSerializerOptions.Web));
                allFinished &= report.Finished;
            }

            return allFinished ? 0 : 1;
        }
        catch (BattleLoadException exception)
        {
            // Goes to the error stream, so standard output holds nothing but JSON. The exit code
            // is 1, as for an unfinished battle.
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }
}
