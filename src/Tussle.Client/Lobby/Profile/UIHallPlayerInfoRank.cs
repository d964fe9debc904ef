/*
 * Shows a player's ranked record for one season and lets the viewer step between seasons.
 * Initialize picks the last record of SeasonInfos, and the arrows and slides choose another
 * through ShowSeason; both ways end in RefreshSeason, which rewrites the page from _info and
 * _season. The browsing relies on SeasonInfos being in ascending order of season. The list under
 * the totals has three states: the summary, the expanded view with the mode lines, and the note
 * for a past season.
 */
using Tussle.Data.Dans;

namespace Tussle.Client.Lobby.Profile;

/// <summary>
/// The ranked page: one season at a time, browsed with the arrows. The current season has the totals, best figures and a line
/// for each ranked mode; a past season only its best dan.
/// </summary>
public sealed partial class UIHallPlayerInfoRank : UIHallPlayerInfoPage, ITemplateRoot
{
    public ScrollRect SRGame = null!;
    public RectMask SRMask = null!;
    public Image ImgMask = null!;
    public RectTransform TraCont = null!;
    public Text RoundCount = null!;
    public Text WinRate = null!;
    public Node ObjMidBtn = null!;
    public Node ObjAll = null!;
    public Node ObjDetail = null!;
    public Node ObjCell = null!;
    public Sprite SprSig = null!;
    public Sprite SprDob = null!;
    public Text MvpCnt = null!;
    public Text MaxWiningStreak = null!;
    public Text TripleKillCnt = null!;
    public Text MostUsedRole = null!;
    public UIVipTag[] VipTags = [];
    public Node ObjLeft = null!;
    public Node ObjRight = null!;
    public Node ObjNoDetail = null!;
    public Text MaxCupTxt = null!;
    public Text MaxCupName = null!;
    public Image MaxCupIcon = null!;
    public Text TxtSeasonRoman = null!;
    public Text TxtSeason = null!;
    public Text TxtSeasonTime = null!;

    private PlayerInfo? _info;
    private PlayerRankSeasonInfo? _season;

    /// <summary>The season record shown; null for the current season without a record.</summary>
    public PlayerRankSeasonInfo? Season => _season;

    /// <summary>
    /// A player without a record for the current season opens on the latest earlier one. With no
    /// player or no records, _season is null and the page shows zeros.
    /// </summary>
    public override void Initialize(PlayerInfo? info)
    {
        _info = info;
        _season = info?.SeasonInfos.LastOrDefault();
        RefreshSeason();
        Array.ForEach(VipTags, tag => tag.SetVip(info?.IsMonthCardUser ?? false));
    }

    public override void Uninitialize()
    {
    }

    public override bool Prepare(PlayerInfo info) => PrepareDetails(info);

    /// <summary>
    /// Adds the mode lines below the best figures and turns scrolling on. The button hides itself,
    /// and the next season redraw brings the summary back.
    /// </summary>
    public void OnClickShowAll()
    {
        ObjMidBtn.SetActive(false);
        ObjAll.SetActive(true);
        ObjDetail.SetActive(true);
        ObjNoDetail.SetActive(false);
        SetScrolling(true);
    }

    public void OnClickInfo(int mode) => UIModeDesc.Show(mode, 0);

    public void OnClickLeft()
    {
        if (_info is null)
        {
            return;
        }

        List<PlayerRankSeasonInfo> seasons = _info.SeasonInfos;
        // FindLast takes the nearest older record even across gaps: with seasons 3, 4 and 6, going
        // left from 6 gives 4.
        PlayerRankSeasonInfo? older = _season is null
            ? seasons.LastOrDefault()
            : seasons.FindLast(each => each.Season < _season.Season);
        ShowSeason(older);
    }

    public void OnClickRight()
    {
        if (_info is null || _season is null || _season.Season >= _info.CurrentSeason)
        {
            return;
        }

        // Find takes the nearest newer record. It gives null when the current season has none,
        // which shows that season empty: with records 3 and 4 in season 5, going right from 4
        // leads to the zeros of season 5.
        ShowSeason(_info.SeasonInfos.Find(each => each.Season > _season.Season));
    }

    /// <summary>Any slide goes to the season before.</summary>
    public void OnSlide(int dir)
    {
        if (dir != 0)
        {
            OnClickLeft();
        }
    }

    /// <summary>
    /// The enum's number is passed on, so a direction whose value is 0 does nothing.
    /// </summary>
    public void OnSlideTo(Direction direction) => OnSlide((int)direction);

    private void ShowSeason(PlayerRankSeasonInfo? season)
    {
        // Choosing the record already shown skips the redraw, which would otherwise fold an
        // expanded list back to the summary.
        if (!ReferenceEquals(season, _season))
        {
            _season = season;
            RefreshSeason();
        }
    }

    private void RefreshSeason()
    {
        uint number;
        if (_season is not null)
        {
            RoundCount.Value = _season.RoundCnt.ToString();
            WinRate.Value = ProfileLooks.Percent(_season.WinRate);
            number = _season.Season;
        }
        else
        {
            RoundCount.Value = "0";
            WinRate.Value = "0%";
            // Without a record the season number comes from the local player's data, not from
            // _info, and is raised to at least 1 so that there is a season to name.
            number = Math.Max(SelfPlayerInfo.Instance.PlayerInfo.CurrentSeason, 1);
        }

        TxtSeasonRoman.Value = Utility.ToRoman((int)number);
        TxtSeason.Value = number.ToString();
        TxtSeasonTime.Value = ResManager.Instance.GetSeasonTimeTxt(number);
        ObjLeft.SetActive(number > 1);
        ObjRight.SetActive(_info is not null && number < _info.CurrentSeason);
        ShowBestDan(_season?.MaxMmr ?? 0);

        // The mode lines and best figures are read from the player, not from the season record, so
        // they would be wrong under a past season and give way to the note. The totals and the
        // best dan come from the record and stay visible.
        if (_season is not null && _info is not null && _season.Season != _info.CurrentSeason)
        {
            ObjNoDetail.SetActive(true);
            ObjMidBtn.SetActive(false);
            ObjAll.SetActive(false);
            ObjDetail.SetActive(false);
            SetScrolling(false);
            return;
        }

        ModeCells.Build(ObjCell, GlobalConfig.Instance.RankModes, SprSig, SprDob, FillCell);
        ShowSummary();
        MvpCnt.Value = (_info?.RankMvpCnt ?? 0).ToString();
        MaxWiningStreak.Value = (_info?.RankMaxWinCombo ?? 0).ToString();
        TripleKillCnt.Value = (_info?.RankTripleKillCnt ?? 0).ToString();
        MostUsedRole.Value = _info?.RankMostUsedRoleName ?? "";
    }

    private void ShowBestDan(uint score)
    {
        uint danLv = DanDataMgr.Instance.GetDanLvlByScore(score);
        if (DanDataMgr.Instance.GetDanDataByDanLv(danLv) is not { BaseData: { } cup } dan)
        {
            return;
        }

        MaxCupIcon.Sprite = dan.GetDanIconSprite(big: false);
        MaxCupIcon.SetNativeSize();

        // The figure is the score within the Dan, so it goes with the Dan's name, as the honour page and the ranked room name it.
        MaxCupName.Value = cup.Name;
        // Math.Min keeps the difference from going below zero: a score of 1250 in a dan that
        // starts at 1200 shows 50, and a score under the dan's start shows 0.
        MaxCupTxt.Value = (score - Math.Min(score, cup.Score)).ToString();
    }

    /// <summary>
    /// Sets the visibility of each part again, because the page may come here from a past season or
    /// from the expanded list.
    /// </summary>
    private void ShowSummary()
    {
        ObjMidBtn.SetActive(true);
        ObjAll.SetActive(false);
        ObjDetail.SetActive(true);
        ObjNoDetail.SetActive(false);
        SetScrolling(false);
    }

    private void SetScrolling(bool on) => ModeCells.SetScrolling(SRGame, SRMask, ImgMask, TraCont, on);

    private void FillCell(Node cell, GameMode mode)
    {
        if (_season is null)
        {
            // Without a season record nothing was played, so the modes agree with the total of 0%.
            ModeCells.SetText(cell, "i_back/txt_count", Localization.GetText("UI_373", 0));
            ModeCells.SetText(cell, "i_back/txt_suc_pec", "0%");
            return;
        }

        // _season is only ever taken from _info, so _info is not null once a record is shown. The
        // mode's number is the index, so RankModeInfos needs an entry for each configured ranked
        // mode.
        PlayerModeInfo stats = _info!.RankModeInfos[(int)mode];
        ModeCells.SetText(cell, "i_back/txt_count", Localization.GetCountText("UI_373", stats.RoundCount));
        ModeCells.SetText(cell, "i_back/txt_suc_pec", ProfileLooks.Percent(stats.WinRate));
    }
}
