using Tussle.Data.Dans;
using Tussle.Data.Leaderboards;

namespace Tussle.Client.Lobby.Rooms;

/// <summary>
/// What the ranked rooms show of the season: the own Dan and its medals, the season and its time left, the best Dan of the
/// season, the leaderboard around the own row, and a page with the ladder of all Dans and the season's skin.
/// </summary>
public sealed partial class RankContent : Component
{
    private const int BasePage = 0;
    private const int DescriptionPage = 1;
    private const float LockSeconds = 5;
    private const float FillStart = 0.08f;
    private const float FillSpan = 0.84f;
    private const float LadderFocusX = 480;
    private const int OneMinute = 60;

    public Image ImgDan = null!;
    public Text TxtDan = null!;
    public Text TxtMedalCnt = null!;
    public Slider ImgPec = null!;
    public Image MaxDan = null!;
    public Text? TxtMaxDan;
    public Text TxtSeason = null!;
    public Text TxtSeason2 = null!;
    public Text TxtSeasonRoman = null!;
    public Text TxtSeasonTitle2 = null!;
    public Text TxtSeasonTime = null!;
    public Text TxtSeasonTime2 = null!;
    public Text TxtSeasonLeftTime = null!;
    public Text TxtSeasonLeftTime2 = null!;
    public ScrollViewFiller SVFRank = null!;
    public Node RankItem = null!;
    public Text TxtSelfRank = null!;
    public Node ObjDes = null!;
    public Node ObjDesCurBack = null!;
    public ScrollRect SRDans = null!;
    public RectTransform TraParent = null!;
    public UIHallRankingMatchDanItem OnceItem = null!;
    public Node ObjReset = null!;
    public Text[] TxtDesPrompts = [];
    public Node SkinAwardNode = null!;
    public UIKeyValue SkinAwdCon1 = null!;
    public UIKeyValue SkinAwdCon2 = null!;
    public Node ObjSkinAwdGot = null!;
    public Node SkinAwardShowNode = null!;
    public Node ObjBtnSkin = null!;
    public ClipPlayer Ani = null!;

    /// <summary>Written with the title's text at every change of page; none in a window whose title stays.</summary>
    public Text? TxtTitle;

    /// <summary>The clip that brings in the ladder page.</summary>
    private readonly string _aniBase = "UIHallRankingMatch_qiehuan1";
    private readonly List<UIHallRankingMatchDanItem> _danItems = [];
    private UIHallRankingMatchDanItem? _curItem;
    private bool _bReset;
    private Node? _skinAwardObj;
    private uint _skinAwardId;

    public int State { get; private set; } = -1;

    /// <summary>Whether closing the window lets go of the input lock of a leaderboard request that is still open.</summary>
    public bool ReleasesLockOnClose { get; init; }

    public IReadOnlyList<UIHallRankingMatchDanItem> DanItems => _danItems;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    private static PlayerInfo Own => Self.PlayerInfo;

    private static DanDataMgr Dans => DanDataMgr.Instance;

    private static RankDataMgr Ranks => RankDataMgr.Instance;

    /// <summary>The own medals as "gained/span" and the share of the bar, which runs from 0.08 at a Dan's start to 0.92.</summary>
    public static (string Text, float Fill) MedalProgress(uint medals, uint danScore, uint? nextScore)
    {
        long gained = (long)medals - danScore;
        if (nextScore is not { } next)
        {
            return (gained.ToString(), 1);
        }

        long span = (long)next - danScore;
        float fill = next == 0 ? FillStart : ((float)gained / span * FillSpan) + FillStart;
        return ($"{gained}/{span}", fill);
    }

    /// <summary>The text key of the season's time left, and whether it takes the time as its argument.</summary>
    public static string SeasonLeftText(uint ownSeason, uint rankSeason, long secondsLeft)
    {
        if (ownSeason < rankSeason)
        {
            return Localization.GetText("RM_SeasonFinish");
        }

        if (ownSeason > rankSeason)
        {
            return Localization.GetText("RM_SeasonNotBegin");
        }

        return secondsLeft >= OneMinute
            ? Localization.GetText("RM_SeasonLeftTime", Util.TimeToString((uint)secondsLeft, 1, true))
            : Localization.GetText("LessThanOneMinute");
    }

    /// <summary>Runs once when the window opens.</summary>
    public void Open()
    {
        Ranks.RankDataUpdateDlg += OnGetMmrRank;
        Ranks.SelfDataChgDlg += RefreshSelfData;
        InitBase();
        InitDes();
        RefreshRankContent();
        UIScreenLock.Add(this, LockSeconds);
        if (!Ranks.ReqGetRankData(eRankType.MMR))
        {
            UIScreenLock.Remove(this);
        }

        RefreshSelfRank();
        ShowSeason();
        ShowBestDan();
        SetState(BasePage);
    }

    public void Close()
    {
        Ranks.RankDataUpdateDlg -= OnGetMmrRank;
        Ranks.SelfDataChgDlg -= RefreshSelfData;
        SRDans.OnValueChanged.RemoveListener(RefreshCurDan);
        if (ReleasesLockOnClose)
        {
            UIScreenLock.Remove(this);
        }
    }

    public void OnClickDes() => SetState(DescriptionPage);

    /// <summary>Leaves the description page; false on the base page, where the window's back button leaves the room.</summary>
    public bool OnClickClose()
    {
        if (State == BasePage)
        {
            return false;
        }

        SetState(BasePage);
        return true;
    }

    public void SetState(int idx)
    {
        if (idx == State)
        {
            return;
        }

        State = idx;
        StopSwitch();
        TxtTitle?.Value = Localization.GetText("RM_Title1");
        if (idx == BasePage)
        {
            ObjDes.SetActive(false);
        }
        else
        {
            StartCoroutine(DelaySwitchToDes());
        }
    }

    /// <summary>Ends a page switch that is still running; the ladder can always be scrolled afterwards.</summary>
    public void StopSwitch()
    {
        StopAllCoroutines();
        SRDans.Enabled = true;
    }

    public int RefreshRankContent()
    {
        int count = Ranks.GetRankCount(eRankType.MMR);
        SVFRank.ItemsParams = Enumerable.Range(1, count).ToList();
        SVFRank.Template = RankItem;
        SVFRank.RefreshItems();
        SkipToRank(Ranks.GetSelfRank(eRankType.MMR));
        return count;
    }

    public void SkipToRank(int rank) => SVFRank.SkipToRank(rank);

    public void RefreshSelfRank()
    {
        int rank = Ranks.GetSelfRank(eRankType.MMR);
        TxtSelfRank.Value = rank is -1 or 0 ? Localization.GetText("Rank_Self_NotIn") : rank.ToString();
    }

    public void OnClickSkin()
    {
        if (_skinAwardId != 0)
        {
            UIPopupTips.ShowItem(ObjBtnSkin, new Award { Type = ITEMTYPE.Skin, Para = { (int)_skinAwardId } });
        }
    }

    public void OnClickHallOfFame() => UIRankHallOfFame.CreateInstance();

    private void OnGetMmrRank(eRankType type)
    {
        if (type != eRankType.MMR)
        {
            return;
        }

        RefreshRankContent();
        RefreshSelfRank();
        UIScreenLock.Remove(this);
    }

    private void RefreshSelfData() => RefreshRankContent();

    private void InitBase()
    {
        if (Dans.GetDanDataByDanLv(Own.DanLv) is not { } dan)
        {
            return;
        }

        ImgDan.Sprite = dan.GetDanIconSprite(big: true);
        TxtDan.Value = dan.BaseData?.Name ?? "";
        uint score = dan.BaseData?.Score ?? 0;
        (string text, float fill) = MedalProgress(Own.MedalCount, score, Dans.GetDataByLv(dan.DanLv + 1)?.Score);
        TxtMedalCnt.Value = text;
        ImgPec.Value = fill;
    }

    private void ShowSeason()
    {
        uint season = Own.CurrentSeason;
        string number = season.ToString();
        string roman = Utility.ToRoman((int)season);
        string time = ResManager.Instance.GetSeasonTimeTxt(season);
        string left = SeasonLeftText(season, Self.CurrentRankSeason, Own.CurRankSeasonLeftSec);
        (TxtSeason.Value, TxtSeason2.Value) = (number, number);
        (TxtSeasonRoman.Value, TxtSeasonTitle2.Value) = (roman, roman);
        (TxtSeasonTime.Value, TxtSeasonTime2.Value) = (time, time);
        (TxtSeasonLeftTime.Value, TxtSeasonLeftTime2.Value) = (left, left);
    }

    private uint BestDanLv => Dans.GetDanLvlByScore(Own.CurSeasonInfo?.MaxMmr ?? 0);

    private void ShowBestDan()
    {
        DanData? best = Dans.GetDanDataByDanLv(BestDanLv);
        bool exists = best?.BaseData is not null;
        MaxDan.Node.SetActive(exists);
        if (exists)
        {
            MaxDan.Sprite = best!.GetDanIconSprite(big: false);
        }

        TxtMaxDan?.Node.SetActive(exists);
        TxtMaxDan?.Value = best?.BaseData?.Name ?? "";
    }
}
