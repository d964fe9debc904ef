/*
 * Restart collects the scene's players, particle systems and figures and notes the start time; the
 * tool then calls DoUpdate repeatedly, and Stop or destruction ends the preview. Clips and figures
 * are set to the total time since the start, while particles advance by the time since the last
 * update. The lists are filled only in Restart, so components added later wait for the next one.
 */
using Tussle.Engine.Animation;

namespace Tussle.Engine.Effects;

/// <summary>Previews all clips, particles and figures of the scene by real time, for a tool in which the game loop does not run.</summary>
public sealed class AnimSimulator : Component
{
    private List<ClipPlayer> _anims = [];
    private List<ParticleSystem> _pss = [];
    private List<RigAnimator> _skeletons = [];
    private float _startTime;
    private float _lastTime;
    private bool _started;

    public void Restart()
    {
        _anims = SceneGraph.FindComponents<ClipPlayer>();
        _pss = SceneGraph.FindComponents<ParticleSystem>();
        _skeletons = SceneGraph.FindComponents<RigAnimator>();
        _started = true;
        _startTime = Clock.RealTime;
        _lastTime = _startTime;

        SampleClips(time: 0);
        _pss.ForEach(system => system.Simulate(0, withChildren: true, restart: true));
        foreach (var figure in _skeletons.Where(figure => figure.Enabled))
        {
            figure.Reset();
        }
    }

    public void DoUpdate()
    {
        if (!_started)
        {
            return;
        }

        var now = Clock.RealTime;
        // With a start at 10, a last update at 10.5 and now 10.75, elapsed is 0.75 and step 0.25.
        var (elapsed, step) = (now - _startTime, now - _lastTime);
        _lastTime = now;

        SampleClips(elapsed);
        foreach (var system in _pss.Where(system => system.Node.ActiveInHierarchy))
        {
            // Nested systems in the list get their own step, so including children would advance
            // them twice.
            system.Simulate(step, withChildren: false);
        }

        foreach (var figure in _skeletons.Where(figure => figure.IsActiveAndEnabled && !string.IsNullOrEmpty(figure.AnimationName)))
        {
            if (figure.State?.GetCurrent(0) is { } entry)
            {
                // The time is set outright, so the zero advance below adds nothing to it.
                entry.Time = elapsed;
                figure.Advance(0);
                figure.RebuildMesh();
            }
        }
    }

    public void Stop()
    {
        if (!_started)
        {
            return;
        }

        _started = false;
        SampleClips(time: 0);
        _anims.ForEach(player => player.Rewind());
        _pss.ForEach(system => system.Stop());
        _skeletons.ForEach(figure => figure.Reset());
    }

    /// <summary>
    /// After an earlier Stop, the cleared flag makes this one return at once.
    /// </summary>
    protected override void OnDestroy() => Stop();

    private void SampleClips(float time)
    {
        foreach (var player in _anims.Where(player => player.IsActiveAndEnabled))
        {
            player.Sample(time: time);
        }
    }
}
