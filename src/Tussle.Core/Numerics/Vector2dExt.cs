namespace Tussle.Core.Numerics;

/// <summary>Vector products written with the scalar first.</summary>
public static class Vector2dExt
{
    public static Vector2d FixMul(this long mag, Vector2d v1) => v1.FixMul(mag);

    public static Vector2d Cross(this long s, Vector2d a) => Vector2d.Cross(s, a);
}
