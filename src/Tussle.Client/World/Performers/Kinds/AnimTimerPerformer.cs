namespace Tussle.Client.World;

/// <summary>Plays a clip each time that the entity's timer fires.</summary>
public sealed class AnimTimerPerformer : EntitySubPerformer
{
    /// <summary>Take the clip's first pose when bound.</summary>
    public bool ResetOnInit { get; set; }

    /// <summary>By default the one on the same node.</summary>
    public ClipPlayer? Anim
    {
        get => field ??= GetComponent<ClipPlayer>();
        set;
    }

    /// <summary>Seconds after the firing; a negative value starts the clip ahead of it.</summary>
    public float TimeOffset { get; set; }

    public void Play() => Anim?.Restart();

    protected override void OnInitialize()
    {
        if (ResetOnInit && Anim?.DefaultClip is not null)
        {
            Anim.Sample();
        }

        if (Entity.GetComponent<ComTimer>() is not { MainClip: { } clip } timer)
        {
            return;
        }

        var delay = TimeOffset + ((clip.DelayMs - timer.CurTimeMs) / 1000f);
        if (clip.ItvlMs >= 1)
        {
            var interval = clip.ItvlMs / 1000f;
            CallRepeating(Play, FloatMath.Repeat(delay, interval), interval);
        }
        else if (delay > 0)
        {
            CallLater(Play, delay);
        }
        else if (delay + Anim?.DefaultClip?.Length > 0)
        {
            Play();
        }
    }

    protected override void OnUninitialize() => CancelAllCalls();
}
