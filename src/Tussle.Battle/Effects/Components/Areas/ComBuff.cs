/*
 * Gives each listed buff at level 0 when enabled and takes the same ones back when disabled. The
 * id list must stay unchanged in between, or a buff would be left behind.
 */
namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="ComBuff"/>.</summary>
public sealed class ResComBuff
{
    [ResId(typeof(BuffRes))] public uint[] BuffIds = [];
}

/// <summary>Holds buffs on its own entity while it is enabled.</summary>
[ResMeta(typeof(ResComBuff))]
public sealed class ComBuff : ComBase
{
    private uint[] _buffIds = [];

    public override void Warmup(object? resMeta, uint skinId)
    {
        foreach (var buffId in (resMeta as ResComBuff)?.BuffIds ?? [])
        {
            Warmupper.WarmupBuff(buffId, skinId);
        }
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _buffIds = (resMeta as ResComBuff)?.BuffIds ?? [];
    }

    protected override void OnUninitialize() => _buffIds = [];

    protected override void OnEnable()
    {
        foreach (var buffId in _buffIds)
        {
            Entity.Buff.AddBuff(buffId, Entity.SkinId, Entity, 0);
        }
    }

    protected override void OnDisable()
    {
        foreach (var buffId in _buffIds)
        {
            // Names its own entity as the source, so the buff stays if another source still has a
            // share in it.
            Entity.Buff.RemoveBuff(buffId, Entity);
        }
    }
}
