using static Tussle.Client.Hud.ModeKit;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The match clock, which blinks during the last minute.</summary>
[ResourceConfig("UI/Battle/UITimeCounter")]
public sealed class UITimeCounter : PrefabSingleton<UITimeCounter>, ITemplateRoot
{
    public const string OneMinuteKey = "OneMiniteLeft";

    // The tip takes a moment to fly in, so it starts a second early.
    private const int TipSecond = 61;
    private const float BlinkPeriod = 0.2f;

    /// <summary>Longer than any battle lasts; a clock within it shows a text made once, so that it makes no garbage.</summary>
    private const int ReadyTextSeconds = 15 * 60;

    private static readonly string[] ReadyTexts = [.. Enumerable.Range(0, ReadyTextSeconds).Select(FormatSeconds)];

    public Color DefaultColor = Color.White;
    public Text TimeLabel = null!;
    public Text OverTimeLabel = null!;

    private int _leftSec = -1;

    public ITimeCounter? TimeCounter { get; set; }

    /// <summary>The words announced as one minute is left; none where null or empty.</summary>
    private string? _evtTips;

    public string? OneMiniuteEvtTips
    {
        get => _evtTips;
        set => _evtTips = value;
    }

    private static Color BlinkColor => Clock.RealTime % BlinkPeriod < BlinkPeriod / 2
        ? GameConfig.Instance.CampColor.EnemyCamp
        : GameConfig.Instance.CampColor.SelfCamp;

    /// <summary>
    /// The clock lies over the mode's bar's middle and stays whole over a name or a hero under it, as the bar's figures beside it
    /// do while the bar's plates fade: faded, it let a name at the screen's top take its place.
    /// </summary>
    public Node BuildLayout() => Layer(nameof(UITimeCounter),
        TimeLabel = ModeKit.Figure(Text("Time", TextSize.Heading)).Size(76, BarHeight).At(Alignment.UpperCenter, 0, -BarTop),
        OverTimeLabel = Label("ModePanel_OverTime").At(Alignment.UpperCenter, 0, BelowBar).Hidden());

    internal static int WholeSeconds(int ms) => Math.Max(0, (ms + 999) / 1000);

    protected override void Initialize() => OneMiniuteEvtTips = Localization.GetText(OneMinuteKey);

    protected override void OnEnable() => _leftSec = -1;

    protected override void OnLateUpdate()
    {
        if (TimeCounter is null)
        {
            TimeLabel.Value = "--:--";
            TimeLabel.Color = Color.White;
            return;
        }

        // The clock comes with the "Go!" of the start's count-down, never beside its last figure.
        TimeLabel.Enabled = GameStuff.GameContext?.Map.GetBornPoint(GameStuff.HostCamp) is not { Locked: true }
            && !UIBattleStartCountdown.IsCounting;
        OverTimeLabel.Node.SetActive(TimeCounter.IsOverTime);
        if (TimeCounter.IsOverTime)
        {
            OverTimeLabel.Color = BlinkColor;
        }

        var seconds = WholeSeconds(TimeCounter.LeftTimeMs);
        TimeLabel.Color = seconds >= 60 ? DefaultColor : BlinkColor;
        if (seconds != _leftSec)
        {
            ShowSeconds(seconds);
        }
    }

    private void ShowSeconds(int seconds)
    {
        if (seconds <= TipSecond && _leftSec > TipSecond && !string.IsNullOrEmpty(_evtTips))
        {
            ModeTips.FlyText(_evtTips);
        }

        _leftSec = seconds;
        TimeLabel.Value = seconds < ReadyTextSeconds ? ReadyTexts[seconds] : FormatSeconds(seconds);
    }

    private static string FormatSeconds(int seconds) => $"{seconds / 60:00}:{seconds % 60:00}";
}
