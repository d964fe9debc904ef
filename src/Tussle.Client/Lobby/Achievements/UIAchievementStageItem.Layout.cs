/*
 * Builds the widgets of one star stage and stores them in the fields that Init and UpdateState
 * fill later. The icon stands on the left; beside it are the need text and claim button, with the
 * awards below. Each sprite array holds two looks, from which Init picks by the stage's index.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Achievements;

public sealed partial class UIAchievementStageItem
{
    private static readonly AwardCellLook CellLook = new() { Size = 56 };

    public Node BuildLayout()
    {
        SprBg = [Art(Surface.Card), Art(Surface.CardBlue)];
        SprAwdBg = [Art(Surface.Well), Art(Surface.Shade)];
        AwdItem = UIAwardItem.Build<UIAwardItem>("Award", CellLook);
        BtnGet = Button("Get", key: null, ButtonKind.Confirm, OnClick).Small();
        TxtBtn = BtnGet.Caption;
        Node awards = Row(Space.Tiny, AwdItem).Named("Awards").On(Surface.Well).Pad(Space.Tiny).Align(Alignment.MiddleLeft).Grow();
        // The Image is looked up on the finished row, so that Init can swap its sprite.
        ImgAwdBg = awards.GetComponent<Image>()!;

        // The stars needed and the button share a line above the awards, so that the narrow list fits them in every language.
        Node row = CardRow(
            Stack(ImgIcon = IconSlot("Icon", 64)).Named("IconBox").Size(64),
            Column(Space.Tiny,
                Row(Space.Small, TxtDes = Text("Need").Left().Grow(), BtnGet.Node.Width(108)).Named("Head").Grow(),
                awards).Named("Body").Grow()).Height(124);
        ImgBg = row.GetComponent<Image>()!;
        return row;
    }
}
