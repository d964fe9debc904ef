/*
 * Builds the pill that stacks the bought and free diamond amounts beside the total. Building it
 * also fills the three text fields that RefreshDiamond writes to, so the layout must exist before
 * OnCreate makes its first refresh.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Widgets;

public sealed partial class UIDiamondIconItem
{
    public Node BuildLayout() =>
        Row(Space.Small,
            Kit.Icon("Icons/Token/6_m", 40),
            Column(2,
                Line("Bought", "Diamond_Bought", TxtDiamondBoughtCnt = Amount("BoughtCount")),
                Line("Free", "Diamond_Free", TxtDiamondFree = Amount("FreeCount"))).Width(150),
            Divider().Size(2, 40),
            Column(2,
                Hint("Diamond_Total"),
                TxtDiamondTotal = Text("TotalCount", TextSize.Heading).Colored(Palette.Cyan))).Named("DiamondIconItem")
            .On(Surface.Pill).Pad(new Padding(8, 16, 6, 6));

    private static Node Line(string name, string key, Text amount) =>
        Row(Space.Small, Hint(key).Left().Grow(), amount).Named(name).Grow();

    private static Text Amount(string name) => Text(name, TextSize.Small).Right();
}
