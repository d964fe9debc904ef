using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallShopConfirmRoleSkin
{
    private const float Width = 520;
    private const float StageSize = 180;
    private const int Qualities = 4;

    public Node BuildLayout()
    {
        SprSkinQua = [.. Enumerable.Range(1, Qualities).Select(q => Art($"Icons/Skin/mt{q}"))];
        Node header = Row(
            TxtRSTitle = Text("Title", TextSize.Heading).Grow(),
            IconButton("Close", "Close", OnClose, ButtonKind.Danger, size: 40).Sounding(UISound.Back).At(Alignment.MiddleRight, -7))
            .Named("Header").On(Art("UI/Kit/Header")).Pad(new Padding(52, 52, 0, 2)).Height(52);

        Node words = Column(Space.Small,
            TxtRoleName = Text("RoleName", TextSize.Heading).Left(),
            TxtSkinName = Text("SkinName", TextSize.Heading).Left(),
            Row(Space.Tiny, ImgSkinQua = IconSlot("Quality", 28), TxtSkinQua = Text("Quality", TextSize.Small)).Named("Quality"),
            ObjRSAttr = Row(Space.Tiny,
                TxtSkinAttrPrompt = Text("Prompt", TextSize.Small).Colored(Palette.Muted),
                TxtSkinAttr = Text("Attr", TextSize.Small),
                TxtSkinAttrValue = Text("Value", TextSize.Small).Colored(Palette.Green)).Named("Attr")).Align(Alignment.MiddleLeft).Grow();

        RSGold = MallLooks.PriceButton("Gold", ITEMTYPE.Money, OnClickBuyRoleSkinGold, ButtonKind.Secondary);
        RSDiamond = MallLooks.PriceButton("Diamond", ITEMTYPE.Diamond, OnClickBuyRoleSkinDiamond, ButtonKind.Main);
        RSAtma = MallLooks.PriceButton("Wraithstone", ITEMTYPE.SoulStone, OnClickBuyRoleSkinWraithstone, ButtonKind.Main);
        RSSC = MallLooks.PriceButton("SkinPieces", ITEMTYPE.SkinPiece, OnClickBuyRoleSkinSC, ButtonKind.Secondary);

        Node body = Column(Space.Medium,
            Row(Space.Huge, Stage(), words).Grow(),
            Row(Space.Small, RSGold, RSDiamond, RSAtma, RSSC).Named("Prices")).Named("Body").Pad(new Padding(20, 20, 16, 24)).Grow();
        return Column(Space.None, header, body).Named("UIHallShopConfirmRoleSkin").On(Surface.Panel).Width(Width).FitContent().PoppingIn();
    }

    private Node Stage()
    {
        ImgSkinBgs = [Picture("Icons/Skin/mb1").Named("Background").Size(StageSize - 20)];
        Hud.RoleStand role = Hud.RoleStand.Build(StageSize);
        Hud.RoleStand skin = Hud.RoleStand.Build(StageSize);
        RSRoleNode = role.CharacterNode;
        RSSkinNode = skin.CharacterNode;
        return Stack(ImgSkinBgs[0], role.Named("RoleStand"), skin.Named("SkinStand")).Named("Stage").Size(StageSize);
    }
}
