using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

/// <summary>
/// A shape in the collision world. Its owner fills in the fields, chooses a shape, calls <see cref="Ready"/> and enables it.
/// After any later change the owner calls <see cref="UpdateTransform()"/> and <see cref="SetDirty"/>.
/// </summary>
public sealed partial class SimCollider : LinkNode<SimCollider>, IVersionObject
{
    public bool IsValid;
    public bool IsEnable = true;
    public ColliderFlag Flag;
    public uint CampId;
    public CampCheckType Cct;

    /// <summary>The layers it belongs to. Set this before it is first enabled: the grid's cells remember it.</summary>
    public uint Mask;

    /// <summary>The layers it listens to.</summary>
    public uint Category;

    /// <summary>The layers it is pushed by.</summary>
    public uint CMask;

    /// <summary>For the owners to compare; the world does not read it.</summary>
    public int Priority;
    public object? UserData;

    /// <summary>From the transform's position to the shape's centre. It is scaled, but not rotated.</summary>
    public Vector2d Offset;
    public CollisionShape? Shape;

    /// <summary>Called with (this collider, the other, their pair) each frame for every contact it listens to.</summary>
    public Action<SimCollider, SimCollider, CollisionPair>? EventHandler;
    public ISimTransform? Transform;

    // The half-open rectangle of cells that it is linked into.
    public int GridMinX;
    public int GridMinY;
    public int GridMaxX;
    public int GridMaxY;

    /// <summary>One entry per pair it belongs to, newest first.</summary>
    public CollisionInfo? CollisionList;
    public bool Moved;
    public Vector2d TotalMove;
    public long TotalRot;
    public bool Dirty;

    internal uint SearchVersion;
    internal uint SearchVersion2;

    private long _angle;
    private Vector2d _pos;
    private long _scale;

    public uint PoolVersion { get; set; } = 1;

    /// <summary>0 once the collider is removed.</summary>
    public uint Id { get; private set; }

    /// <summary>The shape's centre, offset included.</summary>
    public Vector2d Pos => Shape?.Pos ?? _pos;

    public AABB2d Aabb => Shape?.Aabb ?? new AABB2d(_pos, _pos);

    public long Angle => _angle;

    public long Scale => _scale;

    internal CellRect Cells
    {
        get => new(GridMinX, GridMinY, GridMaxX, GridMaxY);
        set => (GridMinX, GridMinY, GridMaxX, GridMaxY) = value;
    }

    public void Ready()
    {
        IsValid = true;
        UpdateTransform();
    }

    /// <summary>Removes the collider; the world takes it back at its next update.</summary>
    public void Finish()
    {
        Id = 0;
        IsValid = false;
    }

    public void SetDirty() => Dirty = true;

    /// <summary>True when any of the given flags is set.</summary>
    public bool Has(ColliderFlag flags) => (Flag & flags) != 0;

    public void UpdateTransform()
    {
        if (Transform is null)
        {
            return;
        }

        UpdateTransform(
            Transform.Pos,
            Has(ColliderFlag.IgnoreScale) ? FixedMath.One : Transform.Scale,
            Has(ColliderFlag.IgnoreRotation) ? 0 : Transform.Angle);
    }

    public void UpdateTransform(Vector2d pos, long scale, long angle)
    {
        if (Shape is null)
        {
            return;
        }

        _pos = pos;
        _scale = scale;
        _angle = angle;
        Shape.UpdateTransform(pos + Offset.FixMul(scale), scale, angle);
    }

    public bool CheckCCt(SimCollider other) => CheckCCt(other.CampId, other.Cct);

    public bool CheckCCt(uint campId, CampCheckType cct) =>
        (Cct & cct & (campId == CampId ? CampCheckType.SelfCamp : CampCheckType.EnemyCamp)) != 0;

    /// <summary>Whether the two form a pair: one listens to the other and their camps agree.</summary>
    public bool NeedCheck(SimCollider other) => NeedCheck(other.CampId, other.Cct, other.Mask, other.Category);

    public bool NeedCheck(uint campId, CampCheckType cct, uint mask, uint category) =>
        ((Mask & category) != 0 || (Category & mask) != 0) && CheckCCt(campId, cct);

    /// <summary>Whether it and an asker with these layers push each other.</summary>
    public bool CanCollision(uint campId, CampCheckType cct, uint mask, uint cmask) =>
        ((Mask & cmask) != 0 || (CMask & mask) != 0) && CheckCCt(campId, cct);

    public bool TestGridOverlap(SimCollider other) =>
        GridMinX < other.GridMaxX && GridMinY < other.GridMaxY && other.GridMinX < GridMaxX && other.GridMinY < GridMaxY;

    internal void Prepare(uint id)
    {
        Reset();
        ClearPush();
        Id = id;
        IsEnable = false;
        Flag = ColliderFlag.None;
        CampId = 0;
        Cct = CampCheckType.All;
        Mask = 0;
        Category = 0;
        CMask = 0;
        Priority = 0;
        Offset = Vector2d.Zero;
        Cells = default;
        CollisionList = null;
        Dirty = true;
        SearchVersion = 0;
        SearchVersion2 = 0;
        _angle = 0;
        _pos = Vector2d.Zero;
        _scale = FixedMath.One;
    }

    internal void Reset()
    {
        IsValid = false;
        EventHandler = null;
        Transform = null;
        UserData = null;
        ClearShape();
    }
}
