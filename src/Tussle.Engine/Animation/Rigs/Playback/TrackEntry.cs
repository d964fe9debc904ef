namespace Tussle.Engine.Animation;

/// <summary>One playing of a clip on a track.</summary>
public sealed class TrackEntry
{
    private float _time;
    private float _eventsDoneUntil;

    internal TrackEntry(RigClip clip, bool loop, float delay) => Reset(clip, loop, delay);

    /// <summary>A spare, which plays nothing until it is reset to a clip.</summary>
    internal TrackEntry()
    {
    }

    /// <summary>Raised once, when it is replaced, cleared or over. It is still its track's current entry then.</summary>
    public event TrackHandler? Ended;

    public RigClip Clip { get; private set; } = null!;

    public string Name => Clip.Name;

    public float Duration => Clip.Duration;

    public bool Loop { get; private set; }

    /// <summary>Seconds played, running on through the loops. Setting it raises none of the events in between.</summary>
    public float Time
    {
        get => _time;
        set
        {
            if (value != _time)
            {
                _time = value;
                _eventsDoneUntil = value;
            }
        }
    }

    public float TimeScale { get; set; }

    /// <summary>Where it stops unless it loops.</summary>
    public float EndTime { get; set; }

    /// <summary>For a queued entry: the time of the entry before it at which it takes over.</summary>
    internal float Delay { get; private set; }

    internal TrackEntry? Next { get; set; }

    internal bool HasEnded { get; private set; }

    internal bool IsOver => !Loop && _time >= EndTime;

    internal float ClipTime => Loop ? FloatMath.Repeat(_time, Duration) : Math.Min(_time, EndTime);

    /// <summary>Makes the entry a new playing of the clip, as it was when first made, its listeners gone.</summary>
    internal void Reset(RigClip clip, bool loop, float delay)
    {
        Clip = clip;
        Loop = loop;
        Delay = delay;
        EndTime = clip.Duration;
        TimeScale = 1;
        Next = null;
        HasEnded = false;
        Ended = null;
        _time = 0;
        _eventsDoneUntil = TimedEvent.BeforeStart;
    }

    internal void Advance(float seconds) => _time += seconds * TimeScale;

    /// <summary>The stretch of time whose events have not been raised yet; from now on they count as raised.</summary>
    internal (float From, float To) TakeEventSpan()
    {
        var from = _eventsDoneUntil;
        _eventsDoneUntil = Loop ? _time : Math.Min(_time, EndTime);
        return (from, _eventsDoneUntil);
    }

    internal void End(RigState state, int trackIndex)
    {
        HasEnded = true;
        Ended?.Invoke(state, trackIndex);
    }
}
