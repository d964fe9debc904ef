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

        Client.Lobby.Charge.UIHallAccumulativeCharge.Instance.OnClickVIP();
        lobby.Run(0.5f);
        stage.Shoot("Borders");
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
    }
}
