/*
 * Checks the popup stack and the windows on it: drawing order, waiting actions, message boxes, the
 * screen lock, the button menu and the terms, and also the drag threshold. Windows are opened by
 * static calls and kept as one instance per type, so tests follow them through Instance and
 * HasInstance. Popups is the shared manager that numbers canvases; StubPopup feeds it bare
 * canvases, and OrderOf reads a window's first one.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Tests.Widgets;

public sealed class PopupTests : WindowTest
{
    private static UIPopupManager Popups => UIPopupManager.Instance;

    [Fact]
    public void ThePopupBroughtToTheFrontIsRenumberedAndTakesTheClicks()
    {
        UIPopupUsage terms = UIPopupUsage.ShowPopup();
        UIPopupTipsDialog.Show("Help", ["One"]);
        UIPopupDialog.Open1("Title", "Message");
        IUIMenu[] popups = [terms, UIPopupTipsDialog.Instance, UIPopupDialog.Instance];
        Run();
        Assert.Equal([1000, 1001, 1002], popups.Select(OrderOf));
        Assert.False(Driver.CanReach("Tog"));

        // Showing an open window again reuses it and gives it the next number, 1003, instead of
        // renumbering the others, so 1000 is left vacant.
        UIPopupUsage.ShowPopup();
        Run();

        Assert.Equal([1003, 1001, 1002], popups.Select(OrderOf));
        Assert.Equal(-1003, terms.CanvasList[0]!.PlaneDistance);
        Assert.True(Driver.CanReach("Tog"));
        Assert.False(Driver.CanReach("Btn1"));
    }

    [Fact]
    public void AWindowWithoutATemplateIsNotShownAndTheFaultNamesIt()
    {
        var fault = Assert.Throws<InvalidOperationException>(() => UIUnregistered.ShowPopup());

        Assert.Equal(
            "The window UIUnregistered cannot be shown, because no template is registered for it: "
                + "add Templates.Register<UIUnregistered>(); to the templates of its feature.",
            fault.Message);
        Assert.False(UIUnregistered.HasInstance);
    }

    [Fact]
    public void EmptyCanvasEntriesHoldTheirOrders()
    {
        Canvas first = new();
        Canvas second = new();
        new Node("First").AddComponent(first);
        new Node("Second").AddComponent(second);

        // Each entry takes a number, even a null one: the first popup uses 1000, the second 1001
        // and 1002, the empty one none, and the last 1003.
        Popups.AddPopup(new StubPopup([null]));
        Popups.AddPopup(new StubPopup([first, null]));
        Popups.AddPopup(new StubPopup([]));
        Popups.AddPopup(new StubPopup([second]));

        Assert.Equal((1001, 1003), (first.SortingOrder, second.SortingOrder));
    }

    [Fact]
    public void WaitingActionsRunOneAtATimeWhileNoPopupIsOpen()
    {
        bool hasRun = false;
        // No popup is open, so this runs at once, and the box it opens holds back the two actions
        // after it.
        Popups.WaitAllPopupClose(() => UIPopupDialog.Open1("", "First"));
        Popups.WaitAllPopupClose(() => UIPopupDialog.Open1("", "Second"));
        Popups.WaitAllPopupClose(() => hasRun = true);
        Assert.Equal("First", BoxMessage);

        // Closing the first box releases one action only. That action opens another box, so the
        // third has to wait again.
        Click("Btn1");
        Assert.Equal(("Second", false), (BoxMessage, hasRun));

        Click("Btn1");
        Assert.True(hasRun);
        Assert.False(Popups.HasPopup);
    }

    [Fact]
    public void AMessageBoxReportsOnceAndOnlyToItsNewestCaller()
    {
        List<ButtonType> answers = [];
        // The next box takes the place of this one, and its callback must not be called, not even
        // with None.
        UIPopupDialog.Open1("", "Replaced", null, _ => Assert.Fail("The replaced box reported."));
        Assert.False(UIPopupDialog.Instance.Btn2.Node.ActiveSelf);
        UIPopupDialog.OpenYesNo("", "Sure?", answer =>
        {
            answers.Add(answer);
            // Opens a box from within the answer. It gets order 1000 again, so the answered box
            // must have left the stack before the callback ran.
            UIPopupDialog.Open1("", "Next", null, answers.Add);
        });

        Click("Btn2");
        Assert.Equal("Next", BoxMessage);
        Assert.Equal(1000, OrderOf(UIPopupDialog.Instance));

        // A box closed without an answer reports None to the caller it has at that time.
        UIMenuManager.CloseAll();
        Assert.Equal([ButtonType.No, ButtonType.None], answers);
        Assert.False(UIPopupDialog.HasInstance);
    }

    [Fact]
    public void ClosingAllSurvivesWindowsThatCloseOthers()
    {
        // Closing this dialog removes the screen lock as well, so CloseAll has to cope with
        // windows that vanish while it is still closing them.
        UIPopupDialog.Open1("", "", null, _ => UIScreenLock.Reset());
        UIScreenLock.Add("key");
        UIPopupUsage.ShowPopup();

        UIMenuManager.CloseAll();
        Run();

        Assert.Empty(SceneGraph.FindComponents<IUIMenu>());
        Assert.Empty(SceneGraph.FindComponents<Afterimage>());
    }

    [Fact]
    public void TheLockBlocksClicksUntilEveryKeyIsGone()
    {
        Show(Button("Play", "Yes"));
        UIScreenLock.Add(CSMsgID.ReqPvp, timeOut: 1);
        // Adding the key again without a timeout replaces the one-second limit, so the key is
        // still held after 1.2 seconds.
        UIScreenLock.Add(CSMsgID.ReqPvp);
        UIScreenLock.Add("Sharing", timeOut: 2, bShow: false);
        Assert.False(UIScreenLock.Instance.ObjLoading.ActiveSelf);

        Run(seconds: 1.2f);
        // The number behind the enum value is a different key, so removing it releases nothing.
        UIScreenLock.Remove((int)CSMsgID.ReqPvp);
        Assert.True(UIScreenLock.Check(CSMsgID.ReqPvp));

        // One removal frees the key although it was added twice. Sharing still blocks until its
        // two seconds are over, which the 1.2 + 1 seconds of running exceed.
        UIScreenLock.Remove(CSMsgID.ReqPvp);
        Assert.True(UIScreenLock.Check("Sharing"));
        Assert.False(Driver.CanReach("Play"));

        Run(seconds: 1);
        Assert.False(UIScreenLock.HasInstance);
        Assert.True(Driver.CanReach("Play"));
    }

    [Fact]
    public void AMenuShowsItsLatestButtonsOnScreenAndClosesBeforeItActs()
    {
        // Stays null if the action never runs, so the last assertion checks both that it ran and
        // that the menu had closed by then.
        bool? wasOpen = null;
        Action act = () => wasOpen = UIPopupButtonMenu.HasInstance;
        UIPopupButtonMenu.Show(Vector3.Zero, "Old", act);
        // Labels and actions come in pairs: a null action still gives a button, while the last
        // label has no partner and is dropped. The position is near a corner, so the menu must
        // shift to fit.
        UIPopupButtonMenu menu = UIPopupButtonMenu.Show(new Vector3(470, -260, 0), "One", null, "Two", act, "Odd");
        AssertFits(menu);
        Assert.Equal(["One", "Two"], TextsOf(menu));

        Click("Button1");

        Assert.False(wasOpen);
    }

    [Fact]
    public void TheTermsScrollUntilThePlayerDoesAndTheAgreementIsKept()
    {
        UIPopupUsage terms = UIPopupUsage.ShowPopup();
        Assert.False(terms.BtnAgree.Interactable);
        // The text must still rest after 4.8 seconds and have moved slightly one second later,
        // which places the start of the scrolling between them.
        Run(seconds: 4.8f);
        Assert.Equal(0, Scrolled());
        Run(seconds: 1);
        Assert.InRange(Scrolled(), 5, 15);

        Driver.Drag("Terms", new Vector2(0, 30));
        // Lets the movement of the drag die out, so that the next second shows whether the
        // scrolling has resumed.
        Run(seconds: 2);
        float stoppedAt = Scrolled();
        Run(seconds: 1);
        Assert.Equal(stoppedAt, Scrolled());

        Click(terms.Tog);
        Click(terms.BtnAgree);
        Assert.False(UIPopupUsage.HasInstance);
        // A newly opened window has its button enabled without a tick, so the agreement outlives
        // the window.
        Assert.True(UIPopupUsage.ShowPopup().BtnAgree.Interactable);

        float Scrolled() => terms.SR.Content!.AnchoredPosition.Y;
    }

    [Theory]
    [InlineData(Localization.Chinese)]
    [InlineData(Localization.Japanese)]
    public void LabelsFollowTheLanguageUnlessCodeHasWrittenThem(string language)
    {
        UIPopupUsage terms = UIPopupUsage.ShowPopup();
        // Written before the language changes: this label stops following its key, while the
        // untouched title is translated.
        terms.BtnAgree.Caption.Value = "Mine";

        Localization.Instance.CurrentLanguage = language;

        AssertFits(terms);
        Assert.Equal(Words("Usage_Title"), terms.Frame.Title.Value);
        Assert.Equal("Mine", terms.BtnAgree.Caption.Value);
    }

    [Theory]
    [InlineData(300, 10)]
    [InlineData(720, 10)]
    [InlineData(1080, 20)]
    [InlineData(1600, 20)]
    public void TheDragThresholdFollowsTheScreen(int height, int pixels)
    {
        Screen.Resize(1920, height);
        // The new height takes effect in the next frame, and both places that hold the threshold
        // must then agree.
        Step();

        Assert.Equal((pixels, pixels), (UISystem.Instance.DragThresh, EventSystem.DragThreshold));
    }

    private static int OrderOf(IUIMenu menu) => menu.CanvasList[0]!.SortingOrder;

    /// <summary>
    /// Only carries canvases to be numbered; a null entry stands for a canvas that is missing from
    /// its window.
    /// </summary>
    private sealed record StubPopup(Canvas?[] CanvasList) : IUIMenu
    {
        public bool IsPopup => true;

        public void Close() => Popups.RemovePopup(this);
    }

    /// <summary>
    /// Must stay without a registered template, since the test depends on showing it being refused.
    /// </summary>
    [ResourceConfig("UI/Test/UIUnregistered")]
    private sealed class UIUnregistered : UIMenu<UIUnregistered>
    {
        public override Node BuildLayout() => new("Unregistered");
    }
}
