namespace Tussle.Engine.Animation;

/// <summary>Where particles are born, about the node.</summary>
public enum ParticleShape
{
    /// <summary>Anywhere within the radius, which may be 0. They fly away from the centre.</summary>
    Circle,

    /// <summary>On the rim of the radius. They fly away from the centre.</summary>
    Ring,

    /// <summary>Along x, up to the radius on either side.</summary>
    Line,

    Box,

    /// <summary>On the triangles of a mesh.</summary>
    Mesh,
}
