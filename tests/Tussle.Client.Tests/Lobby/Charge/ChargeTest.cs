using Tussle.Data.Platform;

namespace Tussle.Client.Tests.Lobby.Charge;

/// <summary>The base of a test of the charge windows, which tops up through the desktop's pay stand-in.</summary>
public abstract class ChargeTest : LobbyTest
{
    /// <summary>Pays for the first pack that fits and confirms the stand-in's dialog, so that the server books the charge.</summary>
    protected void TopUp(Func<ChargeData, bool> fits)
    {
        ChargeData pack = Server.Hall.Tables.Charges.First(fits);
        PayManager.Instance.StartPay(pack.Id, pack.Desc, pack.Diamond.ToString(), pack.ChannelInfo, pack.Rmb.ToString());
        Run();
        Click(UIPopupDialog.Instance.Btn1);
        Run();
    }
}
