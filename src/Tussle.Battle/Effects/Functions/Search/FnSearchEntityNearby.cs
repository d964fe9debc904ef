/*
 * Collects the entities in an area around a centre, then runs the functions on those that
 * SearchRules accepts. Exec resolves the centre, GetDirection works out where the area points, and
 * Query asks the collision manager for the list. The query narrows by shape and layer, while camp,
 * selection and collision are checked afterwards, one entity at a time. The list comes from a pool
 * and goes back to it at the end of Exec.
 */
namespace Tussle.Battle.Effects;

/// <summary>The area that <see cref="FnSearchEntityNearby"/> covers.</summary>
public enum SearchShape
{
    Circle,
    Sector,
    Ray,
}

/// <summary>The settings of <see cref="FnSearchEntityNearby"/>.</summary>
public sealed class FnSearchEntityNearbyMeta
{
    public SearchShape Shape = SearchShape.Circle;
    public EntitySelection Selector = EntitySelection.Executer;
    /// <summary>
    /// The radius of a circle or a sector, and the length of a ray.
    /// </summary>
    [Fixed] public long Dist = FixedMath.One;

    /// <summary>The entity to point at. When set, it takes the place of <see cref="DirAngle"/>.</summary>
    public EntitySelection DirEnt;

    /// <summary>
    /// Turned into a direction as it is, without adding the way the centre faces.
    /// </summary>
    [Fixed] public long DirAngle;

    /// <summary>The sector's full opening.</summary>
    [Fixed] public long Angle = FixedMath.PiOver2;

    public CampTypeMask TargetCamp = CampTypeMask.AllCamp;
    public PhysicsLayer Mask = PhysicsLayer.All;
    public bool CheckSelection = true;
    public bool CheckCollision = true;
    public FunctionRes[]? Funcs;
}

/// <summary>Runs functions on everything in a circle, a sector or a line. Sides and sight are judged for the executor.</summary>
[ResMeta(typeof(FnSearchEntityNearbyMeta))]
public sealed class FnSearchEntityNearby : Function<FnSearchEntityNearbyMeta>
{
    protected override bool Exec(FnSearchEntityNearbyMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        if (meta.Selector.GetPlaced(executor, target) is not { } center)
        {
            return false;
        }

        // The direction is worked out for a circle too, though only a sector or a ray uses it. No
        // list means an unknown shape and gives false, while an empty list gives true.
        if (Query(meta, center, GetDirection(meta, center, executor, target)) is not { } found)
        {
            return false;
        }

        foreach (var entity in found)
        {
            // Checked just before each run, so changes made by the functions of earlier entities
            // count here.
            if (SearchRules.Accepts(executor, entity, meta.TargetCamp, meta.CheckSelection, meta.CheckCollision))
            {
                FunctionManager.ExecFunction(meta.Funcs, context, executor, entity);
            }
        }

        // Must come after the last use of the list, since the pool may hand it out again.
        found.RecycleToObjectPool();
        return true;
    }

    protected override void Warmup(FnSearchEntityNearbyMeta meta, uint skinId) => Warmupper.WarmupFunction(meta.Funcs, skinId);

    private static Vector2d GetDirection(FnSearchEntityNearbyMeta meta, Entity center, Entity? executor, Entity? target)
    {
        if (meta.DirEnt == EntitySelection.None)
        {
            return Vector2d.CreateRotation(meta.DirAngle);
        }

        // If the entity to point at can't be resolved, the centre takes its place and the
        // direction is asked from the centre to itself.
        return center.DirectionTo(meta.DirEnt.GetPlaced(executor, target) ?? center);
    }

    private static List<Entity>? Query(FnSearchEntityNearbyMeta meta, Entity center, Vector2d dir)
    {
        var world = center.GameContext.CollisionMgr;
        var pos = center.Transform2D.Pos;
        var camp = center.CampId;
        var mask = (uint)meta.Mask;

        // A ray is given by its two ends: from (2, 5), with direction (1, 0) and Dist 3, it runs
        // to (5, 5).
        return meta.Shape switch
        {
            SearchShape.Circle => world.GetObjectsIncircle<Entity>(pos, meta.Dist, camp, CampCheckType.All, mask),
            SearchShape.Sector => world.GetObjectsInSector<Entity>(pos, meta.Dist, dir, meta.Angle, camp, CampCheckType.All, mask),
            SearchShape.Ray => world.GetObjectsInRay<Entity>(pos, pos + dir.FixMul(meta.Dist), camp, CampCheckType.All, mask),
            _ => null,
        };
    }
}
