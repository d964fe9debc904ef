/*
 * Builds the attack dialog: two stages side by side, a footer, and one looping clip that drives
 * both figures. The clip moves the shooter itself but only raises named events for everything
 * else; the dialog's other half binds those names to its methods. The figures are empty nodes here
 * and receive their roles when the dialog initializes.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Guide;

public sealed partial class UIGuideAttackDialog
{
    private const float StageSize = 200;
    private const float FigureScale = 84;

    // The shooter's weapon reaches far to its right, so it runs in the left part of its stage.
    private const float RunStart = -45;
    /// <summary>
    /// The run covers 30 units, from -45 to -15, between 0.3 and 1.5 seconds, which is 25 units a
    /// second.
    /// </summary>
    private const float RunEnd = -15;

    public override Node BuildLayout()
    {
        RoleNode1 = Figure("Role1");
        RoleNode2 = Figure("Role2");
        ContinueBtn = Button("Continue", "Guide_Attack_Go", ButtonKind.Main, OnClickContinue).Large().Node;
        WatchHint = Label("Guide_Attack_Watch", TextSize.Small).Named("Watch").Colored(Palette.Muted).Node;

        Node stages = Row(Space.Large,
            Stage("Stage1", RoleNode1, "Guide_Attack_Move", "Guide_Attack_Move_Keys"),
            Stage("Stage2", RoleNode2, "Guide_Attack_Skill", "Guide_Attack_Skill_Keys"))
            .Align(Alignment.UpperCenter);
        // The player sits on the row of stages, so the clip's path "Stage1/Ground/Spot/Role1"
        // starts below that row. Renaming a node on the path means changing the path too.
        Timeline = stages.Attach(new ClipPlayer(BuildTimeline()));

        // The hint and the button share the centre of the footer, which works because only one of
        // them is active at a time. The footer is 2 * (200 + 40) = 480 wide, the width of both
        // stages without the gap between them.
        Node panel = Column(Space.Medium,
                Label("Guide_Attack_Title", TextSize.Title).Colored(Palette.Gold),
                stages,
                Anchor("Footer", WatchHint.At(Alignment.MiddleCenter), ContinueBtn.At(Alignment.MiddleCenter))
                    .Height(64).Width(2 * (StageSize + 40)))
            .Named("Panel").On(Surface.Panel).Pad(new Padding(28, 20)).At(Alignment.MiddleCenter).PoppingIn();
        return BarePopup(Dim().FadingIn(), panel);
    }

    /// <summary>
    /// The scale sits on the holder, so the role placed under it keeps its own scale free for
    /// mirroring.
    /// </summary>
    private static Node Figure(string name) => new Node(name) { LocalScale = new Vector3(FigureScale, FigureScale, 1) };

    /// <summary>
    /// The figure hangs in a "Spot" anchor 30 above the foot of the ground, so the clip can shift
    /// its X from that point.
    /// </summary>
    private static Node Stage(string name, Node figure, string titleKey, string keysKey) =>
        Column(Space.Small,
            Anchor("Ground",
                    Glow(StageSize, Palette.PanelLight.WithAlpha(0.6f)).At(Alignment.MiddleCenter),
                    Anchor("Spot", figure).At(Alignment.LowerCenter, 0, 30))
                .Size(StageSize, StageSize).On(Surface.Well),
            Label(titleKey, TextSize.Heading).Colored(Palette.Gold),
            Paragraph("Keys", TextSize.Small).Keyed(keysKey).Width(StageSize + 40))
            .Named(name).Width(StageSize + 40);

    // The shooter runs across, stops and shoots; the other casts its skill twice, once while the shooter runs and once while
    // it shoots, so that neither picture stands still for long; then both start again.
    private static AnimationClip BuildTimeline() => new AnimationClip("Show", loop: true)
        .X("Stage1/Ground/Spot/Role1", (0, RunStart), (0.3f, RunStart), (1.5f, RunEnd), (4, RunEnd))
        .Event(0, nameof(Reset1))
        .Event(0, nameof(Reset2))
        .Event(0.3f, nameof(StartRun1))
        .Event(1.5f, nameof(StopRun1))
        .Event(1.7f, nameof(StartAttack1))
        .Event(3.2f, nameof(StopAttack1))
        .Event(0.8f, nameof(StartSkill2))
        .Event(2.4f, nameof(StartSkill2))
        .Lasting(4);
}
