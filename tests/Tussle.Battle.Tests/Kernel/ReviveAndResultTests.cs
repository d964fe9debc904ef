/*
 * Tests the wait before a revival, the roles drawn at the start and the result sent at the end of
 * a battle. Several tests use a mode whose winning camp is set by hand, so a win, a loss or a draw
 * needs no real fight. Figures are written straight into the players' statistics, and the
 * collected result is then compared with scores worked out from them. Where the battle has to be
 * started with that mode, the configuration is set first.
 */
namespace Tussle.Battle.Tests.Kernel;

public sealed class ReviveAndResultTests : IDisposable
{
    private readonly TestBattle _battle = new();

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// The first death waits 5000 ms and each further one adds 2000. The ninth would come to 5000 +
    /// 8 * 2000 = 21000 and is held to 15000. The role's own ratio scales the wait: half of 7000 is
    /// 3500.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 5000)]
    [InlineData(2, 1, 7000)]
    [InlineData(9, 1, 15000)]
    [InlineData(2, 0.5, 3500)]
    public void TheReviveDelayGrowsWithDeaths(int deaths, double deathTimeRatio, int delayMs)
    {
        _battle.Config.ReviveTimeIncStepMs = 2000;
        _battle.Config.MaxReviveTimeMs = 15000;
        var player = _battle.SpawnPlayer(camp: 1, V(5, 5));
        player.Stat.DeathNumber = deaths;
        player.RoleEntity!.Attr.InitAttrAttr(AttrType.DeathTimeRatio, F(deathTimeRatio));

        Assert.Equal(delayMs, _battle.Context.GetPlayerReviveTimeMs(player));
    }

    [Fact]
    public void ADeadPlayerLeavesAGraveSteersAGhostAndRevivesWhereThatIs()
    {
        _battle.Config.GraveResId = _battle.DefineEntity(Coms.Transform());
        _battle.Config.PlayerGhostResId = _battle.DefineEntity(Coms.Transform());
        var context = _battle.Start(new RiggedMode());
        var player = _battle.SpawnPlayer(camp: 1, V(5, 5));
        var unit = player.RoleEntity!.Unit!;

        unit.GoDie(DeathReason.Logic, null);
        _battle.StepUntil(() => context.IsWaittingRevive(player));
        // The player is already waiting, and adding it again with 1 doesn't cut that short: the
        // full 5000 ms still pass below.
        context.AddToRevivePlayer(player, 1);
        // Moves the ghost away from the grave, so that the place of death and the place of revival
        // can be told apart.
        player.TmpCtrlEntity!.Transform2D.Pos = V(9, 9);

        Assert.NotNull(context.QueryModule<GraveManager>()!.FindGrave(V(5, 5), F(0.1)));
        Assert.Equal(5000 / 40, _battle.StepUntil(() => unit.IsAlive));
        Assert.Equal(V(9, 9), player.CtrlEntity!.Transform2D.Pos);
    }

    [Fact]
    public void OneDrawnRoleIsGivenToEverybodyFromTheReleasedPartOfTheList()
    {
        var released = _battle.DefineEntity(Coms.Role());
        // Only this id is both released and on the map's list, so 3 and 7 drop out. With one
        // candidate left, the draw has a known outcome.
        _battle.Info.ValidRoles.Add(released);
        _battle.Map.ModifyOption = true;
        _battle.Map.Option = new GameOptions
        {
            RoleChooseType = RoleChooseType.GlobalRandomOnStart,
            RoleListType = RoleListType.Fixed,
            RoleList = [3, released, 7],
        };
        _battle.AddPlayer(camp: 1);
        _battle.AddPlayer(camp: 2);

        Assert.Equal([released], _battle.Context.Options.RoleList);
        Assert.All(_battle.Context.PlayerMgr.PlayerList, player => Assert.Equal(released, player.RoleEntity?.ResID));
    }

    [Fact]
    public void TheResultRanksCampsAndPlayersWithUniqueScoresThatLosersCanTakeBelowZero()
    {
        // One point for every 100 damage, which keeps the scores easy to work out.
        _battle.Config.DamageScoreRatio = F(0.01);
        foreach (var camp in new uint[] { 1, 1, 2, 2 })
        {
            _battle.AddPlayer(camp);
        }

        // Camp 2 wins although it has done no damage, so the ranking of camps can't come from the
        // scores.
        _battle.Start(new RiggedMode { WinCamp = 2 });
        _battle.Player(2).Stat.TotalDamage = F(300);
        _battle.Player(2).Stat.PlayerDamage = F(12.34);
        _battle.Player(1).Stat.TotalDamage = F(1500);

        var result = _battle.Context.CollectResultData();

        Assert.Equal(
            [(2u, 0u, WINTYPE.Win), (1u, 1u, WINTYPE.Fail)],
            result.TeamResult.Select(camp => (camp.Camp, camp.Rank, camp.WinType)));
        // The losers keep the deduction: 15 points of damage less 10, and 3 less 10, which still ranks below 5.
        Assert.Equal(
            [("user3", 11), ("user4", 10), ("user1", 5), ("user2", -7)],
            result.TeamResult.SelectMany(camp => camp.PlayerStat).Select(stat => (stat.Id, GameResultData.SignedScore(stat))));
        // The field is unsigned, so -7 is stored as its 32-bit pattern. A reader that takes it as
        // it stands sees a huge score, which is why the checks above go through SignedScore.
        Assert.Equal(unchecked((uint)-7), result.GetPlayerStat(_battle.Player(2))!.Score);
        // Damage to players is sent in tenths with the rest cut off: 12.34 becomes 123. The 300 of
        // total damage isn't used here.
        Assert.Equal(123u, result.GetPlayerStat(_battle.Player(2))!.TotalOutputDamage);
        // Ranks start at 0, and a camp that took no part gets the number after the last, here 2.
        Assert.Equal(2u, result.GetRank(9));
    }

    [Fact]
    public void ALoneLoserScoresTheDeductionAndADrawHasNoWinner()
    {
        var mode = new RiggedMode { WinCamp = 2 };
        _battle.AddPlayer(camp: 1);
        _battle.Start(mode);
        var player = _battle.Player(1);
        player.Stat.IncStat(CONDTYPE.GetBuff, 7, 2);

        // The result can be collected for one player while the battle is still going on. With no
        // damage or kills to set against it, the deduction of 10 stands alone.
        var early = mode.CollectPlayerResultData(player).PlayerStat;
        Assert.Equal(-10, GameResultData.SignedScore(early));
        Assert.Equal(1u, early.OtherStat1[80]);
        Assert.Equal(2u, early.OtherStat2[77].Map[7]);

        // A winning camp of 0 stands for nobody. The camp is then drawn and ranked 1, although it
        // is the only one, and rank 0 is not given.
        mode.WinCamp = 0;
        player.Stat.KillNumber = 50;
        player.Stat.AssistNumber = 10;
        player.Stat.DeathNumber = 1;
        var camp = Assert.Single(mode.CollectResultData().TeamResult);
        Assert.Equal((WINTYPE.Draw, 1u, 3u), (camp.WinType, camp.Rank, camp.PlayerStat[0].Score));
    }

    [Fact]
    public void APlayersFirstCountsOfConditionsWithParametersAllocateNothingAndOnlyThoseCountedAreSent()
    {
        var mode = new RiggedMode { WinCamp = 1 };
        _battle.AddPlayer(camp: 1);
        _battle.Start(mode);
        var stat = _battle.Player(1).Stat;

        // Measured on the very first counts, with no round beforehand, so the storage for them has
        // to exist already. A second parameter for the same condition must not allocate either.
        var bytes = Allocation.Bytes(() =>
        {
            stat.IncStat(CONDTYPE.AreaKill, 2, 1);
            stat.IncStat(CONDTYPE.GetBuff, 7, 2);
            stat.IncStat(CONDTYPE.GetBuff, 8, 1);
            stat.EnsureMaxStat(CONDTYPE.AreaOccupy, 2, 30);
        });

        Assert.Equal(0, bytes);
        // What was set up in advance but never counted must not be sent: just the three conditions
        // touched above may appear.
        var sent = mode.CollectPlayerResultData(_battle.Player(1)).PlayerStat.OtherStat2;
        string[] listed =
        [
            .. sent.Select(entry => $"{(CONDTYPE)entry.Key}: {string.Join(" ", entry.Value.Map.OrderBy(count => count.Key))}"),
        ];
        // Sorted on both levels, because the order in which a map lists its entries isn't
        // something to rely on.
        Assert.Equal(["AreaKill: [2, 1]", "AreaOccupy: [2, 30]", "GetBuff: [7, 2] [8, 1]"], listed.Order());
    }

    /// <summary>
    /// Lets a test decide the winner, even after the start, as the value is read whenever a result
    /// is collected. Ghosts are enabled for the revival test, which steers one.
    /// </summary>
    private sealed class RiggedMode : GameContext
    {
        public uint WinCamp { get; set; }

        public override GameModeOption ModeOption => GameModeOption.EnableGhost;

        public override uint GetWinCamp() => WinCamp;
    }
}
