using Tussle.Battle.Modes;
using Tussle.Client.Hud;
using Tussle.Core.Diagnostics;
using Tussle.Data.Icons;
using Tussle.Engine.Services;

namespace Tussle.Client.Tests.Hud;

public sealed class ScreenIndicatorTests : WorldTest
{
    // Last Stand: a mate just below the screen said a quick phrase, and its bubble over his head showed at the screen's foot
    // with its lower half cut off. A phrase of a hero out of sight shows whole within the screen, or not at all.
    [Theory]
    [InlineData(1280, 720, 0.0)]
    [InlineData(2340, 1080, 0.0)]
    [InlineData(1280, 720, -3.0)]
    [InlineData(2340, 1080, 4.0)]
    public void AQuickPhraseOfAMateJustBelowTheScreenShowsWholeOrNotAtAll(int width, int height, double aside)
    {
        Entity mate = LoadTheOwnTeamInRealRoles(width, height)[0];
        StepUntilTheBornPointsOpen();
        var home = V(Context.Map.Width / 2.0, Context.Map.Height / 2.0);
        HoldFor40Frames(Host, home);
        var spot = home + V(aside, 0);
        while (OnScreen(spot, Vector3.Zero).Y > -height * 0.25)
        {
            spot += V(0, -0.125);
        }

        var deepest = spot;
        List<string> faults = [];
        for (spot = home + V(aside, 0); OnScreen(spot, Vector3.Zero).Y > OnScreen(deepest, Vector3.Zero).Y; spot += V(0, -0.25))
        {
            var at = spot;
            void Stand()
            {
                Host.Transform2D.Pos = home;
                mate.Transform2D.Pos = at;
            }

            Context.FrameActionCallback += Stand;
            UIHud.Instance.AddBubbleText(mate, Localization.GetText("Signal_0_1"), BattleSignal.ShowSeconds);
            Step(10);
            Context.FrameActionCallback -= Stand;
            var bubble = UIHud.Instance.BubbleRoot.GetComponentsInChildren<BubbleTextHud>().Single(shown => shown.TargetEntity == mate);
            var box = FieldOnScreen(bubble.Box.WorldRect);
            bool isWhole = box.XMin >= 0 && box.XMax <= width && box.YMin >= 0 && box.YMax <= height;
            bool isOut = box.YMax <= 0 || box.YMin >= height || box.XMax <= 0 || box.XMin >= width || !bubble.Box.Node.ActiveInHierarchy;
            var feet = $"Feet at {OnScreen(at, Vector3.Zero).Y / height:0.00} of the height";
            if (!isWhole && !isOut)
            {
                faults.Add($"{feet}: the phrase {box} is cut by the screen's edge.");
            }

            // Where a marker points at the mate, the phrase stands by it.
            if (UIBattle.Instance.ScrreenIndicatorCtrl.MarkerOnScreen(mate) is { } marker
                && (Math.Abs(box.Center.X - marker.Center.X) > box.Width || box.YMin > marker.YMax + marker.Height))
            {
                faults.Add($"{feet}: the phrase {box} stands away from the marker {marker}.");
            }

            UIHud.Instance.RemoveBubbleText(mate);
            Step();
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(2000, 360, 1, 1241.75, 360)]
    [InlineData(2000, 360, 1.5, 1222.625, 360)]
    [InlineData(640, -500, 1, 640, 38.25)]
    [InlineData(-1000, 360, 1, 38.25, 360)]
    public void AnIndicatorSitsWhereTheLineFromTheCentreMeetsTheInsetEdge(
        float x, float y, float scale, float expectedX, float expectedY)
    {
        Screen.Resize(1280, 720);

        Vector2 edge = UIBattleScreenIndicatorCtrl.EdgePoint(new Vector2(x, y), scale);

        Assert.Equal(expectedX, edge.X, 0.01f);
        Assert.Equal(expectedY, edge.Y, 0.01f);
    }

    [Fact]
    public void OnlyEntitiesOutOfSightThatTheirFlagsShowArePointedAt()
    {
        LoadArena();
        var bigEnemy = Define(
            new ResMetaPerformer { IconPath = UIBattleScreenIndicatorCtrl.PlayerIconRes, IconFlag = EntityIconFlag.VisableForEnemy | EntityIconFlag.BigMode });
        var friendOnly = Define(
            new ResMetaPerformer { IconPath = UIBattleScreenIndicatorCtrl.PlayerIconRes, IconFlag = EntityIconFlag.VisableForFriend });
        var far = Spawn(bigEnemy, V(58, 15));
        Spawn(friendOnly, V(58, 16));
        var near = Spawn(bigEnemy, Host.Transform2D.Pos);
        StepSeconds(0.5f);

        var shown = Assert.Single(ActiveIndicators());
        Assert.Equal((1.5f, true), (shown.Node.LocalScale.X, shown.Ps.Node.ActiveSelf));
        Assert.Equal(GameConfig.Instance.CampColor.Get(far.CampId), shown.Border.Color);

        far.DestroySelf();
        near.DestroySelf();
        StepSeconds(0.5f);
        Assert.Empty(ActiveIndicators());
    }

    [Fact]
    public void ATeammateOutOfSightIsPointedAtWithItsPortraitAndAnEnemyIsNot()
    {
        LoadArena();
        const uint Ranger = 101;
        var teammate = Spawn(Ranger, V(58, 15), camp: Host.CampId);
        Spawn(Ranger, V(58, 16), camp: Host.CampId + 1);
        StepSeconds(0.5f);

        var shown = Assert.Single(ActiveIndicators());
        Assert.Equal(GameConfig.Instance.CampColor.Get(teammate.CampId), shown.Border.Color);
        var portrait = shown.Node.GetComponentsInChildren<Image>().Where(image => image != shown.Border && image != shown.Ps);
        Assert.Contains(IconSpriteManager.Get(IconSpriteType.RolePortrait, Ranger), portrait.Select(image => image.Sprite));
    }

    // Two things out of sight in one direction, as a crown and the mate who carries it, are pointed at from one place on the
    // edge: their markers stand apart along it, where both read.
    [Fact]
    public void MarkersPointingOneWayStandApartAlongTheEdge()
    {
        LoadArena();
        const uint Ranger = 101;
        Spawn(Ranger, V(58, 15), camp: Host.CampId);
        Spawn(Ranger, V(58, 15), camp: Host.CampId);
        StepSeconds(0.5f);

        var shown = ActiveIndicators();
        Assert.Equal(2, shown.Count);
        var (first, second) = (shown[0].Border.Node.RectTransform.WorldRect, shown[1].Border.Node.RectTransform.WorldRect);
        Assert.False(first.Overlaps(second), $"The markers lie on each other at {first} and {second}.");
        Assert.True(Math.Abs(first.Center.X - second.Center.X) < first.Width, "The markers left the edge that they stand by.");
    }

    /// <summary>
    /// A few mates far off one way, as a team that went ahead together, are pointed at from nearly one place on the edge: their
    /// markers stood piled on one another, one portrait over the next. Each stands apart along the edge and still points at
    /// its own mate.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 3, 58, 15)]
    [InlineData(1280, 720, 4, 58, 15)]
    [InlineData(1280, 720, 4, 58, 28)]
    [InlineData(1280, 720, 4, 10, 29)]
    [InlineData(1280, 720, 4, 10, 0)]
    [InlineData(2340, 1080, 4, 58, 15)]
    [InlineData(2340, 1080, 4, 58, 0)]
    [InlineData(2340, 1080, 3, 10, 29)]
    public void SeveralMarkersPointingOneWayStandApartAlongTheEdge(int width, int height, int mates, double x, double y)
    {
        Entity[] team = LoadArenaOfRangers(width, height, mates);
        var camera = Tussle.Engine.Rendering.Camera.Main!;
        for (int frame = 0; frame < 60; frame++)
        {
            Host.Transform2D.Pos = V(10, 15);
            for (int i = 0; i < team.Length; i++)
            {
                team[i].Transform2D.Pos = V(x - (0.4 * i), y + (0.3 * (i % 2)));
            }

            Step();
        }

        var shown = ActiveIndicators();
        Assert.Equal(mates, shown.Count);
        var places = shown.Select(marker => marker.Border.Node.RectTransform.WorldRect).ToList();
        for (int i = 0; i < places.Count; i++)
        {
            for (int j = i + 1; j < places.Count; j++)
            {
                Assert.False(places[i].Overlaps(places[j]), $"Markers {i} and {j} lie on each other at {places[i]} and {places[j]}.");
            }
        }

        var screen = SceneGraph.FindComponents<UIBattleScreenIndicatorCtrl>().Single().Node.RectTransform.WorldRect;
        Assert.All(places, place => Assert.True(place.Overlaps(screen), $"The marker {place} has left the screen {screen}."));

        // Each marker turns towards where its own mate stands from the screen's middle.
        foreach (Entity mate in team)
        {
            var point = camera.WorldToScreenPoint(SceneUtility.LogicToScenePos(mate.Transform2D.Pos)).ToVector2() - (Screen.Size / 2);
            float angle = float.RadiansToDegrees(MathF.Atan2(point.Y, point.X));
            Assert.Contains(shown, marker => Math.Abs(float.Ieee754Remainder(marker.RotNode.LocalAngle - angle, 360)) < 0.5f);
        }
    }

    /// <summary>
    /// In Last Stand two mates and a boss far up to one side were pointed at from over open sand, a third of the way down the
    /// screen, under the bar, its tag and the markers stepped below them: each marker stands within its own height of an edge.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, -8, 8)]
    [InlineData(1280, 720, -10, 10)]
    [InlineData(2340, 1080, -8, 8)]
    public void MarkersOfThingsFarUpToASideStandByTheEdge(int width, int height, double x, double y)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Defense);
        info.PlayerDatas[0].IsComputer = false;
        Load(info);
        for (int wait = 0; wait < 40 && GameStuff.HostEntity == null; wait++)
        {
            StepSeconds(0.5f);
        }

        var host = GameStuff.HostEntity!;
        var mates = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()
            .Where(hero => hero != host && hero.CampId == host.CampId)
            .ToList();
        var middle = V(Context.Map.Width / 2, Context.Map.Height / 2);
        for (int frame = 0; frame < 20; frame++)
        {
            host.Transform2D.Pos = middle;
            for (int i = 0; i < mates.Count; i++)
            {
                mates[i].Transform2D.Pos = middle + V(x - (0.6 * i), y + (0.4 * i));
            }

            Step();
        }

        var screen = SceneGraph.FindComponents<UIBattleScreenIndicatorCtrl>().Single().Node.RectTransform.WorldRect;
        var shown = ActiveIndicators();
        Assert.Equal(mates.Count, shown.Count);
        Assert.All(shown, marker =>
        {
            var place = marker.Border.Node.RectTransform.WorldRect;
            float inward = Math.Min(
                Math.Min(place.XMin - screen.XMin, screen.XMax - place.XMax),
                Math.Min(place.YMin - screen.YMin, screen.YMax - place.YMax));
            Assert.True(inward <= place.Height, $"The marker {place} stands {inward} in from the edges of {screen}.");
        });
    }

    /// <summary>
    /// A team mate just past the screen's foot still shows its name and bar there: it is in sight, and a marker at the edge
    /// would only cover its name. Once the name has gone too, the marker comes.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void ATeammateWhoseNameStandsOnTheScreensFootIsNotPointedAt(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        LoadArena();
        const uint Ranger = 101;
        var camera = Tussle.Engine.Rendering.Camera.Main!;
        var teammate = Spawn(Ranger, Host.Transform2D.Pos, camp: Host.CampId);
        StepSeconds(0.5f);

        float ScreenY(Vector3 scenePos) => camera.WorldToScreenPoint(scenePos).Y;
        var below = Host.Transform2D.Pos;
        while (ScreenY(SceneUtility.LogicToScenePos(below)) >= 0)
        {
            below -= V(0, 0.25f);
        }

        teammate.Transform2D.Pos = below;
        StepSeconds(0.5f);
        Assert.InRange(ScreenY(teammate.PerformerCtrl.HudPos), 0, Screen.Height);
        Assert.Empty(ActiveIndicators());

        teammate.Transform2D.Pos = below - V(0, 4);
        StepSeconds(0.5f);
        Assert.True(ScreenY(teammate.PerformerCtrl.HudPos) < 0);
        Assert.Single(ActiveIndicators());
    }

    /// <summary>
    /// A team mate whose middle has just passed the screen's left or right side still shows some of its body there, and its
    /// name steps in over it: it is in sight, and markers at the edge covered its body. One just past the top has its whole
    /// body over the edge, and its name with it, and is pointed at; so is one wholly past a side.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1, 0, false)]
    [InlineData(1280, 720, -1, 0, false)]
    [InlineData(1280, 720, 0, 1, true)]
    [InlineData(2340, 1080, 1, 0, false)]
    [InlineData(2340, 1080, -1, 0, false)]
    [InlineData(2340, 1080, 0, 1, true)]
    public void ATeammateJustPastASideOrTheTopIsPointedAtOnlyWhenNothingOfItShows(
        int width, int height, int towardsX, int towardsY, bool isPointedAt)
    {
        var teammate = LoadArenaOfRangers(width, height, mates: 1).Single();
        var camera = Tussle.Engine.Rendering.Camera.Main!;

        // In the field's middle, with room on every side, the mate beside the own hero and drawn there, and the camera come to
        // rest over them.
        for (int wait = 0; wait < 4; wait++)
        {
            Host.Transform2D.Pos = V(30, 15);
            StandStill(teammate, V(30, 15.5));
        }

        // Where the mate's feet are drawn, which follow where it stands.
        bool AreFeetOnScreen()
        {
            Vector3 point = camera.WorldToScreenPoint(teammate.PerformerCtrl.CurPos);
            return point.X >= 0 && point.X < Screen.Width && point.Y >= 0 && point.Y < Screen.Height;
        }

        int NamesOnScreen()
        {
            var names = new List<(Rect Name, Rect LineAbove)>();
            UnitHud.FillNamesOnScreen(camera, names);
            return names.Count(name => name.Name.Overlaps(new Rect(0, 0, Screen.Width, Screen.Height)));
        }

        int allNames = NamesOnScreen();

        // Walked there, as the mate's drawing follows a walk closely where it covers most of a jump and stops.
        var step = V(0.05 * towardsX, 0.05 * towardsY);
        void WalkOn(int steps)
        {
            for (int walked = 0; walked < steps || AreFeetOnScreen(); walked++)
            {
                teammate.Transform2D.Pos += step;
                Step();
            }

            StandStill(teammate, teammate.Transform2D.Pos);
        }

        WalkOn(0);
        Assert.Equal(isPointedAt ? allNames - 1 : allNames, NamesOnScreen());
        Assert.Equal(isPointedAt ? 1 : 0, ActiveIndicators().Count);

        WalkOn(80);
        Assert.Single(ActiveIndicators());
    }

    /// <summary>
    /// A team mate wholly out of sight beyond another who stands half in view at the screen's left side: the marker pointing at
    /// the first lay over the body of the second, which names and controls do not. It steps along the edge off that body too.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void AMarkerStepsOffTheBodyOfAMatePartlyInView(int width, int height)
    {
        Entity[] mates = LoadArenaOfRangers(width, height, mates: 2);
        var (near, far) = (mates[0], mates[1]);
        var camera = Tussle.Engine.Rendering.Camera.Main!;
        var home = V(30, 15);
        for (int wait = 0; wait < 4; wait++)
        {
            Host.Transform2D.Pos = home;
            StandStill(near, home + V(0, 0.5));
            StandStill(far, home + V(0, -0.5));
        }

        // The near mate's feet a little inside the left side, so that half its body shows; the far one well past it, where the
        // line from the screen's middle meets the side at the near one's waist.
        var nearSpot = home;
        while (camera.WorldToScreenPoint(SceneUtility.LogicToScenePos(nearSpot)).X > width * 0.01f)
        {
            nearSpot -= V(0.05, 0);
        }

        void Hold(Vector2d farSpot)
        {
            for (int frame = 0; frame < 30; frame++)
            {
                Host.Transform2D.Pos = home;
                near.Transform2D.Pos = nearSpot;
                far.Transform2D.Pos = farSpot;
                Step();
            }
        }

        var farSpot = nearSpot - V(6, 0);
        Hold(farSpot);

        // The camera comes to rest as the heroes stand, so the near one is set again from where its body is then drawn.
        for (int again = 0; again < 3; again++)
        {
            var feet = SceneUtility.LogicToScenePos(nearSpot);
            var perCell = camera.WorldToScreenPoint(feet + Vector3.UnitX).X - camera.WorldToScreenPoint(feet).X;
            nearSpot -= V((FieldOnScreen(BodyRect(near)).Center.X - (width * 0.02f)) / perCell, 0);
            Hold(farSpot);
        }

        var waist = FieldOnScreen(BodyRect(near)).Center.Y;
        while (UIBattleScreenIndicatorCtrl.EdgePoint(camera.WorldToScreenPoint(SceneUtility.LogicToScenePos(farSpot)).ToVector2(), 1).Y < waist)
        {
            farSpot += V(0, 0.05);
        }

        Hold(farSpot);

        var marker = Assert.Single(ActiveIndicators()).Border.Node.RectTransform.WorldRect;
        var body = CanvasScaler.ScreenToWorld(FieldOnScreen(BodyRect(near)), UISystem.Instance.Camera);
        var screen = SceneGraph.FindComponents<UIBattleScreenIndicatorCtrl>().Single().Node.RectTransform.WorldRect;
        Assert.False(marker.Overlaps(body), $"The marker {marker} lies on the body {body} of the mate half in view.");
        Assert.True(marker.YMin >= screen.YMin && marker.YMax <= screen.YMax, $"The marker {marker} has left the screen {screen}.");
    }

    /// <summary>
    /// A ball held by a hero just past the screen's foot is drawn over the hero's head, inside the screen: it is in sight, and
    /// a marker at the edge, stepped above the skill buttons there, stood beside them as if the ball were somewhere else.
    /// Once the ball's drawing has gone too, the marker comes.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void ABallHeldJustPastTheScreensFootIsNotPointedAt(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Rugby);
        info.PlayerDatas[0].IsComputer = false;
        info.PlayerDatas.RemoveRange(1, info.PlayerDatas.Count - 1);
        Load(info);
        for (int wait = 0; wait < 40 && GameStuff.HostEntity == null; wait++)
        {
            StepSeconds(0.5f);
        }

        // The born point's lock keeps every hero inside until it opens.
        StepSeconds(6);
        const uint Ranger = 101;
        var holder = Spawn(Ranger, Host.Transform2D.Pos, camp: Host.CampId + 1);
        var ball = Assert.Single(Context.EntityMgr.QueryEntityByResId(4540u));
        ball.GetComponent<ComRugby>()!.Hold(holder);
        StepSeconds(0.5f);

        var camera = Tussle.Engine.Rendering.Camera.Main!;
        float ScreenY(Vector3 scenePos) => camera.WorldToScreenPoint(scenePos).Y;
        var below = Host.Transform2D.Pos;
        while (ScreenY(SceneUtility.LogicToScenePos(below)) >= 0)
        {
            below -= V(0, 0.25f);
        }

        StandStill(holder, OpenCellNear(below - V(0, 0.5f)));
        Assert.True(ScreenY(SceneUtility.LogicToScenePos(ball.Transform2D.Pos)) < 0, "The ball's foot lies on the screen.");
        Assert.InRange(ScreenY(ball.PerformerCtrl.CurPos), 0, Screen.Height);
        Assert.DoesNotContain(BallSprite(), ShownIcons());

        StandStill(holder, OpenCellNear(below - V(0, 5)));
        Assert.True(ScreenY(ball.PerformerCtrl.CurPos) < 0);
        Assert.Contains(BallSprite(), ShownIcons());
    }

    // A hero who has fallen leaves the field, and in Last Stand its player crawls a grave away from where it fell.
    [Fact]
    public void AFallenTeammateIsNoLongerPointedAt()
    {
        LoadArena();
        const uint Ranger = 101;
        var teammate = Spawn(Ranger, V(58, 15), camp: Host.CampId);
        StepSeconds(0.5f);
        Assert.Single(ActiveIndicators());

        teammate.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(2);

        Assert.Equal(UnitState.DieEnd, teammate.Unit.UnitState);
        Assert.Empty(ActiveIndicators());
    }

    // In Last Stand a team mate stands on a downed player's grave to bring that player back, so a mate far off is shown where it lies.
    [Fact]
    public void ADownedTeammatesGraveOutOfSightIsPointedAtWithAStoneAndAnEnemysIsNot()
    {
        LoadArena();
        const uint DownedMarker = 3000001;
        Spawn(DownedMarker, V(58, 15), camp: Host.CampId);
        Spawn(DownedMarker, V(58, 16), camp: Host.CampId + 1);
        StepSeconds(0.5f);

        Assert.Equal([ArtLibrary.LoadSprite("Props/grave_0")], ShownIcons());
    }

    [Fact]
    public void PlacingTheIndicatorsOfTeammatesAndEnemiesOutOfSightAllocatesNothing()
    {
        LoadArena();
        const uint Ranger = 101;
        Spawn(Ranger, V(58, 15), camp: Host.CampId);
        Spawn(Ranger, V(58, 16), camp: Host.CampId + 1);
        StepSeconds(0.5f);
        Assert.Single(ActiveIndicators());

        AllocationSites.StartTrace();
        StepSeconds(1);
        var sites = AllocationSites.StopTrace();

        Assert.DoesNotContain(sites, site => site.Name.StartsWith(nameof(UIBattleScreenIndicatorCtrl), StringComparison.Ordinal));
    }

    [Fact]
    public void ThingsToPointAtThatFirstComeInMidBattleTakeItemsMadeWhileItLoaded()
    {
        const int Things = 8;
        LoadArena();
        var markers = UIBattle.Instance.ScrreenIndicatorCtrl;
        var plain = Define(new ResMetaPerformer());
        var things = Enumerable.Range(0, Things).Select(i => Spawn(plain, V(20 + i, 15))).ToList();
        Step();

        var allocated = Allocation.Bytes(() =>
        {
            foreach (var thing in things)
            {
                markers.AddEntity(thing, thing.Res.PerformerRes);
            }
        });

        Assert.Equal(0, allocated);
        markers.RemoveEntity(things[0]);
        Assert.Equal(0, Allocation.Bytes(() => markers.AddEntity(things[0], things[0].Res.PerformerRes)));
    }

    // What a mode is won with is pointed at while out of sight: Flag Grab's flags, Hen Rush's hens and the nests where a hen earns
    // double, each with its drawing in the marker.
    [Theory]
    [InlineData(GameMode.Flag, new uint[] { 4521 }, new[] { "flag_camp" })]
    [InlineData(GameMode.RobHens, new uint[] { 4820, 4821 }, new[] { "hen", "nest" })]
    public void TheModesObjectivesOutOfSightArePointedAtWithTheirDrawings(GameMode mode, uint[] objectives, string[] drawings)
    {
        var info = ComputerBattle(mode);
        info.PlayerDatas[0].IsComputer = false;
        Load(info);
        StepSeconds(2);
        AssertPointedAtWithTheirDrawings(objectives, drawings);
    }

    // Bounty's crown appears in the middle of the field, where its toast sends everybody; one who stands far off is shown where.
    [Fact]
    public void BountysCrownOutOfSightIsPointedAtWithItsDrawing()
    {
        const uint crownId = 4810;
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas[0].IsComputer = false;
        Load(info);
        StepSeconds(47);
        var crown = Assert.Single(Context.EntityMgr.QueryEntityByResId(crownId));

        StandInTheCornerFarthestFrom(crown);
        StepSeconds(1);

        AssertPointedAtWithTheirDrawings([crownId], ["artifact_crown"]);
    }

    // The carts and the balls are what the whole battle is fought over; a newcomer who comes out of the born point the wrong way
    // is shown where they are.
    [Theory]
    [InlineData(GameMode.TwoWayEscort, 4515u, "payload")]
    [InlineData(GameMode.Escort, 4510u, "payload")]
    [InlineData(GameMode.Rugby, 4540u, "rugby")]
    [InlineData(GameMode.Football, 4530u, "ball")]
    public void TheCartAndTheBallOutOfSightArePointedAtWithTheirDrawings(GameMode mode, uint objective, string drawing)
    {
        var info = ComputerBattle(mode);
        info.PlayerDatas[0].IsComputer = false;
        Load(info);
        for (int wait = 0; wait < 40 && GameStuff.HostEntity == null; wait++)
        {
            StepSeconds(0.5f);
        }

        var thing = Assert.Single(Context.EntityMgr.QueryEntityByResId(objective));

        StandInTheCornerFarthestFrom(thing);
        StepSeconds(1);

        AssertPointedAtWithTheirDrawings([objective], [drawing]);
    }

    // With the last boss of a wave left and the computer mates down, a player walked round Last Stand's map in search of it:
    // its bosses out of sight are pointed at from the screen's edge with the skull that counts what is left of the wave, and
    // one in sight is not.
    [Theory]
    [InlineData(5305u)]
    [InlineData(5306u)]
    [InlineData(5320u)]
    public void ALastStandBossOutOfSightIsPointedAtWithASkull(uint boss)
    {
        var info = ComputerBattle(GameMode.Defense);
        info.PlayerDatas[0].IsComputer = false;
        Load(info);
        for (int wait = 0; wait < 40 && GameStuff.HostEntity == null; wait++)
        {
            StepSeconds(0.5f);
        }

        var skull = Tussle.Client.Widgets.Kit.Art("Skull");
        int SkullsShown() => ActiveIndicators().Sum(shown => shown.Node.GetComponentsInChildren<Image>().Count(image => image.Sprite == skull));
        var monster = Spawn(boss, V(Context.Map.Width / 2, Context.Map.Height / 2));
        StandInTheCornerFarthestFrom(monster);
        StepSeconds(1);
        Assert.Equal(1, SkullsShown());

        GameStuff.HostEntity!.Transform2D.Pos = monster.Transform2D.Pos + V(2, 0);
        StepSeconds(1);
        Assert.Equal(0, SkullsShown());
    }

    /// <summary>
    /// The arena at a screen's size, every hero in it a ranger, with the own hero and team mates of its camp, loaded and run
    /// for a second; returns the mates.
    /// </summary>
    private Entity[] LoadArenaOfRangers(int width, int height, int mates)
    {
        const uint Ranger = 101;
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = Arena();
        info.ValidRoles = [Ranger];
        var host = info.PlayerDatas[0];
        host.ValidRoles = [new Msg.RoleData { Id = Ranger }];
        for (uint id = 2; id <= mates + 1; id++)
        {
            info.PlayerDatas.Add(new BattlePlayerData
            {
                ID = id,
                CampId = host.CampId,
                UserId = $"user{id}",
                UserName = $"Player {id}",
                ValidRoles = host.ValidRoles,
            });
        }

        Load(info);
        StepSeconds(1);
        return [.. Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Where(hero => hero != Host)];
    }

    private void StandInTheCornerFarthestFrom(Entity thing)
    {
        int width = Context.Map.Width;
        int height = Context.Map.Height;
        var corners = new[] { V(1, 1), V(1, height - 2), V(width - 2, 1), V(width - 2, height - 2) };
        GameStuff.HostEntity!.Transform2D.Pos = corners.MaxBy(corner => corner.SqrDistance(thing.Transform2D.Pos));
    }

    private void AssertPointedAtWithTheirDrawings(uint[] objectives, string[] drawings)
    {
        var camera = Tussle.Engine.Rendering.Camera.Main!;
        var outOfSight = new Dictionary<Sprite, int>();
        foreach (var (id, drawing) in objectives.Zip(drawings))
        {
            var sprite = ArtLibrary.LoadSprite($"Props/{drawing}")!;
            outOfSight[sprite] = Context.EntityMgr.QueryEntityByResId(id).Count(entity =>
            {
                var point = camera.WorldToScreenPoint(SceneUtility.LogicToScenePos(entity.Transform2D.Pos));
                return entity.Enabled && (point.X < 0 || point.X >= Screen.Width || point.Y < 0 || point.Y >= Screen.Height);
            });
        }

        Assert.True(outOfSight.Values.Sum() > 0, "Nothing that the mode is won with lies out of sight.");
        var icons = ActiveIndicators()
            .SelectMany(shown => shown.Node.GetComponentsInChildren<Image>().Where(image => image != shown.Border && image != shown.Ps))
            .Select(image => image.Sprite)
            .ToList();
        Assert.All(outOfSight, pair => Assert.Equal(pair.Value, icons.Count(icon => icon == pair.Key)));
    }

    [Fact]
    public void ASparkWhoseTargetIsGoneGoesBackToItsPool()
    {
        LoadArena();
        var target = Spawn(Define(new ResMetaPerformer()), V(20, 15));
        Step();
        var spark = GameObjectPoolMgr.Alloc(UIAttrUpgrade.EffectRes, null, Vector3.Zero, Vector3.One, Quaternion.Identity)!;
        var flight = spark.GetComponent<FlyToEntityEffect>()!;
        flight.FlySpeed = 0.01f;
        flight.Begin(target);
        Step();
        Assert.True(spark.ActiveSelf);

        target.DestroySelf();
        StepLogicFrame();
        Step();

        Assert.False(spark.ActiveSelf);
    }

    /// <summary>Keeps a hero, who would walk on, on one spot for half a second while the markers follow.</summary>
    private static void StandStill(Entity hero, Vector2d spot)
    {
        for (int frame = 0; frame < 30; frame++)
        {
            hero.Transform2D.Pos = spot;
            Step();
        }
    }

    /// <summary>The middle of the open cell in the row of a point that lies nearest to it, where a hero put there stays.</summary>
    private static Vector2d OpenCellNear(Vector2d point)
    {
        int row = point.y.FixFloorToInt();
        int column = point.x.FixFloorToInt();
        var open = Enumerable.Range(1, Context.Map.Width - 2)
            .Where(x => Context.Map.GetGrid(x, row) is { HasGround: true, CanPath: true })
            .MinBy(x => Math.Abs(x - column));
        return V(open + 0.5, row + 0.5);
    }

    private static Sprite BallSprite() => ArtLibrary.LoadSprite("Props/rugby")!;

    private static List<Sprite?> ShownIcons() =>
    [
        .. ActiveIndicators()
            .SelectMany(shown => shown.Node.GetComponentsInChildren<Image>().Where(image => image != shown.Border && image != shown.Ps))
            .Select(image => image.Sprite),
    ];

    private static List<UIBattleScreenIndicator> ActiveIndicators() =>
        [.. SceneGraph.FindComponents<UIBattleScreenIndicator>().Where(indicator => indicator.Node.ActiveInHierarchy)];
}
