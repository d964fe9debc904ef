using Tussle.Engine.Rendering;
using Tussle.Engine.Services;

namespace Tussle.Engine.UI;

/// <summary>Where a <see cref="RenderLayerSortor"/> stands with the shared array.</summary>
public enum RenderLayerSortItemState
{
    Invalid,
    Added,

    /// <summary>Deactivated, but in the array until the next update.</summary>
    Removed,
}

/// <summary>
/// Gives all objects that carry it consecutive sorting orders, so that those lower on the screen are drawn in front.
/// </summary>
public sealed class RenderLayerSortor : Component
{
    private const int InitialCapacity = 64;
    private const float WeightOfX = 0.001f;

    private static RenderLayerSortor[] ItemArray = new RenderLayerSortor[InitialCapacity];
    private static bool _isUpdating;

    /// <summary>The active renderers on and below the node unless set.</summary>
    public Renderer[] Renderers = [];

    /// <summary>Marks an object that moves. The sorting treats all alike.</summary>
    public bool Dynamic;

    static RenderLayerSortor() => EngineLoop.Resetting += Forget;

    public static int ItemCnt { get; private set; }

    [field: NotCloned]
    public RenderLayerSortItemState State { get; private set; }

    /// <summary>Smaller is drawn first.</summary>
    public float SortParam { get; private set; }

    /// <summary>Runs in every frame while any object is registered.</summary>
    public static void UpdateAllItems()
    {
        Compact();
        if (ItemCnt == 0 && _isUpdating)
        {
            _isUpdating = false;
            Scheduler.Instance.RemoveTask(UpdateAllItems);
        }

        if (ItemCnt <= 1)
        {
            return;
        }

        ShakeOnce();
        for (int order = 0; order < ItemCnt; order++)
        {
            foreach (Renderer renderer in ItemArray[order].Renderers)
            {
                renderer.SortingOrder = order;
            }
        }
    }

    public void RefreshSortParam() => SortParam = (-WeightOfX * Node.Position.X) - Node.Position.Y;

    protected override void OnCreate()
    {
        if (Renderers.Length == 0)
        {
            Renderers = [.. GetComponentsInChildren<Renderer>()];
        }
    }

    protected override void OnEnable()
    {
        if (State == RenderLayerSortItemState.Invalid)
        {
            if (ItemCnt == ItemArray.Length)
            {
                Array.Resize(ref ItemArray, ItemCnt * 2);
            }

            ItemArray[ItemCnt++] = this;
        }

        State = RenderLayerSortItemState.Added;
        if (!_isUpdating)
        {
            _isUpdating = true;
            Scheduler.Instance.AddLoopTask(UpdateAllItems);
        }
    }

    protected override void OnDisable() => State = RenderLayerSortItemState.Removed;

    private static void Compact()
    {
        int kept = 0;
        foreach (RenderLayerSortor item in ItemArray.AsSpan(0, ItemCnt))
        {
            if (item.State == RenderLayerSortItemState.Removed)
            {
                item.State = RenderLayerSortItemState.Invalid;
                continue;
            }

            item.RefreshSortParam();
            ItemArray[kept++] = item;
        }

        Array.Clear(ItemArray, kept, ItemCnt - kept);
        ItemCnt = kept;
    }

    // Objects move little between frames, so one pass each way keeps them sorted and catches up soon after a jump.
    private static void ShakeOnce()
    {
        bool swapped = false;
        for (int i = 0; i < ItemCnt - 1; i++)
        {
            swapped |= OrderPair(i);
        }

        for (int i = ItemCnt - 2; swapped && i >= 0; i--)
        {
            OrderPair(i);
        }
    }

    private static bool OrderPair(int first)
    {
        bool isReversed = ItemArray[first].SortParam > ItemArray[first + 1].SortParam;
        if (isReversed)
        {
            (ItemArray[first], ItemArray[first + 1]) = (ItemArray[first + 1], ItemArray[first]);
        }

        return isReversed;
    }

    private static void Forget()
    {
        Array.Clear(ItemArray);
        ItemCnt = 0;
        _isUpdating = false;
    }
}
