/*
 * Tests who gets credit for damage, kills, assists and healing. Ann and Bob share camp 1 and face
 * a victim in camp 2, all with 100 health and the same role. Tests deal hits, let battle time pass
 * and then read the players' own figures or the battle's totals. A frame lasts 40 ms, so time
 * limits can be checked to the exact frame.
 */
namespace Tussle.Battle.Tests.Kernel;

public sealed class KillCreditTests : IDisposable
{
    private readonly TestBattle _battle = new();
    private readonly BattlePlayer _ann;
    private readonly BattlePlayer _bob;
    private readonly BattlePlayer _victim;

    public KillCreditTests()
    {
        _ann = _battle.SpawnPlayer(camp: 1, V(5, 5));
        _bob = _battle.SpawnPlayer(camp: 1, V(5, 8));
        _victim = _battle.SpawnPlayer(camp: 2, V(9, 5));
    }

    private BattleStatistics Totals => _battle.Context.Statistics;

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// An assist lasts 5000 ms, limit included: 125 frames are exactly that, and 126 make 5040.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(125, 1)]
    [InlineData(126, 0)]
    public void TheLastHitKillsAndRecentHitsAssist(int framesBetween, int assists)
    {
        _victim.Hit(30, _ann);
        _battle.Step(framesBetween);
        _victim.Hit(500, _bob);

        Assert.Equal((0, assists), (_ann.Stat.KillNumber, _ann.Stat.AssistNumber));
        // The blow of 500 counts for just the 70 health that was left. SingleKill stays 0 even
        // after Ann's hit is too old to assist, because the victim had been hurt before.
        Assert.Equal((1, 0, F(70)), (_bob.Stat.KillNumber, _bob.Stat.SingleKill, _bob.Stat.PlayerDamage));
        Assert.Equal((1, F(100), _bob.ID), (_victim.Stat.DeathNumber, _victim.Stat.Suffer, _victim.KillerIdx));
        Assert.Equal(1, _bob.Stat.GetStatValue(CONDTYPE.FirstKill));
    }

    [Fact]
    public void AKillWithOneBlowIsCredited()
    {
        _victim.Hit(100, _ann);

        Assert.Equal((1, 1), (_ann.Stat.KillNumber, _ann.Stat.SingleKill));
        // The attackers remembered for assists are cleared by the death, so they can't earn
        // anything from the next one.
        Assert.Empty(_victim.Stat.AtkerList);
    }

    [Fact]
    public void PushingSomeoneToTheirDeathIsAKillButNotTheBattlesFirst()
    {
        _victim.Hit(1, _ann);
        // No killer is given, so the credit goes to Ann for her earlier hit of 1. The battle
        // counts a death but no kill, and FirstKill isn't awarded.
        _victim.RoleEntity!.Unit!.GoDie(DeathReason.Terrain, null);

        Assert.Equal((1, 1, 0), (_ann.Stat.KillNumber, _ann.Stat.TerrainKillNumber, _ann.Stat.GetStatValue(CONDTYPE.FirstKill)));
        Assert.Equal((1, 1, 0), (Totals.TotalDeathNumber, Totals.TerrainDeathNumber, Totals.TotalKillNumber));
    }

    [Fact]
    public void AnAllyEarnsNothing()
    {
        _ann.Hit(100, _bob);

        Assert.Equal((0, 0L), (_bob.Stat.KillNumber, _bob.Stat.TotalDamage));
        // Friendly damage still kills and the death is counted; it is just credited to nobody.
        Assert.Equal(1, Totals.EntityDeathNumber);
    }

    [Fact]
    public void AComboBreaksAfterFiveSecondsButAStreakDoesNot()
    {
        // The kills fall at 0, 4000 and 9500 ms. The second is within five seconds and makes a
        // combo of 2, and the third comes 5500 ms later and starts again at 1. The streak goes on
        // to 3.
        foreach (var pauseMs in new[] { 0, 4000, 5500 })
        {
            _battle.StepMs(pauseMs);
            _battle.SpawnPlayer(camp: 2, V(20, 20)).Hit(100, _ann);
        }

        Assert.Equal((1, 2, 3), (_ann.Stat.ComboKill, _ann.Stat.MaxComboKill, _ann.Stat.SurviveKill));
        Assert.Equal([new(2, 1)], _ann.Stat.KillComCntDict);
    }

    [Fact]
    public void OnlyHealingOthersCounts()
    {
        _ann.Hit(50);
        _bob.Hit(10);

        _ann.RoleEntity!.Unit!.Recover(F(30), _ann.RoleEntity);
        _bob.RoleEntity!.Unit!.Recover(F(30), _ann.RoleEntity);

        // Ann's cure of herself is left out, and Bob lacked only 10, so 10 of the 30 count.
        Assert.Equal(F(10), _ann.Stat.PlayerCure);
    }

    [Fact]
    public void CampsWithTheSameOutcomeAddUpTheirRoleFigures()
    {
        _battle.StepMs(2000);
        _victim.Hit(100, _ann);
        _bob.IsOnline = false;
        _battle.StepMs(1000);

        var report = new SortedDictionary<uint, CSDTRoleStat>();
        Totals.CollectRoleStats(1, report);
        Totals.CollectRoleStats(2, report);

        // All three play one role, so both calls add to a single entry. The use time is 3 s each
        // for Ann and the victim, dead or not, and 2 s for Bob, whose time stops when he goes
        // offline.
        Assert.Equal([new CSDTRoleStat { Id = TestBattle.RoleId, KillCnt = 1, DeathCnt = 1, UseTime = 8 }], report.Values);
        Assert.Equal(2u, Assert.Single(_bob.CollectRoleStats()).UseTime);
    }
}
