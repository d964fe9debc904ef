using Tussle.Battle.Modes;
using static Tussle.Client.Hud.ModeKit;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The panel of a mode in which a camp that holds enough gems counts down to victory.</summary>
public abstract class CrystalRacePanel<T, TConfig> : ScoreRacePanel<T>
    where T : CrystalRacePanel<T, TConfig>
    where TConfig : CrystalRaceConfig, new()
{
    public Slider[] RatioSlider = [];
    public ClipPlayer[] Anims = [];
    public AnimationClip CountdownAnim = null!;
    public Text CountdownTxt = null!;
    public string CountdownAudio = AlertSound;

    // The line reads on into the big figure of the count-down, which stands right under it. On the narrowest screen it keeps
    // between the kill feed and the feed's mirror, since the feed's lines would hide its first words; a long line shrinks.
    private static readonly float CountdownWidth = CanvasScaler.ReferenceSize.X - (2 * (UIBattleTips.FeedRight + Space.Tiny));
    private const float CountdownHeight = 26;

    private uint _countdownCamp;
    private BattlePlayerManager? _players;

    protected static CrystalRaceContext<TConfig>? Context => GameStuff.GameContext as CrystalRaceContext<TConfig>;

    protected override void Uninitialize()
    {
        StopTellingOfDrops();
        base.Uninitialize();
    }

    /// <summary>A camp's count falls when one of its players goes down and drops what they held: the feed says who.</summary>
    protected void TellOfDrops()
    {
        _players = Context?.PlayerMgr;
        _players?.PlayerModeScoreChangeCallback += OnModeScoreChange;
    }

    // The battle may have gone before its screen: the players heard are those of the battle that the panel was made for.
    private void StopTellingOfDrops()
    {
        _players?.PlayerModeScoreChangeCallback -= OnModeScoreChange;
        _players = null;
    }

    private void OnModeScoreChange(BattlePlayer player, int delta)
    {
        if (delta < 0)
        {
            ModeTips.Feed(player, Localization.GetCountText("ModePanel_DroppedGems", -delta));
        }
    }

    public override Node BuildLayout()
    {
        ScoreText = [Score(), Score()];
        RatioSlider = [.. ScoreText.Select((score, side) => CampBar(side, score, width: FlankedBarWidth))];
        Anims = [.. RatioSlider.Select(bar => bar.Bouncing())];
        CountdownAnim = new AnimationClip("Countdown", loop: true).Scale("", (0, 1), (0.25f, 1.12f), (0.5f, 1));
        Array.ForEach(Anims, anim => anim.Clips.Add(CountdownAnim));

        var gem = ArtFolder + "Gem";
        return Layer(typeof(T).Name,
            TopBar(Icon(gem, 28), Anims[OwnSide], ClockGap(V = Versus()), Anims[EnemySide], Icon(gem, 28)),
            CountdownTxt = Text("Countdown").Colored(Palette.Gold).Size(CountdownWidth, CountdownHeight)
                .At(Alignment.UpperCenter, 0, BelowPanel + CountdownHeight).Hidden());
    }

    protected override void OnLateUpdate()
    {
        if (Context is not { } context)
        {
            return;
        }

        if (context.CountDownCamp != _countdownCamp)
        {
            ChangeCountdown(context.CountDownCamp, context.Mode);
        }

        RefreshScores(context);
        ShowProgress(RatioSlider, context.ModeCfg.CountDownScore);
    }

    protected override void OnScoreChange(int side)
    {
        if (CampOf(side) != _countdownCamp)
        {
            Anims[side].Restart();
        }
    }

    private void ChangeCountdown(uint camp, GameMode mode)
    {
        if (_countdownCamp != Camps.None)
        {
            var stopped = Anims[SideOf(_countdownCamp)];
            stopped.Stop();
            stopped.Node.LocalScale = Vector3.One;
        }

        _countdownCamp = camp;
        CountdownTxt.Node.SetActive(camp != Camps.None);
        if (camp == Camps.None)
        {
            AudioManager.Instance.SetBgmSpeed(1);
            return;
        }

        PlaySound(CountdownAudio);
        SpeedUpMusic();
        Anims[SideOf(camp)].Play(CountdownAnim.Name);
        CountdownTxt.Value = Localization.GetText($"BattleEvent_{(int)mode}_1_{SideOf(camp) + 1}");
    }
}
