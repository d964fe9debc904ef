namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcRandomCreateGameObject"/>.</summary>
public sealed class FcRandomCreateGameObjectMeta : EffectClipMeta
{
    [ResourcePath] public string[] EffectRes = [];

    /// <summary>Scales the effect with its entity.</summary>
    public bool Scale;

    public float BaseScale = 1;
    public DirMode DirMode;

    /// <summary>Applies the direction anew in every frame.</summary>
    public bool DynDir;
}

/// <summary>
/// Shows one of several effects. The pick draws on the battle's generator, so it is made even where nobody watches.
/// </summary>
[FunctionClipDesc("Art", "Random create game object")]
[ResMeta(typeof(FcRandomCreateGameObjectMeta))]
public sealed class FcRandomCreateGameObject : EffectClip<FcRandomCreateGameObject, FcRandomCreateGameObjectMeta>
{
    protected internal override void OnUpdate(int timeMs)
    {
        if (Meta.DynDir)
        {
            UpdateDirection(Meta.DirMode);
        }
    }

    protected override IEffectView? CreateEffect()
    {
        if (Meta.EffectRes.Length == 0)
        {
            return null;
        }

        var path = Meta.EffectRes[Context.Random.NextInt(Meta.EffectRes.Length)];
        if (GetPlace(0, Meta.Scale) is not { } place || BattleHost.View.CreateEffect(path, SkinId, place) is not { } effect)
        {
            return null;
        }

        Resize(effect, Meta.BaseScale, Meta.Scale);
        UpdateDirection(effect, Meta.DirMode);
        return effect;
    }

    protected override void Warmup(FcRandomCreateGameObjectMeta meta, uint skinId)
    {
        Warmupper.WarmupArtRes(meta.EffectRes, skinId);
    }
}
