/*
 * Keeps each account's mail box and hands out the awards in it. Send is the way in for a new mail,
 * including the welcome mail that OnAccountCreated sends; it stores the mail, trims the box and
 * notifies the owner with that mail alone. OnLogin sends the whole box instead. Read and Collect
 * look a mail up through MailOf, which refuses an id that is not in the box.
 */
namespace Tussle.Server.Hall.Mail;

/// <summary>System mails, read and collected by their owner. A mail's awards are granted once.</summary>
public sealed class MailFeature : HallFeature
{
    /// <summary>Mails beyond this many, the oldest first, are thrown away.</summary>
    public const int MaxMails = 100;

    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqReadMail, Read),
        (CSMsgID.ReqGetMailAward, Collect),
    ];

    /// <summary>Puts a mail into the box, and tells its owner when online.</summary>
    public static CSDTMail Send(HallWork work, Account account, string title, string content, IEnumerable<Award> awards)
    {
        // The counter goes up before use, so the first mail gets id 1. Ids stay distinct after old
        // mails are dropped, which ids taken from the list's length would not.
        CSDTMail mail = new() { Id = ++account.LastMailId, Title = title, Content = content, Ts = work.Clock.Now, Awards = { awards } };
        account.Mails.Add(mail);
        if (account.Mails.Count > MaxMails)
        {
            // Mails are appended, so the front holds the oldest: at 101 mails, one is removed from
            // there.
            account.Mails.RemoveRange(0, account.Mails.Count - MaxMails);
        }

        work.Notify(account.Id, CSMsgID.NtfMails, new CSNtfBody { Mails = { mail } });
        return mail;
    }

    public override void OnAccountCreated(HallWork work, Account account)
    {
        GlobalInfo global = work.Tables.Global;
        Send(work, account, global.NewGamerTitle, global.NewGamerContent, global.NewGamerAwards);
    }

    public override void OnLogin(HallWork work, Account account, CSRspLogin login) =>
        work.Notify(account.Id, CSMsgID.NtfMails, new CSNtfBody { Mails = { account.Mails } });

    private static CSDTMail MailOf(HallRequest request, uint id) =>
        request.Account.Mails.Find(mail => mail.Id == id).OrRefuse();

    private static void Read(HallRequest request)
    {
        CSDTMail mail = MailOf(request, request.Body.ReadMail.OrRefuse().Id);
        mail.IsRead = true;
        request.Response.ReadMail = new CSRspReadMail { Id = mail.Id };
    }

    private static void Collect(HallRequest request)
    {
        CSDTMail mail = MailOf(request, request.Body.GetMailAward.OrRefuse().Id);
        Refuse.If(mail.IsGetAward || mail.Awards.Count == 0);

        // Marked as collected ahead of the grant, so a repeated request is refused above.
        mail.IsGetAward = true;
        mail.IsRead = true;
        List<Award> granted = request.Work.Grant(request.Account, mail.Awards);
        request.Response.GetMailAward = new CSRspGetMailAward { Id = mail.Id, Awards = { granted } };
    }
}
