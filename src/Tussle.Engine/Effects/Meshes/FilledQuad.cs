using Tussle.Engine.Rendering;

namespace Tussle.Engine.Effects;

/// <summary>How a <see cref="FilledQuad"/> is cut. The three radial kinds are alike.</summary>
public enum FillDirection
{
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}

/// <summary>A unit quad that is shown only in part: as a bar filled from one side, or as a clock's sweep.</summary>
public sealed class FilledQuad : GeneratedMesh
{
    private const float SmallestAmount = 0.001f;

    // A sweep has its centre, its two ends and up to four corners between them, in a fan of triangles. Its mesh has room for
    // the largest from the first build on, so that a gauge that sweeps on in mid-battle allocates nothing.
    private const int MostVertices = 7;
    private const int MostIndices = 3 * (MostVertices - 2);

    // Corner k lies at 45 + 90k degrees.
    private static readonly Vector2[] DefaultVectexPos = [new(0.5f, 0.5f), new(-0.5f, 0.5f), new(-0.5f, -0.5f), new(0.5f, -0.5f)];
    private static readonly int[] Triangles6 = [0, 2, 1, 3, 2, 0];

    private float _curAmount;
    private float _curAngle;

    public FillDirection FillDirection { get; set; } = FillDirection.Radial360;

    public float FillAmount { get; set; } = 1;

    /// <summary>Where a sweep begins, in degrees anticlockwise from +x.</summary>
    public float StartAngle { get; set; }

    /// <summary>Fills from the opposite side.</summary>
    public bool Invert { get; set; }

    public bool WantRebuild { get; set; }

    public void Rebuild()
    {
        WantRebuild = false;
        _curAngle = StartAngle;
        _curAmount = FillAmount;

        var mesh = BeginMesh();
        mesh.Reserve(MostVertices, MostIndices);
        if (FillAmount is <= SmallestAmount or float.NaN)
        {
            return;
        }

        if (FillAmount >= 1)
        {
            FillBox(mesh, new Rect(0, 0, 1, 1));
        }
        else if (FillDirection == FillDirection.Horizontal)
        {
            FillHorizontal(mesh);
        }
        else if (FillDirection == FillDirection.Vertical)
        {
            FillVertical(mesh);
        }
        else
        {
            FillRadial360(mesh);
        }
    }

    protected override void OnCreate() => Rebuild();

    protected override void OnBeforeDraw()
    {
        if (WantRebuild || StartAngle != _curAngle || FillAmount != _curAmount)
        {
            Rebuild();
        }
    }

    private static void FillBox(Mesh mesh, Rect shown)
    {
        ReadOnlySpan<Vector2> uvs = [shown.Max, new(shown.XMin, shown.YMax), shown.Min, new(shown.XMax, shown.YMin)];
        foreach (var uv in uvs)
        {
            AddPoint(mesh, uv - new Vector2(0.5f));
        }

        mesh.AddIndices(Triangles6);
    }

    private static void AddPoint(Mesh mesh, Vector2 point) => mesh.AddVertex(point.ToVector3(), point + new Vector2(0.5f), Color.White);

    /// <summary>Where a ray from the centre leaves the square.</summary>
    private static Vector2 GetVectexPos(float degrees)
    {
        var direction = VectorExtensions.FromDegrees(degrees);
        return direction * 0.5f / Math.Max(Math.Abs(direction.X), Math.Abs(direction.Y));
    }

    private void FillHorizontal(Mesh mesh) => FillBox(mesh, new Rect(Invert ? 1 - FillAmount : 0, 0, FillAmount, 1));

    private void FillVertical(Mesh mesh) => FillBox(mesh, new Rect(0, Invert ? 1 - FillAmount : 0, 1, FillAmount));

    private void FillRadial360(Mesh mesh)
    {
        var start = FloatMath.Repeat(StartAngle, 360);
        var from = Invert ? start + (1 - FillAmount) * 360 : start;
        var to = Invert ? start + 360 : start + FillAmount * 360;

        AddPoint(mesh, Vector2.Zero);
        AddPoint(mesh, GetVectexPos(from));
        for (var corner = (int)((from + 45) / 90); corner < (int)((to + 45) / 90); corner++)
        {
            AddPoint(mesh, DefaultVectexPos[corner % 4]);
        }

        AddPoint(mesh, GetVectexPos(to));
        for (var i = 1; i < mesh.VertexCount - 1; i++)
        {
            mesh.AddTriangle(0, i + 1, i);
        }
    }
}
