/*
 * Does 2 × 2 linear algebra on raw long values in millionths, for rotating vectors and solving
 * small systems. The four fields are named by row, but vectors handed to the constructor or to Set
 * are columns. Det, the angle and the inverse are worked out from the fields on each call, so
 * direct writes to a field need no follow-up step. FixMul takes dot products with the rows and
 * FixMulT with the columns, which for a pure rotation turns the vector back.
 */
namespace Tussle.Core.Numerics;

/// <summary>A fixed-point 2 × 2 matrix; <c>v12</c> is row 1, column 2.</summary>
public struct Mat2d(long a11, long a12, long a21, long a22)
{
    public static readonly Mat2d Identity = new(Vector2d.Right, Vector2d.Up);

    public long v11 = a11;
    public long v12 = a12;
    public long v21 = a21;
    public long v22 = a22;

    public Mat2d(Vector2d c1, Vector2d c2)
        : this(c1.x, c2.x, c1.y, c2.y)
    {
    }

    /// <summary>The rotation by an angle in radians.</summary>
    public Mat2d(long angle)
        : this(0, 0, 0, 0)
    {
        Set(angle);
    }

    public Vector2d Col1
    {
        readonly get => new(v11, v21);
        set => (v11, v21) = (value.x, value.y);
    }

    public Vector2d Col2
    {
        readonly get => new(v12, v22);
        set => (v12, v22) = (value.x, value.y);
    }

    public Vector2d Row1
    {
        readonly get => new(v11, v12);
        set => (v11, v12) = (value.x, value.y);
    }

    public Vector2d Row2
    {
        readonly get => new(v21, v22);
        set => (v21, v22) = (value.x, value.y);
    }

    public readonly long Det => v11.FixMul(v22) - v21.FixMul(v12);

    public static Mat2d operator +(Mat2d a, Mat2d b) => new(a.Col1 + b.Col1, a.Col2 + b.Col2);

    public void Set(Vector2d c1, Vector2d c2) => this = new Mat2d(c1, c2);

    public void Set(long a11, long a12, long a21, long a22) => this = new Mat2d(a11, a12, a21, a22);

    public void Set(long angle)
    {
        Vector2d rotation = Vector2d.CreateRotation(angle);
        // The second column is the first turned a quarter to the left, so (c, s) gives the rows
        // (c, -s) and (s, c).
        Set(rotation, rotation.rotatedLeft);
    }

    public void SetIdentity() => this = Identity;

    /// <summary>
    /// Reads the first column alone, so the result describes the whole matrix only when it is a
    /// rotation.
    /// </summary>
    public readonly long GetAngle() => Col1.ToAngle();

    public readonly Mat2d GetInverse()
    {
        // The reciprocal is taken once and shared: for the diagonal 2, 4 it is 0.125, giving 0.5
        // and 0.25.
        long scale = Det.FixInv();
        return new Mat2d(scale.FixMul(v22), -scale.FixMul(v12), -scale.FixMul(v21), scale.FixMul(v11));
    }

    /// <summary>The vector that this matrix maps to <paramref name="b"/>.</summary>
    public readonly Vector2d Solve(Vector2d b) =>
        new Vector2d(v22.FixMul(b.x) - v12.FixMul(b.y), v11.FixMul(b.y) - v21.FixMul(b.x)).FixMul(Det.FixInv());

    public readonly Vector2d FixMul(Vector2d v) => new(Row1.Dot(v), Row2.Dot(v));

    /// <summary>The transpose times a vector.</summary>
    public readonly Vector2d FixMulT(Vector2d v) => new(Col1.Dot(v), Col2.Dot(v));
}
