/*
 * Builds the results window of a battle and keeps each piece that changes later in a field.
 * BuildLayout calls one Build method for each block: outcome, role cells, award counters, pass,
 * gold detail, two offers and buttons. Pieces that depend on the battle, such as the pass and the
 * offers, start hidden and are switched on when their turn comes. Clips find their targets by node
 * name, so the names given here are part of how the animations work.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

public sealed partial class UIBattleAwardExt
{
    /// <summary>
    /// Holds two entrances for the same row of roles; the caller picks one by clip name.
    /// </summary>
    public ClipPlayer AniStart = null!;
    public Node ObjMain = null!;
    public Node ObjResult = null!;
    public Node ObjRWin = null!;
    public Node ObjRLose = null!;
    public Node ObjRDraw = null!;
    public Node SurvivalNode = null!;
    public Text SurvivalRankTxt = null!;
    public Text SurvivalKillCntTxt = null!;
    public Node ObjBRFirst = null!;
    public Node ObjDefense = null!;
    public Text TxtDefneseScore = null!;
    public Node ObjDan = null!;
    public Image ImgDan = null!;
    public UIKeyValue KVAdd = null!;
    public UIKeyValue KVApp = null!;
    public UIKeyValue KVAwd = null!;
    public Node ObjBMCNode = null!;
    public UIBattleMedalChange BMCItem = null!;
    public UIBattleAwardExtRoleItem[] RoleItems = [];
    public Node ObjNoRole = null!;
    public Text TxtNoRole = null!;
    public Node ObjRoleExpLimit = null!;
    public UILocalization UlExpLimit = null!;
    public Node ObjAwd = null!;
    public AwardCounter Gold = null!;
    public AwardCounter Medals = null!;
    public AwardCounter Contribution = null!;
    public Node? ObjDayCorpsContribution;
    public Text TxtDayCorpsContribution = null!;
    public Node ObjGDPrompt = null!;
    /// <summary>
    /// Runs parallel to TxtAwdGDLabs and TxtAwdGDs: index i in all three is the same row of the
    /// gold detail, so a row can be hidden whole.
    /// </summary>
    public Node[] ObjGDs = [];
    public Text[] TxtAwdGDLabs = [];
    public Text[] TxtAwdGDs = [];
    public Node ObjBP = null!;
    public Image ImgBPLvBg = null!;
    /// <summary>
    /// Index 0 is the usual badge and index 1 the one for an honour pass; ShowBattlePassport picks
    /// by that order.
    /// </summary>
    public Sprite[] SprBPLvBgs = [];
    public Text TxtBPLv = null!;
    public Slider SliBP = null!;
    public Text TxtBPPro = null!;
    /// <summary>
    /// Marks where the medal's flight begins. FlyMedal moves it above the medal counter before each
    /// flight, so the position given in BuildPass does not last.
    /// </summary>
    public Node PsMedalStart = null!;
    public Node PsMedalFly = null!;
    /// <summary>
    /// Its position is the end of the medal's flight, so moving it in the layout moves the landing
    /// point too.
    /// </summary>
    public Node PsMedalAdd = null!;
    public ClipPlayer AniMedalChg = null!;
    public Node ObjSpcGift = null!;
    public Image ImgSpcIcon = null!;
    public Node ObjSpcDis = null!;
    public Text TxtSpcDis = null!;
    public Text[] TxtSpcTips = [];
    public Node ObjDanGift = null!;
    public UIAwardItem[] AwdItems = [];
    public Text TxtDG1 = null!;
    public Text TxtDG2 = null!;
    public Text TxtDG3 = null!;
    public TweenPlayer DGAni = null!;
    public Node ObjHook = null!;
    public Text TxtHookPrompt = null!;
    public Node ObjBtns = null!;
    public Node? ObjContinueBtn;
    public Button BtnEvaLike = null!;
    public Button BtnEvaSick = null!;
    public ClipPlayer? AniLike;
    public ClipPlayer? AniSick;
    public TeamChatLine Chat = null!;

    /// <summary>
    /// This and the properties below reach into the three counters and the chat line. Those are
    /// null until BuildLayout has run, so reading a property earlier throws.
    /// </summary>
    public Node ObjAwdGen => Gold.Node;

    public Node ObjAwdGenInside => Gold.Inside;

    public Image ImgAwdGen => Gold.Token;

    public Text TxtAwdGen => Gold.TxtCount;

    public Node ObjGoldMaxTag => Gold.ObjMaxTag;

    public Text TxtWeakGoldPrompt => Gold.TxtLimit;

    public Node ObjAwdMedal => Medals.Node;

    public Node ObjAwdMedalInside => Medals.Inside;

    public Image ImgAwdMedal => Medals.Token;

    public Text TxtAwdMedal => Medals.TxtCount;

    public Node ObjMedalMaxTag => Medals.ObjMaxTag;

    public Text TxtWeakMedalPrompt => Medals.TxtLimit;

    public Node ObjAwdCon => Contribution.Node;

    public Node ObjAwdConInside => Contribution.Inside;

    public Image ImgAwdCon => Contribution.Token;

    public Text TxtAwdCon => Contribution.TxtCount;

    public Text TxtWeakCorpsConPrompt => Contribution.TxtLimit;

    public Node ObjChat => Chat.ObjChat;

    public Text TxtChat => Chat.TxtChat;

    public override Node BuildLayout()
    {
        // The children are made and assigned to their fields while the arguments are evaluated,
        // from left to right, so all the fields are set once Overlay returns. Both offers stand at
        // the same spot in the upper right corner and would cover each other if shown together.
        Node root = Overlay(WindowOrder.Page,
            Backdrop(),
            ObjMain = Layer("Main",
                BuildOutcome().At(Alignment.UpperCenter, 0, -10),
                BuildRoles().Named("Roles").CenteredAt(Alignment.MiddleCenter, 0, 60),
                BuildExpLimit().At(Alignment.MiddleCenter, 0, -72),
                Row(Space.Medium,
                    ObjAwd = BuildCounters().Named("Awards").PoppingIn(),
                    ObjBP = BuildPass()).At(Alignment.LowerCenter, 0, 104),
                ObjHook = (TxtHookPrompt = Text("Notice", TextSize.Small).Colored(Palette.Muted)).At(Alignment.LowerCenter, 0, 82).Node,
                Chat = Part<TeamChatLine>().At(Alignment.UpperLeft, 16, -24),
                ObjBtns = BuildButtons().At(Alignment.LowerLeft, 24, 18).FadingIn(),
                ObjContinueBtn = Button("Continue", "BA_PlayAgain", ButtonKind.Main, OnClickContinue).Large()
                    .At(Alignment.LowerRight, -24, 10).Node),
            ObjGDPrompt = BuildGoldDetail(),
            ObjSpcGift = BuildStreakOffer().At(Alignment.UpperRight, -12, -12),
            ObjDanGift = BuildDanOffer().At(Alignment.UpperRight, -12, -12),
            ObjBMCNode = Layer("RankChange", BMCItem = Part<UIBattleMedalChange>().Fill()).Fill().Hidden());
        // The path Main/Roles follows the names given to the layer and the roles row above;
        // renaming either leaves the clips without a target. One clip grows the row from half
        // size, the other shrinks it from 1.3, and both reach full size after 0.4 seconds.
        AniStart = root.Attach(new ClipPlayer(
            new AnimationClip(_aniStartFromTitle).Scale("Main/Roles", (0, 0.5f), (0.4f, 1, Ease.OutBack)),
            new AnimationClip(_aniStartFromData).Scale("Main/Roles", (0, 1.3f), (0.4f, 1, Ease.OutBack))));
        return root;
    }

    private Node BuildExpLimit()
    {
        Text limit = Text("Text", TextSize.Small).Colored(Palette.Muted);
        // The caption comes from this component's key, so a text written straight into the label
        // is not what decides it.
        UlExpLimit = limit.Node.AddComponent(new UILocalization { Key = "BA_ExpLimit" });
        return ObjRoleExpLimit = Row(limit).Named("ExpLimit");
    }

    /// <summary>Gold, pass medals and, for guild members, the guild's contribution with today's progress beside it.</summary>
    private Node BuildCounters()
    {
        // Made before the counters because the badge goes into the contribution box as an extra.
        // The box itself takes no click; only the badge opens the day's progress.
        TxtDayCorpsContribution = Text("Text", TextSize.Tiny);
        ObjDayCorpsContribution = Badge(TxtDayCorpsContribution, Palette.Blue)
            .Clickable(OnCorpsDayContribution).At(Alignment.UpperRight, 4, 6).Hidden().Node;
        return Row(Space.Medium,
            Gold = AwardCounter.Build("Gold", TokenArt(ITEMTYPE.Money), OnClickGold),
            Medals = AwardCounter.Build("Medals", TokenArt(ITEMTYPE.Medal), OnClickMedal),
            Contribution = AwardCounter.Build("Contribution", Art("UI/Icons/Guild"), onClick: null, ObjDayCorpsContribution));
    }

    /// <summary>
    /// Puts three headers into one row: the win, lose or draw sign, the place with kills, and the
    /// defence score. Each has a node of its own, so a battle's kind can show one and hide the
    /// others.
    /// </summary>
    private Node BuildOutcome() =>
        Row(
            ObjResult = Row(
                ObjRWin = ResultLooks.Outcome("Win", "Trophy", Palette.Gold),
                ObjRLose = ResultLooks.Outcome("Lose", "Skull", Palette.Muted),
                ObjRDraw = ResultLooks.Outcome("Draw", "Shield", Palette.White)).Named("Result"),
            SurvivalNode = Row(Space.Medium,
                ObjBRFirst = Icon("Crown", 56).Node,
                Label("Result_Place", TextSize.Title),
                SurvivalRankTxt = Text("Rank", TextSize.Banner).Colored(Palette.Gold),
                Label("BR_Kills", TextSize.Title),
                SurvivalKillCntTxt = Text("Kills", TextSize.Banner).Colored(Palette.Gold)),
            ObjDefense = Row(Space.Medium,
                Label("BR_Score", TextSize.Title),
                TxtDefneseScore = Text("Score", TextSize.Banner).Colored(Palette.Gold)));

    private Node BuildRoles()
    {
        // The spread builds the three cells once and stores them. Were the lazy sequence handed on
        // instead, each pass over it would build new cells, and those shown would not be those in
        // RoleItems.
        RoleItems = [.. Enumerable.Range(0, 3).Select(i => Part<UIBattleAwardExtRoleItem>().Named($"Role{i}"))];
        return Row(Space.Large,
            ObjDan = Card(
                ImgDan = IconSlot("Dan", 120),
                KVAdd = KeyValue("Battle", "BMC_Add_Lab"),
                KVAwd = KeyValue("Award", "BMC_AwdAdd_Lab"),
                KVApp = KeyValue("Append", "BMC_AppAdd_Lab")).Width(180),
            Row(Space.Large, RoleItems),
            ObjNoRole = Column(Icon("Empty", 72).Faded(0.8f), TxtNoRole = Paragraph("Text").Colored(Palette.Muted))
                .Named("Empty").Pad(Space.Medium).Width(NoteWidth));
    }

    // Alone in the box the note is wider than a cell; beside cells it is as wide as one, so that three cells and
    // the note still stand within the window.
    private const float NoteWidth = 320;

    /// <summary>
    /// Call it whenever cells appear or vanish, since the width stays as last set. BuildRoles
    /// starts with the wide form, for a note that stands alone.
    /// </summary>
    private void WidenTheNote(bool besideCells) =>
        ObjNoRole.Width(besideCells ? UIBattleAwardExtRoleItem.CellWidth : NoteWidth);

    /// <summary>
    /// WithPress hands each button back for the row and its press clip out to AniLike or AniSick,
    /// so both fields are set while the row is being built.
    /// </summary>
    private Node BuildButtons() =>
        Row(
            Button("Back", "BA_Lobby", onClick: OnClickBack, icon: "Home"),
            Hint("BA_RateMap").Width(150).Right(),
            BtnEvaLike = WithPress(IconButton("Like", "Like", Like), out AniLike),
            BtnEvaSick = WithPress(IconButton("Dislike", "Dislike", Dislike), out AniSick));

    /// <summary>
    /// The thumbs look alike until the map is rated. The one pressed then takes the colour of its answer and keeps it, while the
    /// other greys as the thumbs stop taking presses.
    /// </summary>
    private void MarkRating(bool good)
    {
        Button pressed = good ? BtnEvaLike : BtnEvaSick;
        // If the button has no image, the assignment is skipped and the art is not even looked up.
        pressed.GetComponent<Image>()?.Sprite = Art(good ? ButtonKind.Confirm : ButtonKind.Danger);
        // Switched off so that the control's own look does not paint over the colour just set once
        // the buttons are disabled.
        pressed.GetComponent<ControlLook>()?.Enabled = false;
    }

    /// <summary>
    /// Gives the button a short swell: up to 1.3 times its size at 0.12 seconds and back to 1 at
    /// 0.4. It does not play by itself, so the buttons stand still until a rating plays it.
    /// </summary>
    private static Button WithPress(Button button, out ClipPlayer? press)
    {
        press = button.Node.Attach(new ClipPlayer(
            new AnimationClip("Press").Scale("", (0, 1), (0.12f, 1.3f), (0.4f, 1, Ease.OutBack)))
        {
            PlayAutomatically = false,
        });
        return button;
    }

    /// <summary>The pass's level, its bar, and the medal that flies into it.</summary>
    private Node BuildPass()
    {
        // The order matters: ShowBattlePassport takes index 1 for an honour pass and 0 otherwise.
        SprBPLvBgs = [Art("UI/Results/PassLevel"), Art("UI/Results/PassLevelHonour")];
        TxtBPPro = Text("Progress", TextSize.Small);
        Node pass = CardRow(
            Anchor("Level",
                ImgBPLvBg = IconSlot("LevelBack", 56).At(Alignment.MiddleCenter),
                TxtBPLv = Text("Level", TextSize.Heading).At(Alignment.MiddleCenter)).Size(56),
            Column(Space.Tiny,
                Label("BA_Pass", TextSize.Small).Left(),
                SliBP = Bar("Bar", Palette.Gold, TxtBPPro, height: 22).Width(170))).Named("Pass").Size(260, 72);
        // The three effects are children of the pass card, so they can show only while the card
        // does. The two glows pop in each time they are switched on, which is why FlyMedal turns
        // them off and on again; the flying medal has no such effect, as FlyMedal moves it frame
        // by frame.
        pass.With(
            PsMedalStart = Glow(90, Palette.Gold).Named("MedalStart").At(Alignment.MiddleCenter).PoppingIn().Hidden().ToNode(),
            PsMedalFly = Icon("UI/Icons/Pass", 40).Named("MedalFly").At(Alignment.MiddleCenter).Hidden().ToNode(),
            PsMedalAdd = Glow(110, Palette.Gold).Named("MedalAdd").At(Alignment.MiddleLeft, 28, 0).PoppingIn().Hidden().ToNode());
        // The path Level is the anchor around the badge, so badge and number pulse together. The
        // clip loops every half second and would not end by itself: Fill restarts it when the bar
        // begins to move and stops it afterwards.
        AniMedalChg = pass.Attach(new ClipPlayer(
            new AnimationClip("Fill", loop: true).Scale("Level", (0, 1), (0.25f, 1.15f), (0.5f, 1)))
        {
            PlayAutomatically = false,
        });
        // The bar only displays progress; without this a player could drag it.
        SliBP.Interactable = false;
        // Stays hidden until ShowBattlePassport shows it. A hidden card has no settled place,
        // hence the layout rebuild in FlyMedal before positions are read.
        return pass.Hidden();
    }

    private Node BuildGoldDetail()
    {
        // Sets the number of rows. The loop below runs by this length and writes into the other
        // two arrays at the same index, so all three must be equally long.
        ObjGDs = new Node[2];
        TxtAwdGDLabs = new Text[2];
        TxtAwdGDs = new Text[2];
        Node rows = Column(Space.Tiny);
        for (int row = 0; row < ObjGDs.Length; row++)
        {
            // Made anew in each round, because every row needs a coin of its own.
            Image coin = IconSlot("Coin", 24);
            coin.Sprite = TokenArt(ITEMTYPE.Money);
            rows.With(ObjGDs[row] = Row(
                TxtAwdGDLabs[row] = Text($"Label{row}").Left().Width(150),
                coin,
                TxtAwdGDs[row] = Text($"Value{row}").Colored(Palette.Gold).Right().Width(70)).Named($"Row{row}"));
        }

        // The dimmer is faded to a hundredth, so it is hardly seen but still takes presses: one
        // beside the panel closes the detail. It comes before the panel in the layer.
        return Layer("GoldDetail",
            Dim().Faded(0.01f).Clickable(HideGoldDetail),
            Panel(Label("Tips_Gold", TextSize.Heading).Colored(Palette.Gold), rows).At(Alignment.LowerCenter, -234, 188)).Hidden();
    }

    private void HideGoldDetail() => ObjGDPrompt.SetActive(false);

    private Node BuildStreakOffer()
    {
        // The three texts are made first so that the array keeps their order, heading then two
        // small lines; the column below only places them.
        TxtSpcTips = [Text("Tip0", TextSize.Heading).Colored(Palette.Gold), Paragraph("Tip1", TextSize.Small), Paragraph("Tip2", TextSize.Small)];
        // The discount badge wraps its text, so hiding ObjSpcDis removes both. Go shares its
        // handler with the button of the other offer, so a change to OnClickSkip affects both
        // panels.
        return Panel(
            Row(
                Anchor("Gift",
                    ImgSpcIcon = IconSlot("Icon", 72).At(Alignment.MiddleCenter),
                    ObjSpcDis = Badge(TxtSpcDis = Text("Discount", TextSize.Tiny), Palette.Red).At(Alignment.UpperCenter, 0, 8)).Size(72),
                Column(Space.None, TxtSpcTips[0].Left(), TxtSpcTips[1].Width(170), TxtSpcTips[2].Width(170))),
            Row(
                Button("Look", "BA_Spc_Look", onClick: OnClickJLGift).Small(),
                Button("Go", "BA_Spc_Go", ButtonKind.Confirm, OnClickSkip).Small())).Named("StreakOffer").Width(280).Hidden();
    }

    private Node BuildDanOffer()
    {
        // Stored as an array at once, so the row below shows the very cells that are filled
        // through AwdItems. There are three, so a filler must cope with fewer awards than cells.
        AwdItems = [.. Enumerable.Range(0, 3).Select(i => UIAwardItem.Build<UIAwardItem>($"Award{i}", AwardCellLook.Plain))];
        Node offer = Panel(
            TxtDG1 = Text("Line1", TextSize.Heading).Colored(Palette.Gold),
            TxtDG2 = Text("Line2", TextSize.Small),
            Row(AwdItems),
            TxtDG3 = Text("Line3", TextSize.Small),
            Button("Go", "BA_Spc_Go", ButtonKind.Confirm, OnClickSkip).Small()).Named("DanOffer").Width(280);
        // The tween is given the panel's node when it starts, and swings the whole offer up to
        // 1.04 times its size, 0.4 seconds a swing.
        DGAni = offer.Attach(new TweenPlayer { Start = node => node.TweenScale(1.04f, 0.4f).Yoyo(2) });
        return offer.Hidden();
    }

    /// <summary>
    /// The buttons take a handler without arguments, so this and Dislike supply the rating: 1 for a
    /// like, 0 for a dislike.
    /// </summary>
    private void Like() => OnClickEva(1);

    private void Dislike() => OnClickEva(0);
}
