/*
 * Checks how the map editor's wrappers carry edits back to the map data they show. Each test
 * creates a wrapper on a scene node, loads a config into it, edits it through calls such as Move,
 * and compares the config with the expected result. The entity wrapper edits a copy, while the
 * others write to the object they were given.
 */
using Tussle.Battle.Kernel;
using Tussle.Battle.Maps;
using Tussle.Client.World;
using Tussle.Core.Numerics;

namespace Tussle.Client.Tests.World;

public sealed class MapEditingTests : EngineTest
{
    [Fact]
    public void AMovedEntitySnapsToHalfUnitsInItsOwnCopy()
    {
        FixedEntityConfig original = new() { ResId = 424_242, Pos = new Vector2d(2.3, 4.25) };
        EntityConfigWrapper wrapper = Create<EntityConfigWrapper>();
        wrapper.Load(original);

        wrapper.Move(1, 0);
        Assert.True(wrapper.ModifyByKeyCode(KeyCode.D));
        wrapper.OnSelected();

        // The move takes x from 2.3 to 3.3, which snaps to 3.5, and y from 4.25 to 4.0. The
        // original keeps its values.
        Assert.Equal((new Vector2d(3.5, 4.0), new Vector2d(2.3, 4.25)), (wrapper.Cfg.Pos, original.Pos));
        Assert.InRange(wrapper.Cfg.Rot, FixedMath.PiOver2 - 5, FixedMath.PiOver2 + 5);
        Assert.Equal("物件_424242", wrapper.Node.Name);
    }

    [Fact]
    public void DistantArtIsShownWithParallaxButStoredWithout()
    {
        ArtResConfig art = new() { Pos = new Vector2d(1.0, 1.0), Dist = FixedMath.Two };
        ArtResWrapper wrapper = Create<ArtResWrapper>();
        wrapper.Reload(art, new Vector2(10, 4));
        // Half of the given view position is added: 1 + 10 / 2 = 6 and 1 + 4 / 2 = 3. The stored
        // position below gains only the move, 1 + 2 = 3.
        Assert.Equal((6, 3), (wrapper.Node.LocalPosition.X, wrapper.Node.LocalPosition.Y));

        wrapper.Move(2, 0);
        wrapper.DoUpdate();

        Assert.Equal(new Vector2d(3.0, 1.0), art.Pos);
    }

    [Fact]
    public void ATerrainPieceKeepsItsCellsAndFlagUpToDate()
    {
        ResMetaManager<TerrainDefine>.Instance.SetRes(77, new TerrainDefine { GridX = 2, Res = "Nowhere/wall" });
        TerrainConfig piece = new() { Id = 77, X = 3, Y = 4, Flag = (RotateFlipFlag)5 };
        TerrainConfigWrapper wrapper = Create<TerrainConfigWrapper>();
        wrapper.Init(new MapConfig(), piece);

        wrapper.Move(1, 0);
        wrapper.FlipY = true;
        wrapper.DoUpdate();

        // Flipping adds 8 to the flag and keeps the bits already set: 5 + 8 = 13. The piece is two
        // cells wide, so at x = 4 it holds 4 and 5, and cell 3 is released.
        Assert.Equal((4, 13), (piece.X, (int)piece.Flag));
        Assert.Equal([4, 5], TerrainConfigWrapper.ConfigDict.Keys.Select(cell => cell.x).Order());
        Assert.Contains("terrain res error: Nowhere/wall", Assert.Single(TakeErrors()));

        wrapper.Node.DestroyNow();
        // The dictionary is static, so a destroyed piece has to take its own cells out.
        Assert.Empty(TerrainConfigWrapper.ConfigDict);
    }

    [Fact]
    public void APathIsHeldByItsFirstNode()
    {
        GridPathInfo path = new() { NodeList = [new IntVec2(1, 1), new IntVec2(5, 1)] };
        MapGridPathInfoWrapper wrapper = Create<MapGridPathInfoWrapper>();
        wrapper.Reload(path);

        wrapper.Reverse();
        wrapper.Move(0, 2);
        wrapper.ShowDebugInfo();

        // Reversing puts (5, 1) first, and the move then shifts that node alone.
        Assert.Equal([new IntVec2(5, 3), new IntVec2(1, 1)], path.NodeList);
    }

    private static T Create<T>()
        where T : MapConfigItemWrapper, new() => SceneGraph.CreateNode("Item").AddComponent<T>();
}
