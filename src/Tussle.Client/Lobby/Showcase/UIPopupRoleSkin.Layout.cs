/*
 * Builds one popup that serves both roles and skins. The role block, the skin's name and the
 * skin's quality and bonus are all created here, and Init later shows those that suit the id. Each
 * kind also has its own figure node, both standing at the same place on the podium.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Showcase;

public sealed partial class UIPopupRoleSkin
{
    private const float FigureScale = 120;
    /// <summary>
    /// The number of quality emblems, for qualities 1 to 4; ShowSkin hides the emblem for a quality
    /// outside them.
    /// </summary>
    private const int Qualities = 4;

    public override Node BuildLayout()
    {
        RSRoleNode = new Node("RSRoleNode") { LocalScale = new Vector3(FigureScale, FigureScale, 1) };
        RSSkinNode = new Node("RSSkinNode") { LocalScale = new Vector3(FigureScale, FigureScale, 1) };
        // The emblem of quality q lands at index q - 1, so mt1 is at index 0. ShowSkin relies on
        // this order.
        SprSkinQua = [.. Enumerable.Range(1, Qualities).Select(quality => Art($"Icons/Skin/mt{quality}"))];

        Node root = Popup(titleKey: null, width: 680, height: 420,
            Row(Space.Large,
                Anchor("Stage",
                    Glow(320, Palette.PanelLight).Faded(0.5f).CenteredAt(Alignment.MiddleCenter, 0, 50),
                    Picture("UI/Hall/Podium").CenteredAt(Alignment.MiddleCenter, 0, -110),
                    Anchor("Figure", RSRoleNode, RSSkinNode).CenteredAt(Alignment.MiddleCenter, 0, -104)).Size(280, 320),
                // The words stand in the middle of the room above the buttons, level with the figure, rather than under the
                // title with an empty stretch below them.
                Raised(Column(Space.Medium,
                    SpacerDown(),
                    ObjRoleTypeName = Column(Space.Small,
                        TxtRoleName = Text("RoleName", TextSize.Title).Left().Width(300),
                        Row(Space.Small, ImgRoleType = IconSlot("Type", 36), TxtRoleType = Text("RoleType").Colored(Palette.Muted)))
                        .Named("Role"),
                    TxtSkinName = Text("SkinName", TextSize.Title).Left().Width(300),
                    ObjRSAttr = Column(Space.Small,
                        Row(Space.Small, ImgSkinQua = IconSlot("Quality", 40), TxtSkinQua = Text("Quality")),
                        Row(Space.Small, TxtSkinAttr = Text("Bonus"), TxtSkinAttrValue = Text("Value").Colored(Palette.Green)))
                        .Named("Skin"),
                    SpacerDown(),
                    Row(Space.Medium,
                        Button("Close", "RS_Close", ButtonKind.Secondary, OnClose),
                        Button("Skip", "RS_Go", ButtonKind.Main, OnClickSkip))).Named("Info").Width(320).GrowDown()))
            .Expand());
        // No title key is given above because the title depends on what is shown; ShowRole and
        // ShowSkin write it through this field.
        TxtRSTitle = Frame.Title!;
        // TxtSkinAttr and TxtSkinQua are assigned inside the arguments of the Popup call, so their
        // outlines have to be added after it.
        TxtSkinAttr.Node.AddComponent<OutlineEx>();
        TxtSkinQua.Node.AddComponent<OutlineEx>();
        return root;
    }
}
