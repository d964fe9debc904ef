/*
 * Puts a filter on an entity's buff component while the clip runs; the filter refuses buffs of the
 * chosen types, runs the action for each refusal and lets other buffs pass.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcIgnoreBuff"/>.</summary>
public sealed class FcIgnoreBuffMeta
{
    public FsParamIndex Target = FsParamIndex.Param0;
    public BuffTypeMask BuffType = BuffTypeMask.Negative;

    /// <summary>Runs once for every buff that is refused.</summary>
    public FsAction Action = new();
}

/// <summary>Shields an entity from removable buffs of some types.</summary>
[FunctionClipDesc("State", "Ignore buff")]
[ResMeta(typeof(FcIgnoreBuffMeta))]
public sealed class FcIgnoreBuff : FunctionClip<FcIgnoreBuff, FcIgnoreBuffMeta>
{
    private readonly Func<Entity?, BuffRes, bool> _allowsBuff;
    private PoolObjectHandle<Entity> _ent;

    public FcIgnoreBuff()
    {
        _allowsBuff = AllowsBuff;
    }

    protected override void OnStart()
    {
        // Kept so that OnStop takes the filter off the entity that got it, whatever the slot holds
        // by then.
        _ent = Param.GetEntity(Meta.Target);
        _ent.Value?.Buff.BuffFilter += _allowsBuff;
    }

    protected override void OnStop()
    {
        _ent.Value?.Buff.BuffFilter -= _allowsBuff;
        _ent = default;
    }

    protected override void Warmup(FcIgnoreBuffMeta meta, uint skinId) => meta.Action.Warmup(skinId);

    private bool AllowsBuff(Entity? source, BuffRes buff)
    {
        // True lets the buff through, so a call that comes while the clip is not running blocks
        // nothing and runs no action.
        if (!IsRunning || !buff.IsOfType(Meta.BuffType))
        {
            return true;
        }

        Meta.Action.DoAction(this, false);
        return false;
    }
}
