using Tussle.Client.Guide;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>Counts down to the opening of the own born point, and then closes itself.</summary>
[ResourceConfig("UI/Battle/UIBattleStartCountdown")]
public sealed class UIBattleStartCountdown : UIMenu<UIBattleStartCountdown>
{
    public Node Root = null!;
    public Node WaitNode = null!;
    public Node CountdownNode = null!;
    public Text StartCountdownText = null!;
    public ClipPlayer CountDownAnim = null!;
    public string CountDownAduio = "AbRes/Audio/UI/ui_switch";
    public Node StartNode = null!;
    public Text StartText = null!;
    public ClipPlayer StartAnim = null!;
    public string StartAduio = "AbRes/Audio/UI/ui_match_success";

    private const int DigitSize = 88;

    /// <summary>
    /// Where the figure may stand, from the screen's middle, where the own hero is: under the hero first, then above it, then to
    /// either side, then farther down, and high at either side, where the wide start's words find room beside a crowd. On a
    /// narrow screen the lowest lies over the bag and the skills, so the wide words also find room a little higher and to the
    /// left, between the move stick and the skills, above the bag.
    /// </summary>
    private static readonly Vector2[] Places =
    [
        new(0, -90), new(0, 150), new(240, 0), new(-240, 0), new(0, -180), new(240, 150), new(-240, 150), new(-40, -135),
    ];

    private static readonly List<(Rect Name, Rect LineAbove)> Names = [];

    private static readonly List<Rect> Bodies = [];

    private static readonly List<Rect> Bars = [];

    private static readonly List<Rect> Controls = [];

    private static readonly List<Selectable> ControlScratch = [];

    private NameGiveWay _giveWay = null!;

    private const int NameWeight = 100;

    /// <summary>
    /// Whether the figure still counts. The born point opens in the battle's logic, late in a frame, so the figure may stand
    /// for the rest of that frame after the lock has gone.
    /// </summary>
    public static bool IsCounting => HasInstance && Instance.CountdownNode.ActiveSelf;

    public override Node BuildLayout()
    {
        Root = Anchor("Root",
            WaitNode = Row(Space.Small, Spinner(28), Label("BattleStart_Wait")).On(Surface.Shade).Pad(12).At(Alignment.MiddleCenter),
            CountdownNode = Anchor("Countdown", StartCountdownText = Text("Seconds", DigitSize).At(Alignment.MiddleCenter)),
            StartNode = Anchor("Start", StartText = Label("BattleStart_Go", DigitSize).Colored(Palette.Gold).At(Alignment.MiddleCenter)));
        CountDownAnim = CountdownNode.Attach(Stamp());
        StartAnim = StartNode.Attach(Stamp());
        GiveWayToNames(Root);
        return Overlay(WindowOrder.Hud + 6, Root.At(Alignment.MiddleCenter, Places[0].X, Places[0].Y).Ghostly());
    }

    public void Warmup()
    {
        Warmupper.WarmupAudio(CountDownAduio);
        Warmupper.WarmupAudio(StartAduio);
    }

    protected override void Initialize()
    {
        base.Initialize();
        WaitNode.SetActive(false);
        CountdownNode.SetActive(false);
        StartNode.SetActive(false);
        StartCoroutine(Run());
    }

    protected override void OnLateUpdate() => Root.SetActive(GameStuff.GameContext is { Started: true } && !GameWorld.Instance.Paused);

    private static ClipPlayer Stamp() =>
        new(new AnimationClip("Stamp").Scale("", (0, 1.8f), (0.25f, 1, Ease.OutBack)).Lasting(0.8f)) { PlayAutomatically = false };

    private IEnumerator Run()
    {
        yield return null;

        while (GameStuff.GameContext?.FrameSynchr is NetworkFrameSynchr { CanStart: false })
        {
            WaitNode.SetActive(true);
            yield return null;
        }

        WaitNode.SetActive(false);
        if (GameStuff.GameContext?.Map.GetBornPoint(GameStuff.HostCamp) is not { Locked: true } bornPoint)
        {
            DestroyInstance();
            yield break;
        }

        CountdownNode.SetActive(true);
        int shown = -1;
        while (bornPoint.Locked)
        {
            int seconds = (bornPoint.UnlockCountDownMs + 999) / 1000;
            if (seconds != shown)
            {
                shown = seconds;
                StartCountdownText.Value = Figure(seconds);
                StandClearOfNames(StartCountdownText);
                CountDownAnim.Restart();
                AudioManager.Instance.PlaySound(CountDownAduio);
            }
            else
            {
                KeepInSight(StartCountdownText);
            }

            yield return null;
        }

        CountdownNode.SetActive(false);

        // The start's role choice lies over the count and stays a moment after the born point opens, for a role clicked on its
        // way: the start's words wait for it to go, so that they are seen whole. Under it they came and went unseen.
        while (UIRoleChoose.IsOpenForTheStart)
        {
            yield return null;
        }

        AudioManager.Instance.PlaySound(StartAduio);
        StartNode.SetActive(true);
        StandClearOfNames(StartText);
        StartAnim.Restart();
        float end = Clock.Time + StartAnim.GetLength();
        while (Clock.Time < end)
        {
            yield return null;
            KeepInSight(StartText);
        }

        StartNode.SetActive(false);
        DestroyInstance();
    }

    /// <summary>
    /// Lets the figure and the start's words go while they lie on a hero's name or the badge over it, where no place of theirs
    /// is clear of the crowd: big words over a name hid who stands under them, even faded.
    /// </summary>
    private void GiveWayToNames(Node root)
    {
        CanvasGroup group = root.Attach(new CanvasGroup());
        _giveWay = root.Attach(new NameGiveWay
        {
            Group = group,
            Parts = [StartCountdownText.Node, StartText.Node],
            WithBadges = true,
            FadedAlpha = NameGiveWay.GoneAlpha,
        });
    }

    /// <summary>
    /// Where the figure or the start's words have gone for a name that walked under them, or stand on a health bar or a hero's
    /// body that came under them, they look for a place clear of the crowd again, so that a player sees the count and the start
    /// while the team moves about under them: a mate stepping out of the born point under "スタート！" stood half hidden by it.
    /// </summary>
    private void KeepInSight(Text words)
    {
        if (_giveWay.Shown == NameGiveWay.GoneAlpha || LiesOnABarOrABody(words))
        {
            StandClearOfNames(words);
        }
    }

    private static bool LiesOnABarOrABody(Text words)
    {
        if (BattleCamera.Instance?.CtrlCamera is not { } camera || !camera.IsAlive())
        {
            return false;
        }

        Bars.Clear();
        UnitHud.FillBarsOnScreen(camera, Bars);
        Bodies.Clear();
        UnitHud.FillBodiesOnScreen(camera, Bodies);
        Camera? ui = UISystem.HasInstance ? UISystem.Instance.Camera : null;
        Rect shown = words.RectTransform.WorldRect;
        return Bars.Exists(bar => shown.Overlaps(CanvasScaler.ScreenToWorld(bar, ui)))
            || Bodies.Exists(body => shown.Overlaps(CanvasScaler.ScreenToWorld(body, ui)));
    }

    /// <summary>
    /// Moves the figure or the start's words to the first of their places that covers the fewest names with their badges and
    /// controls of the battle screen, and among those the fewest heroes, so that team mates waiting around the own hero in the
    /// born point stay in sight and readable, and the words stand where a player looks rather than over the bag or a skill.
    /// Each is measured by its own words: the start's are wider than a figure, and in Japanese wider than the place the last
    /// figure found clear. Where the place they stand in covers as little as the best, they stay, so that a crowd walking under
    /// them, which may leave several places as good, does not make them leap between those from frame to frame.
    /// </summary>
    private void StandClearOfNames(Text words)
    {
        Names.Clear();
        Bodies.Clear();
        if (BattleCamera.Instance?.CtrlCamera is not { } camera || !camera.IsAlive() || Root.Parent is not { } layer)
        {
            return;
        }

        UnitHud.FillNamesOnScreen(camera, Names, withBadges: true);
        UnitHud.FillBodiesOnScreen(camera, Bodies);
        Bars.Clear();
        UnitHud.FillBarsOnScreen(camera, Bars);
        Controls.Clear();
        if (UIBattle.HasInstance)
        {
            GuideArrowCover.FindControls(UIBattle.Instance, Controls, ControlScratch, margin: 0);
        }

        Camera? ui = UISystem.HasInstance ? UISystem.Instance.Camera : null;
        LayoutRebuilder.RebuildNow();
        RectTransform root = Root.RectTransform;
        Rect area = layer.RectTransform.WorldRect;
        float perUnit = layer.RectTransform.Rect.Height > 0 ? area.Height / layer.RectTransform.Rect.Height : 1;
        Rect figure = words.RectTransform.WorldRect;
        Rect glyphs = AtRest(words);
        Vector2 best = root.AnchoredPosition;
        int fewest = int.MaxValue;
        int standing = int.MaxValue;
        foreach (Vector2 place in Places)
        {
            Vector2 shift = (place - root.AnchoredPosition) * perUnit;
            Rect there = new(figure.Min + shift, figure.Size);
            Rect glyphsThere = new(glyphs.Min + shift, glyphs.Size);
            // A place over a name counts before any over bodies alone, since the words give way there and show nothing; one
            // over a control as much, since the words would hide it while they stand, and one over a health bar, a mate's or a
            // tower's, whose bar the "3" stood on as the battle began.
            int covered = NameWeight * Names.Count(name =>
                there.Overlaps(CanvasScaler.ScreenToWorld(name.Name, ui)) || there.Overlaps(CanvasScaler.ScreenToWorld(name.LineAbove, ui)));
            covered += NameWeight * Bars.Count(bar => there.Overlaps(CanvasScaler.ScreenToWorld(bar, ui)));
            covered += NameWeight * ReachableControls.CountOverlapping(Controls, glyphsThere);
            covered += Bodies.Count(body => there.Overlaps(CanvasScaler.ScreenToWorld(body, ui)));
            if (covered < fewest)
            {
                (fewest, best) = (covered, place);
            }

            if (place == root.AnchoredPosition)
            {
                standing = covered;
            }
        }

        root.AnchoredPosition = standing == fewest ? root.AnchoredPosition : best;
        LayoutRebuilder.RebuildNow();
        _giveWay.GiveWayAtOnce();
    }

    // The words as they stand once the stamp has brought them in: it starts them larger about their middle.
    private static Rect AtRest(Text words)
    {
        Rect shown = words.ShownWordsWorldRect;
        float scale = words.Node.Parent?.LocalScale.X ?? 1;
        if (scale <= 0)
        {
            return shown;
        }

        Vector2 size = shown.Size / scale;
        return new Rect(shown.Center - (size / 2), size);
    }
}
