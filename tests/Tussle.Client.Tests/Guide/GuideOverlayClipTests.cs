/*
 * Runs the guide clips that act on the screen and checks the windows, nodes and controls they
 * leave behind. Most tests show some controls on the stage, run a root record and then read an
 * overlay's singleton or a node. Records reach nodes by paths such as "Stage/Row/Second", so the
 * names given with Named are part of each test. Two kinds of Run are in use: the one declared here
 * takes a record and restarts the guide, while the inherited one takes seconds and lets time pass.
 */
using Tussle.Client.Guide;
using Tussle.Data.Player;
using Tussle.Engine.Effects;
using static Tussle.Client.Tests.Guide.GuideRecords;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Tests.Guide;

public sealed class GuideOverlayClipTests : WindowTest
{
    /// <summary>
    /// The template's node is called "Art", but a loaded copy is named after the last part of this
    /// path, which is what IsArt looks for.
    /// </summary>
    private const string ArtPath = "Test/GuideArt";

    private readonly Tussle.Client.Guide.Guide _guide = new();

    public GuideOverlayClipTests() => AddTemplate(ArtPath, () => new Node("Art"));

    public override void Dispose()
    {
        _guide.Unitialize();
        base.Dispose();
    }

    [Fact]
    public void ATipWithoutAModeIsTheDialogBox_WhichTakesNoPressAndShowsContinueOnlyWhenAsked()
    {
        // With no mode set the words go to the portrait dialog, not to UIGuideTips. Its mask takes
        // no raycasts, so it does not catch presses meant for what lies below.
        Run(Clip<GcTipsShow, GcTipsShowMeta>(meta => meta.Content = "Guide_1_Move"));
        UIPortraitDialog dialog = UIPortraitDialog.Instance;
        Assert.Equal((Words("Guide_1_Move"), false, false), (dialog.Msg.Value, dialog.BgMask.RaycastTarget, dialog.ContinueTxt.Node.ActiveSelf));
        Assert.False(UIGuideTips.HasInstance);

        Run(Clip<GcTipsShow, GcTipsShowMeta>(meta => (meta.Content, meta.ShowContinue) = ("Guide_1_Walk", true)));
        Assert.True(UIPortraitDialog.Instance.ContinueTxt.Node.ActiveSelf);

        // Showing and hiding are both instant, so the sequence has already stopped when Run
        // returns.
        Run(Seq(Clip<GcTipsShow, GcTipsShowMeta>(meta => (meta.Mode, meta.Content) = (TipsMode.Normal, "Guide_1_Shoot")), Clip<GcTipsHide>()));
        Assert.Equal(GuideClipState.Stop, _guide.MainClip!.State);
        Assert.False(UIGuideTips.HasInstance || UIPortraitDialog.HasInstance);
    }

    // The invitation to go on swells and shrinks; at its widest it keeps the margin that it has at rest from the box's edge.
    [Theory]
    [InlineData(Localization.English)]
    [InlineData(Localization.Chinese)]
    [InlineData(Localization.Japanese)]
    public void TheDialogsContinueLineSwellsWithinItsMargin(string language)
    {
        Localization.Instance.CurrentLanguage = language;
        Run(Clip<GcTipsShow, GcTipsShowMeta>(meta => (meta.Content, meta.ShowContinue) = ("Guide_2_Intro", true)));
        // A second passes before the margin is measured, so that the dialog's entrance does not
        // disturb it.
        Run(1);
        UIPortraitDialog dialog = UIPortraitDialog.Instance;
        float frameRight = dialog.WordsFrame.RectTransform.WorldRect.XMax;
        float widest = 0;
        float restMargin = frameRight - dialog.ContinueTxt.RectTransform.WorldRect.XMax;
        // Forty frames of 0.025 seconds sample one second of the swelling, and only the furthest
        // right edge of the drawn words is kept.
        for (int frame = 0; frame < 40; frame++)
        {
            Run(0.025f);
            widest = Math.Max(widest, dialog.ContinueTxt.ShownWordsWorldRect.XMax);
        }

        // Without this check a line that already overhangs at rest would have a negative margin,
        // and the comparison below could still pass.
        Assert.True(restMargin > 0);
        Assert.True(frameRight - widest >= restMargin - 0.01f, $"At its widest the line stands {frameRight - widest} from the edge, at rest {restMargin}.");
    }

    [Fact]
    public void AHighlightControlPulsesOnlyItsFirstElementAndLimitsPressesToItsInputNode()
    {
        Show(Row(Space.Large, Icon("Gift", 40).Named("First"), Icon("Gift", 40).Named("Second"), Icon("Gift", 40).Named("Third")));
        // The list has four paths, but "NoSuchNode" finds nothing and is skipped, which leaves
        // three areas.
        Run(Clip<GcUIHighlightAreaCtrl, GcUIHighlightAreaCtrlMeta>(meta =>
            (meta.Visable, meta.Flash, meta.InputGoPath, meta.HlGoPath) = (true, true, "Stage/Row/Second", ["Stage/Row/First", "NoSuchNode", "Stage/Row/Second", "Stage/Row/Third"])));
        Run(0.3f);

        UIHighlightArea highlight = UIHighlightArea.Instance;
        Assert.Equal(3, highlight.AreaCount);
        Assert.Equal([true, false, false], highlight.Images.Select(image => image.Color.A > 0));
        // Presses follow InputGoPath and not the highlighted list: "First" is highlighted and
        // pulses, yet a press on it is refused.
        Assert.True(highlight.Accepts(new RaycastResult(SceneGraph.Find("Stage/Row/Second"), null, 0, 0)));
        Assert.False(highlight.Accepts(new RaycastResult(SceneGraph.Find("Stage/Row/First"), null, 0, 0)));

        Run(Clip<GcUIHighlightAreaCtrl, GcUIHighlightAreaCtrlMeta>(meta => meta.Visable = false));
        Assert.False(UIHighlightArea.HasInstance);
    }

    /// <summary>The tasks' count on its left corner, and the pass's count on its own left corner, over the gap between them.</summary>
    [Fact]
    public void TheCountsThatAFrameReachesAreDrawnAboveItUntilTheGuideMovesOn()
    {
        // A badge hangs 7 units out to the left while the gap is only 2, so the badge on "Pass"
        // reaches over the edge of "Tasks" and its frame. The one on "Feats" reaches no further
        // than "Pass" and stays below.
        Show(Row(2,
            Icon("Gift", 40).Named("Tasks").With(CountBadge(Text("Number", TextSize.Tiny)).At(Alignment.UpperLeft, -7, 7)),
            Icon("Gift", 40).Named("Pass").With(CountBadge(Text("Number", TextSize.Tiny)).At(Alignment.UpperLeft, -7, 7)),
            Icon("Gift", 40).Named("Feats").With(CountBadge(Text("Number", TextSize.Tiny)).At(Alignment.UpperLeft, -7, 7))));
        Run(Clip<GcUIHighlightAreaCtrl, GcUIHighlightAreaCtrlMeta>(meta =>
            (meta.Visable, meta.InputGoPath, meta.HlGoPath) = (true, "Stage/Row/Tasks", ["Stage/Row/Tasks"])));
        Run(0.3f);

        // The order is kept as a number because the highlight is taken away before the last
        // comparison.
        int frame = OrderOf(UIHighlightArea.Instance.Images[0].Node);
        Assert.Equal([true, true, false], new[] { "Tasks", "Pass", "Feats" }.Select(name => OrderOf(Count(name)) > frame));

        Run(Clip<GcUIHighlightAreaCtrl, GcUIHighlightAreaCtrlMeta>(meta => meta.Visable = false));
        Assert.True(OrderOf(Count("Tasks")) < frame);
    }

    [Fact]
    public void ArtAtANodeLiesAtItsOffsetUnderTheChosenAncestor_OrAtTheTopPastTheRoot_AndReplacesArtOfItsId()
    {
        Node target = Show(Icon("Gift", 40).Named("Target").At(Alignment.MiddleCenter, 100, 50)).Find("Target")!;
        Vector3 expected = target.TransformPoint(new Vector3(10, 20, 0));
        // Every record made here has id 3, so a later one takes the place of an earlier one. The
        // depth counts upwards from the target: 1 is its parent, the stage.
        GuideClipRes ArtAt(int parentDepth) => Clip<GcUIResAdd, GcUIResAddMeta>(meta =>
            (meta.Id, meta.GoPath, meta.Path, meta.Offset, meta.ParentDepth) = (3, "Stage/Target", ArtPath, new Vector3(10, 20, 0), parentDepth));

        Run(ArtAt(1));
        Node stage = target.Parent!;
        AssertNear(expected, Assert.Single(stage.Children, IsArt).Position);

        // Depth 9 goes past the root, so the art lands among the scene's roots, still at the same
        // world position.
        Run(Seq(ArtAt(1), ArtAt(9)));
        Step();
        Assert.DoesNotContain(stage.Children, IsArt);
        Node top = Assert.Single(SceneGraph.Roots, IsArt);
        AssertNear(expected, top.Position);
    }

    [Fact]
    public void AWaitForAMissingNodeToHideEndsAtItsStart_AndAToggleIsSetThroughTheTableOfCallableMethods()
    {
        // A missing node counts as hidden, so the wait is over at its start without any update.
        Run(Clip<GcWaitNode, GcWaitNodeMeta>(meta => (meta.Visable, meta.GoPath) = (false, "NoSuchNode")));
        Assert.Equal(GuideClipState.Stop, _guide.MainClip!.State);

        Toggle toggle = Switch("Sound");
        Show(toggle);
        toggle.IsOn = false;
        GuideClipRes Call(string method, TypeEnum type, string value) => Clip<GcInvokeMethod, GcInvokeMethodlMeta>(meta =>
            (meta.NodePath, meta.Com, meta.Method, meta.Params) = ("Stage/Sound", nameof(Toggle), method, [new GcInvokeMethodParam { Type = type, Val = value }]));
        // The first call names a real method with the wrong parameter type, the second a method
        // that cannot be called this way. Neither touches the toggle, and neither holds up the
        // sequence.
        Run(Seq(Call("SetIsOn", TypeEnum.Int32, "1"), Call("Destroy", TypeEnum.Boolean, "true")));
        Assert.False(toggle.IsOn);
        Assert.Equal(GuideClipState.Stop, _guide.MainClip!.State);

        Run(Call("SetIsOn", TypeEnum.Boolean, "true"));
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void APressAnywhereEndsOnItsReleaseWhileNoControlTakesIt_AndABlinkAndARedPointAreInstant()
    {
        int presses = 0;
        Button button = Button("Tempting", ButtonKind.Main, () => presses++);
        Show(button);
        // The pointer rests on the button throughout, so the count of 0 at the end shows that the
        // press never reached it.
        InputFeed.MouseMove(Driver.CentreOf("Stage/Tempting"));
        Run(Clip<GcWaitScreenClick>());
        Assert.True(_guide.IsInputForbidden);

        InputFeed.MouseDown(MouseButton.Left);
        // The step comes before the update, so that the guide sees input which has already been
        // processed.
        Step();
        _guide.Update();
        Assert.Equal(GuideClipState.Running, _guide.MainClip!.State);
        InputFeed.MouseUp(MouseButton.Left);
        Step();
        _guide.Update();
        Assert.Equal((GuideClipState.Stop, false, 0), (_guide.MainClip.State, _guide.IsInputForbidden, presses));

        AccountProfile.AddRedPoint("GuideSeen");
        Run(Seq(Clip<GcUIBlink, GcUIBlinkMeta>(meta => meta.GoPath = "Stage/Tempting"), Clip<GcHandleRedPoint, GcHandleRedPointMeta>(meta => meta.RedPointName = "GuideSeen")));
        Assert.NotNull(button.Node.GetComponent<UIBlinker>());
        Assert.Equal(RedPointState.Handled, AccountProfile.GetRedPointState("GuideSeen"));
    }

    [Fact]
    public void AListIsLockedToItsAxesAndScrolledToAPlaceOrSoThatAnItemLiesAtItsOrigin()
    {
        // Twelve items of 60 need at least 720 units in a list 180 high, so there is room to
        // scroll.
        ScrollRect list = ScrollList("List", Enumerable.Range(0, 12).Select(i => Icon("Gift", 60).Named($"Item{i}"))).Size(200, 180);
        Show(list);
        Run(Clip<GcScrollRectLock, GcScrollRectLockMeta>(meta => (meta.NodePath, meta.X, meta.Y) = ("Stage/List", true, false)));
        Assert.Equal((true, false), (list.Horizontal, list.Vertical));

        // When the item is not found, Pos is used as the content's position as it stands.
        Run(Clip<GcSetScrollRectPos, GcSetScrollRectPosMeta>(meta => (meta.NodePath, meta.ItemPath, meta.Pos) = ("Stage/List", "NoSuchItem", new Vector2(0, 40))));
        Assert.Equal(new Vector2(0, 40), list.Content!.AnchoredPosition);

        Node item = SceneGraph.Find("Item5")!;
        // The item's place is taken relative to the content, so the scroll to 40 above does not
        // change it. An item at -330 with a Pos of 10 would put the content at 10 + 330 = 340.
        float itemY = list.Content.Node!.InverseTransformPoint(item.Position).Y;
        Run(Clip<GcSetScrollRectPos, GcSetScrollRectPosMeta>(meta => (meta.NodePath, meta.ItemPath, meta.Pos) = ("Stage/List", "Item5", new Vector2(0, 10))));
        Assert.Equal(new Vector2(0, 10 - itemY), list.Content.AnchoredPosition);
    }

    private static bool IsArt(Node node) => node.Name.StartsWith("GuideArt", StringComparison.Ordinal);

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, but it is {actual}.");

    private void Run(GuideClipRes root)
    {
        _guide.Unitialize();
        _guide.Initalize(GuideOf(1, root));
        _guide.Start();
    }

    private static Node Count(string shortcut) => SceneGraph.Find($"Stage/Row/{shortcut}/Count")!;

    /// <summary>
    /// The nearest canvas above a node decides what it is drawn over, so orders are compared there
    /// and not by place in the tree.
    /// </summary>
    private static int OrderOf(Node node) => node.GetComponentInParent<Canvas>()!.SortingOrder;
}
