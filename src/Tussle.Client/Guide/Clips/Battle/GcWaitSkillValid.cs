namespace Tussle.Client.Guide;

public sealed class GcWaitSkillValidMeta
{
    public int BtnIdx;
}

/// <summary>Waits until the skill in a slot of the player's unit can be cast.</summary>
[ResMeta(typeof(GcWaitSkillValidMeta))]
public sealed class GcWaitSkillValid : GuideClip<GcWaitSkillValidMeta>
{
    public override void OnUpdate()
    {
        if (GameStuff.HostEntity?.Skill?.GetSkillBySlot(Settings.BtnIdx) is { State: SkillState.Ready, ReadyForUse: true, CanUse: true })
        {
            Stop();
        }
    }
}
