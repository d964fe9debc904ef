/*
 * Tests the mailbox window from the client's side and checks the outcome on the server. Each test
 * empties the account's mailbox in the EnterLobby callback, posts the mails it needs through Send,
 * opens the window and then compares rows, button and client mail list with the account. Send
 * writes server records, Rows reads what the page shows, and CollectedOnServer counts what the
 * server has really paid out. The mails must be in place before the window opens, since the tests
 * read the list as it is first painted.
 */
using Msg;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Mail;
using Tussle.Data.Mail;
using Tussle.Data.Player;
using Tussle.Server.Hall;
using Tussle.Server.Hall.Mail;

namespace Tussle.Client.Tests.Lobby.Mail;

public sealed class MailWindowTests : LobbyTest
{
    /// <summary>
    /// Seconds in a day, so Send can shift a mail's Ts, which counts in seconds.
    /// </summary>
    private const long Day = 86400;

    private static UIEmail Window => UIEmail.Instance;

    private static UIEmailSys MailPage => UIEmailSys.Instance;

    /// <summary>
    /// Three gifts of 100, 200 and 300 make the 600 checked at the end. The plain mail sits between
    /// them by age, so the sequence must pass over it without showing an empty award window.
    /// </summary>
    [Fact]
    public void CollectAllShowsEachAwardMailInItsOwnWindowOneAfterAnother()
    {
        EnterLobby((work, account) =>
        {
            account.Mails.Clear();
            Send(work, account, "First", ageInDays: 0, gold: 100);
            Send(work, account, "Plain", ageInDays: 1, gold: 0);
            Send(work, account, "Second", ageInDays: 2, gold: 200);
            Send(work, account, "Third", ageInDays: 3, gold: 300);
        });
        // Taken before any collection, so the check is on the gain and does not depend on what the
        // account starts with.
        long gold = SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money);

        Click("Mail");
        Assert.True(Window.AllAcceptBtn.ActiveSelf);
        AssertFits(Window);
        Click(Window.AllAcceptBtn);

        // Checked before the first award window is dismissed: the press itself marks the plain
        // mail and the gifts read, without waiting for the collections.
        Assert.All(EmailDataMgr.Instance.GetEmailList(eEmailType.System), mail => Assert.True(mail.MarkRead));
        // The server's count must equal the number of windows seen so far. At the second window it
        // is 2, not 3, which proves that the next mail is collected only after OK is pressed.
        for (int collected = 1; collected <= 3; collected++)
        {
            // Waits for the button as well as the window, because the next click goes to it.
            StepUntil(() => UIPopupAward.HasInstance && UIPopupAward.Instance.BtnOk.Node.ActiveInHierarchy);
            Assert.Equal(collected, CollectedOnServer());
            Click(UIPopupAward.Instance.BtnOk);
            Run();
        }

        Assert.False(UIShowAwards.HasInstance);
        Assert.Equal(3, CollectedOnServer());
        Assert.Equal(gold + 600, SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money));
        // ObjFJ marks a gift still waiting, so it must be off in the collected rows and in the
        // plain one.
        Assert.All(Rows(), row => Assert.False(row.ObjFJ.ActiveSelf));
        Server.Edit(UserId, (_, account) => Assert.All(account.Mails, mail => Assert.True(mail.IsRead)));
    }

    /// <summary>
    /// Once every gift is collected the button still stands over the mails, and a press says why nothing comes, above the
    /// button and within the mailbox, at any size.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void CollectAllWithNothingLeftToCollectSaysSo(int width, int height)
    {
        // The size is set before the lobby is entered, so the window is opened at that size.
        Screen.Resize(width, height);
        EnterLobby((work, account) =>
        {
            account.Mails.Clear();
            Send(work, account, "Plain", ageInDays: 0, gold: 0);
            // This mail still carries its gold but counts as collected, so Collect all must look
            // at the flag and not only at the attached award.
            Send(work, account, "Collected", ageInDays: 1, gold: 100).IsGetAward = true;
        });

        Click("Mail");
        Click(Window.AllAcceptBtn);

        // The note is measured after three seconds, so it must still be standing by then.
        Run(seconds: 3);
        Assert.True(UIPopupTips.IsItemOver(Window.AllAcceptBtn), "The note of nothing to collect stands away from the button.");
        Assert.Equal([Words("Email_NothingToCollect")], TextsOf(UIPopupTips.Instance.ObjItem));
        Rect note = UIPopupTips.Instance.TraItems[(int)eTipsPos.Above].Find("Bubble")!.RectTransform.WorldRect;
        Rect frame = Window.Frame.Panel.RectTransform.WorldRect;
        // Both rectangles are upright, so holding the lowest and highest corners means holding the
        // whole note.
        Assert.True(frame.Contains(note.Min) && frame.Contains(note.Max), $"the note {note} leaves the mailbox {frame}");
        Assert.False(note.Overlaps(Window.AllAcceptBtn.RectTransform.WorldRect), "the note lies on Collect all");
        Assert.False(UIShowAwards.HasInstance);
        // With no gift to fetch, the press still marks the mails read.
        Assert.All(EmailDataMgr.Instance.GetEmailList(eEmailType.System), mail => Assert.True(mail.MarkRead));
    }

    // A yellow Collect all over a mailbox with nothing left to do looked as if gifts still waited.
    [Fact]
    public void CollectAllGreysOnceEveryMailIsReadAndEveryGiftCollected_AndAPressStillSaysWhy()
    {
        // One unread plain mail and one gift leave both kinds of work open, so the button has to
        // start out yellow.
        EnterLobby((work, account) =>
        {
            account.Mails.Clear();
            Send(work, account, "Plain", ageInDays: 0, gold: 0);
            Send(work, account, "Gift", ageInDays: 1, gold: 100);
        });

        Click("Mail");
        Assert.True(Window.AcceptAll.Interactable);
        Click(Window.AllAcceptBtn);
        StepUntil(() => UIPopupAward.HasInstance && UIPopupAward.Instance.BtnOk.Node.ActiveInHierarchy);
        Click(UIPopupAward.Instance.BtnOk);
        Run(seconds: 1);

        // Interactable only tells the grey state here. The button stays visible and still takes
        // the press that follows.
        Assert.True(Window.AllAcceptBtn.ActiveInHierarchy, "Collect all stands while mails are listed.");
        Assert.False(Window.AcceptAll.Interactable, "Collect all is still yellow with nothing left to collect.");
        Click(Window.AllAcceptBtn);
        Run(seconds: 0.5f);
        Assert.True(UIPopupTips.IsItemOver(Window.AllAcceptBtn), "The grey Collect all says nothing.");
        Assert.Equal([Words("Email_NothingToCollect")], TextsOf(UIPopupTips.Instance.ObjItem));
    }

    /// <summary>
    /// The ages tell the two sort rules apart: by date alone "Read" (1 day) would stand before "Old
    /// unread" (3 days), but unread mails go first.
    /// </summary>
    [Fact]
    public void RowsPutUnreadFirstNewestFirstAndAClickReadsTheMailAndMovesItBack()
    {
        EnterLobby((work, account) =>
        {
            account.Mails.Clear();
            Send(work, account, "Old unread", ageInDays: 3, gold: 0);
            Send(work, account, "Read", ageInDays: 1, gold: 0).IsRead = true;
            Send(work, account, "Award", ageInDays: 0, gold: 50);
        });

        Click("Mail");
        Assert.Equal(["Award", "Old unread", "Read"], Rows().Select(row => row.TxtTitle.Value));
        // Kept from before the click. The order changes afterwards, so the later check calls Rows
        // again.
        UIEmailSysRowItem[] rows = Rows();
        Assert.Equal(Words("Email_PD_Today"), rows[0].TxtPassDay.Value);
        Assert.Equal(Words("Email_PD_DayAgo", 3), rows[1].TxtPassDay.Value);
        Assert.Equal([true, false, false], rows.Select(row => row.ObjFJ.ActiveSelf));
        // The icon follows the read flag, not the gift: both unread mails show it closed, though
        // only one carries an award.
        Assert.Equal([rows[0].SprClose, rows[1].SprClose, rows[2].SprOpened], rows.Select(row => row.ImgIcon.Sprite));
        Assert.Equal(rows[1].TitleCols[1], rows[1].TxtTitle.Color);
        Assert.Equal(rows[2].TitleCols[0], rows[2].TxtTitle.Color);

        // Once read, the 3-day-old mail joins the 1-day-old one, and newest first puts it last.
        Click(rows[1].ImgBack);

        Server.Edit(UserId, (_, account) => Assert.True(account.Mails.Single(mail => mail.Title == "Old unread").IsRead));
        Assert.True(EmailDataMgr.Instance.GetEmailList(eEmailType.System).Single(mail => mail.Title == "Old unread").MarkRead);

        // The read answer repaints the list, which sorts the opened mail behind the unread ones.
        Assert.Equal(["Award", "Read", "Old unread"], Rows().Select(row => row.TxtTitle.Value));
    }

    /// <summary>
    /// Opens the window through the page state instead of the lobby button, then checks that
    /// closing the window takes its inner page along.
    /// </summary>
    [Fact]
    public void AnEmptyMailboxShowsTheHintAndNoCollectButtonAndTheMailPageStateOpensTheWindow()
    {
        EnterLobby((_, account) => account.Mails.Clear());

        HallEmailState.Enter();
        Run();
        Assert.True(UIEmail.HasInstance);
        Assert.True(MailPage.ObjEmpty!.ActiveSelf);
        Assert.False(Window.AllAcceptBtn.ActiveSelf);
        Click(Window.Frame.CloseButton);
        Assert.False(UIEmail.HasInstance);
        Assert.False(UIEmailSys.HasInstance);
    }

    [Fact]
    public void ARefusedCollectionEndsTheSequenceAndLeavesTheWindowUsable()
    {
        EnterLobby((work, account) =>
        {
            account.Mails.Clear();
            Send(work, account, "First", ageInDays: 0, gold: 100);
            Send(work, account, "Second", ageInDays: 1, gold: 100);
        });
        Click("Mail");

        // Collected elsewhere meanwhile, so the server refuses what the client still offers.
        Server.Edit(UserId, (_, account) => account.Mails.ForEach(mail => mail.IsGetAward = true));
        Click(Window.AllAcceptBtn);

        Assert.False(UIShowAwards.HasInstance);
        // A refusal must not count as a collection: both gifts stay on offer in the client's list.
        Assert.Equal(2, EmailDataMgr.Instance.GetEmailCanGetList(eEmailType.System)!.Count);
        Click(Window.Frame.CloseButton);
        Assert.False(UIEmail.HasInstance);
    }

    /// <summary>
    /// Posts a mail through the server's own feature and then ages it: 3 days take 259200 seconds
    /// off Ts. The mail is returned so a caller can set IsRead or IsGetAward on it.
    /// </summary>
    private static CSDTMail Send(HallWork work, Account account, string title, int ageInDays, uint gold)
    {
        // Zero gold gives an empty award list, which makes a plain mail rather than a gift of
        // nothing.
        CSDTMail mail = MailFeature.Send(work, account, title, "Text", gold == 0 ? [] : [Goods.Award(ITEMTYPE.Money, (int)gold)]);
        mail.Ts -= ageInDays * Day;
        return mail;
    }

    /// <summary>
    /// Sorted by Index, so the result is the order on screen whatever order the filler keeps its
    /// items in.
    /// </summary>
    private static UIEmailSysRowItem[] Rows() =>
        [.. MailPage.emailRowFiller.ActiveItems.Cast<UIEmailSysRowItem>().OrderBy(row => row.Index)];

    /// <summary>
    /// The count leaves the callback through a captured local, so Server.Edit has to run the
    /// callback before it returns.
    /// </summary>
    private int CollectedOnServer()
    {
        int count = 0;
        Server.Edit(UserId, (_, account) => count = account.Mails.Count(mail => mail.IsGetAward));
        return count;
    }
}
