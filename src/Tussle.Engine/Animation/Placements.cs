namespace Tussle.Engine.Animation;

/// <summary>Matrices of the screen plane.</summary>
internal static class Placements
{
    /// <summary>Scales, then turns anticlockwise, then moves.</summary>
    public static Matrix3x2 Compose(Vector2 position, float degrees, Vector2 scale)
    {
        var xAxis = VectorExtensions.FromDegrees(degrees);
        return new Matrix3x2(xAxis.X * scale.X, xAxis.Y * scale.X, -xAxis.Y * scale.Y, xAxis.X * scale.Y, position.X, position.Y);
    }
}
