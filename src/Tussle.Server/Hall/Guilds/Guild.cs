namespace Tussle.Server.Hall.Guilds;

/// <summary>One guild as it is stored, under its id, and filed under its name and each later word of it.</summary>
public sealed class Guild : IFiledDocument
{
    /// <summary>Its members, applicants and event log as the members are told of them.</summary>
    public CSDTCorps Corps { get; set; } = new();

    /// <summary>The day whose contribution <see cref="CSDTCorps.DayContribute"/> counts.</summary>
    public uint DayIndex { get; set; }

    /// <summary>The week whose wins <see cref="CSDTCorps.WeekWinCount"/> counts.</summary>
    public uint WeekIndex { get; set; }

    /// <summary>The box that the wins of the week before reached; 0 for none.</summary>
    public uint LastWeekBoxLevel { get; set; }

    public string Id => Corps.Id;

    public CSDTCorpsMember? Member(string userId) => Corps.Members.FirstOrDefault(member => member.Id == userId);

    public CSDTCorpsMember Captain => Corps.Members.First(member => member.Type == CORPSMEMBERTYPE.Captain);

    public IEnumerable<string> MemberIds => Corps.Members.Select(member => member.Id);

    /// <summary>Guild names are alike whatever their case.</summary>
    public static string NameKeyOf(string name) => name.ToUpperInvariant();

    IEnumerable<FiledName> IFiledDocument.Names()
    {
        string name = NameKeyOf(Corps.Name);
        yield return new FiledName(name, IsWhole: true);
        foreach (string word in name.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Skip(1))
        {
            yield return new FiledName(word, IsWhole: false);
        }
    }

    public CSDTBaseCorps Describe() => new()
    {
        Id = Corps.Id,
        Captain = Captain.Id,
        Name = Corps.Name,
        Desc = Corps.Desc,
        Logo = Corps.Logo,
        LevelLimit = Corps.LevelLimit,
        MemberCount = (uint)Corps.Members.Count,
        Level = Corps.Level,
        AttrList = { Corps.AttrList },
    };
}
