namespace Tussle.Battle.Skills;

/// <summary>Gives its buff when a condition comes true, and takes it back when it ends.</summary>
public abstract class SwitchedBuffSkill<TMeta> : PassiveBuffSkill<TMeta>
    where TMeta : PassiveBuffMeta, new()
{
    private bool _isActive;

    protected abstract bool ConditionHolds();

    protected override void UpdateReady() => SetActive(ConditionHolds());

    protected override void OnUninitialize() => SetActive(false);

    private void SetActive(bool active)
    {
        if (active == _isActive)
        {
            return;
        }

        _isActive = active;
        if (active)
        {
            GiveBuff();
        }
        else
        {
            TakeBuff();
        }
    }
}
