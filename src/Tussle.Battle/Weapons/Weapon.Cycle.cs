namespace Tussle.Battle.Weapons;

// Aiming and the run of attack steps. A hit or a callback may stop the attack or even remove the weapon,
// which is why IsAttacking is asked again after each.
public abstract partial class Weapon
{
    private const int Endless = -1;

    private int _aimStartTimeMs;
    private int _atkStartTimeMs;
    private int _atkLeftCnt;
    private int _curAtkNeedTimeMs;
    private bool _isAiming;
    private bool _isAtking;
    private int _curTrickIdx;

    /// <summary>Called after every step that ran to its end.</summary>
    public Action? AttackEndCallback { get; set; }

    public bool IsAiming => _isAiming;

    public bool IsAttacking => _isAtking;

    public int AimStartTimeMs => _aimStartTimeMs;

    /// <summary>The number of steps in the combo.</summary>
    public virtual int TrickCount => 1;

    /// <summary>The combo goes on from one attack to the next.</summary>
    public virtual int CurrentTrickIndex => _curTrickIdx;

    public virtual int TrickAnimIndex => _curTrickIdx;

    private bool IsStepRunning => _curAtkNeedTimeMs > 0;

    public void StartAim()
    {
        if (_isAiming || !MayAttack)
        {
            return;
        }

        _isAiming = true;
        _aimStartTimeMs = (int)FrameSynchr.CurrentTimeMs;
        ChangeMoveSpeed(BaseWeaponMeta.AimMoveSpeed, undo: false);
        OnStartAim();
    }

    public void StopAim()
    {
        if (!_isAiming)
        {
            return;
        }

        _isAiming = false;
        ChangeMoveSpeed(BaseWeaponMeta.AimMoveSpeed, undo: true);
        OnEndAim();
    }

    /// <summary>Starts an endless attack or a single step. During the last step of an attack, a single one is queued.</summary>
    public void StartAttack(bool loop)
    {
        if (_isAtking)
        {
            if (!loop && _atkLeftCnt == 0)
            {
                _atkLeftCnt = 1;
            }

            return;
        }

        if (!MayAttack || IsClipEmpty)
        {
            return;
        }

        _isAtking = true;
        _atkLeftCnt = loop ? Endless : 1;
        _atkStartTimeMs = (int)FrameSynchr.CurrentTimeMs;
        _curAtkNeedTimeMs = 0;
        ChangeMoveSpeed(BaseWeaponMeta.AtkMoveSpeed, undo: false);

        if (AimMode == WeaponAimMode.AutoManual && Axis.IsZero())
        {
            ReselectTarget();
        }

        OnStartAttack();
        UpdateAttack();
    }

    /// <summary>A step that is cut short gets its end call, but does not advance the combo.</summary>
    public void StopAttack()
    {
        if (IsStepRunning)
        {
            _curAtkNeedTimeMs = 0;
            OnEndOneAttack();
        }

        if (!_isAtking)
        {
            return;
        }

        _atkLeftCnt = 0;
        _isAtking = false;
        CurrentTarget = null;
        ChangeMoveSpeed(BaseWeaponMeta.AtkMoveSpeed, undo: true);
        OnEndAttack();
    }

    protected void NotifyAtkOnShot() => Entity.WeaponCtrl?.NotifyAtkOnShot(this);

    /// <summary>The frame in which a share of the running step has passed, but none that is already over.</summary>
    protected int FrameInStep(long ratio)
    {
        var timeMs = _atkStartTimeMs + (int)FixedMath.FixMul(_curAtkNeedTimeMs, ratio);
        return Math.Max(timeMs / FrameSynchr.MsPerFrame, FrameSynchr.CurrentFrame);
    }

    /// <summary>The time between two attacks at that rate, with the carrier's attack speed counted in.</summary>
    protected int GetIntervalMs(long perSecond)
    {
        var rate = ScaleByCarrier(perSecond, AttrType.AttackSpeedRatio);
        return rate <= 0 ? 1 : (int)Math.Max(1, 1000 * FixedMath.One / rate);
    }

    protected virtual void UpdateAim()
    {
        if (!MayAttack)
        {
            StopAim();
        }
    }

    protected virtual void UpdateAttack()
    {
        if (IsStepRunning)
        {
            UpdateOneAttack();
        }

        if (IsStepRunning && FrameSynchr.CurrentTimeMs >= _atkStartTimeMs + _curAtkNeedTimeMs)
        {
            FinishStep();
        }

        if (!_isAtking || IsStepRunning)
        {
            return;
        }

        if (CanStartStep() && TakeAim())
        {
            StartStep();
        }
        else
        {
            StopAttack();
        }
    }

    protected virtual void ShowAtkEffect()
    {
        Entity.Performer.PlayAttackAnim(TrickAnimIndex, BaseWeaponMeta.AtkAnimTime * _curAtkNeedTimeMs / 1000);
    }

    protected virtual void OnStartAim()
    {
    }

    protected virtual void OnEndAim()
    {
    }

    protected virtual void OnStartAttack()
    {
    }

    protected virtual void OnEndAttack()
    {
    }

    protected virtual void OnStartOneAttack()
    {
    }

    /// <summary>Called in every frame of a step, the first and the last included.</summary>
    protected virtual void UpdateOneAttack()
    {
    }

    /// <summary>Kept for kinds that split a step into shots; the cycle itself never calls it.</summary>
    protected virtual void UpdateOneShot()
    {
    }

    protected virtual void OnEndOneAttack()
    {
    }

    private bool CanStartStep()
    {
        return _atkLeftCnt != 0 && MayAttack && (IsPressed || CtrlMode != WeaponCtrlMode.Hold) && (PauseConsume || !IsClipEmpty);
    }

    // False when there is no target and nobody asked for this attack by hand.
    private bool TakeAim()
    {
        if (AimMode == WeaponAimMode.Auto)
        {
            ReselectTarget();
        }
        else if (AimMode == WeaponAimMode.AutoManual && Axis.NotZero())
        {
            CurrentTarget = null;
        }

        var automatic = CtrlMode == WeaponCtrlMode.Auto || Entity.WeaponCtrl is { EnableAutoAttack: true };
        return CurrentTarget is not null || !automatic;
    }

    private void StartStep()
    {
        if (_atkLeftCnt > 0)
        {
            _atkLeftCnt--;
        }

        _curAtkNeedTimeMs = GetIntervalMs(BaseWeaponMeta.AttackSpeed);
        OnStartOneAttack();
        ShowAtkEffect();
        NotifyAtkOnShot();

        if (_isAtking)
        {
            UpdateOneAttack();
        }
    }

    // The next step counts from when this one was due, not from this frame, so that a long run does not drift.
    private void FinishStep()
    {
        _atkStartTimeMs += _curAtkNeedTimeMs;
        _curAtkNeedTimeMs = 0;
        OnEndOneAttack();

        if (IsCarried)
        {
            _curTrickIdx = (_curTrickIdx + 1) % TrickCount;
            AttackEndCallback?.Invoke();
        }
    }

    private void ChangeMoveSpeed(long factor, bool undo)
    {
        if (factor == FixedMath.One)
        {
            return;
        }

        if (factor > 0)
        {
            Entity.Attr.ChangeAttr(AttrType.MoveSpeed, AttrParam.Mul1, factor, Entity, undo);
        }
        else if (undo)
        {
            Entity.Abnormity.Remove(EntityAbnormityType.PauseMove);
        }
        else
        {
            Entity.Abnormity.Add(EntityAbnormityType.PauseMove);
        }
    }

    private void ResetCycle()
    {
        _curTrickIdx = 0;
        _atkStartTimeMs = 0;
        _atkLeftCnt = 0;
        _curAtkNeedTimeMs = 0;
        _aimStartTimeMs = 0;
        _isAiming = false;
        _isAtking = false;
    }
}
