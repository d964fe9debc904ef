namespace Tussle.Engine.Animation;

/// <summary>A tween that a template defines and that its window plays without knowing what it does.</summary>
public sealed class TweenPlayer : Component
{
    [NotCloned]
    private Tween? _tween;

    /// <summary>Puts the node at the start and starts the tween: <c>node => node.TweenScale(1.2f, 0.25f).Yoyo(2)</c>.</summary>
    public Func<Node, Tween>? Start { get; set; }

    public bool PlayOnShow { get; set; }

    public bool IsPlaying => _tween is { IsDone: false };

    /// <summary>Starts the tween unless it is running.</summary>
    public void Play()
    {
        if (!IsPlaying)
        {
            _tween = Start?.Invoke(Node);
        }
    }

    public void Stop() => _tween?.Kill();

    protected override void OnEnable()
    {
        if (PlayOnShow)
        {
            Play();
        }
    }

    protected override void OnDestroy() => Stop();
}
