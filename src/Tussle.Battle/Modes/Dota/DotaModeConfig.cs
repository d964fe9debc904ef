namespace Tussle.Battle.Modes;

/// <summary>The settings of <see cref="GameMode.Dota"/>.</summary>
public sealed class DotaModeConfig : GameModeConfig
{
    /// <summary>The kind of tower that the HUD lists.</summary>
    [ResId(typeof(EntityRes))] public uint TowerResId;

    /// <summary>The time that is left when the bases set out.</summary>
    public int BaseMoveCountdownMs = 60000;

    /// <summary>How long before that they get up.</summary>
    public int BaseChangeShapeTimeMs = 5000;

    // The personal scores for each point of damage to monsters and to buildings.
    [Fixed] public long MonsterDamageScore = 1000;
    [Fixed] public long BuildingDamageScore = 1000;

    /// <summary>How many times a base's hit points count in a team's win power.</summary>
    public int Ai_BaseUnitPower = 5;
}
