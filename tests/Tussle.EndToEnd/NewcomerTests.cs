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
    // may move the feet, which were read from the name's top before. The camera may hold the hero off the middle, by the
    // screen's side, while it shows it together with the first battle's zone. The fruit trees' leaves are the own green too,
    // in rows far wider than the bar, above it or level with it beside it. The bar is split into segments by a line one or two pixels wide.
    [Theory]
    [InlineData(14, 130, BarLeft, Tree.None)]
    [InlineData(24, 130, BarLeft, Tree.None)]
    [InlineData(24, 240, BarLeft, Tree.None)]
    [InlineData(40, 80, BarLeft, Tree.None)]
    [InlineData(14, 80, 40, Tree.None)]
    [InlineData(14, 80, 236, Tree.None)]
    [InlineData(14, 80, 1170, Tree.None)]
    [InlineData(14, 80, 236, Tree.Above)]
    [InlineData(14, 80, 236, Tree.Beside)]
    [InlineData(24, 130, BarLeft, Tree.Above)]
    [InlineData(14, 80, 236, Tree.CrownAbove)]
    [InlineData(24, 130, BarLeft, Tree.CrownAbove)]
    public void TheFeetAreReadFromTheHealthBar_AtTheMiddleOfTheRingUnderIt_WhereverTheHeroItsNameAndTheTreesStand(
        int nameAboveBar, int nameWidth, int barLeft, Tree tree)
    {
        int[] pixels = Enumerable.Repeat(Field, ScreenFrame.Width * ScreenFrame.Height).ToArray();
        int nameLeft = barLeft + (BarWidth - nameWidth) / 2;

        // Letters: strokes three pixels wide, two pixels apart, over the name's rows.
        for (int y = BarTop - nameAboveBar; y < BarTop - nameAboveBar + 11; y++)
        {
            for (int x = nameLeft; x < nameLeft + nameWidth; x++)
            {
                pixels[y * ScreenFrame.Width + x] = (x - nameLeft) % 5 < 3 ? OwnGreen : Field;
            }
        }

        // The bar, a line of darker green two pixels wide between its two segments.
        for (int y = BarTop; y < BarTop + 6; y++)
        {
            Array.Fill(pixels, OwnGreen, y * ScreenFrame.Width + barLeft, BarWidth);
            Array.Fill(pixels, 0x3F9A4B, y * ScreenFrame.Width + barLeft + 37, 2);
        }

        DrawRing(pixels, barLeft + (BarWidth / 2));
        DrawTree(pixels, tree, barLeft);

        (int X, int Y)? feet = Newcomer.FindOwnFeet(new ScreenFrame(pixels));

        Assert.Equal((barLeft + (BarWidth - 1) / 2, RingMiddle), feet);
    }

    public enum Tree
    {
        None,
        Above,
        Beside,
        CrownAbove,
    }

    // A crown of leaves, solid but for a few leaves of another green, as the fruit trees' rows show at 1280 x 720: 150 pixels
    // wide, well above the bar and to its right, or from above the bar to below it, 20 pixels to its right; or the side of
    // one crown, where nine rows of it are 46 pixels wide.
    private static void DrawTree(int[] pixels, Tree tree, int barLeft)
    {
        if (tree == Tree.None)
        {
            return;
        }

        (int top, int left, int width, int height) = tree switch
        {
            Tree.Above => (BarTop - 90, barLeft + 120, 150, 60),
            Tree.Beside => (BarTop - 30, barLeft + BarWidth + 20, 150, 60),
            _ => (BarTop - 60, barLeft + 150, 46, 9),
        };
        for (int y = top; y < top + height; y++)
        {
            for (int x = left; x < left + width; x++)
            {
                pixels[y * ScreenFrame.Width + x] = (x + y) % 17 == 0 ? 0x3F9A4B : OwnGreen;
            }
        }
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
