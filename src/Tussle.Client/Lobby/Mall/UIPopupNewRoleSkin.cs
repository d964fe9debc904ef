using System.Globalization;

namespace Tussle.Client.Lobby.Mall;

/// <summary>
/// The lobby's advertisement of a new role sold together with a new skin of it: the sale dates, both figures, what they
/// are, the diamond price before and after the reduction, and the way to the offer in the mall.
/// </summary>
[ResourceConfig("UI/Hall/Mall/UIPopupNewRoleSkin")]
public sealed partial class UIPopupNewRoleSkin : UIMenu<UIPopupNewRoleSkin>
{
    public Text TxtDisDate = null!;
    public Text TxtOldPrice = null!;
    public Text TxtNewPrice = null!;
    public Node TraRole = null!;
    public Text TxtRoleName = null!;
    public Image ImgRoleType = null!;
    public Text TxtRoleType = null!;
    public Node TraSkin = null!;
    public Text TxtSkinName = null!;
    public Image ImgSkinQua = null!;
    public Sprite[] SprSkinQuas = [];
    public Text TxtSkinQua = null!;

    private MallGiftData? _data;
    private Node? _roleObj;
    private Node? _skinObj;

    /// <summary>Whether the lobby has already offered the popup in this run; never cleared.</summary>
    public static bool LoginShowed { get; set; }

    /// <summary>The offer shown; none before the first fill.</summary>
    public MallGiftData? Data => _data;

    /// <summary>Opens the popup, or brings the open one to the front, and fills it with the offer.</summary>
    public static void Show(MallGiftData? mgd) => ShowPopup().RefreshContent(mgd);

    /// <summary>A missing offer closes the popup.</summary>
    public void RefreshContent(MallGiftData? mgd)
    {
        if (mgd is null)
        {
            Close();
            return;
        }

        _data = mgd;
        TxtDisDate.Value = DatesText(mgd.ShowStart, mgd.ShowEnd);
        (uint roleId, uint skinId) = GoodsOf(mgd);
        ShowRole(roleId);
        ShowSkin(roleId, skinId);
        ShowPrice(mgd);
    }

    /// <summary>Leads to the offer on the mall's featured page; the popup stays open behind it.</summary>
    public void OnClickSkip()
    {
        if (_data is not null)
        {
            UIHallMallChest.SpcGiftId = _data.SID;
        }

        FunctionSkip.SkipTo(eFunSkipType.Mall, [eMallType.Recommend, eMallRecommendType.Hot]);
    }

    /// <summary>Month, "Month", day, "Day_1", " - ", and the same of the end, numbers without leading zeros.</summary>
    public static string DatesText(DateTime start, DateTime end)
    {
        string month = Localization.GetText("Month");
        string day = Localization.GetText("Day_1");
        return string.Concat(
            Number(start.Month), month, Number(start.Day), day, " - ", Number(end.Month), month, Number(end.Day), day);
    }

    /// <summary>The role of the last role award and the skin of the last skin award of the goods; 0 for a missing one.</summary>
    public static (uint RoleId, uint SkinId) GoodsOf(MallGiftData mgd)
    {
        List<Award> contents = (mgd as MallGiftDataBase)?.Awards ?? [];
        return (LastIdOf(contents, ITEMTYPE.Role), LastIdOf(contents, ITEMTYPE.Skin));
    }

    private static uint LastIdOf(List<Award> contents, ITEMTYPE type) =>
        contents.LastOrDefault(award => award.Type == type && award.Para.Count > 0) is { } last ? (uint)last.Para[0] : 0;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void ShowRole(uint roleId)
    {
        ReleaseFigure(ref _roleObj);
        Util.CreateRoleObj(ref _roleObj, roleId, 0, TraRole, false);
        if (RoleDataMgr.Instance.GetRoleInfo(roleId) is { } row)
        {
            TxtRoleName.Value = row.Name;
            ImgRoleType.Sprite = IconSpriteManager.Get(IconSpriteType.RoleType, ((int)row.Type).ToCachedString());
            TxtRoleType.Value = Localization.GetText($"RoleType_{(int)row.Type}");
        }
    }

    private void ShowSkin(uint roleId, uint skinId)
    {
        ReleaseFigure(ref _skinObj);
        Util.CreateRoleObj(ref _skinObj, roleId, skinId, TraSkin, false);
        if (SkinDataMgr.Instance.GetSkinDataBySkinId(skinId) is not { BaseData: { } row } skin)
        {
            return;
        }

        int quality = (int)skin.Quality;
        TxtSkinName.Value = row.Name;

        // A quality without a badge shows none, rather than the badge of the offer shown before.
        ImgSkinQua.Sprite = quality >= 1 ? SprSkinQuas.ElementAtOrDefault(quality - 1) : null;
        ImgSkinQua.Node.SetActive(ImgSkinQua.Sprite is not null);
        TxtSkinQua.Value = Localization.GetText($"Role_Skin_Qua_{quality}");
        GlobalConfig.Instance.SetSkinNameColor(TxtSkinQua, quality);
        GlobalConfig.Instance.SetSkinNameColor(TxtSkinName, quality);
    }

    // A refill of the open popup replaces its figures instead of standing new ones beside them.
    private static void ReleaseFigure(ref Node? figure)
    {
        if (figure.IsAlive())
        {
            figure.DestroyNow();
        }

        figure = null;
    }

    private void ShowPrice(MallGiftData mgd)
    {
        if (mgd.GetFeeConsume(ITEMTYPE.Diamond) is not { } price)
        {
            return;
        }

        uint now = Util.GetFee(price, out uint before);
        TxtOldPrice.Value = Kit.Figure(before);
        TxtNewPrice.Value = Kit.Figure(now);
    }
}
