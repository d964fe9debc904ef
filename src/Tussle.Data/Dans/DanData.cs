namespace Tussle.Data.Dans;

/// <summary>One tier of ranked play.</summary>
public sealed class DanData
{
    private readonly uint _danLv;
    private readonly CupData? _baseData;
    private List<RuneData>? _unlockRune;
    private readonly uint _resetScore;

    /// <summary>Level 0, that of a player without a score, is shown as the first dan.</summary>
    public DanData(uint danLv)
    {
        _danLv = Math.Max(1, danLv);
        _baseData = DanDataMgr.Instance.GetDataByLv(_danLv);
        _resetScore = _baseData?.SeasonResetScore ?? 0;
    }

    public DanData(CupData cd)
    {
        _danLv = cd.Cup;
        _baseData = cd;
        _resetScore = cd.SeasonResetScore;
    }

    public uint DanLv => _danLv;

    public CupData? BaseData => _baseData;

    /// <summary>The score with which a player of this dan begins the next season.</summary>
    public uint ResetScore => _resetScore;

    public uint GetCanGiveCount(CRYSTALQUALITY qua) => _baseData?.QualityRequest.FirstOrDefault(row => row.Quality == qua)?.Count ?? 0;

    public uint GetCanBlagCount(CRYSTALQUALITY qua) => _baseData?.QualityDayCount.FirstOrDefault(row => row.Quality == qua)?.Count ?? 0;

    /// <summary>The runes that this dan unlocks; null when there are none.</summary>
    public List<RuneData>? GetUnlockRuneList() =>
        _unlockRune ??= RuneData.ParseList(_baseData?.Info ?? "") is { Count: > 0 } runes ? runes : null;
}
