using Msg;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Awards;
using Tussle.Data.Awards;
using Tussle.Engine.UI;
using Tussle.Server.Hall;
using Awards = Tussle.Client.Lobby.Awards;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The popups that present gains: each kind of award, a conversion, and a chest opening from start to summary.</summary>
internal static class AwardPopupScenes
{
    [GalleryScene]
    private static void UIPopupAward(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Awards.UIPopupAward.Show(Applied(Award(ITEMTYPE.Role, 104), Award(ITEMTYPE.Crystal, 1004, 3), Award(ITEMTYPE.Diamond, 120)));
        lobby.Run(2.2f);
        stage.Shoot("Role");

        // The toast of a purchase that brought the role, which must leave the role in view.
        Client.Widgets.UIPopupTips.ShowLocalized("Pay_PaySuccess");
        lobby.Run(0.5f);
        stage.Shoot("Bought");

        // Once its pieces are counted, as the player sees it before pressing on.
        Popup.OnClickContinue();
        lobby.Run(1.5f);
        stage.Shoot("Rune");

        Popup.OnClickContinue();
        lobby.Run(0.5f);
        stage.Shoot();

        Popup.OnClickContinue();
        Awards.UIPopupAward.Show(Applied(Award(ITEMTYPE.Skin, 10301, 1), Award(ITEMTYPE.SkinPiece, 20)));
        lobby.Run(2.4f);
        stage.Shoot("Owned");

        lobby.Run(2);
        stage.Shoot("Converted");
    }

    [GalleryScene]
    private static void UIPopupAwardMonthCard(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Awards.UIPopupAward.ShowMonthCard(bRenew: false, Data.Player.SelfPlayerInfo.Instance.GetSvrTime() + (30 * 86400));
        lobby.Run(1);
    }

    [GalleryScene]
    private static void UIPopupChestAward(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Awards.UIPopupChestAward.Show([Award(ITEMTYPE.Money, 300), Award(ITEMTYPE.Diamond, 20), Award(ITEMTYPE.Crystal, 1004, 4),
            Award(ITEMTYPE.Crystal, 1012, 2), Award(ITEMTYPE.Crystal, 1001, 6)], chestResId: 5);
        lobby.Run(0.4f);
        stage.Shoot("Opening");

        lobby.Run(1.6f);
        stage.Shoot("Gold");

        // The gold and the diamonds come out first: each tap ends a count or sends its cell away, until the first rune shows.
        for (int tap = 0; tap < 6 && !ARuneShows(); tap++)
        {
            Chest.OnClick();
            lobby.Run(0.5f);
        }

        lobby.Run(2.5f);
        stage.Shoot("Rune");

        Chest.OnClickSkip();
        lobby.Run(2.5f);
        stage.Shoot();

        // The last content, once counted, asks for the tap that sends it away; then the open chest asks for the one that
        // brings the summary.
        Awards.UIPopupChestAward.DestroyInstance();
        Awards.UIPopupChestAward.Show([Award(ITEMTYPE.Money, 119), Award(ITEMTYPE.Crystal, 1004, 1)], chestResId: 1);
        lobby.Run(2);
        for (int tap = 0; tap < 8 && !Chest.ObjTapLastContent.ActiveSelf; tap++)
        {
            Chest.OnClick();
            lobby.Run(1.5f);
        }

        stage.Shoot("Last");

        for (int tap = 0; tap < 8 && !Chest.ObjTapEmptyChest.ActiveSelf; tap++)
        {
            Chest.OnClick();
            lobby.Run(1.5f);
        }

        stage.Shoot("Empty");

        // Awards already applied keep their order, so gold can be the last content: its hint stands under the owned figure.
        Awards.UIPopupChestAward.DestroyInstance();
        Awards.UIPopupChestAward.Show(Applied(Award(ITEMTYPE.Crystal, 1004, 1), Award(ITEMTYPE.Money, 1_240)), chestResId: 2);
        lobby.Run(2);
        for (int tap = 0; tap < 8 && !Chest.ObjTapLastContent.ActiveSelf; tap++)
        {
            Chest.OnClick();
            lobby.Run(1.5f);
        }

        stage.Shoot("LastGold");
    }

    [GalleryScene]
    private static void UIPopupToken(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Awards.UIPopupToken.Show(ITEMTYPE.Diamond, 0);
        lobby.Run(0.5f);
        stage.Shoot();

        Awards.UIPopupToken.Show(ITEMTYPE.Money, 2500);
        lobby.Run(0.5f);
        stage.Shoot("Gold");

        Awards.UIPopupToken.Show(ITEMTYPE.SoulCrystal, 0);
        lobby.Run(0.5f);
        stage.Shoot("SoulCrystal");
    }

    [GalleryScene]
    private static void UIPopupRoleUpgrade(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Awards.UIPopupRoleUpgrade.Show(101, 1, 2, 40);
        lobby.Run(3);
    }

    [GalleryScene]
    private static void UIPopupUseGoods(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Awards.UIPopupUseGoods.Show(10401);
        lobby.Run(2);
    }

    [GalleryScene]
    private static void UIShowQuickUse(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (work, account) => work.Grant(account, [Goods.Award(ITEMTYPE.Role, 104)]));
        Awards.UIShowQuickUse.Show([Award(ITEMTYPE.Skin, 10401)]);
        lobby.Run(0.6f);
    }

    [GalleryScene]
    private static void UIPopupAchievement(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Data.Achievements.AchievementGroupData group =
            Data.Achievements.AchievementMgr.GetAllAchievementDatas(out _).First(line => line.TotalStarCnt >= 3);
        group.Items[1].StarCnt = 2;
        Awards.UIPopupAchievement.Show(group.Items[1]);
        lobby.Run(0.8f);
        stage.Shoot();

        // A popup that opens while the banner shows goes under it.
        Client.Lobby.Mail.UIEmail.ShowPopup();
        lobby.Run(0.4f);
        stage.Shoot("OverPopup");
    }

    /// <summary>Back from a battle the banner comes up with no window under it, and the Standard room then opens beneath it.</summary>
    [GalleryScene]
    private static void UIPopupAchievementOverARoom(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        HallEmptyState.Enter();
        lobby.Run();
        Data.Achievements.AchievementGroupData group =
            Data.Achievements.AchievementMgr.GetAllAchievementDatas(out _).First(line => line.TotalStarCnt >= 3);
        group.Items[0].StarCnt = 1;
        Awards.UIPopupAchievement.Show(group.Items[0]);
        lobby.Run(0.1f);
        HallNewPvpMatchState.Enter();
        lobby.Run(0.6f);
        stage.Shoot();

        // Over the quick team, the banner keeps off the room's line of modes.
        lobby.Run(3);
        HallEmptyState.Enter();
        lobby.Run();
        HallTeamMatchState.Enter();
        lobby.Run();
        Awards.UIPopupAchievement.Show(group.Items[0]);
        lobby.Run(0.6f);
        stage.Shoot("QuickTeam");
    }

    private static Awards.UIPopupAward Popup => Awards.UIPopupAward.Instance;

    private static UIPopupChestAward Chest => Awards.UIPopupChestAward.Instance;

    private static bool ARuneShows() => Chest.GoodsItem.Node.Parent!.GetComponentsInChildren<UIChestAwardGoodsItem>()
        .Exists(cell => cell.State is not (eChestAwardShowState.Unknown or eChestAwardShowState.DoDestroy or eChestAwardShowState.Destroyed));

    private static List<AwardConsumeHandler.AppendAward> Applied(params Award[] awards) => AwardConsumeHandler.AddAward(awards);

    private static Award Award(ITEMTYPE type, params int[] para) => new() { Type = type, Para = { para } };
}
