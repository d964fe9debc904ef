namespace Tussle.Battle.Kernel;

/// <summary>Everything a battle is made from. With the records, the tables and the commands it decides the outcome.</summary>
public sealed partial class GameCreateInfo
{
    /// <summary>The computer players of a side that falls behind may get better during the battle.</summary>
    public bool DynamicAiLevel;

    public bool ShowScenario = true;

    /// <summary>Also the seed of the battle's generator.</summary>
    public uint BattleId;

    public PVPMODE PvpMode;

    /// <summary>The milliseconds that one command sequence of the server covers.</summary>
    public int SequenceInterval;

    /// <summary>The server's sequence number at login; not 0 when the battle is already under way.</summary>
    public uint CurrentSeq;

    /// <summary>Null only when the server names a map that this client lacks; such a battle cannot be loaded.</summary>
    public MapConfig MapConfig = null!;

    public List<BattlePlayerData> PlayerDatas = [];

    /// <summary>The roles that have been released at the battle's time.</summary>
    public List<uint> ValidRoles = [];

    /// <summary>The roles that everybody may use for free.</summary>
    public List<uint> LimitTimeRoles = [];

    /// <summary>The user ids of the players who had finished loading at login.</summary>
    public List<string> ReadyPlayerList = [];

    public bool UseNetwork;

    /// <summary>The real time at which the server stops waiting for players to load.</summary>
    public float ReadyTime;

    public bool AllReady;
    public bool CanChooseSameRole = true;

    public static uint GetCampIdByPlayerId(GameMode mode, uint id) => mode switch
    {
        GameMode.Survival => id,
        GameMode.Defense => 1,
        _ => id % 2 == 1 ? 1u : 2u,
    };
}
