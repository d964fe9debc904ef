namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnRefreshBuff"/>.</summary>
public sealed class FnRefreshBuffMeta : BuffGrantMeta;

/// <summary>Restarts the time of a source's share in a buff.</summary>
[ResMeta(typeof(FnRefreshBuffMeta))]
public sealed class FnRefreshBuff : Function<FnRefreshBuffMeta>
{
    protected override bool Exec(FnRefreshBuffMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        if (meta.GetParties(executor, target) is not var (source, receiver))
        {
            return false;
        }

        receiver.Buff.RefreshBuffTime(meta.BuffResId, source);
        return true;
    }
}
