namespace Tussle.Data.Leaderboards;

/// <summary>One entry of a board. Readers take the board's key as the shown rank, not <see cref="Rank"/>.</summary>
public sealed class RankData
{
    private eRankType _type;
    private RankRoleData _roleData = new();
    private int _rank;
    private object _para = 0u;
    private object _para1 = 0u;

    public eRankType Type
    {
        get => _type;
        set => _type = value;
    }

    public RankRoleData RoleData
    {
        get => _roleData;
        set => _roleData = value;
    }

    /// <summary>The rank the entry was made with; moving it leaves this as it was.</summary>
    public int Rank
    {
        get => _rank;
        set => _rank = value;
    }

    /// <summary>The board's value, such as the count of MVPs or medals: a boxed unsigned number.</summary>
    public object Para
    {
        get => _para;
        set => _para = value;
    }

    /// <summary>The MMR board's cup or dan value.</summary>
    public object Para1
    {
        get => _para1;
        set => _para1 = value;
    }

    public uint Value => _para is uint value ? value : 0;
}
