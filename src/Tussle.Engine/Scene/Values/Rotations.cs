namespace Tussle.Engine.Scene;

/// <summary>Rotations from and to degrees. Euler angles turn about z first, then x, then y.</summary>
public static class Rotations
{
    private const float GimbalLockSine = 0.99999f;
    private const float OppositeCosine = -0.999999f;

    /// <summary>A turn in the screen plane, anticlockwise.</summary>
    public static Quaternion AboutZ(float degrees) => AboutAxis(Vector3.UnitZ, degrees);

    public static Quaternion AboutAxis(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * FloatMath.DegToRad);

    /// <summary>The shortest turn from one direction to another. Opposite directions of the screen plane turn within it.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Normalized(), to.Normalized());
        var cosine = Vector3.Dot(from, to);
        if (cosine > OppositeCosine)
        {
            return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1 + cosine));
        }

        var axis = (Vector3.UnitZ - (from * from.Z)).Normalized();
        return AboutAxis(axis == Vector3.Zero ? Vector3.UnitY : axis, 180);
    }

    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * FloatMath.DegToRad, x * FloatMath.DegToRad, z * FloatMath.DegToRad);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>The Euler angles, each from 0 to 360.</summary>
    public static Vector3 ToEulerAngles(this Quaternion rotation)
    {
        var matrix = Matrix4x4.CreateFromQuaternion(rotation);
        var sinPitch = Math.Clamp(-matrix.M32, -1, 1);

        // Pointing straight up or down, the turns about y and z are the same turn.
        var isLocked = MathF.Abs(sinPitch) > GimbalLockSine;
        var yaw = isLocked ? MathF.Atan2(-matrix.M13, matrix.M11) : MathF.Atan2(matrix.M31, matrix.M33);
        var roll = isLocked ? 0 : MathF.Atan2(matrix.M12, matrix.M22);

        return new Vector3(ToFullTurn(MathF.Asin(sinPitch)), ToFullTurn(yaw), ToFullTurn(roll));
    }

    private static float ToFullTurn(float radians) => ((radians * FloatMath.RadToDeg) + 360) % 360;
}
