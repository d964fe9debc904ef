/*
 * Chains nodes by the links they carry themselves and keeps just the two ends. Foreach, InvForeach
 * and FindFirst hold a lock on _lockDepth, during which Remove, RemoveWhere and Clear return
 * false, while Add and Insert still work. The plain enumerator takes no lock.
 */
using System.Collections;

namespace Tussle.Core.Collections;

/// <summary>An intrusive list in order of addition that refuses removals while it is walked.</summary>
public class LinkList<T> : IEnumerable<T>
    where T : LinkNode<T>
{
    private T? _first;
    private T? _last;
    private int _lockDepth;

    public T? First => _first;

    public T? Last => _last;

    public bool Empty => _first is null;

    public bool CanRemove => _lockDepth == 0;

    public bool Add(T? t)
    {
        if (t is null)
        {
            return false;
        }

        t.LinkAfter(_last);
        _first ??= t;
        _last = t;
        return true;
    }

    public bool Insert(T? t, T? beforeWitch)
    {
        // Without a node to go before, the new one is appended; a null node also ends up in Add,
        // which refuses it.
        if (t is null || beforeWitch is null)
        {
            return Add(t);
        }

        t.LinkBefore(beforeWitch);
        if (beforeWitch == _first)
        {
            _first = t;
        }

        return true;
    }

    public bool Remove(T? t, Action<T>? act = null)
    {
        if (t is null || !CanRemove)
        {
            return false;
        }

        // Moved back before the node is unlinked, while its Prev is still that of this list. The
        // first end is handed over by reference below.
        if (t == _last)
        {
            _last = t.Prev;
        }

        t.RemoveFromList(ref _first);
        // Runs once the node is out and both ends are up to date.
        act?.Invoke(t);
        return true;
    }

    public bool Clear(Action<T>? act = null) => RemoveWhere(static _ => true, act);

    public bool RemoveWhere(Predicate<T> pred, Action<T>? act = null)
    {
        if (!CanRemove)
        {
            return false;
        }

        T? node = _first;
        while (node is not null)
        {
            // Read before the removal, after which the node's links can no longer be relied on to
            // lead through this list.
            T? next = node.Next;
            if (pred(node))
            {
                Remove(node, act);
            }

            node = next;
        }

        return true;
    }

    public void Foreach(Action<T> action)
    {
        using WalkLock walk = new(ref _lockDepth);
        _first.ForEach(action);
    }

    public void InvForeach(Action<T> action)
    {
        using WalkLock walk = new(ref _lockDepth);
        for (T? node = _last; node is not null; node = node.Prev)
        {
            action(node);
        }
    }

    public T? FindFirst(Predicate<T> pred)
    {
        using WalkLock walk = new(ref _lockDepth);
        return _first.FindFirst(pred);
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (T? node = _first; node is not null; node = node.Next)
        {
            yield return node;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
