using Tussle.Battle.Modes;
using Tussle.Client.Flow;
using Tussle.Client.Guide;
using Tussle.Client.Hud;
using Tussle.Client.World;
using Tussle.Engine.Effects;

namespace Tussle.Client.Tests.Guide;

/// <summary>The zone of the first battle against players who play it as slowly as a newcomer would, or not at all.</summary>
public sealed class FirstBattleTests : TutorialTest
{
    private const float ZoneX = 20.5f;
    private const float ZoneY = 5.5f;

    // Farther than this from the zone's middle, a player is outside it.
    private const float ZoneHalfWidth = 1.5f;

    // The guide's arrows that lead to the zone.
    private const uint ZonePathId = 2;

    private const uint EnemyCamp = 2;

    // The radius of the dashed circle in the zone's floor drawing, in the drawing's pixels.
    private const float DashedRingPixels = 188;

    // How long the newcomer lingers before walking to the zone, how late it sees where the enemy is, and how far off it aims.
    [Theory]
    [InlineData(0f, 600, 1.2f)]
    [InlineData(8f, 600, 1.2f)]
    [InlineData(8f, 900, 1.6f)]
    [InlineData(4f, 2000, 2.5f)]
    [InlineData(40f, 900, 1.6f)]
    public void ASlowNewcomerWhoShootsLateAndWideWinsTheZone(float lateSeconds, int reactionMs, float aimErrorCells)
    {
        ZoneFight fight = PlayZone(new SlowNewcomer(reactionMs, aimErrorCells), lateSeconds);

        Assert.True(fight.Winner == 1, $"The slow newcomer lost: {fight}");
        // Still a fight: the enemy hurts the newcomer as it goes down.
        Assert.True(fight.DamageTaken > 0, fight.ToString());
    }

    // The battle id that the tutorial draws decides where the enemy goes and when it fires; every newcomer is dealt another.
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void ANewcomerWinsTheZoneInWhicheverBattleItIsDealt(int seed)
    {
        EngineRandom.Reseed(seed);
        ZoneFight fight = PlayZone(new SlowNewcomer());

        Assert.True(fight.Winner == 1, $"The newcomer lost battle {GameStuff.GameCreateaInfo!.BattleId}: {fight}");
        // A winner hears no word of a defeat: the next words are the team fight's.
        ContinueFromBanner();
        StepUntil(() => UIPortraitDialog.HasInstance, maxSeconds: 60);
        Assert.Equal(Words("Guide_2_Intro"), UIPortraitDialog.Instance.Msg.Value);
    }

    // A busy machine draws a few frames a second, and each drawn frame runs several logic frames: the newcomer's keys and
    // clicks then reach the battle in bursts, and beyond a third of a second the battle itself runs slower than the clock.
    [Theory]
    [InlineData(120, 3)]
    [InlineData(250, 5)]
    [InlineData(500, 7)]
    public void ANewcomerOnABusyMachineWinsTheZone(int drawnFrameMs, int seed)
    {
        FrameMs = drawnFrameMs;
        EngineRandom.Reseed(seed);
        ZoneFight fight = PlayZone(new SlowNewcomer());

        Assert.True(fight.Winner == 1, $"The newcomer lost at {drawnFrameMs} ms a drawn frame: {fight}");
        Assert.True(fight.DamageDealt > 0, fight.ToString());
    }

    [Fact]
    public void ANewcomerWhoLosesTheZoneIsToldSoBeforeTheTeamFight()
    {
        ZoneFight fight = PlayZone(new LeavesForGood());

        Assert.Equal(EnemyCamp, fight.Winner);
        ContinueFromBanner();
        StepUntil(() => UIPortraitDialog.HasInstance, maxSeconds: 30);
        Assert.Equal(Words("Guide_1_Lose"), UIPortraitDialog.Instance.Msg.Value);
        Run(1);
        AssertTheDialogLeavesTheOwnHeroInSight();
        ClickAwayDialog();
        StepUntil(() => UIPortraitDialog.HasInstance && UIPortraitDialog.Instance.Msg.Value == Words("Guide_2_Intro"), maxSeconds: 60);
    }

    // Players saw the enemy go on burning the newcomer behind the defeat banner and after it, while Pip spoke: once the battle
    // has ended, its time stands and every hero stands where it was, drawn there.
    [Fact]
    public void OnceTheZoneIsLostTheFightStandsStillBehindTheBannerAndPipsWords()
    {
        PlayZone(new LeavesForGood());
        long endMs = Battle.FrameSynchr.CurrentTimeMs;
        List<Entity> heroes = [.. Battle.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()];
        List<Vector2d> places = [.. heroes.Select(hero => hero.Transform2D.Pos)];
        StepUntil(() => UIBattleEndLose.HasInstance, maxSeconds: 30);
        Run(1);
        List<Vector3> drawn = [.. heroes.Select(hero => hero.PerformerCtrl.RootNode.Position)];

        ContinueFromBanner();
        StepUntil(() => UIPortraitDialog.HasInstance, maxSeconds: 30);
        Run(1);

        Assert.Equal(endMs, Battle.FrameSynchr.CurrentTimeMs);
        Assert.Equal(places, heroes.Select(hero => hero.Transform2D.Pos));
        Assert.Equal(drawn, heroes.Select(hero => hero.PerformerCtrl.RootNode.Position));
    }

    // Newcomers who leave the zone once it is theirs: through the opened gate and out the far side, after the enemy, back for
    // the boots that the crate left, knocked out in it and led back from the start point, or off towards the start for a long while.
    [Theory]
    [InlineData(nameof(WandersOff))]
    [InlineData(nameof(WalksThroughAndOut))]
    [InlineData(nameof(ChasesTheEnemy))]
    [InlineData(nameof(GoesBackForTheBoots))]
    [InlineData(nameof(DiesAndWalksBack))]
    [InlineData(nameof(HoldsHalfThenDies))]
    [InlineData(nameof(StepsBackWhereTheArrowsEnd))]
    [InlineData(nameof(FallsToTheHolder))]
    [InlineData(nameof(FallsTwice))]
    public void ANewcomerWhoLeavesTheZoneStillWinsIt(string kind)
    {
        SlowNewcomer newcomer = kind switch
        {
            nameof(WandersOff) => new WandersOff(),
            nameof(WalksThroughAndOut) => new WalksThroughAndOut(),
            nameof(ChasesTheEnemy) => new ChasesTheEnemy(),
            nameof(GoesBackForTheBoots) => new GoesBackForTheBoots(),
            nameof(HoldsHalfThenDies) => new HoldsHalfThenDies(),
            nameof(StepsBackWhereTheArrowsEnd) => new StepsBackWhereTheArrowsEnd(),
            nameof(FallsToTheHolder) => new FallsToTheHolder(),
            nameof(FallsTwice) => new FallsTwice(),
            _ => new DiesAndWalksBack(),
        };
        ZoneFight fight = PlayZone(newcomer);

        Assert.True(newcomer.HasLeft, $"{kind} never left the zone");
        if (newcomer is WandersOff)
        {
            Assert.True(fight.EnemyControlPeak > 0, $"The enemy never held the zone while {kind} was away: {fight}");
        }

        if (newcomer is DiesAndWalksBack fallen)
        {
            Assert.True(fight.Deaths > 0, $"{kind} never fell: {fight}");
            Assert.True(fallen.LedBackByArrows, "No arrows led back to the zone after the revival");
            Assert.True(fallen.ToldToGoBack, "No tip sent the revived newcomer back to the zone");
            Assert.False(fallen.ToldToStayWhileDown, "While down, the tip still said to stay in the zone");
        }

        Assert.True(fight.Winner == 1, $"{kind} lost: {fight}");
        // The tip that stays up for the fight leaves before the end banner.
        StepUntil(() => UIBattleEndWin.HasInstance, maxSeconds: 30);
        Assert.False(UIGuideTips.HasInstance);
    }

    // Newcomers who take the enemy's fire head on: knocked out in the zone once or twice, each time they look around the start
    // point for a while before they follow the arrows back, and then stand at the zone's edge in the enemy's flames, trading
    // shots without stepping back.
    [Theory]
    [InlineData(1, 900, 1.6f)]
    [InlineData(1, 2000, 2.5f)]
    [InlineData(2, 900, 1.6f)]
    [InlineData(2, 2000, 2.5f)]
    public void ANewcomerKnockedOutInTheEnemysFireStillWinsTheZone(int knockOuts, int reactionMs, float aimErrorCells)
    {
        ZoneFight fight = PlayZone(new KnockedOut(knockOuts, reactionMs, aimErrorCells));

        Assert.True(fight.Deaths >= knockOuts, $"The newcomer fell fewer than {knockOuts} times: {fight}");
        Assert.True(fight.EnemyHitsInZone > 0, $"The enemy never hit the newcomer in the zone: {fight}");
        Assert.True(fight.Winner == 1, $"The newcomer knocked out {knockOuts} times lost: {fight}");
    }

    // A newcomer in the real window looks at the screen every few seconds and acts for a moment each time: knocked out in the
    // zone with its own bar near full, it came back from the start point too late, and the enemy filled its bar meanwhile.
    [Theory]
    [InlineData(5000)]
    [InlineData(10_000)]
    [InlineData(15_000)]
    public void ANewcomerWhoPlaysInSlowStepsAndIsKnockedOutOnceWinsTheZone(int stepMs)
    {
        ZoneFight fight = PlayZone(new PlaysInSlowSteps(stepMs));

        Assert.True(fight.Deaths >= 1, $"The newcomer never fell: {fight}");
        Assert.True(fight.Winner == 1, $"The newcomer who looks every {stepMs} ms lost: {fight}");
    }

    // The zone waits for a newcomer who was knocked out in it only so long: one who then stays at the start point is beaten.
    [Fact]
    public void ANewcomerKnockedOutWhoStaysAtTheStartPointLosesTheZone()
    {
        ZoneFight fight = PlayZone(new FallsAndStaysAtTheStart());

        Assert.True(fight.Deaths == 1, fight.ToString());
        Assert.Equal(EnemyCamp, fight.Winner);
    }

    // While the newcomer is down, the guide holds the zone still, with the enemy standing in it: its tag says who holds the
    // zone, as its bars stand still, rather than that it is fought over.
    [Fact]
    public void TheZoneHeldStillWhileTheNewcomerIsDownIsTaggedAsHeldNotContested()
    {
        var newcomer = new FallsAndReadsTheZonesTag();
        PlayZone(newcomer);

        Assert.True(newcomer.StillFrames > 0, "The zone never stood still");
        Assert.True(newcomer.ContestedFrames == 0, $"Tagged contested in {newcomer.ContestedFrames} of {newcomer.StillFrames} still frames");
        Assert.True(newcomer.HeldFrames == newcomer.StillFrames, $"Tagged as ours in {newcomer.HeldFrames} of {newcomer.StillFrames} still frames");
    }

    // A newcomer who clicks on the enemy where it stands, rather than holding the button, knocks it out within a few clicks
    // once it is near: each click looses a volley of bolts that the enemy, softened for this battle, does not stand for long.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    [InlineData(3f)]
    public void ANewcomerWhoClicksOnTheEnemyKnocksItOutInAFewClicks(float secondsBetweenClicks)
    {
        const int ClicksOnTheNearEnemy = 4;
        StartAsNewPlayer();
        PlayUpToTheSkill();
        HoldKey(KeyCode.D, until: () => OwnUnit.Transform2D.Pos.x > F(ZoneX));
        Func<Entity?> near = () => NearestEnemy() is { } seen && seen.Transform2D.Pos.SqrDistance(OwnUnit.Transform2D.Pos) < F(4 * 4) ? seen : null;
        StepUntil(() => near() is not null, maxSeconds: 60);
        Entity enemy = near()!;

        for (int click = 0; click < ClicksOnTheNearEnemy && enemy.Unit!.IsAlive; click++)
        {
            StepUntil(() => near() is not null || !enemy.Unit!.IsAlive, maxSeconds: 30);
            PointTowards(SceneUtility.LogicToScenePos(enemy.Transform2D.Pos));
            InputFeed.MouseDown(MouseButton.Left);
            Run(0.06f);
            InputFeed.MouseUp(MouseButton.Left);
            Run(secondsBetweenClicks);
        }

        Run(1);
        Assert.False(enemy.Unit!.IsAlive, $"The enemy stood {ClicksOnTheNearEnemy} clicks with {enemy.Unit.HpAttr.Value.FixToFloat():0} of {enemy.Unit.HpAttr.MaxValue.FixToFloat():0} hp left.");
    }

    [Fact]
    public void ANewcomerWhoIgnoresTheTipAndWalksOnIsLedBackByTheArrowsAndWins()
    {
        var newcomer = new IgnoresTheTipAndWalksOn();
        ZoneFight fight = PlayZone(newcomer);

        Assert.True(newcomer.HasLeft, "The newcomer never left the zone");
        Assert.True(newcomer.LedBackByArrows, "No arrows led the living newcomer back from beyond the zone");
        Assert.True(newcomer.ToldToGoBack, "No tip sent the living newcomer back to the zone");
        Assert.True(fight.Winner == 1, $"The newcomer who walked on lost: {fight}");
    }

    // Out over the far side, back over the ring, on to the middle, out to the north and out towards a corner: the arrows and the
    // tip to go back come each time the newcomer stands outside the dashed ring, the tip to hold the zone as soon as it is back
    // within the ring, and the arrows go once it is in the middle of the zone.
    [Fact]
    public void ArrowsBackToTheZoneComeWhenANewcomerStepsOutAndGoWhenItIsBack()
    {
        StartAsNewPlayer();
        PlayUpToTheSkill();
        HoldKey(KeyCode.D, until: () => OwnUnit.Transform2D.Pos.x > F(ZoneX));
        Run(0.5f);
        AssertInZoneView("in the zone at first");

        HoldKey(KeyCode.D, until: () => OwnUnit.Transform2D.Pos.x > F(ZoneX + 3.2f));
        Run(0.5f);
        AssertLedBack("beyond the far side");

        HoldKey(KeyCode.A, until: () => OwnUnit.Transform2D.Pos.x < F(ZoneX + 2f));
        AssertToldToHold("just inside the ring");

        HoldKey(KeyCode.A, until: () => OwnUnit.Transform2D.Pos.x < F(ZoneX + 0.3f));
        Run(0.5f);
        AssertInZoneView("back in the middle");

        HoldKey(KeyCode.W, until: () => OwnUnit.Transform2D.Pos.y > F(ZoneY + 3.2f));
        Run(0.5f);
        AssertLedBack("north of the zone");

        HoldKey(KeyCode.S, until: () => OwnUnit.Transform2D.Pos.y < F(ZoneY + 0.3f));
        Run(0.5f);
        AssertInZoneView("back from the north");

        // Towards the north-east, where the ring lies well inside the square round it.
        InputFeed.KeyDown(KeyCode.W);
        HoldKey(KeyCode.D, until: () => DistanceFromTheZone() > 2.8f);
        InputFeed.KeyUp(KeyCode.W);
        Run(0.2f);
        Assert.True(DistanceFromTheZone() < 3.3f, $"The newcomer ran on to {DistanceFromTheZone()} units out");
        AssertLedBack("out beyond the ring towards a corner");
    }

    private static float DistanceFromTheZone() =>
        Vector2.Distance(OwnUnit.Transform2D.Pos.ToVector2(), new Vector2(ZoneX, ZoneY));

    private void AssertToldToHold(string where)
    {
        StepUntil(() => UIGuideTips.HasInstance && UIGuideTips.Instance.Msg.Value != Words("Guide_1_Back"), maxSeconds: 0.5f);
        Assert.Equal(Words("Guide_1_Hold"), UIGuideTips.Instance.Msg.Value);
        Assert.True(DistanceFromTheZone() > 1.5f, $"The newcomer was already {DistanceFromTheZone()} units from the middle {where}");
    }

    private static void AssertLedBack(string where)
    {
        Assert.True(OwnUnit.Unit is { IsAlive: true }, $"The newcomer fell {where}");
        Assert.NotNull(GuideManager.Instance.CurrentGuide?.GetPathIndicator(ZonePathId));
        Assert.True(UIGuideTips.HasInstance, $"No tip {where}");
        Assert.Equal(Words("Guide_1_Back"), UIGuideTips.Instance.Msg.Value);
    }

    private static void AssertInZoneView(string where)
    {
        Assert.True(GuideManager.Instance.CurrentGuide?.GetPathIndicator(ZonePathId) is null, $"Arrows still showed {where}");
        Assert.True(UIGuideTips.HasInstance, $"No tip {where}");
        Assert.Equal(Words("Guide_1_Hold"), UIGuideTips.Instance.Msg.Value);
    }

    // The arrows end near the zone's middle, with the pointer over their end: a newcomer who stops in the zone short of it,
    // where it stands on the name and bar, reads them through it.
    [Fact]
    public void ThePointerOverTheArrowsEndFadesWhileItStandsOnTheOwnHerosName()
    {
        StartAsNewPlayer();
        PlayUpToTheSkill();
        // In the zone a little south west of its middle, where the newcomer in the picture stood.
        HoldKey(KeyCode.D, until: () => OwnUnit.Transform2D.Pos.x > F(ZoneX - 1.8f));
        HoldKey(KeyCode.S, until: () => OwnUnit.Transform2D.Pos.y < F(ZoneY - 1.1f));
        HoldKey(KeyCode.D, until: () => OwnUnit.Transform2D.Pos.x > F(ZoneX - 0.7f));
        Run(0.5f);

        Assert.True(PointerOnScreen().Overlaps(OwnHeroOnScreen()), $"The pointer never came onto the newcomer's name, at {OwnUnit.Transform2D.Pos.ToVector2()}");
        Assert.True(Pointer().Color.A <= NameGiveWay.GivenWayAlpha + 0.01f, $"The pointer stands on the name at {Pointer().Color.A} of its colour");

        HoldKey(KeyCode.A, until: () => OwnUnit.Transform2D.Pos.x < F(ZoneX - 2.2f));
        Run(0.5f);
        Assert.False(PointerOnScreen().Overlaps(OwnHeroOnScreen()));
        Assert.Equal(1, Pointer().Color.A, 0.01f);
    }

    // The enemy came to hold the zone and stood in its middle, the pointer over its face, under its name: the newcomer saw an
    // arrow where the enemy's eyes should be.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void ThePointerOverTheArrowsEndFadesWhileAnEnemyStandsUnderIt(int width, int height)
    {
        Screen.Resize(width, height);
        StartAsNewPlayer();
        PlayUpToTheSkill();
        // Into the zone until the enemy comes, and back to its western edge, clear of the pointer.
        HoldKey(KeyCode.D, until: () => OwnUnit.Transform2D.Pos.x > F(ZoneX - 1.8f));
        StepUntil(() => NearestEnemy() is not null, maxSeconds: 20);
        OwnUnit.Transform2D.Pos = new Vector2d(F(ZoneX - 2.2f), F(ZoneY));
        Entity enemy = NearestEnemy()!;
        GridPathIndicator arrows = GuideManager.Instance.CurrentGuide!.GetPathIndicator(ZonePathId)!;
        // A little north of the middle, where the enemy in the picture stood: the pointer bobs over its face, its name above it.
        Vector2d spot = new(F(arrows.Route[^1].X), F(arrows.Route[^1].Y + 0.3f));
        void StandInTheMiddle() => enemy.Transform2D.Pos = spot;
        Battle.FrameActionCallback += StandInTheMiddle;
        Run(0.5f);

        // Over two bobs of the pointer, every frame.
        float strongest = 0;
        bool met = false;
        for (int frame = 0; frame < 1.4f * 1000 / FrameMs; frame++)
        {
            StepOnline();
            met |= PointerOnScreen().Overlaps(BodyOnScreen(enemy));
            strongest = Math.Max(strongest, Pointer().Color.A);
        }

        Assert.True(met, $"The pointer never came onto the enemy's body, at {spot.ToVector2()}");
        Assert.True(strongest <= NameGiveWay.GivenWayAlpha + 0.01f, $"The pointer stood on the enemy's face at {strongest} of its colour");

        Battle.FrameActionCallback -= StandInTheMiddle;
        enemy.Transform2D.Pos = spot + new Vector2d(F(6), F(0));
        Run(1);
        Assert.False(PointerOnScreen().Overlaps(BodyOnScreen(enemy)));
        Assert.Equal(1, Pointer().Color.A, 0.01f);
    }

    private static Rect BodyOnScreen(Entity hero)
    {
        List<Rect> bodies = [];
        UnitHud.FillBodiesOnScreen(BattleCamera.Instance!.CtrlCamera, bodies, withOwnHero: false);
        Vector2 feet = BattleCamera.Instance.CtrlCamera.WorldToScreenPoint(SceneUtility.LogicToScenePos(hero.Transform2D.Pos)).ToVector2();
        return bodies.Find(body => body.Min.X <= feet.X && feet.X <= body.Max.X && Math.Abs(body.Min.Y - feet.Y) < 2);
    }

    private static SpriteRenderer? ShownPointer() =>
        GuideManager.Instance.CurrentGuide?.GetPathIndicator(ZonePathId)?.EndNode.Find("DeliverTips/Pointer")?.GetComponent<SpriteRenderer>();

    private static SpriteRenderer Pointer() => ShownPointer() ?? throw new InvalidOperationException("No arrows show.");

    private static Rect PointerOnScreen()
    {
        if (ShownPointer() is not { } pointer)
        {
            return default;
        }

        Rect bounds = pointer.Sprite!.Bounds;
        Camera camera = BattleCamera.Instance!.CtrlCamera;
        Vector2 low = camera.WorldToScreenPoint(pointer.Node.TransformPoint(new Vector3(bounds.Min, 0))).ToVector2();
        Vector2 high = camera.WorldToScreenPoint(pointer.Node.TransformPoint(new Vector3(bounds.Max, 0))).ToVector2();
        return Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    private static Rect OwnHeroOnScreen() =>
        UnitHud.TryGetOwnHeroOnScreen(BattleCamera.Instance!.CtrlCamera, out Rect hero) ? hero : default;

    [Fact]
    public void APlayerWhoStandsIdleInTheZoneIsFoughtFor()
    {
        ZoneFight fight = PlayZone(null);

        // How far the enemy wanders, and so how often it hits, depends on the battle id that the tutorial draws; that it comes
        // to fight the player who holds the zone does not.
        Assert.True(fight.EnemyHitsInZone > 0, $"The enemy spared the idle player: {fight}");
    }

    // On the way to the zone, and back beside the fence after the newcomer has stood in the zone and walked out west through
    // the gate: the way straight to the zone from there runs west round the fence's end before it turns back, two chains.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ArrowsFromBesideTheFenceLeadThroughTheGate(bool backFromTheZone)
    {
        StartAsNewPlayer();
        PlayUpToTheSkill();
        if (backFromTheZone)
        {
            HoldKey(KeyCode.D, until: () => OwnUnit.Transform2D.Pos.x > F(ZoneX));
            Run(0.5f);
            HoldKey(KeyCode.A, until: () => OwnUnit.Transform2D.Pos.x < F(13.5f));
        }

        // Up from the path and on to the right, against the fence north of the gate.
        HoldKey(KeyCode.W, until: () => OwnUnit.Transform2D.Pos.y > F(8.3f));
        HoldKey(KeyCode.D, until: () => OwnUnit.Transform2D.Pos.x > F(14.6f));
        Run(0.5f);

        var start = OwnUnit.Transform2D.Pos.ToVector2();
        var route = GuideManager.Instance.CurrentGuide?.GetPathIndicator(ZonePathId)?.Route;
        Assert.NotNull(route);
        string shown = string.Join(" ", route.Select(point => $"({point.X:0.#}, {point.Y:0.#})"));
        Assert.True(route.All(point => point.X >= start.X - 1), $"The arrows from {start} lead back west: {shown}");
        Assert.True(route.Count <= 3, $"The arrows from {start} wind about: {shown}");
    }

    // The lead stood inside the dashed ring, yet outside the zone, and was told to go back: the ring is drawn where the capture
    // ends.
    [Fact]
    public void TheZonesDashedRingIsDrawnWhereItsCaptureEnds()
    {
        StartAsNewPlayer();
        PlayUpToTheSkill();
        var area = ((ICtrlAreaMonitor)Battle).CtrlArea!;
        var zone = Assert.IsType<CtrlAreaPerformer>(area.Entity.PerformerCtrl.PerformerObj);
        var floor = zone.AreaNode.GetComponentInChildren<SpriteRenderer>()!;
        var sprite = floor.Sprite!;

        float drawnRadius = DashedRingPixels / sprite.PixelsPerUnit * floor.Node.WorldScale.X;

        Assert.Equal(area.Radius.FixToFloat(), drawnRadius, precision: 2);
    }

    // The left button attacks over the skill buttons, but while the battle waits for the ringing one, nothing can be attacked
    // and a click on it is the button's own.
    [Fact]
    public void ANewcomerWhoClicksTheRingingSkillButtonCastsItsSkill()
    {
        StartAsNewPlayer();
        StepUntil(() => BattleRunState.IsInstanceActive && UIPortraitDialog.HasInstance, maxSeconds: 30);
        PlayUpToTheSkillHint();
        int casts = 0;
        OwnUnit.Skill!.SkillCastCallback += _ => casts++;

        Click(UIBattle.Instance.SkillButtons[0].PressArea);
        Run(1);

        Assert.Equal(1, casts);
    }

    // The gold ring that swells round the ringing skill button reached past the screen's foot at its widest.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheRingRoundTheRingingSkillButtonStaysWithinTheScreen(int width, int height)
    {
        Screen.Resize(width, height);
        StartAsNewPlayer();
        StepUntil(() => BattleRunState.IsInstanceActive && UIPortraitDialog.HasInstance, maxSeconds: 30);
        PlayUpToTheSkillHint();
        Node ring = UIBattle.Instance.SkillButtons[0].Node.GetComponentsInChildren<Image>().Single(image => image.Node.Name == "Ring").Node;
        Rect screen = UIBattle.Instance.Node.RectTransform.WorldRect;

        float lowest = float.MaxValue;
        for (int frame = 0; frame < 40; frame++)
        {
            Step(1);
            lowest = MathF.Min(lowest, ring.RectTransform.WorldRect.YMin);
        }

        Assert.True(lowest >= screen.YMin, $"The ring reaches down to {lowest}, past the screen's foot at {screen.YMin}.");
    }

    // Once the skill is cast, a tip asks for a walk over what the crate dropped: the battle waits for it, showing the way, and
    // the gate falls only once the newcomer stands on the drop.
    [Fact]
    public void TheGateFallsOnlyOnceTheNewcomerHasTakenWhatTheCrateDropped()
    {
        StartAsNewPlayer();
        CastTheSkillAtItsHint();
        Run(2);

        Assert.True(Battle.Map.GetMapEntityList(GateId) is { Count: > 0 }, "The gate fell before the drop was taken");
        Assert.Equal(Words("Guide_1_Pick"), UIGuideTips.Instance.Msg.Value);
        Assert.NotNull(GuideManager.Instance.CurrentGuide?.GetPathIndicator(1));

        PickUpTheCratesDrop();

        Assert.Null(GuideManager.Instance.CurrentGuide?.GetPathIndicator(1));
        StepUntil(() => UIGuideTips.HasInstance && UIGuideTips.Instance.Msg.Value == Words("Guide_1_Zone"), maxSeconds: 10);
    }

    // The drop brings the buttons of the other two skills, whose descriptions a desktop player cannot hold open: Pip names them
    // while the battle stands still, the buttons and their names shown beside his words, and the gate falls once he is clicked
    // away. The newcomer walks onto the drop from a cell or two off: the camera, which leads a walking hero, stood ahead of it
    // through the pause, the hero low on the screen under his box; and two of its lines ran on into a line of a word or two.
    [Theory]
    [InlineData(Localization.English, 1280, 720, -1.5f, -1f)]
    [InlineData(Localization.English, 1280, 720, 0, 1.5f)]
    [InlineData(Localization.Chinese, 2340, 1080, -1.5f, -1f)]
    [InlineData(Localization.Japanese, 1280, 720, -1.5f, -1f)]
    [InlineData(Localization.Japanese, 2340, 1080, 1.5f, 0)]
    public void OnceTheDropIsTakenPipNamesTheTwoSkillsThatItBrings(string language, int width, int height, float fromX, float fromY)
    {
        Screen.Resize(width, height);
        Localization.Instance.CurrentLanguage = language;
        StartAsNewPlayer();
        CastTheSkillAtItsHint();
        OwnUnit.Transform2D.Pos = new Vector2d(F(CrateX + fromX), F(CrateY + fromY));
        Run(2);
        KeyCode?[] keys =
        [
            fromX < 0 ? KeyCode.D : fromX > 0 ? KeyCode.A : null,
            fromY < 0 ? KeyCode.W : fromY > 0 ? KeyCode.S : null,
        ];
        Array.ForEach([.. keys.OfType<KeyCode>()], InputFeed.KeyDown);
        StepUntil(() => PipSaysWhatTheNewSkillsAre, maxSeconds: 10);
        Array.ForEach([.. keys.OfType<KeyCode>()], InputFeed.KeyUp);
        Run(1);

        Assert.All(UIBattle.Instance.SkillButtons, button => Assert.True(button.Node.ActiveInHierarchy));
        AssertTheDialogLeavesTheOwnHeroInSight();
        Rect box = UIPortraitDialog.Instance.Box.WorldRect;
        Assert.All(UIBattle.Instance.SkillButtons, button =>
        {
            Assert.False(box.Overlaps(button.Node.RectTransform.WorldRect), $"Pip's box {box} covers {button.Node.Path}.");
            Assert.False(box.Overlaps(button.Name.ShownWordsWorldRect), $"Pip's box {box} covers the name of {button.Node.Path}.");
        });
        Text words = UIPortraitDialog.Instance.Msg;
        Assert.Equal(words.Value.Split('\n').Length, words.LineCount);
        AssertStandsStill(seconds: 1);
        Assert.True(Battle.Map.GetMapEntityList(GateId) is { Count: > 0 }, "The gate fell while Pip spoke");

        Click(UIPortraitDialog.Instance.BgMask);
        StepUntil(() => Battle.Map.GetMapEntityList(GateId) is not { Count: > 0 }, maxSeconds: 5);
    }

    // The boots are picked up by a hero that walks to within about 0.95 of them: a newcomer who stops just short of that has
    // not taken them, and the gate stands, the tip and the arrows with it, until the newcomer walks on over them.
    [Fact]
    public void TheGateStandsWhileTheNewcomerStopsJustShortOfTheDrop()
    {
        StartAsNewPlayer();
        CastTheSkillAtItsHint();
        OwnUnit.Transform2D.Pos = new Vector2d(F(CrateX - 1.66), F(CrateY));
        HoldKey(KeyCode.D, until: () => OwnUnit.Transform2D.Pos.x >= F(CrateX - 0.99));
        Run(2);

        float gap = Vector2.Distance(new Vector2(CrateX, CrateY), OwnUnit.Transform2D.Pos.ToVector2());
        Assert.InRange(gap, 0.95f, 1.0f);
        Assert.False(OwnUnit.Buff.HasBuff(SpeedBootsBuff), $"The boots were taken from {gap} away");
        Assert.True(Battle.Map.GetMapEntityList(GateId) is { Count: > 0 }, $"The gate fell with the boots {gap} away, not taken");
        Assert.Equal(Words("Guide_1_Pick"), UIGuideTips.Instance.Msg.Value);
        Assert.NotNull(GuideManager.Instance.CurrentGuide?.GetPathIndicator(1));

        PickUpTheCratesDrop();
        Assert.True(OwnUnit.Buff.HasBuff(SpeedBootsBuff), "The gate fell before the boots were picked up");
    }

    // The boots float over their ring, so a hero standing a cell and a half in front of them is drawn over them, the wings by its
    // hat and the ring behind its head: it has walked over them as the tip asks, and takes them, though its feet stop short of
    // the ring. (From the side it takes them where it did, as the test of the newcomer who stops just short shows.)
    [Theory]
    [InlineData(0f, -1.2f)]
    [InlineData(0.3f, -1.35f)]
    [InlineData(-0.3f, -0.9f)]
    [InlineData(0f, -1.6f)]
    public void AHeroDrawnOverTheBootsTakesThem(float fromX, float fromY)
    {
        StartAsNewPlayer();
        CastTheSkillAtItsHint();
        var spot = new Vector2d(F(CrateX + fromX), F(CrateY + fromY));
        void StandThere() => OwnUnit.Transform2D.Pos = spot;
        Battle.FrameActionCallback += StandThere;
        Run(2);
        Battle.FrameActionCallback -= StandThere;

        Assert.True(OwnUnit.Buff.HasBuff(SpeedBootsBuff), $"The boots were not taken by a hero {fromX}, {fromY} from them");
    }

    // Once the gate falls, the arrows lead to it from wherever the newcomer took the boots: from the drop the gate lay under the
    // Long Shot button in Japanese at 1280 x 720, and from beside the fence north of it, under the tip box. An arrow there is
    // hidden; the chain stops clear of them and points from there at the gate.
    [Theory]
    [InlineData(Localization.Japanese, 1280, 720)]
    [InlineData(Localization.English, 1280, 720)]
    [InlineData(Localization.Chinese, 2340, 1080)]
    public void NoArrowToTheGateLiesUnderAControlOrTheTipBox(string language, int width, int height)
    {
        Screen.Resize(width, height);
        Localization.Instance.CurrentLanguage = language;
        StartAsNewPlayer();
        CastTheSkillAtItsHint();
        PickUpTheCratesDrop();
        StepUntil(() => GuideManager.Instance.CurrentGuide?.GetPathIndicator(ZonePathId) is not null, maxSeconds: 10);

        var covered = new List<string>();
        var shown = 0;
        foreach (Vector2 spot in new[]
                 {
                     new Vector2(CrateX, CrateY), new Vector2(14.6f, 8.3f), new Vector2(14.5f, 7.5f), new Vector2(11, 8.5f),
                     new Vector2(8, 6.5f), new Vector2(8.5f, 7), new Vector2(9.5f, 6.5f), new Vector2(7.5f, 7.5f),
                 })
        {
            OwnUnit.Transform2D.Pos = new Vector2d(F(spot.X), F(spot.Y));
            Run(1.5f);
            GridPathIndicator arrows = GuideManager.Instance.CurrentGuide!.GetPathIndicator(ZonePathId)!;
            foreach (GridPathIndicatorItem arrow in arrows.Node.GetComponentsInChildren<GridPathIndicatorItem>())
            {
                shown++;
                if (UnderWhat(arrow.Node.Position) is { } what)
                {
                    covered.Add($"from {spot} an arrow at {OnScreen(arrow.Node.Position)} under {what}");
                }
            }
        }

        Assert.True(shown > 0, "No arrow led to the gate");
        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }

    // The tip to take the boots stood low, over the boots that lay below the hero, and the tip to go through the gate over its
    // ring: from wherever the newcomer stands near them, what the tip points at shows clear of the tip box.
    [Theory]
    [InlineData(Localization.English, 1280, 720)]
    [InlineData(Localization.Japanese, 1280, 720)]
    [InlineData(Localization.Chinese, 1280, 720)]
    [InlineData(Localization.English, 2340, 1080)]
    [InlineData(Localization.Japanese, 2340, 1080)]
    [InlineData(Localization.Chinese, 2340, 1080)]
    public void TheTipBoxKeepsClearOfTheBootsAndTheGate(string language, int width, int height)
    {
        Screen.Resize(width, height);
        Localization.Instance.CurrentLanguage = language;
        StartAsNewPlayer();
        CastTheSkillAtItsHint();
        var hidden = new List<string>();
        var boots = new Vector2(CrateX, CrateY);
        foreach (Vector2 spot in new[] { new Vector2(14.5f, 9.5f), new Vector2(13.5f, 9.8f), new Vector2(12.5f, 9.5f), new Vector2(11.5f, 5.5f) })
        {
            OwnUnit.Transform2D.Pos = new Vector2d(F(spot.X), F(spot.Y));
            Run(1);
            NoteWhetherTheTipHides(boots, $"the boots, from {spot}", hidden);
        }

        PickUpTheCratesDrop();
        StepUntil(() => GuideManager.Instance.CurrentGuide?.GetPathIndicator(ZonePathId) is not null, maxSeconds: 10);
        var gate = new Vector2(15.5f, 5.5f);
        foreach (Vector2 spot in new[] { new Vector2(CrateX, CrateY), new Vector2(14.5f, 3.5f), new Vector2(13.5f, 5.5f), new Vector2(14.5f, 7.5f) })
        {
            OwnUnit.Transform2D.Pos = new Vector2d(F(spot.X), F(spot.Y));
            Run(1.5f);
            NoteWhetherTheTipHides(gate, $"the gate, from {spot}", hidden);
            // The tip names the glowing zone too: its ring stood under the box's middle, low on the screen.
            foreach ((float degrees, Vector2 towards) in TwelveWaysOut())
            {
                NoteWhetherTheTipBoxHides(new Vector2(ZoneX, ZoneY) + (towards * 2.5f), $"the zone's ring at {degrees} degrees, from {spot}", hidden);
            }
        }

        Assert.True(hidden.Count == 0, string.Join("\n", hidden));
    }

    // Once the gate is down, the camera shows the zone and comes back, and Pip asks for a walk into the glowing zone: with the
    // camera back on the hero beside the crate, the zone's middle and half its ring lay under Tailwind and Long Shot and off
    // the screen's edge. From about where the newcomer took the boots, and on the road below, the zone's middle and its ring
    // show clear of the controls and the tip box, and the hero whole on the screen, clear of them too; a newcomer who walks
    // off west or north stays in sight.
    [Theory]
    [InlineData(Localization.English, 1280, 720)]
    [InlineData(Localization.Japanese, 1280, 720)]
    [InlineData(Localization.Chinese, 1280, 720)]
    [InlineData(Localization.English, 2340, 1080)]
    [InlineData(Localization.Japanese, 2340, 1080)]
    [InlineData(Localization.Chinese, 2340, 1080)]
    public void TheZoneThatPipAsksForShowsClearOfTheControls(string language, int width, int height)
    {
        Screen.Resize(width, height);
        Localization.Instance.CurrentLanguage = language;
        StartAsNewPlayer();
        CastTheSkillAtItsHint();
        PickUpTheCratesDrop();
        StepUntil(() => UIGuideTips.HasInstance && UIGuideTips.Instance.Msg.Value == Words("Guide_1_Zone"), maxSeconds: 10);
        Run(2);

        var hidden = new List<string>();
        var zone = new Vector2(ZoneX, ZoneY);
        foreach (Vector2 spot in new[] { new Vector2(CrateX, CrateY), new Vector2(11.8f, 8.2f), new Vector2(13.2f, 6.8f), new Vector2(CrateX, RoadY) })
        {
            OwnUnit.Transform2D.Pos = new Vector2d(F(spot.X), F(spot.Y));
            Run(1.5f);
            NoteWhetherTheHeroIsHidden($"from {spot}", hidden);
            NoteWhetherTheZoneIsHidden(zone, $"the zone's middle, from {spot}", hidden);
            foreach ((float degrees, Vector2 towards) in TwelveWaysOut())
            {
                NoteWhetherTheZoneIsHidden(zone + (towards * 2.5f), $"the zone's ring at {degrees} degrees, from {spot}", hidden);
            }
        }

        Assert.Equal(Words("Guide_1_Zone"), UIGuideTips.Instance.Msg.Value);

        // Off west, the way the newcomer came, and off north. West comes first: the first way taken lets the camera go, and
        // walked north the hero stays in sight even while the camera keeps the zone.
        foreach (Vector2 spot in new[] { new Vector2(10, 7.5f), new Vector2(8, 6.5f), new Vector2(5, 5.5f), new Vector2(CrateX, CrateY), new Vector2(13.5f, 9.6f) })
        {
            OwnUnit.Transform2D.Pos = new Vector2d(F(spot.X), F(spot.Y));
            Run(1.5f);
            NoteWhetherTheHeroIsHidden($"at {spot}", hidden);
        }

        Assert.True(hidden.Count == 0, string.Join("\n", hidden));
    }

    // The controls keep their size against the screen's height, so a wider screen has more room beside them: held while
    // the newcomer stands by the crate, the camera keeps its middle where the narrower screen has it, and the wider screen
    // shows more on both sides, the hero further in from the left edge. Held by its west edge, it showed all the new room
    // east of the zone, the hero a sixth of the way in.
    [Fact]
    public void AWiderScreenShowsTheHeroByTheCrateAndTheZoneAroundTheSameMiddle()
    {
        Screen.Resize(1280, 720);
        StartAsNewPlayer();
        CastTheSkillAtItsHint();
        PickUpTheCratesDrop();
        StepUntil(() => UIGuideTips.HasInstance && UIGuideTips.Instance.Msg.Value == Words("Guide_1_Zone"), maxSeconds: 10);
        Run(2);
        OwnUnit.Transform2D.Pos = new Vector2d(F(CrateX), F(CrateY));

        var zoneFromMiddle = new List<float>();
        var heroFromLeft = new List<float>();
        foreach ((int width, int height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (2340, 1080)])
        {
            Screen.Resize(width, height);
            Run(2);
            Vector2 zone = OnScreen(SceneUtility.LogicToScenePos(new Vector2(ZoneX, ZoneY)));
            Vector2 hero = OnScreen(SceneUtility.LogicToScenePos(new Vector2(CrateX, CrateY)));
            zoneFromMiddle.Add((zone.X - (width / 2f)) / height);
            heroFromLeft.Add(hero.X / width);
        }

        Assert.True(Math.Abs(zoneFromMiddle[0] - zoneFromMiddle[1]) < 0.01f, $"the zone's middle {string.Join(" and ", zoneFromMiddle)} screen heights right of the middle");
        Assert.True(heroFromLeft[1] >= heroFromLeft[0], $"the hero {string.Join(" and ", heroFromLeft)} of the width in from the left");
        Assert.Equal(Words("Guide_1_Zone"), UIGuideTips.Instance.Msg.Value);

        // Held there, a newcomer who walks on east past the zone, on the narrower screen, is followed again before the edge.
        Screen.Resize(1280, 720);
        OwnUnit.Transform2D.Pos = new Vector2d(F(28.5f), F(3.5f));
        Run(1.5f);
        float east = OnScreen(SceneUtility.LogicToScenePos(new Vector2(28.5f, 3.5f))).X;
        Assert.True(east < 0.8f * Screen.Width, $"the hero east of the zone at {east} px of {Screen.Width}");
    }

    // The own hero, its name and bar, off the screen or under a control or the tip box at one of its corners.
    private static void NoteWhetherTheHeroIsHidden(string where, List<string> hidden)
    {
        if (!UnitHud.TryGetOwnHeroOnScreen(BattleCamera.Instance!.CtrlCamera, out Rect hero))
        {
            hidden.Add($"the hero showed nowhere, {where}");
            return;
        }

        foreach (Vector2 corner in new[] { hero.Min, hero.Max, new Vector2(hero.Min.X, hero.Max.Y), new Vector2(hero.Max.X, hero.Min.Y) })
        {
            NoteWhetherHidden(corner, $"the hero's corner, {where}", hidden);
        }
    }

    // A point of the ground lies off the screen or under a control or the tip box.
    private static void NoteWhetherTheZoneIsHidden(Vector2 ground, string what, List<string> hidden) =>
        NoteWhetherHidden(OnScreen(SceneUtility.LogicToScenePos(ground)), what, hidden);

    private static void NoteWhetherHidden(Vector2 onScreen, string what, List<string> hidden)
    {
        if (onScreen.X < 0 || onScreen.X > Screen.Width || onScreen.Y < 0 || onScreen.Y > Screen.Height)
        {
            hidden.Add($"{what} at {onScreen} lay off the screen");
        }
        else if (UnderWhatOnScreen(onScreen) is { } cover)
        {
            hidden.Add($"{what} at {onScreen} lay under {cover}");
        }
    }

    // The tip to hold the zone stood low in the middle, over the zone's lower edge and the enemy that fought there, and later
    // over the ring's lowest point wherever the newcomer stood north of the middle: from anywhere in the zone its ring and
    // the ground just inside it show clear of the tip box, which lies on none of the mode's pieces along the top and none of
    // the controls either, in every language and at either width.
    [Theory]
    [InlineData(Localization.English, 1280, 720)]
    [InlineData(Localization.Japanese, 1280, 720)]
    [InlineData(Localization.Chinese, 1280, 720)]
    [InlineData(Localization.English, 2340, 1080)]
    [InlineData(Localization.Japanese, 2340, 1080)]
    [InlineData(Localization.Chinese, 2340, 1080)]
    public void TheTipToHoldTheZoneLeavesTheZoneTheModesBarAndTheControlsInSight(string language, int width, int height)
    {
        StandInTheZoneAsNewPlayer(language, width, height);

        var hidden = new List<string>();
        var zone = new Vector2(ZoneX, ZoneY);
        foreach (Vector2 spot in PlacesInTheZone(zone))
        {
            OwnUnit.Transform2D.Pos = new Vector2d(F(spot.X), F(spot.Y));
            Run(0.5f);
            foreach ((float degrees, Vector2 towards) in TwelveWaysOut())
            {
                NoteWhetherTheTipHides(zone + (towards * 2.5f), $"the ring at {degrees} degrees, from {spot}", hidden);
                NoteWhetherTheTipHides(zone + (towards * 1.8f), $"the zone inside its ring at {degrees} degrees, from {spot}", hidden);
            }

            NoteWhatLiesUnderTheTipBox($"from {spot}", hidden);
            NoteWhetherTheTipHidesTheEnemysWayIn(zone, $"from {spot}", hidden);
        }

        // The enemy is driven out of the zone while the tip stands, so the feed tells of kills under it: all its rows stay
        // clear of the box.
        Rect feed = UIBattle.Instance.BattleTips.Node.RectTransform.WorldRect;
        if (feed.Overlaps(UIGuideTips.Instance.Box.WorldRect))
        {
            hidden.Add($"the kill feed's rows at {feed} lay under the tip box at {UIGuideTips.Instance.Box.WorldRect}");
        }

        Text tip = UIGuideTips.Instance.Msg;
        Assert.Equal(Words("Guide_1_Hold"), tip.Value);
        Assert.True(hidden.Count == 0, string.Join("\n", hidden));

        // The box is narrow there, so its text is broken by hand where its sense breaks, and each line fits whole.
        Assert.Equal(tip.Value.Split('\n').Length, tip.LineCount);
    }

    // The enemy, back along the west path, walked under the tip to hold the zone at the left: a hero under the tip sends it to
    // the upper right corner, where it lies on neither the hero nor the zone's ring, and it keeps that place while the hero
    // walks on rather than leaping back.
    [Theory]
    [InlineData(Localization.English, 1280, 720)]
    [InlineData(Localization.Japanese, 2340, 1080)]
    public void TheTipToHoldTheZoneStepsOffAHeroWhoWalksUnderIt(string language, int width, int height)
    {
        StandInTheZoneAsNewPlayer(language, width, height);
        Entity enemy = NearestEnemy() ?? throw new InvalidOperationException("No enemy stands in the first battle.");
        Rect left = UIGuideTips.Instance.Box.WorldRect;
        Camera? eventCamera = UIBattle.Instance.Node.GetComponentInParent<Canvas>()?.EventCamera;
        Vector2d spot = GroundUnder(left);
        void StandUnderTheTip() => enemy.Transform2D.Pos = spot;
        Battle.FrameActionCallback += StandUnderTheTip;
        Run(1);

        Rect box = UIGuideTips.Instance.Box.WorldRect;
        Assert.True(box.Center.X > 0 && box.Center.Y > left.Center.Y, $"The tip stayed at {box}, over the enemy under {left}.");
        List<Rect> bodies = [];
        UnitHud.FillBodiesOnScreen(GameWorld.Instance.GameCamera!.CtrlCamera, bodies);
        Assert.DoesNotContain(bodies, body => box.Overlaps(CanvasScaler.ScreenToWorld(body, eventCamera)));
        var hidden = new List<string>();
        foreach ((float degrees, Vector2 towards) in TwelveWaysOut())
        {
            NoteWhetherTheTipHides(new Vector2(ZoneX, ZoneY) + (towards * 2.5f), $"the ring at {degrees} degrees", hidden);
        }

        Assert.True(hidden.Count == 0, string.Join("\n", hidden));

        Battle.FrameActionCallback -= StandUnderTheTip;
        Run(0.5f);
        Assert.Equal(box, UIGuideTips.Instance.Box.WorldRect);
        Assert.Equal(Words("Guide_1_Hold"), UIGuideTips.Instance.Msg.Value);
    }

    // The enemy followed the newcomer out east of the zone and stood behind it, under the tip to go back, its name showing above
    // the box and its body under it: while a hero stands there, the tip stands in the upper right corner instead, clear of
    // the heroes and the ring, and behind the newcomer again once the place is free and two seconds have passed.
    [Theory]
    [InlineData(Localization.English, 1280, 720)]
    [InlineData(Localization.Japanese, 2340, 1080)]
    public void TheTipToGoBackStepsOffTheEnemyBehindTheNewcomer(string language, int width, int height)
    {
        StandInTheZoneAsNewPlayer(language, width, height);
        Entity enemy = NearestEnemy() ?? throw new InvalidOperationException("No enemy stands in the first battle.");
        var outEast = new Vector2d(F(ZoneX + 4), F(ZoneY + 0.5));
        void StandOutEast() => OwnUnit.Transform2D.Pos = outEast;
        Battle.FrameActionCallback += StandOutEast;
        Run(1);
        Assert.Equal(Words("Guide_1_Back"), UIGuideTips.Instance.Msg.Value);
        Rect behind = UIGuideTips.Instance.Box.WorldRect;

        Camera? eventCamera = UIBattle.Instance.Node.GetComponentInParent<Canvas>()?.EventCamera;
        Vector2d enemySpot = GroundUnder(behind);
        void StandUnderTheTip() => enemy.Transform2D.Pos = enemySpot;
        Battle.FrameActionCallback += StandUnderTheTip;
        Run(1);

        Rect box = UIGuideTips.Instance.Box.WorldRect;
        Camera camera = GameWorld.Instance.GameCamera!.CtrlCamera;
        List<Rect> bodies = [];
        UnitHud.FillBodiesOnScreen(camera, bodies);
        List<(Rect Name, Rect LineAbove)> names = [];
        UnitHud.FillNamesOnScreen(camera, names);
        Assert.DoesNotContain(bodies, body => box.Overlaps(CanvasScaler.ScreenToWorld(body, eventCamera)));
        Assert.DoesNotContain(names, name => box.Overlaps(CanvasScaler.ScreenToWorld(name.Name, eventCamera)));
        var hidden = new List<string>();
        foreach ((float degrees, Vector2 towards) in TwelveWaysOut())
        {
            NoteWhetherTheTipHides(new Vector2(ZoneX, ZoneY) + (towards * 2.5f), $"the ring at {degrees} degrees", hidden);
        }

        Assert.True(hidden.Count == 0, string.Join("\n", hidden));

        Battle.FrameActionCallback -= StandUnderTheTip;
        enemySpot = new Vector2d(F(ZoneX), F(ZoneY));
        Battle.FrameActionCallback += StandUnderTheTip;
        Run(0.5f);
        Assert.Equal(box, UIGuideTips.Instance.Box.WorldRect);
        Run(2);
        // Behind the newcomer again, give or take the camera's settling since.
        Vector2 back = UIGuideTips.Instance.Box.WorldRect.Center;
        Assert.True(Vector2.Distance(back, behind.Center) < LongestGlide / 4, $"The tip stands at {back}, not behind the newcomer at {behind.Center}.");
        Assert.Equal(Words("Guide_1_Back"), UIGuideTips.Instance.Msg.Value);
        Battle.FrameActionCallback -= StandUnderTheTip;
        Battle.FrameActionCallback -= StandOutEast;
    }

    // "Back to the glowing zone!" stood over the newcomer's own figure while the newcomer walked back towards the zone: the box
    // kept behind the hero's place in the battle, which runs ahead of its drawing. It keeps behind the figure as drawn, in
    // every frame of a walk away from the zone, back to it and round it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheTipToGoBackNeverLiesOnTheFigureOfAWalkingNewcomer(int width, int height)
    {
        StandInTheZoneAsNewPlayer(Localization.English, width, height);
        var hidden = new List<string>();
        Camera? eventCamera = UIBattle.Instance.Node.GetComponentInParent<Canvas>()?.EventCamera;
        var framesWithTheTip = 0;
        foreach (var (key, seconds) in new[] { (KeyCode.A, 2.5f), (KeyCode.D, 0.6f), (KeyCode.S, 0.8f), (KeyCode.W, 1.5f), (KeyCode.A, 1f) })
        {
            InputFeed.KeyDown(key);
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                Step();
                if (!UIGuideTips.HasInstance || UIGuideTips.Instance.Msg.Value != Words("Guide_1_Back"))
                {
                    continue;
                }

                framesWithTheTip++;
                Assert.True(UnitHud.TryGetOwnHeroOnScreen(GameWorld.Instance.GameCamera!.CtrlCamera, out Rect hero), "The own hero has no name shown.");
                Rect figure = CanvasScaler.ScreenToWorld(hero, eventCamera);
                Rect box = UIGuideTips.Instance.Box.WorldRect;
                if (box.Overlaps(figure))
                {
                    hidden.Add($"{key} held {frame} frames, the hero at {OwnUnit.Transform2D.Pos}: the box {box} lies on the figure {figure}");
                }
            }

            InputFeed.KeyUp(key);
        }

        Assert.True(framesWithTheTip > 120, $"The tip to go back showed in {framesWithTheTip} frames only.");
        Assert.True(hidden.Count == 0, string.Join("\n", hidden));
    }

    /// <summary>Plays the first battle as a newcomer in a language and at a size, as its hints ask, up to standing in the zone.</summary>
    private void StandInTheZoneAsNewPlayer(string language, int width, int height)
    {
        Screen.Resize(width, height);
        Localization.Instance.CurrentLanguage = language;
        StartAsNewPlayer();
        PlayUpToTheSkill();
        HoldKey(KeyCode.D, until: () => OwnUnit.Transform2D.Pos.x > F(ZoneX));
        Run(0.5f);
        AssertInZoneView("in the zone");
    }

    // The middle, and every half cell across and along the zone up to two cells out, where the hero stands well inside its ring.
    private static IEnumerable<Vector2> PlacesInTheZone(Vector2 zone)
    {
        for (float dy = -2; dy <= 2; dy += 0.5f)
        {
            for (float dx = -2; dx <= 2; dx += 0.5f)
            {
                if ((dx * dx) + (dy * dy) <= 4)
                {
                    yield return zone + new Vector2(dx, dy);
                }
            }
        }
    }

    // The tip to go back stood low in the middle, over the ring's lower half once the newcomer stood a few cells east, west,
    // north or north-west of it, and a second place taken while the first covered the ring made it leap between the two: from
    // anywhere round the zone, up to five cells out, it leaves the ring, the zone, the hero and its name in sight and stands
    // whole on the screen, in every language and at either width, and a step round the zone moves it by a step's length, not
    // a leap. (North of the zone it passes over the hero's head, and so under the mode's bar where the hero stands high.) It
    // keeps off the battle's controls and their names too: east of the zone at 2340×1080 it stood over the name of the skill
    // button beside the hero.
    [Theory]
    [InlineData(Localization.English, 1280, 720)]
    [InlineData(Localization.Japanese, 1280, 720)]
    [InlineData(Localization.Chinese, 1280, 720)]
    [InlineData(Localization.English, 2340, 1080)]
    [InlineData(Localization.Japanese, 2340, 1080)]
    [InlineData(Localization.Chinese, 2340, 1080)]
    public void TheTipToGoBackLeavesTheZoneInSightFromAnywhereRoundItAndNeverLeaps(string language, int width, int height)
    {
        StandInTheZoneAsNewPlayer(language, width, height);

        var hidden = new List<string>();
        var zone = new Vector2(ZoneX, ZoneY);
        foreach (float distance in new[] { 2.8f, 3.2f, 3.6f, 4.0f, 4.5f, 5.0f })
        {
            Vector2? lastBox = null;
            foreach (Vector2? place in PlacesRoundTheZone(zone, distance))
            {
                if (place is not { } spot)
                {
                    lastBox = null;
                    continue;
                }

                OwnUnit.Transform2D.Pos = new Vector2d(F(spot.X), F(spot.Y));
                Run(0.3f);
                if (!UIGuideTips.HasInstance || UIGuideTips.Instance.Msg.Value != Words("Guide_1_Back"))
                {
                    hidden.Add($"no tip to go back showed at {spot}");
                    continue;
                }

                // Far out, the ring may lie under a control, which no tip can help.
                foreach ((float degrees, Vector2 towards) in TwelveWaysOut())
                {
                    NoteWhetherTheTipBoxHides(zone + (towards * 2.5f), $"the ring at {degrees} degrees, from {spot}", hidden);
                    NoteWhetherTheTipBoxHides(zone + (towards * 1.2f), $"the zone inside its ring at {degrees} degrees, from {spot}", hidden);
                }

                NoteWhetherTheTipBoxHides(zone, $"the zone's middle, from {spot}", hidden);
                NoteWhetherTheTipBoxHidesTheFeet($"from {spot}", hidden);
                NoteWhetherTheTipBoxHidesTheName($"from {spot}", hidden);
                // Far out south-east on the small screen the hero stands among the skill buttons, and the box stays on them
                // rather than on the hero.
                if (width > 1280 || spot.X < zone.X + 2.5f || spot.Y > zone.Y - 2)
                {
                    NoteWhatLiesUnderTheTipBox($"from {spot}", hidden, withTheModesBar: false);
                }

                Vector2 box = UIGuideTips.Instance.Box.WorldRect.Center;
                if (lastBox is { } last && Vector2.Distance(box, last) > LongestGlide)
                {
                    hidden.Add($"the tip leapt from {last} to {box} as the newcomer stepped round to {spot}");
                }

                lastBox = box;
            }
        }

        Assert.True(hidden.Count == 0, string.Join("\n", hidden));
        Text tip = UIGuideTips.Instance.Msg;
        Assert.Equal(tip.Value.Split('\n').Length, tip.LineCount);
    }

    // How far, in the screen's own units, the tip may move as the newcomer steps ten degrees round the zone, most of a cell
    // at five cells out; a leap to another place of the screen is several times this.
    private const float LongestGlide = 120;

    // The directions every thirty degrees from the east, each a unit long, with its angle.
    /// <summary>The ground that the battle's camera shows under the middle of a box on the screen.</summary>
    private static Vector2d GroundUnder(Rect box)
    {
        Camera? eventCamera = UIBattle.Instance.Node.GetComponentInParent<Canvas>()?.EventCamera;
        Vector2 screen = CanvasScaler.WorldToScreen(new Vector3(box.Center, 0), eventCamera);
        Vector3 ground = GameWorld.Instance.GameCamera!.CtrlCamera.ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector2d(F(ground.X), F(ground.Y));
    }

    private static IEnumerable<(float Degrees, Vector2 Towards)> TwelveWaysOut()
    {
        for (float degrees = 0; degrees < 360; degrees += 30)
        {
            yield return (degrees, new Vector2(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180)));
        }
    }

    // Every ten degrees round the zone at one distance from its middle, in turn: null where no hero can stand.
    private static IEnumerable<Vector2?> PlacesRoundTheZone(Vector2 zone, float distance)
    {
        for (float degrees = 0; degrees < 360; degrees += 10)
        {
            var spot = zone + (new Vector2(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180)) * distance);
            yield return Battle.Map.GetGrid(new Vector2d(F(spot.X), F(spot.Y))).CanPath ? spot : null;
        }
    }

    // The name stands over the bar, both centred over the head.
    private static void NoteWhetherTheTipBoxHidesTheName(string where, List<string> hidden)
    {
        Camera? uiCamera = UIBattle.Instance.Node.GetComponentInParent<Canvas>()?.EventCamera;
        Vector2 overTheHead = CanvasScaler.ScreenToWorld(OnScreen(OwnUnit.PerformerCtrl.HudPos), uiCamera);
        Rect box = UIGuideTips.Instance.Box.WorldRect;
        foreach (Vector2 point in new[] { overTheHead, overTheHead + new Vector2(-30, 12), overTheHead + new Vector2(30, 12) })
        {
            if (box.Contains(point))
            {
                hidden.Add($"the hero's name or bar at {point} lay under the tip box at {box}, {where}");
            }
        }
    }

    // The feet where the hero is drawn, as its name is: a hero set down at a spot glides there in the drawing, and the box keeps
    // behind the figure that the player sees.
    private static void NoteWhetherTheTipBoxHidesTheFeet(string where, List<string> hidden)
    {
        Camera? uiCamera = UIBattle.Instance.Node.GetComponentInParent<Canvas>()?.EventCamera;
        Vector2 feet = CanvasScaler.ScreenToWorld(OnScreen(OwnUnit.PerformerCtrl.CurPos), uiCamera);
        if (UIGuideTips.Instance.Box.WorldRect.Contains(feet))
        {
            hidden.Add($"the hero at {feet} lay under the tip box at {UIGuideTips.Instance.Box.WorldRect}, {where}");
        }
    }

    private static void NoteWhetherTheTipBoxHides(Vector2 ground, string what, List<string> hidden)
    {
        Vector2 scenePos = OnScreen(SceneUtility.LogicToScenePos(ground));
        Vector2 point = CanvasScaler.ScreenToWorld(scenePos, UIBattle.Instance.Node.GetComponentInParent<Canvas>()?.EventCamera);
        if (UIGuideTips.Instance.Box.WorldRect.Contains(point))
        {
            hidden.Add($"{what} at {point} lay under the tip box at {UIGuideTips.Instance.Box.WorldRect}");
        }
    }

    // The mode's bar and what stands under it are no controls, and a tip may pass under the bar over the hero's head.
    private static void NoteWhatLiesUnderTheTipBox(string where, List<string> hidden, bool withTheModesBar = true)
    {
        Rect box = UIGuideTips.Instance.Box.WorldRect;
        UIBattle screen = UIBattle.Instance;
        IEnumerable<Node?> pieces = screen.Node.GetComponentsInChildren<FieldTopPiece>().Where(_ => withTheModesBar).Select(piece => piece.Node)
            .Concat(screen.Node.GetComponentsInChildren<Button>().Select(button => button.Node))
            .Concat(screen.SkillButtons.Select(button => button.Node))
            .Append(screen.MoveStick.DisplayObject)
            .Append(screen.AtkStick.Node);
        foreach (Node piece in pieces.OfType<Node>().Where(piece => piece.ActiveInHierarchy && piece.RectTransform.WorldRect.Overlaps(box)))
        {
            hidden.Add($"{piece.Path} at {piece.RectTransform.WorldRect} lay under the tip box at {box}, {where}");
        }

        foreach (SkillButton button in screen.SkillButtons.Where(button => button.Node.ActiveInHierarchy && button.Name.IsActiveAndEnabled))
        {
            if (button.Name.ShownWordsWorldRect.Overlaps(box))
            {
                hidden.Add($"the name of {button.Node.Name}, '{button.Name.Value}', lay under the tip box at {box}, {where}");
            }
        }

        Rect onScreen = screen.Node.RectTransform.WorldRect;
        if (box.XMin < onScreen.XMin || box.XMax > onScreen.XMax || box.YMin < onScreen.YMin || box.YMax > onScreen.YMax)
        {
            hidden.Add($"the tip box at {box} ran off the screen at {onScreen}, {where}");
        }
    }

    // A tip placed beside a node stays there, even where it covers a point that the screen tip before it kept clear of.
    [Fact]
    public void ATipBesideANodeStaysBesideItAfterATipThatKeptClearOfTheBoots()
    {
        StartAsNewPlayer();
        CastTheSkillAtItsHint();
        Vector3 boots = SceneUtility.LogicToScenePos(new Vector2(CrateX, CrateY));
        Canvas? canvas = UIBattle.Instance.Node.GetComponentInParent<Canvas>();
        var overTheBoots = new Node("OverTheBoots") { Position = new Vector3(CanvasScaler.ScreenToWorld(OnScreen(boots), canvas?.EventCamera), 0) };

        UIGuideTips.Show(overTheBoots, Pivot.Center, 0, 0, Words("Guide_1_Pick"));
        Run(1);

        Rect box = UIGuideTips.Instance.Box.WorldRect;
        Assert.True(box.Contains(overTheBoots.Position.ToVector2()), $"the tip box at {box} left the node at {overTheBoots.Position}");
    }

    private static void NoteWhetherTheTipHides(Vector2 ground, string what, List<string> hidden)
    {
        Vector3 scenePos = SceneUtility.LogicToScenePos(ground);
        if (!UIGuideTips.HasInstance)
        {
            hidden.Add($"no tip showed for {what}");
        }
        else if (UnderWhat(scenePos) is { } cover)
        {
            hidden.Add($"{what} at {OnScreen(scenePos)} lay under {cover}");
        }
        else if (UnderWhat(SceneUtility.LogicToScenePos(OwnUnit.Transform2D.Pos.ToVector2())) is "the tip box")
        {
            hidden.Add($"the tip for {what} lay over the hero, the box at {UIGuideTips.Instance.Box.WorldRect}");
        }
    }

    // The enemy comes from its born point east of the zone, along the road and the ground beside it, and back that way each
    // time it falls: its body and the name over it, up to seven cells east of the zone, stood under the tip box at the top right.
    private static void NoteWhetherTheTipHidesTheEnemysWayIn(Vector2 zone, string where, List<string> hidden)
    {
        Rect box = UIGuideTips.Instance.Box.WorldRect;
        Camera? eventCamera = UIBattle.Instance.Node.GetComponentInParent<Canvas>()?.EventCamera;
        for (float dx = 2.5f; dx <= 7; dx += 0.5f)
        {
            for (float dy = -1.5f; dy <= 3; dy += 0.5f)
            {
                Vector2 ground = zone + new Vector2(dx, dy);
                Vector2 onScreen = OnScreen(SceneUtility.LogicToScenePos(ground));
                if (onScreen.X < Screen.Width && box.Contains(CanvasScaler.ScreenToWorld(onScreen, eventCamera)))
                {
                    hidden.Add($"the enemy's way in at {ground} lay under the tip box at {box}, {where}");
                    return;
                }
            }
        }
    }

    private static Vector2 OnScreen(Vector3 scenePos) =>
        GameWorld.Instance.GameCamera!.CtrlCamera.WorldToScreenPoint(scenePos).ToVector2();

    // What of the battle screen's controls and the tip box lies over a point of the scene.
    private static string? UnderWhat(Vector3 scenePos) => UnderWhatOnScreen(OnScreen(scenePos));

    private static string? UnderWhatOnScreen(Vector2 onScreen)
    {
        UIBattle screen = UIBattle.Instance;
        Vector2 point = CanvasScaler.ScreenToWorld(onScreen, screen.Node.GetComponentInParent<Canvas>()?.EventCamera);
        var covers = new List<(string Name, Node? Node)>
        {
            ("the move stick", screen.MoveStick.DisplayObject),
            ("the attack stick", screen.AtkStick.Node),
            ("the tip box", UIGuideTips.HasInstance ? UIGuideTips.Instance.Box.Node : null),
        };
        covers.AddRange(screen.SkillButtons.Select(button => ($"the skill button {button.Node.Name}", (Node?)button.Node)));
        foreach (SkillButton button in screen.SkillButtons.Where(button => button.Node.ActiveInHierarchy && button.Name.IsActiveAndEnabled))
        {
            if (button.Name.ShownWordsWorldRect.Contains(point))
            {
                return $"the name of {button.Node.Name}, '{button.Name.Value}'";
            }
        }

        covers.AddRange(screen.Node.GetComponentsInChildren<Button>().Select(button => ($"the button {button.Node.Name}", (Node?)button.Node)));
        return covers
            .Where(cover => cover.Node is { ActiveInHierarchy: true } node && node.RectTransform.WorldRect.Contains(point))
            .Select(cover => cover.Name)
            .FirstOrDefault();
    }

    // The gate from west of the fence, and the zone from east of it: from anywhere a newcomer may stand, the arrows that lead
    // there never turn back on themselves, which would read as two chains side by side, one of them the wrong way.
    [Fact]
    public void ArrowsFromAnywhereNeverTurnBack()
    {
        StartAsNewPlayer();
        PlayUpToTheSkill();
        StepUntil(() => GuideManager.Instance.CurrentGuide?.GetPathIndicator(ZonePathId) is not null, maxSeconds: 10);
        GridPathIndicator? arrows = GuideManager.Instance.CurrentGuide?.GetPathIndicator(ZonePathId);
        Assert.NotNull(arrows);
        var turningBack = new List<string>();
        var cells = new List<ShortVec2>();
        foreach ((Vector2 end, float west, float east) in new[] { (new Vector2(15.5f, 5.5f), 1, 15), (new Vector2(ZoneX, ZoneY), 15, 30) })
        {
            for (float x = west + 0.05f; x < east; x += 0.1f)
            {
                for (float y = 1.05f; y < 11; y += 0.1f)
                {
                    var start = new Vector2d(F(x), F(y));
                    if (!Battle.Map.GetGrid(start).CanPath)
                    {
                        continue;
                    }

                    var goal = new Vector2d(F(end.X), F(end.Y));
                    GuidePaths.FindRoute(Battle.Map.Gpf, start, goal, cells);
                    arrows.Refresh(start, goal, cells);
                    IReadOnlyList<Vector2> route = arrows.Route;
                    if (route.Count > 2 && Enumerable.Range(1, route.Count - 2).Any(i => TurnsBack(route[i - 1], route[i], route[i + 1])))
                    {
                        turningBack.Add(string.Join(" ", route.Select(point => $"({point.X:0.#}, {point.Y:0.#})")));
                    }
                }
            }
        }

        Assert.True(turningBack.Count == 0, $"{turningBack.Count} ways turn back, such as:\n{string.Join("\n", turningBack.Take(12))}");
    }

    // A turn sharper than a right angle and a little more, which the player's place within its cell may add to one.
    private static bool TurnsBack(Vector2 before, Vector2 corner, Vector2 after) =>
        Vector2.Dot(Vector2.Normalize(corner - before), Vector2.Normalize(after - corner)) < -0.3f;

    /// <summary>Plays the battle as the hints ask up to the zone, and then lets <paramref name="newcomer"/> fight for it.</summary>
    private ZoneFight PlayZone(SlowNewcomer? newcomer, float lateSeconds = 0)
    {
        StartAsNewPlayer();
        PlayUpToTheSkill();
        Run(lateSeconds);
        HoldKey(KeyCode.D, until: () => OwnUnit.Transform2D.Pos.x > F(ZoneX));

        var fight = new ZoneFight();
        OwnUnit.Unit!.SufferCallback += (_, causer, kind, amount) =>
        {
            bool inZone = Math.Abs(OwnUnit.Transform2D.Pos.x - F(ZoneX)) <= F(ZoneHalfWidth);
            fight.Suffer(kind, amount, byEnemyInZone: inZone && causer is not null && causer.CampId != GameStuff.HostCamp);
        };
        OwnUnit.Unit!.DamageCallback += (_, _, amount) => fight.DamageDealt += amount;
        bool wasAlive = true;
        StepUntil(() =>
        {
            bool alive = OwnUnit.Unit is { IsAlive: true };
            if (wasAlive && !alive)
            {
                fight.Deaths++;
            }

            wasAlive = alive;
            newcomer?.Act(this, alive);
            fight.SeeEnemyControl(((ICtrlAreaMonitor)Battle).CtrlArea!.GetCampInfo(EnemyCamp).OccupyRatio);
            return BattleEndState.IsInstanceActive;
        }, maxSeconds: 240);
        newcomer?.Release();
        fight.Winner = Battle.GetWinCamp();
        fight.BattleMs = Battle.FrameSynchr.CurrentTimeMs;
        Console.WriteLine($"{newcomer?.GetType().Name ?? "Idle"}: {fight}");
        return fight;
    }

    private void PlayUpToTheSkill()
    {
        CastTheSkillAtItsHint();
        PickUpTheCratesDrop();
    }

    private void CastTheSkillAtItsHint()
    {
        StepUntil(() => BattleRunState.IsInstanceActive && UIPortraitDialog.HasInstance, maxSeconds: 30);
        PlayUpToTheSkillHint();
        InputFeed.KeyDown(KeyCode.Q);
        Run(0.2f);
        InputFeed.KeyUp(KeyCode.Q);
        Run(1);
    }

    private sealed class ZoneFight
    {
        public uint Winner;
        public long BattleMs;
        public int Deaths;
        public long DamageTaken;
        public long DamageDealt;
        public int EnemyHitsInZone;
        public long EnemyControlPeak;
        public readonly Dictionary<string, long> TakenByKind = [];

        public void Suffer(AttackType kind, long amount, bool byEnemyInZone)
        {
            DamageTaken += amount;
            if (byEnemyInZone)
            {
                EnemyHitsInZone++;
            }

            string key = $"{kind}";
            TakenByKind[key] = TakenByKind.GetValueOrDefault(key) + amount;
        }

        public void SeeEnemyControl(long ratio) => EnemyControlPeak = Math.Max(EnemyControlPeak, ratio);

        public override string ToString() =>
            $"winner {Winner} after {BattleMs / 1000} s, the enemy's bar at most {EnemyControlPeak * 100 / FixedMath.One} %, {Deaths} deaths, {DamageDealt.FixToFloat():0} hp dealt, {DamageTaken.FixToFloat():0} hp taken, {EnemyHitsInZone} hits by the enemy in the zone " +
            $"({string.Join(", ", TakenByKind.Select(pair => $"{pair.Key} {pair.Value.FixToFloat():0}"))})";
    }

    /// <summary>
    /// Stays in the zone and holds the left button towards where the enemy was a reaction ago, a little off; never uses a
    /// skill. Outside the zone, it walks back only while the screen leads it there: a newcomer who has forgotten the zone, or
    /// never noticed it, goes where a tip or an arrow says.
    /// </summary>
    private class SlowNewcomer(int reactionMs = 900, float aimErrorCells = 1.6f)
    {
        /// <summary>How much real time the newcomer's last look at the screen covered: one drawn frame.</summary>
        protected int FrameMs { get; private set; } = 40;

        // Nearer than this, the enemy is on the screen, where a newcomer sees it and shoots back.
        protected const float SightCells = 8;
        private readonly Random _random = new(7);
        private int _sinceLookMs;
        private Vector3? _aim;
        private bool _shooting;
        private KeyCode? _walkKey;

        /// <summary>Whether the newcomer has stood outside the zone after it first stood in it.</summary>
        public bool HasLeft { get; private set; }

        public void Act(FirstBattleTests test, bool alive)
        {
            FrameMs = test.FrameMs;
            if (!alive)
            {
                Release();
                _aim = null;
                OnDead();
                return;
            }

            bool inZone = Math.Abs(OwnUnit.Transform2D.Pos.x - F(ZoneX)) <= F(ZoneHalfWidth);
            HasLeft |= !inZone;
            WalkTowards(Goal(test, inZone));

            _sinceLookMs += FrameMs;
            if (_sinceLookMs >= reactionMs)
            {
                _sinceLookMs = 0;
                _aim = ShootsBack && SeenEnemy() is { } enemy ? Look(enemy) : null;
            }

            if (_aim is { } aim)
            {
                PointFrom(test, aim);
                if (!_shooting)
                {
                    InputFeed.MouseDown(MouseButton.Left);
                    _shooting = true;
                }
            }
            else if (_shooting)
            {
                InputFeed.MouseUp(MouseButton.Left);
                _shooting = false;
            }
        }

        public void Release()
        {
            if (_shooting)
            {
                InputFeed.MouseUp(MouseButton.Left);
                _shooting = false;
            }

            WalkTowards(null);
        }

        /// <summary>Where along the path the newcomer walks now, or nowhere: back into the zone while outside it.</summary>
        protected virtual float? Goal(FirstBattleTests test, bool inZone) => inZone || !LedToTheZone() ? null : ZoneX;

        /// <summary>Whether the newcomer shoots at the enemy it sees now.</summary>
        protected virtual bool ShootsBack => true;

        protected virtual void OnDead()
        {
        }

        private static bool LedToTheZone() =>
            (UIGuideTips.HasInstance && UIGuideTips.Instance.Msg.Value is var tip && (tip == Words("Guide_1_Zone") || tip == Words("Guide_1_Hold")))
            || GuideManager.Instance.CurrentGuide?.GetPathIndicator(ZonePathId) is not null;

        protected static Entity? SeenEnemy() =>
            NearestEnemy() is { } enemy && enemy.Transform2D.Pos.SqrDistance(OwnUnit.Transform2D.Pos) < F(SightCells * SightCells)
                ? enemy
                : null;

        private void WalkTowards(float? x)
        {
            KeyCode? key = x is { } goal && Math.Abs(OwnUnit.Transform2D.Pos.x - F(goal)) > F(0.3)
                ? OwnUnit.Transform2D.Pos.x < F(goal) ? KeyCode.D : KeyCode.A
                : null;
            if (key == _walkKey)
            {
                return;
            }

            if (_walkKey is { } held)
            {
                InputFeed.KeyUp(held);
            }

            if (key is { } pressed)
            {
                InputFeed.KeyDown(pressed);
            }

            _walkKey = key;
        }

        private Vector3 Look(Entity enemy)
        {
            var error = new Vector2((float)(_random.NextDouble() * 2 - 1), (float)(_random.NextDouble() * 2 - 1)) * aimErrorCells;
            return SceneUtility.LogicToScenePos(enemy.Transform2D.Pos.ToVector2() + error);
        }

        private static void PointFrom(FirstBattleTests test, Vector3 scenePos) =>
            test.Point(scenePos - OwnUnit.PerformerCtrl.RootNode.Position);
    }

    /// <summary>
    /// Walks on through the opened gate, across the zone and out the far side, and looks around; then comes back when the
    /// screen leads it there, and explores on otherwise.
    /// </summary>
    private sealed class WalksThroughAndOut : SlowNewcomer
    {
        private const float FarSideX = ZoneX + 6;
        private const int LookAroundMs = 4000;
        private const float ExploreX = 40;
        private bool _reachedFarSide;
        private int _lookedMs;

        protected override float? Goal(FirstBattleTests test, bool inZone)
        {
            if (!_reachedFarSide)
            {
                _reachedFarSide = OwnUnit.Transform2D.Pos.x >= F(FarSideX - 0.3);
                return FarSideX;
            }

            if (_lookedMs < LookAroundMs)
            {
                _lookedMs += FrameMs;
                return null;
            }

            return base.Goal(test, inZone) ?? (inZone ? null : ExploreX);
        }
    }

    /// <summary>
    /// Takes no notice of the tip: walks on through the zone and well beyond its far side, and stands there; from then on it
    /// walks back only while arrows lead it, and stops where they end.
    /// </summary>
    private sealed class IgnoresTheTipAndWalksOn : SlowNewcomer
    {
        private const float BeyondX = ZoneX + 10;
        private bool _wentBeyond;

        /// <summary>Whether arrows to the zone showed while the living newcomer stood outside it, once beyond it.</summary>
        public bool LedBackByArrows { get; private set; }

        /// <summary>Whether the tip that sends the newcomer back showed then too.</summary>
        public bool ToldToGoBack { get; private set; }

        protected override float? Goal(FirstBattleTests test, bool inZone)
        {
            if (!_wentBeyond)
            {
                _wentBeyond = OwnUnit.Transform2D.Pos.x >= F(BeyondX - 0.3);
                return BeyondX;
            }

            bool arrows = GuideManager.Instance.CurrentGuide?.GetPathIndicator(ZonePathId) is not null;
            if (!inZone)
            {
                LedBackByArrows |= arrows;
                ToldToGoBack |= UIGuideTips.HasInstance && UIGuideTips.Instance.Msg.Value == Words("Guide_1_Back");
            }

            return arrows ? ZoneX : null;
        }
    }

    /// <summary>
    /// Steps into the zone, and then walks off towards the start point and stays away for twenty seconds whatever the screen
    /// says, while the enemy takes the zone; then walks back into it and fights for it.
    /// </summary>
    private sealed class WandersOff : SlowNewcomer
    {
        private const long AwayMs = 20_000;
        private const float FarAwayX = 3;
        private long? _leftAtMs;

        protected override float? Goal(FirstBattleTests test, bool inZone)
        {
            long nowMs = Battle.FrameSynchr.CurrentTimeMs;
            _leftAtMs ??= nowMs;
            return nowMs - _leftAtMs < AwayMs ? FarAwayX : ZoneX;
        }
    }

    /// <summary>
    /// Is knocked out in the zone each time the enemy comes into sight there, as often as it is told, and after each revival
    /// looks around the start point for a while and then walks only where the screen leads it. Back in the zone, it stands at
    /// the edge nearest the enemy's side, where the enemy's flames reach it, and trades shots there without stepping back.
    /// </summary>
    private sealed class KnockedOut(int knockOuts, int reactionMs, float aimErrorCells) : SlowNewcomer(reactionMs, aimErrorCells)
    {
        private const float NearEdgeX = ZoneX + 1.2f;

        // How long the revived newcomer looks around the start point before it follows the arrows.
        private const int LingersAfterRevivalMs = 10_000;
        private int _knockedOut;
        private int _revivedForMs;
        private bool _wasDown;

        protected override float? Goal(FirstBattleTests test, bool inZone)
        {
            if (_wasDown && _revivedForMs < LingersAfterRevivalMs)
            {
                _revivedForMs += FrameMs;
                return null;
            }

            if (_knockedOut < knockOuts && inZone && SeenEnemy() is { } enemy)
            {
                _wasDown = false;
                _knockedOut++;
                var hit = new AttackInfo { Attacker = enemy, AtkType = AttackType.NormalAtk, AttackPoint = OwnUnit.Unit!.HpAttr.MaxValue * 100, CanKill = true };
                OwnUnit.Unit!.BeAttack(ref hit);
                return null;
            }

            return inZone ? NearEdgeX : base.Goal(test, inZone);
        }

        protected override void OnDead()
        {
            _wasDown = true;
            _revivedForMs = 0;
        }
    }

    /// <summary>Steps into the zone, and then walks back to the start point and stays there whatever the screen says.</summary>
    private sealed class LeavesForGood : SlowNewcomer
    {
        private const float StartX = 3;

        protected override float? Goal(FirstBattleTests test, bool inZone) => StartX;
    }

    /// <summary>Follows the enemy wherever it goes while it is in sight, shooting at it.</summary>
    private sealed class ChasesTheEnemy : SlowNewcomer
    {
        protected override float? Goal(FirstBattleTests test, bool inZone) =>
            SeenEnemy() is { } enemy ? enemy.Transform2D.Pos.x.FixToFloat() - 2 : base.Goal(test, inZone);
    }

    /// <summary>When the enemy first comes into sight, turns back for the boots that the crate left, and then returns.</summary>
    private sealed class GoesBackForTheBoots : SlowNewcomer
    {
        private const float CrateX = 12.5f;
        private bool _goingBack;
        private bool _hasBoots;

        protected override float? Goal(FirstBattleTests test, bool inZone)
        {
            _goingBack |= !_hasBoots && SeenEnemy() is not null;
            if (_goingBack && !_hasBoots)
            {
                _hasBoots = OwnUnit.Transform2D.Pos.x <= F(CrateX + 0.3);
                return CrateX;
            }

            return base.Goal(test, inZone);
        }
    }

    /// <summary>
    /// Is knocked out by the enemy inside the zone when it first comes into sight, and after the revival at the start point
    /// walks only where the guide's arrows lead, as a newcomer who has lost sight of the zone would.
    /// </summary>
    private class DiesAndWalksBack : SlowNewcomer
    {
        private bool _died;
        private bool _revived;
        private bool _backInZone;
        private int _revivedForMs;
        private float? _stepBackTo;

        /// <summary>Whether the arrows to the zone showed while the newcomer stood outside it after the revival.</summary>
        public bool LedBackByArrows { get; private set; }

        /// <summary>Whether the tip that sends a revived newcomer back showed then too.</summary>
        public bool ToldToGoBack { get; private set; }

        /// <summary>Whether a tip to stay in the zone showed while the newcomer was down and could not.</summary>
        public bool ToldToStayWhileDown { get; private set; }

        protected override float? Goal(FirstBattleTests test, bool inZone)
        {
            if (!_died && inZone && SeenEnemy() is { } enemy && OwnBarPercent() >= FallsAtOwnBarPercent && EnemyBarPercent() >= FallsAtEnemyBarPercent)
            {
                _died = true;
                var hit = new AttackInfo { Attacker = enemy, AtkType = AttackType.NormalAtk, AttackPoint = OwnUnit.Unit!.HpAttr.MaxValue * 100, CanKill = true };
                OwnUnit.Unit!.BeAttack(ref hit);
                return null;
            }

            if (!_revived || _backInZone)
            {
                return base.Goal(test, inZone);
            }

            _revivedForMs += FrameMs;
            bool arrows = GuideManager.Instance.CurrentGuide?.GetPathIndicator(ZonePathId) is not null;
            LedBackByArrows |= arrows;
            ToldToGoBack |= UIGuideTips.HasInstance && UIGuideTips.Instance.Msg.Value == Words("Guide_1_Back");
            bool follows = arrows && _revivedForMs >= LingersAfterRevivalMs;
            if (StepsBackCells > 0)
            {
                // To the arrows' very end, and from there a step back from the enemy's fire.
                if (arrows || !LedBackByArrows)
                {
                    return follows ? ZoneX : null;
                }

                _stepBackTo ??= OwnUnit.Transform2D.Pos.x.FixToFloat() - StepsBackCells;
                return _stepBackTo;
            }

            _backInZone = inZone;
            return !inZone && follows ? ZoneX : null;
        }

        /// <summary>How full the newcomer's own bar is when it falls.</summary>
        protected virtual long FallsAtOwnBarPercent => 0;

        /// <summary>How full the enemy's bar is when the newcomer falls.</summary>
        protected virtual long FallsAtEnemyBarPercent => 0;

        /// <summary>How long the revived newcomer looks around the start point before it follows the arrows.</summary>
        protected virtual int LingersAfterRevivalMs => 0;

        /// <summary>How far the newcomer steps back, away from the zone's middle, once it stands where the arrows ended.</summary>
        protected virtual float StepsBackCells => 0;

        protected override void OnDead()
        {
            _revived = _died;
            ToldToStayWhileDown |= UIGuideTips.HasInstance
                && UIGuideTips.Instance.Msg.Value is var tip && (tip == Words("Guide_1_Zone") || tip == Words("Guide_1_Hold"));
        }

        private static long OwnBarPercent() =>
            ((ICtrlAreaMonitor)Battle).CtrlArea!.GetCampInfo(GameStuff.HostCamp).OccupyRatio * 100 / FixedMath.One;

        protected static long EnemyBarPercent() =>
            ((ICtrlAreaMonitor)Battle).CtrlArea!.GetCampInfo(EnemyCamp).OccupyRatio * 100 / FixedMath.One;
    }

    /// <summary>
    /// Steps out of the zone back towards the gate and looks around there, not shooting, until the enemy has taken the zone and
    /// its bar has begun to fill; then walks back and fights the enemy in the zone, and falls there once the enemy's bar stands
    /// at a quarter. Revived at the start point, it looks around for a while before it follows the arrows back.
    /// </summary>
    private sealed class FallsToTheHolder : DiesAndWalksBack
    {
        private const float AwayX = ZoneX - 5;
        private const long ComesBackAtEnemyBarPercent = 5;
        private bool _cameBack;

        protected override long FallsAtEnemyBarPercent => 25;

        protected override int LingersAfterRevivalMs => 6000;

        protected override bool ShootsBack => _cameBack;

        protected override float? Goal(FirstBattleTests test, bool inZone)
        {
            _cameBack |= EnemyBarPercent() >= ComesBackAtEnemyBarPercent;
            return _cameBack ? base.Goal(test, inZone) : AwayX;
        }
    }

    /// <summary>
    /// Holds the zone until its own bar is over half full and falls there to the enemy; revived at the start point, it reads
    /// the screen so long that the zone no longer waits for it, and the enemy takes it meanwhile, before it follows the arrows
    /// back; it falls again to the enemy once the enemy's bar stands at a third, reads the screen as long again, and then follows
    /// the arrows back and fights for the zone.
    /// </summary>
    private sealed class FallsTwice : DiesAndWalksBack
    {
        private const long FallsAgainAtEnemyBarPercent = 35;
        private const int LingersMs = 40_000;
        private bool _fellAgain;
        private bool _wasDown;
        private int _sinceSecondRevivalMs = -1;

        protected override long FallsAtOwnBarPercent => 55;

        protected override int LingersAfterRevivalMs => LingersMs;

        protected override float? Goal(FirstBattleTests test, bool inZone)
        {
            if (_sinceSecondRevivalMs >= 0 && _sinceSecondRevivalMs < LingersMs)
            {
                _sinceSecondRevivalMs += FrameMs;
                return null;
            }

            if (_wasDown && !_fellAgain && SeenEnemy() is { } enemy && EnemyBarPercent() >= FallsAgainAtEnemyBarPercent)
            {
                _fellAgain = true;
                var hit = new AttackInfo { Attacker = enemy, AtkType = AttackType.NormalAtk, AttackPoint = OwnUnit.Unit!.HpAttr.MaxValue * 100, CanKill = true };
                OwnUnit.Unit!.BeAttack(ref hit);
                return null;
            }

            return base.Goal(test, inZone);
        }

        protected override void OnDead()
        {
            base.OnDead();
            _wasDown = true;
            if (_fellAgain)
            {
                _sinceSecondRevivalMs = 0;
            }
        }
    }

    /// <summary>Falls to the enemy in the zone once its own bar is half full, and after the revival never leaves the start point.</summary>
    private sealed class FallsAndStaysAtTheStart : DiesAndWalksBack
    {
        protected override long FallsAtOwnBarPercent => 50;

        protected override int LingersAfterRevivalMs => int.MaxValue;
    }

    /// <summary>Falls in the zone that it holds and stays at the start point, reading the zone's tag while the zone stands still.</summary>
    private sealed class FallsAndReadsTheZonesTag : DiesAndWalksBack
    {
        public int StillFrames { get; private set; }

        public int ContestedFrames { get; private set; }

        public int HeldFrames { get; private set; }

        protected override long FallsAtOwnBarPercent => 50;

        protected override int LingersAfterRevivalMs => int.MaxValue;

        protected override void OnDead()
        {
            base.OnDead();
            ReadTheTag();
        }

        protected override float? Goal(FirstBattleTests test, bool inZone)
        {
            ReadTheTag();
            return base.Goal(test, inZone);
        }

        private void ReadTheTag()
        {
            if (((ICtrlAreaMonitor)Battle).CtrlArea is not { Enabled: false })
            {
                return;
            }

            var panel = UICtrlAreaInfo.Instance;
            StillFrames++;
            ContestedFrames += panel.FightNode.ActiveSelf ? 1 : 0;
            HeldFrames += panel.SelfOccupyNode.ActiveSelf ? 1 : 0;
        }
    }

    /// <summary>
    /// Looks at the screen once a step and acts for a moment each time, walking where the screen leads and shooting at the enemy
    /// it sees, and then stands idle while it reads, as a newcomer in the real window did. It follows the tip to go back to the
    /// zone late: out by the gate, it looks around there until the enemy has taken the zone and filled a third of its bar, and
    /// then walks back, wins the zone back and falls there to the enemy once its own bar is four fifths full. Revived at the
    /// start point, it goes on in the same slow steps.
    /// </summary>
    private sealed class PlaysInSlowSteps(int stepMs) : DiesAndWalksBack
    {
        private const int ActsForMs = 2000;
        private const float ByTheGateX = ZoneX - 5;
        private const long ComesBackAtEnemyBarPercent = 30;
        private int _sinceStepMs;
        private bool _cameBack;

        protected override long FallsAtOwnBarPercent => 80;

        protected override bool ShootsBack => Acting && _cameBack;

        private bool Acting => _sinceStepMs < ActsForMs;

        protected override float? Goal(FirstBattleTests test, bool inZone)
        {
            _sinceStepMs = (_sinceStepMs + FrameMs) % stepMs;
            _cameBack |= EnemyBarPercent() >= ComesBackAtEnemyBarPercent;
            if (!Acting)
            {
                return null;
            }

            return _cameBack ? base.Goal(test, inZone) : ByTheGateX;
        }
    }

    /// <summary>
    /// Holds the zone until its own bar is half full and falls there to the enemy; then, revived at the start point, reads the
    /// screen for so long that the zone no longer waits for it, follows the arrows back while the enemy fills its bar, and
    /// fights for the zone again.
    /// </summary>
    private sealed class HoldsHalfThenDies : DiesAndWalksBack
    {
        protected override long FallsAtOwnBarPercent => 50;

        protected override int LingersAfterRevivalMs => 50_000;
    }

    /// <summary>
    /// As <see cref="HoldsHalfThenDies"/>, but once back where the arrows end it steps back a cell from the enemy, as a newcomer
    /// dodging a shot would, and stands there; the enemy's bar is near full by then.
    /// </summary>
    private sealed class StepsBackWhereTheArrowsEnd : DiesAndWalksBack
    {
        protected override long FallsAtOwnBarPercent => 50;

        protected override int LingersAfterRevivalMs => 50_000;

        protected override float StepsBackCells => 1;
    }

    private void Point(Vector3 offset)
    {
        Camera camera = GameWorld.Instance.GameCamera!.CtrlCamera;
        InputFeed.MouseMove(camera.WorldToScreenPoint(OwnUnit.PerformerCtrl.RootNode.Position + offset).ToVector2());
    }
}
