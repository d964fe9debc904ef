namespace Tussle.Client.Guide;

public sealed class CondActivityStateMeta
{
    public uint GroupId;
    public uint ActId;
    public CheckFlag Flag;
}

/// <summary>Passes when a task of an activity is in one of the states of <see cref="CondActivityStateMeta.Flag"/>.</summary>
[ResMeta(typeof(CondActivityStateMeta))]
public sealed class CondActivityState : Condition<CondActivityStateMeta>
{
    public override bool Check(CondActivityStateMeta settings) => settings.Flag.HasFlag(StateOf(settings.GroupId, settings.ActId));

    /// <summary>Without activity data every task counts as missing.</summary>
    private static CheckFlag StateOf(uint groupId, uint actId)
    {
        Pending.Call("ActivityMgr.GetActivityData(groupId, false)?.GetTaskData(actId): Got when claimed, else Finish or Unfinish");
        return CheckFlag.NotExist;
    }
}
