/*
 * Finds shop gifts in the per-tab lists built at login, and resets purchase state when the server
 * announces a new day or week. The lookups search _mallGiftDatas, which is null before login and
 * after ClearData, so each of them handles null. The two notice handlers change the shared fields
 * first and raise the matching events afterwards.
 */
namespace Tussle.Data.Shop;

public sealed partial class ShopMgr
{
    /// <summary>None before the first login.</summary>
    public MallGiftData? GetGiftData(uint shopId) =>
        _mallGiftDatas?.Values.SelectMany(tab => tab).FirstOrDefault(gift => gift.SID == shopId);

    /// <summary>
    /// The list is a fresh copy that callers may reorder, but the gifts in it are the stored ones.
    /// An unknown tab gives an empty list.
    /// </summary>
    public List<MallGiftData> GetGiftDatas(uint tab) => [.. _mallGiftDatas?.GetValueOrDefault(tab) ?? []];

    /// <summary>Every gift of every tab, for the poll of new products. Built once after each login.</summary>
    public List<GoodsBuyData> GetAllGiftDatas()
    {
        // A filled list is its own cache mark. ClearData must empty it together with the tabs, or
        // the gifts of the previous login would be returned again.
        if (_allGiftDatas.Count > 0 || _mallGiftDatas is null)
        {
            return _allGiftDatas;
        }

        _allGiftDatas.AddRange(_mallGiftDatas.Values.SelectMany(tab => tab));
        return _allGiftDatas;
    }

    public List<MallGiftData> GetNewGiftDatas(uint tab) => GetGiftDatas(tab).FindAll(gift => gift.IsNew());

    /// <summary>The first bundle of the hot tab that brings a new role together with its new skin, neither of them owned.</summary>
    public MallGiftData? GetNewRoleSkinGiftData() =>
        GetGiftDatas((uint)eMallTabType.Hot).Find(IsNewRoleAndSkin);

    private static bool IsNewRoleAndSkin(MallGiftData gift)
    {
        if (gift.ShopBaseData is not { Type: GOODSTYPE.Goods } || gift is not MallGiftDataBase bundle || !bundle.CanShow)
        {
            return false;
        }

        List<Award> contents = bundle.Awards;
        if (contents.Count != 2)
        {
            return false;
        }

        // Integer division takes a skin id back to its role: if SkinsPerRole were 100, skin 1203
        // would belong to role 12. A missing role or skin becomes 0 and is rejected below.
        uint roleId = (uint)(LastAwardId(contents, ITEMTYPE.Role) ?? 0);
        uint skinId = (uint)(LastAwardId(contents, ITEMTYPE.Skin) ?? 0);
        if (roleId == 0 || skinId == 0 || roleId != skinId / SkinData.SkinsPerRole)
        {
            return false;
        }

        RoleData? role = RoleDataMgr.Instance.GetRoleDataById(roleId, false);
        SkinData? skin = SkinDataMgr.Instance.GetSkinDataBySkinId(skinId);
        // An owned skin still passes while IsExperiencing is true; an owned role does not.
        return role is { IsOwn: false } && role.IsNew() && skin is not null && skin.IsNew()
            && (!skin.IsOwn || skin.IsExperiencing);
    }

    [CsTcpMsgCallback(CSMsgID.NtfPassDay)]
    private void NtfPassDay(CSTcpMsg msg)
    {
        if (msg?.Ntf.PassDay is not { } day)
        {
            return;
        }

        _gsTodayBuyTimes = 0;
        RemoveShopPrompt(eShopPrompt.GoldChest, false);
        NotifyGoldDataChange();

        if (day.Shop?.ShopBuyCounts is { } counts)
        {
            foreach (MallGiftData gift in _mallGiftDatas?.Values.SelectMany(tab => tab) ?? [])
            {
                // A gift that the counts do not list falls to 0, which drops yesterday's
                // purchases. When the notice has no counts at all, this loop is skipped and the
                // gifts keep theirs.
                gift.BoughtCnt = counts.BuyCounts.GetValueOrDefault(gift.SID);
            }

            NotifyMallDataChange();
        }

        if (day.DayCrystal is { } runes)
        {
            RefreshDayRuneDatas(runes.DayCrystal?.Crystals);
            _DRRefreshCnt = 0;
            NotifyDayRuneChange();
        }

        if (day.CupPackage is { CupPackage: not 0 } cup && Self.GetSvrTime() < cup.CupPackageEndTime)
        {
            SetDanGift(cup.CupPackage, cup.CupPackageEndTime);
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfPassWeek)]
    private void NtfPassWeek(CSTcpMsg msg)
    {
        if (msg?.Ntf.PassWeek is null)
        {
            return;
        }

        // Emptying the list makes the packages purchasable again, since IsVPBought and IsCanBuyVP
        // both read it.
        _vpBoughtIds.Clear();
        RemoveShopPrompt(eShopPrompt.VP, false);
        NotifyVPDataChange();
        NotifyDataChange();
    }
}
