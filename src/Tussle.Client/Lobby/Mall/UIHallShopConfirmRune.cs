using System.Globalization;

namespace Tussle.Client.Lobby.Mall;

/// <summary>One of the day's rune offers: the rune, how many of it, and the price of them all.</summary>
[ResourceConfig("UI/Hall/UIHallShopConfirmRune")]
public sealed partial class UIHallShopConfirmRune : Component, ITemplateRoot
{
    public Image ImgIcon = null!;
    public Text TxtName = null!;
    public Text TxtDes = null!;
    public Text TxtCnt = null!;
    public UIBuyButton BuyBtn = null!;

    private DayCrystalItem? _dci;

    /// <summary>What the offer costs: the price of one rune times their number.</summary>
    public static uint PriceOf(DayCrystalItem dci) => dci.ConsumeCount * dci.Count;

    public void Init(DayCrystalItem? dci)
    {
        _dci = dci;
        if (dci is null)
        {
            return;
        }

        RuneData rune = new(dci.Id);
        if (rune.BaseData is { } row)
        {
            int quality = (int)rune.Quality;
            GlobalConfig config = GlobalConfig.Instance;
            TxtName.Value = row.Name;
            TxtName.Color = config.GetRuneNameColor(quality);
            TxtName.Node.GetOrAddComponent<OutlineEx>().EffectColor = config.GetRuneNameOutlineColor(quality);
            if (Crystal.GetCrystalRes(dci.Id) is { } effect)
            {
                TxtDes.Value = effect.GetLocalizedDesc(1);
            }

            ImgIcon.Sprite = rune.GetRuneSprite();
            ImgIcon.SetNativeSize();
        }

        TxtCnt.Value = "x " + dci.Count.ToString(CultureInfo.InvariantCulture);
        BuyBtn.TokenType = dci.ConsumeType;
        BuyBtn.SetContent(PriceOf(dci), PriceOf(dci));
    }

    // The whole offer is checked against the balance, not the price of one rune: the server charges them all.
    public void OnClickBuy()
    {
        if (_dci is null)
        {
            return;
        }

        uint price = PriceOf(_dci);
        if (_dci.ConsumeType == ITEMTYPE.Money)
        {
            if (!UIHallShopConfirm.HasEnough(ITEMTYPE.Money, price, BuyBtn.Node))
            {
                return;
            }
        }
        else if (!SelfPlayerInfo.Instance.HasEnoughToken(_dci.ConsumeType, price, false))
        {
            UIPopupToken.Show(_dci.ConsumeType, 0);
            OnClose();
            return;
        }

        if (_dci.IsBuy)
        {
            return;
        }

        ShopMgr.Instance.ReqBuyDayRune(_dci.Id, null);
        OnClose();
    }

    public void OnClose() => UIHallShopConfirm.Instance.Close();
}
