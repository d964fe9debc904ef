namespace Tussle.Server.Hall;

public sealed partial class Account
{
    /// <summary>Empty while the player is in no guild.</summary>
    public string CorpsId { get; set; } = "";

    /// <summary>What the player can still spend in the guild shop.</summary>
    public uint CorpsContribute { get; set; }

    public uint CorpsTotalContribute { get; set; }

    public uint CorpsDayContribute { get; set; }

    public bool HasCorpsDayAward { get; set; }

    public uint CorpsWeekBoxLevel { get; set; }

    /// <summary>The guild shop's goods bought this week.</summary>
    public List<uint> CorpsGoodsBought { get; set; } = [];

    /// <summary>The guilds that the player has asked to join.</summary>
    public List<string> CorpsApplications { get; set; } = [];
}
