namespace Tussle.Data.Bag;

public sealed partial class BagDataMgr
{
    private const string FirstLoginKey = "___first_login_np_";

    private static readonly (eBagShowType Tab, ITEMTYPE Type)[] Tabs =
    [
        (eBagShowType.ExpCard, ITEMTYPE.RoleExperienceCard),
        (eBagShowType.ExpCard, ITEMTYPE.SkinExperienceCard),
        (eBagShowType.Tombstone, ITEMTYPE.GravestoneSkin),
        (eBagShowType.Plumling, ITEMTYPE.PlumlingSkin),
        (eBagShowType.Expression, ITEMTYPE.Expression),
    ];

    private List<GoodsData> _showData = [];

    /// <summary>Raised when a seen mark has changed.</summary>
    public event Action? ShowDataChgDlg;

    public event Action<GoodsData?>? SelectGoodsDlg;

    /// <summary>The selected goods. Once they have left the show list, its first record takes their place.</summary>
    public GoodsData? ShowSelectData
    {
        get => field is not null && _showData.Contains(field) ? field : field = _showData.FirstOrDefault();
        set;
    }

    public static bool IsGoodsShowed(ITEMTYPE tp, uint id) => AccountProfile.GetProfileInt(SeenKey(tp, id)) == 1;

    public void NotifyShowDataChange() => ShowDataChgDlg?.Invoke();

    public void NotifySelectGoods(GoodsData? gd) => SelectGoodsDlg?.Invoke(gd);

    /// <summary>Stores the mark. The record's own <see cref="GoodsData.IsShowed"/> is the caller's to set.</summary>
    public void SetGoodsShowed(ITEMTYPE tp, uint id, bool state)
    {
        if (state != IsGoodsShowed(tp, id))
        {
            AccountProfile.SetProfileInt(SeenKey(tp, id), state ? 1 : 0);
            AccountProfile.Save();
            NotifyShowDataChange();
        }
    }

    public bool HasUnshownGoods(eBagShowType stype) => GoodsOn(stype).Any(goods => !goods.IsShowed);

    /// <summary>Lists the goods by id. Cards that are listed alone go by quality first.</summary>
    public void UpdateShowData(eBagShowType stype)
    {
        bool byQuality = stype == eBagShowType.ExpCard;
        _showData = [.. GoodsOn(stype).OrderByDescending(goods => byQuality ? goods.Quality : default).ThenBy(goods => goods.Id)];
    }

    public int GetShowDataCount() => _showData.Count;

    public GoodsData? GetShowDataByIdx(int idx) => _showData.ElementAtOrDefault(idx);

    private static string SeenKey(ITEMTYPE type, uint id) => $"__gs_{(int)type}_{id}";

    private IEnumerable<GoodsData> GoodsOn(eBagShowType tabs) =>
        Tabs.Where(each => (tabs & (each.Tab | eBagShowType.All)) != 0).SelectMany(each => GoodsOf(each.Type));

    /// <summary>What the account owned before it came to this device is not news.</summary>
    private void MarkAllSeenAtFirstLogin()
    {
        if (AccountProfile.GetProfileInt(FirstLoginKey, 1) != 1)
        {
            return;
        }

        AccountProfile.SetProfileInt(FirstLoginKey, 0);
        foreach (GoodsData goods in GoodsOn(eBagShowType.All))
        {
            goods.IsShowed = true;
            AccountProfile.SetProfileInt(SeenKey(goods.Type, goods.Id), 1);
        }

        AccountProfile.Save();
    }
}
