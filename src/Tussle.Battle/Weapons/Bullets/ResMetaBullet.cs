namespace Tussle.Battle.Weapons;

/// <summary>The settings that all bullet kinds share. Functions run with the bullet as their executor.</summary>
public class ResMetaBullet : CheckedMeta
{
    public CampTypeMask TargetCamp = CampTypeMask.EnemyCamp;
    public TargetTypeMask TargetType = TargetTypeMask.AllUnit;
    public BulletFlag Flags;

    /// <summary>Below 0 it heals.</summary>
    [Fixed] public long AttackPoint = FixedMath.One;

    [Fixed] public long MaxDistance = FixedMath.One;

    /// <summary>The share of the range within which targets are looked for.</summary>
    [Fixed] public long ActivateDistanceRatio = 850_000;

    /// <summary>The factor on a hit at the muzzle. It approaches 1 evenly up to <see cref="MaxDistance"/>.</summary>
    [Fixed] public long StartAtkPointRatio = FixedMath.One;

    /// <summary>Stored, but without effect.</summary>
    [Fixed] public long SizeChangePerSec;

    public FunctionRes[]? HitFunctions;

    /// <summary>Run on an entity that blocks the bullet.</summary>
    public FunctionRes[]? HitBlockFns;

    [ResourcePath] public string? HitAudio;
    [ResourcePath] public string? HitEffect;
    public float HeTime = 2;

    /// <summary>Shown where the bullet is blocked; without it, <see cref="HitEffect"/> is.</summary>
    [ResourcePath] public string? HitTerrainEffect;
    public float HteTime = 2;
    public HitEffectDir HeDir;

    /// <summary>Run when the bullet explodes, on the entity that ended it if there is one.</summary>
    public FunctionRes[]? DestroyFunctions;

    [ResourcePath] public string? DestroyAudio;
    [ResourcePath] public string? DestroyEffect;
    public float DeTime = 2;
    public DestroyEffectDir DeDir;

    [ResourcePath] public string? StartEffect;
    public float SeTime;
    [Fixed] public long StartEffectOffset;

    public virtual BulletType BulletType => BulletType.None;

    public bool CheckFlag(BulletFlag flag) => (Flags & flag) != 0;

    protected override void Validate()
    {
        if (StartAtkPointRatio != FixedMath.One)
        {
            RequirePositive(MaxDistance, nameof(MaxDistance));
        }
    }
}

/// <summary>What a bullet survives and what it breaks.</summary>
[Flags]
public enum BulletFlag
{
    None = 0,

    /// <summary>Flies on after hitting a unit.</summary>
    DontDestroyOnHit = 1,

    /// <summary>Passes walls and blocking bullets.</summary>
    HitThroughBlock = 2,

    /// <summary>Destroys the bullets that it touches.</summary>
    BlockBullet = 4,

    /// <summary>A homing bullet passes every unit but its target.</summary>
    OnlyHitTarget = 8,

    // Records store one bit for these two, so a bullet has both or neither.
    MoveWithOwner = 16,
    DestroyTerrain = MoveWithOwner,
}

/// <summary>Which way a hit effect faces.</summary>
public enum HitEffectDir
{
    /// <summary>From what was hit towards the bullet.</summary>
    ReflectionDir,
    Bullet,
}

/// <summary>Which way a destroy effect faces.</summary>
public enum DestroyEffectDir
{
    None,
    Bullet,
}
