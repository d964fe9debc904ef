/*
 * Plays the scenarios that open and end a battle, driven by Start, by steps of the world and, to
 * stop one early, by Cancel. Openings are created for a mode or by type; endings get their
 * ResultData before Start. The tests watch when the finish callback runs, which windows and tips
 * are up, and whether the scenario still holds the camera. RemoveLockTarget serves as the probe
 * for the last: it tells whether the scenario had a lock, and takes it away.
 */
using Tussle.Battle.Modes;
using Tussle.Client.Hud;

namespace Tussle.Client.Tests.World;

public sealed class ModeScenarioTests : WorldTest
{
    [Theory]
    [InlineData(GameMode.Dota, 5.5f, 8.5f)]
    [InlineData(GameMode.CtrlArea, 14.25f, 14.25f)]
    [InlineData(GameMode.Escort, 9, 12)]
    [InlineData(GameMode.TwoWayEscort, 9.5f, 12.5f)]
    [InlineData(GameMode.Flag, 8, 8)]
    [InlineData(GameMode.Football, 8, 8)]
    [InlineData(GameMode.Rugby, 7.5f, 7.5f)]
    [InlineData(GameMode.Hook, 6, 6)]
    [InlineData(GameMode.Kill, 3, 3)]
    [InlineData(GameMode.Robbery, 4.5f, 4.5f)]
    [InlineData(GameMode.RobHens, 5, 5.5f)]
    [InlineData(GameMode.Defense, 0.5f, 0.5f)]
    [InlineData(GameMode.Survival, 0.5f, 0.5f)]
    public void AnOpeningPlaysToItsEndAndReleasesTheCamera(GameMode mode, float shortest, float longest)
    {
        Load(ComputerBattle(mode));
        var opening = GameStartScenario.Create(mode)!;
        var finished = false;

        opening.Start(() => finished = true);
        // The opening must end between the two times, with some margin. For Dota, with 5.5 and
        // 8.5, it is still running at 5.3 s and must be over by 9.1 s. Where both times are equal,
        // as with 8 for Flag, the window is 7.8 s to 8.6 s.
        StepSeconds(shortest - 0.2f);
        Assert.False(finished);

        StepSeconds(longest - shortest + 0.8f);
        Assert.True(finished);
        // False means that there was no lock left to remove, so the opening let go of the camera
        // by itself.
        Assert.False(Camera.RemoveLockTarget(opening));
    }

    // Last Stand, Survival and the hook duel draw the roles themselves: three Last Stands gave a Porter and a Stoker to a
    // player whose lobby showed the Ranger, and nothing said so. The opening names the role drawn; where the player chose,
    // it names the objective alone.
    [Theory]
    [InlineData(GameMode.Defense, true)]
    [InlineData(GameMode.Survival, true)]
    [InlineData(GameMode.Hook, true)]
    [InlineData(GameMode.Kill, false)]
    public void AnOpeningNamesTheRoleThatTheBattleDrew(GameMode mode, bool drawn)
    {
        Load(ComputerBattle(mode));

        GameStartScenario.Create(mode)!.Start(null);
        // Looks every quarter of a second, for up to 8 s, and stops as soon as the tip is up, so
        // that the text is read before the tip can go away again.
        for (var waited = 0f; !UIBattleFlyTips.IsVisable && waited < 8; waited += 0.25f)
        {
            StepSeconds(0.25f);
        }

        Assert.True(UIBattleFlyTips.IsVisable);
        string said = UIBattleFlyTips.Instance.Tips.Value;
        // The role takes a second line of its own, so a line break is the sign that one was named.
        Assert.Equal(drawn, said.Contains('\n', StringComparison.Ordinal));
        if (drawn)
        {
            // The expected name comes from the entity that the host player really has in the
            // battle, not from any choice made before it.
            var role = EntityRes.Find(GameStuff.HostPlayer!.RoleEntity!.ResID)!;
            Assert.EndsWith("\n" + Localization.GetText("GameTargetTips_DrawnRole", role.LocalizedName), said, StringComparison.Ordinal);
        }
    }

    // The hen opening hides nobody, but it stops as the hook duel's does, in a battle whose heroes exist.
    [Theory]
    [InlineData(typeof(GssHook))]
    [InlineData(typeof(GssRobHens))]
    public void CancellingAnOpeningShowsEveryHero(Type kind)
    {
        Load(ComputerBattle(GameMode.Hook));
        var opening = (CameraTour)Activator.CreateInstance(kind)!;
        Entity[] heroes = [.. Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()];
        // Assert.All passes on an empty list, so without this check a battle with no heroes would
        // prove nothing.
        Assert.NotEmpty(heroes);
        // Hidden by the test itself, because the hen opening hides nobody: its heroes would be
        // visible anyway, and the check would pass without Cancel doing anything.
        RollCall.ShowHeroes(false);

        opening.Start(null);
        Step();
        opening.Cancel();

        Assert.All(heroes, hero => Assert.True(hero.PerformerCtrl.RootNode.ActiveSelf));
        Assert.False(Camera.RemoveLockTarget(opening));
    }

    [Fact]
    public void AScenarioThatLacksItsObjectOrResultFinishesAtOnce()
    {
        LoadArena();
        // The arena offers none of the objects that the openings look for, and the endings are
        // given no ResultData.
        Scenario[] scenarios =
            [new GssFlag(), new GssEscort(), new GssCtrlDota(), new GssFootball(), new GameEndScenario(), new GesDota(), new GesSurvival()];
        var finished = 0;

        Array.ForEach(scenarios, scenario => scenario.Start(() => finished++));
        Step();

        // A scenario that never finishes leaves the count short, and one that calls back twice
        // raises it.
        Assert.Equal(scenarios.Length, finished);
    }

    [Fact]
    public void TheEndSendsAwayWhatTheBattleWasAnnouncing()
    {
        LoadArena();
        // All three messages are set to last 3.5 s or more, and only 0.6 s pass below. If they are
        // gone by then, the ending dismissed them; they did not run out.
        UIBattleFlyTips.Show("Overtime! Hold on to the end!", duration: 3.5f);
        UIBattleEventTips.Show(null, "Pip took the zone", evtType: -1, hideTime: 4);
        UIBattleEventTips2.Show(GameStuff.HostCamp, "Your team holds the zone", 4);
        var ending = new GameEndScenario { ResultData = new GameResultData { WinCamp = GameStuff.HostCamp } };

        ending.Start(null);
        StepSeconds(0.6f);

        Assert.True(UIBattleEndWin.HasInstance);
        Assert.False(UIBattleFlyTips.IsVisable);
        Assert.False(UIBattleEventTips.IsVisable);
        Assert.False(UIBattleEventTips2.IsVisable);
        ending.Cancel();
    }

    [Theory]
    [InlineData("Aya", true)]
    [InlineData(null, false)]
    public void ASurvivalEndNamesTheWinnerOnlyWhenItsTeamHasPlayers(string? winnerName, bool isWinnerShown)
    {
        LoadArena();
        var winners = new CSDTCampData { Camp = 2, Rank = 0 };
        if (winnerName is not null)
        {
            // Without a name the winning team stays in the result but has no players, which is the
            // case that shows the other node.
            winners.PlayerStat.Add(new CSDTPvpPlayerStat { UsrName = winnerName });
        }

        var result = new GameResultData();
        result.TeamResult.AddRange([winners, new CSDTCampData { Camp = GameStuff.HostCamp, Rank = 1 }]);
        var ending = new GesSurvival { ResultData = result };

        ending.Start(null);

        // Read with no step in between: Start itself opens the window and fills it.
        var window = UIBattlePlayerFinish.Instance;
        // Ranks count from 0 in the result and from 1 on screen, so the own team's rank of 1 reads
        // "2".
        Assert.Equal("2", window.RankTxt.Value);
        Assert.Equal(isWinnerShown, window.FinishNode.ActiveSelf);
        Assert.Equal(!isWinnerShown, window.DeathTipsNode.ActiveSelf);
        Assert.Equal(winnerName ?? "", window.TxtWinnerName.Value);
        ending.Cancel();
        Assert.False(UIBattlePlayerFinish.HasInstance);
    }

    // A Hot Zone's end looks at the zone and an Escort's at the cart, with their surroundings, wherever the own hero stands:
    // a lost quick-team Hot Zone left both of the team's heroes off screen by design, the banner over the zone's field.
    [Theory]
    [InlineData(GameMode.CtrlArea, 7)]
    [InlineData(GameMode.Escort, 5)]
    public void AnEndLooksAtTheObjectThatDecidedTheBattle(GameMode mode, float halfExt)
    {
        Load(ComputerBattle(mode));
        // The patterns also require the entity to be there, so a map without its objective stops
        // the test here with a clear message.
        Entity objective = GameStuff.GameContext switch
        {
            CtrlAreaModeContext { CtrlArea.Entity: { } zone } => zone,
            EscortModeContext { EscortObject.Entity: { } cart } => cart,
            _ => throw new InvalidOperationException($"{mode} has no objective on its map."),
        };
        var ending = (CameraEnding)GameEndScenario.Create(mode);
        ending.ResultData = new GameResultData { WinCamp = Camps.Second };

        ending.Start(null);
        Step();

        // The extent is half a side: 7 for the zone shows a square of 14 by 14 around it, and 5
        // for the cart one of 10 by 10.
        Assert.Equal(
            (0.5f, SceneUtility.LogicToScenePos(objective.Transform2D.Pos), new Vector2(halfExt, halfExt)),
            (ending.CameraLockInfo.SmoothTime, ending.CameraLockInfo.TargetPos, ending.CameraLockInfo.HalfExt));
        // True here, unlike after an opening: the ending is still running and holds its lock.
        Assert.True(Camera.RemoveLockTarget(ending));
        ending.Cancel();
    }

    [Fact]
    public void AnOverviewFitsTheNarrowerSideOfTheMap()
    {
        LoadArena();
        var ending = new GesRobbery { ResultData = new GameResultData() };

        ending.Start(null);

        // A width of nought leaves only the height to fit: 15 to either side of the centre, 30 in
        // all.
        Assert.Equal(new Vector2(0, 15), ending.CameraLockInfo.HalfExt);
        ending.Cancel();
        Assert.False(Camera.RemoveLockTarget(ending));
    }
}
