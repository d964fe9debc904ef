namespace Tussle.Core.Collision.FixPhy;

/// <summary>A part of a body, with its material and collision filter.</summary>
public sealed class Fixture(Body body)
{
    public ShapeType _type;
    public bool _isSensor;
    public ushort _proxyId;
    public Fixture? _next;
    public FilterData Filter;
    public object? UserData;
    public long Friction;
    public long Restitution;
    public long Density;

    public Body Body { get; } = body;
}
