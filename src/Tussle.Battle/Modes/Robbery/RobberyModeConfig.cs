namespace Tussle.Battle.Modes;

/// <summary>The settings of <see cref="GameMode.Robbery"/>.</summary>
public sealed class RobberyModeConfig : CrystalRaceConfig
{
    /// <summary>The fragments per map cell at the start.</summary>
    [Fixed] public long InitDesnity;

    /// <summary>How often one more fragment falls; never, when below 1.</summary>
    public int SmallScoreGenItvlMs = 1000;

    /// <summary>What holding fragments does to a role.</summary>
    public ScoreAttrModifierMeta? AttrModifier;

    /// <summary>The personal score for each fragment picked up.</summary>
    [Fixed] public long CollectScore = 20_000;

    /// <summary>The personal score for each fragment held at the end.</summary>
    [Fixed] public long FinalScore = 40_000;
}
