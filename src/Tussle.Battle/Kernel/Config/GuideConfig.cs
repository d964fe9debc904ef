namespace Tussle.Battle.Kernel;

/// <summary>How the tutorial's battles are set up.</summary>
public sealed class GuideConfig
{
    /// <summary>The player's team, the player first, and then the three enemies.</summary>
    [ResId(typeof(EntityRes))] public uint[] PlayerRoles = [101, 110, 111, 103, 113, 109];

    public int FriendAiLevel = 10;
    [ResId(typeof(BuffRes))] public uint SelfBuff = 7;
    public int EnemyAiLevel = 3;
    [ResId(typeof(BuffRes))] public uint EnemyBuff = 29;
    [ResId(typeof(MapConfig))] public uint FailMapId = 20002;
}
