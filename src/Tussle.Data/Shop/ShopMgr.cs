/*
 * Holds the state that the shop's features share, fills it from the login answer and announces
 * changes through events. Initialize registers with HallConnector and the gift poll;
 * InitDataByLogin then clears the old data, rebuilds it section by section and raises the general
 * events last. Later answers and notices update the same fields. The gift tabs exist only from a
 * login until the next ClearData, so code that reads them must accept null.
 */
namespace Tussle.Data.Shop;

/// <summary>
/// The lobby shop: gold chests, weekly packages, the charge bonus, the piece lotteries, the gift pages, daily runes, the dan
/// gift, lottery tickets and soul stones, and the shop's red dots.
/// </summary>
[AutoCreateSingleton]
public sealed partial class ShopMgr : Singleton<ShopMgr>
{
    /// <summary>
    /// Also the zero-based index of the next price in GSGoldFee: after 2 purchases, the third price
    /// applies.
    /// </summary>
    private uint _gsTodayBuyTimes;
    /// <summary>
    /// IsCanBuyVP compares this list's length with the table's row count, so an id must not be
    /// added twice.
    /// </summary>
    private readonly List<uint> _vpBoughtIds = [];
    /// <summary>
    /// 0 means no activity; HasChargeFBAward is then false whatever the state says.
    /// </summary>
    private uint _cfbId;
    private CHARGEACTIVITYSTATE _cfbState;
    private int _rcRoleId;
    private int _rcSkinId;
    private int _rcMaybeCnt;
    private int _rcMustCnt;
    private uint _rcPrice;
    private int _scRoleId;
    private int _scSkinId;
    private int _scMaybeCnt;
    private int _scMustCnt;
    private uint _scPrice;
    /// <summary>
    /// Gifts grouped by tab id.
    /// </summary>
    private Dictionary<uint, List<MallGiftData>>? _mallGiftDatas;
    private readonly List<GoodsBuyData> _allGiftDatas = [];
    private uint _totalLotteryCnt;
    private uint _wraitstoneCnt;

    public event Action? DataChgDlg;

    public event Action? GoldChgDlg;

    public event Action? VPChgDlg;

    public event Action? ChargeFBDlg;

    public event Action? MallDataChgDlg;

    public event Action? DayRuneChgDlg;

    public event Action? LotteryDataChgDlg;

    public event Action? DanGiftDataChgDlg;

    /// <summary>Which red dot of the shop is meant.</summary>
    public enum eShopPrompt
    {
        Null = 0,
        VP = 1,
        GoldChest = 2,
        DanGift = 3,
    }

    public int RCRoleId => _rcRoleId;

    public int RCSkinId => _rcSkinId;

    /// <summary>Nothing but the login's reset ever sets it.</summary>
    public int RCMustCnt => _rcMustCnt;

    public int RCMaybeCnt => _rcMaybeCnt;

    public uint RCPrice => _rcPrice;

    public int SCRoleId => _scRoleId;

    public int SCSkinId => _scSkinId;

    public int SCMustCnt => _scMustCnt;

    public int SCMaybeCnt => _scMaybeCnt;

    public uint SCPrice => _scPrice;

    public uint TotalLotteryTicketCnt
    {
        get => _totalLotteryCnt;
        set => SetCounter(ref _totalLotteryCnt, value, PlayerAttrType.LotteryTicket);
    }

    public uint WraitstoneCnt
    {
        get => _wraitstoneCnt;
        set => SetCounter(ref _wraitstoneCnt, value, PlayerAttrType.Wraitstone);
    }

    /// <summary>Written at login, and by the lottery when a draw ends.</summary>
    public uint LotteryLuckValue { get; set; }

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    private static CommonInfo Common => ResManager.Instance.CommonCfgInfo;

    public void NotifyDataChange() => DataChgDlg?.Invoke();

    public void NotifyGoldDataChange() => GoldChgDlg?.Invoke();

    public void NotifyVPDataChange() => VPChgDlg?.Invoke();

    public void NotifyCFBDataChange() => ChargeFBDlg?.Invoke();

    public void NotifyMallDataChange() => MallDataChgDlg?.Invoke();

    public void NotifyDayRuneChange() => DayRuneChgDlg?.Invoke();

    public void NotifyLotteryDataChange() => LotteryDataChgDlg?.Invoke();

    public void NotifyDanGiftDataChange() => DanGiftDataChgDlg?.Invoke();

    public void InitData() => ClearData();

    /// <summary>The weekly list and the counters keep their values until the next login sets them.</summary>
    public void ClearData()
    {
        _gsTodayBuyTimes = 0;
        // The lists are emptied as well as dropped, so a holder of one of them does not go on
        // showing old gifts.
        foreach (List<MallGiftData> tab in _mallGiftDatas?.Values.ToList() ?? [])
        {
            tab.Clear();
        }

        _mallGiftDatas?.Clear();
        _mallGiftDatas = null;
        _allGiftDatas.Clear();
        _dayRunes.Clear();
    }

    public void InitDataByLogin(CSRspLogin login)
    {
        ClearData();
        _gsTodayBuyTimes = login.MoneyBoxDayCount;
        _vpBoughtIds.Clear();
        _vpBoughtIds.AddRange(login.ValuablePackage?.Ids ?? []);
        InitChargeActivity(login.ChargeActivity);
        InitPieceLotteries(login.Piece);

        _allGiftDatas.Clear();
        // The gifts must exist before the next two calls, which look them up by shop id and by
        // tab; run earlier, they would find nothing and the server's counts would be lost.
        _mallGiftDatas = MallGiftData.GetAllGiftDatas();
        InitBoughtCounts(login.ShopBuyCounts);
        InitStreakFailPackage(login.StreakFailPackage);
        InitDayRunes(login.DayCrystal);
        InitLottery(login.Lottery);
        if (login.CupPackage is { } cup)
        {
            SetDanGift(cup.CupPackage, cup.PackageEndTime);
        }

        // Raised once all sections are filled. The rune, lottery and dan gift steps above may
        // raise their own events earlier, while login is still under way.
        NotifyMallDataChange();
        NotifyDataChange();
    }

    protected override void Initialize()
    {
        HallConnector.Register(this);
        ClearData();
        GoodsBuyData.AddCheckData(eGoodsBuyDataSource.Gift, GetAllGiftDatas, NotifyMallDataChange);
    }

    protected override void Uninitialize()
    {
        // Undoes both registrations of Initialize, which would otherwise go on referring to this
        // instance.
        HallConnector.Unregister(this);
        GoodsBuyData.RemoveCheck(eGoodsBuyDataSource.Gift);
    }

    private void SetCounter(ref uint counter, uint value, PlayerAttrType attr)
    {
        // An equal value is neither passed on to the player's attribute nor announced.
        if (value == counter)
        {
            return;
        }

        counter = value;
        Self.SetAttrValue(attr, value);
        NotifyLotteryDataChange();
    }

    /// <summary>An activity that the table does not list is dropped; without the table the server's values stay.</summary>
    private void InitChargeActivity(CSDTChargeActivity? activity)
    {
        // Only the id is reset, which is enough to turn HasChargeFBAward off.
        if (activity is null)
        {
            _cfbId = 0;
            return;
        }

        _cfbId = activity.Id;
        _cfbState = activity.State;
        ChargeActivityInfo? table = ReadTable<ChargeActivityInfo>(ChargeActivityPath);
        // An empty table counts like an unreadable one: the id is checked only against a table
        // that has rows.
        if (table is { Datas.Count: > 0 } && !table.Datas.Any(row => row.Id == _cfbId))
        {
            _cfbId = 0;
            _cfbState = CHARGEACTIVITYSTATE.Null;
        }
    }

    private void InitPieceLotteries(CSDTPiece? piece)
    {
        // A missing entry leaves the earlier role values in place; the skin entry below works the
        // same way.
        if (piece?.LotteryPieces.GetValueOrDefault((uint)LOTTERYTYPE.RolePiece) is { } roles)
        {
            _rcMaybeCnt = 0;
            _rcMustCnt = 0;
            // The last role among the groups wins, and without one the earlier id stays.
            // Multiplying gives the lowest skin id that divides back to this role: role 12 would
            // give 1200 if SkinsPerRole were 100.
            _rcRoleId = LastAwardId(roles.LotteryAwards.SelectMany(group => group.Awards), ITEMTYPE.Role) ?? _rcRoleId;
            _rcSkinId = _rcRoleId * (int)SkinData.SkinsPerRole;
            _rcPrice = DiamondPriceOf(roles.Consumes);
        }

        if (piece?.LotteryPieces.GetValueOrDefault((uint)LOTTERYTYPE.SkinPiece) is { } skins)
        {
            _scMaybeCnt = 0;
            // Adds up the pieces listed directly in Awards, while the loop below adds those in the
            // lottery groups: groups of 5 and 10 pieces make _scMaybeCnt 15. If several skins
            // occur, the last one is kept.
            _scMustCnt = skins.Awards.Where(award => award.Type == ITEMTYPE.SkinPiece).Sum(FirstOf);
            foreach (Award award in skins.LotteryAwards.SelectMany(group => group.Awards))
            {
                if (award.Type == ITEMTYPE.SkinPiece)
                {
                    _scMaybeCnt += FirstOf(award);
                }
                else if (award.Type == ITEMTYPE.Skin)
                {
                    _scSkinId = FirstOf(award);
                }
            }

            _scRoleId = _scSkinId / (int)SkinData.SkinsPerRole;
            _scPrice = DiamondPriceOf(skins.Consumes);
        }
    }

    private void InitBoughtCounts(CSDTShopBuyCounts? counts)
    {
        foreach ((uint shopId, uint count) in counts?.BuyCounts ?? [])
        {
            // A count whose shop id matches no gift is ignored.
            GetGiftData(shopId)?.BoughtCnt = count;
        }
    }

    private void InitStreakFailPackage(CSDTStreakFailPackage? package)
    {
        // Only the tab's first gift is considered, and only if it is a MallGiftDataSpc. Its
        // CanShow needs both the state and the end time set here.
        if (package is not null && GetGiftDatas((uint)eMallTabType.SpcGift_1).FirstOrDefault() is MallGiftDataSpc spc)
        {
            spc.BoughtCnt = package.BuyPackageCount;
            spc.SetState(package.CanBuyPackage);
            spc.SetValidEndTime(package.PackageEndTime);
        }
    }

    private void InitLottery(CSDTLottery? lottery)
    {
        // The setters skip equal values, so going through 0 first makes a non-zero count reach the
        // player's attribute and the listeners again, even if it is the same as before: 7, 0, 7.
        TotalLotteryTicketCnt = 0;
        LotteryLuckValue = 0;
        WraitstoneCnt = 0;
        if (lottery is not null)
        {
            TotalLotteryTicketCnt = lottery.Ticket;
            LotteryLuckValue = lottery.Lucky;
            WraitstoneCnt = lottery.SoulStone;
        }
    }

    /// <summary>
    /// An award without parameters counts as 0, so it does not alter a sum.
    /// </summary>
    private static int FirstOf(Award award) => award.Para.Count > 0 ? award.Para[0] : 0;

    /// <summary>
    /// Null, unlike 0, tells the caller that nothing matched, so each caller picks its own
    /// fallback: the earlier id or 0.
    /// </summary>
    private static int? LastAwardId(IEnumerable<Award> awards, ITEMTYPE type) =>
        awards.LastOrDefault(award => award.Type == type && award.Para.Count > 0) is { } last ? last.Para[0] : null;

    /// <summary>
    /// The last diamond price wins; a list without one gives 0, even if it has prices in other
    /// currencies.
    /// </summary>
    private static uint DiamondPriceOf(IEnumerable<Consume> prices) =>
        (uint)(prices.LastOrDefault(price => price.Type == ITEMTYPE.Diamond && price.Para.Count > 0)?.Para[0] ?? 0);

    /// <summary>A table that is read at each use; none when the file is missing or damaged.</summary>
    private static T? ReadTable<T>(string path)
        where T : class, Google.Protobuf.IMessage<T>, new()
    {
        // Only a failure to parse the message becomes null; other exceptions reach the caller.
        try
        {
            return Utility.LoadPbRes<T>(ResUtility.ReadAssestBytes(path));
        }
        catch (Google.Protobuf.InvalidProtocolBufferException)
        {
            return null;
        }
    }
}
