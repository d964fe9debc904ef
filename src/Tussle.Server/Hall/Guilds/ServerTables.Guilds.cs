/*
 * Gives the guild code typed access to the rows of four tables, each property passing its table's
 * name to Get and returning Datas.
 */
namespace Tussle.Server;

public sealed partial class ServerTables
{
    public IReadOnlyList<CorpsUpgradeData> GuildLevels => Get<CorpsUpgradeInfo>("corpsupgradeinfo").Datas;

    public IReadOnlyList<CorpsBoxData> GuildBoxes => Get<CorpsBoxInfo>("corpsboxinfo").Datas;

    public IReadOnlyList<CorpsShopData> GuildShop => Get<CorpsShopInfo>("corpsshopinfo").Datas;

    public IReadOnlyList<CorpsPrivilegeData> GuildRights => Get<CorpsPrivilegeInfo>("corpsprivilegeinfo").Datas;
}
