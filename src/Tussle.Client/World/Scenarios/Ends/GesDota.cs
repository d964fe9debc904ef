using Tussle.Battle.Modes;

namespace Tussle.Client.World;

/// <summary>Watches the loser's base fall.</summary>
[GameMode(GameMode.Dota)]
public sealed class GesDota : CameraEnding
{
    private const float SmoothTime = 0.4f;

    protected override IEnumerable Play(GameResultData result)
    {
        var fallen = result.WinCamp is Camps.First or Camps.Second
            ? (GameStuff.GameContext as IBaseInfoMonitor)?.GetCampBaseEntity(Camps.OpponentOf(result.WinCamp))
            : null;
        Look(fallen is null
            ? Shots.MapCenter(SmoothTime, Shots.Wide)
            : new CameraLockInfo(SmoothTime, SceneUtility.LogicToScenePos(fallen.Transform2D.BodyCenterPos), Shots.Wide));
        yield return Wait.Seconds(1);

        Pending.Call("BaseTowerPerformer.ExplodeCoroutine of the fallen base, then wait 4 s in place of 3");
        yield return Wait.Seconds(3);
    }
}
