namespace Tussle.Engine.Scene;

/// <summary>Small conversions between the float vectors.</summary>
public static class VectorExtensions
{
    private const float ShortestNormalizable = 1e-5f;

    public static Vector2 ToVector2(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 ToVector3(this Vector2 vector, float z = 0) => new(vector, z);

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Normalized(this Vector2 vector) =>
        vector.Length() > ShortestNormalizable ? Vector2.Normalize(vector) : Vector2.Zero;

    /// <inheritdoc cref="Normalized(Vector2)"/>
    public static Vector3 Normalized(this Vector3 vector) =>
        vector.Length() > ShortestNormalizable ? Vector3.Normalize(vector) : Vector3.Zero;

    public static Vector2 ClampLength(this Vector2 vector, float maxLength) =>
        vector.Length() > maxLength ? vector.Normalized() * maxLength : vector;

    /// <summary>The unit vector at so many degrees anticlockwise from +x.</summary>
    public static Vector2 FromDegrees(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * FloatMath.DegToRad);
        return new Vector2(cos, sin);
    }

    /// <summary>The direction in degrees anticlockwise from +x, between -180 and 180.</summary>
    public static float ToDegrees(this Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * FloatMath.RadToDeg;
}
