/*
 * Builds the node trees of the three description panels and of an equipped expression slot. Each
 * BuildLayout also sets the fields that the rest of its class works on, so it has to run before
 * Init puts goods into them. BagDesLooks gives the panels one frame and stores the texts it makes
 * in the fields of UIBagGoodsDes, whose Init fills them.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Bag;

public sealed partial class UIBagRoleSkinCardDes
{
    public Node BuildLayout()
    {
        BtnUse = Button("Use", "Bag_Use", ButtonKind.Main, OnClickUse);
        return BagDesLooks.Panel("CardDes", BagDesLooks.Describe(this), Spacer(), BtnUse);
    }
}

public sealed partial class UIBagTCDes
{
    /// <summary>Canvas units to a world unit of the model.</summary>
    private const float ModelScale = 110;

    public Node BuildLayout()
    {
        // The anchor carries position and scale for whatever model Init hangs on it: the origin
        // lies 55 units below the stage's centre, and a model one world unit tall is drawn 110
        // canvas units tall.
        RoleNode = Anchor("Model").At(Alignment.MiddleCenter, 0, -55);
        RoleNode.LocalScale = new Vector3(ModelScale);
        BtnUse = Button("Use", "Bag_Wear", ButtonKind.Main, OnClickUse);
        return BagDesLooks.Panel("SkinDes",
            Stack(Plate("Stage", Surface.Well).Fill(), RoleNode).Named("ModelStage").Height(150).Grow().Clipped(),
            BagDesLooks.Describe(this, withCell: false),
            Spacer(),
            BtnUse);
    }
}

public sealed partial class UIBagExpressionDes
{
    public Node BuildLayout()
    {
        // RefreshItems walks this array rather than the equipped list, so slots past the last
        // equipped id get id 0 and show as empty.
        Items = [.. Enumerable.Range(0, SlotCount).Select(i => Part<UIBagExpressionUsedItem>().Named($"Slot{i}"))];
        BtnUse = Button("Use", "Bag_Equip", ButtonKind.Main, OnClickUse);
        return BagDesLooks.Panel("ExpressionDes",
            Hint("Bag_Equipped").Left(),
            Grid(4, 64, 64, Items).Named("Slots"),
            BagDesLooks.Describe(this),
            Spacer(),
            BtnUse);
    }
}

public sealed partial class UIBagExpressionUsedItem
{
    public const float SlotSize = 64;

    public Node BuildLayout()
    {
        ExpressionParent = Anchor("Expression").At(Alignment.MiddleCenter);
        ObjContent = Layer("Content", ExpressionParent).Ghostly();
        ObjEmpty = Icon("Smile", 28).Faded(0.3f).Named("Empty").At(Alignment.MiddleCenter).ToNode();
        Image back = Plate("Back", Surface.Well).Fill();
        // The back plate takes the click for the whole slot; TakeExpression turns off the raycast
        // targets of the expression's images, which would otherwise lie over it.
        back.Clickable(OnClick);
        return Anchor("UIBagExpressionUsedItem", back, ObjEmpty, ObjContent).Size(SlotSize);
    }
}

/// <summary>The frame and the goods texts that the description panels share.</summary>
internal static class BagDesLooks
{
    public const float Width = 330;

    public static Node Panel(string name, params IEnumerable<EngineObject?> children) =>
        Column(Space.Small, children).Named(name).On(Surface.Panel).Pad(Space.Medium).Fill();

    /// <summary>The large cell beside name and kind, over the count and the description.</summary>
    public static Node Describe(UIBagGoodsDes des, bool withCell = true)
    {
        // Without the cell ImgItem is null, and UIBagGoodsDes.Init passes over it; the skin panel
        // does this because its stage already shows the model.
        des.ImgItem = withCell ? Part<UIBagItem>().Named("Large") : null;
        des.TxtName = Text("Name", TextSize.Heading).Colored(Palette.Gold).Left();
        des.TxtType = Text("Kind", TextSize.Small).Colored(Palette.Muted).Left();
        des.TxtCount = Text("Count", TextSize.Small).Left();
        des.TxtDes = Paragraph("Description", TextSize.Small).Left();
        return Column(Space.Small,
            Row(Space.Medium, des.ImgItem, Column(Space.Tiny, des.TxtName, des.TxtType, Row(Space.Tiny, Hint("Bag_Count"), des.TxtCount)).Grow())
                .Named("Head"),
            des.TxtDes).Named("Describe");
    }
}
