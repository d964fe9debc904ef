namespace Tussle.Engine.Animation;

/// <summary>The base of a component that ties its node to a bone of a figure.</summary>
public abstract class BoneLink : Component
{
    [NotCloned]
    private Skeleton? _skeleton;

    [NotCloned]
    private Bone? _bone;

    /// <summary>Unless set, the nearest one on this node or above it.</summary>
    public RigAnimator? Animator { get; set; }

    public string BoneName { get; set; } = "";

    protected abstract void Link(RigAnimator animator, Bone bone);

    protected override void OnBeforeDraw()
    {
        Animator ??= GetComponentInParent<RigAnimator>();
        if (!Animator.IsAlive() || Animator.Skeleton is not { } skeleton)
        {
            return;
        }

        if (skeleton != _skeleton)
        {
            _skeleton = skeleton;
            _bone = skeleton.FindBone(BoneName);
            if (_bone is null)
            {
                Log.Error($"{Node.Path} is tied to the bone {BoneName}, which {skeleton.Rig.Hash} does not have.");
            }
        }

        if (_bone is not null)
        {
            Link(Animator, _bone);
        }
    }
}
