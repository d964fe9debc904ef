namespace Tussle.Battle.Weapons;

/// <summary>The settings of <see cref="WeaponEmit"/>.</summary>
public sealed class WeaponEmitMeta : WeaponMeta
{
    public CampTypeMask TargetCamp = CampTypeMask.EnemyCamp;
    public TargetTypeMask TargetType = TargetTypeMask.AllUnit;

    /// <summary>Stored, but without effect.</summary>
    public TargetFilterRule FilterRule;
    public UnitSelectionPriorty SelPri;

    /// <summary>Looped during an attack.</summary>
    [ResourcePath] public string? AtkAudio;

    [Fixed] public long EmitHeight = 300_000;

    /// <summary>How far ahead of the carrier the drawn beam starts.</summary>
    [Fixed] public long EmitOffset;

    [Fixed] public long AtkDistance = FixedMath.One;

    /// <summary>Per step; below 0 it heals.</summary>
    [Fixed] public long AtkPoint = FixedMath.One;

    public int RayCount = 1;

    /// <summary>The fan that the rays spread over.</summary>
    [Fixed] public long Angle;

    /// <summary>Run on every unit hit.</summary>
    public FunctionRes[]? Funcs;

    [ResourcePath] public string? WeaponEffect;
}
