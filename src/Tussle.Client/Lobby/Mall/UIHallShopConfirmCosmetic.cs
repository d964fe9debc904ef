using System.Collections;

namespace Tussle.Client.Lobby.Mall;

/// <summary>
/// A cosmetic sold as a shop gift, shown on a stage, with a button per currency it is priced in. The kinds differ in
/// the figure they put on the stage.
/// </summary>
public abstract partial class UIHallShopConfirmCosmetic : Component, ITemplateRoot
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

    private Coroutine? _previewRoutine;

    protected MallGiftData? Gift => _mgd;

    public abstract Node BuildLayout();

    public void Init(MallGiftData? mgd, ITEMTYPE tokenType, CSTcpMsg.Callback? callback)
    {
        GoodsBuyData.SDataChgDlg -= RefreshFeeBtns;
        GoodsBuyData.SDataChgDlg += RefreshFeeBtns;
        (_tokenType, _tmpCallBack, _mgd, _rsFee) = (tokenType, callback, mgd, mgd);
        TxtTitle.Value = mgd?.Name ?? "";
        RefreshFeeBtns();
        StopCoroutine(_previewRoutine);
        ClearPreview();
        _previewRoutine = StartCoroutine(BuildPreview());
    }

    public void RefreshFeeBtns()
    {
        CosmeticPrices.Show(RSGold, _rsFee, ITEMTYPE.Money, _tokenType);
        CosmeticPrices.Show(RSDiamond, _rsFee, ITEMTYPE.Diamond, _tokenType);
        CosmeticPrices.Show(RSSkinChip, _rsFee, ITEMTYPE.SkinPiece, _tokenType);
    }

    public virtual void OnClose() => UIHallShopConfirm.Instance.Close();

    protected override void OnDestroy() => GoodsBuyData.SDataChgDlg -= RefreshFeeBtns;

    /// <summary>Takes the figure of the gift shown before off the stage.</summary>
    protected abstract void ClearPreview();

    /// <summary>Puts the figure of the gift on the stage, a frame after the panel opened.</summary>
    protected abstract IEnumerator BuildPreview();

    protected void Buy(ITEMTYPE currency)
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
}
