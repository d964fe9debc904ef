/*
 * Gathers the live particles into one mesh, rebuilt at each submission, and draws it with a single
 * call. Each particle becomes a copy of the chosen shape, placed and tinted vertex by vertex in
 * the space of the simulation. The matrix given to the draw call takes that space to the world, so
 * it is the identity when particles already live there.
 */
using Tussle.Engine.Rendering;

namespace Tussle.Engine.Animation;

public sealed partial class ParticleSystem
{
    private static readonly Mesh UnitSquare = CreateUnitSquare();

    [NotCloned]
    private readonly Mesh _mesh = new();

    protected override void Submit(DrawList list)
    {
        if (_particles.Count == 0)
        {
            return;
        }

        var shape = ParticleMesh ?? Sprite?.Mesh ?? UnitSquare;
        // Dividing by the sprite's width makes a particle's size its drawn width: size 3 with a
        // sprite 2 wide scales by 1.5. A particle mesh keeps its own scale.
        var shapeWidth = ParticleMesh is null && Sprite is not null ? Sprite.Bounds.Width : 1;
        _mesh.Clear();
        foreach (ref readonly var particle in Particles)
        {
            AddParticle(particle, shape, shapeWidth);
        }

        var texture = Texture ?? (HasMaterialTexture ? null : Sprite?.Texture);
        Draw(list, _mesh, WorldSpace ? Matrix4x4.Identity : Node.WorldMatrix, texture, Color.White);
    }

    /// <summary>
    /// Sizes the particles and their mesh once, for as many as the settings keep alive at a time, so that a copy that a pool made
    /// while the battle loaded does not grow them, and leave the old arrays as garbage, the first time that it plays.
    /// </summary>
    private void ReserveForLivingParticles()
    {
        var lifetime = MathF.Max(StartLifetime.Upper, StartLifetime.Max);
        // Looping bursts overlap while particles outlive the duration: lifetime 2.5 and duration 1
        // give 3 bursts, so a burst of 10 with a rate of 4 reserves 30 + 10 = 40.
        var burstsAlive = Loop && Duration > 0 ? (int)MathF.Ceiling(lifetime / Duration) : 1;
        var living = Math.Clamp((Burst * burstsAlive) + (int)MathF.Ceiling(EmissionRate * lifetime), 0, MaxParticles);
        // The list's capacity answers for the mesh too, which is not reserved again while this
        // holds, even for a larger shape.
        if (_particles.Capacity >= living)
        {
            return;
        }

        _particles.Capacity = living;
        var shape = ParticleMesh ?? Sprite?.Mesh ?? UnitSquare;
        _mesh.Reserve(living * shape.VertexCount, living * shape.Indices.Length);
    }

    private static Mesh CreateUnitSquare()
    {
        var square = new Mesh();
        square.AddQuad(new Rect(-0.5f, -0.5f, 1, 1), new Rect(0, 0, 1, 1), Color.White);
        return square;
    }

    private void AddParticle(in Particle particle, Mesh shape, float shapeWidth)
    {
        var life = particle.Lifetime > 0 ? particle.Age / particle.Lifetime : 1;
        var scale = particle.Size * (SizeOverLife?.Evaluate(life) ?? 1) / shapeWidth;
        var angle = particle.Angle + (AlignToMotion ? (particle.Velocity + particle.Drift).ToDegrees() : 0);
        var placement = Placements.Compose(particle.Position, angle, new Vector2(scale * Stretch, scale));
        var color = particle.Color * ColorOverLife.Evaluate(life);

        // Taken before appending, so that only this particle's vertices are moved and tinted
        // below.
        var first = _mesh.VertexCount;
        _mesh.Append(shape.Vertices, shape.Indices);
        foreach (ref var vertex in _mesh.Vertices[first..])
        {
            vertex.Position = Vector2.Transform(vertex.Position.ToVector2(), placement).ToVector3();
            vertex.Color *= color;
        }
    }
}
