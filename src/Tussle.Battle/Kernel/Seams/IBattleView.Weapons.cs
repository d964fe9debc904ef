namespace Tussle.Battle.Kernel;

public partial interface IBattleView
{
    /// <summary>Plays a sound once at the entity, when it is the one that the local player controls.</summary>
    void PlayHostSound(Entity entity, string? resPath, float volume);
}

public partial interface IEntityView
{
    /// <summary>Plays one of the attack animations, stretched to last that many seconds.</summary>
    void PlayAttackAnim(int index, float duration);

    /// <summary>
    /// Shows the effect of a swing on the entity's own layer and at the pace of its attack animation, turned towards
    /// <paramref name="dir"/> as <paramref name="mode"/> says. Shows nothing while the entity is not drawn.
    /// </summary>
    void ShowSwingEffect(string? resPath, in ViewPlace place, float showTime, DirMode mode, Vector2d dir);
}

public partial interface IEffectView
{
    /// <summary>Draws the effect with the world, even when the entity that it is on cannot be seen.</summary>
    void UseDefaultLayer();

    /// <summary>Shows a beam effect and lays it along the weapon's attack in every rendered frame.</summary>
    void StartBeam(WeaponEmit weapon);

    /// <summary>Hides the beam and stops following the weapon.</summary>
    void StopBeam();

    /// <summary>Stretches a link effect from its own place to the centre of the entity.</summary>
    void SetLinkTarget(Entity target);
}

public partial class HeadlessBattleView
{
    public virtual void PlayHostSound(Entity entity, string? resPath, float volume)
    {
    }
}

public partial class HeadlessEntityView
{
    public virtual void PlayAttackAnim(int index, float duration)
    {
    }

    public virtual void ShowSwingEffect(string? resPath, in ViewPlace place, float showTime, DirMode mode, Vector2d dir)
    {
    }
}
