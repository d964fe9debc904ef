using System.Collections;

namespace Tussle.Client.Lobby.Mall;

/// <summary>An expression sold as a shop gift, shown playing, with a button per currency it is priced in.</summary>
[ResourceConfig("UI/Hall/UIHallShopConfirmExpression")]
public sealed partial class UIHallShopConfirmExpression : Component, ITemplateRoot
{
    public const string ExpressionPrefix = "AbRes/Expression/expression_";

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
    private Node? _tmpObj;

    private Coroutine? _previewRoutine;

    public void Init(MallGiftData? mgd, ITEMTYPE tokenType, CSTcpMsg.Callback? callback)
    {
        GoodsBuyData.SDataChgDlg -= RefreshFeeBtns;
        GoodsBuyData.SDataChgDlg += RefreshFeeBtns;
        (_tokenType, _tmpCallBack, _mgd, _rsFee) = (tokenType, callback, mgd, mgd);
        TxtTitle.Value = mgd?.Name ?? "";
        RefreshFeeBtns();
        StopCoroutine(_previewRoutine);
        GameObjectPoolMgr.Recycle(ref _tmpObj);
        _previewRoutine = StartCoroutine(BuildPreview());
    }

    public void RefreshFeeBtns()
    {
        CosmeticPrices.Show(RSGold, _rsFee, ITEMTYPE.Money, _tokenType);
        CosmeticPrices.Show(RSDiamond, _rsFee, ITEMTYPE.Diamond, _tokenType);
        CosmeticPrices.Show(RSSkinChip, _rsFee, ITEMTYPE.SkinPiece, _tokenType);
    }

    public void OnClickBuyGold() => Buy(ITEMTYPE.Money);

    public void OnClickBuyDiamond() => Buy(ITEMTYPE.Diamond);

    public void OnClickBuySkinChip() => Buy(ITEMTYPE.SkinPiece);

    public void OnClose()
    {
        UIHallShopConfirm.Instance.Close();
        GameObjectPoolMgr.Recycle(ref _tmpObj);
    }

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
        if (_mgd is MallGiftDataBase { Awards: [{ Type: ITEMTYPE.Expression, Para: [int id, ..] }, ..] })
        {
            _tmpObj = GameObjectPoolMgr.Alloc(ExpressionPrefix + id, RoleNode, Vector3.Zero, Vector3.One, Quaternion.Identity);
            if (_tmpObj is not null)
            {
                _tmpObj.LocalPosition = Vector3.Zero;
                if (_tmpObj.ChildCount > 0)
                {
                    _tmpObj.GetChild(0).LocalPosition = Vector3.Zero;
                }
            }
        }
    }
}
