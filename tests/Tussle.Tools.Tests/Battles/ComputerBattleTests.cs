using Tussle.Battle.Entities;
using Tussle.Battle.Kernel;
using Tussle.Battle.Maps;
using Tussle.Client.Guide;
using Tussle.Core.Numerics;
using Tussle.Tools.Battles;

namespace Tussle.Tools.Tests.Battles;

/// <summary>Whole battles with the game's own maps, roles and settings.</summary>
public sealed class ComputerBattleTests : IDisposable
{
    private const uint BattleId = 7;

    /// <summary>A computer that stays on one spot for this long, with nobody to fight, is stuck.</summary>
    private const int StuckTimeMs = 25_000;

    /// <summary>Eight minutes; the stands of computers alone last two to four.</summary>
    private const int MaxDefenseTimeMs = 8 * 60 * 1000;

    public static TheoryData<GameMode> Modes =>
    [
        .. Enum.GetValues<GameMode>().Where(mode => ResMetaManager<MapConfig>.Instance.GetRes(ComputerBattle.GetMapId(mode)) is not null),
    ];

    public void Dispose() => BattleHost.View = new HeadlessBattleView();

    [Theory]
    [MemberData(nameof(Modes))]
    public void ComputersFightToTheFinishAndNoneGetsStuck(GameMode mode)
    {
        using LogCapture log = new();
        using ComputerBattle battle = new(mode, BattleId);
        List<BattlePlayer> players = battle.Context.PlayerMgr.PlayerList;
        Dictionary<BattlePlayer, (Vector2d Pos, long TimeMs)> lastMoves = [];

        while (!battle.IsOver)
        {
            battle.Step();
            players.ForEach(player => AssertNotStuck(player, lastMoves));
        }

        Assert.True(battle.Context.Finished);
        Assert.InRange(battle.Kills, 1, int.MaxValue);
        Assert.All(battle.Context.CollectResultData().TeamResult, camp => Assert.NotEmpty(camp.PlayerStat));
        Assert.True(players.Count(player => player.Stat.TotalDamage > 0) > players.Count / 2);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The stand ends by the growing batches alone: no computer waits for a monster that roams far away, as one did in
    /// battle 8 for over eleven minutes.
    /// </summary>
    [Theory]
    [InlineData(3u)]
    [InlineData(8u)]
    [InlineData(9u)]
    public void ADefenseOfComputersEndsInAFewMinutes(uint battleId)
    {
        BattleReport report = BattleReport.Play(GameMode.Defense, battleId);

        Assert.True(report.Finished);
        Assert.InRange(report.Frames * report.FrameMs, 1, MaxDefenseTimeMs);
    }

    [Fact]
    public void AMapThatIsNoModesFirstIsPlayedInItsOwnMode()
    {
        using ComputerBattle battle = new(ComputerBattle.FindMap(GuideBattles.SecondMapId), BattleId);
        battle.Step();

        Assert.Equal((GuideBattles.SecondMapId, GameMode.Kill), (battle.Context.Map.Config.ResId, battle.Context.Map.Config.Mode));
        Assert.Equal(6, battle.Context.PlayerMgr.PlayerList.Count);
        Assert.Equal("There is no map 99.", Assert.Throws<BattleLoadException>(() => ComputerBattle.FindMap(99)).Message);
    }

    [Fact]
    public void TheReportNamesTheRolesOfEachCampFromTheTable()
    {
        BattleReport report = BattleReport.Play(GameMode.Kill, BattleId);

        Assert.Equal([3, 3], report.Roles.Select(camp => camp.Length));
        Assert.All(report.Roles.SelectMany(camp => camp), role => Assert.Contains(role, BattleHost.Tables.RoleList));
        Assert.All(report.Roles, camp => Assert.Equal(camp.Length, camp.Distinct().Count()));
    }

    [Fact]
    public void TheHookRoleCanFishForTheHookModesGems()
    {
        using ComputerBattle battle = new(GameMode.Hook, BattleId);
        while (!battle.IsOver)
        {
            battle.Step();
        }

        Assert.Contains(battle.Context.PlayerMgr.PlayerList, player => player.Stat.GetStatValue(Msg.CONDTYPE.HookCrystal) > 0);
    }

    /// <summary>
    /// The mates of a camp make for the same spots of a hook battle: the bank's narrow ends, where wandering along the water
    /// leads (battles 1 to 3), the brink nearest an enemy on the far bank whom both would fish for (22 and 34), and the ring
    /// round the gem that both patrol, walking side by side (25). None stands on a team mate for a second of its own: a net
    /// that catches two mates as they pass each other holds both on the spot for its second (7), and their own second begins
    /// once they may walk again.
    /// </summary>
    [Theory]
    [InlineData(1u)]
    [InlineData(2u)]
    [InlineData(3u)]
    [InlineData(7u)]
    [InlineData(22u)]
    [InlineData(25u)]
    [InlineData(34u)]
    public void NoHookComputerStandsOnATeamMate(uint battleId)
    {
        const int SecondOfFrames = 25;
        using ComputerBattle battle = new(GameMode.Hook, battleId);
        List<BattlePlayer> players = battle.Context.PlayerMgr.PlayerList;
        Dictionary<(BattlePlayer, BattlePlayer), int> framesTogether = [];

        while (!battle.IsOver)
        {
            battle.Step();
            foreach (var (first, second) in players.SelectMany(first => players.Select(second => (first, second))))
            {
                if (first.CampId != second.CampId || string.CompareOrdinal(first.UserId, second.UserId) >= 0)
                {
                    continue;
                }

                bool together = first.RoleEntity is { Unit.IsAlive: true } a && second.RoleEntity is { Unit.IsAlive: true } b
                    && WalksFreely(a) && WalksFreely(b)
                    && a.Transform2D.Pos.Distance(b.Transform2D.Pos) < FixedMath.One * 4 / 10;
                framesTogether[(first, second)] = together ? framesTogether.GetValueOrDefault((first, second)) + 1 : 0;
                Assert.True(
                    framesTogether[(first, second)] < SecondOfFrames,
                    $"{first.UserName} and {second.UserName} stand together at {first.RoleEntity!.Transform2D.Pos}.");
            }
        }
    }

    /// <summary>
    /// The first round starts with no pool sizes known, as a fresh start of the game and the server's replay do; the second
    /// finds each map's pools made while the battle loads, as many as the round before needed, and a spectator watching.
    /// </summary>
    [Fact]
    public void ABattleIsTheSameAfterOtherBattlesAndWithSomebodyWatching()
    {
        BattlePoolSizes.Forget();
        GameMode[] modes = [.. Modes.Select(row => row.Data)];
        string[] hashes = [.. modes.Select(mode => BattleReport.Play(mode, BattleId).Hash)];

        BattleHost.View = new Spectator();

        Assert.Equal(hashes.Reverse(), modes.Reverse().Select(mode => BattleReport.Play(mode, BattleId).Hash));
        Assert.DoesNotContain(BattleReport.Play(GameMode.Kill, BattleId + 1).Hash, hashes);
    }

    /// <summary>Whether the hero may walk off by itself, held on the spot by no net or other hold.</summary>
    private static bool WalksFreely(Entity hero) => hero.GetComponent<ComMovement>() is { CanMove: true };

    private static void AssertNotStuck(BattlePlayer player, Dictionary<BattlePlayer, (Vector2d Pos, long TimeMs)> lastMoves)
    {
        long now = player.Context.FrameSynchr.CurrentTimeMs;
        if (player.RoleEntity is not { Unit: { IsAlive: true, CurrentAttackTarget: null } } role)
        {
            lastMoves.Remove(player);
            return;
        }

        Vector2d pos = role.Transform2D.Pos;
        if (!lastMoves.TryGetValue(player, out var last) || last.Pos.Distance(pos) > FixedMath.One)
        {
            lastMoves[player] = last = (pos, now);
        }

        if (now - last.TimeMs >= StuckTimeMs)
        {
            Assert.Fail($"Player {player.ID} has stood at {pos} since {last.TimeMs} ms.");
        }
    }

    private sealed class Spectator : HeadlessBattleView
    {
        private uint _soundCount;

        public override IEntityView CreateEntityView() => new HeadlessEntityView();

        public override uint PlaySound(string? resPath, uint skinId, in ViewPlace place, bool loop = false, float volume = 1) => ++_soundCount;
    }
}
