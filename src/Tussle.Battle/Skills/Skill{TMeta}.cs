namespace Tussle.Battle.Skills;

/// <summary>A kind of skill with settings. A record that holds other settings gets the defaults.</summary>
public abstract class Skill<TMeta> : Skill
    where TMeta : class, new()
{
    public TMeta Meta { get; private set; } = null!;

    public override void WarmupSkillRes(SkillRes res, uint skinId)
    {
        base.WarmupSkillRes(res, skinId);
        if (res.Meta is TMeta meta)
        {
            Warmup(meta, skinId);
        }
    }

    /// <summary>Preloads what the settings name. Runs on an instance that has no entity and no record.</summary>
    protected virtual void Warmup(TMeta meta, uint skinId)
    {
    }

    private protected override void ReadSettings() => Meta = Res.Meta as TMeta ?? new TMeta();
}
