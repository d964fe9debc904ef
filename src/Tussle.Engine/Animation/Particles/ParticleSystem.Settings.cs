using Tussle.Engine.Rendering;

namespace Tussle.Engine.Animation;

// Lengths are in the node's units: map cells in the world, canvas units in a window.
public sealed partial class ParticleSystem
{
    public bool PlayOnShow { get; set; } = true;

    public bool Loop { get; set; }

    /// <summary>The seconds for which it emits, or of one loop.</summary>
    public float Duration { get; set; } = 1;

    public float StartDelay { get; set; }

    public float SimulationSpeed { get; set; } = 1;

    /// <summary>Particles a second.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Particles at once at the start of each loop.</summary>
    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 256;

    public ParticleShape Shape { get; set; }

    public float ShapeRadius { get; set; }

    /// <summary>The width and height of <see cref="ParticleShape.Box"/>.</summary>
    public Vector2 ShapeBox { get; set; }

    public Mesh? ShapeMesh { get; set; }

    /// <summary>The middle of the directions that particles take, in degrees anticlockwise from +x.</summary>
    public float Direction { get; set; }

    /// <summary>The degrees over which the directions are spread.</summary>
    public float Spread { get; set; } = 360;

    public ParticleValue StartLifetime { get; set; } = 0.5f;

    /// <summary>A negative speed draws particles inwards.</summary>
    public ParticleValue StartSpeed { get; set; }

    /// <summary>The width of a particle.</summary>
    public ParticleValue StartSize { get; set; } = 0.25f;

    public ParticleValue StartAngle { get; set; }

    /// <summary>Degrees a second.</summary>
    public ParticleValue Spin { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Each particle takes one of these, multiplied by <see cref="StartColor"/>.</summary>
    public Color[] Palette { get; set; } = [];

    /// <summary>A constant velocity on top of each particle's own.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>The acceleration downwards.</summary>
    public float Gravity { get; set; }

    /// <summary>How fast particles lose their own speed: after 1 / drag seconds about a third is left.</summary>
    public float Drag { get; set; }

    /// <summary>Multiplies the size, over the life from 0 to 1.</summary>
    public KeyCurve? SizeOverLife { get; set; }

    public ColorGradient ColorOverLife { get; set; } = ColorGradient.FadeOut;

    /// <summary>Points each particle's +x along its way.</summary>
    public bool AlignToMotion { get; set; }

    /// <summary>Lengthens particles along their x by this factor.</summary>
    public float Stretch { get; set; } = 1;

    /// <summary>Leaves particles behind when the node moves.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>What a particle looks like. Without it, the material's texture is drawn as a square.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>When set, it replaces the picture of <see cref="Sprite"/>, as a texture of the material does.</summary>
    public Texture? Texture { get; set; }

    /// <summary>When set, a particle is this mesh, multiplied by its size.</summary>
    public Mesh? ParticleMesh { get; set; }
}
