/*
 * Flies the camera along the lane from the enemy base to the host camp's base. RunCoroutine finds
 * both bases, shows and blinks the enemy one, then joins the two marches from MarchOf into one
 * route. GetPosByTime turns that route into a position per frame, each of which becomes a new
 * camera lock. The tour ends at the born point.
 */
using Tussle.Battle.Modes;

namespace Tussle.Client.World;

/// <summary>Shows the enemy base, and flies down the lane to the own.</summary>
[GameMode(GameMode.Dota)]
public sealed class GssCtrlDota : CameraTour
{
    protected override IEnumerator RunCoroutine()
    {
        // If the mode's context or either base is missing, the tour ends before Open has touched
        // the camera.
        if (Context is not DotaModeContext context
            || context.GetCampBaseEntity(EnemyCamp)?.Unit is not ComBaseUnit enemyBase
            || context.GetCampBaseEntity(GameStuff.HostCamp)?.Unit is not ComBaseUnit ownBase)
        {
            yield break;
        }

        Open(Shots.Of(enemyBase.Entity, 0, Shots.Wide));
        BattleScreen.ShowTip("GameTargetTips_1", 3.5f);
        yield return Wait.Seconds(1.5f);

        Blink(enemyBase.Entity);
        yield return Wait.Seconds(2.5f);

        // The own march is reversed so that the route runs towards the own base and ends on it.
        List<Vector2> route = [.. MarchOf(enemyBase), .. MarchOf(ownBase).Reverse()];
        foreach (var pos in GetPosByTime(route, FlightSpeed(LengthOf(route))))
        {
            CameraLockInfo = new CameraLockInfo(0.5f, pos, Shots.Wide);
            yield return null;
        }

        yield return Wait.Seconds(0.5f);

        CameraLockInfo = Shots.BornPoint(0.5f, Shots.Wide);
        yield return Wait.Seconds(1);
    }

    /// <summary>
    /// The unit's own position comes first, so a unit without a path still gives one node. The half
    /// steps move each node from its cell's corner to the middle.
    /// </summary>
    private static IEnumerable<Vector2> MarchOf(ComBaseUnit unit) =>
        (unit.Path?.NodeList ?? []).Select(cell => new Vector2(cell.x + 0.5f, cell.y + 0.5f))
            .Prepend(unit.Entity.Transform2D.Pos.ToVector2());

    /// <summary>Where a flight along the nodes is in real time, each time that it is asked; the last node comes last.</summary>
    private static IEnumerable<Vector2> GetPosByTime(List<Vector2> nodes, float speed)
    {
        if (nodes.Count == 0)
        {
            yield break;
        }

        // The body runs only once the caller pulls the first position, so the clock starts with
        // the flight.
        var lastTime = Clock.RealTime;
        var travelled = 0f;
        for (var i = 1; i < nodes.Count; i++)
        {
            var length = Vector2.Distance(nodes[i - 1], nodes[i]);
            while (travelled < length)
            {
                yield return Vector2.Lerp(nodes[i - 1], nodes[i], travelled / length);

                var now = Clock.RealTime;
                travelled += (now - lastTime) * speed;
                lastTime = now;
            }

            // The overshoot carries into the next stretch: with lengths 3 and 2, a travelled of
            // 3.5 leaves 0.5, a quarter along the second. A stretch of length zero skips the loop,
            // so nothing divides by it.
            travelled -= length;
        }

        yield return nodes[^1];
    }
}
