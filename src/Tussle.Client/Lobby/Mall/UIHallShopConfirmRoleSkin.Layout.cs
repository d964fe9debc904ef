/*
 * Builds the dialog for a role or a skin: a header, a showcase with the figure beside the skin's
 * words, and a row of prices. One tree holds the parts for both cases, and Init hides those that
 * do not apply. Stage supplies the place for the figure. BuildLayout must run before Init, which
 * writes to the fields assigned here straight away.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallShopConfirmRoleSkin
{
    /// <summary>Room for the title and the role's two prices; a skin's words and third price widen it.</summary>
    private const float MinWidth = 400;
    private const float StageSize = 180;
    private const int Qualities = 4;

    public Node BuildLayout()
    {
        // Loads mt1 to mt4 in order, so the icon of quality q lies at index q - 1, where FillSkin
        // looks for it.
        SprSkinQua = [.. Enumerable.Range(1, Qualities).Select(q => Art($"Icons/Skin/mt{q}"))];
        Node header = Row(
            TxtRSTitle = Text("Title", TextSize.Heading).Grow(),
            IconButton("Close", "Close", OnClose, ButtonKind.Danger, size: 40).Sounding(UISound.Back).At(Alignment.MiddleRight, -7))
            .Named("Header").On(HeaderArt).Pad(new Padding(52, 52, 0, 2)).Height(52);

        // The role's name stands under its figure, as on a plate, so that a role alone fills the dialog without an empty side.
        Node figure = Column(Space.Tiny, Stage(), TxtRoleName = Text("RoleName", TextSize.Heading)).Named("Figure");
        SkinWords = Column(Space.Small,
            TxtSkinName = Text("SkinName", TextSize.Heading).Left(),
            Row(Space.Tiny, ImgSkinQua = IconSlot("Quality", 28), TxtSkinQua = Text("Quality", TextSize.Small)).Named("Quality"),
            ObjRSAttr = Row(Space.Tiny,
                TxtSkinAttrPrompt = Text("Prompt", TextSize.Small).Colored(Palette.Muted),
                TxtSkinAttr = Text("Attr", TextSize.Small),
                TxtSkinAttrValue = Text("Value", TextSize.Small).Colored(Palette.Green)).Named("Attr")).Named("SkinWords").Align(Alignment.MiddleLeft);

        // All four buttons are made whatever is on sale; RefreshFeeBtns later hides those without
        // a price on offer, and hides the skin-piece button for a role.
        RSGold = MallLooks.PriceButton("Gold", ITEMTYPE.Money, OnClickBuyRoleSkinGold, ButtonKind.Secondary);
        RSDiamond = MallLooks.PriceButton("Diamond", ITEMTYPE.Diamond, OnClickBuyRoleSkinDiamond, ButtonKind.Main);
        RSAtma = MallLooks.PriceButton("Wraithstone", ITEMTYPE.SoulStone, OnClickBuyRoleSkinWraithstone, ButtonKind.Main);
        RSSC = MallLooks.PriceButton("SkinPieces", ITEMTYPE.SkinPiece, OnClickBuyRoleSkinSC, ButtonKind.Secondary);

        Node body = Column(Space.Medium,
            Row(Space.Huge, figure, SkinWords).Named("Showcase"),
            Row(Space.Small, RSGold, RSDiamond, RSAtma, RSSC).Named("Prices")).Named("Body").Pad(new Padding(20, 20, 16, 24));
        return Column(Space.None, header, body).Named("UIHallShopConfirmRoleSkin").On(Surface.Panel).AtLeast(width: MinWidth).FitContent().PoppingIn();
    }

    /// <summary>
    /// The role's stand and the skin's stand share one place over the background. Init passes just
    /// one of their two nodes to BuildPreview, so only one holds a figure at a time.
    /// </summary>
    private Node Stage()
    {
        // The mb1 picture is only a start: FillSkin swaps in the one for the skin's quality, and
        // FillRole hides it.
        ImgSkinBgs = [Picture("Icons/Skin/mb1").Named("Background").Size(StageSize - 20)];
        Hud.RoleStand role = Hud.RoleStand.Build(StageSize);
        Hud.RoleStand skin = Hud.RoleStand.Build(StageSize);
        RSRoleNode = role.CharacterNode;
        RSSkinNode = skin.CharacterNode;
        return Stack(ImgSkinBgs[0], role.Named("RoleStand"), skin.Named("SkinStand")).Named("Stage").Size(StageSize);
    }
}
