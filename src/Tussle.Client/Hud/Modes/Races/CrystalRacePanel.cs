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

    // The line and the big figure of the count-down stand side by side right under the bar, as one sentence ending in the
    // seconds: under them, in the middle of the screen, stands the own hero with the gems it holds over its head. On the
    // narrowest screen the row keeps between the goal line and its mirror; a long line shrinks.
    private static readonly float CountdownRowWidth = CanvasScaler.ReferenceSize.X - (2 * (UIBattle.GoalLineRight + Space.Small));
    private const float CountdownHeight = 26;
    private const float CountdownRowTop = BelowBar - 2;
    private const float FigureGap = Space.Tiny;

    /// <summary>The widest figure that the count-down shows, which the row keeps room for.</summary>
    private const string WidestFigure = "10";

    private uint _countdownCamp;
    private BattlePlayerManager? _players;

    /// <summary>Per side, whether its count-down has stopped short of victory in this battle, so that a new one is a restart.</summary>
    private readonly bool[] _countdownStopped = new bool[Camps.Count];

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
        var layer = Layer(typeof(T).Name,
            TopBar(Icon(gem, 28), Anims[OwnSide], ClockGap(V = Versus()), Anims[EnemySide], Icon(gem, 28)),
            CountdownTxt = Text("Countdown").Colored(Palette.Gold).Size(CountdownRowWidth, CountdownHeight)
                .At(Alignment.UpperCenter, 0, CountdownRowTop - ((UICountDown.FigureHeight - CountdownHeight) / 2)).Hidden());

        // The numbers rising over the heroes keep under the line, as under its figure and the tags below the mode's bar, and so do
        // the names with the gems counted over them: the line does not fade as a tag does, and near the map's upper edge a
        // hero's count read under its gold letters as nothing.
        CountdownTxt.Attach(new FieldTopPiece());
        return layer;
    }

    protected override void OnLateUpdate()
    {
        if (Context is not { } context)
        {
            return;
        }

        if (context.CountDownCamp != _countdownCamp)
        {
            TellOfStopAndRestart(context, context.CountDownCamp);
            ChangeCountdown(context.CountDownCamp, context.Mode);
        }

        HideLineOnceOver(context);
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

    /// <summary>
    /// A count-down stops when its camp falls under the threshold or the other camp catches up, and the next one starts from
    /// the full time. The line and the figure only vanish and come back, so the feed says why it stopped, and that the figure
    /// starts afresh: a glance that saw 9 and then 14 would otherwise read the count as running backwards.
    /// </summary>
    private void TellOfStopAndRestart(CrystalRaceContext<TConfig> context, uint camp)
    {
        if (_countdownCamp != Camps.None)
        {
            int side = SideOf(_countdownCamp);
            bool under = context.GetCampScore(_countdownCamp) < context.ModeCfg.CountDownScore;
            string reason = under ? "Under" : "CaughtUp";
            ModeTips.Feed(_countdownCamp, Localization.GetText($"ModePanel_CountdownStopped_{side + 1}_{reason}", context.ModeCfg.CountDownScore));
            _countdownStopped[side] = true;
        }

        if (camp != Camps.None && _countdownStopped[SideOf(camp)])
        {
            ModeTips.Feed(camp, Localization.GetText($"ModePanel_CountdownAgain_{SideOf(camp) + 1}", context.ModeCfg.CountDownTimeSec));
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
        PlaceFigureAfterLine();
    }

    /// <summary>
    /// The line ends in the seconds left, which the count-down's figure stops showing at its last: the camp has then won, and
    /// the line would end in nothing over the battle's end. A battle that reaches its time limit first ends the count-down
    /// with it, wherever it stood.
    /// </summary>
    private void HideLineOnceOver(GameContext context)
    {
        bool over = CountDownMs <= 0 || context.Finished;
        if (_countdownCamp != Camps.None && over && CountdownTxt.Node.ActiveSelf)
        {
            CountdownTxt.Node.SetActive(false);
        }
    }

    /// <summary>Centres the line and the figure after it as one row under the bar.</summary>
    private void PlaceFigureAfterLine()
    {
        if (!UICountDown.HasInstance)
        {
            return;
        }

        UICountDown.Instance.ReadsWithTheLineBefore();
        Text figure = UICountDown.Instance.CountdownText;
        float figureWidth = figure.MeasureText(WidestFigure).X;

        // The figure swells about its middle as it beats; the gap is kept at the beat's height too, or the figure presses
        // against the line's last word once a second.
        float gap = FigureGap + (figureWidth * (UICountDown.BeatScale - 1) / 2);
        float lineWidth = Math.Min(CountdownTxt.MeasureText(CountdownTxt.Value).X + 2, CountdownRowWidth - gap - figureWidth);
        float rowWidth = lineWidth + gap + figureWidth;

        RectTransform line = CountdownTxt.Width(lineWidth).RectTransform;
        line.AnchoredPosition = line.AnchoredPosition with { X = (lineWidth - rowWidth) / 2 };
        figure.Width(figureWidth).RectTransform.AnchoredPosition = new Vector2((rowWidth - figureWidth) / 2, CountdownRowTop);
    }
}
