/*
 * Clearing, dropping, set-up and tear-down each forward their own name to Pending.Call, and the
 * class itself declares no field that holds props.
 */
namespace Tussle.Battle.Maps;

/// <summary>The props that a unit has collected.</summary>
public sealed class ComPropPackage : ComBase
{
    public void ClearProp() => Pending.Call("ComPropPackage.ClearProp");

    public void DropAllProps() => Pending.Call("ComPropPackage.DropAllProps");

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo) => Pending.Call("ComPropPackage.OnInitialize");

    protected override void OnUninitialize() => Pending.Call("ComPropPackage.OnUninitialize");
}
