namespace Tussle.Battle.Skills;

/// <summary>A cast of fixed length that runs its functions once.</summary>
public abstract class TimedFunctionSkill<TMeta> : Skill<TMeta>
    where TMeta : TimedFunctionMeta, new()
{
    private const float EffectSeconds = 3;

    protected override void Warmup(TMeta meta, uint skinId)
    {
        Warmupper.WarmupFunction(meta.Funcs, skinId);
        Warmupper.WarmupArtRes(meta.Effect, skinId, scale: EffectScale(meta));
    }

    /// <summary>How large the effect is shown, as far as the settings tell, so that its drawings are readied at that size.</summary>
    protected virtual long EffectScale(TMeta meta) => FixedMath.One;

    protected override void UpdateUsing()
    {
        if (TakeTurnToAct(Meta.DelayMs, Meta.TimeMs))
        {
            Exec();
        }

        CoolDownAfter(Meta.TimeMs);
    }

    protected abstract void Exec();

    protected void ShowEffect(in ViewPlace place) => BattleHost.View.ShowEffect(Meta.Effect, SkinId, place, EffectSeconds);
}

/// <summary>The settings that the timed function skills share.</summary>
public abstract class TimedFunctionMeta
{
    /// <summary>The length of the cast.</summary>
    public int TimeMs;

    /// <summary>When the functions run; at the end of the cast at the latest.</summary>
    public int DelayMs;

    public FunctionRes[]? Funcs;
    [ResourcePath] public string Effect = "";
}
