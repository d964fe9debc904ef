/*
 * Shows one mail in a row that the list can refill with another. The row keeps a position in _idx,
 * not the mail: SetFillParam sets it, and RefreshContent and OnClickCell each look the mail up
 * anew, so both follow the order EmailDataMgr has at that moment. OnCreate ties the click to
 * OnClickCell.
 */
using System.Globalization;

namespace Tussle.Client.Lobby.Mail;

/// <summary>One mail of the list: whether it is read or new, its title, its age and whether awards wait in it.</summary>
[ResourceConfig("UI/Hall/UIEmailSysRowItem")]
public sealed partial class UIEmailSysRowItem : Component, ITemplateRoot, IScrollViewFillItem
{
    public Image ImgIcon = null!;
    public Sprite SprOpened = null!;
    public Sprite SprClose = null!;
    public Image ImgBack = null!;
    public Sprite[] BgSprs = [];
    public Node ObjState = null!;
    public Text TxtTitle = null!;
    public Color[] TitleCols = [];
    public Text TxtPassDay = null!;
    public Node ObjFJ = null!;

    private int _idx;

    private static EmailDataMgr Mails => EmailDataMgr.Instance;

    public int Index => _idx;

    public void SetFillParam(object? param, int idx)
    {
        if (param is null)
        {
            return;
        }

        // The list passes a boxed int, read here through its text; a param that is no integer
        // leaves the former index in place.
        if (int.TryParse(Convert.ToString(param, CultureInfo.InvariantCulture), NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed))
        {
            _idx = parsed;
        }

        RefreshContent();
    }

    public void RefreshContent()
    {
        // With no mail at this index the row keeps what it last showed.
        if (Mails.GetEmailDataByIdx(eEmailType.System, _idx) is not { } mail)
        {
            return;
        }

        int look = mail.MarkRead ? 0 : 1;
        ObjState.SetActive(mail.IsNewMail);
        ImgIcon.Sprite = mail.MarkRead ? SprOpened : SprClose;
        ImgIcon.SetNativeSize();
        TxtTitle.Value = mail.Title;
        TxtTitle.Color = TitleCols[look];
        ImgBack.Sprite = BgSprs[look];
        ObjFJ.SetActive(mail.CanGet);
        TxtPassDay.Value = mail.PassDay == 0
            ? Localization.GetText("Email_PD_Today")
            : Localization.GetText("Email_PD_DayAgo", mail.PassDay);
    }

    /// <summary>Reads the mail here at once, tells the server, and opens it.</summary>
    public void OnClickCell()
    {
        if (Mails.GetEmailDataByIdx(eEmailType.System, _idx) is not { } mail)
        {
            return;
        }

        if (!mail.MarkRead)
        {
            // Set before the refresh, so the row turns to its read look without waiting for the
            // server.
            mail.MarkRead = true;
            RefreshContent();
            Mails.ReqReadEmail(mail.ID);
        }

        UIPopupEmail.Show(mail);
    }

    protected override void OnCreate()
    {
        if (Node.Find("i_back")?.GetComponent<Button>() is { } button)
        {
            button.OnClick.AddListener(OnClickCell);
        }
    }
}
