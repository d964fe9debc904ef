/*
 * HideInBush starts false and can be set only inside this class; the methods each pass their own
 * name to Pending.Call and leave it unchanged.
 */
namespace Tussle.Battle.Maps;

/// <summary>Lets the ground act on an entity.</summary>
public sealed class ComTerrainHandler : ComBase
{
    public bool HideInBush { get; private set; }

    public void ProcessDrop(Entity? causer, bool checkDepth) => Pending.Call("ComTerrainHandler.ProcessDrop");

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo) => Pending.Call("ComTerrainHandler.OnInitialize");

    protected override void OnUninitialize() => Pending.Call("ComTerrainHandler.OnUninitialize");
}
