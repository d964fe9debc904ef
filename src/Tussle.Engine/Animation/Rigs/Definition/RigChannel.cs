namespace Tussle.Engine.Animation;

/// <summary>What a clip can change on a bone.</summary>
internal enum BoneProperty
{
    X,
    Y,
    Angle,
    Scale,
    ScaleX,
    ScaleY,
}

/// <summary>The keys of one property of a bone or slot, over the share of the clip from 0 to 1.</summary>
internal abstract class RigChannel
{
    public abstract void Apply(Skeleton skeleton, float share);

    public abstract void Undo(Skeleton skeleton);
}

/// <summary>Moves a bone relative to its setup, so that one clip suits rigs of different build.</summary>
internal sealed class BoneChannel(int boneIndex, BoneProperty property, KeyCurve curve) : RigChannel
{
    public override void Apply(Skeleton skeleton, float share) => Write(skeleton.Bones[boneIndex], curve.Evaluate(share));

    public override void Undo(Skeleton skeleton) =>
        Write(skeleton.Bones[boneIndex], property is BoneProperty.X or BoneProperty.Y or BoneProperty.Angle ? 0 : 1);

    private void Write(Bone bone, float value)
    {
        switch (property)
        {
            case BoneProperty.X:
                bone.X = bone.Setup.Position.X + value;
                break;
            case BoneProperty.Y:
                bone.Y = bone.Setup.Position.Y + value;
                break;
            case BoneProperty.Angle:
                bone.Angle = bone.Setup.Angle + value;
                break;
            case BoneProperty.Scale:
                bone.Scale = bone.Setup.Scale * value;
                break;
            case BoneProperty.ScaleX:
                bone.Scale = bone.Scale with { X = bone.Setup.Scale.X * value };
                break;
            case BoneProperty.ScaleY:
                bone.Scale = bone.Scale with { Y = bone.Setup.Scale.Y * value };
                break;
        }
    }
}

/// <summary>Fades a slot.</summary>
internal sealed class AlphaChannel(int slotIndex, KeyCurve curve) : RigChannel
{
    public override void Apply(Skeleton skeleton, float share) => skeleton.Slots[slotIndex].PosedAlpha = curve.Evaluate(share);

    public override void Undo(Skeleton skeleton) => skeleton.Slots[slotIndex].PosedAlpha = null;
}

/// <summary>Shows other drawings in a slot. A key without a drawing, like the time before the first key, shows the slot's own.</summary>
internal sealed class PartChannel(int slotIndex, (float Share, Attachment? Part)[] keys) : RigChannel
{
    public override void Apply(Skeleton skeleton, float share)
    {
        Attachment? shown = null;
        foreach (var key in keys)
        {
            shown = key.Share <= share ? key.Part : shown;
        }

        skeleton.Slots[slotIndex].PosedAttachment = shown;
    }

    public override void Undo(Skeleton skeleton) => skeleton.Slots[slotIndex].PosedAttachment = null;
}
