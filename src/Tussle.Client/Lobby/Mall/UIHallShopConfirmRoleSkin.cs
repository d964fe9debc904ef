/*
 * Confirms the purchase of a role or a skin, told apart by the id alone. Init has FillRole or
 * FillSkin write the texts and choose the price source _rsFee, starts BuildPreview for the figure,
 * and then sets the buttons through RefreshFeeBtns. That method also runs each time
 * GoodsBuyData.SDataChgDlg fires, until OnDestroy unsubscribes. A click ends in Buy, which checks
 * the balance, sends the request with the callback given to Init, and closes the panel.
 */
using System.Collections;
using System.Globalization;

namespace Tussle.Client.Lobby.Mall;

/// <summary>The confirmation of a role or skin: its figure, its bonus and quality, and one price button per currency.</summary>
[ResourceConfig("UI/Hall/UIHallShopConfirmRoleSkin")]
public sealed partial class UIHallShopConfirmRoleSkin : Component, ITemplateRoot
{
    public Text TxtRSTitle = null!;
    public Node RSRoleNode = null!;
    public Node RSSkinNode = null!;
    public UIBuyButton RSGold = null!;
    public UIBuyButton RSDiamond = null!;
    public UIBuyButton RSAtma = null!;
    public UIBuyButton RSSC = null!;
    public Text TxtRoleName = null!;
    public Text TxtSkinName = null!;
    public Node ObjRSAttr = null!;

    /// <summary>What a skin adds beside the figure: its own name, quality and bonus. A role has none of these.</summary>
    public Node SkinWords = null!;
    public Text TxtSkinAttrPrompt = null!;
    public Text TxtSkinAttr = null!;
    public Text TxtSkinAttrValue = null!;
    public Image ImgSkinQua = null!;
    public Text TxtSkinQua = null!;
    public Sprite[] SprSkinQua = [];
    public Image[] ImgSkinBgs = [];

    private uint _RSId;
    private bool _RSBSkin;
    /// <summary>
    /// ITEMTYPE.Null leaves the choice of currency open; another value limits the panel to that
    /// one.
    /// </summary>
    private ITEMTYPE _RSTokenType;
    /// <summary>
    /// The role's or the skin's data, read for prices. While it is null, no price button is shown
    /// and Buy does nothing.
    /// </summary>
    private GoodsBuyData? _rsFee;
    private CSTcpMsg.Callback? _tmpCallBack;

    /// <summary>
    /// Held by this component so that the next BuildPreview can destroy it before creating another
    /// figure.
    /// </summary>
    [NotCloned]
    private Node? _preview;

    private Coroutine? _previewRoutine;

    public void Init(uint id, ITEMTYPE tokenType, CSTcpMsg.Callback? callback)
    {
        GoodsBuyData.SDataChgDlg -= RefreshFeeBtns;
        GoodsBuyData.SDataChgDlg += RefreshFeeBtns;
        (_RSId, _RSTokenType, _tmpCallBack) = (id, tokenType, callback);
        // Skin ids start at FirstSkinId and contain their role: the integer division drops the
        // skin's own number. With 100 skins per role, for instance, skin 1203 would belong to role
        // 12.
        _RSBSkin = id >= SkinData.FirstSkinId;
        uint roleId = _RSBSkin ? id / SkinData.SkinsPerRole : id;
        EntityRes? entity = ResMetaManager<EntityRes>.Instance.GetRes(roleId);
        // Off until FillSkin switches it on, so a role, or a skin without data, shows no bonus
        // row.
        ObjRSAttr.SetActive(false);
        // A skin names its role too, under the figure, so that the buyer knows whom it dresses.
        TxtRoleName.Node.SetActive(entity is not null);
        TxtRoleName.Value = entity?.LocalizedName ?? "";
        SkinWords.SetActive(_RSBSkin);
        TxtSkinName.Node.SetActive(_RSBSkin);
        ImgSkinQua.Node.SetActive(_RSBSkin);

        if (!_RSBSkin)
        {
            FillRole(roleId);
        }
        else if (SkinDataMgr.Instance.GetSkinDataBySkinId(id) is { } skin)
        {
            FillSkin(skin);
        }

        // Without this stop, a second Init during the wait in BuildPreview would leave two
        // routines, each creating a figure.
        StopCoroutine(_previewRoutine);
        // A role is passed with skin id 0, and the figure goes to the stand of its own kind.
        _previewRoutine = StartCoroutine(BuildPreview(roleId, _RSBSkin ? id : 0, _RSBSkin ? RSSkinNode : RSRoleNode));
        RefreshFeeBtns();
    }

    public void RefreshFeeBtns()
    {
        ShowPrice(RSGold, ITEMTYPE.Money);
        ShowPrice(RSDiamond, ITEMTYPE.Diamond);
        ShowPrice(RSAtma, ITEMTYPE.SoulStone);
        ShowPrice(RSSC, ITEMTYPE.SkinPiece);
        // Narrows what ShowPrice has just decided, so it must come after it: a role that has a
        // price in skin pieces still does not offer it here.
        RSSC.Node.SetActive(RSSC.Node.ActiveSelf && _RSBSkin);
    }

    public void OnClickBuyRoleSkinGold() => Buy(ITEMTYPE.Money);

    public void OnClickBuyRoleSkinDiamond() => Buy(ITEMTYPE.Diamond);

    public void OnClickBuyRoleSkinWraithstone() => Buy(ITEMTYPE.SoulStone);

    public void OnClickBuyRoleSkinSC() => Buy(ITEMTYPE.SkinPiece);

    public void OnClose() => UIHallShopConfirm.Instance.Close();

    protected override void OnDestroy()
    {
        // The event is static, so it would otherwise keep a reference to the destroyed component
        // and go on calling it.
        GoodsBuyData.SDataChgDlg -= RefreshFeeBtns;
    }

    private void FillRole(uint roleId)
    {
        TxtRSTitle.Value = Localization.GetText("Shop_RS_Role");
        _rsFee = RoleDataMgr.Instance.GetRoleDataById(roleId, false);
        Array.ForEach(ImgSkinBgs, image => image.Node.SetActive(false));
    }

    private void FillSkin(SkinData skin)
    {
        _rsFee = skin;
        ObjRSAttr.SetActive(true);
        TxtRSTitle.Value = Localization.GetText("Shop_RS_Skin");
        TxtSkinName.Value = skin.BaseData?.Name ?? "";
        TxtSkinAttrPrompt.Value = Localization.GetText("Skin_Attr_Prompt");

        Dictionary<uint, uint>? bonuses = [];
        skin.GetSkinAttrInc(ref bonuses, 0, onlyShow: true);
        TxtSkinAttr.Node.SetActive(bonuses.Count > 0);
        if (bonuses.Count > 0)
        {
            (uint type, uint value) = bonuses.First();
            // Only the first bonus is shown. Its type completes the text key and its value counts
            // hundredths of a percent: type 3 with value 1250 gives AttrInc_3 and +12.50%.
            TxtSkinAttr.Value = Localization.GetText(string.Format(CultureInfo.InvariantCulture, "AttrInc_{0}", type));
            TxtSkinAttrValue.Value = "+" + (value / 100f).ToString("#0.00", CultureInfo.InvariantCulture) + "%";
        }

        int quality = (int)skin.Quality;
        // Qualities count from 1 and the array from 0. A quality outside the array gives a null
        // sprite instead of an exception.
        ImgSkinQua.Sprite = SprSkinQua.ElementAtOrDefault(quality - 1);
        TxtSkinQua.Value = Localization.GetText($"Role_Skin_Qua_{quality}");
        GlobalConfig.Instance.SetSkinNameColor(TxtSkinQua, quality);
        foreach (Image background in ImgSkinBgs)
        {
            background.Node.SetActive(true);
            background.Sprite = IconSpriteManager.Get(IconSpriteType.Skin, $"mb{quality}");
        }
    }

    private IEnumerator BuildPreview(uint roleId, uint skinId, Node parent)
    {
        // The old figure goes before the wait, so it does not stand on the stage while the new one
        // is pending.
        Utility.DestroyImmediate(_preview);
        _preview = null;
        yield return null;

        Util.CreateRoleObj(ref _preview, roleId, skinId, parent, playIdleShow: false);
    }

    private void ShowPrice(UIBuyButton button, ITEMTYPE currency)
    {
        Consume? price = _rsFee?.GetFeeConsume(currency);
        // A panel opened for diamonds shows only the diamond button, even when the goods have a
        // gold price too.
        bool offered = _RSTokenType == ITEMTYPE.Null || _RSTokenType == currency;
        button.Node.SetActive(price is not null && offered);
        // The button is active only if the price was found, which is what makes price! hold below.
        if (button.Node.ActiveSelf)
        {
            button.SetContent(price!, null, 1);
        }
    }

    private void Buy(ITEMTYPE currency)
    {
        if (_rsFee is null)
        {
            return;
        }

        if (UIHallShopConfirm.CheckBalance(currency, _rsFee.GetCurFee(currency)))
        {
            // Roles and skins are bought through different managers, but both requests take the id
            // just as Init received it. The panel closes even if the balance check fails.
            if (_RSBSkin)
            {
                SkinDataMgr.Instance.ReqBuySkin(_RSId, currency, _tmpCallBack);
            }
            else
            {
                SelfPlayerInfo.Instance.ReqBuyRole(_RSId, currency, _tmpCallBack);
            }
        }

        OnClose();
    }
}
