namespace Tussle.Data.Activities;

/// <summary>An activity that the player takes part in: its definition, its periods, its tasks and its pictures.</summary>
public sealed partial class ActivityData : IDisposable
{
    private readonly ActivityGroupRes? _groupRes;
    private readonly List<ActivityTaskData> _tasks = [];
    private readonly List<ActivityPicSkipData> _skipData = [];
    private readonly DateTime _regDate;

    /// <summary>A record without definition, which a screen fills with jumps of its own.</summary>
    public ActivityData()
    {
        _activeStartDate = _activeEndDate = _showStartDate = _showEndDate = Clock.Now;
    }

    public ActivityData(ActivityGroupRes actBaseD, DateTime regDate)
        : this()
    {
        _groupRes = actBaseD;
        _regDate = regDate;
        _groupRes.UpdateCallback += OnGroupResUpdate;
        if (_groupRes.Data is not null)
        {
            InitSkip();
            InitDate();
        }
    }

    public uint Id => _groupRes?.Id ?? 0;

    public ActivityGroupData? BaseData => _groupRes?.Data;

    public ACTIVITYTYPE Type => BaseData?.Type ?? ACTIVITYTYPE.Null;

    /// <summary>The keys of the activities' texts, which a server's definitions bring in its own language.</summary>
    public const string TextFamily = "Act_";

    public string? Title => _groupRes is null ? null : Shown(BaseData?.Name);

    public string? TitleTag => _groupRes is null ? null : Shown(BaseData?.Label);

    public string? Des => _groupRes is null ? null : Shown(BaseData?.Desc);

    public uint TitleTagType => BaseData?.LabelType ?? 0;

    public List<ActivityTaskData> Tasks => _tasks;

    /// <summary>A text of the definition in the player's language.</summary>
    public static string Shown(string? text) => ShippedTexts.InPlayersLanguage(text ?? "", TextFamily);

    public ActivityTaskData? GetTaskData(uint taskid) => _tasks.Find(task => task.ID == taskid);

    public void OnGroupResUpdate()
    {
        if (_groupRes?.Data is not null)
        {
            InitSkip();
            InitDate();
        }
    }

    public void Dispose()
    {
        _groupRes?.UpdateCallback -= OnGroupResUpdate;
    }

    /// <summary>Follows the player's items of this activity, from the login or a new day.</summary>
    public void UpdateItems(IDictionary<uint, CSDTActivityItem> items)
    {
        _tasks.RemoveAll(task => !items.ContainsKey(task.ID));
        foreach ((uint taskId, CSDTActivityItem item) in items)
        {
            ActivityTaskData? task = GetTaskData(taskId);
            if (task is null)
            {
                ActivityRes res = ActivityMgr.Instance.GetActivityRes(Id, taskId);
                if (item.Md5Sum.Length > 0)
                {
                    res.SetMd5(item.Md5Sum);
                }

                task = new ActivityTaskData(res);
                _tasks.Add(task);
            }

            task.RefreshState(item);
        }

        SortTask();
    }

    /// <summary>Follows the announced versions of the task definitions; the list keeps its order.</summary>
    public void UpdateItems(IDictionary<uint, string> md5s)
    {
        _tasks.RemoveAll(task => !md5s.ContainsKey(task.ID));
        foreach (ActivityTaskData task in _tasks)
        {
            task.Res?.SetMd5(md5s[task.ID]);
        }

        foreach ((uint taskId, string md5) in md5s)
        {
            if (GetTaskData(taskId) is null)
            {
                ActivityRes res = ActivityMgr.Instance.GetActivityRes(Id, taskId);
                res.SetMd5(md5);
                _tasks.Add(new ActivityTaskData(res));
            }
        }
    }

    public void UpdateTaskProcess(uint taskId, uint curPro)
    {
        GetTaskData(taskId)?.CurProg = curPro;
    }

    public void SortTask() => _tasks.Sort((a, b) => a.ID.CompareTo(b.ID));

    public void SortTaskByState() => _tasks.Sort((a, b) => (a.State, a.ID).CompareTo((b.State, b.ID)));

    public ActivityPicSkipData? GetSkipData(int idx) => idx >= 0 && idx < _skipData.Count ? _skipData[idx] : null;

    public List<ActivityPicSkipData> GetAllSkipData() => _skipData;

    /// <summary>Each picture that leads to the special activities brings their claimable awards too.</summary>
    public int CanGetAwardCnt(bool bInside)
    {
        int count = _tasks.Count(task => task.State == eActTaskState.CanGet);
        if (!bInside)
        {
            return count;
        }

        int special = _skipData.Count(skip => skip.SkipType == eActivitySkipType.SpcAct_1);
        return special == 0
            ? count
            : count + special * ActivityMgr.Instance.GetCanGetAwardCnt(ACTIVITYTYPE.NewPlayer, eActivityTabType.SpcAct_1, false);
    }
}
