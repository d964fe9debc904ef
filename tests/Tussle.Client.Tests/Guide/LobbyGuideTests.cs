using Tussle.Client.Flow;
using Tussle.Client.Guide;
using Tussle.Client.Hud;
using Tussle.Client.Lobby.Activities;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Chat;
using Tussle.Client.Lobby.Hub;
using Tussle.Client.Lobby.Matching;
using Tussle.Client.Lobby.Profile;
using Tussle.Client.Lobby.Results;
using Tussle.Client.Lobby.Roles;
using Tussle.Client.Lobby.Rooms;
using Tussle.Client.Lobby.Runes;
using Tussle.Client.Lobby.Tasks;
using Tussle.Client.Widgets;
using Tussle.Client.World;
using Tussle.Data.Awards;
using Tussle.Data.Notices;
using Tussle.Data.Player;
using Tussle.Data.Roles;
using Tussle.Data.Runes;
using Tussle.Server.Hall;
using static Tussle.Client.Tests.Guide.GuideRecords;

namespace Tussle.Client.Tests.Guide;

public sealed class LobbyGuideTests : LobbyTest
{
    private static GuideManager Guides => GuideManager.Instance;

    [Fact]
    public void TheQuickStartGuideLetsOnlyItsButtonBePressedSayingSoAndKeepsEscapeAway_UntilItIsDone()
    {
        EnterLobby((_, account) => account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle]);
        StepUntil(() => UIHighlightArea.HasInstance);
        Assert.Equal(GuideIds.QuickStart, Guides.CurrentGuide?.Id);

        Driver.ClickAt(Driver.CentreOf("Roles"));
        Run();
        Assert.Equal(HallMainState.Name, HallScreen);
        Assert.Equal(Words(UIHighlightArea.PressHereFirstKey), Toast);

        // Escape asks nothing, but says the same: a key that did nothing and said nothing looked as if the game had hung.
        Run(seconds: 5.5f);
        Assert.Null(Toast);
        InputFeed.KeyDown(KeyCode.Escape);
        Run(0.1f);
        InputFeed.KeyUp(KeyCode.Escape);
        Run();
        Assert.Null(BoxMessage);
        Assert.Equal(Words(UIHighlightArea.PressHereFirstKey), Toast);

        // The tip stands long enough to be read, and then goes; the press that the step asks for brings no tip of it.
        Run(seconds: 3.5f);
        Assert.Equal(Words(UIHighlightArea.PressHereFirstKey), Toast);
        Run(seconds: 2);
        Assert.Null(Toast);
        Click("QuickStart");
        Assert.NotEqual(Words(UIHighlightArea.PressHereFirstKey), Toast);
        StepUntil(() => Guides.CurrentGuide is null && Guides.CheckGuideFinish(GuideIds.QuickStart));
        Assert.False(UIGuideRoot.HasInstance);
        Assert.Null(FilterGraphicRaycaster.GlobalFilter);
        Assert.True(SelfPlayerInfo.Instance.MatchingInfo.IsMathcing);
    }

    // The newcomer's first match comes straight from Pip's press on Battle: nothing of his step holds the keys there while the
    // mode's flag wears its ring for the first rounds, nor does a chat field that had the keyboard as the match was found.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMatchThatPipsBattleButtonStartsTakesTheKeysFromItsFirstSecond(bool typesInTheChatWhileSearching)
    {
        EnterLobby((_, account) => account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle]);
        StepUntil(() => UIHighlightArea.HasInstance);
        Click("QuickStart");
        if (typesInTheChatWhileSearching)
        {
            StepUntil(() => UIMatching.HasInstance);
            Click("WorldChat");
            StepUntil(() => UIChat.HasInstance);
            UIChat.Instance.GetComponentsInChildren<InputField>().First(field => field.Node.ActiveInHierarchy).Focus();
            Run();
            Assert.True(TextInput.IsActive);
        }

        StepUntil(() => UIRoleChoose.IsVisable, maxSeconds: 60);
        Click(UIRoleChoose.Instance.BtnStart);
        StepUntil(() => BattleRunState.IsInstanceActive && !UIRoleChoose.IsVisable, maxSeconds: 30);
        Assert.True(UIBattle.Instance.SuccessCondEffct.ActiveSelf);

        InputFeed.KeyDown(KeyCode.D);
        Run(seconds: 1);
        Assert.NotEqual(Vector2d.Zero, GameStuff.HostPlayer!.MoveDirection);
        InputFeed.KeyUp(KeyCode.D);
    }

    // The tip answered a press elsewhere; once the outlined button is pressed it is old news, and must not ride on over the
    // screen that the button opens.
    [Fact]
    public void ThePressThatTheStepAsksForTakesTheTipOfPressesElsewhereAway()
    {
        EnterLobby((_, account) => account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle]);
        StepUntil(() => UIHighlightArea.HasInstance);
        Driver.ClickAt(Driver.CentreOf("Roles"));
        Run();
        Assert.Equal(Words(UIHighlightArea.PressHereFirstKey), Toast);

        Click("QuickStart");
        Run();
        Assert.NotEqual(Words(UIHighlightArea.PressHereFirstKey), Toast);
    }

    // A celebration that opens over Pip's step is none of the step's: his words and the highlight stand aside, presses reach
    // the celebration although the step lets only its own button be pressed, and all comes back once it closes.
    [Fact]
    public void APopupOpenedOverAGuideStepTakesPipsWordsAndHisHoldOnPressesAway_UntilItCloses()
    {
        EnterLobby((_, account) => account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle]);
        StepUntil(() => UIHighlightArea.HasInstance && UIGuideIconTips.HasInstance);
        Assert.Equal(1, UIGuideRoot.Instance.Shade.Alpha);

        UIHallRuneUpgrade.ShowRuneGenLvUpgrade(RuneDataMgr.Instance.GenLv);
        Run(6);
        Assert.Equal(0, UIGuideRoot.Instance.Shade.Alpha);
        Assert.False(UIGuideRoot.Instance.Shade.BlocksRaycasts);
        Click("CloseArea");
        Assert.False(UIHallRuneUpgrade.HasInstance, "The press on the celebration was dropped.");
        Assert.Null(Toast);

        Run();
        Assert.Equal(1, UIGuideRoot.Instance.Shade.Alpha);
        Assert.Equal(Words("Guide_3_QuickStart"), UIGuideIconTips.Instance.Msg.Value);
        Driver.ClickAt(Driver.CentreOf("Roles"));
        Run();
        Assert.Equal(HallMainState.Name, HallScreen);
        Click("QuickStart");
        StepUntil(() => Guides.CurrentGuide is null && Guides.CheckGuideFinish(GuideIds.QuickStart));
    }

    // A window that the newcomer opened before Pip's step began stands over the lobby and the button he would light: the step
    // waits aside until it is closed, so its tabs and its cross take presses, and then lights its button as ever.
    [Theory]
    [InlineData("Profile")]
    [InlineData("Chat")]
    public void AWindowOpenOverTheLobbyAsAGuideStepBeginsCanBeUsedAndClosed_AndTheStepThenRuns(string window)
    {
        EnterLobby((_, account) => account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle]);
        StepUntil(() => UIHighlightArea.HasInstance);
        Guides.UnloadGuide();
        Func<TabButtonGroup> tabs;
        if (window == "Profile")
        {
            UIHallPlayerInfo.Show(SelfPlayerInfo.Instance.PlayerInfo);
            tabs = () => UIHallPlayerInfo.Instance.Tab;
        }
        else
        {
            UIChat.Show(eChatClassType.World);
            tabs = () => UIChat.Instance.Tabs;
        }

        StepUntil(() => UIHighlightArea.HasInstance && UIGuideIconTips.HasInstance);
        Run();
        Assert.Equal(GuideIds.QuickStart, Guides.CurrentGuide?.Id);
        Assert.Equal(0, UIGuideRoot.Instance.Shade.Alpha);

        Click(tabs().Node.GetComponentsInChildren<Button>()[1]);
        Assert.Equal(1, tabs().CurIndex);
        Assert.Null(Toast);
        Click("Close");
        Assert.False(UIHallPlayerInfo.HasInstance || UIChat.HasInstance, "The window's cross was dropped.");

        Run();
        Assert.Equal(1, UIGuideRoot.Instance.Shade.Alpha);
        Assert.Equal(Words("Guide_3_QuickStart"), UIGuideIconTips.Instance.Msg.Value);
        Driver.ClickAt(Driver.CentreOf("Roles"));
        Run();
        Assert.Equal(Words(UIHighlightArea.PressHereFirstKey), Toast);
        Assert.Equal(HallMainState.Name, HallScreen);
        Click("QuickStart");
        StepUntil(() => Guides.CurrentGuide is null && Guides.CheckGuideFinish(GuideIds.QuickStart));
    }

    // A quick click, pressed and let go within one frame as under load, closes the celebration in the very frame of its
    // press; that press was the celebration's, so Pip's step, back in that frame, does not take it for a press elsewhere.
    [Fact]
    public void AClickOfOneFrameThatClosesAPopupOverAGuideStepBringsNoTipOfTheStep()
    {
        EnterLobby((_, account) => account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle]);
        StepUntil(() => UIHighlightArea.HasInstance && UIGuideIconTips.HasInstance);
        UIHallRuneUpgrade.ShowRuneGenLvUpgrade(RuneDataMgr.Instance.GenLv);
        Run(6);

        Driver.MoveTo(Driver.CentreOf("CloseArea"));
        InputFeed.MouseDown();
        InputFeed.MouseUp();
        Driver.Step();
        Run();

        Assert.False(UIHallRuneUpgrade.HasInstance, "The press on the celebration was dropped.");
        Assert.Equal(1, UIGuideRoot.Instance.Shade.Alpha);
        Assert.Null(Toast);

        // A press elsewhere after that is told of as ever.
        Driver.ClickAt(Driver.CentreOf("Roles"));
        Run();
        Assert.Equal(Words(UIHighlightArea.PressHereFirstKey), Toast);
    }

    // Pip's words shown while a popup is open belong to it, so they stand over it.
    [Fact]
    public void WordsShownOverAnOpenPopupStayOverIt()
    {
        EnterLobby((_, account) => account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart]);
        UIHallRuneUpgrade.ShowRuneGenLvUpgrade(RuneDataMgr.Instance.GenLv);
        Run();
        UIGuideIconTips.Show(Tussle.Engine.Effects.Pivot.Center, 0, 0, "Look here", left: false);
        Run();
        Assert.Equal(1, UIGuideRoot.Instance.Shade.Alpha);

        UIPopupDialog.Open1(null, "A message");
        Run();
        Assert.Equal(0, UIGuideRoot.Instance.Shade.Alpha);
        UIGuideRoot.Instance.Close();
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheQuickStartFrameStaysClearOfTheTeamTileAndTheVersion_WhichBattleLeavesUncovered(int width, int height)
    {
        Screen.Resize(width, height);
        EnterLobby((_, account) => account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle]);
        StepUntil(() => UIHighlightArea.HasInstance);
        Rect team = Driver.Find("Team").RectTransform.WorldRect;
        Rect battle = Driver.Find("QuickStart").RectTransform.WorldRect;
        Rect version = UIHallMain.Instance.Version.RectTransform.WorldRect;
        Assert.False(version.Overlaps(battle), $"version {version} under BATTLE {battle}");

        // Over a whole glimmer, from its brightest to its dimmest and back.
        Node frame = UIHighlightArea.Instance.Images[0].Node.Find("Frame")!;
        for (int frameStep = 0; frameStep < 40; frameStep++)
        {
            Rect ring = frame.RectTransform.WorldRect;
            Assert.True(ring.Intersect(battle) == battle, $"ring {ring} around BATTLE {battle}");
            Assert.False(ring.Overlaps(team), $"ring {ring} over the team tile {team}");
            Assert.False(ring.Overlaps(version), $"ring {ring} over the version {version}");
            Step();
        }
    }

    [Theory]
    [InlineData(1280, 720, Localization.English)]
    [InlineData(1280, 720, Localization.Chinese)]
    [InlineData(2340, 1080, Localization.Japanese)]
    public void PipsWayToBattleLeavesTheGoldMineAndTheModesUncovered(int width, int height, string language)
    {
        Screen.Resize(width, height);
        Localization.Instance.CurrentLanguage = language;
        EnterLobby((_, account) => account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle]);
        StepUntil(() => UIGuideIconTips.HasInstance);
        Run(1);

        Rect bubble = UIGuideIconTips.Instance.Content.WorldRect;
        UIHallMain lobby = UIHallMain.Instance;
        (string Name, Rect Rect)[] read =
        [
            ("the mine's count", lobby.TxtGMGoldCnt.RectTransform.WorldRect),
            ("the mine's time", lobby.TxtGMTime.RectTransform.WorldRect),
            ("the modes", Driver.Find("Modes").RectTransform.WorldRect),
        ];
        foreach ((string name, Rect rect) in read)
        {
            Assert.False(bubble.Overlaps(rect), $"Pip's bubble {bubble} over {name} {rect}");
        }
    }

    // A press beside Pip's way is answered beside the button he points at, where the player's eye is led to it: a note whose
    // point touches the button's light, wholly on the screen, over neither the button nor Pip and his words. The lobby's
    // buttons do nothing meanwhile, so it may stand on one; in the middle, clear of all of them, it stood over the hero, far
    // from both buttons.
    [Theory]
    [InlineData(1280, 720, Localization.English, "Guide_3_QuickStart", "Custom")]
    [InlineData(1280, 720, Localization.Japanese, "Guide_3_QuickStart", "Friends")]
    [InlineData(2340, 1080, Localization.Chinese, "Guide_3_QuickStart", "Guild")]
    [InlineData(2340, 1080, Localization.Japanese, "Guide_3_QuickStart", "Custom")]
    [InlineData(1280, 720, Localization.English, "Guide_4_Tasks", "Custom")]
    [InlineData(1280, 720, Localization.Chinese, "Guide_4_Tasks", "Friends")]
    [InlineData(1280, 720, Localization.Japanese, "Guide_4_Tasks", "Guild")]
    [InlineData(2340, 1080, Localization.English, "Guide_4_Tasks", "Guild")]
    [InlineData(2340, 1080, Localization.Japanese, "Guide_4_Tasks", "Friends")]
    [InlineData(1280, 720, Localization.Japanese, "Guide_5_Runes", "Custom")]
    [InlineData(2340, 1080, Localization.English, "Guide_5_Runes", "Friends")]
    [InlineData(1280, 720, Localization.Chinese, "Guide_6_Roles", "Custom")]
    [InlineData(2340, 1080, Localization.Japanese, "Guide_6_Roles", "Guild")]
    public void APressBesidePipsWayIsToldWhy_InANotePointingAtHisButton(
        int width, int height, string language, string step, string pressed)
    {
        ShowIn(language, width, height);
        EnterLobbyAtPipsStep(step);
        StepUntil(() => UIGuideIconTips.HasInstance && UIGuideIconTips.Instance.Msg.Value == Words(step));
        Run(1);

        Driver.ClickAt(Driver.CentreOf(pressed));
        Run(0.5f);
        Assert.Equal(HallMainState.Name, HallScreen);
        Assert.Equal(Words(UIHighlightArea.PressHereFirstKey), Toast);
        Rect tip = UIPopupTips.Instance.Bg.RectTransform.WorldRect;
        Rect glowing = UIHighlightArea.Instance.InputArea!.WorldRect.Inflate(UIHighlightArea.FrameMargin);
        Rect screen = UIPopupTips.Instance.Node.RectTransform.WorldRect;
        Assert.False(tip.Overlaps(glowing), $"the note {tip} over the glowing button {glowing}");
        Assert.True(screen.Contains(tip.Min) && screen.Contains(tip.Max), $"the note {tip} off the screen {screen}");
        foreach (string part in (string[])["Mentor", "Bubble"])
        {
            Rect pip = UIGuideIconTips.Instance.Content.Node.Find(part)!.RectTransform.WorldRect;
            Assert.False(tip.Overlaps(pip), $"the note {tip} over Pip's {part} {pip}");
        }

        float beside = UIHighlightArea.HaloMargin + (2 * Space.Small);
        Assert.True(GapBetween(tip, glowing) <= beside, $"the note {tip} away from the glowing button {glowing}");

        // Its point lies between the two and ends at the button's light.
        Image tail = UIPopupTips.Instance.ToastTail;
        Assert.True(tail.Node.ActiveInHierarchy, "the note has no point");
        float turn = tail.Node.LocalAngle * MathF.PI / 180;
        Vector2 end = tail.Node.Position.ToVector2() + (new Vector2(MathF.Sin(turn), -MathF.Cos(turn)) * 10);
        Rect light = glowing.Inflate(UIHighlightArea.HaloMargin - UIHighlightArea.FrameMargin + 1);
        Assert.True(light.Contains(end) && !glowing.Contains(end), $"the note's point ends at {end}, not at the light {light}");
    }

    /// <summary>Enters the lobby as a newcomer whom Pip asks to press one of its buttons, with this step's words.</summary>
    private void EnterLobbyAtPipsStep(string step)
    {
        EnterLobby((work, account) =>
        {
            switch (step)
            {
                case "Guide_3_QuickStart":
                    account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle];
                    break;
                case "Guide_4_Tasks":
                    account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart];
                    break;
                case "Guide_5_Runes":
                    account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart, GuideIds.Tasks];
                    account.Level = 10;
                    account.Runes.Add(new CSDTCrystalItem { Id = 1003, Count = 1, Lvl = 1 });
                    break;
                default:
                    account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart, GuideIds.Tasks, GuideIds.Runes];
                    work.Grant(account, [Goods.Award(ITEMTYPE.Role, (int)GuideIds.RoleLevelRole), Goods.Award(ITEMTYPE.SoulCrystal, 5000)]);
                    break;
            }
        });
        if (step == "Guide_4_Tasks")
        {
            Server.Settle(UserId, win: true, kills: 0);
        }
        else if (step == "Guide_5_Runes")
        {
            HallState.Instance.Fsm.EnterState(HallEmptyState.Name);
            HallState.Instance.Fsm.EnterState(HallMainState.Name);
        }
    }

    private static float GapBetween(Rect a, Rect b)
    {
        float across = Math.Max(0, Math.Max(a.XMin - b.XMax, b.XMin - a.XMax));
        float along = Math.Max(0, Math.Max(a.YMin - b.YMax, b.YMin - a.YMax));
        return MathF.Sqrt((across * across) + (along * along));
    }

    // The team fight opens with Pip's three lines low on the screen, beside the skill buttons that the newcomer is about to use.
    [Theory]
    [InlineData(1280, 720, Localization.English)]
    [InlineData(1280, 720, Localization.Japanese)]
    [InlineData(2340, 1080, Localization.Chinese)]
    public void PipsFirstWordsInTheTeamFightLeaveTheSkillsNamesInSight(int width, int height, string language)
    {
        Screen.Resize(width, height);
        Localization.Instance.CurrentLanguage = language;
        EnterLobby((_, account) => account.FinishedGuides = [GuideIds.Basics]);
        StepUntil(() => UIPortraitDialog.HasInstance && UIPortraitDialog.Instance.Msg.Value == Words("Guide_2_Intro"), maxSeconds: 60);
        Run(1);

        Rect box = UIPortraitDialog.Instance.Box.WorldRect;
        SkillButton[] skills = [.. SceneGraph.FindComponents<SkillButton>().Where(skill => skill.Name.Node.ActiveInHierarchy)];
        Assert.NotEmpty(skills);
        foreach (SkillButton skill in skills)
        {
            Rect label = skill.Name.Node.RectTransform.WorldRect;
            float inked = skill.Name.PreferredWidth * label.Width / skill.Name.Node.RectTransform.Rect.Width;
            Rect words = Rect.FromMinMax(new Vector2(label.Center.X - (inked / 2), label.YMin), new Vector2(label.Center.X + (inked / 2), label.YMax));
            Assert.False(box.Overlaps(words), $"Pip's box {box} over the name '{skill.Name.Value}' {words}");
        }
    }

    [Fact]
    public void AReportWhoseAnswersAreLostIsRepeatedAtMostEveryTwoSeconds_AndTheGuideIsCountedOnce()
    {
        EnterLobby((_, account) => account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle]);
        StepUntil(() => UIHighlightArea.HasInstance);
        Driver.Click("QuickStart");

        // The engine runs alone, as if the hall did not answer: each report times out.
        List<float> sendTimes = [];
        bool wasWaiting = false;
        for (int frame = 0; frame < 300; frame++)
        {
            bool waiting = Guides.IsRequestingFinishGuide;
            if (waiting && !wasWaiting)
            {
                sendTimes.Add(Clock.RealTime);
            }

            wasWaiting = waiting;
            Step();
        }

        Assert.True(sendTimes.Count >= 2, $"sent {sendTimes.Count} times");
        Assert.All(sendTimes.Zip(sendTimes.Skip(1)), pair => Assert.True(pair.Second - pair.First >= GcFinishGuide.ReqItvl));
        Assert.False(Guides.CheckGuideFinish(GuideIds.QuickStart));

        StepUntil(() => Guides.CheckGuideFinish(GuideIds.QuickStart), maxSeconds: 20);
        List<uint> finished = [];
        Server.Edit(SelfPlayerInfo.Instance.UserId, (_, account) => finished.AddRange(account.FinishedGuides));
        Assert.Single(finished, id => id == GuideIds.QuickStart);
    }

    [Fact]
    public void TheTaskGuidePointsAtTheClaimOfTheDoneTaskAmongTasksStillToDo_AndClaimingItFinishesTheGuide()
    {
        EnterLobby((_, account) => account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart]);
        Server.Settle(UserId, win: true, kills: 0);
        StepUntil(() => UIGuideIconTips.HasInstance && UIGuideIconTips.Instance.Msg.Value == Words("Guide_4_Tasks"));
        Assert.Equal(GuideIds.Tasks, Guides.CurrentGuide?.Id);
        Click("Tasks");
        StepUntil(() => PlainTipSays("Guide_4_Claim"));

        UITaskItem done = Assert.Single(UITask.Instance.TaskItems, row => row.Data is { IsFinish: true, IsGot: false });
        Assert.Same(done.Btn.Node, Guides.GetGuideNode(GuideIds.Tasks, 2)?.Node);
        Click(done.Btn);
        StepUntil(() => Guides.CheckGuideFinish(GuideIds.Tasks) && Guides.CurrentGuide is null);
        Assert.True(done.Data!.IsGot);
    }

    // Pip's words on the claim stand just above the glowing button they speak of, where the eye goes from it, clear of it and
    // of every task, control and points' card (Pip himself stood on the card's corner); in the screen's corner they stood
    // far from the button. Of two tasks done, the topmost claim glows, so that the words above it lie over no other task.
    [Theory]
    [InlineData(1280, 720, Localization.English, false)]
    [InlineData(1280, 720, Localization.Chinese, false)]
    [InlineData(1280, 720, Localization.Chinese, true)]
    [InlineData(1280, 720, Localization.Japanese, false)]
    [InlineData(2340, 1080, Localization.English, false)]
    [InlineData(2340, 1080, Localization.English, true)]
    [InlineData(2340, 1080, Localization.Chinese, false)]
    [InlineData(2340, 1080, Localization.Japanese, false)]
    public void TheClaimsTipStandsJustAboveTheTopmostClaim_ClearOfEveryTaskControlAndPointsCard(int width, int height, string language, bool mvp)
    {
        Screen.Resize(width, height);
        Localization.Instance.CurrentLanguage = language;
        OpenTheTasksAsPipSpeaksOfTheClaim(mvp);
        Run(1);

        UITaskItem topmost = UITask.Instance.TaskItems.First(row => row.Data is { IsFinish: true, IsGot: false });
        Assert.Equal(mvp ? 2 : 1, UITask.Instance.TaskItems.Count(row => row.Data is { IsFinish: true, IsGot: false }));
        Assert.Same(topmost.Btn.Node, Guides.GetGuideNode(GuideIds.Tasks, 2)?.Node);
        Rect tip = UIGuideTips.Instance.Box.WorldRect;
        Rect claim = topmost.Btn.Node.RectTransform.WorldRect;
        Assert.True(tip.XMin < claim.Center.X && claim.Center.X < tip.XMax, $"the tip {tip} over the claim {claim}");
        float gap = tip.YMin - claim.YMax;
        Assert.True(gap >= 0 && gap < 2 * claim.Height, $"the tip {tip} {gap} above the claim {claim}");

        List<Rect> rows = [.. UITask.Instance.TaskItems.Where(row => row.Node.ActiveInHierarchy).Select(row => row.Node.RectTransform.WorldRect)];
        List<Rect> cards = [.. new[] { "Daily", "Weekly" }.Select(name => UITask.Instance.Node.FindDescendant(name)!.RectTransform.WorldRect)];
        AssertCoversNone("the tasks", UITask.Instance.Node, [.. rows, .. cards], ("Tip", tip));
    }

    // An achievement reached as Pip speaks of the claim, the first win say: every place of its banner over the tasks lies on
    // a row or a button, so it stands in the title's row, on no task, no control and none of Pip's words.
    [Theory]
    [InlineData(1280, 720, Localization.English)]
    [InlineData(1280, 720, Localization.Chinese)]
    [InlineData(1280, 720, Localization.Japanese)]
    [InlineData(2340, 1080, Localization.English)]
    [InlineData(2340, 1080, Localization.Chinese)]
    [InlineData(2340, 1080, Localization.Japanese)]
    public void AnAchievementsBannerOverTheTasksHidesNoTaskNoControlAndNotPip(int width, int height, string language)
    {
        Screen.Resize(width, height);
        Localization.Instance.CurrentLanguage = language;
        OpenTheTasksAsPipSpeaksOfTheClaim();
        Run(1);

        var group = new Tussle.Data.Achievements.AchievementGroupData(1);
        var firstWin = new AchievementData { Id = 1, Name = Words("Achi_201_Name") };
        group.Items.Add(new Tussle.Data.Achievements.AchievementData(group, firstWin) { StarCnt = 1 });
        group.Items.Add(new Tussle.Data.Achievements.AchievementData(group, new AchievementData { Id = 2 }));
        group.Items.Add(new Tussle.Data.Achievements.AchievementData(group, new AchievementData { Id = 3 }));
        UIPopupAchievement.Show(group.Items[0]);
        Run(seconds: 0.6f);

        Rect banner = UIPopupAchievement.Instance.ObjShow.RectTransform.WorldRect;
        var reachable = new ReachableControls();
        List<Rect> covered =
        [
            .. UITask.Instance.TaskItems.Where(row => row.Node.ActiveInHierarchy).Select(row => row.Node.RectTransform.WorldRect),
            .. reachable.FindOutside(UIPopupAchievement.Instance.Node), .. reachable.Greyed,
            UIGuideTips.Instance.Box.WorldRect,
        ];
        Assert.False(covered.Any(part => part.Overlaps(banner)), $"The banner {banner} over {string.Join(", ", covered.Where(part => part.Overlaps(banner)))}");
        Rect screen = new Rect(-CanvasScaler.Size / 2, CanvasScaler.Size).Inflate(1);
        Assert.True(screen.Contains(banner.Min) && screen.Contains(banner.Max), $"The banner {banner} lies beyond the screen.");
    }

    // Inside a window the guide points the way on, and its back arrow still leads out: the guide then ends where the player went.
    [Fact]
    public void ANewcomerWhoWouldRatherNotClaimYetLeavesTheTasksByTheirBackArrow_AndTheGuideLetsGo()
    {
        OpenTheTasksAsPipSpeaksOfTheClaim();

        Click("Back");
        StepUntil(() => Guides.CurrentGuide is null);
        Assert.Equal(HallMainState.Name, HallScreen);
        Assert.False(UIGuideRoot.HasInstance);
        Assert.Null(FilterGraphicRaycaster.GlobalFilter);
        Assert.Contains(UITask.Instance?.TaskItems ?? [], row => row.Data is { IsFinish: true, IsGot: false });
    }

    // The awards' Lobby button stands where the lobby's world chat does: the press that leaves the awards reaches nothing in
    // the lobby: it opens no chat, and no note tells of a press elsewhere.
    [Fact]
    public void ThePressOnTheAwardsLobbyButtonReachesNothingInTheLobby()
    {
        EnterLobby((_, account) => account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart]);
        Click("Standard");
        Run();
        Click(UIHallNewPvpMath.Instance.StartButton);
        UIBattleAwardExt awards = WinTheBattleUpToItsAwards(PVPMODE.Normal);
        StepUntil(() => awards.ObjBtns.ActiveSelf, maxSeconds: 30);

        Click(awards.ObjBtns.Find("Back")!);
        StepUntil(() => HallScreen == HallMainState.Name);
        Run(seconds: 2);

        Assert.Equal(HallMainState.Name, HallScreen);
        Assert.False(UIChat.HasInstance, "The world chat opened.");
        Assert.NotEqual(Words(UIHighlightArea.PressHereFirstKey), Toast);
    }

    // A newcomer's first won match finishes a task and reaches an achievement at once: the banner comes first, and once Pip
    // speaks his words stay readable.
    [Theory]
    [InlineData(1280, 720, "English")]
    [InlineData(2340, 1080, "English")]
    [InlineData(1280, 720, "Japanese")]
    public void AnAchievementsBannerStepsOffPipsWordsOverTheLobby(int width, int height, string language)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        Localization.Instance.CurrentLanguage = language;
        EnterLobby((_, account) => account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart]);
        var group = new Tussle.Data.Achievements.AchievementGroupData(1);
        group.Items.Add(new Tussle.Data.Achievements.AchievementData(group, new Msg.AchievementData { Id = 1, Name = "First Steps" }) { StarCnt = 1 });
        UIPopupAchievement.Show(group.Items[0]);
        Step();

        Server.Settle(UserId, win: true, kills: 0);
        StepUntil(() => UIGuideIconTips.HasInstance && UIGuideIconTips.Instance.Msg.Value == Words("Guide_4_Tasks"));
        Run(seconds: 0.6f);

        Assert.True(UIPopupAchievement.Instance.ObjShow.ActiveInHierarchy, "The banner still shows.");
        Rect banner = UIPopupAchievement.Instance.ObjShow.RectTransform.WorldRect;
        Rect words = UIGuideIconTips.Instance.Content.WorldRect;
        Assert.False(banner.Overlaps(words), $"The banner {banner} covers Pip's words {words}.");

        // While Pip speaks only his button takes a press, but the others still show and must not be hidden.
        List<string> hidden =
        [
            .. from button in UIHallMain.Instance.Node.GetComponentsInChildren<Selectable>()
               where button.Interactable && button.Node.ActiveInHierarchy && button.RectTransform.WorldRect.Overlaps(banner)
               select button.Node.Path,
        ];
        Assert.Empty(hidden);

        // A press on the world chat is told that Pip's button comes first, in a note over neither the banner nor his words.
        Driver.ClickAt(Driver.CentreOf("WorldChat"));
        Run(seconds: 0.5f);
        Assert.Equal(Words(UIHighlightArea.PressHereFirstKey), Toast);
        Rect note = UIPopupTips.Instance.Bg.RectTransform.WorldRect;
        Assert.False(note.Overlaps(words), $"The note {note} covers Pip's words {words}.");
        Assert.False(
            UIPopupAchievement.Instance.ObjShow.ActiveInHierarchy && note.Overlaps(banner), $"The note {note} covers the banner {banner}.");
    }

    [Fact]
    public void TheRuneAndRoleGuidesLeaveTheirWindowsBackArrowsFree()
    {
        EnterLobby((work, account) =>
        {
            account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart, GuideIds.Tasks];
            account.Level = 10;
            account.Runes.Add(new CSDTCrystalItem { Id = 1003, Count = 1, Lvl = 1 });
            work.Grant(account, [Goods.Award(ITEMTYPE.Role, (int)GuideIds.RoleLevelRole), Goods.Award(ITEMTYPE.SoulCrystal, 5000)]);
        });
        HallState.Instance.Fsm.EnterState(HallEmptyState.Name);
        HallState.Instance.Fsm.EnterState(HallMainState.Name);
        StepUntil(() => UIHighlightArea.HasInstance);
        Assert.Equal(GuideIds.Runes, Guides.CurrentGuide?.Id);
        Click("Runes");
        StepUntil(() => PlainTipSays("Guide_5_Pick"));
        Click("Back");
        StepUntil(() => Guides.CurrentGuide?.Id != GuideIds.Runes);
        Assert.Equal(HallMainState.Name, HallScreen);

        StepUntil(() => UIGuideIconTips.HasInstance && UIGuideIconTips.Instance.Msg.Value == Words("Guide_6_Roles"));
        Click("Roles");
        StepUntil(() => UIGuideIconTips.HasInstance && UIGuideIconTips.Instance.Msg.Value == Words("Guide_6_Upgrade"));
        Click("Back");
        StepUntil(() => Guides.CurrentGuide is null);
        Assert.Equal(HallMainState.Name, HallScreen);
        Assert.False(UIGuideRoot.HasInstance);
        Assert.Null(FilterGraphicRaycaster.GlobalFilter);
    }

    [Fact]
    public void TheRoleGuidePointsAtTheLevelUpOfItsOwnRoleAmongOthersThatCouldRise()
    {
        EnterLobby((work, account) =>
        {
            account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart, GuideIds.Tasks, GuideIds.Runes];
            work.Grant(account, [Goods.Award(ITEMTYPE.Role, (int)GuideIds.RoleLevelRole), Goods.Award(ITEMTYPE.Role, 102), Goods.Award(ITEMTYPE.SoulCrystal, 5000)]);
        });
        StepUntil(() => UIGuideIconTips.HasInstance && UIGuideIconTips.Instance.Msg.Value == Words("Guide_6_Roles"));
        Click("Roles");
        StepUntil(() => UIGuideIconTips.HasInstance && UIGuideIconTips.Instance.Msg.Value == Words("Guide_6_Upgrade"));

        Node marked = Guides.GetGuideNode(GuideIds.RoleLevel, 2)!.Node;
        Assert.Equal(GuideIds.RoleLevelRole, marked.GetComponentInParent<UIHallRoleInfoBaseItem>()!.RoleId);
        uint level = RoleDataMgr.Instance.GetRoleDataById(GuideIds.RoleLevelRole, bValid: true)!.Lv;
        Click(marked);
        StepUntil(() => Guides.CheckGuideFinish(GuideIds.RoleLevel) && Guides.CurrentGuide is null);
        Assert.Equal(level + 1, RoleDataMgr.Instance.GetRoleDataById(GuideIds.RoleLevelRole, bValid: true)!.Lv);

        // The player stays where the new level shows.
        Run(2);
        Assert.Equal(nameof(HallRoleInfoState), HallScreen);
    }

    [Fact]
    public void ARoleRaisedOnItsOwnPageEndsTheRoleGuide_AndTheCardsFrameHidesWhileThePageCoversTheCard()
    {
        EnterLobby((work, account) =>
        {
            account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart, GuideIds.Tasks, GuideIds.Runes];
            work.Grant(account, [Goods.Award(ITEMTYPE.Role, (int)GuideIds.RoleLevelRole), Goods.Award(ITEMTYPE.SoulCrystal, 5000)]);
        });
        StepUntil(() => UIGuideIconTips.HasInstance && UIGuideIconTips.Instance.Msg.Value == Words("Guide_6_Roles"));
        Click("Roles");
        StepUntil(() => UIGuideIconTips.HasInstance && UIGuideIconTips.Instance.Msg.Value == Words("Guide_6_Upgrade"));
        Image frame = Assert.Single(UIHighlightArea.Instance.Images, image => image.Node.ActiveInHierarchy);

        Click($"RoleItem_{GuideIds.RoleLevelRole}");
        StepUntil(() => UIHallRoleInfo.Instance.Detail is { Node.ActiveInHierarchy: true });
        Run(1);
        Assert.False(frame.Node.ActiveInHierarchy);

        uint level = RoleDataMgr.Instance.GetRoleDataById(GuideIds.RoleLevelRole, bValid: true)!.Lv;
        Click(UIHallRoleInfo.Instance.Detail!.BtnUpgrade);
        StepUntil(() => Guides.CheckGuideFinish(GuideIds.RoleLevel) && Guides.CurrentGuide is null);
        Assert.False(UIGuideIconTips.HasInstance);
        Assert.False(UIGuideRoot.HasInstance);
        StepUntil(() => RoleDataMgr.Instance.GetRoleDataById(GuideIds.RoleLevelRole, bValid: true)!.Lv == level + 1);
    }

    // Pip speaks over the role's card from above it, where no card is read: every role's name, level, tag and price stay in
    // sight, and so do the button he rings, its ring and what the level-up costs.
    [Theory]
    [InlineData(1280, 720, Localization.English)]
    [InlineData(1280, 720, Localization.Chinese)]
    [InlineData(1280, 720, Localization.Japanese)]
    [InlineData(2340, 1080, Localization.English)]
    [InlineData(2340, 1080, Localization.Chinese)]
    [InlineData(2340, 1080, Localization.Japanese)]
    public void PipsLevelUpWordsLieOnNoRoleCardsWordsAndBesideTheCardTheySpeakOf(int width, int height, string language)
    {
        OpenTheRolesAtPipsLevelUpStep(width, height, language);

        Rect bubble = UIGuideIconTips.Instance.Content.WorldRect;
        Node levelUp = Guides.GetGuideNode(GuideIds.RoleLevel, 2)!.Node;
        UIHallRoleInfoBaseItem card = levelUp.GetComponentInParent<UIHallRoleInfoBaseItem>()!;
        List<(string Name, Rect Rect)> read =
        [
            ("Level up", levelUp.RectTransform.WorldRect),
            ("the counters", Driver.Find("Purse").RectTransform.WorldRect),
        ];
        foreach (UIHallRoleInfoBaseItem shown in SceneGraph.FindComponents<UIHallRoleInfoBaseItem>().Where(item => item.Node.ActiveInHierarchy))
        {
            read.AddRange(
                from text in shown.Node.GetComponentsInChildren<Text>()
                where text.IsActiveAndEnabled && !string.IsNullOrEmpty(text.Value)
                select ($"'{text.Value}'", text.ShownWordsWorldRect));
        }

        foreach ((string name, Rect rect) in read)
        {
            Assert.False(bubble.Overlaps(rect), $"Pip's bubble {bubble} over {name} {rect}");
        }

        // Over a whole glimmer of the ring round the button, from its brightest to its dimmest and back.
        Node ring = UIHighlightArea.Instance.Images[0].Node.Find("Frame")!;
        for (int frameStep = 0; frameStep < 40; frameStep++)
        {
            Assert.False(bubble.Overlaps(ring.RectTransform.WorldRect), $"Pip's bubble {bubble} over the ring {ring.RectTransform.WorldRect}");
            Step();
        }

        Rect cardRect = card.Node.RectTransform.WorldRect;
        Assert.True(bubble.XMax > cardRect.XMin && bubble.XMin < cardRect.XMax, $"Pip's bubble {bubble} beside the card {cardRect}");
        float gap = Math.Max(bubble.YMin - cardRect.YMax, cardRect.YMin - bubble.YMax);
        Assert.True(gap < cardRect.Height / 4, $"Pip's bubble {bubble} {gap} from the card {cardRect}");
    }

    // A newcomer's first won match has done a task, and a second one where the newcomer was its best player: Pip shows the
    // way to the tasks, and there speaks of a claim.
    private void OpenTheTasksAsPipSpeaksOfTheClaim(bool mvp = false)
    {
        EnterLobby((_, account) => account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart]);
        Server.Settle(UserId, win: true, kills: 0, mvp: mvp);
        StepUntil(() => UIGuideIconTips.HasInstance && UIGuideIconTips.Instance.Msg.Value == Words("Guide_4_Tasks"));
        Click("Tasks");
        StepUntil(() => PlainTipSays("Guide_4_Claim"));
    }

    // A player past the earlier guides, owning the role that Pip levels up and the crystals for it, opens Roles from the lobby
    // as Pip asks, and Pip then speaks of its level-up.
    private void OpenTheRolesAtPipsLevelUpStep(int width, int height, string language)
    {
        Screen.Resize(width, height);
        Localization.Instance.CurrentLanguage = language;
        EnterLobby((work, account) =>
        {
            account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart, GuideIds.Tasks, GuideIds.Runes];
            work.Grant(account, [Goods.Award(ITEMTYPE.Role, (int)GuideIds.RoleLevelRole), Goods.Award(ITEMTYPE.SoulCrystal, 5000)]);
        });
        StepUntil(() => UIGuideIconTips.HasInstance && UIGuideIconTips.Instance.Msg.Value == Words("Guide_6_Roles"));
        Click("Roles");
        StepUntil(() => UIGuideIconTips.HasInstance && UIGuideIconTips.Instance.Msg.Value == Words("Guide_6_Upgrade"));
        Run(1);
    }

    // On the role's own page the corner where Pip speaks over the cards holds the page's tabs: there he speaks from the
    // page's empty foot, on either tab.
    [Theory]
    [InlineData(1280, 720, Localization.English)]
    [InlineData(1280, 720, Localization.Japanese)]
    [InlineData(2340, 1080, Localization.English)]
    [InlineData(2340, 1080, Localization.Chinese)]
    public void OnTheRolesOwnPagePipsLevelUpWordsLieOnNoneOfItsControls(int width, int height, string language)
    {
        OpenTheRolesAtPipsLevelUpStep(width, height, language);

        Click($"RoleItem_{GuideIds.RoleLevelRole}");
        StepUntil(() => UIHallRoleInfo.Instance.Detail is { Node.ActiveInHierarchy: true });
        Run(1);
        AssertPipCoversNoControl("the Profile tab");

        Click(UIHallRoleInfo.Instance.Detail!.Tabs.GetTabButton(1)!);
        Run(1);
        AssertPipCoversNoControl("the Skins tab");

    }

    private static void AssertPipCoversNoControl(string page)
    {
        Assert.Equal(Words("Guide_6_Upgrade"), UIGuideIconTips.Instance.Msg.Value);
        Rect pip = UIGuideIconTips.Instance.Content.WorldRect;
        var reachable = new ReachableControls();
        List<Rect> controls = [.. reachable.FindOutside(UIGuideIconTips.Instance.Node), .. reachable.Greyed];
        Assert.NotEmpty(controls);
        Assert.False(controls.Any(control => control.Overlaps(pip)), $"Pip {pip} on {page} over {string.Join(", ", controls.Where(control => control.Overlaps(pip)))}");
        Assert.True(UIHallRoleInfo.Instance.Detail!.Node.RectTransform.WorldRect.Contains(pip.Center), $"Pip {pip} on {page}");
    }

    [Fact]
    public void AGuideThatLeavesItsBattleWithoutWaitingForTheEndIsBroughtBackToTheHallScreenItAskedFor()
    {
        ProbeClip.Release = false;
        ProbeClip.Log.Clear();
        EnterLobby();
        ConditionRes battleRuns = Cond<CondGameState, CondGameStateMeta>(meta => meta.StateName = BattleRunState.Name);
        Guides.LoadGuide(GuideOf(9, Seq(
            Clip<GcAsyncSeq, GcAsyncSeqMeta>(meta => meta.Clips = [Clip<GcWaitLeaveHall>(), ProbeClip.Record("left the hall", instant: true)]),
            Clip<GcLoadBattle, GcLoadBattleMeta>(meta => meta.Id = GuideBattles.FirstMapId),
            Clip<GcWaitEnterBattle>(),
            Clip<GcRoleChoose, GcRoleChooseMeta>(meta => meta.RoleId = 101),
            Clip<GcWaitCondtion, GcWaitCondtionMeta>(meta => meta.Cond = battleRuns),
            Clip<GcLeaveBattle, GcLeaveBattleMeta>(meta => meta.EnterEmptyState = true),
            ProbeClip.Record("waits"))));

        StepUntil(() => BattleRunState.IsInstanceActive, maxSeconds: 30);
        Assert.Equal(GuideBattles.FirstMapId, GameStuff.GameCreateaInfo!.MapConfig.ResId);
        Assert.Contains("start left the hall", ProbeClip.Log);
        StepUntil(() => HallState.IsInstanceActive, maxSeconds: 60);
        Assert.Equal(HallEmptyState.Name, HallScreen);
        Assert.Equal(GuideClipState.Running, Guides.CurrentGuide!.MainClip!.State);
        Guides.UnloadGuide();
    }

    [Fact]
    public void ANewRuneStartsTheRuneGuideOnlyOnTheMainScreen_WhichLeadsToTheRuneAndItsEquipButton_AndALogoutLeavesNoOverlay()
    {
        EnterLobby((_, account) => account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart]);
        HallState.Instance.Fsm.EnterState(HallEmptyState.Name);
        RuneDataMgr.Instance.PlaceCount = Math.Max(1, RuneDataMgr.Instance.PlaceCount);
        AwardConsumeHandler.AddAward(new Award { Type = ITEMTYPE.Crystal, Para = { 1003, 1 } });
        Run(1);
        Assert.NotEmpty(RuneDataMgr.Instance.RuneList);
        Assert.Null(Guides.CurrentGuide);

        HallState.Instance.Fsm.EnterState(HallMainState.Name);
        StepUntil(() => UIHighlightArea.HasInstance);
        Assert.Equal(GuideIds.Runes, Guides.CurrentGuide?.Id);
        Click("Runes");
        StepUntil(() => PlainTipSays("Guide_5_Pick"));
        Click("Free/Viewport/Content/0");
        StepUntil(EquipTipShows);

        OnlineState.Instance.ProcessLogout(platformLogout: false);
        Run(1);
        Assert.Null(Guides.CurrentGuide);
        Assert.False(UIGuideRoot.HasInstance);
        Assert.False(UIHighlightArea.HasInstance);
        Assert.Null(FilterGraphicRaycaster.GlobalFilter);
    }

    // Runes from a chest opened at level 2 wait for the place that opens at level 3, and that is when Pip comes: no rune
    // came with the level, so his words speak of the rune page, not of a new rune.
    [Theory]
    [InlineData(Localization.English, "new")]
    [InlineData(Localization.Chinese, "新")]
    [InlineData(Localization.Japanese, "新")]
    public void PipSpeaksOfRunesOwnedBeforeThePlaceOpenedAsRunesForThePageNotAsNewOnes(string language, string newWord)
    {
        Localization.Instance.CurrentLanguage = language;
        EnterLobby((_, account) =>
        {
            account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart];
            account.Level = 3;
            account.Runes.Add(new CSDTCrystalItem { Id = 1003, Count = 1, Lvl = 1 });
            account.Runes.Add(new CSDTCrystalItem { Id = 1004, Count = 5, Lvl = 1 });
        });
        HallState.Instance.Fsm.EnterState(HallEmptyState.Name);
        HallState.Instance.Fsm.EnterState(HallMainState.Name);
        StepUntil(() => UIGuideIconTips.HasInstance && UIGuideIconTips.Instance.Node.ActiveInHierarchy);
        Assert.Equal(GuideIds.Runes, Guides.CurrentGuide?.Id);
        string first = UIGuideIconTips.Instance.Msg.Value;
        Assert.Equal(Words("Guide_5_Runes"), first);

        Click("Runes");
        StepUntil(() => PlainTipSays("Guide_5_Pick"));
        string pick = UIGuideTips.Instance.Msg.Value;

        Assert.DoesNotContain(newWord, first, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(newWord, pick, StringComparison.OrdinalIgnoreCase);
    }

    // Pip's words break between their phrases: "page!" stood alone on the third line of his rune tip, under "You can put a
    // rune on your rune".
    [Theory]
    [InlineData(Localization.English)]
    [InlineData(Localization.Chinese)]
    [InlineData(Localization.Japanese)]
    public void PipsRuneTipLeavesNoWordAloneOnALine(string language)
    {
        Localization.Instance.CurrentLanguage = language;
        EnterLobby((_, account) =>
        {
            account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart];
            account.Level = 3;
            account.Runes.Add(new CSDTCrystalItem { Id = 1003, Count = 1, Lvl = 1 });
        });
        HallState.Instance.Fsm.EnterState(HallEmptyState.Name);
        HallState.Instance.Fsm.EnterState(HallMainState.Name);
        StepUntil(() => UIGuideIconTips.HasInstance && UIGuideIconTips.Instance.Node.ActiveInHierarchy);
        LayoutRebuilder.RebuildNow();

        Text message = UIGuideIconTips.Instance.Msg;
        Assert.Equal(Words("Guide_5_Runes"), message.Value);
        Assert.All(WordsByLine(message), line => Assert.True(line.Count > 1, $"\"{line[0]}\" stands alone on its line"));
    }

    // The tip of Equip lies over neither the rune's words, the runes of the list nor a control, with the one rune of a newcomer
    // or the five that a newcomer may have by then, which fill the list's third row on a narrow screen.
    [Theory]
    [InlineData(1280, 720, Localization.English, 1)]
    [InlineData(1280, 720, Localization.Japanese, 3)]
    [InlineData(1280, 720, Localization.Chinese, 3)]
    [InlineData(1280, 720, Localization.Japanese, 5)]
    [InlineData(1280, 720, Localization.English, 5)]
    [InlineData(2340, 1080, Localization.Japanese, 5)]
    [InlineData(2340, 1080, Localization.English, 1)]
    public void TheEquipTipStandsClearOfTheRunesWordsAndEveryControl(int width, int height, string language, int runes)
    {
        Screen.Resize(width, height);
        Localization.Instance.CurrentLanguage = language;
        EnterLobby((_, account) =>
        {
            account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart];
            account.Level = 10;
            uint[] ids = [1003, 1004, 1001, 1002, 1005];
            account.Runes.AddRange(ids.Take(runes).Select(id => new CSDTCrystalItem { Id = id, Count = 1, Lvl = 1 }));
        });
        HallState.Instance.Fsm.EnterState(HallEmptyState.Name);
        HallState.Instance.Fsm.EnterState(HallMainState.Name);
        StepUntil(() => UIHighlightArea.HasInstance);
        Click("Runes");
        StepUntil(() => PlainTipSays("Guide_5_Pick"));
        Click("Free/Viewport/Content/0");
        StepUntil(EquipTipShows);
        Run(1);

        UIHallRune page = UIHallRune.Instance;
        List<Rect> words = [.. new[] { page.TxtAttrCur, page.TxtAttrNext }.Where(text => text.Node.ActiveInHierarchy && text.Value != "").Select(text => text.ShownWordsWorldRect)];
        Assert.NotEmpty(words);
        List<Rect> cells = [.. page.CellParent.Children.Where(cell => cell.ActiveInHierarchy).Select(cell => cell.RectTransform.WorldRect)];
        Assert.Equal(runes, cells.Count);
        AssertCoversNone("the rune page", UIGuideTips.Instance.Node, [.. words, .. cells], ("Tip", UIGuideTips.Instance.Box.WorldRect));
    }

    // The tip that asks for a rune stands on no rune of the list, seven of which fill its third row on a narrow screen, and
    // on none of the rune's words or a control.
    [Theory]
    [InlineData(1280, 720, Localization.Chinese, 7)]
    [InlineData(1280, 720, Localization.English, 1)]
    [InlineData(2340, 1080, Localization.Japanese, 7)]
    public void ThePickTipStandsClearOfTheRunesAndEveryControl(int width, int height, string language, int runes)
    {
        Screen.Resize(width, height);
        Localization.Instance.CurrentLanguage = language;
        EnterLobby((_, account) =>
        {
            account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart];
            account.Level = 10;
            uint[] ids = [1003, 1004, 1001, 1002, 1005, 1006, 1007];
            account.Runes.AddRange(ids.Take(runes).Select(id => new CSDTCrystalItem { Id = id, Count = 1, Lvl = 1 }));
        });
        HallState.Instance.Fsm.EnterState(HallEmptyState.Name);
        HallState.Instance.Fsm.EnterState(HallMainState.Name);
        StepUntil(() => UIHighlightArea.HasInstance);
        Click("Runes");
        StepUntil(() => PlainTipSays("Guide_5_Pick"));
        Run(1);

        UIHallRune page = UIHallRune.Instance;
        List<Rect> words = [.. new[] { page.TxtAttrCur, page.TxtAttrNext }.Where(text => text.Node.ActiveInHierarchy && text.Value != "").Select(text => text.ShownWordsWorldRect)];
        List<Rect> cells = [.. page.CellParent.Children.Where(cell => cell.ActiveInHierarchy).Select(cell => cell.RectTransform.WorldRect)];
        Assert.Equal(runes, cells.Count);
        AssertCoversNone("the rune page", UIGuideTips.Instance.Node, [.. words, .. cells], ("Tip", UIGuideTips.Instance.Box.WorldRect));
    }

    // A rune dragged onto a place while Pip asked for one is on the page: his tip under the places stood on the place's note
    // and went on asking to press Equip, which then read Remove and took the rune off again. The guide ends there, and the
    // note stands alone.
    [Theory]
    [InlineData(1280, 720, Localization.English, false)]
    [InlineData(2340, 1080, Localization.Japanese, false)]
    [InlineData(1280, 720, Localization.Chinese, true)]
    public void ARuneDraggedOntoAPlaceWhilePipAsksForOneEndsHisGuide(int width, int height, string language, bool pickedFirst)
    {
        Screen.Resize(width, height);
        Localization.Instance.CurrentLanguage = language;
        EnterLobby((_, account) =>
        {
            account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart];
            account.Level = 10;
            account.Runes.AddRange(new uint[] { 1003, 1004 }.Select(id => new CSDTCrystalItem { Id = id, Count = 1, Lvl = 1 }));
        });
        HallState.Instance.Fsm.EnterState(HallEmptyState.Name);
        HallState.Instance.Fsm.EnterState(HallMainState.Name);
        StepUntil(() => UIHighlightArea.HasInstance);
        Click("Runes");
        StepUntil(() => PlainTipSays("Guide_5_Pick"));
        if (pickedFirst)
        {
            Click("Free/Viewport/Content/0");
            StepUntil(EquipTipShows);
        }

        UIHallRune page = UIHallRune.Instance;
        UIHallRuneItem rune = page.FreeCells.First(cell => cell.Node.ActiveSelf);
        uint dragged = rune.Id;
        Driver.MoveTo(Driver.CentreOf(rune.Icon.Node.Path));
        Driver.Press();
        Driver.MoveTo(Driver.CentreOf(page.ObjsUsed[0].Node.Path));
        Run();
        Driver.Release();
        StepUntil(() => Guides.CurrentGuide is null, maxSeconds: 10);
        Run(0.5f);

        Assert.True(Guides.CheckGuideFinish(GuideIds.Runes));
        Assert.False(UIGuideTips.HasInstance && UIGuideTips.Instance.Node.ActiveInHierarchy, "Pip's tip still stands");
        Assert.False(UIHighlightArea.HasInstance);
        Assert.Equal(nameof(HallRuneState), HallScreen);
        Assert.Contains(dragged, RuneDataMgr.Instance.GetDefaultRunePage()!.UsedDic.Values);
        string name = RuneDataMgr.Instance.GetRuneDataById(dragged)!.BaseData!.Name;
        Assert.Equal([Words("Rune_Equip_Success", name)], TextsOf(UIPopupTips.Instance.ObjItem));
    }

    private static bool PlainTipSays(string key) => UIGuideTips.HasInstance && UIGuideTips.Instance.Msg.Value == Words(key);

    private static bool EquipTipShows() => UIGuideTips.HasInstance && UIGuideTips.Instance.Msg.Value == Words("Guide_5_Equip");

    // Each piece of an overlay within the screen, and over none of the parts, controls that a player can reach or greyed ones.
    private static void AssertCoversNone(string page, Node overlay, List<Rect> parts, params (string Name, Rect Rect)[] pieces)
    {
        var reachable = new ReachableControls();
        List<Rect> covered = [.. parts, .. reachable.FindOutside(overlay), .. reachable.Greyed];
        Rect screen = new Rect(-CanvasScaler.Size / 2, CanvasScaler.Size).Inflate(1);
        foreach ((string part, Rect piece) in pieces)
        {
            Assert.True(screen.Contains(piece.Min) && screen.Contains(piece.Max), $"{part} {piece} beyond the screen");
            Assert.False(covered.Any(other => other.Overlaps(piece)), $"{part} {piece} on {page} over {string.Join(", ", covered.Where(other => other.Overlaps(piece)))}");
        }
    }

    [Fact]
    public void AfterEquipTheRuneGuideLeavesThePlayerOnTheRuneScreen_WithTheRuneOnThePage()
    {
        EnterLobby((_, account) =>
        {
            account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart];
            account.Level = 10;
            account.Runes.Add(new CSDTCrystalItem { Id = 1003, Count = 1, Lvl = 1 });
        });
        HallState.Instance.Fsm.EnterState(HallEmptyState.Name);
        HallState.Instance.Fsm.EnterState(HallMainState.Name);
        StepUntil(() => UIHighlightArea.HasInstance);
        Click("Runes");
        StepUntil(() => PlainTipSays("Guide_5_Pick"));
        Click("Free/Viewport/Content/0");
        StepUntil(EquipTipShows);
        Click(Guides.GetGuideNode(GuideIds.Runes, 3)!);
        StepUntil(() => Guides.CurrentGuide is null, maxSeconds: 20);
        Run(2);

        Assert.Equal(nameof(HallRuneState), HallScreen);
        Assert.Contains(1003u, RuneDataMgr.Instance.GetDefaultRunePage()!.UsedDic.Values);
        Assert.True(Guides.CheckGuideFinish(GuideIds.Runes));
        Assert.False(UIHighlightArea.HasInstance);
        Assert.Null(FilterGraphicRaycaster.GlobalFilter);
    }

    // A first rune from the chest on the rune screen: Pip points at it there, rather than wait for the lobby and send the
    // newcomer back in through a locked lobby, and the lobby after it has no rune step left.
    [Fact]
    public void AFirstRuneThatComesOnTheRuneScreenStartsTheRuneGuideThere_AndTheLobbyIsFreeAfterIt()
    {
        EnterLobby((_, account) =>
        {
            account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart];
            account.Level = 10;
        });
        HallState.Instance.Fsm.EnterState(HallEmptyState.Name);
        HallState.Instance.Fsm.EnterState(HallRuneState.Name);
        Run(1);
        Assert.Null(Guides.CurrentGuide);

        // What the chest's answer does: the server books the rune and the client adds the award.
        Server.Edit(UserId, (_, account) => account.Runes.Add(new CSDTCrystalItem { Id = 1003, Count = 1, Lvl = 1 }));
        AwardConsumeHandler.AddAward(new Award { Type = ITEMTYPE.Crystal, Para = { 1003, 1 } });
        StepUntil(() => PlainTipSays("Guide_5_Pick"));
        Assert.Equal(nameof(HallRuneState), HallScreen);
        Click("Free/Viewport/Content/0");
        StepUntil(EquipTipShows);
        Click(Guides.GetGuideNode(GuideIds.Runes, 3)!);
        StepUntil(() => Guides.CurrentGuide is null, maxSeconds: 20);
        Assert.Contains(1003u, RuneDataMgr.Instance.GetDefaultRunePage()!.UsedDic.Values);
        Assert.True(Guides.CheckGuideFinish(GuideIds.Runes));

        HallState.Instance.Fsm.EnterState(HallMainState.Name);
        Run(2);
        Assert.NotEqual(GuideIds.Runes, Guides.CurrentGuide?.Id);
        Assert.False(UIHighlightArea.HasInstance);
    }

    // The rune chest on the rune screen gives a newcomer the first runes: Pip waits while the chest shows what it held, and
    // speaks once it has closed, rather than point at the rune list through the chest's reveal. A player saw Ask for pieces
    // say nothing then; here it answers.
    [Fact]
    public void PipsRuneGuideWaitsForTheRuneChestToCloseBeforeItSpeaks()
    {
        EnterLobby((work, account) =>
        {
            account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart];
            account.Level = 10;
            work.Grant(account, [Goods.Award(ITEMTYPE.Money, 20_000)]);
        });
        HallState.Instance.Fsm.EnterState(HallEmptyState.Name);
        HallState.Instance.Fsm.EnterState(HallRuneState.Name);
        Run(1);

        Click("Chest");
        StepUntil(() => UIPopupChestAward.HasInstance && Guides.CurrentGuide?.Id == GuideIds.Runes);
        UIPopupChestAward chest = UIPopupChestAward.Instance;
        StepUntil(() =>
        {
            Assert.False(UIGuideIconTips.HasInstance && UIGuideIconTips.Instance.Node.ActiveInHierarchy, "Pip speaks over the chest");
            if (!chest.ObjContinue.ActiveSelf)
            {
                Click("TapArea");
            }

            return chest.ObjContinue.ActiveSelf;
        }, maxSeconds: 60);
        Run(1);
        Assert.False(UIGuideIconTips.HasInstance && UIGuideIconTips.Instance.Node.ActiveInHierarchy, "Pip speaks over the chest");

        Click("TapArea");
        StepUntil(() => PlainTipSays("Guide_5_Pick"));
        Assert.False(UIPopupChestAward.HasInstance);
        Assert.Equal(nameof(HallRuneState), HallScreen);

        // While Pip waits for a rune, the page's other buttons still answer: asking for pieces with no friend yet says so
        // over its button, and the words stand.
        Click("Blag");
        Run(seconds: 3);
        Assert.True(UIPopupTips.IsItemOver(Driver.Find("Blag")), "Ask for pieces said nothing");
        Assert.Equal([Words("Rune_Blag_NoFriend")], TextsOf(UIPopupTips.Instance.ObjItem));
        Assert.True(PlainTipSays("Guide_5_Pick"));
    }

    // Pip points at the first rune, but a newcomer who owns two may click the other: the guide goes on with the rune chosen.
    [Fact]
    public void ARuneOtherThanTheOnePipPointsAtTakesTheGuideOnToItsEquipButton()
    {
        EnterLobby((_, account) =>
        {
            account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart];
            account.Level = 10;
            account.Runes.Add(new CSDTCrystalItem { Id = 1003, Count = 1, Lvl = 1 });
            account.Runes.Add(new CSDTCrystalItem { Id = 1004, Count = 1, Lvl = 1 });
        });
        HallState.Instance.Fsm.EnterState(HallEmptyState.Name);
        HallState.Instance.Fsm.EnterState(HallMainState.Name);
        StepUntil(() => UIHighlightArea.HasInstance);
        Click("Runes");
        StepUntil(() => PlainTipSays("Guide_5_Pick"));

        Click("Free/Viewport/Content/1");
        StepUntil(EquipTipShows, maxSeconds: 5);
        Click(Guides.GetGuideNode(GuideIds.Runes, 3)!);
        StepUntil(() => Guides.CurrentGuide is null, maxSeconds: 20);

        Assert.Single(RuneDataMgr.Instance.GetDefaultRunePage()!.UsedDic.Values, id => id is 1003 or 1004);
        Assert.False(UIHighlightArea.HasInstance);
    }

    // The rune window opens on the first free rune with its Equip button: a newcomer who presses that while Pip asks for the
    // rune has placed it, and Pip says no more.
    [Fact]
    public void EquippingTheShownRuneWhilePipAsksForItEndsTheRuneGuide()
    {
        EnterLobby((_, account) =>
        {
            account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart];
            account.Runes.Add(new CSDTCrystalItem { Id = 1005, Count = 1, Lvl = 1 });
            account.Runes.Add(new CSDTCrystalItem { Id = 1009, Count = 1, Lvl = 1 });
        });
        HallState.Instance.Fsm.EnterState(HallEmptyState.Name);
        HallState.Instance.Fsm.EnterState(HallMainState.Name);
        StepUntil(() => UIHighlightArea.HasInstance);
        Click("Runes");
        StepUntil(() => PlainTipSays("Guide_5_Pick"));

        Click(Guides.GetGuideNode(GuideIds.Runes, 3)!);
        StepUntil(() => Guides.CurrentGuide is null, maxSeconds: 20);

        Assert.Single(RuneDataMgr.Instance.GetDefaultRunePage()!.UsedDic.Values, id => id is 1005 or 1009);
        Assert.True(Guides.CheckGuideFinish(GuideIds.Runes));
        Run(1);
        Assert.Null(Guides.CurrentGuide);
        Assert.Equal(nameof(HallRuneState), HallScreen);
        Assert.False(UIGuideIconTips.HasInstance && UIGuideIconTips.Instance.Node.ActiveInHierarchy);
        Assert.False(UIHighlightArea.HasInstance);
    }

    [Fact]
    public void AGuideThatBeginsOnTheMainScreenPutsTheUnseenNewsAway()
    {
        EnterLobby((_, account) => account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart]);

        // The server's welcome notice has not been seen in this login.
        NoticeManager.Instance.EverShowNotice = false;
        HallState.Instance.Fsm.EnterState(HallEmptyState.Name);
        RuneDataMgr.Instance.PlaceCount = Math.Max(1, RuneDataMgr.Instance.PlaceCount);
        AwardConsumeHandler.AddAward(new Award { Type = ITEMTYPE.Crystal, Para = { 1003, 1 } });
        Run(1);

        HallState.Instance.Fsm.EnterState(HallMainState.Name);
        StepUntil(() => UIHighlightArea.HasInstance);
        Run(1);

        // The news would stand over the button that the guide points at.
        Assert.Equal(GuideIds.Runes, Guides.CurrentGuide?.Id);
        Assert.False(UIHallActNotice.IsVisable);
    }

    // A player back from a battle with a task done and the news not yet seen met no Pip in the Chinese game.
    [Theory]
    [InlineData(Localization.English)]
    [InlineData(Localization.Chinese)]
    [InlineData(Localization.Japanese)]
    public void BackInTheLobbyWithATaskDoneAndTheNewsUnseenPipPointsAtTasks(string language)
    {
        Localization.Instance.CurrentLanguage = language;
        EnterLobby((_, account) => account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart]);
        NoticeManager.Instance.EverShowNotice = false;
        HallState.Instance.Fsm.EnterState(HallEmptyState.Name);
        Server.Settle(UserId, win: true, kills: 0);
        Run(1);

        HallState.Instance.Fsm.EnterState(HallMainState.Name);
        Run(3);
        if (UIHallActNotice.IsVisable)
        {
            UIHallActNotice.Instance.Close();
            Run(1);
        }

        Assert.Equal(GuideIds.Tasks, Guides.CurrentGuide?.Id);
        Assert.True(UIGuideIconTips.HasInstance && UIGuideIconTips.Instance.Node.ActiveInHierarchy);
        Assert.Equal(Words("Guide_4_Tasks"), UIGuideIconTips.Instance.Msg.Value);
    }

    /// <summary>The words of each shown line whose phrase (up to a line break of its own) has more than one word.</summary>
    private static List<List<string>> WordsByLine(Text text)
    {
        var lines = new List<List<string>>();
        int start = 0;
        foreach (string phrase in text.Value.Split('\n'))
        {
            string[] words = phrase.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length > 1)
            {
                int at = start;
                float? lineTop = null;
                foreach (string word in words)
                {
                    at = text.Value.IndexOf(word, at, StringComparison.Ordinal);
                    float top = text.GetCharacterRect(at).YMin;
                    if (lineTop != top)
                    {
                        lines.Add([]);
                        lineTop = top;
                    }

                    lines[^1].Add(word);
                    at += word.Length;
                }
            }

            start += phrase.Length + 1;
        }

        return lines;
    }
}
