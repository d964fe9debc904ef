using Tussle.Client.Flow;
using Tussle.Client.Guide;
using Tussle.Client.Hud;
using Tussle.Client.World;

namespace Tussle.Client.Tests.Guide;

public sealed class TutorialTests : TutorialTest
{
    [Fact]
    public void ANewPlayerPlaysBothBattlesWithoutABattleLinkAndReachesTheMainScreen_AndIsNotTaughtTwice()
    {
        StartAsNewPlayer();
        PlayFirstBattle(out long firstMs, out uint firstWinner);
        StepUntil(() => RunningGuide == GuideIds.TeamBattle && BattleRunState.IsInstanceActive, maxSeconds: 60);
        Assert.True(Guides.CheckGuideFinish(GuideIds.Basics));
        Assert.Equal(GuideBattles.SecondMapId, GameStuff.GameCreateaInfo!.MapConfig.ResId);
        Assert.False(GameStuff.GameCreateaInfo.UseNetwork);
        AssertTheEnemiesPlayAboveTheEasiestLevel(GameStuff.GameCreateaInfo.PlayerDatas);

        // A player who quits in the second battle is brought back to it; a cut hall link changes nothing.
        LogOutAndIn();
        StepUntil(() => RunningGuide == GuideIds.TeamBattle && BattleRunState.IsInstanceActive, maxSeconds: 60);
        Tussle.Client.Guide.Guide running = Guides.CurrentGuide!;
        Hall.HallNetwork.Disconnect();
        StepUntil(() => Hall.HallNetwork.Logined, maxSeconds: 30);
        Assert.Same(running, Guides.CurrentGuide);

        PlaySecondBattle(out long secondMs);
        bool won = Battle.GetWinCamp() == GameStuff.HostCamp;
        StepUntil(() => UIPortraitDialog.HasInstance, maxSeconds: 30);
        Assert.Equal(Words(won ? "Guide_2_Win" : "Guide_2_Lose"), UIPortraitDialog.Instance.Msg.Value);
        Run(1);
        AssertTheDialogLeavesTheOwnHeroInSight();
        ClickAwayDialog();
        StepUntil(() => HallMainState.IsInstanceActive && Guides.CheckGuideFinish(GuideIds.TeamBattle), maxSeconds: 60);

        Console.WriteLine($"The tutorial battles took {firstMs / 1000} s and {secondMs / 1000} s of battle time.");
        Assert.Equal(1u, firstWinner);
        Assert.True(firstMs + secondMs < 5 * 60 * 1000);
        Assert.Equal([1u, 2u], FinishedOnServer());

        LogOutAndIn();
        StepUntil(() => HallMainState.IsInstanceActive && RunningGuide is not null, maxSeconds: 60);
        Assert.Equal(GuideIds.QuickStart, RunningGuide);
    }

    // From the first frame without the loading screen, the first tutorial battle hides what a newcomer does not need yet.
    // Frames of a second, as on a busy machine, let the battle load while the test looks on.
    [Fact]
    public void TheFirstTutorialBattleShowsNoSettingsOrSignalsFromItsFirstFrame()
    {
        FrameMs = 1000;
        StartAsNewPlayer();

        StepUntil(() => UIBattle.HasInstance && !UIBattleLoading.HasInstance, maxSeconds: 120);
        UIBattle battle = UIBattle.Instance;
        Node[] items = [battle.SettingBtn.Node, battle.StatisticsBtn.Node, battle.SignalBtns, battle.ExpressionBtn, battle.SuccessCondNode];
        Assert.All(items, item => Assert.False(item.ActiveInHierarchy, $"{item.Name} shows in the battle's first frame"));
    }

    // The second battle's three enemies are computers a few levels above the easiest, and the newcomer's two team mates play
    // above them.
    private static void AssertTheEnemiesPlayAboveTheEasiestLevel(IReadOnlyList<BattlePlayerData> players)
    {
        BattlePlayerData[] enemies = [.. players.Where(player => player.CampId != GameStuff.HostCamp)];
        BattlePlayerData[] mates = [.. players.Where(player => player.CampId == GameStuff.HostCamp && player.IsComputer)];

        Assert.Equal(3, enemies.Length);
        Assert.All(enemies, enemy => Assert.True(enemy.IsComputer && enemy.AiLvl == 3, $"{enemy.UserName} plays at level {enemy.AiLvl}"));
        Assert.Equal(2, mates.Length);
        Assert.All(mates, mate => Assert.True(mate.AiLvl > 3, $"{mate.UserName} plays at level {mate.AiLvl}"));
    }

    // A newcomer who fights on as the zone falls holds fire through the banner's entrance, lets go only once Continue shows,
    // and goes on pressing and walking over the banner before reaching for Continue.
    [Fact]
    public void PressesAndKeysHeldThroughTheVictoryLeaveTheBannersContinueWorking()
    {
        StartAsNewPlayer();
        StepUntil(() => BattleRunState.IsInstanceActive && UIPortraitDialog.HasInstance, maxSeconds: 30);
        PlayUpToTheSkillHint();
        HoldFor(KeyCode.Q, seconds: 0.5f);
        PickUpTheCratesDrop();
        HoldKey(KeyCode.D, until: () => OwnUnit.Transform2D.Pos.x > F(20));

        ShootAt(NearestEnemy, until: () => UIBattleEndWin.HasInstance && UIBattleEndWin.Instance.ContinueNode.ActiveInHierarchy, maxSeconds: 150);
        Vector2 overTheBanner = Screen.Size * new Vector2(0.7f, 0.5f);
        for (int i = 0; i < 4; i++)
        {
            InputFeed.MouseMove(overTheBanner);
            InputFeed.MouseDown(MouseButton.Left);
            HoldFor(KeyCode.D, seconds: 1.5f);
            HoldFor(KeyCode.Space, seconds: 0.3f);
            HoldFor(KeyCode.W, seconds: 0.5f);
            HoldFor(KeyCode.A, seconds: 1);
            InputFeed.MouseUp(MouseButton.Left);
        }

        Click("Continue");
        StepUntil(() => !UIBattleEndWin.HasInstance, maxSeconds: 10);
    }

    private void HoldFor(KeyCode key, float seconds)
    {
        InputFeed.KeyDown(key);
        Run(seconds);
        InputFeed.KeyUp(key);
    }

    [Fact]
    public void EscapeWhileTheMentorSpeaksOpensNoQuitBoxBeneathTheSpeech()
    {
        StartAsNewPlayer();
        StepUntil(() => BattleRunState.IsInstanceActive && UIPortraitDialog.IsVisable, maxSeconds: 30);

        InputFeed.KeyDown(KeyCode.Escape);
        Run(0.1f);
        InputFeed.KeyUp(KeyCode.Escape);
        Run();

        Assert.Null(BoxMessage);
        Assert.True(UIPortraitDialog.IsVisable);
    }
}
