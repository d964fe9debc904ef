using Tussle.Client.Lobby.Awards;
using Tussle.Data.Chat;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Tests.Widgets;

public sealed class TipTests : WindowTest
{
    private static UIPopupTips Tips => UIPopupTips.Instance;

    [Fact]
    public void ASecondToastStaysForItsOwnTimeAndLetsClicksThrough()
    {
        int clicks = 0;
        Button button = Button("Under", "Yes", onClick: () => clicks++).At(Alignment.MiddleCenter, y: 120);
        Show(button);
        UIPopupTips.Show("First");
        Run(seconds: 2.2f);

        UIPopupTips.Show("Second, and long enough to cover the button");
        Click(button);
        Run(seconds: 1.2f);
        Assert.Equal((1, 1), (clicks, Tips.Group.Alpha));

        Run(seconds: 1);
        Assert.Null(Toast);
    }

    /// <summary>Buttons at the given heights, as along a window's foot, under a title or in its middle.</summary>
    [Theory]
    [InlineData(new float[0], -166)]
    [InlineData(new[] { -166f }, -244)]
    [InlineData(new[] { -166f, -244 }, 176)]
    [InlineData(new[] { -166f, -244, 176 }, 0)]
    public void AToastStandsWhereItCoversNoButtonThePlayerCanPress(float[] buttonHeights, float toastHeight)
    {
        Show([.. buttonHeights.Select(height => Button($"At{height}", "Yes").At(Alignment.MiddleCenter, y: height))]);

        UIPopupTips.Show("Not enough gold");
        Run(seconds: 0.5f);

        Assert.Equal(toastHeight, Tips.ObjGen.RectTransform.AnchoredPosition.Y);
    }

    /// <summary>
    /// A greyed button, such as the map's rating thumbs once the player has rated it, cannot be pressed but is still read: the
    /// toast leaves it in view where another of its places is free.
    /// </summary>
    [Fact]
    public void AToastStandsClearOfAGreyedButtonWhereItCan()
    {
        Button greyed = Button("Greyed", "Yes").At(Alignment.MiddleCenter, y: -166);
        Show(greyed);
        greyed.Interactable = false;

        UIPopupTips.Show("Glad you liked it!");
        Run(seconds: 0.5f);

        Assert.Equal(-244, Tips.ObjGen.RectTransform.AnchoredPosition.Y);
    }

    /// <summary>
    /// Where every one of the toast's places lies on a button, working or greyed, as a bag's chosen tab does above its grid of
    /// cells, the toast stands at the nearest place on the screen that lies on none.
    /// </summary>
    [Theory]
    [InlineData(new[] { -166f, -244, 176, 0 }, new float[0])]
    [InlineData(new[] { -166f, -244 }, new[] { 176f, 0 })]
    [InlineData(new float[0], new[] { -190f, -244, 176, 0 })]
    public void AToastWhosePlacesAllLieOnButtonsStandsWhereItLiesOnNone(float[] greyedHeights, float[] liveHeights)
    {
        Button[] greyed = [.. greyedHeights.Select(height => Button($"Greyed{height}", "Yes").At(Alignment.MiddleCenter, y: height))];
        Button[] live = [.. liveHeights.Select(height => Button($"At{height}", "Yes").At(Alignment.MiddleCenter, y: height))];
        Show([.. greyed, .. live]);
        foreach (Button button in greyed)
        {
            button.Interactable = false;
        }

        UIPopupTips.Show("Glad you liked it!");
        Run(seconds: 0.5f);

        Rect toast = Tips.Bg.RectTransform.WorldRect;
        Assert.DoesNotContain(greyed.Concat(live), button => button.RectTransform.WorldRect.Overlaps(toast));
    }

    /// <summary>
    /// The toast's laid-out size counts, not the one it had before its words were set: a long toast meets a button beside its
    /// middle, and a short one passes a button just below it.
    /// </summary>
    [Theory]
    [InlineData(240, -166, "Some of those words aren't allowed, and neither are these.", -244)]
    [InlineData(0, -220, "Taken", -166)]
    public void AToastMeasuresItselfByItsOwnWords(float buttonX, float buttonY, string words, float toastHeight)
    {
        Show(Button("Near", "Yes").At(Alignment.MiddleCenter, buttonX, buttonY));

        UIPopupTips.Show(words);
        Run(seconds: 0.5f);

        Assert.Equal(toastHeight, Tips.ObjGen.RectTransform.AnchoredPosition.Y);
    }

    // An empty list's note stands in the middle of a label as large as the list: the toast's place lies on the label but on
    // none of its words, so it keeps to the middle instead of stepping to the screen's edge.
    [Fact]
    public void AToastKeepsToTheMiddleUnderALargeLabelsFewWords()
    {
        Show(Text("Note", value: "No friends yet").Align(Alignment.MiddleCenter).Size(500, 400).At(Alignment.MiddleCenter));

        UIPopupTips.Show("Followed");
        Run(seconds: 0.5f);

        Assert.Equal(new Vector2(0, -166), Tips.ObjGen.RectTransform.AnchoredPosition);
    }

    // On a wide screen a page's panels need not stand around the screen's middle: the toast steps along its line into the
    // panel under its middle instead of straddling the edge between two, and stays where it is when it fits no panel.
    [Theory]
    [InlineData(600, true)]
    [InlineData(300, false)]
    public void AToastLiesWithinThePanelUnderItsMiddle(float panelWidth, bool fits)
    {
        Image middle = Plate("Middle", Surface.Panel).Size(panelWidth, 600).At(Alignment.MiddleCenter, 60 - (panelWidth / 2));
        Show(middle, Plate("Right", Surface.Panel).Size(600, 600).At(Alignment.MiddleCenter, 370));

        UIPopupTips.Show("Frostbite is on the page, and a little more");
        Run(seconds: 0.5f);

        Rect toast = Tips.Bg.RectTransform.WorldRect;
        Rect panel = middle.RectTransform.WorldRect;
        if (fits)
        {
            Assert.True(toast.X >= panel.X && toast.XMax <= panel.XMax, $"The toast spans {toast.X}..{toast.XMax}, the panel {panel.X}..{panel.XMax}.");
        }
        else
        {
            Assert.Equal(new Vector2(0, -166), Tips.ObjGen.RectTransform.AnchoredPosition);
        }
    }

    // A popup as tall as the screen allows ends just above the screen's foot, where a toast goes when the place above it holds a
    // button: there the toast straddled the popup's lower edge, and read as part of its frame. It stands on one side of every
    // edge, still clear of the buttons.
    [Fact]
    public void AToastStandsClearOfAPanelsEdge()
    {
        Image window = Plate("Window", Surface.Panel).Size(800, 500).At(Alignment.MiddleCenter);
        Button button = Button("Choice", "Yes").At(Alignment.MiddleCenter, y: -166);
        Show(window, button);

        UIPopupTips.Show("Portrait changed");
        Run(seconds: 0.5f);

        Rect toast = Tips.Bg.RectTransform.WorldRect;
        Rect panel = window.RectTransform.WorldRect;
        bool inside = panel.Contains(toast.Min) && panel.Contains(toast.Max);
        Assert.True(inside || !panel.Overlaps(toast), $"The toast {toast} straddles the edge of the panel {panel}.");
        Assert.False(toast.Overlaps(button.RectTransform.WorldRect), "The toast covers the button.");
    }

    // On a wide screen the chat's lists reach the toast's other places, and the toast went to its title bar, hiding "Chat".
    // It stands inside the window instead, clear of its title bar and its lists.
    [Fact]
    public void AToastStandsOffAPopupsTitleBar()
    {
        Image window = Plate("Window", Surface.Panel).Size(900, 500).At(Alignment.MiddleCenter);
        Node header = Anchor("Header", Text("Title", value: "Chat").Size(120, 40).At(Alignment.MiddleCenter))
            .On(HeaderArt).Size(900, 52).At(Alignment.MiddleCenter, y: 176);
        Button[] lists = [.. new[] { -166f, -244, 0 }.Select(height => Button($"At{height}", "Yes").Size(700, 60).At(Alignment.MiddleCenter, y: height))];
        Show([window, header, .. lists]);

        UIPopupTips.Show("Write something first.");
        Run(seconds: 0.5f);

        Rect toast = Tips.Bg.RectTransform.WorldRect;
        Assert.False(toast.Overlaps(header.RectTransform.WorldRect), $"The toast {toast} stands on the title bar {header.RectTransform.WorldRect}.");
        Assert.All(lists, list => Assert.False(toast.Overlaps(list.RectTransform.WorldRect), $"The toast covers {list.Node.Name}."));
    }

    // A guild board scrolled to its newest posts keeps its older ones above its top, cut off: they took the place clear of the
    // panels' edges at the screen's top, and the toast stood over the window's back button instead.
    [Fact]
    public void ARowScrolledPastItsListsTopStandsInTheWayOfNothing()
    {
        Image hidden = Plate("Hidden", Surface.Card).Size(300, 40).At(Alignment.UpperCenter, y: 100);
        Text halfShown = Text("HalfShown", value: "Juniper was made an officer").Size(300, 40).At(Alignment.UpperCenter, y: 10);
        Node list = Anchor("Board", hidden, halfShown).Size(300, 200).At(Alignment.MiddleCenter).Clipped();
        Show(list);

        var reachable = new ReachableControls();
        List<Rect> panels = reachable.FindPanelsOutside(Tips.Node);
        List<Rect> labels = reachable.FindLabelsOutside(Tips.Node);

        Rect top = list.RectTransform.WorldRect;
        Assert.Empty(panels);
        Rect label = Assert.Single(labels);
        Assert.True(label.YMax <= top.YMax, $"The label's words reach {label.YMax}, past the list's top at {top.YMax}.");
        Assert.True(label.Height > 0);
    }

    [Fact]
    public void AToastIgnoresButtonsThatAPopupCovers()
    {
        Show(Button("Under", "Yes").At(Alignment.MiddleCenter, y: -166));
        UIPopupDialog.Open1("A question", "Covers the button");
        Run();

        UIPopupTips.Show("Not enough gold");
        Run(seconds: 0.5f);

        Assert.Equal(-166, Tips.ObjGen.RectTransform.AnchoredPosition.Y);
    }

    [Fact]
    public void AToastStepsOffAButtonThatAClosingPopupUncovers()
    {
        Show(Button("Under", "Yes").At(Alignment.MiddleCenter, y: -166));
        UIPopupDialog.Open1("A question", "Covers the button");
        Run();
        UIPopupTips.Show("Ranger was taken by a team mate: you play Porter");
        Run(seconds: 0.3f);

        UIPopupDialog.Instance.Close();
        Run(seconds: 0.5f);

        Assert.Equal(-244, Tips.ObjGen.RectTransform.AnchoredPosition.Y);
    }

    // A toast can show over a battle, whose frames must make no garbage: looking again for the buttons it covers, and for a
    // place beside the words it lies on, must not.
    [Fact]
    public void AToastThatLooksAgainForTheButtonsItCoversAllocatesNothingOnceWarm()
    {
        Show(
            Button("Under", "Yes").At(Alignment.MiddleCenter, y: -166),
            Button("Above", "Yes").At(Alignment.MiddleCenter, y: 176),
            Text("Word", value: "Ready").Size(80, 30).At(Alignment.MiddleCenter, -200, -244));
        UIPopupTips.Show("Ranger was taken by a team mate: you play Porter", hideTime: 30);
        Run(seconds: 1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Tips.PlaceToast();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(-244, Tips.ObjGen.RectTransform.AnchoredPosition.Y);
        Assert.NotEqual(0, Tips.ObjGen.RectTransform.AnchoredPosition.X);
    }

    [Fact]
    public void AnItemTipOutlivesTheToastThatItReplacesAndEndsAtTheNextPress()
    {
        Node widget = Widget(0, 0);
        UIPopupTips.Show("Fading");
        Run(seconds: 2.2f);

        UIPopupTips.ShowItem(widget, new Award { Type = ITEMTYPE.Money });
        Run(seconds: 3);
        Assert.Equal(1, Tips.Group.Alpha);
        Assert.Equal([Words("Tips_Gold"), Words("Tips_Gold_Des")], TextsOf(Tips));

        Driver.Press();
        Assert.False(UIPopupTips.HasInstance);
    }

    // On a slow frame a quick click goes down and comes up within it; that click opens the tip, and it is not yet the next press.
    [Fact]
    public void AClickThatBeginsAndEndsWithinOneFrameLeavesTheItemTipItOpened()
    {
        Button coin = null!;
        coin = Button("Coin", key: null, ButtonKind.Main, () => UIPopupTips.ShowItem(coin.Node, new Award { Type = ITEMTYPE.Money }));
        Show(coin.Node.CenteredAt(Alignment.MiddleCenter, 0, 0));

        Driver.Hover(coin.Node);
        InputFeed.MouseDown();
        InputFeed.MouseUp();
        Run();
        Assert.True(UIPopupTips.HasInstance && Tips.ObjItem.ActiveSelf, "The tip closed under the click that opened it.");

        Driver.ClickAt(new Vector2(5, 5));
        Assert.False(UIPopupTips.HasInstance);
    }

    [Theory]
    [InlineData(960, 0, 0, eTipsPos.Auto, eTipsPos.Above, 0, 30)]
    [InlineData(1920, 300, 100, eTipsPos.Auto, eTipsPos.Left, 270, 100)]
    [InlineData(2340, -50, 200, eTipsPos.Auto, eTipsPos.Below, -50, 170)]
    [InlineData(2340, -300, 0, eTipsPos.Auto, eTipsPos.Right, -270, 0)]
    [InlineData(960, 440, -100, eTipsPos.Below, eTipsPos.Below, 440, -130)]
    public void AnItemTipTouchesItsWidgetsEdge(int screenWidth, int x, int y, eTipsPos asked, eTipsPos side, int tipX, int tipY)
    {
        Screen.Resize(screenWidth, screenWidth > 960 ? 1080 : 540);

        UIPopupTips.ShowItem(Widget(x, y), "Title", "Content", asked);

        AssertFits(Tips);
        Node frame = Assert.Single(Tips.TraItems, item => item.ActiveSelf);
        Assert.Equal(Tips.TraItems[(int)side], frame);
        Assert.Equal(new Vector3(tipX, tipY, 0), frame.Position);
    }

    [Fact]
    public void EveryCurrencyHasATipAndAnIcon()
    {
        Node widget = Widget(0, 0);
        foreach (ITEMTYPE type in new[] { 1, 6, 8, 9, 15, 16, 17, 18, 19, 20, 21 }.Select(number => (ITEMTYPE)number))
        {
            UIPopupTips.ShowItem(widget, new Award { Type = type, Para = { 201 } });
            Step(3);

            Assert.Equal(2, TextsOf(Tips).Count);
            Assert.NotNull(TokenArt(type));
        }

        UIPopupTips.ShowItem(widget, new Award { Type = (ITEMTYPE)7 });
        Assert.False(UIPopupTips.HasInstance);
    }

    [Fact]
    public void AChestOpensItsPreviewAtTheAwardsLevelOrAnEmptyTipWithoutARecord()
    {
        Node widget = Widget(0, 0);
        UIPopupTips.ShowItem(widget, new Award { Type = ITEMTYPE.Box, Para = { 2, 5 } }, noDanLvl: true);
        Assert.Equal(5u, UIPopupChest.Instance.ShownChest?.BaseData?.Lvl);
        Assert.False(UIPopupTips.HasInstance);

        UIPopupChest.Instance.Close();
        UIPopupTips.ShowItem(widget, new Award { Type = ITEMTYPE.Box, Para = { 9999 } });
        Step(3);
        Assert.False(UIPopupChest.HasInstance);
        Assert.True(Tips.ObjItem.ActiveSelf);
    }

    [Fact]
    public void AHelpButtonOpensItsTextInADialog()
    {
        Show(HelpButton("Tips_Gold", "Tips_Gold_Des"));
        UIPopupTipsDialog.ShowLocalized("Title", "NoSuchPrefix");
        Assert.False(UIPopupTipsDialog.HasInstance);

        Click("Help");
        Assert.Equal([Words("Tips_Gold"), Words("Tips_Gold_Des")], TextsOf(UIPopupTipsDialog.Instance));

        UIPopupTipsDialog.Show("Rules", [.. Enumerable.Repeat("A rule", 30)]);
        AssertFits(UIPopupTipsDialog.Instance);
        Assert.Equal(30, UIPopupTipsDialog.Instance.TipsRoot.Node.ChildCount);
    }

    [Theory]
    [InlineData(300, 100, 250, 100, 90)]
    [InlineData(-300, 100, -250, 100, -90)]
    [InlineData(20, -200, 20, -150, 0)]
    [InlineData(0, 0, -50, 0, 90)]
    public void APressTipOpensTowardsTheMiddleWhileThePressLasts(int x, int y, int tipX, int tipY, float arrowAngle)
    {
        Node widget = Widget(x, y);
        Driver.Press();
        UIPressTips.Show(widget.RectTransform, "Name", "Description");
        Run();

        UIPressTips tips = UIPressTips.Instance;
        Assert.InRange(Vector3.Distance(new Vector3(tipX, tipY, 0), tips.PosNode.Node.Position), 0, 0.01f);
        Assert.Equal(0, FloatMath.DeltaAngle(arrowAngle, tips.Arrow.Node.LocalAngle), tolerance: 0.01f);
        Assert.False(tips.AnchorNode.WorldRect.Overlaps(widget.RectTransform.WorldRect));

        Driver.Release();
        Assert.False(UIPressTips.HasInstance);
    }

    [Theory]
    [InlineData(2, 8, 11)]
    [InlineData(200, 19.8f, 20.2f)]
    public void AnAnnouncementClosesOnceItHasPassedOrAfterTwentySeconds(int letters, float earliest, float latest)
    {
        UIPopupMarquee.Show(new MarqueeData { ShowContent = new string('a', letters) });

        StepUntil(() => !UIPopupMarquee.HasInstance, maxSeconds: 30);

        Assert.InRange(Clock.Time, earliest, latest);
    }

    private Node Widget(float x, float y)
    {
        Image widget = Icon("Gift", 60).CenteredAt(Alignment.MiddleCenter, x, y);
        Show(widget);
        return widget.Node;
    }
}
