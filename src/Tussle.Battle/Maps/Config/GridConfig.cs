namespace Tussle.Battle.Maps;

/// <summary>How a picture is turned and mirrored.</summary>
[Flags]
public enum RotateFlipFlag : byte
{
    None = 0,

    /// <summary>The two bits that count quarter turns to the left.</summary>
    Rotate = 3,
    FlipX = 4,
    FlipY = 8,
}

/// <summary>The ground of one cell.</summary>
public struct GridConfig
{
    /// <summary>0 is no ground: a hole.</summary>
    [ResId(typeof(SurfaceDefine))] public uint SId;

    /// <summary>Which of the surface's sprites is drawn.</summary>
    public int SIndex;

    public RotateFlipFlag Flag;
}
