/*
 * Drives the escort panel from the cart that the game context exposes. Initialize hangs up the
 * clock, picks the colours for the viewer's camp, subscribes to the cart and spawns one mark for
 * each stretch of its path. From then on the cart's position and state are read in every frame,
 * while the marks are repainted only when the cart reports a check point. The order of the marks
 * in the list is the order along the path, and the callback's index relies on it.
 */
using Tussle.Battle.Modes;

namespace Tussle.Client.Hud;

/// <summary>The cart's way along its check points. Camp 1 escorts, so the cart is blue to it and red to camp 2.</summary>
[GameMode(GameMode.Escort)]
[ResourceConfig("UI/Battle/Mode/UIEscortInfo")]
public sealed partial class UIEscortInfo : TimedModePanel<UIEscortInfo>
{
    private const float CheckPointTipSeconds = 3;

    public RectTransform TimerRoot = null!;
    public Node CheckPointTmpl = null!;
    public RectTransform PointsNode = null!;
    public Slider RatioSlider = null!;
    public Image RatioImage = null!;
    public Image EscortObjSprite = null!;
    public Image FrontDir = null!;
    public Image BackDir = null!;
    public Text FrontText = null!;
    public Text BackText = null!;
    public Node FightNode = null!;
    public Node FrontNode = null!;
    public Node BackNode = null!;
    public Image StartPoint = null!;
    public Image FinishPoint = null!;

    public Color SelfTxtColor = Palette.BlueShade;
    public Color EnemyTxtColor = Palette.RedShade;
    public Sprite BlueSelfSprite = null!;
    public Sprite RedSelfSprite = null!;
    public Sprite BlueRatioSprite = null!;
    public Sprite RedRatioSprite = null!;
    public Sprite BlueDirSprite = null!;
    public Sprite RedDirSprite = null!;
    public Sprite[] BlueEndSprites = [];
    public Sprite[] RedEndSprites = [];
    public Sprite BluePointSprite = null!;
    public Sprite RedPointSprite = null!;
    public Sprite DefaultPointSprite = null!;
    public string ReachCheckPointAudio = ModeKit.ChimeSound;

    private readonly List<Image> _pointsList = [];

    public override int LeftTimeMs => Monitor?.LeftTimeMs ?? 0;

    private static IEscortObjectMonitor? Monitor => GameStuff.GameContext as IEscortObjectMonitor;

    private static bool IsEscorting => OwnCamp == Camps.First;

    private Sprite ReachedSprite => IsEscorting ? BluePointSprite : RedPointSprite;

    protected override void Initialize()
    {
        AttachClock(TimerRoot.Node);
        AttachCountDown();
        PreloadSounds(ReachCheckPointAudio);
        ApplyCampColors();
        if (Monitor?.EscortObject is { } cart)
        {
            // Without a cart there is neither a subscription nor a mark; OnLateUpdate copes with
            // that by itself.
            cart.ReachCheckPointCallback += OnReachCheckPoint;
            PlaceCheckPoints(cart);
        }
    }

    protected override void Uninitialize()
    {
        // Takes back the subscription made in Initialize, as the cart would otherwise keep calling
        // a panel that is closed.
        Monitor?.EscortObject?.ReachCheckPointCallback -= OnReachCheckPoint;
        base.Uninitialize();
    }

    protected override void OnLateUpdate()
    {
        var cart = Monitor?.EscortObject;
        // With no cart these comparisons against null are false, so all three tags are hidden, and
        // the track keeps its last value.
        FrontNode.SetActive(cart?.MoveState == ComEscortObject.EscortMoveState.Forward);
        BackNode.SetActive(cart?.MoveState == ComEscortObject.EscortMoveState.Backword);
        FightNode.SetActive(cart?.OccupyState == ComEscortObject.EscortOccupyState.Fight);
        if (cart is not null)
        {
            // Handle and fill get the same number, so that the fill ends where the cart stands.
            RatioSlider.Value = RatioImage.FillAmount = cart.CurrentRatio.FixToFloat();
            FollowOverTime(Monitor!.IsOverTime, Camps.First);
        }
    }

    private void ApplyCampColors()
    {
        EscortObjSprite.Sprite = IsEscorting ? BlueSelfSprite : RedSelfSprite;
        RatioImage.Sprite = IsEscorting ? BlueRatioSprite : RedRatioSprite;
        FrontDir.Sprite = IsEscorting ? BlueDirSprite : RedDirSprite;
        // Rolling back serves the other camp, so the arrow and the outline of the back tag take
        // the opposite colours to those of the front tag.
        BackDir.Sprite = IsEscorting ? RedDirSprite : BlueDirSprite;
        UIUtility.SetOutlineColor(FrontText, IsEscorting ? SelfTxtColor : EnemyTxtColor);
        UIUtility.SetOutlineColor(BackText, IsEscorting ? EnemyTxtColor : SelfTxtColor);
        StartPoint.Sprite = ReachedSprite;
        FinishPoint.Sprite = (IsEscorting ? BlueEndSprites : RedEndSprites)[0];
    }

    /// <summary>
    /// Puts a mark at the end of each stretch between two nodes, so n nodes give n - 1 marks and
    /// the start gets none. The lengths are summed up on the way: stretches of 30, 50 and 20 on a
    /// path of 100 and a track 320 wide put marks at 96, 256 and 320.
    /// </summary>
    private void PlaceCheckPoints(ComEscortObject cart)
    {
        // Keeps the division below from a zero divisor when the cart reports no length.
        var totalLength = Math.Max(cart.TotalLength, 1);
        var length = 0L;
        for (var i = 0; i < cart.Nodes.Count - 1; i++)
        {
            length += cart.GetNodeLength(i);
            var x = FixedMath.FixDiv(length, totalLength).FixToFloat() * RatioSlider.RectTransform.Rect.Width;
            AddCheckPoint().RectTransform.AnchoredPosition = new Vector2(x, 0);
        }

        // Colours the points already passed, in case the panel opens with the cart under way: a
        // node index of 2 colours marks 0 and 1.
        ColorCheckPoints(reachedCount: cart.CurNodeIdx);
    }

    private Node AddCheckPoint()
    {
        var mark = CheckPointTmpl.GetComponent<Image>()!.Spawn(PointsNode.Node);
        _pointsList.Add(mark);
        return mark.Node;
    }

    /// <summary>
    /// Repaints the whole list rather than one mark, so the result depends only on the count and
    /// not on what was shown before.
    /// </summary>
    private void ColorCheckPoints(int reachedCount)
    {
        for (var i = 0; i < _pointsList.Count; i++)
        {
            _pointsList[i].Sprite = i < reachedCount ? ReachedSprite : DefaultPointSprite;
        }
    }

    /// <summary>
    /// The index counts from 0, so idx 1 means two marks reached. An index past the last mark still
    /// repaints, but brings no banner, sound or sparks. The banner goes out in the first camp's
    /// name for either viewer, since that camp escorts; only the wording differs.
    /// </summary>
    private void OnReachCheckPoint(int idx)
    {
        ColorCheckPoints(reachedCount: idx + 1);
        if (idx < _pointsList.Count)
        {
            var text = Localization.GetText(IsEscorting ? "BattleEvent_3_1_1" : "BattleEvent_3_1_2");
            ModeTips.CampBanner(Camps.First, text, CheckPointTipSeconds);
            PlaySound(ReachCheckPointAudio);
            _pointsList[idx].GetComponentInChildren<ParticleSystem>()?.Play();
        }
    }
}
