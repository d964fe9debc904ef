using Tussle.Server.Hall;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The charging windows of a player who has not charged yet.</summary>
internal static class ChargeScenes
{
    [GalleryScene]
    private static void UIHallAccumulativeCharge(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Client.Lobby.Charge.UIHallAccumulativeCharge.ShowPopup();
        lobby.Run(1);
        stage.Shoot();

        // The first level's grey Claim pressed: its note beside it, off the level's awards.
        Client.Lobby.Charge.UIHallAccumulativeCharge window = Client.Lobby.Charge.UIHallAccumulativeCharge.Instance;
        window.Items[0].OnClickGet();
        lobby.Run(0.5f);
        stage.Shoot("GreyClaim");
        Client.Widgets.UIPopupTips.Hide();

        // The strip moved by its next arrow as far as it goes.
        for (int press = 0; press < window.Items.Count; press++)
        {
            window.OnClickBackward();
            lobby.Run(0.6f);
        }

        stage.Shoot("End");

        window.OnClickVIP();
        lobby.Run(0.5f);
        stage.Shoot("Borders");
    }

    /// <summary>A player two levels up after a top-up presses the grey Claim of the level above.</summary>
    [GalleryScene]
    private static void UIHallAccumulativeChargeReached(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        TopUp(lobby, 3);
        Client.Lobby.Charge.UIHallAccumulativeCharge.ShowPopup();
        lobby.Run(1);
        Client.Lobby.Charge.UIHallAccumulativeCharge.Instance.Items[2].OnClickGet();
        lobby.Run(0.5f);
        stage.Shoot();
    }

    /// <summary>The desktop's stand-in for the phone's payment page, asked for the Honour Pass.</summary>
    [GalleryScene]
    private static void SimulatedPayment(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Msg.ChargeData pass = Data.Shop.ShopMgr.GetChargeDataById(30)!;
        Data.Platform.PayManager.Instance.StartPay(pass);
        lobby.Run(1);
        stage.Shoot();

        // A Japanese player's first press only shows the notice for minors; the second pays.
        if (Data.Platform.PayManager.Instance.PayInfo is null)
        {
            new Engine.UI.UIDriver().Click("Btn1");
            Data.Platform.PayManager.Instance.StartPay(pass);
            lobby.Run(1);
        }

        // Paid only after the order has expired: the stand-in says so in a box of its own.
        lobby.Run(Data.Platform.PayManager.PhaseTimeOut + 1);
        new Engine.UI.UIDriver().Click("Btn1");
        lobby.Run(0.5f);
        stage.Shoot("Expired");
    }

    [GalleryScene]
    private static void UIHallMonthCard(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Client.Lobby.Charge.UIHallMonthCard.ShowPopup();
        lobby.Run(1);
        stage.Shoot();

        Data.Player.SelfPlayerInfo self = Data.Player.SelfPlayerInfo.Instance;
        self.PlayerInfo.MonthEndTime = self.GetSvrTime() + (12 * 86400);
        lobby.Run(0.5f);
        stage.Shoot("Holder");
    }

    [GalleryScene]
    private static void UIHallChargeFB(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Client.Lobby.Charge.UIHallChargeFB.ShowPopup();
        lobby.Run(1);
        stage.Shoot();

        // A grey Claim pressed before any top-up says why beside itself.
        Client.Lobby.Charge.UIHallChargeFB.Instance.Items[1].OnClickGet();
        lobby.Run(0.5f);
        stage.Shoot("Grey");

        // After a first top-up: the award can be claimed, and the shop button has gone from the foot.
        Client.Lobby.Charge.UIHallChargeFB.DestroyInstance();
        TopUp(lobby, 1);
        Client.Lobby.Charge.UIHallChargeFB.ShowPopup();
        lobby.Run(1);
        stage.Shoot("Claimable");
    }

    /// <summary>A player who owns the role on offer, after a first top-up: its card says what it comes as.</summary>
    [GalleryScene]
    private static void UIHallChargeFBOwned(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (work, account) =>
        {
            Msg.Award role = work.Tables.ChargeBonuses[0].ActivityAwards.Select(choice => choice.Award!).First(award => award.Type == Msg.ITEMTYPE.Role);
            work.Grant(account, Goods.Award(Msg.ITEMTYPE.Role, role.Para[0]));
        });
        TopUp(lobby, 1);
        Client.Lobby.Charge.UIHallChargeFB.ShowPopup();
        lobby.Run(1);
        stage.Shoot();
    }

    /// <summary>
    /// Pays for the top-up pack <paramref name="chargeId"/> through the desktop's payment stand-in, past the notice for
    /// minors that a Japanese player's first press shows, and takes away the VIP level-up that the payment brings.
    /// </summary>
    private static void TopUp(GalleryLobby lobby, uint chargeId)
    {
        Msg.ChargeData pack = Data.Shop.ShopMgr.GetChargeDataById(chargeId)!;
        Data.Platform.PayManager.Instance.StartPay(pack);
        lobby.Run(1);
        if (Data.Platform.PayManager.Instance.PayInfo is null)
        {
            new Engine.UI.UIDriver().Click("Btn1");
            Data.Platform.PayManager.Instance.StartPay(pack);
            lobby.Run(1);
        }

        new Engine.UI.UIDriver().Click("Btn1");
        lobby.Run(2);
        Client.Lobby.Awards.UIPopupVIPUpgrade.DestroyInstance();
    }
}
