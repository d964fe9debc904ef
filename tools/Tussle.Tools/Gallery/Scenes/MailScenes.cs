using Msg;
using Tussle.Server.Hall;
using Tussle.Server.Hall.Mail;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The mailbox of a player with new, read and collected mails.</summary>
internal static class MailScenes
{
    private const long Day = 86400;

    [GalleryScene]
    private static void UIEmail(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, FillMailbox);
        Client.Lobby.Mail.UIEmail.ShowPopup();
        lobby.Run(1);
    }

    [GalleryScene]
    private static void UIEmailEmpty(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (_, account) => account.Mails.Clear());
        Client.Lobby.Mail.UIEmail.ShowPopup();
        lobby.Run(1);
    }

    /// <summary>Besides the welcome mail: an award mail from yesterday, a read one and a collected one from days ago.</summary>
    internal static void FillMailbox(HallWork work, Account account)
    {
        CSDTMail season = MailFeature.Send(work, account, "Season rewards are here", "Well fought this season.",
            [Goods.Award(ITEMTYPE.Diamond, 50), Goods.Award(ITEMTYPE.Money, 2000)]);
        season.Ts -= Day;

        CSDTMail read = MailFeature.Send(work, account, "Server maintenance on Friday", "The arena rests for an hour.", []);
        read.Ts -= 3 * Day;
        read.IsRead = true;

        CSDTMail collected = MailFeature.Send(work, account, "Thanks for playing", "A small gift from the team.",
            [Goods.Award(ITEMTYPE.Money, 500)]);
        collected.Ts -= 6 * Day;
        collected.IsRead = true;
        collected.IsGetAward = true;
    }
}
