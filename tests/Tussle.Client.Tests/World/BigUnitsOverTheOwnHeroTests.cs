using Tussle.Client.World;

namespace Tussle.Client.Tests.World;

public sealed class BigUnitsOverTheOwnHeroTests : HeroTest
{
    private const uint GolemId = 5310;

    private const uint StrayGolemId = 4553;

    /// <summary>
    /// A golem standing just south of the own hero is drawn in front of her and, as tall as she is and more, hid her whole, so
    /// that her name and bar over it read as the golem's. It is seen through while she stands behind it, and whole again once
    /// she stands clear of it.
    /// </summary>
    [Theory]
    [InlineData(GolemId)]
    [InlineData(StrayGolemId)]
    public void AGolemInFrontOfTheOwnHeroIsSeenThroughUntilSheStandsClearOfIt(uint golemId)
    {
        LoadArena();
        var golem = Spawn(golemId, Host.Transform2D.Pos + V(6, 0), camp: 1);
        var spot = Host.Transform2D.Pos;
        var south = V(0, -0.3);
        void Hold()
        {
            Host.Transform2D.Pos = spot;
            golem.Transform2D.Pos = spot + south;
        }

        Context.FrameActionCallback += Hold;
        StepSeconds(1);

        // Its upright drawings; its shadow lies on the ground, under the hero.
        var drawings = golem.PerformerCtrl.RootNode.GetComponentsInChildren<SpriteRenderer>()
            .Where(part => part.Sprite is not null && part.Node.ActiveInHierarchy && part.SortingLayer != SortingLayer.Ground).ToList();
        Assert.NotEmpty(drawings);
        Assert.All(drawings, part => Assert.True(part.Color.A <= SeeThroughWhileBehind.SeeThroughAlpha + 0.01f,
            $"The golem's {part.Node.Name} is drawn at {part.Color.A} over the own hero."));

        south = V(6, 0);
        StepSeconds(1);
        Context.FrameActionCallback -= Hold;
        Assert.All(drawings, part => Assert.Equal(1f, part.Color.A));
    }
}
