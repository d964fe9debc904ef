/*
 * Checks where the battle camera looks, how much it shows and how it shakes. Most tests load the
 * arena, give the camera one or more FixedLock targets and step the clock, since a new lock shows
 * its effect only on a step. The view's place is read from Camera.Node, while a shake moves the
 * local position of CtrlCamera's node beneath it, so the two can be checked apart.
 */
namespace Tussle.Client.Tests.World;

public sealed class BattleCameraTests : WorldTest
{
    private static readonly Vector3 West = new(20, 15, 1);
    private static readonly Vector3 East = new(40, 15, 2);

    [Fact]
    public void TheHighestPriorityWinsAndATieGoesToTheFirst()
    {
        LoadArena();
        var first = new FixedLock(1, West);
        Camera.AddLockTarget(first);
        Camera.AddLockTarget(new FixedLock(1, East));
        Step();
        AssertNear(West, Camera.Node.Position);

        Camera.RemoveLockTarget(first);
        // East is now the older lock of equal priority, yet the temporary one holds the view for
        // its 0.5 s: still West after 0.4 s, East after 0.6 s.
        Camera.AddTempLockTarget(first, time: 0.5f);
        StepSeconds(0.4f);
        AssertNear(West, Camera.Node.Position);

        StepSeconds(0.2f);
        AssertNear(East, Camera.Node.Position);
    }

    /// <summary>
    /// A view that jumps, as it does to a hero that comes back at its spawn, shows the ground and the figures of the new place
    /// in its first frame there, not bare background until the next.
    /// </summary>
    [Fact]
    public void TheFirstFrameAfterAJumpHasTheCellsOfTheNewPlaceOn()
    {
        LoadArena();
        var far = Context.EntityMgr.CreateEntity(new EntityCreateInfo { ResId = RoleId, Pos = V(52, 15), CampId = 2 })!;
        StepSeconds(0.5f);
        var division = GameStuff.AreaDivision!;
        // Without this check the last two could pass on a cell that had been on all along.
        Assert.False(division.GetCell(new Vector2(52, 15)).IsActive);

        Camera.AddLockTarget(new FixedLock(1, East with { X = 50 }));
        Step();
        AssertNear(East with { X = 50 }, Camera.Node.Position);
        Assert.True(division.GetCell(new Vector2(52, 15)).IsActive);
        Assert.True(far.PerformerCtrl.IsActive);
    }

    [Fact]
    public void TheViewGrowsToHoldTheLockButStaysInsideTheBounds()
    {
        LoadArena();
        Camera.AddLockTarget(new FixedLock(1, East, new Vector2(12, 4)));
        Step();
        // The width decides: 12 becomes 12.5, and the height follows the screen's shape, 12.5 x 9
        // / 16 = 7.031, more than the 4 asked for.
        AssertNear(new Vector3(12.5f, 7.031f, 0), Camera.CurHalfExt.ToVector3());

        // Bounds 20 wide allow a half width of 10, so the only centre that fits is x = 10, though
        // the lock asks for 40.
        Camera.BoundRect = new Rect(0, 0, 20, 40);
        Step();
        AssertNear(new Vector3(10, 5.625f, 0), Camera.CurHalfExt.ToVector3());
        AssertNear(East with { X = 10 }, Camera.Node.Position);
    }

    [Fact]
    public void ASmoothLockIsApproachedWithoutOvershootAndThenHeld()
    {
        LoadArena();
        Camera.AddLockTarget(new FixedLock(1, East, SmoothTime: 0.3f));

        for (var i = 0; i < 150; i++)
        {
            var before = Camera.Node.Position.X;
            Step();
            // Each step may neither go back, pass the target nor move faster than 21 units a
            // second.
            Assert.InRange(Camera.Node.Position.X, before, Math.Min(East.X, before + (21 * Clock.DeltaTime)));
        }

        Assert.Equal(East, Camera.Node.Position);
    }

    [Fact]
    public void AControlChangeBeforeTheBoundsAreKnownKeepsTheView()
    {
        var info = Arena();
        GameStuff.Init(info);
        GameWorld.CreateInstance();
        using var loading = World.Load(info);
        // Loading is stopped part way, so the control change below meets a world that is not fully
        // set up.
        while (loading.MoveNext() && loading.Current < 0.85f)
        {
        }

        World.OnPlayerChangeCtrlEntity(GameStuff.HostPlayer!, null);

        Assert.Equal(5, Camera.CtrlCamera.OrthographicSize);
    }

    [Theory]
    [InlineData(10, 1)]
    [InlineData(25, 0.5f)]
    [InlineData(31, 0)]
    public void AShakeFadesWithDistanceAndEndsAtRest(float distance, float radius)
    {
        LoadArena();
        Camera.AddShake(GameStuff.HostPos.ToVector2() + new Vector2(distance, 0), radius: 1, time: 2);
        // A weaker, shorter shake must not replace the running one: the widest swing would then
        // fall to a tenth, below the 0.8 asked for.
        Camera.AddShake(radius / 10, time: 0.01f);

        float widest = 0;
        for (var i = 0; i < 70; i++)
        {
            Step();
            widest = Math.Max(widest, Camera.CtrlCamera.Node.LocalPosition.ToVector2().Length());
        }

        Assert.InRange(widest, radius * 0.8f, radius + 0.001f);
        Assert.Equal(new Vector3(0, 0, -100), Camera.CtrlCamera.Node.LocalPosition);
    }

    /// <summary>
    /// With the defaults a lock asks for no extra view and is reached within a single step.
    /// </summary>
    private sealed record FixedLock(int CameraLockPriority, Vector3 Pos, Vector2 HalfExt = default, float SmoothTime = 0) : ICameraLock
    {
        public CameraLockInfo CameraLockInfo => new(SmoothTime, Pos, HalfExt);
    }
}
