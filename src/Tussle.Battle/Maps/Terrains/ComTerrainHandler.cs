namespace Tussle.Battle.Maps;

/// <summary>
/// Lets the ground act on an entity: platforms carry it, belts move it, bushes hide it, and walls and holes put it out.
/// </summary>
[ResMeta(typeof(ResMetaTerrainHandler))]
[RequireCom(typeof(ComPhysics2D))]
public sealed class ComTerrainHandler : ComBase, IFrameUpdator
{
    // After a warp, the contacts take this many frames to be those of the new place.
    private const int SettleFrames = 2;
    private const long GroundEdgeMargin = 1;

    private static readonly ResMetaTerrainHandler DefaultMeta = new();

    private ResMetaTerrainHandler _meta = DefaultMeta;
    private bool _isOnSpecialGround;
    private PoolObjectHandle<SimCollider> _curSpecialGround;

    public bool HideInBush => _meta.Bush == BushHandleStrategy.Hide && Transform.HeightPos == 0;

    /// <summary>The collider of the platform that the entity stands on.</summary>
    public SimCollider? CurrentGround => _curSpecialGround.Value;

    private ComTransform2D Transform => Entity.Transform2D;

    private ComPhysics2D Physics => Entity.Physics2D!;

    private SimCollider? ActiveCollider => Entity.Physics2D?.MainCollider is { IsEnable: true } collider ? collider : null;

    private int FramesSinceWarp => FrameSynchr.CurrentFrame - Transform.LastWarpFrame;

    private bool AvoidsHoles => _meta.Hole == HoleHandleStrategy.Avoid;

    /// <summary>
    /// How small an entity of this kind is shown once it has fallen into a hole, which shrinks it and leaves it so until it
    /// lives again; full size for a kind that never falls.
    /// </summary>
    public static long FallenScale(EntityRes res)
    {
        var handler = Array.Find(res.ComMetas, entry => entry.Type == typeof(ComTerrainHandler));
        if (handler is null || (handler.Meta as ResMetaTerrainHandler ?? DefaultMeta).HoleDrop != HoleHandleStrategy.Damage)
        {
            return FixedMath.One;
        }

        var smallest = FixedMath.One;
        var fall = ResMetaManager<FunctionSeqRes>.Instance.GetRes(GameConfig.Instance.DropHoleFuncSeqResId);
        foreach (var clip in fall?.Clips ?? [])
        {
            if (clip.Meta is FcChangeAttrMeta
                {
                    AttrType: AttrType.Scale, ChangeParam: AttrParam.AddRatio1, Val.Type: LengthParamType.FixedDistance,
                } shrink)
            {
                smallest = Math.Min(smallest, FixedMath.One + shrink.Val.Len);
            }
        }

        return Math.Max(0, smallest);
    }

    public void UpdateFrame()
    {
        if (ActiveCollider is not { } collider)
        {
            return;
        }

        // Read first: stepping on or off a platform changes it.
        var pushedBy = (PhysicsLayer)collider.CMask;
        var isSettled = FramesSinceWarp >= SettleFrames;
        var ground = isSettled && Transform.HeightPos <= 0 ? FindGround(collider) : null;
        StandOn(ground?.Shape!.CircleTest(Transform.Pos, Physics.Radius) == true ? ground : null);

        if (Transform.Grid is { HasNormalGround: true } grid)
        {
            ApplyTerrain(grid, collider);
        }
        else if (isSettled)
        {
            var pos =
                ground is null ? FindWayOut(Transform.Pos, pushedBy, Transform.TerrainMask) : KeepOnGround(Transform.Pos, ground);
            Transform.SetPosition(pos, TransformType.Collision);
        }
    }

    /// <summary>
    /// Lets a unit over a hole fall in, when holes act on it at least <paramref name="checkDepth"/> times over:
    /// a unit that a platform carries feels them once less.
    /// </summary>
    public void ProcessDrop(Entity? causer, int checkDepth)
    {
        var isOverHole = Entity.Unit is not null && PhysicsUtility.Check(Transform.TerrainMask, PhysicsLayer.Hole);
        var feelsHoles = Entity.Physics2D?.GetCategoryCount(PhysicsLayer.Hole) >= checkDepth;
        if (isOverHole && feelsHoles && _meta.HoleDrop == HoleHandleStrategy.Damage)
        {
            Context.FuncSeqMgr.ExecFunctionSeq(
                GameConfig.Instance.DropHoleFuncSeqResId,
                FsParam.Alloc(Entity, causer),
                Entity.SkinId);
        }
    }

    /// <summary>Where the entity would be kept if it stood at the position. It changes nothing, so the view may ask.</summary>
    public Vector2d ComputePos(Vector2d pos)
    {
        if (ActiveCollider is not { } collider || FramesSinceWarp <= SettleFrames)
        {
            return pos;
        }

        var cell = Context.Map.CastPos(pos.ToShortVec2());
        var grid = Context.Map.GetGrid(cell.x, cell.y);
        var listensTo = (PhysicsLayer)collider.Category;
        var fallsIn = _meta.Hole == HoleHandleStrategy.Damage && grid.Has(listensTo & PhysicsLayer.Hole);
        if (grid.HasNormalGround || fallsIn)
        {
            return pos;
        }

        if (CurrentGround is { } ground)
        {
            return KeepOnGround(pos, ground);
        }

        var shunned = AvoidsHoles ? listensTo : listensTo & ~PhysicsLayer.Hole;
        var shunsBoth = (shunned & (PhysicsLayer.Block | PhysicsLayer.Hole)) == (PhysicsLayer.Block | PhysicsLayer.Hole);
        return grid.HasGround && shunsBoth ? pos : FindWayOut(
            pos,
            shunned,
            grid.Mask);
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _meta = resMeta as ResMetaTerrainHandler ?? DefaultMeta;
        _isOnSpecialGround = false;
        _curSpecialGround = default;
        Entity.TerrainHandler = this;
    }

    protected override void OnUninitialize()
    {
        _meta = DefaultMeta;
        Entity.TerrainHandler = null;
    }

    protected override void OnEnable() => StartUpdating(FrameUpdatePriority.TerrainHandle, this);

    protected override void OnDisable()
    {
        StopUpdating();
        SuspendHoles(false);
    }

    // Looking a little ahead lets a unit step over from one platform to the next.
    private SimCollider? FindGround(SimCollider collider)
    {
        SimCollider? nearest = null;
        var nearestDistance = long.MaxValue;
        for (var contact = collider.CollisionList; contact is not null; contact = contact.Next)
        {
            if (!PhysicsUtility.Check(contact.Other.Mask, PhysicsLayer.Ground))
            {
                continue;
            }

            var probe = Transform.Pos + Transform.Direction.FixMul(Physics.Radius / 2);
            var distance = contact.Other.Pos.FastDistance(probe);
            if (distance < nearestDistance)
            {
                nearest = contact.Other;
                nearestDistance = distance;
            }
        }

        return nearest;
    }

    private void StandOn(SimCollider? ground)
    {
        if (AvoidsHoles)
        {
            SuspendHoles(ground is not null);
        }

        _curSpecialGround = ground;
    }

    private void SuspendHoles(bool suspend)
    {
        if (_isOnSpecialGround == suspend)
        {
            return;
        }

        _isOnSpecialGround = suspend;
        if (suspend)
        {
            Physics.ModifyCategory(false, PhysicsLayer.Hole);
        }
        else
        {
            Physics.RevertCategory(false, PhysicsLayer.Hole);
        }
    }

    private void ApplyTerrain(MapGrid grid, SimCollider collider)
    {
        switch (grid.Terrain?.Def)
        {
            case { Type: TerrainType.ConveyorBelt } belt:
                Transform.ChangePosition(
                    grid.Terrain.Dir.FixMul(belt.CbSpeed * FrameSynchr.MsPerFrame / 1000),
                    TransformType.Effect);
                break;
            case { Type: TerrainType.Buff, BuffId: not 0 } patch when _meta.Buff == BuffHandleStrategy.Effect:
                Entity.Buff.AddBuff(patch.BuffId, 0, null, 0);
                break;
            case { Type: TerrainType.Bush } when _meta.Bush == BushHandleStrategy.Hide:
                if (grid.CanHide && PhysicsUtility.Check(collider.Category, PhysicsLayer.Bush))
                {
                    grid.HiddenLayer?.ActiveCamp(Entity.CampId);
                }

                break;
        }
    }

    // Whoever is being thrown or pushed, and so ignores holes twice over, may leave the platform.
    private Vector2d KeepOnGround(Vector2d pos, SimCollider ground)
    {
        if (Physics.GetCategoryCount(PhysicsLayer.Hole) >= 0)
        {
            ground.Shape?.KeepPointInShape(ref pos, GroundEdgeMargin);
        }

        return pos;
    }

    // The nearest place without the shunned layers, from a cell that has the given ones.
    private Vector2d FindWayOut(Vector2d pos, PhysicsLayer shunned, PhysicsLayer cellMask)
    {
        var map = Context.Map;
        var checker = (shunned & (PhysicsLayer.Block | PhysicsLayer.Hole)) switch
        {
            PhysicsLayer.Block | PhysicsLayer.Hole => map.CheckGridHasGround,
            PhysicsLayer.Block when PhysicsUtility.Check(cellMask, PhysicsLayer.Block) => map.CheckGridNoBlock,
            PhysicsLayer.Hole when PhysicsUtility.Check(cellMask, PhysicsLayer.Hole) => map.CheckGridNoHole,
            _ => null,
        };

        return checker is null ? pos : map.FindNearestPos(pos, checker, Physics.Radius);
    }
}
