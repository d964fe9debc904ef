namespace Tussle.Battle.Kernel;

public partial interface IBattleView
{
    void WarmupSkillIcon(uint iconId);

    /// <summary>
    /// From now on, in every rendered frame, puts the spray at the skill's <see cref="SkillEmit.NozzleOffset"/> and height,
    /// turns it to the aim, and makes it as long and as wide as the fan is at <see cref="SkillEmit.FindReach"/>.
    /// </summary>
    void BeginSkillEmit(SkillEmit skill, IEffectView spray);

    /// <summary>A skill that was never begun is ignored.</summary>
    void EndSkillEmit(SkillEmit skill);

    /// <summary>
    /// Readies the drawings of a spray, whose effect has been readied, at every width that its fan takes up to the skill's
    /// whole reach.
    /// </summary>
    void WarmupSpray(string? resPath, uint skinId, long reach, long angle);
}

public partial interface IEntityView
{
    /// <summary>Plays a main animation once the one that was just started has run through; at once if none was.</summary>
    void QueueMainAnim(string? animName, AnimMode mode);

    /// <summary>Shows or hides whatever is drawn on a bone of the model.</summary>
    void SetBoneVisible(string? boneName, bool visible);
}

public partial class HeadlessBattleView
{
    public virtual void WarmupSkillIcon(uint iconId)
    {
    }

    public virtual void BeginSkillEmit(SkillEmit skill, IEffectView spray)
    {
    }

    public virtual void EndSkillEmit(SkillEmit skill)
    {
    }

    public virtual void WarmupSpray(string? resPath, uint skinId, long reach, long angle)
    {
    }
}

public partial class HeadlessEntityView
{
    public virtual void QueueMainAnim(string? animName, AnimMode mode)
    {
    }

    public virtual void SetBoneVisible(string? boneName, bool visible)
    {
    }
}
