namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="ComAuras"/>.</summary>
public sealed class ResAuras
{
    /// <summary>The item that is active at first; -1 for none.</summary>
    public int DefaultIdx;

    public AurasItem[] Items = [];
}

/// <summary>One aura: whom it reaches and what it gives them.</summary>
public sealed class AurasItem
{
    [Fixed] public long Radius = 5 * FixedMath.One;

    /// <summary>Drawn with a diameter of 1, and scaled to the aura's.</summary>
    [ResourcePath] public string? AurasEffect;

    public bool VisableForEnemy = true;
    public CampCheckType Camp = CampCheckType.All;
    public PhysicsLayer Mask = PhysicsLayer.Unit;
    public TargetFilterRes[] Filter = [];

    /// <summary>Must outlive <see cref="RefreshTimeMs"/>, and soon run out: nothing takes it off those who leave.</summary>
    [ResId(typeof(BuffRes))] public uint BuffResId;

    public int RefreshTimeMs = 100;
}
