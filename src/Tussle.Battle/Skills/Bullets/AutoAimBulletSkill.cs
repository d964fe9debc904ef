namespace Tussle.Battle.Skills;

/// <summary>A skill that picks its own targets, players and near ones first, and fires one bullet at each.</summary>
public abstract class AutoAimBulletSkill<TMeta> : BulletSkill<TMeta>
    where TMeta : AutoAimMeta, new()
{
    // Room for the units that a volley usually weighs, made with the skill while a battle loads.
    private const int TargetRoom = 16;

    private readonly List<EntitySortInfo> _targetList = new(TargetRoom);
    private long _bulletSpeed;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        _targetList.Clear();
        _bulletSpeed = ComBase.GetComMeta<ResMetaMovement>(BulletResId)?.Speed ?? 0;
    }

    /// <summary>Chooses the targets of the next volley, and returns whether there are any.</summary>
    protected bool FindTargets()
    {
        _targetList.Clear();
        var range = CastDistance;
        var units = Context.GameUnitList;
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (IsTargetInRange(unit, range))
            {
                var isCharacter = unit.UnitType == UnitType.Player;
                _targetList.Add(new EntitySortInfo(unit.Entity, isCharacter, unit.EdgeDistanceTo(Transform.Pos)));
            }
        }

        // The sort is stable: ties keep the order of the battle's units on every client.
        _targetList.InsertionSort(static (a, b) => a.CompareTo(b));
        return _targetList.Count > 0 && Meta.BulletCount > 0;
    }

    /// <summary>Targets that have gone since they were chosen are skipped.</summary>
    protected void EmitBullet(long height = 0)
    {
        for (var i = 0; i < _targetList.Count && i < Meta.BulletCount; i++)
        {
            if (_targetList[i].Entity.Value is { } target && AimAt(target) is { } data)
            {
                Fire(Transform.Pos, height, 0, data);
            }
        }
    }

    protected void ForgetTargets() => _targetList.Clear();

    private BulletDynamicData? AimAt(Entity target) => BulletCastType switch
    {
        CastType.Direction => AimAlong(PredictDir(target.Transform2D)),
        CastType.Unit => AimAtUnit(target),
        CastType.Pos => AimAtPos(PredictPos(target.Transform2D), target),
        _ => null,
    };

    private Vector2d PredictDir(ComTransform2D target)
    {
        return ComDirectionBullet.GetPredictDir(
            target.Pos - Transform.Pos, target.LastFrameVelocity, _bulletSpeed, BulletRange, Meta.PredictRatio);
    }

    private Vector2d PredictPos(ComTransform2D target)
    {
        if (BulletMeta is not ResMetaThrowBullet thrown)
        {
            return target.Pos;
        }

        return ComPosBullet.GetPredictPos(
            Transform.Pos, target.Pos, target.LastFrameVelocity,
            thrown.MinThrowTimeMs, thrown.MaxThrowTimeMs, BulletRange, Meta.PredictRatio);
    }

    /// <summary>A possible target. Those that sort first are fired at.</summary>
    private readonly record struct EntitySortInfo(PoolObjectHandle<Entity> Entity, bool IsCharacter, long Distance)
    {
        public int CompareTo(EntitySortInfo other)
        {
            return IsCharacter == other.IsCharacter ? Distance.CompareTo(other.Distance) : other.IsCharacter.CompareTo(IsCharacter);
        }
    }
}

/// <summary>The settings of a skill that aims by itself.</summary>
public abstract class AutoAimMeta : BulletSkillBaseMeta
{
    /// <summary>How much of the full lead a moving target is given.</summary>
    [Fixed] public long PredictRatio;
}
