/*
 * Swaps a slot's attachment while the buff is bound and restores the earlier one by name; without
 * a rig or the slot, neither step does anything.
 */
namespace Tussle.Client.World;

/// <summary>Puts another drawing into a slot of the character.</summary>
public sealed class BemSetAttachment : BuffEffectModifier
{
    private string? _oldAttach;
    private CharacterSkeletonCtrl? _dressed;

    public string SlotName { get; set; } = "";

    public string? Attachment { get; set; }

    protected override void OnInitialize()
    {
        if (Cache.Csc?.RigAnim?.Skeleton?.FindSlot(SlotName) is { } slot)
        {
            _oldAttach = slot.Attachment?.Name;
            // Kept because Cache.Csc may already be null when the buff ends.
            _dressed = Cache.Csc;
            _dressed.SetAttachment(SlotName, Attachment);
        }
    }

    protected override void OnUninitialize()
    {
        _dressed?.SetAttachment(SlotName, _oldAttach);
        _dressed = null;
    }
}
