/*
 * Holds the player's goods in one list per item type and builds their records from two static row
 * tables. InitByLogin refills the bag from the login response; later AddGoodsData and
 * ConsumeGoodsData change the counts and set _needNotify. AnnounceChanges, a loop task, turns that
 * flag into a single DataChangeDlg call, while NotifyDataChange raises the event at once.
 * Initialize registers the message handlers and the task, and Uninitialize takes both back.
 */
namespace Tussle.Data.Bag;

/// <summary>The player's experience cards, gravestone skins, creature skins and expressions.</summary>
[AutoCreateSingleton]
public sealed partial class BagDataMgr : Singleton<BagDataMgr>
{
    public static readonly PbResListHolder<ExperienceCardInfo, ExperienceCardData> CardDatas = new("resbin/experiencecardinfo.bin");
    public static readonly PbResListHolder<CommonExpressionInfo, CommonExpressionData> ExpressionDatas =
        new("resbin/commonexpressioninfo.bin");

    private readonly Dictionary<ITEMTYPE, List<GoodsData>> _goodsDict = [];
    private bool _needNotify;

    /// <summary>Goods that are added or paid are announced once, at the next update.</summary>
    public event Action? DataChangeDlg;

    /// <summary>A copy of a card's row.</summary>
    public static ExperienceCardData? GetRoleSkinExpCardDataById(uint id) =>
        CardDatas.Datas.FirstOrDefault(row => row.Id == id)?.Clone();

    /// <summary>
    /// Returns the table's row without the Clone that the card lookup makes, so treat it as
    /// read-only.
    /// </summary>
    public static CommonExpressionData? GetTCEDataById(uint id, ITEMTYPE tp) =>
        ExpressionDatas.Datas.FirstOrDefault(row => row.Id == id && row.Type == tp);

    public static GoodsData? GetGoodsDataByCfg(uint id, ITEMTYPE tp) => GetGoodsDataByCfg(tp, id);

    /// <summary>A new record, which is not in the bag. A card's kind follows its row, whichever kind is asked for.</summary>
    public static GoodsData? GetGoodsDataByCfg(ITEMTYPE tp, uint id)
    {
        // Cards are looked up by id alone, the other goods by id and type together.
        if (tp is ITEMTYPE.RoleExperienceCard or ITEMTYPE.SkinExperienceCard)
        {
            return GetRoleSkinExpCardDataById(id) switch
            {
                { Type: ITEMTYPE.RoleExperienceCard } row => new GoodsRoleCard(row),
                { Type: ITEMTYPE.SkinExperienceCard } row => new GoodsSkinCard(row),
                _ => null,
            };
        }

        return GetTCEDataById(id, tp) switch
        {
            { Type: ITEMTYPE.GravestoneSkin } row => new GoodsTombstone(row),
            { Type: ITEMTYPE.PlumlingSkin } row => new GoodsPlumling(row),
            { Type: ITEMTYPE.Expression } row => new GoodsExpression(row),
            _ => null,
        };
    }

    public void NotifyDataChange() => DataChangeDlg?.Invoke();

    /// <summary>
    /// Leaves UsedExpressionIds as it is; InitByLogin clears that list itself.
    /// </summary>
    public void ClearData() => _goodsDict.Clear();

    public void InitByLogin(CSRspLogin login)
    {
        // Needed because AddGoodsData adds to what is held: 3 cards in the bag and 3 in the login
        // would otherwise make 6.
        ClearData();
        foreach ((uint cardId, uint count) in login.ExperienceCard?.CardList ?? [])
        {
            AddGoodsData(eBagShowType.ExpCard, (int)cardId, (int)count);
        }

        UsedExpressionIds.Clear();
        foreach (var kind in login.CommonExpression?.List ?? [])
        {
            // Goods go in before SetTCEUsed runs, since it can flag only records that the bag
            // already holds.
            foreach (uint id in kind.ExpressionList)
            {
                AddGoodsData(kind.Type, (int)id, 1);
            }

            SetTCEUsed(kind.Type, kind.DressList, true);
        }

        MarkAllSeenAtFirstLogin();
        NotifyDataChange();
    }

    /// <summary>An id without a row adds nothing.</summary>
    public void AddGoodsData(ITEMTYPE tp, int id, int count)
    {
        // Set before the lookup, so an id without a row still causes an announcement.
        _needNotify = true;
        if (Find(tp, id) is { } held)
        {
            held.Count += (uint)count;
        }
        else if (GetGoodsDataByCfg(tp, (uint)id) is { } goods)
        {
            // A record that was used up and is added again is a new object, so its seen mark has
            // to be looked up anew.
            goods.IsShowed = IsGoodsShowed(tp, goods.Id);
            goods.Count = (uint)count;
            GoodsOf(tp).Add(goods);
        }
    }

    /// <summary>For cards whose kind is not known; other tabs add nothing.</summary>
    public void AddGoodsData(eBagShowType stype, int id, int count)
    {
        if (stype == eBagShowType.ExpCard && GetRoleSkinExpCardDataById((uint)id) is { } row)
        {
            AddGoodsData(row.Type, id, count);
        }
    }

    /// <summary>
    /// A missing record gives null, and null &gt;= count is false, so goods that are not held fail
    /// even for a count of 0.
    /// </summary>
    public bool CheckCanConsumeGoodsData(ITEMTYPE tp, int id, int count) => Find(tp, id)?.Count >= count;

    /// <summary>False when the bag holds none.</summary>
    public bool ConsumeGoodsData(ITEMTYPE tp, int id, int count)
    {
        _needNotify = true;
        if (Find(tp, id) is not { } goods)
        {
            return false;
        }

        goods.Count = goods.Count.Less(count);
        // Empty records leave the list, so a later Find returns null. The result true means only
        // that a record existed; CheckCanConsumeGoodsData tells whether it covers the count.
        if (goods.Count == 0)
        {
            GoodsOf(tp).Remove(goods);
        }

        return true;
    }

    public uint GetGoodsCount(uint id, ITEMTYPE tp) => Find(tp, id)?.Count ?? 0;

    /// <summary>
    /// Searches both card lists, role cards first, for callers that know the id but not the kind.
    /// </summary>
    public GoodsCard? GetExpCardDataByID(uint id) =>
        (Find(ITEMTYPE.RoleExperienceCard, id) ?? Find(ITEMTYPE.SkinExperienceCard, id)) as GoodsCard;

    public GoodsWearable? GetTCEGoodsData(uint id, ITEMTYPE tp) => Find(tp, id) as GoodsWearable;

    public bool HasTCE(uint id, ITEMTYPE tp) => GetTCEGoodsData(id, tp) is not null;

    /// <summary>The bag keeps no materials.</summary>
    public uint GetMaterialCount(uint id) => 0;

    public bool HasEnoughMaterial(uint id, uint count, bool showTps)
    {
        if (showTps)
        {
            DataHost.Feedback.ShowLocalizedTip("MaterialNotEnough");
        }

        return false;
    }

    protected override void Initialize()
    {
        HallConnector.Register(this);
        Scheduler.Instance.AddLoopTask(AnnounceChanges);
    }

    protected override void Uninitialize()
    {
        if (Scheduler.HasInstance)
        {
            Scheduler.Instance.RemoveTask(AnnounceChanges);
        }

        ClearData();
        HallConnector.Unregister(this);
    }

    /// <summary>
    /// A missing list is created and stored, so callers get the bag's own list and can add to it or
    /// remove from it directly.
    /// </summary>
    private List<GoodsData> GoodsOf(ITEMTYPE type) =>
        _goodsDict.TryGetValue(type, out List<GoodsData>? goods) ? goods : _goodsDict[type] = [];

    /// <summary>
    /// The long parameter takes int and uint ids alike, and a negative id matches nothing.
    /// </summary>
    private GoodsData? Find(ITEMTYPE type, long id) => GoodsOf(type).Find(goods => goods.Id == id);

    private void AnnounceChanges()
    {
        if (_needNotify)
        {
            // Cleared before the event, so that a change made by a listener is announced at the
            // next run and not lost.
            _needNotify = false;
            NotifyDataChange();
        }
    }
}
