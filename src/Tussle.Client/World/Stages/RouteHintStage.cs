/*
 * Draws a trail of arrows from the local player's entity to a target while that entity carries a
 * given load. Derived stages call HintRoute on every update, and it limits itself by the time of
 * the last hint.
 */
namespace Tussle.Client.World;

/// <summary>Points the way now and then while the local player carries what the mode is about.</summary>
public abstract class RouteHintStage : ModeStage
{
    public const string PathEffectRes = "AbRes/Effects/path_arrow";
    public const float ShowPathInterval = 1.5f;

    private float _lastPathTime;

    public override void Initialize() => _lastPathTime = 0;

    /// <summary>
    /// Without a host entity this is false, even for a load that nobody owns.
    /// </summary>
    protected static bool IsCarriedByHost(Entity? load) => GameStuff.HostEntity is { } host && load?.DirectOwner == host;

    protected void HintRoute(Entity? load, Entity? target)
    {
        if (Clock.RealTime - _lastPathTime <= ShowPathInterval || target is null || !IsCarriedByHost(load))
        {
            return;
        }

        // The time is stored only when a hint is due, so waiting without the load does not delay
        // the next one.
        _lastPathTime = Clock.RealTime;
        var from = GameStuff.HostEntity!.Transform2D.Pos;
        var to = target.Transform2D.Pos;
        List<Vector3> route = [SceneUtility.LogicToScenePos(from)];
        // The path gives grid cells, so the exact positions of player and target are put at its
        // ends.
        foreach (var corner in target.GameContext.Map.Gpf.FindPath(from.ToShortVec2(), to.ToShortVec2()))
        {
            route.Add(new Vector3(Routes.CenterOf(corner), 0));
        }

        route.Add(SceneUtility.LogicToScenePos(to));
        GridPathIndicator2.Create(PathEffectRes, GameStuff.DynRoot, usePool: true)?.Show(route);
    }
}
