/*
 * Builds the role tile that the other half of the class animates: the figure on its stand, the
 * level and gain, the bar, and the burst shown at a level-up. Initialize writes to these widgets
 * straight away, so the layout has to be built before it.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

public sealed partial class UIBattleRoleIcon
{
    public Node ObjContent = null!;
    public Node ObjRole = null!;
    public Text TxtLv = null!;
    public Slider SliExp = null!;
    public Text TxtPro = null!;
    public Text TxtExp = null!;
    public Image ImgExp = null!;
    public Text TxtHaveNo = null!;
    public Node PSMove = null!;

    public Node BuildLayout()
    {
        RoleStand stand = RoleStand.Build(150);
        // Initialize clears the children of this node and puts the role's figure there.
        ObjRole = stand.CharacterNode;
        // Made ahead of the card because the bar below takes it as an argument.
        TxtPro = Text("Progress", TextSize.Small);
        return Card(
            ObjContent = Column(Space.Tiny,
                // A role without a record has no figure either, so the notice takes its place.
                Stack(stand, TxtHaveNo = Paragraph("HaveNo", TextSize.Small).Colored(Palette.Muted).Width(170).At(Alignment.MiddleCenter).Hidden())
                    .Size(150),
                Row(
                    ImgExp = Icon("Exp", 28),
                    Label("RoleIcon_Level", TextSize.Small),
                    TxtLv = Text("Level", TextSize.Heading).Left(),
                    TxtExp = Text("Gain").Colored(Palette.Green).Right()).Width(180),
                SliExp = Bar("Bar", Palette.Green, TxtPro, height: 24).Width(180)).Named("Content"),
            PSMove = Glow(120, Palette.Gold).Named("Burst").At(Alignment.MiddleCenter, 0, -40).PoppingIn().Hidden().ToNode())
            .Width(200);
    }
}
