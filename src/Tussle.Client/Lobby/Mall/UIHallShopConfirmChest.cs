/*
 * Confirms the purchase of one chest, either the gold chest or a shop gift. Init records which
 * kind it is and shows chest and price, so it must run before a click can buy. OnClickBuyChest
 * then checks the balance by kind, sends the request through ShopMgr and closes the popup that
 * hosts the panel.
 */
namespace Tussle.Client.Lobby.Mall;

/// <summary>The daily gold chest, or a chest sold as a shop gift.</summary>
[ResourceConfig("UI/Hall/UIHallShopConfirmChest")]
public sealed partial class UIHallShopConfirmChest : Component, ITemplateRoot
{
    /// <summary>
    /// Tags are single bits, so _chestTag can be tested with a mask; a new one would have to be 4.
    /// </summary>
    public const int GoldChestTag = 1;
    public const int GiftTag = 2;

    public Text TxtChestTitle = null!;
    public Text TxtChestPrompt = null!;
    public UIChestIcon Chest = null!;
    public UIBuyButton ChestBuyBtn = null!;

    private int _chestTag;
    private uint _gcGoldFee;
    private MallGiftData? _giftData;

    public void Init(uint chestId, int bitTag, object?[] args)
    {
        _chestTag |= bitTag;
        // The fee must arrive as a uint: a boxed int fails this test and leaves the fee at 0.
        if (bitTag == GoldChestTag && args.FirstOrDefault() is uint fee)
        {
            _gcGoldFee = fee;
        }
        else if (bitTag == GiftTag)
        {
            _giftData = args.FirstOrDefault() as MallGiftData;
        }

        ChestData chest = Chest.Init(chestId, SelfPlayerInfo.Instance.PlayerInfo.Level, clickAction: (Action?)null, opened: false, small: false);
        if (chest.BaseData is { } box)
        {
            TxtChestTitle.Value = box.Name;
            TxtChestPrompt.Value = Localization.GetText("Shop_BC_Chest_Prompt", box.Name);
        }

        if (bitTag == GoldChestTag)
        {
            ChestBuyBtn.TokenType = ITEMTYPE.Money;
            ChestBuyBtn.SetContent(_gcGoldFee, _gcGoldFee, null);
        }
        else if (_giftData?.Consumes.FirstOrDefault() is { } price)
        {
            ChestBuyBtn.SetContent(price, null, 1);
        }
    }

    public void OnClickBuyChest()
    {
        if ((_chestTag & GoldChestTag) != 0)
        {
            // Short of gold, the tip shows and the popup stays for another look.
            if (UIHallShopConfirm.HasEnough(ITEMTYPE.Money, _gcGoldFee, ChestBuyBtn.Node))
            {
                ShopMgr.Instance.ReqBuyGoldChest(null);
                OnClose();
            }
        }
        else if ((_chestTag & GiftTag) != 0 && _giftData is not null)
        {
            OnClickBuyMallGift();
        }
    }

    public void OnClickBuyMallGift()
    {
        if (_giftData is not { } gift || gift.Consumes.FirstOrDefault() is not { } price)
        {
            return;
        }

        uint amount = Util.GetFee(price, out _);
        // The panel closes in any case, so a gold shortage is told beside the price on the page.
        // For diamonds the tip is off because the token popup opens below; another currency buys
        // nothing.
        bool enough = price.Type switch
        {
            ITEMTYPE.Money => UIHallShopConfirm.HasEnough(ITEMTYPE.Money, amount, UIHallShopConfirm.PricePressed),
            ITEMTYPE.Diamond => SelfPlayerInfo.Instance.HasEnoughToken(ITEMTYPE.Diamond, amount, false),
            _ => false,
        };
        if (enough)
        {
            ShopMgr.Instance.ReqBuyMallGift(gift.SID, price.Type, 1, null);
        }
        else if (price.Type == ITEMTYPE.Diamond)
        {
            UIPopupToken.Show(ITEMTYPE.Diamond, 0);
        }

        OnClose();
    }

    /// <summary>
    /// Closes the hosting popup rather than this panel alone.
    /// </summary>
    public void OnClose() => UIHallShopConfirm.Instance.Close();
}
