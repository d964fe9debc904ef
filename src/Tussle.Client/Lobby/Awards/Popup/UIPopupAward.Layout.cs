/*
 * Builds the award popup's nodes and clips and stores them in the fields that the display code
 * switches and fills. The displays for the different types lie over one another on one square
 * stage and mostly start hidden; ShowImpl then reveals the one that fits the award. Clips write
 * absolute scales, so a clip's resting value has to equal the scale set on its node. They do not
 * start by themselves: the display code plays them when an award appears.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Awards;

public sealed partial class UIPopupAward
{
    /// <summary>
    /// The side of the square that holds the displays, also passed to the effects; the rays reach
    /// beyond it, at 1.5 times 280, which is 420.
    /// </summary>
    private const float StageSize = 280;

    /// <summary>The rune's scale once it has popped up: its 80-unit drawing then stands about as large as the diamonds' picture.</summary>
    private const float RuneScale = 1.6f;

    // Figures are measured in map cells: at this scale a role stands about 230 units tall.
    private const float ModelScale = 150;

    // A face is drawn at the size it has over a head; here it stands as large as a card does.
    private const float ExpressionScale = 3.2f;

    /// <summary>
    /// The fields are assigned inside the arguments, so the whole tree exists by the time BarePopup
    /// returns and the clip can be attached to its root.
    /// </summary>
    public override Node BuildLayout()
    {
        Node root = BarePopup(
            Dim().Colored(Palette.BackdropShade.WithAlpha(0.9f)).FadingIn(),
            Anchor("Stage",
                Ribbon(TxtTitle = Text("Title", TextSize.Title)).At(Alignment.UpperCenter, 0, -18),
                BuildDisplay().CenteredAt(Alignment.MiddleCenter, 0, 40),
                BuildCaption().At(Alignment.LowerCenter, 0, 96),
                BtnOk = Button("Continue", "PA_Continue", ButtonKind.Main, OnClickContinue).At(Alignment.LowerCenter, 0, 24))
                .Fill());
        // Scales the child called "Display" from 0.6 to 1, so the title, caption and button stay
        // still. The name must match the one given in BuildDisplay. ShowImpl starts the clip,
        // once.
        Anim = root.Attach(new ClipPlayer(
            new AnimationClip("UIPopupAward_Open").Scale("Display", (0, 0.6f), (0.3f, 1, Ease.OutBack)))
        { PlayAutomatically = false });
        return root;
    }

    /// <summary>
    /// The effects are created first, because the tree below takes their nodes from the fields.
    /// </summary>
    private Node BuildDisplay()
    {
        PSBase = AwardEffects.Glimmer("Base", Palette.Gold, StageSize);
        PSRole = AwardEffects.Swirl("Appear", Palette.White, StageSize);
        PSMoney = AwardEffects.Coins("Money", StageSize);
        Node display = Anchor("Display",
            Rays(StageSize * 1.5f).CenteredAt(Alignment.MiddleCenter),
            PSBase.Node.CenteredAt(Alignment.MiddleCenter, 0, -60),
            PSRole.Node,
            BuildGeneral(),
            BuildPortrait(),
            BuildExpCard(),
            BuildRune(),
            ShowNode = Anchor("Show").At(Alignment.LowerCenter, 0, 30),
            BuildRoulette(),
            BuildMonthCard(),
            ObjExpression = Anchor("Expression").CenteredAt(Alignment.MiddleCenter).Hidden(),
            PSMoney.Node,
            ObjHad = Badge(TxtHad = Text("Had", TextSize.Body), Palette.Blue).At(Alignment.UpperCenter, 0, 44).Hidden(),
            ObjGive = Kit.Icon("UI/Award/Give", 48).At(Alignment.UpperRight, -8, -8).Hidden().Node).Size(StageSize);
        // The scale sits on the parent, so a model or an expression put under it later is enlarged
        // without a scale of its own.
        ShowNode.LocalScale = new Vector3(ModelScale);
        ObjExpression.LocalScale = new Vector3(ExpressionScale);
        // The keys are multiples of ModelScale because they replace the node's scale. Showing
        // grows from 0 to 165 at 0.3 seconds and settles at 150; converting swells from 150 to
        // 172.5 and shrinks to 0 at 0.5 seconds.
        AniRole = ShowNode.Attach(new ClipPlayer(
            new AnimationClip(AniRoleConvert).Scale("", (0, ModelScale), (0.15f, ModelScale * 1.15f), (0.5f, 0, Ease.InBack)),
            new AnimationClip(AniRoleShow).Scale("", (0, 0), (0.3f, ModelScale * 1.1f, Ease.OutBack), (0.4f, ModelScale)))
        { PlayAutomatically = false });
        return display;
    }

    /// <summary>
    /// The prompt and the end time are not hidden here; HideAll does that before an award is shown,
    /// and the displays that need them switch them on.
    /// </summary>
    private Node BuildCaption() =>
        Column(Space.Tiny,
            TxtName = Text("Name", TextSize.Title).Width(520),
            TxtCount = Text("Count", TextSize.Heading).Colored(Palette.Gold),
            TxtPrompt = Text("Prompt", TextSize.Small).Colored(Palette.Muted).Width(560),
            MonthCardTimeNode = Row(Space.Small,
                TxtMCTLab = Text("Label", TextSize.Small).Colored(Palette.Muted),
                TxtMCTime = Text("Time", TextSize.Small)).Named("EndTime")).Named("Caption");

    /// <summary>
    /// The 1.5 appears twice on purpose: on the node and as the clip's resting scale. If they
    /// differed, the icon would change size once the clip had played.
    /// </summary>
    private Node BuildGeneral()
    {
        GeneralNode = Anchor("General", ImgGeneral = PopImage("Icon")).CenteredAt(Alignment.MiddleCenter).Hidden();
        GeneralNode.LocalScale = new Vector3(1.5f);
        AniGeneral = GeneralNode.Attach(PopIn("UIPopupAward_General", 1.5f));
        return GeneralNode;
    }

    /// <summary>
    /// The frame has a fixed size of 132 while the picture takes its sprite's own; the node's 1.3
    /// enlarges both alike, the frame to about 172.
    /// </summary>
    private Node BuildPortrait()
    {
        PortraitNode = Anchor("Portrait",
            ImgPortrait = PopImage("Icon"),
            Picture("UI/Award/PortraitFrame").Size(132).CenteredAt(Alignment.MiddleCenter)).CenteredAt(Alignment.MiddleCenter).Hidden();
        PortraitNode.LocalScale = new Vector3(1.3f);
        AniPortrait = PortraitNode.Attach(PopIn("UIPopupAward_Portrait", 1.3f));
        return PortraitNode;
    }

    /// <summary>
    /// The tag's centre lies 52 left and 52 up. The frame of 120 reaches 60 from the middle, so the
    /// tag sits on its upper left corner.
    /// </summary>
    private Node BuildExpCard()
    {
        ExpCardNode = Anchor("ExpCard",
            ImgExpCard = PopImage("Icon"),
            Picture("UI/Award/CardFrame").Size(120).CenteredAt(Alignment.MiddleCenter),
            ImgExpCardTag = PopImage("Tag").CenteredAt(Alignment.MiddleCenter, -52, 52)).CenteredAt(Alignment.MiddleCenter).Hidden();
        ExpCardNode.LocalScale = new Vector3(1.3f);
        AniExpCard = ExpCardNode.Attach(PopIn("UIPopupAward_ExpCard", 1.3f));
        return ExpCardNode;
    }

    /// <summary>
    /// Only "Medal" is scaled by the clip, so the back, the icon and the level-up sign pop together
    /// while the level and the piece bar stay readable below.
    /// </summary>
    private Node BuildRune()
    {
        RuneNode = Anchor("Rune",
            Anchor("Medal",
                RuneBg = PopImage("Back"),
                RuneIcon = PopImage("Icon"),
                RuneLevelupNode = Kit.Icon("Upgrade", 40).CenteredAt(Alignment.MiddleCenter, 52, 40).Hidden().Node)
                .CenteredAt(Alignment.MiddleCenter, 0, 30),
            Column(Space.Tiny,
                RuneLevel = Text("Level", TextSize.Heading).Colored(Palette.Gold),
                RuneFragSlider = Bar("Pieces", Palette.Purple, RuneFragCnt = Text("Pieces", TextSize.Small), height: 24).Width(220))
                .CenteredAt(Alignment.MiddleCenter, 0, -82)).Fill().Hidden();
        // ShowRune looks this shadow up on the icon and colours it by the rune's quality.
        RuneIcon.Attach(new Shadow { EffectDistance = new Vector2(0, -4) });
        // The clip's first frame is the size the rune rests at, since the popup sets the clip back to it after the count; the
        // pop itself starts from half that size at once.
        AniRune = RuneNode.Attach(new ClipPlayer(
            new AnimationClip("UIPopupAward_Rune").Scale("Medal", (0, RuneScale), (0.01f, 0.5f), (0.31f, RuneScale, Ease.OutBack)))
        { PlayAutomatically = false });
        return RuneNode;
    }

    /// <summary>
    /// Hidden until ShowRandomRole, which shows the wheel first and the face only after a short
    /// intro.
    /// </summary>
    private Node BuildRoulette() =>
        RandomRoleNode = Anchor("Roulette",
            Picture("UI/Award/Roulette").Size(180).CenteredAt(Alignment.MiddleCenter),
            RandomRoleIcon = IconSlot("Face", 130).CenteredAt(Alignment.MiddleCenter)).CenteredAt(Alignment.MiddleCenter).Hidden();

    private Node BuildMonthCard()
    {
        MonthCardNode = Anchor("MonthCard", Picture("UI/Award/MonthCard").CenteredAt(Alignment.MiddleCenter))
            .CenteredAt(Alignment.MiddleCenter).Hidden();
        // Turns while it grows: from scale 0.3 at -12 degrees past the goal to 1.15 at 3 degrees,
        // then rests at 1.1 and upright.
        AniMC = MonthCardNode.Attach(new ClipPlayer(
            new AnimationClip("UIPopupAward_MonthCard")
                .Scale("", (0, 0.3f), (0.35f, 1.15f, Ease.OutBack), (0.45f, 1.1f))
                .Angle("", (0, -12), (0.35f, 3, Ease.OutBack), (0.45f, 0)))
        { PlayAutomatically = false });
        return MonthCardNode;
    }

    /// <summary>A picture that takes its sprite's own size.</summary>
    private static Image PopImage(string name) =>
        Anchor(name).CenteredAt(Alignment.MiddleCenter).Attach(new Image { PreserveAspect = true, HideWhenEmpty = true, RaycastTarget = false });

    /// <summary>
    /// Grows from nothing to 15 percent over the resting scale and settles within 0.35 seconds: 1.3
    /// goes through 1.495 at 0.25 seconds. Pass the scale set on the node, since the clip's last
    /// key replaces it.
    /// </summary>
    private static ClipPlayer PopIn(string clip, float scale = 1) =>
        new(new AnimationClip(clip).Scale("", (0, 0), (0.25f, scale * 1.15f, Ease.OutBack), (0.35f, scale)))
        {
            PlayAutomatically = false,
        };
}
