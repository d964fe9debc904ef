namespace Tussle.Battle.Skills;

/// <summary>Runs functions on the owner when it kills a player; on a player, also for an assist.</summary>
[ResMeta(typeof(SkillKillFuncMeta))]
public sealed class SkillKillFunc : Skill<SkillKillFuncMeta>
{
    public override CastType CastType => CastType.None;

    protected override void Warmup(SkillKillFuncMeta meta, uint skinId) => Warmupper.WarmupFunction(meta.Funcs, skinId);

    protected override void OnInitialize()
    {
        if (Entity.Unit is ComPlayerUnit)
        {
            Entity.OwnerPlayer?.AssistCallback += OnPlayerAssist;
            Entity.OwnerPlayer?.KillCallback += OnPlayerKill;
        }
        else
        {
            Entity.Unit?.KillCallback += OnUnitKill;
        }
    }

    protected override void OnUninitialize()
    {
        Entity.OwnerPlayer?.AssistCallback -= OnPlayerAssist;
        Entity.OwnerPlayer?.KillCallback -= OnPlayerKill;
        Entity.Unit?.KillCallback -= OnUnitKill;
    }

    private void OnUnitKill(ComGameUnit killer, ComGameUnit death)
    {
        if (death is ComPlayerUnit)
        {
            RunFunctions(Meta.Funcs, Entity);
        }
    }

    private void OnPlayerKill(BattlePlayer killer, BattlePlayer death) => RunFunctions(Meta.Funcs, Entity);

    private void OnPlayerAssist(BattlePlayer killer, BattlePlayer death) => RunFunctions(Meta.Funcs, Entity);
}

/// <summary>The settings of <see cref="SkillKillFunc"/>.</summary>
public sealed class SkillKillFuncMeta
{
    public FunctionRes[]? Funcs;
}
