/*
 * Lays a 4 by 4 grid of vertices and joins it into nine cells, or eight without the centre.
 * Rebuild works out the grid lines from the sizes, the pivot and the UV corners, and Build fills
 * the mesh. Resize sets WantRebuild, which OnBeforeDraw answers with a build; a property set
 * directly shows only after WantRebuild is set or Rebuild is called.
 */
namespace Tussle.Engine.Effects;

/// <summary>A quad whose border cells keep their size while its centre stretches. Sizes are in local units.</summary>
public sealed class NineSlicedQuad : GeneratedMesh
{
    private const float SmallestUvBorder = 1e-6f;

    public Pivot Pivot { get; set; } = Pivot.Center;

    public Vector2 SizeTotal { get; set; } = Vector2.One;

    public Vector2 SizeCenter { get; set; } = Vector2.One;

    public Vector2 UvMinTotal { get; set; }

    public Vector2 UvMinCenter { get; set; }

    public Vector2 UvMaxCenter { get; set; } = Vector2.One;

    public Vector2 UvMaxTotal { get; set; } = Vector2.One;

    public bool FillCenter { get; set; } = true;

    public bool WantRebuild { get; set; }

    public void Resize(Vector2 totalSize, Vector2 centerSize, bool autoRebuild)
    {
        if (totalSize == SizeTotal && centerSize == SizeCenter)
        {
            return;
        }

        SizeTotal = totalSize;
        SizeCenter = centerSize;
        WantRebuild = true;
        if (autoRebuild)
        {
            Rebuild();
        }
    }

    /// <summary>Changes the outer size and keeps the widths of the borders.</summary>
    public void Resize(Vector2 totalSize, bool autoRebuild)
    {
        if (totalSize != SizeTotal)
        {
            // The old sizes give the border: from a total of 4 and a centre of 3, a new total of 6
            // gets a centre of 5.
            Resize(totalSize, totalSize - (SizeTotal - SizeCenter), autoRebuild);
        }
    }

    public void Rebuild()
    {
        WantRebuild = false;

        var low = UvMinCenter - UvMinTotal;
        var both = low + (UvMaxTotal - UvMaxCenter);
        // The sizes give only the sum of both borders, so the UV margins split it: 0.1 and 0.3 put
        // a quarter on the low side.
        var lowShare = new Vector2(ShareOf(low.X, both.X), ShareOf(low.Y, both.Y));
        // Center is 4, so column and row are 1 and the quad starts half its size below the node.
        var outer = -SizeTotal / 2 * new Vector2((int)Pivot % 3, (int)Pivot / 3);
        var inner = outer + (SizeTotal - SizeCenter) * lowShare;

        Build([outer, inner, inner + SizeCenter, outer + SizeTotal], [UvMinTotal, UvMinCenter, UvMaxCenter, UvMaxTotal]);
    }

    protected override void OnCreate() => Rebuild();

    protected override void OnBeforeDraw()
    {
        if (WantRebuild)
        {
            Rebuild();
        }
    }

    /// <summary>
    /// With no UV margins to compare, the border is halved.
    /// </summary>
    private static float ShareOf(float low, float both) => Math.Abs(both) >= SmallestUvBorder ? low / both : 0.5f;

    private void Build(ReadOnlySpan<Vector2> lines, ReadOnlySpan<Vector2> uvLines)
    {
        var mesh = BeginMesh();
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                var uv = new Vector2(uvLines[column].X, uvLines[row].Y);
                mesh.AddVertex(new Vector3(lines[column].X, lines[row].Y, 0), uv, Color.White);
            }
        }

        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (FillCenter || row != 1 || column != 1)
                {
                    // Vertices lie row by row, so the centre cell has corners 5, 6, 9 and 10.
                    var corner = 4 * row + column;
                    mesh.AddIndices(corner, corner + 4, corner + 1, corner + 1, corner + 4, corner + 5);
                }
            }
        }
    }
}
