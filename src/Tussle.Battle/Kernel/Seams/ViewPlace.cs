namespace Tussle.Battle.Kernel;

/// <summary>The point of an entity that an effect or a sound is tied to.</summary>
public enum ViewAnchor
{
    /// <summary>At its feet.</summary>
    Root,

    /// <summary>At its feet, growing and shrinking with it.</summary>
    Scaled,
    Center,
    Head,
}

/// <summary>Where an effect or a sound goes: on an entity, which it then follows, or at a point of the map.</summary>
public readonly record struct ViewPlace
{
    public Entity? Entity { get; private init; }

    public ViewAnchor Anchor { get; private init; }

    /// <summary>The point of the map, or the offset from the anchor.</summary>
    public Vector2d Pos { get; init; }

    public long Height { get; init; }

    public long Angle { get; init; }

    public long Scale { get; init; }

    /// <summary>Mirrors the effect top to bottom, before it is turned.</summary>
    public bool FlipY { get; init; }

    public static ViewPlace On(Entity entity, ViewAnchor anchor = ViewAnchor.Root)
    {
        return new ViewPlace { Entity = entity, Anchor = anchor, Scale = FixedMath.One };
    }

    public static ViewPlace At(Vector2d pos, long height = 0) => new() { Pos = pos, Height = height, Scale = FixedMath.One };

    /// <summary>Where the entity is now, without following it.</summary>
    public static ViewPlace At(Entity entity) => At(entity.Transform2D.Pos, entity.Transform2D.HeightPos);
}
