/*
 * Checks how nodes place themselves in the world, how paths find them, and how angles and colours
 * are converted. Positions go through AssertNear, because rotations leave small rounding errors
 * that an exact comparison would not forgive.
 */
using System.Numerics;
using Tussle.Engine.Scene;
using Tussle.Engine.Services;

namespace Tussle.Engine.Tests.Scene;

public sealed class NodeTests : EngineTest
{
    [Fact]
    public void WorldPlacementFollowsAncestorsAndSurvivesReparentingWhenAsked()
    {
        var parent = SceneGraph.CreateNode("Parent");
        var child = parent.CreateChild("Between").CreateChild("Child");
        child.LocalPosition = new Vector3(1, 0, 0);
        // Cleared first, so that only the parent's move, passed down through the node between, can
        // set it again.
        child.HasChanged = false;

        // Scale comes first, then rotation, then position: (1, 0, 0) becomes (2, 0, 0), turns to
        // (0, 2, 0) and ends at (10, 2, 0).
        parent.SetLocalPlacement(new Vector3(10, 0, 0), new Vector3(2), Rotations.AboutZ(90));
        Assert.True(child.HasChanged);
        AssertNear(new Vector3(10, 2, 0), child.Position);

        // Without a parent, local values are world values, so the child must take over the scale
        // of 2 and the angle of 90.
        child.SetParent(null, keepWorldPlacement: true);
        AssertNear(new Vector3(10, 2, 0), child.LocalPosition);
        AssertNear(new Vector3(2), child.LocalScale);
        Assert.Equal(90, child.LocalAngle, 0.01);
    }

    [Fact]
    public void AFlattenedParentStillMapsItsOtherAxes()
    {
        var parent = SceneGraph.CreateNode("Parent");
        parent.LocalScale = new Vector3(-2, 2, 0);

        // The flat z axis cannot be divided by its scale of 0 and gives 0, while the others still
        // work: 4 / -2 = -2 and 6 / 2 = 3.
        AssertNear(new Vector3(-2, 3, 0), parent.InverseTransformPoint(new Vector3(4, 6, 8)));
    }

    /// <summary>
    /// Angles come back between 0 and 360, so -10 reads as 350.
    /// </summary>
    [Fact]
    public void EulerAnglesComeBackAsTheyWereSet() =>
        AssertNear(new Vector3(20, 130, 350), Rotations.Euler(20, 130, -10).ToEulerAngles());

    /// <summary>
    /// A bare name is found at any depth here, as "Close" shows, but after a question mark the path
    /// must begin right below the root: "?Hidden" finds nothing.
    /// </summary>
    [Theory]
    [InlineData("Close", "Root/Window/Close")]
    [InlineData("Window/Close", "Root/Window/Close")]
    [InlineData("/Window", null)]
    [InlineData("Window/Hidden", null)]
    [InlineData("?Window/Hidden/Label", "Root/Window/Hidden/Label")]
    [InlineData("?Hidden", null)]
    [InlineData("", null)]
    public void PathsReachInactiveNodesOnlyAfterAQuestionMark(string path, string? expected)
    {
        var window = SceneGraph.CreateNode("Root").CreateChild("Window");
        window.CreateChild("Close");
        // Only Hidden itself is switched off; the label is inactive through its parent.
        window.CreateChild("Hidden").CreateChild("Label").Parent!.SetActive(false);

        Assert.Equal(expected, Utility.FindGoByPath(path)?.Path);
    }

    /// <summary>
    /// A short form doubles each digit, so 0f8 means 00, ff, 88, or 0, 255, 136. Without an alpha
    /// pair the colour is opaque.
    /// </summary>
    [Theory]
    [InlineData("#FFC93C", 255, 201, 60, 255)]
    [InlineData("ff000080", 255, 0, 0, 128)]
    [InlineData("#0f8", 0, 255, 136, 255)]
    public void ColoursAreReadFromHexadecimal(string text, byte r, byte g, byte b, byte a) =>
        Assert.Equal(new Color32(r, g, b, a), (Color32)Color.Parse(text));

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"Expected {expected}, but it is {actual}.");
}
