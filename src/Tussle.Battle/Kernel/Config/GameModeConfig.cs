namespace Tussle.Battle.Kernel;

/// <summary>The settings that every mode has; each mode's own record derives from it.</summary>
public class GameModeConfig
{
    [Fixed] public long KillScore = FixedMath.One / 10;
    [Fixed] public long AssistScore = FixedMath.One / 10;

    /// <summary>A factor on how fast skills that store charges fill.</summary>
    [Fixed] public long SkillChargeRatio = FixedMath.One;

    /// <summary>The share of stored skill energy that outlasts a change of role or skill.</summary>
    [Fixed] public long SkillSwitchEnergyRatio;
}
