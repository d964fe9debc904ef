namespace Tussle.Data.Notices;

/// <summary>One announcement from the operators.</summary>
public sealed class NoticeData
{
    public uint Id { get; set; }

    public string Title { get; set; } = "";

    public string Content { get; set; } = "";

    /// <summary>The text of its label.</summary>
    public string Tag { get; set; } = "";

    /// <summary>The style of its label.</summary>
    public int TagType { get; set; } = 1;

    /// <summary>The keys of the notices' texts, which the server fills in its own language.</summary>
    public const string TextFamily = "Notice_";

    public static NoticeData From(CSDTNotice notice) => new()
    {
        Id = notice.Id,
        Title = ShippedTexts.InPlayersLanguage(notice.Title, TextFamily),
        Content = ShippedTexts.InPlayersLanguage(notice.Content, TextFamily),
        Tag = ShippedTexts.InPlayersLanguage(notice.Label, TextFamily),
        TagType = (int)notice.LabelType,
    };
}
