/*
 * Parses command lines with the battle command and looks only at the errors in the result, so no
 * battle is played.
 */
using System.CommandLine;
using Tussle.Tools.Battles;

namespace Tussle.Tools.Tests.Battles;

/// <summary>What the battle command says to a developer who types it wrong.</summary>
public sealed class BattleCommandTests
{
    /// <summary>
    /// The first row fails on the value, being no mode's name; the others break the rule of exactly
    /// one option, with none and with both.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--mode", "Flag Grab" }, "Cannot parse argument 'Flag Grab'")]
    [InlineData(new string[0], "Give either --mode or --map.")]
    [InlineData(new[] { "--mode", "Flag", "--map", "501" }, "Give either --mode or --map.")]
    public void AWrongCommandLineIsAnErrorMessageNotACrash(string[] arguments, string expected)
    {
        ParseResult result = BattleCommand.Create().Parse(arguments);

        Assert.Contains(result.Errors, error => error.Message.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void AModeAloneIsAcceptedAsIs()
    {
        ParseResult result = BattleCommand.Create().Parse(["--mode", "Flag"]);

        Assert.Empty(result.Errors);
    }
}
