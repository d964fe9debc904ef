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

    // The ring under the unit's feet, as the first battle shows it at 1280 x 720: its rows lie 106 to 133 below the bar's top,
    // and the spot the unit stands on is its middle.
    private const int RingTop = BarTop + 106;
    private const int RingBottom = BarTop + 133;
    private const int RingHalfWidth = 36;
    private const int RingMiddle = (RingTop + RingBottom) / 2;

    // A name stands a few rows above the bar, and the longer it is, the more of its green its letters' rows hold; neither
    // may move the feet, which were read from the name's top before.
    [Theory]
    [InlineData(14, 130)]
    [InlineData(24, 130)]
    [InlineData(24, 240)]
    [InlineData(40, 80)]
    public void TheFeetAreReadFromTheHealthBar_AtTheMiddleOfTheRingUnderIt_WhereverTheOwnNameStandsAboveIt(int nameAboveBar, int nameWidth)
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

        DrawRing(pixels, BarLeft + (BarWidth / 2));

        (int X, int Y)? feet = Newcomer.FindOwnFeet(new ScreenFrame(pixels));

        Assert.Equal((BarLeft + (BarWidth - 1) / 2, RingMiddle), feet);
    }

    // An outline of an ellipse, three pixels thick, in the own green.
    private static void DrawRing(int[] pixels, int middleX)
    {
        float halfHeight = (RingBottom - RingTop) / 2f;
        for (int y = RingTop; y <= RingBottom; y++)
        {
            for (int x = middleX - RingHalfWidth; x <= middleX + RingHalfWidth; x++)
            {
                float across = (x - middleX) / (float)RingHalfWidth;
                float down = (y - RingTop - halfHeight) / halfHeight;
                float reach = (across * across) + (down * down);
                if (reach is >= 0.8f and <= 1)
                {
                    pixels[y * ScreenFrame.Width + x] = OwnGreen;
                }
            }
        }
    }
}
