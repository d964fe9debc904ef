namespace Tussle.Engine.Animation;

/// <summary>An animation of a rig. It moves only what it has keys for, unless it is a whole-body clip.</summary>
public sealed class RigClip
{
    private readonly RigChannel[] _channels;
    private readonly bool _isWhole;

    internal RigClip(string name, float duration, bool isWhole, RigChannel[] channels, TimedEvent[] events)
    {
        Name = name;
        Duration = duration;
        Events = events;
        _isWhole = isWhole;
        _channels = channels;
    }

    public string Name { get; }

    public float Duration { get; }

    internal TimedEvent[] Events { get; }

    /// <summary>Poses a skeleton as the clip has it after so many seconds.</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        if (_isWhole)
        {
            skeleton.SetToSetupPose();
        }

        foreach (var channel in _channels)
        {
            channel.Apply(skeleton, time / Duration);
        }
    }

    /// <summary>Puts all that the clip has keys for back at rest.</summary>
    internal void Undo(Skeleton skeleton)
    {
        foreach (var channel in _channels)
        {
            channel.Undo(skeleton);
        }
    }
}
