using Msg;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Mall;
using Tussle.Data.Shop;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The mall's gravestones, plumlings and expressions, the new goods and the dan gift.</summary>
internal static class MallGoodsScenes
{
    private static readonly DateTimeOffset Spring = new(2027, 1, 20, 12, 0, 0, TimeSpan.Zero);

    /// <summary>The gravestones on sale, one already owned.</summary>
    [GalleryScene]
    private static void UIMallTombstonePlumlingItem(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (_, account) => account.WearablesOf(ITEMTYPE.GravestoneSkin).ExpressionList.Add(101));
        OpenSkinTab(lobby, 1);
    }

    /// <summary>The expressions on sale in the spring, with the new bundle of three.</summary>
    [GalleryScene]
    private static void UIMallExpressionItem(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, date: Spring);
        OpenSkinTab(lobby, UIHallMallSkin.ExpressionTab);
    }

    /// <summary>The new goods of the spring, with the new role bundle of the hot tab.</summary>
    [GalleryScene]
    private static void UIHallMallNew(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, date: Spring);
        HallMallState.Enter();
        lobby.Run(1);
        Client.Lobby.Mall.UIHallMallChest.Instance.OnTab((int)eMallRecommendType.New);
        lobby.Run(1.5f);
    }

    /// <summary>The gift of the third dan, a day and a few hours before it ends, for a player of that dan.</summary>
    [GalleryScene]
    private static void UIHallMallDanGift(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (work, account) =>
        {
            account.Stat.MMR = 300;
            account.DanGift = new CSDTCupPackage { CupPackage = 3, PackageEndTime = work.Clock.Now + (30 * 3600) + 125 };
        });
        HallMallState.Enter();
        lobby.Run(1);
        Client.Lobby.Mall.UIHallMallChest.Instance.OnTab((int)eMallRecommendType.CZ);
        lobby.Run(1);
    }

    private static void OpenSkinTab(GalleryLobby lobby, int tab)
    {
        HallMallState.Enter();
        lobby.Run(1);
        Client.Lobby.Mall.UIHallMall.Instance.OnTab((int)eMallType.Skin);
        lobby.Run(1);
        Client.Lobby.Mall.UIHallMallSkin.Instance.OnTab(tab);
        lobby.Run(1.5f);
    }
}
