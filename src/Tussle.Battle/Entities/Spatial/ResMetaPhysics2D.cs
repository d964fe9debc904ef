namespace Tussle.Battle.Entities;

/// <summary>The colliders of an entity kind.</summary>
public sealed class ResMetaPhysics2D
{
    public CampCheckType Cct = CampCheckType.All;

    /// <summary>What the colliders are.</summary>
    public PhysicsLayer Mask;

    /// <summary>What pushes them.</summary>
    public PhysicsLayer CMask;

    /// <summary>What they listen to, besides what pushes them.</summary>
    public PhysicsLayer Category;

    public ColliderFlag Flag;
    public int Priority;
    public Vector2d Offset;
    public ShapeDefine? Def;

    /// <summary>Adds an upright box over the figure as it is drawn, for bullets to hit.</summary>
    public bool AddBody;

    [Fixed] public long BodyScale = FixedMath.One;
    public Physics2DExtraShape[] ExtraShapes = [];
}

/// <summary>A further collider of an entity kind.</summary>
public sealed class Physics2DExtraShape
{
    public Vector2d Offset;

    /// <summary>Takes the three layer sets from the entity's settings instead of from here.</summary>
    public bool ShareMaskCat = true;

    public PhysicsLayer Mask;
    public PhysicsLayer CMask;
    public PhysicsLayer Category;
    public ShapeDefine? Def;
}
