/*
 * Shows one daily rune offer and opens its purchase or its description. Init keeps the offer and
 * fills the cell from it; the cell listens to no event, so an offer whose state has changed must
 * be passed to Init again. Both click handlers work from what Init kept and do nothing while there
 * is no offer.
 */
namespace Tussle.Client.Lobby.Mall;

/// <summary>One of today's rune offers: the rune, how many, and its price or that it is bought.</summary>
[ResourceConfig("UI/Hall/Mall/UIMallDayRuneItem")]
public sealed partial class UIMallDayRuneItem : Component, ITemplateRoot
{
    public Text TxtName = null!;
    public Image ImgIcon = null!;
    public Text TxtCnt = null!;
    public UIBuyButton BuyBtn = null!;
    public Node ObjBought = null!;
    public Text TxtBought = null!;
    public Node ObjDis = null!;
    public Text TxtDis = null!;

    private DayCrystalItem? _dci;
    private RuneData? _runeData;

    public DayCrystalItem? Offer => _dci;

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
            TxtName.Value = row.Name;
            _runeData = rune;
        }

        ImgIcon.Sprite = rune.GetRuneSprite();
        ImgIcon.SetNativeSize();
        TxtCnt.Value = "x " + dci.Count.ToCachedString();
        ObjBought.SetActive(dci.IsBuy);
        ObjDis.SetActive(false);
        BuyBtn.Node.SetActive(!dci.IsBuy);

        // One rune's price times the runes offered, with no discount.
        uint price = dci.ConsumeCount * dci.Count;
        // Three runes at 50 each give 150. The token type is set on its own, because this form of
        // SetContent receives only the two amounts.
        BuyBtn.TokenType = dci.ConsumeType;
        BuyBtn.SetContent(price, price);
    }

    public void OnClickBuy()
    {
        if (_dci is not null)
        {
            UIHallShopConfirm.ShowBuyRune(_dci);
        }
    }

    public void OnClickIcon()
    {
        // The tip needs the offer, a rune that had a row, and the crystal's resource for the
        // description; if one is missing, the click does nothing.
        if (_dci is null || _runeData is null || Crystal.GetCrystalRes(_dci.Id) is not { } res)
        {
            return;
        }

        UIPopupTips.ShowItem(ImgIcon.Node, _runeData.BaseData?.Name, res.GetLocalizedDesc(1), eTipsPos.Auto);
    }
}
