namespace Tussle.Battle.Modes;

/// <summary>The settings of <see cref="GameMode.RobHens"/>.</summary>
public sealed class RobHensModeConfig : GameModeConfig
{
    public int WinScore = 500;

    /// <summary>The camp score from which the HUD warns.</summary>
    public int WarningScore = 100;

    /// <summary>The points for each step of carrying a hen.</summary>
    public int NormalScore = 1;

    /// <summary>The points for such a step while the carrier has <see cref="SpecialScoreBuff"/>.</summary>
    public int SpecialScore = 2;

    /// <summary>The length of a step.</summary>
    public int AddScoreTimeMs = 1500;

    /// <summary>The hen.</summary>
    [ResId(typeof(EntityRes))] public uint ScoreEntResId;

    /// <summary>The areas to which computer players take their hens. Their records must give the buff.</summary>
    [ResId(typeof(EntityRes))] public List<uint> SpecialScoreAreaResId = [];

    [ResId(typeof(BuffRes))] public uint SpecialScoreBuff;

    /// <summary>The personal score for each point earned.</summary>
    [Fixed] public long ScoreToEndScore = 10_000;

    /// <summary>The personal score for each carrier killed.</summary>
    [Fixed] public long HensKillScore = FixedMath.One;
}
