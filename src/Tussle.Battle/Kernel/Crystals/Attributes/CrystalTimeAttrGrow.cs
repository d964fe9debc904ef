namespace Tussle.Battle.Kernel;

/// <summary>The settings of <see cref="CrystalTimeAttrGrow"/>.</summary>
public sealed class ResCrystalTimeAttrGrow : ResStackingCrystal
{
    /// <summary>The time for one stack.</summary>
    public int ItvlMs = 60000;

    /// <summary>With 0 or less there is no cap.</summary>
    public int MaxLvl;
}

/// <summary>Gains stacks with the time for which its page is in use, also while the bearer is dead.</summary>
[ResMeta(typeof(ResCrystalTimeAttrGrow))]
public sealed class CrystalTimeAttrGrow : StackingCrystal<ResCrystalTimeAttrGrow>
{
    private int _timeMs;

    public override void UpdateFrame()
    {
        _timeMs += MsPerFrame;
        if (Entity is not null)
        {
            Grow();
        }
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        _timeMs = 0;
    }

    protected override void OnAttach() => Grow();

    private void Grow()
    {
        if (SetLevel(_timeMs / Math.Max(1, Meta.ItvlMs), Meta.MaxLvl) && Stacks != 0)
        {
            NotifyTrigger();
        }
    }
}
