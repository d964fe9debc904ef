using Tussle.Client.Lobby.Showcase;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The windows that show off a role or skin, the dan's runes, and the ticket shop.</summary>
internal static class ShowcaseScenes
{
    [GalleryScene]
    private static void UIHallSpecial(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Client.Lobby.Hub.UIHallMain.OnClickSpecial();
        lobby.Run(1.5f);
    }

    [GalleryScene]
    private static void UIPopupRoleSkin(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Client.Lobby.Showcase.UIPopupRoleSkin.Show(10501);
        lobby.Run(1);
        stage.Shoot();
        Client.Lobby.Showcase.UIPopupRoleSkin.Show(103);
        lobby.Run(1);
        stage.Shoot("Role");
    }

    [GalleryScene]
    private static void UIHallUnlockRune(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Client.Lobby.Runes.UIHallUnlockRune.ShowPopup();
        lobby.Run(1);
    }

    [GalleryScene]
    private static void UIPopupBuyChallengeTicket(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Client.Lobby.Showcase.UIPopupBuyChallengeTicket.ShowPopup();
        lobby.Run(1);
    }

    [GalleryScene]
    private static void UIPopupWraitstoneShop(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Client.Lobby.Showcase.UIPopupWraitstoneShop.ShowPopup();
        lobby.Run(1);
    }
}
