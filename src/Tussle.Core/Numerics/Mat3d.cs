/*
 * Does 3 × 3 linear algebra on raw long values in millionths, with vectors handed over as columns.
 * Det and Solve33 both rest on the private Determinant, and Solve33 calls it with one column at a
 * time replaced by the right-hand side. Solve22 copies the upper left block into a Mat2d and lets
 * that solve it.
 */
namespace Tussle.Core.Numerics;

/// <summary>A fixed-point 3 × 3 matrix; <c>v12</c> is row 1, column 2.</summary>
public struct Mat3d(long a11, long a12, long a13, long a21, long a22, long a23, long a31, long a32, long a33)
{
    public long v11 = a11;
    public long v12 = a12;
    public long v13 = a13;
    public long v21 = a21;
    public long v22 = a22;
    public long v23 = a23;
    public long v31 = a31;
    public long v32 = a32;
    public long v33 = a33;

    public Mat3d(Vector3d c1, Vector3d c2, Vector3d c3)
        : this(c1.x, c2.x, c3.x, c1.y, c2.y, c3.y, c1.z, c2.z, c3.z)
    {
    }

    public Vector3d Col1
    {
        readonly get => new(v11, v21, v31);
        set => (v11, v21, v31) = (value.x, value.y, value.z);
    }

    public Vector3d Col2
    {
        readonly get => new(v12, v22, v32);
        set => (v12, v22, v32) = (value.x, value.y, value.z);
    }

    public Vector3d Col3
    {
        readonly get => new(v13, v23, v33);
        set => (v13, v23, v33) = (value.x, value.y, value.z);
    }

    public readonly long Det => Determinant(Col1, Col2, Col3);

    public void Set(Vector3d c1, Vector3d c2, Vector3d c3) => this = new Mat3d(c1, c2, c3);

    public void Set(long a11, long a12, long a13, long a21, long a22, long a23, long a31, long a32, long a33) =>
        this = new Mat3d(a11, a12, a13, a21, a22, a23, a31, a32, a33);

    public void SetZero() => this = default;

    /// <summary>
    /// The three unit axes become the columns, which puts FixedMath.One, not a raw 1, on the
    /// diagonal.
    /// </summary>
    public void SetIdentity() => Set(Vector3d.Right, Vector3d.Up, Vector3d.Front);

    /// <summary>The vector that this matrix maps to <paramref name="b"/>, by Cramer's rule.</summary>
    public readonly Vector3d Solve33(Vector3d b) =>
        new Vector3d(Determinant(b, Col2, Col3), Determinant(Col1, b, Col3), Determinant(Col1, Col2, b)) * FixedMath.One / Det;

    /// <summary>Solves with the upper left 2 × 2 block alone.</summary>
    public readonly Vector2d Solve22(Vector2d b) => new Mat2d(v11, v12, v21, v22).Solve(b);

    /// <summary>
    /// Sums the columns weighted by raw products and divides once, so each coordinate is rounded a
    /// single time. Until then the sum carries the scale twice: 2.0 times 3.0 stands as
    /// 6,000,000,000,000, and it has to fit in a long.
    /// </summary>
    public readonly Vector3d FixMul(Vector3d v) => (Col1 * v.x + Col2 * v.y + Col3 * v.z) / FixedMath.One;

    /// <summary>The transpose times a vector.</summary>
    public readonly Vector3d FixMulT(Vector3d v) => new(Vector3d.Dot(Col1, v), Vector3d.Dot(Col2, v), Vector3d.Dot(Col3, v));

    /// <summary>
    /// The triple product c1 · (c2 × c3). Cross already divides by FixedMath.One, so Dot multiplies
    /// two values of normal scale. The order of the columns matters: swapping two of them flips the
    /// sign.
    /// </summary>
    private static long Determinant(Vector3d c1, Vector3d c2, Vector3d c3) => Vector3d.Dot(c1, Vector3d.Cross(c2, c3));
}
