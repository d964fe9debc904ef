using System.Globalization;

namespace Tussle.Data.Tasks;

/// <summary>One of the day's tasks: its row, the player's progress and whether its award was claimed.</summary>
public sealed class TaskInfo
{
    private const uint ClaimedSortBase = 300000000;
    private const uint FinishedSortBase = 100000000;
    private const uint UnfinishedSortBase = 200000000;

    private readonly TaskData _baseData;
    private bool _gotState;
    private int _preProg;
    private int _curProg;

    public TaskInfo(TaskData baseData)
    {
        _baseData = baseData.Clone();
    }

    public uint Id => _baseData.Id;

    public string Des => _baseData.Desc;

    public uint Score => _baseData.Score;

    public TaskData BaseData => _baseData;

    public int Unit => (int)Math.Max(1, _baseData.Unit);

    /// <summary>A row without parameters has the target 1, which the content check never lets through.</summary>
    public int TargetProg => _baseData.Cond is { Para: [int target, ..] } ? target : 1;

    /// <summary>Only an exact match finishes a daily task; the server never counts past the target.</summary>
    public bool IsFinish => _curProg == TargetProg;

    public bool IsGot
    {
        get => _gotState;
        set => _gotState = value;
    }

    public bool CanGoto => !_gotState;

    public bool CanGot => IsFinish && !_gotState;

    public bool CanShowProcess => TargetProg > 0;

    public float CurProgRatio => (float)(_curProg / Unit) / (TargetProg / Unit);

    public float Process => CurProgRatio;

    // Counts are grouped in thousands, as the task's own words and the award cells write them.
    public string ProcessText =>
        string.Create(CultureInfo.InvariantCulture, $"{_curProg / Unit:N0}/{TargetProg / Unit:N0}");

    public uint SortVal => Id + (_gotState ? ClaimedSortBase : _curProg == TargetProg ? FinishedSortBase : UnfinishedSortBase);

    public int CurProg
    {
        get => _curProg;
        set
        {
            _preProg = _curProg;
            _curProg = value;
        }
    }

    public int PreProg
    {
        get => _preProg;
        set => _preProg = value;
    }
}
