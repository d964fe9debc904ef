/*
 * Covers target search and AI control of units. The search tests place units by hand around a
 * seeker and compare the unit found by reference. The others step the battle and read the AI
 * state, the position or the weapon button, with ShortGun supplying a fixed reach and StepRecorder
 * noting idle steps. Each test has a battle of its own, so frame numbers and random draws start
 * afresh.
 */
namespace Tussle.Battle.Tests.Entities;

public sealed class UnitAiTests : IDisposable
{
    private readonly TestBattle _battle = new();

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void TheSearchPrefersPriorityThenTheNearestEdge()
    {
        var dummy = _battle.DefineEntity(Coms.Dummy());
        var seeker = _battle.Spawn(dummy, V(5, 5), camp: 1).Unit!;
        // The three closest units, one cell away, must all be passed over: the first is of the
        // seeker's camp, the second is hidden and the third is dead from losing its 100 hit
        // points.
        _battle.Spawn(dummy, V(5, 6), camp: 1);
        _battle.Spawn(dummy, V(4, 5), camp: 2).Abnormity.Add(EntityAbnormityType.Hidden);
        _battle.Spawn(dummy, V(5, 4), camp: 2).Hit(100);
        var near = _battle.Spawn(dummy, V(7, 5), camp: 2).Unit;
        // Its centre is two cells away like that of the unit in near, so the result also pins that
        // the earlier spawned one wins a tie.
        _battle.Spawn(dummy, V(5, 7), camp: 2);
        var player = _battle.SpawnPlayer(camp: 2, V(14, 5)).RoleEntity!.Unit;

        Assert.Same(near, seeker.FindNearestEnemyUnit(V(5, 5), F(10)));
        Assert.Same(player, seeker.FindNearestEnemyUnit(V(5, 5), F(10), usp: UnitSelectionPriorty.PlayerFirst));
        Assert.Null(seeker.FindNearestEnemyUnit(V(5, 5), F(1.5)));
    }

    [Fact]
    public void AUnitWithoutATypeIsSearchedLikeAMonster()
    {
        var seeker = _battle.SpawnPlayer(camp: 1, V(5, 5)).RoleEntity!.Unit!;
        _battle.SpawnPlayer(camp: 2, V(6, 5));
        // ComGameUnit gets no settings here. The player at distance 1 is nearer than this unit at
        // distance 4, so only the PlayerLast ranking can make the search return it.
        var boss = _battle.Spawn(V(9, 5), [.. Coms.Walker(), Coms.Of<ComGameUnit>()]);

        Assert.Same(boss.Unit, seeker.FindNearestEnemyUnit(V(5, 5), F(10), usp: UnitSelectionPriorty.PlayerLast));
    }

    [Fact]
    public void TheRandomSearchDrawsOnceForEachCandidateAfterTheFirst()
    {
        var dummy = _battle.DefineEntity(Coms.Dummy());
        var seeker = _battle.Spawn(dummy, V(5, 5), camp: 1).Unit!;
        var enemies = Enumerable.Range(7, 3).Select(x => _battle.Spawn(dummy, V(x, 5), camp: 2).Unit).ToArray();
        // The twin has the same seed as the battle and must make the same draws in the same order.
        // One draw more or less in a search would shift all later rounds.
        var twin = new FastRandom();
        twin.InitSeed(99);
        _battle.Context.Random.InitSeed(99);

        for (var i = 0; i < 20; i++)
        {
            // The second candidate replaces the first with chance 1/2, then the third replaces the
            // winner with chance 1/3, which leaves each of the three a chance of 1/3.
            var expected = twin.NextInt(2) == 0 ? enemies[1] : enemies[0];
            expected = twin.NextInt(3) == 0 ? enemies[2] : expected;
            Assert.Same(expected, seeker.FindRandomEnemyUnit(V(5, 5), F(10)));
        }
    }

    [Fact]
    public void TheAiStepsAtItsIntervalUntilItIsDisabled()
    {
        var unit = (StepRecorder)_battle.Spawn(V(5, 5), [.. Coms.Walker(), Coms.Of<StepRecorder>()]).Unit!;

        _battle.Step(30);
        unit.AiEnable = false;
        _battle.Step(30);

        // The interval is 13 frames, so a third step would come at frame 39, within the second run
        // of 30, had the AI not been disabled.
        Assert.Equal([13, 26], unit.Steps);
        Assert.Equal(AiState.Invalid, unit.AiState);
    }

    [Fact]
    public void TheAiTakesOverWhileTheHumanIsAway()
    {
        var player = _battle.SpawnPlayer(camp: 1, V(5, 5));
        var unit = player.RoleEntity!.Unit!;

        player.IsHangUp = true;
        _battle.Step();
        Assert.True(unit.AiRunning);

        player.IsOnline = true;
        _battle.Step();
        Assert.False(unit.AiRunning);
    }

    [Fact]
    public void AReleasedStickStopsWalkingButNotAMoveToAPlace()
    {
        var player = _battle.SpawnPlayer(camp: 1, V(5, 5));
        var role = player.RoleEntity!;

        player.MoveDirection = Vector2d.Right;
        _battle.Step(5);
        player.MoveDirection = Vector2d.Zero;
        _battle.Step(5);
        // Five frames at 0.2 cells each make one cell, and the five frames after the release add
        // nothing.
        Assert.Equal(V(6, 5), role.Transform2D.Pos);

        // The stick is still at zero while this move runs. Three cells take 15 of the 20 frames.
        role.Unit!.Move!.MoveToPosition(V(6, 8));
        _battle.Step(20);
        Assert.Equal(V(6, 8), role.Transform2D.Pos);
    }

    [Fact]
    public void ABaseGoesOnlyForAnotherBaseUnlessASkillLocksItsTarget()
    {
        _battle.Define(1, new EquipmentRes { ResId = 1, Type = typeof(ShortGun), Meta = new WeaponMeta() });
        var meta = new BaseUnitMeta { MinDetectionRadius = F(10), AiUpdateItvls = 0 };
        var gun = Coms.Of<ComWeaponCtrl>(new ResMetaWeaponCtrl { WeaponList = [1] });
        var baseId = _battle.DefineEntity([.. Coms.Walker(), Coms.Of<ComBaseUnit>(meta), gun]);
        var home = (ComBaseUnit)_battle.Spawn(baseId, V(5, 5), camp: 1).Unit!;
        _battle.Spawn(baseId, V(12, 5), camp: 2);
        var player = _battle.SpawnPlayer(camp: 2, V(7, 5)).RoleEntity!.Unit!;
        _battle.Step();

        home.BeginMove();
        Assert.Equal(AiState.Idle, home.AiState);

        home.ChangeAiState(AiState.Move);
        _battle.Step(3);
        // The enemy base is seven cells off, within the detection radius of 10 but beyond the
        // gun's three, so home walks on without firing. The player two cells away is in reach and
        // still ignored.
        Assert.Equal((AiState.Attack, false, null), (home.AiState, home.Entity.WeaponCtrl!.IsPressed, home.CurrentAttackTarget));
        Assert.True(home.Entity.Transform2D.Pos.x > F(5));

        // The lock overrides the preference for bases, and the player is in reach, so one step is
        // enough to press the button.
        home.LockTarget = player;
        _battle.Step();
        Assert.Equal((true, player), (home.Entity.WeaponCtrl.IsPressed, home.CurrentAttackTarget));
    }

    /// <summary>A weapon that reaches three cells and never fires.</summary>
    private sealed class ShortGun : Weapon
    {
        public override WeaponCastType CastType => WeaponCastType.None;

        public override long CastDistance => F(3);

        public override void UpdateFrame()
        {
        }
    }

    private sealed class StepRecorder : ComGameUnit
    {
        public List<int> Steps { get; } = [];

        /// <summary>
        /// The base is not called, so noting the frame replaces the normal idle behaviour.
        /// </summary>
        protected override void AiUpdateIdle() => Steps.Add(FrameSynchr.CurrentFrame);
    }
}
