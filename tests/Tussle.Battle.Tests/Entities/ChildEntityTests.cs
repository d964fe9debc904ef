/*
 * Checks that child entities follow their parent's position, scale and rotation according to their
 * settings, and are destroyed together with it.
 */
namespace Tussle.Battle.Tests.Entities;

public sealed class ChildEntityTests
{
    [Fact]
    public void ChildrenKeepTheirPlaceInTheParentsFrameAndGoWithIt()
    {
        using var battle = new TestBattle();
        var kind = battle.DefineEntity(Coms.Transform());
        ResChildEntityItem[] items =
        [
            new() { ResId = 404 },
            new() { ResId = kind, Offset = V(1, 0), Height = F(1), CtrlRot = true, CtrlScale = true },
            new() { ResId = kind, Offset = V(0, 1), CtrlPos = false },
        ];

        var parent = battle.Spawn(V(5, 5), Coms.Transform(), Coms.Of<ComChildEntity>(new ResChildEntity { Items = items }));
        var children = parent.GetComponent<ComChildEntity>()!.Entityies;
        var (growing, plain) = (children[1]!.Transform2D, children[2]!.Transform2D);
        // The unknown kind leaves a null in its place, so the children keep the indexes of their
        // items.
        Assert.Null(children[0]);

        parent.Transform2D.Pos = V(10, 10);
        parent.Attr.ChangeAttr(AttrType.Scale, AttrParam.Mul1, F(2));
        // The first child's offset (1, 0) doubles with the scale, giving (12, 10); the other,
        // without CtrlPos, still moves along but keeps its offset unscaled.
        Assert.InRange(growing.Pos.Distance(V(12, 10)), 0, F(0.01));
        Assert.All([growing.Scale, growing.HeightPos], value => Assert.InRange(value, F(1.999), F(2.001)));
        Assert.Equal((V(10, 11), F(1)), (plain.Pos, plain.Scale));

        parent.Transform2D.Angle = FixedMath.PiOver2;
        // A quarter turn takes the scaled offset (2, 0) to (0, 2).
        Assert.InRange(growing.Pos.Distance(V(10, 12)), 0, F(0.01));

        parent.DestroySelf();
        battle.Step();
        Assert.Empty(battle.All(kind));
    }
}
