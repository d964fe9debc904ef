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
        Node awards = Row(Space.Tiny, AwdItem).Named("Awards").On(Surface.Well).Pad(Space.Tiny).Grow();
        ImgAwdBg = awards.GetComponent<Image>()!;
        Node row = CardRow(
            Stack(ImgIcon = IconSlot("Icon", 64)).Named("IconBox").Size(64),
            TxtDes = Text("Need").Width(120).Left(),
            awards,
            BtnGet.Node.Width(100)).Height(88);
        ImgBg = row.GetComponent<Image>()!;
        return row;
    }
}
