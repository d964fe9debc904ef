namespace Tussle.Battle.Weapons;

/// <summary>The settings of <see cref="WeaponLink"/>.</summary>
public sealed class WeaponLinkMeta : WeaponMeta
{
    public CampTypeMask TargetCamp = CampTypeMask.EnemyCamp;
    public TargetTypeMask TargetType = TargetTypeMask.AllUnit;
    public UnitSelectionPriorty SelPri;

    /// <summary>Looped while linked.</summary>
    [ResourcePath] public string? AtkAudio;

    /// <summary>The height at which the drawn link starts.</summary>
    [Fixed] public long EmitHeight = 300_000;

    /// <summary>Hits per second. A record's key of this name fills this field, not the hidden one.</summary>
    [Fixed] public new long AttackSpeed = FixedMath.One;

    [Fixed] public long AtkDistance = FixedMath.One;

    /// <summary>Per hit; below 0 it heals.</summary>
    [Fixed] public long AtkPoint = FixedMath.One;

    /// <summary>Run on the linked entity at every hit.</summary>
    public FunctionRes[]? Funcs;

    [ResourcePath] public string? LinkEffect;
}
