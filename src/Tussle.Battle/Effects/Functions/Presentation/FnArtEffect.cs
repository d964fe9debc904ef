namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnArtEffect"/>.</summary>
public sealed class FnArtEffectMeta
{
    public EntitySelection Pos = EntitySelection.Target;

    /// <summary>Lets the effect follow the entity.</summary>
    public bool Attach = true;

    /// <summary>A share of the entity's height.</summary>
    public float Height;

    /// <summary>Gives a free effect the entity's scale. An attached effect has that scale when this is off.</summary>
    public bool AttachScale = true;

    public float Scale = 1;
    [ResourcePath] public string? ResPath;
    public float Time = 2;

    /// <summary>Skips the effect far from the camera.</summary>
    public bool Clip = true;
}

/// <summary>Shows an effect at an entity, in the executor's skin.</summary>
[ResMeta(typeof(FnArtEffectMeta))]
public sealed class FnArtEffect : Function<FnArtEffectMeta>
{
    protected override bool Exec(FnArtEffectMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        if (executor is null || meta.Pos.GetPlaced(executor, target) is not { } entity)
        {
            return false;
        }

        BattleHost.View.ShowEffect(meta.ResPath, executor.SkinId, GetPlace(meta, entity), meta.Time, meta.Clip);
        return true;
    }

    // Readied at the size that it is shown at, as a slam shown five times as large needs its drawings rasterised larger.
    protected override void Warmup(FnArtEffectMeta meta, uint skinId) =>
        Warmupper.WarmupArtRes(meta.ResPath, skinId, scale: (long)(FixedMath.One * meta.Scale));

    // The floats only reach the view, so their rounding does not matter.
    private static ViewPlace GetPlace(FnArtEffectMeta meta, Entity entity)
    {
        var transform = entity.Transform2D;
        var (place, height, scale) = (meta.Attach, meta.AttachScale) switch
        {
            (true, true) => (ViewPlace.On(entity), transform.Height, FixedMath.One),
            (true, false) => (ViewPlace.On(entity, ViewAnchor.Scaled), transform.LocalHeight, FixedMath.One),
            (false, true) => (ViewPlace.At(transform.Pos), transform.Height, transform.Scale),
            (false, false) => (ViewPlace.At(transform.Pos), transform.Height, FixedMath.One),
        };

        return place with { Height = (long)(height * meta.Height), Scale = (long)(scale * meta.Scale) };
    }
}
