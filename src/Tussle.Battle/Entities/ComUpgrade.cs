/*
 * Lets other classes read a level and its maximum, and passes both lifecycle hooks to Pending.Call
 * under their own names.
 */
namespace Tussle.Battle.Entities;

/// <summary>The level of a unit.</summary>
public sealed class ComUpgrade : ComBase
{
    public int Level { get; private set; }

    public int MaxLevel { get; private set; }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo) => Pending.Call("ComUpgrade.OnInitialize");

    protected override void OnUninitialize() => Pending.Call("ComUpgrade.OnUninitialize");
}
