namespace Tussle.Core.Numerics;

/// <summary>A rotation followed by a translation.</summary>
public struct XForm2d(Vector2d position, Mat2d rotation)
{
    public static readonly XForm2d Identity = new(Vector2d.Zero, Mat2d.Identity);

    public Vector2d Position = position;
    public Mat2d R = rotation;

    public void SetIdentity() => this = Identity;

    public void Set(Vector2d p, long angle) => this = new XForm2d(p, new Mat2d(angle));

    public readonly long GetAngle() => R.GetAngle();

    /// <summary>From the local frame to the world.</summary>
    public readonly Vector2d FixMul(Vector2d v) => R.FixMul(v) + Position;

    /// <summary>From the world to the local frame.</summary>
    public readonly Vector2d FixMulT(Vector2d v) => R.FixMulT(v - Position);
}
