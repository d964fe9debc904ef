/*
 * Applies one operator to two int operands in 64 bits and cuts the result down to 32.
 */
namespace Tussle.Battle.Sequences;

/// <summary>One step of a computation on whole numbers, which wrap around at 32 bits.</summary>
public sealed class FcIntComputeItem
{
    public ComputeOperator Opt;
    public FsIntParam Arg1 = new();
    public FsIntParam Arg2 = new();
    public FsParamIndex StoreIndex = FsParamIndex.Invalid;

    public int Evaluate(FsParam param)
    {
        // Widened so that int.MinValue / -1 gives 2147483648 instead of throwing; the cast below
        // then wraps it to -2147483648.
        long a = Arg1.GetInt(param);
        long b = Arg2.GetInt(param);
        return (int)(Opt switch
        {
            ComputeOperator.Plus => a + b,
            ComputeOperator.Minus => a - b,
            ComputeOperator.Multiply => a * b,
            ComputeOperator.Divide when b != 0 => a / b,
            ComputeOperator.Max => Math.Max(a, b),
            ComputeOperator.Min => Math.Min(a, b),
            _ => 0,
        });
    }
}
