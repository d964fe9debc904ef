namespace Tussle.Data.Activities;

/// <summary>One task of an activity: its definition, the player's progress and whether its award was claimed.</summary>
public sealed class ActivityTaskData
{
    private readonly ActivityRes? _res;
    private uint _curProg;

    public ActivityTaskData()
    {
    }

    public ActivityTaskData(ActivityRes res)
    {
        _res = res;
    }

    public ActivityRes? Res => _res;

    public uint ID => Res?.Id ?? 0;

    public Msg.ActivityData? BaseData => Res?.Data;

    public uint CurProg
    {
        get => _curProg;
        set
        {
            PreProg = _curProg;
            _curProg = value;
        }
    }

    public uint PreProg { get; private set; }

    public bool IsGot { get; set; }

    /// <summary>A definition that is missing, or names no target, asks for 1.</summary>
    public uint TargetProg => BaseData?.Cond is { Para: [int target, ..] } ? (uint)target : 1;

    /// <summary>0 claimable, 1 unfinished, 2 claimed.</summary>
    public eActTaskState State => IsGot ? eActTaskState.IsGot : CurProg < TargetProg ? eActTaskState.NotFinish : eActTaskState.CanGet;

    public string TaskDesText => BaseData is null ? "" : TargetProg < 2 ? SimpleTaskDesText : SimpleTaskDesText + TaskProTxt;

    public string SimpleTaskDesText => ActivityData.Shown(BaseData?.ItemDesc);

    public string TaskProTxt => $" ({CurProg / Unit}/{TargetProg / Unit})";

    /// <summary>A unit of 0 shows the numbers as they are.</summary>
    private uint Unit => Math.Max(1, BaseData?.Unit ?? 1);

    public void RefreshState(CSDTActivityItem item)
    {
        Res?.SetMd5(item.Md5Sum);
        IsGot = item.IsGetAward;
        CurProg = item.Progress;
    }
}
