using System.Runtime.CompilerServices;

namespace Tussle.Engine.Scene;

/// <summary>A component's place in each pass and in the start queue, counted from 1; 0 where it is not listed.</summary>
[InlineArray((int)Callback.Start + 1)]
internal struct PassSlots
{
    private int _first;
}

/// <summary>The running components of each per-frame pass. Only those that override a pass's callback are listed in it.</summary>
internal static class ComponentPasses
{
    private static readonly ComponentList AwaitingStart = new(Callback.Start, order: 0);

    // For each pass, one list per execution order, lowest first.
    private static readonly List<ComponentList>[] Passes = [[], [], []];

    public static void Join(Component component, bool needsStart)
    {
        if (needsStart && component.Overrides(Callback.Start))
        {
            AwaitingStart.Add(component);
            return;
        }

        for (var pass = Callback.Update; pass <= Callback.BeforeDraw; pass++)
        {
            if (component.Overrides(pass))
            {
                ListFor(pass, component.ExecutionOrder).Add(component);
            }
        }
    }

    public static void Leave(Component component)
    {
        AwaitingStart.Remove(component);
        for (var pass = Callback.Update; pass <= Callback.BeforeDraw; pass++)
        {
            if (component.Overrides(pass))
            {
                ListFor(pass, component.ExecutionOrder).Remove(component);
            }
        }
    }

    public static void StartPending()
    {
        for (var i = 0; i < AwaitingStart.Count; i++)
        {
            if (AwaitingStart[i] is { } component)
            {
                AwaitingStart.Remove(component);
                component.StartOnce();
            }
        }

        AwaitingStart.CloseGaps();
    }

    public static void Run(Callback pass)
    {
        StartPending();

        var lists = Passes[(int)pass];
        for (var i = 0; i < lists.Count; i++)
        {
            var list = lists[i];
            list.CloseGaps();

            // Components that join during the pass wait for the next frame.
            for (int slot = 0, count = list.Count; slot < count; slot++)
            {
                list[slot]?.Run(pass);
            }

            // A callback may have brought in a list of a lower order.
            i = lists.IndexOf(list);
        }
    }

    /// <summary>How many places in the passes and the start queue are taken.</summary>
    public static int CountListed()
    {
        int count = AwaitingStart.Count;
        foreach (var lists in Passes)
        {
            foreach (var list in lists)
            {
                list.CloseGaps();
                count += list.Count;
            }
        }

        return count;
    }

    public static void Clear()
    {
        AwaitingStart.CloseGaps();
        foreach (var lists in Passes)
        {
            lists.Clear();
        }
    }

    private static ComponentList ListFor(Callback pass, int order)
    {
        var lists = Passes[(int)pass];
        var index = 0;
        while (index < lists.Count && lists[index].Order < order)
        {
            index++;
        }

        if (index == lists.Count || lists[index].Order != order)
        {
            lists.Insert(index, new ComponentList(pass, order));
        }

        return lists[index];
    }
}
