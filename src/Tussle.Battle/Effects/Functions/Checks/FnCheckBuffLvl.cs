namespace Tussle.Battle.Effects;

/// <summary>The functions for one level of a buff.</summary>
public sealed class BuffLvlFunctionRes
{
    public int Lvl;
    public FunctionRes[]? Fn;
}

/// <summary>The settings of <see cref="FnCheckBuffLvl"/>.</summary>
public sealed class FnCheckBuffLvlMeta
{
    public EntitySelection TargetType = EntitySelection.Target;
    [ResId(typeof(BuffRes))] public uint BuffId;

    /// <summary>Run without the buff, and at a level that has no list.</summary>
    public FunctionRes[] FnDef = [];

    public BuffLvlFunctionRes[] FnLvl = [];
}

/// <summary>Runs the list for the level of an entity's buff.</summary>
[ResMeta(typeof(FnCheckBuffLvlMeta))]
public sealed class FnCheckBuffLvl : Function<FnCheckBuffLvlMeta>
{
    protected override bool Exec(FnCheckBuffLvlMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        return meta.TargetType.GetEntity(executor, target) is { } entity
            && FunctionManager.ExecFunction(Choose(meta, entity.Buff.GetBuff(meta.BuffId)), context, executor, target);
    }

    protected override void Warmup(FnCheckBuffLvlMeta meta, uint skinId)
    {
        Warmupper.WarmupFunction(meta.FnDef, skinId);
        foreach (var level in meta.FnLvl)
        {
            Warmupper.WarmupFunction(level.Fn, skinId);
        }
    }

    private static FunctionRes[]? Choose(FnCheckBuffLvlMeta meta, Buff? buff)
    {
        foreach (var level in meta.FnLvl)
        {
            if (level.Lvl == buff?.Lvl)
            {
                return level.Fn;
            }
        }

        return meta.FnDef;
    }
}
