using Tussle.Engine.Rendering;

namespace Tussle.Engine.Effects;

/// <summary>The marks of a bar: a copy of the sprite at the end of each whole segment within the shown ratio.</summary>
public sealed class TiledSprite : SpriteMesh
{
    private int _tileCnt;

    /// <summary>The width of one mark in pixels.</summary>
    public float TileWidth { get; set; } = 10;

    /// <summary>The number of segments of the whole bar, which need not be whole.</summary>
    public float TileCount { get; set; } = 5;

    public float Ratio { get; set; } = 1;

    private int MarkCount => (int)(TileCount * Ratio);

    public void SetRatio(float r)
    {
        if (r != Ratio)
        {
            Ratio = r;
            WantRebuild |= MarkCount != _tileCnt;
        }
    }

    public void SetTileCnt(float t)
    {
        WantRebuild |= t != TileCount;
        TileCount = t;
    }

    protected override void Fill(Mesh mesh, Sprite sprite)
    {
        _tileCnt = MarkCount;
        var bounds = Bounds;
        var width = TileWidth / PixPerUnit;
        for (var mark = 1; mark <= _tileCnt; mark++)
        {
            var centre = bounds.XMin + bounds.Width / TileCount * mark;
            AddCell(mesh, bounds with { X = centre - width / 2, Width = width }, sprite.UvRect);
        }
    }
}
