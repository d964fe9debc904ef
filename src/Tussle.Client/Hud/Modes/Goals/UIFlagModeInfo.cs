/*
 * Shows the flags brought home and reports what happens to those on the field. The score comes
 * from the shared Refresh in every frame, while scoring, returning and robbing arrive as callbacks
 * that are held between Initialize and Uninitialize. In the same frame step the panel also reminds
 * a player who stands at his base with the enemy's flag but cannot deliver it, because his own
 * flag is away.
 */
using Tussle.Battle.Modes;
using static Tussle.Client.Hud.ModeKit;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The flags that each camp has brought home, and what becomes of those on the field.</summary>
[GameMode(GameMode.Flag)]
[ResourceConfig("UI/Battle/Mode/UIFlagModeInfo")]
public sealed class UIFlagModeInfo : GoalRacePanel<UIFlagModeInfo, FlagModeConfig>
{
    private const float DeliveryDistance = 1;

    public Node[] selfFlags = [];
    public Node[] enemyFlags = [];
    public string SelfReturnAudio = ChimeSound;
    public string SelfRobAudio = ChimeSound;
    public string EnemyRobAudio = AlertSound;

    private Reminder _cannotDeliver;

    protected override string OneMinuteKey => "BattleEvent_5_6";

    protected override string OverTimeKey => "BattleEvent_5_7";

    private static FlagModeContext? Context => GameStuff.GameContext as FlagModeContext;

    /// <summary>
    /// The own row shows red flags and the enemy's blue ones, since a camp scores with the flag it
    /// has taken from the other.
    /// </summary>
    public override Node BuildLayout() =>
        BuildBar(selfFlags = BuildIcons(ArtFolder + "FlagRed"), enemyFlags = BuildIcons(ArtFolder + "FlagBlue"));

    /// <summary>
    /// A robbery without a known player brings no feed line and sounds like one by the enemy, as a
    /// null camp does not equal the own one.
    /// </summary>
    public void OnPlayerRobFlag(BattlePlayer? player)
    {
        if (player is not null)
        {
            ModeTips.Feed(player, Localization.GetText("BattleEvent_5_3"));
        }

        PlaySound(player?.CampId == OwnCamp ? SelfRobAudio : EnemyRobAudio);
    }

    protected override void Initialize()
    {
        base.Initialize();
        PreloadSounds(SelfScoreAudio, EnemyScoreAudio, SelfReturnAudio, SelfRobAudio, EnemyRobAudio);
        Context?.PlayerScoreCallback += OnPlayerScore;
        Context?.PlayerReturnFlagCallback += OnPlayerReturnFlag;
        Context?.PlayerRobFlagCallback += OnPlayerRobFlag;
    }

    protected override void Uninitialize()
    {
        Context?.PlayerScoreCallback -= OnPlayerScore;
        Context?.PlayerReturnFlagCallback -= OnPlayerReturnFlag;
        Context?.PlayerRobFlagCallback -= OnPlayerRobFlag;
        base.Uninitialize();
    }

    protected override void OnLateUpdate()
    {
        Refresh(selfFlags, enemyFlags);
        // The reminder is asked first, so flags and distances are looked up only when a reminder
        // may be shown.
        if (_cannotDeliver.IsDue && IsWaitingForOwnFlag())
        {
            _cannotDeliver.Show(GameStuff.HostPlayer, "BattleEvent_5_5");
        }
    }

    /// <summary>
    /// True only if all of this holds: the own flag exists but is away from its base, the local
    /// player's entity carries the enemy's flag, and it stands within DeliveryDistance of the home
    /// base. A distance of exactly 1 still counts. Any missing piece ends the chain with false
    /// before the later parts are read.
    /// </summary>
    private static bool IsWaitingForOwnFlag() =>
        Context is { } context
        && GameStuff.HostEntity is { } host
        && context.GetFlagBase(OwnCamp) is { Flag: not null, IsFlagInBase: false } home
        && context.GetFlag(EnemyCamp).GetOwnerEntity() == host
        && Vector2.Distance(host.Transform2D.Pos.ToVector2(), home.Entity.Transform2D.Pos.ToVector2()) <= DeliveryDistance;

    private void OnPlayerScore(BattlePlayer? player)
    {
        // A player who is missing or has role 0 gets neither banner nor sound; the figure and
        // icons still follow the score through Refresh.
        if (player is { RoleId: not 0 })
        {
            ModeTips.PlayerBanner(player, Localization.GetText(player.CampId == OwnCamp ? "BattleEvent_5_1" : "BattleEvent_5_2"));
            PlaySound(ScoreAudioOf(player));
        }
    }

    private void OnPlayerReturnFlag(BattlePlayer player)
    {
        ModeTips.Feed(player, Localization.GetText("BattleEvent_5_4"));
        // The feed tells of returns by either camp, but the sound is kept for the own flag's
        // return.
        if (player.CampId == OwnCamp)
        {
            PlaySound(SelfReturnAudio);
        }
    }
}
