namespace Tussle.Data.Tasks;

/// <summary>The day's tasks and the two tracks of chests that their scores fill.</summary>
[AutoCreateSingleton]
public sealed partial class TaskMgr : Singleton<TaskMgr>
{
    private static readonly PbResListHolder<Msg.TaskInfo, TaskData> _taskDatas = new("resbin/task.bin");

    private readonly Dictionary<TASKBOXTYPE, TaskBoxListInfo> _boxListDict = [];
    private string? _accountId;

    public event Action<uint>? TaskStateChangeCallback;

    public event Action<uint>? TaskBoxStateChangeCallback;

    public event Action? ScoreChangeCallback;

    public event Action? DataChangeCallback;

    public List<TaskInfo> TaskList { get; } = [];

    public int ValidAwardCount =>
        TaskList.Count(task => task.CanGot) + _boxListDict.Values.Sum(list => list.BoxList.Count(box => box.IsFinish && !box.IsGot));

    public bool HasTaskAward => TaskList.Exists(task => task.CanGot);

    public bool HasUnfinishedTask => TaskList.Exists(task => task.CurProg != task.TargetProg);

    /// <summary>The most valuable box that can be opened now: the week's from the last, then the day's from the last.</summary>
    public TaskBoxInfo? BestBoxAwardCanGet => BoxesOf(TASKBOXTYPE.Week).Reverse()
        .Concat(BoxesOf(TASKBOXTYPE.Day).Reverse())
        .FirstOrDefault(box => box.IsFinish && !box.IsGot);

    public TaskBoxInfo? NextBoxAwardToGet => BoxesOf(TASKBOXTYPE.Day)
        .Concat(BoxesOf(TASKBOXTYPE.Week))
        .FirstOrDefault(box => !box.IsFinish);

    internal bool HasBoxStateListeners => TaskBoxStateChangeCallback is not null;

    public static TaskData? GetTaskDataById(uint taskId) =>
        taskId == 0 ? null : _taskDatas.Datas.FirstOrDefault(row => row.Id == taskId);

    public static TaskInfo? CreateNewTaskById(uint taskId) => GetTaskDataById(taskId) is { } row ? new TaskInfo(row) : null;

    public static TaskBox? GetTaskBoxData(TASKBOXTYPE type, uint idx)
    {
        CommonInfo common = ResManager.Instance.CommonCfgInfo;
        IList<TaskBox>? boxes = type switch
        {
            TASKBOXTYPE.Week => common.WeekTaskBox,
            TASKBOXTYPE.Day => common.DayTaskBox,
            _ => null,
        };

        return boxes is not null && idx < boxes.Count ? boxes[(int)idx] : null;
    }

    public TaskInfo? GetTaskInfoById(uint taskId) => TaskList.Find(task => task.Id == taskId);

    public TaskBoxListInfo? GetTaskBoxList(TASKBOXTYPE type) => _boxListDict.GetValueOrDefault(type);

    /// <summary>Replaces the tasks and both tracks with the server's record.</summary>
    public void UpdateTaskData(CSDTTask? csTaskData)
    {
        if (csTaskData is null)
        {
            return;
        }

        TaskList.Clear();
        _boxListDict.Clear();
        foreach (CSDTTaskItem item in csTaskData.Tasks)
        {
            if (CreateNewTaskById(item.Id) is { } task)
            {
                task.CurProg = (int)item.CurrTaskProgress;
                task.IsGot = item.IsGetAward;
                TaskList.Add(task);
            }
        }

        // Challenges first; a stable sort keeps equal ids in the server's order.
        List<TaskInfo> sorted = [.. TaskList.OrderByDescending(task => task.BaseData.Type).ThenBy(task => task.Id)];
        TaskList.Clear();
        TaskList.AddRange(sorted);

        foreach ((uint type, CSDTTaskBoxList boxes) in csTaskData.BoxList)
        {
            TaskBoxListInfo list = new();
            _boxListDict[(TASKBOXTYPE)type] = list;
            list.Init((TASKBOXTYPE)type, boxes);
        }

        DataChangeCallback?.Invoke();
    }

    /// <summary>
    /// Takes the login's tasks, so that they are there before the next day begins. A login without them keeps the tasks
    /// of the same account, and clears another's.
    /// </summary>
    public void InitByLogin(CSRspLogin login)
    {
        if (login.Task is not null)
        {
            UpdateTaskData(login.Task);
        }
        else if (login.Id != _accountId)
        {
            ClearData();
        }

        _accountId = login.Id;
    }

    /// <summary>Forgets the tasks of an account that has left.</summary>
    public void ClearData()
    {
        TaskList.Clear();
        _boxListDict.Clear();
        DataChangeCallback?.Invoke();
    }

    internal void NotifyTaskBoxStateChange(uint index) => TaskBoxStateChangeCallback?.Invoke(index);

    protected override void Initialize() => HallConnector.Register(this);

    protected override void Uninitialize()
    {
        TaskList.Clear();
        HallConnector.Unregister(this);
    }

    private IEnumerable<TaskBoxInfo> BoxesOf(TASKBOXTYPE type) => GetTaskBoxList(type)?.BoxList ?? [];
}
