namespace Tussle.Battle.Entities;

/// <summary>Creates child entities with its own, and keeps them with it.</summary>
public sealed class ComChildEntity : ComBase
{
    public PoolObjectHandleList<Entity> Entityies { get; } = new();

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo) => Pending.Call("ComChildEntity.OnInitialize");

    protected override void OnUninitialize() => Pending.Call("ComChildEntity.OnUninitialize");
}
