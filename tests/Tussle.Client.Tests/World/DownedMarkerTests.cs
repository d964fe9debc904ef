using Tussle.Battle.Maps;
using Tussle.Client.Hud;
using Tussle.Client.World;

namespace Tussle.Client.Tests.World;

public sealed class DownedMarkerTests : HeroTest
{
    /// <summary>The marker that the Last Stand leaves where a player falls.</summary>
    private const uint DownedMarkerId = 3000001;

    /// <summary>What marks for a while where a player fell.</summary>
    private const uint GraveId = 4860;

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

    /// <summary>
    /// A living hero walks over a grave: standing at it, a little north of its foot, the hero is drawn in front of the grave, whose
    /// drawing is lower than a hero.
    /// </summary>
    [Theory]
    [InlineData(GraveId, 0.0)]
    [InlineData(GraveId, 0.4)]
    [InlineData(GraveId, 0.8)]
    [InlineData(DownedMarkerId, 0.4)]
    [InlineData(DownedMarkerId, 0.8)]
    public void AHeroStandingAtAGraveIsDrawnInFrontOfIt(uint graveId, double north)
    {
        LoadArena();
        var grave = Spawn(graveId, Host.Transform2D.Pos + V(3, 0), camp: 1);
        var spot = grave.Transform2D.Pos + V(0, north);
        void StandAtTheGrave() => Host.Transform2D.Pos = spot;
        Context.FrameActionCallback += StandAtTheGrave;
        StepSeconds(1);
        Context.FrameActionCallback -= StandAtTheGrave;

        // The grave's upright drawings, and the hero's on the same layer: its body, not its shadow, ring or name.
        var stone = grave.PerformerCtrl.RootNode.GetComponentsInChildren<Renderer>()
            .Where(part => part is not TextMesh && part.SortingLayer != SortingLayer.Ground).ToList();
        var hero = Host.PerformerCtrl.RootNode.GetComponentsInChildren<Renderer>()
            .Where(part => part is not TextMesh && stone.Any(mark => mark.SortingLayer == part.SortingLayer)).ToList();
        Assert.NotEmpty(stone);
        Assert.NotEmpty(hero);
        foreach (var part in stone)
        {
            var depth = part.Node.WorldMatrix.M43;
            var inFront = hero.Where(body => body.SortingOrder < part.SortingOrder || (body.SortingOrder == part.SortingOrder && body.Node.WorldMatrix.M43 >= depth)).ToList();
            Assert.True(inFront.Count == 0, $"The grave's {part.Node.Name} at the depth {depth} is drawn over the hero's {string.Join(", ", inFront.Select(body => body.Node.Name))}.");
        }
    }

    private static DyingPlayerPerformer Look(Entity marker) =>
        marker.PerformerCtrl.ModelObj!.GetComponentInChildren<DyingPlayerPerformer>()!;
}
