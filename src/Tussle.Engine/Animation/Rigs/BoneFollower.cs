namespace Tussle.Engine.Animation;

/// <summary>Keeps its node, a child of the figure's, on a bone: for a muzzle, a foot or a glow. Its z stays its own.</summary>
public sealed class BoneFollower : BoneLink
{
    public bool FollowAngle { get; set; } = true;

    protected internal override int ExecutionOrder => AnimationOrder.FollowBones;

    protected override void Link(RigAnimator animator, Bone bone)
    {
        Node.LocalPosition = bone.SkeletonPosition.ToVector3(Node.LocalPosition.Z);
        if (FollowAngle)
        {
            Node.LocalAngle = new Vector2(bone.Matrix.M11, bone.Matrix.M12).ToDegrees();
        }
    }
}
