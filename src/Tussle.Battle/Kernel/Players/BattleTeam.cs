namespace Tussle.Battle.Kernel;

/// <summary>The players of one camp, in creation order.</summary>
public sealed class BattleTeam(uint campId)
{
    public uint CampId { get; } = campId;

    public List<BattlePlayer> PlayerList { get; } = [];

    /// <summary>How well the team is doing, as last measured when the computers' levels were balanced.</summary>
    public long WinPower { get; set; }
}
