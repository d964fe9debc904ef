/*
 * Opens on the whole map, blinks the hens before and after the tip, and hands the camera back to
 * the own unit.
 */
using Tussle.Battle.Modes;

namespace Tussle.Client.World;

/// <summary>Shows the whole map and blinks its hens.</summary>
[GameMode(GameMode.RobHens)]
public sealed class GssRobHens : CameraTour
{
    protected override IEnumerator RunCoroutine()
    {
        if (Context is not RobHensModeContext { HensList: var hens })
        {
            yield break;
        }

        Open(Shots.WholeMap(0));
        yield return Wait.Seconds(0.5f);

        // Without hens the first blink and its pause are skipped; the second BlinkAll then loops
        // over nothing.
        if (hens.Count > 0)
        {
            BlinkAll(hens);
            yield return Wait.Seconds(0.5f);
        }

        BattleScreen.ShowTip("GameTargetTips_15", 2);
        // With the half second above, the two rounds of blinking start 4.5 seconds apart.
        yield return Wait.Seconds(4);

        BlinkAll(hens);
        CameraLockInfo = Shots.OwnUnit(0.5f);
        yield return Wait.Seconds(0.5f);
    }

    protected override void OnStop()
    {
        RollCall.ShowHeroes(true);
        base.OnStop();
    }

    private static void BlinkAll(PoolObjectHandleList<Entity> hens)
    {
        foreach (var hen in hens)
        {
            Blink(hen, 0.2f, 3.5f);
        }
    }
}
