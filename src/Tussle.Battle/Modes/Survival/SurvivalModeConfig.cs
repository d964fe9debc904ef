namespace Tussle.Battle.Modes;

/// <summary>The settings of <see cref="GameMode.Survival"/>. Each map adds a <see cref="SurvivalModeMapConfig"/>.</summary>
public sealed class SurvivalModeConfig : GameModeConfig
{
    /// <summary>What a player who is out steers.</summary>
    [ResId(typeof(EntityRes))] public uint GhostResId;

    /// <summary>What each ghost turns into when the battle ends.</summary>
    [ResId(typeof(EntityRes))] public uint DeathGhostResId = 69;

    /// <summary>A skill that every role gets.</summary>
    [ResId(typeof(SkillRes))] public uint RecoverSkillId;

    /// <summary>The least distance between two players at the start.</summary>
    [Fixed] public long MinBornDistance = 15 * FixedMath.One;

    // How the danger zone is drawn.
    [ResourcePath] public string? DamageRes;
    public string? DamageMat;
    [ResourcePath] public string? DamageEdgeRes;
    public System.Numerics.Vector2 DamageResSize = System.Numerics.Vector2.One;

    /// <summary>How long before it begins a shrink is announced.</summary>
    public int ReduceShowDelayMs = 20000;

    /// <summary>Held by every unit outside the safe area.</summary>
    [ResId(typeof(BuffRes))] public uint DamageBuffId;

    /// <summary>Whether the damage is a share of full health, rather than hit points.</summary>
    public bool RatioDamage;

    [Fixed] public long StartDamagePerSec = 10 * FixedMath.One;
    [Fixed] public long EndDamagePerSec = 40 * FixedMath.One;

    /// <summary>The battle time over which the damage rises from the one to the other.</summary>
    public int DamageIncTimeMs = 420000;

    /// <summary>Left where a player dies.</summary>
    [ResId(typeof(EntityRes))] public uint DeathDropEntResId;

    [ResId(typeof(EntityRes))] public uint SkillItemResId = 59;

    /// <summary>The chance that all skill items of a battle are of the top level.</summary>
    [Fixed] public long Lv3SkillItemProb = FixedMath.One;
}
