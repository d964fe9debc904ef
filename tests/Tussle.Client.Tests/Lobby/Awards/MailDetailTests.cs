/*
 * Drives the mail popup in the lobby, from opening a mail in the list to collecting what is
 * attached to it. Each test seeds the mailbox in the callback given to EnterLobby, opens a mail
 * with OpenMail, and then checks that the popup, the mail's row in the list and the player's gold
 * tell the same story. Two tests destroy the popup midway, since collecting has to finish without
 * it. The popups are singletons, so HasInstance is asked wherever one may be absent.
 */
using Msg;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Mail;
using Tussle.Data.Mail;
using Tussle.Data.Player;
using Tussle.Server.Hall;
using Tussle.Server.Hall.Mail;

namespace Tussle.Client.Tests.Lobby.Awards;

public sealed class MailDetailTests : LobbyTest
{
    private const string Gift = "A gift";

    private static UIPopupEmail Popup => UIPopupEmail.Instance;

    private static long Gold => SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money);

    [Fact]
    public void CollectingShowsTheAttachmentsAndOnlyThenMarksTheMailCollected()
    {
        EnterLobby(SendGift);
        long gold = Gold;
        OpenMail(Gift);
        Assert.Equal(Words("Email_PD_Today"), Popup.TxtTime.Value);
        // In order: the attachments' heading, the button that collects them, and the label that
        // replaces the button once they are collected.
        Assert.Equal((true, true, false), (Popup.ObjFJTitle.ActiveSelf, Popup.BtnFun.Node.ActiveSelf, Popup.TxtGot.ActiveSelf));
        Assert.Single(Popup.AttachmentCells);
        AssertFits(Popup);

        Click(Popup.BtnFun);
        StepUntil(() => UIPopupAward.HasInstance && UIPopupAward.Instance.BtnOk.Node.ActiveInHierarchy);
        Assert.Equal(gold + 250, Gold);
        // The gold has already arrived here, yet the button stands until the awards are confirmed
        // with OK.
        Assert.True(Popup.BtnFun.Node.ActiveSelf);

        Click(UIPopupAward.Instance.BtnOk);
        Run();
        Assert.Equal((false, true), (Popup.BtnFun.Node.ActiveSelf, Popup.TxtGot.ActiveSelf));
        Assert.False(Row(Gift).ObjFJ.ActiveSelf);
        // Edit serves only to read the server's account here, which must hold the mark as well as
        // the client.
        Server.Edit(UserId, (_, account) => Assert.True(account.Mails.Single(mail => mail.Title == Gift).IsGetAward));
    }

    [Fact]
    public void AnAnswerThatFindsThePopupGoneIsStillAppliedOnceAndMarksTheMail()
    {
        EnterLobby(SendGift);
        long gold = Gold;
        OpenMail(Gift);

        // The request is sent without the button, and the popup is destroyed before the test steps
        // again, so the answer has to be applied without it.
        Popup.ReqGetEmailAward(Mail(Gift).ID);
        UIPopupEmail.DestroyInstance();
        DismissAwards();

        Assert.Equal(gold + 250, Gold);
        Assert.True(Mail(Gift).IsGot);
        Assert.False(Row(Gift).ObjFJ.ActiveSelf);
    }

    [Fact]
    public void ClosingThePopupWhileTheAttachmentsShowStillUpdatesTheMailbox()
    {
        EnterLobby(SendGift);
        long gold = Gold;
        OpenMail(Gift);

        Click(Popup.BtnFun);
        StepUntil(() => UIPopupAward.HasInstance);
        UIPopupEmail.DestroyInstance();
        DismissAwards();

        Assert.Equal(gold + 250, Gold);
        Assert.False(Row(Gift).ObjFJ.ActiveSelf);
        // Opening the mail again shows that the collected state was kept outside the destroyed
        // popup.
        Click(Row(Gift).ImgBack);
        Run();
        Assert.Equal((false, true), (Popup.BtnFun.Node.ActiveSelf, Popup.TxtGot.ActiveSelf));
    }

    [Fact]
    public void AMailWithoutAttachmentsShowsNoCollectingAndItsLinkAsAButton()
    {
        EnterLobby((work, account) =>
        {
            account.Mails.Clear();
            CSDTMail mail = MailFeature.Send(work, account, "News",
                "See <a href=\"https://old.example\">old</a> and <a href=\"https://new.example\">the new page</a>", []);
            // Ts counts seconds, so taking off 3 * 86400 = 259200 makes the mail three days old
            // and the time line reads its day form with 3.
            mail.Ts -= 3 * 86400;
        });
        OpenMail("News");

        Assert.Equal(Words("Email_PD_DayAgo", 3), Popup.TxtTime.Value);
        Assert.Equal((false, false, false), (Popup.ObjFJTitle.ActiveSelf, Popup.BtnFun.Node.ActiveSelf, Popup.TxtGot.ActiveSelf));
        // Of the two links the second becomes the button, and its address leaves the text; the
        // first stays in the text.
        Assert.Equal(("https://new.example", "the new page"), (Popup.HyperUrl, Popup.TxtHyper.Value));
        Assert.Contains("old.example", Popup.TxtContent.Value);
        Assert.DoesNotContain("new.example", Popup.TxtContent.Value);
        Assert.True(Popup.ObjHyper.ActiveSelf);
    }

    [Fact]
    public void TheLetterCoversTheMailListsFrameSoOnlyOneCloseButtonShows()
    {
        EnterLobby(SendGift);
        OpenMail(Gift);

        Assert.Equal(UIEmail.Instance.Frame.Panel.RectTransform.WorldRect, Popup.Frame.Panel.RectTransform.WorldRect);
        Assert.Equal(UIEmail.Instance.Frame.CloseButton.Node.RectTransform.WorldRect, Popup.Frame.CloseButton.Node.RectTransform.WorldRect);
    }

    private static void SendGift(HallWork work, Account account)
    {
        // With the mailbox emptied first, the gift's title occurs once, which the Single lookups
        // by title depend on.
        account.Mails.Clear();
        MailFeature.Send(work, account, Gift, "For you.", [Goods.Award(ITEMTYPE.Money, 250)]);
    }

    private void OpenMail(string title)
    {
        Click("Mail");
        Click(Row(title).ImgBack);
        Run();
        Assert.True(UIPopupEmail.HasInstance);
        Assert.Equal(title, Popup.TxtEmailTitle.Value);
    }

    private void DismissAwards()
    {
        // The popup exists before its OK is active, so both are awaited; a click any earlier would
        // find no active button.
        StepUntil(() => UIPopupAward.HasInstance && UIPopupAward.Instance.BtnOk.Node.ActiveInHierarchy);
        Click(UIPopupAward.Instance.BtnOk);
        Run();
        Assert.False(UIShowAwards.HasInstance);
    }

    private static EmailData Mail(string title) => EmailDataMgr.Instance.GetEmailList(eEmailType.System).Single(mail => mail.Title == title);

    /// <summary>
    /// Searches only the rows active in the list at this moment, and throws if none of them bears
    /// the title.
    /// </summary>
    private static UIEmailSysRowItem Row(string title) =>
        UIEmailSys.Instance.emailRowFiller.ActiveItems.Cast<UIEmailSysRowItem>().First(row => row.TxtTitle.Value == title);
}
