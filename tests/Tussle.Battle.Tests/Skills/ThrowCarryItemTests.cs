/*
 * Checks throwing a carried item: holding the button sets the distance, and cancelling keeps the
 * item. Both tests start from PickUpBall, which equips the skill and puts a ball into the caster's
 * package.
 */
namespace Tussle.Battle.Tests.Skills;

public sealed class ThrowCarryItemTests : SkillTest
{
    [Theory]
    [InlineData(13, 2.6)]
    [InlineData(40, 5)]
    public void TheItemLandsFartherTheLongerTheButtonWasHeld(int heldFrames, double distance)
    {
        var ball = PickUpBall();

        Input(SkillInputType.Press, Vector2d.Up);
        // The release in Cast takes the last of the held frames. 13 frames give 2.6, or 0.2 a
        // frame; 40 would give 8 at that rate, but the throw goes no farther than 5.
        Battle.Step(heldFrames - 1);
        Cast(Vector2d.Up);
        Battle.StepUntil(() => ball.Transform2D.HeightPos <= 0);

        AssertNear(V(10, 10 + distance), ball.Transform2D.Pos, tolerance: distance / 15);
        AssertCasterIsFree();
    }

    [Fact]
    public void ACancelKeepsTheItemAndCostsNoCooldown()
    {
        var ball = PickUpBall();

        Input(SkillInputType.Press);
        Input(SkillInputType.Cancel);

        Assert.Same(ball, Caster.GetComponent<ComCarryPackage>()!.CurItem?.Entity);
        Assert.Equal(SkillState.Ready, Caster.Skill!.Skills[0].State);
        AssertCasterIsFree();
    }

    private Entity PickUpBall()
    {
        // The package must come with the equipment, because Carry below needs it on the caster.
        Equip([Define(new SkillThrowCarryItemMeta { MoveSpeedRatio = F(0.5) })], Coms.Of<ComCarryPackage>());

        // A slow fall, so that landing on a whole frame hardly matters.
        var item = Coms.Of<ComCarryItem>(new ResCarryItem { GravityRatio = F(0.05) });
        var ball = Battle.Spawn(V(10, 10), Coms.Transform(), Coms.Circle(0.3, PhysicsLayer.MapObj), item);
        Caster.GetComponent<ComCarryPackage>()!.Carry(ball.GetComponent<ComCarryItem>()!);
        return ball;
    }
}
