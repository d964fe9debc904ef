/*
 * Checks the crystal records with ids 1001 to 1023 against the Crystal subclasses, then fights
 * with each one. Both theories take their ids from one static list, and each test calls UseContent
 * before it reads a record or makes a player. The fight test gets a player with the crystal on
 * page 1 and nothing on page 2, then switches pages to put the crystal on and take it off.
 */
namespace Tussle.Battle.Tests.Kernel;

/// <summary>The game's own crystals become the kinds that their records name, and come off without a trace.</summary>
public sealed class ShippedCrystalTests : IDisposable
{
    private const uint FirstCrystalId = 1001;
    private const int CrystalCount = 23;
    private const uint WornPage = 1;
    private const uint EmptyPage = 2;

    private readonly TestBattle _battle = new();

    private static readonly uint[] ShippedIds = [.. Enumerable.Range((int)FirstCrystalId, CrystalCount).Select(id => (uint)id)];

    public static TheoryData<uint> CrystalIds => [.. ShippedIds];

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void EveryKindIsShippedInSomeCrystal()
    {
        _battle.UseContent();

        var shipped = ShippedIds.Select(id => Crystal.GetCrystalRes(id)!)
            .SelectMany(res => res.LvlRes)
            .Select(level => level.Type?.Name)
            .Distinct();

        // Compared in both directions: a kind with no crystal in the id range fails, and so does a
        // level without a type, which adds a null name.
        Assert.Equal(TypeFactory.GetTypes(typeof(Crystal)).Select(type => type.Name).Order(), shipped.Order());
    }

    [Theory]
    [MemberData(nameof(CrystalIds))]
    public void EveryLevelNamesAKindAndItsSettings(uint crystalId)
    {
        _battle.UseContent();

        var res = Crystal.GetCrystalRes(crystalId);

        Assert.NotNull(res);
        Assert.All(res.LvlRes, level =>
        {
            Assert.True(level.Type?.IsSubclassOf(typeof(Crystal)), $"Crystal {crystalId} names no kind.");
            // IsType wants the exact class, so settings of a derived meta type fail too.
            Assert.IsType(MetaHelper.GetResMetaType(level.Type)!, level.Meta);
        });
    }

    [Theory]
    [MemberData(nameof(CrystalIds))]
    public void AWornCrystalFightsAndLeavesNoChangeWhenTakenOff(uint crystalId)
    {
        _battle.UseContent();
        var player = WearOnAnEmptyPage(crystalId, out var role);
        var enemy = _battle.SpawnPlayer(camp: 2, V(11.5, 10)).RoleEntity!;
        _battle.Step();
        // The baseline is read while the empty page is in use, before the crystal can touch any
        // attribute.
        var untouched = Attributes(role);

        player.ChangeCrystalPage(player.RoleId, WornPage);
        // The instance is kept, as its Entity is checked once the page no longer holds it.
        var crystal = Assert.Single(player.UsingCrystals!);
        Assert.Equal(Crystal.GetCrystalRes(crystalId, 6)!.Type, crystal.GetType());
        // Ten rounds of 400 ms make four seconds, with hits in both directions in each round.
        for (var round = 0; round < 10; round++)
        {
            role.Hit(3, enemy);
            enemy.Hit(3, role);
            _battle.StepMs(400);
        }

        player.ChangeCrystalPage(player.RoleId, EmptyPage);
        _battle.Step();

        Assert.Null(crystal.Entity);
        Assert.Equal(untouched, Attributes(role));
    }

    // Every attribute but the hit points, which the fight has changed.
    private static long[] Attributes(Entity role) =>
        [.. Enumerable.Range((int)AttrType.MaxHp, AttrType.NormalEnd - AttrType.MaxHp).Select(type => role.Attr.GetAttrValue((AttrType)type))];

    private BattlePlayer WearOnAnEmptyPage(uint crystalId, out Entity role)
    {
        var players = _battle.Context.PlayerMgr;
        var data = _battle.AddPlayer(camp: 1);
        data.CrystalPages = [new() { Id = WornPage, Crystals = [(crystalId, 6)] }, new() { Id = EmptyPage }];
        var player = players.CreatePlayer(data)!;
        // The empty page is chosen before Revive, so that the role starts without the crystal.
        player.ChangeCrystalPage(TestBattle.RoleId, EmptyPage);
        player.Revive(V(10, 10), FixedMath.One);
        role = player.RoleEntity!;
        return player;
    }
}
