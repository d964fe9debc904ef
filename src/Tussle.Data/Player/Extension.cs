namespace Tussle.Data.Player;

/// <summary>The order of players in the lists from which one invites.</summary>
public static class Extension
{
    /// <summary>Higher for a player who is more likely to come.</summary>
    public static int GetPriority(this PLAYERSTATUS s) => s switch
    {
        PLAYERSTATUS.Hall => 4,
        PLAYERSTATUS.Team => 3,
        PLAYERSTATUS.Pvp => 2,
        PLAYERSTATUS.Offline => 0,
        _ => 1,
    };
}
