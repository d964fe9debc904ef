/*
 * Covers how a map's cells are built from its config and kept up to date as terrain pieces, marks
 * and entities come and go. Battle.Map is the config and Map is the running map; reading Map
 * starts the battle, so edits to the config come before the first read. After that, tests change
 * the map directly or through entities and compare cells, colliders, land ids and path links.
 */
namespace Tussle.Battle.Tests.Maps;

public sealed class MapGridTests : MapTest
{
    [Theory]
    [InlineData("GridCfgs")]
    [InlineData("FixedSpawns[0].ItvlMs")]
    [InlineData("CloudCfg.Speed")]
    public void AMapThatCannotBePlayedIsRefusedByName(string field)
    {
        // Each case spoils one value and leaves the other two valid, so the field named in the
        // message can only come from that value.
        var weather = new WeatherRes { Id = 4, CloudCfg = { Enable = true, Speed = new(field == "CloudCfg.Speed" ? 0 : 1, F(1)) } };
        Battle.Config.Weather.Weathers.Add(weather);
        Battle.Map.Weather.Add(new IdWeight { Id = 4 });
        Battle.Map.ExtL = field == "GridCfgs" ? 1 : 0;
        Battle.Map.FixedSpawns.Add(new FixedSpawnConfig { ItvlMs = field.EndsWith("ItvlMs", StringComparison.Ordinal) ? 0 : 1 });

        // Start is called directly, because the load has to fail inside the assertion.
        Assert.Contains(field, Assert.Throws<BattleLoadException>(() => Battle.Start()).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void OnlyASurvivalMapReadsItsExtraRecord()
    {
        // Both records carry the same extra text and differ only in Mode, so the mode alone
        // decides whether it is read.
        var survival = Json.Read<MapConfig>("""{"_v": "{\"GroundGenDensity\": 7}", "Mode": 13}""")!;
        var kill = Json.Read<MapConfig>("""{"_v": "{\"GroundGenDensity\": 7}", "Mode": 10}""")!;

        Assert.Equal(7, Assert.IsType<SurvivalModeMapConfig>(survival.Meta).GroundGenDensity);
        Assert.Null(kill.Meta);
    }

    [Fact]
    public void CellsWithoutASurfaceAreHolesUnlessAPieceGivesGround()
    {
        for (var x = 3; x <= 5; x++)
        {
            Battle.Map.GridCfgs[Battle.Map.GetGridIndex(x, 8)] = default;
        }

        Battle.AddTerrain(TerrainType.Ground, 4, 8);
        Battle.AddTerrain(TerrainType.LowBlock, 5, 8);

        // Cell (3, 8) gets no piece, yet its terrain count is 1: the hole itself counts.
        Assert.Equal((PhysicsLayer.Hole, 1), (Map.GetGrid(3, 8).Mask, Map.GetGrid(3, 8).TerrainCnt));
        Assert.True(Map.GetGrid(4, 8).CanPath);
        // A low block does not fill the hole beneath it, so the cell keeps both layers.
        Assert.Equal(PhysicsLayer.Hole | PhysicsLayer.Block, Map.GetTerrainMask(V(5.5, 8.5)));
        // A cell is forbidden once for each map edge it touches: 2 in the corner, 1 on the right
        // edge of the 30 wide map, 0 inside.
        Assert.Equal((2, 1, 0), (Map.GetGrid(0, 0).ForbidPath, Map.GetGrid(29, 4).ForbidPath, Map.GetGrid(1, 1).ForbidPath));
        Assert.False(Map.CheckGridNoHoleSafe(-1, 4));
    }

    [Fact]
    public void EqualRunsMergeIntoOneCollider()
    {
        Battle.AddTerrain(TerrainType.Block, 2, 2, 3, 2);
        Battle.AddTerrain(TerrainType.Block, 2, 4, 2, 1);
        Battle.AddTerrain(TerrainType.Bush, 5, 2);

        // The 3 by 2 block has two equal rows and becomes one collider centred on (3.5, 3). The
        // row above is only 2 wide, so it stays apart, as does the bush.
        Assert.Equal(
            [(V(3.5, 3), V(3, 2)), (V(3, 4.5), V(2, 1)), (V(5.5, 2.5), V(1, 1))],
            Map.Colliders.Select(collider => (collider.Pos, collider.Aabb.Size)));
    }

    [Fact]
    public void BushesJoinOnlyWithTheirOwnKindAndAWallSplitsTheLand()
    {
        Battle.AddTerrain(TerrainType.Bush, 2, 2, 2, 2);
        Battle.AddTerrain(TerrainType.Bush, 4, 2);
        Battle.AddTerrain(TerrainType.Block, 10, 0, 1, 30);

        Assert.Same(Map.GetGrid(2, 2).HiddenLayer, Map.GetGrid(3, 3).HiddenLayer);
        // The cells (3, 2) and (4, 2) are neighbours but come from separately added bushes, so
        // they do not share a hiding place.
        Assert.NotSame(Map.GetGrid(3, 2).HiddenLayer, Map.GetGrid(4, 2).HiddenLayer);
        // The wall is as high as the map, so no way leads round it. Its own cells have land id 0.
        Assert.Equal([1u, 0u, 2u], [Map.GetGrid(9, 20).LandId, Map.GetGrid(10, 20).LandId, Map.GetGrid(11, 20).LandId]);
    }

    [Fact]
    public void APieceCoversTheCellsOfItsMaskAndGivesThemBack()
    {
        // 517 is 1 + 4 + 512, three bits set, so the piece takes three cells of its 3 by 2 box and
        // not all six.
        var define = Battle.DefineTerrain(TerrainType.Block, 3, 2);
        (define.FillType, define.GridMask) = (TerrainFillType.Grid, 517);

        var piece = Map.AddTerrain(new TerrainConfig { X = 4, Y = 6, Flag = (RotateFlipFlag)9 }, define);

        Assert.Equal([(4, 6), (6, 6), (5, 7)], Map.Grids.Where(grid => !grid.HasGround).Select(grid => (grid.X, grid.Y)));
        Assert.Equal(Vector2d.Right, piece.Dir);
        // The same shape does not fit at (6, 6), which is taken, but does at (5, 6), a gap the
        // mask leaves free.
        Assert.Equal((false, true), (Map.CheckFillTerrain(define, 6, 6), Map.CheckFillTerrain(define, 5, 6)));

        Map.RemoveTerrain(piece);
        Assert.All(Map.Grids, grid => Assert.True(grid is { HasGround: true, TerrainCnt: 0, Terrain: null }));
    }

    [Fact]
    public void PathLinksCatchUpASliceAFrame()
    {
        Map.AddGridMark(2, 2, 11, 7, GridMarkType.InvalidPath);
        Battle.Step();
        // The links are rebuilt over two frames: 15 cells still wait after the first and none
        // after the second.
        Assert.Equal(15, Map.Grids.Count(grid => grid.PathDirty));

        Battle.Step();
        Assert.DoesNotContain(Map.Grids, grid => grid.PathDirty);
        // Cell (1, 4) lies just outside the marked area, and it too must lose its link into it.
        Assert.Null(Map.GetGrid(1, 4).PathNbs[3]);
    }

    [Fact]
    public void EntitiesHoldTerrainAndMarksOnlyWhileAndWhereTheyAre()
    {
        var group = new ResTerrainGroup { Id = Battle.DefineTerrain(TerrainType.Bush).ResId, CountX = 2, CountY = 2 };
        Battle.AddTerrain(TerrainType.Block, 19, 19);
        var hedge = Battle.Spawn(V(20, 20), Coms.Transform(), Coms.Of<ComTerrainGroup>(group));
        var crate = Battle.Spawn(V(5.5, 5.5), Coms.Transform(), Coms.Wall(1, 1), Coms.Of<ComGridMark>(), Coms.Of<ComTerrain>());
        // The hedge covers the cells 19 to 20 on both axes, but (19, 19) already holds a block, so
        // 4 - 1 = 3 cells can hide.
        Assert.Equal(3, Map.Grids.Count(grid => grid.CanHide));
        Assert.Equal((true, crate), (Map.HasBlock(5, 5), Map.GetGrid(5, 5).TerrainEntity));

        Warp(crate, 8.5, 5.5);
        Assert.Equal((false, true), (Map.HasBlock(5, 5), Map.HasBlock(8, 5)));

        crate.Physics2D!.AddDisable();
        hedge.DestroySelf();
        Battle.Step();
        // With the crate's collider disabled and the hedge destroyed, only the block placed by the
        // map itself may remain.
        Assert.Equal([Map.GetGrid(19, 19)], Map.Grids.Where(grid => grid.TerrainCnt != 0));
    }

    [Fact]
    public void AGroupTakesOffOnlyItsOwnPiecesOnceTheMapHasPlacedOneOfThemAgainForAnother()
    {
        var ground = new ResTerrainGroup { Id = Battle.DefineTerrain(TerrainType.Ground).ResId };
        var piecesBefore = Map.Terrains.Count;
        var first = Battle.Spawn(V(10.5, 10.5), Coms.Transform(), Coms.Of<ComTerrainGroup>(ground));
        var cell = Map.GetGrid(10, 10);
        var crumbled = cell.Terrain!;
        Map.RemoveTerrain(crumbled);

        var second = Battle.Spawn(V(10.5, 10.5), Coms.Transform(), Coms.Of<ComTerrainGroup>(ground));
        // The map hands the removed piece out again, so both groups now know the same object. The
        // first group must not take it for its own when it is destroyed.
        Assert.Same(crumbled, cell.Terrain);

        first.DestroySelf();
        Battle.Step();
        Assert.Equal((1, crumbled), (cell.TerrainCnt, cell.Terrain));

        second.DestroySelf();
        Battle.Step();
        Assert.Equal((0, piecesBefore), (cell.TerrainCnt, Map.Terrains.Count));
    }

    [Fact]
    public void AMarkStaysInsideTheMapAndWaitsForTheComponentItServes()
    {
        var mark = new ResMetaGridMark { ComType = nameof(ComExpose), Type = GridMarkType.Dangerous, Ext = F(0.5) };
        var post = Battle.Spawn(
            V(0.5, 0.5),
            Coms.Transform(),
            Coms.Wall(1, 1),
            Coms.Of<ComExpose>(enable: false),
            Coms.Of<ComGridMark>(mark));
        // ComExpose starts disabled, so the mark that serves it must not be on the map yet.
        Assert.DoesNotContain(Map.Grids, grid => grid.DangerousCnt > 0);

        post.GetComponent<ComExpose>()!.RemoveDisable();

        var marked = Map.Grids.Where(grid => grid.DangerousCnt > 0).Select(grid => (grid.X, grid.Y));
        // The 1 by 1 wall reaches from 0 to 1, and 0.5 more on each side gives -0.5 to 1.5. Cut at
        // the map's edge, that leaves the cells 0 and 1 on both axes.
        Assert.Equal([(0, 0), (0, 1), (1, 0), (1, 1)], marked.Order());
    }
}
