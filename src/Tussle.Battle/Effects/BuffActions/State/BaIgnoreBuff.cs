namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="BaIgnoreBuff"/>.</summary>
public sealed class BaIgnoreBuffMeta
{
    public BuffTypeMask BuffType = BuffTypeMask.Negative;

    /// <summary>Run at each refusal, by the bearer on this buff's main source.</summary>
    public FunctionRes[] Fn = [];
}

/// <summary>Makes the bearer immune to removable buffs of some types.</summary>
[ResMeta(typeof(BaIgnoreBuffMeta))]
public sealed class BaIgnoreBuff : BuffAction<BaIgnoreBuffMeta>
{
    private readonly Func<Entity?, BuffRes, bool> _filter;

    public BaIgnoreBuff()
    {
        _filter = Allows;
    }

    public override void OnStart() => Owner.Buff.BuffFilter += _filter;

    public override void OnStop() => Owner.Buff.BuffFilter -= _filter;

    private bool Allows(Entity? source, BuffRes res)
    {
        if (!IsBound || !res.IsOfType(Meta.BuffType))
        {
            return true;
        }

        FunctionManager.ExecFunction(Meta.Fn, Context, Owner, MainSource);
        return false;
    }
}
