namespace Tussle.Battle.Kernel;

public partial interface IBattleView
{
    /// <summary>Like <see cref="CreateEffect"/>, but creates nothing while the camera does not see the place.</summary>
    IEffectView? CreateEffectInView(string? resPath, uint skinId, in ViewPlace place);

    /// <summary>Plays a sound at the listener. Returns the handle for <see cref="StopSound"/>.</summary>
    uint PlaySoundAtListener(string? resPath, uint skinId, bool loop, float volume);

    /// <summary>
    /// Shakes the camera, unless a stronger shake is running. With <paramref name="onlyForHost"/>, only if the local player
    /// controls that entity. With an <paramref name="origin"/>, the shake fades with the distance from it.
    /// </summary>
    void ShakeCamera(float radius, float seconds, Entity? onlyForHost = null, Vector2d? origin = null);

    /// <summary>
    /// If the local player controls the watched entity: from now on, whenever a skill button aims, shows a second indicator
    /// for the skill of <see cref="FcCopySkillInput.FindMirroredSkill"/>, along <see cref="FcCopySkillInput.ConvertAxis"/>.
    /// </summary>
    void BeginMirroredAim(FcCopySkillInput clip, Entity watched);

    /// <summary>A clip that was never begun is ignored.</summary>
    void EndMirroredAim(FcCopySkillInput clip);
}

public partial interface IEntityView
{
    /// <summary>
    /// Plays a main animation on a character. Nothing happens without a model, unless <paramref name="buildModel"/> makes it now,
    /// nor on an inactive character, unless the animation loops.
    /// </summary>
    void PlayAnimSection(in AnimSection section, bool buildModel);

    /// <summary>Takes the section up again at that share of it, if the character's main animation has a lower priority.</summary>
    void ResumeAnimSection(in AnimSection section, float progress);
}

// Blackboards may hold an effect beyond its release, so a released effect ignores all of these.
public partial interface IEffectView
{
    void SetScale(float x, float y);

    /// <summary>Turns the effect to the angle and mirrors it, each as far as the mode asks for that.</summary>
    void Face(DirMode mode, long angle, bool mirrored);

    /// <summary>The same, with the entity's angle and as its model is mirrored.</summary>
    void FaceLike(DirMode mode, Entity entity);

    /// <summary>Sets the opening angle of every sector mesh in the effect.</summary>
    void SetSectorAngle(long angle);

    /// <summary>Lets the effect's particles, which fly along its y axis, live just long enough to cover that length.</summary>
    void SetBeamLength(long length);

    /// <summary>Notes where the effect is, as the start for <see cref="Glide"/>.</summary>
    void BeginGlide();

    /// <summary>Puts the effect that share of the way from where its glide began to a point of the map.</summary>
    void Glide(Vector2d end, float progress);
}

public partial class HeadlessBattleView
{
    public virtual IEffectView? CreateEffectInView(string? resPath, uint skinId, in ViewPlace place) => null;

    public virtual uint PlaySoundAtListener(string? resPath, uint skinId, bool loop, float volume) => 0;

    public virtual void ShakeCamera(float radius, float seconds, Entity? onlyForHost = null, Vector2d? origin = null) { }

    public virtual void BeginMirroredAim(FcCopySkillInput clip, Entity watched) { }

    public virtual void EndMirroredAim(FcCopySkillInput clip) { }
}

public partial class HeadlessEntityView
{
    public virtual void PlayAnimSection(in AnimSection section, bool buildModel) { }

    public virtual void ResumeAnimSection(in AnimSection section, float progress) { }
}
