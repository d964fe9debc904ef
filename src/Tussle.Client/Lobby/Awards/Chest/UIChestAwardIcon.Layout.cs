/*
 * Builds the small summary icon: a clickable frame holding the quality bursts and the picture,
 * with name and amount under it. BuildLayout must run before Init and Show, which use the fields
 * it fills.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Awards;

public sealed partial class UIChestAwardIcon
{
    public Node BuildLayout()
    {
        SprGold = Art("Icons/Token/1_m");
        SprDiamond = Art("Icons/Token/6_m");
        PSQuas = AwardEffects.QualityBursts(120);
        ImgIcon = Anchor("Icon").CenteredAt(Alignment.MiddleCenter)
            .Attach(new Image { PreserveAspect = true, HideWhenEmpty = true, RaycastTarget = false });
        Image frame = Picture("UI/Kit/Cell0").Named("Frame").Size(84);
        frame.With(Layer("Qualities", PSQuas), ImgIcon.Node).Clickable(OnClickIcon);
        Node root = Column(Space.Tiny,
            frame,
            TxtName = Text("Name", TextSize.Small).Width(110),
            TxtCnt = Text("Amount", TextSize.Body).Colored(Palette.Gold)).Named("ChestAwardIcon");
        // ShowRune only looks this component up and skips the outline colour when it is absent.
        TxtName.Node.AddComponent<OutlineEx>();
        Ani = root.Attach(new ClipPlayer(
            new AnimationClip("UIPopupChestAward_Icon").Scale("Frame", (0, 0), (0.2f, 1.15f, Ease.OutBack), (0.3f, 1)))
        { PlayAutomatically = false });
        return root;
    }
}
