using Tussle.Client.Hud;
using Tussle.Core.Diagnostics;
using Tussle.Engine.Animation;

namespace Tussle.Client.Tests.Hud;

public sealed class BattleTipsTests : WorldTest
{
    [Fact]
    public void TheFeedShowsTheLastFourLinesNewestFirstAndDropsOneAFrameAfterFourSeconds()
    {
        LoadArena();
        UIBattleTips feed = UIBattle.Instance.BattleTips;

        foreach (var line in new[] { "one", "two", "three", "four", "five" })
        {
            feed.AddTips(camp: 2, line);
        }

        Assert.Equal(["five", "four", "three", "two"], ShownLines(feed));

        StepSeconds(3.9f);
        feed.AddTips(camp: 1, "six");
        Assert.Equal(["six", "five", "four", "three"], ShownLines(feed));

        StepSeconds(0.3f);
        Assert.Equal(["six"], ShownLines(feed));
    }

    [Theory]
    [InlineData("SirSnowCrabPro", "fell", true)]
    [InlineData("MadMintMooseZap", "fell", true)]
    [InlineData("WWWWWWWWWWWWWWWW", "earned a bounty of 12", false)]
    public void ANameAloneOnItsLineIsCutOnlyWhereTheLineIsFull(string name, string words, bool fits)
    {
        var info = ComputerBattle(GameMode.Defense);
        info.PlayerDatas[0].UserName = name;
        Load(info);
        UIBattleTips feed = UIBattle.Instance.BattleTips;
        var player = GameStuff.GameContext!.PlayerMgr.PlayerList[0];

        feed.AddTips(player, words);
        LayoutRebuilder.RebuildNow();

        UIBattleTipsItem row = feed.Items.First(item => item.Text.Value == words);
        Assert.Equal(fits, row.Name1.Value == name);
        Rect nameBox = row.Name1.RectTransform.WorldRect;
        Rect wordsBox = row.Text.RectTransform.WorldRect;
        Rect line = row.Group.RectTransform.WorldRect;
        Assert.True(nameBox.XMax <= wordsBox.XMin, $"the name ends at {nameBox.XMax}, the words begin at {wordsBox.XMin}");
        Assert.True(row.Text.PreferredWidth <= wordsBox.Width + 0.5f, $"the words need {row.Text.PreferredWidth}, have {wordsBox.Width}");
        Assert.True(wordsBox.XMax <= line.XMax);
    }

    [Fact]
    public void AShortNameKeepsTheWordsWhereTheyAlwaysStand()
    {
        var info = ComputerBattle(GameMode.Defense);
        info.PlayerDatas[0].UserName = "Bo";
        info.PlayerDatas[1].UserName = "SirSnowCrabPro";
        Load(info);
        UIBattleTips feed = UIBattle.Instance.BattleTips;
        var players = GameStuff.GameContext!.PlayerMgr.PlayerList;

        feed.AddTips(players[0], "fell");
        feed.AddTips(players[1], players[0], "took down");
        LayoutRebuilder.RebuildNow();

        UIBattleTipsItem alone = feed.Items.First(item => item.Text.Value == "fell");
        UIBattleTipsItem pair = feed.Items.First(item => item.Text.Value == "took down");
        Assert.Equal(pair.Text.RectTransform.WorldRect.XMin, alone.Text.RectTransform.WorldRect.XMin, 0.01f);
        // Between two names each keeps its usual room, so a long first name is still cut there.
        Assert.NotEqual("SirSnowCrabPro", pair.Name1.Value);
    }

    // A line is a control over the field: a hook's line or a tree lying under it must not read through it as if drawn over it.
    [Fact]
    public void AFeedLinesPlateHidesTheFieldUnderIt()
    {
        LoadArena();
        UIBattleTips feed = UIBattle.Instance.BattleTips;
        feed.AddTips(camp: 1, "own");
        feed.AddTips(camp: 2, "enemy");
        Step();

        List<UIBattleTipsItem> shown = [.. feed.Items.Where(row => row.Group.Alpha > 0)];
        Assert.Equal(2, shown.Count);
        Assert.All(shown, row => Assert.Equal(1f, row.Bg.Color.A));
    }

    // The feed's line over a hero's name fades out, plate and words together, and the line beside it still tells its news
    // whole: the whole feed faded to a ghost while any line lay on a name, and then a line's words went while its faint plate
    // stayed, an empty box.
    [Fact]
    public void AFeedLineFadesWhileItStandsOverAHerosNameAndTheLinesBesideItStayWhole()
    {
        Load(ComputerBattle(GameMode.Kill));
        // The heroes' names come up once the battle's opening has handed over.
        StepSeconds(2);
        UIBattleTips feed = UIBattle.Instance.BattleTips;
        feed.AddTips(camp: 2, "one");
        feed.AddTips(camp: 1, "two");
        feed.AddTips(camp: 2, "three");
        feed.AddTips(camp: 1, "four");
        UIBattleTipsItem over = feed.Items.First(item => item.Text.Value == "four");
        // The lines just under the newest lie on the body under the name, which they give way to as well.
        UIBattleTipsItem beside = feed.Items.First(item => item.Text.Value == "one");

        // The computers walk, so the newest line is laid over the first name where it stands in every frame.
        for (var frame = 0; frame < 20; frame++)
        {
            LayLineOver(feed, FirstNameInUi());
            Step();
        }

        Assert.False(beside.Node.RectTransform.WorldRect.Overlaps(FirstNameInUi()), "The older line lies on the name too.");
        List<Rect> bodies = [];
        UnitHud.FillBodiesOnScreen(BattleCamera.Instance!.CtrlCamera!, bodies);
        Assert.DoesNotContain(bodies, body => CanvasScaler.ScreenToWorld(body, UISystem.Instance.Camera).Overlaps(beside.Node.RectTransform.WorldRect));
        Assert.Equal((0f, 0f), (DrawnAlpha(over.Bg.Node), DrawnAlpha(over.Text.Node)));
        Assert.Equal((1f, 1f), (DrawnAlpha(beside.Bg.Node), DrawnAlpha(beside.Text.Node)));

        feed.Node.RectTransform.AnchoredPosition += new Vector2(0, 2 * CanvasScaler.Size.Y);
        StepSeconds(0.5f);
        Assert.Equal((1f, 1f), (DrawnAlpha(over.Bg.Node), DrawnAlpha(over.Text.Node)));
    }

    // A crown's tip half faded out over an enemy's name and bar, its letters across them, and neither read. Words that go
    // over a name go in the frame they meet it, and come back with the fade.
    [Fact]
    public void AFeedLineGoesInTheFrameANameComesUnderIt()
    {
        Load(ComputerBattle(GameMode.Kill));
        StepSeconds(2);
        UIBattleTips feed = UIBattle.Instance.BattleTips;
        feed.AddTips(camp: 1, "one");
        UIBattleTipsItem line = feed.Items.First(item => item.Text.Value == "one");
        StepSeconds(0.5f);
        Assert.Equal(1f, DrawnAlpha(line.Text.Node));

        LayLineOver(feed, FirstNameInUi());
        Step();
        Assert.Equal((0f, 0f), (DrawnAlpha(line.Bg.Node), DrawnAlpha(line.Text.Node)));

        feed.Node.RectTransform.AnchoredPosition += new Vector2(0, 2 * CanvasScaler.Size.Y);
        Step();
        Assert.InRange(DrawnAlpha(line.Text.Node), 0.01f, 0.99f);
    }

    // In Gem Heist an enemy standing in the upper left had only its name above the feed, its body hidden under a solid line:
    // a line goes over a hero's body below the name as over the name, and comes back once the hero has gone.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void AFeedLineGoesOverAHerosBodyUnderItsName(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        Load(ComputerBattle(GameMode.Kill));
        StepSeconds(2);
        UIBattleTips feed = UIBattle.Instance.BattleTips;
        feed.AddTips(camp: 2, "one");
        UIBattleTipsItem line = feed.Items.First(item => item.Text.Value == "one");
        StepSeconds(0.5f);
        Assert.Equal(1f, DrawnAlpha(line.Text.Node));

        // The line's top just under the first hero's bar, its middle over the body, in every frame as the computers walk.
        Rect body = default;
        for (var frame = 0; frame < 20; frame++)
        {
            List<Rect> bodies = [];
            UnitHud.FillBodiesOnScreen(BattleCamera.Instance!.CtrlCamera!, bodies);
            body = CanvasScaler.ScreenToWorld(bodies[0], UISystem.Instance.Camera);
            Rect place = line.Node.RectTransform.WorldRect;
            feed.Node.RectTransform.AnchoredPosition += new Vector2(body.Center.X - place.Center.X, body.YMax - 2 - place.YMax);
            LayoutRebuilder.RebuildNow();
            Step();
        }

        List<(Rect Name, Rect LineAbove)> names = [];
        UnitHud.FillNamesOnScreen(BattleCamera.Instance!.CtrlCamera!, names, withBadges: true);
        Rect laid = line.Node.RectTransform.WorldRect;
        Assert.DoesNotContain(names, name => CanvasScaler.ScreenToWorld(name.Name, UISystem.Instance.Camera).Overlaps(laid));
        Assert.True(laid.Overlaps(body), $"The line {laid} does not lie on the body {body}.");
        Assert.Equal((0f, 0f), (DrawnAlpha(line.Bg.Node), DrawnAlpha(line.Text.Node)));

        feed.Node.RectTransform.AnchoredPosition += new Vector2(0, 2 * CanvasScaler.Size.Y);
        StepSeconds(0.5f);
        Assert.Equal(1f, DrawnAlpha(line.Text.Node));
    }

    // A bounty's star badge stands over a hero's name, and the enemy's count on it is news: the newest line lay whole over an
    // enemy's badge while the older one below faded over the name.
    [Fact]
    public void AFeedLineFadesOutOverANamesBadgeAlone()
    {
        Load(ComputerBattle(GameMode.Kill));
        StepSeconds(2);
        UIBattleTips feed = UIBattle.Instance.BattleTips;
        feed.AddTips(camp: 1, "one");
        UIBattleTipsItem line = feed.Items.First(item => item.Text.Value == "one");

        LayOverTheFirstBadgeAlone(feed.Node, line.Node);
        Assert.Equal((0f, 0f), (DrawnAlpha(line.Bg.Node), DrawnAlpha(line.Text.Node)));
    }

    // Under the bar, in the first tutorial, the zone's tag lay on the name and bar of an enemy at the top of the view: the
    // row steps along its line to the nearest place clear of the name, whole, and comes home once the name has gone.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheZonesStateTagStepsAsideOffAHerosNameAndComesHomeAwayFromIt(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.CtrlArea);
        info.PlayerDatas.ForEach(player => player.IsComputer = false);
        Load(info);

        // The names come up once the born points have opened.
        StepSeconds(7);

        // Let go of the zone, so that the panel leaves its tags as they are: contested.
        var panel = UICtrlAreaInfo.Instance;
        panel.UninitCtrlArea();
        var fight = panel.FightNode;
        fight.SetActive(true);
        Node row = fight.Parent!;
        Vector2 home = row.RectTransform.AnchoredPosition;
        LayoutRebuilder.RebuildNow();
        Rect name = FirstNameInUi();

        Lay(row, fight.RectTransform.WorldRect, name);
        Vector2 laid = row.RectTransform.AnchoredPosition;
        StepSeconds(0.5f);

        Rect tag = fight.RectTransform.WorldRect;
        Assert.False(tag.Overlaps(name), $"The tag {tag} lies on the name {name}.");
        float aside = row.RectTransform.AnchoredPosition.X - laid.X;
        Assert.InRange(Math.Abs(aside), 1, NameStepAside.Reach);
        Assert.Equal(1, fight.GetComponent<CanvasGroup>()!.Alpha);

        row.RectTransform.AnchoredPosition = home + new Vector2(aside, 2 * CanvasScaler.Size.Y);
        StepSeconds(0.5f);
        Assert.Equal(home.X, row.RectTransform.AnchoredPosition.X, 0.01f);
    }

    // Hen Rush's tag of the winning score stepped left off a computer's name onto the goal line under the menu, covering the
    // round end of "Grab the hens": it steps to the other side, where the way is clear. Its words, and Gem Heist's of the time
    // at which the side with more gems wins, are short enough in every language for that step to stay within the bar's reach.
    [Theory]
    [InlineData(GameMode.RobHens, Localization.English, 1280, 720)]
    [InlineData(GameMode.RobHens, Localization.English, 2340, 1080)]
    [InlineData(GameMode.RobHens, Localization.Chinese, 1280, 720)]
    [InlineData(GameMode.RobHens, Localization.Chinese, 2340, 1080)]
    [InlineData(GameMode.RobHens, Localization.Japanese, 1280, 720)]
    [InlineData(GameMode.RobHens, Localization.Japanese, 2340, 1080)]
    [InlineData(GameMode.Robbery, Localization.English, 1280, 720)]
    [InlineData(GameMode.Robbery, Localization.English, 2340, 1080)]
    [InlineData(GameMode.Robbery, Localization.Chinese, 1280, 720)]
    [InlineData(GameMode.Robbery, Localization.Chinese, 2340, 1080)]
    [InlineData(GameMode.Robbery, Localization.Japanese, 1280, 720)]
    [InlineData(GameMode.Robbery, Localization.Japanese, 2340, 1080)]
    public void AStateTagSteppingOffANameKeepsOffTheGoalLine(GameMode mode, string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(mode);
        info.PlayerDatas.ForEach(player => player.IsComputer = false);
        Load(info);
        StepSeconds(7);

        Node tag = mode == GameMode.RobHens ? UIRobHensModeInfo.Instance.GoalText.Node : UIRobberyModeInfo.Instance.GoalText.Node;
        Assert.True(tag.ActiveInHierarchy, "The goal's words do not show.");
        Node row = tag;
        while (row.GetComponent<NameStepAside>() is null)
        {
            row = row.Parent!;
        }

        Node goalLine = UIBattle.Instance.BtnLtNode;
        goalLine.SetActive(true);
        LayoutRebuilder.RebuildNow();
        Rect name = FirstNameInUi();
        Lay(row, tag.RectTransform.WorldRect, name);

        // The goal line ends just left of the tag, the way that is clear of the name sooner, as the line stands at the screen's
        // left.
        Rect laid = row.RectTransform.WorldRect;
        Rect line = goalLine.RectTransform.WorldRect;
        Node goal = goalLine.Parent!;
        goal.RectTransform.AnchoredPosition += new Vector2(laid.X - 8 - line.XMax, laid.Center.Y - line.Center.Y);
        LayoutRebuilder.RebuildNow();
        StepSeconds(0.5f);

        Rect stepped = row.RectTransform.WorldRect;
        line = goalLine.RectTransform.WorldRect;
        Assert.True(stepped.Overlaps(laid), "The tag did not stay on its line.");
        Assert.False(stepped.Overlaps(name), $"The tag {stepped} lies on the name {name}.");
        Assert.False(stepped.Overlaps(line), $"The tag {stepped} lies on the goal line {line}.");
    }

    // A short name's bar is wider than the name: the zone's tag stepped off the name and lay on the end of the bar under it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheZonesStateTagStepsOffTheWholeBarUnderAShortName(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.CtrlArea);
        info.PlayerDatas.ForEach(player => (player.IsComputer, player.UserName) = (false, "Ox"));
        Load(info);
        StepSeconds(7);
        var panel = UICtrlAreaInfo.Instance;
        panel.UninitCtrlArea();
        var fight = panel.FightNode;
        fight.SetActive(true);
        Node row = fight.Parent!;
        LayoutRebuilder.RebuildNow();
        Rect first = FirstNameInUi();
        var heroes = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()
            .Where(hero => hero.PerformerCtrl.RootNode?.GetComponentInChildren<UnitHud>() is { HpNode.ActiveInHierarchy: true });
        Entity named = heroes.MinBy(hero => Vector2.Distance(BarInUi(hero).Center, first.Center))!;
        Rect bar = BarInUi(named);
        Rect name = CanvasScaler.ScreenToWorld(FieldOnScreen(OutlinedNameRect(named)), UISystem.Instance.Camera);
        Assert.True(bar.Width > name.Width + 8, $"The bar {bar} is not wider than the name {name}.");

        // The tag's left end just over the bar's right end, beside the name.
        Rect tag = fight.RectTransform.WorldRect;
        Vector2 onTheBarsEnd = new(bar.XMax + (tag.Width / 2) - 4, bar.Center.Y);
        Lay(row, tag, new Rect(onTheBarsEnd - (tag.Size / 2), tag.Size));
        Assert.False(fight.RectTransform.WorldRect.Overlaps(name), "The tag was laid on the name itself.");
        StepSeconds(0.5f);

        tag = fight.RectTransform.WorldRect;
        Assert.False(tag.Overlaps(bar), $"The tag {tag} lies on the bar {bar}.");
    }

    /// <summary>
    /// The zone's tag that says our side holds it, shown where it stands: the panel lets go of the zone, so that it leaves its
    /// tags as they are, and the tag's row no longer steps aside off the names, so that it stays where a test lays it.
    /// </summary>
    private static Node TheHeldZonesTagStandingStill()
    {
        var panel = UICtrlAreaInfo.Instance;
        panel.UninitCtrlArea();
        panel.FightNode.SetActive(false);
        panel.SelfOccupyNode.SetActive(true);
        var held = panel.SelfOccupyNode;
        held.Parent!.GetComponent<NameStepAside>()!.Enabled = false;
        return held;
    }

    private static Rect BarInUi(Entity hero) =>
        CanvasScaler.ScreenToWorld(FieldOnScreen(BarRect(hero)), UISystem.Instance.Camera);

    // Where every place within the row's reach lies on a name, the tag stays and fades over the name instead.
    [Fact]
    public void TheZonesStateTagFadesOverAHerosNameAndComesBackAwayFromIt()
    {
        Load(ComputerBattle(GameMode.CtrlArea));
        StepSeconds(2);

        var held = TheHeldZonesTagStandingStill();

        for (var frame = 0; frame < 20; frame++)
        {
            Lay(held.Parent!, held.RectTransform.WorldRect, FirstNameInUi());
            Step();
        }

        Assert.Equal(NameGiveWay.GoneAlpha, held.GetComponent<CanvasGroup>()!.Alpha);

        held.Parent!.RectTransform.AnchoredPosition += new Vector2(0, 2 * CanvasScaler.Size.Y);
        StepSeconds(0.5f);
        Assert.Equal(1, held.GetComponent<CanvasGroup>()!.Alpha);
    }

    // A hero at the screen's very top stood behind the mode's bar and the zone's tag under it, unseen: both give way to a body
    // under them as to a name. The bar's plates and pictures fade there, the score over it and the clock staying whole: with
    // the whole bar faded, a player fighting at the screen's top lost the score and the clock for as long as the fight went
    // on, and with the dark plate alone faded, Last Stand's wave and fallen plates stood solid over a hero's head.
    [Theory]
    [InlineData(GameMode.CtrlArea)]
    [InlineData(GameMode.Kill)]
    [InlineData(GameMode.Defense)]
    [InlineData(GameMode.TwoWayEscort)]
    public void TheModesBarsPlatesAndAStateTagFadeOverAHerosBodyWhileTheScoreAndClockStayWhole(GameMode mode)
    {
        // Two heroes, far apart, so that a piece laid on one's feet lies on no name.
        Load(ComputerBattle(mode, players: 2));
        StepSeconds(2);
        // An escort's heroes wait unnamed behind their born point's lock a while longer.
        StepUntil(() =>
        {
            List<Rect> bodies = [];
            UnitHud.FillBodiesOnScreen(BattleCamera.Instance!.CtrlCamera!, bodies);
            return bodies.Count > 0;
        }, maxSeconds: 20);
        var bar = UIBattle.Instance.ModeUIObj!.FindDescendant("TopBar")!;
        var plate = bar.Find("Plate")!;
        // An escort's bar holds the clock's place alone, the clock lying over it.
        var figure = bar.GetComponentsInChildren<Text>().FirstOrDefault(text => text.Node.ActiveInHierarchy && !text.Characters.IsEmpty)?.Node;
        var whole = bar.GetComponentsInChildren<Image>().ToDictionary(image => image, image => DrawnAlpha(image.Node) * image.Alpha);
        // The plate shows faintly, a tag's words with their plate not at all; the bar's figures and the clock stay whole.
        List<(Node Moved, Node Part, Node? Fades, float Alpha, Node? StaysWhole)> pieces = [(bar, bar, plate, NameGiveWay.GivenWayAlpha, figure)];
        if (mode == GameMode.CtrlArea)
        {
            var held = TheHeldZonesTagStandingStill();
            pieces.Add((held.Parent!, held, held, NameGiveWay.GoneAlpha, null));
        }
        else if (mode == GameMode.Kill)
        {
            var clock = UITimeCounter.Instance.TimeLabel.Node;
            pieces.Add((clock, clock, null, 1, clock));
        }
        else if (mode == GameMode.TwoWayEscort)
        {
            // The cart's track under the clock, Escort's as well, stood solid over an enemy at the screen's top, his body and
            // name hidden.
            var track = UIBattle.Instance.ModeUIObj!.FindDescendant("Track")!;
            pieces.Add((track, track, track, NameGiveWay.GivenWayAlpha, null));
        }

        foreach (var (moved, part, fades, alpha, staysWhole) in pieces)
        {
            for (var frame = 0; frame < 20; frame++)
            {
                Lay(moved, part.RectTransform.WorldRect, FirstBodyFootInUi());
                Step();
            }

            List<(Rect Name, Rect LineAbove)> names = [];
            UnitHud.FillNamesOnScreen(BattleCamera.Instance!.CtrlCamera!, names, withBadges: true);
            Assert.False(names.Any(name => CanvasScaler.ScreenToWorld(name.Name, UISystem.Instance.Camera).Overlaps(part.RectTransform.WorldRect)),
                $"The {part.Name} {part.RectTransform.WorldRect} lies on a name.");
            if (fades is not null)
            {
                Assert.True(DrawnAlpha(fades) == alpha, $"The {fades.Name} shows at {DrawnAlpha(fades)} over a hero's body.");
            }

            if (staysWhole is not null)
            {
                Assert.True(ShownOf(staysWhole) == 1, $"The {staysWhole.Name} shows at {ShownOf(staysWhole)} over a hero's body.");
            }

            if (moved == bar)
            {
                var pictures = bar.GetComponentsInChildren<Image>().Where(image => image.Node.ActiveInHierarchy && image.Node.Name != "Plate").ToList();
                Assert.All(pictures, picture => Assert.True(
                    DrawnAlpha(picture.Node) * picture.Alpha <= (whole[picture] * NameGiveWay.GivenWayAlpha) + 0.001f,
                    $"The bar's picture {picture.Node.Name} shows at {DrawnAlpha(picture.Node) * picture.Alpha} over a hero's body."));
            }

            moved.RectTransform.AnchoredPosition += new Vector2(0, 2 * CanvasScaler.Size.Y);
            StepSeconds(0.5f);
            Assert.Equal(1, ShownOf((fades ?? staysWhole)!));
        }
    }

    // Enemy names at the screen's top ran across the clock, which faded over them while the score beside it stayed whole, so
    // the name took the clock's place: the clock stays whole over a name, as the bar's figures do.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheClockStaysWholeOverANameAsTheScoreDoes(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        Load(ComputerBattle(GameMode.Kill, players: 2));
        StepSeconds(2);
        var clock = UITimeCounter.Instance.TimeLabel;
        Assert.False(clock.Characters.IsEmpty, "The clock shows no figures.");

        for (var frame = 0; frame < 20; frame++)
        {
            Lay(clock.Node, clock.RectTransform.WorldRect, FirstNameInUi());
            Step();
        }

        Assert.True(clock.RectTransform.WorldRect.Overlaps(FirstNameInUi()), "The clock does not lie on the name.");
        Assert.Equal(1, DrawnAlpha(clock.Node) * clock.Alpha);
    }

    // In the last seconds of the second tutorial battle an enemy's name, over its head under the mode's bar as the one behind
    // a column is named, lay on the own score, and the bar, faded whole over it, left the score unread: over a name the bar's
    // plates and pictures fade, so the name reads through them, and its figures stay whole over it.
    [Theory]
    [InlineData(GameMode.Kill, 1280, 720)]
    [InlineData(GameMode.Kill, 2340, 1080)]
    [InlineData(GameMode.CtrlArea, 1280, 720)]
    [InlineData(GameMode.CtrlArea, 2340, 1080)]
    public void TheModesBarFadesOverANameWhileItsFiguresStayWhole(GameMode mode, int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        Load(ComputerBattle(mode, players: 2));
        StepSeconds(2);
        var bar = UIBattle.Instance.ModeUIObj!.FindDescendant("TopBar")!;
        var figure = bar.GetComponentsInChildren<Text>().First(text => text.Node.ActiveInHierarchy && !text.Characters.IsEmpty);
        var whole = bar.GetComponentsInChildren<Image>().ToDictionary(image => image, image => DrawnAlpha(image.Node) * image.Alpha);

        // Left where it stands, so that the figure lies on the name.
        bar.GetComponent<FieldTopPiece>()!.Enabled = false;
        for (var frame = 0; frame < 20; frame++)
        {
            Lay(bar, figure.RectTransform.WorldRect, FirstNameInUi());
            Step();
        }

        Assert.True(figure.RectTransform.WorldRect.Overlaps(FirstNameInUi()), "The figure does not lie on the name.");
        Assert.Equal(1, DrawnAlpha(figure.Node) * figure.Alpha);
        Assert.Equal(NameGiveWay.GivenWayAlpha, DrawnAlpha(bar.Find("Plate")!));
        var pictures = bar.GetComponentsInChildren<Image>().Where(image => image.Node.ActiveInHierarchy && image.Node.Name != "Plate").ToList();
        Assert.NotEmpty(pictures);
        Assert.All(pictures, picture => Assert.True(
            DrawnAlpha(picture.Node) * picture.Alpha <= (whole[picture] * NameGiveWay.GivenWayAlpha) + 0.001f,
            $"The bar's picture {picture.Node.Name} shows at {DrawnAlpha(picture.Node) * picture.Alpha} over the name."));

        // Away from the names, the bar shows whole again.
        bar.RectTransform.AnchoredPosition += new Vector2(0, 2 * CanvasScaler.Size.Y);
        StepSeconds(0.5f);
        Assert.All(pictures, picture => Assert.Equal(whole[picture], DrawnAlpha(picture.Node) * picture.Alpha, 3));
        Assert.Equal(1, DrawnAlpha(bar.Find("Plate")!));
    }

    // Siege's fly-over tip "The bases are on the march!" was seen with its words over a tower's health bar, which shows without
    // a name: with the own hero by its base, and by a tower of either side, north or south of it, the tip's words lie on no bar
    // once flown in (a tower just south of the own hero had its bar under them).
    [Theory]
    [InlineData(1280, 720, 0, 0)]
    [InlineData(2340, 1080, 0, 0)]
    [InlineData(1280, 720, 1, 2.5)]
    [InlineData(1280, 720, 1, -4)]
    [InlineData(1280, 720, 2, -4)]
    [InlineData(2340, 1080, 1, -4)]
    [InlineData(2340, 1080, 2, -4)]
    [InlineData(1280, 720, 1, 4)]
    [InlineData(2340, 1080, 2, 4)]
    public void SiegesFlyTipLiesOnNoTowersBar(int width, int height, int nearTower, double offset)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Dota);
        info.PlayerDatas[0].IsComputer = false;
        Load(info);
        StepUntilTheBornPointsOpen();
        var towers = Context.EntityMgr.EntityList
            .Where(entity => entity.Unit is { UnitType: UnitType.Building } && entity.PerformerCtrl?.RootNode.GetComponentInChildren<UnitHud>() is not null)
            .OrderBy(tower => tower.Transform2D.Pos.SqrDistance(Host.Transform2D.Pos))
            .ToList();
        Assert.True(towers.Count > nearTower, $"Siege has {towers.Count} buildings.");
        if (nearTower > 0)
        {
            var tower = towers[nearTower];
            var spot = tower.Transform2D.Pos - V(0, offset);
            for (var frame = 0; frame < 60; frame++)
            {
                Host.Transform2D.Pos = spot;
                Step();
            }
        }

        UIBattleFlyTips.Show(Localization.GetText("BattleEvent_1_1"), duration: 3);
        var words = UIBattleFlyTips.Instance.Tips;
        var checkedFrames = 0;
        for (var frame = 0; frame < 150 && UIBattleFlyTips.IsVisable; frame++)
        {
            Step();
            if (DrawnAlpha(words.Node) < 1)
            {
                continue;
            }

            checkedFrames++;
            var shown = PiecesOnScreen(words.ShownWordsWorldRect);
            Assert.All(BarsOnScreen(), bar => Assert.False(shown.Overlaps(bar), $"Frame {frame}: the tip's words at {shown} lie on a health bar at {bar}."));
        }

        Assert.True(checkedFrames > 30, $"The tip showed in {checkedFrames} frames.");
    }

    // "Pickles has taken the crown!" and "1 minute left!" stood under the own hero in a fight where the column found no place
    // clear of the heroes, over an enemy's name and bar: as the wait for the own revival does, each announcement of words
    // fades out whole, plate and words, while it lies on a name, and comes back once the name has gone from under it.
    [Theory]
    [InlineData("fly tip", 1280, 720)]
    [InlineData("fly tip", 2340, 1080)]
    [InlineData("player's event", 1280, 720)]
    [InlineData("player's event", 2340, 1080)]
    [InlineData("camp's event", 1280, 720)]
    [InlineData("camp's event", 2340, 1080)]
    public void AnAnnouncementOfWordsFadesOutOverANameAndComesBackOffIt(string announcement, int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        Load(ComputerBattle(GameMode.Kill, players: 2));
        StepSeconds(2);
        const string words = "Pickles has taken the crown!";
        Node piece;
        Node moved;
        switch (announcement)
        {
            case "fly tip":
                UIBattleFlyTips.Show(words, duration: 10);
                moved = UIBattleFlyTips.Instance.Node.FindDescendant("Place")!;
                piece = moved.Find("Tip")!;
                break;
            case "player's event":
                UIBattleEventTips.Show(null, words, evtType: -1, hideTime: 10);
                piece = moved = UIBattleEventTips.Instance.CanvasGroup.Node;
                break;
            default:
                UIBattleEventTips2.Show(GameStuff.HostCamp, words, hideTime: 10);
                piece = moved = UIBattleEventTips2.Instance.SelfNode;
                break;
        }

        StepSeconds(0.5f);
        Assert.Equal(1, DrawnAlpha(piece));

        // Laid on the name where it stands, which the column would otherwise choose afresh.
        AnnouncementColumn.Leave(moved);
        for (var frame = 0; frame < 20; frame++)
        {
            Lay(moved, piece.RectTransform.WorldRect, FirstNameInUi());
            Step();
        }

        Assert.True(piece.RectTransform.WorldRect.Overlaps(FirstNameInUi()), $"The {announcement} does not lie on the name.");
        Assert.Equal(0, DrawnAlpha(piece));

        moved.RectTransform.AnchoredPosition += new Vector2(0, 2 * CanvasScaler.Size.Y);
        StepSeconds(0.5f);
        Assert.Equal(1, DrawnAlpha(piece));
    }

    /// <summary>How much shows of a piece that gives way, by its own group or, where its plates fade alone, by its fade.</summary>
    private static float ShownOf(Node piece) =>
        piece.GetComponent<CanvasGroup>()?.Alpha ?? piece.GetComponents<NameGiveWay>().SingleOrDefault(fade => fade.Backdrops.Length > 0)?.Shown ?? DrawnAlpha(piece);

    // Once the battle has ended, the mode's bar, left alone under the banner, tells the final score and clock whole: faded over
    // the name of a hero standing under it on the last frame, the score could not be read, and the banner shows none itself.
    [Theory]
    [InlineData(GameMode.Kill)]
    [InlineData(GameMode.CtrlArea)]
    public void TheModesBarAndClockStayWholeOverANameOnceTheBattleHasEnded(GameMode mode)
    {
        Load(ComputerBattle(mode, players: 2));
        StepSeconds(2);
        var bar = UIBattle.Instance.ModeUIObj!.FindDescendant("TopBar")!;

        // The names keep under the bar but for the one behind a column, named over its head under it: here the bar leaves
        // them where they stand, so that it lies on one.
        bar.GetComponent<FieldTopPiece>()!.Enabled = false;
        for (var frame = 0; frame < 20; frame++)
        {
            Lay(bar, bar.RectTransform.WorldRect, FirstNameInUi());
            Step();
        }

        Assert.Equal(NameGiveWay.GivenWayAlpha, bar.Find("Plate")!.GetComponent<CanvasGroup>()!.Alpha);

        var ending = GameEndScenario.Create(mode);
        ending.ResultData = new GameResultData { WinCamp = GameStuff.HostCamp };
        ending.Start(null);
        for (var frame = 0; frame < 20; frame++)
        {
            Lay(bar, bar.RectTransform.WorldRect, FirstNameInUi());
            Step();
        }

        Assert.All(bar.GetComponents<NameGiveWay>(), fade => Assert.Equal(1, fade.Shown));
        Assert.Equal(1, bar.Find("Plate")!.GetComponent<CanvasGroup>()!.Alpha);
        if (mode == GameMode.Kill)
        {
            Assert.Equal(1, DrawnAlpha(UITimeCounter.Instance.TimeLabel.Node));
        }

        ending.Cancel();
    }

    // The cart's state changes as heroes come and go around it; the tag it then shows over the own hero's name, where the
    // camera lags behind a running hero or stops at the field's edge, lets the name be read from the first frame it shows.
    [Theory]
    [InlineData(1280, 720, GameMode.TwoWayEscort)]
    [InlineData(2340, 1080, GameMode.TwoWayEscort)]
    [InlineData(1280, 720, GameMode.Escort)]
    [InlineData(2340, 1080, GameMode.Escort)]
    public void ACartsNewStateTagOverTheOwnNameShowsFadedFromItsFirstFrame(int width, int height, GameMode mode)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(mode);
        info.PlayerDatas.ForEach(player => player.IsComputer = false);
        Load(info);
        StepSeconds(7);
        Entity cart = mode == GameMode.TwoWayEscort
            ? ((Tussle.Battle.Modes.TwoWayEscortModeContext)Context).EscortObject!.Entity
            : ((Tussle.Battle.Modes.IEscortObjectMonitor)Context).EscortObject!.Entity;
        List<Entity> heroes = [.. Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()];
        Entity mate = heroes.First(hero => hero != Host && hero.CampId == Host.CampId);
        Entity enemy = heroes.First(hero => hero.CampId != Host.CampId);
        var home = Host.Transform2D.Pos;
        var atTheCart = cart.Transform2D.Pos;
        var enemyAt = atTheCart;

        // A hero of each camp at the cart contests it, while the own hero stands away from it.
        void StandAroundTheCart()
        {
            Host.Transform2D.Pos = home;
            mate.Transform2D.Pos = atTheCart;
            enemy.Transform2D.Pos = enemyAt;
        }

        Context.FrameActionCallback += StandAroundTheCart;
        Node states = SceneGraph.FindComponents<RectTransform>().Single(rect => rect.Node.Name == "States").Node;

        // As where no place within the row's reach is clear of names.
        states.GetComponent<NameStepAside>()!.Enabled = false;
        for (var frame = 0; frame < 20; frame++)
        {
            Lay(states, states.RectTransform.WorldRect, OwnNameInUi());
            Step();
        }

        List<NameGiveWay> tags = [.. states.Children.Select(tag => tag.GetComponent<NameGiveWay>()!)];
        Assert.Equal(["Fight"], tags.Where(tag => tag.Node.ActiveSelf).Select(tag => tag.Node.Name));
        Assert.Equal(NameGiveWay.GoneAlpha, tags.Single(tag => tag.Node.ActiveSelf).Shown);
        Assert.Equal(0, DrawnAlpha(tags.Single(tag => tag.Node.ActiveSelf).Node.GetComponentInChildren<Text>()!.Node));

        // The enemy walks off, and the own camp's mate moves the cart alone.
        enemyAt = atTheCart + V(12, 12);
        for (var frame = 0; frame < 30 && !tags.Any(tag => tag.Node.ActiveSelf && tag.Node.Name != "Fight"); frame++)
        {
            Lay(states, states.RectTransform.WorldRect, OwnNameInUi());
            Step();
        }

        Context.FrameActionCallback -= StandAroundTheCart;
        NameGiveWay shown = tags.Single(tag => tag.Node.ActiveSelf);
        Assert.NotEqual("Fight", shown.Node.Name);
        Assert.Equal(NameGiveWay.GoneAlpha, shown.Shown);
    }

    // A newcomer reads the mode's goal under the menu, in the field's upper left corner, where heroes come and go. The button
    // beside the line hid the first letters of a name under it while the line had faded: it gives way as the line does.
    [Theory]
    [InlineData("GoalLine", NameGiveWay.GoneAlpha)]
    [InlineData("BtnLt", NameGiveWay.GivenWayAlpha)]
    public void TheGoalLineFadesOverAHerosNameAndComesBackAwayFromIt(string part, float faded)
    {
        Load(ComputerBattle(GameMode.Kill));
        StepSeconds(2);
        var goal = UIBattle.Instance.BtnLtNode.Parent!;
        var over = goal.Find(part)!;
        Assert.True(UIBattle.Instance.BtnLtNode.ActiveInHierarchy, "A newcomer sees the goal.");

        for (var frame = 0; frame < 20; frame++)
        {
            Lay(goal, over.RectTransform.WorldRect, FirstNameInUi());
            Step();
        }

        Assert.Equal(faded, over.GetComponent<CanvasGroup>()!.Alpha);

        goal.RectTransform.AnchoredPosition += new Vector2(0, 2 * CanvasScaler.Size.Y);
        StepSeconds(0.5f);
        Assert.Equal(1, over.GetComponent<CanvasGroup>()!.Alpha);
    }

    // The goal line was drawn over a healer's body and the fight behind it in the second tutorial battle, the name below
    // clear of it: the line gives way to a hero's body as to a name.
    [Fact]
    public void TheGoalLineFadesOverAHerosBodyAndComesBackAwayFromIt()
    {
        Load(ComputerBattle(GameMode.Kill));
        StepSeconds(2);
        var line = UIBattle.Instance.BtnLtNode;
        var goal = line.Parent!;
        Assert.True(line.ActiveInHierarchy, "A newcomer sees the goal.");

        for (var frame = 0; frame < 20; frame++)
        {
            Lay(goal, line.RectTransform.WorldRect, FirstBodyFootInUi());
            Step();
        }

        Assert.Equal(NameGiveWay.GoneAlpha, line.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(0, DrawnAlpha(UIBattle.Instance.BtnLtText.Node));

        goal.RectTransform.AnchoredPosition += new Vector2(0, 2 * CanvasScaler.Size.Y);
        StepSeconds(0.5f);
        Assert.Equal(1, line.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(1, DrawnAlpha(UIBattle.Instance.BtnLtText.Node));
    }

    /// <summary>The lowest fifth of the first hero's body, by its feet and far under its name, in the screen's layer.</summary>
    private static Rect FirstBodyFootInUi()
    {
        List<Rect> bodies = [];
        UnitHud.FillBodiesOnScreen(BattleCamera.Instance!.CtrlCamera!, bodies);
        Rect body = CanvasScaler.ScreenToWorld(bodies[0], UISystem.Instance.Camera);
        return body with { Height = body.Height / 5 };
    }

    // A bounty's star badge stands over a hero's name: the goal's button or its line laid over the badge alone, as the name lies
    // below it, gives way as over the name, since it hid the badge's count; the line hid a gem badge's gem and count.
    [Theory]
    [InlineData("BtnLt", NameGiveWay.GivenWayAlpha)]
    [InlineData("GoalLine", NameGiveWay.GoneAlpha)]
    public void TheGoalButtonFadesOverANamesBadge(string piece, float faded)
    {
        Load(ComputerBattle(GameMode.Kill));
        StepSeconds(2);
        var goal = UIBattle.Instance.BtnLtNode.Parent!;
        var button = goal.Find(piece)!;
        button.SetActive(true);

        LayOverTheFirstBadgeAlone(goal, button);
        Assert.Equal(faded, button.GetComponent<CanvasGroup>()!.Alpha);
    }

    // A control's key cap or a skill's name laid over a name's badge alone, as the name lies below it, gives way as over the
    // name: "Click" under the attack stick lay whole on a mender's star count, "Catch of the Day" on an enemy's, and "Space"
    // on an enemy's "x2". The caption goes whole, as faded words still read with the count under them as one ("x5 Click"),
    // while the stick or button fades as over a name.
    [Theory]
    [InlineData("AttackStick", NameGiveWay.GivenWayAlpha)]
    [InlineData("SkillName", NameGiveWay.GoneAlpha)]
    [InlineData("SkillKeyCap", NameGiveWay.GoneAlpha)]
    [InlineData("Reload", NameGiveWay.GivenWayAlpha)]
    public void AControlFadesOverANamesBadgeUnderItsCaption(string piece, float faded)
    {
        Load(ComputerBattle(GameMode.Kill));
        StepSeconds(2);
        var screen = UIBattle.Instance;
        var skill = screen.SkillButtons[0];
        (Node moved, Node part, Node fading) = piece switch
        {
            "AttackStick" => (screen.AtkStick.DisplayObject!, screen.AtkStick.DisplayObject!.Find("KeyCap")!, screen.AtkStick.DisplayObject!),
            "SkillName" => (skill.Node, skill.Name.Node, skill.Name.Node),
            "SkillKeyCap" => (skill.Node, skill.Node.Find("KeyCap")!, skill.Node.Find("KeyCap")!),
            _ => (screen.WeaponClipNode, screen.WeaponClipNode.Find("KeyCap")!, screen.WeaponClipNode),
        };
        moved.SetActive(true);
        part.SetActive(true);
        if (piece == "SkillName")
        {
            skill.Name.Value = "Catch of the Day";
        }

        LayOverTheFirstBadgeAlone(moved, part);
        Assert.Equal(faded, fading.GetComponent<CanvasGroup>()?.Alpha);
        Assert.Equal(NameGiveWay.GoneAlpha, DrawnAlpha(part));
    }

    // The runes in use stand by the bag, over the field's lower right, where a team mate may walk: their names give way to his,
    // whole, as faded words would read with his name as one line, and the rune over them fades with them.
    [Fact]
    public void ARunesNameFadesOverAHerosNameAndComesBackAwayFromIt()
    {
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas[0].IsComputer = false;
        info.PlayerDatas[0].CrystalPages.Add(new() { Id = 1, Name = "Page", Crystals = [(1003, 1u), (1006, 1u)] });
        Load(info);
        StepSeconds(1);
        GameStuff.HostPlayer!.RandomChangeValidRole();
        StepSeconds(2);
        UICrystalStateItem rune = UIBattle.Instance.Crystals[1];
        Assert.True(rune.TxtName.Node.ActiveInHierarchy, "The rune's name shows.");

        for (var frame = 0; frame < 20; frame++)
        {
            Lay(rune.Node.Parent!, rune.TxtName.RectTransform.WorldRect, FirstNameInUi());
            Step();
        }

        Assert.Equal(0, rune.TxtName.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(1, UIBattle.Instance.Crystals[0].TxtName.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(NameGiveWay.GivenWayAlpha, DrawnAlpha(rune.Node));

        rune.Node.Parent!.RectTransform.AnchoredPosition += new Vector2(0, 2 * CanvasScaler.Size.Y);
        StepSeconds(0.5f);
        Assert.Equal((1f, 1f), (rune.TxtName.GetComponent<CanvasGroup>()!.Alpha, DrawnAlpha(rune.Node)));
    }

    [Fact]
    public void OnlyFirstBloodAndStreaksGetABannerEachForASecondInTurn()
    {
        LoadArena();
        UIBattleShowKill banner = UIBattle.Instance.Node.GetComponentInChildren<UIBattleShowKill>()!;

        banner.AddKillData("a", RoleId, "Ann", comboKill: 1, selfCamp: true);
        banner.AddKillData("b", RoleId, "Bob", comboKill: 1, selfCamp: false);
        banner.AddKillData("b", RoleId, "Bob", comboKill: 2, selfCamp: false);
        banner.AddKillData("b", RoleId, "Bob", comboKill: 5, selfCamp: false);

        List<(string, string)> seen = [(banner.PlayerName.Value, banner.Content.Value)];
        for (var i = 0; i < 2; i++)
        {
            StepSeconds(1);
            seen.Add((banner.PlayerName.Value, banner.Content.Value));
        }

        Assert.Equal(
            [("Ann", Localization.GetText("KS_First")), ("Bob", Localization.GetText("KS_Combo_Two")), ("Bob", Localization.GetText("KS_Combo_More"))],
            seen);
        Assert.True(banner.Root.ActiveSelf);

        StepSeconds(2.1f);
        Assert.False(banner.Root.ActiveSelf);
    }

    [Fact]
    public void AStreakThatWaitsForTheBannerBeforeItIsQueuedWithoutAllocating()
    {
        LoadArena();
        UIBattleShowKill banner = UIBattle.Instance.Node.GetComponentInChildren<UIBattleShowKill>()!;
        banner.AddKillData("a", RoleId, "Ann", comboKill: 1, selfCamp: true);

        var queued = Allocation.Bytes(() =>
        {
            banner.AddKillData("b", RoleId, "Bob", comboKill: 2, selfCamp: false);
            banner.AddKillData("b", RoleId, "Bob", comboKill: 3, selfCamp: false);
        });

        Assert.Equal(0, queued);
        StepSeconds(1.1f);
        Assert.Equal(("Bob", Localization.GetText("KS_Combo_Two")), (banner.PlayerName.Value, banner.Content.Value));
    }

    [Fact]
    public void TheStreakBannerAndAFlyingTipTimeTheirLeavingWithoutAllocating()
    {
        LoadArena();
        UIBattleShowKill banner = UIBattle.Instance.Node.GetComponentInChildren<UIBattleShowKill>()!;
        UIBattleFlyTips.Show("One minute left!", duration: 1);
        var tip = UIBattleFlyTips.Instance;
        var streak = new BattlePlayerKillData("7", RoleId: 101, "Pip", ComboKill: 3, First: false, SelfCamp: false);
        banner.Show(streak);
        StepSeconds(1.1f);

        Assert.Equal(0, Allocation.Bytes(() => banner.Show(streak)));
        Assert.Equal(0, Allocation.BytesOnceWarm(banner.ShowNext));
        Assert.Equal(0, Allocation.BytesOnceWarm(tip.DoHide));
        StepSeconds(1.1f);
        Assert.False(banner.Root.ActiveSelf || UIBattleFlyTips.IsVisable);
    }

    [Fact]
    public void AFlyingTipFirstShownInMidBattleFliesInAndOutWithoutAllocating()
    {
        Load(ComputerBattle(GameMode.Kill));
        StepSeconds(1);

        AllocationSites.StartTrace();
        var shown = Allocation.Bytes(() => UIBattleFlyTips.Show("The Crown has appeared!", duration: 1));
        StepSeconds(2);
        var sites = AllocationSites.StopTrace();

        Assert.Equal(0, shown);
        Assert.False(UIBattleFlyTips.IsVisable);
        Assert.DoesNotContain(sites, site => site.Name.StartsWith("UIBattleFlyTips", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0.3f, 1.0f)]
    [InlineData(1.0f, 0.3f)]
    public void AFlyingTipVanishesAsItsOutClipEndsWhateverTheInClipLasts(float inSeconds, float outSeconds)
    {
        LoadArena();
        UIBattleFlyTips.Show("One minute left!", duration: 0);
        var tip = UIBattleFlyTips.Instance;
        tip.ClipIn = new AnimationClip("In").Alpha("Tip", (0, 0), (inSeconds, 1));
        tip.ClipOut = new AnimationClip("Out").Alpha("Tip", (0, 1), (outSeconds, 0));
        tip.Anim.Clips.Clear();
        tip.Anim.Clips.AddRange([tip.ClipIn, tip.ClipOut]);
        StepSeconds(inSeconds + 0.1f);

        tip.DoHide();
        StepSeconds(outSeconds - 0.1f);
        Assert.True(UIBattleFlyTips.IsVisable);
        StepSeconds(0.2f);
        Assert.False(UIBattleFlyTips.IsVisable);
    }

    [Fact]
    public void AnEventBannerFadesInAndOutWithoutAllocating()
    {
        LoadArena();
        UIBattleEventTips.Show(null, "Monsters are coming!", evtType: 0, hideTime: 1);
        StepSeconds(0.1f);
        float halfIn = UIBattleEventTips.Instance.CanvasGroup.Alpha;
        StepSeconds(1.6f);
        Assert.InRange(halfIn, 0.2f, 0.9f);
        Assert.False(UIBattleEventTips.IsVisable);

        AllocationSites.StartTrace();
        UIBattleEventTips.Show(null, "Monsters are coming!", evtType: 0, hideTime: 1);
        StepSeconds(0.5f);
        Assert.Equal(1, UIBattleEventTips.Instance.CanvasGroup.Alpha);
        StepSeconds(0.75f);
        float halfOut = UIBattleEventTips.Instance.CanvasGroup.Alpha;
        StepSeconds(0.5f);
        var sites = AllocationSites.StopTrace();

        Assert.InRange(halfOut, 0.1f, 0.9f);
        Assert.False(UIBattleEventTips.IsVisable);
        Assert.DoesNotContain(sites, site => site.Name.StartsWith("UIBattleEventTips", StringComparison.Ordinal));
    }

    [Fact]
    public void AFlyInTipNamesItsPlayerInTheColourOfThatPlayersSide()
    {
        Load(ComputerBattle(GameMode.Kill));
        var host = GameStuff.HostPlayer!;
        var players = Context.PlayerMgr.PlayerList;
        BattlePlayer[] named = [host, players.First(p => p != host && p.CampId == host.CampId), players.First(p => p.CampId != host.CampId)];

        List<(int Side, string Text)> shown = [];
        foreach (var player in named)
        {
            BattleHost.View.ShowEventTip("Role_ShowAttr_0", player, duration: 1);
            var tip = UIBattleFlyTips.Instance;
            shown.Add((Array.IndexOf(tip.BgSprites, tip.BgImg.Sprite), tip.Tips.Value));
        }

        Assert.Equal([UIBattleFlyTips.Neutral, UIBattleFlyTips.OwnCamp, UIBattleFlyTips.EnemyCamp], shown.Select(tip => tip.Side));
        Assert.Equal(named.Select(player => $"Health: {player.UserName}"), shown.Select(tip => tip.Text));
    }

    [Fact]
    public void OnceTheOwnPlayerIsOutOfSurvivalTheBattlesTipsNoLongerShowBeneathTheCover()
    {
        Load(ComputerBattle(GameMode.Survival));
        UIBattleFlyTips.Show("Supplies dropped!", duration: 1);
        Assert.True(UIBattleFlyTips.IsVisable);
        UIBattleFlyTips.Hide();
        StepSeconds(0.5f);

        // Knocked out, the player looks at the place and Continue; what the battle goes on saying would lie across them.
        UIBattlePlayerFinish.ShowSelfFinish(12);
        UIBattleFlyTips.Show("Supplies dropped!", duration: 1);
        UIBattleEventTips2.Show(GameStuff.HostCamp, "A camp did something", hideTime: 1);
        StepSeconds(0.1f);

        Assert.False(UIBattleFlyTips.IsVisable);
        Assert.False(UIBattleEventTips2.IsVisable);
    }

    [Fact]
    public void TheTipsStandingAsTheOwnPlayerIsKnockedOutGoUnderTheCover()
    {
        Load(ComputerBattle(GameMode.Survival));
        UIBattleFlyTips.Show("Supplies dropped!", duration: 10);
        UIBattleEventTips.Show(null, "A player did something", 0, hideTime: 10);
        UIBattleEventTips2.Show(GameStuff.HostCamp, "The storm closes in!", hideTime: 10);
        StepSeconds(0.5f);
        Assert.True(UIBattleFlyTips.IsVisable && UIBattleEventTips.IsVisable && UIBattleEventTips2.IsVisable);

        // The storm's warning, shown a moment before, ran under the place's words.
        UIBattlePlayerFinish.ShowSelfFinish(8);
        StepSeconds(0.5f);

        Assert.False(UIBattleFlyTips.IsVisable || UIBattleEventTips.IsVisable || UIBattleEventTips2.IsVisable);
    }

    [Fact]
    public void OnceTheOwnPlayerIsOutOfSurvivalNoStreakBannerStandsOverThePlace()
    {
        Load(ComputerBattle(GameMode.Survival));
        UIBattleShowKill banner = UIBattle.Instance.Node.GetComponentInChildren<UIBattleShowKill>()!;
        banner.AddKillData("w", RoleId, "Wren", comboKill: 1, selfCamp: false);
        banner.AddKillData("w", RoleId, "Wren", comboKill: 2, selfCamp: false);
        Assert.True(banner.Root.ActiveSelf);

        // The knock-out that ends the player's battle is often the streak that the banner was about to show.
        UIBattlePlayerFinish.ShowSelfFinish(11);
        Step();
        Assert.False(banner.Root.ActiveSelf);

        banner.AddKillData("w", RoleId, "Wren", comboKill: 3, selfCamp: false);
        StepSeconds(1.1f);
        Assert.False(banner.Root.ActiveSelf);
    }

    private static Rect FirstNameInUi()
    {
        List<(Rect Name, Rect LineAbove)> names = [];
        UnitHud.FillNamesOnScreen(BattleCamera.Instance!.CtrlCamera!, names);
        return CanvasScaler.ScreenToWorld(names[0].Name, UISystem.Instance.Camera);
    }

    private static Rect OwnNameInUi() =>
        CanvasScaler.ScreenToWorld(FieldOnScreen(NameRect(Host)), UISystem.Instance.Camera);

    private static void LayLineOver(UIBattleTips feed, Rect name) =>
        Lay(feed.Node, feed.Items[0].Node.Parent!.Children[0].RectTransform.WorldRect, name);

    /// <summary>
    /// Lays <paramref name="part"/>, by moving <paramref name="moved"/>, on the lower edge of the first badge over a name, in
    /// every frame for a third of a second as the computers walk, and holds that it lies over that badge and over no name.
    /// </summary>
    private static void LayOverTheFirstBadgeAlone(Node moved, Node part)
    {
        Rect laid = default;
        Rect badge = default;
        for (var frame = 0; frame < 20; frame++)
        {
            badge = ShownBadges().Select(place => CanvasScaler.ScreenToWorld(FieldOnScreen(place), UISystem.Instance.Camera)).First();
            Rect place = part.RectTransform.WorldRect;
            moved.RectTransform.AnchoredPosition += new Vector2(badge.Center.X - place.Center.X, badge.YMax - 2 - place.Y);
            LayoutRebuilder.RebuildNow();
            laid = part.RectTransform.WorldRect;
            Step();
        }

        Assert.True(laid.Overlaps(badge), $"{part.Name} does not lie over the badge.");
        Assert.DoesNotContain(GameStuff.GameContext!.PlayerMgr.PlayerList, player => player.RoleEntity is { } hero
            && hero.PerformerCtrl.RootNode.GetComponentInChildren<UnitHud>()?.NameText is not null
            && laid.Overlaps(CanvasScaler.ScreenToWorld(FieldOnScreen(NameRect(hero)), UISystem.Instance.Camera)));
    }

    // A human who drops out of a battle goes on under the computer's hand with the same name; the feed says so, and says
    // again when the human is back. A computer's state and the own player's are nobody's news.
    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    [InlineData("Japanese")]
    public void TheFeedTellsWhoLeftTheBattleAndWhoCameBack(string language)
    {
        Localization.Instance.CurrentLanguage = language;
        var info = ComputerBattle(GameMode.Kill);
        foreach (var data in info.PlayerDatas.Take(4))
        {
            data.IsComputer = false;
        }

        Load(info);
        StepSeconds(2);
        UIBattleTips feed = UIBattle.Instance.BattleTips;
        feed.Clear();
        var players = GameStuff.GameContext!.PlayerMgr.PlayerList;
        var host = GameStuff.HostPlayer!;
        var mate = players.First(player => !player.IsComputer && player != host && player.CampId == host.CampId);
        var enemy = players.First(player => !player.IsComputer && player.CampId != host.CampId);
        var computer = players.First(player => player.IsComputer);

        foreach (var player in new[] { mate, enemy, computer, host })
        {
            player.IsOnline = false;
        }

        Step(2);
        var left = Localization.GetText("BattleTips_Left");
        Assert.Equal([left, left], ShownLines(feed));
        Assert.Equal(new[] { enemy.UserName, mate.UserName }.Order(), ShownNames(feed).Order());

        mate.IsOnline = true;
        Step(2);
        Assert.Equal([Localization.GetText("BattleTips_Back"), left, left], ShownLines(feed));
        Assert.Equal(mate.UserName, ShownNames(feed)[0]);
        Assert.All(feed.Items.Where(row => row.Group.Alpha > 0), row => Assert.False(row.Text.IsCutShort, $"\"{row.Text.Value}\" is cut short."));

        // Each change is told once.
        Step(30);
        Assert.Equal(3, ShownLines(feed).Count);

        // Catching up after a reconnect, the comings and goings of the time missed are not told, only who is back or away
        // once the battle has caught up.
        Context.FrameSynchr.IsSpeedUpMode = true;
        mate.IsOnline = false;
        Step(2);
        mate.IsOnline = true;
        enemy.IsOnline = true;
        Step(2);
        Context.FrameSynchr.IsSpeedUpMode = false;
        Step(2);
        Assert.Equal(4, ShownLines(feed).Count);
        Assert.Equal((Localization.GetText("BattleTips_Back"), enemy.UserName), (ShownLines(feed)[0], ShownNames(feed)[0]));
    }

    // Knocked out of Survival, a player who leaves takes the ghost along and no computer plays on in that name: saying
    // "the computer plays on" would be wrong, and every fallen player who presses Continue would say it.
    [Fact]
    public void APlayerKnockedOutOfSurvivalLeavesWithoutAWordInTheFeed()
    {
        var info = ComputerBattle(GameMode.Survival);
        foreach (var data in info.PlayerDatas.Take(3))
        {
            data.IsComputer = false;
        }

        Load(info);
        StepSeconds(2);
        UIBattleTips feed = UIBattle.Instance.BattleTips;
        var host = GameStuff.HostPlayer!;
        var humans = GameStuff.GameContext!.PlayerMgr.PlayerList.Where(player => !player.IsComputer && player != host).ToList();
        var (fallen, standing) = (humans[0], humans[1]);
        GameStuff.GameContext.SetPlayerFinish(fallen);
        Step(2);
        feed.Clear();

        fallen.IsOnline = false;
        standing.IsOnline = false;
        Step(2);

        Assert.Equal([Localization.GetText("BattleTips_Left")], ShownLines(feed));
        Assert.Equal([standing.UserName], ShownNames(feed));
    }

    [Fact]
    public void AKillsBountyIsFedInTheKillersName()
    {
        Load(ComputerBattle(GameMode.Kill));
        StepSeconds(20);
        UIBattleTips feed = UIBattle.Instance.BattleTips;
        var players = GameStuff.GameContext!.PlayerMgr.PlayerList;
        var killer = players[0];
        var enemy = players.First(player => player.CampId != killer.CampId);
        var bounty = enemy.ModeScore;

        enemy.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: killer.RoleEntity);

        Assert.Contains(Localization.GetText("BattleEvent_10_1", bounty), ShownLines(feed));
    }

    [Fact]
    public void AFigureTextIsMadeOnceForEachFigureUpToItsMostAndFilledInBeyondItOrInAnotherLanguage()
    {
        var bounties = new FigureTexts("BattleEvent_10_1");
        bounties.Prepare(mostFigure: 7);

        var allocated = Allocation.BytesOnceWarm(() =>
        {
            for (var bounty = 0; bounty <= 7; bounty++)
            {
                _ = bounties.For(bounty);
            }
        });

        Assert.Equal(0, allocated);
        Assert.Equal("earned a bounty of 7", bounties.For(7));
        Assert.Equal("earned a bounty of 12", bounties.For(12));
        Localization.Instance.CurrentLanguage = Localization.Chinese;
        Assert.Equal("获得赏金 3", bounties.For(3));
    }

    [Fact]
    public void ANameTextIsMadeOnceForEachPreparedThingAndFilledInForAnotherOrInAnotherLanguage()
    {
        var crown = EntityRes.Find(4810)!;
        uint other = BattleHost.Tables.RoleList[0];
        var comes = new NameTexts("BattleEvent_10_2");
        comes.Prepare([crown.ResID]);

        Assert.Equal(0, Allocation.BytesOnceWarm(() => _ = comes.For(crown)));
        string english = comes.For(crown);
        Assert.Equal(Localization.GetText("BattleEvent_10_2", crown.LocalizedName), english);
        Assert.Equal(Localization.GetText("BattleEvent_10_2", EntityRes.Find(other)!.LocalizedName), comes.For(EntityRes.Find(other)!));

        Localization.Instance.CurrentLanguage = Localization.Chinese;
        Assert.NotEqual(english, comes.For(crown));
        Assert.Equal(Localization.GetText("BattleEvent_10_2", crown.LocalizedName), comes.For(crown));
    }

    private static List<string> ShownNames(UIBattleTips feed) =>
        [.. feed.Items[0].Node.Parent!.Children
            .Select(row => row.GetComponent<UIBattleTipsItem>()!)
            .Where(row => row.Group.Alpha > 0)
            .Select(row => row.Name1.Value)];

    private static List<string> ShownLines(UIBattleTips feed) =>
        [.. feed.Items[0].Node.Parent!.Children
            .Select(row => row.GetComponent<UIBattleTipsItem>()!)
            .Where(row => row.Group.Alpha > 0)
            .Select(row => row.Text.Value)];
}
