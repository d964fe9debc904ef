namespace Tussle.Battle.Modes;

/// <summary>The settings of <see cref="ComTwoWayEscortObject"/>.</summary>
public sealed class ResTwoWayEscortObject
{
    [Fixed] public long Raidus;

    /// <summary>Marks the middle, in the colour of the payload's owner.</summary>
    [ResId(typeof(EntityRes))] public uint CheckPointResId;

    /// <summary>Stands at the end of each route; 0 for none.</summary>
    [ResId(typeof(EntityRes))] public uint TargetEntResId;
}

/// <summary>The routes of a placed <see cref="ComTwoWayEscortObject"/>. Camp 2's is camp 1's, mirrored about the start.</summary>
public sealed class DynMetaTwoEscortObject : DynMeta
{
    /// <summary>The speed in the middle.</summary>
    [Fixed] public long StartSpeed = 2 * FixedMath.One;

    /// <summary>The speed at the end of a route.</summary>
    [Fixed] public long EndSpeed = FixedMath.Half;

    public Vector2d Pos;
    public List<IntVec2>? Path;
    public bool XSymmetric = true;
    public bool YSymmetric = true;

    /// <summary>From the last cell of camp 1's route to camp 2's target.</summary>
    public IntVec2 TargetOffset = new(2, 0);
}
