namespace Tussle.Client.Tests.World;

/// <summary>The views of map objects: blocks that join their neighbours, and a chain held by its owner.</summary>
public sealed class MapPerformerTests : WorldTest
{
    private const string BlockRes = "Test/Block";
    private const string ChainRes = "Test/Chain";
    private const int RightEdge = 3;
    private const int LeftEdge = 2;

    private static readonly Vector3 ChainThickness = new(1, 0.3f, 0.5f);

    public MapPerformerTests() => LoadArena();

    [Fact]
    public void ABlockShowsAnEdgeOnlyWhereNoTerrainAdjoinsIt()
    {
        AddTemplate(BlockRes, BuildBlock);
        var block = Spawn(Define(new ResMetaPerformer { ResPath = BlockRes }), Host.Transform2D.Pos + V(3, 0));
        var right = Context.Map.GetGrid(block.Transform2D.Pos.ToIntVec2().x + 1, block.Transform2D.Pos.ToIntVec2().y);
        right.TerrainEntity = Host;
        Step();

        var view = BlockOf(block);
        Assert.Equal([true, true, true, false], view.Edges.Select(edge => edge.Node.ActiveSelf));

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

        Step();
        Assert.Equal(Vector3.Zero, view.ChainNode.LocalScale);

        chain.DirectOwner = Host;
        StepSeconds(0.2f);
        var span = view.ChainNode.LocalScale;
        Assert.Equal((ChainThickness.Y, ChainThickness.Z), (span.Y, span.Z));
        Assert.InRange(span.X, 3, 5);
        Assert.Equal(new Vector2(1, span.X), view.ChainRenderer.Material.MainTextureScale);
        AssertNear(-Vector3.UnitY, view.ChainRotNode.TransformDirection(Vector3.UnitX), tolerance: 0.2f);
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
        links.LocalScale = ChainThickness;
        var renderer = links.AddComponent<MeshRenderer>();
        return root.AddComponent(new ChainPerformer { ChainRotNode = pivot, ChainNode = links, ChainRenderer = renderer }).Node;
    }
}
