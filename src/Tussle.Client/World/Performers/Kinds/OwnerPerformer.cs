namespace Tussle.Client.World;

/// <summary>Shows one node while the entity has an owner, and another while it has none.</summary>
public sealed class OwnerPerformer : EntitySubPerformer
{
    // Made with the copy: copies made while a battle loads are first bound in mid-battle.
    private readonly Action<Entity?, Entity?> _delgOnOwnerChange;

    public OwnerPerformer() => _delgOnOwnerChange = OnOwnerChange;

    public Node? ObjHasOnwer { get; set; }

    public Node? ObjNoOwner { get; set; }

    protected override void OnInitialize()
    {
        OnOwnerChange(oldOwner: null, Entity.DirectOwner);
        Entity.OwnerChangeCallback += _delgOnOwnerChange;
    }

    protected override void OnUninitialize() => Entity.OwnerChangeCallback -= _delgOnOwnerChange;

    private void OnOwnerChange(Entity? oldOwner, Entity? newOwner)
    {
        ObjHasOnwer?.SetActive(newOwner is not null);
        ObjNoOwner?.SetActive(newOwner is null);
    }
}
