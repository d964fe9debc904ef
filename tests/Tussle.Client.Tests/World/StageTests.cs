/*
 * Checks what is laid over the battlefield to inform the player: score badges, the mesh of a
 * track, guide arrows and the short-lived route hint. The badge test loads a battle, while the
 * others create their object directly and hand it a route. Results are read from the scene nodes
 * or the mesh, after a few steps where the object needs time to lay itself out.
 */
using Tussle.Core.PathFinding;

namespace Tussle.Client.Tests.World;

public sealed class StageTests : WorldTest
{
    [Fact]
    public void PlayersUnknownToTheStageGetTheirBadges()
    {
        Load(ComputerBattle(GameMode.Kill));
        var before = CountBadges();

        // This stage is new and was not there when the players joined, so one update has to make a
        // badge for each of them. Badges already in the scene are taken off through the count made
        // before.
        new KillModeStage().UpdatePresentation();

        Assert.Equal(Context.PlayerMgr.PlayerList.Count, CountBadges() - before);

        static int CountBadges() => GameStuff.DynRoot!.GetComponentsInChildren<ScoreHud>(includeInactive: true).Count;
    }

    [Theory]
    [InlineData(new[] { 0, 0, 4, 0, 4, 4 }, 18, 7 + (MathF.PI / 4))]
    [InlineData(new[] { 0, 0, 4, 0, 4, 0, 4, 4 }, 18, 7 + (MathF.PI / 4))]
    [InlineData(new[] { 0, 0, 4, 0, 1, 0 }, 8, 7)]
    [InlineData(new[] { 0, 0, 4, 0, 4, 0 }, 4, 4)]
    public void ATrackRoundsCornersButNotRepeatsOrReversals(int[] cells, int vertexCount, float length)
    {
        var renderer = SceneGraph.CreateNode("Track").AddComponent<MeshRenderer>();
        // The route is a linked list, so it is built from the last cell back and the aggregate
        // ends on the first cell as its head.
        var route = cells.Chunk(2).Reverse().Aggregate(
            (GridPath?)null, (next, cell) => new GridPath { Pos = new ShortVec2((short)cell[0], (short)cell[1]), Next = next });

        renderer.Node.AddComponent<GridPathMesh>().Refresh(route);

        Assert.Equal(vertexCount, renderer.Mesh!.VertexCount);
        Assert.Equal(vertexCount - 1, renderer.Mesh.Indices.ToArray().Max());
        // The last vertex carries the length run so far. A corner takes half a unit off both legs
        // and puts a quarter circle of radius 0.5 there: 3.5 + 3.5 + π/4. A reversal is not
        // rounded, so 4 out and 3 back give 7.
        Assert.Equal(length, renderer.Mesh.Vertices[^1].Uv.Y, tolerance: 0.001f);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0.5f)]
    public void GuideArrowsStandOneUnitApart(float smoothWeight, float first)
    {
        var path = GridPathIndicator.Create(GameConfig.Instance.GuidePathIndicatorRes, parent: null, usePool: false)!;
        // With the arrows' own movement stopped, their places depend on the route and the
        // smoothing alone. Full smoothing shifts just the first arrow, to halfway before the
        // second.
        path.NodeSpeed = 0;
        path.SmoothWeight = smoothWeight;

        path.Refresh(V(0, 0), V(4, 0), []);
        Step();

        Assert.Equal([first, 1, 2, 3], path.GetComponentsInChildren<GridPathIndicatorItem>().Select(arrow => arrow.Node.Position.X));
    }

    [Fact]
    public void ARouteHintLaysItsArrowsAndThenRemovesItself()
    {
        var hint = GridPathIndicator2.Create(RouteHintStage.PathEffectRes, parent: null, usePool: true)!;

        hint.Show([Vector3.Zero, new Vector3(5.5f, 0, 0)]);
        StepSeconds(0.5f);
        Assert.Equal(5, hint.GetComponentsInChildren<SpriteRenderer>().Count);

        StepSeconds(1);
        Assert.False(hint.IsAlive());
    }
}
