using System.Numerics;

namespace Tussle.Core.Records;

/// <summary>Converts between coordinate systems.</summary>
public static class DataConvertor
{
    /// <summary>The point at height <paramref name="y"/> above a point of the ground plane.</summary>
    public static Vector3 xz2xyz(Vector2 xz, float y) => new(xz.X, y, xz.Y);
}
