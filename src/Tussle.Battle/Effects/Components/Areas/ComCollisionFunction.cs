namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="ComCollisionFunction"/>.</summary>
public sealed class ResCollisionFunction
{
    public CollisionFunctionItem[] Items = [];
}

/// <summary>Functions for the touching entities that pass some filters.</summary>
public sealed class CollisionFunctionItem
{
    public TargetFilterRes[]? Filter;
    public FunctionRes[]? Fn;
}

/// <summary>
/// Runs functions on what touches its entity: in every frame of a contact but the first, and as the contact ends.
/// </summary>
[ResMeta(typeof(ResCollisionFunction))]
[RequireCom(typeof(ComPhysics2D))]
public sealed class ComCollisionFunction : ComBase
{
    private readonly Action<Entity, CollisionPair> _onCollision;
    private CollisionFunctionItem[] _items = [];

    public ComCollisionFunction()
    {
        _onCollision = OnCollision;
    }

    public override void Warmup(object? resMeta, uint skinId)
    {
        foreach (var item in (resMeta as ResCollisionFunction)?.Items ?? [])
        {
            Warmupper.WarmupFunction(item.Fn, skinId);
        }
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _items = (resMeta as ResCollisionFunction)?.Items ?? [];
    }

    protected override void OnUninitialize() => _items = [];

    protected override void OnEnable() => Entity.Physics2D?.EntityCollisionEvent += _onCollision;

    protected override void OnDisable() => Entity.Physics2D?.EntityCollisionEvent -= _onCollision;

    private void OnCollision(Entity other, CollisionPair pair)
    {
        // The last report of a contact can name an entity that is back in its pool.
        if (pair.Status == CollisionStatus.Enter || !other.Initialized)
        {
            return;
        }

        foreach (var item in _items)
        {
            if (TargetFilter.Check(item.Filter, Context, Entity, other))
            {
                FunctionManager.ExecFunction(item.Fn, Context, Entity, other);
            }
        }
    }
}
