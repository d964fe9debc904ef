/*
 * Flies a bullet along a parabola to a fixed point of the map and strikes there. OnInitialize
 * clears the flight state and InitBullet works out duration and launch speed, so InitBullet must
 * run before the first UpdateFrame; otherwise the total time is still 0 and the bullet lands at
 * the zero point. UpdateFrame derives position and height from the elapsed time alone, and past
 * the end it calls Explode, which hands the touched entities to LandOn.
 */
namespace Tussle.Battle.Weapons;

/// <summary>A lobbed bullet. It touches nothing in flight, and hits all that its collider covers when it lands.</summary>
[ResMeta(typeof(ResMetaThrowBullet))]
[RequireCom(typeof(ComPhysics2D))]
public sealed class ComThrowBullet : ComPosBullet
{
    private ResMetaThrowBullet _throwBulletMeta = null!;
    private Vector2d _startPos;
    private Vector2d _targetPos;
    private long _startHeight;
    private long _startSpeedY;
    private long _totalTimeMs;
    private int _timeMs;
    private IEffectView? _targetEffect;

    public override long EffectScale => 2 * _throwBulletMeta.TargetEffectRadius;

    public override void Warmup(object? resMeta, uint skinId)
    {
        base.Warmup(resMeta, skinId);
        Warmupper.WarmupArtRes((resMeta as ResMetaThrowBullet)?.TargetEffect, skinId);
    }

    public override void InitBullet(BulletDynamicData data)
    {
        base.InitBullet(data);

        var meta = _throwBulletMeta;
        _startPos = Transform.Pos;
        // For this kind the axis holds a point of the map, not a direction.
        _targetPos = data.TargetDirAxis;
        _totalTimeMs = GetFlightTimeMs(_targetPos - _startPos, meta.MinThrowTimeMs, meta.MaxThrowTimeMs, meta.MaxDistance);
        _timeMs = 0;

        // The upward speed that brings it from its height to the ground just as the time is up.
        _startHeight = Transform.HeightPos;
        // With gravity 10, height 1 and 1000 ms this is 5 - 1 = 4 per second; the height is then 1
        // + 500 * (4 - 2.5) / 1000 = 1.75 after 500 ms and 0 after 1000 ms. The time is a divisor,
        // which is why the settings demand positive throw times.
        _startSpeedY = (_totalTimeMs * meta.Gravity / 2000) - (_startHeight * 1000 / _totalTimeMs);
        Transform.SetDirection((_targetPos - _startPos).Normalized);

        var marker = ViewPlace.At(_targetPos) with { Scale = EffectScale };
        _targetEffect = BattleHost.View.CreateEffect(meta.TargetEffect, Entity.SkinId, marker);
        _targetEffect?.SetCamp(Entity.CampId);
    }

    public override void UpdateFrame()
    {
        _timeMs += FrameSynchr.MsPerFrame;
        // At equality it still moves: with 50 ms frames and a 200 ms flight, the fifth update
        // lands it.
        if (_timeMs > _totalTimeMs)
        {
            Transform.SetPosition(_targetPos, TransformType.Warp);
            Transform.HeightPos = 0;
            Explode();
            return;
        }

        Transform.SetPosition(Vector2d.Lerp(_startPos, _targetPos, _timeMs * FixedMath.One / _totalTimeMs), TransformType.Move);
        Transform.HeightPos = _startHeight + (_timeMs * (_startSpeedY - (_timeMs * _throwBulletMeta.Gravity / 2000)) / 1000);
    }

    /// <summary>Lands: hits what the last collision step found touching, and ends the bullet.</summary>
    public void Explode()
    {
        Entity? firstStruck = null;
        if (Entity.Physics2D?.MainCollider is { } blast)
        {
            foreach (var entity in blast.GetContactObjects<Entity>())
            {
                if (LandOn(entity))
                {
                    firstStruck ??= entity;
                }
            }
        }

        ProcessExplode(firstStruck);
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        base.OnInitialize(resMeta, createInfo);

        _throwBulletMeta = (ResMetaThrowBullet)BulletMeta;
        _startPos = Vector2d.Zero;
        _targetPos = Vector2d.Zero;
        _startHeight = 0;
        _startSpeedY = 0;
        _totalTimeMs = 0;
        _timeMs = 0;
    }

    protected override void OnUninitialize()
    {
        // This also removes the marker of a bullet that is taken away before it lands.
        _targetEffect?.Release();
        _targetEffect = null;
        _throwBulletMeta = null!;
        base.OnUninitialize();
    }

    // True when it was a unit that took a hit.
    private bool LandOn(Entity entity)
    {
        var fits = BulletMeta.TargetCamp.Check(Entity, entity) && BulletMeta.TargetType.Check(entity);
        if (fits && entity.Unit is { } unit && CanStrike(unit))
        {
            ProcessHitUnit(unit);
            return true;
        }

        // A unit that failed the checks above can still count as a block. Blocks return false, so
        // ProcessExplode gets null when no unit was struck.
        if (BulletMeta.HitBlockFns is { Length: > 0 } && entity.Physics2D?.MainCollider is { } collider && BlocksBullets(collider))
        {
            StrikeBlock(entity, collider);
        }

        return false;
    }
}
