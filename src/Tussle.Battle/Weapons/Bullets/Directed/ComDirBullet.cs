/*
 * Flies straight and explodes at its range or at what stops it. With MoveWithOwner it joins the
 * Riders of its direct owner when initialised, and each owner move then shifts both the bullet and
 * the start of its range. OnUninitialize has to leave that same list.
 */
namespace Tussle.Battle.Weapons;

/// <summary>The straight bullet. With <see cref="BulletFlag.MoveWithOwner"/> its owner's moves carry it along.</summary>
[RequireCom(typeof(ComMovement))]
public sealed class ComDirBullet : ComDirectionBullet
{
    /// <summary>
    /// Compared with a squared distance: at 0.5 from the start, 0.25 is below one and the wall's
    /// facing counts; at 2 any wall stops the bullet.
    /// </summary>
    private const long MuzzleZoneSqr = FixedMath.One;

    private readonly Action<Vector2d> _onOwnerPosChange;

    // The owner may change in flight, so this remembers whom the bullet listens to.
    private PoolObjectHandle<ComTransform2D> _followed;
    private Vector2d _targetDir;
    private long _maxDist2;
    private Vector2d _startPos;

    public ComDirBullet()
    {
        _onOwnerPosChange = OnOwnerPoshange;
    }

    private ComTransform2D? CarryingOwner => CheckFlag(BulletFlag.MoveWithOwner) ? Entity.DirectOwner?.Transform2D : null;

    public override void InitBullet(BulletDynamicData data)
    {
        base.InitBullet(data);

        // A carried bullet measures its range from the owner, not from itself: launched 1 ahead
        // with range 5, it flies 4.
        _startPos = (CarryingOwner ?? Transform).Pos;
        _targetDir = data.TargetDirAxis.Normalized;
        _maxDist2 = FixedMath.FixSquare(GetRange(data));
        Move?.MoveDirection(_targetDir);
        // Set before the muzzle effect below reads the angle.
        Transform.SetDirection(_targetDir);

        var muzzle = ViewPlace.At(_startPos + _targetDir.FixMul(BulletMeta.StartEffectOffset), Transform.HeightPos);
        BattleHost.View.ShowEffect(BulletMeta.StartEffect, Entity.SkinId, muzzle with { Angle = Transform.Angle }, BulletMeta.SeTime);
    }

    public override void UpdateFrame()
    {
        if (Transform.Pos.SqrDistance(_startPos) >= _maxDist2)
        {
            ProcessExplode(null);
        }
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        base.OnInitialize(resMeta, createInfo);

        _targetDir = Vector2d.Zero;
        _maxDist2 = 0;
        _startPos = Vector2d.Zero;
        ListenToContacts();

        // Must follow the base call, which sets the BulletMeta that CarryingOwner reads its flag
        // from.
        _followed = CarryingOwner;
        _followed.Value?.Riders.Add(_onOwnerPosChange);
    }

    protected override void OnUninitialize()
    {
        // Uses the remembered transform, because asking for the owner now could give another one
        // and leave the delegate behind.
        _followed.Value?.Riders.Remove(_onOwnerPosChange);
        _followed = null;
        base.OnUninitialize();
    }

    // Near the muzzle only a wall that the bullet flies into stops it, so that one can shoot with one's back to a wall.
    protected override void OnTouchCollider(SimCollider collider, CollisionPair pair)
    {
        // Colliders of entities are left to ProcessHitEntityBlock, which checks their facing at
        // any distance.
        if (collider.UserData is Entity)
        {
            return;
        }

        if (Transform.Pos.SqrDistance(_startPos) >= MuzzleZoneSqr || collider.FacesAgainst(_targetDir, pair.CollisionPos))
        {
            ProcessHitTerrain(collider);
        }
    }

    protected override bool ProcessHitEntityBlock(Entity blockEnt, Vector2d hitPos)
    {
        // A bullet that passes blocks gets false here, so the contact goes on to the camp and unit
        // checks.
        if (blockEnt.Physics2D?.MainCollider is not { } collider
            || !BlocksBullets(collider)
            || CheckFlag(BulletFlag.HitThroughBlock)
            || !collider.FacesAgainst(_targetDir, hitPos))
        {
            return false;
        }

        StrikeBlock(blockEnt, collider);
        ProcessExplode(null);
        return true;
    }

    protected override void OnTouchUnit(ComGameUnit unit, CollisionPair pair)
    {
        // The direct owner is spared whatever the target camp allows, and does not enter the
        // volley's list.
        if (unit.Entity != Entity.DirectOwner)
        {
            StrikeOncePerVolley(unit);
        }
    }

    private void OnOwnerPoshange(Vector2d deltaPos)
    {
        // Start and bullet shift alike, so the distance flown stays: from 0 and 3, an owner's move
        // of 2 gives 2 and 5, still 3 apart.
        _startPos += deltaPos;
        Transform.ChangePosition(deltaPos, TransformType.Move);
    }
}
