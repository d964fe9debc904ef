/*
 * Pins the text of a trial's countdown and of a sale's time left, the latter rebuilt from the
 * localised unit words.
 */
using Tussle.Client.Lobby.Roles;

namespace Tussle.Client.Tests.Lobby.Roles;

public sealed class TrialClockTests : WindowTest
{
    /// <summary>
    /// Hours don't roll over into days: 93,784 is 26 × 3600 + 184, so 26:03:04. Below zero the
    /// clock stays at zero.
    /// </summary>
    [Theory]
    [InlineData(93_784, "26:03:04")]
    [InlineData(360_000, "100:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(-5, "00:00:00")]
    public void ATrialCountsDownInHoursPastADay(long seconds, string shown) => Assert.Equal(shown, TrialClock.Format(seconds));

    /// <summary>
    /// From a day up only the days count, so 2 days 5 hours gives 2. Below that, 1h20min40s loses
    /// its seconds.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 0, 0, "2", true)]
    [InlineData(0, 3, 0, 0, "3h", false)]
    [InlineData(0, 1, 20, 40, "1h20min", false)]
    [InlineData(0, 0, 45, 0, "45min", false)]
    [InlineData(0, 0, 45, 10, "45min10s", false)]
    [InlineData(0, 0, 0, 9, "9s", false)]
    public void ASaleWindowShowsItsTwoLargestUnits(int days, int hours, int minutes, int seconds, string parts, bool inDays)
    {
        string? text = TrialClock.SaleRemainText(new TimeSpan(days, hours, minutes, seconds));

        string units = parts.Replace("min", Words("Common_Minute")).Replace("h", Words("Common_Hour")).Replace("s", Words("Common_Second"));
        string expected = Words("Role_Skin_TL_Prompt", units) + (inDays ? Words("Common_Day") : "");
        Assert.Equal(expected, text);
    }

    [Fact]
    public void UnderASecondLeavesTheTextAsItWas() => Assert.Null(TrialClock.SaleRemainText(TimeSpan.FromMilliseconds(400)));
}
