/*
 * Checks the small building blocks of the scene against plain numbers. The first tests call pure
 * rules: map position to scene position and back, layer depth, pixel snapping and the blending of
 * a value between two frames. The later ones build nodes by hand or load the arena, step the
 * engine and read what the float text, score label and link have become. BuildText supplies the
 * template for the float text test, whose expected heights and alphas follow from the times set
 * there.
 */
namespace Tussle.Client.Tests;

/// <summary>The map-to-scene rule, the depth of the sorting layers, pixel snapping, and the small scene pieces built on them.</summary>
public sealed class ScenePiecesTests : WorldTest
{
    private const string TestTextRes = "Test/FloatText";

    [Fact]
    public void WhatStandsLowerOnTheMapIsInFrontHoweverHighItIs()
    {
        // Height is added to Y, while depth comes from the map's Y alone at a hundredth a unit:
        // (10, 20) at height 1.5 lands at Y 21.5 and depth 0.2. The front point is drawn higher,
        // at 22, yet has the smaller depth 0.19, and smaller is nearer.
        var back = SceneUtility.LogicToScenePos(V(10, 20), F(1.5));
        var front = SceneUtility.LogicToScenePos(new Vector3(10, 19, 3));

        AssertNear(new Vector3(10, 21.5f, 0.2f), back);
        AssertNear(new Vector3(10, 22, 0.19f), front);
        Assert.True(front.Z < back.Z);
        AssertNear(new Vector3(10, 20, 1.5f), SceneUtility.SceneToLogicPos(back));
    }

    /// <summary>
    /// The layer gives a base depth and each order step takes 0.1 off it: Ground at order 3 is 100
    /// - 0.3 = 99.7. An unknown name, a number written as text and null all fall back to base 0, so
    /// order 2 gives -0.2.
    /// </summary>
    [Theory]
    [InlineData("Ground", 3, 99.7f)]
    [InlineData("Screen2", 0, 3000)]
    [InlineData("BackGround", 1, 399.9f)]
    [InlineData("Guide", 0, 400)]
    [InlineData("Nowhere", 2, -0.2f)]
    [InlineData("3", 2, -0.2f)]
    [InlineData(null, 2, -0.2f)]
    public void ASortingLayerPushesBackAndEachOrderStepComesForward(string? layer, int order, float offset)
    {
        Assert.Equal(offset, SceneUtility.GetZOffset(layer, order), 0.0001f);
    }

    [Fact]
    public void SnappingMovesDownAndLeftOntoThePixels()
    {
        // The step is 1/64 of a unit unless given, and rounding goes down, not towards zero: -0.01
        // becomes -1/64, where cutting off would give 0. Z passes through untouched. At 2 pixels a
        // unit, 1.3 drops to 1 and -0.1 to -0.5.
        Assert.Equal(new Vector3(1, -0.015625f, 5), SceneUtility.PixSnap(new Vector3(1.01f, -0.01f, 5)));
        Assert.Equal(new Vector2(1, -0.5f), SceneUtility.PixSnap(new Vector2(1.3f, -0.1f), pixPerUnit: 2));
    }

    [Fact]
    public void ASmoothedValueBlendsOnlyWithinItsNewestFrame()
    {
        // The second refresh in frame 2 replaces the newest value but keeps 10 as the start, so
        // halfway is 20; had 20 become the start, it would be 25. A weight over 1 stops at the
        // newest value, and a later frame gets that value whatever the weight.
        var value = default(FloatSmoother);
        value.Init(frame: 1, val: 10);
        value.Refresh(frame: 2, val: 20);
        value.Refresh(frame: 2, val: 30);

        Assert.Equal(20, value.GetLerpValue(frame: 2, t: 0.5f));
        Assert.Equal(30, value.GetLerpValue(frame: 2, t: 4));
        Assert.Equal(30, value.GetLerpValue(frame: 3, t: 0));

        // From 350 to 10 the short way leads through 0, whereas a plain blend would give 180.
        // Repeat folds the result, as a full turn and 0 are the same angle.
        value.Init(frame: 5, val: 350);
        value.Refresh(frame: 6, val: 10);
        Assert.Equal(0, FloatMath.Repeat(value.GetLerpAngleValue(frame: 6, t: 0.5f), 360), 0.001f);
    }

    [Fact]
    public void AFloatingTextIsThrownUpFadesAndLeaves()
    {
        AddTemplate(TestTextRes, BuildText);
        var text = FloatText.Begin(TestTextRes, "12", Color.Red, parent: null, Vector3.Zero)!;

        // After half of the one-second flight the text has risen 0.5 - 0.5²/2 = 0.375, and at 0.75
        // seconds 0.46875, so the climb slows towards the end. The fade fills the last half
        // second, which is why the colour is still full here and at half alpha one step later.
        EngineLoop.Step(0.25f);
        EngineLoop.Step(0.25f);
        Assert.Equal(0.375f, text.FloatNode.LocalPosition.Y, 0.001f);
        Assert.Equal(Color.Red, text.Tmp!.Color);

        EngineLoop.Step(0.25f);
        Assert.Equal(0.46875f, text.FloatNode.LocalPosition.Y, 0.001f);
        Assert.Equal(0.5f, text.Tmp.Color.A, 0.01f);

        EngineLoop.Step(0.3f);
        Assert.False(text.Node.ActiveInHierarchy);

        // The finished text is handed out again, so Begin has to undo what the last flight left
        // behind: the faded alpha and the raised float node.
        var again = FloatText.Begin(TestTextRes, "7", parent: null, Vector3.One)!;
        Assert.Same(text, again);
        Assert.Equal(("7", 1f), (again.Tmp!.Text, again.Tmp.Color.A));
        Assert.Equal(Vector3.Zero, again.FloatNode.LocalPosition);
    }

    [Fact]
    public void AFloatingWordAsLongAsTheStormsWarningIsDrawnWithoutAllocating()
    {
        LoadArena();
        var list = new DrawList();
        var word = FloatText.Begin("7", Color.White, parent: null, Vector3.Zero)!;
        Step(2);
        // One word is collected before the measured run, so that what is only set up on first use
        // is not counted there.
        list.Collect(Camera.CtrlCamera);

        // The same letter, so that only the word's own text and mesh could grow.
        var bytes = Allocation.Bytes(() =>
        {
            word.Begin("777777777777777777777", Color.White);
            list.Collect(Camera.CtrlCamera);
        });

        Assert.Equal(0, bytes);
        Assert.Equal("777777777777777777777", word.Text!.Text);
    }

    [Fact]
    public void AScoreLabelShowsItsFirstScoreAndIgnoresTheCampItAlreadyHas()
    {
        var label = new Node("Score").AddComponent(new ScoreHud { ScoreText = new Node("Text").AddComponent<TextMesh>() });
        var outline = label.ScoreText.OutlineColor;

        // Zero is also what an int holds before it is set, so a setter that merely skipped equal
        // values would never write the first "x 0". The camp is the opposite case: setting the one
        // it already has must leave the outline alone.
        label.Score = 0;
        label.Camp = 0;

        Assert.Equal("x 0", label.ScoreText.Text);
        Assert.Equal(outline, label.ScoreText.OutlineColor);
    }

    [Fact]
    public void ALinkWithoutATargetNodeRunsToTheOffsetItself()
    {
        var line = new Node("Line").AddComponent<LineRenderer>();
        var link = new Node("Link").AddComponent(new LinkEffect { Links = [line] });
        link.Node.Position = new Vector3(1, 2, 0);

        // Without a target the offset is itself the end point in the world. With one it is added
        // to the target's position, so (3, 0, 0) and one unit up give (3, 1, 0). The line's first
        // point is the link's own position.
        link.SetTarget(null, new Vector3(5, 5, 0));
        link.Refresh();
        Assert.Equal((new Vector3(1, 2, 0), new Vector3(5, 5, 0)), (line.GetPosition(0), line.GetPosition(1)));

        var target = new Node("Target") { Position = new Vector3(3, 0, 0) };
        link.SetTarget(target, Vector3.UnitY);
        link.Refresh();
        Assert.Equal(new Vector3(3, 1, 0), line.GetPosition(1));
    }

    // Drawn with the second kind of text only, as some of the templates are.
    private static Node BuildText()
    {
        var root = new Node("FloatText");
        var floating = root.CreateChild("Float");
        var label = floating.CreateChild("Text").AddComponent(new TextMesh { Color = Color.White });
        // The times are what the flight test reckons with: one second in all, faded over the last
        // half. The moving node is a child of the root, so its local position shows the climb
        // alone, wherever the text was begun.
        return root.AddComponent(new FloatText { FloatNode = floating, Tmp = label, FloatTime = 1, FadeTime = 0.5f }).Node;
    }
}
