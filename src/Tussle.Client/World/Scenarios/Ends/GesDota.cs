/*
 * Turns the camera to the losing camp's base and waits for its explosion before the result banner.
 */
using Tussle.Battle.Modes;

namespace Tussle.Client.World;

/// <summary>Watches the loser's base fall.</summary>
[GameMode(GameMode.Dota)]
public sealed class GesDota : CameraEnding
{
    private const float SmoothTime = 0.4f;

    protected override IEnumerable Play(GameResultData result)
    {
        // Stays null on a draw or in a context without base information; the camera then takes the
        // map's centre.
        var fallen = result.WinCamp is Camps.First or Camps.Second
            ? (GameStuff.GameContext as IBaseInfoMonitor)?.GetCampBaseEntity(Camps.OpponentOf(result.WinCamp))
            : null;
        Look(fallen is null
            ? Shots.MapCenter(SmoothTime, Shots.Wide)
            : new CameraLockInfo(SmoothTime, SceneUtility.LogicToScenePos(fallen.Transform2D.BodyCenterPos), Shots.Wide));
        yield return Wait.Seconds(1);

        // ShowExplode returns the seconds to wait; without a tower performer it is 3.
        yield return Wait.Seconds(fallen?.PerformerCtrl.PerformerObj is BaseTowerPerformer tower ? tower.ShowExplode() : 3);
    }
}
