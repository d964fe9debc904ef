/*
 * Runs one of a fixed set of states and hands each step of thought to the hook of the current one.
 * Starting the script enters Idle and stopping it enters None; in between, the hooks of a derived
 * class decide when to call ChangeState, which leaves the old state before it enters the new one.
 * The hooks here are empty, so a derived class overrides just those it needs. The components are
 * fetched once at initialization and shared with derived classes through read-only properties,
 * which hold until the script is uninitialized.
 */
namespace Tussle.Battle.Ai;

/// <summary>
/// The state machine of a computer player. It runs on every client alike and sends no commands: it acts on its unit's
/// components directly.
/// </summary>
public abstract class AiPlayer : AiScirpt
{
    /// <summary>The level at which every timing and chance is at its best.</summary>
    public const int MaxAiLevel = 12;

    /// <summary>
    /// Indexed by the state's number, which works as long as the enum counts up from 0 without
    /// gaps. It saves making a string at each step.
    /// </summary>
    private static readonly string[] StateNames = Enum.GetNames<PlayerAiState>();

    public enum PlayerAiState
    {
        None,
        Idle,
        Attack,

        /// <summary>On the way to something that heals.</summary>
        Recover,

        /// <summary>On the way to an item.</summary>
        Collection,

        /// <summary>After the mode's objective.</summary>
        GamePlay,
    }

    private AIPlayerConfig _cfg = null!;
    private PlayerAiState _state;
    private BattlePlayer? _player;

    // Only a player's unit runs this script, and such a unit always has legs.
    private ComPlayerUnit _unit = null!;
    private ComMovement _move = null!;
    private ComSkill? _skill;
    private ComWeaponCtrl? _weaponCtrl;
    private ComCarryPackage? _pkg;

    public PlayerAiState State => _state;

    protected AIPlayerConfig Cfg => _cfg;

    protected BattlePlayer? Player => _player;

    protected ComPlayerUnit Unit => _unit;

    protected ComMovement Move => _move;

    protected ComSkill? Skills => _skill;

    protected ComWeaponCtrl? WeaponCtrl => _weaponCtrl;

    protected ComCarryPackage? Package => _pkg;

    /// <summary>
    /// A unit without an owning player counts as level 0.
    /// </summary>
    protected int AiLvl => Player?.AiLvl ?? 0;

    public override void Update() => UpdateState();

    public virtual void ChangeState(PlayerAiState aiState)
    {
        // Without this, asking for the current state again would run its exit and enter hooks and,
        // for instance, restart the idle coroutine.
        if (aiState == _state)
        {
            return;
        }

        // Both helpers read State, so the assignment has to stand between them: the exit sees the
        // old state and the entry the new one.
        ExitState();
        _state = aiState;
        EnterState();
    }

    public virtual void UpdateState()
    {
        // Taken before the step because the hook may change the state; the measurement is then
        // booked under the state that did the work.
        var state = State;
        var start = AllocationSites.Enter();
        UpdateCurrentState();
        AllocationSites.Leave(this, StateNames[(int)state], start);
    }

    private void UpdateCurrentState()
    {
        // The state is read once per step, so after a change the new state's enter hook runs at
        // once, but its first update waits for the next step.
        switch (State)
        {
            case PlayerAiState.Idle:
                UpdateIdle();
                break;
            case PlayerAiState.Attack:
                UpdateAttack();
                break;
            case PlayerAiState.Recover:
                UpdateRecover();
                break;
            case PlayerAiState.Collection:
                UpdateCollection();
                break;
            case PlayerAiState.GamePlay:
                UpdateGamePlay();
                break;
        }
    }

    protected override void OnInitialize()
    {
        _cfg = GameConfig.Instance.AIPlayerConfig;
        // Set directly rather than through ChangeState, so that a reused script runs no exit hook
        // left over from its previous unit.
        _state = PlayerAiState.None;
        _unit = (ComPlayerUnit)Entity.Unit!;
        _player = Entity.OwnerPlayer;
        _move = _unit.Move!;
        _skill = Entity.Skill;
        _weaponCtrl = Entity.WeaponCtrl;
        _pkg = Entity.GetComponent<ComCarryPackage>();
    }

    protected override void OnUninitialize()
    {
        // Uninitialize stops the script before it comes here, so the last state's exit hook could
        // still use these components.
        _unit = null!;
        _player = null;
        _move = null!;
        _skill = null;
        _weaponCtrl = null;
        _pkg = null;
    }

    protected override void OnStart() => ChangeState(PlayerAiState.Idle);

    /// <summary>
    /// Going to None runs the current state's exit hook, which is where a state lets go of what it
    /// holds, such as the unit's target.
    /// </summary>
    protected override void OnStop() => ChangeState(PlayerAiState.None);

    protected virtual void EnterIdle()
    {
    }

    protected virtual void UpdateIdle()
    {
    }

    protected virtual void ExitIdle()
    {
    }

    protected virtual void EnterAttack()
    {
    }

    protected virtual void UpdateAttack()
    {
    }

    protected virtual void ExitAttack()
    {
    }

    protected virtual void EnterRecover()
    {
    }

    protected virtual void UpdateRecover()
    {
    }

    protected virtual void ExitRecover()
    {
    }

    protected virtual void EnterCollection()
    {
    }

    protected virtual void UpdateCollection()
    {
    }

    protected virtual void ExitCollection()
    {
    }

    protected virtual void EnterGamePlay()
    {
    }

    protected virtual void UpdateGamePlay()
    {
    }

    protected virtual void ExitGamePlay()
    {
    }

    private void EnterState()
    {
        switch (State)
        {
            case PlayerAiState.Idle:
                EnterIdle();
                break;

            // A player who retreats keeps its enemy as the unit's target, so both states begin alike.
            case PlayerAiState.Attack or PlayerAiState.Recover:
                EnterAttack();
                break;
            case PlayerAiState.Collection:
                EnterCollection();
                break;
            case PlayerAiState.GamePlay:
                EnterGamePlay();
                break;
        }
    }

    private void ExitState()
    {
        switch (State)
        {
            case PlayerAiState.Idle:
                ExitIdle();
                break;
            case PlayerAiState.Attack:
                ExitAttack();
                break;
            case PlayerAiState.Recover:
                ExitRecover();
                break;
            case PlayerAiState.Collection:
                ExitCollection();
                break;
            case PlayerAiState.GamePlay:
                ExitGamePlay();
                break;
        }
    }
}
