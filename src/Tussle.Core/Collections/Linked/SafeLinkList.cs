namespace Tussle.Core.Collections;

/// <summary>
/// A list, newest first, that may change while it is walked. A walker follows <see cref="Nodes"/>, skips marked nodes, and
/// calls <see cref="ProcessDelayRemove"/> afterwards if it met any. Its nodes come from the shared pool, which a battle's
/// teardown counts, so that the next battle has as many made while it loads.
/// </summary>
public class SafeLinkList<T>
    where T : class
{
    public SafeLinkNode<T>? Nodes;

    /// <summary>Puts the data first and returns its node, which the owner may mark as removed itself.</summary>
    public SafeLinkNode<T> Add(T data) => SafeLinkNode.AddNode(ref Nodes, data);

    public void Remove(T data) => SafeLinkNode.RemoveNode(Nodes, data);

    public void ProcessDelayRemove() => SafeLinkNode.ProcessDelayRemove(ref Nodes);
}
