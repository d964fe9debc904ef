/*
 * Checks how terrain and weather look in answer to what happens in the battle. LoadWith puts
 * terrain into the arena's map before loading, and Shown fetches the performers that draw it. The
 * tests then move or spawn units, change a definition or set a wind, step far enough for the look
 * to settle, and read colours, child nodes, materials or particle settings. The cloud and the two
 * weather views are created by hand instead.
 */
namespace Tussle.Client.Tests.World;

public sealed class TerrainAndSkyTests : WorldTest
{
    private const uint Belt = 1;
    private const uint Tree = 102;
    private const uint Bush = 104;
    private const uint Ranger = 101;

    [Theory]
    [InlineData(0.6, 1, 0.5f)]
    [InlineData(0.8, 1, 1)]
    [InlineData(0, 2.1, 1)]
    [InlineData(0, -1, 1)]
    public void ATreeLetsOnlyAPlayerBehindItShowThrough(double right, double up, float alpha)
    {
        LoadWith(Tree, (20, 20));

        // The offsets count from the middle of the tree's cell, (20.5, 20.5). One unit above it
        // the player is hidden and the tree fades to half; 0.8 to the side, 2.1 above or one
        // below, the tree stays solid. Two seconds let the fade finish, as the alpha is compared
        // exactly.
        Host.Transform2D.Pos = V(20.5 + right, 20.5 + up);
        StepSeconds(2);

        Assert.Equal(alpha, Shown<BlockPerformer>().Single().Sprite.Color.A);
    }

    [Fact]
    public void ABushIsTranslucentWhileTheOwnCampIsInIt()
    {
        LoadWith(Bush, (20, 20));
        var bush = Shown<BushPerformer>().Single().Sprite;

        // An enemy in the bush must not give itself away by the bush's look. A team mate turns it
        // to 0.8 even though the host stands elsewhere, and leaving makes it solid again.
        Spawn(Ranger, V(20.5, 20.5), camp: 2);
        StepSeconds(1);
        Assert.Equal(1, bush.Color.A);

        var mate = Spawn(Ranger, V(20.5, 20.5), camp: 1);
        StepSeconds(1);
        Assert.Equal(0.8f, bush.Color.A);

        mate.Transform2D.Pos = V(14, 20.5);
        StepSeconds(1);
        Assert.Equal(1, bush.Color.A);
    }

    [Fact]
    public void ABushRustlesAtMostTwiceASecond()
    {
        LoadWith(Bush, (20, 20));
        var bush = Shown<BushPerformer>().Single();
        // Each rustle adds an effect as a child node, and the ten seconds of life keep them all
        // there to be counted. The visitors come at 0, 0.3 and 0.6 seconds: the second is within
        // half a second of the first and is passed over, the third counts, which makes two.
        var effects = bush.Node.ChildCount;
        bush.CollisionEffect = "AbRes/Effect/hit_spark";
        bush.EffectTime = 10;

        // Entering is what counts, so each comes from beside the bush.
        foreach (var delay in (float[])[0, 0.3f, 0.3f])
        {
            StepSeconds(delay);
            Spawn(Ranger, V(14, 20.5)).Transform2D.Pos = V(20.5, 20.5);
            StepLogicFrame();
        }

        Assert.Equal(effects + 2, bush.Node.ChildCount);
        Assert.True(bush.Anim!.IsPlaying);
    }

    [Fact]
    public void ABushLoadedWithTheMapFirstRustlesInMidBattleWithoutAllocating()
    {
        LoadWith(Bush, (20, 20), (24, 20));
        var (first, second) = (Shown<BushPerformer>()[0], Shown<BushPerformer>()[1]);
        var visitor = Spawn(Ranger, V(14, 20.5));
        // The first bush takes the costs of running this code for the first time. What the second
        // could still allocate is its own, and that must have been made ready when the map was
        // loaded.
        first.OnEntityEnter(visitor);

        Assert.Equal(0, Allocation.Bytes(() => second.OnEntityEnter(visitor)));
        Assert.True(second.Anim!.IsPlaying);
    }

    [Fact]
    public void ACloudMovesOnBetweenLogicFramesAndOneWithoutAWayStandsAtItsEnd()
    {
        LoadArena();
        var cloud = new Cloud();
        cloud.Initialize(Context);
        // Forty units in forty frames is one unit a frame, so the cloud's X can be compared
        // directly with its frame count plus the progress within the frame.
        cloud.ResetPos(V(0, 10), V(40, 10), F(1), flipX: false, frame: 40);
        var view = World.Node.GetComponentsInChildren<CloudPerformer>().Single(performer => performer.Cloud == cloud);

        StepLogicFrame();
        EngineLoop.Step(Context.FrameSynchr.SecondPerFrame / 2);
        Assert.InRange(GameStuff.FrameProgress, 0.01f, 0.99f);
        Assert.Equal(cloud.CurFrame + GameStuff.FrameProgress, view.Node.LocalPosition.X, tolerance: 0.001f);

        // A way of no frames leaves nothing to divide the distance by, so the cloud has to stand
        // at its end point.
        cloud.ResetPos(V(0, 10), V(40, 10), F(1), flipX: false, frame: 0);
        EngineLoop.Step(Context.FrameSynchr.SecondPerFrame / 2);
        Assert.Equal(new Vector3(40, 10, 0), view.Node.LocalPosition);
        cloud.Uninitialize();
    }

    [Fact]
    public void BeltsOfOneSpeedShareTheirMaterial()
    {
        LoadWith(Belt, (20, 20), (21, 20));
        var belts = Shown<ConveyorBeltPerformer>();
        Assert.Same(belts[0].Rdr.SharedMaterial, belts[1].Rdr.SharedMaterial);

        // A new speed must move this belt to another material and not alter the shared one, or its
        // neighbour would change speed with it. Going back to the old definition finds the shared
        // material again.
        belts[0].RefreshFromTerrainDefine(new TerrainDefine { CbSpeed = F(5) });
        Assert.NotSame(belts[0].Rdr.SharedMaterial, belts[1].Rdr.SharedMaterial);

        belts[0].RefreshFromTerrainDefine(TerrainDefine.Find(Belt)!);
        Assert.Same(belts[0].Rdr.SharedMaterial, belts[1].Rdr.SharedMaterial);
    }

    [Fact]
    public void AWindAlongTheRainSlowsItAndCalmStopsTheStreaks()
    {
        LoadArena();
        var rain = (ScreenRain)BattleHost.View.CreateRainView(F(1))!;
        var wind = (ScreenWindObj)BattleHost.View.CreateWindView(F(1))!;
        // Read before any wind is set, as the measure for the doubled lifetime below: drops that
        // live twice as long fall half as fast.
        var stillLifetime = rain.RainDrop!.StartLifetime.Max;

        rain.SetWind(V(0, -20));
        wind.SetWind(V(4, 0));
        Assert.Equal(2 * stillLifetime, rain.RainDrop.StartLifetime.Max, tolerance: 0.001f);
        // Wind to the right starts its streaks on the left, at a negative X, so that they blow
        // across the screen. Upward wind turns the emitter by 90 degrees.
        Assert.True(wind.WindObj!.Node.LocalPosition.X < 0 && wind.WindObj.EmissionRate > 0);

        wind.SetWind(V(0, 4));
        Assert.Equal(90, wind.WindObj.Node.EulerAngles.Z, tolerance: 0.01f);

        wind.SetWind(Vector2d.Zero);
        Assert.Equal(0, wind.WindObj.EmissionRate);
    }

    private static void LoadWith(uint terrainId, params (int X, int Y)[] cells)
    {
        var info = Arena();
        // A cell is named by its lower left corner, so the middle of (20, 20) is (20.5, 20.5),
        // where the tests put their units.
        info.MapConfig.TerrainCfgs = [.. cells.Select(cell => new TerrainConfig { Id = terrainId, X = cell.X, Y = cell.Y })];
        Load(info);
        StepSeconds(1);
    }

    /// <summary>
    /// Hidden performers are included, so Single also fails on a second one that is not being
    /// shown.
    /// </summary>
    private static List<T> Shown<T>()
        where T : TerrainPerformer => World.Node.GetComponentsInChildren<T>(includeInactive: true);
}
