namespace Tussle.Battle.Skills;

// The state machine. A kind of skill overrides the hooks of the states that it cares for.
public abstract partial class Skill
{
    private const int MaxHandlersPerFrame = 5;

    private int _curStateStartFrame;
    private bool _castBegun;
    private bool _castActed;

    public SkillState State { get; private set; }

    /// <summary>The time spent in the current state.</summary>
    public int CurStateLastTimeMs => FrameSynchr.MsPerFrame * (FrameSynchr.CurrentFrame - _curStateStartFrame);

    /// <summary>A state that is entered during the update is updated in the same frame.</summary>
    public virtual void Update()
    {
        for (var i = 0; i < MaxHandlersPerFrame; i++)
        {
            var state = State;
            UpdateState();
            if (State == state)
            {
                break;
            }
        }

        OnUpdate();
    }

    public void ChangeState(SkillState state)
    {
        var leaving = State;
        if (state == leaving)
        {
            return;
        }

        ExitState();

        // Functions run by the exit may have moved the skill on already. That state must then be left in its turn.
        if (State != leaving)
        {
            ChangeState(state);
            return;
        }

        State = state;
        _curStateStartFrame = FrameSynchr.CurrentFrame;
        EnterState();
    }

    /// <summary>Makes the skill ready and full, or empty and cooling down when asked to or when it always starts so.</summary>
    public void ResetState(bool enterCd)
    {
        var full = !enterCd && !Res.Has(SkillFlag.InitCd);
        CurStoreCount = full ? MaxStoreCount : 0;
        StoreRatio = 0;
        ResetEnergy(full);
        ChangeState(full ? SkillState.Ready : SkillState.Cooldown);
    }

    /// <summary>Interrupts a cast. Passive skills go on.</summary>
    public virtual void Break()
    {
        if (State == SkillState.Using && CastType != CastType.None)
        {
            BeginCoolDown();
        }
    }

    public virtual void ResetEnergy(bool full)
    {
    }

    /// <summary>Runs at the end of every update, in any state.</summary>
    protected virtual void OnUpdate()
    {
    }

    protected virtual void EnterReady()
    {
    }

    protected virtual void UpdateReady() => UpdateTimeStore();

    protected virtual void ExitReady()
    {
    }

    protected virtual void EnterCharge()
    {
    }

    protected virtual void UpdateCharge()
    {
    }

    protected virtual void ExitCharge()
    {
    }

    protected virtual void PreEnterUsing()
    {
        BattleHost.View.PlaySound(Res.Audio, 0, ViewPlace.On(Entity));
        if (!string.IsNullOrEmpty(Res.Anim.Name))
        {
            Entity.Performer.PlayAnim(Res.Anim);
        }

        if (Res.Has(SkillFlag.PauseMove))
        {
            Entity.Abnormity.Add(EntityAbnormityType.PauseMove);
        }
    }

    protected virtual void EnterUsing()
    {
    }

    protected virtual void UpdateUsing()
    {
    }

    protected virtual void ExitUsing()
    {
    }

    protected virtual void PostExitUsing()
    {
        if (Res.Has(SkillFlag.PauseMove))
        {
            Entity.Abnormity.Remove(EntityAbnormityType.PauseMove);
        }

        if (Res.Anim.Mode != AnimMode.Once)
        {
            StopOwnAnim(Res.Anim.Name, Res.Anim.Layer);
        }
    }

    /// <summary>Plays a whole-body animation of the settings, if they name one.</summary>
    protected void PlayOwnMainAnim(string? animName, AnimMode mode)
    {
        if (!string.IsNullOrEmpty(animName))
        {
            Entity.Performer.PlayMainAnim(animName, mode);
        }
    }

    /// <summary>Stops one of the skill's own animations if it still plays there. Without a name the view would stop any.</summary>
    protected void StopOwnAnim(string? animName, AnimLayer layer = AnimLayer.Main)
    {
        if (!string.IsNullOrEmpty(animName))
        {
            Entity.Performer.StopAnim(animName, layer);
        }
    }

    /// <summary>True once in each cast: when the delay has passed, or at the end of a cast that is shorter than that.</summary>
    protected bool TakeTurnToAct(int delayMs, int castTimeMs)
    {
        if (_castActed || CurStateLastTimeMs < Math.Min(delayMs, castTimeMs))
        {
            return false;
        }

        _castActed = true;
        return true;
    }

    protected void CoolDownAfter(int castTimeMs)
    {
        if (CurStateLastTimeMs >= castTimeMs)
        {
            ChangeState(SkillState.Cooldown);
        }
    }

    private void InitializeStates()
    {
        _curStateStartFrame = 0;
        _castBegun = false;
        _castActed = false;
    }

    private void UpdateState()
    {
        switch (State)
        {
            case SkillState.Cooldown:
                UpdateCooldown();
                break;
            case SkillState.Ready:
                UpdateReady();
                break;
            case SkillState.Charge:
                UpdateCharge();
                break;
            case SkillState.Using:
                UpdateUsing();
                break;
        }
    }

    private void EnterState()
    {
        switch (State)
        {
            case SkillState.Cooldown:
                EnterCooldown();
                Entity.Skill?.NotifySkillCooldown(this);
                break;
            case SkillState.Ready:
                EnterReady();
                break;
            case SkillState.Charge:
                Entity.Skill?.ActiveSkill = this;
                EnterCharge();
                break;
            case SkillState.Using:
                BeginCast();
                break;
        }
    }

    private void ExitState()
    {
        switch (State)
        {
            case SkillState.Cooldown:
                ExitCooldown();
                break;
            case SkillState.Ready:
                ExitReady();
                break;
            case SkillState.Charge:
                ExitCharge();
                StopBeingActive();
                break;
            case SkillState.Using:
                EndCast();
                StopBeingActive();
                break;
        }
    }

    private void BeginCast()
    {
        if (MaxStoreCount > 0)
        {
            CurStoreCount--;
        }

        Entity.Skill?.ActiveSkill = this;
        if (CastType != CastType.None && !Res.Has(SkillFlag.DontTreatAsSkill))
        {
            Entity.Skill?.NotifySkillUseSkill(this);
        }

        // A listener may have reset the skill. The hooks of a cast run in pairs or not at all.
        if (State == SkillState.Using && !_castBegun)
        {
            _castBegun = true;
            _castActed = false;
            PreEnterUsing();
            EnterUsing();
        }
    }

    private void EndCast()
    {
        if (_castBegun)
        {
            _castBegun = false;
            ExitUsing();
            PostExitUsing();
        }
    }

    private void StopBeingActive()
    {
        if (Entity.Skill is { } skills && skills.ActiveSkill == this)
        {
            skills.ActiveSkill = null;
        }
    }
}
