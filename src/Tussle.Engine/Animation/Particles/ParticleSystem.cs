using System.Runtime.InteropServices;
using Tussle.Engine.Rendering;

namespace Tussle.Engine.Animation;

/// <summary>
/// Emits, moves and draws sparks, smoke and confetti as one mesh. A larger effect is several systems on nested nodes, which play
/// and stop with the top one. Hiding a system removes its particles.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    // Longer steps are cut into these, so that a skipped animation still spreads its particles.
    private const float LongestStep = 0.05f;
    private const int MostStepsAtOnce = 100;

    [NotCloned]
    private readonly List<Particle> _particles = [];

    // Seconds since the delay ran out.
    [NotCloned]
    private float _time;

    [NotCloned]
    private int _loopsBegun;

    [NotCloned]
    private float _owedParticles;

    [field: NotCloned]
    public bool IsEmitting { get; private set; }

    /// <summary>Whether it emits or still has particles.</summary>
    public bool IsPlaying => IsEmitting || _particles.Count > 0;

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    protected internal override int ExecutionOrder => AnimationOrder.Advance;

    /// <summary>Starts emitting, unless it is.</summary>
    public void Play(bool withChildren = true) => Visit(withChildren, 0, static (system, _) => system.BeginEmitting());

    /// <summary>Stops emitting. The particles live out their time.</summary>
    public void Stop(bool withChildren = true) => Visit(withChildren, 0, static (system, _) => system.IsEmitting = false);

    public void Clear(bool withChildren = true) => Visit(withChildren, 0, static (system, _) => system._particles.Clear());

    /// <summary>Removes the particles and plays from the start.</summary>
    public void Restart(bool withChildren = true)
    {
        Stop(withChildren);
        Clear(withChildren);
        Play(withChildren);
    }

    /// <summary>Runs so many seconds at once.</summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = false)
    {
        if (restart)
        {
            Restart(withChildren);
        }

        Visit(withChildren, seconds, static (system, time) => system.Advance(time));
    }

    /// <summary>
    /// A copy that a pool builds or clones while the battle loads is sized then, not when it first shows in mid-battle: a
    /// pool's copies stay dormant until they are handed out.
    /// </summary>
    protected internal override void OnAttached()
    {
        base.OnAttached();
        ReserveForLivingParticles();
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        ReserveForLivingParticles();
    }

    protected override void OnEnable()
    {
        ReserveForLivingParticles();
        if (PlayOnShow)
        {
            BeginEmitting();
        }
    }

    protected override void OnLateUpdate()
    {
        if (IsPlaying)
        {
            Advance(Clock.DeltaTime);
        }
    }

    protected override void OnDisable()
    {
        IsEmitting = false;
        _particles.Clear();
    }

    private static void VisitBelow(Node node, float argument, Action<ParticleSystem, float> action)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (!child.ActiveSelf)
            {
                continue;
            }

            if (child.GetComponent<ParticleSystem>() is { } system)
            {
                action(system, argument);
            }

            VisitBelow(child, argument, action);
        }
    }

    private void Visit(bool withChildren, float argument, Action<ParticleSystem, float> action)
    {
        action(this, argument);
        if (withChildren)
        {
            VisitBelow(Node, argument, action);
        }
    }

    private void BeginEmitting()
    {
        if (!IsEmitting)
        {
            IsEmitting = true;
            _time = -StartDelay;
            _loopsBegun = 0;
            _owedParticles = 0;
        }
    }

    private void Advance(float seconds)
    {
        seconds *= SimulationSpeed;
        var steps = Math.Clamp(FloatMath.CeilToInt(seconds / LongestStep), 1, MostStepsAtOnce);
        for (var i = 0; i < steps; i++)
        {
            MoveParticles(seconds / steps);
            if (IsEmitting)
            {
                Emit(seconds / steps);
            }
        }
    }

    private void MoveParticles(float seconds)
    {
        var keptSpeed = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * keptSpeed - new Vector2(0, particle.Gravity * seconds);
            particle.Position += (particle.Velocity + particle.Drift) * seconds;
            particle.Angle += particle.Spin * seconds;
        }

        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }
}
