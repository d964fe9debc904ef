namespace Tussle.Engine.Effects;

/// <summary>The base of a component that is added to an object to make it pulse, and leaves it as it was when it goes.</summary>
public abstract class Blinker<T> : Component
    where T : Blinker<T>, new()
{
    private float _ratio = 1;

    /// <summary>The seconds of half a period.</summary>
    public float Interval { get; set; } = 0.1f;

    /// <summary>The phase, from 0 up to 2. At 0 the object looks as usual.</summary>
    protected float Ratio => _ratio;

    /// <summary>Makes an object blink for a duration, or without one until <see cref="RemoveBlink"/>.</summary>
    public static void AddBlink(Node go, float interval, float duration)
    {
        var blinker = go.GetOrAddComponent<T>();
        blinker.Interval = interval;
        if (duration > 0)
        {
            blinker.WaitStop(duration);
        }
    }

    public static void RemoveBlink(Node go) => go.GetComponent<T>()?.DoStop();

    public void WaitStop(float delay)
    {
        CancelCall(DoStop);
        CallLater(DoStop, delay);
    }

    // At once, so that a blink added later in the same frame does not go with this one.
    public void DoStop() => DestroyNow();

    /// <summary>Shows the current phase.</summary>
    public abstract void Refresh();

    protected static float AdvancePhase(float phase, float interval) => interval > 0 ? (phase + Clock.DeltaTime / interval) % 2 : 0;

    protected override void OnEnable() => SetPhase(0);

    protected override void OnUpdate() => SetPhase(AdvancePhase(_ratio, Interval));

    protected override void OnDisable() => SetPhase(0);

    private void SetPhase(float phase)
    {
        _ratio = phase;
        Refresh();
    }
}
