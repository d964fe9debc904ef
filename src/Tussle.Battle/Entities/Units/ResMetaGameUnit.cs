namespace Tussle.Battle.Entities;

/// <summary>The settings that every unit kind has.</summary>
public class ResMetaGameUnit
{
    /// <summary>The radius that the battle camera keeps in view around the own unit.</summary>
    [Fixed] public long CameraRadius;

    public int BornTimeMs;
    [ResourcePath] public string? BornRes;
    public float BornResTime = 2f;

    public int DeathTimeMs = 500;
    [Fixed] public long DeathExp;
    [ResourcePath] public string? DeathRes;
    public Vector2d DeathResOffset;
    public float DeathResTime = 1f;
    [ResourcePath] public string? DeathAudio;
    public bool DestroyOnDead = true;
    public FunctionRes[] DieFn = [];

    [Fixed] public long MaxHp = 100 * FixedMath.One;

    /// <summary>The share of <see cref="MaxHp"/> regenerated per second: the base of the <c>HpRecoverSpeed</c> attribute.</summary>
    [Fixed] public long HpRecoverRatio;

    [Fixed] public long MinDetectionRadius = 2 * FixedMath.One;
    public TargetFilterRes[] EnemyFilter = [];
    [Fixed] public long ViewDistance = 10 * FixedMath.One;
    public int AiUpdateItvls = 500;
}
