/*
 * Lays out the popup as three rows: the sale dates, the role and skin side by side, and the old
 * and new price with the button to the mall. The assignments nested in the calls both place a
 * widget and store it in the field that RefreshContent fills later, so the layout has to be built
 * first.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIPopupNewRoleSkin
{
    private const float StandHeight = 170;
    private const float SideWidth = 300;
    /// <summary>
    /// ShowSkin finds no badge for a quality above this count and hides the image.
    /// </summary>
    private const int Qualities = 4;

    public override Node BuildLayout()
    {
        // Numbering starts at 1 and the array at 0, so quality 3 uses "mt3" at index 2, matching
        // the subtraction in ShowSkin.
        SprSkinQuas = [.. Enumerable.Range(1, Qualities).Select(quality => Art($"Icons/Skin/mt{quality}"))];
        Hud.RoleStand role = Hud.RoleStand.Build(StandHeight);
        Hud.RoleStand skin = Hud.RoleStand.Build(StandHeight);
        TraRole = role.CharacterNode;
        TraSkin = skin.CharacterNode;

        // Both price texts start from the "NewRS_NoPrice" key, because ShowPrice leaves them
        // untouched when the offer has no diamond price.
        return Popup("NewRS_Title", width: 720, height: 480,
            Row(Space.Small, Icon("Clock", 22), Label("NewRS_Dates", TextSize.Small).Colored(Palette.Muted),
                TxtDisDate = Text("Dates", TextSize.Small).Colored(Palette.Gold)).Named("Dates"),
            Row(Space.Large,
                Side("Role", role.Node,
                    TxtRoleName = Text("RoleName", TextSize.Heading).Width(SideWidth),
                    Row(Space.Tiny, ImgRoleType = IconSlot("Type", 28), TxtRoleType = Text("RoleType", TextSize.Small).Colored(Palette.Muted))),
                Side("Skin", skin.Node,
                    TxtSkinName = Text("SkinName", TextSize.Heading).Width(SideWidth),
                    Row(Space.Tiny, ImgSkinQua = IconSlot("Quality", 28), TxtSkinQua = Text("Quality", TextSize.Small))))
                .Named("Goods").Expand(),
            Row(Space.Medium,
                Label("NewRS_Before", TextSize.Small).Colored(Palette.Muted),
                PriceOf("OldPrice", TxtOldPrice = Text("Price", TextSize.Small).Keyed("NewRS_NoPrice").Colored(Palette.Muted)),
                Icon("Play", 18).Colored(Palette.Muted),
                Label("NewRS_Now", TextSize.Small),
                PriceOf("NewPrice", TxtNewPrice = Text("Price", TextSize.Heading).Keyed("NewRS_NoPrice").Colored(Palette.Gold)),
                Spacer(),
                Button("Skip", "NewRS_Go", ButtonKind.Main, OnClickSkip).Large()).Named("Offer"));
    }

    /// <summary>
    /// The extra 20 makes up for the padding of 10 on either side, leaving the full 300 for the
    /// title.
    /// </summary>
    private Node Side(string name, Node stand, Text title, Node caption) =>
        Column(Space.Small,
            stand,
            Raised(Column(Space.Tiny, title, caption).Named("Words")))
            .Named(name).Align(Alignment.UpperCenter).On(Surface.Well).Pad(10).Width(SideWidth + 20).GrowDown();

    /// <summary>
    /// The token is fixed to diamonds, the one currency ShowPrice reads.
    /// </summary>
    private static Node PriceOf(string name, Text amount)
    {
        Image token = IconSlot("Token", 24);
        token.Sprite = TokenArt(ITEMTYPE.Diamond);
        return Row(Space.Tiny, token, amount).Named(name);
    }
}
