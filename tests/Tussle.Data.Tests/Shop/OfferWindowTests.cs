/*
 * Checks offers that depend on the date or on lost battles: bundles with a start and a discount
 * window, limited gifts, and the comeback package. StartAt sets the server's clock, logs in and
 * begins counting offer changes in _offerChanges; MoveTo and Run then carry time across a
 * boundary. The tests compare what the client shows with what the server agrees to sell, so both
 * sides must switch at the same moment. Battles are settled on the server alone, and a new login
 * brings the resulting offer to the client.
 */
using Tussle.Data.Shop;
using Tussle.Server.Hall;
using static Tussle.Data.Tests.Items;

namespace Tussle.Data.Tests.Shop;

public sealed class OfferWindowTests : ShopTest
{
    /// <summary>
    /// Counts the changes announced since StartAt subscribed, so a test can tell that crossing a
    /// boundary raised exactly one.
    /// </summary>
    private int _offerChanges;

    [Fact]
    public void ANewBundleShowsAtItsStartAndIsDiscountedInItsWindowOnBothSides()
    {
        StartAt(new DateTime(2027, 1, 4, 23, 59, 50));
        MallGiftData bundle = Shop.GetGiftData(3)!;
        Assert.False(bundle.CanShow);
        Assert.Equal(RESULT.FunctionNotOpen, Await(done => Shop.ReqBuyMallGift(3, ITEMTYPE.Diamond, 1, done))?.Rsp.ErrCode);

        // StartAt has already run 1.5 seconds from 23:59:50, so ten more end shortly after
        // midnight, when the bundle starts.
        Run(10);
        Assert.Equal((true, true, 300u, 1), (bundle.CanShow, bundle.IsNew(), bundle.GetCurFee(ITEMTYPE.Diamond), _offerChanges));

        // Inside the discount window the fee drops from 300 to 240, and the bundle no longer
        // counts as new. The purchase below must be charged the same 240 by the server: 500 - 240
        // leaves 260.
        MoveTo(new DateTime(2027, 2, 5, 0, 0, 1));
        Assert.Equal((false, 240u, 2), (bundle.IsNew(), bundle.GetCurFee(ITEMTYPE.Diamond), _offerChanges));
        Succeed(done => Shop.ReqBuyMallGift(3, ITEMTYPE.Diamond, 1, done));
        Assert.Equal(500 - 240, Diamonds);
        Assert.True(Roles.HasRole(105) && Skins.GetSkinDataBySkinId(10501)!.IsOwn);

        MoveTo(new DateTime(2027, 2, 19, 0, 0, 2));
        Assert.Equal((300u, 3), (bundle.GetCurFee(ITEMTYPE.Diamond), _offerChanges));

        // February began a new battle pass, which the client takes at its next login.
        LogInAgain();
        AssertShopSameAfterFreshLogin();
    }

    [Fact]
    public void ALimitedGiftLeavesThePageAtTheEndOfItsWindow()
    {
        StartAt(new DateTime(2027, 2, 28, 23, 59, 50), level: 3);
        MallGiftData runes = Shop.GetGiftData(15)!;
        Assert.True(runes is { CanShow: true, BuyRemainTime: > 0 and <= 10 });
        Succeed(done => Shop.ReqBuyMallGift(15, ITEMTYPE.Diamond, 1, done));

        // At most ten seconds were left, so eleven more pass the end of February. The count of the
        // earlier purchase must outlast the window.
        Run(11);
        Assert.Equal((false, 0L), (runes.CanShow, runes.BuyRemainTime));
        Assert.Equal(RESULT.FunctionNotOpen, Await(done => Shop.ReqBuyMallGift(15, ITEMTYPE.Diamond, 1, done))?.Rsp.ErrCode);
        Assert.Equal(1u, runes.BoughtCnt);
    }

    [Fact]
    public void TheComebackPackageIsSoldOnlyWhileTheServerOffersIt()
    {
        StartAt(new DateTime(2027, 3, 10, 12, 0, 0));
        MallGiftDataSpc package = Assert.IsType<MallGiftDataSpc>(Shop.GetGiftDatas((uint)eMallTabType.SpcGift_1)[0]);
        Assert.False(package.CanShow);
        Assert.Equal(RESULT.FunctionNotOpen, Await(done => Shop.ReqBuyMallGift(13, ITEMTYPE.Diamond, 1, done))?.Rsp.ErrCode);

        long end = Server.Hall.Clock.Now + 60;
        // The edit changes only the server's account; the client learns of the package by logging
        // in again, after which the gift has to be fetched anew.
        Server.Edit(UserId, (work, account) => account.StreakFailPackage = new() { CanBuyPackage = true, PackageEndTime = end });
        LogInAgain();
        package = (MallGiftDataSpc)Shop.GetGiftData(13)!;
        Assert.Equal((true, 60L), (package.CanShow, package.ShowRemainTime()));
        Succeed(done => Shop.ReqBuyMallGift(13, ITEMTYPE.Diamond, 1, done));
        AssertShopSameAfterFreshLogin();

        // The offer was set to last 60 seconds, so 61 more end it. The gift is looked up again
        // because the comparison above included a fresh login.
        Run(61);
        Assert.False(((MallGiftDataSpc)Shop.GetGiftData(13)!).CanShow);
    }

    [Fact]
    public void ThreeLossesInARowOpenTheComebackPackageForTwoHours()
    {
        StartAt(new DateTime(2027, 3, 10, 12, 0, 0));
        // The win sets the streak back to zero, so the losses count 1, 0, 1, 2, 3 and only the
        // last of these battles opens the package.
        SettleBattle(win: false);
        SettleBattle(win: true);
        SettleBattle(win: false);
        SettleBattle(win: false);
        Assert.True(SettleBattle(win: false).CanBuyStreakFailPackage);

        LogInAgain();
        MallGiftDataSpc package = (MallGiftDataSpc)Shop.GetGiftData(13)!;
        Assert.True(package.CanShow);
        // Two hours are 7200 seconds; the range leaves 100 for the time that passes between the
        // settlement and this check.
        Assert.InRange(package.ShowRemainTime(), 7100, 7200);
        // A further loss while the package is running does not announce it again.
        Assert.False(SettleBattle(win: false).CanBuyStreakFailPackage);
    }

    /// <summary>
    /// A Last Stand run ends when every player is down, with nobody winning, as a drawn match does: it is no loss, so it
    /// neither adds to the losing streak nor ends it.
    /// </summary>
    [Fact]
    public void ABattleThatNobodyWonNeitherAddsToALosingStreakNorEndsIt()
    {
        StartAt(new DateTime(2027, 3, 10, 12, 0, 0));
        for (int run = 0; run < 4; run++)
        {
            Assert.False(SettleBattle(WINTYPE.Draw, PVPMODE.Pve).CanBuyStreakFailPackage);
        }

        // Two losses, a draw and a third loss still make three in a row. Had the draw counted as a
        // loss, it would have opened the package itself; had it ended the streak, the last loss
        // would not have.
        SettleBattle(win: false);
        SettleBattle(win: false);
        Assert.False(SettleBattle(WINTYPE.Draw, PVPMODE.Normal).CanBuyStreakFailPackage);
        Assert.True(SettleBattle(win: false).CanBuyStreakFailPackage);
    }

    /// <summary>
    /// Sets the clock before the login, so that the offers of that date are the ones loaded. The
    /// 450 diamonds come on top of the 50 of a new account, which gives the 500 that the tests
    /// reckon with.
    /// </summary>
    private void StartAt(DateTime date, uint level = 1)
    {
        Server.Time.Date = new DateTimeOffset(date, TimeSpan.Zero);
        LogIn((work, account) =>
        {
            work.Grant(account, Gain(ITEMTYPE.Diamond, 450));
            account.Level = level;
        });
        Run(1.5f);

        // The first look after a login counts every offer as a change.
        GoodsBuyData.SDataChgDlg += CountChange;
    }

    public override void Dispose()
    {
        // The event is static and would keep calling this instance after its test. Removing a
        // handler that was never added does nothing, so this also holds when StartAt did not get
        // that far.
        GoodsBuyData.SDataChgDlg -= CountChange;
        base.Dispose();
    }

    private void CountChange() => _offerChanges++;

    /// <summary>Jumps the clocks of both sides, and lets the offers be looked at.</summary>
    private void MoveTo(DateTime date)
    {
        Server.Time.Date = new DateTimeOffset(date, TimeSpan.Zero);
        Run(1.5f);
    }
}
