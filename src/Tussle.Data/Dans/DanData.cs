namespace Tussle.Data.Dans;

/// <summary>One tier of ranked play.</summary>
public sealed class DanData
{
    private List<RuneData>? _unlockRunes;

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

    /// <summary>The runes that this dan unlocks; null when there are none.</summary>
    public List<RuneData>? GetUnlockRuneList() =>
        _unlockRunes ??= RuneData.ParseList(BaseData?.Info ?? "") is { Count: > 0 } runes ? runes : null;
}
