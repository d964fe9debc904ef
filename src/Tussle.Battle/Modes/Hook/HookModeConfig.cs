namespace Tussle.Battle.Modes;

/// <summary>The settings of <see cref="GameMode.Hook"/>.</summary>
public sealed class HookModeConfig : CrystalRaceConfig
{
    /// <summary>The hook whose catches are counted.</summary>
    [ResId(typeof(EntityRes))] public uint HookResId;

    /// <summary>The personal score for each enemy hooked.</summary>
    [Fixed] public long HookEnemyScore = 100_000;

    /// <summary>The personal score for each fragment hooked.</summary>
    [Fixed] public long HookScoreScore = 300_000;

    /// <summary>The personal score for each fragment held at the end.</summary>
    [Fixed] public long FinalScore = FixedMath.Half;
}
