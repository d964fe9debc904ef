using System.Globalization;
using Tussle.Data.Tasks;

namespace Tussle.Client.Lobby.Hub;

public sealed partial class UIHallMain
{
    public Node ObjTaskRp = null!;
    public Text TxtTaskRp = null!;

    /// <summary>The count of tasks and chests that can be claimed, on the task button.</summary>
    public void RefreshTask()
    {
        int count = TaskMgr.Instance.ValidAwardCount;
        ObjTaskRp.SetActive(count >= 1);
        if (count >= 1)
        {
            TxtTaskRp.Value = count.ToString(CultureInfo.InvariantCulture);
        }
    }

    // A task's progress and a claim change the count too, and may come while the lobby shows: after a battle, its settlement
    // often arrives once the lobby is back.
    private void FollowTasks()
    {
        TaskMgr.Instance.DataChangeCallback += RefreshTask;
        TaskMgr.Instance.TaskStateChangeCallback += OnTaskCountChange;
        TaskMgr.Instance.TaskBoxStateChangeCallback += OnTaskCountChange;
    }

    private void UnfollowTasks()
    {
        if (TaskMgr.HasInstance)
        {
            TaskMgr.Instance.DataChangeCallback -= RefreshTask;
            TaskMgr.Instance.TaskStateChangeCallback -= OnTaskCountChange;
            TaskMgr.Instance.TaskBoxStateChangeCallback -= OnTaskCountChange;
        }
    }

    private void OnTaskCountChange(uint taskOrBox) => RefreshTask();
}
