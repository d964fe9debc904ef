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

        Pending.Call("CtrlAreaPerformer.ShowFinish unless it is a draw, then wait for it, 1.5 s at most");
    }
}
