using Msg;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Mall;
using Tussle.Client.Widgets;
using Tussle.Data.Shop;
using Tussle.Server.Hall;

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

    /// <summary>Today's runes, two of them bought, and one refresh used.</summary>
    [GalleryScene]
    private static void UIHallMallDayRune(GalleryStage stage)
    {
        GalleryLobby lobby = OpenMall(stage);
        foreach (DayCrystalItem offer in ShopMgr.Instance.GetAllDayRunes().Take(2))
        {
            ShopMgr.Instance.ReqBuyDayRune(offer.Id, null);
            lobby.Run(0.2f);
        }

        ShopMgr.Instance.ReqRefreshDayRune(ShopMgr.Instance.GetDRRefFeeConsume()!.Type, null);
        lobby.Run(0.2f);
        ShopMgr.Instance.ReqBuyDayRune(ShopMgr.Instance.GetAllDayRunes()[1].Id, null);
        lobby.Run(0.2f);
        UIPopupAward.TakeDown();
        ShowPage<Client.Lobby.Mall.UIHallMallDayRune>();
        lobby.Run(1);
    }

    /// <summary>The skin-piece lottery, whose featured skin the player may buy outright.</summary>
    [GalleryScene]
    private static void UIHallMallChip(GalleryStage stage)
    {
        GalleryLobby lobby = OpenMall(stage);
        ShowPage<Client.Lobby.Mall.UIHallMallChip>();
        lobby.Run(0.5f);
        Client.Lobby.Mall.UIHallMallChip.Instance.OnTab(1);
        lobby.Run(1);
    }

    /// <summary>The role-piece lottery, with the featured role's skills.</summary>
    [GalleryScene]
    private static void UIHallMallChipRole(GalleryStage stage)
    {
        GalleryLobby lobby = OpenMall(stage);
        ShowPage<Client.Lobby.Mall.UIHallMallChip>();
        lobby.Run(1);
    }

    /// <summary>The creature skins on sale.</summary>
    [GalleryScene]
    private static void UIHallMallPastime(GalleryStage stage)
    {
        GalleryLobby lobby = OpenMall(stage);
        ShowPage<Client.Lobby.Mall.UIHallMallPastime>();
        lobby.Run(0.5f);
        Client.Lobby.Mall.UIHallMallPastime.Instance.OnTab(1);
        lobby.Run(1.5f);
    }

    private static GalleryLobby OpenMall(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (work, account) => work.Grant(account, [Goods.Award(ITEMTYPE.Money, 20_000)]));
        HallMallState.Enter();
        lobby.Run(1);
        return lobby;
    }

    /// <summary>No tab of the mall opens these pages, so the scene puts one where the mall's page goes.</summary>
    private static void ShowPage<T>()
        where T : UIMenu<T>, ITcpMsg
    {
        Client.Lobby.Mall.UIHallMallChest.DestroyInstance();
        UIMenu<T>.CreateInstance(Client.Lobby.Mall.UIHallMall.Instance.contentTra);
        UIMenu<T>.Instance.AdjustToContainer();
    }
}
