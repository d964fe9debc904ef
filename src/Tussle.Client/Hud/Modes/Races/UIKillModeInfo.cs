using Tussle.Battle.Modes;
using static Tussle.Client.Hud.ModeKit;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The camps' bounties, and news of the artifact.</summary>
[GameMode(GameMode.Kill)]
[ResourceConfig("UI/Battle/Mode/UIKillModeInfo")]
public sealed class UIKillModeInfo : ScoreRacePanel<UIKillModeInfo>
{
    private const float ArtifactTipSeconds = 3;

    /// <summary>Where the count-down's figure stands, clear of the bar's plates as they bounce.</summary>
    private const float UnderTheBar = BelowBar - Space.Tiny;

    public ClipPlayer[] Anims = [];
    public string ArtifactAppearAudio = ChimeSound;

    private readonly FigureTexts _bountyEarned = new("BattleEvent_10_1");
    private readonly NameTexts _artifactComes = new("BattleEvent_10_2");
    private readonly NameTexts _artifactTaken = new("BattleEvent_10_3");

    // Made with the panel, since each artifact that comes in mid-battle is told of its carrier.
    private readonly Action<ComCarryItem, CarryItemState, CarryItemState> _onArtifactStateChange;

    public UIKillModeInfo() => _onArtifactStateChange = OnArtifactStateChange;

    public override bool IsOverTime => Context is { IsOverTime: true };

    protected override int ExtraTimeSec => Context!.ModeCfg.ExtraTimeSec;

    protected override bool IsOwnModesBattle => Context is not null;

    private static KillModeContext? Context => GameStuff.GameContext as KillModeContext;

    public override Node BuildLayout()
    {
        ScoreText = [Score(), Score()];
        Anims = [.. ScoreText.Select((score, side) => CampPlate(side, Icon("Star", 24), score).Bouncing())];
        return Layer(nameof(UIKillModeInfo), TopBar(Anims[OwnSide], ClockGap(V = Versus()), Anims[EnemySide]));
    }

    protected override void Initialize()
    {
        // The panel is its bar alone, and the star badge over the own hero's head stands high enough to meet a figure put
        // under a cart's track.
        AttachClockAndCountDownIfLimited(countDownTop: UnderTheBar);
        if (Context is { } context)
        {
            _bountyEarned.Prepare(context.ModeCfg.MaxScore);
            _artifactComes.Prepare(context.ModeCfg.ArtifactId);
            _artifactTaken.Prepare(context.ModeCfg.ArtifactId);
        }

        PreloadSounds(ArtifactAppearAudio);
        Context?.PlayerDeathCallback += OnPlayerDeath;
        Context?.ArtifactSpawnCallback += OnArtifactSpawn;
    }

    protected override void Uninitialize()
    {
        Context?.PlayerDeathCallback -= OnPlayerDeath;
        Context?.ArtifactSpawnCallback -= OnArtifactSpawn;
        base.Uninitialize();
    }

    protected override void OnLateUpdate()
    {
        if (Context is { } context)
        {
            AnnounceOverTimeOnce("BattleEvent_10_4");
            RefreshScores(context);
        }
    }

    protected override void OnScoreChange(int side) => Anims[side].Restart();

    private void OnPlayerDeath(BattlePlayer death, BattlePlayer? killer, int score)
    {
        if (killer is not null)
        {
            ModeTips.Feed(killer, _bountyEarned.For(score));
        }
    }

    private void OnArtifactStateChange(ComCarryItem item, CarryItemState sOld, CarryItemState sNew)
    {
        // The artifact belongs to no player; the banner names the one who carries it, as the flag's pick-up does. The tip to
        // grab it goes as it is taken, since it would tell the player to grab what another already carries.
        if (sNew == CarryItemState.Carrying)
        {
            UIBattleFlyTips.HideIfSaying(_artifactComes.For(item.Entity.Res));
            BattlePlayer? carrier = item.Entity.DirectOwner?.OwnerPlayer ?? item.Entity.OwnerPlayer;
            ModeTips.PlayerBanner(carrier, _artifactTaken.For(item.Entity.Res));
        }
        else if (sOld == CarryItemState.Carrying)
        {
            // Its carrier fell or let it go: the banner would go on naming a carrier of what lies on the ground.
            UIBattleEventTips.FadeOutIfSaying(_artifactTaken.For(item.Entity.Res));
        }
    }

    private void OnArtifactSpawn(Entity ent)
    {
        PlaySound(ArtifactAppearAudio);
        ModeTips.FlyText(_artifactComes.For(ent.Res), ArtifactTipSeconds, about: ent);
        ent.GetComponent<ComCarryItem>()?.StateChangeCallback += _onArtifactStateChange;
    }
}
