namespace Tussle.Engine.Effects;

/// <summary>Deactivates its node some game time after each showing.</summary>
public sealed class AutoHide : Component
{
    public float HideDelay { get; set; } = 1;

    /// <summary>Starts the countdown anew.</summary>
    public void WaitHide()
    {
        CancelAllCalls();
        CallLater(DoHide, HideDelay);
    }

    public void DoHide() => Node.SetActive(false);

    protected override void OnEnable() => WaitHide();

    protected override void OnDisable() => CancelAllCalls();
}
