/*
 * Opens each reward popup over a freshly entered lobby with fixed contents and runs it for a set
 * time. Awards are written with the two small helpers at the end. The run times differ because
 * some popups are still, while others must be caught in the middle of a movement or after it ends.
 */
using Msg;
using Tussle.Client.Lobby.Awards;
using Tussle.Data.Mail;
using Awards = Tussle.Client.Lobby.Awards;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The chest preview, a gift's contents, a mail with attachments, a lottery result, a currency flight and the VIP popups.</summary>
internal static class RewardPopupScenes
{
    private const uint GrandChest = 6;

    [GalleryScene]
    private static void UIPopupChest(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Awards.UIPopupChest.Show(GrandChest, 0);
        lobby.Run(0.5f);
    }

    [GalleryScene]
    private static void UIPopupGift(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Awards.UIPopupGift.Show(
            [Award(ITEMTYPE.Money, 2000), Award(ITEMTYPE.Diamond, 60), Award(ITEMTYPE.Crystal, 1004, 3), Award(ITEMTYPE.SkinPiece, 30),
                Award(ITEMTYPE.Role, 104), Award(ITEMTYPE.LotteryTicket, 2)], "");
        lobby.Run(0.5f);
    }

    [GalleryScene]
    private static void UIPopupEmail(GalleryStage stage)
    {
        // The mailbox is filled while the lobby is entered, so the mail can be looked up next.
        // First throws if no system mail has anything left to collect.
        GalleryLobby lobby = GalleryLobby.Enter(stage, MailScenes.FillMailbox);
        EmailData mail = EmailDataMgr.Instance.GetEmailList(eEmailType.System).First(mail => mail.CanGet);
        Awards.UIPopupEmail.Show(mail);
        lobby.Run(0.5f);
    }

    [GalleryScene]
    private static void UIPopupLotteryAward(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        // The draws are numbered from 1, and the third carries two awards to show a draw with more
        // than one.
        Awards.UIPopupLotteryAward.Show(
        [
            Draw(1, Award(ITEMTYPE.Diamond, 60)),
            Draw(2, Award(ITEMTYPE.Crystal, 1004, 2)),
            Draw(3, Award(ITEMTYPE.Role, 104), Award(ITEMTYPE.SkinPiece, 40)),
            Draw(4, Award(ITEMTYPE.Money, 1500)),
            Draw(5, Award(ITEMTYPE.LotteryTicket, 1)),
        ]);
        lobby.Run(3);
    }

    [GalleryScene]
    private static void UIPopupAwardGold(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Awards.UIPopupAwardGold.ShowGold(450, new System.Numerics.Vector3(-200, -60, 0), null);
        // Short enough to catch the coins in flight.
        lobby.Run(0.55f);
    }

    [GalleryScene]
    private static void UIPopupVIPUpgrade(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Awards.UIPopupVIPUpgrade.Show(0, 1);
        lobby.Run(1.2f);
        stage.Shoot("Climbing");

        // Waits for the popup to report its end, so the second picture shows the level reached
        // however long the climb takes.
        lobby.RunUntil(() => Awards.UIPopupVIPUpgrade.Instance.IsFinished);
        lobby.Run(0.3f);
        stage.Shoot();

        // The toast of the purchase that brought the level keeps off what the popup says.
        Client.Widgets.UIPopupTips.ShowLocalized("Pay_PaySuccess");
        lobby.Run(0.5f);
        stage.Shoot("Bought");
    }

    [GalleryScene]
    private static void UIPopupVipMember(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        // Thirty days of 86400 seconds, counted from the server's time rather than this
        // computer's.
        long end = Data.Player.SelfPlayerInfo.Instance.GetSvrTime() + (30 * 86400);
        Awards.UIPopupVipMember.Show(120, 360, 0, 2, end);
        lobby.Run(0.8f);
    }

    private static CSDTLotteryAward Draw(uint index, params Award[] awards) => new() { Index = index, Awards = { awards } };

    /// <summary>
    /// The numbers go into Para in the order given, so Award(ITEMTYPE.Crystal, 1004, 3) holds 1004
    /// and then 3.
    /// </summary>
    private static Award Award(ITEMTYPE type, params int[] para) => new() { Type = type, Para = { para } };
}
