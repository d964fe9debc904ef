/*
 * Writes a price and its list price on a button and recolours the price when the player's balance
 * changes. TokenType picks the balance: FollowCurrency subscribes to that PlayerAttr, and a change
 * of it runs RefreshUI, which judges the last price, kept in _curValue. A new TokenType moves the
 * subscription only when creation or SetContent next runs FollowCurrency. OnDestroy ends the
 * subscription.
 */
namespace Tussle.Client.Widgets;

/// <summary>The price on a button, after the list price if that is higher. Its colour follows what the player can pay.</summary>
public sealed class UIBuyButton : Component
{
    public Node? ObjPre;
    public Text? TxtPre;
    public Text? TxtPreValue;
    public Text? TxtCurValue;
    public ITEMTYPE TokenType = ITEMTYPE.Money;
    public Image? ImgToken;
    public Sprite? SprGold = Kit.TokenArt(ITEMTYPE.Money);
    public Sprite? SprDiamond = Kit.TokenArt(ITEMTYPE.Diamond);

    /// <summary>No currency of the game is a role's piece; a template may still show one.</summary>
    public Sprite? SprRoleChip;
    public Sprite? SprSkinChip = Kit.TokenArt(ITEMTYPE.SkinPiece);
    public Sprite? SprWraitstone = Kit.TokenArt(ITEMTYPE.SoulStone);
    public Button? Btn;

    private uint _curValue;

    /// <summary>
    /// The attribute now subscribed to, kept because TokenType may have changed by the time the
    /// handler has to come off.
    /// </summary>
    [NotCloned]
    private PlayerAttr? _followed;

    public Button? BTN => Btn ?? GetComponent<Button>();

    /// <summary>
    /// Null for a type outside the four, which then has no balance to follow and leaves the token
    /// image's sprite as it was.
    /// </summary>
    private PlayerAttrType? Currency => TokenType switch
    {
        ITEMTYPE.Money => PlayerAttrType.Money,
        ITEMTYPE.Diamond => PlayerAttrType.Diamond,
        ITEMTYPE.SkinPiece => PlayerAttrType.SkinChip,
        ITEMTYPE.SoulStone => PlayerAttrType.Wraitstone,
        _ => null,
    };

    private Sprite? CurrencySprite => TokenType switch
    {
        ITEMTYPE.Money => SprGold,
        ITEMTYPE.Diamond => SprDiamond,
        ITEMTYPE.SkinPiece => SprSkinChip,
        ITEMTYPE.SoulStone => SprWraitstone,
        _ => null,
    };

    public void SetContent(Consume fee, string? label = null, uint count = 1)
    {
        // Set before the other overload runs, since that one reads the currency from it.
        TokenType = fee.Type;
        uint price = Util.GetFee(fee, out uint listPrice);
        SetContent(listPrice * count, price * count, label);
    }

    public void SetContent(uint listPrice, uint price, string? label = null)
    {
        FollowCurrency();
        ShowPrices(listPrice, price);
        TxtPre?.Value = label ?? Localization.GetText("PreviousPrice");
        UIUtil.RefreshTokenText(TxtCurValue, Currency ?? PlayerAttrType.Money, (int)price);
        if (Currency is not null)
        {
            ImgToken?.Sprite = CurrencySprite;
        }

        ImgToken?.SetNativeSize();
    }

    /// <summary>A price in real money, which is never shown as too high.</summary>
    public void SetRMBContent(uint listPrice, uint price)
    {
        ShowPrices(listPrice, price);
        UIUtil.ColorPrice(TxtCurValue, enough: true);
    }

    public void RefreshUI()
    {
        if (Currency is { } currency)
        {
            UIUtil.RefreshTokenText(TxtCurValue, currency, (int)_curValue);
        }
    }

    protected override void OnCreate() => FollowCurrency();

    protected override void OnDestroy() => _followed?.ValueChangeDelg -= OnBalanceChanged;

    private void FollowCurrency()
    {
        // The old handler comes off first, so repeated calls leave one subscription and one
        // recolouring per change.
        _followed?.ValueChangeDelg -= OnBalanceChanged;
        _followed = Currency is { } currency ? SelfPlayerInfo.Instance.GetAttr(currency) : null;
        _followed?.ValueChangeDelg += OnBalanceChanged;
    }

    private void ShowPrices(uint listPrice, uint price)
    {
        _curValue = price;
        // An equal price counts as no discount: 80 against a list price of 100 shows both, 80
        // against 80 hides the list price.
        ObjPre?.SetActive(price < listPrice);
        TxtPreValue?.Node.SetActive(price < listPrice);
        TxtPreValue?.Value = Kit.Figure(listPrice);
        TxtCurValue?.Value = Kit.Figure(price);
    }

    private void OnBalanceChanged(long oldValue, long newValue) => RefreshUI();
}
