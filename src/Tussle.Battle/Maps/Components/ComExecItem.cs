/*
 * Each method reports its own name to Pending.Call; afterwards the search yields null and Execute
 * yields false, whatever entity is passed, so a caller must handle both results.
 */
namespace Tussle.Battle.Maps;

/// <summary>An item that is used where it lies.</summary>
public sealed class ComExecItem : ComBase
{
    public static ComExecItem? FindNearestItem(Entity ent)
    {
        Pending.Call("ComExecItem.FindNearestItem");
        return null;
    }

    public bool Execute(Entity target)
    {
        Pending.Call("ComExecItem.Execute");
        return false;
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo) => Pending.Call("ComExecItem.OnInitialize");

    protected override void OnUninitialize() => Pending.Call("ComExecItem.OnUninitialize");
}
