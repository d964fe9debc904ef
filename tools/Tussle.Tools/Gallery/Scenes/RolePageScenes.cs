using Msg;
using Tussle.Client.Flow;
using Tussle.Client.Widgets;
using Tussle.Server.Hall;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The roles page, its roster and the detail of a role, for a player some way into the game.</summary>
internal static class RolePageScenes
{
    private const uint OwnedRole = 102;
    private const uint TrialSkin = 10201;

    [GalleryScene]
    private static void UIHallRoleInfo(GalleryStage stage)
    {
        GalleryLobby lobby = Enter(stage);
        HallRoleInfoState.Enter();
        lobby.Run(1.5f);
        stage.Shoot();

        // A toast, which must leave the cards' buttons in view.
        Client.Widgets.UIPopupTips.ShowLocalized("ErrorCode_19");
        lobby.Run(0.5f);
        stage.Shoot("Toast");
        Client.Widgets.UIPopupTips.Hide();

        // A card's role bought with too little gold: the note stands over the card's prices.
        Data.Player.SelfPlayerInfo.Instance.SetAttrValue(Data.Player.PlayerAttrType.Money, 100);
        Client.Lobby.Roles.UIHallRoleInfoBaseItem card = Client.Lobby.Roles.UIHallRoleInfo.Instance.Node.GetComponentsInChildren<Client.Lobby.Roles.UIHallRoleInfoBaseItem>()
            .First(card => card.Node.ActiveInHierarchy && card.FeeGold.Node.ActiveInHierarchy);
        new Engine.UI.UIDriver().Click(card.FeeGold.Node);
        lobby.Run(0.5f);
        Client.Lobby.Mall.UIHallShopConfirm.Instance.Node.GetComponentInChildren<Client.Lobby.Mall.UIHallShopConfirmRoleSkin>()!.OnClickBuyRoleSkinGold();
        lobby.Run(0.5f);
        stage.Shoot("ShortOfGold");
    }

    [GalleryScene]
    private static void UIHallRoleInfoDetail(GalleryStage stage)
    {
        GalleryLobby lobby = Enter(stage);
        HallRoleInfoState.Enter();
        lobby.Run();
        Data.Roles.RoleDataMgr.Instance.NotifySelectOneRole(OwnedRole);
        lobby.Run(1.5f);
    }

    [GalleryScene]
    private static void UIHallRoleInfoDetailSkins(GalleryStage stage)
    {
        GalleryLobby lobby = Enter(stage);
        FunctionSkip.SkipTo(eFunSkipType.Role, [eRoleInfoType.Detail, TrialSkin]);
        lobby.Run(1.5f);
    }

    /// <summary>The Angler, whose rod reaches furthest from the feet, between the arrows to the other roles.</summary>
    [GalleryScene]
    private static void UIHallRoleInfoDetailForSale(GalleryStage stage)
    {
        GalleryLobby lobby = Enter(stage);
        FunctionSkip.SkipTo(eFunSkipType.Role, [eRoleInfoType.Detail, 112u]);
        lobby.Run(1.5f);
    }

    /// <summary>The Stoker, whose ultimate runs on a cooldown rather than a charge.</summary>
    [GalleryScene]
    private static void UIHallRoleInfoDetailCooldownUltimate(GalleryStage stage)
    {
        GalleryLobby lobby = Enter(stage);
        FunctionSkip.SkipTo(eFunSkipType.Role, [eRoleInfoType.Detail, 103u]);
        lobby.Run(1.5f);
    }

    /// <summary>A skin sold only for wraithstones, of a role the player owns.</summary>
    [GalleryScene]
    private static void UIHallRoleInfoDetailWraithstone(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (work, account) => work.Grant(account, Goods.Award(ITEMTYPE.Role, 112)));

        // The offers' first look after the login chooses the worn skin again.
        lobby.Run(1.5f);
        FunctionSkip.SkipTo(eFunSkipType.Role, [eRoleInfoType.Detail, 11201u]);
        lobby.Run(1.5f);
    }

    [GalleryScene]
    private static void UIRoleInfo(GalleryStage stage)
    {
        GalleryLobby lobby = Enter(stage);
        HallEmptyState.Enter();
        Client.Lobby.Roles.UIRoleInfo.ShowRoleSkin(OwnedRole, -1);
        lobby.Run(2);
    }

    /// <summary>A role on trial: the line under it counts down the time left.</summary>
    [GalleryScene]
    private static void UIRoleInfoTrial(GalleryStage stage)
    {
        GalleryLobby lobby = Enter(stage);
        Data.Roles.RoleDataMgr.Instance.GetRoleDataById(109, false)!.ExpEndTime =
            Data.Player.SelfPlayerInfo.Instance.GetSvrTime() + (51 * 3600) + 30;
        HallEmptyState.Enter();
        Client.Lobby.Roles.UIRoleInfo.ShowRoleSkin(109, -1);
        lobby.Run(2);
        stage.Shoot();

        // Its gold price pressed with too little gold: the note over the price.
        Data.Player.SelfPlayerInfo.Instance.SetAttrValue(Data.Player.PlayerAttrType.Money, 100);
        Client.Lobby.Roles.UIRoleInfo.Instance.OnClickMoneyBuy();
        lobby.Run(0.5f);
        stage.Shoot("ShortOfGold");
    }

    [GalleryScene]
    private static void UIRoleInfoSkins(GalleryStage stage)
    {
        GalleryLobby lobby = Enter(stage);
        HallEmptyState.Enter();
        Client.Lobby.Roles.UIRoleInfo.ShowRoleSkin(10401);
        lobby.Run(2);
    }

    [GalleryScene]
    private static void UIHallShopConfirm(GalleryStage stage)
    {
        GalleryLobby lobby = Enter(stage);
        Client.Lobby.Mall.UIHallShopConfirm.ShowBuyRoleSkin(10401, Msg.ITEMTYPE.Null, callback: null);
        lobby.Run(1);
    }

    /// <summary>The Angler, whose rod reaches furthest from the feet of all the roles.</summary>
    [GalleryScene]
    private static void UIHallShopConfirmRole(GalleryStage stage)
    {
        GalleryLobby lobby = Enter(stage);
        Client.Lobby.Mall.UIHallShopConfirm.ShowBuyRoleSkin(112, Msg.ITEMTYPE.Null, callback: null);
        lobby.Run(1);
    }

    /// <summary>Without diamonds: the diamond price in red on its own face, the gold price on its own.</summary>
    [GalleryScene]
    private static void UIHallShopConfirmRoleWithoutDiamonds(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (_, account) => account.Balances[ITEMTYPE.Diamond] = 0);
        Client.Lobby.Mall.UIHallShopConfirm.ShowBuyRoleSkin(112, Msg.ITEMTYPE.Null, callback: null);
        lobby.Run(1);
    }

    /// <summary>Owns three roles, one of them levelled and wearing a skin on trial, and a few runes on the first page.</summary>
    private static GalleryLobby Enter(GalleryStage stage) => GalleryLobby.Enter(stage, (work, account) =>
    {
        work.Grant(account, [
            Goods.Award(ITEMTYPE.Role, 101),
            Goods.Award(ITEMTYPE.Role, (int)OwnedRole),
            Goods.Award(ITEMTYPE.Role, 104),
            Goods.Award(ITEMTYPE.SoulCrystal, 260),
            Goods.Award(ITEMTYPE.SkinPiece, 45),
            Goods.Award(ITEMTYPE.Crystal, 1001, 3),
            Goods.Award(ITEMTYPE.Crystal, 1002, 2),
        ]);
        RoleData role = account.FindRole(OwnedRole)!;
        role.Lvl = 3;
        role.Exp = 40;
        account.Skins[TrialSkin] = work.Clock.Now + 26 * 3600;
        role.SkinId = TrialSkin;
        account.RunePages[1].Crystals[1] = 1001;
        account.RunePages[1].Crystals[2] = 1002;
    });
}
