namespace Tussle.Battle.Maps;

/// <summary>One terrain piece, placed by its lower left cell.</summary>
public sealed class TerrainConfig
{
    public int X;
    public int Y;
    [ResId(typeof(TerrainDefine))] public uint Id;
    public RotateFlipFlag Flag;

    public Vector2d GetCenter(TerrainDefine define) =>
        new IntVec2(X, Y).ToVector2D() + (new IntVec2(define.GridX, define.GridY).ToVector2D() / 2);
}
