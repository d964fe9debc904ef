using Tussle.Data.Platform;
using Tussle.Data.Player;

namespace Tussle.Client.Tests.Lobby.Charge;

/// <summary>The desktop's payment box and the purchase's watch over it.</summary>
public sealed class PaymentBoxTests : LobbyTest
{
    private static PayManager Pay => PayManager.Instance;

    private ChargeData Pack => Server.Hall.Tables.Charges.First(row => row.Type == CHARGE_TYPE.Commom);

    // A box read for a minute still buys; a box that another message took away leaves the purchase to the watch, which
    // gives it up as one whose answer never comes.
    [Fact]
    public void TheWatchHoldsWhileThePaymentBoxStandsAndNoLongerOnceAnotherBoxTookItsPlace()
    {
        EnterLobby();
        ChargeData pack = Pack;
        int bought = SelfPlayerInfo.Instance.Diamond.LimitCount;
        Pay.StartPay(pack);
        Run();
        Run(60);
        Assert.Equal(PayManager.PayPhase.Paying, Pay.PayInfo?.Phase);
        Click(UIPopupDialog.Instance.Btn1);
        Run();
        Assert.Null(Pay.PayInfo);
        Assert.Equal(bought + (int)pack.Diamond, SelfPlayerInfo.Instance.Diamond.LimitCount);

        Pay.StartPay(pack);
        Run();
        Assert.Equal(PayManager.PayPhase.Paying, Pay.PayInfo?.Phase);
        UIPopupDialog.Open1("Link", "The link was lost");
        Run(PayManager.PhaseTimeOut + 1);
        Assert.Null(Pay.PayInfo);
    }
}
