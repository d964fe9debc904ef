namespace Tussle.Battle.Effects;

/// <summary>The circles that a limited view is kept to.</summary>
public enum ViewLimitMode
{
    FixdRadiusAroundOwner,

    /// <summary>Where the circles around all the buff's sources overlap.</summary>
    FixdRadiusAroundSource,

    /// <summary>The same, with each source's own size for a radius.</summary>
    AroundSourceRadius,
}

/// <summary>The settings of <see cref="BaViewLimit"/>.</summary>
public sealed class BaViewLimitMeta
{
    public ViewLimitMode Mode = ViewLimitMode.FixdRadiusAroundOwner;
    [Fixed] public long Radius = FixedMath.One;
}

/// <summary>Limits what the bearer can see and choose as a target.</summary>
[ResMeta(typeof(BaViewLimitMeta))]
public sealed class BaViewLimit : BuffAction<BaViewLimitMeta>, IViewFilter
{
    public override void OnStart() => Owner.Unit?.AddViewFilter(this);

    public override void OnStop() => Owner.Unit?.RemoveViewFilter(this);

    public bool CheckInView(Vector2d pos) => Meta.Mode switch
    {
        ViewLimitMode.FixdRadiusAroundOwner => IsWithin(pos, Owner, Meta.Radius),
        ViewLimitMode.FixdRadiusAroundSource or ViewLimitMode.AroundSourceRadius => IsNearEverySource(pos),
        _ => true,
    };

    private static bool IsWithin(Vector2d pos, Entity center, long radius)
    {
        return pos.SqrDistance(center.Transform2D.Pos) <= radius.FixSquare();
    }

    private bool IsNearEverySource(Vector2d pos)
    {
        for (var entry = Buff.SourceList; entry is not null; entry = entry.Next)
        {
            if (entry.Entity.Value is { HasTransform: true } source
                && GetRadius(source) is { } radius
                && !IsWithin(pos, source, radius))
            {
                return false;
            }
        }

        return true;
    }

    private long? GetRadius(Entity source)
    {
        return Meta.Mode == ViewLimitMode.AroundSourceRadius ? source.Physics2D?.Radius : Meta.Radius;
    }
}
