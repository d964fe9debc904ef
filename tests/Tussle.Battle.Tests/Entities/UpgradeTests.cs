/*
 * Tests how heroes gain levels from experience, kills and their own deaths, and what the levels
 * bring. Spawn puts an upgrade component on a dummy, and KillWith lets that hero kill a fresh
 * victim worth a given amount of experience. The tests then read the level, the points and the
 * changed attributes.
 */
namespace Tussle.Battle.Tests.Entities;

public sealed class UpgradeTests : IDisposable
{
    /// <summary>
    /// Each level adds a tenth of the base speed of 5, so 0.5, and the additions don't compound.
    /// </summary>
    private static readonly MetaAttrUpgrade[] TenthMoreSpeed = [new() { AttrType = AttrType.MoveSpeed, IncRatio = F(0.1) }];

    private readonly TestBattle _battle = new();

    public void Dispose() => _battle.Dispose();

    [Theory]
    [InlineData(99, 1, 0.99)]
    [InlineData(150, 2, 0.25)]
    [InlineData(300, 3, 0)]
    [InlineData(10000, 4, 1)]
    public void ExperienceFromAKillPassesThroughEveryLevel(int exp, int level, double progress)
    {
        var reached = new List<int>();
        var settings = new ResExpUpgrade
        {
            MaxLevel = 4,
            ExpSteps = [F(100), F(200), F(300), F(400)],
            LevelAttrAdditions = TenthMoreSpeed,
            UpgradeFns = [.. new[] { 4, 3, 2, 1 }.Select(n => new UpgradeFunction { Level = n, Funcs = [Effect.Call((_, _) => reached.Add(n))] })],
        };

        var upgrade = Spawn<ComExpUpgrade>(settings);
        KillWith(upgrade.Entity, exp);

        // Every level uses up its own step: 150 pays 100 for level 2 and leaves 50 of 200, a
        // progress of 0.25. At the cap of 4 the surplus is dropped and the progress stays at 1.
        Assert.Equal((level, F(progress)), (upgrade.Level, upgrade.LevelExpRatio));
        // The functions are listed from level 4 down but must run in rising order. The one for
        // level 1 does not run, as heroes start there.
        Assert.Equal(Enumerable.Range(2, level - 1), reached);
        Assert.Equal(F(5) + ((level - 1) * F(0.5)), upgrade.Entity.Movable!.Speed);
    }

    [Fact]
    public void ARevivalTakesTheLevelsButNotThePointsThatWereSpent()
    {
        var upgrade = Spawn<ComKillUpgrade>(new ResUpgrade
        {
            MaxLevel = 9,
            LevelAttrAdditions = TenthMoreSpeed,
            AttrMaxLevel = 2,
            AttrUpgradeList = [new() { AttrType = AttrType.MaxHp, IncRatio = F(0.05) }],
        });

        var hero = upgrade.Entity;
        // At level 1 there is no point to spend yet.
        Assert.False(upgrade.UpgradeAttr(AttrType.MaxHp));
        for (var i = 0; i < 3; i++)
        {
            KillWith(hero);
        }

        upgrade.RandomUpgradeAttrToMaxLevel();
        Assert.Equal((4, 2, 0), (upgrade.Level, upgrade.GetAttrLevel(AttrType.MaxHp), upgrade.LeftAttrPoint));

        hero.Hit(1000);
        hero.Unit!.Revive();
        // The level and its speed are gone, but the two bought levels of 5% remain, so the hero
        // revives with 110 hit points and owes two points.
        Assert.Equal((1, -2, F(5), F(110)), (upgrade.Level, upgrade.LeftAttrPoint, hero.Movable!.Speed, hero.Hp()));
    }

    [Fact]
    public void DeathsRaiseTheLevelUpToItsCap()
    {
        var upgrade = Spawn<ComDeathUpgrade>(new ResUpgrade { MaxLevel = 3 });
        var levels = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            upgrade.Entity.Hit(1000);
            upgrade.Entity.Unit!.Revive();
            levels.Add(upgrade.Level);
        }

        Assert.Equal([2, 3, 3], levels);
    }

    private T Spawn<T>(ResUpgrade settings)
        where T : ComUpgrade => (T)_battle.Spawn(_battle.DefineEntity([.. Coms.Dummy(), Coms.Of<T>(settings)]), V(5, 5), camp: 1).Upgrade!;

    private void KillWith(Entity killer, int exp = 0) =>
        _battle.Spawn(V(9, 9), [.. Coms.Walker(), Coms.Of<ComTowerUnit>(new ResMetaGameUnit { DeathExp = F(exp) })]).Hit(1000, killer);
}
