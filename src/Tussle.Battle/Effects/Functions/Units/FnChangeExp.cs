/*
 * Adds a fixed-point amount to the target's Exp attribute through ChangeAttr, naming the executor
 * as the causer; without a target it does nothing and returns false.
 */
namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnChangeExp"/>.</summary>
public sealed class FnChangeExpMeta
{
    [Fixed] public long Exp;
}

/// <summary>Gives the target experience.</summary>
[ResMeta(typeof(FnChangeExpMeta))]
public sealed class FnChangeExp : Function<FnChangeExpMeta>
{
    protected override bool Exec(FnChangeExpMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        target?.Attr.ChangeAttr(AttrType.Exp, AttrParam.Add1, meta.Exp, executor);
        return target is not null;
    }
}
