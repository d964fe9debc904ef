/*
 * Holds two ways to drive a unit: UpdatePlayerCtrl passes the owning player's input on to movement
 * and weapon, while AiUpdate steps a state machine at intervals. Setting AiRunning starts the
 * machine in Idle or drops it to Invalid, and clearing AiEnable forces that stop. Each transition
 * goes through ChangeAiState, which runs the exit hook of the old state and then the enter hook of
 * the new one. The base hooks are empty, so a unit kind gets behaviour only in the states it
 * overrides.
 */
namespace Tussle.Battle.Entities;

// Who drives the unit: the controlling player's input, or an AI state machine whose states the unit kinds fill in.
public partial class ComGameUnit
{
    private bool _aiEnable = true;
    private bool _aiRunning;

    public AiState AiState { get; private set; }

    /// <summary>Whether the AI drives the unit now. A change starts or stops it.</summary>
    public bool AiRunning
    {
        get => _aiRunning;
        set
        {
            if (_aiRunning == value)
            {
                return;
            }

            // Stored before the hooks run, so code inside AiStart or AiStop already reads the new
            // value, and setting the same value again from there returns early.
            _aiRunning = value;
            if (value)
            {
                AiStart();
            }
            else
            {
                AiStop();
            }
        }
    }

    /// <summary>Whether the AI may run. Switching off stops it at once; switching on waits for the next frame.</summary>
    public bool AiEnable
    {
        get => _aiEnable;
        set
        {
            if (_aiEnable == value)
            {
                return;
            }

            _aiEnable = value;
            if (!value)
            {
                // Goes through the property, so AiStop runs only if the AI was running.
                AiRunning = false;
            }
        }
    }

    /// <summary>
    /// A frame number, not milliseconds. Zero measures from frame 0, so a unit reset later than one
    /// interval into the battle gets its first update without waiting.
    /// </summary>
    protected int LastAiUpdateFrame { get; set; }

    public virtual void ChangeAiState(AiState aiState)
    {
        if (aiState == AiState)
        {
            return;
        }

        // The exit hook is picked by AiState, so it must run before the assignment, and the enter
        // hook after it. Asking for the current state returns above, so no state is restarted this
        // way.
        ExitAiState();
        AiState = aiState;
        EnterAiState();
    }

    protected virtual void UpdatePlayerCtrl()
    {
        if (Entity.OwnerPlayer is not { } player)
        {
            return;
        }

        if (Move is { } move)
        {
            // A released stick stops only the player's own walking, not a move that a skill or a path started.
            if (player.MoveDirection != Vector2d.Zero)
            {
                move.MoveDirection(player.MoveDirection);
            }
            else if (move.MoveMode == MoveMode.Direction)
            {
                move.StopMove();
            }
        }

        if (Entity.WeaponCtrl is { } weaponCtrl)
        {
            // Copied on each call, also when nothing is pressed, so that letting go reaches the
            // weapon too.
            weaponCtrl.WeaponDir = player.WeaponDir;
            weaponCtrl.IsPressed = player.IsUsingWeapon;
        }
    }

    protected virtual void AiStart() => ChangeAiState(AiState.Idle);

    protected virtual void AiStop() => ChangeAiState(AiState.Invalid);

    protected virtual void AiUpdate()
    {
        // With AiUpdateItvls at 200, 199 ms since the last update skips and 200 ms runs. The stamp
        // takes the current frame, so a late update delays the following ones instead of being
        // caught up.
        if (MsSince(LastAiUpdateFrame) >= UnitMeta.AiUpdateItvls)
        {
            LastAiUpdateFrame = FrameSynchr.CurrentFrame;
            UpdateAiState();
        }
    }

    protected virtual void UpdateAiState()
    {
        // AiState is read once, so a change made by a hook gets its first update an interval
        // later. Invalid matches no case and does nothing.
        switch (AiState)
        {
            case AiState.Idle:
                AiUpdateIdle();
                break;
            case AiState.Move:
                AiUpdateMove();
                break;
            case AiState.Attack:
                AiUpdateAttack();
                break;
            case AiState.Escape:
                AiUpdateEscape();
                break;
            case AiState.Follow:
                AiUpdateFollow();
                break;
        }
    }

    protected virtual void AiEnterIdle()
    {
    }

    protected virtual void AiUpdateIdle()
    {
    }

    protected virtual void AiExitIdle()
    {
    }

    protected virtual void AiEnterMove()
    {
    }

    protected virtual void AiUpdateMove()
    {
    }

    protected virtual void AiExitMove()
    {
    }

    protected virtual void AiEnterAttack()
    {
    }

    protected virtual void AiUpdateAttack()
    {
    }

    protected virtual void AiExitAttack()
    {
    }

    protected virtual void AiEnterEscape()
    {
    }

    protected virtual void AiUpdateEscape()
    {
    }

    protected virtual void AiExitEscape()
    {
    }

    protected virtual void AiEnterFollow()
    {
    }

    protected virtual void AiUpdateFollow()
    {
    }

    protected virtual void AiExitFollow()
    {
    }

    private void EnterAiState()
    {
        switch (AiState)
        {
            case AiState.Idle:
                AiEnterIdle();
                break;
            case AiState.Move:
                AiEnterMove();
                break;
            case AiState.Attack:
                AiEnterAttack();
                break;
            case AiState.Escape:
                AiEnterEscape();
                break;
            case AiState.Follow:
                AiEnterFollow();
                break;
        }
    }

    private void ExitAiState()
    {
        switch (AiState)
        {
            case AiState.Idle:
                AiExitIdle();
                break;
            case AiState.Move:
                AiExitMove();
                break;
            case AiState.Attack:
                AiExitAttack();
                break;
            case AiState.Escape:
                AiExitEscape();
                break;
            case AiState.Follow:
                AiExitFollow();
                break;
        }
    }

    private void ResetAi()
    {
        // Fields are written directly, past ChangeAiState and the AiRunning setter, so no exit
        // hook or AiStop runs while the unit is being reset.
        AiState = AiState.Invalid;
        _aiEnable = true;
        _aiRunning = false;
        LastAiUpdateFrame = 0;
    }
}
