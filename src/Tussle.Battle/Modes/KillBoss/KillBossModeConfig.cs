namespace Tussle.Battle.Modes;

/// <summary>The settings of <see cref="GameMode.KillBoss"/>.</summary>
public sealed class KillBossModeConfig : GameModeConfig
{
    /// <summary>The bosses that each camp gets, one after the other.</summary>
    [ResId(typeof(EntityRes))] public List<uint> BossResId = [];

    /// <summary>How long after a boss's death the next one appears.</summary>
    public int BossGenItvlMs = 3000;
}
