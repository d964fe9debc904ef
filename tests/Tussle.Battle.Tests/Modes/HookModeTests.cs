/*
 * Checks what the hook mode's skill is thrown at and how computers go after fragments. The
 * constructor defines the fragment, the hook and the skill that throws it, then defines the test
 * role with that skill, since heroes need it to throw. The catching tests go through Throw, which
 * reports whether the skill was used and leaves time for the catch to reach the statistics.
 */
namespace Tussle.Battle.Tests.Modes;

public sealed class HookModeTests : ArenaTest<HookModeContext>
{
    private readonly HookModeConfig _config = new();

    public HookModeTests()
        : base(GameMode.Hook)
    {
        var fragmentCollider = Coms.Circle(0.4, PhysicsLayer.Collection, flag: ColliderFlag.Trigger);
        _config.ScoreResId = Battle.DefineEntity(Coms.Transform(), fragmentCollider);
        // The hook listens to both units and fragments, so either can be caught; it reaches 8
        // cells.
        _config.HookResId = Battle.DefineEntity(
            Coms.Transform(),
            Coms.Circle(1, PhysicsLayer.Bullet, listensTo: PhysicsLayer.Unit | PhysicsLayer.Collection, flag: ColliderFlag.Trigger),
            Coms.Of<ComHook>(new ResMetaHook { PushSpeed = F(10), PullSpeed = F(10), MaxDistance = F(8), EntActions = [new()] }));

        Battle.Config.HookMode = _config;
        Battle.Define(1, new SkillRes { ResId = 1, Type = typeof(SkillHook), Meta = new SkillHookMeta { HookResId = _config.HookResId } });
        Battle.DefineEntity(TestBattle.RoleId, [.. Coms.Role(), Coms.Of<ComSkill>(new SkillResMeta { ActiveSkills = [1] })]);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    public void OnlyEnemiesAreWorthHooking(uint otherCamp, int caught)
    {
        var angler = Start(1, otherCamp)[0];

        Assert.Equal(caught == 1, Throw(angler));
        Assert.Equal(caught, angler.Stat.GetStatValue(CONDTYPE.HookEnemy));
    }

    /// <summary>
    /// The angler stands at (4, 15), so the distance is counted from there. At 2.9 the skill is not
    /// used at all, so nothing is caught.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(2.9, 0)]
    public void AFragmentIsFishedForUnlessItIsNearEnoughToWalkTo(double distance, int caught)
    {
        var angler = Start(1)[0];
        Battle.Spawn(_config.ScoreResId, V(4 + distance, 15));

        Assert.Equal(caught == 1, Throw(angler));
        Assert.Equal(caught, angler.Stat.GetStatValue(CONDTYPE.HookCrystal));
    }

    [Theory]
    [InlineData(8, false)]
    [InlineData(14, true)]
    public void AComputerWandersRatherThanMakeForAFragmentOnAnotherIsland(double fragmentX, bool wanders)
    {
        // A wall one cell wide over the full height of 30 cuts the map in two at x 10. The
        // computer at x 4 can walk to x 8 but not to x 14.
        Battle.AddTerrain(TerrainType.Block, 10, 0, 1, 30);
        Start(1);
        var computer = Battle.SpawnPlayer(camp: 1, V(4, 20), isComputer: true);
        computer.ExtraAiLvl = 10;
        Battle.Spawn(_config.ScoreResId, V(fragmentX, 20));

        Battle.StepMs(2000);

        var move = ((ComMovement)computer.RoleEntity!.Movable!).MoveAction;
        Assert.Equal((wanders, !wanders), (move is RandomMoveAction, move is PatrolMoveAction));
    }

    private bool Throw(BattlePlayer angler)
    {
        angler.ExtraAiLvl = 10;
        Battle.Step(2);
        var hasThrown = Mode.UserModeSkill(angler.RoleEntity!);
        // The hook has to fly out and come back before the catch is counted.
        Battle.StepMs(2000);
        return hasThrown;
    }
}
