/*
 * Tests the battle's players: how they form teams, lose and regain control, keep a score, carry
 * crystals and are weighed by computer players. Tests get players from a TestBattle that is built
 * anew for each test, either bare through AddPlayer or with a role on the map through SpawnPlayer.
 * Changes are then observed through the player's callbacks or its current state. Players are
 * numbered from 1 in the order they are added, which is what the lookups by number rely on.
 */
namespace Tussle.Battle.Tests.Kernel;

public sealed class BattlePlayerTests : IDisposable
{
    private readonly TestBattle _battle = new();

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void TeamsFormInTheOrderOfTheirFirstPlayersAndOutlastThem()
    {
        var first = _battle.AddPlayer(camp: 2);
        _battle.AddPlayer(camp: 1);
        _battle.AddPlayer(camp: 2);
        var players = _battle.Context.PlayerMgr;

        // Adding the same player data again is refused with null and doesn't change the teams.
        Assert.Null(players.CreatePlayer(first));
        players.DestroyPlayer(2);

        // Player 2 was the only member of camp 1. Its team stays in the list with no players,
        // behind camp 2, which was seen first.
        Assert.Equal([(2u, 2), (1u, 0)], players.TeamList.Select(team => (team.CampId, team.PlayerList.Count)));
        Assert.Null(players.GetPlayer(2));
    }

    [Fact]
    public void LeavingBeforeChoosingGetsARoleAndComingBackEndsAHangUp()
    {
        _battle.AddPlayer(camp: 1);
        var player = _battle.Player(1);
        var changes = new List<bool>();
        player.CtrlChangeCallback += (_, controlling) => changes.Add(controlling);

        player.IsHangUp = true;
        player.IsOnline = false;
        player.IsOnline = true;

        // Three assignments give two reports: the player loses control once, although it both
        // hangs up and goes offline, and coming online restores it without resetting IsHangUp by
        // hand.
        Assert.Equal([false, true], changes);
        Assert.Equal(TestBattle.RoleId, player.RoleId);
    }

    [Fact]
    public void TheModeScoreStopsAtZero()
    {
        var player = _battle.SpawnPlayer(camp: 1, V(5, 5));
        var reported = new List<int>();
        _battle.Context.PlayerMgr.PlayerModeScoreChangeCallback += (_, delta) => reported.Add(delta);

        player.ChangeModeScore(20);
        player.ChangeModeScore(-50);
        player.ChangeModeScore(-1);

        // Listeners get the change that took effect, not the one asked for: 20 - 50 stops at 0 and
        // reports -20. Taking 1 from 0 changes nothing and isn't reported.
        Assert.Equal([20, -20], reported);
    }

    [Fact]
    public void ANewRolesPartJoinsTheModeScoreWithoutAllocatingAndIsToldAfterThoseBefore()
    {
        var player = _battle.SpawnPlayer(camp: 1, V(5, 5));
        List<string> heard = [];
        // Created once and kept, so that the same delegate can be removed again and the measured
        // calls don't allocate one themselves.
        Action<BattlePlayer, int> newRole = (_, delta) => heard.Add($"new role {delta}");
        player.ModeScoreChangeCallback += (_, delta) => heard.Add($"old role {delta}");

        void JoinAndLeave()
        {
            player.ModeScoreChangeCallback += newRole;
            player.ModeScoreChangeCallback -= newRole;
        }

        // An unmeasured first round lets one-time costs fall outside the measurement.
        JoinAndLeave();
        Assert.Equal(0, Allocation.Bytes(JoinAndLeave));

        player.ModeScoreChangeCallback += newRole;
        player.ChangeModeScore(3);
        Assert.Equal(["old role 3", "new role 3"], heard);
    }

    /// <summary>
    /// The extra is added to the base and the sum held to 0 through 10: 12 + 5 gives 10 and 3 - 20
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(12, 5, 10)]
    [InlineData(3, -20, 0)]
    [InlineData(3, 2, 5)]
    public void TheAiLevelStaysInRange(int baseLevel, int extra, int expected)
    {
        _battle.AddPlayer(camp: 1, isComputer: true).AiLvl = baseLevel;

        _battle.Player(1).ExtraAiLvl = extra;

        Assert.Equal(expected, _battle.Player(1).AiLvl);
    }

    [Fact]
    public void PagesShareTheirCrystalsAndOnlyThePageInUseIsAttached()
    {
        DefineCrystal(1);
        DefineCrystal(2);
        // Forbids the mode this battle runs in, so crystal 3 is left out of the first page.
        // Crystal 2 has 0 there and 404 has no record, so crystal 1 alone remains in use.
        DefineCrystal(3).ForbidModes = [GameMode.Null];
        _battle.AddPlayer(camp: 1).CrystalPages =
        [
            new() { Id = 10, Crystals = [(1, 3), (2, 0), (3, 1), (404, 1)] },
            new() { Id = 20, Crystals = [(1, 5), (2, 1)] },
        ];
        var player = _battle.Player(1);
        player.Revive(V(5, 5), F(1));
        var second = player.CrystalPages[1].Crystals;

        // Crystal 1 is on both pages as one object, so it is already attached through the first
        // page, while crystal 2 of the second page is not.
        Assert.Same(second[0], Assert.Single(player.UsingCrystals!));
        Assert.Null(second[1].Entity);

        player.ChangeCrystalPage(player.RoleId, 20);
        Assert.All(second, crystal => Assert.Same(player.RoleEntity, crystal.Entity));

        player.DestroyRoleEntity();
        Assert.All(second, crystal => Assert.Null(crystal.Entity));
    }

    /// <summary>
    /// The results fit 20 less the whole units of distance, times 5 for a player: (20 - 4) * 5 is
    /// 80, and 4.9 counts as 4 to give 16. Beyond 20 nothing is left. Damage of 95 puts a target
    /// above all others at any of these distances, while 90 doesn't yet.
    /// </summary>
    [Theory]
    [InlineData(true, 4, 0, 80)]
    [InlineData(false, 4.9, 0, 16)]
    [InlineData(true, 21, 90, 0)]
    [InlineData(false, 21, 95, int.MaxValue)]
    public void ComputersPreferTheNearlyDeadThenPlayersThenTheNear(bool isPlayer, double distance, double damage, int priority)
    {
        var source = _battle.SpawnPlayer(camp: 1, V(1, 5)).RoleEntity!;
        var pos = V(1 + distance, 5);
        var target = isPlayer ? _battle.SpawnPlayer(camp: 2, pos).RoleEntity! : _battle.Spawn(pos, Coms.Dummy());
        target.Hit(damage);

        Assert.Equal(priority, _battle.Context.GetAttackPriority(source, target));
    }

    [Fact]
    public void ComputersWeighThreatsHealthAndItems()
    {
        var human = _battle.SpawnPlayer(camp: 1, V(5, 5)).RoleEntity!;
        var item = _battle.Spawn(V(10, 5), Coms.Transform());
        var context = _battle.Context;
        human.Hit(25);

        Assert.Equal(F(9), context.GetEntityThreat(human));
        // Equals the 25 health lost out of 100.
        Assert.Equal(25, context.GetRecoverPriority(human, item));
        Assert.Equal(50, context.GetCollectionPriority(human, item));

        // A view distance of zero must give priority 0 and not fail, though the item still lies 5
        // units away.
        human.Attr.InitAttrAttr(AttrType.ViewDistance, 0);
        Assert.Equal(0, context.GetCollectionPriority(human, item));
    }

    private CrystalRes DefineCrystal(uint id) =>
        _battle.Define(id, new CrystalRes { ResId = id, LvlRes = [new CrystalLevelRes { Type = typeof(PlainCrystal) }] });

    private sealed class PlainCrystal : Crystal;
}
