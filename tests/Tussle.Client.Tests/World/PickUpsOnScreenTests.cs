using Tussle.Battle.Maps;
using Tussle.Battle.Modes;

namespace Tussle.Client.Tests.World;

public sealed class PickUpsOnScreenTests : WorldTest
{
    private const uint Hen = 4820;

    // The pieces of the battle screen that give way to pick-ups must let a hen lying free show through, but not stay faded
    // over a hen that a hero carries away: it rides over the carrier's head, among the names, and is no pick-up any more.
    [Fact]
    public void AHenCountsAsAPickUpWhileItLiesFreeAndNoLongerOnceCarried()
    {
        var info = ComputerBattle(GameMode.RobHens);
        info.PlayerDatas.ForEach(player => player.IsComputer = false);
        Load(info);
        StepUntilTheBornPointsOpen();
        var hen = Context.EntityMgr.QueryEntityByResId(Hen).First().GetComponent<ComCarryItem>()!;
        int lyingFree = PickUps().Count;
        Assert.Contains(PickUps(), place => place.Contains(DrawnAt(hen.Entity)));

        Context.PlayerMgr.PlayerList[0].RoleEntity!.GetComponent<ComCarryPackage>()!.Carry(hen);
        StepLogicFrame();

        Assert.Equal(CarryItemState.Carrying, hen.State);
        Assert.Equal(lyingFree - 1, PickUps().Count);
    }

    // A rugby ball on the ground is run to and picked up as a hen is; once held, it goes with its holder.
    [Fact]
    public void ARugbyBallCountsAsAPickUpWhileItLiesFreeAndNoLongerOnceHeld()
    {
        var info = ComputerBattle(GameMode.Rugby);
        info.PlayerDatas.ForEach(player => player.IsComputer = false);
        Load(info);
        StepUntilTheBornPointsOpen();
        var ball = Context.EntityMgr.EntityList.Select(entity => entity.GetComponent<ComRugby>()).OfType<ComRugby>().First();
        int lyingFree = PickUps().Count;
        Assert.Contains(PickUps(), place => place.Contains(DrawnAt(ball.Entity)));

        ball.Hold(Context.PlayerMgr.PlayerList[0].RoleEntity!);
        StepLogicFrame();

        Assert.Equal(RugbyState.Holding, ball.State);
        Assert.Equal(lyingFree - 1, PickUps().Count);
    }

    private static List<Rect> PickUps()
    {
        List<Rect> places = [];
        PickUpsOnScreen.Fill(Camera.CtrlCamera!, places);
        return places;
    }

    private static Vector2 DrawnAt(Entity entity) => Camera.CtrlCamera!.WorldToScreenPoint(entity.PerformerCtrl.CurPos).ToVector2();
}
