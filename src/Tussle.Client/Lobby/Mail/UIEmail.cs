namespace Tussle.Client.Lobby.Mail;

/// <summary>The mailbox: a frame around the system mail page, with a button that collects every mail's awards.</summary>
[ResourceConfig("UI/Hall/UIEmail")]
public sealed partial class UIEmail : UIMenu<UIEmail>
{
    public Node contentTra = null!;
    public Node AllAcceptBtn = null!;

    /// <summary>The button of <see cref="AllAcceptBtn"/>, grey while it has nothing left to do.</summary>
    public Button AcceptAll = null!;

    private static EmailDataMgr Mails => EmailDataMgr.Instance;

    /// <summary>Throws the page away and builds a new one; the button shows only over a non-empty mailbox.</summary>
    public void RefreshPage()
    {
        contentTra.DestroyChildrenNow();
        UIEmailSys.CreateInstance(contentTra);
        UIEmailSys.Instance.AdjustToContainer();
        AllAcceptBtn.SetActive(Mails.GetEmailList(eEmailType.System).Count > 0);
        RefreshAcceptAll();
    }

    /// <summary>
    /// Collect all stays where the mails are listed, but greys once every mail is read and every gift collected, as a press
    /// then does nothing; a press on it still says why.
    /// </summary>
    private void RefreshAcceptAll()
    {
        bool unread = Mails.GetEmailList(eEmailType.System).Any(mail => mail is { MarkRead: false });
        AcceptAll.Interactable = unread || Mails.GetEmailCanGetList(eEmailType.System) is [_, ..];
    }

    /// <summary>There is one page kind, so the index is not read.</summary>
    public void OnTab(int idx) => RefreshPage();

    public void OnClickClose() => Close();

    /// <summary>
    /// Marks every mail read, then collects the awards one mail at a time. A press that only read the mails, with every gift
    /// collected, says so rather than doing nothing, in a note above the button, within the mailbox and clear of its edge.
    /// </summary>
    public void OnClickAcceptAll()
    {
        foreach (EmailData? mail in Mails.GetEmailList(eEmailType.System))
        {
            if (mail is null)
            {
                Log.Warning("How can you send null mail to client");
                continue;
            }

            if (!mail.MarkRead)
            {
                mail.MarkRead = true;
                Mails.ReqReadEmail(mail.ID);
            }
        }

        if (Mails.GetEmailCanGetList(eEmailType.System) is not [_, ..])
        {
            UIPopupTips.ShowItem(AllAcceptBtn, null, Localization.GetText("Email_NothingToCollect"), eTipsPos.Above);
            RefreshAcceptAll();
            return;
        }

        Mails.ReqCanGetEmailAward();
    }

    protected override void Initialize()
    {
        base.Initialize();
        Mails.DataChangeDlg += RefreshAcceptAll;
        RefreshPage();
    }

    protected override void Uninitialize()
    {
        Mails.DataChangeDlg -= RefreshAcceptAll;
        if (UIEmailSys.HasInstance)
        {
            UIEmailSys.DestroyInstance();
        }

        base.Uninitialize();
    }

    protected override void Dismiss() => OnClickClose();
}
