/*
 * Frames the zone before the result banner and, if a camp has won, lets the zone's performer show
 * its finish.
 */
using Tussle.Battle.Modes;

namespace Tussle.Client.World;

/// <summary>Watches the zone celebrate its winner.</summary>
[GameMode(GameMode.CtrlArea)]
public sealed class GesCtrlArea : CameraEnding
{
    protected override IEnumerable Play(GameResultData result)
    {
        if (GameStuff.GameContext is not CtrlAreaModeContext { CtrlArea.Entity: { } zone })
        {
            yield break;
        }

        Look(Shots.Of(zone, 0.5f, Shots.Wide));
        yield return Wait.Seconds(1.5f);

        if (result.WinCamp != Camps.None && zone.PerformerCtrl.PerformerObj is CtrlAreaPerformer performer)
        {
            // Waits as long as ShowFinish says, but 1.5 seconds at most: 0.8 stays 0.8, and 4
            // becomes 1.5.
            yield return Wait.Seconds(Math.Min(1.5f, performer.ShowFinish()));
        }
    }
}
