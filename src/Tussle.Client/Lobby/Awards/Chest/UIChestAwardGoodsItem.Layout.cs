/*
 * Builds the large rune cell: quality line, medal, name, amount and the piece bar, with three clip
 * players over them. BuildLayout must run before Init, which writes into these fields. The enter
 * clip moves the card and the gloss by node name and raises an event that shows the gloss. The
 * other two players pulse the medal during the count and pop the upgrade mark at its end.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Awards;

public sealed partial class UIChestAwardGoodsItem
{
    /// <summary>
    /// Used both by the clip that raises the event and by the handler below, so the two names
    /// cannot drift apart.
    /// </summary>
    private const string GlossyEvent = nameof(AniPlayRuneGlossy);

    public Node BuildLayout()
    {
        // One burst for each quality, in rising order: ShowRune picks with quality - 1.
        PSRuneQua = AwardEffects.QualityBursts(220);
        ImgIcon = Anchor("Icon").CenteredAt(Alignment.MiddleCenter)
            .Attach(new Image { PreserveAspect = true, HideWhenEmpty = true, RaycastTarget = false });
        ImgIcon.Node.LocalScale = new Vector3(1.8f);
        // Starts hidden and is made active by the clip's event at 0.35 s, the moment its slide
        // from -60 to 60 begins.
        ObjRuneGlossy = Picture("UI/Award/Gloss").Named("Gloss").CenteredAt(Alignment.MiddleCenter).Hidden().Node;
        ImgRuneUpgrade = Kit.Icon("Upgrade", 44).CenteredAt(Alignment.MiddleCenter, 70, 56).Hidden().Node;
        Node medal = Anchor("Medal", Layer("Qualities", PSRuneQua), ImgIcon.Node, ObjRuneGlossy, ImgRuneUpgrade).Size(150);
        ObjRune = Column(Space.Tiny,
            TxtRuneLv = Text("Level", TextSize.Heading).Colored(Palette.Gold),
            Row(Space.Small,
                TxtRuneProLabel = Label("Chest_Pieces", TextSize.Small),
                SliRune = Bar("Pieces", Palette.Purple, TxtRunePro = Text("Progress", TextSize.Small), height: 24).Width(220)))
            .Named("Rune");
        Node card = Column(Space.Small,
            TxtDes = Text("Quality", TextSize.Small),
            medal,
            TxtName = Text("Name", TextSize.Title),
            TxtCnt = Text("Amount", TextSize.Heading).Colored(Palette.Gold),
            ObjRune).Named("Card");
        Node root = Anchor("GoodsItem", card.CenteredAt(Alignment.MiddleCenter));
        AniEnterOut = root.Attach(new ClipPlayer(
            new AnimationClip(_aniEnter)
                .Scale("Card", (0, 0.2f), (0.35f, 1.1f, Ease.OutBack), (0.45f, 1))
                .Y("Card", (0, -160), (0.35f, 0, Ease.OutCubic))
                .X("Gloss", (0.35f, -60), (0.6f, 60))
                .Alpha("Gloss", (0.35f, 0.9f), (0.5f, 0.9f), (0.6f, 0))
                .Event(0.35f, GlossyEvent)
                .Lasting(0.6f),
            new AnimationClip(_aniOut).Scale("Card", (0, 1), (0.3f, 0.4f, Ease.InBack)).Alpha("Card", (0, 1), (0.3f, 0)).Y("Card", (0, 0), (0.3f, 140)))
        { PlayAutomatically = false });
        AniEnterOut.On(GlossyEvent, AniPlayRuneGlossy);
        AniProcess = medal.Attach(new ClipPlayer(
            new AnimationClip("UIPopupChestAward_Goods_Count", loop: true).Scale("", (0, 1), (0.15f, 1.05f, Ease.InOutSine), (0.3f, 1, Ease.InOutSine)))
        { PlayAutomatically = false });
        // Sits on the upgrade mark itself, so playing it shows nothing while the mark is inactive.
        AniUpgrade = ImgRuneUpgrade.Attach(new ClipPlayer(
            new AnimationClip("UIPopupChestAward_Goods_Upgrade").Scale("", (0, 0), (0.25f, 1.3f, Ease.OutBack), (0.35f, 1)))
        { PlayAutomatically = false });
        return root;
    }
}
