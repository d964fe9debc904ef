using System.Globalization;
using Tussle.Data.Dans;
using Tussle.Data.Leaderboards;

namespace Tussle.Client.Lobby.Hub;

public sealed partial class UIHallMain
{
    public RawImage Portrait = null!;
    public Image ImgBorder = null!;
    public Text Name = null!;
    public Text TxtVipLv = null!;
    public Text Level = null!;
    public Node TraPlayerInfo = null!;
    public Node TraPortrait = null!;

    /// <summary>The usual place, then the one that leaves room for a wide VIP border.</summary>
    public Node[] PosPlayerInfo = [];
    public Node[] PosPortrait = [];

    public Text MoneyText = null!;
    public Text TxtDiamond = null!;
    public Node TraGold = null!;

    public Node ObjLvPrompt = null!;
    public Text TxtLvLab = null!;
    public Slider SliExp = null!;
    public Text TxtExp = null!;
    public Text[] TxtLvAttrLabs = [];
    public Text[] TxtLvAttrs = [];
    public Text TxtLvAttrDes = null!;

    public Image ImgRMDanIcon = null!;
    public Text TxtRMMedal = null!;

    private const string VipGreetedKey = "_vip_active_ps_";
    private const float VipGreetingDelay = 0.25f;

    private uint _preVipLv = uint.MaxValue;

    public void RefreshInfo(PlayerInfo? info)
    {
        UIUtil.RefreshPlayerBasicInfo(info, Portrait, ImgBorder, Name, level: null, corps: null, small: false);
        TxtVipLv.Value = Self.PlayerInfo.VipLvl.ToString();
        if (Self.PlayerInfo.VipMemberInfo.Lv != 0 && IsActiveAndEnabled)
        {
            StartCoroutine(DelayShowVipPS());
        }
    }

    public void RefreshAttr()
    {
        MoneyText.Value = Kit.Figure(Self.MoneyShowValue);
        TxtDiamond.Value = Kit.Figure(Self.DiamondShowValue);
        Level.Value = Self.GetAttrValue(PlayerAttrType.Level).ToString();
        TxtLvLab.Value = Format("Main_PlayerLv_Lab", "");
        RefreshRuneLevel();
        TxtLvAttrDes.Value = Localization.GetText("Main_Lv_Des");
        RankDataMgr.Instance.ReqGetRankData(eRankType.MMR);
    }

    public void RefreshDan()
    {
        if (DanDataMgr.Instance.GetSelfDanData() is not { BaseData: { } row } dan)
        {
            return;
        }

        ImgRMDanIcon.Sprite = dan.GetDanIconSprite(false);
        (uint medals, CupData? next) = DanProgress(dan, row);
        TxtRMMedal.Value = next is not null ? $"{medals}/{next.Score - row.Score}" : $"{medals}";
    }

    /// <summary>
    /// The ranked medals won since the player's rank began, and the rank they lead to (none at the top): the plate and its
    /// tip count the same figures.
    /// </summary>
    private (uint Medals, CupData? Next) DanProgress(DanData dan, CupData row) =>
        (Self.PlayerInfo.MedalCount - row.Score, new DanData(dan.DanLv + 1).BaseData);

    /// <summary>The width of the rank's tip, which keeps it off the feature buttons right of the plate.</summary>
    private const float DanTipWidth = 200;

    /// <summary>
    /// Says under the rank's plate what its figures count: the ranked medals won since the rank began, of those that lead to
    /// the next one, and where they are won. The plate alone showed a bare "0/100".
    /// </summary>
    public void OnClickDan()
    {
        if (DanDataMgr.Instance.GetSelfDanData() is not { BaseData: { } row } dan)
        {
            return;
        }

        (uint medals, CupData? next) = DanProgress(dan, row);
        string words = next is not null
            ? Localization.GetText("Main_Dan_Next", medals, next.Score - row.Score, next.Name)
            : Localization.GetText("Main_Dan_Top", medals);
        UIPopupTips.ShowItem(ImgRMDanIcon.Node.Parent, row.Name, words, eTipsPos.Below, DanTipWidth);
    }

    public void UpdatePortraitPos()
    {
        uint vipLv = Self.PlayerInfo.VipLvl;
        if (vipLv == _preVipLv)
        {
            return;
        }

        _preVipLv = vipLv;
        int place = vipLv != 0 && vipLv % 3 != 1 ? 1 : 0;
        TraPlayerInfo.RectTransform.AnchoredPosition = PosPlayerInfo[place].RectTransform.AnchoredPosition;
        TraPortrait.RectTransform.AnchoredPosition = PosPortrait[place].RectTransform.AnchoredPosition;
    }

    private static IEnumerator DelayShowVipPS()
    {
        if (AccountProfile.GetProfileInt(VipGreetedKey) != 0 || Self.PlayerInfo.VipMemberInfo.Lv == 0)
        {
            yield return null;
            yield break;
        }

        while (Mall.UIHallMall.HasInstance)
        {
            yield return null;
        }

        yield return Wait.Seconds(VipGreetingDelay);
        AccountProfile.SetProfileInt(VipGreetedKey, 1);
        AccountProfile.Save();
        yield return null;
    }

    private void OnAttrChg(long oldValue, long newValue) => RefreshAttr();

    // The level shown on the card follows through OnAttrChg; a rise of level asks nothing more of the lobby.
    private void OnRoleLevelChange(long oldValue, long newValue)
    {
    }

    private void ToggleLevelPrompt() => ObjLvPrompt.SetActive(!ObjLvPrompt.ActiveSelf);

    private void RefreshRuneLevel()
    {
        RuneDataMgr runes = RuneDataMgr.Instance;
        uint needed = runes.GetGenNextData()?.Exp ?? 0;
        TxtExp.Value = needed == 0 ? "MAX" : $"{runes.CurGenExp}/{needed}";
        SliExp.Value = needed == 0 ? 1 : (float)runes.CurGenExp / needed;

        for (int i = 0; i < TxtLvAttrs.Length; i++)
        {
            TxtLvAttrLabs[i].Value = Localization.GetText($"Rune_Gen_Attr_{i + 1}");
            if (runes.GetGenCurData() is { } level && level.LvlAttrs.Count > i)
            {
                TxtLvAttrs[i].Value = string.Format(CultureInfo.InvariantCulture, "+{0:F1}%", level.LvlAttrs[i] / 100f);
            }
        }
    }
}
