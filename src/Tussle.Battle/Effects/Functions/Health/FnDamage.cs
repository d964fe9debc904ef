namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnDamage"/>.</summary>
public sealed class FnDamageMeta : DamageMeta;

/// <summary>Deals damage to a unit.</summary>
[ResMeta(typeof(FnDamageMeta))]
public sealed class FnDamage : Function<FnDamageMeta>
{
    protected override bool Exec(FnDamageMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        return meta.Deal(executor, target) is not null;
    }
}
