namespace Tussle.Battle.Entities;

/// <summary>Temporary stand-ins for a skill or a weapon. The highest priority is on top; among equals, the newest.</summary>
internal sealed class ReplacementList<T>
    where T : class
{
    private readonly List<(T? Item, int Priority)> _entries = [];

    public int Count => _entries.Count;

    public (T? Item, int Priority) this[int index] => _entries[index];

    /// <summary>The stand-in on top, which may be null on purpose, or <paramref name="original"/> when there is none.</summary>
    public T? TopOr(T? original) => _entries.Count > 0 ? _entries[0].Item : original;

    /// <summary>Returns whether the entry went on top.</summary>
    public bool Push(T? item, int priority)
    {
        var index = 0;
        while (index < _entries.Count && _entries[index].Priority > priority)
        {
            index++;
        }

        _entries.Insert(index, (item, priority));
        return index == 0;
    }

    /// <summary>Removes the first matching entry, if there is one.</summary>
    public void Remove(T? item, int priority) => _entries.Remove((item, priority));

    public void Clear() => _entries.Clear();
}
