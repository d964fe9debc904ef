/*
 * Follows a move from the stick to the screen. The tests set a stick or a direction, step frames
 * and then compare three states: the Predictor, which runs ahead; the host's Transform2D, which
 * the simulation moves; and the player's fields, which change when a command arrives. Some tests
 * put walls, map edges or a locked born point in the way, or displace the unit, to see how the
 * prediction copes without the stick's help.
 */
using Tussle.Core.Collision;

namespace Tussle.Client.Tests;

/// <summary>From the move stick to commands, and the prediction that runs ahead of them.</summary>
public sealed class SteeringTests : HeroTest
{
    private const uint RangerWeapon = 10100;

    /// <summary>
    /// Degrees of the predicted direction, with 0 to the right and 90 up.
    /// </summary>
    private static float Heading => Predictor.MoveDir.ToVector2().ToDegrees();

    /// <summary>
    /// How far the prediction stands from the simulated unit; X is positive when it is ahead to the
    /// right.
    /// </summary>
    private static Vector2 Lead => (Predictor.Pos - Host.Transform2D.Pos).ToVector2();

    [Fact]
    public void TheOwnUnitMovesBeforeTheSimulationDoesWhichThenFollows()
    {
        LoadArena();
        var start = Host.Transform2D.Pos;
        // Without sticks nothing is sent, so the direction given by hand reaches the prediction
        // only: the drawn unit moves while the simulated one stays where it was.
        BattleInput.Sticks = null;

        Predictor.PreProcessMove(Vector2d.Right);
        Step();
        Assert.Equal(start, Host.Transform2D.Pos);
        Assert.True(Host.PerformerCtrl.CurPos.X > start.ToVector2().X);

        BattleInput.Sticks = this;
        Push(Vector2.UnitX);
        StepSeconds(1);
        // Hiding the sticks ends the push. One second at about 5 units a second explains the range
        // below; a unit that kept running through the second one would come to about 10.
        IsShown = false;
        StepSeconds(1);
        Assert.InRange((Host.Transform2D.Pos - start).ToVector2().X, 4.5f, 5.8f);
        Assert.InRange(Lead.Length(), 0, 0.3f);
    }

    [Theory]
    [InlineData(45, 50, 0.5f)]
    [InlineData(45, 80, 0.3f)]
    [InlineData(45, 135, 0.1f)]
    [InlineData(-2, 2, 0.1f)]
    public void TheSmallerATurnTheLongerItWaits(float from, float to, float seconds)
    {
        // A turn of 5 degrees waits half a second, one of 35 degrees 0.3 and one of 90 degrees
        // 0.1. The row from -2 to 2 waits just 0.1 although it turns by 4 degrees, so the size of
        // the turn is not the whole rule: this one crosses 0.
        LoadArena();
        Push(VectorExtensions.FromDegrees(from));
        Step();

        Push(VectorExtensions.FromDegrees(to));
        // The heading is read 0.05 seconds before the wait is over and again 0.04 after it, which
        // brackets the moment within about three frames.
        StepSeconds(seconds - 0.05f);
        Assert.Equal(from, Heading, tolerance: 0.5f);
        StepSeconds(0.09f);
        Assert.Equal(to, Heading, tolerance: 0.5f);
    }

    [Fact]
    public void AStickNearItsCentreKeepsTheDirectionAndALostCommandIsSentAgain()
    {
        LoadArena();
        Push(Vector2.UnitY);
        StepSeconds(0.2f);
        // A push of 0.04 is too short to count as a new direction; otherwise the heading would
        // swing from 90 to 0. Clearing the player's direction then plays the lost command, and the
        // old direction has to come back with no new push.
        Push(new Vector2(0.04f, 0));
        GameStuff.HostPlayer!.MoveDirection = Vector2d.Zero;

        StepSeconds(0.4f);

        Assert.Equal(90, GameStuff.HostPlayer.MoveDirection.ToVector2().ToDegrees(), tolerance: 0.5f);
    }

    [Fact]
    public void ASteadyStickIsSentOnceAndThenEveryTwoSeconds()
    {
        LoadArena();
        var player = GameStuff.HostPlayer!;
        List<float> arrivals = [];

        // Each frame the direction is nudged by a hair that packs alike, so a move that arrives shows by putting it back.
        var nudged = Vector2d.Zero;
        Context.FrameActionCallback += () =>
        {
            // Until the first move arrives there is nothing to nudge. The first direction other
            // than zero then differs from the remembered zero and counts as an arrival.
            if (player.MoveDirection == Vector2d.Zero)
            {
                return;
            }

            if (player.MoveDirection != nudged)
            {
                arrivals.Add(Clock.RealTime);
            }

            // Each nudge starts from the last one, so they add up until the next arrival resets
            // the direction.
            nudged = player.MoveDirection + new Vector2d(0, 1);
            player.MoveDirection = nudged;
        };

        Push(Vector2.UnitX);
        StepSeconds(4.5f);

        Assert.Equal(3, arrivals.Count);
        Assert.InRange(arrivals[1] - arrivals[0], 2, 2.1f);
        Assert.InRange(arrivals[2] - arrivals[1], 2, 2.1f);
    }

    [Fact]
    public void PressingOrLettingGoOfTheAttackStickIsSentAtOnce()
    {
        var role = ResMetaManager<EntityRes>.Instance.GetRes(RoleId)!;
        // The weapon goes into the role's definition before the arena is loaded, because the hero
        // is built from it.
        role.ComMetas = [.. role.ComMetas, Com<ComWeaponCtrl>(new ResMetaWeaponCtrl { WeaponList = [RangerWeapon] })];
        LoadArena();
        var player = GameStuff.HostPlayer!;

        AtkStick.Active = true;
        // The press lasts a single frame and the release must still get through within a tenth of
        // a second. As false is also the state at the start, the longer press below shows that
        // presses do arrive.
        Step();
        AtkStick.Active = false;
        StepSeconds(0.1f);
        Assert.False(player.IsUsingWeapon);

        AtkStick.Active = true;
        StepSeconds(0.1f);
        Assert.True(player.IsUsingWeapon);
    }

    [Fact]
    public void ThePredictionSlidesAlongAWallAndFollowsKnocksAndWarps()
    {
        LoadArena();
        // Both kinds of displacement reach the prediction within the call itself, with no step in
        // between.
        Host.Transform2D.SetPosition(V(20, 11), TransformType.Warp);
        Assert.Equal(V(20, 11), Predictor.Pos);
        Host.Transform2D.ChangePosition(V(1, 0), TransformType.Effect);
        Assert.Equal(V(21, 11), Predictor.Pos);

        // The wall covers Y 8 to 10, so a unit of radius 0.5 comes to rest against it at Y 10.5.
        // Sliding, it covers nearly 5 units to the right in the second; the sideways share of a 45
        // degree run alone would be about 3.5.
        var shape = ShapeDefine.From(new ShapeRectDefine { Size = V(20, 2) });
        var wall = new ResMetaPhysics2D { Def = shape, Mask = PhysicsLayer.Block, Flag = ColliderFlag.Static };
        Spawn(Define(new ResMetaPerformer(), Com<ComPhysics2D>(wall)), V(25, 9));
        StepSeconds(0.2f);
        Push(VectorExtensions.FromDegrees(-45));
        StepSeconds(1);

        // At 5 a second, and hardly slowed by the wall.
        AssertNear(new Vector3(25.8f, 10.5f, 0), Predictor.Pos.ToVector3(), tolerance: 0.2f);
    }

    // A test that fails midway still gives the own collider back to the tests after it, and does not hold the battle.
    [Fact]
    public void ACollisionTestThatFailsLeavesNoUnitBehind()
    {
        LoadArena();
        Host.Transform2D.SetPosition(V(20, 11), TransformType.Warp);
        var shape = ShapeDefine.From(new ShapeRectDefine { Size = V(2, 2) });
        var wall = new ResMetaPhysics2D { Def = shape, Mask = PhysicsLayer.Block, Flag = ColliderFlag.Static };
        var block = Spawn(Define(new ResMetaPerformer(), Com<ComPhysics2D>(wall)), V(21.5, 11)).Physics2D!.MainCollider!;
        StepSeconds(0.5f);

        var blockShape = block.Shape;
        // A collider without a shape makes the collision test throw in the middle of the move. The
        // shape is put back before the last check, which asks whether the host's own collider
        // takes part in collisions again.
        block.Shape = null;
        Predictor.PreProcessMove(Vector2d.Right);
        Assert.ThrowsAny<NullReferenceException>(() => Predictor.ApplyMoveWithCollision(40));
        block.Shape = blockShape;

        Assert.True(HostEntityPreperformer.CheckNeedCollision(Host.Physics2D!.MainCollider!));
    }

    [Fact]
    public void ThePredictionIgnoresTheMapEdgeForThreeFramesAfterAWarp()
    {
        LoadArena();

        // At X 0.2 the unit stands nearer to the edge than its radius of 0.5. The first frame
        // leaves it there, and half a second later it has been pushed in to 0.5.
        Host.Transform2D.SetPosition(V(0.2, 15), TransformType.Warp);
        Step();
        Assert.Equal(0.2f, Predictor.Pos.ToVector2().X, tolerance: 0.001f);

        StepSeconds(0.5f);
        Assert.Equal(0.5f, Predictor.Pos.ToVector2().X, tolerance: 0.001f);
    }

    [Fact]
    public void ThePredictionStaysInsideALockedBornPoint()
    {
        var info = Arena();
        info.MapConfig.BornPoints[0].Size = V(6, 6);
        // The point stays locked far beyond the length of the test. In 1.5 seconds a free unit
        // would run about 7.5 units, well past the 2 it is allowed here.
        info.MapConfig.BornPoints[0].UnlockSec = 100;
        Load(info);
        StepSeconds(1);

        Push(Vector2.UnitX);
        StepSeconds(1.5f);

        // The point reaches 3 units to the right; the unit's radius and half a unit stay free.
        Assert.Equal(12, Predictor.Pos.ToVector2().X, tolerance: 0.001f);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(45, 0)]
    public void OnlyALargeErrorIsCorrected(float error, float errorLeft)
    {
        LoadArena();
        // The prediction is displaced while the unit idles. A gap of 3 units is left standing,
        // whereas one of 45 is closed completely within the time.
        Predictor.Pos += V(error, 0);

        StepSeconds(1.5f);

        Assert.Equal(errorLeft, Lead.X, tolerance: 0.05f);
    }

    [Fact]
    public void AnIdlePlayerIsHungUpUntilTheNextKey()
    {
        LoadArena();
        GameStuff.GameCreateaInfo!.UseNetwork = true;
        var player = GameStuff.HostPlayer!;

        // The mark comes between 35.5 and 36.5 seconds without input, so the test steps to either
        // side of it.
        StepSeconds(35.5f);
        Assert.False(player.IsHangUp);
        StepSeconds(1);
        Assert.True(player.IsHangUp);

        InputFeed.KeyDown(KeyCode.W);
        StepSeconds(0.3f);
        Assert.False(player.IsHangUp);
    }
}
