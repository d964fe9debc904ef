namespace Tussle.Client.Lobby.Awards;

/// <summary>One group of the award popup's queue.</summary>
public sealed class AwardItem
{
    /// <summary>Filled with the default but never shown: each award's heading follows its type.</summary>
    public string Title = "";

    /// <summary>A line under every award of the group; empty hides it.</summary>
    public string? OtherPrompt;

    public List<AwardConsumeHandler.AppendAward> Awards = [];
}
