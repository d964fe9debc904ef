namespace Tussle.Battle.Sequences;

/// <summary>The settings of the clips that always show the same effect.</summary>
public abstract class SingleEffectClipMeta : EffectClipMeta
{
    [ResourcePath] public string? EffectRes;
    public FsLengthParam Height = new();

    /// <summary>The entity whose camp colours the effect.</summary>
    public FsParamIndex ColorIndex = FsParamIndex.Invalid;

    /// <summary>Allows a short effect to be left out where the camera does not see it.</summary>
    public bool CanClip = true;
}

/// <summary>A clip that always shows the same effect, in a camp's colour if it is asked to.</summary>
public abstract class SingleEffectClip<T, MetaT> : EffectClip<T, MetaT>
    where T : FunctionClip, new()
    where MetaT : SingleEffectClipMeta, new()
{
    private const int MaxClippedDurationMs = 3000;

    protected virtual bool ScalesWithEntity => false;

    protected abstract void Shape(IEffectView effect);

    protected sealed override IEffectView? CreateEffect()
    {
        if (GetPlace(Meta.Height.GetLength(Param), ScalesWithEntity) is not { } place)
        {
            return null;
        }

        var effect = Meta.CanClip && Res.DurationMs <= MaxClippedDurationMs
            ? BattleHost.View.CreateEffectInView(Meta.EffectRes, SkinId, place)
            : BattleHost.View.CreateEffect(Meta.EffectRes, SkinId, place);
        if (effect is null)
        {
            return null;
        }

        if (Meta.ColorIndex != FsParamIndex.Invalid)
        {
            effect.SetCamp(Param.GetEntity(Meta.ColorIndex)?.CampId ?? 0);
        }

        Shape(effect);
        return effect;
    }

    protected sealed override void Warmup(MetaT meta, uint skinId) =>
        Warmupper.WarmupArtRes(meta.EffectRes, skinId, scale: WarmupScale(meta));

    /// <summary>The size that the effect is readied at, where the records say it ahead of the battle.</summary>
    protected virtual long WarmupScale(MetaT meta) => FixedMath.One;
}
