namespace Tussle.Data.Mail;

/// <summary>One of the player's system mails, perhaps with awards to collect.</summary>
public sealed class EmailData
{
    /// <summary>The keys of the system mails' texts, which the server fills in its own language.</summary>
    public const string TextFamily = "Mail_";

    private const long SecondsPerDay = 86400;

    private uint _id;
    private string _title = "";
    private string _content = "";
    private bool _markRead;
    private bool _isGot;
    private ulong _time;
    private eEmailType _type;
    private bool _newMail;
    private readonly List<Award> _award = [];

    public uint ID
    {
        get => _id;
        set => _id = value;
    }

    public string Title
    {
        get => _title;
        set => _title = value;
    }

    public string Content
    {
        get => _content;
        set => _content = value;
    }

    public bool MarkRead
    {
        get => _markRead;
        set => _markRead = value;
    }

    /// <summary>Its awards have been collected.</summary>
    public bool IsGot
    {
        get => _isGot;
        set => _isGot = value;
    }

    /// <summary>Server seconds.</summary>
    public ulong Time
    {
        get => _time;
        set => _time = value;
    }

    public eEmailType Type
    {
        get => _type;
        set => _type = value;
    }

    /// <summary>Delivered as new, and not read since.</summary>
    public bool IsNewMail
    {
        get => _newMail && !_markRead;
        set => _newMail = value;
    }

    public List<Award> Award => _award;

    public bool CanGet => !_isGot && _award.Count > 0;

    /// <summary>Whole days since it was sent; 0 for a stamp in the future.</summary>
    public long PassDay
    {
        get
        {
            long passed = unchecked(SelfPlayerInfo.Instance.GetSvrTime() - (long)_time);
            return Math.Max(passed / SecondsPerDay, 0);
        }
    }

    /// <summary>Takes over all that the server says of the mail.</summary>
    public void Fill(CSDTMail mail)
    {
        _title = ShippedTexts.InPlayersLanguage(mail.Title, TextFamily);
        _content = ShippedTexts.InPlayersLanguage(mail.Content, TextFamily);
        _time = (uint)mail.Ts;
        _award.Clear();
        _award.AddRange(mail.Awards.Select(award => award.Clone()));
        _isGot = mail.IsGetAward;
        _markRead = mail.IsRead;
    }
}
