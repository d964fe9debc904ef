using Tussle.Client.Lobby.Mall;
using Tussle.Data.Shop;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The mall's side offers, of a player with some gold and diamonds, a few levels in.</summary>
internal static class MallSideScenes
{
    /// <summary>The lobby's advertisement of the new role sold with its new skin.</summary>
    [GalleryScene]
    private static void UIPopupNewRoleSkin(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        lobby.Run(1);
        Client.Lobby.Mall.UIPopupNewRoleSkin.Show(ShopMgr.Instance.GetGiftData(3));
        lobby.Run(1.5f);
    }
}
