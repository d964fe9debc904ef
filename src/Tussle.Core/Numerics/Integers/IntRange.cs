namespace Tussle.Core.Numerics;

/// <summary>A range of whole numbers in a configuration record.</summary>
public struct IntRange(int min, int max)
{
    public int Min = min;
    public int Max = max;

    public IntRange(int v)
        : this(v, v)
    {
    }
}
