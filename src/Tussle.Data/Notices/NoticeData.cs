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

    public static NoticeData From(CSDTNotice notice) => new()
    {
        Id = notice.Id,
        Title = notice.Title,
        Content = notice.Content,
        Tag = notice.Label,
        TagType = (int)notice.LabelType,
    };
}
