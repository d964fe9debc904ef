/*
 * Sets up a small collision world for tests and records its events as text. Add ties a collider to
 * a Thing, which is both its UserData and its Transform, so the world reads positions from the
 * Thing and writes pushes back to it. Step copies the transforms in, marks the colliders dirty and
 * then runs one frame.
 */
using Tussle.Core.Collision;
using Tussle.Core.Numerics;
using static Tussle.Core.Tests.Units;

namespace Tussle.Core.Tests.Collision;

/// <summary>A 10 × 10 collision world of named things that pass their positions back before every step, as entities do.</summary>
internal sealed class Arena
{
    public const uint UnitLayer = 1;
    public const uint WallLayer = 2;
    public const uint AnyLayer = UnitLayer | WallLayer;

    private readonly List<Thing> _things = [];

    public Arena()
    {
        World.Initialize(10, 10, edgeMask: WallLayer);
    }

    public CollisionManager World { get; } = new();

    public Thing Add(string name, ShapeDefine shape, double x, double y, ColliderFlag flag = ColliderFlag.None)
    {
        SimCollider collider = World.AddCollider();
        var thing = new Thing(name, collider) { Pos = At(x, y) };
        collider.Flag = flag;
        // Mask is the layer a collider lies on and Category the layers it listens to; tests narrow
        // them after Add.
        collider.Mask = flag == ColliderFlag.Static ? WallLayer : UnitLayer;
        collider.Category = AnyLayer;
        collider.CMask = AnyLayer;
        collider.UserData = thing;
        collider.Transform = thing;
        collider.SetShape(shape);
        collider.Ready();
        collider.IsEnable = true;
        _things.Add(thing);
        return thing;
    }

    /// <summary>Runs a frame and returns its events as "listener-other Status".</summary>
    public List<string> Step()
    {
        var events = new List<string>();
        // Leaves out a thing whose collider no longer carries it, such as one removed from the
        // world.
        foreach (Thing thing in _things.Where(thing => thing.Collider.UserData == thing))
        {
            // Assigning a new handler for this call sends the events to this call's list.
            thing.Collider.EventHandler = (self, other, pair) => events.Add($"{self.UserData}-{other.UserData} {pair.Status}");
            thing.Collider.UpdateTransform();
            // Without this, a contact could outlast the disabling of one of its colliders.
            thing.Collider.SetDirty();
        }

        World.UpdateFrame();
        return events;
    }
}

/// <summary>The owner and transform of one collider in an <see cref="Arena"/>.</summary>
internal sealed class Thing(string name, SimCollider collider) : ISimTransform
{
    public SimCollider Collider => collider;

    public Vector2d Pos { get; set; }

    public long Angle { get; set; }

    /// <summary>
    /// Must not stay at 0, the default of long, which would wipe out the collider's offset.
    /// </summary>
    public long Scale { get; set; } = FixedMath.One;

    public override string ToString() => name;
}
