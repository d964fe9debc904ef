using System.Globalization;

namespace Tussle.Battle.Kernel;

/// <summary>The settings of <see cref="CrystalCastSkillFunction"/>.</summary>
public sealed class ResCrystalCastSkillFunction
{
    /// <summary>With 0, every cast counts.</summary>
    public int CdTimeMs;
    public FunctionRes[]? Fn;
}

/// <summary>Runs functions on the bearer when it casts a skill. Its cooldown also passes while it is detached.</summary>
[ResMeta(typeof(ResCrystalCastSkillFunction))]
public sealed class CrystalCastSkillFunction : Crystal<ResCrystalCastSkillFunction>
{
    private int _lastTriggerFrame;

    public override CrystalState State => !HasCooldown ? CrystalState.Normal : IsCooling ? CrystalState.Cooldown : CrystalState.Active;

    /// <summary>Unlike that of the other kinds, it grows while the cooldown runs.</summary>
    public override long CurRatio => !HasCooldown ? 0 : HasFired ? ElapsedMs * FixedMath.One / Meta.CdTimeMs : FixedMath.One;

    public override string? RatioText =>
        HasCooldown && HasFired ? ((Meta.CdTimeMs - ElapsedMs + 999) / 1000).ToString(CultureInfo.InvariantCulture) : null;

    private bool HasCooldown => Meta.CdTimeMs > 0;

    private bool HasFired => _lastTriggerFrame != 0;

    private int ElapsedMs => TimeSinceMs(_lastTriggerFrame);

    private bool IsCooling => HasFired && ElapsedMs < Meta.CdTimeMs;

    protected override void OnInitialize() => _lastTriggerFrame = 0;

    protected override void OnAttach() => Bearer.Skill?.SkillCastCallback += OnCastSkill;

    protected override void OnDetach() => Bearer.Skill?.SkillCastCallback -= OnCastSkill;

    private void OnCastSkill(Skill skill)
    {
        if (IsCooling)
        {
            return;
        }

        _lastTriggerFrame = Context.FrameSynchr.CurrentFrame;
        RunFunctions(Meta.Fn, Bearer);
        NotifyTrigger();
    }
}
