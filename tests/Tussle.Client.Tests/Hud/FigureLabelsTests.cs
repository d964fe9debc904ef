/*
 * Checks that ShowPercent writes a whole percentage into a label, and that a run through 0 to 100
 * allocates no bytes.
 */
using Tussle.Client.Hud;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Tests.Hud;

public sealed class FigureLabelsTests : EngineTest
{
    [Fact]
    public void AZonesShareClimbingFromNothingToWholeWritesEachPercentageWithoutGarbage()
    {
        Text label = Text("Share");
        long bytes = Allocation.BytesOnceWarm(() =>
        {
            for (var percent = 0; percent <= 100; percent++)
            {
                label.ShowPercent(percent);
            }
        });

        // Zero bytes alone would also pass if nothing were written, so the label must end on the
        // loop's last value.
        Assert.Equal(0, bytes);
        Assert.Equal("100%", label.Value);
    }

    /// <summary>
    /// Shares outside 0 to 100 are expected unclamped, as -5 and 130 show.
    /// </summary>
    [Theory]
    [InlineData(-5, "-5%")]
    [InlineData(7, "7%")]
    [InlineData(130, "130%")]
    public void ASharesTextIsItsWholePercentageAndTheSign(long percent, string expected)
    {
        Text label = Text("Share");
        label.ShowPercent(percent);
        Assert.Equal(expected, label.Value);
    }
}
