namespace Tussle.Battle.Modes;

// The safe square, and the harm that comes to those outside it. A "radius" is half the square's side.
public sealed partial class SurvivalModeContext
{
    private readonly Func<int, int, bool> _checkInSafeArea;

    private Vector2d _startCenter;
    private long _startRadius;
    private Vector2d _destCenter;
    private long _destRadius;
    private Vector2d _curCenter;
    private long _curRadius;
    private long _curReduceSpeed;
    private int _reduceStep;
    private SurvivalAreaReduceCfg? _reduceCfg;

    public Vector2d CurCenter => _curCenter;

    public long CurRadius => _curRadius;

    /// <summary>The radius lost per second.</summary>
    public long CurSpeed => _curReduceSpeed;

    /// <summary>The centre of the square that the current step shrinks to.</summary>
    public Vector2d DestCenter => _destCenter;

    public long DestRadius => _destRadius;

    public int CurReduceStep => _reduceStep;

    /// <summary>The step that is under way or awaited; null after the last.</summary>
    public SurvivalAreaReduceCfg? CurReduceCfg => _reduceCfg;

    public bool IsReducing => CurReduceCfg is not null && FrameSynchr.CurrentTimeMs >= CurReduceCfg.StartTimeMs;

    public int ReduceStartTimeMs => CurReduceCfg?.StartTimeMs ?? int.MaxValue;

    public int ReduceStartLeftTimeMs => CurReduceCfg is null ? int.MaxValue : CurReduceCfg.StartTimeMs - (int)FrameSynchr.CurrentTimeMs;

    /// <summary>Whether all of the cell lies in the safe square.</summary>
    public bool CheckInSafeArea(int x, int y) => GetReach(new IntVec2(x, y).ToVector2D() + Vector2d.Half) + FixedMath.Half <= CurRadius;

    /// <summary>The radius of the smallest square around the current centre that holds the position.</summary>
    public long GetReach(Vector2d pos)
    {
        var offset = (pos - CurCenter).Abs();
        return Math.Max(offset.x, offset.y);
    }

    private void InitializeSafeArea()
    {
        _destCenter = Map.GetCenterPos();
        _destRadius = Math.Max(Map.Size.x, Map.Size.y) / 2;
        BeginStep(0);
    }

    /// <summary>Makes the last destination the safe square, and draws the next one inside it.</summary>
    private void BeginStep(int step)
    {
        _curCenter = _startCenter = _destCenter;
        _curRadius = _startRadius = _destRadius;
        _curReduceSpeed = 0;
        _reduceStep = step;
        _reduceCfg = step < _modeMapCfg.ReduceCfg.Count ? _modeMapCfg.ReduceCfg[step] : null;

        if (_reduceCfg is not null)
        {
            _destCenter += Random.NextPosInRadius(_startRadius - _reduceCfg.Radius);
            _destRadius = _reduceCfg.Radius;
        }
    }

    private void UpdateSafeArea()
    {
        if (_reduceCfg is not { } step)
        {
            return;
        }

        var elapsedMs = FrameSynchr.CurrentTimeMs - step.StartTimeMs;
        if (elapsedMs >= step.ReduceTimeMs)
        {
            BeginStep(_reduceStep + 1);
            return;
        }

        var amount = (elapsedMs * FixedMath.One / step.ReduceTimeMs).FixClamp01();
        _curCenter = Vector2d.Lerp(_startCenter, _destCenter, amount);
        _curRadius = FixedMath.FixLerp(_startRadius, _destRadius, amount);
        _curReduceSpeed = elapsedMs < 0 ? 0 : (_startRadius - _destRadius) * 1000 / step.ReduceTimeMs;
    }

    private void HurtUnitsOutside()
    {
        var progress = FrameSynchr.CurrentTimeMs * FixedMath.One / ModeCfg.DamageIncTimeMs;
        var damage = FixedMath.FixLerp(ModeCfg.StartDamagePerSec, ModeCfg.EndDamagePerSec, progress);

        // By index, because a death may bring new units.
        for (var i = 0; i < GameUnitList.Count; i++)
        {
            if (GameUnitList[i] is not { IsAlive: true } unit)
            {
                continue;
            }

            if (GetReach(unit.Entity.Transform2D.Pos) > CurRadius)
            {
                Hurt(unit, damage);
            }
            else
            {
                unit.Entity.Buff.RemoveBuff(ModeCfg.DamageBuffId);
            }
        }
    }

    private void Hurt(ComGameUnit unit, long damage)
    {
        var entity = unit.Entity;
        if (!entity.Abnormity.Check(EntityAbnormityType.IgnoreDamage))
        {
            var attack = new AttackInfo { AttackPoint = ModeCfg.RatioDamage ? unit.HpAttr.MaxValue.FixMul(damage) : damage, CanKill = true };
            unit.BeAttack(ref attack);
        }

        entity.Buff.AddBuff(ModeCfg.DamageBuffId, skinId: 0, source: null, lvl: 0);
    }
}
