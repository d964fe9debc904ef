namespace Tussle.Client.World;

/// <summary>Plays a character's animations in layers.</summary>
public sealed class CharacterSkeletonCtrl : Component
{
    public EntityPerformerCtrlCache? Cache { get; set; }

    public TrackEntry? PlayMainAnim(string? animName, AnimMode mode, AnimLayerMask disableMask, float delay, int priority)
    {
        Pending.Call("CharacterSkeletonCtrl.PlayMainAnim");
        return null;
    }

    public TrackEntry? PlayAnim(string? animName, AnimMode mode, AnimLayer layer, float delay)
    {
        Pending.Call("CharacterSkeletonCtrl.PlayAnim");
        return null;
    }

    public void StopAnim(string? animName, AnimLayer layer) => Pending.Call("CharacterSkeletonCtrl.StopAnim");

    public void RefreshAnimOverride() => Pending.Call("CharacterSkeletonCtrl.RefreshAnimOverride");

    public void RevertAnimOverride(string? src, string? target) => Pending.Call("CharacterSkeletonCtrl.RevertAnimOverride");
}
