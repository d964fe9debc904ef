namespace Tussle.Server.Hall.Notices;

/// <summary>The notice board: every login brings the notices that are up while the server is open.</summary>
public sealed class NoticeFeature : HallFeature
{
    // Only guests log in here, so only the guests' notices are shown.
    public override void OnLogin(HallWork work, Account account, CSRspLogin login)
    {
        IEnumerable<Notice> shown = work.Tables.Notices
            .Where(notice => notice.Type == NOTICETYPE.Open && notice.ChannelType == CHANELTYPE.Guest);
        login.Notice = new CSDTNoticeInfo { Data = { shown.Select(DescribeNotice) } };
    }

    private static CSDTNotice DescribeNotice(Notice notice) => new()
    {
        Id = notice.Id,
        Title = notice.Title,
        Content = notice.Content,
        Label = notice.Label,
        LabelType = notice.LabelType,
    };
}
