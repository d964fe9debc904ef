namespace Tussle.Battle.Entities;

/// <summary>A tower that rises again on the side that brought it down, and adds to that side's waves.</summary>
[DynMeta(typeof(DynOccupyTowerUnit))]
public sealed class ComOccupyTowerUnit : ComGameUnit
{
    private uint _lastAtkCamp;
    private DynOccupyTowerUnit? _dynData;

    public override UnitType UnitType => UnitType.Building;

    public override void HashState(ref StateHash hash)
    {
        base.HashState(ref hash);
        hash.Add(_lastAtkCamp);
    }

    protected override void OnUnitInitialize(EntityCreateInfo createInfo)
    {
        _lastAtkCamp = Entity.CampId;
        _dynData = createInfo.GetMeta<DynOccupyTowerUnit>();
        ChangeOwnWaves(+1);
    }

    protected override void OnUnitUninitialize() => _dynData = null;

    protected override void OnSuffer(Entity source, Entity? target, AttackType attackType, long delta)
    {
        base.OnSuffer(source, target, attackType, delta);

        if (target is not null && target.CampId != Entity.CampId)
        {
            _lastAtkCamp = target.CampId;
        }
    }

    protected override void OnUnitDieEnd()
    {
        ChangeOwnWaves(-1);
        Entity.CampId = _lastAtkCamp;
        Revive();
        ChangeOwnWaves(+1);
    }

    private void ChangeOwnWaves(int sign)
    {
        if (_dynData is null)
        {
            return;
        }

        foreach (var id in _dynData.BindSpawner)
        {
            if (Context.Map.GetFixedSpawner(id) is { } spawner && spawner.Config.CampId == Entity.CampId)
            {
                spawner.ChangeSpawnCount(sign * _dynData.SpawnCnt);
            }
        }
    }
}

/// <summary>The settings of one placed <see cref="ComOccupyTowerUnit"/>.</summary>
public sealed class DynOccupyTowerUnit : DynMeta
{
    /// <summary>What the tower adds to each wave of those of its spawners that are on its side.</summary>
    public int SpawnCnt = 1;

    public List<uint> BindSpawner = [];
}
