namespace Tussle.Battle.Sequences;

/// <summary>An operation on two numbers. Dividing by 0 gives 0.</summary>
public enum ComputeOperator
{
    Plus,
    Minus,
    Multiply,
    Divide,
    Max,
    Min,

    // On the raw values of two fixed-point operands. Only FcCompute knows these two; elsewhere they give 0.
    MultiplyInt,
    DivideInt,
}

/// <summary>One step of a fixed-point computation. It may read what the steps before it wrote.</summary>
public sealed class FcComputeItem
{
    public ComputeOperator Opt;
    public FsLengthParam Arg1 = new();
    public FsLengthParam Arg2 = new();
    public FsParamIndex StoreIndex = FsParamIndex.Invalid;

    public long Evaluate(FsParam param)
    {
        var a = Arg1.GetLength(param);
        var b = Arg2.GetLength(param);
        return Opt switch
        {
            ComputeOperator.Plus => a + b,
            ComputeOperator.Minus => a - b,
            ComputeOperator.Multiply => a.FixMul(b),
            ComputeOperator.Divide when b != 0 => a.FixDiv(b),
            ComputeOperator.Max => Math.Max(a, b),
            ComputeOperator.Min => Math.Min(a, b),
            ComputeOperator.MultiplyInt => a * b,
            ComputeOperator.DivideInt when b != 0 => a / b,
            _ => 0,
        };
    }
}
