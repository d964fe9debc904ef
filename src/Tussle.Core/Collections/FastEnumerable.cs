namespace Tussle.Core.Collections;

/// <summary>A collection that can copy its items into a list without allocating.</summary>
public interface FastEnumerable<T>
{
    /// <summary>Replaces the content of <paramref name="output"/> with this collection's items.</summary>
    void Enumerate(FastList<T> output);
}
