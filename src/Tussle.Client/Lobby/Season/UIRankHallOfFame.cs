/*
 * Pages through finished seasons by keeping the season wanted, _destSeason, apart from the season
 * drawn, _curSeason. Initialize and the arrows set the wanted season and ask Fame for its data;
 * OnUpdate polls until the data is there and then lets InitSeason draw it. The title follows the
 * wanted season at once, whereas the list and cards change only with the data. When no season has
 * finished, _destSeason stays 0 and the polling does nothing.
 */
using Tussle.Data.Leaderboards;

namespace Tussle.Client.Lobby.Season;

/// <summary>
/// The finished ranked seasons, one at a time: each season's top players and its star players, with the season's number
/// and the month it began. The arrows page through the seasons; a season's data is asked for once and awaited here.
/// </summary>
[ResourceConfig("UI/Hall/UIRankHallOfFame")]
public sealed partial class UIRankHallOfFame : UIMenu<UIRankHallOfFame>
{
    public Text Season = null!;
    public Text SeasonRoman = null!;
    public Text SeasonTime = null!;
    public Text ConditionTips = null!;
    public Text TxtNoRankData = null!;
    public Node[] ObjWaitItems = [];
    public Node[] ObjWaitHideItems = [];
    public Node ObjNotBegin = null!;
    public Button BtnLeft = null!;
    public Button BtnRight = null!;
    public UISeasonFamousPlayerItem[] FamousPlayerItems = [];
    public ScrollViewFiller SVFRank = null!;
    public Node RankItem = null!;

    private uint _curSeason;
    private uint _destSeason;

    /// <summary>The season shown; 0 before the first has arrived.</summary>
    public uint CurSeason => _curSeason;

    /// <summary>The season asked for, which may still be awaited.</summary>
    public uint DestSeason => _destSeason;

    private static uint OwnSeason => SelfPlayerInfo.Instance.PlayerInfo.CurrentSeason;

    private static RankFameDataMgr Fame => RankFameDataMgr.Instance;

    public void OnClickLastSeason()
    {
        _destSeason = Math.Max(1, _destSeason - 1);
        TurnPage();
    }

    public void OnClickNextSeason()
    {
        // The running season is not finished, so the last page is OwnSeason - 1: in season 5 the
        // arrow stops at 4.
        _destSeason = Math.Min(OwnSeason - 1, _destSeason + 1);
        TurnPage();
    }

    protected override void Initialize()
    {
        base.Initialize();
        ConditionTips.Value = Localization.GetText("HallOfFame_ConditionTips");
        _curSeason = 0;
        // Seasons 0 and 1 both count as the first, which makes _destSeason 0 and leads to the
        // empty view. In season 5 the window opens on season 4.
        uint current = Math.Max(1, OwnSeason);
        _destSeason = current - 1;
        if (current == 1)
        {
            ObjNotBegin.SetActive(true);
            RefreshTitle();
            ShowEmpty();
            return;
        }

        ObjNotBegin.SetActive(false);
        ShowWaiting(true);
        Fame.EnsureFameData(_destSeason);
        RefreshTitle();
    }

    protected override void OnUpdate()
    {
        // Data is checked before drawing because InitSeason marks the season as shown, after which
        // this condition no longer holds.
        if (_curSeason != _destSeason && _destSeason != 0 && Fame.GetFameData(_destSeason) is not null)
        {
            InitSeason(_destSeason);
        }
    }

    private void TurnPage()
    {
        Fame.EnsureFameData(_destSeason);
        RefreshTitle();
        // Data that is already held is drawn in the same call instead of on the next frame.
        OnUpdate();
    }

    private void RefreshTitle()
    {
        // With no finished season _destSeason is 0, and the title then shows season 1.
        uint season = Math.Max(1, _destSeason);
        BtnLeft.Node.SetActive(season > 1);
        // The cast to long keeps the subtraction from wrapping: for OwnSeason 0 it gives -1 and
        // hides the arrow, where a uint would give 4294967295.
        BtnRight.Node.SetActive(season < (long)OwnSeason - 1);
        Season.Value = season.ToString();
        SeasonRoman.Value = Utility.ToRoman((int)season);
        SeasonTime.Value = ResManager.Instance.GetSeasonTimeTxt(season);
    }

    /// <summary>No season has finished yet: an empty list, and every card says so.</summary>
    private void ShowEmpty()
    {
        ShowWaiting(false);
        FillList([]);
        // ObjNotBegin already explains the empty list here, so the note about missing players
        // stays hidden.
        TxtNoRankData.Node.SetActive(false);
        ResetCards(begin: false);
    }

    private void InitSeason(uint season)
    {
        ShowWaiting(false);
        _curSeason = season;
        _destSeason = season;
        if (Fame.GetFameData(season) is not { } data)
        {
            return;
        }

        FillList([.. data.TopPlayers]);
        TxtNoRankData.Node.SetActive(data.TopPlayers.Count == 0);
        // All cards are reset first, so a distinction without a star this season does not keep the
        // player of the season shown before.
        ResetCards(begin: true);
        foreach ((int distinction, CSDTPlayerValue star) in data.StarPlayers)
        {
            // Distinctions count from 1 and cards from 0; one without a card is skipped.
            if (distinction >= 1 && distinction <= FamousPlayerItems.Length)
            {
                FamousPlayerItems[distinction - 1].Init(star.Id, distinction, star.Value);
            }
        }
    }

    private void ShowWaiting(bool waiting)
    {
        Array.ForEach(ObjWaitItems, node => node.SetActive(waiting));
        Array.ForEach(ObjWaitHideItems, node => node.SetActive(!waiting));
    }

    /// <summary>Each season's list starts at its first place.</summary>
    private void FillList(List<CSDTPlayerValue> players)
    {
        SVFRank.ScrollView?.Content?.Node.LocalPosition = Vector3.Zero;
        SVFRank.ItemsParams = players;
        SVFRank.Template = RankItem;
        SVFRank.RefreshItems();
    }

    private void ResetCards(bool begin)
    {
        for (int k = 1; k <= FamousPlayerItems.Length; k++)
        {
            FamousPlayerItems[k - 1].InitDefault(k, begin);
        }
    }
}
