using Tussle.Engine.Rendering;

namespace Tussle.Engine.Effects;

/// <summary>The base of a sprite that is drawn as a mesh of its own size in pixels, centred on the node.</summary>
public abstract class SpriteMesh : GeneratedMesh
{
    public float PixPerUnit { get; set; } = 64;

    public Sprite? Sprite { get; set; }

    /// <summary>In pixels.</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    public Color Color { get; set; } = Color.White;

    /// <summary>Refills one mesh instead of making a new one for each build. Every bar that moves in a battle needs it.</summary>
    public bool Dynamic { get; set; }

    public bool WantRebuild { get; set; }

    /// <summary>The whole <see cref="Size"/> in local units.</summary>
    public Rect Bounds => new(-Size / 2 / PixPerUnit, Size / PixPerUnit);

    public void SetColor(Color color)
    {
        WantRebuild |= color != Color;
        Color = color;
    }

    /// <summary>Without a sprite, the mesh stays as it is.</summary>
    public void Rebuild()
    {
        WantRebuild = false;
        if (Sprite is not null)
        {
            Fill(BeginMesh(reuse: Dynamic), Sprite);
        }
    }

    protected abstract void Fill(Mesh mesh, Sprite sprite);

    protected override void OnCreate() => Rebuild();

    protected override void OnBeforeDraw()
    {
        if (WantRebuild)
        {
            Rebuild();
        }
    }

    /// <summary>Appends the cells between grid lines, column by column from the lower left.</summary>
    protected void AddGrid(Mesh mesh, ReadOnlySpan<Vector2> lines, ReadOnlySpan<Vector2> uvLines)
    {
        var first = mesh.VertexCount;
        var side = lines.Length;
        for (var column = 0; column < side; column++)
        {
            for (var row = 0; row < side; row++)
            {
                var position = new Vector3(lines[column].X, lines[row].Y, 0);
                var uv = new Vector2(uvLines[column].X, uvLines[row].Y);
                mesh.AddVertex(new Vertex(position, uv, Color) { Texture = Sprite?.Texture });
            }
        }

        for (var column = 0; column < side - 1; column++)
        {
            for (var row = 0; row < side - 1; row++)
            {
                var corner = first + side * column + row;
                mesh.AddIndices(corner, corner + 1, corner + side, corner + side, corner + 1, corner + side + 1);
            }
        }
    }

    protected void AddCell(Mesh mesh, Rect area, Rect uv) => AddGrid(mesh, [area.Min, area.Max], [uv.Min, uv.Max]);
}
