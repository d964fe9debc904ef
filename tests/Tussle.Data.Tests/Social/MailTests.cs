/*
 * Checks the client's mailbox in EmailDataMgr: its order, its unread and collectable marks, and
 * the sequence that collects the awards of several mails one after another. Accounts are prepared
 * on the server inside LogIn, or emptied there and filled with records through Deliver when exact
 * ids and times matter. The sequence locks input while it runs and waits for the award window to
 * close before it takes the next mail.
 */
using Tussle.Data.Mail;
using Tussle.Data.Player;
using Tussle.Data.Utilities;
using Tussle.Server.Hall.Mail;

namespace Tussle.Data.Tests.Social;

public sealed class MailTests : OnlineTest
{
    private static EmailDataMgr Mails => EmailDataMgr.Instance;

    /// <summary>
    /// The list is null for a mailbox without mails, but empty when mails exist and nothing is left
    /// to collect, so this count needs at least one mail.
    /// </summary>
    private static int Left => Mails.GetEmailCanGetList(eEmailType.System)!.Count;

    private static long Gold => SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money);

    [Fact]
    public void ANewAccountFindsItsWelcomeMailAndCollectAllTakesEachMailAfterTheLastWindowClosed()
    {
        LogIn((work, account) =>
        {
            // Being read moves the welcome mail behind the three unread ones, yet its award can
            // still be collected.
            account.Mails[0].IsRead = true;
            MailFeature.Send(work, account, "Second", "", [Money(20)]);
            MailFeature.Send(work, account, "Third", "", [Money(300)]);
            MailFeature.Send(work, account, "No awards", "", []);
        });

        List<EmailData> shown = Mails.GetEmailList(eEmailType.System);
        // The titles are sorted before comparing, so the test does not depend on how the three
        // unread mails are ordered among themselves.
        Assert.Equal(["No awards", "Second", "Third"], shown.Take(3).Select(mail => mail.Title).Order());
        Assert.Equal(Localization.GetText("Mail_Welcome_Title"), shown[^1].Title);
        Assert.True(Mails.HasUnreadEmail());

        // The welcome mail, read but not collected, comes last.
        Presenter.IsAwardWindowOpen = true;
        long before = Gold;
        Mails.ReqCanGetEmailAward();
        Assert.True(Feedback.IsInputLocked);
        // Three mails carry awards. The first is collected even with the window open, leaving two,
        // and the further Run shows that the sequence then really waits.
        StepUntil(() => Left == 2);
        Run();
        Assert.Equal(2, Left);

        Presenter.IsAwardWindowOpen = false;
        StepUntil(() => Left == 0);
        // All three awards have arrived: 20 and 300 from the mails sent above and 1000 from the
        // welcome mail.
        Assert.Equal(before + 20 + 300 + 1000, Gold);
        Assert.False(Feedback.IsInputLocked);
    }

    [Fact]
    public void ARefusedCollectShowsTheServersWordsAndEndsTheSequence()
    {
        LogIn((_, account) => account.Mails.Clear());
        CSDTMail[] mails = [Mail(1, "A", read: false, got: false), Mail(2, "B", read: false, got: false)];
        Deliver(CSMsgID.NtfMails, new CSNtfBody { Mails = { mails } });
        // The server's own words take precedence. The second refusal has none, so the text for its
        // error code is shown instead.
        Mails.OnGetEmailAward(new CSTcpMsg(CSMsgID.RspGetMailAward) { Rsp = { ErrCode = RESULT.Fail, ErrMsg = "No." } });
        Mails.OnGetEmailAward(new CSTcpMsg(CSMsgID.RspGetMailAward) { Rsp = { ErrCode = RESULT.Fail } });
        Assert.Equal(["No.", GameUtil.GetErrorCodeMsg(RESULT.Fail)], Feedback.Tips);
        Assert.NotEmpty(Feedback.Tips[^1]);
        Assert.Equal(2, Mails.GetEmailCanGetList(eEmailType.System)!.Count);
        // A null response stands for a request that timed out and has its own tip.
        Mails.OnGetEmailAward(null);
        Assert.Equal(Localization.GetText("NetworkRequestTimeOut"), Feedback.Tips[^1]);
    }

    [Fact]
    public void NewMarksOrderAndAgeFollowTheDeliveredRecords()
    {
        LogIn((_, account) => account.Mails.Clear());
        long now = SelfPlayerInfo.Instance.GetSvrTime();
        // Unread mails come first, then the later time wins. "collected" leads with now + 500,
        // followed by now - 10 and now - 36 hours, while "read" is last although its time is later
        // than two of theirs.
        CSDTMail[] mails =
        [
            Mail(1, "fresh", read: false, got: false, ts: now - 36 * 3600),
            Mail(2, "read", read: true, got: false, ts: now),
            Mail(3, "collected", read: false, got: true, ts: now + 500),
            Mail(4, "plain", read: false, got: false, ts: now - 10, awards: false),
        ];
        Deliver(CSMsgID.NtfMails, new CSNtfBody { Mails = { mails } });

        Assert.Equal(["collected", "plain", "fresh", "read"], Mails.GetEmailList(eEmailType.System).Select(mail => mail.Title));
        EmailData fresh = Mails.GetEmailDataById(1)!;
        // 36 hours count as one whole day passed.
        Assert.Equal((true, 1L, true), (fresh.IsNewMail, fresh.PassDay, fresh.CanGet));
        // A collected mail is not new even when it is unread, and a time slightly ahead of the
        // server's clock gives 0 days.
        Assert.Equal((false, 0L), (Mails.GetEmailDataById(3)!.IsNewMail, Mails.GetEmailDataById(3)!.PassDay));
        Assert.False(Mails.GetEmailDataById(4)!.CanGet);
        fresh.MarkRead = true;
        Assert.False(fresh.IsNewMail);

        // A record with a known id updates the existing object, so the reference held here sees
        // the new title and the count stays at 4. The local read mark survives although the record
        // says unread.
        Deliver(CSMsgID.NtfMails, new CSNtfBody { Mails = { Mail(1, "renamed", read: false, got: false) } });
        Assert.Equal((4, "renamed", false), (Mails.GetEmailList(eEmailType.System).Count, fresh.Title, fresh.IsNewMail));
    }

    [Fact]
    public void AnEmptyMailboxHasNothingToCollectAndNothingUnread()
    {
        LogIn((_, account) => account.Mails.Clear());
        Assert.Null(Mails.GetEmailCanGetList(eEmailType.System));
        Assert.False(Mails.HasUnreadEmail());
        // With nothing to collect no request sequence starts, so input must not stay locked.
        Mails.ReqCanGetEmailAward();
        Assert.False(Feedback.IsInputLocked);
    }

    private static Award Money(int amount) => new() { Type = ITEMTYPE.Money, Para = { amount } };

    private static CSDTMail Mail(uint id, string title, bool read, bool got, long ts = 0, bool awards = true) => new()
    {
        Id = id,
        Title = title,
        IsRead = read,
        IsGetAward = got,
        Ts = ts,
        Awards = { awards ? [Money(10)] : [] },
    };
}
