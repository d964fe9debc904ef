using Tussle.Battle.Modes;
using Tussle.Client.Hud;

namespace Tussle.Client.Tests.Hud;

/// <summary>The numbers of blows over a hero read one by one, and leave the names and bars under them readable.</summary>
public sealed class BlowNumbersTests : WorldTest
{
    private const uint CrateId = 2030;
    private const uint SpeedBootsBuffId = 2002;

    // A run of blows on one hero, in pairs as a hero struck by a club and a bee at once, or one after another: numbers that
    // stood side by side, or one on another, read as one larger number ("74" and "15" as "7415"). Each keeps a gap to the
    // others while they stand at once, within the scatter round the head that every blow takes, at the size it is drawn, its
    // pop's swell included; where the scatter has no room left, one shown a while gives way.
    [Theory]
    [InlineData(1280, 720, false, 2, 12)]
    [InlineData(2340, 1080, false, 2, 12)]
    [InlineData(1280, 720, true, 2, 12)]
    [InlineData(2340, 1080, true, 2, 12)]
    [InlineData(1280, 720, false, 1, 6)]
    [InlineData(2340, 1080, false, 1, 6)]
    [InlineData(2340, 1080, true, 1, 4)]
    [InlineData(1280, 720, true, 1, 2)]
    [InlineData(2340, 1080, false, 1, 2)]
    [InlineData(1280, 720, true, 2, 12, AttackFlag.Crit)]
    [InlineData(2340, 1080, false, 2, 12, AttackFlag.Crit)]
    public void NumbersStandingAtOnceReadApart(int width, int height, bool isAnEnemyHit, int blowsAtOnce, int framesApart, AttackFlag flag = 0)
    {
        Entity hit = StartWithAnEnemyBeside(width, height, isAnEnemyHit);
        var framesTogether = 0;
        var framesRunTogether = 0;
        for (var frame = 0; frame < 90; frame++)
        {
            if (frame % framesApart == 0 && frame < 48)
            {
                for (var blow = 0; blow < blowsAtOnce; blow++)
                {
                    GameStuff.ShowAttackInfo(hit.Unit!, new AttackInfo { Attacker = Host, Damage = F(flag == AttackFlag.Crit ? 15.5 : blow == 0 ? 7.4 : 1.5), Flag = flag });
                }

                StepLogicFrame();
            }

            Step();
            var shown = SceneGraph.FindComponents<FloatText>()
                .Where(text => text.Node.ActiveInHierarchy && text.Text is { Color.A: > 0 })
                .Select(Written).ToList();
            if (shown.Count > 1)
            {
                framesTogether++;
            }

            if (shown.Any(one => shown.Any(other => other != one && ReadTogether(one, other))))
            {
                framesRunTogether++;
            }
        }

        Assert.True(framesTogether > 20, $"Numbers stood at once in only {framesTogether} frames.");
        Assert.True(framesRunTogether == 0, $"Numbers read as one in {framesRunTogether} of {framesTogether} frames.");
    }

    // A heal rises over the name of the hero healed, or from its head where it shows no name, while the blows on it pop round
    // the head: a green "18" drawn over a yellow "1" read as "118". Heals and blows that stand at once keep apart as blows do.
    [Theory]
    [InlineData(1280, 720, false, false, 6)]
    [InlineData(2340, 1080, true, false, 4)]
    [InlineData(1280, 720, true, true, 4)]
    [InlineData(2340, 1080, false, true, 4)]
    [InlineData(1280, 720, false, true, 6)]
    public void AHealAndABlowStandingAtOnceReadApart(int width, int height, bool isAnEnemyHit, bool showsNoName, int framesApart)
    {
        Entity hit = StartWithAnEnemyBeside(width, height, isAnEnemyHit);
        Node? name = SceneGraph.FindComponents<UnitHud>().FirstOrDefault(hud => hud.Node.Parent == ((EntityPerformerCtrl)hit.Performer!).RootNode)?.Node;
        var framesTogether = 0;
        var framesRunTogether = 0;
        for (var frame = 0; frame < 90; frame++)
        {
            name?.SetActive(!showsNoName);
            if (frame % framesApart == 0 && frame < 60)
            {
                GameStuff.ShowAttackInfo(hit.Unit!, new AttackInfo { Attacker = Host, Damage = F(frame % 4 == 0 ? 0.1 : 3.2) });
                if (frame % (2 * framesApart) == framesApart)
                {
                    GameStuff.ShowRecover(hit.Unit!, F(1.8), Host);
                }

                StepLogicFrame();
            }

            Step();
            var shown = SceneGraph.FindComponents<FloatText>().Where(text => text.Node.ActiveInHierarchy && text.Text is { Color.A: > 0 }).ToList();
            var heals = shown.Where(IsAHeal).Select(Written).ToList();
            var blows = shown.Where(text => !IsAHeal(text)).Select(Written).ToList();
            if (heals.Count > 0 && blows.Count > 0)
            {
                framesTogether++;
            }

            if (heals.Any(heal => blows.Any(blow => ReadTogether(heal, blow))))
            {
                framesRunTogether++;
            }
        }

        Assert.True(framesTogether > 20, $"A heal and a blow stood at once in only {framesTogether} frames.");
        Assert.True(framesRunTogether == 0, $"A heal and a blow read as one in {framesRunTogether} of {framesTogether} frames.");

        static bool IsAHeal(FloatText text) => text.Text!.Color is { G: > 0.9f, R: < 0.1f, B: < 0.1f };
    }

    // Two critical blows on one hero, while a blow's number still stands over a hero beside it: where the scatter round the
    // head had no room for the second, it went to stand beside the other hero's number, as far from its own head as it could
    // find, and read as a blow on that hero.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void ANumberThatFindsNoRoomRoundItsHeadStaysByItsOwnHero(int width, int height)
    {
        Entity enemy = StartWithAnEnemyBeside(width, height, isAnEnemyHit: true);
        var shownBefore = new HashSet<float>();
        List<FloatText> Fresh()
        {
            Step();
            var fresh = SceneGraph.FindComponents<FloatText>()
                .Where(text => text.Node.ActiveInHierarchy && text.Text is { Color.A: > 0 } && !shownBefore.Contains(text.ShownAt)).ToList();
            fresh.ForEach(text => shownBefore.Add(text.ShownAt));
            return fresh;
        }

        float HeadX(Entity hero) => hero.PerformerCtrl.HeadPos.X;
        var strayed = new List<string>();
        var onTheHost = 0;
        for (var round = 0; round < 4; round++)
        {
            GameStuff.ShowAttackInfo(enemy.Unit!, new AttackInfo { Attacker = Host, Damage = F(7.4) });
            StepLogicFrame();
            Fresh();
            GameStuff.ShowAttackInfo(Host.Unit!, new AttackInfo { Attacker = enemy, Damage = F(15.5), Flag = AttackFlag.Crit });
            GameStuff.ShowAttackInfo(Host.Unit!, new AttackInfo { Attacker = enemy, Damage = F(15.5), Flag = AttackFlag.Crit });
            StepLogicFrame();
            foreach (var number in Fresh())
            {
                onTheHost++;
                float x = Written(number).Center.X;
                if (Math.Abs(x - HeadX(Host)) >= Math.Abs(x - HeadX(enemy)))
                {
                    strayed.Add($"round {round}: {x:0.00}, the own head at {HeadX(Host):0.00}, the enemy's at {HeadX(enemy):0.00}");
                }
            }

            Step(30);
        }

        Assert.True(onTheHost >= 6, $"Only {onTheHost} numbers showed on the own hero.");
        Assert.True(strayed.Count == 0, "Numbers on the own hero stood nearer the enemy: " + string.Join("; ", strayed));
    }

    // A blow's number stands at the head of the hero hit, just under its name and bar, and where three strike at once one finds
    // no room but on them: it shows faintly while it lies on them, the enemy's as the own hero's, so that the hero's name and
    // health read through a run of blows.
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(2340, 1080, false)]
    [InlineData(1280, 720, true)]
    [InlineData(2340, 1080, true)]
    public void ABlowsNumberShowsFaintlyOnTheNameAndBarOfTheHeroHit(int width, int height, bool isAnEnemyHit)
    {
        Entity hit = StartWithAnEnemyBeside(width, height, isAnEnemyHit);
        var framesOnTheName = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            if (frame % 6 == 0 && frame < 80)
            {
                for (var blow = 0; blow < 3; blow++)
                {
                    GameStuff.ShowAttackInfo(hit.Unit!, new AttackInfo { Attacker = Host, Damage = F(9.7) });
                }

                StepLogicFrame();
            }

            Step();
            var name = OutlinedNameRect(hit);
            var bar = BarRect(hit);
            foreach (var number in SceneGraph.FindComponents<FloatText>().Where(text => text.Node.ActiveInHierarchy && text.Text is not null))
            {
                var shown = Written(number);
                if (shown.Overlaps(name) || shown.Overlaps(bar))
                {
                    framesOnTheName++;
                    Assert.True(
                        number.Text!.Color.A <= FloatText.OnANameOpacity,
                        $"Frame {frame}: the number {shown} shows at {number.Text.Color.A} over the name {name} or bar {bar} of the hero hit.");
                }
            }
        }

        Assert.True(framesOnTheName > 0, "No number lay on the name or bar of the hero hit.");
    }

    // Under a badge a number cannot rise clear of the name over the head, so that one begun on the name or bar, or rising onto
    // them, lay there faintly all its flight, the figures dim and the name and bar covered: it begins where it reads in full
    // for most of its flight instead, under the bar where nothing over it lets it rise clear.
    [Theory]
    [InlineData(1280, 720, true, 6)]
    [InlineData(2340, 1080, true, 6)]
    [InlineData(1280, 720, false, 6)]
    [InlineData(2340, 1080, true, 3)]
    public void ANumberUnderABadgeReadsInFullForMostOfItsFlight(int width, int height, bool isAnEnemyHit, int framesApart)
    {
        Entity hit = StartWithAnEnemyBeside(width, height, isAnEnemyHit);
        Assert.Contains(ShownBadges(), badge => badge.Overlaps(Rect.FromMinMax(BarRect(hit).Min, BarRect(hit).Max + new Vector2(0, 1))));
        var framesShown = new Dictionary<float, int>();
        var framesInFull = new Dictionary<float, int>();
        for (var frame = 0; frame < 100; frame++)
        {
            if (frame % framesApart == 0 && frame < 60)
            {
                GameStuff.ShowAttackInfo(hit.Unit!, new AttackInfo { Attacker = Host, Damage = F(7.4) });
                StepLogicFrame();
            }

            Step();
            foreach (var number in SceneGraph.FindComponents<FloatText>().Where(text => text.Node.ActiveInHierarchy && text.Text is { Color.A: > 0 }))
            {
                var shown = Written(number);
                bool covered = shown.Overlaps(OutlinedNameRect(hit)) || shown.Overlaps(BarRect(hit)) || ShownBadges().Any(shown.Overlaps);
                framesShown[number.ShownAt] = framesShown.GetValueOrDefault(number.ShownAt) + 1;
                framesInFull[number.ShownAt] = framesInFull.GetValueOrDefault(number.ShownAt) + (covered ? 0 : 1);
            }
        }

        Assert.True(framesShown.Count > 5, $"Only {framesShown.Count} numbers showed.");
        var dim = framesShown.Where(number => framesInFull[number.Key] * 2 < number.Value).ToList();
        Assert.True(dim.Count == 0, $"{dim.Count} of {framesShown.Count} numbers lay on the name, bar or badge for most of their flight. {string.Join(" ", dim.Select(d => $"{d.Key}:{framesInFull[d.Key]}/{d.Value}"))}");
    }

    // A critical blow's figures stand on a burst wider and taller than they are. Drawn at its own size it covered the head of
    // the hero struck and the name and bar over it, where it showed in full while its figures lay beside them: it is drawn
    // round its figures, reads in full for most of its flight as the plain numbers do, and shows faintly wherever it lies on
    // a name or bar, and on a badge not at all, its figures with it.
    [Theory]
    [InlineData(1280, 720, true, 1)]
    [InlineData(2340, 1080, true, 1)]
    [InlineData(2340, 1080, false, 1)]
    [InlineData(1280, 720, true, 3)]
    public void ACriticalBlowsBurstGivesWayToTheNameAndBarAsItsFiguresDo(int width, int height, bool isAnEnemyHit, int blowsAtOnce)
    {
        Entity hit = StartWithAnEnemyBeside(width, height, isAnEnemyHit);
        var framesShown = new Dictionary<float, int>();
        var framesInFull = new Dictionary<float, int>();
        for (var frame = 0; frame < 100; frame++)
        {
            if (frame % 9 == 0 && frame < 60)
            {
                for (var blow = 0; blow < blowsAtOnce; blow++)
                {
                    GameStuff.ShowAttackInfo(hit.Unit!, new AttackInfo { Attacker = Host, Damage = F(15.5), Flag = AttackFlag.Crit });
                }

                StepLogicFrame();
            }

            Step();
            var name = OutlinedNameRect(hit);
            var bar = BarRect(hit);
            foreach (var number in SceneGraph.FindComponents<FloatText>().Where(text => text.Node.ActiveInHierarchy && text.Ornament is SpriteRenderer))
            {
                var burst = (SpriteRenderer)number.Ornament!;
                if (burst.Opacity <= 0)
                {
                    continue;
                }

                var drawn = BurstRect(burst);
                bool onABadge = ShownBadges().Any(drawn.Overlaps);
                bool covered = onABadge || drawn.Overlaps(name) || drawn.Overlaps(bar);
                Assert.True(!covered || burst.Opacity <= FloatText.OnANameOpacity, $"Frame {frame}: the burst {drawn} shows at {burst.Opacity} over the name {name}, bar {bar} or a badge.");
                Assert.True(!onABadge, $"Frame {frame}: the burst {drawn} shows on a badge.");
                Assert.Equal(burst.Opacity, number.Text!.Color.A, 3);
                framesShown[number.ShownAt] = framesShown.GetValueOrDefault(number.ShownAt) + 1;
                framesInFull[number.ShownAt] = framesInFull.GetValueOrDefault(number.ShownAt) + (covered ? 0 : 1);
            }
        }

        Assert.True(framesShown.Count >= 6, $"Only {framesShown.Count} critical blows showed.");
        // Three bursts at once have no room round the head but on the name and bar, where they show faintly.
        var dim = framesShown.Count(number => framesInFull[number.Key] * 2 < number.Value);
        Assert.True(blowsAtOnce > 1 || dim == 0, $"{dim} of {framesShown.Count} critical blows lay on the name, bar or badge for most of their flight.");
    }

    // A hero at the screen's top stands under the mode's bar, its name stepped down clear of it; a blow's number tossed up from
    // its head rose over the bar and out at the screen's top edge, its upper half cut off. It reads in full under the bar, a
    // critical blow's burst with it.
    [Theory]
    [InlineData(1280, 720, (AttackFlag)0)]
    [InlineData(2340, 1080, (AttackFlag)0)]
    [InlineData(1280, 720, AttackFlag.Crit)]
    [InlineData(2340, 1080, AttackFlag.Crit)]
    public void ABlowsNumberOnAHeroUnderTheModesBarStaysUnderIt(int width, int height, AttackFlag flag)
    {
        Entity hit = StartWithAnEnemyBeside(width, height, isAnEnemyHit: true);
        var bar = SceneGraph.FindComponents<RectTransform>().Where(rect => rect.Node.Name is "TopBar" && rect.Node.ActiveInHierarchy)
            .Select(rect => PiecesOnScreen(rect.WorldRect)).MinBy(place => place.Center.Y);
        var home = Host.Transform2D.Pos;
        var headroom = hit.PerformerCtrl.HeadPos - SceneUtility.LogicToScenePos(hit.Transform2D.Pos);
        var spot = home;
        while (Camera.CtrlCamera.WorldToScreenPoint(SceneUtility.LogicToScenePos(spot) + headroom).Y < bar.YMin + (bar.Height / 2))
        {
            spot += V(0, 0.25);
        }

        void StandUnderTheBar()
        {
            Host.Transform2D.Pos = home;
            hit.Transform2D.Pos = spot;
        }

        Context.FrameActionCallback += StandUnderTheBar;
        try
        {
            Step(40);
            var shown = new HashSet<float>();
            for (var frame = 0; frame < 90; frame++)
            {
                if (frame % 9 == 0 && frame < 50)
                {
                    GameStuff.ShowAttackInfo(hit.Unit!, new AttackInfo { Attacker = Host, Damage = F(15.5), Flag = flag });
                    StepLogicFrame();
                }

                Step();
                foreach (var number in SceneGraph.FindComponents<FloatText>().Where(text => text.Node.ActiveInHierarchy && text.Text is { Color.A: > 0 }))
                {
                    var drawn = FieldOnScreen(number.Ornament is SpriteRenderer burst ? Written(number).Union(BurstRect(burst)) : Written(number));
                    shown.Add(number.ShownAt);
                    Assert.True(drawn.YMax <= bar.YMin + 1, $"Frame {frame}: the number {drawn} reaches over the mode's bar's lower edge at {bar.YMin}.");
                }
            }

            Assert.True(shown.Count >= 5, $"Only {shown.Count} numbers showed.");
        }
        finally
        {
            Context.FrameActionCallback -= StandUnderTheBar;
        }
    }

    /// <summary>Where a critical blow's burst is drawn in the world.</summary>
    private static Rect BurstRect(SpriteRenderer burst)
    {
        var half = burst.Sprite!.Bounds.Size / 2 * new Vector2(burst.Node.WorldScale.X, burst.Node.WorldScale.Y);
        var centre = new Vector2(burst.Node.Position.X, burst.Node.Position.Y);
        return Rect.FromMinMax(centre - half, centre + half);
    }

    // A crate, a golem or a summon shows a health bar and no name. Numbers and critical bursts gave way only to names, so
    // that a burst over a crate lay whole on its bar and hid how much of it was left: they show faintly on such a bar too.
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(2340, 1080, true)]
    public void BlowsOnAUnitWithNoNameShowFaintlyOnItsBar(int width, int height, bool isCritical)
    {
        StartWithAnEnemyBeside(width, height, isAnEnemyHit: true);
        Entity crate = Spawn(CrateId, Host.Transform2D.Pos + V(0, -3));
        crate.Unit!.HpAttr.SetBaseValue(F(20));
        var framesOnTheBar = 0;
        for (var frame = 0; frame < 100; frame++)
        {
            if (frame % 6 == 0 && frame < 60)
            {
                for (var blow = 0; blow < 3; blow++)
                {
                    var flag = isCritical ? AttackFlag.Crit : default;
                    GameStuff.ShowAttackInfo(crate.Unit!, new AttackInfo { Attacker = Host, Damage = F(15.5), Flag = flag });
                }

                StepLogicFrame();
            }

            Step();
            var bar = BarRect(crate);
            foreach (var number in SceneGraph.FindComponents<FloatText>().Where(text => text.Node.ActiveInHierarchy && text.Text is { Color.A: > 0 }))
            {
                if (Written(number).Overlaps(bar))
                {
                    framesOnTheBar++;
                    Assert.True(number.Text!.Color.A <= FloatText.OnANameOpacity, $"Frame {frame}: the number {Written(number)} shows at {number.Text.Color.A} over the crate's bar {bar}.");
                }
            }
        }

        Assert.True(framesOnTheBar > 0, "No number lay on the crate's bar.");
    }

    // A number tossed up under a badge looks at where the badge's count is drawn at each place it tries as it begins, and in
    // every frame while it fades on names: the count was measured on a string made of its letters each time, some hundred
    // kilobytes in a frame of blows, and a few hundred bytes in every frame that a number stood.
    [Fact]
    public void BlowsOnAHeroUnderABadgeAllocateNothing()
    {
        Entity hit = StartWithAnEnemyBeside(1280, 720, isAnEnemyHit: true);
        Assert.Contains(ShownBadges(), badge => badge.Overlaps(Rect.FromMinMax(BarRect(hit).Min, BarRect(hit).Max + new Vector2(0, 1))));
        void ARunOfBlows()
        {
            for (var frame = 0; frame < 60; frame++)
            {
                if (frame % 6 == 0)
                {
                    GameStuff.ShowAttackInfo(hit.Unit!, new AttackInfo { Attacker = Host, Damage = F(frame % 12 == 0 ? 15.5 : 7.4) });
                }

                Step();
            }
        }

        ARunOfBlows();
        long before = GC.GetAllocatedBytesForCurrentThread();
        ARunOfBlows();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // The boots' "Speed up" stays where it began over the own name, and the hero, running on at its new speed, runs its name up
    // into the words: while they lie on the name they show faintly, so that the name reads through them.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void APickUpsWordsShowFaintlyWhileTheNameOfAHeroRunningOnLiesUnderThem(int width, int height)
    {
        StartWithAnEnemyBeside(width, height, isAnEnemyHit: false);
        Host.Buff.AddBuff(SpeedBootsBuffId, 0, null, 0);
        var (framesShown, framesOnTheName) = (0, 0);
        for (var frame = 0; frame < 30; frame++)
        {
            Host.Transform2D.Pos += V(0, 0.2);
            Step();
            var name = OutlinedNameRect(Host);
            foreach (var words in SceneGraph.FindComponents<FloatText>().Where(text => text.Node.ActiveInHierarchy && text.Text is { Color.A: > 0 }))
            {
                framesShown++;
                var drawn = Written(words);
                if (!drawn.Overlaps(name))
                {
                    continue;
                }

                framesOnTheName++;
                Assert.True(
                    words.Text!.Color.A <= FloatText.OnANameOpacity,
                    $"Frame {frame}: the pick-up's words {drawn} show at {words.Text.Color.A} on the running hero's name {name}.");
            }
        }

        Assert.True(framesShown > 10, $"The pick-up's words showed in only {framesShown} frames.");
        Assert.True(framesOnTheName > 0, "The running hero's name never reached the pick-up's words.");
    }

    /// <summary>Two texts read as one where they lie on each other or stand side by side closer than a thin digit's width.</summary>
    private static bool ReadTogether(Rect one, Rect other)
    {
        float gap = Math.Min(one.Height, other.Height) / 5;
        return one.XMin < other.XMax + gap && other.XMin < one.XMax + gap
            && one.YMin < other.YMax && other.YMin < one.YMax;
    }

    /// <summary>Starts a battle of the own hero and an enemy held beside it, and tells which of the two the blows strike.</summary>
    private static Entity StartWithAnEnemyBeside(int width, int height, bool isAnEnemyHit)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas.ForEach(player => player.IsComputer = false);
        info.PlayerDatas.RemoveRange(2, info.PlayerDatas.Count - 2);
        Load(info);
        StepSeconds(1);
        foreach (var player in Context.PlayerMgr.PlayerList)
        {
            player.RandomChangeValidRole();
        }

        StepSeconds(2);
        var enemy = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().First(hero => hero != Host);

        // The born points hold their heroes in until they open, so the enemy could stand beside the own hero only then.
        StepUntilTheBornPointsOpen();
        HoldFor40Frames(enemy, Host.Transform2D.Pos + V(3, 0));
        return isAnEnemyHit ? enemy : Host;
    }
}
