/*
 * Exercises the kit's controls, from buttons, tabs and switches to lists, red points and
 * portraits, mostly through simulated pointer and key input. A test shows a control, acts on it
 * through Click, Driver or InputFeed, lets frames pass with Step or Run where the control needs
 * time, and reads the callbacks and the look. Two tests trace allocations to keep button looks
 * from allocating when shown. Inbox and NumberRow are small components that supply a count which
 * can fail and a reusable list row.
 */
using Tussle.Core.Diagnostics;
using Tussle.Data.Player;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Tests.Widgets;

public sealed class ControlTests : WindowTest
{
    [Fact]
    public void AButtonAnswersHoverAndIsGreyAndDeafWhenOff()
    {
        int clicks = 0;
        Button button = Button("Go", "Yes", ButtonKind.Main, () => clicks++);
        Show(button);

        // The click leaves the pointer on the button, so the hover scale is still there to be
        // read.
        Click(button);
        Assert.True(button.Node.LocalScale.X > 1);

        // The pointer has not moved, so switching off must itself undo the hover scale; the second
        // click must then go uncounted.
        button.Interactable = false;
        Click(button);
        Assert.Equal(1, clicks);
        Assert.Same(ControlLook.Grey, button.Face.Material);
        Assert.Equal(1, button.Node.LocalScale.X, tolerance: 0.001f);
    }

    [Fact]
    public void AButtonShownHiddenAndGreyedAgainAllocatesNothingForItsLook()
    {
        Button button = Button("Go", "Yes", ButtonKind.Main, () => { });
        Show(button);
        void ComeAndGo()
        {
            button.Node.SetActive(false);
            button.Node.SetActive(true);
            button.Interactable = false;
            button.Interactable = true;
        }

        // The first round is not traced, so that whatever is created only once exists before the
        // second round is measured.
        ComeAndGo();
        AllocationSites.StartTrace();
        ComeAndGo();
        Step();

        Assert.DoesNotContain(AllocationSites.StopTrace(), site => site.Name.StartsWith(nameof(ControlLook), StringComparison.Ordinal));
        // Back on, the face must have dropped the grey material and not merely look right.
        Assert.Null(button.Face.Material);
    }

    // As a button of the battle screen first comes up in mid-battle: its look hears the control and its label the language.
    [Fact]
    public void AButtonFirstShownFollowsItsControlAndTheLanguageWithoutAllocating()
    {
        // Another button of the same kind comes and goes first, which keeps one-time set-up out of
        // the trace.
        Button gone = Button("Gone", "Yes", ButtonKind.Main, () => { });
        Show(gone);
        gone.Node.Destroy();
        Step();
        Button button = Button("Go", "Yes", ButtonKind.Main, () => { });

        AllocationSites.StartTrace();
        Show(button);
        Step();
        var sites = AllocationSites.StopTrace();

        Assert.DoesNotContain(sites, site => site.Name.StartsWith(nameof(ControlLook), StringComparison.Ordinal));
        Assert.DoesNotContain(sites, site => site.Name.StartsWith(nameof(KeyedText), StringComparison.Ordinal));
        // Changing the language afterwards proves that the label really listens, so the clean
        // trace cannot come from a label that was never hooked up.
        Localization.Instance.CurrentLanguage = Localization.Chinese;
        Assert.Equal(Localization.GetText("Yes"), button.Node.GetComponentInChildren<KeyedText>()!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void ABouncyButtonClicksLateEvenIfThePointerLeavesButNotAfterSlidingOff()
    {
        int clicks = 0;
        ButtonClickScale button = Icon("Gift", 80).Bouncy(() => clicks++);
        Show(button);

        Driver.Click(button.Node);
        // The pointer leaves after the release but before the click is reported. The count is
        // still 0 here and becomes 1 only once Run has passed some time.
        Driver.MoveTo(Vector2.Zero);
        Assert.Equal(0, clicks);
        Run();
        Assert.Equal(1, clicks);

        // The icon is 80 wide, so a drag of 200 ends well outside it: no click may follow, and the
        // scale must return to one.
        Driver.Drag("Gift", new Vector2(200, 0));
        Run();
        Assert.Equal((1, Vector3.One), (clicks, button.Node.LocalScale));
    }

    [Fact]
    public void AClickThatComesWhollyWithinOneSlowFrameCountsWhereThePointerWent()
    {
        var clicks = new List<string>();
        Button plain = Button("Plain", "Yes", ButtonKind.Main, () => clicks.Add("Plain")).At(Alignment.MiddleCenter, -200, 0);
        ButtonClickScale bouncy = Icon("Gift", 80).Bouncy(() => clicks.Add("Gift")).At(Alignment.MiddleCenter, 200, 0);
        Show(plain, bouncy);

        // A busy machine draws a frame in half a second: the move, the press and the release all wait for the same one.
        FrameMs = 500;
        foreach (Node target in new[] { plain.Node, bouncy.Node, plain.Node })
        {
            // All three inputs are queued before the frame runs, so it must apply the move before
            // the press. Targets alternate, so a click judged at the old pointer place would go to
            // the wrong button or be lost.
            InputFeed.MouseMove(Driver.FindExposedPoint(target)!.Value);
            InputFeed.MouseDown();
            InputFeed.MouseUp();
            StepOnline();
            // Leaves time for the bouncy button, which reports its click late.
            Run(1);
        }

        Assert.Equal(["Plain", "Gift", "Plain"], clicks);
    }

    [Fact]
    public void ATabOnlyReportsItsClickAndAHiddenOneHandsTheSelectionOn()
    {
        List<int> clicked = [];
        TabButtonGroup tabs = Tabs("Tabs", clicked.Add, Tab("A", "Yes"), Tab("B", "No"), Tab("C", "Yes"));
        Show(tabs);

        // A click only passes the index to the callback; the selection changes when code sets
        // CurIndex.
        Click("B");
        Assert.DoesNotContain(tabs.Btns, tab => tab.Active);

        tabs.CurIndex = 1;
        tabs.Hide(1);
        Assert.Equal([false, false, true], tabs.Btns.Select(tab => tab.Active));
        tabs.Hide(2);
        Assert.Equal(1, tabs.CurIndex);
        // Only the click on B is recorded: neither setting CurIndex nor hiding a tab calls the
        // callback.
        Assert.Equal([1], clicked);
    }

    [Fact]
    public void SwitchesShowOneFaceAndReportEveryChange()
    {
        List<int> states = [];
        SwitchButton cycle = OnOffButton("Cycle");
        Toggle toggle = Switch("Toggle");
        cycle.StateChangeCallback = states.Add;
        Show(Row(cycle, toggle));

        Click(cycle);
        Click(cycle);
        // The clicks report 1 and then 0; setting the state from code reports as well, which gives
        // the last 1.
        cycle.CurState = 1;
        Click(toggle);

        Assert.Equal([1, 0, 1], states);
        // Both switches end up on, so an off face still drawn by either would be found here.
        Assert.False(Driver.IsShown("SwitchOff"));
    }

    [Fact]
    public void AFieldIsConfirmedByEnterAndEmptiedByItsCross()
    {
        List<string> heard = [];
        InputField field = Input("Name").Clearable().Width(300);
        field.OnSubmit.AddListener(heard.Add);
        Show(field);
        Assert.False(Driver.IsShown("Clear"));

        Type(field, "Ada");
        Driver.PressKeys(KeyCode.Return);
        // This listener joins only after Enter, so Ada is heard once, through OnSubmit, and the
        // empty text comes from the cross through OnEndEdit.
        field.OnEndEdit.AddListener(heard.Add);
        Click("Clear");

        Assert.Equal(["Ada", ""], heard);
        Assert.False(Driver.IsShown("Clear"));
    }

    [Fact]
    public void ALongListKeepsOnlyItsVisibleCellsAndADragClicksNoRow()
    {
        ScrollViewFiller list = RecycledList("List", cellSize: 54, Part<NumberRow>()).WhenEmpty("No").Size(400, 300);
        Show(list);
        Assert.True(Driver.IsShown("Empty"));
        List<int> clicked = [];
        // Each of the 1000 rows gets the same list as its parameter, so any row that takes a click
        // adds its index there.
        list.ItemsParams = Enumerable.Repeat(clicked, 1000).ToList();
        list.RefreshItems();

        Driver.Scroll("List", notches: -3);
        Assert.True(list.StartIdx > 0);
        // Jumps almost to the end, so that the drag starts over rows near the last one, and the
        // long Run lets the list settle before the clicks are checked.
        list.ScrollView!.VerticalNormalizedPosition = 0.001f;
        Driver.Drag("List", new Vector2(0, 140));
        Run(seconds: 1);
        Assert.Empty(clicked);
        Assert.False(Driver.IsShown("Empty"));
        // About 5.6 rows of 54 fit into a height of 300, so the content holds a handful of nodes
        // instead of 1000.
        Assert.InRange(list.ScrollView.Content!.Node.ChildCount, 5, 8);

        Click("item_999");
        Assert.Equal([999], clicked);
        Assert.InRange(Driver.Find("item_999").RectTransform.Size.X, 370, 400);
    }

    [Fact]
    public void AGridWrapsItsCellsAndARowScrollsSideways()
    {
        ScrollRect grid = ScrollGrid("Grid", 72, 72, Enumerable.Range(0, 20).Select(i => ItemCell($"Cell{i}")));
        ScrollRect row = ScrollRow("Strip", Enumerable.Range(0, 20).Select(i => Card(Icon("Gift", 80)).Named($"Card{i}")));
        Show(Column(grid, row).Size(340, 400));

        // Far more notches than the strip is long, so it must stop at its end with the last card
        // in reach.
        Driver.Scroll("Strip", notches: -50);

        // Twenty cells in five rows are four across. At a pitch of 80, four need 4 * 80 + 8 = 328
        // of the 340 width, while five would need 408.
        Assert.Equal((5 * 80) + 8, grid.Content!.Size.Y);
        Assert.True(Driver.CanReach("Card19"));
        Assert.False(Driver.CanReach("Card0"));
    }

    [Fact]
    public void ARedPointFollowsItsOwnKeyAtOnceAndLongerOnesWhenRefreshed()
    {
        LogIn();
        Button exact = Button("Exact", "Yes").WithRedPoint("Test_3");
        Button prefix = Button("Prefix", "Yes").WithRedPoint("Test_");
        Show(Row(exact, prefix));

        // The exact key lights at once. The button with the shorter key, Test_, matches Test_3 as
        // a prefix only when it refreshes, which its own click brings about.
        AccountProfile.AddRedPoint("Test_3");
        Assert.Equal((true, false), (HasDot(exact), HasDot(prefix)));

        Click(prefix);
        Assert.Equal((true, true), (HasDot(exact), HasDot(prefix)));

        // Clicking the button that holds the exact key clears its point, whereas the click on the
        // prefix button left that one lit.
        Click(exact);
        Assert.False(HasDot(exact));

        static bool HasDot(Button button) => button.GetComponentInChildren<UIRedPoint>()!.Graphic!.Enabled;
    }

    [Fact]
    public void ANumberBadgeIsCappedAndHidesWhenItsCountFails()
    {
        var inbox = new Inbox { Unread = 250 };
        // The badge asks Count again at this interval, so a changed inbox shows only after time
        // has passed. 250 is cut to 99, without a plus sign.
        UINumberRedPoint badge = NumberRedPoint(inbox.Count, interval: 0.2f);
        Show(badge.Attach(inbox));
        Assert.Equal(["99"], TextsOf(badge));

        // Count now throws at the next poll, and the badge must answer by showing no text instead
        // of keeping the old number.
        inbox.Unread = null;
        Run();
        Assert.Empty(TextsOf(badge));
    }

    [Fact]
    public void OptionsLeaveAWidgetAloneThatHasTooFew()
    {
        Text few = Text("Few");
        Text many = Text("Many");

        // Index 1 picks the second colour. The first widget has only one, so it keeps its white;
        // the other turns blue.
        UIUtility.SetOption(1, [new GraphicColorOption(few, Color.Red), new GraphicColorOption(many, Color.Red, Color.Blue)]);

        Assert.Equal((Color.White, Color.Blue), (few.Color, many.Color));
    }

    [Fact]
    public void APortraitWithOneFrameStandsStillAndZeroIsTheFirstOne()
    {
        Image image = IconSlot("Portrait");
        UIPortraitCtrl portrait = image.Attach(new UIPortraitCtrl());

        // Id 0 is read as 1, and with a single frame there is nothing to animate, so the
        // controller disables itself.
        portrait.Init(image, portraitId: 0);

        Assert.Same(Art("Icons/PlayerPortrait/1"), image.Sprite);
        Assert.False(portrait.Enabled);
    }

    private sealed class Inbox : Component
    {
        public int? Unread { get; set; }

        public int Count() => Unread!.Value;
    }

    private sealed class NumberRow : Component, ITemplateRoot, IScrollViewFillItem
    {
        private List<int>? _clicked;
        private int _row;

        public Node BuildLayout() => CardRow(Label("Yes")).Clickable(OnClick).Node;

        /// <summary>
        /// Cells are reused for other rows, so list and index are replaced together here, and
        /// OnClick reports the row the cell holds now, not the one it first had.
        /// </summary>
        public void SetFillParam(object? p, int idx) => (_clicked, _row) = ((List<int>?)p, idx);

        private void OnClick() => _clicked!.Add(_row);
    }
}
