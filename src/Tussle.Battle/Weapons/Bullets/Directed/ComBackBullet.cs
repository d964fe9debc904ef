/*
 * Flies straight until the range is reached, then turns for good and heads for the root owner
 * until its movement stops. UpdateFrame drives both legs, and _isBack also decides which faces of
 * a blocking entity stop the bullet.
 */
namespace Tussle.Battle.Weapons;

/// <summary>A bullet that flies out to its range and returns to its owner, hitting on both ways.</summary>
[RequireCom(typeof(ComMovement))]
public sealed class ComBackBullet : ComDirectionBullet
{
    private Vector2d _targetDir;
    private long _maxDist2;
    private Vector2d _startPos;
    private Vector2d _endPos;
    private bool _isBack;

    public override void InitBullet(BulletDynamicData data)
    {
        base.InitBullet(data);

        _startPos = Transform.Pos;
        _endPos = _startPos;
        _targetDir = data.TargetDirAxis.Normalized;
        _maxDist2 = FixedMath.FixSquare(GetRange(data));
        Move?.MoveDirection(_targetDir);
    }

    public override void UpdateFrame()
    {
        // Tested before the turn, so the return gets a frame to start moving. The bullet ends here
        // without destroy effect or functions.
        if (_isBack && Move is not { IsMoving: true })
        {
            Entity.DestroySelf();
        }
        else if (_isBack || Transform.Pos.SqrDistance(_startPos) >= _maxDist2)
        {
            _isBack = true;
            // Repeated every frame of the return, because the owner may move.
            HeadForOwner();
        }
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        base.OnInitialize(resMeta, createInfo);

        _targetDir = Vector2d.Zero;
        _maxDist2 = 0;
        _startPos = Vector2d.Zero;
        _endPos = Vector2d.Zero;
        _isBack = false;
        ListenToContacts();
    }

    protected override bool ProcessHitEntityBlock(Entity blockEnt, Vector2d hitPos)
    {
        if (blockEnt.Physics2D?.MainCollider is not { } collider || !BlocksBullets(collider))
        {
            return false;
        }

        // On the way back it runs into the faces that look away from the thrower.
        if (collider.FacesAgainst(_targetDir, hitPos) == _isBack)
        {
            return false;
        }

        StrikeBlock(blockEnt, collider);
        if (!CheckFlag(BulletFlag.HitThroughBlock))
        {
            ProcessExplode(null);
        }

        return true;
    }

    /// <summary>
    /// With a volley group a unit is struck once over both ways; without one, a piercing bullet can
    /// strike it again on its return.
    /// </summary>
    protected override void OnTouchUnit(ComGameUnit unit, CollisionPair pair) => StrikeOncePerVolley(unit);

    private void HeadForOwner()
    {
        var owner = Entity.GetOwnerEntity();
        if (owner != Entity)
        {
            // When the owner chain ends at the bullet itself, the last known position stays, at
            // first the launch point.
            _endPos = owner.Transform2D.Pos;
        }

        Move?.MoveToPosition(_endPos);
    }
}
