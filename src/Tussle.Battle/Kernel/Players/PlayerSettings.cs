namespace Tussle.Battle.Kernel;

/// <summary>Whether a player fires by hand or lets the weapon fire at whatever is in range.</summary>
public enum WeaponAtkType
{
    Mannual = 0,
    Auto = 1,
}

/// <summary>Which of several targets is preferred.</summary>
public enum TargetFilterRule
{
    MinDistance = 0,
    MinHp = 1,
    MaxHp = 2,
    MaxLostHp = 3,
    Count = 4,
}
