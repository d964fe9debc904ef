namespace Tussle.Battle.Entities;

/// <summary>What <see cref="EntityManager.CreateEntity"/> makes an entity from. It is read only during that call.</summary>
public sealed class EntityCreateInfo
{
    public BattlePlayer? OwnerPlayer;
    public PoolObjectHandle<Entity> Owner;
    public uint ResId;
    public uint SkinId;
    public uint CampId;
    public Vector2d Pos;
    public long HeightPos;

    /// <summary>A factor on the scale that the entity record gives.</summary>
    public long Scale = FixedMath.One;

    public long Angle;
    public bool Enabled = true;

    /// <summary>Settings for this one entity; each component picks its own with <see cref="GetMeta{T}"/>.</summary>
    public List<object?>? DynamicMetas;

    /// <summary>Components to add after those of the record.</summary>
    public List<Type>? DynamicComs;

    /// <summary>Restores the defaults, so that a caller which creates entities every frame can keep one record.</summary>
    public EntityCreateInfo Reset()
    {
        OwnerPlayer = null;
        Owner = default;
        ResId = 0;
        SkinId = 0;
        CampId = 0;
        Pos = default;
        HeightPos = 0;
        Scale = FixedMath.One;
        Angle = 0;
        Enabled = true;
        DynamicMetas?.Clear();
        DynamicComs?.Clear();
        return this;
    }

    public void AddMeta(object? meta) => (DynamicMetas ??= []).Add(meta);

    public void AddMetas(object?[]? metas)
    {
        if (metas is { Length: > 0 })
        {
            (DynamicMetas ??= []).AddRange(metas);
        }
    }

    public void AddCom(Type comType) => (DynamicComs ??= []).Add(comType);

    public void AddComs(Type[]? comTypes)
    {
        if (comTypes is { Length: > 0 })
        {
            (DynamicComs ??= []).AddRange(comTypes);
        }
    }

    public T? GetMeta<T>()
        where T : class
    {
        for (var i = 0; i < DynamicMetas?.Count; i++)
        {
            if (DynamicMetas[i] is T meta)
            {
                return meta;
            }
        }

        return null;
    }
}
