/*
 * Checks the network delay display and the notch margin through the windows a player would see.
 * The delay tests show the widget after a log-in, then settle its pings by hand through the fake
 * Pinger and compare the figure, its icon and the state kept in Hall.HallNetwork. Showing the
 * widget starts the first ping, so ShowStatus must come before Answer, which settles the newest
 * ping and runs on long enough for the next to start.
 */
using Tussle.Engine.Services;

namespace Tussle.Client.Tests.Widgets;

public sealed class StatusTests : WindowTest
{
    [Fact]
    public void TheDelayIsTheAverageOfThreePingsUntilOneFails()
    {
        UINetworkStatus status = ShowStatus();
        Array.ForEach([40, 50, 90], Answer);
        Assert.Equal(("60ms", status.IconGood), (status.DelayMs!.Value, status.StatusIcon.Sprite));

        // Only the last three answers count: 50, 90 and 300 average 146.67, shown without the
        // fraction.
        Answer(300);
        Assert.Equal(("146ms", status.IconNormal), (status.DelayMs.Value, status.StatusIcon.Sprite));
        Assert.Equal((300, true), (Hall.HallNetwork.DelayMs, Hall.HallNetwork.CheckDelayUsePing));

        // The failed fifth ping is followed by no sixth, and the last average stays on show.
        Answer(-1);
        Assert.Equal(5, Pinger.Pings.Count);
        Assert.Equal(("146ms", false), (status.DelayMs.Value, Hall.HallNetwork.CheckDelayUsePing));
    }

    [Fact]
    public void ASlowPingIsTriedAgainAndWithoutPingsTheLinksDelayIsShown()
    {
        UINetworkStatus status = ShowStatus();
        // The first ping stays unanswered, so the second one counted here was sent without waiting
        // for it.
        Run(seconds: 5.2f);
        Assert.Equal(2, Pinger.Pings.Count);

        Hall.HallNetwork.UpdateDelayTime(200);
        Pinger.Pings[^1].SetException(new PlatformNotSupportedException());
        Run();

        Assert.Equal(("200ms", status.IconBad), (status.DelayMs!.Value, status.StatusIcon.Sprite));
    }

    // The figure stands over the battle's field, so its bars and words lie on a plate of their own that reads over any ground.
    [Fact]
    public void TheBarsAndTheFigureStandOnAPlate()
    {
        UINetworkStatus status = ShowStatus();
        Array.ForEach([40, 50, 90], Answer);

        Image plate = Assert.Single(status.GetComponentsInChildren<Image>(), image => image.Sprite == Kit.Art(Surface.Shade));
        Rect under = plate.RectTransform.WorldRect;
        foreach (Rect part in new[] { status.StatusIcon.RectTransform.WorldRect, status.DelayMs!.ShownWordsWorldRect })
        {
            Assert.True(under.Contains(part.Min) && under.Contains(part.Max), $"{part} stands off the plate {under}.");
        }
    }

    [Fact]
    public void AStretchedPanelKeepsClearOfTheNotchOnEitherSide()
    {
        IHostHelper usualHost = AppUtil.Helper;
        AppUtil.Helper = new StandInHostHelper(new HostSettings { NotchHeight = 90 });
        try
        {
            Screen.Resize(2340, 1080);
            RectTransform panel = Kit.Layer("Panel").Attach(new UINotchAdjust { Mode = AdjustMode.StretchSize }).Node.RectTransform;
            Show(panel);
            Assert.Equal((45, 0), (panel.OffsetMin.X, panel.OffsetMax.X));

            // The inset of 45 changes sides with the orientation; on the right it is negative,
            // because OffsetMax points inwards there.
            Screen.Orientation = ScreenOrientation.LandscapeRight;
            Step();
            Assert.Equal((0, -45), (panel.OffsetMin.X, panel.OffsetMax.X));
        }
        finally
        {
            // Both are static, so left as they are they would reach later tests.
            AppUtil.Helper = usualHost;
            Screen.Orientation = ScreenOrientation.LandscapeLeft;
        }
    }

    private UINetworkStatus ShowStatus()
    {
        LogIn();
        UINetworkStatus status = Kit.NetworkStatus();
        Show(status);
        return status;
    }

    private void Answer(int milliseconds)
    {
        Pinger.Pings[^1].SetResult(milliseconds);
        Run(seconds: 5.2f);
    }
}
