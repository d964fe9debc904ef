using Tussle.Engine.Rendering;

namespace Tussle.Engine.Animation;

/// <summary>The pose and dress of one figure.</summary>
public sealed class Skeleton
{
    private readonly List<Bone> _bones = [];
    private readonly List<Slot> _slots = [];

    public Skeleton(Rig rig)
    {
        Rig = rig;
        foreach (var setup in rig.Bones)
        {
            _bones.Add(new Bone(setup, setup.ParentIndex < 0 ? null : _bones[setup.ParentIndex]));
        }

        _slots.AddRange(rig.Slots.Select(setup => new Slot(setup, _bones[setup.BoneIndex])));
        UpdateMatrices();
    }

    public Rig Rig { get; }

    public IReadOnlyList<Bone> Bones => _bones;

    /// <summary>In the order of <see cref="Rig.Slots"/>, from the back to the front.</summary>
    public IReadOnlyList<Slot> Slots => _slots;

    /// <summary>Tints and fades the whole figure.</summary>
    public Color Color { get; set; } = Color.White;

    public Bone? FindBone(string? name)
    {
        foreach (var bone in _bones)
        {
            if (bone.Name == name)
            {
                return bone;
            }
        }

        return null;
    }

    public Slot? FindSlot(string? name)
    {
        foreach (var slot in _slots)
        {
            if (slot.Name == name)
            {
                return slot;
            }
        }

        return null;
    }

    /// <summary>Gives a slot another drawing, or none for no name. False, with no change, when either name is unknown.</summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        var attachment = Rig.FindAttachment(attachmentName);
        if (FindSlot(slotName) is not { } slot || (attachment is null && !string.IsNullOrEmpty(attachmentName)))
        {
            return false;
        }

        slot.Attachment = attachment;
        return true;
    }

    /// <summary>Undoes all that clips have done. The tints, attachments and visibility that code has set stay.</summary>
    public void SetToSetupPose()
    {
        foreach (var bone in _bones)
        {
            bone.SetToSetupPose();
        }

        foreach (var slot in _slots)
        {
            slot.PosedAlpha = null;
            slot.PosedAttachment = null;
        }
    }

    public void UpdateMatrices()
    {
        foreach (var bone in _bones)
        {
            bone.UpdateMatrix();
        }
    }

    internal void Fill(Mesh mesh)
    {
        mesh.Clear();
        foreach (var slot in _slots)
        {
            slot.AddTo(mesh);
        }
    }
}
