namespace Tussle.Client.Guide;

public sealed class CondTaskStateMeta
{
    public uint TaskId;
    public CheckFlag Flag;
}

/// <summary>Passes when a daily task, or with task 0 the list of them, is in a state that the flags name.</summary>
[ResMeta(typeof(CondTaskStateMeta))]
public sealed class CondTaskState : Condition<CondTaskStateMeta>
{
    public override bool Check(CondTaskStateMeta settings)
    {
        IReadOnlyList<DailyTask> tasks = DailyTasks();
        if (settings.TaskId != 0)
        {
            return CheckOne(tasks.FirstOrDefault(task => task.Id == settings.TaskId), settings.Flag);
        }

        if (tasks.Count == 0)
        {
            return settings.Flag.HasFlag(CheckFlag.NotExist);
        }

        return (settings.Flag.HasFlag(CheckFlag.Unfinish) && tasks.Any(task => !task.IsFinish))
            || (settings.Flag.HasFlag(CheckFlag.Finish) && tasks.Any(task => task.IsFinish && !task.IsGot))
            || (settings.Flag.HasFlag(CheckFlag.Got) && tasks.Any(task => task.IsGot));
    }

    private static bool CheckOne(DailyTask? task, CheckFlag flag) => task switch
    {
        null => flag.HasFlag(CheckFlag.NotExist),
        { IsFinish: false } => flag.HasFlag(CheckFlag.Unfinish),
        { IsGot: false } => flag.HasFlag(CheckFlag.Finish),
        _ => flag.HasFlag(CheckFlag.Got),
    };

    /// <summary>Until the task data exists the list is empty.</summary>
    private static IReadOnlyList<DailyTask> DailyTasks()
    {
        Pending.Call("TaskMgr.TaskList (Data.TaskInfo: Id, IsFinish when progress equals target, IsGot)");
        return [];
    }

    /// <summary>What the condition reads of one daily task.</summary>
    private sealed record DailyTask(uint Id, bool IsFinish, bool IsGot);
}
