namespace Tussle.Engine.Animation;

/// <summary>Turns a bone by its own node's local angle, on top of the clips: how a weapon is aimed.</summary>
public sealed class BoneAimer : BoneLink
{
    protected internal override int ExecutionOrder => AnimationOrder.AimBones;

    protected override void Link(RigAnimator animator, Bone bone)
    {
        var angle = Node.LocalAngle;
        animator.IsMeshDirty |= angle != bone.AimAngle;
        bone.AimAngle = angle;
    }
}
