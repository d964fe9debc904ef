/*
 * Heals the selected unit by the amount that HpChangeMeta works out, and names the SourceType
 * entity as the healer.
 */
namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnRecover"/>.</summary>
public sealed class FnRecoverMeta : HpChangeMeta;

/// <summary>Heals a living unit.</summary>
[ResMeta(typeof(FnRecoverMeta))]
public sealed class FnRecover : Function<FnRecoverMeta>
{
    protected override bool Exec(FnRecoverMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        var amount = meta.GetAmount(executor, target);
        // A missing attribute entity gives 0 and so ends here, as does a dead or missing unit.
        if (amount <= 0 || meta.TargetType.GetEntity(executor, target)?.Unit is not { IsAlive: true } unit)
        {
            return false;
        }

        unit.Recover(amount, meta.SourceType.GetEntity(executor, target));
        return true;
    }
}
