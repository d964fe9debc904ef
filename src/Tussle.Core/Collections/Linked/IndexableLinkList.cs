/*
 * Links the slots of an array into a ring by index, so that an element keeps its number while
 * others come and go, and the order is that of addition, whatever the slot numbers. Since the end
 * slot holds no data, First on an empty list and GetNext on the last element give null, which is
 * how the walks stop. Foreach and FindFirst hold a lock on _lockDepth, under which removals are
 * refused.
 */
using System.Collections;

namespace Tussle.Core.Collections;

/// <summary>
/// An ordered list whose elements keep their slot number. All slots form one ring: the elements run from the start slot up
/// to the end slot, which is always free, and the rest of the ring is free too.
/// </summary>
public class IndexableLinkList<T> : IEnumerable<T>
    where T : class, IIndexable
{
    public const int DefaultCapicity = 8;

    private LinkedData[] _dataAry;
    private int _startIndex;
    private int _endIndex;
    private int _lockDepth;

    public IndexableLinkList(int capicity = DefaultCapicity)
    {
        _dataAry = new LinkedData[Math.Max(capicity, DefaultCapicity)];
        ChainSlots(0, _dataAry.Length - 1, 0);
    }

    public int Capicity => _dataAry.Length;

    public T? First => _dataAry[_startIndex].Data;

    public bool Empty => _startIndex == _endIndex;

    public bool CanRemove => _lockDepth == 0;

    public T? this[int index] => index >= 0 && index < Capicity ? _dataAry[index].Data : null;

    public void EnsureCapicity(int cap)
    {
        int firstNew = Capicity;
        if (firstNew < cap)
        {
            Array.Resize(ref _dataAry, cap);
            // The new slots go in right behind the end slot: growing from 8 to 16 with the end at
            // 7 and the start at 0 chains 7, then 8 to 15, then 0.
            ChainSlots(firstNew, _endIndex, _dataAry[_endIndex].NextIndex);
        }
    }

    /// <summary>Appends an element, in the given slot or, for -1, in the next free one.</summary>
    public bool Add(T? data, int index = -1) => data is not null && (index == -1 ? AddEnd(data) : AddAtIndex(data, index));

    public bool AddEnd(T data)
    {
        // Filling the one free slot left would make the end meet the start and the list look
        // empty. So 8 slots hold 7 elements, and the eighth addition grows them to 16.
        if (_dataAry[_endIndex].NextIndex == _startIndex)
        {
            EnsureCapicity(2 * Capicity);
        }

        Store(data, _endIndex);
        _endIndex = _dataAry[_endIndex].NextIndex;
        return true;
    }

    public bool AddAtIndex(T data, int index)
    {
        if (index < 0 || this[index] is not null)
        {
            return false;
        }

        if (index == _endIndex)
        {
            return AddEnd(data);
        }

        if (index >= Capicity)
        {
            EnsureCapicity(Math.Max(index + 1, 2 * Capicity));
        }

        // The start still equals the end slot here and must move to the chosen slot, or a walk
        // would begin at an empty one.
        if (Empty)
        {
            _startIndex = index;
        }

        Store(data, index);
        MoveBeforeEnd(index);
        return true;
    }

    public bool Remove(T? t) => t is not null && RemoveAt(t.Index);

    public bool RemoveAt(int index)
    {
        if (!CanRemove || this[index] is not { } data)
        {
            return false;
        }

        data.Index = -1;
        _dataAry[index].Data = null;
        if (index == _startIndex)
        {
            // The ring needs no change: the old start now lies just before the new one, as the
            // last of the free slots.
            _startIndex = _dataAry[index].NextIndex;
        }
        else
        {
            // The freed slot becomes the end, which AddEnd fills next: with elements in 0, 1, 2
            // and the end at 3, removing 1 leaves 0, 2, then the end at 1, followed by 3.
            MoveBeforeEnd(index);
            _endIndex = index;
        }

        return true;
    }

    public bool Clear(bool resetLink = false)
    {
        if (!RemoveWhere(static _ => true))
        {
            return false;
        }

        _startIndex = 0;
        _endIndex = 0;
        // Without this the free slots stay in the order that removals left, so later elements may
        // not get 0, 1, 2 in turn.
        if (resetLink)
        {
            ChainSlots(0, Capicity - 1, 0);
        }

        return true;
    }

    public bool RemoveWhere(Predicate<T> pred)
    {
        if (!CanRemove)
        {
            return false;
        }

        T? data = First;
        while (data is not null)
        {
            // Read before the removal, which sets Index to -1 and so makes GetNext return null.
            T? next = GetNext(data);
            if (pred(data))
            {
                Remove(data);
            }

            data = next;
        }

        return true;
    }

    /// <summary>The element before <paramref name="node"/>.</summary>
    public T? GetLast(T node) => node.Index < 0 ? null : this[_dataAry[node.Index].PrevIndex];

    public T? GetNext(T node) => node.Index < 0 ? null : this[_dataAry[node.Index].NextIndex];

    public void Foreach(Action<T> action)
    {
        using WalkLock walk = new(ref _lockDepth);
        for (T? data = First; data is not null; data = GetNext(data))
        {
            action(data);
        }
    }

    public T? FindFirst(Predicate<T> pred)
    {
        using WalkLock walk = new(ref _lockDepth);
        T? data = First;
        while (data is not null && !pred(data))
        {
            data = GetNext(data);
        }

        return data;
    }

    /// <summary>
    /// Takes no lock, unlike Foreach: removing the current element is let through and ends the
    /// loop, as an Index of -1 has no next.
    /// </summary>
    public IEnumerator<T> GetEnumerator()
    {
        for (T? data = First; data is not null; data = GetNext(data))
        {
            yield return data;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Store(T data, int index)
    {
        data.Index = index;
        _dataAry[index].Data = data;
    }

    /// <summary>Chains the slots from <paramref name="first"/> to the end of the array and puts them between two slots.</summary>
    private void ChainSlots(int first, int prev, int next)
    {
        for (int slot = first; slot < Capicity; slot++)
        {
            Join(prev, slot);
            prev = slot;
        }

        Join(prev, next);
    }

    private void MoveBeforeEnd(int index)
    {
        Join(_dataAry[index].PrevIndex, _dataAry[index].NextIndex);
        Join(_dataAry[_endIndex].PrevIndex, index);
        Join(index, _endIndex);
    }

    private void Join(int prev, int next)
    {
        _dataAry[prev].NextIndex = next;
        _dataAry[next].PrevIndex = prev;
    }

    private struct LinkedData
    {
        public T? Data;
        public int PrevIndex;
        public int NextIndex;
    }
}
