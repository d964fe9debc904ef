/*
 * Lays out the special event's window: activities and the grand gift on the left, the chosen
 * activity's tasks on the right, and a rules panel that starts hidden. BuildLayout fills the
 * fields that the other half of the class works with, and leaves BuildGift and BuildRules to fill
 * theirs. The activity entry and the task row are hidden templates, from which the visible ones
 * are spawned at run time.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Activities;

public sealed partial class UIHallSpcAct
{
    private const float Width = 900;
    private const float Height = 500;
    /// <summary>
    /// Each line i takes its text from the key SpcAct_Rule_i, so 3 lines use the keys 0 to 2.
    /// </summary>
    private const int RuleLines = 3;

    public override Node BuildLayout()
    {
        ActItem = Part<UIActivityItem>();
        ScrollRect list = ScrollList("Activities", ActItem.Node.Hidden());
        TraParent = list.Content!.Node;
        TaskOnceItem = Part<UIActivityTaskItem>();
        // The template row sits inside ObjMulti, and its copies are spawned under the same parent,
        // so hiding ObjMulti hides all the task rows together.
        SRRoot = ScrollList("Tasks", ObjMulti = Column(Space.Small, TaskOnceItem.Node.Hidden()).Named("Multi"));
        RectRoot = SRRoot.Content!.Node;
        Node root = Popup("SpcAct_Title", Width, Height,
            Row(Space.Medium,
                Column(Space.Medium, list.ToNode().GrowDown(), BuildGift()).Width(UIActivityItem.Width + 40).GrowDown(),
                SRRoot.ToNode().Grow().GrowDown()).GrowDown(),
            BuildRules());
        Frame.Header.With(Button("Rules", "SpcAct_Rules", ButtonKind.Secondary, OnClickRule, "Book").Small().At(Alignment.MiddleLeft, 12));
        return root;
    }

    private Node BuildGift()
    {
        // Made before the chest, which takes PS[0] as the glow behind its icon.
        PS = [AwardEffects.Glimmer("Glow", Palette.Gold, 120)];
        TxtSpcProc = Text("Progress", TextSize.Small);
        SliSpc = Bar("GiftBar", Palette.Gold, TxtSpcProc, height: 20);
        Node chest = Stack(PS[0].Node.CenteredAt(Alignment.MiddleCenter), Kit.Icon("Gift", 72).CenteredAt(Alignment.MiddleCenter))
            .Named("GiftIcon").Size(96, 84);
        // The clip does not start by itself, since RefreshGift plays it only while the gift can be
        // claimed.
        Ani = chest.Attach(new ClipPlayer(
            new AnimationClip("UIHallSpcAct_Gift", loop: true).Scale("", (0, 1), (0.3f, 1.12f), (0.6f, 1)))
        { PlayAutomatically = false });
        return Card(
            Label("SpcAct_Gift").Colored(Palette.Gold),
            chest.Clickable(OnClickGift).Node,
            SliSpc.Node.Width(UIActivityItem.Width),
            TxtRemain = Text("Remain", TextSize.Small).Colored(Palette.Muted)).Named("Gift");
    }

    private Node BuildRules()
    {
        TxtRules = [.. Enumerable.Range(0, RuleLines).Select(i => Paragraph($"Rule{i}", TextSize.Small).Left())];
        SRRule = ScrollList("RuleText", TxtRules);
        TraRule = SRRule.Content!.Node;
        // Both the dimmed backdrop and the button close the panel.
        ObjRule = Layer("Rules",
            Dim().Clickable(OnClickCloseRule).Node,
            Column(Space.Medium,
                TxtRuleTitle = Text("RuleTitle", TextSize.Heading).Colored(Palette.Gold),
                SRRule.ToNode().GrowDown(),
                Button("CloseRules", "RS_Close", ButtonKind.Main, OnClickCloseRule).Small())
                .On(Surface.Panel).Pad(20).Size(520, 320).CenteredAt(Alignment.MiddleCenter));
        return ObjRule.Hidden();
    }
}
