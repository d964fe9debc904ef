using Tussle.Engine.Rendering;

namespace Tussle.Engine.Effects;

/// <summary>A filled sector of a circle, such as the cone of a skill, whose straight sides can fade out.</summary>
public sealed class SectorMesh : FanMesh
{
    private const float ThinnestEdge = 1e-5f;
    private const float WidestEdgeShare = 0.2f;
    private const float AlongAxisSine = 0.01f;

    /// <summary>The number of rings from the centre to the rim.</summary>
    public int RadiusPart { get; set; } = 1;

    /// <summary>The width of the side borders, both in local units and as a margin of the texture.</summary>
    public float EdgeWidth { get; set; }

    private int RingCount => Math.Max(1, RadiusPart);

    protected override void Build()
    {
        // Starting every ray at an apex right of the centre moves both straight sides inwards by the edge.
        var halfSine = Math.Abs(MathF.Sin(Angle / 2 * FloatMath.DegToRad));
        var edge = Math.Clamp(EdgeWidth, 0, WidestEdgeShare * halfSine);
        var hasBorders = edge > ThinnestEdge;
        var apex = hasBorders ? edge / halfSine : 0;

        var mesh = BeginMesh();
        for (var ray = 0; ray <= SegmentCount; ray++)
        {
            AddRay(mesh, ray, apex);
        }

        for (var segment = 0; segment < SegmentCount; segment++)
        {
            AddSegment(mesh, segment);
        }

        if (hasBorders)
        {
            AddBorders(mesh);
        }
    }

    /// <summary>The distance from the apex to the unit circle along a ray.</summary>
    private static float LengthOfRay(float degrees, float apex)
    {
        var (sin, cos) = MathF.SinCos(Math.Abs(degrees) * FloatMath.DegToRad);
        sin = Math.Abs(sin);
        if (apex == 0 || sin < AlongAxisSine)
        {
            return cos > 0 ? 1 - apex : 1 + apex;
        }

        return MathF.Sin(Math.Abs(degrees) * FloatMath.DegToRad - MathF.Asin(apex * sin)) / sin;
    }

    private void AddRay(Mesh mesh, int ray, float apex)
    {
        var degrees = DegreesOfRay(ray);
        var reach = VectorExtensions.FromDegrees(degrees) * LengthOfRay(degrees, apex);
        var around = EdgeWidth + (1 - 2 * EdgeWidth) * ray / SegmentCount;
        for (var ring = 0; ring <= RingCount; ring++)
        {
            var share = (float)ring / RingCount;
            var position = new Vector2(apex, 0) + reach * share;
            mesh.AddVertex(position.ToVector3(), UvAt(around, float.Lerp(apex, 1, share)), Color.Evaluate(share));
        }
    }

    private void AddSegment(Mesh mesh, int segment)
    {
        var stride = RingCount + 1;
        var first = segment * stride;
        mesh.AddTriangle(first, first + stride + 1, first + 1);
        for (var point = first + 1; point < first + RingCount; point++)
        {
            mesh.AddTriangle(point, point + stride + 1, point + 1);
            mesh.AddTriangle(point, point + stride, point + stride + 1);
        }
    }

    private void AddBorders(Mesh mesh)
    {
        var lastRay = SegmentCount * (RingCount + 1);
        AddBorder(mesh, firstOfRay: 0, -Angle / 2, around: 0);
        AddBorder(mesh, lastRay, Angle / 2, around: 1);
    }

    private void AddBorder(Mesh mesh, int firstOfRay, float degrees, float around)
    {
        var centre = mesh.AddVertex(Vector3.Zero, UvAt(around, 0), Scene.Color.Clear);
        var rim = mesh.AddVertex(VectorExtensions.FromDegrees(degrees).ToVector3(), UvAt(around, 1), Scene.Color.Clear);
        mesh.AddTriangle(centre, firstOfRay, rim);
        mesh.AddTriangle(rim, firstOfRay, firstOfRay + RingCount);
    }
}
