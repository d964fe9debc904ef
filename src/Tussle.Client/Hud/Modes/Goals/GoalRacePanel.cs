/*
 * Common ground for panels in which each goal lights an icon beside a figure. A derived panel
 * makes its rows with BuildIcons, hands them to BuildBar for the layout and passes the same rows
 * to Refresh in every frame. The race is found by casting the game context to this panel's config
 * type, so in any other mode it is null and Refresh leaves the widgets alone.
 */
using Tussle.Battle.Modes;
using static Tussle.Client.Hud.ModeKit;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The panel of a mode that is won with a few goals, each shown as an icon.</summary>
public abstract class GoalRacePanel<T, TConfig> : TimedModePanel<T>
    where T : GoalRacePanel<T, TConfig>
    where TConfig : GoalRaceConfig, new()
{
    /// <summary>
    /// Indexed by OwnSide and EnemySide; empty until BuildBar has run, so Refresh must not come
    /// before it.
    /// </summary>
    public Text[] Scores = [];
    public string SelfScoreAudio = GoodSound;
    public string EnemyScoreAudio = BadSound;

    public override bool IsOverTime => Race is { IsOverTime: true };

    /// <summary>
    /// Needs a running race: unlike IsOverTime, it throws without one.
    /// </summary>
    protected override int ExtraTimeSec => Race!.ModeCfg.ExtraTimeSec;

    protected override bool IsOwnModesBattle => Race is not null;

    protected abstract string OneMinuteKey { get; }

    protected abstract string OverTimeKey { get; }

    private static GoalRaceContext<TConfig>? Race => GameStuff.GameContext as GoalRaceContext<TConfig>;

    /// <summary>
    /// One icon for each goal needed to win, so a full row means victory.
    /// </summary>
    protected static Node[] BuildIcons(string art) =>
        [.. Enumerable.Range(0, GoalRaceContext<TConfig>.WinScore).Select(_ => Icon(art, 24).Hidden().PoppingIn().Node)];

    protected Node BuildBar(Node[] ownIcons, Node[] enemyIcons)
    {
        // Must come before the layout, because BuildSide takes its label from this array.
        Scores = [Score(), Score()];
        return Layer(typeof(T).Name,
            TopBar(BuildSide(OwnSide, ownIcons), ClockGap(V = Versus()), BuildSide(EnemySide, enemyIcons)));
    }

    protected override void Initialize()
    {
        AttachClockAndCountDownIfLimited(OneMinuteKey);
        Race?.KeyTimeCallback += OnEnterKeyTime;
    }

    protected override void Uninitialize()
    {
        Race?.KeyTimeCallback -= OnEnterKeyTime;
        base.Uninitialize();
    }

    protected void Refresh(Node[] ownIcons, Node[] enemyIcons)
    {
        if (Race is { } race)
        {
            AnnounceOverTimeOnce(OverTimeKey);
            ShowScore(Scores[OwnSide], ownIcons, race.GetCampScore(OwnCamp));
            ShowScore(Scores[EnemySide], enemyIcons, race.GetCampScore(EnemyCamp));
        }
    }

    protected string ScoreAudioOf(BattlePlayer player) => player.CampId == OwnCamp ? SelfScoreAudio : EnemyScoreAudio;

    /// <summary>
    /// Icons light up from index 0: a score of 2 shows icons 0 and 1 and hides the rest. A score
    /// beyond the row lights all of it, and the figure still tells the true number.
    /// </summary>
    private static void ShowScore(Text label, Node[] icons, int score)
    {
        label.ShowFigure(score);
        for (var i = 0; i < icons.Length; i++)
        {
            icons[i].SetActive(i < score);
        }
    }

    private Node BuildSide(int side, Node[] icons)
    {
        // The query is lazy and builds a new disc on each pass, so it may be run only once, as the
        // line below does. Reversing puts the icon of the first goal next to the score.
        var sockets = icons.Select(icon => Icon(ArtFolder + "Disc", 20).Colored(Palette.Ink.WithAlpha(0.35f)).With(icon));
        return CampPlate(side, [.. sockets.Reverse(), Scores[side].Width(24)]).Width(120);
    }
}
