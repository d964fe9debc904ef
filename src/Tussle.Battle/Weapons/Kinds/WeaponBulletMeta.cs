namespace Tussle.Battle.Weapons;

/// <summary>The settings of <see cref="WeaponBullet"/>.</summary>
public sealed class WeaponBulletMeta : WeaponMeta
{
    [ResId(typeof(EntityRes))] public uint BulletResId;

    /// <summary>The height of the muzzle; like <see cref="EmitOffset"/>, it grows with the carrier.</summary>
    [Fixed] public long BulletHeight = 400_000;

    /// <summary>How far ahead of the carrier a directed bullet starts.</summary>
    [Fixed] public long EmitOffset;

    /// <summary>How far a directed shot pushes the carrier back.</summary>
    [Fixed] public long BackOffset;
    public int BackTimeMs;

    public int TrickCnt = 1;

    /// <summary>Preloaded, but not played by the weapon.</summary>
    [ResourcePath] public string? UsingAudio;
    [ResourcePath] public string? EmitAudio;

    /// <summary>Preloaded, but not shown by the weapon. A muzzle flash is the bullet's start effect.</summary>
    [ResourcePath] public string? EmitEffect;

    public UnitSelectionPriorty SelPri;

    /// <summary>Stored, but without effect.</summary>
    public FunctionRes[]? SelfFn;

    /// <summary>How much of the full lead a shot at a moving target gets.</summary>
    [Fixed] public long PredictRatio;

    /// <summary>When the shot leaves, as a share of the step.</summary>
    [Fixed] public long AtkTimeRatio;

    public int BulletCount = 1;

    /// <summary>Whether a directed volley hits each unit only once.</summary>
    public bool Group;

    /// <summary>The fan of a directed volley.</summary>
    [Fixed] public long Angle;

    /// <summary>The distance between its outermost bullets at the muzzle.</summary>
    [Fixed] public long Width;

    /// <summary>The arc that successive directed shots sweep to and fro; from a full turn on they go round.</summary>
    [Fixed] public long BiasAngle;
    [Fixed] public long BiasStepAngle;

    protected override void Validate()
    {
        base.Validate();
        RequirePositive(TrickCnt, nameof(TrickCnt));
    }
}
