using Tussle.Client.Hud;

namespace Tussle.Client.Tests.Hud;

public sealed class StartCountdownTests : WorldTest
{
    [Fact]
    public void ALockedBornPointCountsDownInWholeSecondsThenSaysGoAndCloses()
    {
        var info = Arena();
        info.MapConfig.BornPoints[0].UnlockSec = 3;
        Load(info);

        List<string> shown = [];
        var sawWaiting = false;
        var sawStart = false;
        for (var frame = 0; frame < 400 && (shown.Count == 0 || UIBattleStartCountdown.HasInstance); frame++)
        {
            Step();
            if (!UIBattleStartCountdown.HasInstance)
            {
                continue;
            }

            var window = UIBattleStartCountdown.Instance;
            sawWaiting |= window.WaitNode.ActiveSelf;
            sawStart |= window.StartNode.ActiveSelf;
            if (window.CountdownNode.ActiveSelf && shown.LastOrDefault() != window.StartCountdownText.Value)
            {
                shown.Add(window.StartCountdownText.Value);
            }
        }

        Assert.Equal(["3", "2", "1"], shown);
        Assert.Equal((false, true, false), (sawWaiting, sawStart, UIBattleStartCountdown.HasInstance));
    }
}
