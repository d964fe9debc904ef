/*
 * Prices one offer twice, in the client's GoodsBuyData and in a server Offer built from the same
 * prices and dates, and demands that both agree at each edge of the sale and discount windows. The
 * constructor logs in and dates the client's offer; each test then moves the client's idea of
 * server time through SetClock. The other test registers the offer with the poll and counts how
 * often it reports a change.
 */
using Tussle.Server.Hall;
using static Tussle.Data.Tests.Items;

namespace Tussle.Data.Tests.Holdings;

public sealed class OfferTests : HoldingsTest
{
    private const string NewBegin = "2027-03-11 10:00:00";
    private const string NewEnd = "2027-03-11 12:00:00";
    private const string DiscountBegin = "2027-03-11 11:00:00";
    private const string DiscountEnd = "2027-03-11 13:00:00";

    /// <summary>
    /// Money has one amount and Diamond two. The second, 80, applies inside the discount window
    /// only, so Money stays at 1000 there.
    /// </summary>
    private readonly GoodsBuyData _offer = new() { Consumes = [Price(ITEMTYPE.Money, 1000), Price(ITEMTYPE.Diamond, 100, 80)] };

    public OfferTests()
    {
        LogIn();
        _offer.SetGoOnSaleDate(NewBegin, NewEnd);
        _offer.SetDiscountLimitDate(DiscountBegin, DiscountEnd);
    }

    /// <summary>
    /// The sale window includes its first second but not its last: at 12:00:00 the offer is no
    /// longer new. The discount includes both ends, so 80 still holds at 13:00:00 with nothing left
    /// on the countdown. While the offer is new, Money costs 0 and the countdown is 0, even with
    /// the discount running.
    /// </summary>
    [Theory]
    [InlineData("2027-03-11 09:59:59", false, 0, 0, 0)]
    [InlineData(NewBegin, true, 0, 100, 0)]
    [InlineData(DiscountBegin, true, 0, 80, 0)]
    [InlineData(NewEnd, false, 1000, 80, 3600)]
    [InlineData(DiscountEnd, false, 1000, 80, 0)]
    [InlineData("2027-03-11 13:00:01", false, 1000, 100, 0)]
    public void PricesFollowTheWindowsAlikeOnClientAndServer(string now, bool isNew, uint gold, uint diamonds, int countdown)
    {
        SetClock(now);

        Assert.Equal(isNew, _offer.IsNew());
        Assert.Equal((gold, diamonds), (_offer.GetCurFee(ITEMTYPE.Money), _offer.GetCurFee(ITEMTYPE.Diamond)));
        Assert.Equal((gold, diamonds), (ServerPrice(ITEMTYPE.Money, now), ServerPrice(ITEMTYPE.Diamond, now)));
        Assert.Equal(diamonds == 80 ? 0.8f : 1, _offer.ShowDiscount);
        Assert.Equal(countdown, _offer.DiscountRemainTime);
    }

    [Fact]
    public void ThePollReportsEachChangeOnce()
    {
        int changes = 0;
        GoodsBuyData.AddCheckData(eGoodsBuyDataSource.Role, () => [_offer], () => changes++);

        // Each moment crosses one boundary. Its index is the number of changes reported so far, so
        // repeated polls at an unchanged moment must add nothing.
        foreach ((int earlier, string moment) in new[] { NewBegin, DiscountBegin, NewEnd, "2027-03-11 14:00:00" }.Index())
        {
            SetClock(moment);
            Run(3);
            Assert.Equal(earlier + 1, changes);
        }
    }

    private static void SetClock(string moment) =>
        Self.SetSvrTime(0, (long)(Utility.ToDate(moment) - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>0 when the server refuses to sell.</summary>
    private static uint ServerPrice(ITEMTYPE currency, string now)
    {
        Offer offer =
            new([Price(ITEMTYPE.Money, 1000), Price(ITEMTYPE.Diamond, 100, 80)], NewBegin, NewEnd, DiscountBegin, DiscountEnd);
        try
        {
            return (uint)offer.PriceIn(currency, Utility.ToDate(now)).Para[0];
        }
        catch (RefusalException)
        {
            return 0;
        }
    }
}
