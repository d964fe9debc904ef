namespace Tussle.Engine.Animation;

/// <summary>The execution orders of the animated components.</summary>
internal static class AnimationOrder
{
    public const int AimBones = Advance - 1;

    /// <summary>First in the late update: after routines and tweens, and before anything that reads the pose.</summary>
    public const int Advance = -10_000;

    public const int FollowBones = Advance + 1;
}
