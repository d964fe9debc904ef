/*
 * Plays the GssCtrlArea opening in a loaded computer battle and checks what it leaves behind, both
 * when it runs to its end and when Cancel stops it midway.
 */
using Tussle.Client.Guide;
using Tussle.Client.Hud;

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

        // Only the callback sets finished, so the 21 seconds stepped in all must outlast the whole
        // explanation.
        StepSeconds(20);
        Assert.True(finished);
        Assert.False(UIGuideTips.HasInstance);
        Assert.False(UIGuideRoot.HasInstance);
    }

    /// <summary>The explanation hides every control but the mode panel; a battle that starts in the middle of it gets them back.</summary>
    [Fact]
    public void AZoneExplanationCutShortGivesTheBattleItsControlsBack()
    {
        Load(ComputerBattle(GameMode.CtrlArea));
        var opening = new GssCtrlArea();
        opening.Start(null);
        var settings = UIBattle.Instance.SettingBtn.Node;

        // ActiveInHierarchy is also false when a parent is switched off, so the check holds at
        // whichever level the button is hidden.
        StepSeconds(6);
        Assert.False(settings.ActiveInHierarchy);

        opening.Cancel();

        Assert.True(settings.ActiveInHierarchy);
    }
}
