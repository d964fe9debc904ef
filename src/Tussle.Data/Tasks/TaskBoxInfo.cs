using System.Globalization;

namespace Tussle.Data.Tasks;

/// <summary>One chest of a track, reached at a score of the track.</summary>
public sealed class TaskBoxInfo(TaskBoxListInfo list, TaskBox data, TASKBOXTYPE type, uint idx)
{
    public TASKBOXTYPE Type => type;

    /// <summary>The box's place in its track, counted from 0; the server counts from 1.</summary>
    public uint Index => idx;

    public TaskBox Data => data;

    public TaskBoxListInfo List => list;

    public bool IsGot { get; set; }

    public uint Score => data.Score;

    public uint CurrentScore => list.Score;

    public bool IsFinish => list.Score >= data.Score;

    public uint NeedMoreScore => IsFinish ? 0 : data.Score - list.Score;

    public float Progress => data.Score == 0 ? 1 : Math.Clamp((float)list.Score / data.Score, 0, 1);

    public string ProgressText => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", list.Score, data.Score);
}
