/*
 * Asks either about one task by its id or about the whole task list. Both ways sort tasks into the
 * same states, but a single task has one state, while a list can match several flags at once.
 */
using Tussle.Data.Tasks;
using TaskInfo = Tussle.Data.Tasks.TaskInfo;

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
        TaskMgr tasks = TaskMgr.Instance;
        CheckFlag flag = settings.Flag;
        if (settings.TaskId != 0)
        {
            return CheckOne(tasks.GetTaskInfoById(settings.TaskId), flag);
        }

        List<TaskInfo> list = tasks.TaskList;
        // NotExist can pass for the list only here; once it holds a task, that flag adds nothing.
        if (list.Count == 0)
        {
            return flag.HasFlag(CheckFlag.NotExist);
        }

        // One fitting task is enough. A list of one unfinished and one taken task passes for
        // Unfinish or Got, but not for Finish, which needs a finished task not yet taken.
        return (flag.HasFlag(CheckFlag.Unfinish) && list.Exists(task => !task.IsFinish))
            || (flag.HasFlag(CheckFlag.Finish) && list.Exists(task => task.IsFinish && !task.IsGot))
            || (flag.HasFlag(CheckFlag.Got) && list.Exists(task => task.IsGot));
    }

    private static bool CheckOne(TaskInfo? task, CheckFlag flag) => task switch
    {
        null => flag.HasFlag(CheckFlag.NotExist),
        { IsFinish: false } => flag.HasFlag(CheckFlag.Unfinish),
        { IsGot: false } => flag.HasFlag(CheckFlag.Finish),
        _ => flag.HasFlag(CheckFlag.Got),
    };
}
