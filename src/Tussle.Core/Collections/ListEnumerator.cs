using System.Collections;

namespace Tussle.Core.Collections;

/// <summary>Walks a list by index without allocating. The list may change meanwhile: its count is read at every step.</summary>
public struct ListEnumerator<T>(IList<T> list) : IEnumerator<T>
{
    private int _next;

    public T Current { get; private set; } = default!;

    readonly object? IEnumerator.Current => Current;

    public bool MoveNext()
    {
        if (_next >= list.Count)
        {
            return false;
        }

        Current = list[_next++];
        return true;
    }

    public void Reset() => _next = 0;

    public readonly void Dispose()
    {
    }
}
