namespace Tussle.Battle.Weapons;

/// <summary>
/// The bullets that are launched at a unit. They chase it until their range is used up; when it is lost, they fly to where it
/// was last seen and explode there.
/// </summary>
[BulletType(BulletType.Unit)]
[ResMeta(typeof(ResTraceBullet))]
[RequireCom(typeof(ComPhysics2D), typeof(ComMovement))]
public class ComUnitBullet : ComBullet
{
    private const long ArrivalDistance = 10_000;

    // Each frame of a chase adds this share of gravity to how far the bullet may climb or sink in a frame.
    private const long ClimbGainPerFrame = 1000;

    private PoolObjectHandle<ComGameUnit> _targetUnit;
    private long _maxDist;
    private long _sumDist;
    private Vector2d _lastPos;
    private Vector2d _endPos;
    private int _lifeTimeFrame;

    protected long MaxDist => _maxDist;

    public override void InitBullet(BulletDynamicData data)
    {
        base.InitBullet(data);

        _maxDist = GetRange(data);
        if (data.Target.IsValidCom())
        {
            Chase(data.Target);
            _endPos = data.Target.Entity.Transform2D.Pos;
            Transform.SetDirection((_endPos - Transform.Pos).Normalized);
        }
    }

    public override void UpdateFrame()
    {
        if (_targetUnit.Value is { IsAlive: true } target)
        {
            UpdateChase(target.Entity);
            return;
        }

        Move?.MoveToPosition(_endPos);
        if (Transform.Pos.Distance(_endPos) < ArrivalDistance)
        {
            ProcessExplode(null);
        }
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        base.OnInitialize(resMeta, createInfo);

        _targetUnit = null;
        _maxDist = 0;
        _sumDist = 0;
        _lastPos = Transform.Pos;
        _endPos = _lastPos;
        _lifeTimeFrame = 0;
        ListenToContacts();
    }

    /// <summary>Goes after a unit with a full range.</summary>
    protected void Chase(ComGameUnit unit)
    {
        _targetUnit = unit;
        _sumDist = 0;
        _lifeTimeFrame = 0;
        Move?.MoveToTarget(unit.Entity);
    }

    protected bool HasCaught(ComGameUnit unit) => unit == _targetUnit.Value && !IsIntangible(unit.Entity);

    protected bool CanStrikeOnTheWay(ComGameUnit unit) => !CheckFlag(BulletFlag.OnlyHitTarget) && unit != IgnoreTarget;

    private void UpdateChase(Entity target)
    {
        _lifeTimeFrame++;
        _endPos = target.Transform2D.Pos;
        _sumDist += Transform.Pos.Distance(_lastPos);
        _lastPos = Transform.Pos;

        var wantedHeight = target.Transform2D.HeightPos + (target.Transform2D.Height / 2);
        var climb = FixedMath.FixMul(GameConfig.Instance.Gravity, _lifeTimeFrame * ClimbGainPerFrame);
        Transform.HeightPos = FixedMath.Clamp(wantedHeight, Transform.HeightPos - climb, Transform.HeightPos + climb);

        if (_sumDist >= _maxDist)
        {
            ProcessExplode(null);
        }
        else if (Move is { IsMoving: false, CanMove: true } move)
        {
            move.MoveToTarget(target);
        }
    }
}

/// <summary>The settings of a bullet that is launched at a unit.</summary>
public class ResTraceBullet : ResMetaBullet
{
    public override BulletType BulletType => BulletType.Unit;
}
