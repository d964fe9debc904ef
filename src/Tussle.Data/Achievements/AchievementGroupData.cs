namespace Tussle.Data.Achievements;

/// <summary>A line of achievements, climbed in the order of their ids.</summary>
public sealed class AchievementGroupData
{
    private readonly List<AchievementData> _items = [];
    private eAchiState _state = eAchiState.NotReach;
    private ACHIEVEMENTTYPE _type;

    public AchievementGroupData()
    {
    }

    public AchievementGroupData(uint group)
    {
        Group = group;
    }

    public uint Group { get; set; }

    public List<AchievementData> Items => _items;

    /// <summary>The number of achievements, one star drawn for each.</summary>
    public int TotalStarCnt => _items.Count;

    /// <summary>The first achievement not claimed yet; when all are, the last.</summary>
    public AchievementData? CurShowData => _items.Find(item => item.State != eAchiState.IsGot) ?? _items.LastOrDefault();

    /// <summary>Takes the type of the lowest achievement, once its row is known.</summary>
    public ACHIEVEMENTTYPE Type
    {
        get
        {
            if (_type == ACHIEVEMENTTYPE.AchievementNull && _items is [{ BaseData: { } row }, ..])
            {
                _type = row.Type;
            }

            return _type;
        }
    }

    public AchievementData AddAchievementData(Msg.AchievementData row)
    {
        AchievementData? record = _items.Find(item => item.ID == row.Id);
        if (record is null)
        {
            record = new AchievementData(this, row);
            _items.Add(record);
        }

        return record;
    }

    /// <summary>Orders the line by id and numbers its stars cumulatively.</summary>
    public void SortAchiDatas()
    {
        _items.Sort((a, b) => a.ID.CompareTo(b.ID));
        uint stars = 0;
        foreach (AchievementData item in _items)
        {
            stars += item.BaseData?.Star ?? 0;
            item.StarCnt = stars;
        }
    }

    /// <summary>Anything claimable makes the line claimable; else anything unreached leaves it unreached.</summary>
    public void UpdateState() =>
        _state = _items.Exists(item => item.State == eAchiState.CanGet) ? eAchiState.CanGet
            : _items.Exists(item => item.State == eAchiState.NotReach) ? eAchiState.NotReach
            : eAchiState.IsGot;

    public eAchiState State(bool bUpdate)
    {
        if (bUpdate)
        {
            UpdateState();
        }

        return _state;
    }
}
