using Tussle.Server.Hall;

namespace Tussle.Server.Tests.Hall;

public sealed class VipTests : ServerTest
{
    private const uint VipActivity = 301;

    [Theory]
    [InlineData(1u, 60u, 1u)] // 60 diamonds, no bonus
    [InlineData(2u, 300u, 2u)] // 300 diamonds and 30 more given with them
    [InlineData(3u, 600u, 2u)] // 600 diamonds and 80 more given with them
    public void ATopUpCountsTheDiamondsPaidForButNotThoseGivenWithThem(uint goodsId, uint counted, uint level)
    {
        WireClient ann = Server.LogIn("ann");

        Buy(ann, goodsId);

        // The third level's task wants more than any of these, so its progress is the whole count.
        (uint Counted, uint Level) standing = (0, 0);
        Server.Edit(ann.Id, (work, account) =>
            standing = (account.Activities.Groups[VipActivity].Items[3].Progress, account.Stat.VipLvl));
        Assert.Equal((counted, level), standing);
    }

    private static void Buy(WireClient player, uint goodsId)
    {
        string orderId = player.Ask(CSMsgID.ReqApplyOrderId, new() { ApplyOrderId = new() { GoodsId = goodsId } }).ApplyOrderId.OrderId;
        CSReqReportOrderInfo report = new() { OrderId = orderId, Info = """{"result":"0"}""" };
        Assert.Equal(RESULT.Success, player.Ask(CSMsgID.ReqReportOrderInfo, new() { ReportOrderInfo = report }).ErrCode);
    }
}
