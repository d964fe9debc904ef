namespace Tussle.Core.Collision.FixPhy;

/// <summary>The kinds of shape that a <see cref="Fixture"/> can have.</summary>
public enum ShapeType
{
    UnknownShape = -1,
    CircleShape,
    PolygonShape,
    EdgeShape,
    ShapeTypeCount,
}
