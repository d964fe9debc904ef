/*
 * Checks the hit-back mode: the arena's edge breaking ring by ring, the lives of a camp, and where
 * and as what players appear. The mode holds the same config object as the field, so a test can
 * still change a setting before its battle starts. Broken ground is measured by counting the
 * marker entities that the mode lays on it.
 */
namespace Tussle.Battle.Tests.Modes;

public sealed class HitBackModeTests : ArenaTest<HitBackModeContext>
{
    private readonly HitBackModeConfig _config = new() { ExtraLifeCnt = 1, SpreadDelayMs = 2000, SpreadItvlMs = 1000 };

    public HitBackModeTests()
        : base(GameMode.HitBack)
    {
        _config.SpreadEntResId = DefineMarker();
        Battle.Config.HitBackMode = _config;
    }

    [Fact]
    public void RingsCrumbleOnTimeWithTheirTerrainUntilTheLeastWidthIsLeft()
    {
        Battle.AddTerrain(TerrainType.Bush, x: 2, y: 10, width: 3);
        Start(1, 2);
        int CellsLeft() => (30 * 30) - Battle.All(_config.SpreadEntResId).Count;

        // The clock moves 40 ms a step, so this is the last step before the 2000 ms delay is over.
        // Two rings are already gone: 30 - 2 * 2 = 26.
        StepTo(1960);
        Assert.Equal(26 * 26, CellsLeft());

        Battle.Step();
        Assert.Equal(24 * 24, CellsLeft());
        // The bush covers x 2 to 4 and only x 2 has broken, yet the whole bush is gone.
        Assert.Null(Mode.Map.GetGrid(4, 10).Terrain);
        // Cells 3 to 26 still stand, but revival keeps two cells further in, from 5 to 24.
        Assert.Equal([false, true, true, false], new[] { 4, 5, 24, 25 }.Select(x => Mode.CheckGridCanRevive(x, 15)));

        StepTo(30_000);
        Assert.Equal(6 * 6, CellsLeft());
    }

    [Fact]
    public void APlaceToComeBackIsFoundWithoutAllocating()
    {
        var players = Start(1, 2);

        // Revivals are many in a battle; each looks for a place clear of the other heroes.
        var bytes = Allocation.BytesOnceWarm(() =>
        {
            for (var draw = 0; draw < 20; draw++)
            {
                _ = Mode.GeneratePlayerRevivePos(players[0]);
            }
        });

        Assert.Equal(0, bytes);
    }

    [Fact]
    public void ACampLosesWhenItsLivesAreSpent()
    {
        var player = Start(1, 2)[0];

        Kill(player);
        Assert.Equal(1, Mode.GetCampLifeCnt(1));

        Battle.StepUntil(() => player.RoleEntity!.Unit!.UnitState == UnitState.Alive);
        Kill(player);

        Assert.Equal((true, 2u), (Mode.Finished, Mode.GetWinCamp()));
        // Camp 2 lost nobody and still has its player's life and the extra one.
        Assert.Equal([0u, 2u], CampValues);
    }

    [Fact]
    public void EverybodyPlaysTheFixedRolesVariant()
    {
        Battle.DefineEntity(105033, Coms.Role());
        Battle.AddPlayer(camp: 1, roleId: 109);

        Assert.Equal(105033u, Battle.Player(1).RoleEntity!.ResID);
    }

    [Fact]
    public void AnIntervalOfNothingIsRefused()
    {
        _config.SpreadItvlMs = 0;
        AssertRefused("SpreadItvlMs");
    }
}
