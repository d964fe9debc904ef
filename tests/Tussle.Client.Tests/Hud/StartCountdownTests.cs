using Tussle.Client.Guide;
using Tussle.Client.Hud;
using Tussle.Client.Tests.World;

namespace Tussle.Client.Tests.Hud;

public sealed class StartCountdownTests : WorldTest
{
    [Fact]
    public void ALockedBornPointCountsDownInWholeSecondsThenSaysGoAndCloses()
    {
        var info = Arena();
        info.MapConfig.BornPoints[0].UnlockSec = 3;
        Load(info);

        List<string> shown = [];
        var sawWaiting = false;
        var sawStart = false;
        for (var frame = 0; frame < 400 && (shown.Count == 0 || UIBattleStartCountdown.HasInstance); frame++)
        {
            Step();
            if (!UIBattleStartCountdown.HasInstance)
            {
                continue;
            }

            var window = UIBattleStartCountdown.Instance;
            sawWaiting |= window.WaitNode.ActiveSelf;
            sawStart |= window.StartNode.ActiveSelf;
            if (window.CountdownNode.ActiveSelf && shown.LastOrDefault() != window.StartCountdownText.Value)
            {
                shown.Add(window.StartCountdownText.Value);
            }
        }

        Assert.Equal(["3", "2", "1"], shown);
        Assert.Equal((false, true, false), (sawWaiting, sawStart, UIBattleStartCountdown.HasInstance));
    }

    // The logic that opens the born point runs late in a frame, after the count-down has looked at the lock; under load one
    // frame may stand for a second.
    [Fact]
    public void TheClockComesWithGoAndNeverBesideTheLastFigure()
    {
        var info = ComputerBattle(GameMode.Kill);
        info.MapConfig = ResMetaManager<MapConfig>.Instance.GetRes(PracticeArena)!;
        Load(info);

        var sawClock = false;
        for (var frame = 0; frame < 400 && !sawClock; frame++)
        {
            Step();
            var clock = UITimeCounter.HasInstance && UITimeCounter.Instance.TimeLabel.Enabled;
            var figure = UIBattleStartCountdown.HasInstance && UIBattleStartCountdown.Instance.CountdownNode.ActiveSelf;
            if (clock && figure)
            {
                Assert.Fail($"The clock shows {UITimeCounter.Instance.TimeLabel.Value} beside the figure {UIBattleStartCountdown.Instance.StartCountdownText.Value}.");
            }

            sawClock = clock;
        }

        Assert.True(sawClock, "The clock never came.");
        Assert.True(UIBattleStartCountdown.Instance.StartNode.ActiveSelf, "The clock came without Go.");
    }

    // The second tutorial battle brings the team in apart in a born point four cells wide and six tall; on a wide screen the
    // camera shows it smaller, so that the place under the own hero lies over a mate. Nor does the figure stand on a mate's
    // health bar: the "3" stood over one's, between its name and its head.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheFigureStandsClearOfTheTeamWaitingInTheBornPoint(int width, int height)
    {
        Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Kill);
        info.MapConfig = ResMetaManager<MapConfig>.Instance.GetRes(PracticeArena)!;
        Load(info);

        var checkedFrames = 0;
        List<(Rect Name, Rect LineAbove)> names = [];
        List<Rect> bodies = [];
        for (var frame = 0; frame < 400 && (checkedFrames == 0 || UIBattleStartCountdown.HasInstance); frame++)
        {
            Step();
            if (!UIBattleStartCountdown.HasInstance || !UIBattleStartCountdown.Instance.CountdownNode.ActiveInHierarchy)
            {
                continue;
            }

            names.Clear();
            bodies.Clear();
            UnitHud.FillNamesOnScreen(BattleCamera.Instance!.CtrlCamera!, names);
            UnitHud.FillBodiesOnScreen(BattleCamera.Instance!.CtrlCamera!, bodies);
            var figure = OnScreen(UIBattleStartCountdown.Instance.StartCountdownText.RectTransform.WorldRect);
            Assert.All(names, name => Assert.False(figure.Overlaps(name.Name), $"The figure {figure} covers the name {name.Name}."));
            Assert.All(bodies, body => Assert.False(figure.Overlaps(body), $"The figure {figure} covers the hero at {body}."));
            Assert.All(BarsOnScreen(), bar => Assert.False(figure.Overlaps(bar), $"The figure {figure} covers a health bar at {bar}."));

            checkedFrames += names.Count > 0 && bodies.Count == names.Count ? 1 : 0;
        }

        Assert.True(checkedFrames > 30);
    }

    // The start's words took the last figure's place, which had been found clear of the team for a figure: in Japanese the
    // words are five times as wide, and "スタート！" lay over the own hero's name and bounty. Whatever shows of the figure or
    // the words lies on no name and no badge over a name, in every language, at both sizes, before the team of the second
    // tutorial battle and before a crowd of six on the arena. The words that gave way stood gone in their first place while the
    // team walked out under them, and in most cases the start showed for a quarter of a second of its 0.8: they look for a
    // clear place again, and show for much of their time (a crowd of six leaves the wide Japanese words no place for a while).
    // Nor do they stand on a control once stamped in: low in the middle the wide Japanese words lay over the bag, which was
    // their one place clear of a crowd's names; without it they show in a third of their frames there.
    public static TheoryData<uint, string, int, int> CrowdsInEveryLanguageAtBothSizes()
    {
        TheoryData<uint, string, int, int> cases = [];
        foreach (uint map in new[] { PracticeArena, 0u })
        {
            foreach (var language in new[] { Localization.English, Localization.Chinese, Localization.Japanese })
            {
                cases.Add(map, language, 1280, 720);
                cases.Add(map, language, 2340, 1080);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(CrowdsInEveryLanguageAtBothSizes))]
    public void WhatShowsOfTheCountAndTheStartsWordsLiesOnNoNameAndNoControl(uint map, string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Kill);
        if (map != 0)
        {
            info.MapConfig = ResMetaManager<MapConfig>.Instance.GetRes(map)!;
        }

        Load(info);

        var checkedFrames = 0;
        var startFrames = 0;
        var startShown = 0;
        List<(Rect Name, Rect LineAbove)> names = [];
        List<Rect> controls = [];
        List<Selectable> scratch = [];
        for (var frame = 0; frame < 600 && (checkedFrames == 0 || UIBattleStartCountdown.HasInstance); frame++)
        {
            Step();
            if (!UIBattleStartCountdown.HasInstance)
            {
                continue;
            }

            var window = UIBattleStartCountdown.Instance;
            var words = window.StartNode.ActiveInHierarchy ? window.StartText : window.StartCountdownText;
            startFrames += words == window.StartText ? 1 : 0;
            if (!words.Node.ActiveInHierarchy || (window.Root.GetComponent<CanvasGroup>()?.Alpha ?? 1) <= 0)
            {
                continue;
            }

            names.Clear();
            UnitHud.FillNamesOnScreen(BattleCamera.Instance!.CtrlCamera!, names, withBadges: true);
            var shown = OnScreen(words.RectTransform.WorldRect);
            Assert.All(names, name => Assert.False(shown.Overlaps(name.Name), $"\"{words.Value}\" at {shown} lies on the name {name.Name}."));
            Assert.All(BarsOnScreen(), bar => Assert.False(shown.Overlaps(bar), $"\"{words.Value}\" at {shown} lies on a health bar at {bar}."));

            // The stamp brings the words in large for a quarter of a second; they stand at their own size for the rest.
            if (MathF.Abs(words.Node.Parent!.LocalScale.X - 1) < 0.01f)
            {
                controls.Clear();
                GuideArrowCover.FindControls(UIBattle.Instance, controls, scratch, margin: 0);
                var glyphs = words.ShownWordsWorldRect;
                Assert.All(controls, control => Assert.False(glyphs.Overlaps(control), $"\"{words.Value}\" at {OnScreen(glyphs)} lies on the control at {OnScreen(control)}."));
            }
            checkedFrames += names.Count > 0 ? 1 : 0;
            startShown += words == window.StartText ? 1 : 0;
        }

        Assert.True(checkedFrames > 30, $"Only {checkedFrames} frames showed the count over a crowd.");
        Assert.True(startShown * 3 >= startFrames, $"The start's words showed in {startShown} of their {startFrames} frames.");
    }

    // The count and "Go!" stood on health bars as the battle began: on a team mate's between its name and its head, and in
    // Siege and Boss Hunt on a tower's or a boss's, which show a bar without a name. They stand clear of every bar drawn.
    [Theory]
    [InlineData(GameMode.Kill, 1280, 720)]
    [InlineData(GameMode.Kill, 2340, 1080)]
    [InlineData(GameMode.Dota, 1280, 720)]
    [InlineData(GameMode.Dota, 2340, 1080)]
    [InlineData(GameMode.KillBoss, 1280, 720)]
    [InlineData(GameMode.KillBoss, 2340, 1080)]
    public void TheCountAndTheStartsWordsLieOnNoHealthBar(GameMode mode, int width, int height)
    {
        Screen.Resize(width, height);
        var info = ComputerBattle(mode);
        info.PlayerDatas[0].IsComputer = false;
        Load(info);

        List<(string Words, string? Fault)> frames = [];
        for (var frame = 0; frame < 600 && (frames.Count == 0 || UIBattleStartCountdown.HasInstance); frame++)
        {
            Step();
            if (!UIBattleStartCountdown.HasInstance)
            {
                continue;
            }

            var window = UIBattleStartCountdown.Instance;
            var words = window.StartNode.ActiveInHierarchy ? window.StartText : window.StartCountdownText;
            if (!words.Node.ActiveInHierarchy || (window.Root.GetComponent<CanvasGroup>()?.Alpha ?? 1) <= 0)
            {
                continue;
            }

            // The stamp brings the words in large for a quarter of a second, as over the controls; they stand at their own size
            // for the rest.
            var shown = OnScreen(words.RectTransform.WorldRect);
            var bar = BarsOnScreen().Find(bar => shown.Overlaps(bar));
            bool atRest = MathF.Abs(words.Node.Parent!.LocalScale.X - 1) < 0.01f;
            frames.Add((words.Value, atRest && !bar.IsEmpty ? $"Frame {frame}: \"{words.Value}\" at {shown} lies on a health bar at {bar}." : null));
        }

        // A figure finds its place for the frame to come, and the born point opens late in a frame, as the team steps out under
        // the last figure: a figure's last frame, the next showing other words, is left out.
        var steady = frames.Where((shown, i) => i + 1 < frames.Count && frames[i + 1].Words == shown.Words).ToList();
        Assert.True(steady.Count > 30, $"The count showed in {steady.Count} frames.");
        Assert.All(steady, shown => Assert.Null(shown.Fault));
    }

    // In Siege "スタート！" was seen partly over a mate's body as the team stepped out of the born point: the words had chosen
    // a place clear of the heroes, but a hero walking in under them from the side, its name and bar staying over their top
    // edge, did not make them look again. They move off the body to a clear place.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheStartsWordsStepOffAHeroWhoWalksInUnderThem(int width, int height)
    {
        Localization.Instance.CurrentLanguage = Localization.Japanese;
        Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Kill, players: 2);
        info.PlayerDatas[0].IsComputer = false;
        Load(info);
        UIBattleStartCountdown? window = null;
        for (var frame = 0; frame < 600 && window is null; frame++)
        {
            Step();
            if (UIBattleStartCountdown.HasInstance && UIBattleStartCountdown.Instance.StartNode.ActiveInHierarchy)
            {
                window = UIBattleStartCountdown.Instance;
            }
        }

        Assert.NotNull(window);
        var home = Host.Transform2D.Pos;
        var other = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Single(hero => hero != Host);
        var spot = home + V(-6, -1);
        void WalkIn()
        {
            Host.Transform2D.Pos = home;
            other.Transform2D.Pos = spot;
        }

        // The stamp brings the words in large for a quarter of a second; the hero walks in under them at their own size.
        Context.FrameActionCallback += WalkIn;
        StepUntil(() => MathF.Abs(window.StartText.Node.Parent!.LocalScale.X - 1) < 0.01f);
        var words = OnScreen(window.StartText.RectTransform.WorldRect);

        // Its feet in the words' left eighth, the foot of its bar just over their top, so that only its body lies under them.
        var head = BodyRect(other).YMax - other.PerformerCtrl.CurPos.Y;
        spot = home;
        var across = words.XMin + (words.Width / 8);
        var isRightOfIt = OnScreen(spot, Vector3.Zero).X > across;
        while ((OnScreen(spot, Vector3.Zero).X > across) == isRightOfIt)
        {
            spot += V(isRightOfIt ? -0.05 : 0.05, 0);
        }

        // The letters and their outline reach over the top of the words' box.
        var top = words.YMax + (0.2f * words.Height);
        var isOverIt = OnScreen(spot, new Vector3(0, head, 0)).Y > top;
        while ((OnScreen(spot, new Vector3(0, head, 0)).Y > top) == isOverIt)
        {
            spot += V(0, isOverIt ? -0.01 : 0.01);
        }

        Step(2);
        var body = FieldOnScreen(BodyRect(other));
        Assert.True(body.Overlaps(words), $"The hero at {body} does not walk in under the words at {words}.");
        Assert.False(FieldOnScreen(BarRect(other)).Overlaps(words), "The hero's bar lies under the words.");
        Step(4);
        Context.FrameActionCallback -= WalkIn;
        Assert.True(window.StartNode.ActiveInHierarchy, "The start's words are gone.");
        var shown = OnScreen(window.StartText.RectTransform.WorldRect);
        Assert.False(shown.Overlaps(FieldOnScreen(BodyRect(other))), $"The words at {shown} stay on the hero at {FieldOnScreen(BodyRect(other))}.");
        Assert.False(shown.Overlaps(FieldOnScreen(BodyRect(Host))), $"The words at {shown} lie on the own hero at {FieldOnScreen(BodyRect(Host))}.");
    }

    // The team waits in its born point for it to open, those in its top row with their names over its upper edge: the born
    // point's padlocks showed just behind a mate's name there.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheBornPointsPadlocksStandClearOfTheNamesOfTheTeamWaitingInIt(int width, int height)
    {
        Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Kill);
        info.MapConfig = ResMetaManager<MapConfig>.Instance.GetRes(PracticeArena)!;
        Load(info);

        var camera = BattleCamera.Instance!.CtrlCamera!;
        var checkedFrames = 0;
        List<(Rect Name, Rect LineAbove)> names = [];
        for (var frame = 0; frame < 400 && (checkedFrames == 0 || UIBattleStartCountdown.HasInstance); frame++)
        {
            Step();
            if (!UIBattleStartCountdown.HasInstance || !UIBattleStartCountdown.Instance.CountdownNode.ActiveInHierarchy)
            {
                continue;
            }

            names.Clear();
            UnitHud.FillNamesOnScreen(camera, names);
            var padlocks = SceneGraph.FindComponents<BornPointPerformer>()
                .Where(floor => floor.LockNode is { ActiveInHierarchy: true })
                .SelectMany(floor => floor.LockNode!.GetComponentsInChildren<SpriteRenderer>())
                .Select(padlock => DrawnOnScreen.Of(padlock, camera))
                .ToList();
            foreach (var padlock in padlocks)
            {
                Assert.All(names, name => Assert.False(padlock.Overlaps(name.Name), $"The padlock {padlock} lies under the name {name.Name}."));
            }

            checkedFrames += names.Count > 0 && padlocks.Count > 0 ? 1 : 0;
        }

        Assert.True(checkedFrames > 30);
    }

    private static Rect OnScreen(Rect world)
    {
        var ui = UISystem.Instance.Camera;
        var a = CanvasScaler.WorldToScreen(world.Min.ToVector3(), ui);
        var b = CanvasScaler.WorldToScreen(world.Max.ToVector3(), ui);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
