namespace Tussle.Core.Collections;

/// <summary>The one empty array of an element type.</summary>
public static class EmptyArray<T>
{
    public static readonly T[] Get = [];
}

/// <summary>The one empty two-dimensional array of an element type.</summary>
public static class EmptyArray2D<T>
{
    public static readonly T[,] Get = new T[0, 0];
}
