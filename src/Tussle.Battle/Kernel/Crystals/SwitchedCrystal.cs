namespace Tussle.Battle.Kernel;

/// <summary>A crystal that is on for as long as its bearer lives and a condition holds.</summary>
public abstract class SwitchedCrystal<TMeta> : Crystal<TMeta>
    where TMeta : class, new()
{
    private bool _active;

    public override CrystalState State => _active ? CrystalState.Active : CrystalState.Inactive;

    public override void UpdateFrame()
    {
        if (Entity is not null)
        {
            SetActive(IsBearerAlive && ConditionHolds());
        }
    }

    protected override void OnDetach() => SetActive(false);

    protected abstract bool ConditionHolds();

    protected abstract void OnSwitch(bool active);

    private void SetActive(bool active)
    {
        if (active != _active)
        {
            _active = active;
            OnSwitch(active);
        }
    }
}
