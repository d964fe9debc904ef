namespace Tussle.Engine.Animation;

/// <summary>
/// Plays clips as the states of a small machine, so that code only sets triggers and flags and the template decides what they
/// look like. Each showing starts in the first clip, with all flags off.
/// </summary>
public sealed class StatePlayer : ClipRunner
{
    private readonly Dictionary<string, string> _clipByTrigger = [];
    private readonly Dictionary<string, (string On, string Off)> _clipsByFlag = [];
    private readonly Dictionary<string, string> _successors = [];

    [NotCloned]
    private readonly HashSet<string> _raisedFlags = [];

    public StatePlayer()
    {
    }

    public StatePlayer(params AnimationClip[] clips) => Clips.AddRange(clips);

    /// <summary>The seconds over which one state blends into the next.</summary>
    public float FadeSeconds { get; set; } = 0.1f;

    /// <summary>The name of the clip last entered, also after it has finished.</summary>
    [field: NotCloned]
    public string? State { get; private set; }

    public StatePlayer WithTrigger(string trigger, string clip)
    {
        _clipByTrigger[trigger] = clip;
        return this;
    }

    public StatePlayer WithBool(string flag, string onClip, string offClip)
    {
        _clipsByFlag[flag] = (onClip, offClip);
        return this;
    }

    /// <summary>Has one clip lead into another when it finishes.</summary>
    public StatePlayer WithSuccessor(string clip, string next)
    {
        _successors[clip] = next;
        return this;
    }

    public void SetTrigger(string trigger)
    {
        if (_clipByTrigger.TryGetValue(trigger, out var clip))
        {
            Play(clip);
        }
    }

    public bool GetBool(string flag) => _raisedFlags.Contains(flag);

    public void SetBool(string flag, bool value)
    {
        var hasChanged = value ? _raisedFlags.Add(flag) : _raisedFlags.Remove(flag);
        if (hasChanged && _clipsByFlag.TryGetValue(flag, out var clips))
        {
            Play(value ? clips.On : clips.Off);
        }
    }

    /// <summary>Enters a state by its clip's name, or the first state.</summary>
    public void Play(string? state = null)
    {
        if (GetClip(state) is { } clip)
        {
            var fadeSeconds = State is null ? 0 : FadeSeconds;
            State = clip.Name;
            Begin(clip, fadeSeconds);
        }
    }

    protected override void OnEnable()
    {
        if (State is null)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        State = null;
        _raisedFlags.Clear();
    }

    private protected override void OnClipFinished(AnimationClip clip)
    {
        if (_successors.TryGetValue(clip.Name, out var next))
        {
            Play(next);
        }
    }
}
