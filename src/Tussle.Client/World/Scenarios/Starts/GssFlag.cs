/*
 * Leads the camera from the enemy's flag to the host camp's flag base, blinking each, and then to
 * the born point. The waits between the steps set the pace.
 */
using Tussle.Battle.Modes;

namespace Tussle.Client.World;

/// <summary>Shows the enemy's flag, and the base to which it must be brought.</summary>
[GameMode(GameMode.Flag)]
public sealed class GssFlag : CameraTour
{
    protected override IEnumerator RunCoroutine()
    {
        // Both places must exist before Open, or the tour ends without having moved the camera.
        if (Context is not FlagModeContext context
            || context.GetFlag(EnemyCamp) is not { } enemyFlag
            || context.GetFlagBase(GameStuff.HostCamp) is not { Entity: { } ownBase })
        {
            yield break;
        }

        Open(Shots.Of(enemyFlag, 0));
        // This tip has no duration of its own and stays through both shots until HideTip below.
        BattleScreen.ShowTip("GameTargetTips_5", BattleScreen.UntilHidden);
        yield return Wait.Seconds(1.5f);

        Blink(enemyFlag);
        yield return Wait.Seconds(2);

        CameraLockInfo = Shots.Of(ownBase, 0.1f);
        yield return Wait.Seconds(1.5f);

        Blink(ownBase);
        yield return Wait.Seconds(2);

        BattleScreen.HideTip();
        yield return Wait.Seconds(0.5f);

        CameraLockInfo = Shots.BornPoint(0.1f);
        yield return Wait.Seconds(0.5f);
    }
}
