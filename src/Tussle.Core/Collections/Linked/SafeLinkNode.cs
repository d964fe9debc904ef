namespace Tussle.Core.Collections;

/// <summary>A node of a list that may change while it is walked: removal only marks it, and walkers skip marked nodes.</summary>
public class SafeLinkNode<T>
    where T : class
{
    public SafeLinkNode<T>? Next;
    public bool Removed;
    public T Data = null!;
}

/// <summary>The operations of <see cref="SafeLinkList{T}"/> on a bare head, with nodes from the shared pool.</summary>
public static class SafeLinkNode
{
    public static SafeLinkNode<T> AddNode<T>(ref SafeLinkNode<T>? list, T data)
        where T : class => Prepend(ObjectPool<SafeLinkNode<T>>.DefaultAlloc(), ref list, data);

    /// <summary>Marks the first unmarked node that holds <paramref name="data"/>.</summary>
    public static void RemoveNode<T>(SafeLinkNode<T>? list, T data)
        where T : class
    {
        for (SafeLinkNode<T>? node = list; node is not null; node = node.Next)
        {
            if (!node.Removed && ReferenceEquals(node.Data, data))
            {
                node.Removed = true;
                return;
            }
        }
    }

    /// <summary>Unlinks the marked nodes. Call it after a walk, never during one.</summary>
    public static void ProcessDelayRemove<T>(ref SafeLinkNode<T>? list)
        where T : class => UnlinkMarked(ref list, ObjectPool<SafeLinkNode<T>>.Default, static (pool, node) => pool.Recycle(node));

    internal static SafeLinkNode<T> Prepend<T>(SafeLinkNode<T> node, ref SafeLinkNode<T>? list, T data)
        where T : class
    {
        node.Removed = false;
        node.Data = data;
        node.Next = list;
        list = node;
        return node;
    }

    internal static void UnlinkMarked<T, TStore>(ref SafeLinkNode<T>? list, TStore store, Action<TStore, SafeLinkNode<T>> free)
        where T : class
    {
        if (list is null)
        {
            return;
        }

        SafeLinkNode<T> node = list;
        while (node.Next is not null)
        {
            if (node.Next.Removed)
            {
                free(store, Unlink(ref node.Next));
            }
            else
            {
                node = node.Next;
            }
        }

        if (list.Removed)
        {
            free(store, Unlink(ref list));
        }
    }

    private static SafeLinkNode<T> Unlink<T>(ref SafeLinkNode<T>? link)
        where T : class
    {
        SafeLinkNode<T> node = link!;
        link = node.Next;
        node.Data = null!;
        return node;
    }
}
