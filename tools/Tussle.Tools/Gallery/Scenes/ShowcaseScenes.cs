/*
 * Opens the showcase, rune and shop windows, one scene for each. A scene enters a lobby of its
 * own, calls the window's static entry point and runs the lobby for a moment so that the window
 * can settle. Where one scene takes two pictures, the second gets a name to tell it from the
 * first.
 */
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
        // The same window is shown again with another id and without being closed in between, so
        // this also covers the change from one content to the next.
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

    /// <summary>The shop; then the note over the price of a skin whose role is not owned.</summary>
    [GalleryScene]
    private static void UIPopupWraitstoneShop(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Client.Lobby.Showcase.UIPopupWraitstoneShop shop = Client.Lobby.Showcase.UIPopupWraitstoneShop.ShowPopup();
        lobby.Run(1);
        stage.Shoot();

        // Whole-number division of the item's id by SkinsPerRole gives the id of the role that the
        // skin belongs to. First throws if nothing matches, so the scene needs a visible buy
        // button on a skin whose role the lobby's account lacks.
        Client.Lobby.Showcase.UIWraitstoneShopItem foreign = shop.Items.First(
            item => item.Id >= 10001 && item.ObjBuyBtn.ActiveInHierarchy
                && !Data.Roles.RoleDataMgr.Instance.HasRole(item.Id / Data.Skins.SkinData.SkinsPerRole));
        foreign.OnClickBuy();
        lobby.Run(0.5f);
        stage.Shoot("NeedRole");
    }
}
