/*
 * Drives the lobby's month card window through purchase, expiry and refusal. Each test enters the
 * lobby first, because the window and the player's data are reached through static instances. One
 * test buys through the payment dialog; the others set the player's data or the sale flag by hand
 * and watch what the window makes of it.
 */
using Tussle.Client.Lobby.Charge;
using Tussle.Client.Lobby.Hub;
using Tussle.Data.Player;
using Tussle.Data.Settings;

namespace Tussle.Client.Tests.Lobby.Charge;

public sealed class MonthCardTests : LobbyTest
{
    private static UIHallMonthCard Window => UIHallMonthCard.Instance;

    private static PlayerInfo Player => SelfPlayerInfo.Instance.PlayerInfo;

    [Fact]
    public void BuyingTheCardShowsItsEndAndASecondBuyIsRefused()
    {
        EnterLobby();
        Click(UIHallMain.Instance.ObjMonthCard);
        AssertFits(Window);
        Assert.False(Window.ObjViald.ActiveSelf);
        Assert.Equal(Words("Mall_0", "30"), Window.TxtPrice.Value);

        Click(Window.TxtPrice);
        Run();
        Click(UIPopupDialog.Instance.Btn1);
        Run();

        Assert.True(Player.IsMonthCardUser);
        Assert.True(Window.ObjViald.ActiveSelf);
        DateTime end = SelfPlayerInfo.Instance.GetSvrDateTime(Player.MonthEndTime);
        string date = end.Year + Words("Year") + end.Month + Words("Month") + end.Day + Words("Day_1");
        Assert.Equal(date, Window.TxtValid.Value);
        // In English the date shows as numbers and slashes, with nothing seen after the day.
        Assert.Matches(@"^\d{4}/\d{1,2}/\d{1,2}$", Window.TxtValid.Value.TrimEnd());
        // The server's clock runs on between the purchase and this check, so up to five of the
        // 2,592,000 seconds of thirty days may be gone.
        Assert.InRange(Player.MonthEndTime - SelfPlayerInfo.Instance.GetSvrTime(), (30 * 86400) - 5, 30 * 86400);

        Window.OnClickBuy();
        Assert.Contains(Words("MonthCard_9"), TextsOf(UIPopupTips.Instance));
    }

    [Fact]
    public void TheValidityRowGoesOnceTheCardRunsOut()
    {
        EnterLobby();
        UIHallMonthCard.ShowPopup();
        // The end lies one second ahead and the window is already open, so the row has to vanish
        // by itself while the 2.5 seconds run.
        Player.MonthEndTime = SelfPlayerInfo.Instance.GetSvrTime() + 1;
        Assert.True(Window.ObjViald.ActiveSelf);

        Run(2.5f);
        Assert.False(Window.ObjViald.ActiveSelf);
    }

    [Fact]
    public void AHolderWithoutAKnownEndHidesTheRowAtOnce()
    {
        EnterLobby();
        // Only the flag is set, so the account counts as a holder while no purchase has given it
        // an end to show.
        Player.IsMonthCardUser = true;
        UIHallMonthCard.ShowPopup();
        Assert.False(Window.ObjViald.ActiveSelf);
    }

    [Fact]
    public void WithoutTheSaleFlagTheCardIsNotOnSale()
    {
        EnterLobby();
        UIHallMonthCard.ShowPopup();
        GlobalConfig.Instance.TagShowMonthCard = false;
        try
        {
            Window.OnClickBuy();
            Assert.Contains(Words("MonthCard_10"), TextsOf(UIPopupTips.Instance));
            Assert.False(UIPopupDialog.HasInstance);
        }
        finally
        {
            // The configuration is one shared instance, so a flag left off would refuse the sale
            // in whatever test runs next.
            GlobalConfig.Instance.TagShowMonthCard = true;
        }
    }
}
