namespace Tussle.Engine.Animation;

/// <summary>Hears that an entry has started or ends on a track.</summary>
public delegate void TrackHandler(RigState state, int trackIndex);

/// <summary>Hears that a track's clip has passed one of its events.</summary>
public delegate void TrackEventHandler(RigState state, int trackIndex, string eventName);

/// <summary>
/// The clips that play on one skeleton, one to a track, higher tracks over lower ones. A track that empties leaves its last pose
/// until a clip starts on it again, or on an empty track below it: that is how a one-off hands the body back to the loops.
/// Entries that have left their track are used again for later clips, from the next update or the next frame on, so that
/// playing a clip allocates nothing once the state has had as many at once; an entry is the caller's to change only until
/// then.
/// </summary>
public sealed class RigState
{
    public const int TrackCount = 8;

    /// <summary>
    /// The spare entries that a state is made with, while its figure is copied as the battle loads, one for each track: the
    /// loops of the legs and the body, a one-off over them and the one queued after it, and those that the clips they replace
    /// in a frame hold until the next, so that the clips of a copy in mid-battle allocate nothing.
    /// </summary>
    private const int FirstSpareEntries = TrackCount;

    private readonly Skeleton _skeleton;

    private readonly TrackEntry?[] _current = new TrackEntry?[TrackCount];

    // Per track, the clip whose pose is on the skeleton, and whether the next update takes that pose off.
    private readonly RigClip?[] _posedClips = new RigClip?[TrackCount];
    private readonly bool[] _isPoseReleased = new bool[TrackCount];

    // Entries that left their track in this update, and those free to play another clip. An entry waits an update before it is
    // used again, since a caller or a handler may still hold it while the update that replaced it runs. A figure that is not
    // updated, such as one out of sight, may still be given clips: its entries then wait only for the next frame, or they
    // would pile up for as long as it stands unseen.
    private readonly List<TrackEntry> _leftEntries = new(TrackCount);
    private readonly List<TrackEntry> _freeEntries = new(TrackCount);
    private int _leftInFrame;

    public RigState(Skeleton skeleton)
    {
        _skeleton = skeleton;
        for (var i = 0; i < FirstSpareEntries; i++)
        {
            _freeEntries.Add(new TrackEntry());
        }
    }

    public event TrackHandler? Started;

    /// <summary>Follows the entry's own <see cref="TrackEntry.Ended"/>; the entry is still current.</summary>
    public event TrackHandler? Ended;

    public event TrackEventHandler? EventRaised;

    public float TimeScale { get; set; } = 1;

    public TrackEntry? GetCurrent(int track) => _current[track];

    /// <summary>Replaces what plays and is queued on a track. Null, with no change, when the rig has no such clip.</summary>
    public TrackEntry? SetAnimation(int track, string? name, bool loop)
    {
        var entry = CreateEntry(name, loop, delay: 0);
        if (entry is not null)
        {
            Start(track, entry);
        }

        return entry;
    }

    /// <summary>
    /// Has a clip take over <paramref name="delay"/> seconds after the start of the track's last entry. On an empty track it is
    /// current at once, without <see cref="Started"/>. Null when the rig has no such clip.
    /// </summary>
    public TrackEntry? QueueAnimation(int track, string? name, bool loop, float delay)
    {
        if (CreateEntry(name, loop, delay) is not { } entry)
        {
            return null;
        }

        if (_current[track] is not { } last)
        {
            MakeCurrent(track, entry);
            return entry;
        }

        while (last.Next is not null)
        {
            last = last.Next;
        }

        return last.Next = entry;
    }

    public void ClearTrack(int track)
    {
        var entry = _current[track];
        End(track);

        // A handler may have started something else.
        if (_current[track] == entry)
        {
            _current[track] = null;
            Leave(entry, stopAt: null);
        }
    }

    public void ClearTracks()
    {
        for (var track = 0; track < TrackCount; track++)
        {
            ClearTrack(track);
        }
    }

    /// <summary>Clears the tracks whose entry does not loop, and returns whether there were any.</summary>
    public bool ClearNonLoopingTracks()
    {
        var hasCleared = false;
        for (var track = 0; track < TrackCount; track++)
        {
            if (_current[track] is { Loop: false })
            {
                ClearTrack(track);
                hasCleared = true;
            }
        }

        return hasCleared;
    }

    /// <summary>Advances all tracks, poses the skeleton, and raises the events and ends that were passed.</summary>
    public void Update(float seconds)
    {
        TakeBackLeftEntries();
        for (var track = 0; track < TrackCount; track++)
        {
            Advance(track, seconds * TimeScale);
        }

        Pose();

        for (var track = 0; track < TrackCount; track++)
        {
            Notify(track);
        }
    }

    private TrackEntry? CreateEntry(string? name, bool loop, float delay)
    {
        if (_skeleton.Rig.FindAnimation(name) is not { } clip)
        {
            return null;
        }

        if (_freeEntries.Count == 0 && _leftInFrame != Clock.FrameCount)
        {
            TakeBackLeftEntries();
        }

        if (_freeEntries.Count == 0)
        {
            return new TrackEntry(clip, loop, delay);
        }

        var entry = _freeEntries[^1];
        _freeEntries.RemoveAt(_freeEntries.Count - 1);
        entry.Reset(clip, loop, delay);
        return entry;
    }

    /// <summary>Puts an entry that has left its track, and those queued after it, aside for later clips.</summary>
    private void Leave(TrackEntry? entry, TrackEntry? stopAt)
    {
        // Those left in an earlier frame are free by now. Kept with this frame's, they would wait for as long as the figure is
        // given clips in every frame without an update, and each frame's clips would make new entries.
        if (entry != stopAt && _leftInFrame != Clock.FrameCount)
        {
            TakeBackLeftEntries();
        }

        for (; entry is not null && entry != stopAt; entry = entry.Next)
        {
            _leftEntries.Add(entry);
            _leftInFrame = Clock.FrameCount;
        }
    }

    private void TakeBackLeftEntries()
    {
        _freeEntries.AddRange(_leftEntries);
        _leftEntries.Clear();
    }

    private void Start(int track, TrackEntry entry)
    {
        End(track);
        MakeCurrent(track, entry);
        Started?.Invoke(this, track);
    }

    private void MakeCurrent(int track, TrackEntry entry)
    {
        var last = _current[track] is null ? TrackCount - 1 : track;
        for (var above = track; above <= last; above++)
        {
            _isPoseReleased[above] = true;
        }

        // The entry may be the next of the one it replaces, which keeps the ones queued after it; a handler that cleared the
        // track while it ended may have put them all aside already.
        if (_current[track] is { } replaced && replaced != entry)
        {
            Leave(replaced, stopAt: entry);
        }

        _leftEntries.Remove(entry);

        _current[track] = entry;
    }

    private void End(int track)
    {
        if (_current[track] is { HasEnded: false } entry)
        {
            entry.End(this, track);
            Ended?.Invoke(this, track);
        }
    }

    private void Advance(int track, float seconds)
    {
        if (_current[track] is not { } entry)
        {
            return;
        }

        entry.Advance(seconds);
        if (entry.Next is { } next && entry.Time >= next.Delay)
        {
            RaiseEvents(track, entry);
            if (_current[track] == entry)
            {
                Start(track, next);
            }
        }
    }

    private void Pose()
    {
        for (var track = 0; track < TrackCount; track++)
        {
            if (_isPoseReleased[track])
            {
                _posedClips[track]?.Undo(_skeleton);
                _posedClips[track] = null;
                _isPoseReleased[track] = false;
            }
        }

        for (var track = 0; track < TrackCount; track++)
        {
            if (_current[track] is { } entry)
            {
                entry.Clip.Apply(_skeleton, entry.ClipTime);
                _posedClips[track] = entry.Clip;
            }
        }
    }

    private void Notify(int track)
    {
        if (_current[track] is not { } entry)
        {
            return;
        }

        RaiseEvents(track, entry);
        if (_current[track] == entry && entry is { IsOver: true, Next: null })
        {
            ClearTrack(track);
        }
    }

    private void RaiseEvents(int track, TrackEntry entry)
    {
        var (from, to) = entry.TakeEventSpan();
        foreach (var timed in entry.Clip.Events)
        {
            if (_current[track] == entry && timed.IsPassed(from, to, entry.Loop ? entry.Duration : 0))
            {
                EventRaised?.Invoke(this, track, timed.Name);
            }
        }
    }
}
