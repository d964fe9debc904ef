namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnHpSteal"/>.</summary>
public sealed class FnHpStealMeta : DamageMeta;

/// <summary>Deals damage to a unit, and heals the attacker by as much as the unit suffered.</summary>
[ResMeta(typeof(FnHpStealMeta))]
public sealed class FnHpSteal : Function<FnHpStealMeta>
{
    protected override bool Exec(FnHpStealMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        if (meta.Deal(executor, target) is not { } attack)
        {
            return false;
        }

        EffectAttack.StealHp(attack);
        return true;
    }
}
