namespace Tussle.Client.Lobby.Mail;

/// <summary>The system mails, newest unread first, as a recycled list of rows.</summary>
[ResourceConfig("UI/Hall/UIEmailSys")]
public sealed partial class UIEmailSys : UIMenu<UIEmailSys>
{
    public Node? ObjEmpty;
    public Node ObjOneCell = null!;
    public ScrollViewFiller emailRowFiller = null!;

    private static EmailDataMgr Mails => EmailDataMgr.Instance;

    /// <summary>Sorts the mails and gives each visible row its index in that order.</summary>
    public void RefreshContent()
    {
        List<EmailData> mails = Mails.GetEmailList(eEmailType.System);
        emailRowFiller.ItemsParams = Enumerable.Range(0, mails.Count).Cast<object>().ToList();
        emailRowFiller.Template = ObjOneCell;
        emailRowFiller.RefreshItems();
        ObjEmpty?.SetActive(mails.Count == 0);
    }

    protected override void Initialize()
    {
        base.Initialize();
        Mails.DataChangeDlg += RefreshContent;
        RefreshContent();
    }

    protected override void Uninitialize()
    {
        base.Uninitialize();
        if (EmailDataMgr.HasInstance)
        {
            Mails.DataChangeDlg -= RefreshContent;
        }

        emailRowFiller.ItemsParams = null;
        emailRowFiller.Template = null;
        emailRowFiller.RefreshItems();
    }
}
