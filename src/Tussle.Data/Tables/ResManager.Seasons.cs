using System.Globalization;
using Msg;

namespace Tussle.Data.Tables;

// A ranked season is a calendar month. Season 1 is the month in which ranked play opens.
public sealed partial class ResManager
{
    private readonly PbResListHolder<RankSeasonEvalInfo, RankSeasonEvalData> _rankSeasonEvalList;
    private readonly Dictionary<(uint Season, uint Dan), IList<Award>> _rankSeasonEvalDict = [];
    private readonly Dictionary<(uint Season, uint Dan), IList<Award>> _rankSeasonSkinAwdDic = [];

    private DateTime? _dateRankStartTime;
    private DateTime? _dateRankSeason1;

    /// <summary>The day on which ranked play opens.</summary>
    public DateTime DateRankStartTime => _dateRankStartTime ??= ReadRankStartTime();

    /// <summary>The first day of season 1.</summary>
    public DateTime DateRankSeason1 => _dateRankSeason1 ??= new DateTime(DateRankStartTime.Year, DateRankStartTime.Month, 1);

    public string GetSeasonTimeTxt(uint season) =>
        DateRankSeason1.AddMonths((int)Math.Max(season, 1) - 1).ToString("yyyy.M", CultureInfo.InvariantCulture);

    public void InitSeasonAwards()
    {
        if (_rankSeasonEvalDict.Count > 0)
        {
            return;
        }

        foreach (RankSeasonEvalData row in _rankSeasonEvalList.Datas)
        {
            _rankSeasonEvalDict[(row.Season, row.Cup)] = row.EvalAwards;
            _rankSeasonSkinAwdDic[(row.Season, row.Cup)] = row.Awards;
        }
    }

    /// <summary>What a player of a dan receives when a season ends.</summary>
    public IList<Award>? GetRankSeasonAward(uint season, uint dan)
    {
        InitSeasonAwards();
        return _rankSeasonEvalDict.GetValueOrDefault((season, dan));
    }

    /// <summary>A season's skin, 0 when it has none, with the dan and the number of wins that earn it.</summary>
    public void GetRankSeasonSkinAward(uint season, out uint dan, out uint skinId, out uint winCnt)
    {
        InitSeasonAwards();
        winCnt = _rankSeasonEvalList.Datas.LastOrDefault(row => row.Season == season)?.WinCount ?? 0;

        for (dan = 1; _rankSeasonSkinAwdDic.TryGetValue((season, dan), out IList<Award>? awards); dan++)
        {
            if (awards.FirstOrDefault(award => award.Type == ITEMTYPE.Skin) is { } skin)
            {
                skinId = (uint)skin.Para.FirstOrDefault();
                return;
            }
        }

        skinId = 0;
    }

    private DateTime ReadRankStartTime()
    {
        string? text = _commonCfgInfo.Data?.RankSeasonBeginTime;
        return DateTime.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime day)
            ? day
            : DateTime.MinValue;
    }

    private void ForgetSeasonDates()
    {
        _dateRankStartTime = null;
        _dateRankSeason1 = null;
    }

    private void ForgetSeasonAwards()
    {
        _rankSeasonEvalDict.Clear();
        _rankSeasonSkinAwdDic.Clear();
    }
}
