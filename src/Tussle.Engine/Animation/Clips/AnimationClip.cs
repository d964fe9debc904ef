namespace Tussle.Engine.Animation;

/// <summary>
/// Keyed changes of the nodes under a player, which it names by path; "" is the player's own node. A clip holds no state, so
/// any number of players can share it once it is built.
/// </summary>
public sealed class AnimationClip(string name, bool loop = false)
{
    private readonly List<ClipTrack> _tracks = [];
    private readonly List<TimedEvent> _events = [];

    public string Name { get; } = name;

    public bool Loop { get; } = loop;

    /// <summary>Seconds up to the last key or event.</summary>
    public float Length { get; private set; }

    internal IReadOnlyList<ClipTrack> Tracks => _tracks;

    internal IReadOnlyList<TimedEvent> Events => _events;

    /// <summary>Shifts a node to the right of the place that its layout or the code gave it.</summary>
    public AnimationClip X(string path, params Key[] keys) => Add(path, ClipProperty.X, keys);

    /// <summary>Shifts a node up from the place that its layout or the code gave it.</summary>
    public AnimationClip Y(string path, params Key[] keys) => Add(path, ClipProperty.Y, keys);

    /// <summary>The local angle in degrees anticlockwise.</summary>
    public AnimationClip Angle(string path, params Key[] keys) => Add(path, ClipProperty.Angle, keys);

    public AnimationClip Scale(string path, params Key[] keys) => ScaleX(path, keys).ScaleY(path, keys);

    public AnimationClip ScaleX(string path, params Key[] keys) => Add(path, ClipProperty.ScaleX, keys);

    public AnimationClip ScaleY(string path, params Key[] keys) => Add(path, ClipProperty.ScaleY, keys);

    /// <summary>Fades a node with all that is below it, in the UI or the world.</summary>
    public AnimationClip Alpha(string path, params Key[] keys) => Add(path, ClipProperty.Alpha, keys);

    /// <summary>Has a node active between two times and inactive outside them.</summary>
    public AnimationClip Show(string path, float from, float until = float.PositiveInfinity)
    {
        Key[] appearance = [(0, 0), (from, 1, Ease.Step)];
        return Add(path, ClipProperty.Active, float.IsFinite(until) ? [.. appearance, (until, 0, Ease.Step)] : appearance);
    }

    /// <summary>Drives anything else. The setter must use only the node that it is given, since the clip is shared.</summary>
    public AnimationClip Value(string path, Action<Node, float> set, params Key[] keys) => Add(path, ClipProperty.Custom, keys, set);

    /// <summary>Calls the handler that the player has under this name.</summary>
    public AnimationClip Event(float time, string handler)
    {
        _events.Insert(_events.FindLastIndex(other => other.Time <= time) + 1, new TimedEvent(time, handler));
        return Lasting(time);
    }

    /// <summary>Makes the clip at least this long.</summary>
    public AnimationClip Lasting(float seconds)
    {
        Length = Math.Max(Length, seconds);
        return this;
    }

    private AnimationClip Add(string path, ClipProperty property, Key[] keys, Action<Node, float>? set = null)
    {
        var curve = new KeyCurve(keys);
        _tracks.Add(new ClipTrack(new ClipTarget(path, property, set), curve));
        return Lasting(curve.EndTime);
    }
}
