using Tussle.Engine.UI;

namespace Tussle.Engine.Animation;

/// <summary>What the two players share: it runs one clip at a time on the nodes below it. A finished clip leaves its last pose.</summary>
public abstract class ClipRunner : Component
{
    private readonly Dictionary<string, Action> _handlers = [];

    [NotCloned]
    private readonly Dictionary<ClipTarget, ClipChannel> _channelsByTarget = [];

    [NotCloned]
    private readonly Dictionary<AnimationClip, ClipChannel?[]> _channelsByClip = [];

    [NotCloned]
    private float _eventsDoneUntil;

    [NotCloned]
    private float _fadeSeconds;

    [NotCloned]
    private float _fadeElapsed;

    // Changes whenever playback is redirected, which an event's handler may do.
    [NotCloned]
    private int _playbackId;

    /// <summary>The first one is the default.</summary>
    public List<AnimationClip> Clips { get; } = [];

    public AnimationClip? DefaultClip => Clips.Count > 0 ? Clips[0] : null;

    public float Speed { get; set; } = 1;

    /// <summary>The clip that is playing.</summary>
    [field: NotCloned]
    public AnimationClip? Current { get; private set; }

    /// <summary>Seconds into the current clip.</summary>
    [field: NotCloned]
    public float Time { get; private set; }

    protected internal override int ExecutionOrder => AnimationOrder.Advance;

    /// <summary>The clip of that name, or the default one for no name.</summary>
    public AnimationClip? GetClip(string? name)
    {
        foreach (var clip in Clips)
        {
            if (string.IsNullOrEmpty(name) || clip.Name == name)
            {
                return clip;
            }
        }

        return null;
    }

    public bool HasClip(string name) => GetClip(name) is not null;

    /// <summary>The seconds that a clip lasts at normal speed; 0 when there is no such clip.</summary>
    public float GetLength(string? name = null) => GetClip(name)?.Length ?? 0;

    /// <summary>
    /// Finds the nodes that every clip moves and the renderers that it fades now, which playing a clip does the first time. A
    /// copy made while a battle loads and first played in mid-battle then plays without allocating.
    /// </summary>
    public void BindClips()
    {
        foreach (var clip in Clips)
        {
            foreach (var channel in ChannelsOf(clip))
            {
                channel?.Ready();
            }
        }
    }

    /// <summary>Says what the clips' events of this name call.</summary>
    public void On(string eventName, Action handler) => _handlers[eventName] = handler;

    protected override void OnLateUpdate()
    {
        if (Current is not { } clip)
        {
            return;
        }

        Time += Clock.DeltaTime * Speed;
        _fadeElapsed += Clock.DeltaTime;
        var isOver = !clip.Loop && Time >= clip.Length;
        var playbackId = _playbackId;
        Pose(clip, Time, isOver || _fadeElapsed >= _fadeSeconds ? 1 : _fadeElapsed / _fadeSeconds);
        RaiseEvents(clip, playbackId);

        if (isOver && playbackId == _playbackId)
        {
            Halt();
            OnClipFinished(clip);
        }
    }

    protected override void OnDisable() => Halt();

    /// <summary>Starts a clip and takes its first pose at once, so that no frame shows the nodes unprepared.</summary>
    private protected void Begin(AnimationClip clip, float fadeSeconds = 0)
    {
        _playbackId++;
        Current = clip;
        Time = 0;
        _eventsDoneUntil = TimedEvent.BeforeStart;
        _fadeSeconds = fadeSeconds;
        _fadeElapsed = 0;
        foreach (var channel in ChannelsOf(clip))
        {
            channel?.BeginFade();
        }

        Pose(clip, 0, fadeSeconds > 0 ? 0 : 1);
    }

    private protected void Halt()
    {
        _playbackId++;
        Current = null;
    }

    private protected void Pose(AnimationClip clip, float time, float weight = 1)
    {
        var channels = ChannelsOf(clip);
        var clipTime = clip.Loop && clip.Length > 0 ? FloatMath.Repeat(time, clip.Length) : time;
        for (var i = 0; i < channels.Length; i++)
        {
            channels[i]?.Write(clip.Tracks[i].Curve.Evaluate(clipTime), weight);
        }
    }

    private protected virtual void OnClipFinished(AnimationClip clip)
    {
    }

    private void RaiseEvents(AnimationClip clip, int playbackId)
    {
        var from = _eventsDoneUntil;
        _eventsDoneUntil = Time;
        for (var i = 0; i < clip.Events.Count && playbackId == _playbackId; i++)
        {
            var timed = clip.Events[i];
            if (!timed.IsPassed(from, Time, clip.Loop ? clip.Length : 0))
            {
                continue;
            }

            if (_handlers.TryGetValue(timed.Name, out var handler))
            {
                handler();
            }
            else
            {
                Log.Error($"{Node.Path} has no handler for the event {timed.Name} of its clip {clip.Name}.");
            }
        }
    }

    /// <summary>
    /// Moves a node across by an amount, as code that places it does, while a clip of this runner may be sliding it: the slide
    /// goes on from the new place. Setting its position instead would make the place it has reached in the slide its place of
    /// rest, and the slide's remaining way would carry it off by as much.
    /// </summary>
    public void MoveAcross(Node node, float by)
    {
        foreach (ClipChannel channel in _channelsByTarget.Values)
        {
            if (channel.Moves(node, axis: 0))
            {
                channel.MoveRest(by);
            }
        }

        if (node.Layout is RectTransform rect)
        {
            rect.AnchoredPosition = rect.AnchoredPosition with { X = rect.AnchoredPosition.X + by };
        }
        else
        {
            node.LocalPosition = node.LocalPosition with { X = node.LocalPosition.X + by };
        }
    }

    private ClipChannel?[] ChannelsOf(AnimationClip clip)
    {
        if (_channelsByClip.TryGetValue(clip, out var channels))
        {
            return channels;
        }

        channels = new ClipChannel?[clip.Tracks.Count];
        for (var i = 0; i < channels.Length; i++)
        {
            channels[i] = Bind(clip.Tracks[i].Target);
        }

        return _channelsByClip[clip] = channels;
    }

    private ClipChannel? Bind(ClipTarget target)
    {
        if (_channelsByTarget.TryGetValue(target, out var channel))
        {
            return channel;
        }

        if ((target.Path.Length == 0 ? Node : Node.Find(target.Path) ?? Node.FindDescendant(target.Path)) is { } node)
        {
            return _channelsByTarget[target] = new ClipChannel(node, target);
        }

        Log.Error($"A clip of {Node.Path} moves {target.Path}, but there is no such node.");
        return null;
    }
}
