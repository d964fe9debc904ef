using Tussle.Battle.Modes;
using Tussle.Battle.Skills;
using Tussle.Client.Guide;
using Tussle.Client.Hud;
using Tussle.Engine.Effects;

namespace Tussle.Client.Tests.Hud;

public sealed class BattleScreenControlsTests : WorldTest
{
    private static UIBattle Screen => UIBattle.Instance;

    // The help of the settings within a battle tells how the attack goes as the choice stands, before it is sent.
    [Fact]
    public void TheBattleSettingsHelpFollowsTheAttackChoice()
    {
        StartFlag();
        UIBattleSettings settings = UIBattleSettings.ShowPopup();
        Step();
        string Help() => settings.Node.FindDescendant("Controls")!.GetComponent<Text>()!.Value;
        Assert.Equal(Words("Settings_Controls"), Help());

        Click(settings.ToggleAtkMode2);
        Assert.Equal(Words("Settings_Controls_Auto"), Help());
        Click(settings.ToggleAtkMode);
        Assert.Equal(Words("Settings_Controls"), Help());
    }

    [Theory]
    [InlineData(0.5f, "Signal_0_1")]
    [InlineData(1.02f, "Signal_0_2")]
    public void ASecondSignalWithinASecondIsNotSent(float pause, string shownKey)
    {
        StartFlag();
        Screen.OnClickSignalBtn(1);
        StepSeconds(pause);
        Screen.OnClickSignalBtn(2);
        StepSeconds(0.2f);

        Assert.Equal(Words(shownKey), ShownBubble());
    }

    // The bubbles' layer scales with the camera's view while the name keeps its size in the world.
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void ASignalsBubbleStandsClearAboveTheNameOverTheHeadAtAnyZoom(float zoom)
    {
        StartFlag();
        Camera.ViewSize *= zoom;
        Screen.OnClickSignalBtn(1);
        StepSeconds(0.2f);

        var bubble = ShownBubbleOf(Host).Text.Node.Parent!.RectTransform.WorldRect;
        var hud = Host.PerformerCtrl.RootNode.GetComponentInChildren<UnitHud>()!;
        var name = hud.NameText!;

        // The name is centred on its node: half its type size reaches up, and its outline beyond.
        var nameTop = name.Node.Position.Y + (name.FontSize * (0.5f + name.OutlineWidth) * name.Node.WorldScale.Y);
        Assert.True(bubble.YMin > nameTop, $"The bubble starts at {bubble.YMin}, the name {name.Text} reaches {nameTop}.");
    }

    // A mate's quick phrase stood over an enemy's name just above the mate's head, hiding who stood there: the bubble rises
    // over the names of the others that it would lie on, and still stands over its own.
    [Theory]
    [InlineData(1280, 720, 0.6)]
    [InlineData(1280, 720, 0.9)]
    [InlineData(2340, 1080, 0.75)]
    public void ASignalsBubbleLiesOnNoOtherHerosName(int width, int height, double above)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Kill, players: 6);
        // A mate, who stays beside the own hero without a fight.
        var other = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()
            .First(hero => hero != Host && hero.CampId == Host.CampId);
        var spot = Host.Transform2D.Pos;
        void Stand()
        {
            Host.Transform2D.Pos = spot;
            other.Transform2D.Pos = spot + V(0, above);
        }

        for (int frame = 0; frame < 30; frame++)
        {
            Stand();
            Step();
        }

        UIHud.Instance.AddBubbleText(Host, Localization.GetText("Signal_0_1"), BattleSignal.ShowSeconds);
        for (int frame = 0; frame < 10; frame++)
        {
            Stand();
            Step();
        }

        var bubble = ShownBubbleOf(Host).Box.WorldRect;
        var theirs = OutlinedNameRect(other);
        var own = OutlinedNameRect(Host);
        Assert.False(bubble.Overlaps(theirs), $"The bubble {bubble} lies on the other's name {theirs}.");
        Assert.True(bubble.YMin > own.YMax, $"The bubble {bubble} is not over the own name {own}.");
    }

    [Fact]
    public void TheModesCallsHaveButtonsOnlyWhereTheyHaveTextsAndAreChosenBySliding()
    {
        StartFlag();
        Assert.False(Screen.ObjOtherSigs.ActiveSelf);
        Assert.Equal([true, true, false, false], Screen.ObjOS.Select(signal => signal.ActiveSelf));
        Assert.Equal(Words("Signal_5_102"), Screen.ObjOS[1].Find("Text")!.GetComponent<Text>()!.Value);

        Screen.OnOtherSignalBtnDown();
        Screen.OnSignalPointerEnter(102);
        Screen.OnSignalPointerExit(101);
        Screen.OnOtherSignalBtnUp();
        StepSeconds(0.2f);

        Assert.Equal(Words("Signal_5_102"), ShownBubble());
        Assert.False(Screen.ObjOtherSigs.ActiveSelf);
    }

    // A mouse opens the list with a click on its button and then clicks a call, instead of sliding onto it.
    [Fact]
    public void AModesCallIsSentByClickingItInTheOpenList()
    {
        StartFlag();
        Click(Screen.OtherSignalsBtn);
        Assert.True(Screen.ObjOtherSigs.ActiveSelf);

        Click(Screen.ObjOS[1]);
        StepSeconds(0.2f);

        Assert.Equal(Words("Signal_5_102"), ShownBubble());
        Assert.False(Screen.ObjOtherSigs.ActiveSelf);
    }

    [Theory]
    [InlineData(GameMode.Flag, true)]
    [InlineData(GameMode.HitBack, true)]
    public void TheCallsStartWhereTheirRowStartsWhetherOrNotTheModeHasCallsOfItsOwn(GameMode mode, bool ownCalls)
    {
        StartBattle(mode);
        Step(2);

        Assert.Equal(ownCalls, Screen.OtherSignalsBtn.Node.ActiveSelf);
        var row = Screen.SignalBtns.GetComponent<RectTransform>()!.WorldRect;
        var first = Screen.SignalButtons[0].Node.GetComponent<RectTransform>()!.WorldRect;
        var last = (ownCalls ? Screen.OtherSignalsBtn : Screen.SignalButtons[^1]).Node.GetComponent<RectTransform>()!.WorldRect;
        Assert.Equal(row.XMin, first.XMin, 0.5f);
        Assert.Equal(row.XMax, last.XMax, 0.5f);
    }

    // The widest bars, those of the bases' health and of the gems, have icons at both ends.
    [Theory]
    [InlineData(GameMode.Dota)]
    [InlineData(GameMode.Robbery)]
    [InlineData(GameMode.KillBoss)]
    [InlineData(GameMode.CtrlArea)]
    [InlineData(GameMode.Football)]
    public void TheModesBarAtTheTopStaysClearOfTheCalls(GameMode mode)
    {
        StartBattle(mode);

        // An online battle offers the talk button too, at the row's start.
        Screen.VoiceNode.SetActive(true);
        Step(2);

        var bar = ShownRect("TopBar");
        var calls = ShownRect("Calls");
        Assert.True(bar.XMax < calls.XMin, $"The bar ends at {bar.XMax}, the calls start at {calls.XMin}.");
    }

    // The tracks' and the zone's tags are looked at where they may show, their whole row, and each announcement while it grows.
    [Theory]
    [InlineData(GameMode.Escort, new[] { "TopBar", "Track", "States" })]
    [InlineData(GameMode.TwoWayEscort, new[] { "TopBar", "Track", "States" })]
    [InlineData(GameMode.CtrlArea, new[] { "TopBar", "States" })]
    public void TheBannersAndTheCountDownCoverNoneOfTheModesBarsAndTags(GameMode mode, string[] panelParts)
    {
        StartBattle(mode);
        List<Rect> panel = [.. panelParts.Select(ShownRect)];
        Screen.Node.GetComponentInChildren<UIBattleShowKill>()!.AddKillData("7", 101, "Pip", 2, selfCamp: false);
        UIBattleFlyTips.Show("One minute left!", 3);
        var countDown = Screen.Node.GetComponentInChildren<UICountDown>();
        countDown?.CountDownAnim.Restart();

        for (var frame = 0; frame < 30; frame++)
        {
            Step();
            List<Rect> announcements =
            [
                ShownRect("Banner"),
                UIBattleFlyTips.Instance.BgImg.RectTransform.WorldRect,
                .. countDown is null ? [] : new[] { countDown.CountdownText.RectTransform.WorldRect },
            ];
            foreach ((Rect announcement, Rect part) in announcements.SelectMany(announcement => panel.Select(part => (announcement, part))))
            {
                Assert.False(announcement.Overlaps(part), $"Frame {frame}: {announcement} covers {part}.");
            }
        }
    }

    // A flying tip comes and goes in the announcement column, alone or under a fallen hero's wait and a kill banner, which push
    // it down towards the sticks and the skills: in every frame of its flight it stands at the column's height on the screen,
    // and passes over no control.
    [Theory]
    [InlineData(GameMode.Defense, false, 1280, 720)]
    [InlineData(GameMode.Kill, true, 1280, 720)]
    [InlineData(GameMode.Kill, true, 2340, 1080)]
    public void AFlyingTipPassesOverNoControlAsItComesAndGoes(GameMode mode, bool fallen, int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(mode, players: 2);
        Step(2);
        if (fallen)
        {
            GameStuff.HostPlayer!.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
            StepSeconds(1.5f);
            Screen.Node.GetComponentInChildren<UIBattleShowKill>()!.AddKillData("7", 101, "Pip", 2, selfCamp: false);
        }

        UIBattleFlyTips.Show(Localization.GetText("BattleEvent_14_1"), duration: 0.5f);
        var screen = Screen.Node.RectTransform.WorldRect;
        var framesShown = 0;
        for (var frame = 0; frame < 120 && (frame == 0 || UIBattleFlyTips.IsVisable); frame++)
        {
            Step();
            framesShown++;
            var tip = UIBattleFlyTips.Instance.BgImg.RectTransform.WorldRect;
            Assert.True(tip.YMin >= screen.YMin && tip.YMax <= screen.YMax, $"Frame {frame}: the tip {tip} flies off the screen {screen}.");
            foreach (var control in ShownControls())
            {
                var shown = control.RectTransform.WorldRect;
                Assert.False(tip.Overlaps(shown), $"Frame {frame}: the tip {tip} passes over {control.Name} {shown}.");
            }
        }

        Assert.True(framesShown > 10 && !UIBattleFlyTips.IsVisable, $"The tip flew for {framesShown} frames.");
    }

    // Every mode's opening objective, with the line that names a drawn role under it, stands clear of the controls once it has
    // flown in: in Japanese at 1280×720 its two lines ran across the screen over the top of the Space button.
    [Theory]
    [MemberData(nameof(EveryLanguageAtBothSizes))]
    public void NoOpeningObjectiveLiesOnAControl(string language, int width, int height)
    {
        ShowIn(language, width, height);
        StartBattle(GameMode.Defense);
        Step(2);
        string drawnRole = Localization.GetText("GameTargetTips_DrawnRole", "Bee Keeper");
        string[] keys =
        [
            "GameTargetTips_1", "GameTargetTips_2", "GameTargetTips_3_1", "GameTargetTips_3_2", "GameTargetTips_4",
            "GameTargetTips_5", "GameTargetTips_6", "GameTargetTips_7", "GameTargetTips_8", "GameTargetTips_10",
            "GameTargetTips_11", "GameTargetTips_13", "GameTargetTips_14", "GameTargetTips_15",
        ];

        foreach (string objective in keys.Select(key => Words(key)))
        {
            foreach (string opening in new[] { objective, objective + "\n" + drawnRole })
            {
                UIBattleFlyTips.Show(opening, duration: 3);
                StepSeconds(0.5f);
                var tip = UIBattleFlyTips.Instance.BgImg.RectTransform.WorldRect;
                foreach (var control in ShownControls())
                {
                    var shown = control.RectTransform.WorldRect;
                    Assert.False(tip.Overlaps(shown), $"\"{opening}\" {tip} lies on {control.Name} {shown}.");
                }
            }
        }
    }

    // Either gem mode's count-down needs fewer gems than the host is given.
    [Theory]
    [InlineData(GameMode.Hook, "BattleEvent_11_1_1")]
    [InlineData(GameMode.Robbery, "BattleEvent_8_1_1")]
    public void TheGemCountDownSaysRightBeforeItsFigureWhoWinsWhenItEnds(GameMode mode, string key)
    {
        StartBattle(mode);
        GameStuff.HostPlayer!.ChangeModeScore(40);
        StepSeconds(1.5f);

        var line = (mode == GameMode.Hook ? UIHookModeInfo.Instance.CountdownTxt : UIRobberyModeInfo.Instance.CountdownTxt);
        Assert.True(line.Node.ActiveInHierarchy);
        Assert.Equal(Words(key), line.Value);
        var label = line.RectTransform.WorldRect;
        var figure = UICountDown.Instance.CountdownText.RectTransform.WorldRect;
        Assert.NotEqual("", UICountDown.Instance.CountdownText.Value);
        Assert.InRange(figure.XMin - label.XMax, 0, 6);
        Assert.InRange(figure.Center.Y, label.YMin, label.YMax);
        Assert.False(line.IsCutShort, $"The line is cut short to '{line.Value}'.");
        foreach (var (what, shown) in new[] { ("line", label), ("figure", figure) })
        {
            Assert.False(shown.Overlaps(ShownRect("TopBar")), $"The {what} {shown} covers the bar.");
            Assert.False(shown.Overlaps(ShownRect("GoalLine")), $"The {what} {shown} covers the goal.");
        }
    }

    // The figure beats at each second, swelling about its middle: at the height of the beat it pressed against the line's last
    // word ("倒计时12"), and the row keeps the gap between them through the beat.
    [Theory]
    [InlineData(GameMode.Hook)]
    [InlineData(GameMode.Robbery)]
    public void TheGemCountdownsFigureKeepsClearOfItsLineAsItBeats(GameMode mode)
    {
        StartBattle(mode);
        GameStuff.HostPlayer!.ChangeModeScore(40);
        StepSeconds(1.5f);
        Text line = mode == GameMode.Hook ? UIHookModeInfo.Instance.CountdownTxt : UIRobberyModeInfo.Instance.CountdownTxt;
        Text figure = UICountDown.Instance.CountdownText;
        string shown = figure.Value;
        while (figure.Value == shown)
        {
            Step();
        }

        var narrowest = float.MaxValue;
        for (var frame = 0; frame < 15; frame++)
        {
            narrowest = Math.Min(narrowest, figure.RectTransform.WorldRect.XMin - line.RectTransform.WorldRect.XMax);
            Step();
        }

        Assert.True(narrowest >= Space.Tiny - 0.01f, $"The beating figure came within {narrowest} of the line.");
    }

    // Gem Heist's "Take their gems! They win in" reads over the heroes, and so does its figure: the figure after the line faded over a
    // hero's name and gems that came under it, so that the line stood there without its number. The name keeps under the figure
    // as under the line, and the figure stays whole.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheFigureAfterTheGemCountdownsLineReadsOverAHeroUnderIt(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Robbery);
        GameStuff.HostPlayer!.ChangeModeScore(40);
        StepSeconds(1.5f);
        Text figure = UICountDown.Instance.CountdownText;
        Assert.NotEqual("", figure.Value);

        Rect nameBefore = NameOnCanvas(Host);
        Lay(figure.Node, figure.RectTransform.WorldRect, nameBefore);
        StepSeconds(1);

        Rect shown = figure.RectTransform.WorldRect;
        Assert.True(shown.Overlaps(nameBefore), $"The figure {shown} stands aside of where the name stood {nameBefore}.");
        Assert.False(NameOnCanvas(Host).Overlaps(shown), $"The own name {NameOnCanvas(Host)} lies under the figure {shown}.");
        Assert.Equal(1f, DrawnAlpha(figure.Node));
    }

    // The goal beside the corner's flag is read at a glance: every mode's goal, for either side, keeps to one line of its pill
    // in every language.
    [Fact]
    public void EveryModesGoalKeepsToOneLine()
    {
        StartBattle(GameMode.Rugby);
        List<string> faults = [];
        foreach (var language in new[] { Localization.English, Localization.Chinese, Localization.Japanese })
        {
            Localization.Instance.CurrentLanguage = language;
            for (var mode = GameMode.Dota; mode < GameMode.Max; mode++)
            {
                foreach (var camp in new uint[] { 1, 2 })
                {
                    Screen.BtnLtText.Value = ModeDescriptions.Target((int)mode, camp);
                    Step();
                    if (Screen.BtnLtText.LineCount != 1)
                    {
                        faults.Add($"{language} {mode}: '{Screen.BtnLtText.Value}' takes {Screen.BtnLtText.LineCount} lines.");
                    }
                }
            }
        }

        Assert.Equal("", string.Join('\n', faults.Distinct()));
    }

    // A carrier's gems, and a hunter's stars, are counted over the head. The own hero stands in the middle of the screen, and
    // in the last seconds, as the gems count down to victory or the match's clock runs out, its own count must read whole,
    // even as the figure beats.
    [Theory]
    [InlineData(GameMode.Hook, 1280, 720)]
    [InlineData(GameMode.Hook, 2340, 1080)]
    [InlineData(GameMode.Robbery, 1280, 720)]
    [InlineData(GameMode.Robbery, 2340, 1080)]
    [InlineData(GameMode.Kill, 1280, 720)]
    [InlineData(GameMode.Kill, 2340, 1080)]
    public void TheCountDownLeavesTheBadgeOverTheOwnHerosHeadInSight(GameMode mode, int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(mode);
        var line = StartTheLastSeconds(mode);
        UICountDown.Instance.CountDownAnim.Restart();

        for (var frame = 0; frame < 10; frame++)
        {
            Step();
            var badge = Assert.Single(ShownBadges());
            var (corner, opposite) = (OnCanvas(badge.Min), OnCanvas(badge.Max));
            var score = Rect.FromMinMax(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
            var figure = UICountDown.Instance.CountdownText.RectTransform.WorldRect;
            Assert.NotEqual("", UICountDown.Instance.CountdownText.Value);
            Assert.False(figure.Overlaps(score), $"Frame {frame}: the count-down {figure} covers the own hero's badge {score}.");
            if (line?.RectTransform.WorldRect is { } words)
            {
                Assert.False(words.Overlaps(score), $"Frame {frame}: the count-down's words {words} cover the own hero's badge {score}.");
            }
        }
    }

    /// <summary>
    /// Starts the mode's last seconds with a badge over the own hero's head: the own camp's gems count down, or a star is
    /// earned while the match's clock runs out. Returns the line that the gem count-down says beside its figure.
    /// </summary>
    private Text? StartTheLastSeconds(GameMode mode)
    {
        if (mode == GameMode.Kill)
        {
            GameStuff.HostPlayer!.ChangeModeScore(1);
            StepSeconds(1.5f);
            UICountDown.Instance.CountDown = new FixedTime(8_000);
            return null;
        }

        GameStuff.HostPlayer!.ChangeModeScore(40);
        StepSeconds(1.5f);
        return mode == GameMode.Hook ? UIHookModeInfo.Instance.CountdownTxt : UIRobberyModeInfo.Instance.CountdownTxt;
    }

    // The enemy's count-down says the most, and says it at its longest in Japanese; four lines of the feed stand beside it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheEnemysGemCountDownReadsWholeBesideAFullKillFeed(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Hook);
        info.PlayerDatas[0].IsComputer = false;
        Load(info);
        Localization.Instance.CurrentLanguage = Localization.Japanese;
        StepSeconds(1);
        Context.PlayerMgr.PlayerList.First(player => player.CampId != GameStuff.HostCamp).ChangeModeScore(40);
        for (var line = 0; line < 4; line++)
        {
            Screen.BattleTips.AddTips(GameStuff.HostPlayer!, "ピクルス 撃破 らくがき");
        }

        StepSeconds(1.5f);

        var countDown = UIHookModeInfo.Instance.CountdownTxt;
        Assert.Equal(Words("BattleEvent_11_1_2"), countDown.Value);
        Assert.False(countDown.IsCutShort, $"The line is cut short to '{countDown.Value}'.");
        var words = countDown.RectTransform.WorldRect;
        List<Rect> feed = [.. Screen.BattleTips.Items.Where(item => item.Node.ActiveInHierarchy).Select(item => item.Group.Node.RectTransform.WorldRect)];
        Assert.Equal(4, feed.Count);
        Assert.All(feed, line => Assert.False(line.Overlaps(words), $"The feed's line {line} covers the count-down's words {words}."));
    }

    // The own hero stands in the middle of the screen, between the panel and the announcements. The gem count-down is watched
    // while it beats, every other announcement shows with it, and each is looked at while it grows or fades in.
    [Theory]
    [MemberData(nameof(EveryLanguageAtBothSizes))]
    public void TheAnnouncementsCoverNeitherEachOtherNorTheOwnHerosNameAndBar(string language, int width, int height)
    {
        ShowIn(language, width, height);
        StartBattle(GameMode.Hook);
        GameStuff.HostPlayer!.ChangeModeScore(40);
        StepSeconds(1.5f);
        Screen.Node.GetComponentInChildren<UIBattleShowKill>()!.AddKillData("7", 101, "Pip", 2, selfCamp: false);
        UIBattleFlyTips.Show(Localization.GetText("OneMiniteLeft"), 3);
        UIHangUpNotify.Show(0);
        UIBattleEventTips.Show(GameStuff.HostPlayer, Localization.GetText("BattleEvent_10_3", Localization.GetText("Entity_4810_Name")), 0, 3);
        UIBattleEventTips2.Show(GameStuff.HostCamp, "We took the zone!", 3);
        UICountDown.Instance.CountDownAnim.Restart();

        for (var frame = 0; frame < 30; frame++)
        {
            Step();
            var head = OwnHeadOnCanvas();
            List<(string Name, Rect Rect)> shown =
            [
                ("banner", ShownRect("Banner")),
                ("tip", UIBattleFlyTips.Instance.BgImg.RectTransform.WorldRect),
                ("idle note", UIHangUpNotify.Instance.HangeUpNode.RectTransform.WorldRect),
                ("player's event", UIBattleEventTips.Instance.CanvasGroup.Node.RectTransform.WorldRect),
                ("camp's event", UIBattleEventTips2.Instance.SelfNode.RectTransform.WorldRect),
                ("count-down", UICountDown.Instance.CountdownText.RectTransform.WorldRect),
                ("count-down line", UIHookModeInfo.Instance.CountdownTxt.RectTransform.WorldRect),
            ];
            foreach ((string name, Rect rect) in shown)
            {
                Assert.False(rect.Overlaps(head), $"Frame {frame}: the {name} {rect} covers the own hero's name and bar {head}.");
            }

            // Five announcements at once fill more than the room under the count-down's row, so the column may rise to it;
            // the test below holds the row clear of the announcements that come together in a battle.
            AssertApart(frame, shown.Take(5));
            AssertApart(frame, shown.Skip(5));
        }
    }

    // The battle tells of a kill and of a crown taken as it runs, late in the frame, after the column had been arranged for
    // it: the kill banner came in at its entry size over the place that the crown's banner had just taken, and the frame was
    // drawn so, its last for a while under load.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void AnnouncementsThatTheBattleRaisesLateInAFrameStandApartInThatFrame(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Hook);
        GameStuff.HostPlayer!.ChangeModeScore(40);
        string crownTaken = Localization.GetText("BattleEvent_10_3", Localization.GetText("Entity_4810_Name"));
        UIBattleEventTips.Show(GameStuff.HostPlayer, crownTaken, 0, 0.5f);
        UIBattleFlyTips.Show(Localization.GetText("OneMiniteLeft"), 0.5f);
        StepSeconds(3);
        var kills = Screen.Node.GetComponentInChildren<UIBattleShowKill>()!;
        bool told = false;
        var battle = new Node("Battle");
        Screen.Node.AddChild(battle);
        battle.AddComponent(new LateInTheFrame(() =>
        {
            if (!told)
            {
                told = true;
                kills.AddKillData("7", 101, "Pip", 2, selfCamp: false);
                UIBattleEventTips.Show(GameStuff.HostPlayer, crownTaken, 0, 3);
                UIBattleFlyTips.Show(Localization.GetText("OneMiniteLeft"), 3);
            }
        }));

        for (int frame = 0; frame < 8; frame++)
        {
            Step();
            if (!kills.Root.ActiveInHierarchy)
            {
                Assert.False(told, $"Frame {frame}: the kill banner does not show.");
                continue;
            }

            AssertApart(frame,
            [
                ("kill banner", kills.Root.RectTransform.WorldRect),
                ("player's event", UIBattleEventTips.Instance.CanvasGroup.Node.RectTransform.WorldRect),
                ("tip", UIBattleFlyTips.Instance.BgImg.RectTransform.WorldRect),
            ]);
        }
    }

    /// <summary>Runs an action in the frame's late pass, after the parts of the battle's screen made before it.</summary>
    private sealed class LateInTheFrame(Action action) : Component
    {
        protected override void OnLateUpdate() => action();
    }

    // Where the camera stops short of following, as it does while it lags behind a hero walking south or at the edge of a
    // tutorial's view, the own hero stands below the screen's middle, where the announcements begin: the kill banner then
    // leaves the hero, from the feet to the name, in sight, and so do the banner and a flying tip shown together.
    [Theory]
    [InlineData(1280, 720, 1.5, false)]
    [InlineData(2340, 1080, 1.5, false)]
    [InlineData(1280, 720, 2.0, false)]
    [InlineData(1280, 720, 1.5, true)]
    [InlineData(2340, 1080, 1.5, true)]
    [InlineData(1280, 720, 2.0, true)]
    [InlineData(2340, 1080, 2.0, true)]
    [InlineData(1280, 720, 2.5, true)]
    [InlineData(2340, 1080, 2.5, true)]
    [InlineData(1280, 720, 3.0, true)]
    [InlineData(2340, 1080, 3.5, true)]
    public void TheAnnouncementsLeaveTheOwnHeroInSightBelowTheScreensMiddle(int width, int height, float cellsBelow, bool withTip)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Kill);
        StepSeconds(7);
        var feet = Host.PerformerCtrl.CurPos;
        var view = Camera.CtrlCamera.OrthographicSize;
        Camera.LimitRect = Rect.FromMinMax(new Vector2(feet.X - 100, feet.Y + cellsBelow - view), new Vector2(feet.X + 100, feet.Y + 100));
        StepSeconds(2);
        var hero = OwnHeroOnCanvas();
        Assert.True(hero.Center.Y < UISystem.Instance.Camera.Node.Position.Y, $"The own hero {hero} stands in the screen's upper half.");

        Screen.Node.GetComponentInChildren<UIBattleShowKill>()!.AddKillData("7", 101, "Pip", 1, selfCamp: true);
        if (withTip)
        {
            UIBattleFlyTips.Show("One minute left!", 3);
        }

        for (var frame = 0; frame < 30; frame++)
        {
            Step();
            hero = OwnHeroOnCanvas();
            var banner = ShownRect("Banner");
            Assert.False(banner.Overlaps(hero), $"Frame {frame}: the banner {banner} covers the own hero {hero}.");
            if (withTip)
            {
                var tip = UIBattleFlyTips.Instance.BgImg.RectTransform.WorldRect;
                Assert.False(tip.Overlaps(hero), $"Frame {frame}: the tip {tip} covers the own hero {hero}.");
            }
        }
    }

    // The skill buttons stand over the field's lower right corner. A hero who walks under one keeps its name readable through
    // it; while held it shows whole, and it comes back whole once the hero has gone.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void ASkillButtonGivesWayToAHerosNameUnderIt(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Kill, players: 2);
        StepSeconds(4);
        var other = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().First(hero => hero != Host);
        var button = Screen.SkillButtons[0];
        Assert.True(button.Node.ActiveInHierarchy, "The first skill button shows.");
        var group = button.Node.GetComponent<CanvasGroup>()!;
        var middle = CanvasScaler.WorldToScreen(new Vector3(button.Pad.Node.RectTransform.WorldRect.Center, 0), UISystem.Instance.Camera);
        var underIt = Camera.CtrlCamera.ScreenToWorldPoint(new Vector3(middle, 0));
        var away = Host.Transform2D.Pos + V(0, 3);
        void StandNear() => other.Transform2D.Pos = away;
        Context.FrameActionCallback += StandNear;
        StepSeconds(1);
        Context.FrameActionCallback -= StandNear;
        var spot = V(underIt.X, underIt.Y);

        // The hero steps down from there until its name lies under the button.
        void StandUnderTheButton() => other.Transform2D.Pos = spot;
        Context.FrameActionCallback += StandUnderTheButton;
        for (var i = 0; i < 40 && !button.Pad.Node.RectTransform.WorldRect.Overlaps(NameOnCanvas(other)); i++)
        {
            spot -= V(0, 0.1);
            StepLogicFrame();
            Step();
        }

        StepSeconds(1);
        Assert.True(button.Pad.Node.RectTransform.WorldRect.Overlaps(NameOnCanvas(other)), $"The hero's name {NameOnCanvas(other)} does not lie under the button {button.Pad.Node.RectTransform.WorldRect}.");
        Assert.Equal(NameGiveWay.GivenWayAlpha, group.Alpha);

        // Its key still presses the faded button, and while held the button shows whole.
        InputFeed.KeyDown(KeyCode.Q);
        StepSeconds(1);
        Assert.True(button.Pressed, "The faded button takes the key's press.");
        Assert.Equal(1, group.Alpha);
        // A right click calls the skill off, so that nothing is cast and the hero's name stays where it was.
        InputFeed.MouseDown(MouseButton.Right);
        InputFeed.MouseUp(MouseButton.Right);
        InputFeed.KeyUp(KeyCode.Q);
        StepSeconds(1);
        Assert.False(button.Pressed);
        Assert.Equal(NameGiveWay.GivenWayAlpha, group.Alpha);

        // A finger's long press shows the skill's description whole over the faded row.
        var finger = new PointerEventData { PointerId = 1, Position = middle };
        button.OnPointerDown(finger);
        StepSeconds(1);
        Assert.True(button.TipsNode.ActiveInHierarchy, "The long press opens the skill's description.");
        Assert.Equal(1, group.Alpha);
        button.OnPointerUp(finger);
        Context.FrameActionCallback -= StandUnderTheButton;

        void WalkAway() => other.Transform2D.Pos = away;
        Context.FrameActionCallback += WalkAway;
        StepSeconds(1);
        Context.FrameActionCallback -= WalkAway;
        Assert.Equal(1, group.Alpha);
    }

    // The bag stands beside the skill buttons, where a ball carrier's name passes under it; its tray, once open, stays whole.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheBagGivesWayToAHerosNameUnderItUnlessItsTrayIsOpen(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Kill, players: 2);
        StepSeconds(4);
        var other = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().First(hero => hero != Host);
        var bag = Screen.Node.FindDescendant("Items")?.Find("Open") ?? throw new InvalidOperationException("The battle screen has no bag.");
        Assert.True(bag.ActiveInHierarchy, "The bag shows.");
        var group = bag.GetComponent<CanvasGroup>();
        Assert.NotNull(group);
        var middle = CanvasScaler.WorldToScreen(new Vector3(bag.RectTransform.WorldRect.Center, 0), UISystem.Instance.Camera);
        var underIt = Camera.CtrlCamera.ScreenToWorldPoint(new Vector3(middle, 0));
        var near = Host.Transform2D.Pos + V(0, 3);
        void StandNear() => other.Transform2D.Pos = near;
        Context.FrameActionCallback += StandNear;
        StepSeconds(1);
        Context.FrameActionCallback -= StandNear;
        var spot = V(underIt.X, underIt.Y);

        // The hero steps down from there until its name lies under the bag.
        void StandUnderTheBag() => other.Transform2D.Pos = spot;
        Context.FrameActionCallback += StandUnderTheBag;
        for (var i = 0; i < 40 && !bag.RectTransform.WorldRect.Overlaps(NameOnCanvas(other)); i++)
        {
            spot -= V(0, 0.1);
            StepLogicFrame();
            Step();
        }

        StepSeconds(1);
        Assert.True(bag.RectTransform.WorldRect.Overlaps(NameOnCanvas(other)), $"The hero's name {NameOnCanvas(other)} does not lie under the bag {bag.RectTransform.WorldRect}.");
        Assert.Equal(NameGiveWay.GivenWayAlpha, group.Alpha);

        Screen.OpenItemsCallBack();
        StepSeconds(1);
        Assert.Equal(1, group.Alpha);
        Context.FrameActionCallback -= StandUnderTheBag;
    }

    // The calls in the upper right corner hid an enemy's head and body while its name stepped down under them: they give way
    // to the body under them, as the skill buttons to a name, and stand whole again while their panel of faces is open.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheCallsGiveWayToAHerosBodyUnderThemUnlessTheirPanelIsOpen(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Kill, players: 2);
        StepSeconds(4);
        var other = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().First(hero => hero != Host);
        var sword = Screen.SignalButtons[0].Node;
        Assert.True(sword.ActiveInHierarchy, "The sword call shows.");
        var group = Screen.Node.FindDescendant("Calls")?.GetComponent<CanvasGroup>();
        Assert.NotNull(group);
        var middle = CanvasScaler.WorldToScreen(new Vector3(sword.RectTransform.WorldRect.Center, 0), UISystem.Instance.Camera);
        var underIt = Camera.CtrlCamera.ScreenToWorldPoint(new Vector3(middle, 0));
        var near = Host.Transform2D.Pos + V(0, 3);
        void StandNear() => other.Transform2D.Pos = near;
        Context.FrameActionCallback += StandNear;
        StepSeconds(1);
        Context.FrameActionCallback -= StandNear;
        var spot = V(underIt.X, underIt.Y);

        // The hero steps down from there until its body lies under the sword.
        void StandUnderTheCalls() => other.Transform2D.Pos = spot;
        Context.FrameActionCallback += StandUnderTheCalls;
        for (var i = 0; i < 40 && !BodiesOnCanvas().Any(sword.RectTransform.WorldRect.Overlaps); i++)
        {
            spot -= V(0, 0.1);
            StepLogicFrame();
            Step();
        }

        StepSeconds(1);
        Assert.True(BodiesOnCanvas().Any(sword.RectTransform.WorldRect.Overlaps), $"No hero's body lies under the call {sword.RectTransform.WorldRect}.");
        Assert.False(sword.RectTransform.WorldRect.Overlaps(NameOnCanvas(other)), "The hero's name stepped down under the calls.");
        Assert.Equal(NameGiveWay.GivenWayAlpha, group.Alpha);

        Screen.OnExpressionBtnDown();
        StepSeconds(1);
        Assert.Equal(1, group.Alpha);
        Screen.OnExpressionPanelUp();
        StepSeconds(1);
        Assert.Equal(NameGiveWay.GivenWayAlpha, group.Alpha);
        Context.FrameActionCallback -= StandUnderTheCalls;

        void WalkAway() => other.Transform2D.Pos = Host.Transform2D.Pos + V(0, -3);
        Context.FrameActionCallback += WalkAway;
        StepSeconds(1);
        Context.FrameActionCallback -= WalkAway;
        Assert.Equal(1, group.Alpha);
    }

    // A skill button is a disc with its skill's name over it. A name in the empty corner of the disc's square, beside the words
    // of the skill's name, fades nothing, and a name under those words fades them out whole, since faded words read with the
    // name over them as one line; its hero, who then stands on the button's face, fades the button too.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void ASkillButtonGivesWayOnlyWhereANameMeetsIt(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Kill, players: 2);
        StepSeconds(4);
        var button = Screen.SkillButtons[0];
        var buttonGroup = button.Node.GetComponent<CanvasGroup>()!;
        var nameGroup = button.Name.Node.GetComponent<CanvasGroup>()!;
        var face = button.Pad.Node.RectTransform.WorldRect;
        var label = button.Name.Node.RectTransform.WorldRect;
        using var walker = new NameWalker();

        walker.PutNameCornerAt(name => name.Max, face.Min + (face.Size * 0.08f));
        Assert.True(face.Overlaps(walker.NameGivenWayTo()), "The name reaches into the square of the button's face.");
        Assert.Equal((1f, 1f), (buttonGroup.Alpha, nameGroup.Alpha));

        walker.PutNameCornerAt(name => new Vector2(name.Center.X, name.YMin), label.Center);
        Assert.True(label.Overlaps(walker.NameGivenWayTo()), "The name lies under the skill's name.");
        Assert.False(face.Overlaps(walker.NameGivenWayTo()), "The name stays over the button's face.");
        Assert.Equal((NameGiveWay.GivenWayAlpha, 0f), (buttonGroup.Alpha, nameGroup.Alpha));

        // The key's cap at the button's foot hangs below its face: a name under the cap alone fades the button, and the cap's
        // word goes whole, as the skill's name does ("Computer Space" read as one name).
        var capNode = button.Node.FindDescendant("KeyCap")!;
        var cap = capNode.RectTransform.WorldRect;
        walker.PutNameCornerAt(name => new Vector2(name.Center.X, name.YMax), new Vector2(cap.Center.X, face.YMin - 0.5f));
        Assert.True(cap.Overlaps(walker.NameGivenWayTo()), "The name lies under the key's cap.");
        Assert.False(face.Overlaps(walker.NameGivenWayTo()), "The name stays under the button's face.");
        Assert.Equal((NameGiveWay.GivenWayAlpha, NameGiveWay.GoneAlpha), (buttonGroup.Alpha, DrawnAlpha(capNode)));
    }

    // The words of a skill's name, their outline with them, reach a little over the top of their box: a hero's name just
    // over the box lies on the tops of the letters and fades them out. A hero just beside the words, its name as high as
    // their tops, leaves them whole.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void ASkillsNameGivesWayToANameOnTheTopsOfItsLetters(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Kill, players: 2);
        StepSeconds(4);
        var button = Screen.SkillButtons[0];
        var nameGroup = button.Name.Node.GetComponent<CanvasGroup>()!;
        var label = button.Name.Node.RectTransform.WorldRect;
        var outline = button.Name.Node.GetComponent<OutlineEx>()!.Width;
        using var walker = new NameWalker();

        walker.PutNameCornerAt(name => new Vector2(name.Center.X, name.YMin), new Vector2(label.Center.X, label.YMax + (outline / 2)));
        Assert.False(label.Overlaps(walker.NameGivenWayTo()), "The name lies on the box of the skill's name.");
        Assert.Equal(0f, nameGroup.Alpha);

        float wordsLeft = label.Center.X - (label.Width * MathF.Min(1, button.Name.PreferredWidth / button.Name.Node.RectTransform.Rect.Width) / 2);
        walker.PutNameCornerAt(name => new Vector2(name.XMax, name.YMin), new Vector2(wordsLeft - (outline * 3), label.YMax + (outline / 2)));
        Assert.Equal(1f, nameGroup.Alpha);
    }

    // The reload and the carried prop's buttons stand over the field beside the skill buttons with their keys' caps at their
    // feet. Each shows whole beside a name, and fades while a name lies under its face or under its cap, its cap's word going
    // whole while the name lies under the cap.
    [Theory]
    [InlineData("Reload", 1280, 720)]
    [InlineData("Reload", 2340, 1080)]
    [InlineData("Prop", 1280, 720)]
    [InlineData("Prop", 2340, 1080)]
    public void AButtonWithAKeyCapGivesWayToANameUnderItsFaceOrItsCap(string buttonName, int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Kill, players: 2);
        StepSeconds(4);
        var button = Screen.Node.FindDescendant("Ctrl")?.Find(buttonName) ?? throw new InvalidOperationException($"The battle screen has no {buttonName}.");
        button.SetActive(true);
        var group = button.GetComponent<CanvasGroup>();
        Assert.NotNull(group);
        using var walker = new NameWalker();
        var face = button.RectTransform.WorldRect;
        var cap = button.Find("KeyCap")!.RectTransform.WorldRect;
        Assert.True(button.ActiveInHierarchy, $"The {buttonName} button shows.");

        walker.PutNameCornerAt(name => name.Max, face.Min - new Vector2(20, 20));
        Assert.False(face.Overlaps(walker.NameGivenWayTo()) || cap.Overlaps(walker.NameGivenWayTo()), "The name stands beside the button.");
        Assert.Equal(1, group.Alpha);

        walker.PutNameCornerAt(name => name.Center, face.Center);
        Assert.True(face.Overlaps(walker.NameGivenWayTo()), "The name lies under the button's face.");
        Assert.Equal(NameGiveWay.GivenWayAlpha, group.Alpha);

        walker.PutNameCornerAt(name => new Vector2(name.Center.X, name.YMax), new Vector2(cap.Center.X, face.YMin - 0.5f));
        Assert.True(cap.Overlaps(walker.NameGivenWayTo()), "The name lies under the key's cap.");
        Assert.False(face.Overlaps(walker.NameGivenWayTo()), "The name stays under the button's face.");
        Assert.Equal((NameGiveWay.GivenWayAlpha, NameGiveWay.GoneAlpha), (group.Alpha, DrawnAlpha(button.Find("KeyCap")!)));
    }

    // A name that the camera does not draw, over a fallen hero waiting to come back or over an enemy hidden in a bush, fades
    // no skill button: the button would only be faded for nothing, and it would tell the player where the enemy hides.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASkillButtonStaysWholeOverANameThatIsNotDrawn(bool inABush)
    {
        Tussle.Engine.Scene.Screen.Resize(1280, 720);
        StartBattle(GameMode.Kill, players: 2);
        StepSeconds(4);
        var other = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().First(hero => hero != Host);
        var button = Screen.SkillButtons[0];
        var group = button.Node.GetComponent<CanvasGroup>()!;
        var middleOfMap = V(Context.Map.Width / 2, Context.Map.Height / 2);
        var spot = inABush ? BushFarthestFromTheEdges() : middleOfMap;
        var hostAt = spot - V(6, -3);
        void Stand()
        {
            other.Transform2D.Pos = spot;
            Host.Transform2D.Pos = hostAt;
        }

        Context.FrameActionCallback += Stand;
        StepSeconds(2);

        // The own hero moves until the camera brings the button over the other's name.
        for (var i = 0; i < 5; i++)
        {
            var middle = CanvasScaler.WorldToScreen(new Vector3(button.Pad.Node.RectTransform.WorldRect.Center, 0), UISystem.Instance.Camera);
            var underIt = Camera.CtrlCamera.ScreenToWorldPoint(new Vector3(middle, 0));
            var name = NameRect(other).Center;
            hostAt += V(name.X - underIt.X, name.Y - underIt.Y);
            StepSeconds(1);
        }

        Assert.True(button.Pad.Node.RectTransform.WorldRect.Overlaps(NameOnCanvas(other)), $"The hero's name {NameOnCanvas(other)} does not lie under the button {button.Pad.Node.RectTransform.WorldRect}.");
        if (!inABush)
        {
            // While the hero stands, its name shows and the button gives way; once it has fallen, its name is drawn no more.
            Assert.Equal(NameGiveWay.GivenWayAlpha, group.Alpha);
            other.Unit!.GoDie(DeathReason.Hp, causer: null);
            for (var frame = 0; frame < 600 && other.PerformerCtrl.RootNode.Layer != SceneUtility.HideLayer; frame++)
            {
                Step();
            }

            StepSeconds(0.5f);
        }

        Assert.Equal(SceneUtility.HideLayer, other.PerformerCtrl.RootNode.Layer);
        Assert.Equal(1, group.Alpha);
        Context.FrameActionCallback -= Stand;
    }

    // A fallen hero waiting to come back keeps its name switched on but drawn no more: a name beside it stays where it rests,
    // as a name stepping aside for a hidden one would tell where that hero is.
    [Fact]
    public void ANameStaysAtRestBesideTheNameOfAHeroThatIsNotDrawn()
    {
        Tussle.Engine.Scene.Screen.Resize(1280, 720);
        StartBattle(GameMode.Kill, players: 2);
        StepSeconds(4);
        var other = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().First(hero => hero != Host);
        var spot = V(Context.Map.Width / 2, Context.Map.Height / 2);
        var hostAt = spot + V(0, 6);
        void Stand()
        {
            other.Transform2D.Pos = spot;
            Host.Transform2D.Pos = hostAt;
        }

        Context.FrameActionCallback += Stand;
        StepSeconds(1);
        var alone = NameRect(other);

        // On one spot the other's name, shown later, steps clear of the own hero's.
        hostAt = spot;
        StepSeconds(1);
        Assert.NotEqual(alone, NameRect(other));

        Host.Unit!.GoDie(DeathReason.Hp, causer: null);
        for (var frame = 0; frame < 600 && Host.PerformerCtrl.RootNode.Layer != SceneUtility.HideLayer; frame++)
        {
            Step();
        }

        StepSeconds(0.5f);
        Assert.Equal(SceneUtility.HideLayer, Host.PerformerCtrl.RootNode.Layer);
        Assert.Equal(alone, NameRect(other));
        Context.FrameActionCallback -= Stand;
    }

    /// <summary>The middle of the map's bush cell farthest from its edges, where the camera follows the own hero beside it.</summary>
    private static Vector2d BushFarthestFromTheEdges()
    {
        var map = Context.Map;
        var grid = map.Grids.Where(grid => grid.IsBushGrid())
            .MaxBy(grid => Math.Min(Math.Min(grid.X, map.Width - grid.X), Math.Min(grid.Y, map.Height - grid.Y)))!;
        return V(grid.X + 0.5, grid.Y + 0.5);
    }

    /// <summary>The own hero on the canvas, from the feet up to the top of the name, as wide as the name or the bar.</summary>
    private static Rect OwnHeroOnCanvas()
    {
        var head = OwnHeadOnCanvas();
        var feet = OnCanvas(new Vector2(Host.PerformerCtrl.CurPos.X, Host.PerformerCtrl.CurPos.Y));
        return Rect.FromMinMax(new Vector2(head.XMin, Math.Min(feet.Y, head.YMin)), head.Max);
    }

    // The own hero falls while the enemy's gems count down to their victory: the wait for the revival, the kill banner, a flying
    // tip and the camp's banner rise towards the top, and stop short of the count-down's words and figure.
    [Fact]
    public void TheWaitForTheRevivalGoesAsTheHeroComesBack()
    {
        var info = ComputerBattle(GameMode.Hook);
        info.PlayerDatas[0].IsComputer = false;
        Load(info);
        StepSeconds(1);
        GameStuff.HostPlayer!.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(1.5f);
        Assert.True(Screen.ReviveNode.ActiveInHierarchy);

        // The count rounds to the nearest second but never reads 0 while the hero is down, and goes with the revival's frame.
        for (var frame = 0; frame < 20 * 60 && GameStuff.HostPlayer.RoleEntity?.Unit is not { IsAlive: true }; frame++)
        {
            Step();
            if (Screen.ReviveNode.ActiveInHierarchy)
            {
                Assert.NotEqual("0", Screen.ReviveTimeLabel.Value);
            }
        }

        Assert.True(GameStuff.HostPlayer.RoleEntity?.Unit is { IsAlive: true });
        for (var frame = 0; frame < 30; frame++)
        {
            Assert.False(Screen.ReviveNode.ActiveInHierarchy, $"The wait still shows \"{Screen.ReviveTimeLabel.Value}\" {frame} frames after the revival.");
            Step();
        }
    }

    // Knockout's pool holds one life: the first fall spends it and the hero comes back; the second finds the pool empty, and the
    // fallen player is told, in the wait's place, to be out until the end, while the mates who stand fight on. The camp's count
    // over the field counts those mates, and the note names the same count, a mate's fall lowering both.
    [Fact]
    public void AHeroWhomNoLifeIsLeftToBringBackIsToldSoInTheWaitsPlace()
    {
        var config = GameConfig.Instance.HitBackMode!;
        var poolAtStart = config.ExtraLifeCnt;
        config.ExtraLifeCnt = 1;
        try
        {
            var info = ComputerBattle(GameMode.HitBack, players: 6);
            info.PlayerDatas.ForEach(player => player.IsComputer = false);
            Load(info);
            StepSeconds(1);
            var host = GameStuff.HostPlayer!;

            host.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
            StepSeconds(1.5f);
            Assert.Equal((true, false), (Screen.ReviveNode.ActiveInHierarchy, Screen.OutOfLivesNode.ActiveInHierarchy));
            for (var frame = 0; frame < 20 * 60 && !host.RoleEntity!.Unit!.IsAlive; frame++)
            {
                Step();
            }

            Assert.False(Screen.OutOfLivesNode.ActiveInHierarchy);

            host.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
            StepSeconds(1.5f);
            Assert.Equal((false, true), (Screen.ReviveNode.ActiveInHierarchy, Screen.OutOfLivesNode.ActiveInHierarchy));
            Assert.Equal(("2", Localization.GetCountText("Controls_OutOfLives", 2)), (OwnLivesShown(), OutOfLivesNote()));

            var mate = Context.PlayerMgr.PlayerList.First(player => player != host && player.CampId == host.CampId);
            mate.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
            Step();
            Assert.Equal(Localization.GetCountText("Controls_OutOfLives", 1), OutOfLivesNote());
            StepSeconds(1);
            Assert.Equal(("1", Localization.GetCountText("Controls_OutOfLives", 1)), (OwnLivesShown(), OutOfLivesNote()));
            Assert.Contains(" 1 heart ", OutOfLivesNote());

            StepSeconds(10);
            Assert.Equal((false, true, 1), (Context.Finished, Screen.OutOfLivesNode.ActiveInHierarchy, ((HitBackModeContext)Context).GetCampLifeCnt(host.CampId)));

            // As the note says, a drag over the field moves the view off the spot of the fall.
            var before = Camera.Node.Position;
            var middle = new Vector2(Tussle.Engine.Scene.Screen.Width / 2, Tussle.Engine.Scene.Screen.Height / 2);
            InputFeed.MouseMove(middle);
            InputFeed.MouseDown();
            for (var step = 1; step <= 10; step++)
            {
                InputFeed.MouseMove(middle + new Vector2(30 * step, 0));
                Step();
            }

            InputFeed.MouseUp();
            StepSeconds(1);
            Assert.True(Vector3.Distance(Camera.Node.Position, before) > 2, $"The view stood at {Camera.Node.Position}, from {before}.");
        }
        finally
        {
            config.ExtraLifeCnt = poolAtStart;
        }
    }

    private static string OwnLivesShown() => UIHitBackModeInfo.Instance.ScoreBoards[0].ScoreText.Value;

    private static string OutOfLivesNote() => Screen.OutOfLivesLabel.Value;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheAnnouncementsOfAFallenHeroStopShortOfTheGemCountDown(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Hook);
        info.PlayerDatas[0].IsComputer = false;
        Load(info);
        StepSeconds(1);
        Context.PlayerMgr.PlayerList.First(player => player.CampId != GameStuff.HostCamp).ChangeModeScore(40);
        GameStuff.HostPlayer!.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(1.5f);
        Screen.Node.GetComponentInChildren<UIBattleShowKill>()!.AddKillData("7", 101, "Pip", 2, selfCamp: false);
        UIBattleFlyTips.Show("One minute left!", 3);
        UIBattleEventTips2.Show(GameStuff.HostCamp, "We took the zone!", 3);
        UICountDown.Instance.CountDownAnim.Restart();

        for (var frame = 0; frame < 30; frame++)
        {
            Step();
            Assert.True(Screen.ReviveNode.ActiveInHierarchy, "The wait for the revival shows.");
            AssertApart(frame,
            [
                ("count-down", UICountDown.Instance.CountdownText.RectTransform.WorldRect),
                ("count-down line", UIHookModeInfo.Instance.CountdownTxt.RectTransform.WorldRect),
                ("wait", Screen.ReviveNode.RectTransform.WorldRect),
                ("banner", ShownRect("Banner")),
                ("tip", UIBattleFlyTips.Instance.BgImg.RectTransform.WorldRect),
                ("camp's event", UIBattleEventTips2.Instance.SelfNode.RectTransform.WorldRect),
            ]);
        }
    }

    // The enemy's gems count down to their victory: the line "They win in" stands beside the seconds while they run, and goes
    // with them, so that the battle's end does not leave it ending in nothing behind the defeat.
    [Fact]
    public void TheGemCountDownsLineGoesWithItsLastSecond()
    {
        var info = ComputerBattle(GameMode.Hook);
        info.PlayerDatas[0].IsComputer = false;
        Load(info);
        StepSeconds(1);
        foreach (BattlePlayer enemy in Context.PlayerMgr.PlayerList.Where(player => player.CampId != GameStuff.HostCamp))
        {
            enemy.ChangeModeScore(40);
        }

        StepSeconds(1.5f);
        var line = UIHookModeInfo.Instance.CountdownTxt;
        Assert.True(line.Node.ActiveInHierarchy, "The line shows while the seconds run.");
        Assert.NotEqual("", UICountDown.Instance.CountdownText.Value);

        var context = (CrystalRaceContext<HookModeConfig>)Context;
        for (var frame = 0; frame < 2000 && context.CountDownTimeMs > 0; frame++)
        {
            Step();
        }

        Step();
        Assert.NotEqual(Camps.None, context.CountDownCamp);
        Assert.Equal(0, context.CountDownTimeMs);
        Assert.Equal("", UICountDown.Instance.CountdownText.Value);
        Assert.False(line.Node.ActiveInHierarchy, "The line is gone with its last second.");
    }

    private static void AssertApart(int frame, IEnumerable<(string Name, Rect Rect)> pieces)
    {
        List<(string Name, Rect Rect)> all = [.. pieces];
        foreach (((string name, Rect rect), int i) in all.Select((piece, i) => (piece, i)))
        {
            foreach ((string otherName, Rect other) in all.Skip(i + 1))
            {
                Assert.False(rect.Overlaps(other), $"Frame {frame}: the {name} {rect} and the {otherName} {other} overlap.");
            }
        }
    }

    // A hero's name by a team mate's marker at the screen's edge sends the marker along the edge past it, and so past the controls
    // there as well: passing the name alone, it stood on the bag, the skills and the mode's bar.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void AMarkerThatStepsPastANameCoversNoneOfTheControlsThere(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Kill, runes: [1001, 1002, 1003], players: 6);
        var heroes = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().ToList();
        var mate = heroes.First(hero => hero != Host && hero.CampId == Host.CampId);
        var other = heroes.First(hero => hero != Host && hero != mate);
        var grave = Host.Transform2D.Pos;
        GameStuff.HostPlayer!.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(1.5f);

        for (var degrees = 180; degrees < 360; degrees += 10)
        {
            var angle = double.DegreesToRadians(degrees);
            mate.Transform2D.Pos = grave + V(14 * Math.Cos(angle), 14 * Math.Sin(angle));
            for (var near = 2.0; near <= 8; near += 0.5)
            {
                for (var aside = -1; aside <= 1; aside++)
                {
                    other.Transform2D.Pos = grave + V((near * Math.Cos(angle)) + aside, near * Math.Sin(angle));
                    StepLogicFrame();
                    Step(2);
                    AssertMatesMarkerCoversNoControl($"With the mate at {degrees} degrees and another hero {near} off and {aside} aside");
                }
            }
        }
    }

    // The mate's marker is the one in the own camp's colour: the battle's crown, lying off screen, has one of its own.
    private void AssertMatesMarkerCoversNoControl(string where)
    {
        var ownColor = GameConfig.Instance.CampColor.Get(Host.CampId);
        foreach (var marker in SceneGraph.FindComponents<UIBattleScreenIndicator>()
            .Where(marker => marker.Node.ActiveInHierarchy && marker.Border.Color == ownColor))
        {
            var drawn = marker.Border.Node.RectTransform.WorldRect;
            foreach (var control in ShownControls())
            {
                var shown = control.RectTransform.WorldRect;
                Assert.False(drawn.Overlaps(shown), $"{where}, the marker {drawn} covers {control.Name} {shown}.");
            }
        }
    }

    // A fallen player's team mate goes round them far off: wherever the mate is, its marker at the screen's edge stands clear of
    // every control along the edges: Change role and the others at the foot, the menu, the mode's bar, the goal under it and
    // the calls at the top. It steps along the edge off them, and so stays by the edge: stepped above the skills and the runes,
    // it stood in the field.
    [Theory]
    [InlineData(GameMode.Kill, 1280, 720)]
    [InlineData(GameMode.Kill, 2340, 1080)]
    [InlineData(GameMode.RobHens, 1280, 720)]
    [InlineData(GameMode.RobHens, 2340, 1080)]
    public void AMatesMarkerAtTheScreensEdgeCoversNoneOfTheControlsThere(GameMode mode, int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(mode, runes: [1001, 1002, 1003], players: 6);
        var mate = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()
            .First(hero => hero != Host && hero.CampId == Host.CampId);
        var grave = Host.Transform2D.Pos;
        GameStuff.HostPlayer!.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(1.5f);
        Assert.True(Screen.ChangeRoleNode.ActiveInHierarchy, "Change role shows.");

        var pointedAt = 0;
        for (var degrees = 0; degrees < 360; degrees += 5)
        {
            var angle = double.DegreesToRadians(degrees);
            mate.Transform2D.Pos = grave + V(14 * Math.Cos(angle), 14 * Math.Sin(angle));
            StepLogicFrame();
            Step(2);

            foreach (var marker in SceneGraph.FindComponents<UIBattleScreenIndicator>().Where(marker => marker.Node.ActiveInHierarchy))
            {
                pointedAt++;
                var drawn = marker.Border.Node.RectTransform.WorldRect;
                foreach (var control in ShownControls())
                {
                    var shown = control.RectTransform.WorldRect;
                    Assert.False(drawn.Overlaps(shown), $"At {degrees} degrees the marker {drawn} covers {control.Name} {shown}.");
                }

                var screen = UIBattle.Instance.ScrreenIndicatorCtrl.Node.RectTransform.WorldRect;
                var fromEdge = Math.Min(
                    Math.Min(drawn.XMin - screen.XMin, screen.XMax - drawn.XMax),
                    Math.Min(drawn.YMin - screen.YMin, screen.YMax - drawn.YMax));
                Assert.True(fromEdge < screen.Height / 6, $"At {degrees} degrees the marker {drawn} stands {fromEdge} from the edge.");
            }
        }

        Assert.True(pointedAt > 36, $"Only {pointedAt} markers showed.");
    }

    // The mates out of sight at their born point are pointed at from the screen's left edge, where the kill feed's lines stand:
    // as the own hero walks north and south, their markers pass where the lines would be while the feed is empty, and step
    // off the lines while they show.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void AMatesMarkerStepsOffTheKillFeedsLinesWhileTheyShow(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        // Nobody walks, so the mates stay at their born point.
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas.ForEach(player => player.IsComputer = false);
        Load(info);
        StepUntil(() => GameStuff.HostEntity?.PerformerCtrl is not null);
        var middle = V(Context.Map.Width / 2.0, Context.Map.Height / 2.0);
        var feed = Screen.BattleTips;
        var home = middle;
        void Stand() => Host.Transform2D.Pos = home;
        Context.FrameActionCallback += Stand;

        var wouldLieOnALine = 0;
        foreach (var withNews in new[] { false, true })
        {
            for (var south = -6.0; south <= 6; south += 0.5)
            {
                home = middle - V(0, south);
                StepSeconds(0.3f);

                // A fresh line each time: the feed fills up and then shows its four lines all the way.
                if (withNews)
                {
                    feed.AddTips(GameStuff.HostPlayer!, "news");
                    Step(2);
                }

                foreach (var marker in SceneGraph.FindComponents<UIBattleScreenIndicator>().Where(marker => marker.Node.ActiveInHierarchy))
                {
                    var drawn = marker.Border.Node.RectTransform.WorldRect;
                    var under = feed.Items.Where(line => !withNews || line.Group.Alpha > 0)
                        .Select(line => line.Node.RectTransform.WorldRect).Where(line => line.Overlaps(drawn)).ToList();
                    if (!withNews)
                    {
                        wouldLieOnALine += under.Count;
                        continue;
                    }

                    Assert.True(under.Count == 0, $"{south} cells south the marker {drawn} lies under a line of the feed {under.FirstOrDefault()}.");
                }
            }
        }

        Context.FrameActionCallback -= Stand;
        Assert.True(wouldLieOnALine > 0, "No marker stood where the feed's lines come.");
    }

    // The modes whose things are pointed at from the screen's edge: the crown, the flags, the balls, the carts, the hens and
    // the nests.
    public static TheoryData<GameMode, int, int> ModesWithMarkedThings
    {
        get
        {
            var data = new TheoryData<GameMode, int, int>();
            foreach (var mode in new[] { GameMode.Kill, GameMode.Flag, GameMode.Football, GameMode.Rugby, GameMode.Escort, GameMode.TwoWayEscort, GameMode.RobHens })
            {
                data.Add(mode, 1280, 720);
                data.Add(mode, 2340, 1080);
            }

            return data;
        }
    }

    // The own hero goes round a thing of the mode far off, its controls all shown: wherever the thing lies, its marker at the
    // screen's edge stands clear of every control there, the attack stick and the skills at the foot among them.
    [Theory]
    [MemberData(nameof(ModesWithMarkedThings))]
    public void AThingsMarkerAtTheScreensEdgeCoversNoneOfTheControlsThere(GameMode mode, int width, int height)
    {
        const uint Crown = 4810;
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(mode, runes: [1001, 1002, 1003], players: 6);
        while (Context.Map.GetBornPoint(Host.CampId) is { Locked: true })
        {
            StepLogicFrame();
        }

        if (mode == GameMode.Kill)
        {
            Context.Spawn(Crown, Host.Transform2D.Pos);
        }

        StepLogicFrame();
        var thing = Context.EntityMgr.EntityList.First(entity => entity.Unit is not ComPlayerUnit
            && !string.IsNullOrEmpty(entity.Res.PerformerRes.IconPath)
            && UIBattleScreenIndicatorCtrl.CheckCamp(entity, entity.Res.PerformerRes.IconFlag));
        var (name, at) = (thing.Res.PerformerRes.IconPath, thing.Transform2D.Pos);
        var pointedAt = 0;
        for (var degrees = 0; degrees < 360; degrees += 5)
        {
            foreach (var far in new[] { 9.0, 14.0 })
            {
                var angle = double.DegreesToRadians(degrees);
                Host.Transform2D.Pos = at - V(far * Math.Cos(angle), far * Math.Sin(angle));
                StepLogicFrame();
                Step(2);
                Assert.True(Screen.AtkStick.DisplayObject!.ActiveInHierarchy, "The attack stick shows.");

                // A cart's state tags come and go as the heroes push it, and a marker is placed every second frame: what a
                // marker must keep off is what showed when it was last placed.
                var steady = ShownControls().ToList();
                Step(2);
                foreach (var marker in SceneGraph.FindComponents<UIBattleScreenIndicator>().Where(marker => marker.Node.ActiveInHierarchy))
                {
                    pointedAt++;
                    var drawn = marker.Border.Node.RectTransform.WorldRect;
                    foreach (var control in ShownControls().Where(steady.Contains))
                    {
                        var shown = control.RectTransform.WorldRect;
                        Assert.False(drawn.Overlaps(shown), $"With the {name} {far} off at {degrees} degrees, a marker {drawn} covers {control.Name} {shown}.");
                    }
                }
            }
        }

        Assert.True(pointedAt > 36, $"Only {pointedAt} markers showed.");
    }

    // The camera follows the own hero, so a downed team mate's grave in Last Stand may lie in a lower corner, under a stick,
    // whose disc hid the grave and its name: the stick fades while the name lies under it, and stays whole while it is held.
    [Theory]
    [InlineData(true, 1280, 720)]
    [InlineData(true, 2340, 1080)]
    [InlineData(false, 1280, 720)]
    [InlineData(false, 2340, 1080)]
    public void AStickFadesOverADownedMatesGraveAndStaysWholeWhileHeld(bool isAttackStick, int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Defense, players: 2);
        var mate = Context.PlayerMgr.PlayerList.First(player => player != GameStuff.HostPlayer && player.CampId == Host.CampId);
        mate.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(2);
        var grave = mate.TmpCtrlEntity!;

        // The sticks fade over what lies to be picked up as well, and one of the field's pick-ups lay under the attack stick.
        foreach (var pickUp in Context.EntityMgr.EntityList.Where(entity => entity.GetComponent<ComItem>() is not null || entity.GetComponent<ComSkillItem>() is not null).ToList())
        {
            pickUp.DestroySelf();
        }

        StepSeconds(1);
        var stick = isAttackStick ? Screen.AtkStick : Screen.MoveStick;
        var disc = stick.DisplayObject!;
        // How much of the stick shows: it is whole without a group of its own.
        float Shown() => disc.GetComponent<CanvasGroup>()?.Alpha ?? 1;
        Assert.Equal(1, Shown());

        // Where the grave's name comes to lie over the stick's middle, the own hero standing still.
        var camera = BattleCamera.Instance!.CtrlCamera!;
        var home = Host.Transform2D.Pos;
        var middle = CanvasScaler.WorldToScreen(disc.RectTransform.WorldRect.Center.ToVector3(), UISystem.Instance.Camera);
        var feet = SceneUtility.LogicToScenePos(home);
        var perCell = camera.WorldToScreenPoint(feet + Vector3.UnitX).X - camera.WorldToScreenPoint(feet).X;
        var name = camera.WorldToScreenPoint(grave.PerformerCtrl.HudPos).ToVector2() - camera.WorldToScreenPoint(grave.PerformerCtrl.CurPos).ToVector2();
        var fromHome = (middle - name - camera.WorldToScreenPoint(feet).ToVector2()) / perCell;
        var spot = home + V(fromHome.X, fromHome.Y);
        void HoldStill()
        {
            Host.Transform2D.Pos = home;
            grave.Transform2D.Pos = spot;
        }

        Context.FrameActionCallback += HoldStill;
        StepSeconds(1);
        Assert.Equal(NameGiveWay.GivenWayAlpha, Shown());

        stick.Hold(Vector2.UnitX);
        StepSeconds(0.5f);
        Assert.Equal(1, Shown());
        Context.FrameActionCallback -= HoldStill;
    }

    // The attack stick's red knob is nearly as wide as its ring: held to its full reach, it stood over the ring's edge onto the
    // skill button beside it. It leans towards the aim within the ring, at either size of screen.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheAttackSticksKnobLeansTowardsTheAimWithinItsRing(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Defense, players: 2);
        var stick = Screen.AtkStick;
        Assert.True(stick.DisplayObject!.ActiveInHierarchy, "The attack stick shows.");
        var ring = stick.DisplayObject.RectTransform.WorldRect;
        for (var degrees = 0; degrees < 360; degrees += 45)
        {
            var aim = new Vector2(MathF.Cos(float.DegreesToRadians(degrees)), MathF.Sin(float.DegreesToRadians(degrees)));
            stick.Hold(aim);
            Step();
            var knob = stick.ForeGround!.WorldRect;
            var lean = knob.Center - ring.Center;
            Assert.True(Vector2.Dot(lean, aim) > 0, $"At {degrees} degrees the knob leans towards the aim.");
            Assert.True(lean.Length() + (knob.Width / 2) <= (ring.Width / 2) + 0.5f,
                $"At {degrees} degrees the knob reaches {lean.Length() + (knob.Width / 2):0.0} from the middle, its ring {ring.Width / 2:0.0}.");
        }
    }

    // Last Stand's and Survival's skill slots start empty and fill from the skills found on the ground: the key of an empty one
    // (Q, E or Space on the desktop, the keypad's figures on a pad), or the mouse over it (which attacks there as over the
    // field), says so above the button, and for long enough to be read after a glance at the field. Nothing floats over the own
    // hero, where the words lay on the names of mates beside it. The desktop's keys said nothing at all.
    [Theory]
    [InlineData(GameMode.Defense, KeyCode.Q)]
    [InlineData(GameMode.Defense, KeyCode.E)]
    [InlineData(GameMode.Defense, KeyCode.Space)]
    [InlineData(GameMode.Defense, KeyCode.None)]
    [InlineData(GameMode.Survival, KeyCode.E)]
    public void APressOnAnEmptySkillSlotSaysWhereItsSkillComesFrom(GameMode mode, KeyCode desktopKey)
    {
        StartBattle(mode, players: 2);
        Step(2);
        KeyCode[] desktopKeys = [KeyCode.Q, KeyCode.E, KeyCode.Space];
        var slot = desktopKey == KeyCode.None ? 0 : Array.IndexOf(desktopKeys, desktopKey);
        var empty = Screen.SkillButtons[slot];
        Assert.True(empty.BindSkill is null && empty.Node.ActiveInHierarchy, $"The slot of {desktopKey} is not an empty slot shown.");
        var words = Words("Controls_EmptySkillSlot");
        Assert.False(empty.SaidNode.ActiveInHierarchy);

        var key = desktopKey == KeyCode.None ? empty.BindKeyCode : desktopKey;
        InputFeed.KeyDown(key);
        Step(2);
        InputFeed.KeyUp(key);
        StepSeconds(SkillButton.SaidSeconds - 0.5f);
        Assert.True(empty.SaidNode.ActiveInHierarchy);
        Assert.Equal(words, empty.SaidText.Value);
        Assert.DoesNotContain(words, FloatingWords());

        StepSeconds(1);
        Assert.False(empty.SaidNode.ActiveInHierarchy);
        InputFeed.MouseMove(UISystem.Instance.Camera.WorldToScreenPoint(empty.Node.Position).ToVector2());
        InputFeed.MouseDown(MouseButton.Left);
        Step(2);
        InputFeed.MouseUp(MouseButton.Left);
        Step(2);
        Assert.True(empty.SaidNode.ActiveInHierarchy);

        static IEnumerable<string> FloatingWords() =>
            SceneGraph.FindComponents<FloatText>().Where(text => text.Node.ActiveInHierarchy).Select(text => (text.Text ?? text.Tmp!).Text);
    }

    // "Charging: 44%" beside Long Shot lay whole over an enemy standing left of the skill buttons: while a hero stands beside
    // the button, the words of a wait stand over the buttons at the screen's right edge, whole and off the hero, and they come
    // back beside the button once the hero has gone.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheWordsOfAWaitStepOverTheButtonsOffAHeroBesideThem(int width, int height)
    {
        var button = ChargeLongShotHalfway(width, height);
        Assert.Equal(Localization.GetText("SkillInputTips_Charging", 50), button.SaidText.Value);

        // An enemy's feet just under the words, so that its body reaches up over them and its name stands above them.
        var words = button.SaidNode.RectTransform.WorldRect;
        var enemy = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().First(hero => hero.CampId != Host.CampId);
        var far = Host.Transform2D.Pos + V(20, 0);
        var spot = JustUnder(words);
        void Stand() => enemy.Transform2D.Pos = spot;
        Context.FrameActionCallback += Stand;
        StepSeconds(0.5f);
        Assert.True(BodyOnCanvas(enemy).Overlaps(words), $"The enemy's body {BodyOnCanvas(enemy)} is not under the words' place {words}.");
        Assert.False(NameOnCanvas(enemy).Overlaps(words), "The enemy's name lies under the words' place.");
        var over = button.SaidNode.RectTransform.WorldRect;
        Assert.False(over.Overlaps(BodyOnCanvas(enemy)) || over.Overlaps(NameOnCanvas(enemy)), $"The words {over} lie on the enemy {BodyOnCanvas(enemy)}.");
        Assert.True(over.YMin >= button.Name.RectTransform.WorldRect.YMax, $"The words {over} stand lower than the skill's name over its button.");
        Assert.Equal(1, DrawnAlpha(button.SaidText.Node));

        spot = far;
        StepSeconds(0.5f);
        Context.FrameActionCallback -= Stand;
        Assert.True(button.SaidNode.ActiveInHierarchy, "The words went before their time.");
        Assert.Equal(words, button.SaidNode.RectTransform.WorldRect);
        Assert.Equal(1, DrawnAlpha(button.SaidText.Node));
    }

    // With a hero beside the button and another under the place over the buttons, the words of a wait have no place off the
    // heroes: over the buttons they fade out over the second hero's body, as over a name, rather than lie whole on it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheWordsOfAWaitOverTheButtonsFadeOutOverAHerosBodyThere(int width, int height)
    {
        var button = ChargeLongShotHalfway(width, height);

        var enemies = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Where(hero => hero.CampId != Host.CampId).Take(2).ToArray();
        var spots = new[] { JustUnder(button.SaidNode.RectTransform.WorldRect), Host.Transform2D.Pos + V(20, 0) };
        void Stand()
        {
            enemies[0].Transform2D.Pos = spots[0];
            enemies[1].Transform2D.Pos = spots[1];
        }

        Context.FrameActionCallback += Stand;
        StepSeconds(0.3f);
        var over = button.SaidNode.RectTransform.WorldRect;
        Assert.True(over.YMin >= button.Name.RectTransform.WorldRect.YMax, $"The words {over} did not step over the buttons off the enemy beside them.");

        spots[1] = JustUnder(over);
        StepSeconds(0.5f);
        Context.FrameActionCallback -= Stand;
        Assert.True(BodyOnCanvas(enemies[1]).Overlaps(button.SaidNode.RectTransform.WorldRect), "The second enemy's body is not under the words.");
        Assert.Equal(NameGiveWay.GoneAlpha, DrawnAlpha(button.SaidText.Node));
    }

    // "Charging: 16%" stood beside Long Shot wedged between one hero's bar and another's name, touching neither: a name just
    // under the words, a few units off, counts as lying there, so the words step aside or fade out rather than stand among them.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheWordsOfAWaitStandNoWhereWedgedAgainstAName(int width, int height)
    {
        var button = ChargeLongShotHalfway(width, height);
        var beside = button.SaidNode.RectTransform.WorldRect;
        float perUnit = beside.Height / button.SaidNode.RectTransform.Rect.Height;
        var enemy = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().First(hero => hero.CampId != Host.CampId);

        // The enemy's feet well under the words, then lowered or raised until the top of its name, with the bounty's badge over
        // it, lies three units under them.
        var feetOnCanvas = new Vector2(beside.Center.X, beside.YMin - (120 * perUnit));
        var spot = FieldUnder(feetOnCanvas);
        void Stand() => enemy.Transform2D.Pos = spot;
        Context.FrameActionCallback += Stand;
        StepSeconds(0.3f);
        feetOnCanvas.Y += beside.YMin - (3 * perUnit) - NameWithBadge(enemy).YMax;
        spot = FieldUnder(feetOnCanvas);
        StepSeconds(0.5f);
        Context.FrameActionCallback -= Stand;

        Rect name = NameWithBadge(enemy);
        Assert.InRange(beside.YMin - name.YMax, 1 * perUnit, 5 * perUnit);
        Assert.True(name.XMin < beside.XMax && name.XMax > beside.XMin, $"The name {name} does not lie under the words' place {beside}.");
        Assert.True(button.SaidNode.ActiveInHierarchy, "The words went before their time.");
        var shown = button.SaidNode.RectTransform.WorldRect;
        const float Clearance = 6;
        var room = new Vector2(Clearance, Clearance) * perUnit;
        bool standsClear = !Rect.FromMinMax(shown.Min - room, shown.Max + room).Overlaps(name) && !shown.Overlaps(BodyOnCanvas(enemy));
        Assert.True(standsClear || DrawnAlpha(button.SaidText.Node) == NameGiveWay.GoneAlpha, $"The words {shown} stand whole wedged against the name {name}.");

        static Rect NameWithBadge(Entity hero) => NamesWithBadgesOnCanvas().Where(NameOnCanvas(hero).Overlaps).Aggregate((a, b) => a.Union(b));
    }

    // A lightning orb lay beside the skill buttons with "Charging: 60%" over its top: the words of a wait step over the buttons
    // off a pick-up lying beside the button, as off a hero, and fade out over another lying over the buttons too.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheWordsOfAWaitStepOverTheButtonsOffAPickUpBesideThem(int width, int height)
    {
        var button = ChargeLongShotHalfway(width, height);
        var beside = button.SaidNode.RectTransform.WorldRect;
        DropHealPackUnder(beside.Center);
        StepSeconds(0.5f);

        Rect pack = PickUpNearest(beside.Center);
        Assert.True(pack.Overlaps(beside), $"The heal pack {pack} does not lie under the words' place {beside}.");
        var over = button.SaidNode.RectTransform.WorldRect;
        Assert.False(over.Overlaps(pack), $"The words {over} lie on the heal pack {pack}.");
        Assert.True(over.YMin >= button.Name.RectTransform.WorldRect.YMax, $"The words {over} did not step over the buttons.");
        Assert.Equal(1, DrawnAlpha(button.SaidText.Node));

        DropHealPackUnder(over.Center);
        StepSeconds(0.5f);
        Rect second = PickUpNearest(over.Center);
        Assert.True(second.Overlaps(button.SaidNode.RectTransform.WorldRect), $"The second heal pack {second} does not lie under the words {over}.");
        Assert.Equal(NameGiveWay.GoneAlpha, DrawnAlpha(button.SaidText.Node));
    }

    // Pick-ups lay unseen under the move stick's knob in a lower corner: the idle stick fades over one, as over a name, and
    // shows whole while held.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void APickUpUnderTheMoveStickShowsThroughIt(int width, int height)
    {
        Action leaveTheField = StandOutInTheField(width, height);

        // The others stand beside the own hero, off the stick: from the field the wide screen shows their home under it.
        Action standBeside = KeepTheOthersBesideTheHost();
        StepSeconds(1);
        var stick = Screen.MoveStick.DisplayObject!;
        var group = stick.GetComponent<CanvasGroup>()!;
        Assert.Equal(1, group.Alpha);

        DropHealPackUnder(stick.RectTransform.WorldRect.Center);
        StepSeconds(1);
        leaveTheField();
        Rect pack = PickUpNearest(stick.RectTransform.WorldRect.Center);
        Assert.True(pack.Overlaps(stick.RectTransform.WorldRect), $"The heal pack {pack} does not lie under the stick {stick.RectTransform.WorldRect}.");
        Assert.Equal(NameGiveWay.GivenWayAlpha, group.Alpha);

        Screen.MoveStick.Active = true;
        StepSeconds(0.5f);
        Assert.Equal(1, group.Alpha);
        Screen.MoveStick.Active = false;
        Context.FrameActionCallback -= standBeside;
    }

    // The move stick fades where something lies under it, and an enemy stood there: the left button pressed on the faded stick
    // attacks as on the field, rather than taking the stick and moving its base to the press, since the stick has its keys.
    // A stick that stands whole still takes the press.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLeftButtonOnAFadedMoveStickAttacksAsOnTheField(bool somethingUnder)
    {
        Action leaveTheField = StandOutInTheField(1280, 720);
        Action standBeside = KeepTheOthersBesideTheHost();
        StepSeconds(1);
        var stick = Screen.MoveStick.DisplayObject!;
        var group = stick.GetComponent<CanvasGroup>()!;
        var middle = stick.RectTransform.WorldRect.Center;
        if (somethingUnder)
        {
            DropHealPackUnder(middle);
        }

        StepSeconds(1);
        Assert.Equal(somethingUnder ? NameGiveWay.GivenWayAlpha : 1, group.Alpha);

        // Off the knob, where a stick that takes the press moves its base.
        var press = middle + new Vector2(30, 20);
        InputFeed.MouseMove(CanvasScaler.WorldToScreen(new Vector3(press, 0), UISystem.Instance.Camera));
        InputFeed.MouseDown(MouseButton.Left);
        StepSeconds(0.5f);
        var (moves, attacks, baseMoved) = (Screen.MoveStick.Active, Screen.AtkStick.Active, Vector2.Distance(stick.RectTransform.WorldRect.Center, middle) > 1);
        InputFeed.MouseUp(MouseButton.Left);
        StepSeconds(0.5f);
        leaveTheField();
        Context.FrameActionCallback -= standBeside;

        Assert.Equal((!somethingUnder, somethingUnder, !somethingUnder), (moves, attacks, baseMoved));
    }

    // The others stand beside the own hero, 2, 3, ... cells east of it, each frame until the returned action is taken off the
    // frame callback.
    private Action KeepTheOthersBesideTheHost()
    {
        Entity[] others = [.. Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Where(hero => hero != Host)];
        void StandBeside()
        {
            for (var i = 0; i < others.Length; i++)
            {
                others[i].Transform2D.Pos = Host.Transform2D.Pos + V(2 + i, 0);
            }
        }

        Context.FrameActionCallback += StandBeside;
        return StandBeside;
    }

    // The controls over the field hid what stood under them while no name lay there: an enemy's feet under Tailwind with its
    // label across his body, a heal pack under the clip's count, the bag, the mic, the attack stick or Take cover, a hero's
    // body under the move stick. Each gives way to a hero's body under it whose name stands clear of it, and to a heal pack
    // lying there; the skill's name over its button fades out.
    [Theory]
    [InlineData("Skill", false, 1280, 720)]
    [InlineData("Skill", true, 2340, 1080)]
    [InlineData("SkillName", false, 2340, 1080)]
    [InlineData("SkillName", true, 1280, 720)]
    [InlineData("Reload", false, 1280, 720)]
    [InlineData("Reload", true, 2340, 1080)]
    [InlineData("Bag", false, 2340, 1080)]
    [InlineData("Bag", true, 1280, 720)]
    [InlineData("Calls", true, 2340, 1080)]
    [InlineData("AttackStick", false, 2340, 1080)]
    [InlineData("AttackStick", true, 1280, 720)]
    [InlineData("MoveStick", false, 1280, 720)]
    [InlineData("MoveStick", false, 2340, 1080)]
    [InlineData("TakeCover", false, 1280, 720)]
    [InlineData("TakeCover", true, 2340, 1080)]
    [InlineData("ChangeRole", false, 2340, 1080)]
    [InlineData("Menu", true, 1280, 720)]
    [InlineData("Menu", false, 2340, 1080)]
    [InlineData("ChangeRole", true, 1280, 720)]
    public void AControlGivesWayToAHerosBodyOrAPickUpUnderIt(string piece, bool pickUp, int width, int height)
    {
        // Take cover stands where the attack stick does, for a player who lets the weapon fire, while the hero can hide.
        bool takesCover = piece == "TakeCover";
        var attack = takesCover ? WeaponAtkType.Auto : WeaponAtkType.Mannual;
        Action leaveTheField = StandOutInTheField(width, height, info => info.PlayerDatas[0].AttackType = (int)attack);
        if (takesCover)
        {
            Host.Abnormity.Add(EntityAbnormityType.Hidden);
        }

        StepSeconds(3);
        if (piece == "ChangeRole")
        {
            // Change role shows while the fallen hero waits to come back.
            Host.Unit!.GoDie(DeathReason.Hp, causer: null);
            StepSeconds(1.5f);
        }

        var (face, group, faded) = ControlNamed(piece);
        var centre = face.RectTransform.WorldRect.Center;
        Assert.Equal(1, group.Alpha);

        if (pickUp)
        {
            DropHealPackUnder(centre);
            StepSeconds(1);
            Rect pack = PickUpNearest(centre);
            Assert.True(pack.Overlaps(face.RectTransform.WorldRect), $"The heal pack {pack} does not lie under the {piece} {face.RectTransform.WorldRect}.");
        }
        else
        {
            // Another hero stands with its feet just under the control's middle, then steps down until its name and bar are clear
            // of it. The move stick's ring is taller than a hero: the hero steps up from its middle until its name and bar stand
            // over the ring, its feet still on it.
            var other = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().First(hero => hero != Host);
            var isRing = piece == "MoveStick";
            var down = isRing ? 0 : 0.3;
            void StandUnderIt() => other.Transform2D.Pos = FieldUnder(centre) - V(0, down);
            List<Rect> NamesAndBarsOnIt() => [.. NamesWithBadgesOnCanvas().Append(NameOnCanvas(other)).Where(face.RectTransform.WorldRect.Overlaps)];
            bool NameOrBarOnIt() => NamesAndBarsOnIt().Count > 0;
            Context.FrameActionCallback += StandUnderIt;
            StepSeconds(1);
            for (var i = 0; i < 40 && NameOrBarOnIt(); i++)
            {
                down += isRing ? -0.1 : 0.1;
                StepLogicFrame();
                Step();
            }

            StepSeconds(1);
            Assert.False(NameOrBarOnIt(), $"The names and bars {string.Join(", ", NamesAndBarsOnIt())} lie on the {piece} {face.RectTransform.WorldRect}.");
            // From the feet to the head: at the screen's top the name steps down under the menu, over the hero's body.
            var (across, feet, head) = (BodyOnCanvas(other), OnCanvas(other.PerformerCtrl.CurPos.ToVector2()), OnCanvas(other.PerformerCtrl.HeadPos.ToVector2()));
            var body = Rect.FromMinMax(new Vector2(across.XMin, feet.Y), new Vector2(across.XMax, head.Y));
            var ring = face.RectTransform.WorldRect;
            var isUnderIt = isRing ? Vector2.Distance(new Vector2(body.Center.X, body.YMin), centre) < ring.Height / 2 : body.Contains(centre);
            Assert.True(isUnderIt, $"The hero's body {body} is not under the {piece} {ring}.");
            Context.FrameActionCallback -= StandUnderIt;
        }

        leaveTheField();
        Assert.Equal(faded, group.Alpha);
        if (piece == "MoveStick")
        {
            // A held stick shows whole, so that the player sees where the thumb is.
            Screen.MoveStick.Active = true;
            StepSeconds(0.5f);
            Assert.Equal(1, group.Alpha);
            Screen.MoveStick.Active = false;
        }
    }

    // A lightning's warning lay unseen under the clip's count for the second before it struck: the controls over the field
    // give way to the weather's warnings as to a pick-up.
    [Theory]
    [InlineData("Reload", 1280, 720)]
    [InlineData("Skill", 2340, 1080)]
    public void AControlGivesWayToALightningsWarningUnderIt(string piece, int width, int height)
    {
        const uint Lightning = 17;
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas.ForEach(player => player.IsComputer = false);
        Load(info);
        StepSeconds(7);
        var field = Host.Transform2D.Pos + V(14, 0);
        void StandInTheField() => Host.Transform2D.Pos = field;
        Context.FrameActionCallback += StandInTheField;
        StepSeconds(3);
        var (face, group, faded) = ControlNamed(piece);
        Assert.Equal(1, group.Alpha);

        Context.EntityMgr.CreateEntity(new EntityCreateInfo { ResId = Lightning, Pos = FieldUnder(face.RectTransform.WorldRect.Center) });
        StepSeconds(0.5f);
        Context.FrameActionCallback -= StandInTheField;
        Assert.Equal(faded, group.Alpha);
    }

    // In Survival a skill lying on the ground just under the map was drawn with the storm's count over it, the two read as one
    // icon with its label: the map and its count give way to a pick-up under them, as to a hero.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheStormsCountGivesWayToAPickUpUnderIt(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Survival);
        StepSeconds(2);
        var timer = UIMiniMap.Instance.Tips;
        var group = UIMiniMap.Instance.Rc.Node.GetComponent<CanvasGroup>()!;
        Assert.NotEqual("", timer.Value);
        Assert.Equal(1, group.Alpha);

        var centre = timer.RectTransform.WorldRect.Center;
        DropHealPackUnder(centre);
        StepSeconds(1);
        Rect pack = PickUpNearest(centre);
        Assert.True(pack.Overlaps(timer.RectTransform.WorldRect), $"The heal pack {pack} does not lie under the count {timer.RectTransform.WorldRect}.");
        Assert.Equal(NameGiveWay.GivenWayAlpha, group.Alpha);
    }

    // The ball and the carts are run to as a pick-up is: the Escort cart lay unseen under the bag and the clip's count, the
    // ball under a skill's name. The bag shows either through itself.
    [Theory]
    [InlineData(GameMode.Football, 1280, 720)]
    [InlineData(GameMode.Escort, 2340, 1080)]
    [InlineData(GameMode.TwoWayEscort, 1280, 720)]
    [InlineData(GameMode.Rugby, 2340, 1080)]
    public void TheBallOrTheCartShowsThroughTheBagOverIt(GameMode mode, int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(mode);
        info.PlayerDatas.ForEach(player => player.IsComputer = false);
        Load(info);
        StepSeconds(7);
        var thing = Context.EntityMgr.EntityList.First(entity =>
            entity.GetComponent<ComFootBall>() is not null
            || entity.GetComponent<ComRugby>() is not null
            || entity.GetComponent<ComEscortObject>() is not null
            || entity.GetComponent<ComTwoWayEscortObject>() is not null);
        var (bag, group, faded) = ControlNamed("Bag");
        void LieUnderTheBag() => thing.Transform2D.Pos = FieldUnder(bag.RectTransform.WorldRect.Center);
        Context.FrameActionCallback += LieUnderTheBag;
        StepSeconds(2);
        Context.FrameActionCallback -= LieUnderTheBag;
        Rect drawn = PickUpNearest(bag.RectTransform.WorldRect.Center);
        Assert.True(drawn.Overlaps(bag.RectTransform.WorldRect), $"The {mode} thing {drawn} does not lie under the bag {bag.RectTransform.WorldRect}.");
        Assert.Equal(faded, group.Alpha);
    }

    // A control of the battle screen by the name of its row above, what fades with it, and how much of it shows while it
    // gives way.
    private static (Node Face, CanvasGroup Group, float Faded) ControlNamed(string piece)
    {
        var skill = Screen.SkillButtons[0];
        (Node face, Node fading, float faded) = piece switch
        {
            "Skill" => (skill.Pad.Node, skill.Node, NameGiveWay.GivenWayAlpha),
            "SkillName" => (skill.Name.Node, skill.Name.Node, NameGiveWay.GoneAlpha),
            "Reload" => (Screen.WeaponClipNode, Screen.WeaponClipNode, NameGiveWay.GivenWayAlpha),
            "Bag" => (Screen.Node.FindDescendant("Items")!.Find("Open")!, Screen.Node.FindDescendant("Items")!.Find("Open")!, NameGiveWay.GivenWayAlpha),
            "AttackStick" => (Screen.AtkStick.DisplayObject!, Screen.AtkStick.DisplayObject!, NameGiveWay.GivenWayAlpha),
            "MoveStick" => (Screen.MoveStick.DisplayObject!, Screen.MoveStick.DisplayObject!, NameGiveWay.GivenWayAlpha),
            "TakeCover" => (Screen.TakeCoverNode, Screen.TakeCoverNode, NameGiveWay.GivenWayAlpha),
            "ChangeRole" => (Screen.ChangeRoleNode, Screen.ChangeRoleNode, NameGiveWay.GivenWayAlpha),
            "Menu" => (Screen.StatisticsBtn.Node, Screen.StatisticsBtn.Node.Parent!, NameGiveWay.GivenWayAlpha),
            _ => (Screen.SignalButtons[0].Node, Screen.Node.FindDescendant("Calls")!, NameGiveWay.GivenWayAlpha),
        };
        face.SetActive(true);
        Step();
        Assert.True(face.ActiveInHierarchy, $"The {piece} shows.");
        return (face, fading.GetComponent<CanvasGroup>()!, faded);
    }

    /// <summary>
    /// Starts a battle of players alone and holds the own hero out in the field, where the screen's lower corners show ground
    /// rather than the water beside the home; gives back what lets it go.
    /// </summary>
    private static Action StandOutInTheField(int width, int height, Action<GameCreateInfo>? arrange = null)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas.ForEach(player => player.IsComputer = false);
        arrange?.Invoke(info);
        Load(info);
        StepSeconds(7);
        var field = Host.Transform2D.Pos + V(14, 0);
        void StandInTheField() => Host.Transform2D.Pos = field;
        Context.FrameActionCallback += StandInTheField;
        return () => Context.FrameActionCallback -= StandInTheField;
    }

    private static void DropHealPackUnder(Vector2 onCanvas)
    {
        const uint HealPack = 2001;
        Context.EntityMgr.CreateEntity(new EntityCreateInfo { ResId = HealPack, Pos = FieldUnder(onCanvas) });
    }

    // The spot of the field that the battle camera shows under a place on the canvas.
    private static Vector2d FieldUnder(Vector2 onCanvas)
    {
        var onScreen = CanvasScaler.WorldToScreen(new Vector3(onCanvas, 0), UISystem.Instance.Camera);
        var spot = Camera.CtrlCamera!.ScreenToWorldPoint(new Vector3(onScreen, 0));
        return V(spot.X, spot.Y);
    }

    // Where the pick-up nearest a place on the canvas lies, as the battle screen's pieces that give way to pick-ups see it.
    private static Rect PickUpNearest(Vector2 onCanvas)
    {
        List<Rect> pickUps = [];
        PickUpsOnScreen.Fill(Camera.CtrlCamera!, pickUps);
        return pickUps.Select(place => CanvasScaler.ScreenToWorld(place, UISystem.Instance.Camera)).MinBy(place => Vector2.Distance(place.Center, onCanvas));
    }

    // A battle at this size in which the own Ranger has held Long Shot's key to half its charge, the button saying so.
    private SkillButton ChargeLongShotHalfway(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas.ForEach(player => player.IsComputer = false);
        Load(info);
        StepSeconds(7);
        GameStuff.HostPlayer!.ChangeRole(101);
        StepSeconds(1);
        Host.Skill!.GetSkillBySlot(2)!.SetStoreState(0, F(0.5));
        Step();
        var button = Screen.SkillButtons[2];
        InputFeed.KeyDown(KeyCode.Space);
        Step(2);
        InputFeed.KeyUp(KeyCode.Space);
        Step(2);
        Assert.True(button.SaidNode.ActiveInHierarchy, "Long Shot says nothing of its charge.");
        return button;
    }

    // Where a hero's feet stand just under a place on the canvas, so that its body reaches up over it.
    private static Vector2d JustUnder(Rect place)
    {
        var under = CanvasScaler.WorldToScreen(new Vector3(place.Center.X, place.YMin - 8, 0), UISystem.Instance.Camera);
        var feet = Camera.CtrlCamera!.ScreenToWorldPoint(new Vector3(under, 0));
        return V(feet.X, feet.Y);
    }

    // Presses on two empty slots one after the other left the same sentence beside both buttons, the two piled over the field:
    // the words of the latest press alone stand, those of the earlier one go.
    [Fact]
    public void OnlyTheLatestPressedButtonsWordsStandBesideTheSkillButtons()
    {
        StartBattle(GameMode.Survival, players: 2);
        Step(2);
        // The keys of the slots, in the order of the buttons.
        KeyCode[] keys = [KeyCode.Q, KeyCode.E, KeyCode.Space];
        foreach (var slot in new[] { 1, 0, 2 })
        {
            InputFeed.KeyDown(keys[slot]);
            Step(2);
            InputFeed.KeyUp(keys[slot]);
            Step(2);
            var saying = Enumerable.Range(0, keys.Length).Where(i => Screen.SkillButtons[i].SaidNode.ActiveInHierarchy).ToList();
            Assert.Equal([slot], saying);
        }
    }

    // The sentence said beside an empty slot ran on one line from Q past the field's middle, over the runes in use by the bag.
    // It breaks onto lines in a pill no wider than a button row's share of the screen, and lies on no control.
    [Theory]
    [InlineData(Localization.English, 1280, 720)]
    [InlineData(Localization.English, 2340, 1080)]
    [InlineData(Localization.Chinese, 1280, 720)]
    [InlineData(Localization.Japanese, 1280, 720)]
    [InlineData(Localization.Japanese, 2340, 1080)]
    public void TheEmptySlotsSentenceBreaksIntoLinesClearOfTheControls(string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Defense, runes: [1001, 1002, 1003]);
        Step(2);
        foreach (var empty in Screen.SkillButtons.Where(button => button.BindSkill is null && button.Node.ActiveInHierarchy).ToList())
        {
            AssertTheEmptySlotsSentenceStandsClearOfTheControls(empty);
            StepSeconds(SkillButton.SaidSeconds + 0.5f);
        }
    }

    // The two lines said beside an empty slot reached left from the button into the screen's middle, over the own hero, whom the
    // camera follows a little behind as it walks (a hero walking towards the lower right stood under them), and left of the hero
    // they would have met the banners of the middle. They stand right of the screen's middle third, over the buttons.
    [Theory]
    [InlineData(Localization.English, 1280, 720)]
    [InlineData(Localization.English, 2340, 1080)]
    [InlineData(Localization.Japanese, 1280, 720)]
    [InlineData(Localization.Japanese, 2340, 1080)]
    public void TheEmptySlotsWordsStandRightOfTheScreensMiddle(string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Defense);
        Step(2);
        var screen = Screen.Node.RectTransform.WorldRect;
        var middleThirdRight = screen.XMin + (2 * screen.Width / 3);
        foreach (var empty in Screen.SkillButtons.Where(button => button.BindSkill is null && button.Node.ActiveInHierarchy).ToList())
        {
            InputFeed.KeyDown(empty.BindKeyCode);
            Step(2);
            InputFeed.KeyUp(empty.BindKeyCode);
            Step(2);
            var said = empty.SaidNode.RectTransform.WorldRect;
            Assert.True(said.XMin >= middleThirdRight, $"The pill {said} reaches into the screen's middle third, short of {middleThirdRight}.");
            Assert.False(said.Overlaps(BodyOnCanvas(Host)), $"The pill {said} lies on the own hero {BodyOnCanvas(Host)}.");
            StepSeconds(SkillButton.SaidSeconds + 0.5f);
        }
    }

    // The words beside an empty slot and a rune's tip under the resting mouse stand over the field's lower right, where a team
    // mate may walk: each gives way to a name under it as the mode's tags do, plate and words fading out together, and shows
    // whole again once the name has gone. A rune's tip opened by a press stays whole while it is held.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheEmptySlotsWordsAndARunesTipGiveWayToANameUnderThem(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Defense, runes: [1001]);
        Step(2);
        var empty = Screen.SkillButtons.First(button => button.BindSkill is null && button.Node.ActiveInHierarchy);
        InputFeed.KeyDown(empty.BindKeyCode);
        Step(2);
        InputFeed.KeyUp(empty.BindKeyCode);
        Step(2);
        Assert.True(empty.SaidNode.ActiveInHierarchy, "The empty slot says nothing.");
        AssertGivesWayOverTheOwnName(empty.SaidNode, empty.SaidText.Node);

        var rune = Screen.Crystals[0];
        Driver.Hover(rune.Node);
        StepSeconds(0.6f);
        Assert.True(rune.TipsNode.ActiveInHierarchy, "The rune's tip does not show under the resting mouse.");
        var moved = AssertGivesWayOverTheOwnName(rune.TipsNode, rune.TipsDesc.Node, comeBack: false);
        Driver.Press();
        StepSeconds(0.5f);
        Assert.Equal((1f, 1f), (DrawnAlpha(rune.TipsNode), DrawnAlpha(rune.TipsDesc.Node)));
        Driver.Release();
        StepSeconds(0.5f);
        Assert.Equal((NameGiveWay.GoneAlpha, NameGiveWay.GoneAlpha), (DrawnAlpha(rune.TipsNode), DrawnAlpha(rune.TipsDesc.Node)));
        rune.TipsNode.RectTransform.AnchoredPosition -= moved;
        StepSeconds(0.5f);
        Assert.Equal((1f, 1f), (DrawnAlpha(rune.TipsNode), DrawnAlpha(rune.TipsDesc.Node)));
    }

    /// <summary>
    /// Lays a piece over the own name and holds that neither its plate nor its words show, then, asked for, that it
    /// shows whole again back where it stood; tells how far it was moved.
    /// </summary>
    private static Vector2 AssertGivesWayOverTheOwnName(Node piece, Node words, bool comeBack = true)
    {
        Vector2 home = piece.RectTransform.AnchoredPosition;
        Assert.Equal((1f, 1f), (DrawnAlpha(piece), DrawnAlpha(words)));
        for (var frame = 0; frame < 20; frame++)
        {
            Lay(piece, piece.RectTransform.WorldRect, NameOnCanvas(Host));
            Step();
        }

        Assert.True(piece.RectTransform.WorldRect.Overlaps(NameOnCanvas(Host)));
        Assert.Equal((NameGiveWay.GoneAlpha, NameGiveWay.GoneAlpha), (DrawnAlpha(piece), DrawnAlpha(words)));
        Vector2 moved = piece.RectTransform.AnchoredPosition - home;
        if (comeBack)
        {
            piece.RectTransform.AnchoredPosition = home;
            StepSeconds(0.5f);
            Assert.Equal((1f, 1f), (DrawnAlpha(piece), DrawnAlpha(words)));
        }

        return moved;
    }

    private static void AssertTheEmptySlotsSentenceStandsClearOfTheControls(SkillButton empty)
    {
        InputFeed.KeyDown(empty.BindKeyCode);
        Step(2);
        InputFeed.KeyUp(empty.BindKeyCode);
        Step(2);

        Assert.True(empty.SaidNode.ActiveInHierarchy);
        Assert.Equal(Words("Controls_EmptySkillSlot"), empty.SaidText.Value);
        Assert.False(empty.SaidText.IsCutShort);
        var said = empty.SaidNode.RectTransform.WorldRect;
        var words = empty.SaidText.RectTransform.WorldRect;
        Assert.True(words.Width <= SkillButton.SaidWidest + 0.5f, $"The sentence runs {words.Width} wide on one line.");
        Assert.True(words.Height > 1.5f * TextSize.Small, "The sentence does not break onto a second line.");
        Assert.True(Screen.Node.RectTransform.WorldRect.Union(said) == Screen.Node.RectTransform.WorldRect, $"The pill {said} leaves the screen.");
        foreach (var control in ShownControls())
        {
            var shown = control.RectTransform.WorldRect;
            Assert.False(said.Overlaps(shown), $"The pill {said} covers {control.Name} {shown}.");
        }
    }

    // In Last Stand nobody comes back by time: the fallen player is told to crawl to a team mate, where the wait would stand.
    // A computer mate keeps the battle going while the player is down.
    [Theory]
    [InlineData(GameMode.Defense, true)]
    [InlineData(GameMode.Kill, false)]
    public void AFallenPlayerWhoMustCrawlToBeBroughtBackIsToldSo(GameMode mode, bool toldToCrawl)
    {
        StartBattle(mode, players: 2);
        Step(2);
        Assert.False(Screen.DownedNode.ActiveInHierarchy);

        GameStuff.HostPlayer!.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(2);

        Assert.Equal(toldToCrawl, Screen.DownedNode.ActiveInHierarchy);
        Assert.Equal(!toldToCrawl, Screen.ReviveNode.ActiveInHierarchy);
        Assert.Equal(Localization.GetText("Controls_Downed"), Screen.DownedNode.GetComponentInChildren<Text>()!.Value);
    }

    // A downed hero picks up no skill: the empty slot's words about the ground went on beside the button, once over the downed
    // hint, and told the hero to go and pick skills up. Words said before the fall go with it, and a press while down says nothing.
    [Fact]
    public void ADownedHeroIsNotToldToPickUpSkills()
    {
        StartBattle(GameMode.Defense, players: 2);
        Step(2);
        var empty = Screen.SkillButtons[0];
        Assert.True(empty.BindSkill is null && empty.Node.ActiveInHierarchy, "The first slot is not an empty slot shown.");
        PressAndRelease(KeyCode.Q);
        Assert.True(empty.SaidNode.ActiveInHierarchy, "The empty slot says nothing before the fall.");

        GameStuff.HostPlayer!.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(2);
        Assert.True(Screen.DownedNode.ActiveInHierarchy);
        Assert.False(empty.SaidNode.ActiveInHierarchy, "The words said before the fall stand beside the downed hero's slot.");

        foreach (var key in new[] { KeyCode.Q, KeyCode.E, KeyCode.Space })
        {
            PressAndRelease(key);
            Assert.DoesNotContain(Screen.SkillButtons, button => button.SaidNode.ActiveInHierarchy);
        }

        static void PressAndRelease(KeyCode key)
        {
            InputFeed.KeyDown(key);
            Step(2);
            InputFeed.KeyUp(key);
            Step(2);
        }
    }

    // What F says with nothing at hand stands low over the bag, where the downed hint stands: a downed player pressing F, or
    // falling just after, read the two on one another. Words said before the fall go with it, and a press while down says
    // nothing, as the skills' keys do.
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(2340, 1080, false)]
    [InlineData(1280, 720, true)]
    [InlineData(2340, 1080, true)]
    public void WhatFSaysStandsNeverOverTheDownedHint(int width, int height, bool saidBeforeTheFall)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Defense, players: 2);
        Step(2);
        if (saidBeforeTheFall)
        {
            PressF();
            Assert.True(Screen.NothingToUseNode.ActiveInHierarchy, "F says nothing before the fall.");
        }

        GameStuff.HostPlayer!.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(2);
        Assert.True(Screen.DownedNode.ActiveInHierarchy);
        if (!saidBeforeTheFall)
        {
            PressF();
        }

        Rect hint = Screen.DownedNode.RectTransform.WorldRect;
        Rect said = Screen.NothingToUseNode.RectTransform.WorldRect;
        Assert.False(Screen.NothingToUseNode.ActiveInHierarchy && said.Overlaps(hint), $"What F says {said} lies on the downed hint {hint}.");

        static void PressF()
        {
            InputFeed.KeyDown(KeyCode.F);
            Step(2);
            InputFeed.KeyUp(KeyCode.F);
            Step(2);
        }
    }

    // The downed player watches the grave and the monsters that come at it, and crawls with the stick: the hint leaves the field
    // round the grave and the controls clear, a rune in use with its name broken onto two lines among them.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheDownedHintCoversNeitherTheGraveAndTheFieldRoundItNorTheControls(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Defense, runes: [1006], players: 2);
        Step(2);
        GameStuff.HostPlayer!.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(2.5f);

        Assert.True(Screen.DownedNode.ActiveInHierarchy);
        Assert.True(Screen.Crystals[0].TxtName.Node.ActiveInHierarchy, "The rune's name shows.");
        AssertTheDownedHintLeavesTheGraveAndTheControlsClear();
    }

    // A team mate down where the hint stands low, over the bag, is read whole: its grave and its name. The hint then stands
    // under the mode's bar, still clear of the field round the own grave, of the controls and of the kill feed, which tells of
    // the mate's fall.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheDownedHintLeavesADownedMatesGraveAndNameReadable(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Defense, players: 3);
        Step(2);
        GameStuff.HostPlayer!.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(2.5f);
        var low = Screen.DownedNode.RectTransform.WorldRect;
        var middle = CanvasScaler.WorldToScreen(new Vector3(low.Center, 0), UISystem.Instance.Camera);
        var underIt = Camera.CtrlCamera.ScreenToWorldPoint(new Vector3(middle, 0));

        var mate = Context.PlayerMgr.PlayerList.First(player => player != GameStuff.HostPlayer && player.RoleEntity is not null);
        mate.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(2.5f);
        var grave = mate.TmpCtrlEntity!;
        var spot = V(underIt.X, underIt.Y - 0.3);
        void LieUnderTheHint() => grave.Transform2D.Pos = spot;
        Context.FrameActionCallback += LieUnderTheHint;
        StepSeconds(1);

        // The grave stands for the fallen mate, and says whose it is, though the mate's hero has fallen.
        var hud = grave.PerformerCtrl.RootNode.GetComponentInChildren<UnitHud>()!;
        Assert.True(hud.NameNode!.ActiveInHierarchy, "The downed mate's grave shows no name.");
        Assert.Equal(mate.UserName, hud.NameText!.Text);

        var hint = Screen.DownedNode.RectTransform.WorldRect;
        var stone = grave.PerformerCtrl.ModelObj!.GetComponentInChildren<DyingPlayerPerformer>()!.GraveNode!.GetComponentInChildren<SpriteRenderer>()!.Drawn();
        var (corner, opposite) = (OnCanvas(stone.Min), OnCanvas(stone.Max));
        var drawn = Rect.FromMinMax(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
        Assert.False(hint.Overlaps(drawn), $"The hint {hint} covers the mate's grave {drawn}.");
        Assert.False(hint.Overlaps(NameOnCanvas(grave)), $"The hint {hint} covers the mate's name {NameOnCanvas(grave)}.");
        AssertTheDownedHintLeavesTheGraveAndTheControlsClear();
        var feed = Screen.BattleTips.Items.Where(line => line.Node.ActiveInHierarchy).ToList();
        Assert.NotEmpty(feed);
        foreach (var line in feed)
        {
            Assert.False(hint.Overlaps(line.Node.RectTransform.WorldRect), $"The hint {hint} covers the kill feed's line {line.Node.RectTransform.WorldRect}.");
        }

        // Once the mate has crawled away, the hint keeps its place under the bar rather than come and go.
        Context.FrameActionCallback -= LieUnderTheHint;
        grave.Transform2D.Pos = Host.Transform2D.Pos + V(6, 0);
        StepSeconds(1);
        Assert.Equal(hint, Screen.DownedNode.RectTransform.WorldRect);

        // Heroes passing under its high place just after it moved there do not send it back down at once: it jumped between the
        // screen's top and foot from one moment to the next. Once it has stood there a while, it may come down.
        var underTheHigh = Camera.CtrlCamera.ScreenToWorldPoint(new Vector3(
            CanvasScaler.WorldToScreen(new Vector3(hint.Center, 0), UISystem.Instance.Camera), 0));
        var highSpot = V(underTheHigh.X, underTheHigh.Y - 0.3);
        var passer = Context.PlayerMgr.PlayerList.First(player => player != GameStuff.HostPlayer && player != mate).RoleEntity!;
        void PassUnderTheHighPlace() => passer.Transform2D.Pos = highSpot;
        Context.FrameActionCallback += PassUnderTheHighPlace;
        StepSeconds(2);
        Assert.Equal(hint, Screen.DownedNode.RectTransform.WorldRect);
        Context.FrameActionCallback -= PassUnderTheHighPlace;
        passer.Transform2D.Pos = Host.Transform2D.Pos + V(-6, 0);

        // A grave that comes under it meanwhile, as the camera moves, sends it away at once: both graves' names lay under it.
        void LieUnderTheHighPlace() => grave.Transform2D.Pos = highSpot;
        Context.FrameActionCallback += LieUnderTheHighPlace;
        StepSeconds(0.5f);
        Context.FrameActionCallback -= LieUnderTheHighPlace;
        Assert.Equal(low, Screen.DownedNode.RectTransform.WorldRect);
    }

    // A wave's banner, the team's event banner and a flying tip come while the player is down: they stand in the column clear of
    // the hint, wherever the hint stands, low over the bag or high under the mode's bar. Three of them reach down to the low hint.
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    [InlineData(2340, 1080, false)]
    [InlineData(2340, 1080, true)]
    public void TheBannersOfAWaveCoverNoPartOfTheDownedHint(int width, int height, bool high)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Defense, players: 3);
        Step(2);
        GameStuff.HostPlayer!.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(2.5f);
        var low = Screen.DownedNode.RectTransform.WorldRect;
        if (high)
        {
            // A mate's grave under the low place sends the hint up under the bar.
            var middle = CanvasScaler.WorldToScreen(new Vector3(low.Center, 0), UISystem.Instance.Camera);
            var underIt = Camera.CtrlCamera.ScreenToWorldPoint(new Vector3(middle, 0));
            var mate = Context.PlayerMgr.PlayerList.First(player => player != GameStuff.HostPlayer && player.RoleEntity is not null);
            mate.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
            StepSeconds(2.5f);
            var grave = mate.TmpCtrlEntity!;
            void LieUnderTheHint() => grave.Transform2D.Pos = V(underIt.X, underIt.Y - 0.3);
            Context.FrameActionCallback += LieUnderTheHint;
            StepSeconds(1);
            Context.FrameActionCallback -= LieUnderTheHint;
            Assert.NotEqual(low, Screen.DownedNode.RectTransform.WorldRect);
        }

        UIBattleEventTips.Show(null, Localization.GetText("BattleEvent_14_1"), evtType: 0, hideTime: 4);
        UIBattleEventTips2.Show(GameStuff.HostCamp, "Hold together!", 4);
        UIBattleFlyTips.Show("The next wave comes!", 4);
        StepSeconds(1);

        var hint = Screen.DownedNode.RectTransform.WorldRect;
        var banners = new[] { UIBattleEventTips.Instance.CanvasGroup.Node, UIBattleEventTips2.Instance.SelfNode, UIBattleFlyTips.Instance.BgImg.Node };
        foreach (var banner in banners)
        {
            Assert.True(banner.ActiveInHierarchy, $"The banner {banner.Name} does not show.");
            var drawn = banner.RectTransform.WorldRect;
            Assert.True(drawn.Width > hint.Height && drawn.Height > 0, $"The banner {banner.Name} stands as {drawn}.");
            Assert.False(hint.Overlaps(drawn), $"The banner {banner.Name} {drawn} covers the downed hint {hint}.");
        }
    }

    // The downed player crawls to a living team mate, so the hint keeps that mate in view rather than a fallen mate's grave: it
    // stood under the mode's bar over the very mate to crawl to.
    [Fact]
    public void TheDownedHintLeavesTheLivingMateToCrawlToInViewBeforeAGrave()
    {
        StartBattle(GameMode.Defense, players: 3);
        Step(2);
        GameStuff.HostPlayer!.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(2.5f);
        var low = Screen.DownedNode.RectTransform.WorldRect;
        var mates = Context.PlayerMgr.PlayerList.Where(player => player != GameStuff.HostPlayer && player.RoleEntity is not null).ToList();
        var (fallen, living) = (mates[0], mates[1]);

        // A fallen mate's grave under the low place sends the hint up under the bar.
        fallen.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(2.5f);
        var grave = fallen.TmpCtrlEntity!;
        var spot = Under(low);
        void GraveLow() => grave.Transform2D.Pos = spot;
        Context.FrameActionCallback += GraveLow;
        StepSeconds(1);
        Context.FrameActionCallback -= GraveLow;
        var high = Screen.DownedNode.RectTransform.WorldRect;
        Assert.NotEqual(low, high);

        // Then the grave lies under the high place and the living mate stands under the low one: the hint stays high.
        var (graveSpot, mateSpot) = (Under(high), Under(low));
        var hero = living.RoleEntity!;
        void Hold()
        {
            grave.Transform2D.Pos = graveSpot;
            hero.Transform2D.Pos = mateSpot;
        }

        Context.FrameActionCallback += Hold;
        StepSeconds(8);
        Context.FrameActionCallback -= Hold;
        Assert.Equal(high, Screen.DownedNode.RectTransform.WorldRect);
        Assert.False(Screen.DownedNode.RectTransform.WorldRect.Overlaps(NameOnCanvas(hero)), "The hint covers the living mate's name.");

        Vector2d Under(Rect place)
        {
            var middle = CanvasScaler.WorldToScreen(new Vector3(place.Center, 0), UISystem.Instance.Camera);
            var world = Camera.CtrlCamera.ScreenToWorldPoint(new Vector3(middle, 0));
            return V(world.X, world.Y - 0.3);
        }
    }

    // Once out of Survival the player looks at the place and Continue: that the computer plays on, or soon will, says nothing
    // there and lay across the place.
    [Fact]
    public void APlayerOutOfSurvivalIsNotToldOfTheComputerOverThePlace()
    {
        StartBattle(GameMode.Survival, players: 3);
        GameStuff.GameCreateaInfo!.UseNetwork = true;
        var player = GameStuff.HostPlayer!;
        UIHangUpNotify.Show(0);
        Step();
        Assert.True(UIHangUpNotify.Instance.HangeUpNode.ActiveInHierarchy);

        player.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepUntil(() => UIBattlePlayerFinish.HasInstance, maxSeconds: 5);
        StepSeconds(1);
        Assert.False(UIHangUpNotify.HasInstance && UIHangUpNotify.Instance.HangeUpNode.ActiveInHierarchy, "The notice of the computer stands over the place.");

        // Nor does the count to the hand-over come up over it later.
        StepSeconds(40);
        Assert.True(UIBattlePlayerFinish.HasInstance);
        Assert.False(UIHangUpNotify.HasInstance && UIHangUpNotify.Instance.LeftTimeNode.ActiveInHierarchy, "The idle warning stands over the place.");
        Assert.False(UIHangUpNotify.HasInstance && UIHangUpNotify.Instance.HangeUpNode.ActiveInHierarchy, "The notice of the computer stands over the place.");
    }

    // A player handed to the computer for want of a key is not told so over the field once down, where the computer can do
    // nothing for the grave and the downed hint tells which keys to press: any of them ends the hand-over. A player lying down
    // may then wait long for a mate without a key: the idle time does not grow meanwhile.
    [Fact]
    public void ADownedPlayerIsNotToldOfTheComputerOverTheField()
    {
        StartBattle(GameMode.Defense, players: 3);
        GameStuff.GameCreateaInfo!.UseNetwork = true;
        var player = GameStuff.HostPlayer!;
        StepSeconds(37);
        Assert.True(player.IsHangUp, "The idle player was handed to the computer.");
        Assert.True(UIHangUpNotify.Instance.HangeUpNode.ActiveInHierarchy);

        player.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(2.5f);
        Assert.True(Screen.DownedNode.ActiveInHierarchy);
        Assert.False(UIHangUpNotify.Instance.HangeUpNode.ActiveInHierarchy, "The notice of the computer stands over the field of a downed player.");

        InputFeed.KeyDown(KeyCode.W);
        StepSeconds(0.3f);
        InputFeed.KeyUp(KeyCode.W);
        Assert.False(player.IsHangUp, "A key ends the hand-over while down.");

        StepSeconds(40);
        Assert.True(Screen.DownedNode.ActiveInHierarchy, "The player is still down.");
        Assert.False(player.IsHangUp, "The computer took over a player lying down.");
        Assert.False(UIHangUpNotify.HasInstance, "The idle warning shows over a downed player.");
    }

    // A mate who stands on the own grave brings the player back, and the player steers the own hero again: the hero is named,
    // in the own colour, and nothing else of the player's carries the own colour.
    [Fact]
    public void TheOwnHeroBroughtBackByAMateIsNamedInTheOwnColour()
    {
        StartBattle(GameMode.Defense, players: 2);
        var player = GameStuff.HostPlayer!;
        var hero = player.RoleEntity!;
        hero.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(2.5f);

        var mate = Context.PlayerMgr.PlayerList.First(other => other != player);
        var grave = player.TmpCtrlEntity!.Transform2D.Pos;
        void StandOnTheGrave() => mate.RoleEntity!.Transform2D.Pos = grave;
        Context.FrameActionCallback += StandOnTheGrave;
        StepSeconds(4);
        Context.FrameActionCallback -= StandOnTheGrave;
        StepSeconds(0.5f);

        Assert.True(hero.Unit.IsAlive, "The mate brought the player back.");
        Assert.Equal((null, hero, hero), (player.TmpCtrlEntity, player.CtrlEntity, GameStuff.HostEntity));
        var hud = hero.PerformerCtrl.RootNode.GetComponentInChildren<UnitHud>()!;
        Assert.True(hud.NameNode!.ActiveInHierarchy, "The own hero shows no name.");
        Assert.Equal((player.UserName, UnitHud.GetColor(hero)), (hud.NameText!.Text, hud.NameText.Color));
        Assert.Equal((Color)GameConfig.Instance.UICampColor.Self, UnitHud.GetColor(hero));
    }

    // A hero who falls in Last Stand while aiming a skill crawls on as a grave, with nothing to aim and the skill buttons empty:
    // the skills' cancel mark goes with the hero rather than stand red by the empty buttons while the player is down.
    [Fact]
    public void TheCancelMarkGoesWithAHeroWhoFallsWhileAimingASkill()
    {
        const uint SkillItemId = 59;
        const uint AimedSkillId = 101021;
        StartBattle(GameMode.Defense, players: 2);
        ComSkillItem.Drop(Context, SkillItemId, Host.Transform2D.Pos, radius: 0, AimedSkillId, isUltimate: false);
        StepSeconds(2);
        var slot = Host.Skill!.Slots.FindIndex(held => held.Skill is not null);
        Assert.True(slot >= 0, "The hero picked up the skill.");

        // A skill just picked up waits out its cool-down before it aims.
        var skill = Host.Skill.Slots[slot].Skill!;
        for (var frame = 0; frame < 1200 && skill.State != SkillState.Ready; frame++)
        {
            Step();
        }

        var onButton = UISystem.Instance.Camera.WorldToScreenPoint(Screen.SkillButtons[slot].Node.Position).ToVector2();
        InputFeed.TouchDown(1, onButton);
        InputFeed.TouchMove(1, onButton + new Vector2(40, 40));
        StepSeconds(0.3f);
        Assert.True(Screen.CancelBtn.Node.ActiveInHierarchy, "Aiming the skill shows the cancel mark.");

        GameStuff.HostPlayer!.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(2.5f);
        Assert.True(Screen.DownedNode.ActiveInHierarchy);
        Assert.False(Screen.CancelBtn.Node.ActiveInHierarchy, "The cancel mark stands by the empty buttons of a downed player.");
        InputFeed.TouchUp(1, onButton);
    }

    /// <summary>The downed hint leaves clear the field round the own grave, where the monsters come at it, and the controls.</summary>
    private static void AssertTheDownedHintLeavesTheGraveAndTheControlsClear()
    {
        // How many cells from the grave a monster is about to reach it.
        const float FieldRoundTheGrave = 2.5f;
        var hint = Screen.DownedNode.RectTransform.WorldRect;
        var grave = GameStuff.HostPlayer!.TmpCtrlEntity!.Transform2D.Pos.ToVector2();
        var (corner, opposite) = (OnCanvas(grave - new Vector2(FieldRoundTheGrave)), OnCanvas(grave + new Vector2(FieldRoundTheGrave)));
        var field = Rect.FromMinMax(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
        Assert.False(hint.Overlaps(field), $"The hint {hint} covers the field round the grave {field}.");

        foreach (var control in ShownControls())
        {
            var shown = control.RectTransform.WorldRect;
            Assert.False(hint.Overlaps(shown), $"The hint {hint} covers {control.Name} {shown}.");
        }
    }

    // Heroes who stand level with the fallen one, at the born point where it waits, carry their names at its name's height.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheWaitForTheRevivalLeavesTheNamesBesideTheFallenHeroAndTheBannersClear(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Kill);
        var head = OwnHeadOnCanvas();
        var namesBeside = Rect.FromMinMax(-2000, head.YMin, 2000, head.YMax);

        GameStuff.HostPlayer!.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(1.5f);
        Screen.Node.GetComponentInChildren<UIBattleShowKill>()!.AddKillData("7", 101, "Pip", 2, selfCamp: false);
        Step(2);

        Assert.True(Screen.ReviveNode.ActiveInHierarchy);
        var plate = Screen.ReviveNode.RectTransform.WorldRect;
        var banner = ShownRect("Banner");
        Assert.False(plate.Overlaps(namesBeside), $"The plate {plate} covers the names level with the fallen hero's, {namesBeside}.");
        Assert.False(plate.Overlaps(banner), $"The plate {plate} and the banner {banner} overlap.");
    }

    // The first tutorial battle tells the newcomer of the zone in a box low in the middle while the first kill is announced.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheKillBannerStandsWholeAboveATutorialsTip(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Kill);
        UIGuideTips.Show(Pivot.Bottom, -24, 116, Localization.GetText("Guide_1_Zone"));
        Screen.Node.GetComponentInChildren<UIBattleShowKill>()!.AddKillData("7", 101, "Pip", 1, selfCamp: true);
        StepSeconds(0.5f);

        var banner = ShownRect("Banner");
        var tip = UIGuideTips.Instance.Box.WorldRect;
        Assert.True(banner.YMin > tip.YMax, $"The banner {banner} runs under the tip {tip}.");

        UIGuideTips.DestroyInstance();
        Screen.Node.GetComponentInChildren<UIBattleShowKill>()!.AddKillData("7", 101, "Pip", 2, selfCamp: true);
        StepSeconds(1);
        Assert.True(ShownRect("Banner").YMin < tip.YMax, "Once the tip has gone the banner keeps to its own place.");
    }

    // The zone's tip steps up to the top right while what it points at lies under it low in the middle; the column of
    // announcements then kept above it as above a tip low down, and a Hot Zone's "Overtime" stood on the box.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void AFlyingTipStandsClearOfATutorialsTipHighInTheCorner(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.CtrlArea);
        UIGuideTips.Show(Pivot.RightTop, -12, -60, Localization.GetText("Guide_1_Zone"));
        UIBattleFlyTips.Show(Localization.GetText("BattleEvent_2_1"), 2);
        StepSeconds(0.5f);

        var banner = ShownRect("Tip");
        var tip = UIGuideTips.Instance.Box.WorldRect;
        var screen = UIGuideTips.Instance.Node.RectTransform.WorldRect;
        Assert.True(banner.YMax <= tip.Y, $"The banner {banner} does not stand under the tip {tip} but over it, by the screen's top {screen}.");
    }

    // Mates gather at the born point where the fallen hero waits; the button to change role lies beside the stick, clear of it all.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheFallenHerosAnnouncementsStepClearOfAMatesNameUnderThemAndOfTheChangeRoleButton(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas[0].IsComputer = false;
        var mateData = info.PlayerDatas.Skip(1).First(player => player.CampId == info.PlayerDatas[0].CampId);
        info.PlayerDatas.RemoveAll(player => player != info.PlayerDatas[0] && player != mateData);
        Load(info);
        StepSeconds(1);
        GameStuff.HostPlayer!.RandomChangeValidRole();
        StepSeconds(2);
        GameStuff.HostPlayer!.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(1.5f);
        Screen.Node.GetComponentInChildren<UIBattleShowKill>()!.AddKillData("7", 101, "Pip", 2, selfCamp: false);
        Step(2);
        List<Rect> resting = [Screen.ReviveNode.RectTransform.WorldRect, ShownRect("Banner")];

        // A mate steps down from the grave's height, in line with the wait, until its name lies under the wait or the banner
        // where they rest; the banner may already stand aside off the mates at the born point.
        var mate = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()
            .First(hero => hero != Host && hero.CampId == Host.CampId && hero.Unit?.IsAlive == true);
        var waitMiddle = CanvasScaler.WorldToScreen(new Vector3(resting[0].Center, 0), UISystem.Instance.Camera);
        var inLine = Camera.CtrlCamera.ScreenToWorldPoint(new Vector3(waitMiddle, 0));
        var top = V(inLine.X, 0) + new Vector2d(0, Host.Transform2D.Pos.y);
        var under = false;
        for (var i = 0; i < 40 && !under; i++)
        {
            mate.Transform2D.Pos = top - V(0, 0.2 * i);
            StepLogicFrame();
            Step();
            under = resting.Exists(piece => piece.Overlaps(NameOnCanvas(mate)));
        }

        Step(2);
        Assert.True(under, "No place below the grave put the mate's name under the announcements.");
        Assert.True(Screen.ChangeRoleNode.ActiveInHierarchy);
        var button = Screen.ChangeRoleNode.RectTransform.WorldRect;
        var name = NameOnCanvas(mate);
        foreach (var piece in new[] { Screen.ReviveNode.RectTransform.WorldRect, ShownRect("Banner") })
        {
            Assert.False(piece.Overlaps(name), $"The piece {piece} covers the mate's name {name}.");
            Assert.False(piece.Overlaps(button), $"The piece {piece} covers the button {button}.");
        }

        // A flying tip and the camp's banner join the column, which stays clear of the button beside the stick.
        UIBattleFlyTips.Show(Localization.GetText("KS_First"), duration: 1);
        UIBattleEventTips2.Show(Host.CampId, Localization.GetText("OneMiniteLeft"), hideTime: 1);
        Step(2);
        Rect[] column =
        [
            Screen.ReviveNode.RectTransform.WorldRect, ShownRect("Banner"), UIBattleFlyTips.Instance.BgImg.RectTransform.WorldRect,
            UIBattleEventTips2.Instance.SelfNode.RectTransform.WorldRect,
        ];
        Assert.All(column, piece => Assert.False(piece.Overlaps(button), $"The piece {piece} covers the button {button}."));
    }

    // The count to the own revival is the player's own: it showed over a mate standing below the fallen hero, where the column
    // rests, as if the mate were the one coming back.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheWaitForTheOwnRevivalStandsOverNoMatesBody(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas[0].IsComputer = false;
        var mateData = info.PlayerDatas.Skip(1).First(player => player.CampId == info.PlayerDatas[0].CampId);
        info.PlayerDatas.RemoveAll(player => player != info.PlayerDatas[0] && player != mateData);

        // A mate whose seat nobody plays stands where it is put.
        mateData.IsComputer = false;
        Load(info);
        StepSeconds(1);
        foreach (var player in Context.PlayerMgr.PlayerList)
        {
            player.RandomChangeValidRole();
        }

        StepSeconds(2);
        GameStuff.HostPlayer!.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(1.5f);
        Step(2);
        var resting = Screen.ReviveNode.RectTransform.WorldRect;

        // The mate steps down from the grave's height, in line with the wait, until its body alone stands under the wait's
        // resting place, its name clear of it.
        var mate = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()
            .First(hero => hero != Host && hero.CampId == Host.CampId && hero.Unit?.IsAlive == true);
        var feet = Host.PerformerCtrl.CurPos;
        var perCell = OnCanvas(new Vector2(feet.X + 1, feet.Y)).X - OnCanvas(new Vector2(feet.X, feet.Y)).X;
        var across = (resting.Center.X - OnCanvas(new Vector2(feet.X, feet.Y)).X) / perCell;
        var grave = Host.Transform2D.Pos + V(across, 0);
        var under = false;
        for (var i = 0; i < 40 && !under; i++)
        {
            mate.Transform2D.Pos = grave - V(0, 0.2 * i);
            StepLogicFrame();
            Step();
            under = resting.Overlaps(BodyOnCanvas(mate)) && !resting.Overlaps(NameOnCanvas(mate));
        }

        Assert.True(under, "No place below the grave put the mate's body alone under the wait.");
        for (var frame = 0; frame < 30; frame++)
        {
            Step();
            var wait = Screen.ReviveNode.RectTransform.WorldRect;
            var body = BodyOnCanvas(mate);
            Assert.True(Screen.ReviveNode.ActiveInHierarchy, "The wait for the revival shows.");
            Assert.False(wait.Overlaps(body), $"Frame {frame}: the wait {wait} stands over the mate's body {body}.");
            Assert.False(wait.Overlaps(NameOnCanvas(mate)), $"Frame {frame}: the wait {wait} covers the mate's name.");
        }
    }

    // Knocked out beside the born point with enemies round the fallen spot, the wait for the revival found no place clear of
    // them and lay whole over an enemy's star badge and name: it fades out, plate and words, while it lies on a name, the badge
    // over it or the bar under it, and shows whole again once they have gone.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheWaitForTheRevivalFadesOutWhileItLiesOnANameOrABadge(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas.ForEach(player => player.IsComputer = false);
        Load(info);
        StepSeconds(7);
        Host.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(1.5f);
        var wait = Screen.ReviveNode;

        // Two boxes, one just over the wait's place and one just under it, as a tutorial's tips may stand, leave the column no
        // other place than that.
        var layer = wait.Parent!;
        List<Node> boxes = [];
        foreach (var (top, tall) in new[] { (100f, AnnouncementColumn.Top - 100 - wait.RectTransform.Size.Y - 12), (AnnouncementColumn.Top, 40f) })
        {
            var box = Kit.Anchor("Box").Size(200, tall).At(Alignment.UpperCenter, 0, -top);
            box.SetParent(layer);
            AnnouncementColumn.KeepAbove(box);
            boxes.Add(box);
        }

        // Another hero steps down in line with the fallen spot until its name, badge or bar lies on the wait.
        var others = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Where(hero => hero != Host).ToList();
        var waitMiddle = CanvasScaler.WorldToScreen(new Vector3(wait.RectTransform.WorldRect.Center, 0), UISystem.Instance.Camera);
        var spot = V(Camera.CtrlCamera.ScreenToWorldPoint(new Vector3(waitMiddle, 0)).X, 0) + new Vector2d(0, Host.Transform2D.Pos.y) + V(0, 2.5);
        var gone = false;
        void Stand()
        {
            for (var k = 0; k < others.Count; k++)
            {
                others[k].Transform2D.Pos = gone ? Host.Transform2D.Pos + V(20, k) : k == 0 ? spot : spot + V(20, k);
            }
        }

        Context.FrameActionCallback += Stand;
        var onAName = false;
        for (var i = 0; i < 40 && !onAName; i++)
        {
            spot -= V(0, 0.15);
            StepLogicFrame();
            Step();
            onAName = NamesWithBadgesOnCanvas().Any(wait.RectTransform.WorldRect.Overlaps);
        }

        Assert.True(onAName, "The hero's name never came to lie on the wait.");
        foreach (var away in new[] { false, true })
        {
            gone = away;
            StepSeconds(0.3f);
            Assert.True(wait.ActiveInHierarchy, "The own hero came back too soon.");
            var shown = wait.RectTransform.WorldRect;
            Assert.Equal(!gone, NamesWithBadgesOnCanvas().Any(shown.Overlaps));
            var alpha = wait.GetComponent<CanvasGroup>()?.Alpha ?? 1;
            Assert.True(alpha == (gone ? 1 : NameGiveWay.GoneAlpha), $"The wait {shown} shows at {alpha}, the hero gone: {gone}.");
        }

        Context.FrameActionCallback -= Stand;

        // The column outlives the battle: boxes it still named would hold this battle's screen through the tests after it.
        boxes.ForEach(AnnouncementColumn.Leave);
    }

    // A kill banner under the own hero, where the column found no place clear of the heroes fighting there, stood whole over an
    // enemy and a mate's badge: it fades while it lies on a hero, its name or its badge, and shows whole once they have gone.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheKillBannerFadesWhileItLiesOnAHero(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas.ForEach(player => player.IsComputer = false);
        Load(info);
        StepSeconds(7);
        var killBanner = SceneGraph.FindComponents<UIBattleShowKill>().Single();
        var banner = killBanner.Root;
        killBanner.AddKillData("1", 101, "Porter", comboKill: 2, selfCamp: true);
        Step(10);

        // Two boxes, one just over the banner's place and one just under it, leave the column no other place than that.
        var layer = banner.Parent!;
        float bannerTop = -banner.RectTransform.AnchoredPosition.Y;
        foreach (var (top, tall) in new[] { (100f, bannerTop - 100 - 6), (bannerTop + banner.RectTransform.Size.Y + 6, 40f) })
        {
            var box = Kit.Anchor("Box").Size(200, tall).At(Alignment.UpperCenter, 0, -top);
            box.SetParent(layer);
            AnnouncementColumn.KeepAbove(box);
        }

        var others = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Where(hero => hero != Host).ToList();
        var bannerMiddle = CanvasScaler.WorldToScreen(new Vector3(banner.RectTransform.WorldRect.Center, 0), UISystem.Instance.Camera);
        var spot = V(Camera.CtrlCamera!.ScreenToWorldPoint(new Vector3(bannerMiddle, 0)).X, Camera.CtrlCamera.ScreenToWorldPoint(new Vector3(bannerMiddle, 0)).Y) - V(0, 0.5);
        var gone = false;
        void Stand()
        {
            for (var k = 0; k < others.Count; k++)
            {
                others[k].Transform2D.Pos = gone ? Host.Transform2D.Pos + V(20, k) : spot + V(1.5 * (k - (others.Count / 2)), 0);
            }
        }

        // The others stand in a row across the banner's line, so that no step aside is clear of them.
        Context.FrameActionCallback += Stand;
        foreach (var away in new[] { false, true })
        {
            gone = away;
            for (var frame = 0; frame < 12; frame++)
            {
                killBanner.AddKillData("1", 101, "Porter", comboKill: 3, selfCamp: true);
                StepLogicFrame();
                Step();
            }

            Assert.True(banner.ActiveInHierarchy, "The banner went too soon.");
            List<Rect> bodies = [];
            UnitHud.FillBodiesOnScreen(Camera.CtrlCamera!, bodies, withOwnHero: false);
            var shown = banner.RectTransform.WorldRect;
            var onAHero = bodies.Select(body => CanvasScaler.ScreenToWorld(body, UISystem.Instance.Camera)).Concat(NamesWithBadgesOnCanvas()).Any(shown.Overlaps);
            Assert.Equal(!gone, onAHero);
            var alpha = banner.GetComponent<CanvasGroup>()?.Alpha ?? 1;
            Assert.True(alpha == (gone ? 1 : NameGiveWay.GivenWayAlpha), $"The banner {shown} shows at {alpha}, the hero gone: {gone}.");
        }

        Context.FrameActionCallback -= Stand;
    }

    // "Double kill!", stepping aside off the own hero and a mate beside it, went left at the height of the kill feed's fourth
    // line and covered it: the banner keeps off the feed's lines that show, as off the controls, and steps the other way, past
    // the mate. At 1280 × 720 the skill's name over the buttons takes that place, and the banner keeps to the middle.
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(2340, 1080, true)]
    public void TheKillBannerSteppingAsideKeepsOffTheKillFeedsLines(int width, int height, bool roomPastTheMate)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas.ForEach(player => player.IsComputer = false);
        Load(info);
        StepSeconds(7);

        // The own hero stands in the map's middle, under the camera, with a mate at its right side and the others far off, so
        // the nearest place clear of both lies left of them, on the feed, and the next one right of the mate.
        var middle = V(Context.Map.Width / 2.0, Context.Map.Height / 2.0);
        var others = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Where(hero => hero != Host).ToList();
        void Stand()
        {
            Host.Transform2D.Pos = middle;
            for (var k = 0; k < others.Count; k++)
            {
                others[k].Transform2D.Pos = middle + (k == 0 ? V(1.2, 0) : V(20, k));
            }
        }

        Context.FrameActionCallback += Stand;
        StepSeconds(1);

        // A box just under the column's own place lifts the banner to the height of the feed's fourth line.
        var killBanner = SceneGraph.FindComponents<UIBattleShowKill>().Single();
        var banner = killBanner.Root;
        var box = Kit.Anchor("Box").Size(200, 40).At(Alignment.UpperCenter, 0, -AnnouncementColumn.Top);
        box.SetParent(banner.Parent!);
        AnnouncementColumn.KeepAbove(box);
        var feed = Screen.BattleTips;
        for (var frame = 0; frame < 12; frame++)
        {
            feed.AddTips(GameStuff.HostPlayer!, "news");
            killBanner.AddKillData("1", 101, "Porter", comboKill: 2 + (uint)frame, selfCamp: true);
            StepLogicFrame();
            Step();
        }

        Context.FrameActionCallback -= Stand;
        AnnouncementColumn.Leave(box);
        var fourth = feed.Items.Select(line => line.Node.RectTransform.WorldRect).MinBy(line => line.YMin);
        var shown = banner.RectTransform.WorldRect;
        Assert.True(banner.ActiveInHierarchy, "The banner went too soon.");
        Assert.All(feed.Items, line => Assert.Equal(1, line.Group.Alpha));
        Assert.True(shown.YMin < fourth.YMax && shown.YMax > fourth.YMin, $"The banner {shown} left the fourth line's height {fourth}.");
        Assert.All(feed.Items, line => Assert.False(
            shown.Overlaps(line.Node.RectTransform.WorldRect), $"The banner {shown} covers the feed's line {line.Node.RectTransform.WorldRect}."));
        Assert.Equal(roomPastTheMate, !shown.Overlaps(BodyOnCanvas(Host)));
        Assert.Equal(roomPastTheMate, shown.XMin > BodyOnCanvas(others[0]).XMax);
    }

    /// <summary>Where the names shown over the heroes lie on the canvas, each with the badge over it and the bar under it.</summary>
    private static List<Rect> NamesWithBadgesOnCanvas()
    {
        List<(Rect Name, Rect LineAbove)> names = [];
        UnitHud.FillNamesOnScreen(Camera.CtrlCamera!, names, withBadges: true);
        return [.. names.Select(name => CanvasScaler.ScreenToWorld(name.Name, UISystem.Instance.Camera))];
    }

    // "The Crown has appeared!" lay on an enemy standing below the own hero, its name clear, where no place above or below was
    // free: the banner steps aside along its line off the hero's body, clear of the own hero and every name.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheCampsBannerStepsAsideOffAHerosBodyUnderIt(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas.ForEach(player => player.IsComputer = false);
        Load(info);
        StepSeconds(7);
        UIBattleEventTips2.Show(Host.CampId, Localization.GetText("OneMiniteLeft"), hideTime: 30);
        Step(2);
        var banner = UIBattleEventTips2.Instance.SelfNode;
        var resting = banner.RectTransform.WorldRect;

        // The enemies, one under another, step down from the own hero's feet in line with the banner, until the first one's
        // body lies under its resting place and the others fill the places below it.
        var enemies = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()
            .Where(hero => hero.CampId != Host.CampId).ToList();
        var feet = Host.Transform2D.Pos;
        var under = false;
        for (var i = 0; i < 40 && !under; i++)
        {
            for (var k = 0; k < enemies.Count; k++)
            {
                enemies[k].Transform2D.Pos = feet - V(0, (0.2 * i) + (1.4 * k));
            }

            StepLogicFrame();
            Step();
            under = resting.Overlaps(BodyOnCanvas(enemies[0]));
        }

        Assert.True(under, "No place below the own hero put an enemy's body under the banner.");
        for (var frame = 0; frame < 30; frame++)
        {
            Step();
        }

        var shown = banner.RectTransform.WorldRect;
        Assert.All(enemies, enemy =>
        {
            Assert.False(shown.Overlaps(BodyOnCanvas(enemy)), $"The banner {shown} stands over an enemy's body {BodyOnCanvas(enemy)}.");
            Assert.False(shown.Overlaps(NameOnCanvas(enemy)), $"The banner {shown} covers an enemy's name.");
        });
        Assert.False(shown.Overlaps(BodyOnCanvas(Host)), $"The banner {shown} covers the own hero.");
    }

    // While the own hero waits to come back, the kill banner under the wait stood over the enemies stacked below the fallen
    // spot, where no place above or below was free: the banner steps aside off their bodies and names, and the wait, which
    // belongs over the fallen spot, stays in line with it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheKillBannerUnderTheFallenHerosWaitStepsAsideOffTheEnemiesAndTheWaitStaysInLine(int width, int height)
    {
        (var wait, var enemies, var top) = FallenAloneWithABannerUnderTheWait(width, height);
        var middle = wait.RectTransform.WorldRect.Center.X;
        var resting = ShownRect("Banner");

        // The enemies, one under another, step down from the fallen spot in line with the banner.
        var under = false;
        for (var i = 0; i < 40 && !under; i++)
        {
            for (var k = 0; k < enemies.Count; k++)
            {
                enemies[k].Transform2D.Pos = top - V(0, (0.2 * i) + (1.4 * k));
            }

            StepLogicFrame();
            Step();
            under = enemies.Exists(enemy => resting.Overlaps(BodyOnCanvas(enemy)));
        }

        Assert.True(under, "No place below the fallen spot put an enemy's body under the banner.");
        for (var frame = 0; frame < 30; frame++)
        {
            Step();
        }

        var shown = ShownRect("Banner");
        Assert.All(enemies, enemy =>
        {
            Assert.False(shown.Overlaps(BodyOnCanvas(enemy)), $"The banner {shown} stands over an enemy's body {BodyOnCanvas(enemy)}.");
            Assert.False(shown.Overlaps(NameOnCanvas(enemy)), $"The banner {shown} covers an enemy's name.");
        });
        Assert.Equal(middle, wait.RectTransform.WorldRect.Center.X, 0.5f);
    }

    // The flying tip slides in and drifts out by a clip of its own, while the rows under a fallen hero's wait step aside off
    // the enemies and back: where the column moved it in mid-flight or while it waited hidden, it came to rest by as much of
    // its flight as was left, towards the screen's left edge. It comes to rest in line with the wait, whole on the screen.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void AFlyingTipComesToRestInLineWithTheWaitThoughTheRowsSteppedAsideInItsFlight(int width, int height)
    {
        (_, var enemies, _) = FallenAloneWithABannerUnderTheWait(width, height);
        string text = Localization.GetText("BattleEvent_10_2", "Crown");

        Assert.True(StackUnderTheBanner(enemies), "The banner did not step aside off the enemies.");
        UIBattleFlyTips.Show(text, duration: 0);
        Step(4);
        SendAway(enemies);
        Step(30);
        AssertInLineWithTheWait(UIBattleFlyTips.Instance.BgImg.Node, "Moved in its flight");

        UIBattleFlyTips.Hide();
        Step(25);
        Assert.False(UIBattleFlyTips.IsVisable);
        FallAgain();
        Assert.True(StackUnderTheBanner(enemies), "The banner did not step aside off the enemies after the second fall.");
        SendAway(enemies);
        UIBattleFlyTips.Show(text, duration: 0);
        Step(30);
        AssertInLineWithTheWait(UIBattleFlyTips.Instance.BgImg.Node, "Moved while hidden");
    }

    // The camp banner has a style for each camp, one shown at a time: the column moved only the shown one and those before it,
    // so the enemy's style, left where it was while the own camp's stood aside, later came in beside the column.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void EachCampsBannerComesInLineWithTheWaitThoughTheOtherStoodAside(int width, int height)
    {
        (_, var enemies, _) = FallenAloneWithABannerUnderTheWait(width, height);
        UIBattleEventTips2.Show(Host.CampId, "Ours", hideTime: 0.1f);
        Assert.True(StackUnderTheBanner(enemies), "The banner did not step aside off the enemies.");
        for (var frame = 0; frame < 60 && UIBattleEventTips2.IsVisable; frame++)
        {
            Step();
        }

        Assert.False(UIBattleEventTips2.IsVisable);
        SendAway(enemies);
        UIBattleEventTips2.Show(enemies[0].CampId, "Theirs", hideTime: 2);
        Step(15);
        AssertInLineWithTheWait(UIBattleEventTips2.Instance.EnemyNode, "The enemy's banner");
    }

    /// <summary>
    /// A kill banner under the wait, and the enemies one under another below the fallen spot in line with it, stepping down
    /// until the banner steps aside off them.
    /// </summary>
    private static bool StackUnderTheBanner(List<Entity> enemies)
    {
        Screen.Node.GetComponentInChildren<UIBattleShowKill>()!.AddKillData("7", 101, "Pip", 2, selfCamp: false);
        Step(2);
        float middle = Screen.ReviveNode.RectTransform.WorldRect.Center.X;
        var bannerMiddle = CanvasScaler.WorldToScreen(new Vector3(ShownRect("Banner").Center, 0), UISystem.Instance.Camera);
        var inLine = Camera.CtrlCamera.ScreenToWorldPoint(new Vector3(bannerMiddle, 0));
        var top = V(inLine.X, 0) + new Vector2d(0, Host.Transform2D.Pos.y);
        for (var i = 0; i < 40; i++)
        {
            for (var k = 0; k < enemies.Count; k++)
            {
                enemies[k].Transform2D.Pos = top - V(0, (0.2 * i) + (1.4 * k));
            }

            StepLogicFrame();
            Step(3);
            if (Math.Abs(ShownRect("Banner").Center.X - middle) > 1)
            {
                return true;
            }
        }

        return false;
    }

    private static void SendAway(List<Entity> enemies)
    {
        enemies.ForEach(enemy => enemy.Transform2D.Pos = Host.Transform2D.Pos + V(40, 0));
        StepLogicFrame();
    }

    private static void FallAgain()
    {
        for (var frame = 0; frame < 600 && Host.Unit?.IsAlive != true; frame++)
        {
            StepLogicFrame();
            Step();
        }

        Host.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(1.5f);
    }

    private static void AssertInLineWithTheWait(Node piece, string what)
    {
        var wait = Screen.ReviveNode;
        Assert.True(wait.ActiveInHierarchy, $"{what}: the own hero came back before it came to rest.");
        var shown = piece.RectTransform.WorldRect;
        var screen = Screen.Node.RectTransform.WorldRect;
        Assert.True(shown.XMin >= screen.XMin && shown.XMax <= screen.XMax, $"{what}: {shown} rests cut by the screen {screen}.");
        Assert.Equal(wait.RectTransform.WorldRect.Center.X, shown.Center.X, 1f);
    }

    /// <summary>
    /// The own hero alone against a camp of players in a Kill battle, fallen, with a kill banner under the wait for its revival:
    /// the wait, the enemies, and the point of the ground at the fallen spot's height in line with the banner.
    /// </summary>
    private (Node Wait, List<Entity> Enemies, Vector2d InLineWithTheBanner) FallenAloneWithABannerUnderTheWait(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas.ForEach(player => player.IsComputer = false);
        var own = info.PlayerDatas[0];
        info.PlayerDatas.RemoveAll(player => player != own && player.CampId == own.CampId);
        Load(info);
        StepSeconds(7);
        Host.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(1.5f);
        Screen.Node.GetComponentInChildren<UIBattleShowKill>()!.AddKillData("7", 101, "Pip", 2, selfCamp: false);
        Step(2);
        var enemies = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()
            .Where(hero => hero.CampId != Host.CampId).ToList();
        var bannerMiddle = CanvasScaler.WorldToScreen(new Vector3(ShownRect("Banner").Center, 0), UISystem.Instance.Camera);
        var inLine = Camera.CtrlCamera.ScreenToWorldPoint(new Vector3(bannerMiddle, 0));
        return (Screen.ReviveNode, enemies, V(inLine.X, 0) + new Vector2d(0, Host.Transform2D.Pos.y));
    }

    // "Juggler picked up the Crown!" lay over the button to pick the crown up, beside the column's right end: the announcements
    // keep clear of the buttons for what lies at the own hero's feet as of the skill buttons.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void AnAnnouncementKeepsClearOfThePickUpButton(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Kill);
        StepSeconds(2);
        UIBattleEventTips.Show(GameStuff.HostPlayer, Localization.GetText("BattleEvent_10_3", "Crown of the Hill"), evtType: -1, hideTime: 4);
        StepSeconds(0.5f);

        // The button shows while something lies at the own hero's feet; the column is arranged with it shown.
        Screen.ExecItemTxt.Value = Localization.GetText("BtnName_Carry");
        Screen.ExecItemNode.SetActive(true);
        LayoutRebuilder.RebuildNow();
        AnnouncementColumn.Arrange();
        LayoutRebuilder.RebuildNow();

        Rect banner = UIBattleEventTips.Instance.CanvasGroup.Node.RectTransform.WorldRect;
        Rect button = Screen.ExecItemNode.RectTransform.WorldRect;
        Assert.True(Screen.ExecItemNode.ActiveInHierarchy);
        Assert.False(banner.Overlaps(button), $"The banner {banner} lies over the pick-up button {button}.");
    }

    // The column is arranged late in every frame, with the fallen hero's wait, a banner and a tip shown and names on the screen.
    [Fact]
    public void ArrangingTheAnnouncementsAllocatesNothingOnceWarm()
    {
        StartBattle(GameMode.Kill);
        GameStuff.HostPlayer!.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(1.5f);
        Screen.Node.GetComponentInChildren<UIBattleShowKill>()!.AddKillData("7", 101, "Pip", 2, selfCamp: false);
        UIBattleFlyTips.Show(Localization.GetText("KS_First"), duration: 3);
        Step(2);
        Assert.True(Screen.ReviveNode.ActiveInHierarchy);

        AnnouncementColumn.Arrange();
        var before = GC.GetAllocatedBytesForCurrentThread();
        AnnouncementColumn.Arrange();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // In the knock-out every hero is the same Ranger, so the names are all that tells them apart.
    [Fact]
    public void TheNamesOfHeroesWhoStandOnOneSpotStepUpClearOfEachOther()
    {
        Load(ComputerBattle(GameMode.HitBack));
        StepSeconds(3);
        List<Entity> crowd = [.. Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Take(3)];
        Assert.Equal(3, crowd.Count);
        foreach (Entity hero in crowd)
        {
            hero.Transform2D.Pos = V(12, 12);
        }

        StepLogicFrame();
        Step(2);

        List<Rect> names = [.. crowd.Select(NameRect)];
        Assert.All(
            names.SelectMany((name, i) => names.Skip(i + 1).Select(other => (name, other))),
            pair => Assert.False(pair.name.Overlaps(pair.other), $"The names {pair.name} and {pair.other} overlap."));
    }

    // A hero just in front of another, as the first tutorial's enemy stands on the newcomer, would put its name on the other's bar.
    // Of two names, the one shown later steps; here that is the first player's, whose hero is put in front.
    [Theory]
    [InlineData(0.3)]
    [InlineData(0.5)]
    [InlineData(0.7)]
    public void ANameOverAHeroJustInFrontStepsClearOfTheOthersBar(double inFront)
    {
        Load(ComputerBattle(GameMode.HitBack));
        StepSeconds(3);
        List<Entity> pair = [.. Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Take(2)];
        Assert.Equal(2, pair.Count);
        for (var frame = 0; frame < 30; frame++)
        {
            pair[0].Transform2D.Pos = V(12, 12 - inFront);
            pair[1].Transform2D.Pos = V(12, 12);
            Step();
        }

        var behindBar = BarRect(pair[1]);
        var frontName = NameRect(pair[0]);
        Assert.False(frontName.Overlaps(behindBar), $"The name {frontName} covers the bar {behindBar} of the hero behind.");
        Assert.False(frontName.Overlaps(NameRect(pair[1])), $"The name {frontName} covers the name of the hero behind.");
    }

    // The camera follows the own hero, so a hero a few cells north of it stands with its name where the mode's bar lies.
    [Theory]
    [InlineData(1280, 720, GameMode.Kill)]
    [InlineData(2340, 1080, GameMode.Kill)]
    [InlineData(1280, 720, GameMode.RobHens)]
    [InlineData(2340, 1080, GameMode.RobHens)]
    [InlineData(1280, 720, GameMode.TwoWayEscort)]
    [InlineData(2340, 1080, GameMode.TwoWayEscort)]
    [InlineData(2340, 1080, GameMode.Escort)]
    public void ANameThatWouldRestUnderTheModesBarStepsDownClearOfIt(int width, int height, GameMode mode)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(mode);
        info.PlayerDatas.ForEach(player => player.IsComputer = false);
        Load(info);
        StepSeconds(7);
        var other = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().First(hero => hero != Host);
        var camera = Camera.CtrlCamera;
        // The deepest of the mode's bars along the field's top: a cart's track hangs under the clock's bar, and reaches wider.
        var bar = SceneGraph.FindComponents<RectTransform>().Where(rect => rect.Node.Name is "TopBar" or "Track" && rect.Node.ActiveInHierarchy)
            .Select(rect => PiecesOnScreen(rect.WorldRect)).MinBy(place => place.Center.Y);
        var home = Host.Transform2D.Pos;
        var headroom = other.PerformerCtrl.HudPos - SceneUtility.LogicToScenePos(other.Transform2D.Pos);
        var spot = home;
        while (camera.WorldToScreenPoint(SceneUtility.LogicToScenePos(spot) + headroom).Y < bar.Center.Y)
        {
            spot += V(0, 0.25);
        }

        void StandUnderTheBar()
        {
            Host.Transform2D.Pos = home;
            other.Transform2D.Pos = spot;
        }

        Context.FrameActionCallback += StandUnderTheBar;
        Step(40);
        Context.FrameActionCallback -= StandUnderTheBar;

        var name = NameRect(other);
        var onScreen = FieldOnScreen(name);
        Assert.False(onScreen.Overlaps(bar), $"The name {onScreen} lies under the mode's bar {bar}.");
        // Where it would lie on its hero's legs, it stands just under the feet, and no lower.
        var feet = SceneUtility.LogicToScenePos(other.Transform2D.Pos).Y;
        Assert.True(name.YMax >= feet - name.Height, $"The name {name} stands further down than just under its hero's feet at {feet}.");
    }

    // A hero in the screen's upper right corner stands with its name where the calls to the team and the talk button lie.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void ANameThatWouldRestUnderTheCallsStepsDownClearOfThem(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas.ForEach(player => player.IsComputer = false);
        Load(info);
        StepSeconds(7);
        var other = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().First(hero => hero != Host);
        var camera = Camera.CtrlCamera;
        var calls = PiecesOnScreen(ShownRect("Calls"));
        var home = Host.Transform2D.Pos;
        var headroom = other.PerformerCtrl.HudPos - SceneUtility.LogicToScenePos(other.Transform2D.Pos);
        var spot = home;
        while (camera.WorldToScreenPoint(SceneUtility.LogicToScenePos(spot) + headroom).X < calls.Center.X)
        {
            spot += V(0.25, 0);
        }

        while (camera.WorldToScreenPoint(SceneUtility.LogicToScenePos(spot) + headroom).Y < calls.Center.Y)
        {
            spot += V(0, 0.25);
        }

        void StandUnderTheCalls()
        {
            Host.Transform2D.Pos = home;
            other.Transform2D.Pos = spot;
        }

        Context.FrameActionCallback += StandUnderTheCalls;
        Step(40);
        Context.FrameActionCallback -= StandUnderTheCalls;

        var onScreen = FieldOnScreen(NameRect(other));
        Assert.False(onScreen.Overlaps(calls), $"The name {onScreen} lies under the calls {calls}.");
    }

    // A name stepped up over a mate's in the screen's upper left corner stood under the menu's buttons and the ping, which do not
    // fade; the names and the carried things keep under both top corners' buttons, the menu's as the calls'.
    [Theory]
    [InlineData("Menu", 1280, 720)]
    [InlineData("Menu", 2340, 1080)]
    [InlineData("Calls", 1280, 720)]
    [InlineData("Calls", 2340, 1080)]
    public void NamesKeepUnderTheButtonsInEitherTopCorner(string piece, int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Kill);
        var buttons = ShownRect(piece);
        var camera = Camera.CtrlCamera;
        var ui = UISystem.Instance.Camera;
        var foot = camera.ScreenToWorldPoint(CanvasScaler.WorldToScreen(new Vector3(buttons.Min, 0), ui));
        var top = camera.ScreenToWorldPoint(CanvasScaler.WorldToScreen(new Vector3(buttons.Max, 0), ui));

        foreach (bool isName in new[] { true, false })
        {
            float ceiling = FieldTopPiece.CeilingOver(foot.X, top.X, isName);
            Assert.True(ceiling <= foot.Y + 0.001f, $"Over the {piece} the names and carried things may reach {ceiling}, above its foot at {foot.Y}.");
        }
    }

    // Team mates often walk side by side, and the bounty's stars stand over each name.
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.5)]
    [InlineData(1.5)]
    public void NamesOfHeroesSideBySideStepClearOfEachOtherAndOfTheirBadges(double apart)
    {
        Load(ComputerBattle(GameMode.Kill));
        StepSeconds(3);
        List<Entity> pair = [.. Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Take(2)];
        pair[0].Transform2D.Pos = V(12, 12);
        pair[1].Transform2D.Pos = V(12 + apart, 12);

        StepLogicFrame();
        Step(3);

        List<Rect> names = [.. pair.Select(NameRect)];
        Vector2 spot = names[0].Center;
        IEnumerable<Rect> badges = ShownBadges().Where(badge => Vector2.Distance(badge.Center, spot) < 2);
        List<(string What, Rect Where)> shown = [.. names.Select(name => ("name", name)), .. badges.Select(badge => ("badge", badge))];
        Assert.Equal(4, shown.Count);
        Assert.All(
            shown.SelectMany((one, i) => shown.Skip(i + 1).Select(other => (one, other))),
            two => Assert.False(two.one.Where.Overlaps(two.other.Where), $"The {two.one.What} {two.one.Where} covers the {two.other.What} {two.other.Where}."));
    }

    // A full page of runes, first with the bag's tray open and then while the fallen hero waits, when Change role shows; the
    // second page holds the runes of the longest names, which break onto a second line rather than being cut short.
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(2340, 1080, false)]
    [InlineData(1280, 720, true)]
    [InlineData(2340, 1080, true)]
    public void SixRunesAndTheirNamesLeaveTheBottomRowsButtonsAndTheOpenBagFree(int width, int height, bool longestNames)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Kill, runes: longestNames ? [1003, 1012, 1013, 1015, 1021, 1022] : [1001, 1002, 1003, 1007, 1008, 1010]);
        Screen.OpenItemsCallBack();
        StepSeconds(0.5f);
        List<UICrystalStateItem> slots = [.. Screen.Crystals.Where(slot => slot.Node.ActiveSelf)];
        List<Rect> runes = [.. slots.SelectMany(slot => new[] { slot.Node.RectTransform.WorldRect, slot.TxtName.RectTransform.WorldRect })];

        Assert.All(slots, slot => Assert.False(slot.TxtName.IsCutShort, $"The rune's name \"{slot.TxtName.Value}\" is cut short."));
        Assert.Equal(12, runes.Count);
        Assert.True(Screen.ItemsRoot.ActiveInHierarchy, "The bag's tray is open.");
        AssertClear(runes, Screen.ItemsRoot, Screen.ItemsRoot.Parent!, Screen.WeaponClipNode, Screen.MoveStick.DisplayObject!);

        GameStuff.HostPlayer!.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(1.5f);
        Assert.True(Screen.ChangeRoleNode.ActiveInHierarchy, "Change role shows.");
        AssertClear(runes, Screen.ChangeRoleNode);
    }

    // A rune in use says what it is and what it does while the mouse rests on it, as while it is held down: a player who
    // had equipped one saw a badge by the bag with a name and no word of what it was. A cursor that passes over it, or aims
    // across it, shows nothing.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void ARuneInUseSaysWhatItIsUnderTheMouse(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Kill, runes: [1001]);
        Step(2);
        var rune = Screen.Crystals[0];

        Driver.Hover(rune.Node);
        Step();
        Assert.False(rune.TipsNode.ActiveInHierarchy, "The rune's tip shows as the mouse passes over it.");
        StepSeconds(0.6f);
        Assert.True(rune.TipsNode.ActiveInHierarchy, "The rune's tip does not show under the resting mouse.");
        Assert.Equal(rune.TxtName.Value, rune.TipsName.Value);
        Assert.NotEqual("", rune.TipsDesc.Value);
        var tip = rune.TipsNode.RectTransform.WorldRect;
        Assert.True(Screen.Node.RectTransform.WorldRect.Contains(tip.Min) && Screen.Node.RectTransform.WorldRect.Contains(tip.Max), $"The tip {tip} leaves the screen.");
        AssertTheTipHugsItsWordsOverTheControl(tip, rune.TipsDesc.RectTransform.WorldRect, rune.Node.RectTransform.WorldRect);

        Driver.MoveTo(new Vector2(width / 2f, height / 2f));
        Step();
        Assert.False(rune.TipsNode.ActiveInHierarchy, "The rune's tip stays once the mouse has left it.");

        // A press begun on the field to aim, held as the cursor crosses the rune, shows no tip.
        Driver.Press();
        Driver.Hover(rune.Node);
        StepSeconds(0.6f);
        Assert.False(rune.TipsNode.ActiveInHierarchy, "The rune's tip shows while the cursor aims across it.");
        Driver.Release();
        Driver.MoveTo(new Vector2(width / 2f, height / 2f));

        // Nor does a cursor resting on it while a skill's key is held to aim it there, or a key held to move.
        foreach (var key in new[] { KeyCode.Q, KeyCode.W })
        {
            InputFeed.KeyDown(key);
            Driver.Hover(rune.Node);
            StepSeconds(0.6f);
            Assert.False(rune.TipsNode.ActiveInHierarchy, $"The rune's tip shows while {key} is held.");
            InputFeed.KeyUp(key);
            Driver.MoveTo(new Vector2(width / 2f, height / 2f));
            Step();
        }

        Driver.Hover(rune.Node);
        Driver.Press();
        Assert.True(rune.TipsNode.ActiveInHierarchy, "The rune's tip does not show while it is held.");
        Driver.Release();
        Driver.MoveTo(new Vector2(width / 2f, height / 2f));
        Step();
        Assert.False(rune.TipsNode.ActiveInHierarchy, "The rune's tip stays once it is let go.");
    }

    // On a wide screen a rune that stood out in the field read as a pickup on the ground; it keeps with the controls by the bag,
    // and the wait for the revival, which moves down under the fallen hero's neighbours, keeps above it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void ARuneInUseStandsByTheBagAndTheWaitForTheRevivalKeepsAboveIt(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Kill, runes: [1001], players: 6);
        Step(2);
        var rune = Screen.Crystals[0].Node.RectTransform.WorldRect;
        var bag = Screen.ItemsRoot.Parent!.RectTransform.WorldRect;
        var middle = Screen.Node.RectTransform.WorldRect.Center.X;
        Assert.True(Math.Abs(rune.Center.X - bag.Center.X) < Math.Abs(rune.Center.X - middle), $"The rune {rune} stands nearer the middle {middle} than the bag {bag}.");

        GameStuff.HostPlayer!.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(1.5f);
        Assert.True(Screen.ReviveNode.ActiveInHierarchy, "The wait for the revival shows.");
        var grave = Host.Transform2D.Pos;
        var mate = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().First(hero => hero != Host);
        var name = Screen.Crystals[0].TxtName.RectTransform.WorldRect;
        for (var below = 0.5; below < 5; below += 0.25)
        {
            // A hero under the grave, whose name pushes the wait for the revival down towards the controls.
            mate.Transform2D.Pos = grave + V(0, -below);
            StepLogicFrame();
            Step(2);

            var wait = Screen.ReviveNode.RectTransform.WorldRect;
            Assert.False(wait.Overlaps(rune) || wait.Overlaps(name), $"With a hero {below} below, the wait {wait} covers the rune {rune} or its name {name}.");
        }
    }

    // The runes in use stand over the field's lower right all battle: their plate faded over a name, while the rune's own badge
    // stayed whole over the name's first letter and over a boss's arm. The badge gives way to a name or a body under it as the
    // mode's tags do, and stays whole while the mouse is on it, as the player is reading it.
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    [InlineData(2340, 1080, false)]
    public void ARuneInUseGivesWayToANameOrABodyUnderItUnlessTheMouseIsOnIt(int width, int height, bool overTheFeet)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Kill, runes: [1001]);
        Step(2);
        var rune = Screen.Crystals[0];
        Assert.Equal(1f, DrawnAlpha(rune.Icon.Node));
        Vector2 home = Screen.RunesPlate.RectTransform.AnchoredPosition;
        for (var frame = 0; frame < 20; frame++)
        {
            Rect body = BodyOnCanvas(Host);
            Rect under = overTheFeet ? new Rect(body.Center.X - 1, body.YMin - 1, 2, 2) : NameOnCanvas(Host);
            Rect badge = rune.Node.RectTransform.WorldRect;
            Lay(Screen.RunesPlate, overTheFeet ? new Rect(badge.Center.X - 1, badge.YMax - 1, 2, 2) : badge, under);
            Step();
        }

        // The plate goes with its runes: left dark over a hero's body, it still hid the hero under the faded badge.
        Node plate = Screen.RunesPlate.Find("Plate")!;
        Assert.True(DrawnAlpha(rune.Icon.Node) <= NameGiveWay.GivenWayAlpha + 0.01f, $"The rune's badge is drawn at {DrawnAlpha(rune.Icon.Node)} over the hero.");
        Assert.True(DrawnAlpha(plate) <= NameGiveWay.GivenWayAlpha + 0.01f, $"The runes' plate is drawn at {DrawnAlpha(plate)} over the hero.");
        Driver.Hover(rune.Node);
        StepSeconds(0.8f);
        Assert.True(rune.TipsNode.ActiveInHierarchy, "The rune's tip does not show under the resting mouse.");
        Assert.Equal(1f, DrawnAlpha(rune.Icon.Node));
        Assert.Equal(1f, DrawnAlpha(plate));

        Driver.Hover(Screen.Node);
        Screen.RunesPlate.RectTransform.AnchoredPosition = home;
        StepSeconds(0.5f);
        Assert.Equal(1f, DrawnAlpha(rune.Icon.Node));
        Assert.Equal(1f, DrawnAlpha(plate));
    }

    // Over a hero under one end of the runes in use, that rune and the plate faded while the runes further along stood whole on
    // the faded plate, where they read as tiles lying on the field. The row gives way as one, and comes back whole.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheRunesInUseGiveWayAsOneRowOverAHeroUnderOneEnd(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Kill, runes: [1006, 1001, 1007]);
        Step(2);
        var runes = Screen.Crystals.Where(rune => rune.Node.ActiveInHierarchy).OrderBy(rune => rune.Node.RectTransform.WorldRect.XMin).ToList();
        Assert.Equal(3, runes.Count);
        Vector2 home = Screen.RunesPlate.RectTransform.AnchoredPosition;
        for (var frame = 0; frame < 20; frame++)
        {
            Lay(Screen.RunesPlate, runes[0].Node.RectTransform.WorldRect, NameOnCanvas(Host));
            Step();
        }

        Assert.False(runes[^1].Node.RectTransform.WorldRect.Overlaps(NameOnCanvas(Host)), "The far end's rune lies on the name too.");
        foreach (var rune in runes)
        {
            float drawn = DrawnAlpha(rune.Icon.Node);
            Assert.True(drawn <= NameGiveWay.GivenWayAlpha + 0.01f, $"{rune.TxtName.Value} stands at {drawn} on the faded plate.");
        }

        Screen.RunesPlate.RectTransform.AnchoredPosition = home;
        StepSeconds(0.5f);
        Assert.All(runes, rune => Assert.Equal(1f, DrawnAlpha(rune.Icon.Node)));
        Assert.Equal(1f, DrawnAlpha(Screen.RunesPlate.Find("Plate")!));
    }

    // The camera keeps the own hero in the screen's middle, where a victory's trophy and ribbon stood over it: the winner never
    // saw its own hero win. The sign of an outcome stands over the hero and the ribbon under it, with its name between them
    // wherever the name stands: in front of a row of heroes it steps under the feet, off the face behind, where it lay under a
    // ribbon in a fixed place. By the map's corner or top, where the camera stops at the edge, the hero stands off the middle,
    // and the sign goes under the ribbon where it has no room over the hero. Both keep clear of the mode's bar with its scores
    // and clock, and of the Continue button: by the top the trophy stood on the own score and the skull sank under the
    // button, and by a side the ribbon's tail ran off the screen.
    [Theory]
    [InlineData(1280, 720, "in the middle")]
    [InlineData(2340, 1080, "in the middle")]
    [InlineData(1280, 720, "in front of a row")]
    [InlineData(2340, 1080, "in front of a row")]
    [InlineData(1280, 720, "by the map's corner")]
    [InlineData(2340, 1080, "by the map's corner")]
    [InlineData(1280, 720, "by the map's top")]
    [InlineData(2340, 1080, "by the map's top")]
    [InlineData(1280, 720, "by the map's left side")]
    [InlineData(2340, 1080, "by the map's left side")]
    [InlineData(1280, 720, "by the map's right side")]
    [InlineData(2340, 1080, "by the map's right side")]
    [InlineData(1280, 720, "by the map's top right corner")]
    [InlineData(2340, 1080, "by the map's top right corner")]
    [InlineData(1280, 720, "by the map's foot")]
    [InlineData(2340, 1080, "by the map's foot")]
    [InlineData(1280, 720, "over a row")]
    [InlineData(2340, 1080, "over a row")]
    [InlineData(1280, 720, "out of sight")]
    [InlineData(2340, 1080, "out of sight")]
    public void AnEndBannerLeavesTheOwnHeroInSight(int width, int height, string where)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Kill, players: 4);
        var others = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Where(hero => hero != Host).ToArray();
        var home = where switch
        {
            "by the map's corner" => V(2, 2),
            "by the map's top" => V(Context.Map.Width / 2, Context.Map.Height - 1.5),
            "by the map's left side" => V(1.5, Context.Map.Height / 2),
            "by the map's right side" => V(Context.Map.Width - 1.5, Context.Map.Height / 2),
            "by the map's top right corner" => V(Context.Map.Width - 1.5, Context.Map.Height - 1.5),
            "out of sight" => V(2, Context.Map.Height - 2),
            "by the map's foot" => V(Context.Map.Width / 2, 1.5),
            _ => V(Context.Map.Width / 2, Context.Map.Height / 2),
        };
        var row = where switch
        {
            "in front of a row" => home + V(0, 0.4),
            "over a row" => home + V(0, -2.5),
            _ => home + V(8, 8),
        };
        void Stand()
        {
            Host.Transform2D.Pos = home;
            for (var i = 0; i < others.Length; i++)
            {
                others[i].Transform2D.Pos = row + V(i - 1, 0);
            }
        }

        Context.FrameActionCallback += Stand;
        StepSeconds(2);
        // The row steps back from just behind the hero until its faces lie where the own name stood.
        for (var i = 0; i < 8 && where == "in front of a row" && Host.PerformerCtrl.HudNameLift >= 0; i++)
        {
            row += V(0, 0.2);
            Step(15);
        }

        if (where == "in front of a row")
        {
            Assert.True(Host.PerformerCtrl.HudNameLift < 0, "The own name stays over the head in front of the row.");
        }

        // Under the hero the ribbon lay on the row's names and bodies, where there is room over the hero.
        Entity[] leftFree = where == "over a row" ? others : [];
        // As a battle's end turns to a base or a cart, the camera may leave the own hero beyond the screen's corner once the
        // banner has found its place round it.
        var away = new LookingAt(new Vector2(Context.Map.Width - 2, 2));
        void LookAway()
        {
            if (where == "out of sight")
            {
                Step(10);
                BattleCamera.Instance!.AddLockTarget(away);
            }
        }

        UIBattleEndWin.CreateInstance();
        LookAway();
        AssertTheBannerLeavesTheHeroInSight(UIBattleEndWin.Instance, UIBattleEndWin.DestroyInstance, "Trophy", leftFree);
        UIBattleEndLose.CreateInstance();
        AssertTheBannerLeavesTheHeroInSight(UIBattleEndLose.Instance, UIBattleEndLose.DestroyInstance, "Skull", leftFree);
        UIBattleEndDraw.CreateInstance();
        AssertTheBannerLeavesTheHeroInSight(UIBattleEndDraw.Instance, UIBattleEndDraw.DestroyInstance, "Shield", leftFree);
        Context.FrameActionCallback -= Stand;
        BattleCamera.Instance!.RemoveLockTarget(away);
    }

    // As the end's camera drew back over the field, two places around the own hero ran level and the sign and ribbon leapt
    // between them from frame to frame, from one side of the hero to the other.
    [Theory]
    [InlineData(1280, 720, GameMode.Kill)]
    [InlineData(2340, 1080, GameMode.Escort)]
    public void AnEndBannerDoesNotLeapToAndFroAsTheEndsCameraDrawsBack(int width, int height, GameMode mode)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(mode, players: 4);
        StepSeconds(3);
        Host.Transform2D.Pos = V((Context.Map.Width / 2) - 3, Context.Map.Height - 2.5);
        StepSeconds(1);
        var ending = GameEndScenario.Create(mode);
        ending.ResultData = new GameResultData { WinCamp = GameStuff.HostCamp };
        ending.Start(null);
        Vector2? before = null;
        int? lastLeap = null;
        for (var frame = 0; frame < 200; frame++)
        {
            Step();
            if (!UIBattleEndWin.HasInstance || UIBattleEndWin.Instance.Node.GetComponentInChildren<AroundTheOwnHero>() is not { } around)
            {
                continue;
            }

            var now = around.Ribbon.RectTransform.AnchoredPosition;
            if (before is { } was && Vector2.Distance(was, now) > 20)
            {
                Assert.False(frame - lastLeap < 6, $"The banner's ribbon leapt from {was} to {now} in frame {frame}, {frame - lastLeap} frames after its last leap.");
                lastLeap = frame;
            }

            before = now;
        }

        Assert.NotNull(before);
        ending.Cancel();
    }

    // Siege lost: the end's camera swings to the fallen own base, by which the own hero stands on its born pad, and the
    // "DEFEAT" banner with its skull was drawn over the hero there.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheDefeatBannerKeepsOffTheOwnHeroByTheFallenBase(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Dota, players: 4);
        StepSeconds(3);
        var pad = Host.Transform2D.Pos;
        void Stand() => Host.Transform2D.Pos = pad;
        Context.FrameActionCallback += Stand;
        var ending = GameEndScenario.Create(GameMode.Dota);
        ending.ResultData = new GameResultData { WinCamp = Camps.OpponentOf(GameStuff.HostCamp) };
        ending.Start(null);
        List<string> covered = [];
        var shown = 0;
        var smallest = float.MaxValue;
        var settled = 0f;
        for (var frame = 0; frame < 300; frame++)
        {
            Step();
            if (!UIBattleEndLose.HasInstance)
            {
                continue;
            }

            shown++;
            settled = UIBattleEndLose.Instance.Node.FindDescendant("Skull")!.RectTransform.WorldRect.Width;
            smallest = Math.Min(smallest, settled);
            Rect hero = OwnFigureOnCanvas();
            foreach (var part in new[] { "Skull", "Ribbon" })
            {
                Rect drawn = UIBattleEndLose.Instance.Node.FindDescendant(part)!.RectTransform.WorldRect;
                if (drawn.Overlaps(hero))
                {
                    covered.Add($"frame {frame}: {part} {drawn} over {hero}");
                }
            }
        }

        Context.FrameActionCallback -= Stand;
        ending.Cancel();
        Assert.True(shown > 0, "The defeat banner never showed.");
        // The sign still swells in, each of the pair in its own place.
        Assert.True(smallest < settled / 2, $"The skull came in at {smallest} wide, settled at {settled}.");
        Assert.True(covered.Count == 0, string.Join("\n", covered.Take(5)) + $" ({covered.Count} of {shown})");
    }

    // Survival's "ELIMINATED" with the place reached and Last Stand's "BATTLE OVER" with everybody's score stood in the
    // screen's middle, where the camera keeps the own hero or its grave: only the first letters of the name peeked out by the
    // skull, and a mate lying by the grave showed his name between the ribbon and the score cards.
    [Theory]
    [InlineData(GameMode.Survival, Localization.English, 1280, 720, true)]
    [InlineData(GameMode.Survival, Localization.Japanese, 2340, 1080, false)]
    [InlineData(GameMode.Defense, Localization.Chinese, 1280, 720, true)]
    [InlineData(GameMode.Defense, Localization.English, 2340, 1080, true)]
    [InlineData(GameMode.Defense, Localization.English, 1280, 720, false)]
    [InlineData(GameMode.Survival, Localization.Chinese, 1280, 720, false)]
    public void TheOwnPlaceAndTheScoresStandOffTheOwnHeroAndTheMatesByIt(GameMode mode, string language, int width, int height, bool down)
    {
        Localization.Instance.CurrentLanguage = language;
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(mode, players: 3);
        StepSeconds(2);
        var mate = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().First(hero => hero != Host);
        var place = Host.Transform2D.Pos;
        void Stand()
        {
            Host.Transform2D.Pos = place;
            mate.Transform2D.Pos = place + V(-1.5, -1);
        }

        Context.FrameActionCallback += Stand;
        Step(10);
        if (down)
        {
            Host.Unit!.GoDie(DeathReason.Hp, causer: null);
            StepSeconds(1);
        }

        Node shown;
        Node under;
        string sign;
        if (mode == GameMode.Survival)
        {
            if (!down)
            {
                UIBattlePlayerFinish.ShowSelfFinish(2);
            }

            StepUntil(() => UIBattlePlayerFinish.HasInstance, maxSeconds: 5);
            shown = UIBattlePlayerFinish.Instance.DeathTipsNode;
            under = UIBattlePlayerFinish.Instance.RankTxt.Node.Parent!;
            sign = "Skull";
        }
        else
        {
            UIBattleEndDefense.CreateInstance();
            shown = UIBattleEndDefense.Instance.Node;
            under = UIBattleEndDefense.Instance.PlayerRoot;
            sign = "Shield";
        }

        StepSeconds(1.5f);
        Rect hero = OwnFigureOnCanvas();
        Rect mateName = NameOnCanvas(mate);
        Rect screen = Screen.Node.RectTransform.WorldRect.Inflate(-8);
        Rect ribbon = shown.FindDescendant("Ribbon")!.RectTransform.WorldRect;
        Rect rows = under.RectTransform.WorldRect;
        var bar = SceneGraph.FindComponents<RectTransform>().Single(rect => rect.Node.Name is "TopBar" && rect.Node.ActiveInHierarchy).WorldRect;
        Assert.True(rows.Width > 0 && rows.Height > 0, $"Nothing stands under the ribbon: {rows}.");
        Assert.True(rows.YMax <= ribbon.YMin + 1 && Math.Abs(rows.Center.X - ribbon.Center.X) < 1, $"The rows {rows} do not stand under the ribbon {ribbon}.");
        foreach ((string part, Rect drawn) in new[] { (sign, shown.FindDescendant(sign)!.RectTransform.WorldRect), ("Ribbon", ribbon), ("rows", rows) })
        {
            Assert.False(drawn.Overlaps(hero), $"The {part} {drawn} covers the own hero {hero}.");
            Assert.False(drawn.Overlaps(mateName), $"The {part} {drawn} covers the mate's name {mateName}.");
            Assert.False(drawn.Overlaps(bar), $"The {part} {drawn} covers the mode's bar {bar}.");
            Assert.True(screen.Contains(drawn.Min) && screen.Contains(drawn.Max), $"The {part} {drawn} reaches the screen's edge {screen}.");
        }

        Context.FrameActionCallback -= Stand;
    }

    private sealed class LookingAt(Vector2 place) : ICameraLock
    {
        public int CameraLockPriority => 100;

        public CameraLockInfo CameraLockInfo => new(0, place, Vector2.Zero);

        public bool JumpsAtStart => true;
    }

    private static void AssertTheBannerLeavesTheHeroInSight(Component shown, Action destroy, string sign, Entity[] leftFree)
    {
        Node banner = shown.Node;
        StepSeconds(1.5f);
        Rect hero = OwnFigureOnCanvas();
        // A tail flush with the screen's edge looks cut off.
        Rect screen = Screen.Node.RectTransform.WorldRect.Inflate(-8);
        var bar = SceneGraph.FindComponents<RectTransform>().Single(rect => rect.Node.Name is "TopBar" && rect.Node.ActiveInHierarchy).WorldRect;
        var next = banner.FindDescendant("Continue")!.RectTransform.WorldRect;
        Rect drawnSign = banner.FindDescendant(sign)!.RectTransform.WorldRect;
        Rect drawnRibbon = banner.FindDescendant("Ribbon")!.RectTransform.WorldRect;
        Assert.False(drawnSign.Overlaps(drawnRibbon), $"The banner's {sign} {drawnSign} and ribbon {drawnRibbon} lie one over the other.");
        foreach (var part in new[] { sign, "Ribbon" })
        {
            Rect drawn = banner.FindDescendant(part)!.RectTransform.WorldRect;
            Assert.False(drawn.Overlaps(hero), $"The banner's {part} {drawn} covers the own hero {hero}.");
            Assert.True(screen.Contains(drawn.Min) && screen.Contains(drawn.Max), $"The banner's {part} {drawn} reaches the screen's edge {screen}.");
            Assert.False(drawn.Overlaps(bar), $"The banner's {part} {drawn} covers the mode's bar {bar}.");
            Assert.False(drawn.Overlaps(next), $"The banner's {part} {drawn} lies under the Continue button {next}.");
            foreach (var other in leftFree)
            {
                Rect name = NameOnCanvas(other);
                Assert.False(drawn.Overlaps(name), $"The banner's {part} {drawn} covers the name {name} of a hero under the own.");
            }
        }

        destroy();
        Step();
    }

    /// <summary>Where the own hero stands on the canvas with its name, wherever the name stands: from its feet up to its head.</summary>
    private static Rect OwnFigureOnCanvas()
    {
        var feet = OnCanvas(new Vector2(Host.PerformerCtrl.CurPos.X, Host.PerformerCtrl.CurPos.Y));
        var head = OnCanvas(new Vector2(Host.PerformerCtrl.HudPos.X, Host.PerformerCtrl.HudPos.Y));
        return Rect.FromMinMax(Vector2.Min(feet, head), Vector2.Max(feet, head)).Union(NameOnCanvas(Host));
    }

    private static void AssertClear(List<Rect> runes, params Node[] controls)
    {
        foreach (Node control in controls.Where(control => control.ActiveInHierarchy))
        {
            Rect shown = control.RectTransform.WorldRect;
            Assert.All(runes, rune => Assert.False(rune.Overlaps(shown), $"The rune {rune} covers {control.Name} {shown}."));
        }
    }

    /// <summary>
    /// A tip is as tall as its words and stands just over its control: a rune's two lines of Japanese stood in a box twice their
    /// height, its empty lower half over the heroes mid-field.
    /// </summary>
    private static void AssertTheTipHugsItsWordsOverTheControl(Rect tip, Rect lastWords, Rect control)
    {
        const float tipWidth = 230;
        float perUnit = tip.Width / tipWidth;
        float belowTheWords = lastWords.YMin - tip.YMin;
        Assert.True(belowTheWords <= (Space.Medium + Space.Tiny) * perUnit, $"The tip {tip} reaches {belowTheWords} below its words {lastWords}.");
        Assert.InRange(tip.YMin - control.YMax, 0, Space.Medium * perUnit);
    }

    // A skill pressed while it cools down says beside its button when it is ready, and F with nothing at hand says so over the
    // skill card's place; a mode's banner sent low by the names under the own hero came over those words and left only their end
    // in sight ("捡起王冠，攻击力提升！" over "这里没有可用的物品").
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(2340, 1080, false)]
    [InlineData(1280, 720, true)]
    [InlineData(2340, 1080, true)]
    public void AnEventBannerLeavesTheWordsOfAPressInSight(int width, int height, bool byF)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Kill, players: 6);
        Step(2);
        var mate = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().First(hero => hero != Host);
        UIBattleEventTips.Show(null, "The bases have started to march on each other!", evtType: -1, hideTime: 60);
        for (var below = 0.5; below < 5; below += 0.25)
        {
            // A hero under the own one, whose name pushes the banner down towards the skills.
            mate.Transform2D.Pos = Host.Transform2D.Pos + V(0, -below);
            StepLogicFrame();
            SayAsAPressWould(byF);
            Step(2);
            var banner = UIBattleEventTips.Instance.CanvasGroup.Node.RectTransform.WorldRect;
            List<Node> saying = byF ? [Screen.NothingToUseNode] : [.. Screen.SkillButtons.Select(button => button.SaidNode)];
            Assert.Contains(saying, words => words.ActiveInHierarchy);
            foreach (var words in saying.Where(words => words.ActiveInHierarchy))
            {
                var said = words.RectTransform.WorldRect;
                Assert.False(banner.Overlaps(said), $"With a hero {below} below, the banner {banner} covers the words {said} of {words.Parent?.Name}.");
            }
        }
    }

    private void SayAsAPressWould(bool byF)
    {
        if (byF)
        {
            Screen.SayNothingToUse();
            return;
        }

        foreach (var button in Screen.SkillButtons)
        {
            button.Say("Ready in 6 seconds, when the cool-down ends");
        }
    }

    // The computer's take-over runs across most of the screen's width; where the heroes' names send the column low, its line
    // reaches the skill buttons in the lower right corner, and on a window of 1536 by 864 covered the start of a skill's name;
    // at 1280 by 720 it then lay over the top of the move stick's ring in the lower left one.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1536, 864)]
    [InlineData(2340, 1080)]
    public void TheComputersTakeOverLeavesTheControlsAndTheSkillsNamesInSight(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas[0].IsComputer = false;
        Load(info);
        StepSeconds(9);
        UIHangUpNotify.Show(0);
        Step(2);
        Assert.True(UIHangUpNotify.Instance.HangeUpNode.ActiveInHierarchy, "The take-over does not show.");

        for (var frame = 0; frame < 60; frame++)
        {
            Step();
            var note = UIHangUpNotify.Instance.HangeUpNode.RectTransform.WorldRect;
            foreach (var button in Screen.SkillButtons.Where(button => button.Node.ActiveInHierarchy))
            {
                var face = button.Node.RectTransform.WorldRect;
                Assert.False(note.Overlaps(face), $"Frame {frame}: the take-over {note} covers the skill button {face}.");
                if (button.Name.Node.ActiveInHierarchy && button.Name.Value.Length > 0)
                {
                    var name = button.Name.ShownWordsWorldRect;
                    Assert.False(note.Overlaps(name), $"Frame {frame}: the take-over {note} covers the skill's name {button.Name.Value} {name}.");
                }
            }

            foreach (var control in new[] { Screen.MoveStick.DisplayObject!, Screen.ItemsRoot.Parent! })
            {
                var shown = control.RectTransform.WorldRect;
                Assert.False(note.Overlaps(shown), $"Frame {frame}: the take-over {note} covers {control.Name} {shown}.");
            }

            if (UnitHud.TryGetOwnHeroOnScreen(Camera.CtrlCamera, out var hero))
            {
                var seen = CanvasScaler.ScreenToWorld(hero, UISystem.Instance.Camera);
                Assert.False(note.Overlaps(seen), $"Frame {frame}: the take-over {note} covers the own hero {seen}.");
            }
        }
    }

    // A downed team mate's grave just under the own hero in Last Stand lay under the computer's take-over, its name and ring
    // hidden while the player had to walk to it: the note keeps off the grave where it finds room, and else fades over it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheComputersTakeOverLeavesADownedMatesGraveInSight(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Defense, players: 2);
        var mate = Context.PlayerMgr.PlayerList.First(player => player != GameStuff.HostPlayer && player.CampId == Host.CampId);
        mate.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(2);
        var grave = mate.TmpCtrlEntity!;
        var home = Host.Transform2D.Pos;
        var spot = home;
        void HoldStill()
        {
            Host.Transform2D.Pos = home;
            grave.Transform2D.Pos = spot;
        }

        Context.FrameActionCallback += HoldStill;
        UIHangUpNotify.Show(0);
        var note = UIHangUpNotify.Instance.HangeUpNode;
        List<Rect> graves = [];
        foreach (var (x, y) in new[] { (-2f, -2f), (0f, -2f), (2f, -2f), (-1f, -2.5f), (1.5f, -3f), (-3f, -1.5f) })
        {
            spot = home + V(x, y);
            StepSeconds(1);
            Assert.True(note.ActiveInHierarchy, "The take-over does not show.");
            graves.Clear();
            DyingPlayerPerformer.FillGravesOnScreen(Camera.CtrlCamera, graves, withRings: true);
            var lying = CanvasScaler.ScreenToWorld(Assert.Single(graves), UISystem.Instance.Camera);
            var shown = note.GetComponent<CanvasGroup>()?.Alpha ?? 1;
            var place = note.RectTransform.WorldRect;
            Assert.True(!place.Overlaps(lying) || shown == NameGiveWay.GivenWayAlpha, $"With the grave at ({x}, {y}) cells, the take-over {place} hides it {lying}.");
        }

        Context.FrameActionCallback -= HoldStill;
    }

    // A fight just under the own hero left the computer's take-over no place clear of the heroes: its wide plate lay across
    // their bodies every time the game took over an idle player. Where it finds no room, it fades over them as over a grave.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheComputersTakeOverFadesOverAFightUnderTheOwnHero(int width, int height)
    {
        ShowIn(Localization.Japanese, width, height);
        StartBattle(GameMode.Kill, players: 6);
        var others = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Where(hero => hero != Host).ToList();
        var home = Host.Transform2D.Pos;
        var fight = new[] { V(-1.5, 0), V(1.5, -0.7), V(-1, -1.4), V(1, -2.1), V(0, -2.8) };
        var below = V(0, -2);
        void HoldTheFight()
        {
            Host.Transform2D.Pos = home;
            for (var i = 0; i < others.Count; i++)
            {
                others[i].Transform2D.Pos = home + below + fight[i % fight.Length];
            }
        }

        Context.FrameActionCallback += HoldTheFight;
        UIHangUpNotify.Show(0);
        var note = UIHangUpNotify.Instance.HangeUpNode;
        var coveredOnce = false;
        foreach (var depth in new[] { 1.2, 1.6, 2 })
        {
            below = V(0, -depth);
            StepSeconds(1);

            // Heroes who swing step the note from place to place now and then: it fades over them once it has stood over
            // them for as long as a fade takes.
            var (standing, since) = (note.RectTransform.WorldRect, 0);
            for (var frame = 0; frame < 30; frame++)
            {
                Step();
                var place = note.RectTransform.WorldRect;
                (standing, since) = place == standing ? (standing, since + 1) : (place, 0);
                if (since > 12 && BodiesOnCanvas().Any(place.Overlaps))
                {
                    coveredOnce = true;
                    Assert.True(note.GetComponent<CanvasGroup>()!.Alpha == NameGiveWay.GivenWayAlpha, $"At {depth} cells under the own hero, the take-over {place} stands whole over the fight.");
                }
            }
        }

        Assert.True(coveredOnce, "The take-over found room clear of the fight at every depth.");

        // Once the fight has moved off, the note stands whole again.
        Context.FrameActionCallback -= HoldTheFight;
        void Leave()
        {
            Host.Transform2D.Pos = home;
            foreach (var hero in others)
            {
                hero.Transform2D.Pos = home + V(0, 4);
            }
        }

        Context.FrameActionCallback += Leave;
        StepSeconds(1);
        Context.FrameActionCallback -= Leave;
        Assert.False(BodiesOnCanvas().Any(note.RectTransform.WorldRect.Overlaps), "A hero still stands under the take-over.");
        Assert.Equal(1, note.GetComponent<CanvasGroup>()!.Alpha);
    }

    // The runes in use stood bare over the field's lower right, their badges reading as something lying there: on the own boss,
    // on a gem on its stand or on a mate's grave. They stand on a plate of their own, round their names, shown while one is in use.
    // On a see-through dark plate a rune still read as a tile on the ground: the plate is solid, as the goal line's is.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheRunesInUseStandOnAPlateOfTheirOwnRoundTheirNames(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.KillBoss, runes: [1006, 1001, 1007]);
        StepSeconds(2);
        var plate = Screen.Node.FindDescendant("Runes")!;
        Assert.True(plate.ActiveInHierarchy, "The runes' plate does not show.");
        var look = plate.Find("Plate")?.GetComponent<Image>();
        Assert.NotNull(look?.Sprite);
        float opacity = look.Sprite.GetAlpha(new Vector2(0.5f, 0.5f)) * look.Color.A * DrawnAlpha(look.Node);
        Assert.True(opacity > 0.95f, $"The runes' plate is see-through ({opacity}), as a shadow on the ground is.");
        var round = plate.RectTransform.WorldRect;
        var runes = Screen.Crystals.Where(rune => rune.Node.ActiveInHierarchy).ToList();
        Assert.Equal(3, runes.Count);
        Assert.Contains(runes, rune => rune.TxtName.LineCount == 2);
        foreach (var rune in runes)
        {
            foreach (var part in new[] { rune.Node.RectTransform.WorldRect, rune.TxtName.ShownWordsWorldRect })
            {
                Assert.True(round.Contains(part.Min) && round.Contains(part.Max), $"{rune.TxtName.Value} {part} stands off the plate {round}.");
            }
        }

        Assert.True(round.YMin > runes.Min(rune => rune.TxtName.ShownWordsWorldRect.YMin) - 10, $"The plate {round} reaches far below the names.");
    }

    // A fairy let out of a lantern flies at its owner's head, where nothing can hurt it: a full health bar of its own floated
    // over the own hero's name and bar, with the little fairy hidden behind them.
    [Fact]
    public void AFairyThatNothingCanHurtShowsNoHealthBar()
    {
        const uint Lantern = 2005;
        const uint Fairy = 2006;
        StartBattle(GameMode.Defense, players: 2);
        Context.EntityMgr.CreateEntity(new EntityCreateInfo { ResId = Lantern, Pos = Host.Transform2D.Pos });
        StepSeconds(2);

        var fairy = Context.EntityMgr.EntityList.Single(entity => entity.ResID == Fairy);
        Assert.Equal(GameStuff.HostPlayer, fairy.OwnerPlayer);
        var hud = fairy.PerformerCtrl!.RootNode.GetComponentInChildren<UnitHud>();
        Assert.False(hud?.HpNode.ActiveInHierarchy ?? false, "The fairy shows a health bar over the own hero.");
    }

    // With both skill slots full, the card of a skill lying at the hero's feet tells what a swap would give: a rune's badge or
    // name over its lower left hid its words, and at 1280×720 its upper left corner lay on the own hero's foot.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheCardOfASkillOnTheGroundLiesOnNoRuneInUse(int width, int height)
    {
        const uint SkillItemId = 59;
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Defense, runes: [1006, 1001, 1007], players: 2);
        foreach (uint skill in (uint[])[101021, 101022])
        {
            ComSkillItem.Drop(Context, SkillItemId, Host.Transform2D.Pos, radius: 0, skill, isUltimate: false);
            StepSeconds(1.5f);
        }

        ComSkillItem.Drop(Context, SkillItemId, Host.Transform2D.Pos, radius: 0, 101023, isUltimate: false);
        StepSeconds(1.5f);

        Assert.True(Screen.SkillSelectNode.ActiveInHierarchy, "The card of the skill on the ground does not show.");
        var card = Screen.SkillSelectNode.RectTransform.WorldRect;
        var plate = Screen.RunesPlate.RectTransform.WorldRect;
        Assert.True(Screen.RunesPlate.ActiveInHierarchy);
        Assert.False(card.Overlaps(plate), $"The card {card} lies on the runes' plate {plate}.");

        // The skill lies at the own hero's feet in the screen's middle, and the card leaves both in sight.
        var body = BodyRect(Host);
        var (feet, head) = (OnCanvas(body.Min), OnCanvas(body.Max));
        var hero = Rect.FromMinMax(Vector2.Min(feet, head), Vector2.Max(feet, head));
        Assert.False(card.Overlaps(hero), $"The card {card} lies on the own hero {hero}.");
    }

    // What R says with a full clip, and F with nothing at hand, stood where the card of a skill on the ground stands: over the
    // runes in use, in the field right of the own hero, on the heroes round it. It stands low, over the bag and the reload.
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(2340, 1080, false)]
    [InlineData(1280, 720, true)]
    [InlineData(2340, 1080, true)]
    public void WhatFAndRSayLiesOnNoChipAndOnNoHeroRoundTheOwn(int width, int height, bool longestNames)
    {
        const uint ranger = 101;
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Kill, runes: longestNames ? [1003, 1012, 1013, 1015, 1021, 1022] : [1006, 1001, 1007], players: 2);
        GameStuff.HostPlayer!.ChangeRole(ranger);
        StepSeconds(2.5f);
        // A prop held shows its button beside the reload; a mate stands right of the own hero and a little below it.
        Screen.PropIconNode.SetActive(true);
        var mate = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().First(hero => hero != Host);
        mate.Transform2D.Pos = Host.Transform2D.Pos + V(3.5, -1.8);
        StepLogicFrame();
        Screen.SayClipIsFull();
        Step(2);

        Rect note = Screen.NothingToUseNode.RectTransform.WorldRect;
        List<Node> chips = [Screen.RunesPlate, Screen.WeaponClipNode, Screen.PropIconNode, Screen.ItemsRoot.Parent!, Screen.MoveStick.DisplayObject!,
            .. Screen.SkillButtons.Select(button => button.Node)];
        Assert.True(Screen.RunesPlate.ActiveInHierarchy && Screen.WeaponClipNode.ActiveInHierarchy);
        Assert.All(chips.Where(chip => chip.ActiveInHierarchy), chip =>
            Assert.False(note.Overlaps(chip.RectTransform.WorldRect), $"The note {note} lies on {chip.Name} {chip.RectTransform.WorldRect}."));
        Assert.All(Screen.SkillButtons, button =>
            Assert.False(note.Overlaps(button.Name.ShownWordsWorldRect), $"The note {note} lies on the name {button.Name.Value}."));

        var body = BodyRect(Host);
        var (feet, head) = (OnCanvas(body.Min), OnCanvas(body.Max));
        var hero = Rect.FromMinMax(Vector2.Min(feet, head), Vector2.Max(feet, head));
        Assert.False(note.Overlaps(hero), $"The note {note} lies on the own hero {hero}.");
        Assert.False(note.Overlaps(NameOnCanvas(Host)), "The note lies on the own hero's name.");
        var mateBody = BodyRect(mate);
        var (mateFeet, mateHead) = (OnCanvas(mateBody.Min), OnCanvas(mateBody.Max));
        var beside = Rect.FromMinMax(Vector2.Min(mateFeet, mateHead), Vector2.Max(mateFeet, mateHead));
        Assert.False(note.Overlaps(beside), $"The note {note} lies on the mate {beside} beside the own hero {hero}.");
    }

    // What F and R say stood low over the bag whatever stood there, and a hero walking there, its feet or its head under the words,
    // was covered by them. Where a hero stands under them, they stand off its body and name, on no control.
    [Theory]
    [InlineData(1280, 720, 0.2)]
    [InlineData(2340, 1080, 0.2)]
    [InlineData(1280, 720, 1.2)]
    [InlineData(2340, 1080, 1.2)]
    public void WhatFAndRSayStandsOffAHeroUnderIt(int width, int height, double feetUnderTheWords)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Kill, players: 2);
        StepSeconds(2.5f);
        Screen.SayNothingToUse();
        Step(2);
        var words = Screen.NothingToUseNode.RectTransform.WorldRect;
        var onScreen = UISystem.Instance.Camera.WorldToScreenPoint(new Vector3(words.Center, 0));
        var underTheWords = Camera.CtrlCamera.ScreenToWorldPoint(onScreen);
        var other = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().First(hero => hero != Host);
        var spot = V(underTheWords.X, underTheWords.Y - feetUnderTheWords);
        void Stand() => other.Transform2D.Pos = spot;
        Context.FrameActionCallback += Stand;
        StepSeconds(1.5f);
        Assert.True(BodiesOnCanvas().Concat([NameOnCanvas(other)]).Any(words.Overlaps), "No hero stands under the words' place over the bag.");

        Screen.SayNothingToUse();
        Step(2);
        Context.FrameActionCallback -= Stand;

        var said = Screen.NothingToUseNode.RectTransform.WorldRect;
        Assert.True(Screen.NothingToUseNode.ActiveInHierarchy);
        Assert.All(BodiesOnCanvas(), body => Assert.False(said.Overlaps(body), $"The words {said} lie on a hero {body}."));
        Assert.All(new[] { Host, other }, hero =>
            Assert.False(said.Overlaps(NameOnCanvas(hero)), $"The words {said} lie on {hero.OwnerPlayer!.UserName}'s name."));
        Assert.All(ShownControls().Where(control => control != Screen.NothingToUseNode), control =>
            Assert.False(said.Overlaps(control.RectTransform.WorldRect), $"The words {said} lie on {control.Name} {control.RectTransform.WorldRect}."));
    }

    // Sent under the mode's bar, the words stood where Tug of War's tag under the bar says who pushes the cart, and hid it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void WhatFAndRSayUnderTheModesBarStandsClearOfItsTags(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.TwoWayEscort, players: 3);
        StepSeconds(2.5f);
        Screen.SayNothingToUse();
        Step(2);
        var low = Screen.NothingToUseNode.RectTransform.WorldRect;
        var onScreen = UISystem.Instance.Camera.WorldToScreenPoint(new Vector3(low.Center, 0));
        var underTheWords = Camera.CtrlCamera.ScreenToWorldPoint(onScreen);
        var others = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Where(hero => hero != Host).ToArray();
        var cart = ((TwoWayEscortModeContext)Context).EscortObject!.Entity;
        var spot = V(underTheWords.X, underTheWords.Y - 0.2);
        void PushAndStand()
        {
            others[0].Transform2D.Pos = cart.Transform2D.Pos;
            others[1].Transform2D.Pos = spot;
        }

        Context.FrameActionCallback += PushAndStand;
        StepSeconds(1.5f);
        Screen.SayNothingToUse();
        for (var frame = 0; frame < 40; frame++)
        {
            Step();
            var said = Screen.NothingToUseNode.RectTransform.WorldRect;
            var tags = new[] { "Front", "Back", "Fight" }.Select(name => Screen.Node.FindDescendant(name)!).Where(tag => tag.ActiveInHierarchy).ToArray();
            Assert.NotEmpty(tags);
            Assert.True(said.YMin > low.YMax, $"The words {said} stand low over the bag, on the hero there.");
            Assert.All(tags, tag => Assert.False(said.Overlaps(tag.RectTransform.WorldRect), $"The words {said} lie on the tag {tag.Name} {tag.RectTransform.WorldRect}."));
        }

        Context.FrameActionCallback -= PushAndStand;
    }

    [Fact]
    public void WithNoRuneInUseNoPlateShows()
    {
        StartBattle(GameMode.KillBoss);
        StepSeconds(2);
        Assert.False(Screen.Node.FindDescendant("Runes")!.ActiveInHierarchy, "An empty plate shows.");
    }

    [Fact]
    public void TheIdleWarningAndTheRunesNamesStayClearOfTheFeedAndInsideTheWindow()
    {
        StartBattle(GameMode.Kill, runes: [1001, 1002, 1003]);
        UIHangUpNotify.Show(4);
        Step(2);

        var window = Screen.Node.GetComponent<RectTransform>()!.WorldRect;
        var warning = UIHangUpNotify.Instance.LeftTimeNode.GetComponent<RectTransform>()!.WorldRect;
        foreach (UIBattleTipsItem line in Screen.BattleTips.Items)
        {
            Assert.False(line.Group.Node.GetComponent<RectTransform>()!.WorldRect.Overlaps(warning), $"The warning {warning} covers a line of the feed.");
        }

        List<Rect> names = [.. Screen.Crystals.Where(slot => slot.Node.ActiveSelf).Select(slot => slot.TxtName.RectTransform.WorldRect)];
        Assert.Equal(3, names.Count);
        Assert.All(names, name => Assert.True(name.YMin >= window.YMin && name.YMax <= window.YMax, $"The name {name} leaves the window {window}."));
        Assert.All(names.Zip(names.Skip(1)), pair => Assert.False(pair.First.Overlaps(pair.Second), $"The names {pair.First} and {pair.Second} overlap."));
    }

    [Fact]
    public void AFaceIsSentOnlyWhenTheFingerLeavesItOverOne()
    {
        StartFlag(expressions: [3, 6]);
        Assert.Equal([true, true, false], Screen.ExpressionTraParents.Take(3).Select(node => node.ActiveSelf));

        Screen.OnExpressionBtnDown();
        Screen.OnExpressionBtnUp();
        StepSeconds(0.3f);
        Assert.True(Screen.ExpresionPanel.ActiveSelf);
        Assert.Empty(ShownFaces());

        Screen.OnExpressionPointerEnter(2);
        Screen.OnExpressionPanelUp();
        StepSeconds(0.3f);
        Assert.False(Screen.ExpresionPanel.ActiveSelf);
        Assert.StartsWith("expression_6", Assert.Single(ShownFaces()).Name, StringComparison.Ordinal);

        Screen.OnExpressionBtnDown();
        Screen.OnExpressionPanelUp();
        StepSeconds(0.3f);
        Assert.False(Screen.ExpresionPanel.ActiveSelf);
    }

    // The column of announcements outlives the battle's screen: a control that it still named held the whole screen, and all
    // that it drew, from one battle to the next.
    [Fact]
    public void TheBattleScreenLeavesTheAnnouncementsColumnAsItCloses()
    {
        StartFlag();
        HashSet<Node> screen = [.. Screen.Node.GetComponentsInChildren<RectTransform>(includeInactive: true).Select(place => place.Node)];
        Assert.True(AnnouncementColumn.NamesAnyOf(screen));

        Screen.Close();

        Assert.False(AnnouncementColumn.NamesAnyOf(screen));
    }

    [Fact]
    public void AnItemButtonWaitsBehindItsShadeAndRefusesTheEleventhUse()
    {
        StartFlag();
        Screen.OpenItemsCallBack();
        var item = Screen.ItemButtons[0];

        Click(item.UseItemBtn);
        Driver.ClickAt(Mouse.Position);
        Step();
        Assert.Equal((98, 1), (item._ItemCount, item._CurUseCount));
        Assert.True(item.CdImg.Node.ActiveSelf);

        StepSeconds(5);
        Assert.False(item.CdImg.Node.ActiveSelf);
        for (var i = 0; i < 10; i++)
        {
            Screen.ClickUseItem(0);
        }

        Assert.Equal((89, 10), (item._ItemCount, item._CurUseCount));
    }

    // A finger held on Q opens its tip, which rises over E: the tip is drawn over every other button of the row.
    [Fact]
    public void ASkillsTipIsDrawnOverTheOtherSkillButtons()
    {
        StartFlag();
        var q = Screen.SkillButtons[0];
        var finger = new PointerEventData { PointerId = 1, Position = UISystem.Instance.Camera.WorldToScreenPoint(q.Node.Position).ToVector2() };
        q.OnPointerDown(finger);
        StepSeconds(1);

        Assert.True(q.TipsNode.ActiveInHierarchy, "The tip opens.");
        var tip = q.TipsNode.RectTransform.WorldRect;
        Assert.Contains(Screen.SkillButtons, other => other != q && other.Node.RectTransform.WorldRect.Overlaps(tip));
        List<Node> drawn = [.. InDrawOrder(Screen.Node)];
        foreach (var other in Screen.SkillButtons.Where(other => other != q))
        {
            var lastOfOther = InDrawOrder(other.Node).Last();
            Assert.True(drawn.IndexOf(lastOfOther) < drawn.IndexOf(q.TipsNode), $"{other.Node.Name} is drawn over Q's tip.");
        }

        q.OnPointerUp(finger);
    }

    [Fact]
    public void TheSkillRowIsArrangedForTheAttackTypeAndTheSkills()
    {
        StartFlag();

        Assert.Equal("0_3", Screen.SkillLayout.CurrentLayoutName);
        Assert.Equal(new Vector3(-92, 206, 0), Screen.SkillButtons[2].Node.LocalPosition);
    }

    private static string ShownBubble() => ShownBubbleOf(Host).Text.Value;

    private static BubbleTextHud ShownBubbleOf(Entity entity) =>
        UIHud.Instance.BubbleRoot.GetComponentsInChildren<BubbleTextHud>().Single(bubble => bubble.TargetEntity == entity);

    private static List<Node> ShownFaces() =>
        [.. Enumerable.Range(0, UIHud.Instance.ExpressionRoot.ChildCount).Select(UIHud.Instance.ExpressionRoot.GetChild).Where(face => face.ActiveSelf)];

    /// <summary>
    /// Keeps the other hero of a battle of two standing where a test puts it, and moves it so that a corner of its name lands on a
    /// point of the canvas.
    /// </summary>
    private sealed class NameWalker : IDisposable
    {
        private readonly Entity _hero = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().First(hero => hero != Host);
        private readonly Vector2 _perCell;
        private Vector2d _spot = Host.Transform2D.Pos + V(3, -2);

        public NameWalker()
        {
            Context.FrameActionCallback += Stand;
            StepSeconds(1);

            // How far the name moves on the canvas as the hero steps one cell up and one to the right.
            var before = NameGivenWayTo().Max;
            _spot += V(1, 1);
            StepSeconds(1);
            _perCell = NameGivenWayTo().Max - before;
            Assert.True(_perCell.X > 10 && _perCell.Y > 10, $"The name moves by {_perCell} on the canvas.");
        }

        /// <summary>Where the hero's name lies as the pieces that give way read it: over the health bar under it too.</summary>
        public Rect NameGivenWayTo()
        {
            List<(Rect Name, Rect LineAbove)> names = [];
            UnitHud.FillNamesOnScreen(Camera.CtrlCamera, names);
            var words = NameOnCanvas(_hero);
            return names.Select(name => CanvasScaler.ScreenToWorld(name.Name, UISystem.Instance.Camera)).First(name => name.Overlaps(words));
        }

        /// <summary>Moves the hero by as much as a corner of its name has to move on the canvas to reach a point.</summary>
        public void PutNameCornerAt(Func<Rect, Vector2> corner, Vector2 point)
        {
            var step = (point - corner(NameGivenWayTo())) / _perCell;
            _spot += V(step.X, step.Y);
            StepSeconds(1);
        }

        public void Dispose() => Context.FrameActionCallback -= Stand;

        private void Stand() => _hero.Transform2D.Pos = _spot;
    }

    private static Rect NameOnCanvas(Entity hero)
    {
        var name = NameRect(hero);
        var (corner, opposite) = (OnCanvas(name.Min), OnCanvas(name.Max));
        return Rect.FromMinMax(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
    }

    /// <summary>Where the heroes whose names show stand on the canvas, as the battle screen's pieces that give way to them see it.</summary>
    private static List<Rect> BodiesOnCanvas()
    {
        List<Rect> bodies = [];
        UnitHud.FillBodiesOnScreen(Camera.CtrlCamera!, bodies);
        return [.. bodies.Select(body => CanvasScaler.ScreenToWorld(body, UISystem.Instance.Camera))];
    }

    /// <summary>Where a hero's body lies on the canvas: from its feet up to its name, as wide as the name.</summary>
    private static Rect BodyOnCanvas(Entity hero)
    {
        var name = NameRect(hero);
        var feet = hero.PerformerCtrl.CurPos.Y;
        var (corner, opposite) = (OnCanvas(new Vector2(name.XMin, feet)), OnCanvas(new Vector2(name.XMax, name.YMin)));
        return Rect.FromMinMax(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
    }

    /// <summary>Where the own hero's name and health bar lie on the canvas.</summary>
    private static Rect OwnHeadOnCanvas()
    {
        var hud = Host.PerformerCtrl.RootNode.GetComponentInChildren<UnitHud>()!;
        var name = NameRect(Host);
        var back = hud.HpNode.GetComponentInChildren<FilledSprite>()!;
        var scale = new Vector2(back.Node.WorldScale.X, back.Node.WorldScale.Y);
        var centre = new Vector2(back.Node.Position.X, back.Node.Position.Y);
        var bar = Rect.FromMinMax(centre + (back.Bounds.Min * scale), centre + (back.Bounds.Max * scale));
        var head = name.Union(bar);
        var (corner, opposite) = (OnCanvas(head.Min), OnCanvas(head.Max));
        return Rect.FromMinMax(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
    }

    // Standing on a skill of the ground in Survival, each skill button it may replace offers Swap: the skill's name over the
    // button still reads whole beside it, so the player sees what the swap gives away, and Swap covers no other skill button.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheSwapButtonsLeaveTheSkillsNamesAndTheOtherButtonsInSight(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Survival);
        Step(2);
        foreach (var button in Screen.SkillButtons)
        {
            button.Node.SetActive(true);
            button.Name.Value = "Coming Through";
            button.Name.Node.SetActive(true);
            button.PickButton.Node.SetActive(true);
        }

        Step();
        foreach (var button in Screen.SkillButtons)
        {
            var swap = button.PickButton.Node.RectTransform.WorldRect;
            var name = button.Name.Node.RectTransform.WorldRect;
            Assert.False(swap.Overlaps(name), $"Swap {swap} covers the skill's name {name}.");
            foreach (var other in Screen.SkillButtons.Where(other => other != button))
            {
                var pad = other.Pad.Node.RectTransform.WorldRect;
                Assert.False(swap.Overlaps(pad), $"Swap {swap} covers another skill button {pad}.");
            }
        }
    }

    private static Vector2 OnCanvas(Vector2 world)
    {
        var onScreen = Camera.CtrlCamera.WorldToScreenPoint(new Vector3(world, 0));
        var onCanvas = UISystem.Instance.Camera.ScreenToWorldPoint(onScreen);
        return new Vector2(onCanvas.X, onCanvas.Y);
    }

    /// <summary>The controls that show along the screen's edges: the sticks, the skills, the bag, the runes with their names, Change role and the top row.</summary>
    // A piece of words that gives way to a name goes whole, and shows nothing there for a marker to cover.
    private static IEnumerable<Node> ShownControls() =>
        new[]
        {
            Screen.MoveStick.DisplayObject!, Screen.ChangeRoleNode, Screen.ItemsRoot.Parent!, Screen.AtkStick.DisplayObject!,
            Screen.Node.FindDescendant("Runes")!,
        }
        .Concat(Screen.SkillButtons.Select(button => button.Node))
        .Concat(Screen.Crystals.Select(rune => rune.TxtName.Node))
        .Concat(new[] { "Menu", "BtnLt", "Calls" }.Select(name => Screen.Node.FindDescendant(name)!))
        .Concat(ModePanelPieces())
        .Where(control => control.ActiveInHierarchy && control.GetComponent<CanvasGroup>() is not { Alpha: 0 });

    // The mode's bar and what its panel shows under it over the field's top: Hen Rush's goal, a zone's or a cart's state.
    private static IEnumerable<Node> ModePanelPieces() =>
        Screen.ModeUIObj?.GetComponentsInChildren<FieldTopPiece>(includeInactive: true).Select(piece => piece.Node) ?? [];

    private static Rect ShownRect(string name) =>
        SceneGraph.FindComponents<RectTransform>().Single(rect => rect.Node.Name == name && rect.Node.ActiveInHierarchy).WorldRect;

    private static void StartFlag(uint[]? expressions = null) => StartBattle(GameMode.Flag, expressions);

    private static void StartBattle(GameMode mode, uint[]? expressions = null, uint[]? runes = null, int players = 1)
    {
        var info = ComputerBattle(mode);
        info.PlayerDatas[0].IsComputer = false;
        info.PlayerDatas[0].Expressions.AddRange(expressions ?? []);
        if (runes is not null)
        {
            info.PlayerDatas[0].CrystalPages.Add(new() { Id = 1, Name = "Page", Crystals = [.. runes.Select(id => (id, 1u))] });
        }

        info.PlayerDatas.RemoveRange(players, info.PlayerDatas.Count - players);
        Load(info);
        StepSeconds(1);
        GameStuff.HostPlayer!.RandomChangeValidRole();
        StepSeconds(2);
    }

    // In the last seconds a hero near the top that carried the crown had its name, badge and bar sent under its feet by the
    // count under the mode's bar, and its heals rose over its face from there: the name passes under the count, which fades
    // over it, and the crown over the name does too, so the name keeps over the head wherever it does without the count.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheLastSecondsCountLeavesACrownCarriersNameOverItsHead(int width, int height)
    {
        const uint Crown = 4810;
        Tussle.Engine.Scene.Screen.Resize(width, height);
        StartBattle(GameMode.Kill);
        StepUntilTheBornPointsOpen();
        var crown = Context.Spawn(Crown, Host.Transform2D.Pos)!.GetComponent<ComCarryItem>()!;
        Host.GetComponent<ComCarryPackage>()!.Carry(crown);
        var at = Host.Transform2D.Pos;
        void Stand() => Host.Transform2D.Pos = at;
        Context.FrameActionCallback += Stand;
        List<string> sentDown = [];
        for (var below = 1.0; below <= 6; below += 0.5)
        {
            at = V(Context.Map.Width / 2, Context.Map.Height - below);
            UICountDown.Instance.CountDown = null;
            Step(20);
            Assert.Equal(CarryItemState.Carrying, crown.State);
            bool overTheHead = Host.PerformerCtrl.HudNameLift >= 0;
            UICountDown.Instance.CountDown = new FixedTime(5_000);
            Step(20);
            Assert.Equal("5", UICountDown.Instance.CountdownText.Value);
            if (overTheHead && Host.PerformerCtrl.HudNameLift < 0)
            {
                sentDown.Add($"{below} cells under the map's top: lift {Host.PerformerCtrl.HudNameLift}");
            }

            // The crown over the name passes under the count as the name does, and the count gives way to it.
            Text count = UICountDown.Instance.CountdownText;
            Rect drawnCrown = CrownOnCanvas(crown);
            if (drawnCrown.Overlaps(count.RectTransform.WorldRect) && DrawnAlpha(count.Node) >= 1)
            {
                sentDown.Add($"{below} cells under the map's top: the count {count.RectTransform.WorldRect} stands whole over the crown {drawnCrown}");
            }
        }

        Context.FrameActionCallback -= Stand;
        Assert.Empty(sentDown);
    }

    /// <summary>Where the carried crown's picture is drawn on the canvas, from the picture's point up, anywhere in its bob.</summary>
    private static Rect CrownOnCanvas(ComCarryItem carried)
    {
        var picture = ((CarryItemPerformer)carried.Entity.PerformerCtrl.PerformerObj!).Picture!;
        var drawn = picture.Sprite!.Bounds;
        var scale = picture.Node.WorldScale;
        var lift = picture.Node.GetComponent<Bobbing>()?.Lift ?? 0;
        var lowest = picture.Node.Parent!.Position;
        var foot = OnCanvas(new Vector2(lowest.X + (drawn.Min.X * scale.X), lowest.Y));
        var top = OnCanvas(new Vector2(lowest.X + (drawn.Max.X * scale.X), lowest.Y + (2 * lift) + (drawn.Max.Y * scale.Y)));
        return Rect.FromMinMax(Vector2.Min(foot, top), Vector2.Max(foot, top));
    }
}
