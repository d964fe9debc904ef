namespace Tussle.Core.Numerics;

/// <summary>A range of fixed-point values in a configuration record.</summary>
public struct FixedRange(long min, long max)
{
    [Fixed] public long Min = min;
    [Fixed] public long Max = max;

    public FixedRange(long v)
        : this(v, v)
    {
    }
}
