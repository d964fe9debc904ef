namespace Tussle.Core.Collections;

/// <summary>
/// The listeners of an event that objects join and leave all the time, such as those of a pooled entity that its parts and its
/// view hear. A delegate combined or taken apart allocates each time it has more than one listener, so they are kept in an
/// array that keeps its room. They are told in the order in which they were added, and taking one away takes its last
/// addition, as for a delegate. While they are told, the array they are told from is left as it is, as a delegate's list is:
/// a listener that joins or leaves meanwhile is heard from the next time on.
/// </summary>
public sealed class Listeners<T>
    where T : Delegate
{
    private const int FirstRoom = 4;

    private T[] _items = new T[FirstRoom];
    private int _count;
    private int _telling;

    // How many tellings were under way when the present array was made: those begun since are told from it.
    private int _itemsSince;

    // An array given up while listeners were told from it, and the one that it becomes once no telling is under way, so
    // that a listener that leaves as it is told, as a held thing lets go of what holds it, makes no garbage.
    private T[]? _retired;
    private T[]? _spare;

    public Listeners()
    {
    }

    /// <param name="leaveAsTold">
    /// Whether listeners often leave as they are told, as a held thing lets go of what holds it when it is moved: the spare
    /// array that the first such leaving takes is then made with the listeners.
    /// </param>
    public Listeners(bool leaveAsTold)
    {
        if (leaveAsTold)
        {
            _spare = new T[FirstRoom];
        }
    }

    public int Count => _count;

    private bool IsToldFrom => _telling > _itemsSince;

    public void Add(T? listener)
    {
        if (listener is null)
        {
            return;
        }

        if (IsToldFrom || _count == _items.Length)
        {
            CopyItems(Math.Max(FirstRoom, _count == _items.Length ? _count * 2 : _items.Length));
        }

        _items[_count++] = listener;
    }

    public void Remove(T? listener)
    {
        var index = listener is null || _count == 0 ? -1 : Array.LastIndexOf(_items, listener, _count - 1, _count);
        if (index < 0)
        {
            return;
        }

        if (IsToldFrom)
        {
            CopyItems(_items.Length);
        }

        _count--;
        Array.Copy(_items, index + 1, _items, index, _count - index);
        _items[_count] = null!;
    }

    public void Clear()
    {
        if (IsToldFrom)
        {
            CopyItems(_items.Length);
        }

        Array.Clear(_items, 0, _count);
        _count = 0;
    }

    /// <summary>
    /// The listeners to tell now, in order; call <see cref="EndTelling"/> once they have been told, also when one of them
    /// throws.
    /// </summary>
    public ReadOnlySpan<T> BeginTelling()
    {
        _telling++;
        return new ReadOnlySpan<T>(_items, 0, _count);
    }

    public void EndTelling()
    {
        _telling--;
        _itemsSince = Math.Min(_itemsSince, _telling);
        if (_telling == 0 && _retired is not null)
        {
            Array.Clear(_retired);
            _spare = _retired;
            _retired = null;
        }
    }

    // Gives the listeners an array of their own, which those being told from do not see.
    private void CopyItems(int length)
    {
        var copy = _spare is { } spare && spare.Length >= length ? spare : new T[length];
        if (copy == _spare)
        {
            _spare = null;
        }

        Array.Copy(_items, copy, _count);
        if (IsToldFrom)
        {
            _retired ??= _items;
            _itemsSince = _telling;
        }

        _items = copy;
    }
}
