/*
 * Checks the views of map objects against small node trees built by hand. Each test registers a
 * tree under a resource path, spawns an entity whose ResMetaPerformer names that path, steps the
 * world, and reads the finished performer back from the entity's PerformerCtrl. The template has
 * to be registered before the spawn, and the view is read only after a step. xUnit makes a new
 * instance for each test, so the constructor gives each one a freshly loaded arena with its Host.
 */
using Tussle.Battle.Maps;
using Tussle.Engine.Effects;

namespace Tussle.Client.Tests.World;

/// <summary>The views of map objects: blocks that join their neighbours, and a chain held by its owner.</summary>
public sealed class MapPerformerTests : WorldTest
{
    private const string BlockRes = "Test/Block";
    private const string ChainRes = "Test/Chain";
    private const string SpawnerRes = "Test/Spawner";
    private const string BallRes = "Test/Ball";
    /// <summary>
    /// An index into Edges. BuildBlock lists them as Up, Down, Left, Right, so Left is 2 and Right
    /// is 3; a change of order there must be made here too.
    /// </summary>
    private const int RightEdge = 3;
    private const int LeftEdge = 2;

    /// <summary>
    /// Three different values, so that swapped axes would show. X is free to change with the
    /// chain's length, while Y and Z must come back unchanged.
    /// </summary>
    private static readonly Vector3 ChainThickness = new(1, 0.3f, 0.5f);

    public MapPerformerTests() => LoadArena();

    [Fact]
    public void ABlockShowsAnEdgeOnlyWhereNoTerrainAdjoinsIt()
    {
        AddTemplate(BlockRes, BuildBlock);
        var block = Spawn(Define(new ResMetaPerformer { ResPath = BlockRes }), Host.Transform2D.Pos + V(3, 0));
        // The cell one step in +x from the block's own. The host serves as its terrain, since the
        // test needs only some entity there.
        var right = Context.Map.GetGrid(block.Transform2D.Pos.ToIntVec2().x + 1, block.Transform2D.Pos.ToIntVec2().y);
        right.TerrainEntity = Host;
        Step();

        var view = BlockOf(block);
        Assert.Equal([true, true, true, false], view.Edges.Select(edge => edge.Node.ActiveSelf));

        // The edge must follow the cell both ways after the block was made, not only reflect what
        // adjoined it at the spawn.
        right.TerrainEntity = null;
        Step();
        Assert.True(view.Edges[RightEdge].Node.ActiveSelf);

        right.TerrainEntity = Host;
        Step();
        Assert.False(view.Edges[RightEdge].Node.ActiveSelf);
    }

    [Fact]
    public void ABlockMadeDuringTheBattleFadesIn()
    {
        AddTemplate(BlockRes, BuildBlock);
        var block = Spawn(Define(new ResMetaPerformer { ResPath = BlockRes }), Host.Transform2D.Pos + V(0, -3));
        Step();

        var blockView = BlockOf(block);
        // After one step the alpha is above nought but at most a half: the fade has begun and is
        // not nearly over. The edge must share the centre's colour, or the block would fade in
        // pieces.
        Assert.InRange(blockView.Center.Color.A, 0.01f, 0.5f);
        Assert.Equal(blockView.Center.Color, blockView.Edges[LeftEdge].Color);

        StepSeconds(blockView.FadeInTime);
        Assert.Equal(Color.White, blockView.Center.Color);
    }

    [Fact]
    public void AChainReachesItsOwnerAndKeepsItsThicknessAfterItHasCollapsed()
    {
        AddTemplate(ChainRes, BuildChain);
        var chain = Spawn(Define(new ResMetaPerformer { ResPath = ChainRes }), Host.Transform2D.Pos + V(0, 4));
        Step();
        var view = (ChainPerformer)chain.PerformerCtrl.PerformerObj!;

        // The test has set no owner yet, so the chain shrinks to nothing. That wipes the thickness
        // from the node's scale, and the later check proves that the performer can still restore
        // it.
        Step();
        Assert.Equal(Vector3.Zero, view.ChainNode.LocalScale);

        chain.DirectOwner = Host;
        StepSeconds(0.2f);
        var span = view.ChainNode.LocalScale;
        Assert.Equal((ChainThickness.Y, ChainThickness.Z), (span.Y, span.Z));
        // The chain stands 4 above the host, so its length along x should be about 4.
        Assert.InRange(span.X, 3, 5);
        // The texture repeats once per unit of length, so that a longer chain gets more links and
        // not stretched ones: a span of 4 gives (1, 4).
        Assert.Equal(new Vector2(1, span.X), view.ChainRenderer.Material.MainTextureScale);
        // The host lies straight below, so the pivot must turn its x axis to −y.
        AssertNear(-Vector3.UnitY, view.ChainRotNode.TransformDirection(Vector3.UnitX), tolerance: 0.2f);
    }

    [Fact]
    public void ASpawnersRingAndHandShowHowNearItsNextSpawnIs()
    {
        AddTemplate(SpawnerRes, BuildSpawner);
        // Eight logic frames make a cycle, so a quarter of it is a whole number of frames, two,
        // and the fill can be compared exactly.
        var spawnTime = (uint)(8 * Context.FrameSynchr.MsPerFrame);
        var spawner = Spawn(
            Define(new ResMetaPerformer { ResPath = SpawnerRes }, Com<ComSpawner>(new ResSpawner { GenTimeMs = spawnTime })),
            Host.Transform2D.Pos + V(2, 2));
        var cycle = spawner.GetComponent<ComSpawner>()!;

        // Twenty frames are more than two cycles: a spawner that makes no progress fails the check
        // below instead of hanging the test.
        for (var i = 0; i < 20 && cycle.Progress < F(0.25); i++)
        {
            StepLogicFrame();
        }

        var view = (SpawnerPerformer)spawner.PerformerCtrl.PerformerObj!;
        Assert.Equal(0.25f, view.Ratio!.FillAmount);
        // A quarter of the cycle is a quarter turn clockwise, from +x to −y.
        AssertNear(-Vector3.UnitY, view.RotNode!.TransformDirection(Vector3.UnitX), tolerance: 0.001f);
    }

    [Fact]
    public void ABallRollsAHundredDegreesPerUnitAboutTheAxisAcrossItsWay()
    {
        AddTemplate(BallRes, () =>
        {
            var root = new Node("Ball");
            return root.AddComponent(new BallPerformer { RotNode = root.CreateChild("Sphere") }).Node;
        });
        var ball = Spawn(Define(new ResMetaPerformer { ResPath = BallRes }), Host.Transform2D.Pos + V(0, 3));
        StepSeconds(0.2f);
        var view = (BallPerformer)ball.PerformerCtrl.PerformerObj!;
        var sphere = view.RotNode!;
        var start = view.Node.Position;

        ball.Transform2D.Pos += V(1, 0);
        StepSeconds(0.5f);

        // The view need not have gone the whole way. A turn about −y carries x towards +z.
        var travelled = view.Node.Position.X - start.X;
        Assert.InRange(travelled, 0.5f, 1);
        // In radians, as MathF needs. A way of 0.9 gives 90 degrees, and the sphere's x axis then
        // points to (0, 0, 1).
        var degrees = 100 * travelled * FloatMath.DegToRad;
        AssertNear(new Vector3(MathF.Cos(degrees), 0, MathF.Sin(degrees)), sphere.TransformDirection(Vector3.UnitX), tolerance: 0.01f);
    }

    private static RandomMapGridPerformer BlockOf(Entity entity) => (RandomMapGridPerformer)entity.PerformerCtrl.PerformerObj!;

    private static Node BuildBlock()
    {
        var root = new Node("Block");
        var center = root.CreateChild("Center").AddComponent<SpriteRenderer>();
        SpriteRenderer[] edges = [.. new[] { "Up", "Down", "Left", "Right" }.Select(name => root.CreateChild(name).AddComponent<SpriteRenderer>())];
        return root.AddComponent(new RandomMapGridPerformer { Center = center, Edges = edges }).Node;
    }

    private static Node BuildChain()
    {
        var root = new Node("Chain");
        var pivot = root.CreateChild("Pivot");
        var links = pivot.CreateChild("Links");
        // Set before the performer is added, so that the thickness is in place whenever the
        // performer first reads it.
        links.LocalScale = ChainThickness;
        var renderer = links.AddComponent<MeshRenderer>();
        return root.AddComponent(new ChainPerformer { ChainRotNode = pivot, ChainNode = links, ChainRenderer = renderer }).Node;
    }

    private static Node BuildSpawner()
    {
        var root = new Node("Spawner");
        var ring = root.CreateChild("Ring").AddComponent<FilledQuad>();
        return root.AddComponent(new SpawnerPerformer { Ratio = ring, RotNode = root.CreateChild("Hand") }).Node;
    }
}
