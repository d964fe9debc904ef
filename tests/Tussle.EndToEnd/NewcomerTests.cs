using Tussle.EndToEnd.Support;

namespace Tussle.EndToEnd;

/// <summary>How the road test's newcomer reads its own unit off a picture of the battle.</summary>
public sealed class NewcomerTests
{
    private const int Field = 0x7CC35A;
    private const int OwnGreen = 0x5BD96B;
    private const int BarLeft = 607;
    private const int BarWidth = 66;
    private const int BarTop = 241;

    // The spot the unit stands on, as a battle in the window shows it: the middle of the ring under its feet.
    private const int FeetY = BarTop + 98;

    // A name stands a few rows above the bar, and the longer it is, the more of its green its letters' rows hold; neither
    // may move the feet, which were read from the name's top before.
    [Theory]
    [InlineData(14, 130)]
    [InlineData(24, 130)]
    [InlineData(24, 240)]
    [InlineData(40, 80)]
    public void TheFeetAreReadFromTheHealthBar_WhereverTheOwnNameStandsAboveIt(int nameAboveBar, int nameWidth)
    {
        int[] pixels = Enumerable.Repeat(Field, ScreenFrame.Width * ScreenFrame.Height).ToArray();
        int nameLeft = BarLeft + (BarWidth - nameWidth) / 2;

        // Letters: strokes three pixels wide, two pixels apart, over the name's rows.
        for (int y = BarTop - nameAboveBar; y < BarTop - nameAboveBar + 11; y++)
        {
            for (int x = nameLeft; x < nameLeft + nameWidth; x++)
            {
                pixels[y * ScreenFrame.Width + x] = (x - nameLeft) % 5 < 3 ? OwnGreen : Field;
            }
        }

        for (int y = BarTop; y < BarTop + 6; y++)
        {
            Array.Fill(pixels, OwnGreen, y * ScreenFrame.Width + BarLeft, BarWidth);
        }

        (int X, int Y)? feet = Newcomer.FindOwnFeet(new ScreenFrame(pixels));

        Assert.Equal((BarLeft + (BarWidth - 1) / 2, FeetY), feet);
    }
}
