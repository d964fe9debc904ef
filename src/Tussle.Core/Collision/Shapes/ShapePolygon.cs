using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

/// <summary>A convex outline kept in its own frame. It meets circles in pair tests only; no query's shape test finds it.</summary>
public sealed class ShapePolygon : CollisionShape
{
    public Vector2d[] BasePoints = [];

    /// <summary>One entry per point, for the edge that starts there. Entries past the last point are left over.</summary>
    public EdgeInfo[] EdgeInfos = [];
    public long BaseRadius;
    public long Scale;
    public Vector2d Rot;

    public override ShapeType ShapeType => ShapeType.Polygon;

    public override long BoundRaidus => BaseRadius.FixMul(Scale);

    public static ShapePolygon Alloc() => ShapeFreeList<ShapePolygon>.Alloc();

    public override void RecycleSelf() => ShapeFreeList<ShapePolygon>.Recycle(this);

    public override void InitShape(ShapeDefine sd)
    {
        Vector2d[]? points = sd.Settings<ShapePolygonDefine>().Points;
        RebuildInfo(points ?? throw new ArgumentException("The polygon has no Points.", nameof(sd)));
    }

    public override void DuplicateShape(CollisionShape cs) => RebuildInfo(((ShapePolygon)cs).BasePoints);

    public override void UpdateTransform(Vector2d pos, long scale, long angle)
    {
        Scale = scale;
        Rot = Vector2d.CreateRotation(angle);
        base.UpdateTransform(pos, scale, angle);
    }

    /// <summary>Takes an outline in counter-clockwise order. The array is shared, not copied.</summary>
    public void RebuildInfo(Vector2d[] points)
    {
        BaseRadius = 0;
        BasePoints = points;
        if (EdgeInfos.Length < points.Length)
        {
            EdgeInfos = new EdgeInfo[points.Length];
        }

        for (int i = 0; i < points.Length; i++)
        {
            BaseRadius = Math.Max(BaseRadius, points[i].Magnitude());
            Vector2d edge = points[(i + 1) % points.Length] - points[i];
            EdgeInfos[i] = MeasureAlong(edge.rotatedRight.Normalized);
        }
    }

    private EdgeInfo MeasureAlong(Vector2d normal)
    {
        long min = long.MaxValue;
        long max = long.MinValue;
        foreach (Vector2d point in BasePoints)
        {
            long projection = point.Dot(normal);
            min = Math.Min(min, projection);
            max = Math.Max(max, projection);
        }

        return new EdgeInfo(normal, min, max);
    }

    /// <summary>An edge's outward unit normal, and the unscaled extent of the whole outline along it.</summary>
    public readonly record struct EdgeInfo(Vector2d Normal, long ProjMin, long ProjMax);
}
