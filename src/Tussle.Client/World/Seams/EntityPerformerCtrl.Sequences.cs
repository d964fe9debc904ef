namespace Tussle.Client.World;

public sealed partial class EntityPerformerCtrl
{
    public override void PlayAnimSection(in AnimSection section, bool buildModel) => Pending.Call("CharacterSkeletonCtrl: play a section");

    public override void ResumeAnimSection(in AnimSection section, float progress) => Pending.Call("CharacterSkeletonCtrl: resume a section");
}
