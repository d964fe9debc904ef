namespace Tussle.Battle.Ai;

/// <summary>
/// The state machine of a computer player. It runs on every client alike and sends no commands: it acts on its unit's
/// components directly.
/// </summary>
public abstract class AiPlayer : AiScirpt
{
    /// <summary>The level at which every timing and chance is at its best.</summary>
    public const int MaxAiLevel = 12;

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

    public PlayerAiState State { get; private set; }

    protected AIPlayerConfig Cfg { get; private set; } = null!;

    protected BattlePlayer? Player { get; private set; }

    // Only a player's unit runs this script, and such a unit always has legs.
    protected ComPlayerUnit Unit { get; private set; } = null!;

    protected ComMovement Move { get; private set; } = null!;

    protected ComSkill? Skills { get; private set; }

    protected ComWeaponCtrl? WeaponCtrl { get; private set; }

    protected ComCarryPackage? Package { get; private set; }

    protected int AiLvl => Player?.AiLvl ?? 0;

    public override void Update() => UpdateState();

    public virtual void ChangeState(PlayerAiState aiState)
    {
        if (aiState == State)
        {
            return;
        }

        ExitState();
        State = aiState;
        EnterState();
    }

    public virtual void UpdateState()
    {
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
        Cfg = GameConfig.Instance.AIPlayerConfig;
        State = PlayerAiState.None;
        Unit = (ComPlayerUnit)Entity.Unit!;
        Player = Entity.OwnerPlayer;
        Move = Unit.Move!;
        Skills = Entity.Skill;
        WeaponCtrl = Entity.WeaponCtrl;
        Package = Entity.GetComponent<ComCarryPackage>();
    }

    protected override void OnUninitialize()
    {
        Unit = null!;
        Player = null;
        Move = null!;
        Skills = null;
        WeaponCtrl = null;
        Package = null;
    }

    protected override void OnStart() => ChangeState(PlayerAiState.Idle);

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
