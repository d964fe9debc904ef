namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="TfMnsterType"/>.</summary>
public sealed class TfMnsterTypeMeta
{
    public MonsterTypeMask Mask;
}

/// <summary>Passes when the target is a monster of one of the given sorts.</summary>
[ResMeta(typeof(TfMnsterTypeMeta))]
public sealed class TfMnsterType : TargetFilter<TfMnsterTypeMeta>
{
    protected override bool Check(TfMnsterTypeMeta meta, GameContext ctx, Entity? src, Entity? target)
    {
        return target?.Unit is IMonsterUnit monster && ((int)meta.Mask & (1 << (int)monster.MonsterType)) != 0;
    }
}
