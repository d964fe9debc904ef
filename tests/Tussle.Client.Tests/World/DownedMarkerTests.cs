using Tussle.Battle.Maps;
using Tussle.Client.Hud;
using Tussle.Client.World;

namespace Tussle.Client.Tests.World;

public sealed class DownedMarkerTests : HeroTest
{
    /// <summary>The marker that the Last Stand leaves where a player falls.</summary>
    private const uint DownedMarkerId = 3000001;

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

    [Fact]
    public void ADownedPlayerCrawlsTheMarkerWithTheStickSlowerThanARoleWalksUnderTheirNameAndNoHealthBar()
    {
        LoadArena();
        var walk = Host.Unit!.Move!.Speed.FixToFloat();
        var player = GameStuff.HostPlayer!;
        var fellAt = Host.Transform2D.Pos + V(8, 0);
        player.CreateTmpEntity(DownedMarkerId, fellAt, player.GhostSkinId);
        var marker = player.TmpCtrlEntity!;

        BattleInput.Sticks = this;
        Push(-Vector2.UnitX);
        StepSeconds(1);

        var crawled = (fellAt.x - marker.Transform2D.Pos.x).FixToFloat();
        Assert.InRange(crawled, 1, walk / 2);

        var hud = marker.PerformerCtrl.RootNode.GetComponentInChildren<UnitHud>()!;
        Assert.Equal((true, false), (hud.NameNode!.ActiveSelf, hud.HpNode.ActiveSelf));
    }

    private static DyingPlayerPerformer Look(Entity marker) =>
        marker.PerformerCtrl.ModelObj!.GetComponentInChildren<DyingPlayerPerformer>()!;
}
