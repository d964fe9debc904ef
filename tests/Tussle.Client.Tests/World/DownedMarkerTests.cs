using Tussle.Battle.Maps;
using Tussle.Client.World;
using Tussle.Core.Collision;

namespace Tussle.Client.Tests.World;

public sealed class DownedMarkerTests : WorldTest
{
    /// <summary>The marker that the Last Stand leaves where a player falls.</summary>
    private const uint DownedMarkerId = 3000001;

    public DownedMarkerTests()
    {
        var role = ResMetaManager<EntityRes>.Instance.GetRes(RoleId)!;
        var body = role.ComMetas.Select(com => com.Meta).OfType<ResMetaPhysics2D>().Single();
        body.Def = ShapeDefine.From(new ShapeCircleDefine { Radius = F(0.5) });
    }

    [Fact]
    public void ADownedPlayersMarkerShowsAGraveAndARingThatFillsOnlyWhileATeamMateStandsOnIt()
    {
        LoadArena();
        var alone = Spawn(DownedMarkerId, Host.Transform2D.Pos + V(8, 0), camp: 1);
        var rescued = Spawn(DownedMarkerId, Host.Transform2D.Pos, camp: 1);
        StepSeconds(1.5f);

        var aloneLook = Look(alone);
        Assert.Equal(1, aloneLook.GraveNode!.ChildCount);
        Assert.False(aloneLook.ProgressNode!.ActiveSelf);

        var rescuedLook = Look(rescued);
        Assert.True(rescuedLook.ProgressNode!.ActiveSelf);
        Assert.InRange(rescuedLook.Ratio!.FillAmount, 0.35f, 0.65f);
        Assert.Equal(rescued.GetComponent<ComDyingPlayer>()!.Progress.FixToFloat(), rescuedLook.Ratio.FillAmount, 0.02f);
    }

    private static DyingPlayerPerformer Look(Entity marker) =>
        marker.PerformerCtrl.ModelObj!.GetComponentInChildren<DyingPlayerPerformer>()!;
}
