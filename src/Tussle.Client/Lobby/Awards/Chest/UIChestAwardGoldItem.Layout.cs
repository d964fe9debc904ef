/*
 * Builds the large money or diamond cell and the two clip players that animate it. BuildLayout
 * fills the fields that Init, DoShow and DoFinish use, so it must run before them. The enter and
 * leave clips find the card by its node name, so "Card" has to stay the same in both places.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Awards;

public sealed partial class UIChestAwardGoldItem
{
    public Node BuildLayout()
    {
        // Index 0 is money and index 1 diamonds in both arrays, the order Init relies on when it
        // picks with k.
        SprBig = [Art("Icons/Token/1_b"), Art("Icons/Token/6_b")];
        SprHas = [Art("Icons/Token/1_s"), Art("Icons/Token/6_s")];
        ImgIcon = FreeImage("Icon");
        Node card = Column(Space.Small,
            Anchor("Picture", Rays(240).CenteredAt(Alignment.MiddleCenter), ImgIcon.Node).Size(150),
            TxtName = Text("Name", TextSize.Title),
            TxtCnt = Text("Amount", TextSize.Banner).Colored(Palette.Gold),
            Row(Space.Small,
                Hint("Chest_Owned"),
                ImgHas = FreeImage("Owned"),
                TxtHasCnt = Text("OwnedAmount", TextSize.Heading)).Named("Owned").On(Surface.Pill).Pad(new Padding(4, 16, 4, 4)))
            .Named("Card");
        Node root = Anchor("GoldItem", card.CenteredAt(Alignment.MiddleCenter));
        AniEnterOut = root.Attach(new ClipPlayer(
            new AnimationClip(_aniEnter).Scale("Card", (0, 0.2f), (0.35f, 1.1f, Ease.OutBack), (0.45f, 1)).Y("Card", (0, -160), (0.35f, 0, Ease.OutCubic)),
            new AnimationClip(_aniOut).Scale("Card", (0, 1), (0.3f, 0.4f, Ease.InBack)).Alpha("Card", (0, 1), (0.3f, 0)).Y("Card", (0, 0), (0.3f, 140)))
        { PlayAutomatically = false });
        // This clip loops without an end of its own: DoShow stops it after the count, and Settle
        // does so when a tap cuts the count short.
        AniProcess = ImgIcon.Node.Attach(new ClipPlayer(
            new AnimationClip("UIPopupChestAward_Gold_Count", loop: true).Scale("", (0, 1), (0.15f, 1.08f, Ease.InOutSine), (0.3f, 1, Ease.InOutSine)))
        { PlayAutomatically = false });
        return root;
    }

    private static Image FreeImage(string name) =>
        Anchor(name).Attach(new Image { PreserveAspect = true, HideWhenEmpty = true, RaycastTarget = false });
}
