namespace Tussle.Engine.Animation;

/// <summary>
/// A running change of one value on game time; <see cref="TweenExtensions"/> starts them. It goes on while its target is inactive
/// and ends when that is destroyed. A routine can yield it.
/// </summary>
public sealed class Tween : IWaitable
{
    /// <summary>The number of loops of a tween that runs until it is killed.</summary>
    public const int Endless = -1;

    private readonly Action<float> _apply;
    private readonly float _duration;
    private Ease _ease = Ease.OutQuad;
    private int _loops = 1;
    private bool _isYoyo;
    private float _delay;
    private double _elapsed;
    private Action? _completed;

    /// <param name="apply">Is given the eased share of the way in each frame.</param>
    internal Tween(EngineObject target, float duration, Action<float> apply)
    {
        Target = target;
        _duration = Math.Max(0, duration);
        _apply = apply;
    }

    public EngineObject Target { get; }

    /// <summary>Whether it has completed or was killed.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Replaces the default, <see cref="Ease.OutQuad"/>.</summary>
    public Tween WithEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Waits before it moves. The start value is still the one at the tween's creation.</summary>
    public Tween WithDelay(float seconds)
    {
        _delay = seconds;
        return this;
    }

    /// <summary>Runs the way several times, jumping back to its start.</summary>
    public Tween Repeat(int loops = Endless)
    {
        _loops = loops;
        return this;
    }

    /// <summary>Runs there and back. Each direction counts as one loop.</summary>
    public Tween Yoyo(int loops = Endless)
    {
        _isYoyo = true;
        return Repeat(loops);
    }

    /// <summary>Is called after the end value has been set, and not for a tween that is killed.</summary>
    public Tween OnComplete(Action callback)
    {
        _completed += callback;
        return this;
    }

    /// <summary>Ends it where it stands.</summary>
    public void Kill() => IsDone = true;

    internal void Advance(float seconds)
    {
        _elapsed += seconds;
        var time = _elapsed - _delay;
        if (time < 0)
        {
            return;
        }

        if (_duration == 0 || (_loops != Endless && time >= _duration * _loops))
        {
            Complete();
            return;
        }

        var loopsDone = time / _duration;
        var share = (float)(loopsDone % 1);
        var isReturning = _isYoyo && loopsDone % 2 >= 1;
        _apply(_ease.Evaluate(isReturning ? 1 - share : share));
    }

    private void Complete()
    {
        IsDone = true;
        _apply(_isYoyo && _loops % 2 == 0 ? 0 : 1);
        _completed?.Invoke();
    }
}
