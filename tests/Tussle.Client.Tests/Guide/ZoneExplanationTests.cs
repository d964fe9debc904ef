using Tussle.Client.Guide;

namespace Tussle.Client.Tests.Guide;

public sealed class ZoneExplanationTests : WorldTest
{
    [Fact]
    public void AFirstZoneMatchExplainsTheZoneWithTheGuideTip_AndLeavesNoOverlayThatWouldKeepInvitationsAway()
    {
        Load(ComputerBattle(GameMode.CtrlArea));
        var opening = new GssCtrlArea();
        var finished = false;
        opening.Start(() => finished = true);

        StepSeconds(1);
        Assert.Equal(Words("Gss_CtrlArea_1"), UIGuideTips.Instance.Msg.Value);
        Assert.True(UIGuideRoot.HasInstance);

        StepSeconds(20);
        Assert.True(finished);
        Assert.False(UIGuideTips.HasInstance);
        Assert.False(UIGuideRoot.HasInstance);
    }
}
