using Tussle.Battle.Modes;
using Tussle.Client.Hud;

namespace Tussle.Client.Tests.Hud;

/// <summary>The words and numbers that rise over the own hero leave its name and health bar readable.</summary>
public sealed class TextsOverTheOwnHeroTests : WorldTest
{
    public static TheoryData<string, int, int, string> Texts => new()
    {
        { "heal", 1280, 720, "home" },
        { "score", 1280, 720, "home" },
        { "state", 1280, 720, "home" },
        { "heal", 2340, 1080, "home" },
        { "score", 2340, 1080, "home" },
        { "state", 2340, 1080, "home" },
        { "target", 1280, 720, "home" },
        { "heal score target", 1280, 720, "home" },
        { "heal score target", 2340, 1080, "home" },
        { "heal score target", 1280, 720, "field" },
        { "heal score target", 2340, 1080, "field" },
        { "score heal", 1280, 720, "field" },
        { "target", 1280, 720, "underTheBar" },
        { "heal target", 2340, 1080, "underTheBar" },
    };

    // Each text is watched over its whole flight, from its pop to its fade; texts shown together stay apart, and all of them
    // under the mode's bar, at home in the born point's top row, out on the field with the hero in the screen's middle, and at
    // the map's upper edge, where the camera stops short of following and the own name steps down under the mode's bar with
    // the bar under it, beside the hero's body, where a word rising from the feet would pass.
    [Theory]
    [MemberData(nameof(Texts))]
    public void ATextOverTheOwnHeroLiesOnNeitherItsNameNorItsBar(string texts, int width, int height, string place)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartKill();
        bool underTheBar = place == "underTheBar";
        if (place == "field")
        {
            // Out on the field, where the camera has the hero in the middle of the screen.
            var at = Host.Transform2D.Pos + new Vector2d(4 * FixedMath.One, -4 * FixedMath.One);
            Host.Transform2D.SetPosition(at, TransformType.Warp);
            StepSeconds(1.5f);
            var middle = Camera.CtrlCamera.WorldToScreenPoint(Host.PerformerCtrl.CurPos);
            Assert.InRange(middle.Y, height * 0.35f, height * 0.65f);
        }

        if (underTheBar)
        {
            var feet = Host.PerformerCtrl.CurPos;
            Camera.LimitRect = Rect.FromMinMax(new Vector2(feet.X - 100, feet.Y - 100), new Vector2(feet.X + 100, feet.Y + 1.6f));
            StepSeconds(2);
            Assert.True(Host.PerformerCtrl.HudNameLift < -1, $"The own name stands {Host.PerformerCtrl.HudNameLift} over its rest.");

            // The bar goes with the name, just under it, in sight.
            var top = Camera.CtrlCamera.ScreenToWorldPoint(new Vector3(0, Tussle.Engine.Scene.Screen.Height, 0)).Y;
            var (bar, name) = (BarRect(Host), OutlinedNameRect(Host));
            Assert.True(bar.YMax < top, $"The bar {bar} stays beyond the screen's upper edge {top}.");
            Assert.True(bar.YMax <= name.YMin && name.YMin - bar.YMax < name.Height, $"The bar {bar} stands apart from the name {name}.");
        }

        foreach (var text in texts.Split(' '))
        {
            Show(text);
        }

        StepLogicFrame();

        var frames = 0;
        for (var frame = 0; frame < 120 && ShownTexts().Any(); frame++)
        {
            Step();
            frames++;
            var name = OutlinedNameRect(Host);
            var bar = BarRect(Host);
            var shownTexts = ShownTexts().ToList();
            foreach ((string words, Rect shown) in shownTexts)
            {
                Assert.False(shown.Overlaps(name), $"Frame {frame}: '{words}' {shown} lies on the own name {name}.");
                Assert.False(shown.Overlaps(bar), $"Frame {frame}: '{words}' {shown} lies on the own bar {bar}.");
                float ceiling = FieldTopPiece.CeilingOver(shown.XMin, shown.XMax, isName: false);
                Assert.True(shown.YMax <= ceiling, $"Frame {frame}: '{words}' {shown} passes under the mode's bar at {ceiling}.");
                foreach ((string otherWords, Rect other) in shownTexts.Where(other => other.Words != words))
                {
                    Assert.False(shown.Overlaps(other), $"Frame {frame}: '{words}' {shown} lies on '{otherWords}' {other}.");
                }
            }
        }

        Assert.True(frames > 20 && !ShownTexts().Any(), $"The text stood for {frames} frames.");
    }

    // "Crowned!" begins over the own name as the own hero takes the crown, and the crown then comes to ride over that name: the
    // words lay in its room for their whole flight, shown faintly as over a name, the heroes behind them showing through. They
    // read in full, over the crown, until they fade at their end.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void CrownedReadsInFullOverTheCrownTheOwnHeroTook(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartKill();
        var at = Host.Transform2D.Pos + new Vector2d(4 * FixedMath.One, -4 * FixedMath.One);
        Host.Transform2D.SetPosition(at, TransformType.Warp);
        StepSeconds(1.5f);

        Context.Spawn(4810, Host.Transform2D.Pos)!.GetComponent<ComCarryItem>()!.Carry(Host);
        string crowned = Localization.GetText("Buff_Crowned");
        int framesSeen = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            Step();
            if (SceneGraph.FindComponents<FloatText>().FirstOrDefault(text => text.Node.ActiveInHierarchy && (text.Text ?? text.Tmp!).Text == crowned) is not { } text)
            {
                continue;
            }

            framesSeen++;
            var label = text.Text ?? text.Tmp!;
            if (Clock.RealTime - text.ShownAt < text.FloatTime - text.FadeTime)
            {
                Assert.True(label.Color.A == 1, $"Frame {frame}: '{crowned}' shows at {label.Color.A}, at {Written(text)}, the own name reaching {Host.PerformerCtrl.AboveName.Y}.");
            }
        }

        Assert.True(framesSeen > 20, $"'{crowned}' showed in {framesSeen} frames.");
    }

    // The own hero's quick phrase stands over its name, where a heal, a score or a word begins: a heal's number was drawn over
    // the phrase's words. Whether the phrase came first or the texts did, its words read whole while both show, and the texts
    // still read beside it.
    [Theory]
    [InlineData("heal", 1280, 720, true)]
    [InlineData("heal", 2340, 1080, true)]
    [InlineData("heal score target", 1280, 720, true)]
    [InlineData("heal score target", 2340, 1080, true)]
    [InlineData("heal", 1280, 720, false)]
    [InlineData("heal score", 2340, 1080, false)]
    public void TheOwnQuickPhraseReadsWholeUnderTheTextsOverTheOwnHero(string texts, int width, int height, bool phraseFirst)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartKill();
        var at = Host.Transform2D.Pos + new Vector2d(4 * FixedMath.One, -4 * FixedMath.One);
        Host.Transform2D.SetPosition(at, TransformType.Warp);
        StepSeconds(1.5f);

        void SayAPhrase() => UIHud.Instance.AddBubbleText(Host, Localization.GetText("Signal_0_1"), BattleSignal.ShowSeconds);
        if (phraseFirst)
        {
            SayAPhrase();
            Step();
        }

        foreach (var text in texts.Split(' '))
        {
            Show(text);
        }

        StepLogicFrame();
        if (!phraseFirst)
        {
            SayAPhrase();
        }

        var bubble = UIHud.Instance.BubbleRoot.GetComponentsInChildren<BubbleTextHud>().Single(shown => shown.TargetEntity == Host);
        int framesSeen = 0;
        for (var frame = 0; frame < 120 && ShownTexts().Any(); frame++)
        {
            Step();
            var box = bubble.Box.WorldRect;
            foreach (var text in SceneGraph.FindComponents<FloatText>().Where(text => text.Node.ActiveInHierarchy))
            {
                var label = text.Text ?? text.Tmp!;
                var shown = Written(text);
                if (label.Color.A > 0)
                {
                    framesSeen++;
                    Assert.False(shown.Overlaps(box), $"Frame {frame}: '{label.Text}' {shown} lies on the phrase {box}.");
                }
            }
        }

        Assert.True(framesSeen > 20, $"The texts showed in {framesSeen} frames.");
    }

    // A blow's number stands at the head, as every blow's does, and rises through the own name; while it lies on it, the name
    // reads through it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void ABlowsNumberOverTheOwnHeroShowsFaintlyWhereItLiesOnItsName(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartKill();
        for (var blow = 0; blow < 6; blow++)
        {
            GameStuff.ShowAttackInfo(Host.Unit!, new AttackInfo { Damage = F(15) });
            StepLogicFrame();
            Step();
        }

        var framesOnTheName = 0;
        for (var frame = 0; frame < 120 && ShownTexts().Any(); frame++)
        {
            Step();
            var name = OutlinedNameRect(Host);
            foreach (var text in SceneGraph.FindComponents<FloatText>().Where(text => text.Node.ActiveInHierarchy))
            {
                var label = text.Text!;
                var shown = Written(text);
                if (shown.Overlaps(name))
                {
                    framesOnTheName++;
                    Assert.True(
                        label.Color.A <= FloatText.OnANameOpacity,
                        $"Frame {frame}: the number {shown} shows at {label.Color.A} over the own name {name}.");
                }
            }
        }

        Assert.True(framesOnTheName > 0, "No number lay on the own name.");
    }

    // A blow's number is tossed up from the head towards the badge over the name, which counts the hero's bounty; a number that
    // came to lie on the badge, however faint, read with it as one count, "★x1" and "99" as "★x99". It keeps under the badge,
    // and shows on none, where the own hero or an enemy that the own hero hits is hit.
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(2340, 1080, false)]
    [InlineData(1280, 720, true)]
    [InlineData(2340, 1080, true)]
    public void ABlowsNumberShowsOnNoBadge(int width, int height, bool isAnEnemyHit)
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
        var other = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().First(hero => hero != Host);
        foreach (var player in Context.PlayerMgr.PlayerList)
        {
            player.ChangeModeScore(1 - player.ModeScore);
        }

        // The born points hold their heroes in until they open, so the enemy could stand beside the own hero only then.
        StepUntilTheBornPointsOpen();
        HoldFor40Frames(other, Host.Transform2D.Pos + V(3, 0));
        var hit = isAnEnemyHit ? other : Host;
        var framesShown = 0;
        var framesHidden = 0;
        for (var frame = 0; frame < 150; frame++)
        {
            if (frame % 4 == 0 && frame < 100)
            {
                GameStuff.ShowAttackInfo(hit.Unit!, new AttackInfo { Attacker = Host, Damage = F(9.9) });
                StepLogicFrame();
            }

            Step();
            var badges = ShownBadges().ToList();
            Assert.Equal(2, badges.Count);
            foreach (var text in SceneGraph.FindComponents<FloatText>().Where(text => text.Node.ActiveInHierarchy))
            {
                var shown = Written(text);
                framesShown++;
                if (text.Text!.Color.A == 0)
                {
                    framesHidden++;
                }

                if (badges.Any(badge => badge.Overlaps(shown)))
                {
                    Assert.True(text.Text.Color.A == 0, $"Frame {frame}: the number {text.Text.Text} {shown} shows at {text.Text.Color.A} on a badge.");
                }
            }
        }

        // Hidden wherever it flew onto the badge, most of a number's flight would go unseen: it keeps under the badge instead.
        Assert.True(framesShown > 100, $"The numbers showed in {framesShown} frames.");
        Assert.True(framesHidden * 10 < framesShown, $"The numbers were hidden on the badges in {framesHidden} of {framesShown} frames.");
    }

    // In a crowd the heroes' names stand one over another; a heal that rose from just over its hero's name lay on the names of
    // the heroes crowding over it, which stepped up clear of that name.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void AHealInACrowdLiesOnNoHerosName(int width, int height)
    {
        Entity[] crowd = LoadTheOwnTeamInRealRoles(width, height);
        var spot = Host.Transform2D.Pos;
        void Crowd()
        {
            foreach (var hero in crowd)
            {
                hero.Transform2D.Pos = spot;
            }

            Host.Transform2D.Pos = spot;
        }

        Context.FrameActionCallback += Crowd;
        StepSeconds(1);
        var healed = crowd.MinBy(hero => OutlinedNameRect(hero).YMin)!;
        var others = crowd.Where(hero => hero != healed).Append(Host).ToList();
        Assert.True(
            others.Any(other => OutlinedNameRect(other).YMin >= OutlinedNameRect(healed).YMax - 0.01f),
            $"No name stands over the healed hero's: {string.Join(", ", crowd.Append(Host).Select(OutlinedNameRect))}.");
        GameStuff.ShowRecover(healed.Unit!, F(12), Host);
        StepLogicFrame();

        var frames = 0;
        for (var frame = 0; frame < 120 && ShownTexts().Any(); frame++)
        {
            Step();
            frames++;
            foreach ((string words, Rect shown) in ShownTexts())
            {
                foreach (var hero in crowd.Append(Host))
                {
                    var name = OutlinedNameRect(hero);
                    Assert.False(shown.Overlaps(name), $"Frame {frame}: '{words}' {shown} lies on a name {name}.");
                }
            }
        }

        Context.FrameActionCallback -= Crowd;
        Assert.True(frames > 20, $"The heal stood for {frames} frames.");
    }

    // Heroes who walk through each other have their names step about the crowd while a heal rises: one that began clear of
    // them came to lie on a mate's name as that name stepped up into it, the letters of both lost under each other. A heal
    // shows faintly while it lies on a name.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void AHealInACrowdOnTheMoveShowsFaintlyWhereItLiesOnAName(int width, int height)
    {
        Entity[] crowd = LoadTheOwnTeamInRealRoles(width, height);
        var home = Host.Transform2D.Pos;
        var frame = 0;
        void Walk()
        {
            frame++;
            Host.Transform2D.Pos = home;
            for (var i = 0; i < crowd.Length; i++)
            {
                var along = 0.8 * Math.Sin((frame * 0.06 * (1 + (0.4 * i))) + i);
                crowd[i].Transform2D.Pos = home + V(along * 0.5, along);
            }
        }

        Context.FrameActionCallback += Walk;
        StepSeconds(0.5f);
        var framesOnNames = 0;
        List<string> faults = [];
        for (var heal = 0; heal < 12; heal++)
        {
            GameStuff.ShowRecover(Host.Unit!, F(12), Host);
            for (var step = 0; step < 10; step++)
            {
                Step();
                foreach (var number in SceneGraph.FindComponents<FloatText>().Where(text => text.Node.ActiveInHierarchy && text.Text is not null))
                {
                    var shown = Written(number);
                    if (!crowd.Append(Host).Any(hero => shown.Overlaps(OutlinedNameRect(hero))))
                    {
                        continue;
                    }

                    framesOnNames++;
                    if (number.Text!.Color.A > FloatText.OnANameOpacity)
                    {
                        faults.Add($"Heal {heal}, frame {step}: '{number.Text.Text}' {shown} shows at {number.Text.Color.A} over a name.");
                    }
                }
            }
        }

        Context.FrameActionCallback -= Walk;
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(5)));
        Assert.True(framesOnNames > 0, "No heal lay on a name.");
    }

    // The last seconds' figure stands under the mode's bar, in the middle of the screen, over the own hero; a heal rising from
    // its name in those seconds passed behind the figure.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void AHealInTheLastSecondsKeepsUnderTheirFigure(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Escort);
        info.PlayerDatas[0].IsComputer = false;
        info.PlayerDatas.RemoveRange(1, info.PlayerDatas.Count - 1);
        Load(info);
        var escort = (EscortModeContext)Context;
        while (escort.LeftTimeMs > 8_000)
        {
            StepSeconds(1);
        }

        var figure = UICountDown.Instance.CountdownText;
        Assert.False(string.IsNullOrEmpty(figure.Value), "The last seconds show no figure.");
        var middle = Camera.CtrlCamera.WorldToScreenPoint(Host.PerformerCtrl.CurPos);
        Assert.InRange(middle.Y, height * 0.35f, height * 0.65f);

        AssertAHealOverTheOwnHeroKeepsUnder(figure, "the figure");
    }

    // The gem race's count-down line stands under the mode's bar with its figure after it; where the own hero stands near the
    // map's upper edge, a heal rising from its name passed behind the line.
    [Theory]
    [InlineData(1280, 720, 5.0)]
    [InlineData(1280, 720, 5.8)]
    [InlineData(2340, 1080, 5.0)]
    [InlineData(2340, 1080, 5.8)]
    public void AHealUnderTheGemCountdownKeepsUnderItsLine(int width, int height, double headRoom)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Hook);
        info.PlayerDatas.ForEach(player => player.IsComputer = false);
        Load(info);
        StepSeconds(1);
        Context.PlayerMgr.PlayerList.First(player => player.CampId != GameStuff.HostCamp).ChangeModeScore(40);
        var feet = Host.PerformerCtrl.CurPos;
        Camera.LimitRect = Rect.FromMinMax(new Vector2(feet.X - 100, feet.Y - 100), new Vector2(feet.X + 100, feet.Y + (float)headRoom));
        StepSeconds(2);

        var line = UIHookModeInfo.Instance.CountdownTxt;
        Assert.True(line.Node.ActiveInHierarchy, "The gem count-down shows no line.");
        AssertAHealOverTheOwnHeroKeepsUnder(line, "the count-down's line");
    }

    /// <summary>Heals the own hero and follows the number rising over it, which must never lie under a piece of the screen.</summary>
    private static void AssertAHealOverTheOwnHeroKeepsUnder(Text piece, string what)
    {
        GameStuff.ShowRecover(Host.Unit!, F(12), Host);
        StepLogicFrame();
        var frames = 0;
        for (var frame = 0; frame < 120 && ShownTexts().Any(); frame++)
        {
            Step();
            frames++;
            var shownPiece = FieldOnScreen(FigureInTheWorld(piece));
            foreach ((string words, Rect shown) in ShownTexts())
            {
                Assert.False(
                    FieldOnScreen(shown).Overlaps(shownPiece),
                    $"Frame {frame}: '{words}' {FieldOnScreen(shown)} lies under {what} {shownPiece}.");
            }
        }

        Assert.True(frames > 20, $"The heal stood for {frames} frames.");
    }

    // Near the map's upper edge the gems counted over a hero's head, and its name, lay under "Hook their gems! They win in".
    [Theory]
    [InlineData(1280, 720, 4.0)]
    [InlineData(2340, 1080, 4.0)]
    [InlineData(2340, 1080, 5.0)]
    public void TheGemsOverAHeroAndItsNameKeepUnderTheGemCountdownsLine(int width, int height, double headRoom)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Hook);
        info.PlayerDatas.ForEach(player => player.IsComputer = false);
        Load(info);
        StepSeconds(1);
        Context.PlayerMgr.PlayerList.First(player => player.CampId != GameStuff.HostCamp).ChangeModeScore(40);
        GameStuff.HostPlayer!.ChangeModeScore(7);
        var feet = Host.PerformerCtrl.CurPos;
        Camera.LimitRect = Rect.FromMinMax(new Vector2(feet.X - 100, feet.Y - 100), new Vector2(feet.X + 100, feet.Y + (float)headRoom));
        StepSeconds(2);

        var line = UIHookModeInfo.Instance.CountdownTxt;
        Assert.True(line.Node.ActiveInHierarchy, "The gem count-down shows no line.");
        var shownLine = FieldOnScreen(FigureInTheWorld(line));
        var badge = ShownBadges().MinBy(shown => Math.Abs(shown.Center.X - feet.X));
        Assert.False(FieldOnScreen(badge).Overlaps(shownLine), $"The own gems {FieldOnScreen(badge)} lie under the count-down's line {shownLine}.");
        Assert.False(FieldOnScreen(NameRect(Host)).Overlaps(shownLine), $"The own name {FieldOnScreen(NameRect(Host))} lies under the count-down's line {shownLine}.");
    }

    // Standing still near the map's upper edge in the last seconds, the own name, bar and badge stepped off the big gold figure
    // and stood beside the hero, over the block next to it; a count just under the figure read with it as one ("5 x3"). They stay
    // with the hero, and the figure fades where they lie under it or just under its box, so that the two read apart.
    [Theory]
    [InlineData(1280, 720, 4.5)]
    [InlineData(1280, 720, 4.7)]
    [InlineData(1280, 720, 9.0)]
    [InlineData(2340, 1080, 4.5)]
    [InlineData(2340, 1080, 4.7)]
    [InlineData(2340, 1080, 9.0)]
    public void TheOwnNameStaysWithItsHeroInTheLastSecondsAndTheFigureGivesWay(int width, int height, double headRoom)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas[0].IsComputer = false;
        Load(info);
        StepUntil(() => GameStuff.HostEntity?.PerformerCtrl is not null);
        GameStuff.HostPlayer!.ChangeModeScore(1);

        // In the middle of the map, under the figure in the middle of the screen.
        var spot = V(Context.Map.Width / 2.0, Host.Transform2D.Pos.y.FixToFloat());
        void Stand() => Host.Transform2D.Pos = spot;
        Context.FrameActionCallback += Stand;
        StepSeconds(1);
        var feet = Host.PerformerCtrl.CurPos;
        Camera.LimitRect = Rect.FromMinMax(new Vector2(feet.X - 100, feet.Y - 100), new Vector2(feet.X + 100, feet.Y + (float)headRoom));
        StepSeconds(1);
        var over = new Vector2(feet.X, feet.Y);
        Rect OwnBadge() => ShownBadges().MinBy(shown => Vector2.Distance(shown.Center, NameRect(Host).Center));
        var nameBefore = NameRect(Host).Center - over;
        var badgeBefore = OwnBadge().Center - over;

        UICountDown.Instance.CountDown = new FixedTime(8_000);
        StepSeconds(2);
        Context.FrameActionCallback -= Stand;

        var figure = UICountDown.Instance.CountdownText;
        Assert.Equal("8", figure.Value);
        Assert.True(Vector2.Distance(nameBefore, NameRect(Host).Center - over) < 0.05f, $"The own name moved from {nameBefore} to {NameRect(Host).Center - over} over the feet.");
        Assert.True(Vector2.Distance(badgeBefore, OwnBadge().Center - over) < 0.05f, $"The own badge moved from {badgeBefore} to {OwnBadge().Center - over} over the feet.");

        var shownFigure = FieldOnScreen(FigureInTheWorld(figure));
        var nearTheFigure = Rect.FromMinMax(shownFigure.Min - new Vector2(0, shownFigure.Height / 4), shownFigure.Max);
        var ownBlock = FieldOnScreen(NameRect(Host)).Union(FieldOnScreen(OwnBadge()));
        float shown = figure.Node.GetComponent<CanvasGroup>()!.Alpha;
        if (ownBlock.Overlaps(nearTheFigure))
        {
            Assert.True(shown <= NameGiveWay.GivenWayAlpha + 0.01f, $"The figure {shownFigure} shows at {shown} over the own name and badge {ownBlock}.");
        }
        else
        {
            Assert.True(shown >= 1, $"The figure {shownFigure} shows at {shown}, clear of the own name and badge {ownBlock}.");
        }
    }

    /// <summary>Where a piece of the battle screen stands over the battle's world.</summary>
    private static Rect FigureInTheWorld(Text figure)
    {
        var place = figure.Node.RectTransform.WorldRect;
        var ui = UISystem.Instance.Camera;
        var a = Camera.CtrlCamera.ScreenToWorldPoint(CanvasScaler.WorldToScreen(new Vector3(place.Min, 0), ui));
        var b = Camera.CtrlCamera.ScreenToWorldPoint(CanvasScaler.WorldToScreen(new Vector3(place.Max, 0), ui));
        return Between(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    private static void Show(string text)
    {
        switch (text)
        {
            case "heal":
                GameStuff.ShowRecover(Host.Unit!, F(12), Host);
                break;
            case "score":
                GameStuff.ShowScore(Host, 5);
                break;
            case "target":
                BattleHost.View.ShowHostTip(Host, "SkillInputTips_NoTarget");
                break;
            default:
                // Knocked into the air as a blow does it, within a logic frame.
                void KnockUp()
                {
                    Context.AddAction<GaHitFly>(new GaHitFlyParam { Entity = Host, FlyHeight = F(3), BackOffset = V(2, 0) });
                    BattleHost.View.ShowHostTip(Host, "StateFloatText_HitFly");
                    Context.FrameActionCallback -= KnockUp;
                }

                Context.FrameActionCallback += KnockUp;
                break;
        }
    }

    /// <summary>The floating texts that show, with where they are written in the world, their outline included.</summary>
    private static IEnumerable<(string Words, Rect Shown)> ShownTexts() =>
        SceneGraph.FindComponents<FloatText>().Where(text => text.Node.ActiveInHierarchy)
            .Select(text => ((text.Text ?? text.Tmp!).Text, Written(text)));

    private static void StartKill()
    {
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas[0].IsComputer = false;
        info.PlayerDatas.RemoveRange(1, info.PlayerDatas.Count - 1);
        Load(info);
        StepSeconds(1);
        GameStuff.HostPlayer!.RandomChangeValidRole();
        StepSeconds(2);
    }
}
