/*
 * Maps ranked scores and dan levels to rows of the cup table. The level, name and progress queries
 * scan the table rows directly, while the DanData queries go through a list that is built on first
 * use and dropped by ReloadDanData. Dropping that list raises no event; listeners hear of a change
 * through NotifyDataChange.
 */
namespace Tussle.Data.Dans;

/// <summary>The dans, and which of them a ranked score belongs to.</summary>
[AutoCreateSingleton]
public sealed class DanDataMgr : Singleton<DanDataMgr>
{
    private readonly PbResListHolder<CupInfo, CupData> _cupDatas;
    private List<DanData>? _danList;

    public DanDataMgr()
    {
        _cupDatas = new PbResListHolder<CupInfo, CupData>("resbin/cupinfo.bin", ReloadDanData);
    }

    public event Action? DataChangeDlg;

    /// <summary>All dans, the lowest first.</summary>
    public List<DanData> DanDatas => _danList ??= [.. Rows.Select(row => new DanData(row.Clone())).OrderBy(dan => dan.DanLv)];

    private IList<CupData> Rows => _cupDatas.Datas;

    public void NotifyDataChange() => DataChangeDlg?.Invoke();

    public void ReloadDanData() => _danList = null;

    /// <summary>
    /// Hands out a clone, so a caller's edits do not reach the table's row.
    /// </summary>
    public CupData? GetDataByLv(uint danLv) => Rows.FirstOrDefault(row => row.Cup == danLv)?.Clone();

    public string GetDanName(int danLv) => Rows.FirstOrDefault(row => row.Cup == danLv)?.Name ?? "";

    /// <summary>
    /// Takes the level just below the first row whose score is still out of reach, so rows must
    /// ascend by score with consecutive levels. With scores 0, 100 and 300 for levels 1 to 3, 150
    /// stops at level 3 and gives 2; 300 finds no higher row and gives the last level. An empty
    /// table gives 0.
    /// </summary>
    public uint GetDanLvlByScore(uint score) => NextRowAbove(score)?.Cup - 1 ?? Rows.LastOrDefault()?.Cup ?? 0;

    /// <summary>
    /// A score below every dan falls back to the lowest; null means there are no dans.
    /// </summary>
    public DanData? GetDanDataByScore(uint score) => DanDatas.FindLast(dan => dan.BaseData?.Score <= score) ?? DanDatas.FirstOrDefault();

    public DanData? GetDanDataByDanLv(uint danLv) => DanDatas.Find(dan => dan.DanLv == Math.Max(1, danLv));

    public DanData? GetSelfDanData() => GetDanDataByDanLv(SelfPlayerInfo.Instance.PlayerInfo.DanLv);

    /// <summary>How far a score is on the way to the next dan, as "50/200"; in the top dan, just the score.</summary>
    public string GetMetalProgressString(uint metal)
    {
        if (NextRowAbove(metal) is not { } next)
        {
            return metal.ToString();
        }

        // Below the first row the base is 0, so progress then counts from zero.
        uint baseScore = Rows.TakeWhile(row => row.Score <= metal).LastOrDefault()?.Score ?? 0;
        return $"{metal - baseScore}/{next.Score - baseScore}";
    }

    protected override void Uninitialize() => _cupDatas.Dispose();

    private CupData? NextRowAbove(uint score) => Rows.FirstOrDefault(row => row.Score > score);
}
