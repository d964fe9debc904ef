/*
 * Builds the attribute panel's node tree and the spark that flies out of it. BuildLayout fills the
 * public fields that the sliding, binding and refreshing code reads, so it has to run before any
 * of that. Handle and body hang under one moving node inside a fixed outer anchor, and only the
 * moving node slides. RegisterEffect files the spark's builder under the same key that BuildLayout
 * stores in EntityAttrUpgradeEffect, which is how the pool's request finds it.
 */
using static Tussle.Client.Hud.ControlKit;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

public sealed partial class UIAttrUpgrade : ITemplateRoot
{
    public const string EffectRes = "UI/Battle/AttrUpgradeEffect";

    private const int Rows = 4;
    private const float HandleWidth = 40;
    /// <summary>
    /// Equals ClosePosX: moved right by 190, the 230 wide panel leaves just the 40 of its handle in
    /// place. Change both together.
    /// </summary>
    private const float BodyWidth = 190;
    private const float RowHeight = 36;
    private const float SparkSize = 28;

    public Node BuildLayout()
    {
        EntityAttrUpgradeEffect = EffectRes;
        // The rows must exist before the column below takes them in; they are named Attr1 to
        // Attr4.
        AttrItems = [.. Enumerable.Range(1, Rows).Select(BuildRow)];
        AttrPanelMoveNode = Anchor("Move",
                BuildHandle(),
                Column(Space.Tiny,
                        Row(Label("AttrUpgrade_Title", TextSize.Small).Left().Grow(),
                            AttrValidNode1 = Badge("AttrUpgrade_Points", Palette.GreenShade).Named("Points").Pulsing()),
                        Column(Space.Tiny, AttrItems))
                    .Named("Body").On(Surface.Shade).Pad(Space.Small).Size(BodyWidth, 40 + (Rows * (RowHeight + Space.Tiny)))
                    .At(Alignment.UpperRight))
            .Size(HandleWidth + BodyWidth, 0).At(Alignment.UpperRight).RectTransform;

        return Anchor("UIAttrUpgrade", AttrPanelMoveNode).Size(HandleWidth + BodyWidth, 200).At(Alignment.UpperRight, 0, -64);
    }

    internal static void RegisterEffect() => Templates.Register(EffectRes, BuildEffect);

    private static Node BuildEffect()
    {
        // The pool places the root at scale one, so the picture's size lies on a child.
        var picture = new Node("Star") { Layer = Layers.UI, LocalScale = new Vector3(SparkSize, SparkSize, 1) };
        picture.AddComponent(new SpriteRenderer { Sprite = Art("UI/Icons/Star"), SortingOrder = WindowOrder.Hud + 1 });
        var spark = new Node("AttrUpgradeEffect") { Layer = Layers.UI }.With(picture);
        spark.AddComponent(new FlyToEntityEffect { IsUI = true, FlySpeed = 900, CurveDistMin = 60, CurveDistMax = 140, CurveAngleMin = 30 });
        return spark;
    }

    private Node BuildHandle() =>
        Button("Handle", ButtonKind.Main, SwitchAttrPanel,
                Icon("UI/Icons/Upgrade", 26),
                AttrValidNode2 = RedDot().At(Alignment.UpperLeft, -5, 5).Node)
            .Size(HandleWidth, 64).At(Alignment.UpperLeft, 0, -8).Node;

    private static AttrLevelInfoItem BuildRow(int number)
    {
        // The component is returned rather than its node; attaching it to the row at the end is
        // what lets callers reach the row through item.Node.
        var item = new AttrLevelInfoItem();
        Row(Space.Small,
                item.Icon = IconSlot("Icon", 28),
                Column(0,
                    item.Name = Text("Name", TextSize.Small).Left(),
                    item.LevelSlider = Bar("Level", Palette.Gold, height: 12)).Grow())
            .Named($"Attr{number}").Size(BodyWidth - 16, RowHeight)
            .With(item.ClickEffect = Flash(RowHeight))
            .Clickable(item.OnClick).Node.Attach(item);
        return item;
    }
}
