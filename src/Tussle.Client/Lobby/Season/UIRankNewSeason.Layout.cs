/*
 * Builds the two pages of the greeting on top of each other, with one continue button below that
 * serves both. Page1 starts visible and Page2 hidden, and OnClickContinue reads which page is
 * active to decide between turning the page and leaving. The texts and icons are only slots here,
 * which Fill writes after the popup is shown.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Season;

public sealed partial class UIRankNewSeason
{
    private const float ModelScale = 70;
    private const float PageWidth = 520;

    public override Node BuildLayout()
    {
        Node root = BarePopup(
            Dim().Colored(Palette.BackdropShade.WithAlpha(0.92f)),
            Rays(760).CenteredAt(Alignment.MiddleCenter, 0, 40),
            BuildSeasonPage(),
            BuildDanPage(),
            Button("Continue", "NewSeason_Continue", ButtonKind.Main, OnClickContinue).Large().At(Alignment.LowerCenter, 0, 28));
        // The sound is set on the menu after the popup's root has been built, and the root is then
        // returned unchanged.
        OpenAudio = UISound.Open;
        return root;
    }

    private Node BuildSeasonPage()
    {
        TxtSeasonTitle = Text("Roman", TextSize.Banner).Colored(Palette.Gold);
        TxtSeason = Paragraph("Sentence", TextSize.Heading).Width(PageWidth);
        // ShowSkinAward passes this node to CreateRoleObj for the awarded skin's model. The scale
        // sits on the anchor, so it applies to whatever model is placed under it.
        AwardShowNode = Anchor("Model").At(Alignment.LowerCenter, 0, 18);
        AwardShowNode.LocalScale = new Vector3(ModelScale);
        TxtAwardName = Text("AwardName", TextSize.Heading).Colored(Palette.Gold);
        Node stand = Stack(
            Glow(240, Palette.Gold).CenteredAt(Alignment.MiddleCenter).Ghostly().Pulsing(),
            AwardShowNode).Named("Stand").Size(220, 190);
        return Page1 = Column(Space.Small,
            Label("NewSeason_Title", TextSize.Title),
            TxtSeasonTitle,
            TxtSeason,
            stand,
            Row(Space.Small, Hint("NewSeason_SkinAward"), TxtAwardName).Named("Award"))
            .Named("Page1").CenteredAt(Alignment.MiddleCenter, 0, 40).PoppingIn();
    }

    private Node BuildDanPage()
    {
        ImgDan = IconSlot("Dan", 180);
        TxtDanTitle = Text("DanName", TextSize.Banner).Colored(Palette.Gold);
        TxtDanVal = Text("Medals", TextSize.Heading);
        // Page2 shares the position of Page1, so the two must not be active together; Fill sets
        // both states again whenever the greeting is shown.
        return Page2 = Column(Space.Small,
            Label("NewSeason_StartDan", TextSize.Title),
            Stack(Glow(300, Palette.Blue).CenteredAt(Alignment.MiddleCenter).Ghostly().Pulsing(), ImgDan.Node.CenteredAt(Alignment.MiddleCenter))
                .Named("Badge").Size(240),
            TxtDanTitle,
            Row(Space.Small, Icon("Trophy", 30), TxtDanVal).Named("Progress"),
            Hint("NewSeason_StartDanHint"))
            .Named("Page2").CenteredAt(Alignment.MiddleCenter, 0, 40).PoppingIn().Hidden();
    }
}
