namespace Tussle.Client.World;

/// <summary>A small behaviour in a model, bound together with the <see cref="EntityPerformer"/> that lists it.</summary>
public class EntitySubPerformer : Component
{
    /// <summary>Null while unbound.</summary>
    protected Entity Entity { get; private set; } = null!;

    public void Initialize(Entity ent)
    {
        Entity = ent;
        OnInitialize();
    }

    public void Uninitialize()
    {
        OnUninitialize();
        Entity = null!;
    }

    protected virtual void OnInitialize()
    {
    }

    protected virtual void OnUninitialize()
    {
    }
}
