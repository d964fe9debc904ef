using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

public sealed partial class UIBattleAwardExt
{
    public ClipPlayer AniStart = null!;
    public Node ObjMain = null!;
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
    public UIBattleMedalChange BMCItem = null!;
    public UIBattleAwardExtRoleItem[] RoleItems = [];
    public Node ObjNoRole = null!;
    public Text TxtExpLimit = null!;
    public Node ObjAwd = null!;
    public AwardCounter Gold = null!;
    public AwardCounter Medals = null!;
    public Text TxtHookPrompt = null!;
    public Node ObjBtns = null!;
    public Button BtnEvaLike = null!;
    public Button BtnEvaSick = null!;
    public TeamChatLine Chat = null!;

    public override Node BuildLayout()
    {
        Node root = Overlay(WindowOrder.Page,
            Backdrop(),
            ObjMain = Layer("Main",
                BuildOutcome().At(Alignment.UpperCenter, 0, -10),
                BuildRoles().Named("Roles").CenteredAt(Alignment.MiddleCenter, 0, 60),
                TxtExpLimit = Text("ExpLimit", TextSize.Small).Colored(Palette.Muted).At(Alignment.MiddleCenter, 0, -72),
                ObjAwd = Row(Space.Medium,
                    Gold = AwardCounter.Build(ITEMTYPE.Money, OnClickGold),
                    Medals = AwardCounter.Build(ITEMTYPE.Medal, OnClickMedal)).At(Alignment.LowerCenter, 0, 108).PoppingIn(),
                TxtHookPrompt = Text("Notice", TextSize.Small).Colored(Palette.Muted).At(Alignment.LowerCenter, 0, 82),
                Chat = Part<TeamChatLine>().At(Alignment.UpperLeft, 16, -24),
                ObjBtns = BuildButtons().At(Alignment.LowerLeft, 24, 18).FadingIn(),
                Button("Continue", "BA_PlayAgain", ButtonKind.Main, OnClickContinue).Large().At(Alignment.LowerRight, -24, 10)),
            BMCItem = Part<UIBattleMedalChange>().Hidden());
        AniStart = root.Attach(new ClipPlayer(
            new AnimationClip(AniStartFromTitle).Scale("Main/Roles", (0, 0.5f), (0.4f, 1, Ease.OutBack)),
            new AnimationClip(AniStartFromData).Scale("Main/Roles", (0, 1.3f), (0.4f, 1, Ease.OutBack))));
        return root;
    }

    private Node BuildOutcome() =>
        Row(
            ObjRWin = ResultLooks.Outcome("Win", "Trophy", Palette.Gold),
            ObjRLose = ResultLooks.Outcome("Lose", "Skull", Palette.Muted),
            ObjRDraw = ResultLooks.Outcome("Draw", "Shield", Palette.White),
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
        RoleItems = [.. Enumerable.Range(0, 3).Select(i => Part<UIBattleAwardExtRoleItem>().Named($"Role{i}"))];
        return Row(Space.Large,
            ObjDan = Card(
                ImgDan = IconSlot("Dan", 120),
                KVAdd = KeyValue("Battle", "BMC_Add_Lab"),
                KVAwd = KeyValue("Award", "BMC_AwdAdd_Lab"),
                KVApp = KeyValue("Append", "BMC_AppAdd_Lab")).Width(180),
            Row(Space.Large, RoleItems),
            ObjNoRole = EmptyNote("BA_NoRole").Width(320));
    }

    private Node BuildButtons() =>
        Row(
            Button("Back", "BA_Lobby", onClick: OnClickBack, icon: "Home"),
            Hint("BA_RateMap").Width(150).Right(),
            BtnEvaLike = IconButton("Like", "Like", Like, ButtonKind.Confirm),
            BtnEvaSick = IconButton("Dislike", "Downgrade", Dislike));

    private void Like() => OnClickEva(1);

    private void Dislike() => OnClickEva(0);
}
