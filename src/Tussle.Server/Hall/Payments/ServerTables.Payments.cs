/*
 * Exposes the charge table, where purchases look up goods by id.
 */
namespace Tussle.Server;

public sealed partial class ServerTables
{
    public IReadOnlyList<ChargeData> Charges => Get<ChargeInfo>("chargeinfo").Datas;
}
