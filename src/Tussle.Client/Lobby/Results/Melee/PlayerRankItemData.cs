namespace Tussle.Client.Lobby.Results;

/// <summary>One entry of a ranking: who, and with how many points.</summary>
public sealed class PlayerRankItemData
{
    public uint ID;
    public string Name = "";
    public int Score;
}
