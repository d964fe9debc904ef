/*
 * Tests how titles are awarded at the end of a battle, with a small title table and statistics
 * written straight into three players. The constructor installs the table; each test then adds its
 * rows, sets the figures, calls Award and reads the players' title data. Ann's score of 30 makes
 * her the MVP wherever that title is offered.
 */
namespace Tussle.Battle.Tests.Kernel;

public sealed class TitleTests : IDisposable
{
    private const uint Mvp = 1;
    private const uint Assists = 2;
    private const uint Damage = 3;
    private const uint Kills = 8;
    private const uint FewestDeaths = 28;

    private readonly TestBattle _battle = new();
    private readonly TitleTable _table = new();
    private readonly BattlePlayer _ann;
    private readonly BattlePlayer _bob;
    private readonly BattlePlayer _cat;

    public TitleTests()
    {
        BattleHost.Tables = _table;
        _ann = _battle.SpawnPlayer(camp: 1, V(5, 5));
        _bob = _battle.SpawnPlayer(camp: 1, V(7, 5));
        _cat = _battle.SpawnPlayer(camp: 2, V(9, 5));
        _ann.Score = 30;
    }

    public void Dispose() => _battle.Dispose();

    [Theory]
    [InlineData(5, 4, 5u, GameMode.Null, true)]
    [InlineData(5, 4, 0u, GameMode.Kill, true)]
    [InlineData(5, 5, 0u, GameMode.Null, false)]
    [InlineData(5, 4, 6u, GameMode.Null, false)]
    [InlineData(5, 4, uint.MaxValue, GameMode.Null, false)]
    [InlineData(5, 4, 0u, GameMode.Flag, false)]
    public void ATitleNeedsAClearLeadItsThresholdAndItsMode(int best, int second, uint threshold, GameMode mode, bool earned)
    {
        // Award plays in Kill mode, so a Null or Kill row can be earned and a Flag row cannot.
        // Five kills meet a threshold of 5 but not 6, and uint.MaxValue must not turn into -1,
        // which any count would pass.
        _table.Rows.Add(new TitleData { Id = Kills, ThresholdValue = threshold, Type = (uint)mode });
        (_cat.Stat.KillNumber, _bob.Stat.KillNumber) = (best, second);

        Award();

        Assert.Equal(earned, _cat.GetTitleData().ContainsKey(Kills));
    }

    [Fact]
    public void DamageIsRankedAtFullWidthAndShownInTenths()
    {
        Offer(Damage);
        (_bob.Stat.PlayerDamage, _cat.Stat.PlayerDamage) = ((1L << 32) + 5, int.MaxValue);

        Award();

        // Bob's raw damage is 4,294,967,301. Cut to 32 bits it would be 5 and lose to Cat's;
        // divided by 100,000 it gives 42,949, the rest dropped.
        Assert.Equal([new(Damage, 42_949)], _bob.GetTitleData());
    }

    [Fact]
    public void TitlesAreSpreadOverThePlayersBeforeAnyoneGetsASecond()
    {
        Offer(Mvp, Damage, Kills, Assists, FewestDeaths);
        _ann.Stat.PlayerDamage = F(900);
        _bob.Stat.KillNumber = 20;
        _cat.Stat.AssistNumber = 1;
        (_ann.Stat.DeathNumber, _cat.Stat.DeathNumber) = (1, 3);

        Award();

        // Ann also leads in damage and Bob in kills, yet each player ends with a single title and
        // those two go to nobody.
        Assert.Equal([new(Mvp, 30)], _ann.GetTitleData());
        Assert.Equal([FewestDeaths], _bob.GetTitleData().Keys);
        Assert.Equal([Assists], _cat.GetTitleData().Keys);
    }

    [Fact]
    public void WhatIsLeftGoesToTheMvpInTableOrderAmongEqualWeights()
    {
        Offer(Kills, Assists, Mvp, Damage);
        _bob.Stat.PlayerDamage = F(0.1);

        // Equal in single precision.
        (_ann.Stat.KillNumber, _ann.Stat.AssistNumber) = (16_777_216, 16_777_217);

        Award();

        // 16,777,217 rounds to 16,777,216 as a float, so Kills wins by standing before Assists in
        // the table, though Ann has one more assist.
        Assert.Equal([Mvp, Kills], _ann.GetTitleData().Keys);
        Assert.Equal([Damage], _bob.GetTitleData().Keys);
    }

    /// <summary>
    /// The order of the ids is the table order that settles ties; threshold and mode keep their
    /// defaults.
    /// </summary>
    private void Offer(params uint[] ids) => _table.Rows.AddRange(ids.Select(id => new TitleData { Id = id, UnitValue = 1 }));

    private void Award() => PlayerTitleMgr.CalculateBattleList(_battle.Context.PlayerMgr.TeamList, GameMode.Kill);

    private sealed class TitleTable : HeadlessBattleTables
    {
        public List<TitleData> Rows { get; } = [];

        /// <summary>
        /// Returns the live list, so rows added after the constructor has installed the table still
        /// count.
        /// </summary>
        public override IReadOnlyList<TitleData> TitleDatas => Rows;
    }
}
