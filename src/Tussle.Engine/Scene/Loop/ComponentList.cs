/*
 * Holds the components of one pass that share an execution order. Each component stores its own
 * place, so Remove needs no search, and CloseGaps later compacts the list and renumbers those
 * left.
 */
namespace Tussle.Engine.Scene;

/// <summary>An ordered list that components can leave in constant time, also while it is walked: they leave a gap.</summary>
internal sealed class ComponentList(Callback pass, int order)
{
    private readonly List<Component?> _slots = [];
    private bool _hasGaps;

    public int Order => order;

    public int Count => _slots.Count;

    public Component? this[int index] => _slots[index];

    public void Add(Component component)
    {
        _slots.Add(component);
        component.Slots[(int)pass] = _slots.Count;
    }

    public void Remove(Component component)
    {
        ref var slot = ref component.Slots[(int)pass];
        if (slot != 0)
        {
            _slots[slot - 1] = null;
            slot = 0;
            _hasGaps = true;
        }
    }

    /// <summary>
    /// Shifts later components to lower indexes, so call it before or after a walk by index, not
    /// during one.
    /// </summary>
    public void CloseGaps()
    {
        if (!_hasGaps)
        {
            return;
        }

        _hasGaps = false;
        _slots.RemoveAll(static component => component is null);
        for (var i = 0; i < _slots.Count; i++)
        {
            _slots[i]!.Slots[(int)pass] = i + 1;
        }
    }
}
