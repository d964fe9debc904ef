using System.Collections;

namespace Tussle.Data.Mail;

/// <summary>
/// The player's system mails: their order, read marks and new flags, the read and collect requests, and collecting all,
/// one mail after another.
/// </summary>
[AutoCreateSingleton]
public sealed class EmailDataMgr : Singleton<EmailDataMgr>
{
    private const float CollectLockSeconds = 8;

    private readonly Dictionary<eEmailType, List<EmailData>> _emailDic = [];
    private Coroutine? _awardSequence;

    public event Action? DataChangeDlg;

    private static IFeedback Feedback => DataHost.Feedback;

    public void ClearData()
    {
        foreach (List<EmailData> mails in _emailDic.Values)
        {
            mails.Clear();
        }
    }

    public void NotifyDataChange() => DataChangeDlg?.Invoke();

    public void UpdateEmailData(CSDTMail? mail, eEmailType tp, bool tagNew)
    {
        if (mail is null)
        {
            return;
        }

        if (!_emailDic.TryGetValue(tp, out List<EmailData>? mails))
        {
            mails = _emailDic[tp] = [];
        }

        if (mails.Find(each => each.ID == mail.Id) is { } known)
        {
            known.Fill(mail);
            known.IsNewMail = false;
            return;
        }

        EmailData added = new() { ID = mail.Id, Type = tp };
        added.Fill(mail);
        added.IsNewMail = tagNew && !mail.IsRead && !mail.IsGetAward;
        mails.Add(added);
    }

    public void UpdateEmailData(IEnumerable<CSDTMail>? mails, eEmailType tp, bool tagNew)
    {
        foreach (CSDTMail mail in mails ?? [])
        {
            UpdateEmailData(mail, tp, tagNew);
        }
    }

    /// <summary>Unread before read, the later before the earlier; sorted in place.</summary>
    public List<EmailData> GetEmailList(eEmailType tp)
    {
        if (!_emailDic.TryGetValue(tp, out List<EmailData>? mails))
        {
            return [];
        }

        mails.Sort(CompareForDisplay);
        return mails;
    }

    /// <summary>The collectable system mails in display order; none at all for an empty mailbox.</summary>
    public List<EmailData>? GetEmailCanGetList(eEmailType tp)
    {
        List<EmailData> mails = GetEmailList(eEmailType.System);
        return mails.Count == 0 ? null : mails.FindAll(mail => mail.CanGet);
    }

    public EmailData? GetEmailDataByIdx(eEmailType tp, int idx) =>
        _emailDic.TryGetValue(tp, out List<EmailData>? mails) && idx >= 0 && idx < mails.Count ? mails[idx] : null;

    public EmailData? GetEmailDataById(ulong emailId) =>
        _emailDic.Values.SelectMany(mails => mails).FirstOrDefault(mail => mail.ID == emailId);

    public bool HasUnreadEmail() => _emailDic.Values.Any(mails => mails.Exists(mail => !mail.MarkRead));

    public void ReqReadEmail(uint emailId) =>
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqReadMail) { Req = { ReadMail = new() { Id = emailId } } }, OnReadEmail);

    /// <summary>A missing or failed answer leaves the local mark as it is.</summary>
    public void OnReadEmail(CSTcpMsg? msg)
    {
        if (msg?.Rsp is { ErrCode: RESULT.Success, ReadMail: { } read } && GetEmailDataById(read.Id) is { } mail)
        {
            mail.MarkRead = true;
            NotifyDataChange();
        }
    }

    /// <summary>Collects the first collectable mail; the sequence goes on with the next once its awards have been seen.</summary>
    public void ReqCanGetEmailAward()
    {
        if (GetEmailCanGetList(eEmailType.System) is not [EmailData first, ..])
        {
            return;
        }

        Feedback.Lock(CSMsgID.ReqGetMailAward, CollectLockSeconds, showIndicator: true);
        CSTcpMsg request = new(CSMsgID.ReqGetMailAward) { Req = { GetMailAward = new() { Id = first.ID } } };
        HallConnector.SendMsg(request, OnGetEmailAward);
    }

    /// <summary>A failure ends the sequence; an answer for a mail that cannot be collected changes nothing.</summary>
    public void OnGetEmailAward(CSTcpMsg? msg)
    {
        Feedback.Unlock(CSMsgID.ReqGetMailAward);
        List<EmailData> collectable = GetEmailCanGetList(eEmailType.System) ?? [];
        if (msg is null)
        {
            Feedback.ShowTimeOut();
            return;
        }

        // A refusal without words is told by its code, so that no empty tip shows.
        if (msg.Rsp.ErrCode != RESULT.Success)
        {
            Feedback.ShowServerMessage(msg.Rsp);
            return;
        }

        CSRspGetMailAward answer = msg.Rsp.GetMailAward ?? new();
        if (collectable.Find(mail => mail.ID == answer.Id) is not { } collected)
        {
            return;
        }

        collected.IsGot = true;
        collectable.Remove(collected);
        Scheduler.Instance.StartCoroutine(ShowEmailAward([.. answer.Awards], collectable), ref _awardSequence);
    }

    /// <summary>Shows the awards, waits until their window has gone, then collects the next mail.</summary>
    public IEnumerator ShowEmailAward(List<Award> awards, List<EmailData> list)
    {
        DataHost.Awards.ApplyAndShow(awards);
        while (DataHost.Awards.IsAwardWindowOpen)
        {
            yield return null;
        }

        NotifyDataChange();
        yield return null;
        if (list.Count > 0)
        {
            ReqCanGetEmailAward();
        }
    }

    protected override void Initialize()
    {
        HallConnector.Register(this);
        _emailDic.Clear();
        _emailDic[eEmailType.System] = [];
    }

    protected override void Uninitialize()
    {
        HallConnector.Unregister(this);
        if (Scheduler.HasInstance)
        {
            Scheduler.Instance.StopCoroutine(ref _awardSequence);
        }

        ClearData();
    }

    private static int CompareForDisplay(EmailData left, EmailData right) =>
        left.MarkRead != right.MarkRead ? left.MarkRead.CompareTo(right.MarkRead) : right.Time.CompareTo(left.Time);

    [CsTcpMsgCallback(CSMsgID.NtfMails)]
    private void OnNtfNewEmail(CSTcpMsg msg)
    {
        UpdateEmailData(msg.Ntf.Mails, eEmailType.System, tagNew: true);
        NotifyDataChange();
    }
}
