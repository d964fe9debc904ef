namespace Tussle.Battle.Skills;

/// <summary>Runs functions on every unit whose centre lies in a circle around the caster, who does not attack meanwhile.</summary>
[ResMeta(typeof(SkillAreaFunctionMeta))]
public sealed class SkillAreaFunction : TimedFunctionSkill<SkillAreaFunctionMeta>
{
    private Vector2d _startPos;

    public override CastType CastType => CastType.Self;

    public override CampTypeMask CampType => Meta.TargetCamp;

    public override TargetTypeMask TargetType => Meta.TargetType;

    public override long CastDistance => Meta.Radius;

    protected override long EffectScale(SkillAreaFunctionMeta meta) => 2 * meta.Radius;

    protected override void Warmup(SkillAreaFunctionMeta meta, uint skinId)
    {
        base.Warmup(meta, skinId);
        Warmupper.WarmupFunction(meta.SelfFuncs, skinId);
    }

    protected override void OnInitialize() => _startPos = Vector2d.Zero;

    protected override void EnterUsing()
    {
        _startPos = Transform.Pos;
        Entity.Abnormity.Add(EntityAbnormityType.PauseAttack);
    }

    protected override void ExitUsing() => Entity.Abnormity.Remove(EntityAbnormityType.PauseAttack);

    protected override void Exec()
    {
        var center = Meta.RealtimePos ? Transform.Pos : _startPos;
        var sqrRadius = Meta.Radius.FixSquare();

        // Units that the functions summon are left out, or each of them could summon the next without end.
        var units = Context.GameUnitList;
        var count = units.Count;
        for (var i = 0; i < count; i++)
        {
            var target = units[i].Entity;
            if (units[i].IsAlive && IsMeantFor(target) && center.SqrDistance(target.Transform2D.Pos) < sqrRadius)
            {
                RunFunctions(Meta.Funcs, target);
            }
        }

        RunFunctions(Meta.SelfFuncs, Entity);
        ShowEffect(Meta.RealtimePos ? CircleOnOwner(Meta.Radius) : ViewPlace.At(_startPos) with { Scale = 2 * Meta.Radius });
    }
}

/// <summary>The settings of <see cref="SkillAreaFunction"/>.</summary>
public sealed class SkillAreaFunctionMeta : TimedFunctionMeta
{
    public CampTypeMask TargetCamp = CampTypeMask.Self | CampTypeMask.FriendCamp;
    public TargetTypeMask TargetType = TargetTypeMask.AliveUnit;
    [Fixed] public long Radius = FixedMath.One;

    /// <summary>Whether the circle follows the caster. Otherwise it stays where the cast began.</summary>
    public bool RealtimePos = true;

    /// <summary>Run once on the caster, after the others.</summary>
    public FunctionRes[]? SelfFuncs;
}
