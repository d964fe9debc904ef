namespace Tussle.Battle.Entities;

/// <summary>One attack, passed by reference through the modifiers into <see cref="ComGameUnit.BeAttack"/>.</summary>
public struct AttackInfo
{
    public AttackFlag Flag;
    public AttackType AtkType;

    /// <summary>What hits: a unit, a bullet, a summoned entity, or nothing.</summary>
    public Entity? Attacker;

    /// <summary>The attack's strength before the target's damage ratio.</summary>
    public long AttackPoint;

    /// <summary>When false the hit leaves the target at least one raw unit of hit points.</summary>
    public bool CanKill;

    /// <summary>Set by the target and rewritten by modifiers; in the end, the amount really suffered.</summary>
    public long Damage;
}

/// <summary>How a hit is shown.</summary>
[Flags]
public enum AttackFlag
{
    Crit = 1,
    Miss = 2,
}

/// <summary>What an attack was made with.</summary>
public enum AttackType
{
    Default = 0,
    NormalAtk = 1,
    Skill = 2,
}

/// <summary>A set of attack types; the bit of a type is <c>1 &lt;&lt; type</c>.</summary>
[Flags]
public enum AttackTypeMask
{
    Default = 1,
    NormalAtk = 2,
    Skill = 4,
    All = 7,
}

/// <summary>Tests attacks against an <see cref="AttackTypeMask"/>.</summary>
public static class AttackTypeMaskExtensions
{
    public static bool Includes(this AttackTypeMask mask, AttackType type) => ((int)mask & (1 << (int)type)) != 0;
}
