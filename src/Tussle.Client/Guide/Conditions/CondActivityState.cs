/*
 * Sorts a task of an activity into exactly one state and passes when the record's flags contain
 * it, so Unfinish and Finish together accept either.
 */
using Tussle.Data.Activities;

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

    /// <summary>
    /// A missing activity or task counts as NotExist, and Got is decided before progress is looked
    /// at. Progress 3 of 5 gives Unfinish, 5 of 5 Finish.
    /// </summary>
    private static CheckFlag StateOf(uint groupId, uint actId) =>
        ActivityMgr.Instance.GetActivityData(groupId, autoCreate: false)?.GetTaskData(actId) switch
        {
            null => CheckFlag.NotExist,
            { IsGot: true } => CheckFlag.Got,
            { } task when task.CurProg < task.TargetProg => CheckFlag.Unfinish,
            _ => CheckFlag.Finish,
        };
}
