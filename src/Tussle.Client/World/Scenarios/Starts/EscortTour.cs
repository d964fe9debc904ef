/*
 * Introduces an escort mode: the camera shows the cart, then its route, then the own born point.
 * Subclasses supply the cart, the target, the path and the tip, while RunCoroutine sets the order.
 * FrameRoute decides whether the whole route fits on the screen, and Fly lets the camera follow
 * the spark only if it does not. The spark is kept in a field so that OnStop can remove it when
 * the tour is cancelled in mid-flight.
 */
using Tussle.Core.PathFinding;

namespace Tussle.Client.World;

/// <summary>Shows a cart, sends a spark along its route, and blinks what stands at the end.</summary>
public abstract class EscortTour : CameraTour
{
    public const string PathEffectRes = "AbRes/Effects/escort_path_effect";

    private static readonly Vector2 RouteMargin = new(2, 3);

    private Node? _pathEffect;

    protected abstract string TipKey { get; }

    protected abstract Entity? Cart { get; }

    protected abstract Entity? Target { get; }

    protected abstract float TargetSeconds { get; }

    /// <summary>
    /// Decides whether the tip goes before the spark flies or after the target has blinked.
    /// </summary>
    protected virtual bool HidesTipForFlight => false;

    protected abstract GridPath GetGridPath();

    protected override IEnumerator RunCoroutine()
    {
        if (Cart is not { } cart)
        {
            yield break;
        }

        var route = BuildRoute(cart);
        Open(Shots.Of(cart, 0));
        BattleScreen.ShowTip(TipKey, BattleScreen.UntilHidden);
        yield return Wait.Seconds(1.5f);

        Blink(cart);
        yield return Wait.Seconds(2.5f);

        var fitsInView = FrameRoute(cart, route);
        yield return Wait.Seconds(1.5f);

        if (HidesTipForFlight)
        {
            BattleScreen.HideTip();
        }

        foreach (var wait in Fly(route, follow: !fitsInView))
        {
            yield return wait;
        }

        if (!HidesTipForFlight)
        {
            BattleScreen.HideTip();
        }

        CameraLockInfo = Shots.BornPoint(0.5f);
        yield return Wait.Seconds(1);
    }

    protected override void OnStop()
    {
        DestroyPathEffect();
        base.OnStop();
    }

    private List<Vector2> BuildRoute(Entity cart)
    {
        var cells = GetGridPath();
        List<Vector2> route = [cart.Transform2D.Pos.ToVector2()];
        route.AddCellCenters(cells);
        // The cells go back for reuse here, so they must be copied into the route first and not be
        // touched afterwards.
        cells.UnlinkAndRecycleList();
        return route;
    }

    /// <summary>Shows the whole route if it fits and tells so; otherwise shows as much as possible around the cart.</summary>
    private bool FrameRoute(Entity cart, List<Vector2> route)
    {
        // Aggregate without a seed throws on an empty list, but the route holds at least the
        // cart's position.
        var min = route.Aggregate(Vector2.Min);
        var max = route.Aggregate(Vector2.Max);
        var half = ((max - min) / 2) + RouteMargin;
        // Without a camera the limit is the route's own size, so it counts as fitting. A route
        // from (0, 0) to (20, 6) has the half extent (10, 3), or (12, 6) with the margin, and fits
        // a limit of (15, 8).
        var maxHalf = BattleCamera.Instance?.MaxHalfExt ?? half;
        var fits = half.X <= maxHalf.X && half.Y <= maxHalf.Y;
        CameraLockInfo = fits
            ? new CameraLockInfo(0.5f, SceneUtility.LogicToScenePos((min + max) / 2), half)
            : Shots.Of(cart, 0.5f, maxHalf);
        return fits;
    }

    private IEnumerable Fly(List<Vector2> route, bool follow)
    {
        _pathEffect = ResourceManagerExt.LoadAndInstantiate(PathEffectRes, GameStuff.DynRoot);
        if (_pathEffect is not { } spark)
        {
            // Without the effect there is no flight, and the target does not blink either.
            yield break;
        }

        var length = LengthOf(route);
        // A route of 60 is flown at 20 in 3 seconds, one of 30 at the lowest speed of 15 in 2.
        var speed = FlightSpeed(length);
        ObjectPathMover.StartMove(spark, route.ConvertAll(point => new Vector3(point, 0)), speed);
        // Counts the flight time itself instead of asking the mover; a route of length 0 skips the
        // loop.
        for (var time = 0f; time < length / speed; time += Clock.DeltaTime)
        {
            if (follow)
            {
                // Moves only the centre; the smoothing time and extent from FrameRoute stay.
                CameraLockInfo = CameraLockInfo with { TargetPos = spark.Position };
            }

            yield return null;
        }

        yield return Wait.Seconds(0.5f);

        DestroyPathEffect();
        Blink(Target);
        yield return Wait.Seconds(TargetSeconds);
    }

    private void DestroyPathEffect()
    {
        _pathEffect?.Destroy();
        // Cleared so that the call from OnStop does nothing after a flight that ended normally.
        _pathEffect = null;
    }
}
