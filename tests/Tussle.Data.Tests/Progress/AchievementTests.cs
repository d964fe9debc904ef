/*
 * Follows achievements from a battle to the announcement in the lobby, the claim, and the stages
 * that stars open. Some tests log in and settle matches; others feed AchievementMgr a login
 * message or build a group by hand. An achievement goes from NotReach to CanGet by its progress
 * and to IsGot by a claim. Claims raise CurStarCnt, which moves the stages through the same three
 * states.
 */
using Tussle.Data.Achievements;
using AchievementData = Tussle.Data.Achievements.AchievementData;

namespace Tussle.Data.Tests.Progress;

public sealed class AchievementTests : ProgressTest
{
    private static AchievementMgr Achievements => AchievementMgr.Instance;

    [Fact]
    public void AchievementsReachedInBattleAreAnnouncedInTheLobbyAndTheirStarsOpenAStage()
    {
        LogIn();
        Navigator.EnterHallScreen(HallScreens.Evaluation);

        // This one win reaches three achievements, but away from the Main screen they are held
        // back; entering Main and running lets them out.
        Settle(win: true, mvp: true);
        Assert.Empty(Presenter.AnnouncedAchievements);

        Navigator.EnterHallScreen(HallScreens.Main);
        Run();
        Assert.Equal([101u, 201u, 401u], Presenter.AnnouncedAchievements);
        Assert.Equal(3u, Achievements.GetAwardCnt());
        Assert.Equal(2u, Achievements.GetAwardCnt(ACHIEVEMENTTYPE.AchievementPvp));

        Succeed(done => Achievements.ReqGetAchievementAward(101, done));
        // Each of the two claims gives one star, and two stars open the first stage. Claiming that
        // stage then adds 300 gold to the 900.
        Succeed(done => Achievements.ReqGetAchievementAward(201, done));

        AchievementStageData first = Achievements.GetStageData(2, bSort: true)!;
        Assert.Equal((2u, eAchiState.CanGet), (Achievements.CurStarCnt, first.State));
        Assert.Equal(2u, Self.PlayerInfo.AchievementStarCnt);
        Assert.Equal(900, Gold);

        Succeed(done => Achievements.ReqGetAchiAward(2, done));
        Assert.Equal((eAchiState.IsGot, 1200L), (first.State, Gold));

        Settle(win: true);
        Run();
        Assert.Equal([101u, 201u, 401u], Presenter.AnnouncedAchievements);
        AssertSameAfterFreshLogin();
        Assert.Equal((2u, eAchiState.IsGot, eAchiState.CanGet), (Achievements.CurStarCnt, first.State, Achievements.GetGroupData(4)!.State(true)));
    }

    // A question that waits for an answer, such as whether to wear a skin just gained, is not covered by the banner either.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAchievementWaitsForTheWindowOfAwardsJustGivenAndForAnOpenQuestion(bool question)
    {
        LogIn();
        Navigator.EnterHallScreen(HallScreens.Main);
        SetOpen(true);

        Settle(win: true, mvp: true);
        Run();
        Assert.Empty(Presenter.AnnouncedAchievements);

        SetOpen(false);
        Run();
        Assert.Equal([101u, 201u, 401u], Presenter.AnnouncedAchievements);

        // Sets one of two obstacles, by the theory's argument; either must hold the announcements
        // back until it is gone.
        void SetOpen(bool open)
        {
            if (question)
            {
                Presenter.IsQuestionOpen = open;
            }
            else
            {
                Presenter.IsAwardWindowOpen = open;
            }
        }
    }

    [Fact]
    public void AnotherAccountWithoutAchievementDataStartsWithoutStars()
    {
        CSRspLogin ann = new() { Id = "ann", Achievement = new CSDTAchievement { Star = 7, StarAwards = { 2 } } };
        Achievements.InitByLogin(ann);
        Assert.Equal((7u, eAchiState.IsGot), (Achievements.CurStarCnt, Achievements.GetStageData(2, true)!.State));

        // A login message without achievement data leaves the same account's stars alone. A change
        // of id clears them, and the stages with them.
        Achievements.InitByLogin(new CSRspLogin { Id = "ann" });
        Assert.Equal(7u, Achievements.CurStarCnt);

        Achievements.InitByLogin(new CSRspLogin { Id = "bob" });
        Assert.Equal(0u, Achievements.CurStarCnt);
        Assert.All(Achievements.AllStageDatas!, stage => Assert.Equal(eAchiState.NotReach, stage.State));
    }

    /// <summary>
    /// With 0 stars the first stage, at 2, stands for both; with 99 the last, at 18, does. In
    /// between, 7 stars lie past stage 6 and before stage 12, and exactly 12 already counts as
    /// reached.
    /// </summary>
    [Theory]
    [InlineData(0u, 2u, 2u)]
    [InlineData(7u, 6u, 12u)]
    [InlineData(12u, 12u, 15u)]
    [InlineData(99u, 18u, 18u)]
    public void TheCurrentStageIsTheLastReachedAndTheNextTheOneAfter(uint stars, uint current, uint next)
    {
        AchievementStageData? found = Achievements.GetCurNextStageData(stars, out AchievementStageData? following);

        Assert.Equal((current, next), (found!.NeedStarCnt, following!.NeedStarCnt));
    }

    [Fact]
    public void StagesAreReachedOnceAndAClaimedAchievementFallsBackBelowItsTarget()
    {
        Achievements.InitByLogin(new CSRspLogin
        {
            Id = "ann",
            Achievement = new CSDTAchievement
            {
                Star = 7,
                StarAwards = { 2 },
                Achievements = { new CSDTAchievementItem { Id = 102, CurrTaskProgress = 20, IsGetAward = true } },
            },
        });
        Assert.Equal([eAchiState.IsGot, eAchiState.CanGet, eAchiState.NotReach], Achievements.AllStageDatas!.Take(3).Select(stage => stage.State));
        // The one award waiting is stage 6, which 7 stars reach; stage 2 and achievement 102 are
        // claimed already.
        Assert.Equal(1u, Achievements.GetAwardCnt(ACHIEVEMENTTYPE.AchievementNull));

        // Stage 12 is reached for a moment only and must stay claimable when the count drops to 3.
        Achievements.CurStarCnt = 12;
        Achievements.CurStarCnt = 3;
        Assert.Equal(eAchiState.CanGet, Achievements.AllStageDatas![2].State);

        AchievementData regular = Achievements.GetGroupData(1)!.Items[1];
        Assert.Equal(eAchiState.IsGot, regular.State);
        // Unlike a stage, an achievement does not hold its state: 19 is below the target that 20
        // had met, so even a claimed one goes back to NotReach.
        regular.CurProg = 19;
        Assert.Equal(eAchiState.NotReach, regular.State);
    }

    [Fact]
    public void ALineSortsItsAchievementsAndCountsTheirStars()
    {
        AchievementGroupData line = new(9);
        // Added out of order on purpose. After sorting by id, StarCnt adds up along the line: 1,
        // then 1 + 2 = 3, then 3 + 3 = 6.
        foreach (uint id in new uint[] { 3, 1, 2 })
        {
            line.AddAchievementData(new Msg.AchievementData { Id = id, Star = id, Type = ACHIEVEMENTTYPE.AchievementHero, Cond = new Cond { Para = { 5 } } });
        }

        line.SortAchiDatas();

        Assert.Equal([(1u, 1u), (2u, 3u), (3u, 6u)], line.Items.Select(item => (item.ID, item.StarCnt)));
        Assert.Equal((3, ACHIEVEMENTTYPE.AchievementHero), (line.TotalStarCnt, line.Type));
        Assert.Same(line.Items[0], line.CurShowData);
        line.Items[2].CurProg = 5;
        Assert.Equal(eAchiState.CanGet, line.State(true));
        // Once all are claimed, the item shown moves from the first to the last. State(true) then
        // answers IsGot while State(false) answers CanGet; a group without items also gives IsGot
        // for true.
        line.Items.ForEach(item => item.State = eAchiState.IsGot);
        Assert.Equal((eAchiState.CanGet, eAchiState.IsGot), (line.State(false), line.State(true)));
        Assert.Same(line.Items[2], line.CurShowData);
        Assert.Equal(eAchiState.IsGot, new AchievementGroupData().State(true));
    }

    [Fact]
    public void PortraitsAreFoundAtTheStageThatAwardsThem()
    {
        AchievementStageData stage = Achievements.GetStageDataByPortraitId(201)!;

        Assert.Equal((6u, "2", "s2"), (stage.NeedStarCnt, stage.IconName(false), stage.IconName(true)));
        Assert.Null(Achievements.GetAchievementDataByPortraitId(201));
        Assert.Null(Achievements.GetStageDataByPortraitId(1));
    }
}
