/*
 * Finds the links between tables, and from tables to drawings, without checking them. In takes
 * each record that TableWalker yields, lets Of list the ids it holds with the table each belongs
 * to, and drops ids of 0, which stand for no reference. IdsOf gives the other side, the ids a
 * table has rows for, so that a caller can compare the two. ArtIn does the same listing for
 * drawing keys.
 */
using Google.Protobuf;
using Msg;

namespace Tussle.Tools.Content;

/// <summary>The ids by which one table names rows of another.</summary>
internal static class TableReferences
{
    /// <summary>
    /// Item types whose first parameter is the id of a row. A type that is not listed, such as
    /// LotteryTicket, yields no reference, so a new type with an id must be added here to be
    /// followed.
    /// </summary>
    private static readonly Dictionary<ITEMTYPE, string> ItemTables = new()
    {
        [ITEMTYPE.Role] = "role",
        [ITEMTYPE.Skin] = "skin",
        [ITEMTYPE.Crystal] = "crystalinfo",
        [ITEMTYPE.Box] = "boxinfo",
        [ITEMTYPE.HeadPic] = "headpicdatainfo",
        [ITEMTYPE.RoleExperienceCard] = "experiencecardinfo",
        [ITEMTYPE.SkinExperienceCard] = "experiencecardinfo",
        [ITEMTYPE.GravestoneSkin] = "commonexpressioninfo",
        [ITEMTYPE.PlumlingSkin] = "commonexpressioninfo",
        [ITEMTYPE.Expression] = "commonexpressioninfo",
    };

    /// <summary>Every reference in a table, with the path of its field.</summary>
    public static IEnumerable<(string Field, string Table, uint Id)> In(IMessage table) =>
        from entry in TableWalker.Walk(table)
        from reference in Of(entry.Record)
        where reference.Id != 0
        select (entry.Path + reference.Field, reference.Table, reference.Id);

    /// <summary>The ids that a table offers: those of its own rows.</summary>
    public static HashSet<uint> IdsOf(IMessage table) =>
    [
        .. (table.Descriptor.FindFieldByName("Datas")?.Accessor.GetValue(table) as IEnumerable<IMessage> ?? [])
            .Select(row => row.Descriptor.FindFieldByName("Id")?.Accessor.GetValue(row))
            .OfType<uint>(),
    ];

    /// <summary>
    /// Records without an arm refer to nothing. A skin names its role through its own id, as
    /// integer division drops the index: skin 10103 belongs to role 101. A shop offer's Type
    /// decides which table its ItemId belongs to, and a charge's PrivateData is an id only for the
    /// Shop type.
    /// </summary>
    private static IEnumerable<(string Field, string Table, uint Id)> Of(IMessage record) => record switch
    {
        Award award => OfItem(award.Type, award.Para),
        Consume price => OfItem(price.Type, price.Para),
        TaskBox box => [(nameof(box.BoxId), "boxinfo", box.BoxId)],
        CorpsBoxData box => [(nameof(box.BoxId), "boxinfo", box.BoxId)],
        SkinData skin => [(nameof(skin.Id), "role", skin.Id / 100), (nameof(skin.HeadPicId), "headpicdatainfo", skin.HeadPicId)],
        CupData dan => RunesOf(dan).Select(rune => (nameof(dan.Info), "crystalinfo", rune)),
        ShopData offer => [(nameof(offer.ItemId), offer.Type == GOODSTYPE.Box ? "boxinfo" : "goodsinfo", offer.ItemId)],
        WeekValuablePackageData package =>
        [
            (nameof(package.DiamondBuyMoneyId), "diamondbuymoneyinfo", package.DiamondBuyMoneyId),
            (nameof(package.BoxId), "boxinfo", package.BoxId),
        ],
        ChargeData { Type: CHARGE_TYPE.Shop } charge => [(nameof(charge.PrivateData), "shopinfo", charge.PrivateData)],
        CommonInfo common =>
        [
            (nameof(common.MoneyBoxId), "boxinfo", common.MoneyBoxId),
            (nameof(common.CrystalBoxId), "boxinfo", common.CrystalBoxId),
            .. common.LimitSkinIds.Select(skin => (nameof(common.LimitSkinIds), "skin", skin)),
        ],
        _ => [],
    };

    /// <summary>
    /// The drawings that a table names, with the path of the field. A bundle without an icon shows "0"; a role and a portrait
    /// that may be chosen are drawn by their ids.
    /// </summary>
    public static IEnumerable<(string Field, string Key)> ArtIn(IMessage table) => table switch
    {
        GoodsInfo goods =>
            [("Datas", "Icons/Goods/0"), .. goods.Datas.Index().Select(row => ($"Datas[{row.Index}].Icon", $"Icons/Goods/{row.Item.Icon}"))],
        RoleInfo roles => roles.Datas.Index().Select(row => ($"Datas[{row.Index}].Id", $"Icons/RolePortrait/{row.Item.Id}")),
        HeadPicDataInfo portraits =>
            portraits.Datas.Index().Select(row => ($"Datas[{row.Index}].Id", $"Icons/PlayerPortrait/{row.Item.Id}")),
        _ => [],
    };

    /// <summary>
    /// Only the first parameter is an id: Crystal with Para [1001, 5] refers to row 1001 of
    /// crystalinfo. An empty Para gives 0, which In drops; TableRules reports it instead.
    /// </summary>
    private static IEnumerable<(string Field, string Table, uint Id)> OfItem(ITEMTYPE type, IList<int> parameters) =>
        ItemTables.TryGetValue(type, out string? table) ? [("Para", table, (uint)parameters.FirstOrDefault())] : [];

    /// <summary>
    /// Info is a comma-separated list, so "1001,1002" gives two references with the same path. A
    /// part that is no number, or an empty Info, gives 0 and is dropped by In.
    /// </summary>
    private static IEnumerable<uint> RunesOf(CupData dan) =>
        dan.Info.Split(',').Select(id => uint.TryParse(id, out uint rune) ? rune : 0);
}
