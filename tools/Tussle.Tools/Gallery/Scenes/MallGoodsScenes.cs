using Msg;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Mall;
using Tussle.Client.Widgets;
using Tussle.Data.Shop;
using Tussle.Data.Vip;
using Tussle.Engine.Scene;
using Tussle.Server.Hall;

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

    /// <summary>The plumlings on sale, each in its own skin.</summary>
    [GalleryScene]
    private static void UIMallPlumlingItem(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        OpenSkinTab(lobby, 2);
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

    /// <summary>The new goods page after the spring, when nothing is new.</summary>
    [GalleryScene]
    private static void UIHallMallNewEmpty(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, date: new DateTimeOffset(2027, 4, 2, 12, 0, 0, TimeSpan.Zero));
        HallMallState.Enter();
        lobby.Run(1);
        Client.Lobby.Mall.UIHallMallChest.Instance.OnTab((int)eMallRecommendType.New);
        lobby.Run(1);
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

    /// <summary>The draw of skin pieces, with enough diamonds for it.</summary>
    [GalleryScene]
    private static void UIHallShopConfirmRoleSkinChip(GalleryStage stage)
    {
        GalleryLobby lobby = EnterMall(stage);
        UIHallShopConfirm.ShowBuyRoleSkinChip(LOTTERYTYPE.SkinPiece);
        lobby.Run(1);
    }

    /// <summary>The first of the day's rune offers.</summary>
    [GalleryScene]
    private static void UIHallShopConfirmRune(GalleryStage stage)
    {
        GalleryLobby lobby = EnterMall(stage);
        UIHallShopConfirm.ShowBuyRune(ShopMgr.Instance.GetAllDayRunes().FirstOrDefault());
        lobby.Run(1);
    }

    [GalleryScene]
    private static void UIHallShopConfirmRuneRefresh(GalleryStage stage)
    {
        GalleryLobby lobby = EnterMall(stage);
        UIHallShopConfirm.ShowRefreshRune();
        lobby.Run(1);
    }

    /// <summary>The first level of membership, for a player who holds none.</summary>
    [GalleryScene]
    private static void UIHallShopConfirmVip(GalleryStage stage)
    {
        GalleryLobby lobby = EnterMall(stage);
        UIHallShopConfirm.ShowBuyVip(VipMemberInfo.GetDataByLv(1));
        lobby.Run(1);
    }

    /// <summary>The membership page in the mall's place of a page, for a member of the second level.</summary>
    [GalleryScene]
    private static void UIHallMallVip(GalleryStage stage)
    {
        GalleryLobby lobby = EnterMall(stage, account => account.Stat.VipLvl = 2);
        Node content = Client.Lobby.Mall.UIHallMall.Instance.contentTra;
        content.DestroyChildrenNow();
        Client.Lobby.Mall.UIHallMallVip.CreateInstance(content);
        Client.Lobby.Mall.UIHallMallVip.Instance.AdjustToContainer();
        lobby.Run(1);
    }

    /// <summary>The member window of a member of the second level, after its opening.</summary>
    [GalleryScene]
    private static void UIHallVipMember(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (_, account) => account.Stat.VipLvl = 2);
        Client.Lobby.Mall.UIHallVipMember.ShowPopup();
        lobby.Run(1.5f);
    }

    private static GalleryLobby EnterMall(GalleryStage stage, Action<Account>? arrange = null)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (_, account) => arrange?.Invoke(account));
        HallMallState.Enter();
        lobby.Run(1);
        return lobby;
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
