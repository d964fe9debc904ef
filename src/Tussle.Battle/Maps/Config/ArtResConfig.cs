namespace Tussle.Battle.Maps;

/// <summary>A decoration of the scene. The simulation never reads it.</summary>
public sealed class ArtResConfig
{
    [ResourcePath] public string? ResPath;
    public Vector2d Pos;
    public Vector2d Scale = Vector2d.One;

    /// <summary>In degrees.</summary>
    [Fixed] public long Rot;

    public Rgba Color = Rgba.White;

    /// <summary>1 lies on the map; a piece at another distance follows the camera by (Dist - 1) / Dist.</summary>
    [Fixed] public long Dist = FixedMath.One;

    /// <summary>How fast it drifts sideways.</summary>
    [Fixed] public long VelX;

    public bool IsMoving => Dist != FixedMath.One || VelX != 0;
}
