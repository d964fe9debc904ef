namespace Tussle.Client.World;

/// <summary>When a culled figure drops the one-off clips that it was in the middle of.</summary>
[Flags]
public enum CullFlag
{
    None = 0,
    ClearNoneLoopAnimOnEnable = 1,
    ClearNoneLoopAnimOnVisable = 2,
    ResetBoneOnClearAnim = 4,
}

/// <summary>Lets a figure animate only while a camera sees it.</summary>
public sealed class SkeletonAnimationCuller : Component, IVisibilityHandler
{
    /// <summary>Unless set, the one on this node.</summary>
    public RigAnimator? skeletonAnimation;

    public CullFlag Flag { get; set; } = CullFlag.ClearNoneLoopAnimOnEnable;

    public void OnVisibilityChanged(bool isVisible)
    {
        if (isVisible)
        {
            ClearOneOffs(CullFlag.ClearNoneLoopAnimOnVisable);
        }

        skeletonAnimation?.IsUpdating = isVisible;
    }

    protected override void OnCreate()
    {
        skeletonAnimation ??= GetComponent<RigAnimator>();
        skeletonAnimation?.IsUpdating = false;
    }

    protected override void OnEnable() => ClearOneOffs(CullFlag.ClearNoneLoopAnimOnEnable);

    private void ClearOneOffs(CullFlag occasion)
    {
        var hasCleared = (Flag & occasion) != 0 && skeletonAnimation?.State?.ClearNonLoopingTracks() == true;
        if (hasCleared && (Flag & CullFlag.ResetBoneOnClearAnim) != 0)
        {
            skeletonAnimation?.Skeleton?.SetToSetupPose();
            skeletonAnimation?.IsMeshDirty = true;
        }
    }
}
