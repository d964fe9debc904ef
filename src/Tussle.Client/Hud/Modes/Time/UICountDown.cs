using static Tussle.Client.Hud.ModeKit;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The big figure that counts the last seconds.</summary>
[ResourceConfig("UI/Battle/UICountDown")]
public sealed class UICountDown : PrefabSingleton<UICountDown>, ITemplateRoot
{
    public Text CountdownText = null!;
    public ClipPlayer CountDownAnim = null!;
    public string DefaultAudio = SoundFolder + "tick";
    public string EndAudio = SoundFolder + "last_tick";

    /// <summary>More seconds than a count-down shows; each is a text made once, so that the last seconds make no garbage.</summary>
    private const int ReadyTextSeconds = 61;

    private static readonly string[] ReadyTexts = [.. Enumerable.Range(0, ReadyTextSeconds).Select(seconds => seconds.ToString())];

    // The figure stands between the mode panel and the badge over the own hero's name, in the middle of the screen; even at
    // the height of its beat it stays clear of both.
    public const float FigureHeight = 34;

    /// <summary>How much larger the figure swells, about its middle, at the height of its beat each second.</summary>
    public const float BeatScale = 1.1f;

    // The room under the figure's box in which a name or count still makes it fade: its outline and the height of its beat
    // reach into it, and a star count just under them read with the figure as one ("5 x3").
    private const float FadesOverUnder = FigureHeight / 3;

    private int _leftSec = -1;

    private NameGiveWay _giveWay = null!;
    private FieldTopPiece _fieldTop = null!;

    public ICountDown? CountDown { get; set; }

    public Node BuildLayout()
    {
        CountdownText = Text("Seconds", TextSize.Title).Colored(Palette.Gold).Size(120, FigureHeight).At(Alignment.UpperCenter, 0, BelowPanel);
        var beat = new AnimationClip("Beat").Scale("", (0, BeatScale), (0.25f, 1, Ease.OutBack));
        CountDownAnim = CountdownText.Attach(new ClipPlayer(beat) { PlayAutomatically = false });

        // While a figure shows, the numbers rising over the heroes keep under it, as under the tags below the mode's bar. The
        // names, bars and badges stay with their heroes: where one lies under the figure, the figure fades, so that the two read
        // apart ("5 x3" read as one) and a hero standing near the map's upper edge in the last seconds keeps its name over it,
        // with the crown it carries over the name.
        CanvasGroup group = CountdownText.Attach(new CanvasGroup());
        _giveWay = CountdownText.Attach(new NameGiveWay
        {
            Group = group,
            Parts = [CountdownText.Node],
            WithBadges = true,
            WithCarriedThings = true,
            ReachBelow = FadesOverUnder,
        });
        _fieldTop = CountdownText.Attach(new FieldTopPiece { LetsNamesThrough = true, LetsCarriedThingsThrough = true });
        return Layer(nameof(UICountDown), CountdownText);
    }

    /// <summary>
    /// Makes the figure the end of a line of words that stands before it, as the gems' "They win in": it reads with the line
    /// over the heroes, the names keeping under both, rather than fade over a name and leave the line without its number.
    /// </summary>
    public void ReadsWithTheLineBefore()
    {
        _fieldTop.LetsNamesThrough = false;
        _fieldTop.LetsCarriedThingsThrough = false;
        _giveWay.Enabled = false;
        _giveWay.Group?.Alpha = 1;
    }

    /// <summary>Puts the figure's top at the given depth under the screen's top edge.</summary>
    public void StandAt(float top) => CountdownText.RectTransform.AnchoredPosition = new Vector2(0, top);

    protected override void OnEnable()
    {
        _leftSec = -1;
        CountdownText.Value = "";
        CountdownText.Node.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        // A battle that is over counts nothing down, whatever its count-down stood at when it ended.
        var seconds = GameStuff.GameContext is { Finished: true } ? 0 : UITimeCounter.WholeSeconds(CountDown?.CountDownMs ?? 0);
        if (seconds == _leftSec)
        {
            return;
        }

        _leftSec = seconds;
        CountdownText.Value = seconds <= 0 ? "" : seconds < ReadyTextSeconds ? ReadyTexts[seconds] : seconds.ToString();
        CountdownText.Node.SetActive(seconds > 0);
        if (seconds > 0)
        {
            CountDownAnim.Restart();
            AudioManager.Instance.PlaySound(seconds == 1 ? EndAudio : DefaultAudio);
        }
    }
}
