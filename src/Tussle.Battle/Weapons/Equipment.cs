namespace Tussle.Battle.Weapons;

/// <summary>Something that a unit holds and uses.</summary>
[TypeRegister(typeof(Equipment), true)]
public abstract class Equipment
{
    public uint ResId { get; private set; }

    public Vector2d Axis { get; set; }

    public bool IsEquipped { get; set; }

    public bool IsPressed { get; set; }

    public void Initialize(Entity entity, EquipmentRes res)
    {
        ResId = res.ResId;
        Pending.Call("Equipment.Initialize");
    }

    public void Uninitialize() => Pending.Call("Equipment.Uninitialize");
}
