/*
 * Builds the trial card window and fills the fields that the display code drives. The role's
 * anchor, the two particle effects and the rays share one stage, with the title above it and the
 * caption and button below. Both clip players are created with automatic play off, so a clip runs
 * only when code starts it.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Awards;

public sealed partial class UIPopupUseGoods
{
    // Figures are measured in map cells: at this scale a role stands about 230 units tall.
    private const float ModelScale = 150;
    private const float StageSize = 280;

    public override Node BuildLayout()
    {
        PSBase = AwardEffects.Glimmer("Base", Palette.Gold, StageSize);
        PSRole = AwardEffects.Swirl("Appear", Palette.White, StageSize);
        ShowNode = Anchor("Show").At(Alignment.LowerCenter, 0, 30);
        ShowNode.LocalScale = new Vector3(ModelScale);
        // The role pops in from 0 to 165 (150 × 1.1) at 0.3 s and settles at 150 by 0.4 s. The
        // last key has to equal the anchor's own scale, or the role would end at another size.
        AniRole = ShowNode.Attach(new ClipPlayer(
            new AnimationClip("UIPopupUseGoods_Show").Scale("", (0, 0), (0.3f, ModelScale * 1.1f, Ease.OutBack), (0.4f, ModelScale)))
        { PlayAutomatically = false });
        Node root = BarePopup(
            Dim().Colored(Palette.BackdropShade.WithAlpha(0.9f)).FadingIn(),
            Ribbon(TxtTitle = Text("Title", TextSize.Title)).At(Alignment.UpperCenter, 0, -18),
            Anchor("Display",
                Rays(StageSize * 1.5f).CenteredAt(Alignment.MiddleCenter),
                PSBase.Node.CenteredAt(Alignment.MiddleCenter, 0, -60),
                PSRole.Node,
                ShowNode).Size(StageSize).CenteredAt(Alignment.MiddleCenter, 0, 40),
            Column(Space.Tiny,
                TxtName = Text("Name", TextSize.Title).Width(520),
                TxtDes = Text("Days", TextSize.Heading).Colored(Palette.Gold)).Named("Caption").At(Alignment.LowerCenter, 0, 96),
            BtnOk = Button("Ok", "PA_Continue", ButtonKind.Main, Close).At(Alignment.LowerCenter, 0, 24));
        Anim = root.Attach(new ClipPlayer(
            new AnimationClip("UIPopupUseGoods_Open").Scale("Display", (0, 0.6f), (0.3f, 1, Ease.OutBack)))
        { PlayAutomatically = false });
        return root;
    }
}
