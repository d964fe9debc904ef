using Tussle.Battle.Sequences;
using Tussle.Client.Hud;
using Tussle.Engine.Effects;

namespace Tussle.Client.Tests.Hud;

/// <summary>The names over heroes who crowd together stay readable: none lies on another name or on another hero's bar.</summary>
public sealed class NamesInACrowdTests : WorldTest
{
    /// <summary>The Ranger, whose crossbow holds a clip of bolts.</summary>
    private const uint RangerId = 101;

    public static TheoryData<GameMode, int, int> Crowds => new()
    {
        { GameMode.TwoWayEscort, 1280, 720 },
        { GameMode.TwoWayEscort, 2340, 1080 },
        { GameMode.Kill, 1280, 720 },
        { GameMode.Kill, 2340, 1080 },
        { GameMode.HitBack, 1280, 720 },
        { GameMode.Robbery, 2340, 1080 },
    };

    // The heroes walk through one another in a small knot beside the own hero, each at its own pace, as a fight at close range
    // has them; every frame, every name and bar shown is looked at.
    [Theory]
    [MemberData(nameof(Crowds))]
    public void NamesOfHeroesWalkingThroughEachOtherLieOnNoNameAndNoBar(GameMode mode, int width, int height)
    {
        Entity[] crowd = LoadPlayersInRealRoles(width, height, mode);
        var home = Host.Transform2D.Pos;
        var centre = home + V(2, 1);
        var frame = 0;
        void Walk()
        {
            frame++;
            Host.Transform2D.Pos = home;
            for (var i = 1; i < crowd.Length; i++)
            {
                // Each walks to and fro along its own line through the knot's middle, at its own pace.
                var angle = i * 1.1;
                var along = 1.2 * Math.Sin((frame * 0.05 * (1 + (0.3 * i))) + i);
                crowd[i].Transform2D.Pos = centre + V(along * Math.Cos(angle), along * Math.Sin(angle) * 0.6);
            }
        }

        Context.FrameActionCallback += Walk;
        StepSeconds(0.5f);
        List<string> faults = [];
        for (var step = 0; step < 240 && faults.Count < 5; step++)
        {
            Step();
            faults.AddRange(Overlaps(crowd).Concat(WholeBadgesOverOthers(crowd)).Select(fault => $"Frame {step}: {fault}"));
        }

        Context.FrameActionCallback -= Walk;
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Siege: an enemy standing on the own base had its name and bar under the base's long bar, the red name and the blue bar
    // run into each other and the enemy's star at the bar's end. A name steps clear of a bar that shows no name as of a hero's.
    [Theory]
    [InlineData(1280, 720, 0.0)]
    [InlineData(2340, 1080, 0.0)]
    [InlineData(1280, 720, -0.8)]
    [InlineData(2340, 1080, 0.6)]
    public void ANameOnABaseStandsClearOfTheBasesBar(int width, int height, double aside)
    {
        Entity[] heroes = LoadPlayersInRealRoles(width, height, GameMode.Dota);
        Entity enemy = heroes.First(hero => hero.CampId != Host.CampId);
        Entity ownBase = Context.EntityMgr.QueryEntityByResId(BaseId).First(entity => entity.CampId == Host.CampId);
        List<string> faults = [];
        for (double north = 0; north <= 4; north += 0.25)
        {
            // From the base's foot up past its bar, the enemy's name crossing the bar on the way.
            Vector2d spot = ownBase.Transform2D.Pos + V(aside, north);
            void StandOnTheBase()
            {
                enemy.Transform2D.Pos = spot;
                Host.Transform2D.Pos = ownBase.Transform2D.Pos + V(-3, 0);
            }

            Context.FrameActionCallback += StandOnTheBase;
            StepSeconds(0.3f);
            Context.FrameActionCallback -= StandOnTheBase;
            Assert.True(IsBarDrawn(ownBase), "The base shows no bar.");
            Rect baseBar = BarRect(ownBase);
            if (IsNameDrawn(enemy) && OutlinedNameRect(enemy).Overlaps(baseBar))
            {
                faults.Add($"{north:0.00} north of the base: the name {OutlinedNameRect(enemy)} lies on the base's bar {baseBar}");
            }

            if (IsBarDrawn(enemy) && BarRect(enemy).Overlaps(baseBar))
            {
                faults.Add($"{north:0.00} north of the base: the bar {BarRect(enemy)} lies on the base's bar {baseBar}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private const uint BaseId = 4550;

    // A gem count was seen with no name under it. A hero whose view the battle has not drawn yet, out of sight at its home,
    // has neither body nor name, and its count stood alone where its view had last been put. The count comes with the name:
    // none while the hero shows none, and over its name once it walks into sight.
    [Theory]
    [InlineData(GameMode.Robbery, 1280, 720)]
    [InlineData(GameMode.Hook, 1280, 720)]
    public void ACountShowsOnlyWithItsHerosName(GameMode mode, int width, int height)
    {
        Entity[] heroes = LoadPlayersInRealRoles(width, height, mode);
        Entity enemy = heroes.First(hero => hero.CampId != Host.CampId);
        foreach (var hero in heroes)
        {
            hero.OwnerPlayer!.ChangeModeScore(3 - hero.OwnerPlayer!.ModeScore);
        }

        Step(2);
        Assert.False(IsNameDrawn(enemy), "The enemy at its home is named in sight.");
        Assert.All(SceneGraph.FindComponents<ScoreHud>().Where(badge => badge.Node.ActiveInHierarchy), badge =>
            Assert.Contains(heroes.Where(IsNameDrawn), hero => IsJustOverTheName(BadgeRect(badge), hero)));

        StepUntilTheBornPointsOpen();
        HoldFor40Frames(enemy, Host.Transform2D.Pos + V(3, 0));
        Assert.True(IsNameDrawn(enemy), "The enemy beside the own hero shows no name.");
        Assert.Contains(SceneGraph.FindComponents<ScoreHud>().Where(badge => badge.Node.ActiveInHierarchy), badge =>
            IsJustOverTheName(BadgeRect(badge), enemy));

        static bool IsJustOverTheName(Rect badge, Entity hero)
        {
            var name = OutlinedNameRect(hero);
            return name.XMin < badge.Center.X && badge.Center.X < name.XMax
                && badge.YMin >= name.YMax - (name.Height / 2) && badge.YMin <= name.YMax + name.Height;
        }
    }

    // A blow's number stands at the head of the hero hit, where in a crowd the names of the heroes around it stand too, and where
    // three strike at once one finds no room but on them: it shows faintly on the others' names, so that those stay readable
    // through a run of blows.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void ABlowsNumberInACrowdShowsFaintlyOnlyWhereItLiesOnTheOthersNames(int width, int height)
    {
        // Where the heroes wear badges over their names, the numbers keep under the badge of the hero hit, below the others' names.
        Entity[] crowd = LoadTheOwnTeamInRealRoles(width, height, GameMode.HitBack);
        var spot = Host.Transform2D.Pos + V(2, 0);
        void Crowd()
        {
            foreach (var hero in crowd)
            {
                hero.Transform2D.Pos = spot;
            }
        }

        Context.FrameActionCallback += Crowd;
        StepSeconds(1);
        Assert.All(crowd, hero => Assert.True(IsNameDrawn(hero), "A hero in the crowd shows no name."));

        // The lowest name is the first shown, and the others stand over it, where its hero's numbers rise.
        var hit = crowd.MinBy(hero => OutlinedNameRect(hero).YMin)!;
        var framesOnOthers = 0;
        for (var blow = 0; blow < 6; blow++)
        {
            for (var atOnce = 0; atOnce < 3; atOnce++)
            {
                GameStuff.ShowAttackInfo(hit.Unit!, new AttackInfo { Attacker = Host, Damage = F(1) });
            }

            for (var frame = 0; frame < 8; frame++)
            {
                Step();
                foreach (var number in SceneGraph.FindComponents<FloatText>().Where(text => text.Node.ActiveInHierarchy && text.Text is not null))
                {
                    var shown = Written(number);
                    var onOthers = crowd.Where(hero => hero != hit).Any(hero => shown.Overlaps(OutlinedNameRect(hero)));
                    var alpha = number.Text!.Color.A;
                    if (onOthers)
                    {
                        framesOnOthers++;
                        Assert.True(alpha <= FloatText.OnANameOpacity, $"The number {shown} shows at {alpha} over another hero's name.");
                    }
                }
            }
        }

        Context.FrameActionCallback -= Crowd;
        Assert.True(framesOnOthers > 0, "No number lay on another hero's name.");
    }

    // The camera follows the own hero, so heroes a few cells north of it stand with their names where the mode's bar lies, and
    // their names step down under it; where several stand on one spot there, each stands clear of the others. The crowd stands
    // with its heads in the bar's middle, or with its feet at a share of the screen's height: just under the bar, where the
    // names left no room under the bar stand beside the crowd, or behind the bar, where a name under the feet lay under it.
    [Theory]
    [InlineData(1280, 720, GameMode.HitBack, 0f)]
    [InlineData(2340, 1080, GameMode.HitBack, 0f)]
    [InlineData(1280, 720, GameMode.HitBack, 0.8f)]
    [InlineData(2340, 1080, GameMode.HitBack, 0.8f)]
    [InlineData(1280, 720, GameMode.Kill, 0f)]
    [InlineData(2340, 1080, GameMode.Kill, 0f)]
    [InlineData(1280, 720, GameMode.HitBack, 0.96f)]
    [InlineData(2340, 1080, GameMode.HitBack, 0.96f)]
    public void NamesUnderTheModesBarStandClearOfItAndOfEachOther(int width, int height, GameMode mode, float feetAt)
    {
        // In the team battle the own team mates, whom the own camp always sees.
        Entity[] crowd = mode == GameMode.Kill
            ? LoadTheOwnTeamInRealRoles(width, height)
            : [.. LoadPlayersInRealRoles(width, height, mode).Where(hero => hero != Host)];
        var bar = SceneGraph.FindComponents<RectTransform>().Where(rect => rect.Node.Name is "TopBar" && rect.Node.ActiveInHierarchy)
            .Select(rect => PiecesOnScreen(rect.WorldRect)).MinBy(place => place.Center.Y);
        var home = Host.Transform2D.Pos;
        var headroom = crowd[0].PerformerCtrl.HudPos - SceneUtility.LogicToScenePos(crowd[0].Transform2D.Pos);
        var spot = home;
        bool IsBelow(Vector2d place) => feetAt > 0
            ? Camera.CtrlCamera.WorldToScreenPoint(SceneUtility.LogicToScenePos(place)).Y < height * feetAt
            : Camera.CtrlCamera.WorldToScreenPoint(SceneUtility.LogicToScenePos(place) + headroom).Y < bar.Center.Y;
        while (IsBelow(spot))
        {
            spot += V(0, 0.25);
        }

        void StandUnderTheBar()
        {
            Host.Transform2D.Pos = home;
            foreach (var hero in crowd)
            {
                hero.Transform2D.Pos = spot;
            }
        }

        Context.FrameActionCallback += StandUnderTheBar;
        Step(40);
        Context.FrameActionCallback -= StandUnderTheBar;

        Assert.Empty(Overlaps(crowd));
        List<Rect> names = [.. crowd.Select(OutlinedNameRect)];
        Assert.All(names, name => Assert.False(FieldOnScreen(name).Overlaps(bar), $"The name {FieldOnScreen(name)} lies under the mode's bar {bar}."));

        // The names beside the crowd stand on both its sides, so that none stands farther than about one name from its hero.
        Assert.All(crowd, hero =>
        {
            var name = OutlinedNameRect(hero);
            var away = Math.Abs(name.Center.X - hero.PerformerCtrl.HudPos.X);
            Assert.True(away < 1.5f * name.Width, $"The name {FieldOnScreen(name)} stands {away / name.Width:0.0} names beside its hero.");
        });

        // The team battle's stars over each name, the own hero's among them, go with it where it stands beside another.
        names.Add(OutlinedNameRect(Host));
        Assert.All(ShownBadges().Where(badge => FieldOnScreen(badge).YMin < bar.YMin), badge =>
            Assert.True(names.Any(name => Math.Abs(badge.Center.X - name.Center.X) < name.Width / 2), $"The badge {badge} stands over none of the names."));
    }

    // A mate and an enemy on one spot just under the mode's bar, a little north of the own hero who has just come back: its
    // name, shown after theirs, stepped clear of them down under its feet, while the enemy's, stepped down under the knot's
    // feet, stood on the own hero's head and read as hers. The own hero's name keeps its place over its head, and no other
    // name stands over that head.
    [Theory]
    [InlineData(1280, 720, 0.0)]
    [InlineData(2340, 1080, 0.0)]
    [InlineData(1280, 720, 0.7)]
    [InlineData(2340, 1080, 0.7)]
    public void TheOwnHerosNameKeepsItsHeadUnderAKnotJustBackFromAFall(int width, int height, double aside)
    {
        Entity[] heroes = LoadPlayersInRealRoles(width, height, GameMode.Kill);
        Entity[] knot = [heroes.First(hero => hero != Host && hero.CampId == Host.CampId), heroes.First(hero => hero.CampId != Host.CampId)];
        var bar = SceneGraph.FindComponents<RectTransform>().Where(rect => rect.Node.Name is "TopBar" && rect.Node.ActiveInHierarchy)
            .Select(rect => PiecesOnScreen(rect.WorldRect)).MinBy(place => place.Center.Y);
        var home = Host.Transform2D.Pos;
        var headroom = knot[0].PerformerCtrl.HudPos - SceneUtility.LogicToScenePos(knot[0].Transform2D.Pos);
        var spot = home + V(aside, 0);
        while (OnScreen(spot, headroom).Y < bar.YMin - 5)
        {
            spot += V(0, 0.05);
        }

        void StandUnderTheKnot()
        {
            Host.Transform2D.Pos = home;
            knot[0].Transform2D.Pos = spot;
            knot[1].Transform2D.Pos = spot + V(0.1, -0.05);
        }

        Context.FrameActionCallback += StandUnderTheKnot;
        Step(40);
        Host.Unit!.GoDie(DeathReason.Hp, causer: null);
        Step(3);
        Host.Unit.Revive();
        StepUntil(() => Host.Unit.IsAlive);
        Step(40);
        Context.FrameActionCallback -= StandUnderTheKnot;

        Entity[] crowd = [Host, .. knot];
        Assert.All(crowd, hero => Assert.True(IsNameDrawn(hero), "A hero shows no name."));
        Assert.Empty(Overlaps(crowd));
        Assert.Equal(0, Host.PerformerCtrl.HudNameLift, 3);
        Assert.Equal(0, Host.PerformerCtrl.HudNameShift, 3);

        // Over the own hero's head: from its bar up to a name's height over its own name.
        var body = BodyRect(Host);
        var own = OutlinedNameRect(Host);
        var overTheHead = Rect.FromMinMax(new Vector2(body.XMin, body.YMax), new Vector2(body.XMax, own.YMax + own.Height));
        Assert.All(knot, hero => Assert.False(OutlinedNameRect(hero).Overlaps(overTheHead),
            $"The name {FieldOnScreen(OutlinedNameRect(hero))} stands over the own hero's head {FieldOnScreen(overTheHead)}."));

        // Nor on the own name's row close beside it, where it reads as a second name over the own hero's head.
        var besideTheOwnName = Rect.FromMinMax(new Vector2(own.XMin - own.Width, own.YMin), new Vector2(own.XMax + own.Width, own.YMax));
        Assert.All(knot, hero => Assert.False(OutlinedNameRect(hero).Overlaps(besideTheOwnName),
            $"The name {FieldOnScreen(OutlinedNameRect(hero))} stands beside the own name {FieldOnScreen(own)}."));
    }

    // An enemy just north of the own hero, its face where the own name rests over the own head: the green name lay across the
    // enemy's goggles, where it read as neither's. Each name stands clear of the other hero's body, nearer its own hero.
    [Theory]
    [InlineData(1280, 720, 0.1, 0.5)]
    [InlineData(2340, 1080, 0.1, 0.5)]
    [InlineData(1280, 720, -0.2, 0.7)]
    [InlineData(2340, 1080, 0.25, 0.8)]
    [InlineData(1280, 720, 0.0, 1.0)]
    public void NoNameLiesOnTheFaceOfAHeroJustNorthOfItsOwn(int width, int height, double x, double y)
    {
        Entity[] heroes = LoadPlayersInRealRoles(width, height, GameMode.Kill);
        var enemy = heroes.First(hero => hero.CampId != Host.CampId);
        StepUntilTheBornPointsOpen();

        // In the field's middle, where neither camp's born point hurts the other.
        var home = V(Context.Map.Width / 2.0, Context.Map.Height / 2.0);
        void StandJustNorth()
        {
            Host.Transform2D.Pos = home;
            enemy.Transform2D.Pos = home + V(x, y);
        }

        Context.FrameActionCallback += StandJustNorth;
        Step(40);
        Context.FrameActionCallback -= StandJustNorth;

        Entity[] pair = [Host, enemy];
        Assert.All(pair, hero => Assert.True(IsNameDrawn(hero), "A hero shows no name."));
        Assert.Empty(Overlaps(pair));
        foreach (var (named, other) in new[] { (Host, enemy), (enemy, Host) })
        {
            var name = OutlinedNameRect(named);
            Assert.False(name.Overlaps(BodyRect(other)),
                $"The name {FieldOnScreen(name)} lies on the body {FieldOnScreen(BodyRect(other))} of the other hero.");
            Assert.True(Away(name, named) < Away(name, other),
                $"The name {FieldOnScreen(name).Center} stands {Away(name, other):0.00} from the other hero, {Away(name, named):0.00} from its own.");
            Assert.False(IsPressedIn(named), $"The name {FieldOnScreen(name).Center} shows faintly.");
        }
    }

    // Two enemies just north of the own hero, as at the end of a fight by a bush: the own name stepped aside off the face of
    // the one behind, or under its feet, and the other's name stood in the own hero's column over its head, where it read as
    // the own hero's while the own name stood untied. The own name is then tied to its hero.
    [Theory]
    [InlineData(1280, 720, 0.5, 0.6)]
    [InlineData(2340, 1080, 0.8, 0.6)]
    [InlineData(1280, 720, -0.8, 1.0)]
    [InlineData(2340, 1080, -0.5, 1.4)]
    public void TheOwnNameSetAsideIsTiedWhileAnotherNameStandsOverTheOwnHead(int width, int height, double x, double y)
    {
        Entity[] heroes = LoadPlayersInRealRoles(width, height, GameMode.Kill);
        Entity[] enemies = [.. heroes.Where(hero => hero.CampId != Host.CampId).Take(2)];
        StepUntilTheBornPointsOpen();
        foreach (var hero in heroes.Where(hero => hero != Host && !enemies.Contains(hero)))
        {
            hero.Transform2D.Pos = V(2, 2);
        }

        var home = V(Context.Map.Width / 2.0, Context.Map.Height / 2.0);
        Hold([Host, .. enemies], [home, home + V(0.1, 0.6), home + V(x, y)], 40);

        var hud = HudOf(Host)!;
        Assert.True(Math.Abs(hud.NameShift) > 1e-3f || hud.NameLift < -1e-3f, "The own name stands over its head.");
        var own = OutlinedNameRect(Host);
        var body = BodyRect(Host);
        var overTheHead = Rect.FromMinMax(new Vector2(body.XMin, body.YMax), new Vector2(body.XMax, body.YMax + (3 * own.Height)));
        var standing = enemies.Where(hero => IsNameDrawn(hero) && OutlinedNameRect(hero).Overlaps(overTheHead)).ToList();
        Assert.NotEmpty(standing);
        Assert.True(IsTiedToItsOwnHero(Host),
            $"The own name at {FieldOnScreen(own).Center} stands untied while {standing[0].OwnerPlayer!.UserName}'s at {FieldOnScreen(OutlinedNameRect(standing[0])).Center} stands over the own head.");
    }

    // An enemy swaying about just north of the own hero, as heroes fighting on one spot do: the own name jumped aside or under
    // the feet as the enemy's face came near it, and back, frame after frame. It keeps over its head until the face lies under
    // its letters, then keeps the place it moved to while the enemy stays near, and never goes under its feet while the head
    // has a side clear.
    [Theory]
    [InlineData(1280, 720, 0.0, 0.75)]
    [InlineData(2340, 1080, 0.0, 0.75)]
    [InlineData(1280, 720, 0.35, 0.7)]
    [InlineData(2340, 1080, -0.4, 0.8)]
    public void TheOwnNameKeepsItsPlaceWhileAHeroSwaysJustNorthOfIt(int width, int height, double x, double y)
    {
        Entity[] heroes = LoadPlayersInRealRoles(width, height, GameMode.Kill);
        var enemy = heroes.First(hero => hero.CampId != Host.CampId);
        StepUntilTheBornPointsOpen();

        var home = V(Context.Map.Width / 2.0, Context.Map.Height / 2.0);
        var frame = 0;
        void Sway()
        {
            frame++;
            Host.Transform2D.Pos = home;
            enemy.Transform2D.Pos = home + V(x + (0.25 * Math.Sin(frame * 0.21)), y + (0.2 * Math.Sin((frame * 0.13) + 1)));
        }

        Context.FrameActionCallback += Sway;
        Step(20);
        var hud = HudOf(Host)!;
        List<string> places = [];
        for (var step = 0; step < 120; step++)
        {
            Step();
            places.Add(PlaceOf(hud));
        }

        Context.FrameActionCallback -= Sway;
        var changes = places.Zip(places.Skip(1)).Count(pair => pair.First != pair.Second);
        Assert.True(changes <= 2, $"The own name changed its place {changes} times in 120 frames: {string.Join(" ", places)}");
        Assert.DoesNotContain("under", places);

        static string PlaceOf(UnitHud hud) => hud.NameLift < -1e-3f ? "under" : hud.NameShift switch
        {
            < -1e-3f => "left",
            > 1e-3f => "right",
            _ => "over",
        };
    }

    // A row of enemies left of the own hero, each a little further south than the one before, as they come at it: the farthest
    // name stepped up over the next hero's name, twice as high over its body as a name that stands over its head, and read as
    // that hero's. Each name stands nearer its own hero than any other, and none over another's.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void NamesOfAStaggeredRowStandOverTheirOwnHeroes(int width, int height)
    {
        Entity[] heroes = LoadPlayersInRealRoles(width, height, GameMode.Football);
        Entity[] row = [.. heroes.Where(hero => hero.CampId != Host.CampId).Take(3)];
        StepUntilTheBornPointsOpen();

        var home = V(Context.Map.Width / 2.0, Context.Map.Height / 2.0);
        (double X, double Y)[] places = [(-1.7, -0.08), (-3.1, -0.85), (-4.2, -1.2)];
        void Stand()
        {
            Host.Transform2D.Pos = home;
            for (var i = 0; i < row.Length; i++)
            {
                row[i].Transform2D.Pos = home + V(places[i].X, places[i].Y);
            }
        }

        Context.FrameActionCallback += Stand;
        Step(40);
        Context.FrameActionCallback -= Stand;

        Entity[] crowd = [Host, .. row];
        Assert.All(crowd, hero => Assert.True(IsNameDrawn(hero), "A hero shows no name."));
        Assert.Empty(Overlaps(crowd));
        List<string> faults = [];
        foreach (var hero in row)
        {
            var name = OutlinedNameRect(hero);
            faults.AddRange(crowd.Where(other => other != hero && Away(name, other) <= Away(name, hero)).Select(other =>
                $"The name {FieldOnScreen(name).Center} stands {Away(name, other):0.00} from another hero's body, {Away(name, hero):0.00} from its own."));
            foreach (var other in crowd.Where(other => other != hero))
            {
                var theirs = OutlinedNameRect(other);
                bool isOverIt = name.Min.Y >= theirs.Max.Y && name.Min.X < theirs.Max.X && theirs.Min.X < name.Max.X;
                if (isOverIt && name.Min.Y < BarRect(other).Max.Y + (2 * name.Height))
                {
                    faults.Add($"The name {FieldOnScreen(name).Center} stands over another's name {FieldOnScreen(theirs).Center}.");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // A mate under the mode's bar, its name too high to stand over its head, and another mate just below it and aside, a little
    // north of the own hero: the first name stood beside the lower mate's body, the second under the lower mate's feet beside
    // the own name, so that each read as another hero's. Each stands nearer its own hero than any other, whole, and off the
    // own name's row. In an exact column both names stood beside both bodies, as near one hero as the other.
    [Theory]
    [InlineData(1280, 720, 0.7, 0.9)]
    [InlineData(2340, 1080, 0.7, 0.9)]
    [InlineData(1280, 720, -0.9, 1.1)]
    [InlineData(2340, 1080, -0.9, 1.1)]
    [InlineData(1280, 720, 0.5, 1.3)]
    [InlineData(2340, 1080, 0.5, 1.3)]
    [InlineData(1280, 720, 0, 0.5)]
    [InlineData(2340, 1080, 0, 0.5)]
    [InlineData(1280, 720, 0, 1.0)]
    [InlineData(2340, 1080, 0, 1.0)]
    [InlineData(1280, 720, 0.2, 0.6, 0.88)]
    [InlineData(2340, 1080, 0.2, 0.6, 0.88)]
    [InlineData(1280, 720, -0.3, 0.6, 0.92)]
    [InlineData(2340, 1080, -0.3, 0.6, 0.92)]
    [InlineData(1280, 720, 0.6, 0.5, 0.9)]
    [InlineData(2340, 1080, 0.6, 0.5, 0.9)]
    public void NamesOfMatesUnderTheBarAndJustBelowItStandByTheirOwnHeroes(int width, int height, double aside, double down, double share = 0.78)
    {
        Entity[] heroes = LoadPlayersInRealRoles(width, height, GameMode.Kill);
        Entity[] mates = [.. heroes.Where(hero => hero != Host && hero.CampId == Host.CampId).Take(2)];
        StepUntilTheBornPointsOpen();

        // In the field's middle, the higher mate's feet at 0.78 of the screen's height or higher: its name finds no room over its head.
        var home = V(Context.Map.Width / 2.0, Context.Map.Height / 2.0);
        var high = home + V(-aside / 2, 0);
        HoldFor40Frames(Host, home);
        while (OnScreen(high, Vector3.Zero).Y < height * share)
        {
            high += V(0, 0.125);
        }

        void Stand()
        {
            Host.Transform2D.Pos = home;
            mates[0].Transform2D.Pos = high;
            mates[1].Transform2D.Pos = high + V(aside, -down);
        }

        Context.FrameActionCallback += Stand;
        Step(40);
        Context.FrameActionCallback -= Stand;

        Entity[] crowd = [Host, .. mates];
        Assert.All(crowd, hero => Assert.True(IsNameDrawn(hero), "A hero shows no name."));
        Assert.Empty(Overlaps(crowd));
        var own = Rect.FromMinMax(OutlinedNameRect(Host).Min - new Vector2(OutlinedNameRect(Host).Width, BarRect(Host).Height), OutlinedNameRect(Host).Max + new Vector2(OutlinedNameRect(Host).Width, 0));
        List<string> faults = [];
        foreach (var mate in mates)
        {
            var name = OutlinedNameRect(mate);

            // Beside an exact column a name stands as near one hero as the other, and is tied to its own.
            faults.AddRange(crowd.Where(other => other != mate && Away(name, other) <= Away(name, mate) && !IsTiedToItsOwnHero(mate)).Select(other =>
                $"The name {FieldOnScreen(name).Center} stands {Away(name, other):0.00} from another hero's body {FieldOnScreen(BodyRect(other)).Center}, {Away(name, mate):0.00} from its own {FieldOnScreen(BodyRect(mate)).Center}."));
            if (name.Overlaps(own))
            {
                faults.Add($"The name {FieldOnScreen(name)} stands beside the own name {FieldOnScreen(OutlinedNameRect(Host))}.");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // A name standing under the mode's bar, as the one behind a column does, reads through it: the bar's plates and pictures
        // fade, its figures staying whole. They fade over a hero's body under the bar as well, and stay whole over neither.
        foreach (var bar in SceneGraph.FindComponents<FieldTopPiece>().Where(piece => piece.GivesWayToNames && piece.Node.ActiveInHierarchy))
        {
            var place = PiecesOnScreen(bar.Node.RectTransform.WorldRect);
            var isOverAName = mates.Any(mate => FieldOnScreen(OutlinedNameRect(mate)).Overlaps(place));
            var isOverAHero = isOverAName || mates.Any(mate => FieldOnScreen(BodyRect(mate)).Overlaps(place));
            Assert.Equal(isOverAHero ? NameGiveWay.GivenWayAlpha : 1, bar.Node.GetComponents<NameGiveWay>().Single(fade => fade.Backdrops.Length > 0).Shown);
            Assert.Equal(isOverAHero ? NameGiveWay.GivenWayAlpha : 1, bar.Node.Find("Plate")!.GetComponent<CanvasGroup>()!.Alpha);
        }
    }

    // Two mates in a column under the mode's bar, the one behind named over its head under the bar: under the clock or a score,
    // whose figures stay whole over it, the name's middle letters were hidden. Beside the figures, where it still names its own
    // hero best, the name reads whole.
    [Theory]
    [InlineData(1280, 720, "Time", 0)]
    [InlineData(2340, 1080, "Time", 0)]
    [InlineData(1280, 720, "Score", 0)]
    [InlineData(2340, 1080, "Score", 0)]
    [InlineData(1280, 720, "Score", 1)]
    [InlineData(2340, 1080, "Score", 1)]
    [InlineData(1280, 720, "Time", 0, "Wanderer of Dusk")]
    [InlineData(2340, 1080, "Time", 0, "Wanderer of Dusk")]
    [InlineData(1280, 720, "Time", 0, "黄昏をさまよう旅人")]
    public void ANameUnderTheModesBarStandsClearOfItsFigures(int width, int height, string figureName, int which, string? matesName = null)
    {
        Entity[] heroes = LoadPlayersInRealRoles(width, height, GameMode.Kill, shape: info => info.PlayerDatas.Skip(1).ToList().ForEach(player => player.UserName = matesName ?? player.UserName));
        Entity[] mates = [.. heroes.Where(hero => hero != Host && hero.CampId == Host.CampId).Take(2)];
        StepUntilTheBornPointsOpen();
        var home = V(Context.Map.Width / 2.0, Context.Map.Height / 2.0);
        HoldFor40Frames(Host, home);
        var figure = SceneGraph.FindComponents<FieldTopPiece>()
            .Where(piece => piece.IsAFigure && piece.Node.ActiveInHierarchy && piece.Node.Name == figureName)
            .Select(piece => piece.Node.GetComponent<Text>()!)
            .OrderBy(text => text.ShownWordsWorldRect.Center.X).ElementAt(which);
        var figureOnScreen = PiecesOnScreen(figure.ShownWordsWorldRect);

        // The column under the figure, the higher mate's feet at 0.78 of the screen's height: its name finds no room over its head
        // below the bar.
        var high = home;
        while (OnScreen(high, Vector3.Zero).X < figureOnScreen.Center.X)
        {
            high += V(0.05, 0);
        }

        while (OnScreen(high, Vector3.Zero).X > figureOnScreen.Center.X)
        {
            high -= V(0.05, 0);
        }

        while (OnScreen(high, Vector3.Zero).Y < height * 0.78)
        {
            high += V(0, 0.125);
        }

        void Stand()
        {
            Host.Transform2D.Pos = home;
            mates[0].Transform2D.Pos = high;
            mates[1].Transform2D.Pos = high + V(0, -0.5);
        }

        Context.FrameActionCallback += Stand;
        Step(40);
        Context.FrameActionCallback -= Stand;

        Entity[] crowd = [Host, .. mates];
        Assert.All(crowd, hero => Assert.True(IsNameDrawn(hero), "A hero shows no name."));
        Assert.Empty(Overlaps(crowd));
        var figures = SceneGraph.FindComponents<FieldTopPiece>().Where(piece => piece.IsAFigure && piece.Node.ActiveInHierarchy)
            .Select(piece => piece.Node.GetComponent<Text>()!).Where(text => text.Enabled).Select(text => PiecesOnScreen(text.ShownWordsWorldRect)).ToList();
        var bars = SceneGraph.FindComponents<RectTransform>().Where(rect => rect.Node.Name is "TopBar" && rect.Node.ActiveInHierarchy)
            .Select(rect => PiecesOnScreen(rect.WorldRect)).ToList();
        List<string> faults = [];
        foreach (var mate in mates)
        {
            var name = FieldOnScreen(OutlinedNameRect(mate));
            faults.AddRange(figures.Where(name.Overlaps).Select(under => $"The name {name} lies under the figure {under}."));

            // A name too wide for the room between the clock and a score stands beside the column, tied to its own hero, the tie
            // ending at the bar's foot rather than running on under it.
            if (IsTiedToItsOwnHero(mate))
            {
                var end = HudOf(mate)!.NameTie!.To;
                var endOnScreen = FieldOnScreen(Rect.FromMinMax(end.X - 0.01f, end.Y - 0.01f, end.X + 0.01f, end.Y + 0.01f));
                faults.AddRange(bars.Where(endOnScreen.Overlaps).Select(bar => $"The name's tie ends at {endOnScreen.Center}, under the bar {bar}."));
                continue;
            }

            faults.AddRange(crowd.Where(other => other != mate && Away(OutlinedNameRect(mate), other) <= Away(OutlinedNameRect(mate), mate))
                .Select(other => $"The name {name.Center} stands nearer another hero's body {FieldOnScreen(BodyRect(other)).Center}."));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // A knot of heroes a little apart, their heads so near the mode's bar that one row of names fits over them, where names
    // stepping up over each other would climb into the bar: standing in a row beside the knot, one stood nearer another hero
    // than its own ("Puddle" far right of and over its hero, "Porter" high over its bar, above an enemy). Each name stands
    // clear of the others and nearer its own hero than any other hero.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void NamesOfAKnotUnderTheModesBarStandNearerTheirOwnHeroesThanAnyOther(int width, int height)
    {
        Entity[] knot = [.. LoadPlayersInRealRoles(width, height, GameMode.HitBack, players: 5).Where(hero => hero != Host)];
        var bar = SceneGraph.FindComponents<RectTransform>().Where(rect => rect.Node.Name is "TopBar" && rect.Node.ActiveInHierarchy)
            .Select(rect => PiecesOnScreen(rect.WorldRect)).MinBy(place => place.Center.Y);
        var hud = knot[0].PerformerCtrl.RootNode.GetComponentInChildren<UnitHud>()!;
        var overTheName = knot[0].PerformerCtrl.HudPos - SceneUtility.LogicToScenePos(knot[0].Transform2D.Pos)
            + new Vector3(0, hud.NameNode!.LocalPosition.Y + NameRect(knot[0]).Height, 0);
        var home = Host.Transform2D.Pos;
        var middle = home;
        while (OnScreen(middle, overTheName).X < bar.XMax - (bar.Width / 4))
        {
            middle += V(0.05, 0);
        }

        while (OnScreen(middle, overTheName).Y < bar.YMin)
        {
            middle += V(0, 0.05);
        }

        // Nearer together than their names are wide, a little before and behind each other.
        Vector2d[] apart = [V(-1.35, 0.05), V(-0.45, -0.05), V(0.45, 0.04), V(1.35, -0.04)];
        void StandInAKnot()
        {
            Host.Transform2D.Pos = home;
            for (var i = 0; i < knot.Length; i++)
            {
                knot[i].Transform2D.Pos = middle - V(0, 0.1) + apart[i];
            }
        }

        Context.FrameActionCallback += StandInAKnot;
        Step(40);
        Context.FrameActionCallback -= StandInAKnot;

        Assert.Empty(Overlaps(knot));
        List<string> faults = [];
        foreach (var hero in knot.Where(IsNameDrawn))
        {
            var name = OutlinedNameRect(hero);
            Assert.False(FieldOnScreen(name).Overlaps(bar), $"The name {FieldOnScreen(name)} lies under the mode's bar {bar}.");
            var own = Away(name, hero);
            foreach (var other in knot.Where(other => other != hero && Away(name, other) <= own))
            {
                faults.Add($"The name {FieldOnScreen(name).Center} stands {Away(name, other):0.00} from another hero's body {FieldOnScreen(BodyRect(other)).Center}, {own:0.00} from its own {FieldOnScreen(BodyRect(hero)).Center}.");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // At a born point both camps meet on the own hero's doorstep: a name stood far up at the screen's top or out over the
    // water, with no hero under it. However the crowd stands, each name stays near its own hero, if need be a little over
    // another name rather than far from it. In a column of heroes just north of the own hero, and in the spread crowds, where
    // the ground beside them is free, a name lay faint over another's: each stands whole, beside its hero's body if need be.
    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(2340, 1080, 0)]
    [InlineData(1280, 720, 1)]
    [InlineData(2340, 1080, 1)]
    [InlineData(1280, 720, 2)]
    [InlineData(2340, 1080, 2)]
    public void NamesOfACrowdAtTheBornPointStayNearTheirOwnHeroes(int width, int height, int formation)
    {
        Entity[] crowd = LoadPlayersInRealRoles(width, height, GameMode.Kill);
        var home = Host.Transform2D.Pos;
        Vector2d[][] formations =
        [
            [V(0.8, 1.2), V(0.4, 1.9), V(1.5, 2.1), V(1.3, 0.6), V(1.4, -0.6)],
            [V(0.1, 0.2), V(0.2, 0.5), V(-0.2, 0.8), V(0.3, 1.1), V(0, 1.4)],
            [V(0.6, 0.1), V(1.2, 0), V(1.8, 0.1), V(0.9, 0.7), V(1.5, 0.8)],
        ];
        var frame = 0;
        void Stand()
        {
            frame++;
            Host.Transform2D.Pos = home;
            for (var i = 1; i < crowd.Length; i++)
            {
                // Each sways a little about its place, as heroes fighting on one spot do.
                var sway = 0.15 * Math.Sin((frame * 0.07 * (1 + (0.2 * i))) + i);
                crowd[i].Transform2D.Pos = home + formations[formation][i - 1] + V(sway, sway * 0.5);
            }
        }

        Context.FrameActionCallback += Stand;
        List<string> faults = [];
        for (var step = 0; step < 120 && faults.Count < 5; step++)
        {
            Step();
            foreach (var hero in crowd.Where(hero => IsNameDrawn(hero) && IsBarDrawn(hero)))
            {
                var away = AwayOnScreen(hero);
                if (away > FarthestANameStands * height)
                {
                    faults.Add($"Frame {step}: the name {FieldOnScreen(OutlinedNameRect(hero)).Center} stands {away:0} px from its hero.");
                }
            }

            faults.AddRange(Overlaps(crowd).Select(fault => $"Frame {step}: {fault}"));
            faults.AddRange(crowd.Where(hero => IsNameDrawn(hero) && IsPressedIn(hero))
                .Select(hero => $"Frame {step}: the name {FieldOnScreen(OutlinedNameRect(hero)).Center} shows faintly over another's."));
        }

        Context.FrameActionCallback -= Stand;
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// How far a name's middle may stand from its own hero's figure, as a share of the screen's height: about as far as a name
    /// stepped over another with its bar.
    /// </summary>
    private const float FarthestANameStands = 0.13f;

    /// <summary>How far a name's middle stands from a hero's body and the bar over it.</summary>
    private static float Away(Rect name, Entity hero)
    {
        var body = BodyRect(hero);
        // A bar that went down with its name under the feet is no part of the figure, which still reaches up to the head.
        var figure = Rect.FromMinMax(body.Min, new Vector2(body.XMax, Math.Max(body.YMax, BarRect(hero).YMax)));
        return Vector2.Distance(name.Center, Vector2.Clamp(name.Center, figure.Min, figure.Max));
    }

    // A hero near the screen's foot, its bar in sight, is named whole over it. One wholly under the foot left its name peeking
    // in, or, risen to show whole, standing at the foot with nobody under it ("Doodle" and "Turnip" in Survival): no piece of
    // that name shows.
    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(2340, 1080, true)]
    [InlineData(1280, 720, false)]
    [InlineData(2340, 1080, false)]
    public void ANameAtTheScreensFootShowsWholeOverItsHeroOrNotAtAll(int width, int height, bool isBarInSight)
    {
        var other = LoadTheOwnTeamInRealRoles(width, height)[0];
        var hud = other.PerformerCtrl.RootNode.GetComponentInChildren<UnitHud>()!;
        var rest = hud.NameNode!.LocalPosition.Y;
        var bar = other.PerformerCtrl.HudPos - SceneUtility.LogicToScenePos(other.Transform2D.Pos);
        var headroom = bar + new Vector3(0, rest, 0);
        var spot = Host.Transform2D.Pos;

        // The bar's middle just over the foot, or the name, resting over the head, showing only its upper half.
        while (isBarInSight ? OnScreen(spot, bar).Y > 2 : OnScreen(spot, headroom).Y > 0)
        {
            spot -= V(0, 0.05);
        }

        HoldFor40Frames(other, spot);

        var name = FieldOnScreen(OutlinedNameRect(other));
        if (isBarInSight)
        {
            Assert.True(name.YMin >= 0, $"The name {name} is cut by the screen's foot.");
            Assert.True(name.YMin < height / 4f, $"The name {name} stands far from its hero at the screen's foot.");
        }
        else
        {
            Assert.True(name.YMax <= 0, $"A piece of the name {name} shows with its hero under the screen's foot.");
        }
    }

    // A hero at the screen's left or right side, its head in sight, had its name cut by that side ("Spro" for Sprocket in
    // Survival, Biscuit cut at the left in Last Stand): the name steps in until it shows whole, still over its hero.
    [Theory]
    [InlineData(1280, 720, -1)]
    [InlineData(1280, 720, 1)]
    [InlineData(2340, 1080, -1)]
    [InlineData(2340, 1080, 1)]
    public void ANameAtTheScreensSideShowsWholeOverItsHero(int width, int height, int side)
    {
        // Just inside the side, where the name resting over the head would show less than its half.
        var (other, head) = MateWithItsHeadAt(width, height, side, (_, _) => side < 0 ? width * 0.01f : width * 0.99f);

        var name = FieldOnScreen(OutlinedNameRect(other));
        Assert.True(name.XMin >= 0 && name.XMax <= width, $"The name {name} is cut by the screen's side.");
        Assert.True(name.XMin <= head && head <= name.XMax, $"The name {name} no longer stands over its hero's head at {head}.");
    }

    // A short name's star badge and bar reach past its sides: at the screen's right side "Jam" showed whole while its "x1"
    // and the end of its bar were cut there. The name steps in until its badge and bar show whole too.
    [Theory]
    [InlineData(1280, 720, -1)]
    [InlineData(1280, 720, 1)]
    [InlineData(2340, 1080, -1)]
    [InlineData(2340, 1080, 1)]
    public void AShortNameAtTheScreensSideShowsWholeWithItsBadgeAndBar(int width, int height, int side)
    {
        var (other, head) = MateWithItsHeadAt(width, height, side, (_, _) => side < 0 ? width * 0.01f : width * 0.99f, mateName: "Jam");

        var name = FieldOnScreen(OutlinedNameRect(other));
        var badge = ShownBadges().Select(FieldOnScreen).Single(shown => Math.Abs(shown.Center.X - name.Center.X) < shown.Width);
        var bar = FieldOnScreen(BarRect(other));
        Assert.True(badge.Width > name.Width, $"The badge {badge} is no wider than the name {name}.");
        foreach (var (part, drawn) in new[] { ("name", name), ("badge", badge), ("bar", bar) })
        {
            Assert.True(drawn.XMin >= 0 && drawn.XMax <= width, $"The {part} {drawn} is cut by the screen's side.");
        }

        // The name stands a little aside of a head so near the side, its bar still over it.
        Assert.True(bar.XMin <= head && head <= bar.XMax, $"The bar {bar} no longer stands over its hero's head at {head}.");
    }

    // A red Stoker and a blue Mender at the right side of a wide screen were seen with their names on one spot, one over the
    // other, neither readable: a mate and an enemy at a side, the one in sight and the other as far in or just past it, have
    // their names stepped in whole and apart.
    [Theory]
    [InlineData(1280, 720, -1, 0.1, -0.05)]
    [InlineData(1280, 720, 1, 0.1, -0.05)]
    [InlineData(2340, 1080, -1, 0.1, -0.05)]
    [InlineData(2340, 1080, 1, 0.1, -0.05)]
    [InlineData(2340, 1080, 1, 0.4, 0.3)]
    [InlineData(2340, 1080, -1, 0.5, -0.3)]
    [InlineData(1280, 720, 1, 0.6, 0.1)]
    [InlineData(2340, 1080, 1, 0.6, 0.1)]
    [InlineData(2340, 1080, 1, 0.3, 0.2)]
    public void AKnotAtTheScreensSideStepsItsNamesInApart(int width, int height, int side, double across, double up)
    {
        Entity[] heroes = LoadPlayersInRealRoles(width, height, GameMode.Kill);
        Entity[] knot = [heroes.First(hero => hero != Host && hero.CampId == Host.CampId), heroes.First(hero => hero.CampId != Host.CampId)];
        var home = Host.Transform2D.Pos;
        var headroom = knot[0].PerformerCtrl.HudPos - SceneUtility.LogicToScenePos(knot[0].Transform2D.Pos);
        var target = side < 0 ? width * 0.01f : width * 0.99f;
        var spot = home;
        while (side < 0 ? OnScreen(spot, headroom).X > target : OnScreen(spot, headroom).X < target)
        {
            spot += V(side * 0.05, 0);
        }

        void StandAtTheSide()
        {
            Host.Transform2D.Pos = home;
            knot[0].Transform2D.Pos = spot;
            knot[1].Transform2D.Pos = spot + V(-side * across, up);
        }

        Context.FrameActionCallback += StandAtTheSide;
        Step(40);
        Context.FrameActionCallback -= StandAtTheSide;

        var overlaps = string.Join("; ", Overlaps(knot));
        Assert.True(overlaps.Length == 0, overlaps);
        Assert.All(knot.Where(IsNameDrawn), hero =>
        {
            var name = FieldOnScreen(OutlinedNameRect(hero));
            Assert.True(name.XMin >= 0 && name.XMax <= width, $"The name {name} is cut by the screen's side.");
        });
    }

    // On the second tutorial battle's arena a team mate and an enemy standing together a few cells north of the own hero, their
    // heads just under the mode's bar, were seen with their names and bounties on each other, read as one name. Each name
    // stands clear of the other's and its bar, and of the mode's bar.
    [Theory]
    [InlineData(1280, 720, 0.0, 0.2, 0.1)]
    [InlineData(2340, 1080, 0.0, 0.2, 0.1)]
    [InlineData(2340, 1080, -0.6, 0.5, 0.5)]
    [InlineData(2340, 1080, 0.8, -0.3, 1.0)]
    [InlineData(1280, 720, -0.4, 0.6, 0.5)]
    [InlineData(2340, 1080, 0.3, 0.35, 0.3, "メンダー", "ハチ使い")]
    [InlineData(2340, 1080, -0.2, -0.5, 0.8, "メンダー", "ハチ使い")]
    public void AMateAndAnEnemyWithTheirHeadsUnderTheBarHaveTheirNamesApart(
        int width, int height, double aside, double across, double under, string? matesName = null, string? enemysName = null)
    {
        Entity[] heroes = LoadPlayersInRealRoles(width, height, GameMode.Kill, shape: info =>
        {
            info.MapConfig = ResMetaManager<MapConfig>.Instance.GetRes(PracticeArena)!;
            var host = info.PlayerDatas[0];
            var mate = info.PlayerDatas.First(player => player != host && player.CampId == host.CampId);
            var enemy = info.PlayerDatas.First(player => player.CampId != host.CampId);
            (mate.UserName, enemy.UserName) = (matesName ?? "Mate", enemysName ?? "Enemy");
        });
        Entity[] knot = [.. new[] { matesName ?? "Mate", enemysName ?? "Enemy" }.Select(name => heroes.Single(hero => hero.OwnerPlayer!.UserName == name))];
        Assert.True(knot[0].CampId == Host.CampId && knot[1].CampId != Host.CampId, "The knot is not a mate and an enemy.");
        var bar = SceneGraph.FindComponents<RectTransform>().Where(rect => rect.Node.Name is "TopBar" && rect.Node.ActiveInHierarchy)
            .Select(rect => PiecesOnScreen(rect.WorldRect)).MinBy(place => place.Center.Y);
        var head = knot[0].PerformerCtrl.HudPos - SceneUtility.LogicToScenePos(knot[0].Transform2D.Pos);
        var home = Host.Transform2D.Pos;
        var spot = home + V(aside, 0);
        while (OnScreen(spot, head).Y < bar.YMin - (under * bar.Height))
        {
            spot += V(0, 0.05);
        }

        void StandUnderTheBar()
        {
            Host.Transform2D.Pos = home;
            knot[0].Transform2D.Pos = spot;
            knot[1].Transform2D.Pos = spot + V(across, -0.05);
        }

        Context.FrameActionCallback += StandUnderTheBar;
        Step(40);
        Context.FrameActionCallback -= StandUnderTheBar;

        var overlaps = string.Join("; ", Overlaps(knot));
        Assert.True(overlaps.Length == 0, overlaps);
        Assert.All(knot.Where(IsNameDrawn), hero =>
            Assert.False(FieldOnScreen(OutlinedNameRect(hero)).Overlaps(bar), $"The name {FieldOnScreen(OutlinedNameRect(hero))} lies under the mode's bar {bar}."));
        Assert.True(knot.Count(IsNameDrawn) == 2, "A name of the two is not shown.");
    }

    // In Flag Grab an enemy archer a little under the mode's bar had its name stepped under its feet, and the reload gauge
    // under its health bar lay on the own name tag of the own hero standing just below it. Wherever the reloading enemy stands
    // over the own hero, from just over its head up to the bar, neither name lies on the other, on its bar or on its gauge.
    [Theory]
    [InlineData(2340, 1080, 0.15, "神秘的蓝水獭", "SlyPlumLlama")]
    [InlineData(2340, 1080, -0.4, "神秘的蓝水獭", "SlyPlumLlama")]
    [InlineData(2340, 1080, 0.6, "WeeGecko", "SlyPlumLlama")]
    [InlineData(1280, 720, 0.15, "神秘的蓝水獭", "SlyPlumLlama")]
    [InlineData(1280, 720, -0.4, "WeeGecko", "SlyPlumLlama")]
    public void AReloadingEnemyJustOverTheOwnHeroKeepsItsNameAndGaugeOffTheOwnTag(int width, int height, double aside, string ownName, string enemysName)
    {
        Entity[] heroes = LoadPlayersInRealRoles(width, height, GameMode.Flag, players: 2, shape: info =>
        {
            info.PlayerDatas[0].UserName = ownName;
            info.PlayerDatas.First(player => player.CampId != info.PlayerDatas[0].CampId).UserName = enemysName;
        });
        var player = heroes.Single(hero => hero.CampId != Host.CampId).OwnerPlayer!;
        player.ChangeRole(RangerId);
        StepSeconds(1);
        var enemy = player.RoleEntity!;
        var gun = enemy.WeaponCtrl!.CurrentWeapon!;
        StepUntilTheBornPointsOpen();
        var home = V(Context.Map.Width / 2.0, Context.Map.Height / 2.0);
        var spot = home + V(aside, 1);

        // The archer fires a round, and its reload then starts over each frame, so that the gauge shows all along.
        void StandReloading()
        {
            Host.Transform2D.Pos = home;
            enemy.Transform2D.Pos = spot;
            gun.IsPressed = !gun.IsReloading;
            if (gun.IsReloading)
            {
                gun.ReloadClip();
            }
        }

        Context.FrameActionCallback += StandReloading;
        StepUntil(() => gun.IsReloading);
        List<string> faults = [];
        for (Step(40); OnScreen(spot, Vector3.Zero).Y < height * 0.9; spot += V(0, 0.125))
        {
            Step(20);
            Assert.True(IsReloadGaugeDrawn(enemy), "The enemy's reload gauge is not shown.");
            var where = $"Feet at {OnScreen(spot, Vector3.Zero).Y / height:0.00} of the height";
            faults.AddRange(Overlaps([Host, enemy]).Select(fault => $"{where}: {fault}"));
            if (IsNameDrawn(Host) && OutlinedNameRect(Host).Overlaps(ReloadGaugeRect(enemy)))
            {
                faults.Add($"{where}: the own name {FieldOnScreen(OutlinedNameRect(Host))} lies under the gauge {FieldOnScreen(ReloadGaugeRect(enemy))}.");
            }
        }

        Context.FrameActionCallback -= StandReloading;
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Football's start: a mate's Ranger stood just over the own Ranger with its head under the mode's bar, and its name and bar
    // were moved under its feet, right over the own name and bar, so that the two tags stood as one stack between two heroes
    // alike. Wherever the mate stands over the own hero, its tag keeps a tag's height clear of the own tag's column.
    [Theory]
    [InlineData(1280, 720, 0.0)]
    [InlineData(2340, 1080, 0.0)]
    [InlineData(1280, 720, 0.3)]
    [InlineData(2340, 1080, -0.3)]
    public void AMateJustOverTheOwnHeroUnderTheBarStacksNoTagOnTheOwnTag(int width, int height, double aside)
    {
        Entity mate = LoadTheOwnTeamInRealRoles(width, height, GameMode.Football, mateName: "Friendo")[0];
        foreach (var player in Context.PlayerMgr.PlayerList.Where(player => player.CampId == Host.CampId))
        {
            player.ChangeRole(RangerId);
        }

        StepSeconds(1);
        mate = Context.PlayerMgr.PlayerList.First(player => player.RoleEntity is { } hero && hero != Host && hero.CampId == Host.CampId).RoleEntity!;
        StepUntilTheBornPointsOpen();
        var home = V(Context.Map.Width / 2.0, Context.Map.Height / 2.0);
        var spot = home + V(aside, 1.5);
        void Stand()
        {
            Host.Transform2D.Pos = home;
            mate.Transform2D.Pos = spot;
        }

        Context.FrameActionCallback += Stand;
        List<string> faults = [];
        for (Step(40); OnScreen(spot, Vector3.Zero).Y < height * 0.9 && faults.Count < 5; spot += V(0, 0.125))
        {
            Step(20);
            var where = $"Feet at {OnScreen(spot, Vector3.Zero).Y / height:0.00} of the height";
            faults.AddRange(Overlaps([Host, mate]).Select(fault => $"{where}: {fault}"));
            if (!IsNameDrawn(mate) || !IsNameDrawn(Host))
            {
                continue;
            }

            var own = OutlinedNameRect(Host);
            var tag = own.Height + BarRect(Host).Height;
            var column = Rect.FromMinMax(own.Min, own.Max + new Vector2(0, tag));
            var theirs = OutlinedNameRect(mate);
            if (theirs.Overlaps(column) || (IsBarDrawn(mate) && BarRect(mate).Overlaps(column)))
            {
                faults.Add($"{where}: the mate's name {FieldOnScreen(theirs)} stands right over the own name {FieldOnScreen(own)}.");
            }
        }

        Context.FrameActionCallback -= Stand;
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Boss Hunt and Hen Rush: while a hook pulled a hero, or a hero leapt, its name and bar were seen some way beside the
    // body. A hero swept fast across open ground, the way a pull or a leap moves it, keeps its name over the body drawn.
    [Theory]
    [InlineData(1280, 720, 0.25, 0.0)]
    [InlineData(2340, 1080, -0.3, 0.1)]
    [InlineData(1280, 720, 0.1, -0.3)]
    public void AHeroSweptFastKeepsItsNameOverTheBodyDrawn(int width, int height, double acrossAFrame, double upAFrame)
    {
        Entity mate = LoadTheOwnTeamInRealRoles(width, height)[0];
        StepUntilTheBornPointsOpen();
        var home = V(Context.Map.Width / 2.0, Context.Map.Height / 2.0);
        var start = home + V(-8 * acrossAFrame, 2 - (8 * upAFrame));
        var at = start;
        void Sweep()
        {
            Host.Transform2D.Pos = home;
            at += V(acrossAFrame, upAFrame);
            mate.Transform2D.Pos = at;
        }

        HoldFor40Frames(mate, start);
        Context.FrameActionCallback += Sweep;
        List<string> faults = [];
        for (var frame = 0; frame < 16; frame++)
        {
            Step();
            var body = BodyRect(mate);
            var name = OutlinedNameRect(mate);
            var seen = FieldOnScreen(body);
            bool isInSight = seen.XMin >= 0 && seen.XMax <= width && seen.YMin >= 0 && seen.YMax <= height;
            if (isInSight && IsNameDrawn(mate) && (name.Center.X < body.XMin || name.Center.X > body.XMax))
            {
                faults.Add($"Frame {frame}: the name {FieldOnScreen(name).Center} stands beside the body {FieldOnScreen(body)}.");
            }
        }

        Context.FrameActionCallback -= Sweep;
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // A hero whose head had just gone past the screen's side kept a piece of its name in sight ("...ble" with half its body in
    // view, "...et" with none): with some of its body in sight the name shows whole over it, with none no piece of it shows.
    [Theory]
    [InlineData(1280, 720, -1, true)]
    [InlineData(1280, 720, 1, true)]
    [InlineData(2340, 1080, -1, true)]
    [InlineData(2340, 1080, 1, true)]
    [InlineData(1280, 720, -1, false)]
    [InlineData(1280, 720, 1, false)]
    [InlineData(2340, 1080, -1, false)]
    public void ANameOfAHeroJustPastTheScreensSideShowsWholeOrNotAtAll(int width, int height, int side, bool isBodyInSight)
    {
        // The head's middle stands past the side by half of the body's half, or, with the body out of sight, midway between the
        // body's half and the wider name's half, where the name resting over the head would peek in.
        var (other, _) = MateWithItsHeadAt(width, height, side, (bodyHalf, nameHalf) =>
            (side < 0 ? 0 : width) + (side * (isBodyInSight ? bodyHalf / 2 : (bodyHalf + nameHalf) / 2)));

        var name = FieldOnScreen(OutlinedNameRect(other));
        var body = FieldOnScreen(BodyRect(other));
        if (body.XMax > 0 && body.XMin < width)
        {
            Assert.True(name.XMin >= 0 && name.XMax <= width, $"The name {name} of a hero half in sight is cut by the screen's side.");
            Assert.True(name.XMin < body.XMax && body.XMin < name.XMax, $"The name {name} stands beside the body {body} in sight.");
        }
        else
        {
            Assert.True(name.XMax <= 0 || name.XMin >= width, $"A piece of the name {name} shows with no piece of its hero {body}.");
        }
    }

    // A mate near the screen's top would have its name and the star badge over it cut there: beside the mode's bar, where no
    // piece of the battle screen stands, as under it, the name steps down until both show whole, near their hero.
    [Theory]
    [InlineData(1280, 720, 0.15f)]
    [InlineData(2340, 1080, 0.15f)]
    [InlineData(1280, 720, 0.5f)]
    public void ANameAtTheScreensTopShowsWholeWithItsBadge(int width, int height, float across)
    {
        var other = LoadTheOwnTeamInRealRoles(width, height)[0];
        var hud = other.PerformerCtrl.RootNode.GetComponentInChildren<UnitHud>()!;
        var rest = hud.NameNode!.LocalPosition.Y;
        var headroom = other.PerformerCtrl.HudPos - SceneUtility.LogicToScenePos(other.Transform2D.Pos) + new Vector3(0, rest, 0);

        // At a share of the screen's width, where the name, resting over the head, would show only its lower half.
        var spot = SpotWhere(headroom, width * across, height);
        HoldFor40Frames(other, spot);

        var name = FieldOnScreen(OutlinedNameRect(other));
        var badge = ShownBadges().Select(FieldOnScreen).Single(shown => Math.Abs(shown.Center.X - name.Center.X) < name.Width / 2);
        Assert.True(badge.YMax <= height, $"The badge {badge} over the name {name} is cut by the screen's top.");
        Assert.True(name.YMax <= badge.YMin, $"The name {name} lies on its badge {badge}.");
        var feet = Camera.CtrlCamera.WorldToScreenPoint(SceneUtility.LogicToScenePos(other.Transform2D.Pos)).Y;
        Assert.True(badge.YMax >= feet - name.Height, $"The badge {badge} stands further down than just under its hero's feet at {feet}.");
        var away = Math.Abs(name.Center.X - OnScreen(spot, headroom).X);
        Assert.True(away < 1.5f * name.Width, $"The name {name} stands {away / name.Width:0.0} names beside its hero.");
    }

    // A mate who has walked just over the screen's top, under the mode's bar or beside it, is out of sight: its name stays over
    // its head with it, rather than stepping down under its feet and peeking in half, cut by the top edge.
    [Theory]
    [InlineData(1280, 720, 0.5f)]
    [InlineData(2340, 1080, 0.5f)]
    [InlineData(1280, 720, 0.15f)]
    public void TheNameOfAHeroOverTheScreensTopStaysOutOfSightWithIt(int width, int height, float across)
    {
        var other = LoadTheOwnTeamInRealRoles(width, height)[0];
        var spot = SpotWhere(Vector3.Zero, width * across, height + 2);
        HoldFor40Frames(other, spot);

        var name = FieldOnScreen(OutlinedNameRect(other));
        Assert.True(name.YMin >= height, $"The name {name} of a hero over the screen's top at {OnScreen(spot, Vector3.Zero).Y} shows under it.");
    }

    // A mate struck down on the own hero's spot lay there for a moment with its name still stepped clear of the own hero's, and
    // read as naming it: the name goes as the hero falls, and comes back with it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheNameOfAHeroThatFallsGoesWithItAndComesBackWithIt(int width, int height)
    {
        var mate = LoadTheOwnTeamInRealRoles(width, height)[0];
        HoldFor40Frames(mate, Host.Transform2D.Pos);
        var hasStepped = mate.PerformerCtrl.HudNameLift > 0 || Math.Abs(mate.PerformerCtrl.HudNameShift) > 0;
        Assert.True(IsNameDrawn(mate) && hasStepped, "The mate's name on the own hero's spot did not step clear of the own hero's.");

        mate.Unit!.GoDie(DeathReason.Hp, causer: null);
        Step(3);
        Assert.Equal(UnitState.Dead, mate.Unit.UnitState);
        Assert.False(IsNameDrawn(mate), "The name of the fallen mate still stands over it.");
        Assert.True(IsNameDrawn(Host), "The own hero's name went with the mate's.");

        mate.Unit.Revive();
        StepUntil(() => mate.Unit.IsAlive);
        Step(3);
        Assert.True(IsNameDrawn(mate), "The name of the mate that came back is not shown.");
    }

    // A hero shoved into a hole shrank into the dark under its name and full health bar at their full size: they go as it sinks.
    [Fact]
    public void AHeroSinkingIntoAHoleTakesItsNameAndBarWithIt()
    {
        var mate = LoadTheOwnTeamInRealRoles(1280, 720)[0];
        HoldFor40Frames(mate, Host.Transform2D.Pos + V(2, 0));
        Step(3);
        Assert.True(IsNameDrawn(mate) && IsBarDrawn(mate), "The mate's name and bar are not shown before its fall.");

        Context.FuncSeqMgr.ExecFunctionSeq(GameConfig.Instance.DropHoleFuncSeqResId, FsParam.Alloc(mate, null), mate.SkinId);
        StepUntil(() => mate.Transform2D.RelativeScale < FixedMath.One / 4);
        Assert.True(mate.Unit!.IsAlive, "The mate died before it had sunk.");
        Assert.False(IsNameDrawn(mate), "The sinking mate's name still stands over it.");
        Assert.False(IsBarDrawn(mate), "The sinking mate's bar still stands over it.");
        Assert.True(IsNameDrawn(Host), "The own hero's name went with the mate's.");
    }

    // A hero struck down with its clip empty lay fading on the field under its reload gauge, an empty bar with no name over it
    // beside the own hero, and read as some nameless hero's health: the gauge goes with the name as the hero falls.
    [Fact]
    public void AHeroThatFallsWhileReloadingTakesItsReloadGaugeWithItsName()
    {
        var player = LoadTheOwnTeamInRealRoles(1280, 720)[0].OwnerPlayer!;
        player.ChangeRole(RangerId);
        StepSeconds(1);
        var mate = player.RoleEntity!;
        HoldFor40Frames(mate, Host.Transform2D.Pos + V(2, 0));
        var gun = mate.WeaponCtrl!.CurrentWeapon!;
        gun.IsPressed = true;
        StepUntil(() => gun.IsReloading);
        gun.IsPressed = false;
        Step(3);
        Assert.True(IsReloadGaugeDrawn(mate), "The reload gauge of the mate with an empty clip is not shown.");

        mate.Unit!.GoDie(DeathReason.Hp, causer: null);
        var framesFalling = 0;
        for (Step(); mate.Unit.UnitState is UnitState.Dying or UnitState.Dead && mate.Enabled && framesFalling < 120; Step())
        {
            framesFalling++;
            Assert.False(IsNameDrawn(mate), $"Frame {framesFalling} of the fall: the fallen mate's name still shows.");
            Assert.False(IsReloadGaugeDrawn(mate), $"Frame {framesFalling} of the fall: the fallen mate's reload gauge still shows.");
        }

        Assert.True(framesFalling > 0, "The mate was not seen falling.");
    }

    /// <summary>
    /// A place on the map, left of the own hero and over it, where a point so far over a hero standing there is drawn at the
    /// given distance from the screen's left side and no lower than the given height, in pixels.
    /// </summary>
    private static Vector2d SpotWhere(Vector3 over, float across, float up)
    {
        var spot = Host.Transform2D.Pos;
        while (OnScreen(spot, over).X > across)
        {
            spot -= V(0.05, 0);
        }

        while (OnScreen(spot, over).Y < up)
        {
            spot += V(0, 0.05);
        }

        return spot;
    }

    // A team mate just south of the own hero would have its name over the own hero's body, and one a few cells north in Tug of
    // War would have it stepped down under the cart's track onto its own legs: each stands where it lies on no body but its
    // own hero's head.
    [Theory]
    [InlineData(GameMode.Hook, 1280, 720, -0.3, -1.5)]
    [InlineData(GameMode.Hook, 2340, 1080, 0.3, -1.5)]
    [InlineData(GameMode.Kill, 1280, 720, -0.2, -1.25)]
    [InlineData(GameMode.TwoWayEscort, 1280, 720, 0.0, 3.5)]
    [InlineData(GameMode.TwoWayEscort, 2340, 1080, 0.0, 3.5)]
    public void AMatesNameNearTheOwnHeroLiesOnNoBodyButOverItsOwnHead(GameMode mode, int width, int height, double x, double y)
    {
        var mate = LoadTheOwnTeamInRealRoles(width, height, mode).Last();
        var home = Host.Transform2D.Pos;
        void StandNear()
        {
            Host.Transform2D.Pos = home;
            mate.Transform2D.Pos = home + V(x, y);
        }

        Context.FrameActionCallback += StandNear;
        Step(40);
        Context.FrameActionCallback -= StandNear;

        Assert.True(IsNameDrawn(mate), "The mate shows no name.");
        Assert.Empty(Overlaps([Host, mate]));

        // Over or under its own hero, never farther than about one name from it; under the feet, the mode's badge over the name
        // comes first.
        var name = OutlinedNameRect(mate);
        var away = Math.Abs(name.Center.X - mate.PerformerCtrl.HudPos.X);
        Assert.True(away < 1.5f * name.Width, $"The name {FieldOnScreen(name)} stands {away / name.Width:0.0} names beside its hero.");
        var feet = SceneUtility.LogicToScenePos(mate.Transform2D.Pos).Y;
        Assert.True(HudOf(mate)!.TopOfName >= feet - name.Height, $"The name {FieldOnScreen(name)} stands further down than just under its hero's feet at {feet}.");

        // The own hero's name keeps its place over its head.
        Assert.Equal(0, Host.PerformerCtrl.HudNameLift, 3);
        Assert.Equal(0, Host.PerformerCtrl.HudNameShift, 3);
    }

    // Two heroes with short names stand side by side, their names clear of each other, each carrying a gem or star count over its
    // name that is wider than the name: neither count lies on the other's count or on the other's name.
    [Theory]
    [InlineData(GameMode.Robbery, 1280, 720)]
    [InlineData(GameMode.Robbery, 2340, 1080)]
    [InlineData(GameMode.Hook, 1280, 720)]
    [InlineData(GameMode.Hook, 2340, 1080)]
    [InlineData(GameMode.Kill, 1280, 720)]
    [InlineData(GameMode.Kill, 2340, 1080)]
    public void CountsOverShortNamesSideBySideLieOnNoOtherCountAndNoOtherName(GameMode mode, int width, int height)
    {
        LoadPlayersInRealRoles(width, height, mode, shape: info =>
        {
            var own = info.PlayerDatas[0];
            // A mate where the mode has mates, whom the own camp's ground leaves unhurt beside the own hero at home.
            var beside = info.PlayerDatas.Skip(1).OrderBy(player => player.CampId != own.CampId).First();
            own.UserName = "Ed";
            beside.UserName = "Bo";
        });
        var mine = Context.PlayerMgr.PlayerList.First(player => player.RoleEntity == Host);
        var theirs = Context.PlayerMgr.PlayerList.First(player => player.UserName == "Bo");
        mine.ChangeModeScore(3 - mine.ModeScore);
        theirs.ChangeModeScore(11 - theirs.ModeScore);
        Entity other = theirs.RoleEntity!;
        var home = Host.Transform2D.Pos;

        List<string> faults = [];
        foreach (var apart in new[] { 0.5, 0.7, 0.9, 1.1 })
        {
            void StandBeside()
            {
                Host.Transform2D.Pos = home;
                other.Transform2D.Pos = home + V(apart, 0);
            }

            Context.FrameActionCallback += StandBeside;
            Step(20);
            Context.FrameActionCallback -= StandBeside;

            List<(string What, Rect Where)> shown =
            [
                ("name Ed", OutlinedNameRect(Host)),
                ("name Bo", OutlinedNameRect(other)),
                .. ShownBadges().Where(badge => Vector2.Distance(badge.Center, OutlinedNameRect(Host).Center) < 3)
                    .Select((badge, i) => ($"count {i}", badge)),
            ];
            Assert.True(shown.Count == 4, $"{apart} apart: {shown.Count - 2} counts show over the two names.");
            faults.AddRange(shown.SelectMany((one, i) => shown.Skip(i + 1).Select(two => (one, two)))
                .Where(pair => pair.one.Where.Overlaps(pair.two.Where))
                .Select(pair => $"{apart} apart: the {pair.one.What} {pair.one.Where} lies on the {pair.two.What} {pair.two.Where}"));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Loads the own team in real roles at a screen size, its mates with a name wider than their bodies, and stands a mate, the own
    /// hero at home, with the middle of its head (where its name rests) on or past the screen's left or right side, at a place
    /// across the screen in pixels worked out from half the width of the mate's body and of its name in pixels; gives the mate and
    /// where its head then stands across the screen.
    /// </summary>
    private (Entity Mate, float Head) MateWithItsHeadAt(int width, int height, int side, Func<float, float, float> pixel, string mateName = "Thistlewhisker")
    {
        var other = LoadTheOwnTeamInRealRoles(width, height, mateName: mateName)[0];
        var hud = other.PerformerCtrl.RootNode.GetComponentInChildren<UnitHud>()!;
        var rest = hud.NameNode!.LocalPosition.Y;
        var home = Host.Transform2D.Pos;
        var headroom = other.PerformerCtrl.HudPos - SceneUtility.LogicToScenePos(other.Transform2D.Pos) + new Vector3(0, rest, 0);
        Vector3 OnScreen(Vector2d place) => Camera.CtrlCamera.WorldToScreenPoint(SceneUtility.LogicToScenePos(place) + headroom);
        var target = pixel(FieldOnScreen(BodyRect(other)).Width / 2, FieldOnScreen(OutlinedNameRect(other)).Width / 2);
        var spot = home;
        while (side < 0 ? OnScreen(spot).X > target : OnScreen(spot).X < target)
        {
            spot += V(side * 0.05, 0);
        }

        void StandAtTheSide()
        {
            Host.Transform2D.Pos = home;
            other.Transform2D.Pos = spot;
        }

        Context.FrameActionCallback += StandAtTheSide;
        Step(40);
        Context.FrameActionCallback -= StandAtTheSide;
        return (other, OnScreen(other.Transform2D.Pos).X);
    }

    /// <summary>
    /// What lies on what among the names and bars drawn over a crowd. A name kept near its hero in a knot too tight to stand
    /// clear may lie over another's name or bar, shown faintly with its own bar so that both read.
    /// </summary>
    private static IEnumerable<string> Overlaps(Entity[] crowd)
    {
        List<(Entity Hero, Rect Name)> names = [.. crowd.Where(IsNameDrawn).Select(hero => (hero, OutlinedNameRect(hero)))];
        for (var i = 0; i < names.Count; i++)
        {
            if (IsPressedIn(names[i].Hero))
            {
                if (AwayOnScreen(names[i].Hero) > FarthestANameStands * Tussle.Engine.Scene.Screen.Height)
                {
                    yield return $"the faint name {names[i].Name} stands far from its hero";
                }

                continue;
            }

            for (var j = i + 1; j < names.Count; j++)
            {
                if (names[i].Name.Overlaps(names[j].Name) && !IsPressedIn(names[j].Hero))
                {
                    yield return $"the names {names[i].Name} and {names[j].Name} overlap";
                }
            }

            // A faint name's bar stands under it, as faint.
            foreach (var other in crowd.Where(other => other != names[i].Hero && IsBarDrawn(other) && !IsPressedIn(other)))
            {
                if (names[i].Name.Overlaps(BarRect(other)))
                {
                    yield return $"the name {names[i].Name} lies on the bar {BarRect(other)}";
                }

                if (IsBarDrawn(names[i].Hero) && BarRect(names[i].Hero).Overlaps(BarRect(other)))
                {
                    yield return $"the bars {BarRect(names[i].Hero)} and {BarRect(other)} lie on each other";
                }
            }

            foreach (var body in BodiesItMayNotLieOn(names[i].Hero, crowd))
            {
                if (names[i].Name.Overlaps(body))
                {
                    yield return $"the name {names[i].Name} lies on the body {body}";
                }
            }
        }
    }

    /// <summary>
    /// Where a mode's badge shown whole lies on a hero's name or bar shown whole: it reads there as that hero's, and its count
    /// hides the bar. A faint name's badge shows as faint.
    /// </summary>
    private static IEnumerable<string> WholeBadgesOverOthers(Entity[] crowd)
    {
        List<Rect> badges = [.. ShownBadges(whole: true)];
        foreach (var hero in crowd.Where(hero => IsNameDrawn(hero) && !IsPressedIn(hero)))
        {
            var (who, name) = (hero.OwnerPlayer!.UserName, OutlinedNameRect(hero));
            foreach (var badge in badges)
            {
                if (badge.Overlaps(name) || (IsBarDrawn(hero) && badge.Overlaps(BarRect(hero))))
                {
                    yield return $"the badge {badge.Min}..{badge.Max} lies on {who}'s name {name.Min}..{name.Max} or bar";
                }
            }
        }
    }

    /// <summary>
    /// The bodies a hero's name may not lie on: the own hero's, which no other name covers; and where the name had to move from
    /// over its hero's head, every other hero's, and its own legs where it stepped down. A name stepped down over its own head,
    /// as at the screen's top, names that hero; on its legs it reads as the name of a hero below.
    /// </summary>
    private static IEnumerable<Rect> BodiesItMayNotLieOn(Entity named, Entity[] crowd)
    {
        var lift = named.PerformerCtrl.HudNameLift;
        var hasMoved = Math.Abs(lift) > 1e-4f || Math.Abs(named.PerformerCtrl.HudNameShift) > 1e-4f;
        foreach (var hero in crowd.Where(hero => IsBarDrawn(hero) && IsNameDrawn(hero)))
        {
            var isOwn = hero == named;
            var body = BodyRect(hero);
            if ((hero == Host && !isOwn) || (hasMoved && !isOwn))
            {
                yield return body;
            }
            else if (isOwn && lift < 0)
            {
                yield return body with { Height = body.Height / 2 };
            }
        }
    }

    private static bool IsPressedIn(Entity hero) => HudOf(hero)!.NameText!.Opacity < 1;

    /// <summary>How far a hero's name's middle stands from its figure on the screen, in pixels.</summary>
    private static float AwayOnScreen(Entity hero)
    {
        var name = FieldOnScreen(OutlinedNameRect(hero));
        var figure = FieldOnScreen(Rect.FromMinMax(BodyRect(hero).Min, BarRect(hero).Max));
        return Vector2.Distance(name.Center, Vector2.Clamp(name.Center, figure.Min, figure.Max));
    }

    // A hero struck down in the knot shows no display until it comes back.
    private static UnitHud? HudOf(Entity hero) => hero.PerformerCtrl?.RootNode?.GetComponentInChildren<UnitHud>();

    private static bool IsNameDrawn(Entity hero) =>
        HudOf(hero)?.NameNode is { ActiveInHierarchy: true, Layer: not SceneUtility.HideLayer };

    private static bool IsBarDrawn(Entity hero) =>
        HudOf(hero)?.HpNode is { ActiveInHierarchy: true, Layer: not SceneUtility.HideLayer };

    private static bool IsReloadGaugeDrawn(Entity hero) =>
        HudOf(hero)?.ReloadNode is { ActiveInHierarchy: true, Layer: not SceneUtility.HideLayer };

    /// <summary>Where a hero's reload gauge is drawn in the world, its dark back included.</summary>
    private static Rect ReloadGaugeRect(Entity hero)
    {
        var back = HudOf(hero)!.ReloadNode!.GetComponentsInChildren<FilledSprite>().First();
        var scale = back.Node.WorldScale;
        var middle = back.Node.Position;
        return Rect.FromMinMax(
            new Vector2(middle.X + (back.Bounds.Min.X * scale.X), middle.Y + (back.Bounds.Min.Y * scale.Y)),
            new Vector2(middle.X + (back.Bounds.Max.X * scale.X), middle.Y + (back.Bounds.Max.Y * scale.Y)));
    }

    // Heroes gathered about the own hero at a born point, one just north of it, as a battle's start has them: the own name
    // stepped off that hero's face past its body, a hero's width beside the own head, and stood by the other's legs over the
    // water, where it read as nobody's. Set aside, the own name stands nearer its own hero than any other; with no such place
    // clear, it stays over its own head.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheOwnNameSetAsideInACrowdStandsNearerItsHeroThanAnyOther(int width, int height)
    {
        Entity[] heroes = LoadPlayersInRealRoles(width, height, GameMode.Kill);
        StepUntilTheBornPointsOpen();
        Entity[] crowd = [Host, .. heroes.Where(hero => hero != Host).Take(3)];
        foreach (var hero in heroes.Except(crowd))
        {
            hero.Transform2D.Pos = V(2, 2);
        }

        var home = V(Context.Map.Width / 2.0, Context.Map.Height / 2.0);
        var random = new Random(7);
        List<string> faults = [];
        for (var layout = 0; layout < 60; layout++)
        {
            (double X, double Y)[] spots = [(0, 0), .. Enumerable.Range(0, 3).Select(_ => ((random.NextDouble() * 2.4) - 1.2, (random.NextDouble() * 2.4) - 1.0))];

            // Apart first, so that each crowd gathers afresh, as at a start, rather than from the crowd before.
            Hold(crowd, Enumerable.Range(0, crowd.Length).Select(i => home + V((i - 1.5) * 3, -3)).ToArray(), 5);
            Hold(crowd, [.. spots.Select(spot => home + V(spot.X, spot.Y))], 20);
            var name = OutlinedNameRect(Host);
            if (!IsNameDrawn(Host) || Math.Abs(HudOf(Host)!.NameShift) < 1e-3f)
            {
                continue;
            }

            // Measured from the bodies, up to where their bars rest: a bar that stepped up with its name is no part of its hero.
            // Where the two are within a tenth of a cell, the name stands between them, by its own head as much as by the other.
            foreach (var other in crowd.Where(other => other != Host && IsBarDrawn(other) && FromBody(name, other) < FromBody(name, Host) - 0.1f))
            {
                var where = string.Join("; ", spots.Select(spot => $"{spot.X:0.00}, {spot.Y:0.00}"));
                faults.Add($"Heroes at {where}: the own name {FieldOnScreen(name).Center} stands {FromBody(name, other):0.00} from {other.OwnerPlayer!.UserName}, {FromBody(name, Host):0.00} from its own hero.");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Two heroes side by side, the own hero's ultimate skill ready: the star at the end of its bar touched the next hero's name
    // and read as its first letter ("★Stoker"). The names beside each other keep clear of the star as of the bar.
    [Theory]
    [InlineData(1280, 720, 0.9, 0.1)]
    [InlineData(2340, 1080, 0.9, 0.1)]
    [InlineData(1280, 720, 1.2, 0.25)]
    [InlineData(2340, 1080, 1.1, -0.2)]
    public void TheStarAtTheEndOfAReadyBarLiesOnNoOtherName(int width, int height, double x, double y)
    {
        Entity[] heroes = LoadPlayersInRealRoles(width, height, GameMode.Kill);
        var enemy = heroes.First(hero => hero.CampId != Host.CampId);
        StepUntilTheBornPointsOpen();
        foreach (var hero in heroes.Where(hero => hero != Host && hero != enemy))
        {
            hero.Transform2D.Pos = V(2, 2);
        }

        Host.Skill!.Slots[^1].Skill!.SetStoreState(1, 0);
        var home = V(Context.Map.Width / 2.0, Context.Map.Height / 2.0);
        Hold([Host, enemy], [home, home + V(x, y)], 30);

        var star = HudOf(Host)!.UltimateSkillNode!;
        Assert.True(star.ActiveInHierarchy, "The own bar shows no star for the ready ultimate skill.");
        var drawn = star.GetComponent<SpriteRenderer>()!.Sprite!.Bounds;
        var (middle, scale) = (star.Position, star.WorldScale);
        var place = Rect.FromMinMax(
            new Vector2(middle.X + (drawn.Min.X * scale.X), middle.Y + (drawn.Min.Y * scale.Y)),
            new Vector2(middle.X + (drawn.Max.X * scale.X), middle.Y + (drawn.Max.Y * scale.Y)));
        var name = OutlinedNameRect(enemy);
        Assert.False(place.Overlaps(name), $"The star {FieldOnScreen(place)} lies on the enemy's name {FieldOnScreen(name)}.");
        Assert.Empty(Overlaps([Host, enemy]));
    }

    /// <summary>How far a name's middle stands from a hero's body, from its feet up to where its bar rests.</summary>
    private static float FromBody(Rect name, Entity hero)
    {
        var body = BodyRect(hero);
        return Vector2.Distance(name.Center, Vector2.Clamp(name.Center, body.Min, body.Max));
    }

    /// <summary>Keeps each hero of a crowd at its place for so many frames.</summary>
    private static void Hold(Entity[] crowd, Vector2d[] places, int frames)
    {
        void Stand()
        {
            for (var i = 0; i < crowd.Length; i++)
            {
                crowd[i].Transform2D.Pos = places[i];
            }
        }

        Context.FrameActionCallback += Stand;
        Step(frames);
        Context.FrameActionCallback -= Stand;
    }

    /// <summary>
    /// Crowds of three heroes about the own hero, each given as where the three stand from it, in cells: in each, as they came
    /// in a probe of sixty such crowds, a name set aside beside the crowd or under its hero's feet stood nearer another hero.
    /// </summary>
    public static TheoryData<int, int, double[]> CrowdsWhoseNamesStoodAside
    {
        get
        {
            double[][] crowds =
            [
                [0.54, -0.96, -0.06, -0.70, -1.00, -0.64],
                [-0.31, 0.55, -0.04, -0.51, -0.70, 1.07],
                [0.94, 0.88, -0.38, -0.41, -0.78, 1.09],
                [-1.02, -0.21, 0.12, 0.85, -0.85, -0.87],
                [-1.13, -0.19, 0.78, -0.66, 0.31, -0.55],
                [-0.42, -0.84, 1.02, 1.18, -1.05, 0.15],
                [-0.29, -0.81, 0.30, -0.93, -0.74, -0.16],
            ];
            TheoryData<int, int, double[]> data = [];
            foreach (var crowd in crowds)
            {
                data.Add(1280, 720, crowd);
                data.Add(2340, 1080, crowd);
            }

            return data;
        }
    }

    // A mate's name set aside in a crowd of four stood beside the crowd or under its hero's feet nearer another hero than its own,
    // and a player read it as that hero's name. Set aside, a name stands nearer its own hero than any other; a name stepped
    // straight up over the names shown before it, in its own hero's column, is not set aside and may stand over another's head.
    [Theory]
    [MemberData(nameof(CrowdsWhoseNamesStoodAside))]
    public void ANameSetAsideInACrowdStandsNearerItsOwnHeroThanAnyOther(int width, int height, double[] around)
    {
        Entity[] heroes = LoadPlayersInRealRoles(width, height, GameMode.Kill);
        StepUntilTheBornPointsOpen();
        Entity[] crowd = [Host, .. heroes.Where(hero => hero != Host).Take(3)];
        foreach (var hero in heroes.Except(crowd))
        {
            hero.Transform2D.Pos = V(2, 2);
        }

        var home = V(Context.Map.Width / 2.0, Context.Map.Height / 2.0);
        Hold(crowd, [.. Enumerable.Range(0, crowd.Length).Select(i => home + V((i - 1.5) * 3, -3))], 5);
        Hold(crowd, [home, .. Enumerable.Range(0, 3).Select(i => home + V(around[2 * i], around[(2 * i) + 1]))], 20);

        List<string> faults = [];
        foreach (var hero in crowd.Where(hero => hero != Host && IsNameDrawn(hero)))
        {
            var hud = HudOf(hero)!;
            var isSetAside = Math.Abs(hud.NameShift) > 1e-3f || hud.NameLift < -1e-3f;
            if (!isSetAside)
            {
                continue;
            }

            // As the own name's test measures: within a tenth of a cell, the name stands by its own hero as much as by the other.
            var name = OutlinedNameRect(hero);
            foreach (var other in crowd.Where(other => other != hero && IsBarDrawn(other) && FromBody(name, other) < FromBody(name, hero) - 0.1f))
            {
                faults.Add($"{hero.OwnerPlayer!.UserName}'s name {FieldOnScreen(name).Center}, set aside by {hud.NameShift:0.00} and {hud.NameLift:0.00}, stands {FromBody(name, other):0.00} from {other.OwnerPlayer!.UserName} and {FromBody(name, hero):0.00} from its own hero.");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Empty(Overlaps(crowd));
    }

    /// <summary>
    /// Tight knots of heroes a tenth to a fifth of a cell apart, as a brawl on one spot has them, each given as whether the own
    /// hero is one of them and where each stands from the knot's first, in cells: in each, as they came in a probe of such
    /// knots, a name set aside beside the knot or under its feet stood nearer another hero than its own.
    /// </summary>
    public static TheoryData<int, int, bool, double[]> TightKnots
    {
        get
        {
            (bool WithTheOwnHero, double[] Around)[] knots =
            [
                (false, [0, 0, -0.11, -0.06, 0, -0.21, -0.12, -0.29, -0.17, -0.31]),
                (false, [0, 0, 0.09, 0.10, -0.04, 0.15, -0.08, 0.33, -0.07, 0.02]),
                (false, [0, 0, 0.16, 0.10, 0.14, -0.11, -0.02, -0.02, 0.10, 0.01]),
                (false, [0, 0, 0.14, 0.10, 0.33, 0.06, 0.28, -0.04, 0.14, 0.10]),
                (false, [0, 0, -0.09, 0.08, 0.12, -0.05]),
                (false, [0, 0, -0.03, 0.19, -0.14, 0.10, 0.10, 0.07, 0.02, 0.19]),
                (true, [0, 0, -0.10, 0.14, -0.12, 0.01, 0.09, -0.09, 0.17, -0.05, -0.29, -0.01]),
            ];
            TheoryData<int, int, bool, double[]> data = [];
            foreach (var (withTheOwnHero, around) in knots)
            {
                data.Add(1280, 720, withTheOwnHero, around);
                data.Add(2340, 1080, withTheOwnHero, around);
            }

            return data;
        }
    }

    // Heroes so close together that every place clear of the others' names lies as near another hero as its own: a name set
    // aside beside the knot or under its feet stood by another hero, and in a knot a little north of the own hero beside the own
    // hero's head, where it read as that hero's. Set aside where no place names its own hero, a name is tied to its hero by a
    // line from the name to the hero's head or feet.
    [Theory]
    [MemberData(nameof(TightKnots))]
    public void ANameSetAsideInATightKnotStandsByItsOwnHeroOrIsTiedToIt(int width, int height, bool withTheOwnHero, double[] around)
    {
        Entity[] heroes = LoadPlayersInRealRoles(width, height, GameMode.Kill);
        StepUntilTheBornPointsOpen();
        Entity[] others = [.. heroes.Where(hero => hero != Host)];
        Entity[] knot = withTheOwnHero ? [Host, .. others.Take((around.Length / 2) - 1)] : [.. others.Take(around.Length / 2)];
        var home = V(Context.Map.Width / 2.0, Context.Map.Height / 2.0);
        var middle = withTheOwnHero ? home : home + V(0.5, 1.5);
        Vector2d Place(Entity hero, int i) => Array.IndexOf(knot, hero) is var k and >= 0
            ? middle + V(around[2 * k], around[(2 * k) + 1])
            : hero == Host ? home : home + V((i - 2.5) * 3, -4);
        Hold(heroes, [.. heroes.Select((_, i) => home + V((i - 2.5) * 3, -3))], 5);
        Hold(heroes, [.. heroes.Select(Place)], 20);

        List<string> faults = [];
        foreach (var hero in knot.Where(IsNameDrawn))
        {
            var hud = HudOf(hero)!;
            var name = OutlinedNameRect(hero);
            var isSetAside = Math.Abs(hud.NameShift) > 1e-3f || hud.NameLift < -1e-3f;

            // Over its own head a name needs no tie.
            Assert.False(!isSetAside && hud.NameTie!.IsShown, $"{hero.OwnerPlayer!.UserName}'s name over its own head is tied.");
            var isNearestItsOwn = !heroes.Any(other => other != hero && IsBarDrawn(other) && FromBody(name, other) < FromBody(name, hero) - 0.1f);
            if (!isSetAside || isNearestItsOwn)
            {
                continue;
            }

            if (!IsTiedToItsOwnHero(hero))
            {
                // A tie over another hero's face hid it: where faces lie on the hero's face, every way to its head runs over
                // one, and the tie is left out.
                if (!heroes.Any(other => other != hero && IsBarDrawn(other) && FaceRect(other).Overlaps(FaceRect(hero))))
                {
                    faults.Add($"{hero.OwnerPlayer!.UserName}'s name {FieldOnScreen(name).Center}, set aside by {hud.NameShift:0.00} and {hud.NameLift:0.00}, stands nearer another hero and is tied to nobody.");
                }

                continue;
            }

            var (from, to) = (new Vector2(hud.NameTie!.From.X, hud.NameTie.From.Y), new Vector2(hud.NameTie.To.X, hud.NameTie.To.Y));
            foreach (var other in heroes.Where(other => other != hero && IsBarDrawn(other) && CrossesTheFace(from, to, other)))
            {
                faults.Add($"{hero.OwnerPlayer!.UserName}'s tie from {from} to {to} crosses {other.OwnerPlayer!.UserName}'s face {FaceRect(other)}.");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Empty(Overlaps(knot));
    }

    // In a pile of five or six heroes whose names are set aside round it, every way from a name to its own hero ran over
    // another hero's face, and the tie was drawn across that face all the same. A tie that would cross a face is left out.
    [Theory]
    [InlineData(1280, 720, 5)]
    [InlineData(2340, 1080, 5)]
    [InlineData(1280, 720, 6)]
    [InlineData(2340, 1080, 6)]
    public void NoTieInAPileCrossesAnotherHerosFace(int width, int height, int piled)
    {
        string[] names = ["さくらもち", "Bramble", "たかはしゆうき", "Moss", "ひなた", "Quill"];
        void Name(GameCreateInfo info)
        {
            for (var i = 0; i < info.PlayerDatas.Count; i++)
            {
                info.PlayerDatas[i].UserName = names[i % names.Length];
            }
        }

        Entity[] heroes = LoadPlayersInRealRoles(width, height, GameMode.Kill, shape: Name);
        StepUntilTheBornPointsOpen();
        // The own hero is the sixth of a pile of six, its name over its own head.
        Entity[] pile = piled == heroes.Length ? heroes : [.. heroes.Where(hero => hero != Host).Take(piled)];
        var home = V(Context.Map.Width / 2.0, Context.Map.Height / 2.0);
        var middle = pile.Contains(Host) ? home : home + V(0.5, 1.5);
        var draw = new Random(32);
        List<string> faults = [];
        int ties = 0;
        for (var round = 0; round < 12; round++)
        {
            // Apart first, so that each pile gathers afresh; then within a third of a cell of its middle.
            Hold(heroes, [.. heroes.Select((_, i) => heroes[i] == Host ? home : home + V((i - 2.5) * 3, -4))], 5);
            Vector2d[] places = [.. heroes.Select((hero, i) => pile.Contains(hero)
                ? middle + V((draw.NextDouble() - 0.5) * 0.6, (draw.NextDouble() - 0.5) * 0.6)
                : hero == Host ? home : home + V((i - 2.5) * 3, -4))];
            Hold(heroes, places, 20);
            foreach (var hero in pile.Where(hero => IsNameDrawn(hero) && HudOf(hero)!.NameTie!.IsShown))
            {
                ties++;
                var tie = HudOf(hero)!.NameTie!;
                var (from, to) = (new Vector2(tie.From.X, tie.From.Y), new Vector2(tie.To.X, tie.To.Y));
                foreach (var other in pile.Where(other => other != hero && IsBarDrawn(other) && CrossesTheFace(from, to, other)))
                {
                    faults.Add($"Pile {round}: {hero.OwnerPlayer!.UserName}'s tie from {from} to {to} crosses {other.OwnerPlayer!.UserName}'s face {FaceRect(other)}.");
                }
            }
        }

        Assert.True(faults.Count == 0, $"{faults.Count} crossings in {ties} ties:\n" + string.Join("\n", faults));
        Assert.True(ties > 0, "No pile shows a tie: a tie clear of the faces is still drawn.");
    }

    // A tie first shown in mid-battle built its line and rim then, in the frame that showed it.
    [Fact]
    public void ATieHasItsLinesBuiltBeforeItIsFirstShown()
    {
        Entity[] heroes = LoadPlayersInRealRoles(1280, 720, GameMode.Kill);
        StepUntilTheBornPointsOpen();

        foreach (var hero in heroes.Where(IsNameDrawn))
        {
            var tie = HudOf(hero)!.NameTie!;
            Assert.False(tie.IsShown);
            Assert.NotNull(tie.Line!.Mesh);
            Assert.NotNull(tie.Rim!.Mesh);
        }
    }

    /// <summary>
    /// Whether a tie runs on into its hero's figure beyond the edge nearest the name, over its face: where the name stands
    /// beside the hero, a tie to the middle of its head crossed the body on its way. The figure is its head, in the middle of
    /// the box under the bar, and its trunk and legs, narrower, under it; the bar stands clear of the head, and is wider. A tie
    /// from under a hero whose feet a hero in front covers runs up to its head, through what covers its body.
    /// </summary>
    private static bool RunsOverItsOwnBody(Vector2 from, Vector2 to, Rect body)
    {
        var headTop = body.YMax - (body.Height * 0.1f);
        var headFoot = body.YMax - (body.Height * 0.5f);
        Rect[] figure =
        [
            Rect.FromMinMax(new Vector2(body.XMin + (body.Width * 0.15f), headFoot), new Vector2(body.XMax - (body.Width * 0.15f), headTop)),
            Rect.FromMinMax(new Vector2(body.XMin + (body.Width * 0.3f), body.YMin), new Vector2(body.XMax - (body.Width * 0.3f), headFoot)),
        ];
        var isFromBelowItsFeet = from.Y <= body.YMin && to.Y >= body.YMax - (body.Height * 0.15f);
        for (var step = 1; step < 20 && !isFromBelowItsFeet; step++)
        {
            var point = Vector2.Lerp(from, to, step / 20f);
            if (figure.Any(part => part.Contains(point)) && Vector2.Distance(point, to) > 0.02f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Where a hero's face is drawn: the upper third of its body under the bar's foot, within its middle three fifths.</summary>
    private static Rect FaceRect(Entity hero)
    {
        var body = BodyRect(hero);
        return Rect.FromMinMax(
            new Vector2(body.XMin + (body.Width * 0.2f), body.YMax - (body.Height * 0.4f)),
            new Vector2(body.XMax - (body.Width * 0.2f), body.YMax - (body.Height * 0.08f)));
    }

    /// <summary>Whether a line passes over a hero's face, looked at in twenty steps.</summary>
    private static bool CrossesTheFace(Vector2 from, Vector2 to, Entity hero)
    {
        var face = FaceRect(hero);
        return Enumerable.Range(0, 21).Any(step => face.Contains(Vector2.Lerp(from, to, step / 20f)));
    }

    /// <summary>Whether a line runs from the hero's name and the bar under it to its own head or feet.</summary>
    private static bool IsTiedToItsOwnHero(Entity hero)
    {
        var tie = HudOf(hero)!.NameTie!;
        if (!tie.IsShown)
        {
            return false;
        }

        var (body, name) = (BodyRect(hero), OutlinedNameRect(hero));
        var (from, to) = (new Vector2(tie.From.X, tie.From.Y), new Vector2(tie.To.X, tie.To.Y));
        // A hero standing wholly behind the mode's bar is tied from under it, in its column.
        var isUnderItsHero = to.X >= body.XMin - 0.01f && to.X <= body.XMax + 0.01f && to.Y < body.YMin && from.Y < to.Y;
        var isOnItsHero = Vector2.Distance(to, Vector2.Clamp(to, body.Min, body.Max)) < 0.01f || isUnderItsHero;
        Assert.True(isOnItsHero, $"{hero.OwnerPlayer!.UserName}'s tie ends at {to}, off its hero {body}.");
        // The bar is wider than the head under it and stands clear of it: a tie ended at the bar's ends or just under its foot
        // ended in the grass beside the head or over it.
        var isOnTheDrawing = Math.Abs(to.X - body.Center.X) <= body.Width * 0.4f && to.Y <= body.YMax - (body.Height * 0.05f);
        Assert.True(isOnTheDrawing || isUnderItsHero, $"{hero.OwnerPlayer.UserName}'s tie ends at {to}, beside its hero's head {body}.");
        Assert.False(RunsOverItsOwnBody(from, to, body), $"{hero.OwnerPlayer.UserName}'s tie from {from} to {to} runs on over its hero {body}.");
        var block = Rect.FromMinMax(Vector2.Min(name.Min, BarRect(hero).Min), Vector2.Max(name.Max, BarRect(hero).Max));
        Assert.True(Vector2.Distance(from, Vector2.Clamp(from, block.Min, block.Max)) < 0.05f, $"{hero.OwnerPlayer.UserName}'s tie begins at {from}, away from its name {block}.");
        return true;
    }
}
