using Tussle.Data.Dans;
using Tussle.Data.Skins;

namespace Tussle.Client.Lobby.Season;

/// <summary>
/// The greeting of a new ranked season: first its number and the skin it awards, then the dan the player starts from. The
/// last continue leads to ranked matching.
/// </summary>
[ResourceConfig("UI/Hall/UIRankNewSeason")]
public sealed partial class UIRankNewSeason : UIMenu<UIRankNewSeason>
{
    public Node Page1 = null!;
    public Text TxtSeasonTitle = null!;
    public Text TxtSeason = null!;
    public Node AwardShowNode = null!;
    public Text TxtAwardName = null!;
    public Node Page2 = null!;
    public Image ImgDan = null!;
    public Text TxtDanTitle = null!;
    public Text TxtDanVal = null!;

    private Node? _skinAwardObj;

    private static PlayerInfo Own => SelfPlayerInfo.Instance.PlayerInfo;

    public static void Show() => ShowPopup().Fill();

    public void OnClickContinue()
    {
        if (Page1.ActiveSelf)
        {
            Page1.SetActive(false);
            Page2.SetActive(true);
            return;
        }

        Close();
        FunctionSkip.SkipTo(eFunSkipType.NewPvp);
    }

    protected override void Uninitialize()
    {
        _skinAwardObj?.Destroy();
        _skinAwardObj = null;
        base.Uninitialize();
    }

    private void Fill()
    {
        uint season = Own.CurrentSeason;
        TxtSeason.Value = Localization.GetText("RankNewSeasonEval_1", season);
        TxtSeasonTitle.Value = Utility.ToRoman((int)season);

        DanData dan = new(Own.DanLv);
        ImgDan.Sprite = dan.GetDanIconSprite(big: true);
        TxtDanTitle.Value = dan.BaseData?.Name ?? "";
        TxtDanVal.Value = DanDataMgr.Instance.GetMetalProgressString(Own.MedalCount);

        Page1.SetActive(true);
        Page2.SetActive(false);
        ShowSkinAward(season);
    }

    /// <summary>An unknown skin still shows the role and skin that its number names, only without a name.</summary>
    private void ShowSkinAward(uint season)
    {
        ResManager.Instance.GetRankSeasonSkinAward(season, out _, out uint skinId, out _);
        TxtAwardName.Value = "";
        if (skinId == 0)
        {
            return;
        }

        if (SkinDataMgr.Instance.GetSkinDataBySkinId(skinId) is { } skin)
        {
            TxtAwardName.Value = skin.Title;
        }

        Util.CreateRoleObj(ref _skinAwardObj, skinId / SkinData.SkinsPerRole, skinId % SkinData.SkinsPerRole, AwardShowNode,
            playIdleShow: false);
    }
}
