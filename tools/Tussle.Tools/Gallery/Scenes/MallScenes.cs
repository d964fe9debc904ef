using Msg;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Mall;
using Tussle.Client.Widgets;
using Tussle.Data.Shop;
using Tussle.Engine.Scene;
using Tussle.Engine.UI;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The mall of a player with some gold and diamonds, a few levels in.</summary>
internal static class MallScenes
{
    [GalleryScene]
    private static void UIHallMall(GalleryStage stage)
    {
        GalleryLobby lobby = EnterMall(stage);
    }

    /// <summary>The lucky wheel of a player with tickets and some luck, stopped on the prize of the last draw.</summary>
    [GalleryScene]
    private static void UIHallMallLottery(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (_, account) =>
        {
            account.Balances[ITEMTYPE.LotteryTicket] = 7;
            account.LotteryLuck = 24;
        });
        HallMallState.Enter();
        lobby.Run(1);
        Client.Lobby.Mall.UIHallMall.Instance.OnTab((int)eMallType.Lottery);
        lobby.Run(1);
        Client.Lobby.Mall.UIHallMallLottery.Instance.OnClickOnce();
        lobby.Run(1.6f);
    }

    /// <summary>The top-up offers, two with a bonus.</summary>
    [GalleryScene]
    private static void UIHallMallIAP(GalleryStage stage)
    {
        GalleryLobby lobby = EnterMall(stage);
        Client.Lobby.Mall.UIHallMall.Instance.OnTab((int)eMallType.IAP);
        lobby.Run(1);
    }

    /// <summary>A pack of goods with two prices, three of it at once.</summary>
    [GalleryScene]
    private static void UIHallShopConfirmGift(GalleryStage stage)
    {
        GalleryLobby lobby = EnterMall(stage);
        UIHallShopConfirm.ShowBuyGift(ShopMgr.Instance.GetGiftData(11));
        lobby.Run(1);
        stage.Shoot();

        // The lucky ticket bundle: its ten tickets in one cell beside the portrait.
        UIHallShopConfirm.Instance.Close();
        UIHallShopConfirm.ShowBuyGift(ShopMgr.Instance.GetGiftData(12));
        lobby.Run(1);
        stage.Shoot("Tickets");

        // A pack of three kinds of goods for real money, each named.
        UIHallShopConfirm.Instance.Close();
        UIHallShopConfirm.ShowBuyGift(ShopMgr.Instance.GetGiftData(16));
        lobby.Run(1);
        stage.Shoot("Crate");

        // A role and its skin, as figures.
        UIHallShopConfirm.Instance.Close();
        Data.Shop.MallGiftDataBase bundle = Enum.GetValues<Data.Shop.eMallTabType>()
            .SelectMany(tab => ShopMgr.Instance.GetGiftDatas((uint)tab)).OfType<Data.Shop.MallGiftDataBase>()
            .First(gift => gift.Awards.Exists(award => award.Type == Msg.ITEMTYPE.Role));
        UIHallShopConfirm.ShowGift(bundle.Awards, bundle.Name);
        lobby.Run(1);
        stage.Shoot("Role");
    }

    [GalleryScene]
    private static void UIHallShopConfirmChest(GalleryStage stage)
    {
        GalleryLobby lobby = EnterMall(stage);
        UIHallShopConfirm.ShowBuyGoldChest(ShopMgr.Instance.GSGoldChestId, ShopMgr.Instance.GSGoldFee);
        lobby.Run(1);
    }

    /// <summary>
    /// The roles on sale, cheapest first after the discounted ones; the owned roles last; then the note of too little gold over
    /// the prices of the first role, once its gold price was pressed in the confirmation.
    /// </summary>
    [GalleryScene]
    private static void UIHallMallRole(GalleryStage stage)
    {
        GalleryLobby lobby = EnterMall(stage);
        Client.Lobby.Mall.UIHallMall.Instance.OnTab((int)eMallType.Role);
        lobby.Run(1.5f);
        stage.Shoot();

        Data.Player.SelfPlayerInfo.Instance.SetAttrValue(Data.Player.PlayerAttrType.Money, 100);
        UIMallRoleSkinItem first = Client.Lobby.Mall.UIHallMall.Instance.Node.GetComponentsInChildren<UIMallRoleSkinItem>()
            .First(cell => cell.ObjBuyBtn.ActiveInHierarchy && cell.FeeGold.Node.ActiveInHierarchy);
        first.OnClickBuy();
        lobby.Run(0.5f);
        UIHallShopConfirm.Instance.Node.GetComponentInChildren<UIHallShopConfirmRoleSkin>()!.OnClickBuyRoleSkinGold();
        lobby.Run(0.5f);
        stage.Shoot("ShortOfGold");
    }

    /// <summary>The role skins, limited and discounted ones first; then the note over the price of a skin whose role is not owned.</summary>
    [GalleryScene]
    private static void UIHallMallSkin(GalleryStage stage)
    {
        GalleryLobby lobby = EnterMall(stage);
        Client.Lobby.Mall.UIHallMall.Instance.OnTab((int)eMallType.Skin);
        lobby.Run(1.5f);
        stage.Shoot();

        UIMallRoleSkinItem foreign = Client.Lobby.Mall.UIHallMall.Instance.Node.GetComponentsInChildren<UIMallRoleSkinItem>()
            .First(cell => cell.ObjBuyBtn.ActiveInHierarchy && !Data.Roles.RoleDataMgr.Instance.HasRole(cell.Id / Data.Skins.SkinData.SkinsPerRole));
        foreign.OnClickBuy();
        lobby.Run(0.5f);
        stage.Shoot("NeedRole");
    }

    /// <summary>A stamp's buy box, its gold and its diamond price, and then the window of the new stamp.</summary>
    [GalleryScene]
    private static void UIHallShopConfirmExpression(GalleryStage stage)
    {
        GalleryLobby lobby = EnterMall(stage);
        Client.Lobby.Mall.UIHallMall.Instance.OnTab((int)eMallType.Skin);
        lobby.Run(0.5f);
        Client.Lobby.Mall.UIHallMallSkin.Instance.OnTab(Client.Lobby.Mall.UIHallMallSkin.ExpressionTab);
        lobby.Run(0.5f);
        UIMallExpressionItem stamp = Client.Lobby.Mall.UIHallMallSkin.Instance.OtherCells.Select(node => node.GetComponent<UIMallExpressionItem>()!)
            .First(cell => cell.FeeGold.Node.ActiveSelf && cell.FeeDiamond.Node.ActiveSelf);
        UIHallShopConfirm.ShowBuyExpression(stamp.Data);
        lobby.Run(1);
        stage.Shoot();
        UIHallShopConfirm.Instance.Close();
        Client.Lobby.Awards.UIPopupAward.Show(Data.Awards.AwardConsumeHandler.AddAward(new Award { Type = ITEMTYPE.Expression, Para = { 3 } }));
        lobby.Run(1.5f);
        stage.Shoot("NewStamp");
    }

    /// <summary>The three offers of gold for diamonds, the dearest one more than the player has.</summary>
    [GalleryScene]
    private static void UIGoldGoodsItem(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (_, account) => account.Balances[ITEMTYPE.Diamond] = 60);
        lobby.Run();
        List<Client.Lobby.Mall.UIGoldGoodsItem> cells = [.. Enumerable.Range(1, 3).Select(_ => Templates.Build<Client.Lobby.Mall.UIGoldGoodsItem>())];
        AwardCellScenes.Show(Row(Space.Medium, [.. cells.Select(cell => cell.Node)]).On(Surface.Panel).Pad(Space.Medium));
        for (int i = 0; i < cells.Count; i++)
        {
            cells[i].Init(ShopMgr.GetGoldData((uint)i + 1));
        }

        GalleryStage.Run(seconds: 0.3f);
        stage.Shoot();
    }

    /// <summary>The lobby with the mall open on its first tab, settled for a second.</summary>
    private static GalleryLobby EnterMall(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        HallMallState.Enter();
        lobby.Run(1);
        return lobby;
    }
}
