namespace Tussle.Core.Collections;

/// <summary>A growable queue, oldest item first, that also inserts and removes in the middle by moving the shorter side.</summary>
public class RingBuffer<T>
{
    private const int FirstCapacity = 64;

    private T[] _buffer = new T[FirstCapacity];
    private int _startOffset;
    private int _count;

    public int Count => _count;

    /// <summary>The item at a position, which is not checked against <see cref="Count"/>.</summary>
    public T this[int index]
    {
        get => _buffer[SlotOf(index)];
        set => _buffer[SlotOf(index)] = value;
    }

    public void Clear()
    {
        _startOffset = 0;
        _count = 0;
    }

    public void Push(T val) => Insert(_count, val);

    public T? Peek() => _count > 0 ? this[0] : default;

    /// <summary>Drops the oldest item; false when there is none.</summary>
    public bool Pop()
    {
        bool hadItems = _count > 0;
        RemoveAt(0);
        return hadItems;
    }

    public void Insert(int idx, T val)
    {
        GrowWhenFull();
        idx = Math.Clamp(idx, 0, _count);
        if (idx < _count - idx)
        {
            _startOffset = SlotOf(_buffer.Length - 1);
            MoveTowardFront(0, idx);
        }
        else
        {
            MoveTowardBack(idx, _count);
        }

        this[idx] = val;
        _count++;
    }

    public void RemoveAt(int idx)
    {
        if (idx < 0 || idx >= _count)
        {
            return;
        }

        _count--;
        if (idx < _count - idx)
        {
            MoveTowardBack(0, idx);
            _startOffset = SlotOf(1);
        }
        else
        {
            MoveTowardFront(idx, _count);
        }
    }

    private int SlotOf(int index) => (_startOffset + index) % _buffer.Length;

    /// <summary>Overwrites the item at <paramref name="first"/> and leaves <paramref name="last"/> free.</summary>
    private void MoveTowardFront(int first, int last)
    {
        for (int i = first; i < last; i++)
        {
            this[i] = this[i + 1];
        }
    }

    /// <summary>Overwrites the item at <paramref name="last"/> and leaves <paramref name="first"/> free.</summary>
    private void MoveTowardBack(int first, int last)
    {
        for (int i = last; i > first; i--)
        {
            this[i] = this[i - 1];
        }
    }

    private void GrowWhenFull()
    {
        if (_count == _buffer.Length)
        {
            Array.Resize(ref _buffer, 2 * _count);
            Array.Copy(_buffer, 0, _buffer, _count, _startOffset);
        }
    }
}
