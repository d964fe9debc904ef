/*
 * Stages the mail window in three states for the gallery. Each scene enters a lobby, shows the
 * popup and then runs the lobby so the window can settle. The mailbox contents are arranged
 * through the callback given to the lobby's entry, so they are in place before the window opens.
 */
using Msg;
using Tussle.Server.Hall;
using Tussle.Server.Hall.Mail;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The mailbox of a player with new, read and collected mails.</summary>
internal static class MailScenes
{
    /// <summary>
    /// In seconds, the unit that the mails' Ts is shifted by.
    /// </summary>
    private const long Day = 86400;

    [GalleryScene]
    private static void UIEmail(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, FillMailbox);
        Client.Lobby.Mail.UIEmail.ShowPopup();
        lobby.Run(1);
    }

    /// <summary>Collect all pressed with every gift already collected: the note of nothing to collect.</summary>
    [GalleryScene]
    private static void UIEmailCollected(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Client.Lobby.Mail.UIEmail.ShowPopup();
        lobby.Run(1);
        // This first press takes the gifts still open, so that the second one below finds none.
        Client.Lobby.Mail.UIEmail.Instance.OnClickAcceptAll();
        lobby.Run(1.5f);
        // The award windows raised by the first press would otherwise stay over the mail window
        // and its note.
        Client.Lobby.Awards.UIShowAwards.DestroyInstance();
        Client.Lobby.Awards.UIPopupAward.DestroyInstance();
        lobby.Run(0.5f);
        Client.Lobby.Mail.UIEmail.Instance.OnClickAcceptAll();
        lobby.Run(0.5f);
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
        CSDTMail season = MailFeature.Send(work, account,
            SampleText.Pick("Season rewards are here", "赛季奖励已送达", "シーズン報酬が届きました"),
            SampleText.Pick("Well fought this season.", "本赛季辛苦了，打得漂亮！", "今シーズンもお疲れさまでした。"),
            [Goods.Award(ITEMTYPE.Diamond, 50), Goods.Award(ITEMTYPE.Money, 2000)]);
        // Send returns the mail, so its time is moved back afterwards; 3 * Day below is 259200
        // seconds.
        season.Ts -= Day;

        CSDTMail read = MailFeature.Send(work, account,
            SampleText.Pick("Server maintenance on Friday", "周五服务器维护", "金曜日のサーバーメンテナンス"),
            SampleText.Pick("The arena rests for an hour.", "竞技场将暂停开放一小时。", "アリーナは1時間お休みします。"),
            []);
        read.Ts -= 3 * Day;
        read.IsRead = true;

        CSDTMail collected = MailFeature.Send(work, account,
            SampleText.Pick("Thanks for playing", "感谢你的陪伴", "遊んでくれてありがとう"),
            SampleText.Pick("A small gift from the team.", "开发团队送上一份小礼物。", "開発チームからささやかな贈り物です。"),
            [Goods.Award(ITEMTYPE.Money, 500)]);
        collected.Ts -= 6 * Day;
        collected.IsRead = true;
        // Set along with IsRead, which alone marks the mail above as opened without a collected
        // gift.
        collected.IsGetAward = true;
    }
}
