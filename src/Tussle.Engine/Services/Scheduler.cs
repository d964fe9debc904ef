using System.Collections;

namespace Tussle.Engine.Services;

/// <summary>
/// Runs timed callbacks and routines for objects that are not components. Within a frame the newest task runs first.
/// </summary>
[AutoCreateSingleton]
public sealed class Scheduler : MonoSingleton<Scheduler>
{
    private TaskNode? _taskList;
    private bool _lock;

    private enum ScheduleItemState
    {
        Invalid,
        Active,
        Removed,
    }

    /// <summary>Runs a callback after a delay and then at each interval of game time; a count of 0 or less never ends.</summary>
    public void AddLoopTask(Action callback, int loopCount = -1, float interval = 0, float delay = 0)
    {
        var task = ObjectPool<TaskNode>.DefaultAlloc();
        task.State = ScheduleItemState.Active;
        task.Action = callback;
        task.LoopCount = loopCount;
        task.NextTime = Clock.Time + delay;
        task.Interval = interval;
        task.AddToList(ref _taskList);
    }

    public void AddSingleTask(Action callback, float delay) => AddLoopTask(callback, loopCount: 1, interval: 0, delay);

    /// <summary>How many tasks wait to run, for checks that nothing leaves one behind.</summary>
    public int TaskCount
    {
        get
        {
            int count = 0;
            for (var task = _taskList; task is not null; task = task.Next)
            {
                count += task.State == ScheduleItemState.Active ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>Removes the newest task with this callback.</summary>
    public void RemoveTask(Action callback)
    {
        var task = _taskList;
        while (task is not null && (task.State != ScheduleItemState.Active || task.Action != callback))
        {
            task = task.Next;
        }

        task?.State = ScheduleItemState.Removed;
        if (!_lock)
        {
            RecycleRemoved();
        }
    }

    /// <summary>
    /// Stops the routine in the slot and starts another there. Its first step runs inside this call and may stop it.
    /// </summary>
    public void StartCoroutine(IEnumerator routine, ref Coroutine? slot)
    {
        StopCoroutine(ref slot);
        slot = new Coroutine(this, routine);
        Begin(slot);
    }

    public void StopCoroutine(ref Coroutine? slot)
    {
        slot?.Stop();
        slot = null;
    }

    protected override void OnUpdate()
    {
        _lock = true;
        var now = Clock.Time;
        for (var task = _taskList; task is not null; task = task.Next)
        {
            if (task.State == ScheduleItemState.Active && task.NextTime <= now)
            {
                RunTask(task);
            }
        }

        _lock = false;
        RecycleRemoved();
    }

    private static void RunTask(TaskNode task)
    {
        task.NextTime += task.Interval;
        if (task.LoopCount > 0 && --task.LoopCount == 0)
        {
            task.State = ScheduleItemState.Removed;
        }

        var action = task.Action!;
        try
        {
            action();
        }
        catch (Exception exception)
        {
            EngineLoop.ReportFailure($"The scheduled {action.Method.DeclaringType?.Name}.{action.Method.Name}", exception);
        }
    }

    private void RecycleRemoved()
    {
        var task = _taskList;
        while (task is not null)
        {
            if (task.State != ScheduleItemState.Removed)
            {
                task = task.Next;
                continue;
            }

            task.State = ScheduleItemState.Invalid;
            task.Action = null;
            task = task.RemoveFromListAndRecycle(ref _taskList);
        }
    }

    private sealed class TaskNode : LinkNode<TaskNode>
    {
        public ScheduleItemState State;
        public Action? Action;
        public float NextTime;
        public float Interval;
        public int LoopCount;
    }
}
