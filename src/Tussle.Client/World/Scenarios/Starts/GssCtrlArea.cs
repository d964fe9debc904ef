/*
 * Opens the zone mode with a shot of the zone, then the whole map, then the own born point. The
 * first part is either Announce, a tip of about 4 seconds, or Describe, a guided explanation of
 * almost 11. Describe changes the battle screen and the guide tips on its way, and OnStop undoes
 * both if it is cut short.
 */
using Tussle.Battle.Modes;
using Tussle.Client.Guide;

namespace Tussle.Client.World;

/// <summary>Shows the zone, and explains it to a newcomer who keeps nobody waiting.</summary>
[GameMode(GameMode.CtrlArea)]
public sealed class GssCtrlArea : CameraTour
{
    /// <summary>
    /// What Describe has hidden and not yet given back; null at other times.
    /// </summary>
    private List<Node>? _hiddenControls;

    /// <summary>
    /// Needs a player without a finished round count in this mode, and no other human in the battle
    /// who would have to sit through the longer text.
    /// </summary>
    private static bool ShouldDescribe =>
        SelfPlayerInfo.Instance.PlayerInfo.ModeInfos[(int)GameMode.CtrlArea].RoundCount == 0
        && Context.PlayerMgr.PlayerList.All(player => player.IsComputer || player.UserId == SelfPlayerInfo.Instance.UserId);

    protected override IEnumerator RunCoroutine()
    {
        if (Context is not CtrlAreaModeContext { CtrlArea.Entity: { } zone })
        {
            yield break;
        }

        Open(Shots.Of(zone, 0, Shots.Wide));
        foreach (var wait in ShouldDescribe ? Describe(zone) : Announce(zone))
        {
            yield return wait;
        }

        CameraLockInfo = Shots.WholeMap(0.5f);
        yield return Wait.Seconds(2);

        CameraLockInfo = Shots.BornPoint(0.5f);
        yield return Wait.Seconds(1.5f);
    }

    protected override void OnStop()
    {
        // Gives the controls back before the base class shows the battle screen again.
        RestoreControls();
        base.OnStop();
        DestroyExplanation();
    }

    private static IEnumerable Announce(Entity zone)
    {
        BattleScreen.ShowTip("GameTargetTips_2", 3.5f);
        yield return Wait.Seconds(1.5f);

        Blink(zone);
        yield return Wait.Seconds(2.5f);
    }

    private static void Explain(string key) => UIGuideTips.Show(Pivot.Top, 0, -100, Localization.GetText(key));

    // The root would otherwise outlive the tip and keep invitations and room joins away until the next guide ends.
    private static void DestroyExplanation()
    {
        UIGuideTips.DestroyInstance();
        if (!GuideManager.HasInstance || GuideManager.Instance.CurrentGuide is null)
        {
            UIGuideRoot.DestroyInstance();
        }
    }

    private IEnumerable Describe(Entity zone)
    {
        Blink(zone, 0.2f, 3.5f);
        yield return Wait.Seconds(0.5f);

        Explain("Gss_CtrlArea_1");
        yield return Wait.Seconds(4);

        DestroyExplanation();
        yield return Wait.Seconds(0.5f);

        // The screen has been hidden since Open. It must be shown for the mode panel to be seen,
        // and the other controls are then hidden so that the panel stands alone while it blinks.
        BattleScreen.Show();
        _hiddenControls = BattleScreen.HideControls();
        BattleScreen.BlinkModePanel(0.15f, 5);
        Explain("Gss_CtrlArea_2");
        yield return Wait.Seconds(5.5f);

        // Puts the controls back before hiding the screen as a whole, so that they are there when
        // OnStop shows it again.
        RestoreControls();
        BattleScreen.Hide();
        DestroyExplanation();
        yield return Wait.Seconds(0.25f);
    }

    private void RestoreControls()
    {
        if (_hiddenControls is not null)
        {
            BattleScreen.RestoreControls(_hiddenControls);
            // Both Describe and OnStop call this; clearing the list keeps the second call from
            // restoring the same nodes again.
            _hiddenControls = null;
        }
    }
}
