/*
 * Keeps a flat list of the scene's active draw sources and has each submit its meshes whenever a
 * DrawList is collected, so once per painted camera. Before that, a depth-first walk from the root
 * nodes rebuilds the list, but only if SceneGraph.StructureVersion has moved; a change that leaves
 * that number alone goes unnoticed here.
 */
using Tussle.Core.Diagnostics;

namespace Tussle.Engine.Rendering;

/// <summary>The enabled draw sources of the scene in the order of the tree, listed anew only when the tree has changed.</summary>
internal sealed class DrawSources
{
    private readonly List<(Component Component, IDrawSource Source)> _sources = [];
    private int _structureVersion = -1;

    public void SubmitAll(DrawList list)
    {
        var start = AllocationSites.Enter();
        Refresh();
        AllocationSites.Leave(this, nameof(Refresh), start);
        foreach ((Component component, IDrawSource source) in _sources)
        {
            // Caught per source, so one that throws loses only the rest of its own meshes: those
            // it had added stay in the list, and later sources still submit.
            try
            {
                start = AllocationSites.Enter();
                source.Submit(list);
                AllocationSites.Leave(source, nameof(source.Submit), start);
            }
            catch (Exception exception)
            {
                component.ReportFailure(nameof(IDrawSource.Submit), exception);
            }
        }
    }

    private void Refresh()
    {
        if (_structureVersion == SceneGraph.StructureVersion)
        {
            return;
        }

        _structureVersion = SceneGraph.StructureVersion;
        _sources.Clear();
        foreach (Node root in SceneGraph.RootList)
        {
            Collect(root);
        }
    }

    private void Collect(Node node)
    {
        // An inactive node ends the walk for its whole subtree.
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        IReadOnlyList<Component> components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IDrawSource source and Component { IsActiveAndEnabled: true } component)
            {
                _sources.Add((component, source));
            }
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            Collect(node.GetChild(i));
        }
    }
}
