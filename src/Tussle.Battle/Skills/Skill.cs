namespace Tussle.Battle.Skills;

/// <summary>The states that a skill goes through.</summary>
public enum SkillState
{
    Invalid,
    Cooldown,
    Ready,
    Charge,
    Using,
}

/// <summary>How a skill is aimed.</summary>
public enum CastType
{
    None,
    Self,
    Direction,
    Unit,
    Pos,
}

/// <summary>Where a gain of charge comes from.</summary>
public enum SkillStoreType
{
    Default,
    Time,
    Damange,
    Recover,
    Suffer,
}

/// <summary>One skill of one entity.</summary>
[TypeRegister(typeof(Skill), true)]
public abstract class Skill
{
    public Entity Entity { get; internal set; } = null!;

    public SkillRes Res { get; internal set; } = null!;

    public SkillState State { get; protected set; }

    public virtual CastType CastType => CastType.None;

    public virtual CastType CurrentInputType => State == SkillState.Ready ? CastType : CastType.None;

    public int MaxStoreCount { get; protected set; }

    public int CurStoreCount { get; protected set; }

    public long StoreRatio { get; protected set; }

    public int CurStateLastTimeMs { get; protected set; }

    public int CdLeftTimeMs { get; protected set; }

    public virtual SkillInputResult ProcessInput(SkillInput input)
    {
        Pending.Call("Skill.ProcessInput");
        return SkillInputResult.Invalid;
    }

    public void InitStoreRatio(long ratio) => Pending.Call("Skill.InitStoreRatio");

    public void IncStoreRatio(long ratio, SkillStoreType storeType) => Pending.Call("Skill.IncStoreRatio");

    public virtual void ResetState(bool enterCd) => Pending.Call("Skill.ResetState");

    public virtual void Break() => Pending.Call("Skill.Break");

    public virtual void Update() => Pending.Call("Skill.Update");
}
