/*
 * Drives a Joystick with presses measured from the middle of the screen. The constructor builds
 * and shows a resting stick, and xUnit runs it anew for each case, so no press carries over.
 * PressAt moves the pointer before it presses; the tests then move, release or hide the stick and
 * read its axes and positions.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Tests.Widgets;

public sealed class JoystickTests : WindowTest
{
    private readonly Joystick _stick;
    private readonly Image _base;

    public JoystickTests()
    {
        Image knob = Icon("Star");
        // Half of this width, 100, is the radius by which the tests expect offsets to be divided.
        _base = Icon("Target", 200).With(knob);
        Node area = Layer("Area", _base).Solid();
        _stick = area.Attach(new Joystick
        {
            TriggerArea = area.GetComponent<Graphic>(),
            DisplayObject = _base.Node,
            ForeGround = knob.RectTransform,
            ValidRadius = 30,
        });
        Show(area);
    }

    /// <summary>
    /// 25 / 100 gives 0.25, but 25 lies within the ValidRadius of 30, so ValidAxis stays 0. 35
    /// passes it, and 200 is capped at 1.
    /// </summary>
    [Theory]
    [InlineData(25, 0.25f, 0)]
    [InlineData(35, 0.35f, 0.35f)]
    [InlineData(200, 1, 1)]
    public void TheAxisIsTheOffsetOverTheRadiusAndOutlastsThePress(float offset, float axis, float validAxis)
    {
        PressAt(offset, 0);
        Assert.True(_stick.Active);
        Assert.False(_stick.DragStarted);
        Assert.Equal(axis * 100, _stick.ForeGround!.Node.LocalPosition.X, tolerance: 0.01f);

        Driver.Release();

        Assert.False(_stick.Active);
        // The release centres the knob but keeps both axes, so they can still be read afterwards.
        Assert.Equal(axis, _stick.CurrentAxis.X, tolerance: 0.001f);
        Assert.Equal(validAxis, _stick.ValidAxis.X, tolerance: 0.001f);
        Assert.Equal(Vector3.Zero, _stick.ForeGround.Node.LocalPosition);
    }

    [Fact]
    public void AMovableBaseJumpsToThePressFollowsTheFingerAndReturns()
    {
        _stick.DynmicPos = true;
        _stick.DragMove = true;

        // The base goes towards the press but stops at -380, 90 short of it.
        PressAt(-470, 0);
        Assert.Equal(-380, _base.Node.LocalPosition.X, tolerance: 0.01f);

        // The finger is now at 0, and the base trails it by its radius, which puts it at -100.
        Driver.MoveTo(Screen.Size / 2);
        Assert.Equal(-100, _base.Node.LocalPosition.X, tolerance: 0.01f);
        Assert.True(_stick.DragStarted);

        Driver.Release();
        Assert.Equal(Vector3.Zero, _base.Node.LocalPosition);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void HidingEndsAPressUnlessTheStickIsSwitchedOff(bool isEnabled, bool staysActive)
    {
        PressAt(50, 0);

        // Set before the node is hidden: a component that is already disabled does not react to
        // the hiding, so its press stays active.
        _stick.Enabled = isEnabled;
        _stick.Node.SetActive(false);

        Assert.Equal(staysActive, _stick.Active);
    }

    // A press left to what lies under the stick, the stick hidden before its release, leaves nothing behind: the next press the
    // stick takes follows the finger and ends at its release.
    [Fact]
    public void APressLetThroughAndCutShortLeavesTheNextPressWhole()
    {
        var letThrough = true;
        _stick.LetsPressThrough = _ => letThrough;
        PressAt(50, 0);
        Assert.False(_stick.Active);
        _stick.Node.SetActive(false);
        Driver.Release();
        _stick.Node.SetActive(true);

        letThrough = false;
        PressAt(20, 0);
        // The axis is measured from the centre and not from where the press began: 60 / 100 = 0.6,
        // although the press was at 20.
        Driver.MoveTo((Screen.Size / 2) + new Vector2(60, 0));
        float dragged = _stick.CurrentAxis.X;
        Driver.Release();

        Assert.Equal((0.6f, false), (dragged, _stick.Active));
    }

    private void PressAt(float x, float y)
    {
        Driver.MoveTo((Screen.Size / 2) + new Vector2(x, y));
        Driver.Press();
    }
}
