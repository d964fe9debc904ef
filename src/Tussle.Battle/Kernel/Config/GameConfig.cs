/*
 * Holds the battle-wide settings: colours, ids of common records, rules, scores, computer players,
 * art and a record for each game mode. Most fields are plain data with defaults that a loaded file
 * can replace. GetModeConfig and GetCrystalMaxLvl look up entries and settle what a missing one
 * means. OnReload derives the HSV colours from the loaded ones, and Warmup prepares some of the
 * records and art named here, so both depend on the loaded values.
 */
namespace Tussle.Battle.Kernel;

/// <summary>The settings that hold for every battle. The battle only reads them.</summary>
[AutoCreateSingleton]
[ResourceConfig("global/GameConfig.bin")]
public sealed class GameConfig : ResMetaSingleton<GameConfig>
{
    /// <summary>How long after a hit a death still counts as the attacker's kill.</summary>
    public const int KillThreshTimeMs = 5000;

    /// <summary>The longest gap between two kills of one combo.</summary>
    public const int KillComboThreshTimeMs = 5000;

    private const uint BuiltInEntityResId = 1;
    private const int RebirthEffectCount = 20;

    // Colours
    public CampColorGroup CampColor = new();
    public CampColorGroup UICampColor = new();
    /// <summary>
    /// Derived from CampColor in OnReload, which replaces whatever is set here. Until then it holds
    /// the unconverted default colours.
    /// </summary>
    public CampColorGroup CampColorHsv = new();
    public Rgba[] TerrainDefaultColors = [];
    public Rgba[] TerrainExtraColors = [];

    // Common records
    [ResId(typeof(EntityRes))] public uint[] HpResId = [];
    [ResId(typeof(EntityRes))] public uint[] ExecItemResId = [];
    [ResId(typeof(EntityRes))] public uint GraveResId;
    [ResId(typeof(EntityRes))] public uint CommonItemEntityResId;
    [ResId(typeof(EntityRes))] public uint BornPointEntityResId = 32;
    [ResId(typeof(EntityRes))] public uint PlayerGhostResId;
    [ResId(typeof(EntityRes))] public uint DropDownEntResId;
    [ResId(typeof(EntityRes))] public uint[]? DropDownList;
    [ResId(typeof(BuffRes))] public uint PlayerReviveBuffId;
    [ResId(typeof(FunctionSeqRes))] public uint DropHoleFuncSeqResId = 1;

    // Rules
    public float BgmSpeedUpVal = 1.5f;
    /// <summary>
    /// Fields marked Fixed count in parts of FixedMath.One: gravity is 20 whole units, and
    /// NonPlayerChargeRatio below is One / 5, or 0.2.
    /// </summary>
    [Fixed] public long Gravity = 20 * FixedMath.One;
    [Fixed] public long BornPointRecoverSpeed = 80 * FixedMath.One;
    [Fixed] public long NonPlayerChargeRatio = FixedMath.One / 5;
    public int MinReviveTimeMs = 5000;
    public int MaxReviveTimeMs = 10000;
    public int ReviveTimeIncStepMs = 1000;
    public int FirstChangeCrystalPageTimeMs = 15000;
    public int ChangeCrystalPageTimeMs = 10000;
    [Fixed] public long WeaponAutoAimDist = 5 * FixedMath.One;
    public bool EnableAutoAttack;

    // Scores
    [Fixed] public long WinCampScore = 10 * FixedMath.One;
    [Fixed] public long LoseCampScore = 10 * FixedMath.One;
    /// <summary>
    /// This ratio and the next two stay 0 unless they are set, unlike the camp scores above.
    /// </summary>
    [Fixed] public long DamageScoreRatio;
    [Fixed] public long HurtScoreRatio;
    [Fixed] public long CureScoreRatio;

    // Computer players
    public int MmrToAiLvl = 150;
    /// <summary>
    /// The three 500s are raw fixed-point values, 500 / FixedMath.One, and not 500 whole units.
    /// </summary>
    [Fixed] public long AiLvlToHpAttr = 500;
    [Fixed] public long AiLvlToAtkAttr = 500;
    [Fixed] public long AiLvlToDefAttr = 500;
    public int AiLvlRefreshItvlMs = 5000;
    [ResId(typeof(EntityRes))] public uint[] AiProperRoles = [];
    [ResId(typeof(EntityRes))] public uint[] AiHpEntResId = [];
    public AIPlayerConfig AIPlayerConfig = new();

    // Art and sound
    [ResourcePath] public string BornpointRes = "AbRes/MapEntity/Bornpoint_{0}";
    [ResourcePath] public string? RebirthEffect;
    [ResourcePath] public string? RebirthAudio;
    [ResourcePath] public string GuidePathIndicatorRes = "AbRes/Guide/GuidePathIndicator_1";
    [ResourcePath] public string? CritEffect;
    [ResourcePath] public string? FootEffectRes;

    // Features
    public WeatherConfig Weather = new();
    public GuideConfig Guide = new();
    public CorpsAttrItem[] CorpsAttrs = [];
    /// <summary>
    /// GetCrystalMaxLvl does not look at this list, so a caller has to check the mode itself.
    /// </summary>
    public PVPMODE[] CrystalLimitModes = [];
    public CrystalQualityLvlLimit[] CrystalLimits = [];
    public OtherConfig OtherCfg = new();

    // Modes
    public DotaModeConfig? DotaMode;
    public CtrlAreaModeConfig? CtrlAreaMode;
    public EscortModeConfig? EscortMode;
    public FootballModeConfig? FootballMode;
    public FlagModeConfig? FlagMode;
    public TwoWayEscortModeConfig? TwoWayEscortMode;
    public RugbyModeConfig? RugbyMode;
    public RobberyModeConfig? RobberyMode;
    public KillBossModeConfig? KillBossMode;
    public KillModeConfig? KillMode;
    public HookModeConfig? HookMode;
    public HitBackModeConfig? HitBackMode;
    public SurvivalModeConfig? SurvivalMode;
    public DefenseModeConfig? DefenseMode;
    public RobHensModeConfig? RobHensMode;

    /// <summary>
    /// What GetModeConfig returns for a mode without a case of its own, such as Null: the base
    /// settings alone. A new mode with its own record needs both a field above and a case below, or
    /// it gets this one.
    /// </summary>
    [Stored] private GameModeConfig _defaultMode = new();

    /// <summary>The mode's record; null when the file leaves it out.</summary>
    public GameModeConfig? GetModeConfig(GameMode mode) => mode switch
    {
        GameMode.Dota => DotaMode,
        GameMode.CtrlArea => CtrlAreaMode,
        GameMode.Escort => EscortMode,
        GameMode.Football => FootballMode,
        GameMode.Flag => FlagMode,
        GameMode.TwoWayEscort => TwoWayEscortMode,
        GameMode.Rugby => RugbyMode,
        GameMode.Robbery => RobberyMode,
        GameMode.KillBoss => KillBossMode,
        GameMode.Kill => KillMode,
        GameMode.Hook => HookMode,
        GameMode.HitBack => HitBackMode,
        GameMode.Survival => SurvivalMode,
        GameMode.Defense => DefenseMode,
        GameMode.RobHens => RobHensMode,
        _ => _defaultMode,
    };

    /// <summary>
    /// The first entry for the quality wins, and later duplicates are ignored. A quality without an
    /// entry gets uint.MaxValue, which amounts to no cap.
    /// </summary>
    public uint GetCrystalMaxLvl(CRYSTALQUALITY quality)
    {
        return CrystalLimits.FirstOrDefault(limit => limit.Quality == quality)?.MaxLvl ?? uint.MaxValue;
    }

    /// <summary>
    /// Reads the ids as they are at the time of the call, so the settings must be loaded first:
    /// before that, GraveResId and PlayerReviveBuffId are still 0 and the effect paths null. The
    /// mode records are not warmed up here.
    /// </summary>
    public void Warmup()
    {
        Warmupper.WarmupEntity(BuiltInEntityResId);
        Warmupper.WarmupEntity(CommonItemEntityResId);
        Warmupper.WarmupEntity(GraveResId);
        Warmupper.WarmupBuff(PlayerReviveBuffId, 0);
        Warmupper.WarmupArtRes(RebirthEffect, 0, RebirthEffectCount);
        Warmupper.WarmupAudio(RebirthAudio);
        Warmupper.WarmupArtRes(FootEffectRes, 0);
        Warmupper.WarmupFunctionSeq(DropHoleFuncSeqResId, 0);
    }

    /// <summary>
    /// Keeps the HSV copy in step with CampColor; a later change to CampColor alone would not reach
    /// it. The default green (0, 1, 0) becomes hue 1/3, saturation 1 and value 1. UICampColor gets
    /// no such copy.
    /// </summary>
    protected override void OnReload() => CampColorHsv = CampColor.ToHsv();
}

/// <summary>What one point of a guild attribute adds.</summary>
public sealed class CorpsAttrItem
{
    public AttrType Attr;
    [Fixed] public long Ratio;
}

/// <summary>The highest level at which crystals of a quality work in the battles that cap them.</summary>
public sealed class CrystalQualityLvlLimit
{
    public CRYSTALQUALITY Quality;
    /// <summary>
    /// A stored 0 is a cap of 0 and does not mean unlimited; only a missing entry lifts the cap.
    /// </summary>
    public uint MaxLvl;
}

/// <summary>Switches that are stored with the settings and that no rule reads.</summary>
public sealed class OtherConfig
{
    public bool AgentPool = true;
}
