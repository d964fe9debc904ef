/*
 * Fixes the rules by which Util merges awards into one list, groups them by chest and reads
 * prices. Awards and prices are built with the helpers of Items, whose numbers after the type are
 * the record's parameters. The merging tests compare whole lists, so order counts as much as the
 * sums.
 */
using Msg;
using Tussle.Data.Utilities;
using static Msg.ITEMTYPE;
using static Tussle.Data.Tests.Items;

namespace Tussle.Data.Tests.Utilities;

public sealed class AwardAndPriceTests
{
    [Fact]
    public void AmountsAddUpInTheCallersFirstRecord()
    {
        // The sum is written into this very record, 100 + 50 = 150, and it keeps its place. Runes
        // add up by id: 2 + 3 for rune 7, while rune 8 stays apart.
        Award gold = Gain(Money, 100);

        List<Award> merged = Util.MergeAwards(
            [gold, Gain(Crystal, 7, 2), Gain(Diamond, 5), Gain(Money, 50), Gain(Crystal, 8, 1), Gain(Crystal, 7, 3)]);

        Assert.Equal([Gain(Money, 150), Gain(Crystal, 7, 5), Gain(Diamond, 5), Gain(Crystal, 8, 1)], merged);
        Assert.Same(gold, merged[0]);
    }

    [Fact]
    public void EachChestSumsOnlyItsOwnGoldAndRunes()
    {
        // None of these may join chest 1's gold, 10 + 20 = 30: another chest, no chest, and
        // diamonds, which are not summed inside a chest.
        Award[] apart = [InChest(2, Money, 1), Gain(Money, 2), InChest(1, Diamond, 3), InChest(1, Diamond, 4)];

        List<Award> merged = Util.MergeAwards([InChest(1, Money, 10), .. apart, InChest(1, Money, 20)]);

        Assert.Equal([InChest(1, Money, 30), .. apart], merged);
    }

    [Fact]
    public void ThePaymentForAnOwnedItemStaysApart()
    {
        // A 1 after the skin's id marks it as already owned, and the gold that follows is its
        // payment. Skin 10201 has no such mark, so the gold after it merges: 5 + 6 = 11.
        Award[] converted = [Gain(Skin, 10101, 1), Gain(Money, 300), Gain(Medal, 1), Gain(Money, 40)];

        List<Award> merged = Util.MergeAwards([.. converted, Gain(Skin, 10201), Gain(Money, 5), Gain(Money, 6)]);

        Assert.Equal([.. converted, Gain(Skin, 10201), Gain(Money, 11)], merged);
    }

    /// <summary>
    /// The later time replaces the earlier one, 200 and not 300. A portrait without a time keeps
    /// none.
    /// </summary>
    [Fact]
    public void ARepeatedPortraitOnlyRenewsItsTime() => Assert.Equal(
        [Gain(HeadPic, 3, 200), Gain(HeadPic, 4)],
        Util.MergeAwards([Gain(HeadPic, 3, 100), Gain(HeadPic, 4), Gain(HeadPic, 3, 200), Gain(HeadPic, 4, 200)]));

    [Fact]
    public void ARecordWithoutItsAmountIsKeptUnmerged() => Assert.Equal(
        [Gain(Money), Gain(Money, 3), Gain(Crystal, 7, 1), Gain(Crystal, 7), Gain(HeadPic)],
        Util.MergeAwards([Gain(Money), Gain(Money, 1), Gain(Crystal, 7, 1), Gain(Crystal, 7), Gain(Money, 2), Gain(HeadPic)]));

    [Fact]
    public void ChestGroupsAreConsecutiveRuns()
    {
        // Box 0 means no chest. The last 1 starts a group of its own because 2 stands between it
        // and the first run.
        var groups = Util.MergeChestAwards(new uint[] { 1, 1, 0, 0, 2, 1 }.Select(box => InChest(box, Money, 1)));

        Assert.Equal([(true, 2), (false, 2), (true, 1), (true, 1)], groups.Select(group => (group.IsChest, group.Awards.Count)));
    }

    /// <summary>
    /// The first parameter is the full price and the second the reduced one: 80 of 100 gives 0.8. A
    /// ticket is no currency, so its numbers are ignored.
    /// </summary>
    [Theory]
    [InlineData(Diamond, new[] { 100, 80 }, 80, 100, 0.8f)]
    [InlineData(Diamond, new[] { 100 }, 100, 100, 1)]
    [InlineData(Money, new int[0], 0, 0, 1)]
    [InlineData(Ticket, new[] { 100, 80 }, 0, 0, 1)]
    public void OnlyCurrenciesHaveAPrice(ITEMTYPE type, int[] parameters, uint current, uint full, float discount)
    {
        Consume price = Price(type, parameters);
        Consume[] prices = [Price(SoulStone, 1), price];

        // The tuple is evaluated from left to right, so GetFee has set before by the time it is
        // read.
        Assert.Equal((current, full), (Util.GetFee(prices, type, out uint before), before));
        Assert.Equal(discount, Util.GetDiscount(price));

        Util.ResetFee(price);

        Assert.Equal(full, Util.GetCurFee(prices, type));
    }
}
