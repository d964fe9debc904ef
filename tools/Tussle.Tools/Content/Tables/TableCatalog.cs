/*
 * Maps the name of a table to the protobuf descriptor of the message that holds the whole table,
 * which is what MessageReader.Read needs to build it from JSON. The names are the ones that
 * TableReferences uses for the tables that ids point into, so a renamed entry must be renamed
 * there as well.
 */
using Google.Protobuf.Reflection;
using Msg;

namespace Tussle.Tools.Content;

/// <summary>Which message each table file holds.</summary>
internal static class TableCatalog
{
    /// <summary>
    /// The pairs are written out because a name does not always follow from its message: "map"
    /// holds MapRandInfo and "common" holds CommonInfo. Two messages serve two tables each,
    /// ActivityGroupInfo and ActivityInfo, once under the plain name and once with "server" in
    /// front, so a descriptor does not lead back to one table. A name entered twice raises no error
    /// here; the later entry replaces the earlier one.
    /// </summary>
    private static readonly Dictionary<string, MessageDescriptor> Messages = new()
    {
        ["achievementawardinfo"] = AchievementAwardInfo.Descriptor,
        ["achievementinfo"] = AchievementInfo.Descriptor,
        ["activitygroupinfo"] = ActivityGroupInfo.Descriptor,
        ["activityinfo"] = ActivityInfo.Descriptor,
        ["battlestagelvlawardinfo"] = BattleStageLvlAwardInfo.Descriptor,
        ["battlestagelvlinfo"] = BattleStageLvlInfo.Descriptor,
        ["battlestagetaskinfo"] = BattleStageTaskInfo.Descriptor,
        ["boxinfo"] = BoxInfo.Descriptor,
        ["chargeactivityinfo"] = ChargeActivityInfo.Descriptor,
        ["chargeinfo"] = ChargeInfo.Descriptor,
        ["common"] = CommonInfo.Descriptor,
        ["commonexpressioninfo"] = CommonExpressionInfo.Descriptor,
        ["corpsboxinfo"] = CorpsBoxInfo.Descriptor,
        ["corpsprivilegeinfo"] = CorpsPrivilegeInfo.Descriptor,
        ["corpsshopinfo"] = CorpsShopInfo.Descriptor,
        ["corpsupgradeinfo"] = CorpsUpgradeInfo.Descriptor,
        ["crystalinfo"] = CrystalInfo.Descriptor,
        ["crystalpageinfo"] = CrystalPageInfo.Descriptor,
        ["crystalslotinfo"] = CrystalSlotInfo.Descriptor,
        ["crystalupgradeinfo"] = CrystalUpgradeInfo.Descriptor,
        ["crystalwholelvlinfo"] = CrystalWholeLvlInfo.Descriptor,
        ["cupinfo"] = CupInfo.Descriptor,
        ["daycrystalrefreshinfo"] = DayCrystalRefreshInfo.Descriptor,
        ["diamondbuymoneyinfo"] = DiamondBuyMoneyInfo.Descriptor,
        ["escapeeval"] = EscapeEvalInfo.Descriptor,
        ["escaperankinfo"] = EscapeRankInfo.Descriptor,
        ["evalaward"] = EvalAwardInfo.Descriptor,
        ["experiencecardinfo"] = ExperienceCardInfo.Descriptor,
        ["globalinfo"] = GlobalInfo.Descriptor,
        ["goodsinfo"] = GoodsInfo.Descriptor,
        ["guid"] = GuidInfo.Descriptor,
        ["headpicdatainfo"] = HeadPicDataInfo.Descriptor,
        ["limittimerole"] = LimitTimeRoleInfo.Descriptor,
        ["logindaysawardinfo"] = LoginDaysAwardInfo.Descriptor,
        ["lvl"] = LvlInfo.Descriptor,
        ["map"] = MapRandInfo.Descriptor,
        ["monthloginawardinfo"] = MonthLoginAwardInfo.Descriptor,
        ["nickname"] = NickNameInfo.Descriptor,
        ["notice"] = NoticeInfo.Descriptor,
        ["pverankinfo"] = PveRankInfo.Descriptor,
        ["rankseasoneval"] = RankSeasonEvalInfo.Descriptor,
        ["role"] = RoleInfo.Descriptor,
        ["rolelvlinfo"] = RoleLvlInfo.Descriptor,
        ["serveractivitygroupinfo"] = ActivityGroupInfo.Descriptor,
        ["serveractivityinfo"] = ActivityInfo.Descriptor,
        ["setname"] = SetNameInfo.Descriptor,
        ["shopinfo"] = ShopInfo.Descriptor,
        ["skin"] = SkinInfo.Descriptor,
        ["task"] = TaskInfo.Descriptor,
        ["titleinfo"] = TitleInfo.Descriptor,
        ["vipinfo"] = VipInfo.Descriptor,
        ["weekloginaward"] = WeekLoginAwardInfo.Descriptor,
        ["weekvaluablepackageinfo"] = WeekValuablePackageInfo.Descriptor,
    };

    /// <summary>
    /// Gives null for an unknown name, so the caller decides whether that is a mistake. The
    /// comparison is exact: "skin" is found, "Skin" is not.
    /// </summary>
    public static MessageDescriptor? Find(string tableName) => Messages.GetValueOrDefault(tableName);
}
