/*
 * Lowers a crate frame by frame from a start height to the ground, with a second entity hanging
 * below it. OnInitialize reads what to bring and from how high, OnEnable creates the load and
 * makes it inert, and UpdateFrame moves the two down together. Landing only destroys the crate; it
 * is OnDisable that puts the load on the ground and gives it back its abilities.
 */
namespace Tussle.Battle.Maps;

/// <summary>The settings of <see cref="ComDropDown"/>.</summary>
public sealed class ResMetaDropDown
{
    [Fixed] public long Height = 4 * FixedMath.One;
    [Fixed] public long Speed = FixedMath.One;
}

/// <summary>What one falling crate brings.</summary>
public sealed class DynDropDownData
{
    /// <summary>0 or less takes the height of the crate's kind.</summary>
    [Fixed] public long Height;

    public uint EntResId;
}

/// <summary>A crate that sinks from the sky with an entity hanging below it, which is inert until it lands.</summary>
[ResMeta(typeof(ResMetaDropDown))]
[RequireCom(typeof(ComTransform2D))]
public sealed class ComDropDown : CommonUpdateCom
{
    /// <summary>
    /// Added one by one in OnEnable and removed from the same list in OnDisable, so that the two
    /// stay in balance.
    /// </summary>
    private static readonly EntityAbnormityType[] LoadFlags =
    [
        EntityAbnormityType.ForbidMove,
        EntityAbnormityType.ForbidAttack,
        EntityAbnormityType.ForbidSkill,
        EntityAbnormityType.IgnoreDamage,
    ];

    private readonly EntityCreateInfo _offspring = new();
    private ResMetaDropDown _meta = null!;
    private bool _hasLoad;
    private uint _loadResId;
    private long _startHeight;
    private PoolObjectHandle<Entity> _ent;

    private ComTransform2D Transform => Entity.Transform2D;

    public override void UpdateFrame()
    {
        var load = _ent.Value?.Transform2D;
        var height = Transform.HeightPos - _meta.Speed.FixMul(FrameSynchr.FixedSecondPerFrame());
        // The load hangs its full height below the crate, so the fall ends when the load's foot
        // reaches 0. With a load 2 high, a crate at 2.5 holds it at 0.5, and a crate at 2 has
        // landed. Without a load the crate sinks to 0 itself.
        if (height > (load?.Height ?? 0))
        {
            Transform.HeightPos = height;
            load?.HeightPos = height - load.Height;
        }
        else
        {
            Transform.HeightPos = 0;
            Entity.DestroySelf();
        }
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _meta = resMeta as ResMetaDropDown ?? new ResMetaDropDown();
        _ent = default;

        // What it brings is read now, as whoever drops crates fills one load for all of them.
        var load = createInfo.GetMeta<DynDropDownData>();
        _hasLoad = load is not null;
        _loadResId = load?.EntResId ?? 0;
        // The comparison is also false when there is no data, so one test covers both cases.
        _startHeight = load?.Height > 0 ? load.Height : _meta.Height;
    }

    protected override void OnUninitialize() => _hasLoad = false;

    protected override void OnEnable()
    {
        base.OnEnable();
        Transform.HeightPos = _startHeight;
        if (!_hasLoad)
        {
            return;
        }

        var createInfo = Entity.DescribeOffspring(_loadResId, _offspring);
        // Created level with the crate and lowered afterwards, because its own height can only be
        // read once it exists.
        createInfo.HeightPos = Transform.HeightPos;
        _ent = Context.EntityMgr.CreateEntity(createInfo);
        if (_ent.Value is { } load)
        {
            foreach (var flag in LoadFlags)
            {
                load.Abnormity.Add(flag);
            }

            load.Physics2D?.AddDisable();
            load.Transform2D.HeightPos = Transform.HeightPos - load.Transform2D.Height;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Does not ask whether the crate has landed: if it is disabled in mid-air, the load is put
        // down at height 0 as well.
        if (_ent.Value is { } load)
        {
            load.Transform2D.HeightPos = 0;
            Array.ForEach(LoadFlags, load.Abnormity.Remove);
            load.Physics2D?.RemoveDisable();
            load.TerrainHandler?.ProcessDrop(Entity, checkDepth: 1);
        }
    }
}
