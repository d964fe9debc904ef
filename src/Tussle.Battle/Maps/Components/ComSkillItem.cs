/*
 * Picking up, set-up and tear-down each hand their own name to Pending.Call; the entity and slot
 * index are not read.
 */
namespace Tussle.Battle.Maps;

/// <summary>A skill that lies on the ground.</summary>
public sealed class ComSkillItem : ComBase
{
    public static void PickSkillItem(Entity ent, int slotIdx) => Pending.Call("ComSkillItem.PickSkillItem");

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo) => Pending.Call("ComSkillItem.OnInitialize");

    protected override void OnUninitialize() => Pending.Call("ComSkillItem.OnUninitialize");
}
