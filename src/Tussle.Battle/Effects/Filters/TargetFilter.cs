namespace Tussle.Battle.Effects;

/// <summary>A test that a target must pass. One instance serves every entry of its class, so it keeps no state.</summary>
[TypeRegister(typeof(TargetFilter), true)]
public abstract class TargetFilter
{
    private static readonly SharedInstances<TargetFilter> FilterTable = new();

    public static void Init() => FilterTable.CreateMissing();

    public static TargetFilter? GetFilter(Type? t) => FilterTable.Get(t);

    /// <summary>Whether every entry passes, as it does in a missing list. An entry that names no filter fails.</summary>
    public static bool Check(TargetFilterRes[]? functionReses, GameContext ctx, Entity? src, Entity? target)
    {
        foreach (var entry in functionReses ?? [])
        {
            if (!Passes(entry, ctx, src, target))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether at least one entry passes.</summary>
    public static bool CheckAny(TargetFilterRes[]? functionReses, GameContext ctx, Entity? src, Entity? target)
    {
        foreach (var entry in functionReses ?? [])
        {
            if (Passes(entry, ctx, src, target))
            {
                return true;
            }
        }

        return false;
    }

    public abstract bool Check(TargetFilterRes res, GameContext ctx, Entity? src, Entity? target);

    private static bool Passes(TargetFilterRes? entry, GameContext ctx, Entity? src, Entity? target)
    {
        return entry?.FilterInstance is { } filter && filter.Check(entry, ctx, src, target);
    }
}

/// <summary>A filter with settings. An entry that holds other settings fails, inverted or not.</summary>
public abstract class TargetFilter<TMeta> : TargetFilter
    where TMeta : class
{
    public sealed override bool Check(TargetFilterRes res, GameContext ctx, Entity? src, Entity? target)
    {
        return res.Meta is TMeta meta && Check(meta, ctx, src, target) == res.True;
    }

    protected abstract bool Check(TMeta meta, GameContext ctx, Entity? src, Entity? target);
}

/// <summary>A filter without settings.</summary>
public abstract class TargetFilterNoParam : TargetFilter
{
    public sealed override bool Check(TargetFilterRes res, GameContext ctx, Entity? src, Entity? target)
    {
        return Check(ctx, src, target) == res.True;
    }

    protected abstract bool Check(GameContext ctx, Entity? src, Entity? target);
}
