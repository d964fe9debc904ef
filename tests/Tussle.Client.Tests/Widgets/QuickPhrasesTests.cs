/*
 * Pins the height that QuickPhrases.ListHeight gives for a number of phrases, with and without a
 * layout group.
 */
namespace Tussle.Client.Tests.Widgets;

public sealed class QuickPhrasesTests
{
    private const float Row = 38;

    /// <summary>
    /// Eight phrases give 14 + 42 + 304 = 360; from nine on it is 341, as 7.5 rows count.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(3, false, 3 * Row)]
    [InlineData(0, true, 10 + 4 - 6)]
    [InlineData(8, true, 10 + 4 + (7 * 6) + (8 * Row))]
    [InlineData(9, true, 10 + 4 + (7 * 6) + (7.5f * Row))]
    [InlineData(50, true, 10 + 4 + (7 * 6) + (7.5f * Row))]
    public void ThePhraseListShowsEightRowsAndCutsTheNextInHalf(int phrases, bool laidOut, float height)
    {
        VerticalLayoutGroup? list = laidOut ? new VerticalLayoutGroup { Padding = new Padding(0, 0, 10, 4), Spacing = 6 } : null;

        Assert.Equal(height, QuickPhrases.ListHeight(phrases, list, Row));
    }
}
