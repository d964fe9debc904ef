using System.Collections;
using Tussle.Engine.Services;

namespace Tussle.Client.Tests.Widgets;

public sealed class ScreenLockTests : WindowTest
{
    private const string Key = "Arrival";
    private const float HoldSeconds = 0.4f;

    private Coroutine? _routine;
    private bool? _heldAtTheEnd;

    /// <summary>
    /// A timed hold that runs out in a frame and is taken again by the same key at that frame's end still holds the presses:
    /// the lock closes as the first hold runs out, and the second must not go into the closing window.
    /// </summary>
    [Fact]
    public void AKeyHeldAgainInTheFrameItsHoldRunsOutStillHolds()
    {
        float lag = 0;
        Clock.RealTimeSource = () => Clock.UnscaledTime + lag;
        try
        {
            UIScreenLock.Add(Key, HoldSeconds, bShow: false);
            Run();
            Assert.True(UIScreenLock.Check(Key));

            // A slow frame: the hold runs out in it, and its end takes the key again.
            lag = 1;
            Scheduler.Instance.StartCoroutine(HoldAgainAtTheEndOfTheFrame(), ref _routine);
            Run(0.04f);
            Run(0.1f);
        }
        finally
        {
            Clock.RealTimeSource = null;
        }

        Assert.False(_heldAtTheEnd);
        Assert.True(UIScreenLock.Check(Key));
        Assert.True(UIScreenLock.IsVisable);
    }

    private IEnumerator HoldAgainAtTheEndOfTheFrame()
    {
        yield return Wait.EndOfFrame;
        _heldAtTheEnd = UIScreenLock.Check(Key);
        UIScreenLock.Add(Key, HoldSeconds, bShow: false);
    }
}
