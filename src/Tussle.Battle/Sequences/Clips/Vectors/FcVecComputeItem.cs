namespace Tussle.Battle.Sequences;

/// <summary>An operation on a vector and a second vector or a number. Dividing by 0 gives the zero vector.</summary>
public enum VecComputeOperator
{
    Plus,
    Minus,
    Multiply,
    Divide,

    /// <summary>Rescales the vector to the number as its length.</summary>
    Normalize,

    /// <summary>By the number in degrees. Only <see cref="FcVecCompute"/> knows it; elsewhere it gives the zero vector.</summary>
    Rotate,
}

/// <summary>One step of a computation on vectors. It may read what the steps before it wrote.</summary>
public sealed class FcVecComputeItem
{
    public VecComputeOperator Opt;
    public FsVecParam Vec1 = new();
    public FsVecParam Vec2 = new();
    public FsLengthParam Long2 = new() { Len = FixedMath.One };
    public FsParamIndex StoreIndex = FsParamIndex.Invalid;

    public Vector2d Evaluate(FsParam param)
    {
        var vec = Vec1.GetVec(param);
        var number = Long2.GetLength(param);
        return Opt switch
        {
            VecComputeOperator.Plus => vec + Vec2.GetVec(param),
            VecComputeOperator.Minus => vec - Vec2.GetVec(param),
            VecComputeOperator.Multiply => vec.FixMul(number),
            VecComputeOperator.Divide when number != 0 => vec.FixDiv(number),
            VecComputeOperator.Normalize when vec.Magnitude() != 0 => vec.GetNormalizeTo(number),
            VecComputeOperator.Rotate => vec.Rotated(number.FixMul(FixedMath.Deg2Rad)),
            _ => Vector2d.Zero,
        };
    }
}
