namespace Tussle.Battle.Weapons;

/// <summary>A bullet that glances off walls and, when it pierces, off the units that it hits, until its path is used up.</summary>
[ResMeta(typeof(ResMetaReflectBullet))]
[RequireCom(typeof(ComMovement))]
public sealed class ComReflectBullet : ComDirectionBullet
{
    private Vector2d _curDir;
    private long _maxDist;

    // The start of the current leg, and the length of the legs before it.
    private Vector2d _startPos;
    private long _dist;
    private int _reflCnt;

    private bool CanReflect => BulletMeta is ResMetaReflectBullet meta && (meta.MaxReflCnt <= 0 || _reflCnt < meta.MaxReflCnt);

    public override void InitBullet(BulletDynamicData data)
    {
        base.InitBullet(data);

        _startPos = Transform.Pos;
        _curDir = data.TargetDirAxis.Normalized;
        _dist = 0;
        _maxDist = GetRange(data);
        Move?.MoveDirection(_curDir);
    }

    public override void UpdateFrame()
    {
        // Squaring would turn a path that is already overspent back into range.
        var pathLeft = _maxDist - _dist;
        if (pathLeft < 0 || Transform.Pos.SqrDistance(_startPos) > FixedMath.FixSquare(pathLeft))
        {
            Entity.DestroySelf();
        }
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        base.OnInitialize(resMeta, createInfo);

        _curDir = Vector2d.Zero;
        _maxDist = 0;
        _startPos = Vector2d.Zero;
        _dist = 0;
        _reflCnt = 0;
        ListenToContacts();
    }

    protected override void OnTouchCollider(SimCollider collider, CollisionPair pair)
    {
        if (!BlocksBullets(collider))
        {
            return;
        }

        ShowHitBlockEffect(collider);
        if (!CanReflect)
        {
            ProcessExplode(null);
            return;
        }

        _reflCnt++;
        DoReflection(pair.CollisionPos, collider.NormalAt(pair.CollisionPos));
    }

    protected override void OnTouchUnit(ComGameUnit unit, CollisionPair pair)
    {
        if (!CanStrike(unit))
        {
            return;
        }

        Strike(unit);
        if (!CheckFlag(BulletFlag.DontDestroyOnHit))
        {
            return;
        }

        if (CanReflect && unit.Entity.Physics2D?.MainCollider is { } collider)
        {
            DoReflection(pair.CollisionPos, collider.NormalAt(pair.CollisionPos));
        }
        else
        {
            ProcessExplode(null);
        }
    }

    private void DoReflection(Vector2d collisionPos, Vector2d normalDir)
    {
        _curDir -= normalDir.FixMul(2 * _curDir.Dot(normalDir));
        _dist += _startPos.Distance(collisionPos);
        _startPos = Transform.Pos;
        Move?.MoveDirection(_curDir);
    }
}

/// <summary>The settings of <see cref="ComReflectBullet"/>.</summary>
public sealed class ResMetaReflectBullet : ResDirBullet
{
    /// <summary>How many walls it glances off before the next one ends it; with 0 or less, any number.</summary>
    public int MaxReflCnt;
}
