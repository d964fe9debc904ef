/*
 * Builds the card of an achievement group, with title, description and star above a row of
 * progress, award and claim. BuildLayout keeps the pieces in fields as it makes them, so they can
 * be filled and switched after the card is built.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Achievements;

public sealed partial class UIAchievementGroupItem
{
    private static readonly AwardCellLook CellLook = new() { Size = 60 };

    public Node BuildLayout()
    {
        SprBg = [Art(Surface.Card), Art(Surface.CardBlue)];
        OnceStar = Templates.Build<UIStar>();
        AwardItem = UIAwardItem.Build<UIAwardItem>("Award", CellLook);
        // The button gets no text key; its caption is kept so that its words can be set later.
        Btn = Button("Get", key: null, ButtonKind.Confirm, OnClick).Small();
        TxtBtn = Btn.Caption;
        ObjAll = Badge("Achi_AllDone", Palette.Green);
        Node card = Card(
            TxtTitle = Text("Title").Colored(Palette.Gold).Left().Grow(),
            TxtDes = Text("Desc", TextSize.Small).Left().Grow(),
            Row(2, OnceStar).Named("Stars").Height(26).Align(Alignment.MiddleLeft).Grow(),
            Row(Space.Small,
                SliPro = Bar("Progress", Palette.Green, text: TxtPro = Text("Progress", TextSize.Tiny), height: 18),
                Stack(AwardItem.Node.CenteredAt(Alignment.MiddleCenter)).Named("AwardBox").Size(64),
                Stack(Btn.Node.CenteredAt(Alignment.MiddleCenter), ObjAll.CenteredAt(Alignment.MiddleCenter)).Named("Claim").Size(124, 40))
                .Grow())
            .Grow().Height(150);
        // Relies on Card putting an Image on its node; without one this would be null and fail
        // only where it is used.
        ImgBg = card.GetComponent<Image>()!;
        return card;
    }
}
