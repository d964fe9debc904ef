namespace Tussle.Core.Collections;

/// <summary>The operations of intrusive lists. New nodes go first, and the battle relies on that order.</summary>
public static class LinkNodeExtension
{
    public static void LinkAfter<T>(this T? node, T? afterWitch)
        where T : LinkNode<T>
    {
        if (node is not null && afterWitch is not null)
        {
            LinkBetween(node, afterWitch, afterWitch.Next);
        }
    }

    public static void LinkBefore<T>(this T? node, T? beforeWitch)
        where T : LinkNode<T>
    {
        if (node is not null && beforeWitch is not null)
        {
            LinkBetween(node, beforeWitch.Prev, beforeWitch);
        }
    }

    /// <summary>Takes the node out from between its neighbours and returns the one that followed it.</summary>
    public static T? UnlinkSelf<T>(this T? node)
        where T : LinkNode<T>
    {
        if (node is null)
        {
            return null;
        }

        T? next = node.Next;
        node.Prev?.Next = next;
        next?.Prev = node.Prev;
        node.Prev = null;
        node.Next = null;
        return next;
    }

    public static T? UnlinkSelfAndRecycle<T>(this T? node, ObjectPool<T>? pool = null)
        where T : LinkNode<T>, new()
    {
        T? next = node.UnlinkSelf();
        node.RecycleToObjectPool(pool);
        return next;
    }

    /// <summary>Makes an unlinked node the head of the list.</summary>
    public static void AddToList<T>(this T node, ref T? list)
        where T : LinkNode<T>
    {
        node.LinkBefore(list);
        list = node;
    }

    /// <summary>Takes the node out of the list and returns the one that followed it.</summary>
    public static T? RemoveFromList<T>(this T? node, ref T? list)
        where T : LinkNode<T>
    {
        if (node == list)
        {
            list = node?.Next;
        }

        return node.UnlinkSelf();
    }

    public static T? RemoveFromListAndRecycle<T>(this T? node, ref T? list, ObjectPool<T>? pool = null)
        where T : LinkNode<T>, new()
    {
        T? next = node.RemoveFromList(ref list);
        node.RecycleToObjectPool(pool);
        return next;
    }

    public static void UnlinkList<T>(this T? list)
        where T : LinkNode<T>
    {
        while (list is not null)
        {
            list = list.UnlinkSelf();
        }
    }

    public static void UnlinkAndRecycleList<T>(this T? list, ObjectPool<T>? pool = null)
        where T : LinkNode<T>, new()
    {
        while (list is not null)
        {
            list = list.UnlinkSelfAndRecycle(pool);
        }
    }

    /// <summary>Visits the node and those after it. An action that unlinks its node ends the walk.</summary>
    public static void ForEach<T>(this T? node, Action<T> action)
        where T : LinkNode<T>
    {
        for (; node is not null; node = node.Next)
        {
            action(node);
        }
    }

    public static T? FindFirst<T>(this T? node, Predicate<T> pred)
        where T : LinkNode<T>
    {
        while (node is not null && !pred(node))
        {
            node = node.Next;
        }

        return node;
    }

    public static void LinkAfterS<T>(this T node, T? afterWitch)
        where T : SingleLinkNode<T>
    {
        if (afterWitch is not null)
        {
            node.AddToListS(ref afterWitch.Next);
        }
    }

    public static void AddToListS<T>(this T node, ref T? list)
        where T : SingleLinkNode<T>
    {
        node.Next = list;
        list = node;
    }

    /// <summary>Takes out a node that is in the list and returns the one that followed it. The node keeps its link.</summary>
    public static T? RemoveFromListS<T>(this T node, ref T? list)
        where T : SingleLinkNode<T>
    {
        ref T? link = ref list;
        while (link != node)
        {
            link = ref link!.Next;
        }

        link = node.Next;
        return node.Next;
    }

    public static void ForEachS<T>(this T? node, Action<T> action)
        where T : SingleLinkNode<T>
    {
        for (; node is not null; node = node.Next)
        {
            action(node);
        }
    }

    public static T? FindFirstS<T>(this T? node, Predicate<T> pred)
        where T : SingleLinkNode<T>
    {
        while (node is not null && !pred(node))
        {
            node = node.Next;
        }

        return node;
    }

    private static void LinkBetween<T>(T node, T? prev, T? next)
        where T : LinkNode<T>
    {
        node.Prev = prev;
        node.Next = next;
        prev?.Next = node;
        next?.Prev = node;
    }
}
