using System.Collections;

namespace Tussle.Client.Lobby.Mall;

/// <summary>A tombstone or creature skin sold as a shop gift, shown as a figure, with a button per currency.</summary>
[ResourceConfig("UI/Hall/UIHallShopConfirmTombstonePlumling")]
public sealed partial class UIHallShopConfirmTombstonePlumling : Component, ITemplateRoot
{
    public Text TxtTitle = null!;
    public Node RoleNode = null!;
    public UIBuyButton RSGold = null!;
    public UIBuyButton RSDiamond = null!;
    public UIBuyButton RSSkinChip = null!;

    private MallGiftData? _mgd;
    private GoodsBuyData? _rsFee;
    private ITEMTYPE _tokenType;
    private CSTcpMsg.Callback? _tmpCallBack;

    [NotCloned]
    private Node? _rsCharObj;

    private Coroutine? _previewRoutine;

    public void Init(MallGiftData? mgd, ITEMTYPE tokenType, CSTcpMsg.Callback? callback)
    {
        GoodsBuyData.SDataChgDlg -= RefreshFeeBtns;
        GoodsBuyData.SDataChgDlg += RefreshFeeBtns;
        (_tokenType, _tmpCallBack, _mgd, _rsFee) = (tokenType, callback, mgd, mgd);
        TxtTitle.Value = mgd?.Name ?? "";
        RefreshFeeBtns();
        StopCoroutine(_previewRoutine);
        Utility.DestroyImmediate(_rsCharObj);
        _rsCharObj = null;
        _previewRoutine = StartCoroutine(BuildPreview());
    }

    public void RefreshFeeBtns()
    {
        CosmeticPrices.Show(RSGold, _rsFee, ITEMTYPE.Money, _tokenType);
        CosmeticPrices.Show(RSDiamond, _rsFee, ITEMTYPE.Diamond, _tokenType);
        CosmeticPrices.Show(RSSkinChip, _rsFee, ITEMTYPE.SkinPiece, _tokenType);
    }

    public void OnClickBuyTCGold() => Buy(ITEMTYPE.Money);

    public void OnClickBuyTCDiamond() => Buy(ITEMTYPE.Diamond);

    public void OnClickBuyTCSkinChip() => Buy(ITEMTYPE.SkinPiece);

    public void OnClose() => UIHallShopConfirm.Instance.Close();

    protected override void OnDestroy() => GoodsBuyData.SDataChgDlg -= RefreshFeeBtns;

    private void Buy(ITEMTYPE currency)
    {
        if (_rsFee is null)
        {
            return;
        }

        if (UIHallShopConfirm.CheckBalance(currency, _rsFee.GetCurFee(currency)))
        {
            ShopMgr.Instance.ReqBuyMallGift(_mgd!.SID, currency, 1, null);
        }

        OnClose();
    }

    private IEnumerator BuildPreview()
    {
        yield return null;
        if (_mgd is not MallGiftDataBase { Awards: [{ Para: [int skinId, ..] } first, ..] })
        {
            yield break;
        }

        if (first.Type == ITEMTYPE.PlumlingSkin)
        {
            Util.CreatePlumlingObj(ref _rsCharObj, (uint)skinId, RoleNode);
        }
        else if (first.Type == ITEMTYPE.GravestoneSkin)
        {
            Util.CreateGraveObj(ref _rsCharObj, (uint)skinId, RoleNode);
        }
    }
}
