namespace Tussle.Data.Achievements;

/// <summary>One achievement of the player: its row, the server's progress and its state.</summary>
public sealed class AchievementData
{
    private readonly uint _id;
    private readonly uint _targetProg = uint.MaxValue;
    private readonly Msg.AchievementData? _baseData;
    private readonly AchievementGroupData? _group;
    private uint _curProg;

    public AchievementData()
    {
    }

    /// <summary>A row without a target can never be reached.</summary>
    public AchievementData(AchievementGroupData? group, Msg.AchievementData? row)
    {
        _group = group;
        _baseData = row;
        if (row is not null)
        {
            _id = row.Id;
            _targetProg = row.Cond is { Para: [int target, ..] } ? (uint)target : uint.MaxValue;
        }
    }

    public uint ID => _id;

    public Msg.AchievementData? BaseData => _baseData;

    public uint TargetProg => _targetProg;

    public AchievementGroupData? Group => _group;

    public eAchiState State { get; set; } = eAchiState.NotReach;

    /// <summary>The stars of this achievement and of those before it in its group.</summary>
    public uint StarCnt { get; set; }

    /// <summary>A claimed achievement whose progress falls below its target reads as not reached again.</summary>
    public uint CurProg
    {
        get => _curProg;
        set
        {
            _curProg = value;
            if (_targetProg > value)
            {
                State = eAchiState.NotReach;
            }
            else if (State != eAchiState.IsGot)
            {
                State = eAchiState.CanGet;
            }
        }
    }

    public void UpdateData(CSDTAchievementItem? item)
    {
        if (item is null || item.Id != _id)
        {
            return;
        }

        if (item.IsGetAward)
        {
            State = eAchiState.IsGot;
        }

        CurProg = item.CurrTaskProgress;
    }
}
