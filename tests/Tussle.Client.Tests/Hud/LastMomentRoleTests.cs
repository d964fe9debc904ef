using Tussle.Client.Flow;
using Tussle.Client.Hud;
using Tussle.Client.Lobby.Hub;
using Tussle.Client.Lobby.Rooms;
using Tussle.Client.World;
using Tussle.Core.Texts;
using Tussle.Data.Roles;
using Tussle.Data.Settings;

namespace Tussle.Client.Tests.Hud;

/// <summary>
/// On the local server, a role clicked in the start's last moments, before or after the highlighted role was picked for the
/// player, is the role played.
/// </summary>
public sealed class LastMomentRoleTests : LobbyTest
{
    private static BattlePlayer Host => GameStuff.HostPlayer!;

    private static BornPoint Home => Host.Context.Map.GetBornPoint(Host.CampId)!;

    [Theory]
    [InlineData(1200, true)]
    [InlineData(400, true)]
    [InlineData(400, false)]
    [InlineData(150, false)]
    [InlineData(150, true)]
    public void TheRoleClickedLastIsPlayed(int clickedWithMsLeft, bool confirmed)
    {
        EnterFootballChoice();
        uint highlighted = Highlight();
        uint other = Host.ValidRoles.Select(role => role.Id).First(roleId => roleId != highlighted);
        StepUntil(() => Home.UnlockCountDownMs < clickedWithMsLeft);

        Click($"Role{other}");
        if (confirmed && UIRoleChoose.IsVisable)
        {
            Click(UIRoleChoose.Instance.BtnStart);
        }

        StepUntil(() => !Home.Locked && !UIRoleChoose.IsVisable);
        Run(2);
        Assert.Equal(other, Host.RoleId);
        Assert.Null(Toast);
    }

    /// <summary>A confirmation in the very last frames is played, or the player is told which role is played instead.</summary>
    [Theory]
    [InlineData(100)]
    [InlineData(60)]
    public void ALastFrameConfirmationIsPlayedOrRefusedAloud(int clickedWithMsLeft)
    {
        EnterFootballChoice();
        uint highlighted = Highlight();
        uint other = Host.ValidRoles.Select(role => role.Id).First(roleId => roleId != highlighted);
        StepUntil(() => Home.UnlockCountDownMs < clickedWithMsLeft);

        Click($"Role{other}");
        if (UIRoleChoose.IsVisable)
        {
            Click(UIRoleChoose.Instance.BtnStart);
        }

        string? toast = null;
        for (int frame = 0; frame < 200 && (Home.Locked || UIRoleChoose.IsVisable); frame++)
        {
            Run(0.02f);
            toast ??= Toast;
        }

        Run(2);
        toast ??= Toast;
        if (Host.RoleId == other)
        {
            Assert.Null(toast);
        }
        else
        {
            Assert.Equal(string.Format(Localization.GetText("ChooseRole_TooLate"), EntityRes.Find(Host.RoleId)!.LocalizedName), toast);
        }
    }

    /// <summary>
    /// A role framed in the moment after the born point opens is sent as the window closes, and played. Where the hero has
    /// left home before that send, or before the battle runs it, which a game playing behind its server meets, the battle no
    /// longer takes it: the window is gone by then, and the player is told that the change came too late and which role is
    /// played, rather than seeing the battle go on in another role than the one framed.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(false)]
    [InlineData(true)]
    public void ARoleFramedAsTheWindowClosesIsPlayedOrRefusedAloud(bool? leavesHomeAfterTheSend)
    {
        EnterFootballChoice();
        uint highlighted = Highlight();
        uint other = Host.ValidRoles.Select(role => role.Id).First(roleId => roleId != highlighted);
        StepUntil(() => !Home.Locked);
        Assert.Equal(highlighted, Host.RoleId);

        // Clicked in the frame of the opening, the window's last moment still to come.
        Driver.Click(UIRoleChoose.Instance.Node.FindDescendant($"Role{other}")!);
        Run(0.02f);
        Assert.True(UIRoleChoose.IsVisable);
        if (leavesHomeAfterTheSend == false)
        {
            LeaveHome();
        }
        else if (leavesHomeAfterTheSend == true)
        {
            // The server goes on while the game stands, so that the send of the window's close runs only a moment later.
            Server.Wait(800);
            for (int frame = 0; frame < 100 && UIRoleChoose.IsVisable; frame++)
            {
                Run(0.02f);
            }

            Assert.Equal(highlighted, Host.RoleId);
            LeaveHome();
        }

        string? toast = null;
        for (int frame = 0; frame < 150; frame++)
        {
            Run(0.02f);
            toast ??= Toast;
        }

        Assert.False(UIRoleChoose.IsVisable);
        if (leavesHomeAfterTheSend is null)
        {
            Assert.Equal((other, null), (Host.RoleId, toast));
        }
        else
        {
            Assert.Equal(highlighted, Host.RoleId);
            Assert.Equal(string.Format(Localization.GetText("ChooseRole_TooLate"), EntityRes.Find(highlighted)!.LocalizedName), toast);
        }

        static void LeaveHome() => Host.RoleEntity!.Transform2D.Pos = new Vector2d(Host.Context.Map.Width / 2.0, Host.Context.Map.Height / 2.0);
    }

    /// <summary>
    /// A role clicked in the start's last second by a game that then stands for a while, as a loaded machine's game does, while
    /// the server goes on past the born point's opening: the role is played, or the player is told which role is played.
    /// </summary>
    [Theory]
    [InlineData(1000, 600)]
    [InlineData(1000, 1500)]
    [InlineData(700, 3000)]
    [InlineData(400, 1500)]
    [InlineData(200, 800)]
    public void ARoleClickedJustBeforeTheGameStandsIsPlayedOrToldOf(int clickedWithMsLeft, int standsMs)
    {
        EnterFootballChoice();
        uint highlighted = Highlight();
        uint other = Host.ValidRoles.Select(role => role.Id).First(roleId => roleId != highlighted);
        StepUntil(() => Home.UnlockCountDownMs < clickedWithMsLeft);

        Click($"Role{other}");
        Server.Wait(standsMs);
        List<string> toasts = [];
        for (int frame = 0; frame < 60 && (Home.Locked || UIRoleChoose.IsVisable); frame++)
        {
            Run(0.25f);
            if (Toast is { } toast && !toasts.Contains(toast))
            {
                toasts.Add(toast);
            }
        }

        for (int frame = 0; frame < 20; frame++)
        {
            Run(0.25f);
            if (Toast is { } toast && !toasts.Contains(toast))
            {
                toasts.Add(toast);
            }
        }

        Assert.False(UIRoleChoose.IsVisable);
        if (Host.RoleId != other)
        {
            Assert.Contains(toasts, toast => toast.Contains(EntityRes.Find(Host.RoleId)!.LocalizedName, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void ARolePressedBeforeTheBornPointOpensAndLetGoLongAfterIsPlayed()
    {
        EnterFootballChoice();
        uint other = Host.ValidRoles.Select(role => role.Id).First(roleId => roleId != Highlight());
        StepUntil(() => Home.UnlockCountDownMs < 200);

        Driver.Hover($"Role{other}");
        Driver.Press();
        StepUntil(() => !Home.Locked);
        Run(1);
        Assert.True(UIRoleChoose.IsVisable);

        Driver.Release();
        StepUntil(() => !UIRoleChoose.IsVisable);
        Run(2);
        Assert.Equal(other, Host.RoleId);
        Assert.Null(Toast);
    }

    /// <summary>
    /// The left button pressed on the chooser beside its roles and buttons, and held while the chooser closes over the opened
    /// field: neither the hold nor the release fires the hero's weapon.
    /// </summary>
    [Fact]
    public void APressBegunOnTheChooserFiresNothingOnceItHasClosed()
    {
        EnterFootballChoice();
        StepUntil(() => Home.UnlockCountDownMs < 200);
        Vector2 spot = Driver.CentreOf(UIRoleChoose.Instance.TipsText.Node.Path);
        Assert.True(Driver.HitAt(spot)?.IsChildOf(UIRoleChoose.Instance.Node), "The press lands on the chooser.");

        Driver.MoveTo(spot);
        Driver.Press();
        int shots = 0;
        bool attacked = false;
        Entity? watched = null;
        void Watch()
        {
            if (GameStuff.HostEntity is { WeaponCtrl: { } weapons } hero && hero != watched)
            {
                watched = hero;
                weapons.AtkOnShotCallback += _ => shots++;
            }

            attacked |= Host.IsUsingWeapon;
        }

        for (int frame = 0; frame < 400 && (Home.Locked || UIRoleChoose.IsVisable); frame++)
        {
            Run(0.02f);
            Watch();
        }

        Assert.False(UIRoleChoose.IsVisable);
        for (int frame = 0; frame < 50; frame++)
        {
            Run(0.02f);
            Watch();
        }

        Driver.Release();
        for (int frame = 0; frame < 100; frame++)
        {
            Run(0.02f);
            Watch();
        }

        Assert.NotNull(watched);
        Assert.Equal((false, 0), (attacked, shots));
    }

    [Fact]
    public void ABattleThatLeapsOverTheLastHalfSecondStillGivesTheHighlightedRole()
    {
        EnterFootballChoice();
        uint highlighted = Host.ValidRoles.Select(role => role.Id).Last(roleId => roleId != Highlight());
        Click($"Role{highlighted}");
        StepUntil(() => Home.UnlockCountDownMs < 1000);

        // The game hangs for three seconds while the server goes on, and then catches up with the sequences in hand.
        Server.Wait(3000);
        List<int> seen = [];
        for (int frame = 0; frame < 100 && Home.Locked; frame++)
        {
            Run(0.04f);
            seen.Add(Home.UnlockCountDownMs);
        }

        Assert.DoesNotContain(seen, left => left is > 0 and < 500);
        Run(2);
        Assert.Equal(highlighted, Host.RoleId);
    }

    /// <summary>
    /// A game that plays behind its server picks the framed role for a player who never confirms in the server's last half
    /// second, not its own: picked in the frame's, it reached the server after the born point had opened on a role the battle
    /// drew, and a hero fought there at once could no longer change.
    /// </summary>
    [Fact]
    public void AGamePlayingBehindItsServerPicksTheFramedRoleBeforeTheServerOpensTheBornPoint()
    {
        EnterFootballChoice();
        uint framed = Host.ValidRoles.Select(role => role.Id).Last(roleId => roleId != Highlight());
        Click($"Role{framed}");
        StepUntil(() => Home.UnlockCountDownMs < 1800);

        // The server goes on while the game stands, to some 300 ms before its own opening of the born point.
        Server.Wait(Home.UnlockCountDownMs - 300);
        bool lockedAtFirstRole = false;
        for (int frame = 0; frame < 200 && Host.RoleId == 0; frame++)
        {
            Run(0.02f);
            lockedAtFirstRole = Home.Locked;
        }

        Assert.Equal(framed, Host.RoleId);
        Assert.True(lockedAtFirstRole, "The role came only with the born point's opening, as the battle's draw.");
        StepUntil(() => !UIRoleChoose.IsVisable);
        Run(1);
        Assert.Equal(framed, Host.RoleId);
    }

    /// <summary>
    /// A game that stands as its battle begins to run, while the server goes on past the born point's opening, never shows
    /// the start's choice with time left: once its battle has caught up and the role is settled, the player is told which role
    /// the battle gave and that Change role picks another at home; a game on time is not.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGameThatComesLateToItsFirstFramesIsToldWhichRoleItPlays(bool comesLate)
    {
        EnterLobby((_, account) => (account.Level, account.Stat.CompetitionCnt) = (7, 24));
        StartCustomFootball();
        if (comesLate)
        {
            Server.Wait(Home.UnlockCountDownMs + 2000);
        }

        List<string> toasts = [];
        for (float passed = 0; passed < 8 && (Home.Locked || UIRoleChoose.IsVisable || toasts.Count == 0); passed += 0.02f)
        {
            Run(0.02f);
            if (Toast is { } toast && !toasts.Contains(toast))
            {
                toasts.Add(toast);
            }
        }

        Run(2);
        if (Toast is { } last && !toasts.Contains(last))
        {
            toasts.Add(last);
        }

        Assert.True(Host.CanChooseRole(), "The hero still stands fresh at home.");
        string note = Words("ChooseRole_MissedAtHome", EntityRes.Find(Host.RoleId)!.LocalizedName);
        Assert.Equal(comesLate ? [note] : [], toasts);
    }

    /// <summary>
    /// A game that hung while its server went on shows, as it catches up, the seconds that the server has left, not those of
    /// the frame it is playing: a click on the seconds it shows must still be in time.
    /// </summary>
    [Fact]
    public void AGameCatchingUpCountsTheStartDownInTheServersTime()
    {
        EnterFootballChoice();
        StepUntil(() => Home.UnlockCountDownMs < 5000);
        int leftBeforeHang = Home.UnlockCountDownMs;

        // The server goes on for three seconds, while the game's own clock stands: it learns of the lag from the sequences,
        // which bring the first of its frames of catching up, and the picture after that frame.
        Server.Wait(3000);
        StepUntil(() => Home.UnlockCountDownMs < leftBeforeHang - 1000);
        List<(int Shown, int Played)> seen = [];
        for (int frame = 0; frame < 100 && Home.Locked; frame++)
        {
            Run(0.04f);
            Text left = UIRoleChoose.Instance.StartLeftText;
            int shown = left.Node.ActiveInHierarchy ? int.Parse(new string([.. left.Value.Where(char.IsDigit)])) : 0;
            seen.Add((shown, Home.UnlockCountDownMs));
        }

        // Less than two seconds were left in the server's time once it had waited.
        Assert.NotEmpty(seen);
        Assert.All(seen, each => Assert.True(each.Shown <= 2, $"{each.Shown} s shown with {each.Played} ms left in the frame played"));
    }

    /// <summary>
    /// The start's window never closes by itself while its count still shows seconds, in a game that keeps up and in one that
    /// hangs and falls behind its server: its last picture before closing shows no count, for the seconds were the server's
    /// and are over.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3000)]
    public void TheStartWindowNeverClosesWhileItsCountShowsSeconds(int hangMs)
    {
        EnterFootballChoice();
        StepUntil(() => Home.UnlockCountDownMs < 5000);
        Server.Wait(hangMs);
        bool countShown = false;
        for (int frame = 0; frame < 400 && UIRoleChoose.IsVisable; frame++)
        {
            countShown = UIRoleChoose.Instance.StartLeftText.Node.ActiveInHierarchy;
            Run(0.04f);
        }

        Assert.False(UIRoleChoose.IsVisable);
        Assert.False(countShown, "the window closed by itself under a count of seconds");
        Assert.NotEqual(0u, Host.RoleId);
    }

    /// <summary>
    /// The role that stands in the lobby, whatever the number of battles played, is the one the role choice highlights, and
    /// the one played by a player who clicks nothing.
    /// </summary>
    [Theory]
    [InlineData(0u)]
    [InlineData(23u)]
    public void TheLobbysRoleIsTheRoleOfferedAndPlayed(uint battlesPlayed)
    {
        EnterLobby((_, account) => (account.Level, account.Stat.CompetitionCnt) = (7, battlesPlayed));
        uint shown = UIHallMain.Instance.HeroRoleId;
        // With one role there would be nothing to tell apart.
        Assert.True(RoleDataMgr.Instance.ValidRoles.Count > 1);

        StartCustomFootball();
        Assert.Equal(shown, Highlight());
        StepUntil(() => !Home.Locked && !UIRoleChoose.IsVisable);
        Run(1);
        Assert.Equal(shown, Host.RoleId);
    }

    /// <summary>
    /// In a standard battle, where a team plays each role once, a computer team mate who comes in first may take the role
    /// that the player has framed. The player then plays an own role that nobody in the team holds, never one free this week
    /// that would earn nothing, and is told which as the chooser closes. Each seed gives the battle another draw.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void APlayerWhoseFramedRoleATeamMateTookPlaysAnOwnRoleAndIsToldWhich(int seed)
    {
        uint framed = OpenTheChooserOfAStandardBattle(seed, level: 7, battlesPlayed: 24);
        BattlePlayer mate = Host.Team.PlayerList.First(player => player != Host);
        StepUntil(() => Home.UnlockCountDownMs < 1500);
        mate.ChangeRole(framed);
        Run(0.5f);
        Assert.True(UIRoleChoose.Instance.ObjDis.ActiveSelf);

        string? toast = null;
        for (int frame = 0; frame < 400 && (Home.Locked || UIRoleChoose.IsVisable); frame++)
        {
            Run(0.02f);
            toast ??= Toast;
        }

        Run(1);
        toast ??= Toast;
        Assert.NotEqual(0u, Host.RoleId);
        Assert.NotEqual(framed, Host.RoleId);
        Assert.True(RoleDataMgr.Instance.HasRole(Host.RoleId), $"role {Host.RoleId} is not the player's");
        string expected = string.Format(
            Localization.GetText("ChooseRole_TakenByMate"), EntityRes.Find(framed)!.LocalizedName, EntityRes.Find(Host.RoleId)!.LocalizedName);
        Assert.Equal(expected, toast);
    }

    /// <summary>
    /// A human team mate's pick of the framed role may be on its way in the same frames as the pick of the player's last half
    /// second. The player's comes second and is refused; the player is told which role the battle drew instead.
    /// </summary>
    [Fact]
    public void AMateWhosePickOfTheFramedRoleCameFirstLeavesThePlayerToldWhichRoleIsPlayed()
    {
        EnterLobby((_, account) => (account.Level, account.Stat.CompetitionCnt) = (7, 24));
        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
        StepUntil(() => BattleRunState.IsInstanceActive && UIRoleChoose.IsVisable, maxSeconds: 60);
        uint framed = Highlight();
        BattlePlayer mate = Host.Team.PlayerList.First(player => player != Host);
        StepUntil(() => Home.UnlockCountDownMs < 480);

        mate.ChangeRole(framed);
        AssertToldThatAMateTookTheRole(framed);
    }

    /// <summary>
    /// A player who presses Fight! on the framed role while a team mate's confirmation of it is on its way is refused, the
    /// mate's coming first. The window then waits no longer for that role: the battle draws another as the born point opens,
    /// and the player is told which as the chooser closes.
    /// </summary>
    [Fact]
    public void AConfirmedRoleThatAMateTookFirstLeavesThePlayerToldWhichRoleIsPlayed()
    {
        EnterLobby((_, account) => (account.Level, account.Stat.CompetitionCnt) = (7, 24));
        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
        StepUntil(() => BattleRunState.IsInstanceActive && UIRoleChoose.IsVisable, maxSeconds: 60);
        uint framed = Highlight();
        BattlePlayer mate = Host.Team.PlayerList.First(player => player != Host);
        StepUntil(() => Home.UnlockCountDownMs < 2500);

        // The press is sent; the mate's confirmation is played before it comes back.
        UIRoleChoose.Instance.OnClickChoose();
        mate.ChangeRole(framed);
        AssertToldThatAMateTookTheRole(framed);
    }

    /// <summary>
    /// Runs on until the born point opens and the chooser has closed, then holds that the player plays another role than
    /// <paramref name="framed"/> and was told which, the mate having taken it.
    /// </summary>
    private void AssertToldThatAMateTookTheRole(uint framed)
    {
        List<string> toasts = [];
        for (int frame = 0; frame < 500 && (Home.Locked || UIRoleChoose.IsVisable || toasts.Count < 2); frame++)
        {
            Run(0.02f);
            if (Toast is { } toast && !toasts.Contains(toast))
            {
                toasts.Add(toast);
            }
        }

        Assert.False(UIRoleChoose.IsVisable);
        Assert.NotEqual(0u, Host.RoleId);
        Assert.NotEqual(framed, Host.RoleId);
        Assert.True(RoleDataMgr.Instance.HasRole(Host.RoleId), $"role {Host.RoleId} is not the player's");
        string expected = string.Format(
            Localization.GetText("ChooseRole_TakenByMate"), EntityRes.Find(framed)!.LocalizedName, EntityRes.Find(Host.RoleId)!.LocalizedName);
        Assert.Contains(expected, toasts);
    }

    /// <summary>
    /// The quit question asked by Escape may stand open while the start's time runs out; once it is declined, the player plays
    /// the framed role, or is told which role is played instead and why.
    /// </summary>
    [Theory]
    [InlineData(0u)]
    [InlineData(24u)]
    public void ARoleChoiceThatRunsOutUnderTheQuitQuestionPlaysTheFramedRoleOrSaysWhy(uint battlesPlayed)
    {
        EnterLobby((_, account) => (account.Level, account.Stat.CompetitionCnt) = (2, battlesPlayed));
        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
        StepUntil(() => BattleRunState.IsInstanceActive && UIRoleChoose.IsVisable, maxSeconds: 60);
        uint framed = Highlight();
        StepUntil(() => Home.UnlockCountDownMs < 2500);

        InputFeed.KeyDown(KeyCode.Escape);
        Run(0.1f);
        InputFeed.KeyUp(KeyCode.Escape);
        Run();

        // The test's server is not the game's own, so the question says that the battle goes on without the player.
        Assert.Equal(Words("ConfirmAppQuitInJoinedBattle"), BoxMessage);

        StepUntil(() => !Home.Locked && !UIRoleChoose.IsVisable);
        Run(2);
        Assert.Null(Toast);

        Click(UIPopupDialog.Instance.Btn2);
        string? toast = null;
        for (int frame = 0; frame < 100 && toast is null; frame++)
        {
            Run(0.02f);
            toast ??= Toast;
        }

        Assert.NotEqual(0u, Host.RoleId);
        if (Host.RoleId != framed)
        {
            string expected = string.Format(
                Localization.GetText("ChooseRole_TakenByMate"), EntityRes.Find(framed)!.LocalizedName, EntityRes.Find(Host.RoleId)!.LocalizedName);
            Assert.Equal(expected, toast);
        }
        else
        {
            Assert.Null(toast);
        }
    }

    /// <summary>
    /// A newcomer's first standard battles, on several battle seeds: the computer team mates, which take their roles as they
    /// come in, own none of the roles that accounts start with, so the role framed at the start is the one played.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void ANewcomerPlaysTheRoleFramedInItsFirstMatchedBattle(int seed)
    {
        uint framed = OpenTheChooserOfAStandardBattle(seed, level: 2, battlesPlayed: 0);

        StepUntil(() => !Home.Locked && !UIRoleChoose.IsVisable);
        Run(2);
        string mates = string.Join(", ", Host.Team.PlayerList.Where(player => player != Host).Select(player => player.RoleId));
        Console.WriteLine($"seed {seed}: framed {framed}, played {Host.RoleId}, team mates {mates}");
        Assert.Equal(framed, Host.RoleId);
        Assert.Null(Toast);
    }

    /// <summary>
    /// The map's fly-over plays before the battle's clock starts, and the start's role choice follows it with the whole time
    /// that the born point gives, standing until its last half second: no fly-over, loading screen or computer's early spawn
    /// eats the time a newcomer has to pick.
    /// </summary>
    [Fact]
    public void TheStartsRoleChoiceFollowsTheFlyOverWithTheBornPointsWholeTime()
    {
        EnterLobby((_, account) => (account.Level, account.Stat.CompetitionCnt) = (7, 24));
        OpenCustomFootball();
        bool flewOver = false;
        for (int step = 0; step < 1200 && !UIRoleChoose.IsVisable; step++)
        {
            Run(0.05f);
            if (BattlePrepareState.IsInstanceActive)
            {
                flewOver = true;
                Assert.Equal(0, Host.Context.FrameSynchr.CurrentFrame);
            }
        }

        Assert.True(flewOver);
        Assert.True(BattleRunState.IsInstanceActive);
        Assert.False(UIBattleLoading.HasInstance);
        int wholeMs = Home.Info.UnlockSec * 1000;
        Assert.InRange(Home.UnlockCountDownMs, wholeMs - 1000, wholeMs);
        while (Home is { Locked: true, UnlockCountDownMs: > 500 })
        {
            Assert.True(UIRoleChoose.IsVisable, $"The role choice went with {Home.UnlockCountDownMs} ms left.");
            Run(0.05f);
        }
    }

    /// <summary>A custom room's football, one computer on each side, at the role choice of its start.</summary>
    private void EnterFootballChoice()
    {
        EnterLobby((_, account) => (account.Level, account.Stat.CompetitionCnt) = (7, 24));
        StartCustomFootball();
    }

    /// <summary>From the lobby, a custom room's football, one computer on each side, up to the role choice of its start.</summary>
    private void StartCustomFootball()
    {
        OpenCustomFootball();
        StepUntil(() => BattleRunState.IsInstanceActive && UIRoleChoose.IsVisable, maxSeconds: 60);
        Assert.True(Home.Locked);
    }

    /// <summary>From the lobby, a custom room's football, one computer on each side, started.</summary>
    private void OpenCustomFootball()
    {
        Click("Custom");
        Run(seconds: 1);
        UIHallCustomRoom room = UIHallCustomRoom.Instance;
        Click(room.DDModes);
        Click($"Item{GlobalConfig.Instance.GetNormalModeIndex(GameMode.Football) + 1}");
        Run();
        Click(room.BtnAdd2);
        Click(room.BtnAdd2);
        Click(room.StartButton);
    }

    /// <summary>
    /// Enters the lobby as an account of the given level and battles played, asks for a standard battle whose seed the number
    /// given moves (each draw of the hall's generator moves the id of the next battle, which seeds it), waits for the battle's
    /// role chooser and returns the role framed in it.
    /// </summary>
    private uint OpenTheChooserOfAStandardBattle(int seed, uint level, uint battlesPlayed)
    {
        EnterLobby((work, account) =>
        {
            (account.Level, account.Stat.CompetitionCnt) = (level, battlesPlayed);
            for (int draw = 0; draw < seed; draw++)
            {
                work.Random.Next();
            }
        });
        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
        StepUntil(() => BattleRunState.IsInstanceActive && UIRoleChoose.IsVisable, maxSeconds: 60);
        return Highlight();
    }

    private static uint Highlight() =>
        UIRoleChoose.Instance.GetComponentsInChildren<UIRoleIcon>().Single(icon => icon.Node.ActiveSelf && icon.Selected).RoleId;
}
