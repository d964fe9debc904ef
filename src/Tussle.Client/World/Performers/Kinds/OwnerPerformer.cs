namespace Tussle.Client.World;

/// <summary>Shows one node while the entity has an owner, and another while it has none.</summary>
public sealed class OwnerPerformer : EntitySubPerformer
{
    private Action<Entity?, Entity?>? _delgOnOwnerChange;

    public Node? ObjHasOnwer { get; set; }

    public Node? ObjNoOwner { get; set; }

    protected override void OnInitialize()
    {
        OnOwnerChange(oldOwner: null, Entity.DirectOwner);
        Entity.OwnerChangeCallback += _delgOnOwnerChange ??= OnOwnerChange;
    }

    protected override void OnUninitialize() => Entity.OwnerChangeCallback -= _delgOnOwnerChange;

    private void OnOwnerChange(Entity? oldOwner, Entity? newOwner)
    {
        ObjHasOnwer?.SetActive(newOwner is not null);
        ObjNoOwner?.SetActive(newOwner is null);
    }
}
