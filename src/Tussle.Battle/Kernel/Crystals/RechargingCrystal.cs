/*
 * Alternates between a ready state, in which the subclass is subscribed to its event and the
 * effect is shown, and a cooldown without either. The subclass calls Discharge from its handler
 * once it has used the occasion; UpdateFrame then counts down and makes the crystal ready again.
 * The cooldown stands still while the crystal is detached.
 */
namespace Tussle.Battle.Kernel;

/// <summary>The settings of a crystal that fires once and then recharges.</summary>
public abstract class ResRechargingCrystal
{
    public int CdMs = 10000;

    /// <summary>Shown while the crystal is ready.</summary>
    [ResourcePath] public string? Effect;
}

/// <summary>A crystal that listens for its occasion only while it is ready.</summary>
public abstract class RechargingCrystal<TMeta> : CooldownCrystal<TMeta>
    where TMeta : ResRechargingCrystal, new()
{
    private readonly SkillEffect _effect = new();
    private bool _active;

    protected override int CdMs => Meta.CdMs;

    public override void UpdateFrame()
    {
        if (Entity is null)
        {
            return;
        }

        if (_active)
        {
            // A dead bearer hides the effect, but the subscription stays.
            _effect.View?.SetVisible(IsBearerAlive);
        }
        else if (CountDown())
        {
            SetActive(true);
        }
    }

    protected override void Warmup(TMeta meta, uint skinId) => Warmupper.WarmupArtRes(meta.Effect, skinId);

    protected override void OnAttach() => SetActive(CdLeftMs < 1);

    protected override void OnDetach() => SetActive(false);

    protected abstract void Subscribe();

    protected abstract void Unsubscribe();

    protected void Discharge()
    {
        CdLeftMs = Meta.CdMs;
        SetActive(false);
        // Raised last, so that listeners already see the new cooldown.
        NotifyTrigger();
    }

    private void SetActive(bool active)
    {
        // Keeps Subscribe and Unsubscribe strictly paired: detaching during the cooldown does not
        // unsubscribe a second time.
        if (active == _active)
        {
            return;
        }

        _active = active;
        if (active)
        {
            Subscribe();
            _effect.Show(Meta.Effect, 0, Chest);
        }
        else
        {
            Unsubscribe();
            _effect.Release();
        }
    }
}
