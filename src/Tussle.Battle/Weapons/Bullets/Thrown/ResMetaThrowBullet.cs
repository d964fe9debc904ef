namespace Tussle.Battle.Weapons;

/// <summary>The settings of <see cref="ComThrowBullet"/>.</summary>
public sealed class ResMetaThrowBullet : ResMetaBullet
{
    /// <summary>The more, the higher the arc.</summary>
    [Fixed] public long Gravity = FixedMath.One;

    /// <summary>The flight time over no distance.</summary>
    public int MinThrowTimeMs = 200;

    /// <summary>The flight time over the full range or more.</summary>
    public int MaxThrowTimeMs = 1000;

    /// <summary>Marks the landing point during the flight.</summary>
    [ResourcePath] public string? TargetEffect;

    /// <summary>The radius of the marker and the destroy effect. What is hit depends on the collider alone.</summary>
    [Fixed] public long TargetEffectRadius = FixedMath.Half;

    public override BulletType BulletType => BulletType.Pos;

    protected override void Validate()
    {
        base.Validate();
        RequirePositive(MinThrowTimeMs, nameof(MinThrowTimeMs));
        RequirePositive(MaxThrowTimeMs, nameof(MaxThrowTimeMs));
    }
}
