namespace Tussle.Core.Collections;

/// <summary>The base of an element that carries its own links. A list is only a head reference, kept by its owner.</summary>
public class LinkNode<T>
    where T : LinkNode<T>
{
    public T? Prev;
    public T? Next;
}

/// <summary>A list node for a value that cannot derive from <see cref="LinkNode{T}"/>.</summary>
public class LinkData<T> : LinkNode<LinkData<T>>
{
    public T Data = default!;
}
