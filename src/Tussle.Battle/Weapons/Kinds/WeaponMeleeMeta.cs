namespace Tussle.Battle.Weapons;

/// <summary>The settings of <see cref="WeaponMelee"/>.</summary>
public sealed class WeaponMeleeMeta : WeaponMeta
{
    public CampTypeMask TargetCamp = CampTypeMask.EnemyCamp;
    public TargetTypeMask TargetType = TargetTypeMask.AllUnit;

    /// <summary>Limits whom the weapon aims at, not whom a blow hits.</summary>
    public TargetFilterRes[]? Filter;

    /// <summary>The full width of the cone that a blow hits.</summary>
    [Fixed] public long AtkAngle = FixedMath.Pi;

    /// <summary>The reach, which grows with the carrier.</summary>
    [Fixed] public long AtkDistance = FixedMath.One;

    /// <summary>The steps of the combo. There is at least one.</summary>
    public WeaponMeleeTrickInfo[] Tricks = [];

    protected override void Validate()
    {
        base.Validate();
        RequireAny(Tricks, nameof(Tricks));
    }
}

/// <summary>One blow of a combo. The fields that begin with "Ae" describe <see cref="AtkEffect"/>, the swing.</summary>
public sealed class WeaponMeleeTrickInfo
{
    public int AnimIndex;
    [ResourcePath] public string? AtkAudio;
    [ResourcePath] public string? AtkEffect;
    [Fixed] public long AeHeight;
    public DirMode AeDir = DirMode.FlipX;
    public float AeTime = 1;

    /// <summary>Whether the swing moves with the carrier.</summary>
    public bool AeAttach = true;

    [ResourcePath] public string? HitAudio;
    [ResourcePath] public string? HitEffect;
    public float HeTime = 1;

    /// <summary>When the blow lands, as a share of the step.</summary>
    [Fixed] public long AtkTimeRatio;

    /// <summary>With 0 or less it heals.</summary>
    [Fixed] public long AtkPoint = FixedMath.One;

    /// <summary>Run on every unit struck.</summary>
    public FunctionRes[]? Funcs;

    /// <summary>Run on the carrier when a target was within reach, even outside the cone.</summary>
    public FunctionRes[]? SelfFn;
}
