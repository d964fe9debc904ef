/*
 * Exercises the players that move a node tree by clips: ClipPlayer with its tracks, events and
 * cross-fades, and StatePlayer with its flags, triggers and successors. The constructor builds the
 * chain Window, Panel, Icon; each test puts a player on Window, advances the engine by hand and
 * reads the pose back from Icon. Expected values come from linear interpolation between keys, so
 * the size of each step matters. Adding a ClipPlayer already poses the nodes, before any step.
 */
using System.Numerics;
using Tussle.Engine.Animation;
using Tussle.Engine.Scene;
using Tussle.Engine.UI;

namespace Tussle.Engine.Tests.Animation;

public sealed class ClipTests : EngineTest
{
    private readonly Node _root;
    private readonly Node _icon;

    public ClipTests()
    {
        _root = SceneGraph.CreateNode("Window");
        // Two levels down on purpose: the tracks reach this node by the path "Panel/Icon" as well
        // as by the bare name "Icon".
        _icon = _root.CreateChild("Panel").CreateChild("Icon");
    }

    [Fact]
    public void TheDefaultClipPlaysOnShowAndHoldsItsLastPose()
    {
        _icon.RectTransform.AnchoredPosition = new Vector2(100, 0);
        var clip = new AnimationClip("In").X("Panel/Icon", (0, -40), (0.5f, 0)).Alpha("Icon", (0, 0), (0.5f, 1)).Show("Panel", 0, 0.4f);
        var player = _root.AddComponent(new ClipPlayer(clip));
        // The first key is applied at once: 100 - 40 = 60.
        Assert.Equal(60, _icon.RectTransform.AnchoredPosition.X);

        // Half of the 0.5 s slide leaves half of the offset, so 100 - 20 = 80, and half the alpha.
        EngineLoop.Step(0.25f);
        Assert.Equal((80f, 0.5f), (_icon.RectTransform.AnchoredPosition.X, _icon.GetComponent<CanvasGroup>()!.Alpha));
        Assert.True(_icon.ActiveInHierarchy);

        // Offsets count from wherever the node has been put since.
        _icon.RectTransform.AnchoredPosition = new Vector2(300, 0);
        // At 0.55 s the offset has run out to 0, which leaves 300, and Panel's showing, over at
        // 0.4 s, stays off.
        EngineLoop.Step(0.3f);
        Assert.Equal(300, _icon.RectTransform.AnchoredPosition.X);
        Assert.False(player.IsPlaying || _icon.ActiveInHierarchy);
    }

    // A node moved across by an amount in mid-slide goes on sliding from its new place and ends the slide there, moved by the
    // amount, where a place set outright in mid-slide would take the way still to go into the place of rest.
    [Fact]
    public void ANodeMovedAcrossInMidSlideEndsItsSlideMovedByAsMuch()
    {
        _icon.RectTransform.AnchoredPosition = new Vector2(100, 0);
        var player = _root.AddComponent(new ClipPlayer(new AnimationClip("In").X("Panel/Icon", (0, -40), (0.5f, 0))));
        EngineLoop.Step(0.25f);
        Assert.Equal(80, _icon.RectTransform.AnchoredPosition.X);

        // The place of rest moves from 100 to 70 while the 20 still to go stay, hence 50 now and
        // 70 at the end.
        player.MoveAcross(_icon, -30);
        Assert.Equal(50, _icon.RectTransform.AnchoredPosition.X);
        EngineLoop.Step(0.3f);

        Assert.False(player.IsPlaying);
        Assert.Equal(70, _icon.RectTransform.AnchoredPosition.X);
    }

    [Fact]
    public void PlayLeavesARunningClipAloneAndACrossFadeStartsFromItsPose()
    {
        var player = _root.AddComponent(new ClipPlayer(
            new AnimationClip("Grow").Scale("Icon", (0, 0), (1, 8)),
            new AnimationClip("Hold").Scale("Icon", (0, 10), (1, 10))));
        EngineLoop.Step(0.25f);

        // Grow is at 0.25 of its way from 0 to 8, so a scale of 2 shows that neither call
        // restarted or stopped it.
        player.Play();
        Assert.False(player.Play("Unknown"));
        Assert.Equal(2, _icon.LocalScale.X);

        player.CrossFade("Hold", 0.5f);
        // Halfway through the fade from the pose of 2 to Hold's 10 gives 6. Had Grow run on
        // beneath the fade, it would stand at 4 and the blend at 7.
        EngineLoop.Step(0.25f);
        Assert.Equal(6, _icon.LocalScale.X);

        player.Restart();
        // Zero is Grow's first key, so Restart returns to the default clip and not to Hold, which
        // would give 10.
        Assert.Equal(0, _icon.LocalScale.X);
    }

    [Fact]
    public void EventsComeInOrderEvenInOneLongFrameUntilAHandlerRedirectsThePlayer()
    {
        List<string> heard = [];
        var player = _root.AddComponent(new ClipPlayer(
            new AnimationClip("A").Event(0.9f, "Late").Event(0, "First").Event(0.5f, "Switch"),
            new AnimationClip("B", loop: true).Event(0.25f, "Tick").Lasting(0.5f)));
        player.On("First", () => heard.Add("First"));
        player.On("Switch", () => player.Play("B"));
        player.On("Late", () => heard.Add("Late"));
        player.On("Tick", () => heard.Add("Tick"));

        // One step must carry A past Switch at 0.5 s. Late is then never heard, as the handler has
        // already turned the player to B.
        Clock.TimeScale = 100;
        Step();
        Clock.TimeScale = 1;
        // B is 0.5 s long and ticks at 0.25 s, so 1.5 s bring ticks at 0.25, 0.75 and 1.25 s.
        StepSeconds(1.5f);

        Assert.Equal(["First", "Tick", "Tick", "Tick"], heard);
    }

    [Fact]
    public void ACloneMovesItsOwnNodesAndCallsItsOwnHandlers()
    {
        var player = _root.AddComponent(new ClipPlayer(new AnimationClip("A").Angle("Icon", (0, 0), (0.1f, 90)).Event(0.1f, "Done")));
        var icon = _icon;
        player.On("Done", () => icon.Name = "Done");
        // The original stands still from here, so a change to its icon could only come from the
        // copy.
        player.Stop();

        var copy = _root.Clone(_root.Parent);
        StepSeconds(0.2f);

        Assert.Equal(90, copy.Find("Panel/Done")!.LocalAngle, 0.01f);
        Assert.Equal(("Icon", 0f), (_icon.Name, _icon.LocalAngle));
    }

    [Fact]
    public void StatesFollowFlagsTriggersAndSuccessorsAndResetWhenHidden()
    {
        var player = _root.AddComponent(new StatePlayer(Hold("Off"), Hold("On"), Hold("Flash"))
            .WithBool("Active", "On", "Off")
            .WithTrigger("state1", "Flash")
            .WithSuccessor("Flash", "On"));

        player.SetBool("Active", true);
        Assert.Equal("On", player.State);

        // Setting the flag to the value it already has must not pull the player out of Flash; only
        // a change of the flag picks a state.
        player.SetTrigger("state1");
        player.SetBool("Active", true);
        Assert.Equal("Flash", player.State);

        StepSeconds(0.3f);
        Assert.Equal("On", player.State);

        _root.SetActive(false);
        _root.SetActive(true);
        Assert.Equal(("Off", false), (player.State, player.GetBool("Active")));

        static AnimationClip Hold(string name) => new AnimationClip(name).Lasting(0.2f);
    }
}
