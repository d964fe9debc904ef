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
}
