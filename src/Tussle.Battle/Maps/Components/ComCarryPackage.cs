/*
 * Carrying, dropping and both lifecycle overrides each make one call to Pending.Call with their
 * own name; the item given to Carry is not stored.
 */
namespace Tussle.Battle.Maps;

/// <summary>Lets a unit carry an item.</summary>
public sealed class ComCarryPackage : ComBase
{
    public void Carry(ComCarryItem item) => Pending.Call("ComCarryPackage.Carry");

    public void Drop() => Pending.Call("ComCarryPackage.Drop");

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo) => Pending.Call("ComCarryPackage.OnInitialize");

    protected override void OnUninitialize() => Pending.Call("ComCarryPackage.OnUninitialize");
}
