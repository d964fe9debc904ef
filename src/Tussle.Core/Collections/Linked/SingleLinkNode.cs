namespace Tussle.Core.Collections;

/// <summary>The base of an element of a singly linked list.</summary>
public class SingleLinkNode<T>
    where T : SingleLinkNode<T>
{
    public T? Next;
}

/// <summary>A list node for a value that cannot derive from <see cref="SingleLinkNode{T}"/>.</summary>
public class SingleLinkData<T> : SingleLinkNode<SingleLinkData<T>>
{
    public T Data = default!;
}
