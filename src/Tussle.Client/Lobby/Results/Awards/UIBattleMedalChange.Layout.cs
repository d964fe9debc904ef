using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

public sealed partial class UIBattleMedalChange
{
    private const float BarWidth = 440;
    private const float BarHeight = 32;
    private const float TrackInset = 2.5f;

    public ClipPlayer Ani = null!;
    public Node ObjDim = null!;
    public Node ObjDan = null!;
    public Text TxtUpPrompt = null!;
    public Image ImgDan = null!;
    public Text TxtDan = null!;
    public Text TxtMedal = null!;
    public Image ImgPec0 = null!;
    public Image ImgPec1 = null!;
    public Sprite SprYellow = null!;
    public Sprite SprRed = null!;
    public Sprite SprWhiteYellow = null!;
    public UIKeyValue KVAdd = null!;
    public UIKeyValue KVApp = null!;
    public UIKeyValue KVAwd = null!;
    public Button BtnSkip = null!;
    public Node ObjContinue = null!;

    public override Node BuildLayout()
    {
        SprYellow = Art("UI/Results/RankFillYellow");
        SprRed = Art("UI/Results/RankFillRed");
        SprWhiteYellow = Art("UI/Results/RankFillWhiteYellow");
        TxtMedal = Text("Count");
        Node root = Overlay(WindowOrder.Popup,
            ObjDim = Dim().Node,
            ObjDan = Layer("Rank",
                Rays(420).At(Alignment.MiddleCenter, 0, 90),
                ImgDan = IconSlot("Dan", 190).At(Alignment.MiddleCenter, 0, 90),
                Column(
                    TxtDan = Text("Name", TextSize.Title),
                    BuildBar(),
                    Row(Space.Large,
                        KVAdd = KeyValue("Battle").Width(130).FadingIn(),
                        KVAwd = KeyValue("Award").Width(130).FadingIn(),
                        KVApp = KeyValue("Append").Width(130).FadingIn()).Height(28).Width(520)).At(Alignment.UpperCenter, 0, -285)),
            TxtUpPrompt = Text("Prompt", TextSize.Heading).Colored(Palette.Gold).At(Alignment.LowerCenter, 0, 90),
            BtnSkip = Button("Skip", "BMC_Skip", ButtonKind.Secondary, OnClickNext).Small().At(Alignment.LowerRight, -24, 18),
            ObjContinue = Button("RankContinue", "Result_Continue", ButtonKind.Main, OnClickClose).Large()
                .At(Alignment.LowerCenter, 0, 16).Node);
        Ani = root.Attach(new ClipPlayer(
            new AnimationClip(_aniDanEnter).Scale("Rank/Dan", (0, 0.2f), (0.5f, 1, Ease.OutBack)),
            new AnimationClip(_aniDanUpgrade).Scale("Rank/Dan", (0, 1), (0.6f, 1.25f), (1.03f, 0), (1.2f, 1, Ease.OutBack)),
            new AnimationClip(_aniDanDrop).Scale("Rank/Dan", (0, 1), (0.9f, 0), (1.2f, 1, Ease.OutBack))));
        return root;
    }

    /// <summary>
    /// Two fills on one track: the lower one runs ahead on a gain and stays behind on a loss. A fill's first and last
    /// share lie beyond the track's ends, as much as the Dan's own bar sets off at, so that an empty Dan shows an empty
    /// bar both as it is shown and as it is counted into, and a full one a full bar.
    /// </summary>
    private Node BuildBar()
    {
        ImgPec0 = Filled("Gain", SprWhiteYellow);
        ImgPec1 = Filled("Now", SprYellow);
        return Picture("UI/Kit/BarTrack").Named("Progress").With(
            Layer("Track", ImgPec0, ImgPec1).Fill(TrackInset).Clipped(),
            TxtMedal).Size(BarWidth, BarHeight).ToNode();
    }

    private static Image Filled(string name, Sprite sprite)
    {
        float width = (BarWidth - (2 * TrackInset)) / (1 - (2 * FillOffset));
        Image fill = Picture("UI/Results/RankFillYellow").Named(name).Size(width, BarHeight - (2 * TrackInset)).CenteredAt(Alignment.MiddleCenter);
        fill.Sprite = sprite;
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0;
        return fill;
    }
}
