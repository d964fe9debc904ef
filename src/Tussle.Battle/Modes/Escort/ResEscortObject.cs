namespace Tussle.Battle.Modes;

/// <summary>The settings of <see cref="ComEscortObject"/>. In both lists the last entry goes for all later ones.</summary>
public sealed class ResEscortObject
{
    /// <summary>The range in each node of the route.</summary>
    [Fixed] public List<long> Raidus = [];

    /// <summary>Held by the escorts in range; 0 for none.</summary>
    [ResId(typeof(BuffRes))] public uint EscortBuffId;

    [ResId(typeof(EntityRes))] public uint CheckPointResId;
    [ResId(typeof(EntityRes))] public uint TargetEntResId;

    /// <summary>The speed with one escort, with two, and so on.</summary>
    [Fixed] public List<long>? FrontSpeed;

    /// <summary>How long it waits without escorts before it rolls back.</summary>
    public int BackDelayMs;

    /// <summary>With 0 it never rolls back.</summary>
    [Fixed] public long BackSpeed;
}
