/*
 * Checks which layer a unit is drawn on as it stands in a bush, is exposed, is joined by a unit of
 * camp 1, and leaves. The constructor builds the bush and a unit definition that the single test
 * spawns for both camps. The test is one chain: each step starts from the state the last one left,
 * so the steps cannot be reordered.
 */
using Tussle.Core.Collision;

namespace Tussle.Client.Tests.World;

/// <summary>Who is drawn while standing in a bush.</summary>
public sealed class BushSightTests : WorldTest
{
    private const uint Bush = 104;

    private readonly uint _lurker;

    public BushSightTests()
    {
        var body = new ResMetaPhysics2D
        {
            Def = ShapeDefine.From(new ShapeCircleDefine { Radius = F(0.4) }),
            Mask = PhysicsLayer.Unit,
            Category = PhysicsLayer.Bush | PhysicsLayer.Ground,
        };
        _lurker = Define(new ResMetaPerformer { ResPath = ModelRes }, Com<ComPhysics2D>(body), Com<ComTerrainHandler>());
        var info = Arena();
        // The terrain has to be in the map's configuration before Load reads it.
        info.MapConfig.TerrainCfgs = [new TerrainConfig { Id = Bush, X = 20, Y = 20 }];
        Load(info);
        StepSeconds(1);
    }

    [Fact]
    public void AnEnemyInABushIsHiddenUnlessExposedOrJoinedByTheOwnCamp()
    {
        var enemy = Spawn(_lurker, V(20.5, 20.5), camp: 2);
        StepSeconds(0.5f);
        Assert.Equal(SceneUtility.HideLayer, Layer(enemy));

        enemy.Abnormity.Add(EntityAbnormityType.Expose);
        StepSeconds(0.5f);
        Assert.Equal(SceneUtility.DefaultLayer, Layer(enemy));

        enemy.Abnormity.Remove(EntityAbnormityType.Expose);
        StepSeconds(0.5f);
        Assert.Equal(SceneUtility.HideLayer, Layer(enemy));

        var mate = Spawn(_lurker, V(20.5, 20.5), camp: 1);
        StepSeconds(0.5f);
        Assert.Equal((SceneUtility.DefaultLayer, SceneUtility.DefaultLayer), (Layer(enemy), Layer(mate)));

        mate.DestroySelf();
        StepSeconds(0.5f);
        Assert.Equal(SceneUtility.HideLayer, Layer(enemy));

        // 14 lies six units short of the bush's X of 20, so only leaving it can show the enemy.
        enemy.Transform2D.Pos = V(14, 20.5);
        StepSeconds(0.5f);
        Assert.Equal(SceneUtility.DefaultLayer, Layer(enemy));
    }

    private static int Layer(Entity entity) => entity.PerformerCtrl.RootNode.Layer;
}
