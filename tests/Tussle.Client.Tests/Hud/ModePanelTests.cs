using System.Globalization;
using Tussle.Battle.Maps;
using Tussle.Battle.Modes;
using Tussle.Client.Hud;
using Tussle.Core.Diagnostics;
using Tussle.Engine.Audio;
using Tussle.Engine.Services;

namespace Tussle.Client.Tests.Hud;

public sealed class ModePanelTests : WorldTest
{
    [Theory]
    [MemberData(nameof(PlayableModes))]
    public void EveryModeHasAPanelThatFollowsItsBattle(GameMode mode)
    {
        Load(ComputerBattle(mode));

        StepSeconds(8);

        Assert.Contains(PrefabSingletonTable.SingletonTable.Keys, type => GameModeAttribute.Get(type) == mode);
        Assert.Empty(TakeErrors());
    }

    /// <summary>How a mode is played reads as large as how it is won, though its lines are many and the goals few.</summary>
    [Fact]
    public void AModesRulesAreSetAsLargeAsItsGoals()
    {
        UIModeDesc.Show((int)GameMode.Defense, 0);
        var window = UIModeDesc.Instance;
        List<Text> rules = window.TipsRoot.GetComponentsInChildren<Text>();

        Assert.Equal(2, rules.Count);
        Assert.All(rules, rule => Assert.Equal(window.SuccessCond[0].FontSize, rule.FontSize));
        UIModeDesc.DestroyInstance();
    }

    /// <summary>A goal, an artifact, a check point or the last seconds would otherwise read a sound file mid-battle.</summary>
    [Theory]
    [InlineData(GameMode.Football)]
    [InlineData(GameMode.Rugby)]
    [InlineData(GameMode.Kill)]
    [InlineData(GameMode.Escort)]
    [InlineData(GameMode.Hook)]
    [InlineData(GameMode.Robbery)]
    public void TheSoundsOfAModesMomentsAreReadInAsItsBattleStarts(GameMode mode)
    {
        Load(ComputerBattle(mode));
        Step();
        string[] sounds = mode switch
        {
            GameMode.Football =>
            [
                UIFootballModeInfo.Instance.WulongScoreAudio,
                UIFootballModeInfo.Instance.SelfScoreAudio,
                UIFootballModeInfo.Instance.EnemyScoreAudio,
            ],
            GameMode.Rugby =>
            [
                UIRugbyModeInfo.Instance.WulongScoreAudio,
                UIRugbyModeInfo.Instance.SelfScoreAudio,
                UIRugbyModeInfo.Instance.EnemyScoreAudio,
            ],
            GameMode.Kill => [UIKillModeInfo.Instance.ArtifactAppearAudio],
            GameMode.Escort => [UIEscortInfo.Instance.ReachCheckPointAudio, .. CountDownSounds()],
            GameMode.Hook => [UIHookModeInfo.Instance.CountdownAudio],
            _ => [UIRobberyModeInfo.Instance.CountdownAudio],
        };

        AllocationSites.StartTrace();
        Assert.All(sounds, sound => Assert.NotNull(AudioManager.Instance.GetAudioClip(sound)));
        Assert.DoesNotContain(AllocationSites.StopTrace(), site => site.Name.StartsWith(nameof(AudioClip), StringComparison.Ordinal));

        static string[] CountDownSounds() => [UICountDown.Instance.DefaultAudio, UICountDown.Instance.EndAudio];
    }

    [Fact]
    public void TheOwnCampIsShownFirst()
    {
        Load(ComputerBattle(GameMode.Kill));
        GameStuff.HostCamp = 2;
        var context = (KillModeContext)Context;

        for (var second = 0; second < 90 && context.GetCampScore(1) == context.GetCampScore(2); second++)
        {
            StepSeconds(1);
        }

        World.StopGame();
        Step();

        Assert.NotEqual(context.GetCampScore(1), context.GetCampScore(2));
        Assert.Equal(
            [$"{context.GetCampScore(2)}", $"{context.GetCampScore(1)}"],
            UIKillModeInfo.Instance.ScoreText.Select(label => label.Value));
    }

    [Fact]
    public void AScoreThatGoesUpIsShownWithoutMakingItsText()
    {
        Load(ComputerBattle(GameMode.Kill));
        var context = (KillModeContext)Context;
        int Scored() => context.GetCampScore(1) + context.GetCampScore(2);

        // Each side's plate has bounced once, which readies its clip.
        for (var second = 0; second < 180 && (context.GetCampScore(1) == 0 || context.GetCampScore(2) == 0); second++)
        {
            StepSeconds(1);
        }

        var scoredBefore = Scored();
        AllocationSites.StartTrace();
        for (var frame = 0; frame < 6000 && Scored() == scoredBefore; frame++)
        {
            Step();
        }

        Step();
        var sites = AllocationSites.StopTrace();
        Assert.True(Scored() > scoredBefore);
        Assert.DoesNotContain(sites, site => site.Name.StartsWith(nameof(UIKillModeInfo), StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(60_001, "01:01", "61")]
    [InlineData(59_001, "01:00", "60")]
    [InlineData(9_000, "00:09", "9")]
    [InlineData(-1, "00:00", "")]
    public void TheTimeWidgetsRoundUpToWholeSeconds(int leftMs, string clock, string countDown)
    {
        var time = new FixedTime(leftMs);
        UITimeCounter.CreateInstance();
        UICountDown.CreateInstance();
        UITimeCounter.Instance.TimeCounter = time;
        UICountDown.Instance.CountDown = time;

        Step();

        Assert.Equal(clock, UITimeCounter.Instance.TimeLabel.Value);
        Assert.Equal(countDown, UICountDown.Instance.CountdownText.Value);
    }

    /// <summary>
    /// The place shown at the own knock-out is one more than the players still standing then; it stays while the battle goes on
    /// and the count of those standing falls under it.
    /// </summary>
    [Fact]
    public void TheOwnPlaceInSurvivalIsOneMoreThanThePlayersLeftAtTheKnockOut()
    {
        Load(ComputerBattle(GameMode.Survival, players: 8));
        var context = (SurvivalModeContext)Context;
        StepSeconds(1);
        var host = GameStuff.HostPlayer!;
        var others = context.PlayerMgr.PlayerList.Where(player => player != host).ToList();

        foreach (var player in others.Take(3))
        {
            context.SetPlayerFinish(player);
        }

        context.SetPlayerFinish(host);
        Step(2);
        Assert.True(UIBattlePlayerFinish.HasInstance);
        Assert.Equal(4, context.LeftPlayerCnt);
        Assert.Equal(("5", "4"), (UIBattlePlayerFinish.Instance.RankTxt.Value, UISurvivalModeInfo.Instance.LeftPlayerCntTxt.Value));

        context.SetPlayerFinish(others[3]);
        context.SetPlayerFinish(others[4]);
        Step(2);
        Assert.Equal(("5", "2"), (UIBattlePlayerFinish.Instance.RankTxt.Value, UISurvivalModeInfo.Instance.LeftPlayerCntTxt.Value));
    }

    /// <summary>The zones, the own place and every supply box that drops are marked with marks made as the battle loads.</summary>
    [Fact]
    public void SurvivalsMiniMapMarksTheFirstSupplyBoxesWithoutMakingMarks()
    {
        Load(ComputerBattle(GameMode.Survival));
        var context = (SurvivalModeContext)Context;
        Step();
        var marks = UIMiniMap.Instance.ItemRoot.Node.ChildCount;

        AllocationSites.StartTrace();
        for (var frame = 0; frame < 6000 && context.SupplyBoxList.Count == 0; frame++)
        {
            Step();
        }

        StepSeconds(1);
        var sites = AllocationSites.StopTrace();
        Assert.NotEmpty(context.SupplyBoxList);
        Assert.Equal(marks, UIMiniMap.Instance.ItemRoot.Node.ChildCount);
        Assert.DoesNotContain(sites, site => site.Name.StartsWith(nameof(Image), StringComparison.Ordinal));
    }

    /// <summary>
    /// A mark shows a player, a box or the storm's ring in turn, as marks come and go. So many players make a battle that
    /// readies less of the screen's drawings, which leaves the marks' room to the mini map itself.
    /// </summary>
    [Fact]
    public void SurvivalsMiniMapMarksTakeEveryShapeWithoutAllocating()
    {
        Load(ComputerBattle(GameMode.Survival, players: 20));
        Assert.False(Warmupper.FullMode);
        Step();
        var miniMap = UIMiniMap.Instance;
        Image[] marks = [.. miniMap.ItemRoot.Node.Children.Select(mark => mark.GetComponent<Image>()!)];

        long[] bytes = [.. Enum.GetValues<MiniMapItemShape>().Select(shape => ShowEach(miniMap, marks, shape))];

        Assert.NotEmpty(marks);
        Assert.Equal([0, 0, 0, 0], bytes);
    }

    /// <summary>What building the marks' meshes allocates once every mark shows that shape.</summary>
    private static long ShowEach(UIMiniMap miniMap, Image[] marks, MiniMapItemShape shape)
    {
        foreach (var _ in marks)
        {
            miniMap.AddItem(new Vector2(10, 10), new Vector2(4, 4), Color.White, shape);
        }

        miniMap.Flush();
        return Allocation.Bytes(() =>
        {
            foreach (var mark in marks)
            {
                _ = mark.Mesh;
            }
        });
    }

    /// <summary>
    /// Gem Heist has no clock, and a battle that reached its time limit short of the gems' count-down ended at 7 to 0 with
    /// nothing on the screen to say why: under the bar stands the time left until the team holding more gems wins, giving way
    /// to the count-down's line while a count-down runs. Words naming only the time of the end ("at 3:30") left a player
    /// without a clock unable to tell how far off it was.
    /// </summary>
    [Theory]
    [InlineData(Localization.English)]
    [InlineData(Localization.Chinese)]
    [InlineData(Localization.Japanese)]
    public void GemHeistSaysUnderItsBarWhenTheTeamWithMoreGemsWins(string language)
    {
        Localization.Instance.CurrentLanguage = language;
        var info = ComputerBattle(GameMode.Robbery);
        info.PlayerDatas.ForEach(player => player.IsComputer = false);
        Load(info);
        StepSeconds(1);
        var panel = UIRobberyModeInfo.Instance;
        int limit = GameStuff.GameCreateaInfo!.MapConfig.GameTimeSec;

        Assert.True(limit >= 1, "the gem heist's map has a time limit");
        Assert.True(panel.GoalText.Node.ActiveInHierarchy, "no words under the bar say when the battle ends");
        AssertCountsTheTimeLeft(panel, panel.GoalText, limit);
        Assert.False(panel.GoalText.IsCutShort);

        var config = GameConfig.Instance.RobberyMode!;
        Context.PlayerMgr.PlayerList.First(player => player.CampId == GameStuff.HostCamp).ChangeModeScore(config.CountDownScore);
        StepSeconds(1);
        Assert.True(panel.CountdownTxt.Node.ActiveInHierarchy, "the count-down's line does not show");
        Assert.False(panel.GoalText.Node.ActiveInHierarchy, "the time's words stand with the count-down's line");
    }

    /// <summary>
    /// The cart's time ran out with an escort beside it, so overtime was announced, and the cart then reached a check point that
    /// gave the side more time: the overtime's words stood on over "Checkpoint reached: more time!" with the clock at 01:10.
    /// </summary>
    [Fact]
    public void ACheckPointThatGivesMoreTimeTakesTheOvertimesWordsAway()
    {
        var info = ComputerBattle(GameMode.Escort);
        info.PlayerDatas[0].IsComputer = false;
        info.PlayerDatas.RemoveRange(1, info.PlayerDatas.Count - 1);
        Load(info);
        var escort = (Tussle.Battle.Modes.EscortModeContext)Context;
        Entity cart = escort.EscortObject!.Entity;
        while (GameStuff.HostEntity is null)
        {
            StepSeconds(0.5f);
        }

        // Ridden by one escort the cart takes 23 s to its first check point: the rider gets on so late that the time runs out
        // 1.5 s before the cart comes there, while the overtime's words still show.
        while (escort.LeftTimeMs > 21_500)
        {
            StepLogicFrame();
        }

        var overtime = Words("BattleEvent_2_1");
        var sawOvertime = false;
        for (var frame = 0; frame < 4000 && (escort.IsOverTime || !sawOvertime); frame++)
        {
            Host.Transform2D.Pos = cart.Transform2D.Pos;
            StepLogicFrame();
            Step();
            sawOvertime |= escort.IsOverTime && UIBattleFlyTips.IsVisable && UIBattleFlyTips.Instance.Tips.Value == overtime;
        }

        Assert.True(sawOvertime, "The time ran out beside the cart without the overtime's words.");
        Assert.False(escort.IsOverTime, "The cart reached no check point in its overtime.");
        Assert.True(escort.LeftTimeMs > 0, "The check point gave no more time.");
        StepSeconds(0.5f);
        Assert.False(UIBattleFlyTips.IsVisable && UIBattleFlyTips.Instance.Tips.Value == overtime, "Overtime is still announced with time on the clock.");
    }

    /// <summary>The own camp's lead fills the bar to the right, so that end is the enemy's base.</summary>
    [Fact]
    public void TheTugOfWarsBarBearsTheOwnFlagAtTheLeftAndTheEnemysWhereTheOwnCampPushesTo()
    {
        Load(ComputerBattle(GameMode.TwoWayEscort));
        Step();
        var panel = UITwoWayEscortInfo.Instance;

        Rect Flag(string art) => panel.RatioSlider.Node.GetComponentsInChildren<Image>()
            .Single(image => image.Sprite == Kit.Art("UI/Mode/" + art)).RectTransform.WorldRect;
        Rect track = panel.RatioSlider.RectTransform.WorldRect;
        float middle = track.X + (track.Width / 2);
        Assert.True(Flag("FlagBlue").X < middle, "the own flag stands at the left end");
        Assert.True(Flag("FlagRed").X > middle, "the enemy's flag stands at the right end");
        Assert.True(panel.SelfRatioImage.RectTransform.WorldRect.X >= middle, "the own lead fills the right half");
    }

    /// <summary>
    /// Last Stand's bar shows the team's wave and monsters beside the player's own score, so two mates saw two figures in one
    /// bar at the same moment: the score's cell says whose it is, whole, within the bar.
    /// </summary>
    [Fact]
    public void LastStandsBarSaysTheScoreIsThePlayersOwn()
    {
        Load(ComputerBattle(GameMode.Defense));
        Step();
        var panel = UIDefenseModeInfo.Instance;

        Text owner = Assert.Single(panel.TxtScore.Node.Parent!.GetComponentsInChildren<Text>(), text => text != panel.TxtScore);
        Assert.Equal(Words("ModePanel_OwnScore"), owner.Value);
        Assert.True(owner.Node.ActiveInHierarchy);
        Assert.False(owner.IsCutShort);
        Rect bar = panel.Node.Find("TopBar")!.RectTransform.WorldRect;
        Rect cell = panel.TxtScore.Node.Parent!.RectTransform.WorldRect;
        Assert.True(bar.Union(cell) == bar, $"the score's cell {cell} leaves the bar {bar}");
    }

    /// <summary>
    /// The hen race has no clock, and its bars alone do not say how far the race goes: the words under them give the score that
    /// wins and the time left until the side ahead wins, for a race that ended at 148 to 80 under "first to 200".
    /// </summary>
    [Theory]
    [InlineData(Localization.English)]
    [InlineData(Localization.Chinese)]
    [InlineData(Localization.Japanese)]
    public void TheHenRaceSaysUnderItsBarWhichScoreWinsAndWhenTheSideAheadWins(string language)
    {
        Localization.Instance.CurrentLanguage = language;
        Load(ComputerBattle(GameMode.RobHens));
        Step();
        var panel = UIRobHensModeInfo.Instance;
        int limit = GameStuff.GameCreateaInfo!.MapConfig.GameTimeSec;
        string winScore = GameConfig.Instance.RobHensMode!.WinScore.ToString(CultureInfo.InvariantCulture);

        Assert.True(limit >= 1, "the hen race's map has a time limit");
        Assert.Contains(winScore, panel.GoalText.Value);
        AssertCountsTheTimeLeft(panel, panel.GoalText, limit);
        Assert.True(panel.GoalText.Node.ActiveInHierarchy);
        Assert.False(panel.GoalText.IsCutShort);
        Rect bar = panel.Node.Find("TopBar")!.RectTransform.WorldRect;
        Rect goal = panel.GoalText.Node.Parent!.RectTransform.WorldRect;
        Assert.True(goal.YMax <= bar.YMin, $"the goal {goal} stands under the bar {bar}");
        Rect screen = UIBattle.Instance.Node.RectTransform.WorldRect;
        Assert.True(screen.Union(goal) == screen, $"the goal {goal} stands within the screen {screen}");
    }

    /// <summary>The words show the time left as the battle runs: ten seconds on, and again ten seconds later.</summary>
    private void AssertCountsTheTimeLeft(ITimeCounter panel, Text words, int limit)
    {
        StepSeconds(10);
        AssertShowsTheTimeLeft(panel, words, limit);
        StepSeconds(10);
        AssertShowsTheTimeLeft(panel, words, limit);
    }

    private static void AssertShowsTheTimeLeft(ITimeCounter panel, Text words, int limit)
    {
        int secondsLeft = Math.Max(0, (panel.LeftTimeMs + 999) / 1000);
        Assert.InRange(secondsLeft, 1, limit - 1);
        Assert.Contains($"{secondsLeft / 60}:{secondsLeft % 60:00}", words.Value);
    }

    /// <summary>
    /// A mode whose goal is not met at the time limit still ends there: its description says who wins then, in the loading
    /// screen's goals and the goal button's window alike. Gem Heist and Hen Rush show no clock at all.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Dota)]
    [InlineData(GameMode.Robbery)]
    [InlineData(GameMode.Hook)]
    [InlineData(GameMode.HitBack)]
    [InlineData(GameMode.RobHens)]
    public void AModeWhoseGoalIsNotAtTheTimeLimitSaysWhoWinsWhenTimeRunsOut(GameMode mode)
    {
        Load(ComputerBattle(mode));
        Step();
        Assert.True(GameStuff.GameCreateaInfo!.MapConfig.GameTimeSec >= 1, "the mode's map has a time limit");
        foreach (var language in new[] { Localization.English, Localization.Chinese, Localization.Japanese })
        {
            Localization.Instance.CurrentLanguage = language;
            UIModeDesc.Show((int)mode, GameStuff.HostCamp);
            Step();
            string[] goals = [.. UIModeDesc.Instance.SuccessCond.Where(goal => goal.Node.ActiveSelf).Select(goal => goal.Value)];
            Assert.Equal(2, goals.Length);
            Assert.Equal(Localization.GetText($"GameModeTarget_{(int)mode}_0_2"), goals[1]);
            Assert.NotEmpty(goals[1]);
            UIModeDesc.DestroyInstance();
        }
    }

    /// <summary>
    /// The races' and the goal modes' panels time only a battle of their own mode: in another mode's battle they read no time
    /// left, while the running mode's panel reads what its map leaves.
    /// </summary>
    [Fact]
    public void APanelOfAnotherModeReadsNoTimeLeftInTheRunningBattle()
    {
        Load(ComputerBattle(GameMode.Hook));
        Step();
        ITimeCounter[] otherModes =
        [
            new UIRobberyModeInfo(), new UIRobHensModeInfo(), new UIFootballModeInfo(), new UIFlagModeInfo(), new UIKillModeInfo(),
            new UIRugbyModeInfo(),
        ];

        Assert.InRange(UIHookModeInfo.Instance.LeftTimeMs, 1, GameStuff.GameCreateaInfo!.MapConfig.GameTimeSec * 1000);
        Assert.All(otherModes, panel => Assert.Equal(0, panel.LeftTimeMs));
    }

    [Theory]
    [InlineData(false, false, "BattleEvent_9_3")]
    [InlineData(true, false, "BattleEvent_9_4")]
    [InlineData(false, true, "BattleEvent_9_1")]
    [InlineData(true, true, "BattleEvent_9_2")]
    public void ABossThatFallsIsAnnouncedInTheColoursOfTheCampThatFelledItAndSaysWhetherAnotherComes(bool ownBoss, bool last, string key)
    {
        Load(ComputerBattle(GameMode.KillBoss));
        Step();
        var context = (KillBossModeContext)Context;
        uint camp = ownBoss ? GameStuff.HostCamp : Camps.OpponentOf(GameStuff.HostCamp);
        int bosses = GameConfig.Instance.KillBossMode!.BossResId.Count;
        for (int felled = 0; felled < (last ? bosses - 1 : 0); felled++)
        {
            FellBoss(context, camp);
            StepSeconds(GameConfig.Instance.KillBossMode.BossGenItvlMs / 1000f + 0.5f);
        }

        FellBoss(context, camp);
        StepSeconds(0.5f);

        var banner = UIBattleEventTips2.Instance;
        Node shown = ownBoss ? banner.EnemyNode : banner.SelfNode;
        Assert.True(shown.ActiveSelf);
        Assert.Equal(Words(key), (ownBoss ? banner.MsgEnemy : banner.MsgSelf).Value);
    }

    private static void FellBoss(KillBossModeContext context, uint camp)
    {
        var info = new AttackInfo { AttackPoint = FixedMath.One * 1000000, CanKill = true };
        context.GetBossInfo(camp).Unit.Value!.BeAttack(ref info);
    }

    // Boss Hunt's bar stood whole over the enemy's crowned golem at the top of the view, its head and health bar hidden, where
    // it fades over a hero's body: over a boss under it, the bar's plates and pictures fade as over a hero, its figures staying
    // whole, and away from the boss it stands whole again. Last Stand's bosses come under its bar as well.
    [Theory]
    [InlineData(GameMode.KillBoss, 1280, 720)]
    [InlineData(GameMode.KillBoss, 2340, 1080)]
    [InlineData(GameMode.Defense, 2340, 1080)]
    public void TheModesBarFadesOverABossUnderItWhileItsFiguresStayWhole(GameMode mode, int width, int height)
    {
        LoadPlayersInRealRoles(width, height, mode, players: 1);
        StepUntilTheBornPointsOpen();
        var home = V(Context.Map.Width / 2.0, Context.Map.Height / 2.0);
        Entity? boss = null;
        void Summon()
        {
            boss ??= Context is KillBossModeContext hunt
                ? hunt.GetBossInfo(Camps.OpponentOf(GameStuff.HostCamp)).Unit.Value?.Entity
                : Context.Spawn(LastStandBossId, home + V(0, 3), Camps.Second);
        }

        Context.FrameActionCallback += Summon;
        for (var frame = 0; frame < 60 * 10 && boss is null; frame++)
        {
            Step();
        }

        Context.FrameActionCallback -= Summon;
        Assert.NotNull(boss);
        var hud = boss.PerformerCtrl.RootNode.GetComponentInChildren<UnitHud>()!;
        var bar = UIBattle.Instance.ModeUIObj!.FindDescendant("TopBar")!;
        var barOnScreen = PiecesOnScreen(bar.RectTransform.WorldRect);
        var fade = bar.GetComponents<NameGiveWay>().Single(giving => giving.Backdrops.Length > 0);
        var plate = bar.Find("Plate")!.GetComponent<CanvasGroup>()!;
        var figures = bar.GetComponentsInChildren<Text>().Where(text => text.Node.ActiveInHierarchy).ToList();

        // The boss under the own hero at the middle of the screen, and then as high as its health bar lies in the mode's bar.
        var spot = home - V(0, 2);
        void Stand()
        {
            Host.Transform2D.Pos = home;
            boss.Transform2D.Pos = spot;
        }

        Context.FrameActionCallback += Stand;
        Step(40);
        var overTheFeet = hud.HpNode.Position - SceneUtility.LogicToScenePos(boss.Transform2D.Pos);
        Assert.Equal(1, fade.Shown);
        while (OnScreen(spot, overTheFeet).Y < barOnScreen.YMin + (barOnScreen.Height / 3))
        {
            spot += V(0, 0.125);
        }

        Step(40);
        Assert.True(BarsOnScreen().Any(barOnScreen.Overlaps), "No health bar lies under the mode's bar.");
        Assert.Equal(NameGiveWay.GivenWayAlpha, fade.Shown);
        Assert.Equal(NameGiveWay.GivenWayAlpha, plate.Alpha);
        Assert.All(figures, figure => Assert.Equal(1, DrawnAlpha(figure.Node) * figure.Alpha));

        // Down in the field again, the boss leaves the bar whole.
        spot = home - V(0, 2);
        Step(40);
        Context.FrameActionCallback -= Stand;
        Assert.Equal(1, fade.Shown);
        Assert.Equal(1, plate.Alpha);
    }

    // Boss Hunt's bosses stand in the upper corners of the view where they are born: the goal line ("Hunt their bosses") and
    // the ping in the left corner stood solid over the enemy's golem and its health bar, where they fold away over a hero's
    // body. They give way to a boss under them as to a hero.
    [Theory]
    [InlineData("GoalLine", 1280, 720)]
    [InlineData("GoalLine", 2340, 1080)]
    [InlineData("Menu", 1280, 720)]
    [InlineData("Menu", 2340, 1080)]
    public void TheTopLeftCornerGivesWayToABossUnderIt(string piece, int width, int height)
    {
        LoadPlayersInRealRoles(width, height, GameMode.KillBoss, players: 1);
        StepUntilTheBornPointsOpen();
        var hunt = (KillBossModeContext)Context;
        Entity? boss = null;
        for (var frame = 0; frame < 60 * 10 && boss is null; frame++)
        {
            Step();
            boss = hunt.GetBossInfo(Camps.OpponentOf(GameStuff.HostCamp)).Unit.Value?.Entity;
        }

        Assert.NotNull(boss);
        var home = V(Context.Map.Width / 2.0, Context.Map.Height / 2.0);
        void Stand()
        {
            Host.Transform2D.Pos = home;
            boss.Transform2D.Pos = home + V(0, 2);
        }

        Context.FrameActionCallback += Stand;
        Step(40);
        var screen = UIBattle.Instance;
        (Node moved, Node fading) = piece switch
        {
            "GoalLine" => (screen.BtnLtNode.Parent!, screen.BtnLtNode),
            _ => (screen.StatisticsBtn.Node.Parent!, screen.StatisticsBtn.Node.Parent!),
        };
        fading.SetActive(true);
        Step();
        var group = fading.GetComponent<CanvasGroup>()!;
        Assert.True(group.Alpha == 1, $"The {piece} {PiecesOnScreen(fading.RectTransform.WorldRect)} is faded before the boss comes under it; bosses at {string.Join(", ", BossesOnScreen())}.");

        // The piece laid over the boss's head and health bar, the own hero far below it.
        var bosses = BossesOnScreen();
        var bar = Camera.CtrlCamera.WorldToScreenPoint(boss.PerformerCtrl.RootNode.GetComponentInChildren<UnitHud>()!.HpNode.Position).ToVector2();
        var bossOnScreen = bosses.MinBy(place => Vector2.Distance(place.Center, bar));
        var bossInUi = CanvasScaler.ScreenToWorld(bossOnScreen, UISystem.Instance.Camera);
        var headAndBar = bossInUi with { Y = bossInUi.YMax - (bossInUi.Height / 4), Height = bossInUi.Height / 4 };
        Lay(moved, fading.RectTransform.WorldRect, headAndBar);
        Step(20);
        Context.FrameActionCallback -= Stand;
        Assert.True(group.Alpha < 1, $"The {piece} stands solid over the boss at {bossInUi}.");
    }

    private static List<Rect> BossesOnScreen()
    {
        List<Rect> bosses = [];
        UnitHud.FillBossesOnScreen(Camera.CtrlCamera, bosses);
        return bosses;
    }

    /// <summary>A boss of Last Stand's waves, the raging golem.</summary>
    private const uint LastStandBossId = 5306;

    [Theory]
    [InlineData(GameMode.Hook)]
    [InlineData(GameMode.Robbery)]
    public void AFallenPlayersDroppedGemsAreToldInTheFeed(GameMode mode)
    {
        Load(ComputerBattle(mode));
        StepSeconds(8);
        var player = Context.PlayerMgr.PlayerList.First(player => player.RoleEntity?.Unit is { IsAlive: true });
        player.ChangeModeScore(5 - player.ModeScore);
        var blow = new AttackInfo { AttackPoint = FixedMath.One * 1000000, CanKill = true };

        player.RoleEntity!.Unit!.BeAttack(ref blow);
        StepSeconds(0.2f);

        // Newest on top, the fall and under it what it cost.
        Assert.Equal(0, player.ModeScore);
        Assert.Equal([Words("BattleTips_Death"), Localization.GetCountText("ModePanel_DroppedGems", 5)], NewestFeedLines(2));
    }

    /// <summary>
    /// A count-down that stops short of victory starts again from its full time, as the mode's rules have it; the feed says
    /// why it stopped and that the figure starts afresh, so that 9 and then 14 do not read as a count running backwards.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Robbery, false)]
    [InlineData(GameMode.Robbery, true)]
    [InlineData(GameMode.Hook, false)]
    public void ACountDownThatStopsAndStartsAgainIsToldInTheFeed(GameMode mode, bool caughtUp)
    {
        Load(ComputerBattle(mode));
        StepSeconds(8);
        dynamic race = Context;
        int threshold = race.ModeCfg.CountDownScore;
        uint ownCamp = GameStuff.HostCamp;
        HoldAlone(ownCamp, threshold);
        StepSeconds(3);
        Assert.Equal(ownCamp, (uint)race.CountDownCamp);

        // The computers have gathered meanwhile: the camps hold exactly what the case needs.
        BattlePlayer holder = HoldAlone(ownCamp, threshold);
        BattlePlayer rival = HoldAlone(Camps.OpponentOf(ownCamp), caughtUp ? threshold : 0);
        if (!caughtUp)
        {
            holder.ChangeModeScore(-1);
        }

        StepLogicFrame();
        Step();
        Assert.Equal(Camps.None, (uint)race.CountDownCamp);
        string reason = caughtUp ? "CaughtUp" : "Under";
        Assert.Equal(Localization.GetText($"ModePanel_CountdownStopped_1_{reason}", threshold), NewestFeedLine());

        (caughtUp ? rival : holder).ChangeModeScore(caughtUp ? -1 : 1);
        StepLogicFrame();
        Step();
        Assert.Equal(ownCamp, (uint)race.CountDownCamp);
        Assert.Equal(Localization.GetText("ModePanel_CountdownAgain_1", race.ModeCfg.CountDownTimeSec), NewestFeedLine());
    }

    /// <summary>
    /// A battle that reaches its time limit while a camp counts down is over: neither the line nor the figure goes on saying
    /// who wins in how long under the end's banner.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Hook)]
    [InlineData(GameMode.Robbery)]
    public void ACountDownRunningAtTheBattlesEndEndsWithIt(GameMode mode)
    {
        Load(ComputerBattle(mode));
        StepSeconds(8);
        dynamic race = Context;
        uint ownCamp = GameStuff.HostCamp;
        HoldAlone(Camps.OpponentOf(ownCamp), 0);
        HoldAlone(ownCamp, race.ModeCfg.CountDownScore + 10);
        StepSeconds(1);
        Text line = mode == GameMode.Hook ? UIHookModeInfo.Instance.CountdownTxt : UIRobberyModeInfo.Instance.CountdownTxt;
        Text figure = UICountDown.Instance.CountdownText;
        Assert.Equal(ownCamp, (uint)race.CountDownCamp);
        Assert.True(line.Node.ActiveInHierarchy);
        Assert.NotEqual("", figure.Value);

        Context.SendFinishSignal();
        StepLogicFrame();
        Step();

        Assert.True(Context.Finished);
        Assert.NotEqual(0, (int)race.CountDownTimeMs);
        Assert.False(line.Node.ActiveInHierarchy, $"\"{line.Value}\" still stands over the battle's end.");
        Assert.Equal("", figure.Value);
        Assert.False(figure.Node.ActiveInHierarchy);
    }

    /// <summary>
    /// A gem race's goal, in the corner and in the mode's description, says how many gems start the count-down and how long
    /// it runs: the bars' fill alone never told it, and players held 28 gems waiting for a count-down that starts at 30.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Robbery)]
    [InlineData(GameMode.Hook)]
    public void AGemRacesGoalSaysHowManyGemsStartTheCountDown(GameMode mode)
    {
        Load(ComputerBattle(mode));
        Step();
        dynamic race = Context;
        string gems = ((int)race.ModeCfg.CountDownScore).ToString(CultureInfo.InvariantCulture);
        string seconds = ((int)race.ModeCfg.CountDownTimeSec).ToString(CultureInfo.InvariantCulture);
        uint ownCamp = GameStuff.HostCamp;
        Assert.Contains(gems, UIBattle.Instance.BtnLtText.Value);
        foreach (var language in new[] { Localization.English, Localization.Chinese, Localization.Japanese })
        {
            Localization.Instance.CurrentLanguage = language;
            Assert.Contains(gems, ModeDescriptions.Target((int)mode, ownCamp));
            UIModeDesc.Show((int)mode, ownCamp);
            Step();
            string goal = UIModeDesc.Instance.SuccessCond[0].Value;
            Assert.True(goal.Contains(gems, StringComparison.Ordinal) && goal.Contains(seconds, StringComparison.Ordinal), $"{language}: {goal}");
            UIModeDesc.DestroyInstance();
        }
    }

    /// <summary>
    /// Boss Hunt's description says what decides a battle that runs out of time: the bar shows only each side's boss of the
    /// moment, so a side whose second boss has more health left than the other's first loses with the larger figure.
    /// </summary>
    [Fact]
    public void BossHuntsGoalsSayWhoWinsWhenTimeRunsOut()
    {
        Load(ComputerBattle(GameMode.KillBoss));
        Step();
        foreach (var language in new[] { Localization.English, Localization.Chinese, Localization.Japanese })
        {
            Localization.Instance.CurrentLanguage = language;
            UIModeDesc.Show((int)GameMode.KillBoss, GameStuff.HostCamp);
            Step();
            Text[] goals = [.. UIModeDesc.Instance.SuccessCond.Where(goal => goal.Node.ActiveSelf)];
            Assert.Equal([Localization.GetText("GameModeTarget_9_0_1"), Localization.GetText("GameModeTarget_9_0_2")], goals.Select(goal => goal.Value));
            Assert.All(goals, goal => Assert.NotEmpty(goal.Value));
            UIModeDesc.DestroyInstance();
        }
    }

    /// <summary>Gives one player of the camp the score and the camp's others nothing, and returns that player.</summary>
    private static BattlePlayer HoldAlone(uint camp, int score)
    {
        var players = Context.PlayerMgr.PlayerList.Where(player => player.CampId == camp).ToList();
        foreach (BattlePlayer player in players)
        {
            player.ChangeModeScore((player == players[0] ? score : 0) - player.ModeScore);
        }

        return players[0];
    }

    [Fact]
    public void AFlagTakenByNobodyIsNoFault()
    {
        Load(ComputerBattle(GameMode.Flag));

        Assert.Null(Record.Exception(() => UIFlagModeInfo.Instance.OnPlayerRobFlag(null)));
    }

    [Fact]
    public void ATowerTakenByEitherCampIsToldInTheFeed()
    {
        Load(ComputerBattle(GameMode.Dota));
        var tower = Context.EntityMgr.QueryEntityByResId(GameConfig.Instance.DotaMode!.TowerResId).First();
        var ownCamp = GameStuff.HostCamp;

        tower.CampId = Camps.None;
        tower.CampId = Camps.OpponentOf(ownCamp);
        Assert.Equal(Words("BattleEvent_1_2_2"), NewestFeedLine());

        tower.CampId = ownCamp;
        Assert.Equal(Words("BattleEvent_1_2_1"), NewestFeedLine());
    }

    /// <summary>The record's own name is the designers' English; the player reads the artifact's name in their language.</summary>
    [Fact]
    public void AnArtifactIsAnnouncedByItsNameInThePlayersLanguage()
    {
        Localization.Instance.CurrentLanguage = Localization.Japanese;
        Entity artifact = PlayKillUntilTheArtifactComes();
        Assert.NotEqual(artifact.Res.Name, artifact.Res.LocalizedName);
        Assert.Equal(Localization.GetText("BattleEvent_10_2", artifact.Res.LocalizedName), UIBattleFlyTips.Instance.Tips.Value);
    }

    /// <summary>
    /// A wide flying tip comes in as the crown appears, while heroes stand about the column, which steps aside off them as the
    /// tip flies in: once in, the tip stands whole on the screen for as long as it shows, and so does the crown's own.
    /// </summary>
    [Theory]
    [InlineData("English", 1280, 720)]
    [InlineData("Japanese", 1280, 720)]
    [InlineData("Chinese", 2340, 1080)]
    public void AFlyingTipThatTheColumnStepsAsideInFlightEndsItOnTheScreen(string language, int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        Localization.Instance.CurrentLanguage = language;
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas[0].IsComputer = false;
        Load(info);
        var showdown = (KillModeContext)Context;
        while (showdown.Artifact is null)
        {
            StepSeconds(1);
        }

        AssertTheFlyingTipStandsOnTheScreen();
        UIBattleFlyTips.Show("The Crown has appeared! Pick it up to hit harder.", duration: 2);
        AssertTheFlyingTipStandsOnTheScreen();
    }

    // "Grab the Crown to hit harder!" stood right over the crown on the road under the own hero: the tip that names the crown
    // keeps off its drawing as off a hero, and stands whole beside it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheTipToGrabTheArtifactStandsOffTheArtifact(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas.ForEach(player => player.IsComputer = false);
        Load(info);
        StepSeconds(7);

        // The own hero stands in the map's middle, under the camera, so the tip's place lies under its feet.
        var middle = V(Context.Map.Width / 2.0, Context.Map.Height / 2.0);
        void Stand() => Host.Transform2D.Pos = middle;
        Context.FrameActionCallback += Stand;
        var showdown = (KillModeContext)Context;
        StepUntil(() => showdown.Artifact is not null, maxSeconds: 90);
        Entity artifact = showdown.Artifact!;
        StepSeconds(0.5f);
        Assert.True(UIBattleFlyTips.IsVisable, "No tip came with the artifact.");
        Rect resting = UIBattleFlyTips.Instance.BgImg.RectTransform.WorldRect;

        // The crown lies under the middle of the tip's place.
        Vector2 under = CanvasScaler.WorldToScreen(new Vector3(resting.Center, 0), UISystem.Instance.Camera);
        Vector3 ground = Camera.CtrlCamera!.ScreenToWorldPoint(new Vector3(under, 0));
        var spot = V(ground.X, ground.Y) - V(0, 0.3);
        void Lie() => artifact.Transform2D.Pos = spot;
        Context.FrameActionCallback += Lie;
        StepSeconds(0.5f);
        Context.FrameActionCallback -= Lie;
        Context.FrameActionCallback -= Stand;

        var drawing = artifact.PerformerCtrl.RootNode.GetComponentInChildren<CarryItemPerformer>()!;
        Assert.True(drawing.TryGetPictureOnScreen(Camera.CtrlCamera, out Rect pixels), "The crown is not drawn.");
        Rect crown = CanvasScaler.ScreenToWorld(pixels, UISystem.Instance.Camera);
        Assert.True(crown.Overlaps(resting), $"The crown {crown} does not lie under the tip's place {resting}.");
        Assert.True(UIBattleFlyTips.IsVisable, "The tip went before its time.");
        Rect tip = UIBattleFlyTips.Instance.BgImg.RectTransform.WorldRect;
        Assert.False(tip.Overlaps(crown), $"The tip {tip} lies over the crown {crown}, resting {resting}.");
        Assert.Equal(1, DrawnAlpha(UIBattleFlyTips.Instance.BgImg.Node));
    }

    /// <summary>
    /// Plays a Kill battle of computers round the own player, frame by frame, until its artifact comes: the frame it comes in,
    /// while the tip that comes with it still shows.
    /// </summary>
    private Entity PlayKillUntilTheArtifactComes()
    {
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas[0].IsComputer = false;
        Load(info);
        var artifactIds = GameConfig.Instance.KillMode!.ArtifactId;

        Entity? artifact = null;
        for (var frame = 0; frame < 90 * 60 && artifact is null; frame++)
        {
            Step();
            artifact = artifactIds.SelectMany(id => Context.EntityMgr.QueryEntityByResId(id)).FirstOrDefault();
        }

        Assert.NotNull(artifact);
        return artifact;
    }

    private void AssertTheFlyingTipStandsOnTheScreen()
    {
        StepSeconds(0.4f);
        RectTransform tip = UIBattleFlyTips.Instance.BgImg.RectTransform;
        Rect screen = UIBattleFlyTips.Instance.Node.RectTransform.WorldRect;
        for (var frame = 0; frame < 45 && UIBattleFlyTips.IsVisable; frame++)
        {
            Assert.True(tip.WorldRect.XMin >= screen.XMin && tip.WorldRect.XMax <= screen.XMax, $"Frame {frame}: the tip \"{UIBattleFlyTips.Instance.Tips.Value}\" {tip.WorldRect} stands off the screen {screen}.");
            Step();
        }
    }

    /// <summary>The artifact belongs to nobody; its banner names the player who picked it up.</summary>
    [Fact]
    public void AnArtifactPickedUpIsAnnouncedWithTheNameOfItsCarrier()
    {
        Entity artifact = PlayKillUntilTheArtifactComes();
        artifact.GetComponent<ComCarryItem>()!.Carry(Host);
        StepSeconds(0.5f);

        var banner = UIBattleEventTips.Instance;
        Assert.True(banner.PlayerName.Node.ActiveInHierarchy, "The banner names nobody.");
        Assert.Equal(GameStuff.HostPlayer!.UserName, banner.PlayerName.Value);
        Assert.Equal(Localization.GetText("BattleEvent_10_3", artifact.Res.LocalizedName), banner.Msg.Value);

        // The line goes on from the name beside it, as "captured our flag!" does: "SirFinch picked up the Crown!".
        Assert.True(char.IsLower(banner.Msg.Value[0]), $"\"{banner.Msg.Value}\" starts a sentence of its own after the name.");
    }

    /// <summary>
    /// "Juggler picked up the Crown!" stood on while the Juggler lay knocked out and the crown on the ground: the banner of a
    /// pick-up goes once its carrier falls and drops the artifact.
    /// </summary>
    [Fact]
    public void AnArtifactsBannerGoesOnceItsCarrierDropsIt()
    {
        Entity artifact = PlayKillUntilTheArtifactComes();
        var carried = artifact.GetComponent<ComCarryItem>()!;
        Host.GetComponent<ComCarryPackage>()!.Carry(carried);
        StepSeconds(1);
        Assert.True(UIBattleEventTips.IsVisable, "The pick-up is not announced.");
        Assert.Equal(1f, UIBattleEventTips.Instance.CanvasGroup.Alpha);

        var blow = new AttackInfo { AttackPoint = FixedMath.One * 1000000, CanKill = true };
        Host.Unit!.BeAttack(ref blow);
        StepSeconds(1);
        Assert.NotEqual(CarryItemState.Carrying, carried.State);
        Assert.False(UIBattleEventTips.IsVisable, "The banner still names a carrier of the crown on the ground.");
    }

    /// <summary>
    /// The tip to grab the artifact goes as soon as somebody carries it, so that "Grab the Crown to hit harder!" no longer stands
    /// over "Ember picked up the Crown!" while an enemy runs off with it; another tip shown meanwhile is not the artifact's to hide.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTipToGrabTheArtifactGoesOnceItIsCarried(bool anotherTipCameMeanwhile)
    {
        Entity artifact = PlayKillUntilTheArtifactComes();
        var grab = Localization.GetText("BattleEvent_10_2", artifact.Res.LocalizedName);
        Assert.True(UIBattleFlyTips.IsVisable, "No tip came with the artifact.");
        Assert.Equal(grab, UIBattleFlyTips.Instance.Tips.Value);
        const string Other = "Overtime!";
        if (anotherTipCameMeanwhile)
        {
            UIBattleFlyTips.Show(Other, duration: 3);
        }

        StepSeconds(0.5f);
        artifact.GetComponent<ComCarryItem>()!.Carry(Host);
        StepSeconds(0.5f);

        Assert.True(UIBattleEventTips.Instance.Node.ActiveInHierarchy, "No banner names the carrier.");
        if (anotherTipCameMeanwhile)
        {
            Assert.True(UIBattleFlyTips.IsVisable, "The other tip went with the artifact's.");
            Assert.Equal(Other, UIBattleFlyTips.Instance.Tips.Value);
        }
        else
        {
            Assert.False(UIBattleFlyTips.IsVisable, $"\"{UIBattleFlyTips.Instance.Tips.Value}\" still stands over the carrier's banner.");
        }
    }

    /// <summary>
    /// The banner that names the artifact's carrier comes in the frame of the pick-up, and so does the artifact over the
    /// carrier's head: it does not slide up from the ground under the banner, however slow the frames are.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(8)]
    public void AnArtifactSitsOverItsCarriersHeadInTheFrameItsBannerComes(int framesPerSecond)
    {
        Entity artifact = PlayKillUntilTheArtifactComes();
        var item = artifact.GetComponent<ComCarryItem>()!;

        // The own hero comes to stand on it, and then picks it up within a logic frame, as the battle itself does it.
        void WalkOnto() => Host.Transform2D.Pos = artifact.Transform2D.Pos;
        Context.FrameActionCallback += WalkOnto;
        StepLogicFrame();
        Context.FrameActionCallback -= WalkOnto;
        StepSeconds(1);

        void PickUp() => item.Carry(Host);
        Context.FrameActionCallback += PickUp;
        var frame = Context.FrameSynchr.CurrentFrame;
        for (var i = 0; i < 10 && Context.FrameSynchr.CurrentFrame == frame; i++)
        {
            EngineLoop.Step(1f / framesPerSecond);
        }

        Context.FrameActionCallback -= PickUp;

        Assert.Equal(CarryItemState.Carrying, item.State);
        Assert.True(UIBattleEventTips.Instance.Node.ActiveInHierarchy, "No banner names the carrier.");
        var shown = artifact.PerformerCtrl;
        var head = Host.PerformerCtrl.HeadPos;
        Assert.True(shown.DestPos.Y > head.Y, $"The carried artifact's place {shown.DestPos} is not over its carrier's head {head}.");
        Assert.True(
            Vector3.Distance(shown.CurPos, shown.DestPos) < 0.01f,
            $"The artifact is shown at {shown.CurPos}, on its way up to {shown.DestPos} over its carrier's head.");
    }

    /// <summary>A goal's, a try's and a flag's banners stand beside the scorer's name, so that "Ember scored a goal!" reads as one.</summary>
    [Theory]
    [InlineData("BattleEvent_4_1")]
    [InlineData("BattleEvent_4_2")]
    [InlineData("BattleEvent_5_1")]
    [InlineData("BattleEvent_5_2")]
    [InlineData("BattleEvent_7_1")]
    [InlineData("BattleEvent_7_2")]
    public void AScoresBannerReadsOnFromThePlayersName(string key)
    {
        string line = Words(key);
        Assert.True(char.IsLower(line[0]), $"\"{line}\" starts a sentence of its own after the name.");
    }

    /// <summary>
    /// A life lost turns the board's pale half over: lying over the number, it hid the lives left while it turned, just as a
    /// player looks to see them change.
    /// </summary>
    [Fact]
    public void TheLivesLeftReadOverTheirBoardsTurningHalf()
    {
        Load(ComputerBattle(GameMode.HitBack));
        Step();
        foreach (UIScoreBoard board in UIHitBackModeInfo.Instance.ScoreBoards)
        {
            board.ChangeScore(board.Score + 1);
            StepSeconds(0.1f);
            Assert.True(board.HalfBoard.ActiveInHierarchy, "The board's half is not turning.");

            List<Node> drawn = [.. InDrawOrder(board.Node)];
            Assert.True(
                drawn.IndexOf(board.HalfBoard) < drawn.IndexOf(board.ScoreText.Node),
                $"The turning half of the board {board.Node.Name} is drawn over its number.");
        }
    }

    /// <summary>The feed puts its newest line on top.</summary>
    private static string NewestFeedLine() => NewestFeedLines(1)[0];

    private static string[] NewestFeedLines(int count) =>
    [
        .. UIBattle.Instance.BattleTips.Items[0].Node.Parent!.Children.Take(count)
            .Select(line => line.GetComponent<UIBattleTipsItem>()!.Text.Value),
    ];
}
