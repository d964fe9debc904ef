using Tussle.Battle.Modes;
using Tussle.Client.Hud;

namespace Tussle.Client.Tests.World;

/// <summary>What the field draws over its figures stays under the names, bars and badges over the heroes.</summary>
public sealed class OverheadDrawOrderTests : WorldTest
{
    // The marks that the field draws over its figures: a guide path's pointer, Survival's closing edge, the Escort tour's
    // sparks and the trophy's count.
    [Theory]
    [InlineData("AbRes/Effect/deliver_tips")]
    [InlineData("AbRes/Survival/zone_edge")]
    [InlineData(EscortTour.PathEffectRes)]
    [InlineData("AbRes/Effect/crystal_trophy")]
    public void AMarkOverTheFiguresNearerThanAHeroIsDrawnUnderItsNameAndBar(string markRes)
    {
        Load(ComputerBattle(GameMode.CtrlArea));
        StepUntil(() => GameStuff.HostEntity is not null);
        StepSeconds(0.5f);
        var overhead = Host.PerformerCtrl.RootNode.GetComponentInChildren<UnitHud>()!.Node
            .GetComponentsInChildren<Renderer>().Where(part => part.Node.ActiveInHierarchy).ToList();
        Assert.NotEmpty(overhead);

        // Just south of the hero, and so nearer to the camera than its bar, where it lies over the bar.
        var mark = ResourceManagerExt.LoadAndInstantiate(markRes)!;
        var bar = Host.PerformerCtrl.RootNode.GetComponentInChildren<UnitHud>()!.HpNode.Position;
        mark.Position = bar - new Vector3(0, 0, 0.05f);
        var marks = mark.GetComponentsInChildren<Renderer>(includeInactive: true);
        Assert.NotEmpty(marks);

        Assert.All(marks, piece => Assert.All(overhead, part => Assert.True(
            DrawnBefore(piece, part), $"The {piece.Node.Name} is drawn over the hero's {part.Node.Name}.")));
    }
}
