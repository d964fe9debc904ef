/*
 * Builds and drives the track of the tug of war, on which a single cart leaves the middle towards
 * either base. BuildLayout makes the widgets, Initialize adds the clock and listens for the key
 * time, and OnLateUpdate works out everything else from the cart. Nothing about the cart is
 * remembered between frames, so a missed frame does no harm.
 */
using Tussle.Battle.Modes;
using static Tussle.Client.Hud.ModeKit;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The tug of war: the own camp pushes the cart to the right, into the enemy's base, and the enemy to the left.</summary>
[GameMode(GameMode.TwoWayEscort)]
[ResourceConfig("UI/Battle/Mode/UITwoWayEscortInfo")]
public sealed class UITwoWayEscortInfo : TimedModePanel<UITwoWayEscortInfo>
{
    public RectTransform TimerRoot = null!;
    public Slider RatioSlider = null!;
    public Image SelfRatioImage = null!;
    public Image EnemyRatioImage = null!;
    public Image CheckPointImage = null!;
    public Node FrontNode = null!;
    public Node BackNode = null!;
    public Node FightNode = null!;
    public Sprite BluePointSprite = null!;
    public Sprite RedPointSprite = null!;
    public Sprite DefaultPointSprite = null!;

    private static TwoWayEscortModeContext? Context => GameStuff.GameContext as TwoWayEscortModeContext;

    public override Node BuildLayout()
    {
        (BluePointSprite, RedPointSprite, DefaultPointSprite) = (ModeArt("MiddleBlue"), ModeArt("MiddleRed"), ModeArt("Middle"));
        return Layer(nameof(UITwoWayEscortInfo),
            TopBar(ClockGap()),
            TimerRoot = Layer("TimerRoot").RectTransform,
            RatioSlider = Track.Build(
                Icon(ArtFolder + "Cart", 34),
                SelfRatioImage = Track.HalfFill("FillBlue", isRight: true),
                EnemyRatioImage = Track.HalfFill("FillRed", isRight: false),
                CheckPointImage = Track.Middle(),
                // Each end bears the flag of the camp whose base it is: ours on the left, the enemy's where we push to.
                Icon(ArtFolder + "FlagBlue", 28).CenteredAt(Alignment.MiddleLeft, 9, 13),
                Icon(ArtFolder + "FlagRed", 28).CenteredAt(Alignment.MiddleRight, 5, 13)),
            Track.States(
                FrontNode = StateTag("Front", "ModePanel_Advancing", Palette.BlueShade, Icon(ArtFolder + "ArrowBlue", 20)),
                BackNode = StateTag("Back", "ModePanel_EnemyPushing", Palette.RedShade, Icon(ArtFolder + "ArrowRed", 20).Turned(180)),
                FightNode = ContestedTag()));
    }

    protected override void Initialize()
    {
        AttachClock(TimerRoot.Node, "BattleEvent_6_1");
        AttachCountDown();
        // Must be paired with the removal in Uninitialize, or the context would go on calling a
        // closed panel.
        Context?.KeyTimeCallback += OnEnterKeyTime;
    }

    protected override void Uninitialize()
    {
        Context?.KeyTimeCallback -= OnEnterKeyTime;
        base.Uninitialize();
    }

    protected override void OnLateUpdate()
    {
        var cart = Context?.EscortObject;
        // These tags tell who is at the cart now. They are set before the null check, so that they
        // are hidden when there is no cart, every comparison being false then.
        FightNode.SetActive(cart?.CurrentOccupyCamp == AreaPresence.Contested);
        FrontNode.SetActive(cart?.CurrentOccupyCamp == OwnCamp);
        BackNode.SetActive(cart?.CurrentOccupyCamp == EnemyCamp);
        if (cart is null)
        {
            return;
        }

        // The cart's own camp decides which half is filled, and it is read apart from the camp now
        // occupying the cart. So the enemy's pushing tag can be shown while the blue half is still
        // filled.
        var leader = cart.Entity.CampId;
        var ratio = cart.CurrentRatio.FixToFloat();
        // At most one half is filled; the other is set back to 0, or it would keep its old fill
        // after the lead changes.
        SelfRatioImage.FillAmount = leader == OwnCamp ? ratio : 0;
        EnemyRatioImage.FillAmount = leader == EnemyCamp ? ratio : 0;
        // Turns a ratio counted from the middle into a place on the whole track. With a ratio of
        // 0.6 the cart stands at 0.8 if the own camp leads and at 0.2 if the enemy does; with no
        // leader both fills are 0 and it stands at 0.5.
        RatioSlider.Value = 0.5f + (0.5f * (SelfRatioImage.FillAmount - EnemyRatioImage.FillAmount));
        CheckPointImage.Sprite = leader == Camps.None ? DefaultPointSprite : leader == OwnCamp ? BluePointSprite : RedPointSprite;
    }
}
