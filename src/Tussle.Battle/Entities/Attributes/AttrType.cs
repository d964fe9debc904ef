namespace Tussle.Battle.Entities;

/// <summary>The attributes of an entity. The numbers are stored in records.</summary>
public enum AttrType
{
    None = 0,

    [AttrConfig(0)]
    MaxHp = 1,

    [AttrConfig(FixedMath.One)]
    HpRecoverRatio = 2,

    [AttrConfig(0)]
    MoveSpeed = 3,

    [AttrConfig(FixedMath.One)]
    AttackSpeedRatio = 4,

    [AttrConfig(FixedMath.One)]
    AttackDistanceRatio = 5,

    [AttrConfig(FixedMath.One)]
    AttackPointRatio = 6,

    [AttrConfig(FixedMath.One)]
    Scale = 7,

    [AttrConfig(0)]
    LifeStealRatio = 8,

    [AttrConfig(FixedMath.One)]
    DamageSufferRatio = 9,

    [AttrConfig(0)]
    DeathExp = 10,

    [AttrConfig(0)]
    ViewDistance = 11,

    [AttrConfig(FixedMath.One)]
    SkillCdTimeRatio = 12,

    [AttrConfig(FixedMath.One)]
    BulletMoveSpeedRatio = 13,

    [AttrConfig(0)]
    HpRecoverSpeed = 14,

    [AttrConfig(FixedMath.One)]
    ChargeRatio = 15,

    [AttrConfig(FixedMath.One)]
    BuffTimeRatio = 16,

    [AttrConfig(FixedMath.One)]
    DeathTimeRatio = 17,

    NormalEnd = 18,
    DynamicBegin = 19,

    [AttrConfig(0, AttrStrategy.Dynamic, MaxHp)]
    Hp = 101,

    [AttrConfig(0, AttrStrategy.Dynamic)]
    Exp = 102,

    DynamicEnd = 103,
    Max = DynamicEnd,
}

/// <summary>How an attribute gets its value.</summary>
public enum AttrStrategy
{
    /// <summary>Computed from a base and modifiers that can be taken back.</summary>
    Normal,

    /// <summary>A plain value that changes for good, like hit points.</summary>
    Dynamic,
}

/// <summary>The part of an attribute that a change addresses.</summary>
public enum AttrParam
{
    Base = 0,
    AddRatio1 = 1,
    Add1 = 2,
    Mul1 = 3,
    Min = 10,
    Max = 11,
}
