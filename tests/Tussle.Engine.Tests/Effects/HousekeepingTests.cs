/*
 * Checks the components and managers that tidy up or keep things current: timed destruction,
 * pooled effects, delayed hiding, clip rectangles and flat shadows. Most tests set up an object,
 * move the clock or call a manager's Update, and look at what changed. Delays sit on either side
 * of the time stepped, so that one outcome shows both that a deadline fires and that a later one
 * does not.
 */
using System.Numerics;
using Tussle.Engine.Assets;
using Tussle.Engine.Effects;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;

namespace Tussle.Engine.Tests.Effects;

public sealed class HousekeepingTests : EngineTest
{
    private readonly Node _node;

    public HousekeepingTests() => _node = SceneGraph.CreateNode("Object");

    [Fact]
    public void ObjectsAreRecycledAtTheirRealTimeDeadlinesInAnyOrderOfAdding()
    {
        var nodes = Enumerable.Range(0, 100).Select(index => SceneGraph.CreateNode($"Effect{index}")).ToList();
        // Deadlines alternate between 5 and 3 seconds, so the order of adding is not the order of
        // expiry.
        for (var i = 0; i < nodes.Count; i++)
        {
            AutoDestroyManager.Instance.Add(nodes[i], delay: i % 2 == 0 ? 5 : 3);
        }

        // A node destroyed before its deadline must not upset the manager when that deadline
        // comes.
        nodes[1].DestroyNow();
        // With game time stopped, only real time can bring the 3-second deadlines about.
        Clock.TimeScale = 0;
        EngineLoop.Step(4);

        Assert.Equal(nodes.Where((_, index) => index % 2 == 0), nodes.Where(node => node.IsAlive()));
    }

    [Fact]
    public void ASpawnedEffectGoesBackToItsPoolAndAReshowingRestartsACountdown()
    {
        GameObjectPoolMgr.CreateInstance();
        AddTemplate("Test/Spark", () => new Node("Spark"));
        var spark = AutoDestroyObject.Spawn("Test/Spark", 0.5f, Vector3.One)!;
        _node.AddComponent(new AutoHide { HideDelay = 0.5f });
        StepSeconds(0.4f);

        _node.SetActive(false);
        _node.SetActive(true);
        StepSeconds(0.4f);
        // After 0.8 seconds the spark is past its 0.5 and is switched off but still alive, as a
        // pooled object is. The node is only 0.4 seconds into the countdown that its reshowing
        // restarted.
        Assert.Equal((true, false, true), (spark.IsAlive(), spark.ActiveInHierarchy, _node.ActiveSelf));

        StepSeconds(0.2f);
        Assert.False(_node.ActiveSelf);
    }

    [Fact]
    public void ARectangleReachesARendererInItsOwnSpace()
    {
        var child = _node.CreateChild("Child").AddComponent<SpriteRenderer>();
        // The child stands at x 1 and is mirrored, so x 0 becomes 1 and x 4 becomes -3; the two
        // ends must be put back in order. The null among the renderers must be passed over.
        child.Node.SetLocalPlacement(Vector3.UnitX, new Vector3(-1, 1, 1), Quaternion.Identity);
        _node.AddComponent(new MaterialRectComputer { Max = new Vector2(4, 2), BindRenderers = [null, child] });

        Step();

        Assert.Equal(new Vector4(-3, 0, 1, 2), child.SharedMaterial.GetVector(ShaderProperty.ClipArea));
        Assert.NotSame(Material.Default, child.SharedMaterial);
    }

    [Fact]
    public void AShadowIsUpdatedOnlyWhenItOrTheLightHasMoved()
    {
        var manager = new LightShadow2DManager();
        var light = SceneGraph.CreateNode("Sun").AddComponent<Light>().Node.AddComponent(new Light2D { ShadowColor = Color.Red });
        var blob = _node.AddComponent<SpriteRenderer>();
        manager.AddLight(light);
        manager.AddShadow(_node.AddComponent(new CharacterShadow2D { Sprite = blob }));
        manager.Update();

        // A change of colour alone does not refresh the shadow; turning the light does, and brings
        // the new colour along.
        light.ShadowColor = Color.Blue;
        manager.Update();
        Assert.Equal(Color.Red, blob.Color);

        light.Node.LocalAngle = 10;
        manager.Update();
        Assert.Equal(Color.Blue, blob.Color);
    }
}
