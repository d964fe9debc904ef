/*
 * Builds the role upgrade window: the role on its stage to the left, and the name, level, bonuses
 * and experience in a column to the right. BuildBonuses and BuildExperience create their rows
 * while the root is being composed and fill fields as they go. The clips find their targets by
 * node name, so renaming a node here means changing its clip as well.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Awards;

public sealed partial class UIPopupRoleUpgrade
{
    // Figures are measured in map cells: at this scale a role stands about 200 units tall.
    private const float ModelScale = 130;

    public override Node BuildLayout()
    {
        Image rays = Rays(420).CenteredAt(Alignment.MiddleCenter);
        RoleNode = Anchor("Role").At(Alignment.LowerCenter, 0, 40);
        RoleNode.LocalScale = new Vector3(ModelScale);
        Node stage = Anchor("Stage",
            Anchor("Background", rays, Glow(300, Palette.Gold).CenteredAt(Alignment.MiddleCenter)).CenteredAt(Alignment.MiddleCenter, 0, 70),
            RoleNode).Size(320, 300).CenteredAt(Alignment.MiddleCenter, -190, 40);
        // Child 0 is the background, because it is passed to the stage before the role's anchor.
        // Swapping the two would animate the role instead.
        AniRoleBg = stage.GetChild(0).Attach(new ClipPlayer(
            new AnimationClip("UIPopupRoleUpgrade_Background").Scale("", (0, 0.3f), (0.4f, 1.1f, Ease.OutBack), (0.6f, 1)))
        { PlayAutomatically = false });

        // The dimmed backdrop and the continue button share one handler, so a tap outside the
        // content also continues, even while the button is still hidden.
        Node root = BarePopup(
            Dim().Colored(Palette.BackdropShade.WithAlpha(0.9f)).Clickable(OnClickContinue).Node,
            stage,
            Column(Space.Medium,
                Ribbon(TxtName = Text("Name", TextSize.Title)),
                TxtLv = Text("Level", TextSize.Banner).Colored(Palette.Gold),
                BuildBonuses(),
                BuildExperience()).Named("Info").CenteredAt(Alignment.MiddleCenter, 200, 30),
            BtnSkip = Button("Skip", "Role_Upgrade_Skip", ButtonKind.Secondary, OnClickSkip, "Skip").Small().At(Alignment.UpperRight, -24, -24),
            ObjContinue = Button("Continue", "PA_Continue", ButtonKind.Main, OnClickContinue).At(Alignment.LowerCenter, 0, 24).Hidden().Node);
        // The keys refer to "Info" and "Stage", the names given above; the column grows from 0.6
        // past full size to 1.05 before settling at 1.
        AniRoot = root.Attach(new ClipPlayer(
            new AnimationClip("UIPopupRoleUpgrade_Appear")
                .Scale("Info", (0, 0.6f), (0.35f, 1.05f, Ease.OutBack), (0.45f, 1))
                .Alpha("Info", (0, 0), (0.25f, 1))
                .Y("Stage", (0, -40), (0.45f, 0, Ease.OutCubic)))
        { PlayAutomatically = false });
        return root;
    }

    private Node BuildBonuses()
    {
        // Both arrays list attack first and defence second, so the same index gives the before and
        // after value of one attribute.
        PreAttrs = [KeyValue("Attack"), KeyValue("Defence")];
        NewAttrs = [KeyValue("Attack"), KeyValue("Defence")];
        ObjPre = Card(PreAttrs).Named("Before").Width(170);
        ObjNew = Card(NewAttrs).Named("After").Width(170).On(Surface.CardGold);
        // Colours only the values on the upgraded side, leaving their labels alone.
        Array.ForEach(NewAttrs, row => row.Value.Colored(Palette.Green));
        return Row(Space.Medium, ObjPre, ImgArrow = Kit.Icon("Next", 36).Node, ObjNew).Named("Bonuses");
    }

    private Node BuildExperience() =>
        Row(Space.Small,
            TxtPlayerExpLab = Label("Role_Upgrade_PlayerExp"),
            ImgPlayerExp = Kit.Icon("Exp", 30).Node,
            TxtPlayerExp = Text("Exp", TextSize.Heading).Colored(Palette.Green)).Named("PlayerExp");
}
