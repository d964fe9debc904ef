namespace Tussle.Core.Collections;

/// <summary>An element that knows its slot in an <see cref="IndexableLinkList{T}"/>.</summary>
public interface IIndexable
{
    /// <summary>The slot, or -1 while the element is in no list.</summary>
    int Index { get; set; }
}

/// <summary>A base for indexable elements that have no other base class.</summary>
public class Indexable : IIndexable
{
    public virtual int Index { get; set; } = -1;
}
