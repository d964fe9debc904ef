/*
 * Turns elapsed time into new particles for the system. Advance calls Emit once per step, after
 * the living particles have moved; Emit adds up what the rate and bursts owe and builds that many.
 * Each one draws its heading first, since both birthplace and velocity follow it, and is converted
 * to world space only when it must stay behind a moving node.
 */
using Tussle.Engine.Rendering;

namespace Tussle.Engine.Animation;

public sealed partial class ParticleSystem
{
    private void Emit(float seconds)
    {
        var from = Math.Max(0, _time);
        _time += seconds;
        if (_time < 0)
        {
            return;
        }

        // A loop without a duration runs as a single pass, which keeps the division below from
        // dividing by zero.
        var loops = Loop && Duration > 0;
        var to = loops ? _time : Math.Min(_time, Duration);
        var loopsDue = loops ? (int)(_time / Duration) + 1 : 1;
        // A step that crosses several loop starts still adds one burst.
        _owedParticles += EmissionRate * Math.Max(0, to - from) + (loopsDue > _loopsBegun ? Burst : 0);
        _loopsBegun = loopsDue;
        IsEmitting = loops || _time < Duration;

        var count = Math.Min((int)_owedParticles, MaxParticles - _particles.Count);
        // Only the fraction carries over. With 3.4 owed and room for 1, one is born, 0.4 stays and
        // two are dropped.
        _owedParticles %= 1;
        for (var i = 0; i < count; i++)
        {
            var particle = CreateParticle(Duration > 0 ? from % Duration / Duration : 0);
            _particles.Add(WorldSpace ? ToWorld(particle) : particle);
        }
    }

    private Particle CreateParticle(float share)
    {
        // Direction 90 with Spread 60 gives headings from 60 to 120 degrees.
        var heading = VectorExtensions.FromDegrees(Direction + SceneRandom.Range(-Spread / 2, Spread / 2));
        return new Particle
        {
            Position = DrawBirthplace(heading),
            Velocity = heading * StartSpeed.Draw(share),
            Drift = Velocity,
            Lifetime = StartLifetime.Draw(share),
            Size = StartSize.Draw(share),
            Angle = StartAngle.Draw(share),
            Spin = Spin.Draw(share),
            Gravity = Gravity,
            Color = Palette.Length > 0 ? StartColor * Palette[SceneRandom.Range(0, Palette.Length)] : StartColor,
        };
    }

    /// <summary>
    /// The square root spreads a circle's particles evenly by area, as half the radius encloses
    /// only a quarter of it.
    /// </summary>
    private Vector2 DrawBirthplace(Vector2 heading) => Shape switch
    {
        ParticleShape.Circle => heading * ShapeRadius * MathF.Sqrt(SceneRandom.Value),
        ParticleShape.Ring => heading * ShapeRadius,
        ParticleShape.Line => new Vector2(SceneRandom.Range(-ShapeRadius, ShapeRadius), 0),
        ParticleShape.Box => ShapeBox * new Vector2(SceneRandom.Value - 0.5f, SceneRandom.Value - 0.5f),
        _ => ShapeMesh is { IsEmpty: false } mesh ? DrawPointOn(mesh) : Vector2.Zero,
    };

    private static Vector2 DrawPointOn(Mesh mesh)
    {
        // Each triangle is equally likely, whatever its area.
        var corners = mesh.Indices.Slice(3 * SceneRandom.Range(0, mesh.Indices.Length / 3), 3);
        var onEdge = Vector3.Lerp(mesh.Vertices[corners[1]].Position, mesh.Vertices[corners[2]].Position, SceneRandom.Value);
        return Vector3.Lerp(mesh.Vertices[corners[0]].Position, onEdge, MathF.Sqrt(SceneRandom.Value)).ToVector2();
    }

    private Particle ToWorld(Particle particle)
    {
        var toWorld = Node.WorldMatrix;
        // Its length is the node's scale along x, which sizes and gravity take as their single
        // factor.
        var xAxis = new Vector2(toWorld.M11, toWorld.M12);
        return particle with
        {
            Position = Vector2.Transform(particle.Position, toWorld),
            Velocity = Vector2.TransformNormal(particle.Velocity, toWorld),
            Drift = Vector2.TransformNormal(particle.Drift, toWorld),
            Size = particle.Size * xAxis.Length(),
            Gravity = particle.Gravity * xAxis.Length(),
            Angle = AlignToMotion ? particle.Angle : particle.Angle + Node.EulerAngles.Z,
        };
    }
}
