/*
 * Holds the own player's currencies and other numeric attributes in one table keyed by
 * PlayerAttrType, and answers whether a cost can be paid. Item types and Consume costs are first
 * mapped to an attribute type, so the HasEnoughToken overloads end in the same check, which may
 * show a shortfall tip. The show biases alter the displayed values and not the balances that are
 * checked. Diamond counts are also kept in Diamond, refreshed by a server request, and
 * OnDiamondChange writes a total into the table.
 */
namespace Tussle.Data.Player;

public sealed partial class SelfPlayerInfo
{
    /// <summary>
    /// Entries appear on the first GetAttr or SetAttrValue; GetAttrValue reads a missing one as 0
    /// without adding it.
    /// </summary>
    private readonly Dictionary<PlayerAttrType, PlayerAttr> _attrTable = [];
    private int _moneyShowBias;
    private int _diamondShowBias;
    private int _roleChipShowBias;
    private int _skinChipShowBias;

    public DiamondInfo Diamond { get; } = new();

    /// <summary>Added to what the counters show: an award popup holds a gain back until it has flown to its counter.</summary>
    public int MoneyShowBias { get => _moneyShowBias; set => SetBias(ref _moneyShowBias, value, PlayerAttrType.Money); }

    public int DiamondShowBias { get => _diamondShowBias; set => SetBias(ref _diamondShowBias, value, PlayerAttrType.Diamond); }

    public int RoleChipShowBias { get => _roleChipShowBias; set => SetBias(ref _roleChipShowBias, value, PlayerAttrType.RoleChip); }

    public int SkinChipShowBias { get => _skinChipShowBias; set => SetBias(ref _skinChipShowBias, value, PlayerAttrType.SkinChip); }

    /// <summary>
    /// With 500 owned and a bias of -100 the counter shows 400, while HasEnoughToken still checks
    /// against 500.
    /// </summary>
    public int MoneyShowValue => (int)(GetAttrValue(PlayerAttrType.Money) + MoneyShowBias);

    public int DiamondShowValue => (int)(GetAttrValue(PlayerAttrType.Diamond) + DiamondShowBias);

    public int RoleChipShowValue => (int)(GetAttrValue(PlayerAttrType.RoleChip) + RoleChipShowBias);

    public int SkinChipShowValue => (int)(GetAttrValue(PlayerAttrType.SkinChip) + SkinChipShowBias);

    /// <summary>Whether a shortfall is told by a tip, because there is no window that offers more of that currency.</summary>
    public static bool CheckTokenShowTips(ITEMTYPE itemType)
    {
        return itemType switch
        {
            ITEMTYPE.Money or ITEMTYPE.Ticket or ITEMTYPE.SoulStone => true,
            ITEMTYPE.Diamond => !PayManager.PayOpened,
            ITEMTYPE.SkinPiece => !GlobalConfig.Instance.TagShowLottery,
            _ => false,
        };
    }

    /// <summary>
    /// Item types not listed map to Money, so a cost of such a type is checked against the money
    /// balance.
    /// </summary>
    public static PlayerAttrType AttrTypeOf(ITEMTYPE itemType) => itemType switch
    {
        ITEMTYPE.Diamond => PlayerAttrType.Diamond,
        ITEMTYPE.SkinPiece => PlayerAttrType.SkinChip,
        ITEMTYPE.Ticket => PlayerAttrType.ChallengeTicket,
        ITEMTYPE.SoulStone => PlayerAttrType.Wraitstone,
        ITEMTYPE.LotteryTicket => PlayerAttrType.LotteryTicket,
        ITEMTYPE.SoulCrystal => PlayerAttrType.Atma,
        _ => PlayerAttrType.Money,
    };

    /// <summary>
    /// defaultVal counts only when the entry is created; later calls return the same stored object
    /// and ignore it.
    /// </summary>
    public PlayerAttr GetAttr(PlayerAttrType type, long defaultVal = 0)
    {
        if (!_attrTable.TryGetValue(type, out PlayerAttr? attr))
        {
            attr = _attrTable[type] = new PlayerAttr(defaultVal);
        }

        return attr;
    }

    public long GetAttrValue(PlayerAttrType type) => _attrTable.GetValueOrDefault(type)?.Value ?? 0;

    public void SetAttrValue(PlayerAttrType type, long val) => GetAttr(type, val).Value = val;

    public void ChangeAttrValue(PlayerAttrType type, long chgVal)
    {
        if (chgVal != 0)
        {
            SetAttrValue(type, GetAttrValue(type) + chgVal);
        }
    }

    public bool HasEnoughToken(PlayerAttrType attrType, long compV, bool showTps = true)
    {
        // An attribute missing from the table is never enough, even for compV 0; a type without a
        // shortfall text fails with no tip.
        bool enough = _attrTable.TryGetValue(attrType, out PlayerAttr? attr) && attr.Value >= compV;
        if (!enough && showTps && ShortfallKeyOf(attrType) is { } key)
        {
            Feedback.ShowLocalizedTip(key);
        }

        return enough;
    }

    public bool HasEnoughToken(ITEMTYPE itemType, long compV, bool showTps = true) =>
        HasEnoughToken(AttrTypeOf(itemType), compV, showTps);

    public bool HasEnoughToken(Consume consume, bool showTps = true) =>
        HasEnoughToken(consume.Type, Util.GetFee(consume, out _), showTps);

    /// <summary>Asks for the diamond counts once the moment that the server named has passed.</summary>
    public void TryUpdateDiamond()
    {
        if (Diamond.CheckNeedRefresh(GetSvrTime()))
        {
            ReqRefreshDiamondCount();
        }
    }

    /// <summary>
    /// The answer comes back through RspRefreshDiamondCount, which is bound by message id and not
    /// passed here.
    /// </summary>
    public void ReqRefreshDiamondCount() =>
        HallConnector.SendMsgNoRepeat(new CSTcpMsg(CSMsgID.ReqGetDiamondCount) { Req = { GetDiamondCount = new() } });

    /// <summary>The text that tells a balance of this currency too short; none for a currency without one.</summary>
    public static string? ShortfallKeyOf(ITEMTYPE itemType) => ShortfallKeyOf(AttrTypeOf(itemType));

    private static string? ShortfallKeyOf(PlayerAttrType type) => type switch
    {
        PlayerAttrType.Money => "MoneyNotEnough",
        PlayerAttrType.Diamond => "DiamondNotEnough",
        PlayerAttrType.RoleChip => "RoleChipNotEnough",
        PlayerAttrType.SkinChip => "SkinChipNotEnough",
        PlayerAttrType.Contribution => "ContributionNotEnough",
        PlayerAttrType.ChallengeTicket => "ChallengeTicketNotEnough",
        PlayerAttrType.Wraitstone => "WraitstoneNotEnough",
        PlayerAttrType.Atma => "AtmaNotEnough",
        _ => null,
    };

    [CsTcpMsgCallback(CSMsgID.RspGetDiamondCount)]
    private void RspRefreshDiamondCount(CSTcpMsg msg)
    {
        if (msg.Rsp is { ErrCode: RESULT.Success, GetDiamondCount: { } counts })
        {
            // Count includes the free diamonds, so they are subtracted: 120 in all with 20 free
            // gives 20 and 100.
            Diamond.Init((int)counts.FreeCount, (int)(counts.Count - counts.FreeCount), counts.NextGetDiamondCountTime);
        }
        else
        {
            Diamond.StopRefresh();
        }
    }

    private void SetBias(ref int bias, int value, PlayerAttrType type)
    {
        if (value != bias)
        {
            bias = value;
            // The balance has not changed, only what is shown of it, so the attribute must be told
            // to redraw; GetAttr adds a 0 entry if there is none.
            GetAttr(type).Redraw();
        }
    }

    private void OnDiamondChange(int total) => SetAttrValue(PlayerAttrType.Diamond, total);

    private void OnLevelChange(long oldLevel, long newLevel)
    {
        // Level raises no event by itself, so NotifyChange has to follow for windows that show the
        // player.
        PlayerInfo.Level = (uint)newLevel;
        PlayerInfo.NotifyChange();
    }
}
