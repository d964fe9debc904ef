namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcCreateGameObject"/>.</summary>
public sealed class FcCreateGameObjectMeta : SingleEffectClipMeta
{
    /// <summary>Scales the effect with its entity.</summary>
    public bool Scale;

    public FsLengthParam BaseScale = new() { Len = FixedMath.One };
    public DirMode DirMode;

    /// <summary>Applies the direction anew in every frame.</summary>
    public bool DynDir;
}

/// <summary>Shows an effect at a position or on an entity.</summary>
[FunctionClipDesc("Art", "Create game object")]
[ResMeta(typeof(FcCreateGameObjectMeta))]
public sealed class FcCreateGameObject : SingleEffectClip<FcCreateGameObject, FcCreateGameObjectMeta>
{
    protected override bool ScalesWithEntity => Meta.Scale;

    protected internal override void OnUpdate(int timeMs)
    {
        if (Meta.DynDir)
        {
            UpdateDirection(Meta.DirMode);
        }
    }

    // A size taken from the battle is known only then; a fixed one is the size that the effect shows at.
    protected override long WarmupScale(FcCreateGameObjectMeta meta) =>
        meta.BaseScale.Type == LengthParamType.FixedDistance ? meta.BaseScale.Len : FixedMath.One;

    protected override void Shape(IEffectView effect)
    {
        Resize(effect, Meta.BaseScale.GetLength(Param).FixToFloat(), Meta.Scale);
        UpdateDirection(effect, Meta.DirMode);
    }
}
