namespace Tussle.Core.Collections;

/// <summary>
/// A list, newest first, that may change while it is walked. A walker follows <see cref="Nodes"/>, skips marked nodes, and
/// calls <see cref="ProcessDelayRemove"/> afterwards if it met any.
/// </summary>
public class SafeLinkList<T>
    where T : class
{
    public SafeLinkNode<T>? Nodes;

    private readonly FastStack<SafeLinkNode<T>> _freeNodes = new(16);

    /// <summary>Puts the data first and returns its node, which the owner may mark as removed itself.</summary>
    public SafeLinkNode<T> Add(T data)
    {
        SafeLinkNode<T> node = _freeNodes.Count > 0 ? _freeNodes.Pop() : new SafeLinkNode<T>();
        return SafeLinkNode.Prepend(node, ref Nodes, data);
    }

    public void Remove(T data) => SafeLinkNode.RemoveNode(Nodes, data);

    public void ProcessDelayRemove() => SafeLinkNode.UnlinkMarked(ref Nodes, _freeNodes, static (stack, node) => stack.Push(node));
}
