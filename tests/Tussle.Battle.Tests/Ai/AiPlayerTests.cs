/*
 * Plays short battles against a computer player and checks what its script decides: whom it
 * attacks, when it retreats, what it collects and when it casts. The constructor defines a role
 * with a sword and skill slots, and a healing pack that the AI knows as such. A test then adjusts
 * the shared skill settings if it needs to, calls SpawnComputer, arranges enemies or items around
 * the computer at (10, 10), steps the battle and reads the state of the script.
 */
using static Tussle.Battle.Ai.AiPlayer;

namespace Tussle.Battle.Tests.Ai;

public sealed class AiPlayerTests : IDisposable
{
    private const uint WeaponId = 1;

    private readonly TestBattle _battle = new();
    private readonly List<Entity?> _casts = [];
    /// <summary>
    /// The role's definition holds this very object, so a test must change it before it spawns the
    /// computer.
    /// </summary>
    private readonly SkillResMeta _skills = new();
    private readonly uint _healPack;

    private Entity _role = null!;

    public AiPlayerTests()
    {
        var sword = new WeaponMeleeMeta { CtrlMode = WeaponCtrlMode.Hold, AtkDistance = F(2), Tricks = [new() { AtkPoint = F(10) }] };
        _battle.Define(WeaponId, new EquipmentRes { ResId = WeaponId, Type = typeof(WeaponMelee), Meta = sword });
        _battle.DefineEntity(
            TestBattle.RoleId,
            [.. Coms.Role(), Coms.Of<ComWeaponCtrl>(new ResMetaWeaponCtrl { WeaponList = [WeaponId] }), Coms.Of<ComSkill>(_skills)]);

        _healPack = _battle.DefineEntity(
            Coms.Transform(),
            Coms.Circle(0.4, PhysicsLayer.Collection, listensTo: PhysicsLayer.Unit, flag: ColliderFlag.Trigger),
            Coms.Of<ComItem>(new ResItem()));
        // The pack counts as healing for the AI only because its id is listed here; its item
        // resource is left at the defaults.
        _battle.Config.AiHpEntResId = [_healPack];
    }

    /// <summary>
    /// Works only after SpawnComputer, which sets the role and waits until it has a script.
    /// </summary>
    private AiPlayerCommon Script => (AiPlayerCommon)((ComPlayerUnit)_role.Unit!).AI!;

    public void Dispose() => _battle.Dispose();

    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void AComputerWalksRoundAWallAndKillsItsEnemyWithOrWithoutSkillSlots(int slotCount)
    {
        _skills.SlotCnt = slotCount;
        _battle.AddTerrain(TerrainType.LowBlock, x: 12, y: 8, height: 4);
        SpawnComputer(level: 10);
        var enemy = _battle.SpawnPlayer(camp: 2, V(15, 10));

        _battle.StepUntil(() => enemy.Stat.DeathNumber == 1, maxFrames: 1000);
        // The kill ends the stepping at once; the extra frames give the script time to drop its
        // dead target and go idle.
        _battle.Step(5);

        Assert.Equal(PlayerAiState.Idle, Script.State);
        Assert.Null(_role.Unit!.CurrentAttackTarget);
    }

    [Fact]
    public void ATargetThatChangesSidesIsLetGo()
    {
        // Rooted 5 away from the tower with a sword that reaches 2, the computer can aim but not
        // strike, so only the change of camp can end the attack.
        SpawnComputer(level: 10, canMove: false);
        var tower = _battle.Spawn(V(15, 10), Coms.Dummy());
        _battle.StepUntil(() => Script.State == PlayerAiState.Attack);

        tower.CampId = _role.CampId;
        _battle.StepMs(1000);

        Assert.Null(Script.CurrentAttackTarget);
    }

    /// <summary>
    /// At 20 health level 3 fights on, while level 6 retreats unless its enemy is down to 15. Level
    /// 9 retreats even from that weak enemy.
    /// </summary>
    [Theory]
    [InlineData(3, 20, 100, false)]
    [InlineData(3, 15, 100, true)]
    [InlineData(6, 20, 100, true)]
    [InlineData(6, 20, 15, false)]
    [InlineData(6, 40, 100, false)]
    [InlineData(9, 20, 15, true)]
    public void WhenToRetreatDependsOnTheLevel(int level, int ownHp, int enemyHp, bool retreats)
    {
        SpawnComputer(level, canMove: false);
        _battle.SpawnPlayer(camp: 2, V(15, 10)).Hit(100 - enemyHp);
        _battle.Spawn(_healPack, V(2, 2));
        _battle.StepUntil(() => Script.State == PlayerAiState.Attack);

        // The wound comes after the fight has begun, so the test sees a change from Attack to
        // Recover and not a first choice made while hurt.
        _role.Hit(100 - ownHp);
        _battle.StepMs(4000);

        Assert.Equal(retreats ? PlayerAiState.Recover : PlayerAiState.Attack, Script.State);
        // A retreating computer must also stop its automatic attacks, not only change its state.
        Assert.Equal(!retreats, _role.WeaponCtrl!.EnableAutoAttack);
    }

    /// <summary>
    /// The pack lies 3 away. At 10 health it draws computers from level 3 on; at full health only
    /// the level 6 case goes for it, as a plain item.
    /// </summary>
    [Theory]
    [InlineData(2, 10, PlayerAiState.Idle)]
    [InlineData(3, 10, PlayerAiState.Recover)]
    [InlineData(5, 100, PlayerAiState.Idle)]
    [InlineData(6, 100, PlayerAiState.Collection)]
    public void OnlyBetterComputersLookForHealingAndItems(int level, int hp, PlayerAiState state)
    {
        SpawnComputer(level, canMove: false);
        _role.Hit(100 - hp);
        _battle.Spawn(_healPack, V(13, 10));

        _battle.StepMs(4000);

        Assert.Equal(state, Script.State);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void AnAttackerBeyondTheSearchIsAnsweredFromLevelFour(int level, bool answers)
    {
        SpawnComputer(level, canMove: false);
        // The sniper stands 9 away, which the 3 seconds without a target prove to be out of the
        // computer's own search.
        var sniper = _battle.SpawnPlayer(camp: 2, V(19, 10)).RoleEntity!;
        _battle.StepMs(3000);
        Assert.Null(Script.CurrentAttackTarget);

        _role.Hit(1, by: sniper);
        _battle.StepMs(1600);

        Assert.Equal(answers ? sniper : null, Script.CurrentAttackTarget);
    }

    /// <summary>
    /// Chances of 1 and 0 leave nothing to luck. A Ctrl skill stays unused even at a chance of 1,
    /// so the usage decides there.
    /// </summary>
    [Theory]
    [InlineData(SkillUsage.Attack, 1, true)]
    [InlineData(SkillUsage.Enhance, 1, true)]
    [InlineData(SkillUsage.Attack, 0, false)]
    [InlineData(SkillUsage.Ctrl, 1, false)]
    public void SkillsAreCastInAFightByTheirUseAndChance(SkillUsage usage, double chance, bool casts)
    {
        var meta = new SkillFunctionMeta { Funcs = Effect.NoteTargets(_casts) };
        _battle.Define(1, new SkillRes { ResId = 1, Type = typeof(SkillFunction), Meta = meta, Usg = usage, AiCastProb = F(chance) });
        _skills.ActiveSkills = [1];
        SpawnComputer(level: 10, canMove: false);
        // Without an enemy nothing may be cast, which shows that the later casts come from the
        // fight.
        _battle.StepMs(3000);
        Assert.Empty(_casts);

        _battle.SpawnPlayer(camp: 2, V(14, 10));
        _battle.StepMs(3000);

        Assert.Equal(casts, _casts.Count > 0);
    }

    [Fact]
    public void AComputerIgnoresEnemiesWhileItWaitsForItsBornPointToOpen()
    {
        var home = _battle.AddBornPoint(1, V(10, 10));
        (home.Size, home.UnlockSec) = (V(4, 4), 6);
        SpawnComputer(level: 10);
        _battle.SpawnPlayer(camp: 2, V(14, 10));

        // Six seconds are 150 frames of 40 ms. Frames that SpawnComputer has already stepped count
        // toward the wait, so the lower bound lies a little below that.
        Assert.InRange(_battle.StepUntil(() => Script.State == PlayerAiState.Attack), 145, 210);
    }

    /// <summary>
    /// Spawns the computer and steps until its script is attached, since Script would fail on a
    /// null before that. Without movement the distances that a test sets up stay as they are.
    /// </summary>
    private void SpawnComputer(int level, bool canMove = true)
    {
        var player = _battle.SpawnPlayer(camp: 1, V(10, 10), isComputer: true);
        player.ExtraAiLvl = level;
        _role = player.RoleEntity!;
        if (!canMove)
        {
            _role.Abnormity.Add(EntityAbnormityType.ForbidMove);
        }

        _battle.StepUntil(() => _role.Unit is ComPlayerUnit { AI: not null });
    }
}
