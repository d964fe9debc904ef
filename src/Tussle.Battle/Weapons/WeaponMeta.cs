namespace Tussle.Battle.Weapons;

/// <summary>The settings that all weapon kinds share.</summary>
public class WeaponMeta : CheckedMeta
{
    /// <summary>The aim indicator of each combo step; the last serves all further steps.</summary>
    [ResourcePath] public string[] IndicatorRes = [];

    /// <summary>The set of animations that the carrier uses with this weapon.</summary>
    public int AnimIdx;

    /// <summary>The length of the attack animation, as a share of the step.</summary>
    public float AtkAnimTime = 1;

    public WeaponCtrlMode CtrlMode;
    public WeaponAimMode AimMode;

    /// <summary>The factor on the carrier's speed while aiming; with 0 or less it stands still.</summary>
    [Fixed] public long AimMoveSpeed = FixedMath.One;

    /// <summary>The same while attacking.</summary>
    [Fixed] public long AtkMoveSpeed = FixedMath.One;

    /// <summary>Steps per second.</summary>
    [Fixed] public long AttackSpeed = FixedMath.One;

    /// <summary>The full width of the cone in which the weapon looks for a target around the aim.</summary>
    [Fixed] public long AimAngle = FixedMath.PiOver2;

    /// <summary>Shots per clip; below 1 the weapon has no clip.</summary>
    public int ClipItemCount;

    /// <summary>The time that a reload takes.</summary>
    public int RecoverTimeMs = 2000;

    [ResourcePath] public string? ReloadClipAudio;
    public int ClipIconIdx;

    protected override void Validate()
    {
        if (ClipItemCount > 0)
        {
            RequirePositive(RecoverTimeMs, nameof(RecoverTimeMs));
        }
    }
}
