namespace Tussle.Engine.Scene;

public sealed partial class Node
{
    // Components waiting to hear of a change. Callbacks may cause further changes, so each change works on its own
    // stretch at the end of the list.
    private static readonly List<Component> Affected = [];

    /// <summary>The node's own flag, whatever its ancestors' are.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether the node is in the scene and it and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
        {
            return;
        }

        ActiveSelf = active;
        RefreshActivation();
        Parent?.NotifyChildrenChanged();
    }

    /// <summary>Deactivates and destroys the subtree. All of it is still in place and alive while its callbacks run.</summary>
    public override void DestroyNow()
    {
        if (_isBeingDestroyed)
        {
            return;
        }

        _isBeingDestroyed = true;
        RefreshActivation();
        EndLives();

        var parent = Parent;
        Siblings?.Remove(this);
        MarkDestroyed();
        SceneGraph.MarkStructureChanged();
        parent?.NotifyChildrenChanged();
    }

    private void RefreshActivation()
    {
        if (ShouldBeActive() == ActiveInHierarchy)
        {
            return;
        }

        var first = Affected.Count;
        SpreadActivation();
        SceneGraph.MarkStructureChanged();

        for (var i = first; i < Affected.Count; i++)
        {
            Affected[i].CreateIfActive();
        }

        for (var i = first; i < Affected.Count; i++)
        {
            Affected[i].RefreshEnabled();
        }

        Affected.RemoveRange(first, Affected.Count - first);
    }

    private bool ShouldBeActive() => ActiveSelf && !_isBeingDestroyed && (Parent?.ActiveInHierarchy ?? _isSceneRoot);

    // Children wake before their parent and go to sleep after it, so a component can always rely on what is below it.
    private void SpreadActivation()
    {
        var active = ShouldBeActive();
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        if (!active)
        {
            Affected.AddRange(_components);
        }

        foreach (var child in _children)
        {
            child.SpreadActivation();
        }

        if (active)
        {
            Affected.AddRange(_components);
        }
    }

    // A callback may still take out a descendant that has not been reached, as a window does that returns its rows to a pool.
    private void EndLives()
    {
        _isPastSaving = true;
        foreach (var component in _components.ToArray())
        {
            component.EndLife();
        }

        foreach (var child in _children.ToArray())
        {
            if (child.Parent == this)
            {
                child.EndLives();
            }
        }
    }

    private void MarkDestroyed()
    {
        _isBeingDestroyed = true;
        _isSceneRoot = false;
        IsDestroyed = true;
        Parent = null;

        foreach (var component in _components)
        {
            component.IsDestroyed = true;
        }

        foreach (var child in _children)
        {
            child.MarkDestroyed();
        }

        _children.Clear();
    }
}
