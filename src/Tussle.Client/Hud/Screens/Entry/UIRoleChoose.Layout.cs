/*
 * Declares the role choice's controls and builds them as a header, a middle row and a footer. The
 * middle row holds the role grid, the chosen role's figure and the card with ratings and skills.
 * Building only creates and assigns: the other half of the class clones the role cells into the
 * grid, fills the card when the selection changes, and refreshes times, team and footer each
 * frame.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

public sealed partial class UIRoleChoose
{
    public GridLayoutGroup CharacterIconGrid = null!;
    /// <summary>
    /// A hidden model for the role cells. AddRoleIcons clones it into the grid and must switch each
    /// clone on, as the model itself is off.
    /// </summary>
    public UIRoleIcon CellSample = null!;
    public Text CharacterName = null!;
    public Image CharacterType = null!;
    public RoleStand Stand = null!;
    public Text TipsText = null!;
    public UISkillIcon[] SkillIcons = [];
    public Text MapModeText = null!;
    public Text MapNameText = null!;
    public Node PlayerPrepareGrid = null!;
    /// <summary>
    /// The four ratings are filled by RefreshCard with a tenth of the unit's value, so 7 becomes
    /// 0.7.
    /// </summary>
    public Slider AtkVal = null!;
    public Slider LifeVal = null!;
    public Slider AssistVal = null!;
    public Slider ContorlVal = null!;
    public Text TimeLeftText = null!;
    public Text StartLeftText = null!;
    public Button BtnStart = null!;
    /// <summary>
    /// Takes the start button's place while a team mate holds the highlighted role and roles may
    /// not repeat; RefreshRoleList shows one of the two and hides the other.
    /// </summary>
    public Node ObjDis = null!;
    public Text TxtSel = null!;
    public Text TxtSelOther = null!;

    private const int RoleColumns = 3;

    public override Node BuildLayout() =>
        Overlay(WindowOrder.Page,
            Backdrop(),
            CellSample = Templates.Build<UIRoleIcon>().Named("RoleIconTmpl").Hidden(),
            Column(BuildHeader(), Row(BuildRoleList(), BuildFigure(), BuildCard()).Expand(), BuildFooter())
                .Fill(new Padding(16, 16, 8, 12)));

    private static Node Rating(string key, Slider bar) => Column(Space.None, Hint(key).Left(), bar.Width(140));

    private Node BuildHeader() =>
        Row(12,
            Label("ChooseRole_Title", TextSize.Title),
            TimeLeftText = Text("TimeLeft").Colored(Palette.Red),
            StartLeftText = Text("StartLeft").Colored(Palette.Gold),
            Column(Space.None,
                MapNameText = Text("MapName").Right(),
                MapModeText = Text("Mode", TextSize.Small).Colored(Palette.Gold).Right()),
            IconButton("MapInfo", "Help", OnClickMapInfo, ButtonKind.Secondary)).Height(52);

    private Node BuildRoleList()
    {
        // The gap must stay none, since SizeGrid counts only cells and padding. With three
        // columns, 10 roles make (10 + 3 - 1) / 3 = 4 rows.
        Node grid = Grid(RoleColumns, UIRoleIcon.Width, UIRoleIcon.Height).Named("Roles").Gap(Space.None);
        CharacterIconGrid = grid.GetComponent<GridLayoutGroup>()!;
        return Panel(grid).Width(308).GrowDown().Align(Alignment.MiddleCenter);
    }

    // A figure's show leaps up, the Porter's hammer and the Juggler's club high over the hat: the stand keeps room above it
    // for that, and the name stays in front of anything that still reaches its row.
    private Node BuildFigure() =>
        Column(Space.Large,
            Raised(Row(CharacterType = IconSlot("Type"), CharacterName = Text("Name", TextSize.Title)).Named("Title")),
            Stand = RoleStand.Build(230),
            TipsText = Paragraph("Tips", TextSize.Small)).Grow();

    private Node BuildCard()
    {
        // Built before the panel that holds them; RefreshCard later fills these icons for the
        // highlighted role, or hides them when it finds no such role.
        SkillIcons = RoleSkills.BuildSet();
        return Panel(
            Grid(2, 150, 40,
                Rating("ChooseRole_Attack", AtkVal = Bar("Attack", Palette.Red, height: 14)),
                Rating("ChooseRole_Life", LifeVal = Bar("Life", Palette.Green, height: 14)),
                Rating("ChooseRole_Assist", AssistVal = Bar("Assist", Palette.Blue, height: 14)),
                Rating("ChooseRole_Control", ContorlVal = Bar("Control", Palette.Purple, height: 14))).Named("Ratings"),
            Well(SkillIcons).Gap(Space.Tiny)).Width(340).GrowDown().Align(Alignment.MiddleCenter);
    }

    /// <summary>
    /// The team row starts empty, and RefreshPlayerList adds or removes cards until it matches the
    /// team.
    /// </summary>
    private Node BuildFooter() =>
        Row(
            PlayerPrepareGrid = Row().Named("Team"),
            Spacer(),
            BtnStart = Button("Start", "ChooseRole_Start", ButtonKind.Main, OnClickChoose).Large(),
            ObjDis = Well(TxtSel = Text("Taken"), TxtSelOther = Text("Other", TextSize.Small).Colored(Palette.Muted)).Gap(Space.None).Width(300).Hidden()).Height(68);
}
