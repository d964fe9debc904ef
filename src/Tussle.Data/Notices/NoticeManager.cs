namespace Tussle.Data.Notices;

/// <summary>The notices of the last login. Which of them have been read is kept in the account's profile.</summary>
[AutoCreateSingleton]
public sealed class NoticeManager : Singleton<NoticeManager>
{
    /// <summary>Followed by a notice's id, the profile key of its read flag.</summary>
    public const string APTag = "_notice_read_";

    private bool _everShowNotice;

    public event Action? DataChgDlg;

    public List<NoticeData> Notices { get; } = [];

    public bool HasNotice => Notices.Count > 0;

    /// <summary>The board has been open since the player last logged in.</summary>
    public bool EverShowNotice { get => _everShowNotice; set => _everShowNotice = value; }

    public int UnreadCnt => Notices.Count(notice => AccountProfile.GetProfileInt(APTag + notice.Id) == 0);

    public void InitLoginNotice(CSDTNoticeInfo? info)
    {
        // A reconnect is not to force the board on the player again.
        if (HallConnector.Instance.LoginType == LOGINTYPE.LoginNormal)
        {
            EverShowNotice = false;
        }

        ClearNotice();
        Notices.AddRange(info?.Data.Select(NoticeData.From) ?? []);
        NotifyDataChange();
    }

    public void ShowNotice()
    {
        EverShowNotice = true;
        DataHost.Navigator.ShowNoticeBoard(Notices);
    }

    public void NotifyDataChange() => DataChgDlg?.Invoke();

    public void ClearNotice() => Notices.Clear();
}
