/*
 * Builds the node tree of the team result window and keeps references to the nodes that the
 * class's logic later fills, shows and hides. BuildLayout sets the fields while it nests the
 * widgets, then attaches the clip player and its event receiver to the root, so it has to run
 * before InitResult writes to them. Node names matter: the clips and TitleSlot look up their
 * targets by name. The overview and the details share one area and ShowViews swaps them, which it
 * does only once the opening clip has run its length.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

public sealed partial class UIBattleResultTeam
{
    public Node WinNode = null!;
    public Node LoseNode = null!;
    public Node DrawNode = null!;
    /// <summary>
    /// Filled in the order that ResultLooks.OwnCampFirst gives. With four players ShowCamps fills
    /// rows 0 to 3 and hides 4 and 5; players beyond RowCount get no row.
    /// </summary>
    public UIBattleResultItem[] Players = [];
    public UIBattleTitleItem[] Titles = [];
    public Node ObjTitles = null!;
    public Node ObjMvp = null!;
    public Image ImgMvpBack = null!;
    public Sprite SprMBFri = null!;
    public Sprite SprMBEnemy = null!;
    public Image ImgMVPBg = null!;
    public Image[] ImgMVPBgLR = [];

    /// <summary>Element 0 dresses an MVP of the enemy camp, element 1 one of the own camp; so does <see cref="SprMVPBgLR"/>.</summary>
    public Sprite[] SprMVPBg = [];
    public Sprite[] SprMVPBgLR = [];
    public PlayerHead MvpHead = null!;
    public Text TxtMvpName = null!;
    /// <summary>
    /// Pulsing star on the details button. StopFirstHint puts it out at the first switch of views
    /// after the opening; earlier clicks leave it on.
    /// </summary>
    public Node? PSFirst;
    public Node ObjGen = null!;
    public UIBattleResultDetail Detail = null!;
    public Button BtnDetail = null!;
    public Button BtnGen = null!;
    public Node ContinueNode = null!;
    public Node ObjShareNode = null!;
    public Node ObjShareGold = null!;
    public TeamChatLine Chat = null!;
    public Node ObjOptionMask = null!;
    public Node ObjOptionBase = null!;
    public Node ObjOBFollow = null!;
    public Node ObjOBReport = null!;
    public Node ObjOBBlacklist = null!;
    public Node ObjOptionDetail = null!;
    public Node ObjODFollow = null!;
    public Node ObjODReport = null!;
    public Node ObjODBlacklist = null!;
    public ClipPlayer AniAll = null!;
    public UIBattleResultAniEvent AniEvent = null!;
    /// <summary>
    /// A ranked change of 12 with 3 and 2 added reads "+17", a loss of 8 reads "-8" and a sum of
    /// zero "0"; other modes keep the "+0" that InitResult writes.
    /// </summary>
    public Text TxtMedalCount = null!;
    public Button BtnMedal = null!;
    public Node ObjMedalPrompt = null!;
    public Text TxtMedalPrompt = null!;

    public override Node BuildLayout()
    {
        // The window's own chime is too short to loop under a whole result; the shipped window plays the lobby's music.
        AudioBgm = "AbRes/Audio/Bgm/hall";
        // Both views take the same padding, so the details appear exactly where the overview
        // stood.
        var body = new Padding(24, 24, 72, 80);
        Node root = Overlay(WindowOrder.Page,
            Backdrop(),
            Row(
                WinNode = ResultLooks.Outcome("Win", "Trophy", Palette.Gold),
                LoseNode = ResultLooks.Outcome("Lose", "Skull", Palette.Muted),
                DrawNode = ResultLooks.Outcome("Draw", "Shield", Palette.White)).Named("Outcome").At(Alignment.UpperCenter, 0, -6),
            ObjGen = BuildGeneralView().Named("General").Fill(body),
            Detail = Part<UIBattleResultDetail>().Named("Detail").Fill(body).Hidden(),
            Row(
                BtnDetail = Button("ShowDetail", "Result_Details", onClick: ShowDetailView, icon: "Chart")
                    .With(PSFirst = Icon("Star", 26).Named("PSFirst").At(Alignment.UpperRight, 8, 8).Pulsing().ToNode()),
                BtnGen = Button("ShowGeneral", "Result_Overview", onClick: ShowGeneralView, icon: "Trophy").Hidden(),
                Chat = Part<TeamChatLine>()).At(Alignment.LowerLeft, 24, 18),
            Row(Space.Medium,
                ObjShareNode = Button("Share", "Result_Share", onClick: OnClickShare, icon: "Send")
                    .With(ObjShareGold = Icon("Gift", 28).At(Alignment.UpperRight, 8, 8).Hidden().Node).Node.Hidden(),
                ContinueNode = Button("Continue", "Result_Continue", ButtonKind.Main, OnClickContinue).Large().Hidden().Node)
                .At(Alignment.LowerRight, -24, 10),
            BuildMedal().At(Alignment.UpperRight, -24, -14),
            BuildOptions());
        // The player is made first because AniEvent listens to it; both must exist before
        // InitResult, where ShowTitles raises AniEvent.TitleCnt and PlayOpening plays the first
        // clip.
        AniAll = root.Attach(BuildClips());
        AniEvent = root.Attach(new UIBattleResultAniEvent());
        AniEvent.Listen(AniAll);
        return root;
    }

    /// <summary>
    /// Keys are a time in seconds, a scale and an optional easing. In the opening the MVP card
    /// stays at 0 until 0.2 and reaches full size at 0.55; the title slots follow from 0.45 to 0.75
    /// and from 0.65 to 0.95. PlayOpening waits for this clip's whole length before it shows the
    /// continue button and allows the details, so a later key also delays those. The two short
    /// clips only grow the view that comes in, from 0.94 to 1.
    /// </summary>
    private static ClipPlayer BuildClips() =>
        new(
            new AnimationClip(AniMvpTitle)
                .Event(0.2f, nameof(UIBattleResultAniEvent.PlayMVPAppear1))
                .Event(0.45f, nameof(UIBattleResultAniEvent.PlayTitleAppearAudio))
                .Event(0.5f, nameof(UIBattleResultAniEvent.PlayMVPHorn))
                .Event(0.65f, nameof(UIBattleResultAniEvent.PlayMVPHornPS))
                .Event(0.55f, nameof(UIBattleResultAniEvent.PlayMVPPS1))
                .Event(0.75f, nameof(UIBattleResultAniEvent.PlayTitlePSAudio))
                .Event(0.85f, nameof(UIBattleResultAniEvent.PlayTitleMove))
                .Event(0.95f, nameof(UIBattleResultAniEvent.PlayLastMoveAudio))
                .Scale("Outcome", (0, 0.3f), (0.35f, 1, Ease.OutBack))
                .Scale("General/Honours/Mvp", (0, 0), (0.2f, 0), (0.55f, 1, Ease.OutBack))
                .Scale("General/Honours/Titles/0", (0, 0), (0.45f, 0), (0.75f, 1, Ease.OutBack))
                .Scale("General/Honours/Titles/1", (0, 0), (0.65f, 0), (0.95f, 1, Ease.OutBack)),
            new AnimationClip(AniTitleToData).Scale("Detail", (0, 0.94f), (0.2f, 1, Ease.OutBack)),
            new AnimationClip(AniDataToTitle).Scale("General", (0, 0.94f), (0.2f, 1, Ease.OutBack)))
        {
            // PlayOpening starts the opening by name once InitResult has filled the window;
            // starting by itself, the clip could run over empty cards.
            PlayAutomatically = false,
        };

    private void ShowDetailView() => OnClickShowDetail(true);

    private void ShowGeneralView() => OnClickShowDetail(false);

    private Node BuildGeneralView()
    {
        Players = [.. Enumerable.Range(0, RowCount).Select(i => Part<UIBattleResultItem>().Named($"Player{i}"))];
        // The names "0" and "1" are looked up by TitleSlot and by the opening clip's paths, so
        // they must stay equal to the slot numbers.
        Titles = [Part<UIBattleTitleItem>().Named("0"), Part<UIBattleTitleItem>().Named("1")];
        (SprMBFri, SprMBEnemy) = (Art(Surface.CardBlue), Art(Surface.CardRed));
        SprMVPBg = [Art("UI/Results/MvpFail"), Art("UI/Results/MvpWin")];
        SprMVPBgLR = [Art("UI/Kit/RoundDanger"), Art("UI/Kit/RoundMain")];
        // Has to precede the MVP card, which takes elements 0 and 1: the field starts as an empty
        // array, and indexing that throws.
        ImgMVPBgLR = [IconSlot("Left", 14), IconSlot("Right", 14)];
        ObjMvp = CardRow(
            MvpHead = PlayerHead.Build(128),
            Column(Space.None,
                ImgMVPBg = IconSlot("Badge", 60),
                Row(Space.Small, ImgMVPBgLR[0], Label("Result_Mvp", TextSize.Banner).Colored(Palette.Gold), ImgMVPBgLR[1]),
                TxtMvpName = PlayerText("Name", TextSize.Heading).Grow())).Named("Mvp").Height(174);
        // Relies on CardRow putting an Image on the card's own node; ShowMvp swaps its sprite for
        // the camp's colour.
        ImgMvpBack = ObjMvp.GetComponent<Image>()!;
        ObjTitles = Column(Titles[0], Titles[1]).Named("Titles");
        return Row(Space.Large, Column(ObjMvp, ObjTitles).Named("Honours").Width(380), Column(7, Players).Named("Players"));
    }

    /// <summary>The ranked medals of the battle, and when ranked battles count towards them.</summary>
    private Node BuildMedal()
    {
        // Ranked medals wear the rank's trophy, as on the rank's rows: the pass's medal token is what the awards after this
        // window count, and the two figures are not the same.
        Image medal = Icon("Trophy", 32);
        // The prompt is kept twice, as a node to show or hide and as a text to fill.
        return Row(Space.Small,
            ObjMedalPrompt = (TxtMedalPrompt = Paragraph("Prompt", TextSize.Tiny).Colored(Palette.Muted).Right().Width(210)).Node,
            BtnMedal = Button("Medal", ButtonKind.Plain, OnClickMedal, medal, TxtMedalCount = Text("Count", TextSize.Heading)).Small())
            .Named("MedalInfo");
    }

    /// <summary>
    /// The menus of the actions on another player: one beside the overview's rows, which never offers a follow (the rows
    /// have their own), one beside the details' rows. A click beside them closes them.
    /// </summary>
    private Node BuildOptions() =>
        Layer("Options",
            ObjOptionMask = Dim().Faded(0.3f).Named("Mask").Hidden().Clickable(OnClickOptionMask).Node,
            ObjOptionBase = Panel(
                ObjOBFollow = OptionEntry("Follow", "Result_Follow", ButtonKind.Confirm, OnClickFollow, "AddFriend"),
                ObjOBReport = OptionEntry("Report", "Result_Report", ButtonKind.Secondary, OnClickReport, "Flag"),
                ObjOBBlacklist = OptionEntry("Blacklist", "Result_Blacklist", ButtonKind.Danger, OnClickBlacklist, "Ban"))
                .Named("General").At(Alignment.MiddleRight, -160).Hidden(),
            ObjOptionDetail = Panel(
                ObjODFollow = OptionEntry("Follow", "Result_Follow", ButtonKind.Confirm, OnClickFollow, "AddFriend"),
                ObjODReport = OptionEntry("Report", "Result_Report", ButtonKind.Secondary, OnClickReport, "Flag"),
                ObjODBlacklist = OptionEntry("Blacklist", "Result_Blacklist", ButtonKind.Danger, OnClickBlacklist, "Ban"))
                .Named("Detail").At(Alignment.MiddleRight, -40).Hidden());

    /// <summary>
    /// Both menus use the same handlers, which act on the player that ShowOptions stored in
    /// _tmpPlayer, whichever menu was clicked.
    /// </summary>
    private static Node OptionEntry(string name, string textKey, ButtonKind kind, Action onClick, string icon) =>
        Button(name, textKey, kind, onClick, icon).Width(190).Node;
}
