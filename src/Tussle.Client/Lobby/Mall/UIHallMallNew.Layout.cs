/*
 * Builds the scrolling list of new products and the hidden templates that RefreshContent clones.
 * Each clone starts under its template's parent, so where a template sits here decides where its
 * copies appear.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallMallNew
{
    private const float Gap = 10;

    public override Node BuildLayout()
    {
        UIMallRoleSkinItem roleSkin = Part<UIMallRoleSkinItem>();
        roleSkin.IsSpc = true;
        // The kind of product stands under the name, where a long name cannot run over it.
        Node type = Row(0, Badge(roleSkin.TxtType = Text("Type", TextSize.Tiny), Palette.Blue))
            .Named("Type").Align(Alignment.MiddleLeft).Width(150);
        // The skin item must have a child named Words, or this fails.
        type.SetParent(roleSkin.Node.Find("Words")!);
        type.SiblingIndex = 1;
        RoleSkinItem = roleSkin.Node.Hidden();
        OtherItem = Row(Gap).Named("OtherRow").Align(Alignment.UpperLeft).Hidden();
        TCItem = Part<UIMallTombstonePlumlingItem>().Node.Hidden();
        ExpItem = Part<UIMallExpressionItem>().Node.Hidden();
        ChestGiftItem = Part<UIMallChestGiftChest>().Node.Hidden();

        // The template sits in the grid itself, so its clones fall into place without being moved.
        Node roleSkins = Grid(0, UIMallRoleSkinItem.CellWidth, UIMallRoleSkinItem.CellHeight, RoleSkinItem).Named("RoleSkins");
        roleSkins.GetComponent<GridLayoutGroup>()!.Spacing = new Vector2(Gap);
        Node others = Column(Gap, OtherItem).Named("Others").Align(Alignment.UpperCenter);
        // Clones of these three start in this hidden holder and become visible only once Adopt
        // moves them into a row.
        Node samples = Stack(TCItem, ExpItem, ChestGiftItem).Named("Samples").Size(0).Hidden();
        ScrollRect list = ScrollList("Goods", roleSkins, others);
        ObjEmpty = EmptyNote("MallNew_Empty", "Gift").Fill().Hidden();
        return Layer("UIHallMallNew", list.Node.Fill(), samples, ObjEmpty);
    }
}
