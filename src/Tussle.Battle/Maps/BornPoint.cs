namespace Tussle.Battle.Maps;

/// <summary>The area in which a camp's players come into the battle.</summary>
public sealed class BornPoint(BornPointInfo info)
{
    public BornPointInfo Info { get; } = info;
}
