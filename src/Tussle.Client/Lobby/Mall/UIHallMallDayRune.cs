namespace Tussle.Client.Lobby.Mall;

/// <summary>
/// Today's runes, each sold once in a fixed number for one currency; the time to the daily refresh, and the paid
/// refreshes of the offers with their count and price.
/// </summary>
[ResourceConfig("UI/Hall/Mall/UIHallMallDayRune")]
public sealed partial class UIHallMallDayRune : UIMenu<UIHallMallDayRune>, ITcpMsg
{
    public UIMallDayRuneItem OnceItem = null!;
    public Text TxtAutoLab = null!;
    public Text TxtAutoTime = null!;
    public Text TxtManualLab = null!;
    public Text TxtManualCnt = null!;
    public Text TxtManualRef = null!;
    public UIBuyButton ManualRefBtn = null!;

    private const float ClockSeconds = 0.25f;
    private const long SecondsPerHour = 3600;
    private const long SecondsPerMinute = 60;

    private readonly List<UIMallDayRuneItem> _items = [];

    /// <summary>The cells made so far, shown or not; they are kept and reused.</summary>
    public IReadOnlyList<UIMallDayRuneItem> Items => _items;

    private static ShopMgr Shop => ShopMgr.Instance;

    public void RefreshContent()
    {
        TxtManualCnt.Value = $"{Shop.DRRefCnt.ToCachedString()}/{Shop.DRRefMax.ToCachedString()}";
        if (Shop.GetDRRefFeeConsume() is { } fee)
        {
            ManualRefBtn.SetContent(fee, null, 1);
        }

        List<DayCrystalItem> offers = Shop.GetAllDayRunes();
        for (int i = 0; i < offers.Count; i++)
        {
            if (i < _items.Count)
            {
                _items[i].Node.SetActive(true);
                _items[i].Init(offers[i]);
            }
            else if (MakeCell() is { } cell)
            {
                cell.Init(offers[i]);
                _items.Add(cell);
            }
        }

        for (int i = offers.Count; i < _items.Count; i++)
        {
            _items[i].Node.SetActive(false);
        }
    }

    /// <summary>Hours, minutes and seconds to the daily refresh; a day or more shows as hours past 24.</summary>
    public void AutoRefreshRemainTime() => TxtAutoTime.Value = ClockText(SelfPlayerInfo.Instance.DailyRefreshLeftSec);

    public static string ClockText(long seconds)
    {
        long left = Math.Max(0, seconds);
        return string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "{0:00}:{1:00}:{2:00}",
            left / SecondsPerHour,
            left % SecondsPerHour / SecondsPerMinute,
            left % SecondsPerMinute);
    }

    /// <summary>
    /// A rune bought here: its awards show, and the cells follow. The shop has booked them already, so the page never
    /// takes an answer's awards over.
    /// </summary>
    public bool OnMsg(CSTcpMsg? msg)
    {
        if (this.IsAlive() && msg is { Rsp: { ErrCode: RESULT.Success, BuyDayCrystal: { } purchase } })
        {
            UIPopupAward.Show(MallAwards.Shown(purchase.Awards), false, null, null);
            RefreshContent();
        }

        return false;
    }

    public void OnClickManualRefresh()
    {
        if (Shop.DRRefCnt < Shop.DRRefMax)
        {
            UIHallShopConfirm.ShowRefreshRune(ManualRefBtn.Node);
        }
        else
        {
            UIPopupTips.ShowLocalized("MallPrompt_RefCntLimit", 0, eTipsType.Nothing);
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        HallConnector.Register(this);
        Shop.DayRuneChgDlg += RefreshContent;
        CallRepeating(AutoRefreshRemainTime, 0, ClockSeconds);
        RefreshContent();
    }

    protected override void Uninitialize()
    {
        HallConnector.Unregister(this);
        Shop.DayRuneChgDlg -= RefreshContent;
        base.Uninitialize();
    }

    // The shop hands this answer to no page, so the page listens for it after the shop has booked it.
    [CsTcpMsgCallback(CSMsgID.RspBuyDayCrystal)]
    private void OnBuyAnswer(CSTcpMsg msg) => OnMsg(msg);

    private UIMallDayRuneItem? MakeCell()
    {
        Node copy = OnceItem.Node.Clone(OnceItem.Node.Parent);
        copy.SetActive(true);
        copy.LocalScale = Vector3.One;
        return copy.GetComponent<UIMallDayRuneItem>();
    }
}
