namespace Tussle.Battle.Tests.Maps;

public sealed class SpawningTests : MapTest
{
    private const uint Loot = 50;

    public SpawningTests()
    {
        Battle.DefineEntity(Loot, Coms.Transform());
    }

    [Fact]
    public void ABornPointHoldsItsCampUntilItsTimeIsUpAndProtectsOnlyInside()
    {
        Battle.Map.BornPoints.Add(new BornPointInfo { Id = 1, Pos = V(10, 10), Size = V(6, 4) });
        Battle.Config.PlayerReviveBuffId = Battle.DefineBuff(9).ResId;
        Battle.DefineEntity(Battle.Config.BornPointEntityResId, Coms.Transform());
        var role = SpawnRole(10, 10);
        role.Buff.AddBuff(9, 0, role, 0);
        Battle.Send(role.OwnerPlayer!, new CommandMove { Dir = Vector2d.Right });

        Battle.Step(249);
        Assert.Equal((V(12.1, 10), 40), (role.Transform2D.Pos, Map.GetBornPoint(1)!.UnlockCountDownMs));
        Assert.True(role.Buff.HasBuff(9) && Map.IsInSelfBornPoint(role));
        Assert.Equal(24, Map.Grids.Count(grid => grid.IsBornPoint));
        Assert.Equal(V(7.5, 11.5), Assert.Single(Battle.All(Battle.Config.BornPointEntityResId)).Transform2D.Pos);

        Battle.Step(12);
        Assert.False(role.Buff.HasBuff(9) || Map.IsInBornPoint(role));
    }

    // Every map on which teams of three come in on born points, the second tutorial battle's and those of matched battles, but
    // Hook Duel's, whose one role is none of the test battle's.
    public static TheoryData<uint> TeamMaps => [101, 201, 301, 401, 501, 601, 701, 801, 901, 1001, 1501, 20002];

    // Boss Hunt's born points have opened by the time its last computer comes in.
    public static TheoryData<uint> MapsWhoseComputersWait => [101, 201, 301, 401, 501, 601, 701, 801, 1001, 1501, 20002];

    [Theory]
    [MemberData(nameof(TeamMaps))]
    public void TeamMatesComeIntoTheBattleApart(uint mapId)
    {
        Battle.UseContent(mapId);
        Array.ForEach([1u, 1u, 1u, 2u, 2u, 2u], camp => Battle.AddPlayer(camp));
        Battle.StepUntil(() => Battle.Context.PlayerMgr.PlayerList.All(player => player.RoleEntity is not null));
        AssertTeamMatesStandApart();
    }

    // The second tutorial battle's camps face each other across the map, so one camp's way out lies on its right and the
    // other's on its left.
    [Fact]
    public void TheMateAloneInItsColumnStandsNearestTheWayOutInEitherCamp()
    {
        Battle.UseContent(mapId: 20002);
        Array.ForEach([1u, 1u, 1u, 2u, 2u, 2u], camp => Battle.AddPlayer(camp));
        Battle.StepUntil(() => Battle.Context.PlayerMgr.PlayerList.All(player => player.RoleEntity is not null));

        var middle = Map.GetCenterPos();
        foreach (var team in Battle.Context.PlayerMgr.TeamList)
        {
            var across = team.PlayerList.Select(player => Math.Abs(player.RoleEntity!.Transform2D.Pos.x - middle.x)).ToList();
            Assert.True(across[1] < across[0] && across[1] < across[2], $"Camp {team.CampId} stands {string.Join(", ", across)} from the middle.");
        }
    }

    [Theory]
    [MemberData(nameof(MapsWhoseComputersWait))]
    public void ComputersWaitingForTheBornPointToOpenStandApart(uint mapId)
    {
        Battle.UseContent(mapId);
        Array.ForEach([1u, 1u, 1u, 2u, 2u, 2u], camp => Battle.AddPlayer(camp, isComputer: true));
        Battle.StepUntil(() => Battle.Context.PlayerMgr.PlayerList.All(player => player.RoleEntity is not null));
        Battle.StepMs(Map.GetBornPoint(1)!.UnlockCountDownMs - 100);

        Assert.True(Map.GetBornPoint(1)!.Locked);
        AssertTeamMatesStandApart();
    }

    // Three mates felled by one blow come back in one frame, each drawn a place of the small born point in turn; the second
    // wave falls while the first still stands there.
    [Theory]
    [MemberData(nameof(TeamMaps))]
    public void TeamMatesWhoFallTogetherComeBackApart(uint mapId)
    {
        Battle.UseContent(mapId);
        Array.ForEach([1u, 1u, 1u, 2u, 2u, 2u], camp => Battle.AddPlayer(camp));
        Battle.StepUntil(() => Battle.Context.PlayerMgr.PlayerList.All(player => player.RoleEntity is not null));

        foreach (var fallen in new[] { 0, 1, 2, 3, 4, 5 }.Chunk(3))
        {
            var players = fallen.Select(index => Battle.Context.PlayerMgr.PlayerList[index]).ToList();
            players.ForEach(player => player.Hit(100_000));
            Battle.Step();
            Assert.All(players, player => Assert.False(player.RoleEntity!.Unit!.IsAlive));
            Battle.StepUntil(() => players.All(player => player.RoleEntity!.Unit!.IsAlive), maxFrames: 4000);
        }

        AssertTeamMatesStandApart();
    }

    // Knockout's ground has no born points: heroes begin and come back on random safe ground, six on a small floe, and all
    // six fall together three times over.
    [Fact]
    public void KnockoutHeroesBeginAndComeBackApartOnThinIce()
    {
        Battle.UseContent(mapId: 1201);
        Array.ForEach([1u, 1u, 1u, 2u, 2u, 2u], camp => Battle.AddPlayer(camp));
        Battle.StepUntil(() => Battle.Context.PlayerMgr.PlayerList.All(player => player.RoleEntity is not null));
        var players = Battle.Context.PlayerMgr.PlayerList;
        AssertHeroesStandApart(players);

        for (var wave = 0; wave < 3; wave++)
        {
            players.ForEach(player => player.Hit(100_000));
            Battle.Step();
            Assert.All(players, player => Assert.False(player.RoleEntity!.Unit!.IsAlive));
            Battle.StepUntil(() => players.All(player => player.RoleEntity!.Unit!.IsAlive), maxFrames: 4000);

            var mode = (HitBackModeContext)Battle.Context;
            Assert.All(players, player =>
            {
                var cell = Map.GetGrid(player.RoleEntity!.Transform2D.Pos);
                Assert.True(cell.HasGround && mode.CheckGridCanRevive(cell.X, cell.Y), $"{player.UserName} came back at {cell.Center}");
            });
            AssertHeroesStandApart(players);
        }
    }

    private void AssertHeroesStandApart(List<BattlePlayer> players)
    {
        var places = players.Select(player => player.RoleEntity!.Transform2D.Pos).ToList();
        Assert.All(places, place => Assert.True(Map.GetGrid(place).HasGround, $"{place} is off the ground"));
        var pairs = places.SelectMany((a, i) => places.Skip(i + 1).Select(b => (a, b))).ToList();
        Assert.All(pairs, pair => Assert.True(pair.a.Distance(pair.b) >= F(1.5), $"{pair.a} and {pair.b} stand on one another"));
    }

    private void AssertTeamMatesStandApart()
    {
        foreach (var team in Battle.Context.PlayerMgr.TeamList)
        {
            var places = team.PlayerList.Select(player => player.RoleEntity!.Transform2D.Pos).ToList();
            Assert.All(places, place => Assert.True(Map.GetBornPoint(team.CampId)!.IsInBornPoint(place)));

            // A hero's name is about two cells wide and stands two cells over its feet: a mate beside it stands a cell and a
            // half across at least, or one in its column as far below as a hero and its name are tall, so that no name is
            // drawn over a mate's body or name.
            var pairs = places.SelectMany((a, i) => places.Skip(i + 1).Select(b => (a, b))).ToList();
            Assert.All(pairs, pair => Assert.True(
                Math.Abs(pair.a.x - pair.b.x) >= F(1.5) || Math.Abs(pair.a.y - pair.b.y) >= F(2.5),
                $"{pair.a} and {pair.b} of camp {team.CampId} stack"));
        }
    }

    [Fact]
    public void OnlyTheCurrentGroupOfBornPointsCounts()
    {
        Battle.AddBornPoint(1, V(5, 5));
        Battle.AddBornPoint(1, V(20, 20)).GroupId = 2;

        Map.CurrentBornPointGroupId = 2;
        Assert.Equal((V(20, 20), V(5, 5)), (Map.GetBornPos(1), Map.GetBornPos(1, 1)));

        Map.CurrentBornPointGroupId = 7;
        Assert.Equal((0u, false), (Map.CurrentBornPointGroupId, Map.HasBornPoint(1)));
    }

    [Fact]
    public void WavesFollowTheirTimetable()
    {
        Battle.Map.FixedSpawns.Add(new FixedSpawnConfig { ResId = Loot, DelayMs = 2000, Count = 3, MapEntId = 4 });
        List<long> times = [];
        Battle.Context.EntityMgr.EntityCreateCallback += _ => times.Add(Battle.Synchr.CurrentTimeMs);

        Battle.StepMs(12000);

        Assert.Equal([2000, 2520, 3000, 12000], times);
        Assert.Equal(4, Map.GetMapEntityList(4)!.Count);
    }

    [Fact]
    public void SpawnersWaitForRoomOrForDeaths()
    {
        Battle.Map.RandomSpawns.Add(new UnitRandomSpawnConfig { ResId = Loot, InitCount = 1, MaxCount = 2, SpawnCdMs = 1000 });
        Battle.Map.FixedSpawns.Add(new FixedSpawnConfig { ResId = Loot, ItvlMs = 1000, Mode = FixedSpawnMode.TimeOnDead });
        Battle.StepMs(5000);
        Assert.Equal(3, Battle.All(Loot).Count);

        Battle.All(Loot).ForEach(entity => entity.DestroySelf());
        Battle.StepMs(1040);
        Assert.Equal(2, Battle.All(Loot).Count);
    }

    [Fact]
    public void ASpawnerCarriesWhatItHoldsAndCountsAgainOnceThatIsTakenAway()
    {
        var spot =
            Battle.Spawn(V(5, 5), Coms.Transform(), Coms.Of<ComSpawner>(new ResSpawner { GenTimeMs = 1000, EntityIds = [Loot] }));
        Assert.Equal(25, Battle.StepUntil(() => Battle.All(Loot).Count == 1));

        var held = Battle.All(Loot)[0];
        Warp(spot, 8, 8);
        Battle.StepMs(3000);
        Assert.Equal((V(8, 8), F(1)), (Assert.Single(Battle.All(Loot)).Transform2D.Pos, spot.GetComponent<ComSpawner>()!.Progress));

        held.Transform2D.ChangePosition(V(1, 0), TransformType.Effect);
        Assert.Equal(25, Battle.StepUntil(() => Battle.All(Loot).Count == 2));

        spot.DestroySelf();
        Battle.Step(2);
        Assert.Equal([held], Battle.All(Loot));
    }

    [Fact]
    public void ASupplyBoxOpensAfterAnUnbrokenStandAndThrowsOneDrawOfEachGroup()
    {
        EntityIdWeightGroup[] groups = [new() { Ents = [new() { Id = Loot }] }, new() { Ents = [new() { Id = Loot, Weight = 0 }] }];
        var res = new ResSupplyBox { OpenTimeMs = 1000, MinRadius = F(2), MaxRadius = F(3), SpawnList = groups };
        var box = Battle.Spawn(V(10, 10), Sensor(Coms.Of<ComSupplyBox>(res))).GetComponent<ComSupplyBox>()!;
        var role = SpawnRole(10, 10);
        Battle.StepUntil(() => box.Progress >= F(0.5));
        Warp(role, 20, 20);
        Assert.Equal(0, box.Progress);

        Warp(role, 10, 10);
        Battle.StepMs(2000);
        AssertNear(2.5, Assert.Single(Battle.All(Loot)).Transform2D.Pos.Distance(V(10, 10)), tolerance: 0.7);
    }

    [Fact]
    public void OnlyATeamMateOnTheMarkerBringsAPlayerBack()
    {
        var fallen = SpawnRole(3, 3);
        var marker = Battle.DefineEntity(Sensor(Coms.Of<ComDyingPlayer>(new ResDyingPlayer { ReviveHpRatio = F(0.5) })));
        Battle.Config.MinReviveTimeMs = Battle.Config.MaxReviveTimeMs = 60_000;
        Battle.Step();
        fallen.Hit(1000);
        var progress = Battle.Spawn(marker, V(10, 10), camp: 1, owner: fallen).GetComponent<ComDyingPlayer>()!;
        SpawnRole(10, 10.5, camp: 2);
        Battle.StepMs(4000);
        Assert.Equal(0, progress.Progress);

        SpawnRole(10, 9.5);
        Battle.Step(2);
        Assert.Equal(75, Battle.StepUntil(() => fallen.Unit!.IsAlive));
        Assert.Equal((V(10, 10), F(50)), (fallen.Transform2D.Pos, fallen.Hp()));
        Assert.Empty(Battle.All(marker));
    }

    /// <summary>The ring shows only an unbroken stand: a mate who steps off for a frame starts the rescue again from nothing.</summary>
    [Fact]
    public void AMateWhoStepsOffTheMarkerStartsTheRescueAgain()
    {
        var fallen = SpawnRole(3, 3);
        var marker = Battle.DefineEntity(Sensor(Coms.Of<ComDyingPlayer>(new ResDyingPlayer())));
        Battle.Config.MinReviveTimeMs = Battle.Config.MaxReviveTimeMs = 60_000;
        Battle.Step();
        fallen.Hit(1000);
        var progress = Battle.Spawn(marker, V(10, 10), camp: 1, owner: fallen).GetComponent<ComDyingPlayer>()!;
        var mate = SpawnRole(10, 10);
        Battle.StepUntil(() => progress.Progress >= F(0.9));

        Warp(mate, 20, 20);
        Assert.Equal(0, progress.Progress);

        mate.Transform2D.Pos = V(10, 10);
        Assert.InRange(Battle.StepUntil(() => fallen.Unit!.IsAlive), 75, 77);
    }

    [Fact]
    public void WhatTakesNoTimeShowsNoProgress()
    {
        var box = Battle.Spawn(V(5, 5), Sensor(Coms.Of<ComSupplyBox>(new ResSupplyBox())));
        var marker = Battle.Spawn(V(9, 9), Sensor(Coms.Of<ComDyingPlayer>(new ResDyingPlayer { SaveTimeMs = 0 })));

        Assert.Equal((0, 0), (box.GetComponent<ComSupplyBox>()!.Progress, marker.GetComponent<ComDyingPlayer>()!.Progress));
    }
}
