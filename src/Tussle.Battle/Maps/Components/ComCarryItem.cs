/*
 * The search and both lifecycle overrides each pass their own name to Pending.Call; the search
 * then returns null, which callers must accept as no item.
 */
namespace Tussle.Battle.Maps;

/// <summary>An item that a unit can carry.</summary>
public sealed class ComCarryItem : ComBase
{
    public static ComCarryItem? FindNearestItem(Entity ent)
    {
        Pending.Call("ComCarryItem.FindNearestItem");
        return null;
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo) => Pending.Call("ComCarryItem.OnInitialize");

    protected override void OnUninitialize() => Pending.Call("ComCarryItem.OnUninitialize");
}
