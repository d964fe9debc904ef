using System.Globalization;

namespace Tussle.Data.Pass;

/// <summary>One task of the battle pass, over its own copy of the table row.</summary>
public sealed class BPTaskInfo
{
    private const uint FinishedOrder = 100000000;
    private const uint OpenOrder = 200000000;
    private const uint ClaimedOrder = 300000000;

    private readonly BattleStageTaskData? _baseData;
    private bool _gotState;
    private int _preProg;
    private int _curProg;
    private DateTime _unlockDate = DateTime.Now;

    public BPTaskInfo(BattleStageTaskData? row)
    {
        _baseData = row?.Clone();
    }

    public uint Id => _baseData?.Id ?? 0;

    public string Des => _baseData?.Desc ?? "";

    public BattleStageTaskData? BaseData => _baseData;

    /// <summary>The divisor of what is shown of the progress; never below 1.</summary>
    public uint Unit => Math.Max(1, _baseData?.Unit ?? 1);

    /// <summary>A condition without a number asks for 1.</summary>
    public uint TargetProg => _baseData?.Cond is { Para.Count: > 0 } cond ? (uint)cond.Para[0] : 1;

    /// <summary>At least the target, unlike a daily task.</summary>
    public bool IsFinish => _curProg >= TargetProg;

    public bool IsGot
    {
        get => _gotState;
        set => _gotState = value;
    }

    public bool CanGot => IsFinish && !IsGot;

    public bool CanGoto => !IsGot;

    public bool CanShowProcess => TargetProg > 0;

    public float CurProgRatio => (float)(_curProg / Unit) / (TargetProg / Unit);

    public float Process => CurProgRatio;

    // Counts are grouped in thousands, as the task's own words and the award cells write them.
    public string ProcessText =>
        string.Create(CultureInfo.InvariantCulture, $"{_curProg / Unit:N0}/{TargetProg / Unit:N0}");

    /// <summary>Finished and unclaimed first, then unfinished, then claimed; each by id.</summary>
    public uint SortVal => (IsGot ? ClaimedOrder : IsFinish ? FinishedOrder : OpenOrder) + Id;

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

    /// <summary>The day from which a week task is open.</summary>
    public DateTime UnlockDate
    {
        get => _unlockDate;
        set => _unlockDate = value;
    }

    /// <summary>As at its first handing out.</summary>
    public void Reset()
    {
        _curProg = 0;
        _gotState = false;
        _preProg = 0;
    }
}
