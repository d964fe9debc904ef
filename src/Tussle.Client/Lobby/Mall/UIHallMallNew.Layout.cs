using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallMallNew
{
    private const float Gap = 10;

    public override Node BuildLayout()
    {
        UIMallRoleSkinItem roleSkin = Part<UIMallRoleSkinItem>();
        roleSkin.IsSpc = true;
        roleSkin.Node.With(Badge(roleSkin.TxtType = Text("Type", TextSize.Tiny), Palette.Blue).Named("Type").At(Alignment.UpperRight, -8, -8));
        RoleSkinItem = roleSkin.Node.Hidden();
        OtherItem = Row(Gap).Named("OtherRow").Align(Alignment.UpperLeft).Hidden();
        TCItem = Part<UIMallTombstonePlumlingItem>().Node.Hidden();
        ExpItem = Part<UIMallExpressionItem>().Node.Hidden();
        ChestGiftItem = Part<UIMallChestGiftChest>().Node.Hidden();

        Node roleSkins = Grid(0, UIMallRoleSkinItem.CellWidth, UIMallRoleSkinItem.CellHeight, RoleSkinItem).Named("RoleSkins");
        roleSkins.GetComponent<GridLayoutGroup>()!.Spacing = new Vector2(Gap);
        Node others = Column(Gap, OtherItem).Named("Others").Align(Alignment.UpperCenter);
        Node samples = Stack(TCItem, ExpItem, ChestGiftItem).Named("Samples").Size(0).Hidden();
        ScrollRect list = ScrollList("Goods", roleSkins, others);
        return Layer("UIHallMallNew", list.Node.Fill(), samples);
    }
}
