/*
 * Gives the shop's features typed access to their tables, which Get looks up by name at each use,
 * and resolves a bundle id to its awards, with an empty result for an unknown id.
 */
namespace Tussle.Server;

public sealed partial class ServerTables
{
    public IReadOnlyList<ShopData> ShopOffers => Get<ShopInfo>("shopinfo").Datas;

    public IReadOnlyList<GoodsData> GoodsBundles => Get<GoodsInfo>("goodsinfo").Datas;

    public IReadOnlyList<WeekValuablePackageData> WeeklyPackages => Get<WeekValuablePackageInfo>("weekvaluablepackageinfo").Datas;

    public IReadOnlyList<DiamondBuyMoneyData> GoldExchanges => Get<DiamondBuyMoneyInfo>("diamondbuymoneyinfo").Datas;

    public IReadOnlyList<DayCrystalRefreshData> DayRuneRefreshes => Get<DayCrystalRefreshInfo>("daycrystalrefreshinfo").Datas;

    /// <summary>
    /// Row order matters: the bonus after a claimed one is the next row here, whatever its id.
    /// </summary>
    public IReadOnlyList<ChargeActivityData> ChargeBonuses => Get<ChargeActivityInfo>("chargeactivityinfo").Datas;

    /// <summary>What a bundle holds: the awards of all its groups, in order.</summary>
    public IEnumerable<Award> ContentsOf(uint goodsId) =>
        GoodsBundles.FirstOrDefault(row => row.Id == goodsId)?.LotteryAwards.SelectMany(group => group.Awards) ?? [];
}
