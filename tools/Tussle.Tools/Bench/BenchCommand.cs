/*
 * Finds a benchmark by the name given on the command line, runs it and turns its outcome into
 * output and an exit code. The options are first copied into static properties, because a
 * benchmark method takes no parameters and can only read its settings from there. Figures go to
 * standard output as JSON, while an unknown name or the faults of gated figures go to standard
 * error and give exit code 1.
 */
using System.CommandLine;
using System.Reflection;
using System.Text.Json;
using Tussle.Battle.Kernel;

namespace Tussle.Tools.Bench;

/// <summary>The command that runs one of the methods marked <see cref="BenchmarkAttribute"/>.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        Argument<string> name = new("NAME") { Description = "The benchmark; an unknown name lists them." };
        Option<int> rejoinAt = new("--rejoin-at")
        {
            Description = "For rejoin: the seconds of battle after which the game is killed and started again.",
            DefaultValueFactory = _ => (int)RejoinBenchmark.RejoinAt.TotalSeconds,
        };
        Option<int> battles = new("--battles")
        {
            Description = "For battle-memory: how many battles the one game plays in a row.",
            DefaultValueFactory = _ => BattleMemoryBenchmark.Battles,
        };
        Option<GameMode?> mode = new("--mode")
        {
            Description = "For steady-frames: the one mode to measure; every mode when it is left out.",
        };
        Command command = new("bench", "Run a benchmark and print its figures as one line of JSON.") { name, rejoinAt, battles, mode };
        command.SetAction(result =>
        {
            RejoinBenchmark.RejoinAt = TimeSpan.FromSeconds(result.GetValue(rejoinAt));
            // At least one battle, since the benchmark takes the maximum over its list of battles,
            // which throws on an empty one.
            BattleMemoryBenchmark.Battles = Math.Max(1, result.GetValue(battles));
            SteadyFrames.OnlyMode = result.GetValue(mode);
            return Run(result.GetRequiredValue(name));
        });
        return command;
    }

    private static int Run(string name)
    {
        // Private methods count too, as benchmarks are usually declared private. Two benchmarks of
        // the same name make ToDictionary throw, whichever name was asked for.
        Dictionary<string, MethodInfo> benchmarks = typeof(BenchCommand).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(method => method.IsDefined(typeof(BenchmarkAttribute)))
            .ToDictionary(method => method.GetCustomAttribute<BenchmarkAttribute>()!.Name);
        if (!benchmarks.TryGetValue(name, out MethodInfo? benchmark))
        {
            Console.Error.WriteLine($"There is no benchmark '{name}'. There are: {string.Join(", ", benchmarks.Keys.Order())}.");
            return 1;
        }

        // The delegate binds only to a static method without parameters that returns a reference
        // type.
        object figures = benchmark.CreateDelegate<Func<object>>()();
        Console.WriteLine(JsonSerializer.Serialize(figures, JsonSerializerOptions.Web));
        // Figures without a bound, or with an empty fault list, succeed; the JSON is printed
        // before this check either way.
        if (figures is not IGatedFigures { Faults.Count: > 0 } gated)
        {
            return 0;
        }

        foreach (string fault in gated.Faults)
        {
            Console.Error.WriteLine(fault);
        }

        return 1;
    }
}
