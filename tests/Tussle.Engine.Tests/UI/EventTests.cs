/*
 * Drives the UI event system with mouse and touch input and checks which nodes hear which events,
 * in what order, and which node a point hits. Tests build a small tree of boxes, hook it up with
 * Listen, feed input, and compare the shared list _heard through AssertHeard, which also empties
 * it. Driver calls play a gesture to its end, while raw InputFeed calls only take effect at the
 * next Step, so several of them before one Step stand for input arriving within a single frame.
 * ClickAt adds explicit times, for the tests where the gap between two clicks decides the outcome.
 */
using System.Numerics;
using Tussle.Engine.Input;
using Tussle.Engine.Scene;
using Tussle.Engine.UI;

namespace Tussle.Engine.Tests.UI;

public sealed class EventTests : UITest
{
    /// <summary>
    /// Events from all listened nodes share this one list, so its order is the order across nodes.
    /// xUnit makes a new instance for each test case, so it starts empty.
    /// </summary>
    private readonly List<string> _heard = [];

    [Fact]
    public void AClickBubblesUpAndNeedsItsReleaseOnTheSameNode()
    {
        Node button = Listen(Box(Root, "A"), "PointerDown", "PointerUp", "PointerClick");
        // Icon has no handlers, so whatever is heard after clicking it must have bubbled up to A.
        Box(button, "Icon", 20, 20);

        Driver.Click("A/Icon");
        AssertHeard("A PointerDown", "A PointerUp", "A PointerClick");

        // The press starts on A but ends 200 to the right, outside it: A still gets its PointerUp,
        // but no click.
        Driver.Drag("A", new Vector2(200, 0));
        AssertHeard("A PointerDown", "A PointerUp");
    }

    [Fact]
    public void FingersAreIndependentAndAreLiftedBeforeTheyLeave()
    {
        Listen(Box(Root, "Stick", x: -200), "BeginDrag", "EndDrag", "PointerUp");
        Listen(Box(Root, "Cancel"), "PointerEnter", "PointerExit", "Drop");
        Listen(Box(Root, "Skill", x: 200), "PointerClick");

        InputFeed.TouchDown(0, Pixel(-200, 0));
        // A move of 5 is too short to start a drag, so the first frame reports nothing for Stick,
        // although finger 1 completes a whole click in that same frame.
        InputFeed.TouchMove(0, Pixel(-195, 0));
        InputFeed.TouchDown(1, Pixel(200, 0));
        InputFeed.TouchUp(1, Pixel(200, 0));
        Step();
        AssertHeard("Skill PointerClick");
        Assert.True(EventSystem.IsPointerOverUI());

        // The move and the lift share a frame, yet the whole sequence must come out: enter the new
        // node, begin the drag, up, drop, end the drag, and only then exit. Drop goes to the node
        // under the finger, the drag events to the node that was pressed.
        InputFeed.TouchMove(0, Pixel(0, 0));
        InputFeed.TouchUp(0, Pixel(0, 0));
        Step();
        AssertHeard(
            "Cancel PointerEnter", "Stick BeginDrag", "Stick PointerUp", "Cancel Drop", "Stick EndDrag", "Cancel PointerExit");
        Assert.False(EventSystem.IsPointerOverUI());
    }

    [Fact]
    public void LosingTheFocusEndsEveryPressWithoutAClick()
    {
        Listen(Box(Root, "A"), "PointerUp", "PointerClick");
        InputFeed.KeyDown(KeyCode.W);
        Driver.Hover("A");
        Driver.Press();

        // Releases key and button together. The later Driver.Release must then add neither a
        // second PointerUp nor a click, since the press is already over.
        InputFeed.ReleaseAll();
        Step();
        Assert.True(Keyboard.WasReleased(KeyCode.W));
        Assert.False(InputSystem.AnyKeyOrTouch);

        Driver.Release();
        AssertHeard("A PointerUp");
    }

    [Fact]
    public void ATapWithinOneFrameStillHidesAPressTip()
    {
        Node tip = Box(Root, "Tip").AddComponent<ScreenPressHide>().Node;
        Step();
        Assert.True(tip.ActiveSelf);

        // Press and release are both queued before the Step, so by the time the frame runs the
        // button is up again; the tip must react to the press having happened, not to the button
        // being held.
        InputFeed.MouseDown(MouseButton.Right);
        InputFeed.MouseUp(MouseButton.Right);
        Step();
        Assert.False(tip.ActiveSelf);
    }

    [Fact]
    public void HitsFollowTheDrawOrderAndTheGlobalFilterLetsPressesThrough()
    {
        Node hud = SceneGraph.CreateNode("Hud").AddComponent(new Canvas { SortingOrder = 5 }).Node;
        FastGraphicRaycaster fast = hud.AddComponent<FastGraphicRaycaster>();
        // Lower is 2000 wide, so x = 500 lies within its rectangle and the null expected there is
        // no miss of its shape.
        Node lower = Box(hud, "Lower", 2000, 100);
        Node upper = Box(hud, "Upper");
        Box(Root, "Earlier");
        Node sameOrder = Box(AddCanvas("Second").Node, "Later");
        Step();
        // Added comes after the Step, when the raycaster has already gathered its graphics, so
        // Upper is still hit until RefreshGraphics is called.
        Node added = Box(hud, "Added");

        Assert.Same(upper, Driver.HitAt(Pixel(0, 0)));
        Assert.Null(Driver.HitAt(Pixel(500, 0)));

        fast.RefreshGraphics();
        Assert.Same(added, Driver.HitAt(Pixel(0, 0)));

        // Both filters must agree for a hit to count. If only the last one decided, Added would be
        // hit again once the filter for Upper joined.
        FilterGraphicRaycaster.GlobalFilter += hit => hit.Node != added;
        FilterGraphicRaycaster.GlobalFilter += hit => hit.Node != upper;
        Assert.Same(lower, Driver.HitAt(Pixel(0, 0)));

        // With the Hud out of the way, two canvases of equal order remain, and the one added later
        // wins over Root.
        lower.SetActive(false);
        Assert.Same(sameOrder, Driver.HitAt(Pixel(0, 0)));

        FilterGraphicRaycaster.GlobalFilter += hit => hit.Node != sameOrder;
        // Later still lies on top but is filtered out, so the press reaches Earlier, and clicking
        // Later by name throws because the driver can't hit it.
        Driver.Click("Earlier");
        Assert.Throws<InvalidOperationException>(() => Driver.Click("Later"));
    }

    [Fact]
    public void WhatIsClippedScaledAwayOrLetThroughIsNotHit()
    {
        Node mask = Box(Root, "Mask").AddComponent<RectMask>().Node;
        Box(mask, "Outside", x: 200);
        Box(Root, "Scaled").LocalScale = Vector3.Zero;
        // Overlay covers both tested points, so it would be the answer to each if its group
        // blocked raycasts.
        Box(Root, "Overlay", 900, 500).AddComponent(new CanvasGroup { BlocksRaycasts = false });

        Assert.Null(Driver.HitAt(Pixel(200, 0)));
        Assert.Same(mask, Driver.HitAt(Pixel(0, 0)));
    }

    [Fact]
    public void AHandlerAddedTwiceRunsTwiceAndOneRemovalTakesBoth()
    {
        Node box = Box(Root, "A");
        box.AddEventTriggerHandler(EventTriggerType.PointerDown, Note);
        box.AddEventTriggerHandler(EventTriggerType.PointerDown, Note);
        Driver.Click("A");
        AssertHeard("note", "note");

        // A new delegate equals the ones added, because delegates compare by target and method;
        // the one call removes both entries.
        box.RemoveEventTriggerHandler(EventTriggerType.PointerDown, new Action<PointerEventData>(Note));
        Driver.Click("A");
        AssertHeard();
    }

    [Fact]
    public void AHandlerMayThrowOrDestroyItsWindow()
    {
        Node box = Box(Root, "A");
        // The exception is reported with the node's path instead of escaping, and the click still
        // goes on to the button, whose handler destroys the window in the middle of the event.
        box.AddEventTriggerHandler(EventTriggerType.PointerDown, _ => throw new InvalidOperationException("broken"));
        box.AddComponent<Button>().OnClick.AddListener(Root.DestroyNow);

        Driver.Click("A");

        Assert.Contains("Window/A", Assert.Single(TakeErrors()));
        Assert.False(Root.IsAlive());
        Assert.Null(EventSystem.Selected);
    }

    [Theory]
    [InlineData(0.0002, true, false)]
    [InlineData(0.0002, false, false)]
    [InlineData(0.08, false, false)]
    [InlineData(0.15, false, true)]
    public void AClickHandedOverTwiceClosesTheWindowAndPressesNothingUnderIt(double echoAfter, bool inOneFrame, bool expectPlus)
    {
        Listen(Box(Root, "Plus"), "PointerDown", "PointerClick");
        Node popup = AddCanvas("Popup", order: 1).Node;
        Box(popup, "Close").AddComponent<Button>().OnClick.AddListener(popup.DestroyNow);
        Vector2 spot = Pixel(0, 0);

        // The first click closes the popup, which uncovers Plus at the same spot. A second click
        // up to 0.08 s later is dropped as an echo, whether or not a frame lies between; at 0.15 s
        // it counts and reaches Plus.
        ClickAt(spot, at: 10);
        if (!inOneFrame)
        {
            Step();
        }

        ClickAt(spot, at: 10 + echoAfter);
        Step();

        Assert.False(popup.IsAlive());
        AssertHeard(expectPlus ? ["Plus PointerDown", "Plus PointerClick"] : []);
    }

    [Theory]
    [InlineData(0.15, 0, 2)]
    [InlineData(0.001, 3, 2)]
    [InlineData(0.001, 0, 1)]
    public void AHandsDoubleClickCountsTwiceAndItsEchoOnce(double secondAfter, float moved, int clicks)
    {
        Listen(Box(Root, "A"), "PointerClick");

        ClickAt(Pixel(0, 0), at: 5);
        // Time alone doesn't make an echo: 0.001 s later but 3 pixels away counts as a second
        // click, while at the same spot it doesn't.
        ClickAt(Pixel(moved, 0), at: 5 + secondAfter);
        Step();

        Assert.Equal(clicks, _heard.Count);
    }

    [Fact]
    public void AnEchoWhoseReleaseNeverCameLeavesTheNextClickWhole()
    {
        Listen(Box(Root, "A"), "PointerUp", "PointerClick");
        ClickAt(Pixel(0, 0), at: 1);
        // This press is dropped as an echo and its release never arrives. The dropping must not
        // carry over to the click at 2, whose press and release both have to get through.
        InputFeed.MouseButtonAt(MouseButton.Left, down: true, Pixel(0, 0), 1.001);
        Step();
        AssertHeard("A PointerUp", "A PointerClick");

        ClickAt(Pixel(0, 0), at: 2);
        Step();
        AssertHeard("A PointerUp", "A PointerClick");
    }

    [Fact]
    public void AMonitorFollowsThePointerAndForgetsItWhenHidden()
    {
        Image image = Box(Root, "A").GetComponent<Image>()!;
        var monitor = new PointerMonitor { TargetGraphic = image, HoverColor = Color.Green, PressedColor = Color.Red };
        image.Node.AddComponent(monitor);

        Driver.Hover("A");
        Assert.Equal(Color.Green, image.Color);

        Driver.Press();
        Assert.Equal((Color.Red, Clock.RealTime), (image.Color, monitor.PressStartTime));

        // No Step follows, so hiding itself must clear both flags and restore the color.
        image.Node.SetActive(false);
        Assert.Equal((false, false, Color.White), (monitor.Hover, monitor.Pressed, image.Color));
    }

    [Theory]
    [InlineData(2, -25, 0, Direction.Left)]
    [InlineData(3, -25, 0, Direction.None)]
    [InlineData(0, 25, 25, Direction.RightTop)]
    [InlineData(0, 20, -21, Direction.Bottom)]
    public void ASwipeMustBeLongAndStraight(float strayX, float x, float y, Direction expected)
    {
        Direction seen = Direction.None;
        Box(Root, "Pad").AddComponent<UISlideEventHandler>().EventHandler.AddListener(direction => seen = direction);

        Driver.Hover("Pad");
        Driver.Press();
        // The furthest point decides, not where the finger lifts: going to -25 and back to 2 is
        // still Left, but going back to 3 strays too far to the other side and gives None. An axis
        // counts at 21 but not at 20, so (20, -21) is Bottom and not a diagonal.
        Driver.MoveTo(Pixel(x, y));
        Driver.MoveTo(Pixel(strayX, 0));
        Driver.Release();

        Assert.Equal(expected, seen);
    }

    /// <summary>A click as the window reports it: the press and, a tenth of a millisecond later, the release.</summary>
    private static void ClickAt(Vector2 spot, double at)
    {
        // Nothing is stepped here, so the caller decides whether two clicks fall into one frame or
        // two.
        InputFeed.MouseButtonAt(MouseButton.Left, down: true, spot, at);
        InputFeed.MouseButtonAt(MouseButton.Left, down: false, spot, at + 0.0001);
    }

    private void Note(PointerEventData eventData) => _heard.Add("note");

    /// <summary>
    /// Kinds are names of EventTriggerType members; a misspelt one throws in Enum.Parse. Returns
    /// the node so that it can be used in the same expression.
    /// </summary>
    private Node Listen(Node node, params string[] kinds)
    {
        foreach (string kind in kinds)
        {
            node.AddEventTriggerHandler(Enum.Parse<EventTriggerType>(kind), _ => _heard.Add($"{node.Name} {kind}"));
        }

        return node;
    }

    /// <summary>
    /// Compares the complete list in order, then clears it so that the next call sees only newer
    /// events. Without arguments it asserts that nothing was heard.
    /// </summary>
    private void AssertHeard(params string[] expected)
    {
        Assert.Equal(expected, _heard);
        _heard.Clear();
    }
}
