/*
 * Turns kill events into runs of the functions in the settings, passing the owner's entity.
 * OnInitialize picks the source by the kind of unit: a player unit listens to its BattlePlayer for
 * kills and assists, anything else to the kills of its own unit. OnUninitialize detaches the
 * handlers again.
 */
namespace Tussle.Battle.Skills;

/// <summary>Runs functions on the owner when it kills a player; on a player, also for an assist.</summary>
[ResMeta(typeof(SkillKillFuncMeta))]
public sealed class SkillKillFunc : Skill<SkillKillFuncMeta>
{
    private readonly Action<BattlePlayer, BattlePlayer> _onPlayerAssist;
    private readonly Action<BattlePlayer, BattlePlayer> _onPlayerKill;
    private readonly Action<ComGameUnit, ComGameUnit> _onUnitKill;

    public SkillKillFunc()
    {
        // Each handler's delegate is made once here and reused, so subscribing does not create a
        // new one each time.
        _onPlayerAssist = OnPlayerAssist;
        _onPlayerKill = OnPlayerKill;
        _onUnitKill = OnUnitKill;
    }

    public override CastType CastType => CastType.None;

    protected override void Warmup(SkillKillFuncMeta meta, uint skinId) => Warmupper.WarmupFunction(meta.Funcs, skinId);

    protected override void OnInitialize()
    {
        if (Entity.Unit is ComPlayerUnit)
        {
            Entity.OwnerPlayer?.AssistCallback += _onPlayerAssist;
            Entity.OwnerPlayer?.KillCallback += _onPlayerKill;
        }
        else
        {
            Entity.Unit?.KillCallback += _onUnitKill;
        }
    }

    protected override void OnUninitialize()
    {
        // The unit's kind need not be tested again, because removing a handler that was not added
        // does nothing.
        Entity.OwnerPlayer?.AssistCallback -= _onPlayerAssist;
        Entity.OwnerPlayer?.KillCallback -= _onPlayerKill;
        Entity.Unit?.KillCallback -= _onUnitKill;
    }

    private void OnUnitKill(ComGameUnit killer, ComGameUnit death)
    {
        // The victim here can be any unit, while the player handlers receive a BattlePlayer and
        // need no such test.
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
