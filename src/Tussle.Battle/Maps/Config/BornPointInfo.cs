namespace Tussle.Battle.Maps;

/// <summary>Where a camp's players come into the battle.</summary>
public sealed class BornPointInfo
{
    public const uint FirstGroupId = 1;

    public uint GroupId = FirstGroupId;

    /// <summary>The camp.</summary>
    public uint Id;

    /// <summary>How long it holds its camp in, counted from when its group becomes current.</summary>
    public int UnlockSec = 10;

    public Vector2d Pos;
    public Vector2d Size = Vector2d.One;

    public AABB2d Area => AABB2d.FromCenterSize(Pos, Size);
}
