namespace Tussle.Data.Tasks;

/// <summary>One track of chests, the day's or the week's, with the score that the claimed tasks have brought it.</summary>
public sealed class TaskBoxListInfo
{
    public TASKBOXTYPE Type { get; set; }

    public uint Score { get; set; }

    public List<TaskBoxInfo> BoxList { get; } = [];

    /// <summary>The highest threshold, where the track's bar ends.</summary>
    public uint MaxSocre => BoxList.Count == 0 ? 0 : BoxList.Max(box => box.Score);

    /// <summary>The server's boxes and the configured ones are matched by their place; the server's extra ones are left out.</summary>
    public void Init(TASKBOXTYPE type, CSDTTaskBoxList data)
    {
        Type = type;
        Score = data.Score;
        BoxList.Clear();
        for (int i = 0; i < data.Boxes.Count; i++)
        {
            if (TaskMgr.GetTaskBoxData(type, (uint)i) is { } row)
            {
                BoxList.Add(new TaskBoxInfo(this, row, type, (uint)i) { IsGot = data.Boxes[i].IsGetAward });
            }
        }
    }

    /// <summary>Reports each box that this score has just made reachable, once.</summary>
    public void AddScore(uint score)
    {
        uint oldScore = Score;
        Score += score;
        if (!TaskMgr.Instance.HasBoxStateListeners)
        {
            return;
        }

        foreach (TaskBoxInfo box in BoxList.Where(box => Score >= box.Score && oldScore < box.Score))
        {
            TaskMgr.Instance.NotifyTaskBoxStateChange(box.Index);
        }
    }
}
