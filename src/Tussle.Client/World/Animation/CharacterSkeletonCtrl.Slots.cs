namespace Tussle.Client.World;

// Which drawings of the rig are shown.
public partial class CharacterSkeletonCtrl
{
    private const float SideDepth = 0.01f;

    /// <summary>Nodes that lie before the figure while it faces the viewer, and behind it otherwise.</summary>
    public List<Node> FrontBackNode { get; } = [];

    /// <summary>The depth, relative to the figure, of something that it holds before its chest.</summary>
    public float HeldDepth => _front ? -SideDepth : SideDepth;

    public SlotFlag GetHideSlotFlag() =>
        (_front ? SlotFlag.Back : SlotFlag.Front) | (_curWeapon == 0 ? SlotFlag.Weapon2 : SlotFlag.Weapon1);

    public void RefreshFrontBack()
    {
        if (Skeleton is { } skeleton)
        {
            ApplyHideMask(skeleton, SlotParseInfo.Get(skeleton.Rig).FrontBackSlots);
        }

        foreach (var node in FrontBackNode)
        {
            node.LocalPosition = node.LocalPosition with { Z = HeldDepth };
        }
    }

    public void RefreshWeapon()
    {
        if (Skeleton is { } skeleton)
        {
            ApplyHideMask(skeleton, SlotParseInfo.Get(skeleton.Rig).WeaponSlots);
        }
    }

    public void SetSlotVisable(string? slotName, bool visable)
    {
        if (Skeleton?.FindSlot(slotName) is { } slot && slot.Visible != visable)
        {
            slot.Visible = visable;
            RigAnim?.IsMeshDirty = true;
        }
    }

    /// <summary>The slots of the bones below it are left as they are.</summary>
    public void SetBoneSlotsVisable(string? boneName, bool visable)
    {
        if (Skeleton is not { } skeleton || skeleton.FindBone(boneName) is not { } bone)
        {
            return;
        }

        for (var i = 0; i < skeleton.Slots.Count; i++)
        {
            if (skeleton.Slots[i].Bone == bone)
            {
                skeleton.Slots[i].Visible = visable;
            }
        }

        RigAnim?.IsMeshDirty = true;
    }

    public void SetAttachment(string slot, string? attachmentName)
    {
        Skeleton?.SetAttachment(slot, attachmentName);
        RigAnim?.IsMeshDirty = true;
    }

    private void ApplyHideMask(Skeleton skeleton, List<SlotFlagInfo> slots)
    {
        var hidden = GetHideSlotFlag();
        foreach (var slot in slots)
        {
            skeleton.Slots[slot.Index].Visible = (slot.Flag & hidden) == 0;
        }

        RigAnim?.IsMeshDirty = true;
    }
}
