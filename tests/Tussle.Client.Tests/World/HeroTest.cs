using Tussle.Core.Collision;

namespace Tussle.Client.Tests;

/// <summary>The base of a test whose own unit is drawn as the Ranger and steered with two sticks.</summary>
public abstract class HeroTest : WorldTest, IBattleSticks
{
    protected const string HeroRes = "AbRes/Role/role_101_{0}";

    private uint _nextBuffId = 900_100;

    protected HeroTest()
    {
        var role = ResMetaManager<EntityRes>.Instance.GetRes(RoleId)!;
        var body = role.ComMetas.Select(com => com.Meta).OfType<ResMetaPhysics2D>().Single();
        role.PerformerRes.ResPath = HeroRes;
        body.Def = ShapeDefine.From(new ShapeCircleDefine { Radius = F(0.5) });
        body.CMask = PhysicsLayer.Block;

        MoveStick = SceneGraph.CreateNode("MoveStick").AddComponent<Joystick>();
        AtkStick = SceneGraph.CreateNode("AtkStick").AddComponent<Joystick>();
        BattleInput.Sticks = this;
    }

    public bool IsShown { get; protected set; } = true;

    public Joystick MoveStick { get; }

    public Joystick AtkStick { get; }

    protected static CharacterSkeletonCtrl Rig => Host.PerformerCtrl.Cache.Csc!;

    protected static HostEntityPreperformer Predictor => World.HostEntityPrePerformer;

    protected static string? Playing(AnimLayer layer) => Rig.GetAnim(layer)?.Name;

    protected void Push(Vector2 axis)
    {
        MoveStick.Active = axis != Vector2.Zero;
        MoveStick.CurrentAxis = axis;
    }

    /// <summary>Defines a long buff with this visual, whose node is made anew for each instance, and returns its id.</summary>
    protected uint DefineBuff(Func<Node, BuffEffect> createVisual)
    {
        var id = _nextBuffId++;
        AddTemplate($"Test/Buff{id}", () =>
        {
            var node = new Node("Buff");
            return node.AddComponent(createVisual(node)).Node;
        });

        var res = new BuffRes { ResId = id, Effects = [new() { Path = $"Test/Buff{id}" }], Acts = [new() { LifeTimeMs = 60_000 }] };
        ResMetaManager<BuffRes>.Instance.SetRes(id, res);
        return id;
    }
}
