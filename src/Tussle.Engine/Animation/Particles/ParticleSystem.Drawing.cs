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
        var shapeWidth = ParticleMesh is null && Sprite is not null ? Sprite.Bounds.Width : 1;
        _mesh.Clear();
        foreach (ref readonly var particle in Particles)
        {
            AddParticle(particle, shape, shapeWidth);
        }

        var texture = Texture ?? (HasMaterialTexture ? null : Sprite?.Texture);
        Draw(list, _mesh, WorldSpace ? Matrix4x4.Identity : Node.WorldMatrix, texture, Color.White);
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

        var first = _mesh.VertexCount;
        _mesh.Append(shape.Vertices, shape.Indices);
        foreach (ref var vertex in _mesh.Vertices[first..])
        {
            vertex.Position = Vector2.Transform(vertex.Position.ToVector2(), placement).ToVector3();
            vertex.Color *= color;
        }
    }
}
