using Tussle.Client.Flow;
using Tussle.Client.Guide;
using Tussle.Client.World;

namespace Tussle.Client.Tests.Guide;

public sealed class TutorialTests : TutorialTest
{
    [Fact]
    public void ANewPlayerPlaysBothBattlesWithoutABattleLinkAndReachesTheMainScreen()
    {
        StartAsNewPlayer();
        PlayFirstBattle(out long firstMs, out uint firstWinner);
        StepUntil(() => RunningGuide == GuideIds.TeamBattle && BattleRunState.IsInstanceActive, maxSeconds: 60);
        Assert.True(Guides.CheckGuideFinish(GuideIds.Basics));
        Assert.Equal(GuideBattles.SecondMapId, GameStuff.GameCreateaInfo!.MapConfig.ResId);
        Assert.False(GameStuff.GameCreateaInfo.UseNetwork);

        PlaySecondBattle(out long secondMs);
        ClickAwayDialog();
        StepUntil(() => HallMainState.IsInstanceActive && Guides.CheckGuideFinish(GuideIds.TeamBattle), maxSeconds: 60);

        Console.WriteLine($"The tutorial battles took {firstMs / 1000} s and {secondMs / 1000} s of battle time.");
        Assert.Equal(1u, firstWinner);
        Assert.True(firstMs + secondMs < 5 * 60 * 1000);
        Assert.Equal([1u, 2u], FinishedOnServer());
    }
}
