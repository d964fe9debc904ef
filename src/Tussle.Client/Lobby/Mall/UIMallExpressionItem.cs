/*
 * Fills a mall cell that sells a single expression or a bundle, told apart by the number of goods.
 * Init binds the offer, picks the preview or the icon, starts the countdown and the preview, and
 * ends in RefreshState, which sets the buy button, the owned mark and the sold-out badge.
 * RefreshState can also run alone, as it reads ownership and purchases afresh. The preview is
 * taken from a pool a frame late by DelayCreateExpression, and OnDestroy recycles it.
 */
using System.Collections;

namespace Tussle.Client.Lobby.Mall;

/// <summary>One expression on sale, playing as it would over a player's head, or a bundle of goods shown by its icon.</summary>
[ResourceConfig("UI/Hall/Mall/UIMallExpressionItem")]
public sealed partial class UIMallExpressionItem : MallGoodsCell, ITemplateRoot
{
    /// <summary>
    /// The expression's id is appended to make the pool's key: id 12 gives
    /// "AbRes/Expression/expression_12".
    /// </summary>
    public const string ExpressionPrefix = "AbRes/Expression/expression_";

    // The preview's holder; "Node" is the component's own node.
    public Node ExpNode = null!;
    public Image ImgIcon = null!;
    public Node BtnRole = null!;
    public Node ObjBought = null!;

    /// <summary>
    /// The preview now under ExpNode. It is null while the coroutine waits, and stays null for
    /// goods that are not a single expression.
    /// </summary>
    [NotCloned]
    private Node? _tmpObj;

    public Node? Preview => _tmpObj;

    private bool IsOwned => IsOwnedSingle(ITEMTYPE.Expression);

    /// <summary>A bundle whose buy limit is used up.</summary>
    private bool IsBought => Goods.Count >= 2
        && _data!.ShopBaseData is { BuyType: not LIMITBUYTYPE.Null } row && _data.BoughtCnt >= row.LimitBuyCount;

    public void Init(MallGiftData mgd)
    {
        // When Bind returns false, the art, countdown and running preview are left alone and only
        // RefreshState follows.
        if (Bind(mgd))
        {
            if (mgd is MallGiftDataBase bundle)
            {
                // One award plays as a preview and two or more show the icon; an empty list hides
                // both.
                ExpNode.SetActive(bundle.Awards.Count == 1);
                ImgIcon.Node.SetActive(bundle.Awards.Count >= 2);
            }

            bool owned = IsOwned;
            ShowDiscount(owned);
            StartCountdown(owned);
            // Called for bundles too, since StartPreview below runs only when the holder is
            // active.
            StopPreview();
            if (ExpNode.ActiveSelf)
            {
                StartPreview(DelayCreateExpression());
            }

            if (ImgIcon.Node.ActiveSelf && mgd is MallGiftDataBase withIcon)
            {
                ImgIcon.Sprite = withIcon.GetSprite();
                ImgIcon.SetNativeSize();
            }

            BtnRole.SetActive(mgd is MallGiftDataBase { Awards.Count: 1 });
        }

        RefreshState();
    }

    public override void RefreshState()
    {
        if (_data is null)
        {
            return;
        }

        bool owned = IsOwned;
        bool bought = IsBought;
        // Either mark removes the button, and the prices are filled in only while it can be seen.
        ObjBuyBtn.SetActive(!owned && !bought);
        if (ObjBuyBtn.ActiveSelf)
        {
            ShowPrices();
        }

        ObjOwned.SetActive(owned);
        TxtOwned.Value = Localization.GetText("Common_Owned");
        ObjBought.SetActive(bought);
    }

    public override void OnClickBuy()
    {
        if (_data is null)
        {
            return;
        }

        // An offer without a goods row has nothing to sell.
        if (Goods.Count == 1)
        {
            UIHallShopConfirm.ShowBuyExpression(_data, ObjBuyBtn);
        }
        else if (Goods.Count >= 2)
        {
            UIHallShopConfirm.ShowBuyGift(_data, ObjBuyBtn);
        }
    }

    public override void OnClickTC()
    {
        // One good gets a tip beside the preview, several open the gift view, and an empty list
        // does nothing.
        if (Goods is [var only])
        {
            UIPopupTips.ShowItem(ExpNode, only, false);
        }
        else if (Goods.Count >= 2)
        {
            UIHallShopConfirm.ShowGift(Goods, _data!.Name);
        }
    }

    public IEnumerator DelayCreateExpression()
    {
        // The old preview goes before the wait, so a cell given a new offer does not show the
        // former expression for another frame.
        ExpNode.DestroyChildrenNow();
        _tmpObj = null;
        BtnCanvas?.Enabled = false;
        yield return null;

        // Switched on again before the check below, so the canvas also returns for goods that get
        // no preview.
        BtnCanvas?.Enabled = true;
        // Matches only a list of exactly one good, of type Expression and with at least one
        // parameter, the first being the id.
        if (Goods is not [{ Type: ITEMTYPE.Expression, Para: [int id, ..] }])
        {
            yield break;
        }

        _tmpObj = GameObjectPoolMgr.Alloc(ExpressionPrefix + id, ExpNode, Vector3.Zero, Vector3.One, Quaternion.Identity);
        if (_tmpObj is not null)
        {
            _tmpObj.LocalPosition = Vector3.Zero;
            if (_tmpObj.ChildCount > 0)
            {
                // The first child is centred too, since an offset of its own would move the
                // picture off the holder's middle.
                _tmpObj.GetChild(0).LocalPosition = Vector3.Zero;
            }
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameObjectPoolMgr.Recycle(ref _tmpObj);
    }
}
