/*
 * Tests the extras that a mode's stage draws around a battle. LoadWithOwnUnit loads a computer
 * battle and steps until the own hero exists. Badge and storm tests then make a stage of their
 * own, call Initialize and drive it by hand with UpdatePresentation; the flag and ball tests only
 * change an owner and let the world's steps show the result. What is new is found by comparing
 * with a list taken beforehand, or by gathering components frame by frame.
 */
using Tussle.Battle.Modes;
using Tussle.Client.Hud;

namespace Tussle.Client.Tests;

/// <summary>What each mode shows besides its entities: score badges, route hints, the delivery tip and the storm.</summary>
public sealed class ModeStageTests : WorldTest
{
    [Theory]
    [InlineData(GameMode.Kill, typeof(KillModeStage))]
    [InlineData(GameMode.Hook, typeof(HookModeStage))]
    [InlineData(GameMode.Robbery, typeof(RobberyModeStage))]
    [InlineData(GameMode.Flag, typeof(FlagModeStage))]
    [InlineData(GameMode.Rugby, typeof(RugbyModeStage))]
    [InlineData(GameMode.Survival, typeof(SurvivalModeStage))]
    [InlineData(GameMode.KillBoss, typeof(ModeStage))]
    [InlineData(GameMode.HitBack, typeof(ModeStage))]
    [InlineData(GameMode.Dota, typeof(ModeStage))]
    public void EachModeGetsItsOwnStageOrThePlainOne(GameMode mode, Type stage)
    {
        // Compares the exact type, so a mode meant to have the plain ModeStage fails if it gets a
        // class derived from it.
        Assert.Equal(stage, ModeStage.Create(mode).GetType());
    }

    [Theory]
    [InlineData(GameMode.Kill, true, 0.7f)]
    [InlineData(GameMode.Hook, false, 1)]
    public void ABountyShowsEvenANoughtWhileGemsShowOnlyOnceThereAreSome(GameMode mode, bool showsNought, float lift)
    {
        var (stage, own) = StartWithOwnBadge(mode);
        var player = GameStuff.HostPlayer!;

        // Takes away just what the player has, so the score is 0 whatever the battle began with,
        // and the 3 added later reads as "x 3".
        player.ChangeModeScore(-player.ModeScore);
        stage.UpdatePresentation();
        Assert.Equal(showsNought, own.Node.ActiveSelf);
        // The hidden badge must have no text either, not a stale or early "x 0".
        Assert.Equal(showsNought ? "x 0" : "", own.ScoreText.Text);

        player.ChangeModeScore(3);
        stage.UpdatePresentation();
        Assert.True(own.Node.ActiveSelf);
        Assert.Equal(("x 3", Host.CampId), (own.ScoreText.Text, own.Camp));
        var view = Host.PerformerCtrl;
        // The lift is measured from the top of the hero's HUD: 0.7 for the bounty and 1 for the
        // gems.
        AssertNear(view.ScaleNode.Position + new Vector3(0, view.HudHeight + lift, 0), own.Node.Position);
    }

    // The gem modes set their badges higher over the bar than the bounty's; drawn there, a count floated a third of a cell
    // over its name, beside or under another hero's bar in a crowd, and read as that hero's.
    [Theory]
    [InlineData(GameMode.Kill)]
    [InlineData(GameMode.Hook)]
    [InlineData(GameMode.Robbery)]
    public void EveryModesBadgeIsDrawnJustOverItsHerosName(GameMode mode)
    {
        var (stage, own) = StartWithOwnBadge(mode);
        GameStuff.HostPlayer!.ChangeModeScore(3);
        Step();
        stage.UpdatePresentation();
        Assert.True(own.Node.ActiveSelf);

        var name = Assert.Single(Host.PerformerCtrl.RootNode.GetComponentsInChildren<UnitHud>()).NameText!;
        // The text's position is its middle, so its top is half the font size plus the outline
        // above that, scaled to the world. With size 1, outline 0.1 and scale 0.5 it lies 0.3
        // higher.
        float nameTop = name.Node.Position.Y + (name.FontSize * (0.5f + name.OutlineWidth) * name.Node.WorldScale.Y);
        float x = own.Node.Position.X;
        // Asks for the lowest place over the name within one unit to either side of the badge. A
        // negative gap would mean that the badge cuts into the name, and one above 0.1 that it
        // floats.
        float gap = ScoreHud.LowestOver(x - 1, x + 1, nameTop) - nameTop;
        Assert.InRange(gap, 0, 0.1f);
        stage.Uninitialize();
    }

    // A fallen hero lies on the field a moment while its figure fades, its name and bar gone with the fall; a bounty left
    // floating there read as a mate's badge beside it.
    [Theory]
    [InlineData(GameMode.Kill)]
    [InlineData(GameMode.Hook)]
    public void ABadgeGoesWithItsHerosNameAsTheHeroFalls(GameMode mode)
    {
        var (stage, own) = StartWithOwnBadge(mode);
        GameStuff.HostPlayer!.ChangeModeScore(2);
        Step();
        stage.UpdatePresentation();
        Assert.True(own.Node.ActiveSelf);

        // Kept in a local, so that the checks after the death look at the same entity, whatever
        // Host gives by then.
        var hero = Host;
        hero.Unit!.GoDie(DeathReason.Hp, causer: null);
        Step();
        stage.UpdatePresentation();
        // Makes sure that the badge went with the name while the figure is still there, and not
        // merely because the whole hero was hidden.
        Assert.True(hero.Enabled && hero.PerformerCtrl.RootNode.ActiveSelf, "the fallen figure is still drawn");
        Assert.False(own.Node.ActiveSelf);
    }

    [Fact]
    public void OnlyTheCarrierOfTheEnemyFlagIsShownTheWayHomeEveryOneAndAHalfSeconds()
    {
        LoadWithOwnUnit(GameMode.Flag);
        var context = (FlagModeContext)Context;
        // A set, because the same hint is found again in each frame that it lives; the count is
        // thus of different hints, including those already gone.
        var hints = new HashSet<GridPathIndicator2>();

        // The own camp's flag first. Two seconds are longer than the interval between hints, so
        // one would have come if this flag counted.
        context.GetFlag(GameStuff.HostCamp)!.DirectOwner = Host;
        StepWatching(hints, seconds: 2);
        Assert.Empty(hints);

        context.GetFlag(GameStuff.HostCamp)!.DirectOwner = null;
        context.GetFlag(Camps.OpponentOf(GameStuff.HostCamp))!.DirectOwner = Host;
        // The first hint comes within this time and the second not before it is over; the extra
        // tenth of a second below lets the second appear.
        StepWatching(hints, seconds: 1.5f);
        Assert.Single(hints);
        StepWatching(hints, seconds: 0.1f);
        Assert.Equal(2, hints.Count);
    }

    [Fact]
    public void TheCarrierOfTheEnemyFlagSeesArrowsOnScreenLeadingToTheOwnBase()
    {
        LoadWithOwnUnit(GameMode.Flag);
        var context = (FlagModeContext)Context;
        var home = context.GetFlagBase(GameStuff.HostCamp)!.Entity.PerformerCtrl.RootNode.Position;
        context.GetFlag(Camps.OpponentOf(GameStuff.HostCamp))!.GetComponent<ComFlag>()!.ChangeOwner(Host);
        var start = Host.PerformerCtrl.RootNode.Position;
        var camera = GameWorld.Instance.GameCamera!.CtrlCamera;

        var seen = new List<Vector3>();
        for (var i = 0; i < 1.5f / EngineLoop.DefaultFrameSeconds; i++)
        {
            Step();
            foreach (var arrow in SceneGraph.FindComponents<GridPathIndicator2>().SelectMany(hint => hint.Sprites))
            {
                // Counts an arrow only if a player could see it: active with its parents, given a
                // sprite, and not faded to 0.3 or below.
                if (arrow.Node.ActiveInHierarchy && arrow.Sprite is not null && arrow.Color.A > 0.3f)
                {
                    var onScreen = camera.WorldToViewportPoint(arrow.Node.Position);
                    // Viewport coordinates run from 0 to 1 across the screen on both axes, so
                    // anything outside is off screen.
                    if (onScreen.X is >= 0 and <= 1 && onScreen.Y is >= 0 and <= 1)
                    {
                        // Noted in each frame that the arrow is visible, so the list holds
                        // positions over time.
                        seen.Add(arrow.Node.Position);
                    }
                }
            }
        }

        Assert.True(seen.Count >= 3, $"only {seen.Count} arrows were seen on screen");
        // The arrow farthest from the hero shows where the path leads. If the base is 10 away from
        // the start and that arrow 7 from the base, the path leads home.
        var farthest = seen.MaxBy(pos => Vector2.Distance(pos.ToVector2(), start.ToVector2()));
        Assert.True(
            Vector2.Distance(farthest.ToVector2(), home.ToVector2()) < Vector2.Distance(start.ToVector2(), home.ToVector2()),
            "the arrows lead away from the own base");
    }

    [Fact]
    public void TheGoalIsMarkedWhileTheLocalPlayerHoldsTheBall()
    {
        LoadWithOwnUnit(GameMode.Rugby);
        var context = (RugbyModeContext)Context;
        for (var i = 0; i < 300 && context.Ball is null; i++)
        {
            Step();
        }

        var goal = context.GetGoal(Camps.OpponentOf(GameStuff.HostCamp))!.PerformerCtrl.RootNode;
        // Taken before the ball has an owner, so that the tip can be told from the goal's own
        // children.
        var before = goal.Children.ToList();

        context.Ball!.DirectOwner = Host;
        Step();
        var tip = Assert.Single(goal.Children.Except(before));
        Assert.True(tip.ActiveSelf);

        context.Ball.DirectOwner = null;
        Step();
        Assert.False(tip.ActiveSelf);

        context.Ball.DirectOwner = Host;
        Step();
        Assert.True(tip.ActiveSelf);
        // Still the one node: the tip is hidden and shown again, not made anew for each carry.
        Assert.Equal([tip], goal.Children.Except(before));
    }

    [Fact]
    public void TheStormCoversAllButTheSafeSquareAndFadesJustInsideIt()
    {
        LoadWithOwnUnit(GameMode.Survival);
        var context = (SurvivalModeContext)Context;
        var stage = new SurvivalModeStage();
        stage.Initialize();
        // The last node of that name is the one that Initialize has just added.
        var storm = GameStuff.DynRoot!.Children.Last(node => node.Name == "duwu").GetComponent<MeshRenderer>()!.Mesh!;

        var vertices = storm.Vertices.ToArray();
        var r = context.CurRadius.FixToFloat();
        // The corner of the safe square with the smallest x and y: its centre less the radius on
        // both axes.
        var corner = context.CurCenter.ToVector2() - new Vector2(r);
        // The fading band is 1.3 wide, but no wider than the radius, or its inner corners would
        // cross over the centre. At a radius of 0.8 they meet there.
        var fade = Math.Min(1.3f, r);
        // The 48 indices make 16 triangles. The first 12 vertices are opaque and the last 4,
        // inside the safe square, are clear; vertex 5 is the square's corner, and vertex 12 lies
        // diagonally inward from it.
        Assert.Equal((16, 48), (vertices.Length, storm.Indices.Length));
        AssertNear(new Vector3(corner, 0), vertices[5].Position);
        AssertNear(new Vector3(corner + new Vector2(fade), 0), vertices[12].Position);
        Assert.Equal(corner, vertices[5].Uv);
        Assert.All(vertices[..12], vertex => Assert.Equal(1, vertex.Color.A));
        Assert.All(vertices[12..], vertex => Assert.Equal(0, vertex.Color.A));

        // Only a new size redraws it.
        storm.Clear();
        // No step has passed since Initialize, so the radius is the same. A redraw would fill the
        // emptied mesh again and show up in the count.
        stage.UpdatePresentation();
        Assert.Equal(0, storm.VertexCount);
    }

    private static void LoadWithOwnUnit(GameMode mode)
    {
        Load(ComputerBattle(mode));
        // Gives up after 300 frames without failing, so if the hero never comes it is the caller's
        // checks that fail.
        for (var i = 0; i < 300 && GameStuff.HostEntity is null; i++)
        {
            Step();
        }
    }

    /// <summary>Loads a battle of the mode with the own hero, and starts its stage: the stage and the own hero's badge.</summary>
    private (ModeStage Stage, ScoreHud Own) StartWithOwnBadge(GameMode mode)
    {
        LoadWithOwnUnit(mode);
        // Badges may exist before this stage makes its own; only new ones count, and the first of
        // them is taken as the own hero's.
        var before = Badges();
        var stage = ModeStage.Create(mode);
        stage.Initialize();
        return (stage, Badges().Except(before).First());
    }

    /// <summary>
    /// Inactive ones are included because a gem badge is hidden while its score is nought and would
    /// otherwise be missed.
    /// </summary>
    private static List<ScoreHud> Badges() => [.. GameStuff.DynRoot!.GetComponentsInChildren<ScoreHud>(includeInactive: true)];

    private static void StepWatching(HashSet<GridPathIndicator2> hints, float seconds)
    {
        // Looks after each single step, so that a hint which lives only briefly is caught too.
        for (var i = 0; i < seconds / EngineLoop.DefaultFrameSeconds; i++)
        {
            Step();
            hints.UnionWith(SceneGraph.FindComponents<GridPathIndicator2>());
        }
    }
}
