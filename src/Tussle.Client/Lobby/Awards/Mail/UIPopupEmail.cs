using Tussle.Client.Lobby.Notices;

namespace Tussle.Client.Lobby.Awards;

/// <summary>One system mail: its title, its age, its text with its link as a button, and its attachments with a button that collects them.</summary>
[ResourceConfig("UI/Common/UIPopupEmail")]
public sealed partial class UIPopupEmail : UIMenu<UIPopupEmail>
{
    private const float LockSeconds = 8;
    private const float ServerMessageSeconds = 2;

    public Text TxtEmailTitle = null!;
    public Text TxtTime = null!;
    public Text TxtContent = null!;
    public Node ObjHyper = null!;
    public Text TxtHyper = null!;
    public Node ObjFJTitle = null!;
    public Node TraFJCon = null!;
    public Button BtnFun = null!;
    public Node TxtGot = null!;

    private readonly List<Node> _tmpObjList = [];
    private EmailData? _emailData;
    private string _hyperUrl = "";
    private bool _bPresenting;

    public EmailData? Mail => _emailData;

    public string HyperUrl => _hyperUrl;

    public IReadOnlyList<Node> AttachmentCells => _tmpObjList;

    public static void Show(EmailData ed)
    {
        UIPopupEmail popup = ShowPopup();
        popup._emailData = ed;
        popup.ShowEmail(ed);
    }

    public void ShowEmail(EmailData? ed)
    {
        if (ed is null)
        {
            return;
        }

        TxtEmailTitle.Value = ed.Title;
        TxtTime.Value = ed.PassDay != 0
            ? Localization.GetText("Email_PD_DayAgo", ed.PassDay)
            : Localization.GetText("Email_PD_Today");
        NoticeText.Show(ed.Content, TxtContent, ObjHyper, TxtHyper, ref _hyperUrl, joinSpaces: false);
        ShowAttachments(ed);
        BtnFun.Node.SetActive(ed.CanGet);
        TxtGot.SetActive(ed.IsGot);
    }

    public void OnClickFun()
    {
        if (_emailData is { CanGet: true } mail)
        {
            ReqGetEmailAward(mail.ID);
        }
    }

    public void OnClickHyper() => NoticeText.Open(_hyperUrl);

    public void OnClickAward(UIAwardItem item, Award awd)
    {
        if (item.IsAlive() && awd is not null)
        {
            UIPopupTips.ShowItem(item.Node, awd, false);
        }
    }

    public void ReqGetEmailAward(uint emailId)
    {
        UIScreenLock.Add(CSMsgID.ReqGetMailAward, LockSeconds, bShow: true);
        CSTcpMsg request = new(CSMsgID.ReqGetMailAward) { Req = { GetMailAward = new() { Id = emailId } } };
        HallConnector.SendMsg(request, OnGetEmailAward);
    }

    /// <summary>
    /// Every granted collection is applied and its mail marked collected, also when this popup has gone or shows another
    /// mail by now: the server has handed the attachments over, and only this answer brings them.
    /// </summary>
    public void OnGetEmailAward(CSTcpMsg? msg)
    {
        UIScreenLock.Remove(CSMsgID.ReqGetMailAward);
        if (msg is null)
        {
            UIPopupTips.ShowLocalized("NetworkRequestTimeOut");
            return;
        }

        if (msg.Rsp.ErrCode != RESULT.Success)
        {
            UIPopupTips.Show(msg.Rsp.ErrMsg, ServerMessageSeconds);
            return;
        }

        CSRspGetMailAward answer = msg.Rsp.GetMailAward ?? new();
        EmailData? collected = EmailDataMgr.Instance.GetEmailDataById(answer.Id);
        collected?.IsGot = true;
        if (this.IsAlive() && _emailData?.ID == answer.Id)
        {
            _emailData.IsGot = true;
            StartCoroutine(ShowEmailAward([.. answer.Awards]));
            return;
        }

        UIShowAwards.Show([.. answer.Awards], null);
        EmailDataMgr.Instance.NotifyDataChange();
    }

    protected override void Uninitialize()
    {
        // Gone in the middle of showing a collection: the mail list still has to learn that the mail was collected.
        if (_bPresenting && EmailDataMgr.HasInstance)
        {
            EmailDataMgr.Instance.NotifyDataChange();
        }

        _tmpObjList.Clear();
        base.Uninitialize();
    }

    /// <summary>The collect button goes only once the player has seen the attachments.</summary>
    private IEnumerator ShowEmailAward(List<Award> awards)
    {
        _bPresenting = true;
        UIShowAwards.Show(awards, null);
        while (UIShowAwards.HasInstance)
        {
            yield return null;
        }

        _bPresenting = false;
        ShowEmail(_emailData);
        EmailDataMgr.Instance.NotifyDataChange();
    }

    private void ShowAttachments(EmailData ed)
    {
        foreach (Node cell in _tmpObjList)
        {
            cell.DestroyNow();
        }

        _tmpObjList.Clear();
        ObjFJTitle.SetActive(ed.Award.Count > 0);
        foreach (Award award in ed.Award)
        {
            if (AwardCellFactory.Create<UIEmailAwardItem>(TraFJCon) is not { } cell)
            {
                continue;
            }

            cell.Node.SetActive(true);
            cell.Node.LocalScale = Vector3.One;
            _tmpObjList.Add(cell.Node);
            if (!cell.InitAward(award, OnClickAward, false))
            {
                _tmpObjList.Remove(cell.Node);
                cell.Node.DestroyNow();
            }
        }
    }
}
