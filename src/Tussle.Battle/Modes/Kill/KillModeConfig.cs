namespace Tussle.Battle.Modes;

/// <summary>The settings of <see cref="GameMode.Kill"/>.</summary>
public sealed class KillModeConfig : GameModeConfig
{
    /// <summary>The highest bounty on one player.</summary>
    public int MaxScore = 10;

    /// <summary>The personal score for each point of bounty banked.</summary>
    [Fixed] public long KillScoreRatio = FixedMath.One;

    /// <summary>The kinds of artifact, of which one is drawn each time.</summary>
    [ResId(typeof(EntityRes))] public List<uint> ArtifactId = [];

    /// <summary>The battle time from which there is always an artifact.</summary>
    public uint ArtifactItvlMs = 60000;

    /// <summary>The longest overtime.</summary>
    public int ExtraTimeSec = 60;
}
