namespace Tussle.Data.Dans;

/// <summary>One tier of ranked play.</summary>
public sealed class DanData
{
    /// <summary>Level 0, that of a player without a score, is shown as the first dan.</summary>
    public DanData(uint danLv)
    {
        DanLv = Math.Max(1, danLv);
        BaseData = DanDataMgr.Instance.GetDataByLv(DanLv);
    }

    public DanData(CupData cd)
    {
        DanLv = cd.Cup;
        BaseData = cd;
    }

    public uint DanLv { get; }

    public CupData? BaseData { get; }

    /// <summary>The score with which a player of this dan begins the next season.</summary>
    public uint ResetScore => BaseData?.SeasonResetScore ?? 0;

    public uint GetCanGiveCount(CRYSTALQUALITY qua) => BaseData?.QualityRequest.FirstOrDefault(row => row.Quality == qua)?.Count ?? 0;

    public uint GetCanBlagCount(CRYSTALQUALITY qua) => BaseData?.QualityDayCount.FirstOrDefault(row => row.Quality == qua)?.Count ?? 0;

    /// <summary>The ids of the runes that this dan unlocks.</summary>
    public IEnumerable<uint> UnlockRuneIds
    {
        get
        {
            Pending.Call("RuneData (add GetUnlockRuneList: those of these ids that have a row, or null for none)");
            return (BaseData?.Info ?? "").Split(',').Select(piece => uint.TryParse(piece, out uint id) ? id : 0).Where(id => id > 0);
        }
    }
}
